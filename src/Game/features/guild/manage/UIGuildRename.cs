/*
 * Takes a new guild name, checks it locally and buys the change. The OK button leads through the
 * checks to a price question, and its OK sends a GuildChangeNameOp. Success writes the name to the
 * shared GuildData, marks the info page for refresh, raises E_NameChanged and closes the popup.
 * The diamonds are checked by UIGuildSettings before it opens this popup, not here.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Manage;

/// <summary>Renaming the guild: the new name is checked here, then asked about its price; a refused rename keeps the popup.</summary>
public sealed class UIGuildRename : OrlinUIBase
{
    public const string TemplateName = "UIGuildRename";
    const string Question = "[000000]更换公会名称需花费[-]/crystal[872812]{0}[-]/return[000000]是否继续？[-]";

    public InputField? NameInput;
    public Button? OKBtn, CloseBtn;
    public Action<string>? E_NameChanged;

    protected override void DoInit()
    {
        if (OKBtn is not null) OKBtn.OnClickEvent = _ => OnButtonOKClick();
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
    }

    public void OnButtonOKClick()
    {
        if (GuildData.MyGuild is not { } guild)
        {
            DebugLog.LogError("GuildRename: OnButtonOKClick while guild info is null", GuildTools.Category);
            return;
        }
        var name = NameInput?.Value ?? "";
        // The first matching refusal wins, so a player who isn't president hears about that
        // whatever was typed. The limit is inclusive: were NameMaxCount 6, six characters would
        // pass and seven be refused.
        var refusal = guild.MyPost != Post.President ? "只有会长可操作哟"
            : name == guild.Name ? "新的公会名字与当前名字相同，无需付费更改"
            : name.Length == 0 ? "公会名不能为空"
            : name.Length > GuildConfig.NameMaxCount ? Utility.F("公会名最长{0}个字", GuildConfig.NameMaxCount)
            : null;
        if (refusal is not null)
        {
            HomeFeatures.Toast(refusal);
            return;
        }
        // The lambdas use the name read above, so typing on after OK doesn't alter what is sent or
        // stored.
        GuildPopup.Ask(Utility.F(Question, GuildConfig.ChangeNameCost), () =>
        {
            var op = new GuildChangeNameOp(name);
            op.Do(_ =>
            {
                if (!op.Succeeded) return;
                if (GuildData.MyGuild is { } mine) mine.Name = name;
                GuildData.NeedRefreshInfoPage = true;
                DelegateX.InvokeSafely(E_NameChanged, name);
                Destroy(onDestroyed: null, playEffects: true, blockScreen: true);
            }, null);
        });
    }

    protected override void DoDispose() => E_NameChanged = null;
}
