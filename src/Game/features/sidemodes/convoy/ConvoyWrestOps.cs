/*
 * Sends the four requests around intercepting a ship: the fight itself, the list of past fights,
 * the battle of one of them, and the formation of a ship's owner. ApplyChanges turns each reply
 * into properties, which the caller reads once the operation's callback runs. isOK stays false
 * until a reply of the expected type with a success code arrives, so it has to be checked before
 * the results. A refused reply shows a text, while a reply of another type changes nothing and
 * shows none.
 */
using static Orlin.ProjectMirel.UI.GameOperations.ConvoyReplies;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Intercepts ship <paramref name="shipID"/> of its owner, against its guard (0 for none); the battle comes back.</summary>
public sealed class ConvoyWrestOp(int shipID, int TargetPlayerId, int TargetGuardId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortWrestAck, bShowLoadingBlock: true)
{
    /// <summary>
    /// Tells that the server accepted the interception, not that it was won: the gold lost by a
    /// failed one is also read under the success code.
    /// </summary>
    public bool isOK { get; private set; }
    public int PunishGoldOfWrestFail { get; private set; }
    public BattleReportProto? BattleReport { get; private set; }

    // The ids are 32-bit in the client and 64-bit on the wire: widened with their sign.
    protected override object BuildRequest() => new C2SEscortWrestReq
    {
        Id = shipID, TargetPlayerId = unchecked((ulong)(long)TargetPlayerId), TargetFriendId = unchecked((ulong)(long)TargetGuardId),
    };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortWrestAck ack) return;
        isOK = ack.Code == S2CEscortWrestAck.ResultCode.Success;
        if (!isOK)
        {
            // A code with no text of its own falls through to the unknown error. The two ship
            // cases, changed and already taken, ask the player to pick another ship.
            Show(ack.Code switch
            {
                S2CEscortWrestAck.ResultCode.NoInTime => Key("escort_tips_7"),
                S2CEscortWrestAck.ResultCode.IsRunning => Key("escort_tips_16"),
                S2CEscortWrestAck.ResultCode.FriendIdError => Key("escort_tips_13"),
                S2CEscortWrestAck.ResultCode.FriendAlreadyUsed => Key("escort_tips_14"),
                S2CEscortWrestAck.ResultCode.MoneyLess => Key("shop_general_buy_lacked"),
                S2CEscortWrestAck.ResultCode.CarNotFound => "当前船只信息已改变\n请重新选择船进行拦截吧",
                S2CEscortWrestAck.ResultCode.CarMasterIdIsError => "该船已被别人捷足先登了\n请重新选择船进行拦截吧",
                _ => UnknownError,
            });
            return;
        }
        (PunishGoldOfWrestFail, BattleReport) = (ack.PuishGoldOfWrestFail, ack.BattleReport);
    }
}

/// <summary>The player's loot reports, in the server's order.</summary>
public sealed class ConvoyWrestReportsOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortWrestBattleReportAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }
    public List<WrestBattleInfo> Reports { get; } = [];

    protected override object BuildRequest() => new C2SEscortWrestBattleReportReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortWrestBattleReportAck ack) return;
        isOK = ack.Code == S2CEscortWrestBattleReportAck.ResultCode.Success;
        if (!isOK)
        {
            Show(UnknownError);
            return;
        }
        // A reply without report info counts as an empty list, not as a failure. The entries are
        // appended, so a second successful reply to the same operation would list its reports
        // after the first ones.
        Reports.AddRange((ack.ReportInfo?.Items ?? []).Select(WrestBattleInfo.creatFromProto));
    }
}

/// <summary>The battle of one loot report, for its replay.</summary>
public sealed class ConvoyWrestReportDetailOp(int reportId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortWrestReportDetailAck, bShowLoadingBlock: true)
{
    public int ReportId { get; } = reportId;
    public bool isOK { get; private set; }
    /// <summary>
    /// Can be null even when isOK is true, if the reply carries no battle, so a replay needs both
    /// tests.
    /// </summary>
    public BattleReportProto? BattleReport { get; private set; }

    protected override object BuildRequest() => new C2SEscortWrestReportDetailReq { ReportId = ReportId };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortWrestReportDetailAck ack) return;
        isOK = ack.Code == S2CEscortWrestReportDetailAck.ResultCode.Success;
        if (!isOK) Show(UnknownError);
        else BattleReport = ack.BattleReport;
    }
}

/// <summary>
/// The formation of a ship's owner before an interception: it becomes his only formation. A reply for another
/// player is refused as a failure, so no confirmation opens with a formation that is not his.
/// </summary>
public sealed class ConvoyLootTargetArrayOp(Player target) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGetFormationInfoAck, bShowLoadingBlock: true)
{
    public const string FetchFailed = "获取拦截对象阵型信息失败";

    public Player Target { get; } = target;
    public bool isOK { get; private set; }
    public Player? LootTarget { get; private set; }

    /// <summary>
    /// The id is widened with its sign, so -1 travels as 0xFFFFFFFFFFFFFFFF and the reply check
    /// narrows it back to -1. A CrossType of -1 is sent as 2, any other value unchanged.
    /// </summary>
    protected override object BuildRequest() =>
        new C2SGetFormationInfoReq { PlayerId = unchecked((ulong)(long)Target.ID), CrossType = Me.Ins.CrossType == -1 ? 2 : Me.Ins.CrossType };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CGetFormationInfoAck ack) return;
        if (ack.Code != S2CGetFormationInfoAck.ResultCode.Sucess || ack.Formation is not { } proto || unchecked((int)proto.PlayerId) != Target.ID)
        {
            Show(FetchFailed);
            return;
        }
        isOK = true;
        // Reached only after every check, so a refused reply leaves the target's formations
        // untouched. LootTarget is the same object as Target, set last as the sign that its
        // formation has been replaced.
        Target.ClearArray();
        var formation = new BattleArray(Target);
        formation.ProtoToHeroes(proto);
        Target.AddArray(formation);
        LootTarget = Target;
    }
}
