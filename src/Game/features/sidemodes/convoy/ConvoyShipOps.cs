/*
 * Covers the requests for preparing and sailing the player's own ship: drawing a ship type,
 * upgrading it, listing possible guards, setting sail, speeding up and buying encouragement. Each
 * operation builds an empty or one-field request, and its ApplyChanges turns the reply into
 * properties for the caller. Refusal codes are mapped to a text and passed to ConvoyReplies.Show,
 * imported statically together with Key and UnknownError. The server keeps the drawn ship between
 * requests, so upgrading and starting send no ship ID.
 */
using static Orlin.ProjectMirel.UI.GameOperations.ConvoyReplies;
using Orlin.ProjectMirel.Features.SideModes.Convoy;

namespace Orlin.ProjectMirel.UI.GameOperations;

// The requests about the player's own next or sailing ship. Each keeps its results in properties whose start values
// mean "nothing happened"; a refusal shows its text and keeps the results as they were.

/// <summary>Draws the ship type of the next escort with its upgrade chance in percent.</summary>
public sealed class InitConvoyCarOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortRefreshCarAck, bShowLoadingBlock: true)
{
    /// <summary>
    /// Stays -1 until a draw succeeds, so a caller can tell a refusal from a real ship type.
    /// </summary>
    public int CarID { get; private set; } = -1;
    /// <summary>
    /// Whole percent: the reply counts in hundredths of a percent and the integer division drops
    /// the rest, so 2550 becomes 25.
    /// </summary>
    public int SuccessRate { get; private set; }

    protected override object BuildRequest() => new C2SEscortRefreshCarReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortRefreshCarAck ack) return;
        if (ack.Code != S2CEscortRefreshCarAck.ResultCode.Success)
        {
            // Maps the refusals that have their own explanation; any other code falls through to
            // the general error text.
            Show(ack.Code switch
            {
                S2CEscortRefreshCarAck.ResultCode.NoInTime => ConvoyStageIntent.System_Function_Convoy_Time_Not_Valid_Final(),
                S2CEscortRefreshCarAck.ResultCode.NoEnoushTimes => Key("escort_tips_9"),
                S2CEscortRefreshCarAck.ResultCode.IsRunning => Key("escort_tips_16"),
                S2CEscortRefreshCarAck.ResultCode.NoPickCompleteReward => Key("escort_tips_8"),
                _ => UnknownError,
            });
            return;
        }
        (CarID, SuccessRate) = (ack.RefreshCarId, ack.PromoteProbability / 100);
    }
}

/// <summary>Tries to upgrade the drawn ship type.</summary>
public sealed class PromoteCarOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortPromoteCarAck, bShowLoadingBlock: true)
{
    /// <summary>
    /// Holds the ship type named by the reply, or -1 while no upgrade request has succeeded.
    /// Compare it with the type before the request to see whether the ship changed.
    /// </summary>
    public int CardID { get; private set; } = -1;
    /// <summary>
    /// The chance that comes with the ship now held, cut to whole percent in the same way as for
    /// the draw.
    /// </summary>
    public int SuccessRate { get; private set; }

    protected override object BuildRequest() => new C2SEscortPromoteCarReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortPromoteCarAck ack) return;
        if (ack.Code != S2CEscortPromoteCarAck.ResultCode.Success)
        {
            // NoRefreshCar is the refusal for upgrading before a ship has been drawn, and IsMaxCar
            // the one for a ship already at the top type.
            Show(ack.Code switch
            {
                S2CEscortPromoteCarAck.ResultCode.NoInTime => ConvoyStageIntent.System_Function_Convoy_Time_Not_Valid_Final(),
                S2CEscortPromoteCarAck.ResultCode.NoRefreshCar => Key("escort_tips_12"),
                S2CEscortPromoteCarAck.ResultCode.IsMaxCar => Key("escort_tips_11"),
                _ => UnknownError,
            });
            return;
        }
        (CardID, SuccessRate) = (ack.NewCarId, ack.PromoteProbability / 100);
    }
}

/// <summary>Sets sail with the drawn ship and the guard of <paramref name="FriendId"/> (0 for none).</summary>
public sealed class StartConvoyOp(ulong FriendId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortCarStartAck, bShowLoadingBlock: true)
{
    /// <summary>
    /// Copies the constructor parameter of the same name; BuildRequest reads this property, so the
    /// guard is fixed when the operation is created.
    /// </summary>
    public ulong FriendId { get; } = FriendId;
    /// <summary>
    /// Set together with targetProto on success. Test this flag first, and still allow for a null
    /// targetProto.
    /// </summary>
    public bool isStart { get; private set; }
    public EscortTargetProto? targetProto { get; private set; }

    protected override object BuildRequest() => new C2SEscortCarStartReq { FriendId = FriendId };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortCarStartAck ack) return;
        if (ack.Code != S2CEscortCarStartAck.ResultCode.Success)
        {
            // Two refusals concern the chosen guard: FriendIdError and FriendAlreadyUsed. Outside
            // the hours this request shows a fixed tip, not the opening-hours text used by the
            // draw and the upgrade.
            Show(ack.Code switch
            {
                S2CEscortCarStartAck.ResultCode.NoInTime => Key("escort_tips_7"),
                S2CEscortCarStartAck.ResultCode.NoRefreshCar => Key("escort_tips_12"),
                S2CEscortCarStartAck.ResultCode.IsRunning => Key("escort_tips_16"),
                S2CEscortCarStartAck.ResultCode.FriendIdError => Key("escort_tips_13"),
                S2CEscortCarStartAck.ResultCode.FriendAlreadyUsed => Key("escort_tips_14"),
                _ => UnknownError,
            });
            return;
        }
        (isStart, targetProto) = (true, ack.TargetCarInfo);
    }
}

