/*
 * Sends the guild's three edits through one request and words their refusals. The sealed classes
 * fix the type and fill the field it concerns: name and announcement pass icon 0, the icon change
 * passes an empty text. GuildBoardOp reads the reply through CodeOf and, for any code but 1, shows
 * RefusalText.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CGuidlInfoChangeAck.ResultCode;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Changes the guild's name, icon or announcement: one request, told apart by its type.</summary>
public abstract class GuildInfoChangeOp(C2SGuidlInfoChangeReq.TypeEnum type, string content, int iconId)
    : GuildBoardOp<S2CGuidlInfoChangeAck>(LibClientProtoProvider.MsgId_S2CGuidlInfoChangeAck)
{
    protected override object BuildRequest() => new C2SGuidlInfoChangeReq { Type = type, Content = content, IconId = iconId };

    protected override int CodeOf(S2CGuidlInfoChangeAck ack) => (int)ack.Code;

    /// <summary>
    /// Casts the number from CodeOf back to the same enum. The length limit is read when the
    /// refusal arrives, and shows as 0 if the configuration is missing.
    /// </summary>
    protected override string RefusalText(int code) => (Code)code switch
    {
        Code.NoGuild => "公会信息不存在",
        Code.NoPower => "只有会长可操作哟",
        Code.MoneyLess => "钻石不足",
        Code.IsSame => "新的公会名字与当前名字相同，无需付费更改",
        Code.HasSensitiveWord => "名字含有敏感词",
        Code.NameUsed => "该名字已被使用",
        Code.TooLong => Format("公会名最长{0}个字", GuildConfig.NameMaxCount),
        _ => "操作失败",
    };
}

public sealed class GuildChangeNameOp(string name) : GuildInfoChangeOp(C2SGuidlInfoChangeReq.TypeEnum.Name, name, 0);

public sealed class GuildChangeIconOp(int icon) : GuildInfoChangeOp(C2SGuidlInfoChangeReq.TypeEnum.Icon, "", icon);

public sealed class GuildChangeAnnoucementOp(string text) : GuildInfoChangeOp(C2SGuidlInfoChangeReq.TypeEnum.Announcement, text, 0);
