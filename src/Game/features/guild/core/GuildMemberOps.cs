/*
 * Carries the requests that change who belongs to the guild and with which post. Each class builds
 * its request from the constructor's arguments, gives its reply code to GuildBoardOp as a number,
 * and casts that number back to its own enum to word a refusal. GuildBoardOp keeps the reply and
 * shows the text for any code but 1. The guild model is not edited here; a caller can check
 * Succeeded before changing it.
 */
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Leaves the guild (target 0) or expels a member; the cool-down's wording says which.</summary>
public class GuildQuitOp(int target) : GuildBoardOp<S2CGuildQuitAck>(LibClientProtoProvider.MsgId_S2CGuildQuitAck)
{
    /// <summary>
    /// Leaving is the same request with target 0, which also selects the leaver's wording of the
    /// cool-down.
    /// </summary>
    public GuildQuitOp() : this(0) { }

    /// <summary>
    /// The int id is widened by way of long to the request's unsigned type; 1001 stays 1001.
    /// </summary>
    protected override object BuildRequest() => new C2SGuildQuitReq { TargetId = (ulong)(long)target };

    protected override int CodeOf(S2CGuildQuitAck ack) => (int)ack.Code;

    /// <summary>
    /// The cool-down text depends on the target and takes its hours from the configuration. With
    /// AppointmentCD at 48, target 0 reads that the player cannot leave for 48 hours, and target 7
    /// that the member cannot be expelled for 48.
    /// </summary>
    protected override string RefusalText(int code) => (S2CGuildQuitAck.ResultCode)code switch
    {
        S2CGuildQuitAck.ResultCode.NoGuild => "公会信息不存在",
        S2CGuildQuitAck.ResultCode.IsPresident => "会长需转让职务后才可退出公会",
        S2CGuildQuitAck.ResultCode.GuildHasNoPlayer => "该玩家不属于本公会，无需踢出",
        S2CGuildQuitAck.ResultCode.NoPower => "只有会长可操作哟",
        S2CGuildQuitAck.ResultCode.InCd => Format(target == 0 ? "被任命为副会长后，{0}小时内无法退出公会。" : "任命副会长后，{0}小时内无法将其踢出公会。",
            GuildConfig.AppointmentCD),
        _ => "操作失败",
    };
}

/// <summary>
/// The target must be a real member id, since 0 would be sent as the player's own leaving.
/// </summary>
public sealed class GuildKickOp(int target) : GuildQuitOp(target);

/// <summary>Accepts or refuses an applicant; the accepted member's record comes back.</summary>
public sealed class GuildJoinAcceptOp(int playerId, bool accept) : GuildBoardOp<S2CGuildAgreeAddAck>(LibClientProtoProvider.MsgId_S2CGuildAgreeAddAck)
{
    /// <summary>
    /// Accepting and refusing differ only in IsAgree, so success alone does not say that a member
    /// was added; the caller has to remember which answer it sent.
    /// </summary>
    protected override object BuildRequest() => new C2SGuildAgreeAddReq { PlayerId = (ulong)(long)playerId, IsAgree = accept };

    protected override int CodeOf(S2CGuildAgreeAddAck ack) => (int)ack.Code;

    protected override string RefusalText(int code) => (S2CGuildAgreeAddAck.ResultCode)code switch
    {
        S2CGuildAgreeAddAck.ResultCode.NoPlayer => "该玩家已取消申请",
        S2CGuildAgreeAddAck.ResultCode.HasGuildAlready => "该玩家已加入其它公会",
        S2CGuildAgreeAddAck.ResultCode.NoPower => "只有会长及副会长可操作哟",
        S2CGuildAgreeAddAck.ResultCode.NoGuild => "公会信息不存在",
        S2CGuildAgreeAddAck.ResultCode.Full => "公会已满",
        _ => "操作失败",
    };
}

/// <summary>Makes a member vice-president or a vice-president a member again.</summary>
public abstract class GuildPostOp(int target, bool promote) : GuildBoardOp<S2CGuildPromoteAck>(LibClientProtoProvider.MsgId_S2CGuildPromoteAck)
{
    protected override object BuildRequest() => new C2SGuildPromoteReq { TargetId = (ulong)(long)target, IsPromote = promote };

    protected override int CodeOf(S2CGuildPromoteAck ack) => (int)ack.Code;

    /// <summary>
    /// The contribution and cool-down texts come from the text table and are then filled with the
    /// configured number. A key the table lacks is returned as it is, so the key itself would be
    /// shown.
    /// </summary>
    protected override string RefusalText(int code) => (S2CGuildPromoteAck.ResultCode)code switch
    {
        S2CGuildPromoteAck.ResultCode.IsNotLeader => "只有会长可操作哟",
        S2CGuildPromoteAck.ResultCode.VicePresidentFull => "副会长名额已满",
        S2CGuildPromoteAck.ResultCode.PostionAlready => "该成员已经是副会长，无需提升",
        S2CGuildPromoteAck.ResultCode.TargetIdWrong => "当前公会中找不到该玩家",
        S2CGuildPromoteAck.ResultCode.NoGuild => "公会信息不存在",
        S2CGuildPromoteAck.ResultCode.ContributiontLess => Format(GuildConfig.Text("Guild_Appoint_tip"), GuildConfig.AppointmentContribution),
        S2CGuildPromoteAck.ResultCode.InCd => Format(GuildConfig.Text("Guild_Appointment_Tip_1"), GuildConfig.AppointmentCD),
        _ => "操作失败",
    };
}

/// <summary>
/// Promotion and demotion share the request, reply and refusal texts, and differ only in the
/// IsPromote flag.
/// </summary>
public sealed class GuildPromoteOp(int target) : GuildPostOp(target, true);

public sealed class GuildDemoteOp(int target) : GuildPostOp(target, false);

/// <summary>Hands the presidency to a vice-president.</summary>
public sealed class GuildTransferLeaderOp(int target) : GuildBoardOp<S2CGuildTransferPresidentAck>(LibClientProtoProvider.MsgId_S2CGuildTransferPresidentAck)
{
    protected override object BuildRequest() => new C2SGuildTransferPresidentReq { TargetId = (ulong)(long)target };

    protected override int CodeOf(S2CGuildTransferPresidentAck ack) => (int)ack.Code;

    /// <summary>
    /// Two cool-downs are told apart: InCd uses the second appointment tip, TargetInCd the first,
    /// which GuildPostOp shows for its own InCd. Both are filled with the same AppointmentCD.
    /// </summary>
    protected override string RefusalText(int code) => (S2CGuildTransferPresidentAck.ResultCode)code switch
    {
        S2CGuildTransferPresidentAck.ResultCode.IsNotLeader => "只有会长可操作哟",
        S2CGuildTransferPresidentAck.ResultCode.TargetIsNotVicePresident => "会长职位只可移交给副会长",
        S2CGuildTransferPresidentAck.ResultCode.NoGuild => "公会信息不存在",
        S2CGuildTransferPresidentAck.ResultCode.InCd => Format(GuildConfig.Text("Guild_Appointment_Tip_2"), GuildConfig.AppointmentCD),
        S2CGuildTransferPresidentAck.ResultCode.TargetInCd => Format(GuildConfig.Text("Guild_Appointment_Tip_1"), GuildConfig.AppointmentCD),
        _ => "操作失败",
    };
}