/// <summary>Boosts the sailing ship by one step.</summary>
public sealed class ConvoySpeedupOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortSpeedupAck, bShowLoadingBlock: true)
{
    public enum SpeedCodeEnum { None = 0, X1 = 1, X2 = 2, X3 = 3, X4 = 4 }

    /// <summary>
    /// The reply's speed step as a number. The start value -1 lies outside SpeedCodeEnum, so it
    /// cannot be mistaken for None, which is 0.
    /// </summary>
    public int NewSpeedCode { get; private set; } = -1;
    /// <summary>
    /// Parsed from the reply's Speed field by EscortLobbyData.ParseFloat, the same helper that
    /// reads a ship's distance in the lobby.
    /// </summary>
    public float NewSpeed { get; private set; }

    protected override object BuildRequest() => new C2SEscortSpeedupReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortSpeedupAck ack) return;
        if (ack.Code != S2CEscortSpeedupAck.ResultCode.Success)
        {
            // These texts are written out here and do not go through Key, apart from the one for
            // the wrong time.
            Show(ack.Code switch
            {
                S2CEscortSpeedupAck.ResultCode.NoInTime => Key("escort_tips_7"),
                S2CEscortSpeedupAck.ResultCode.NoInRunning => "暂无行驶中的船只",
                S2CEscortSpeedupAck.ResultCode.SpeedIsMax => "船只速度已达最大值",
                S2CEscortSpeedupAck.ResultCode.MoneyLess => "钻石不足",
                _ => UnknownError,
            });
            return;
        }
        (NewSpeedCode, NewSpeed) = ((int)ack.NewSpeed, EscortLobbyData.ParseFloat(ack.Speed));
    }
}

/// <summary>Buys one encouragement of the day's escort.</summary>
public sealed class ConvoyCourageOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortInspireAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }
    /// <summary>
    /// Whole units after dividing the reply's value by 100, so 750 becomes 7. A successful reply
    /// without InspireInfo gives 0 here and in CourageCount.
    /// </summary>
    public int CourageValue { get; private set; }
    public int CourageCount { get; private set; }

    protected override object BuildRequest() => new C2SEscortInspireReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortInspireAck ack) return;
        // Assigned before the refusal branch, so isOK follows the latest reply while the two
        // values change on success only.
        isOK = ack.Code == S2CEscortInspireAck.ResultCode.Success;
        if (!isOK)
        {
            Show(ack.Code switch
            {
                S2CEscortInspireAck.ResultCode.NoInTime => "不在护送时间段，不能鼓舞",
                S2CEscortInspireAck.ResultCode.TimesLess => "鼓舞次数已满",
                S2CEscortInspireAck.ResultCode.MoneyLess => "钻石不足",
                _ => UnknownError,
            });
            return;
        }
        (CourageValue, CourageCount) = ((ack.InspireInfo?.PromoteValue ?? 0) / 100, ack.InspireInfo?.Count ?? 0);
    }
}

/// <summary>The friends who may guard the next escort, one column each.</summary>
public sealed class ConvoySupportersOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortFriendAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }
    /// <summary>
    /// Filled in the order of the reply and never cleared here, so use a new operation for each
    /// fetch to avoid listing friends twice.
    /// </summary>
    public List<ColumnInfo> FriendColumn { get; } = [];

    protected override object BuildRequest() => new C2SEscortFriendReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortFriendAck ack) return;
        // An empty friend list still counts as success; check isOK to tell it from a refusal,
        // which leaves the list empty too.
        isOK = ack.Code == S2CEscortFriendAck.ResultCode.Success;
        if (!isOK)
        {
            Show(ack.Code == S2CEscortFriendAck.ResultCode.NoInTime ? "不在护送时间段" : UnknownError);
            return;
        }
        // Columns are numbered from 1, and each friend takes a number even without a formation.
        var number = 1;
        foreach (var friend in ack.Friends)
        {
            // Narrows the ID to int by keeping its low 32 bits without an overflow error:
            // 4294967297 becomes 1. A missing summary gives 0.
            var id = unchecked((int)(friend.SummaryInfo?.PlayerId ?? 0));
            // The heroes are resolved against a Player made from the friend's ID. Without a
            // formation the column gets null heroes but still shows the friend's name.
            var heroes = friend.Formation is { } formation ? ColumnInfo.GetHeroes(formation, Player.CreateWithIdentifier(id)) : null;
            var column = new ColumnInfo(number++, heroes, friend.Formation?.LeaderHeroIndexs);
            column.SetPlayerInfo(friend.SummaryInfo?.Name ?? "", id, ColumnInfo.Relation.Friend, false);
            column.ResolveArrayLocation(friend.Formation, -1);
            FriendColumn.Add(column);
        }
    }
}
