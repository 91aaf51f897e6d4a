/*
 * Carries the regular season's requests, from reading the season through choosing and fighting
 * opponents to collecting the final reward. The base class calls OnSuccess for code 1 alone, and
 * there each operation writes its result into MakyouData. MakyouInfoOp and
 * MakyouRegularFightStartOp replace CurrentInfo as a whole, while the purchases and the opponent
 * change edit fields of the kept object. Those edits need a season loaded earlier and are skipped
 * without one. A refusal changes nothing and shows its text on a board, as Toasts is not
 * overridden here.
 */
using Orlin.ProjectMirel.Features.Pvp.League;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The player's league season: his state, best season, last champion, finished season and league id.</summary>
public sealed class MakyouInfoOp() : MakyouOperation<S2CCrossPersonInfoAck>(LibClientProtoProvider.MsgId_S2CCrossPersonInfoAck)
{
    public const string NoId = "Makyou Error: S2CCrossPersonInfoAck: my ID is null!";

    protected override object BuildRequest() => new C2SCrossPersonInfoReq { CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonInfoAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => MakyouWords.Of("CrossPersonInfo", code);

    protected override void OnSuccess(S2CCrossPersonInfoAck ack)
    {
        // The four parts are taken over together, nulls included, so one missing from the reply
        // also clears the kept value instead of leaving an old one.
        MakyouData.CurrentInfo = ack.Info;
        MakyouData.HistoryInfo = ack.HistorySeasonInfo;
        MakyouData.LastChampionInfo = ack.WinnerInfo;
        MakyouData.LatestSeasonSnap = ack.LastSeasonInfo;
        // A missing id is logged but does not undo the success: the season data above stays, and
        // MyID becomes an empty text because it may not be null.
        if (ack.Id is null) DebugLog.LogError(NoId, "Makyou");
        MakyouData.MyID = ack.Id ?? "";
    }
}

/// <summary>The opponents on offer; a forced change asks for new ones and starts the change's cool-down.</summary>
public class MakyouOpponentsOp(bool isForceChange) : MakyouOperation<S2CCrossPersonTargetAck>(LibClientProtoProvider.MsgId_S2CCrossPersonTargetAck)
{
    /// <summary>
    /// The plain read: it asks for the offered opponents without forcing a change. It has no
    /// OnSuccess, so the offers are found only in ACK and the model stays as it was.
    /// </summary>
    public MakyouOpponentsOp() : this(false) { }

    protected override object BuildRequest() => new C2SCrossPersonTargetReq { IsForceChange = isForceChange, CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonTargetAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => MakyouWords.Of("CrossPersonTarget", code, "InCd", "ForceChangeButNoTarget");
}

/// <summary>
/// Differs from its base in the forced request and in storing the cool-down; the new opponents
/// themselves are still read from ACK.
/// </summary>
public sealed class MakyouChangeOpponentsOp() : MakyouOpponentsOp(true)
{
    protected override void OnSuccess(S2CCrossPersonTargetAck ack)
    {
        // The server's end time is stored as it comes, not worked out from the local clock. With
        // no season loaded there is nothing to update.
        if (MakyouData.CurrentInfo is { } info) info.ChangeTargetFreeOverTime = ack.ChangeTargetFreeOverTime;
    }
}

/// <summary>Ends the opponent change's cool-down for crystals.</summary>
public sealed class MakyouResetChangeOpponentCDOp() : MakyouOperation<S2CCrossPersonClearChangeCdAck>(LibClientProtoProvider.MsgId_S2CCrossPersonClearChangeCdAck)
{
    protected override object BuildRequest() => new C2SCrossPersonClearChangeCdReq { CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonClearChangeCdAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => MakyouWords.Of("CrossPersonClearChangeCd", code, "CdIsOver", "MaxCount", "MoneyLess");

    protected override void OnSuccess(S2CCrossPersonClearChangeCdAck ack)
    {
        // Counted up locally by one for each success, for example from 2 to 3, until the next
        // season info replaces the whole object.
        if (MakyouData.CurrentInfo is { } info) info.BuyClearChangeTargetCount++;
    }
}

/// <summary>Buys challenges; the purchases counted today change only with the next season info.</summary>
public sealed class MakyouBuyChallengeCountOp() : MakyouOperation<S2CCrossPersonBuyBattleCountAck>(LibClientProtoProvider.MsgId_S2CCrossPersonBuyBattleCountAck)
{
    protected override object BuildRequest() => new C2SCrossPersonBuyBattleCountReq { CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonBuyBattleCountAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => MakyouWords.Of("CrossPersonBuyBattleCount", code, "HasRemainBattleCount", "BuyMaxCount", "MoneyLess");

    protected override void OnSuccess(S2CCrossPersonBuyBattleCountAck ack)
    {
        // The server's remaining total is assigned, not added to the old one: with 0 left and a
        // reply of 5, the player has 5.
        if (MakyouData.CurrentInfo is { } info) info.RemainBattleCount = ack.RemainBattleCount;
    }
}

/// <summary>A regular fight against one offered opponent; the player is always its left side.</summary>
public sealed class MakyouRegularFightStartOp(string uid) : MakyouOperation<S2CCrossPersonBattleAck>(LibClientProtoProvider.MsgId_S2CCrossPersonBattleAck)
{
    public string UID { get; } = uid;

    protected override object BuildRequest() => new C2SCrossPersonBattleReq { Id = UID, CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonBattleAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => MakyouWords.Of("CrossPersonBattle", code, "TargetIdError", "BattleCountMax");

    protected override void OnSuccess(S2CCrossPersonBattleAck ack)
    {
        // Built before CurrentInfo is replaced below, because the previous level comes from the
        // old score. In the other order both levels would come from the new score, and a change of
        // division would not show. A missing score counts as 0 on either side.
        MakyouData.AfterFightData = new MakyouData.AfterFightDataChange
        {
            PointChange = ack.ScoreChange,
            PreviousMakyouLevel = MakyouUtility.GetLevelByScore(MakyouData.CurrentInfo?.SeasonInfo?.Score ?? 0),
            CurrentMakyouLevel = MakyouUtility.GetLevelByScore(ack.Info?.SeasonInfo?.Score ?? 0),
            IsWinner = ack.ReportProto?.WinnerIsLeft == true,
        };
        // The fight's reply brings the whole season state, so the score needs no adding of
        // PointChange here.
        MakyouData.CurrentInfo = ack.Info;
    }
}

/// <summary>
/// Picks up the finished regular season's reward: the bag changes, the things the reward popup shows, and the
/// crystals and beans its board counts.
/// </summary>
public sealed class MakyouPickupRegularRewardOp() : MakyouOperation<S2CCrossPersonPickScoreRankingAck>(LibClientProtoProvider.MsgId_S2CCrossPersonPickScoreRankingAck)
{
    /// <summary>
    /// The same list is handed to MakyouData.RegularRewards, so a later change through either
    /// reference shows in both. It is not emptied between replies, so each pickup needs a new
    /// operation.
    /// </summary>
    public List<ThingHolding> RewardItems { get; } = [];

    protected override object BuildRequest() => new C2SCrossPersonPickScoreRankingReq { CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonPickScoreRankingAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => MakyouWords.Of("CrossPersonPickScoreRanking", code, "PickNotEnable");

    protected override void OnSuccess(S2CCrossPersonPickScoreRankingAck ack)
    {
        // Replaces any earlier reward, so both totals start from 0. The object is already
        // reachable through MakyouData while the steps below fill it.
        var reward = MakyouData.RegularRewards = new MakyouData.RegularFinishedReward();
        // The only step that alters the bag; it runs from the last change to the first. The two
        // loops after it build holdings just to be shown and counted, so adding those to the bag
        // would be a second grant.
        for (var i = ack.Changes.Count - 1; i >= 0; i--) Me.Ins.Luggage.ApplyChange(ack.Changes[i]);
        foreach (var thing in ack.Comebackthings)
            if (ThingsFactory.CreateThingHoldingFromThingProto(thing) is { } holding) RewardItems.Add(holding);
        reward.RewardItems = RewardItems;
        // Only totals are drawn from these: crystal holdings of 50 and 30 make RewardDiamond 80.
        // They are not put into RewardItems, which lists the Comebackthings alone.
        foreach (var thing in ack.NormalRewards)
        {
            // Skips a thing that yields no holding, and also a holding without an item, since the
            // tests below read the item.
            if (ThingsFactory.CreateThingHoldingFromThingProto(thing) is not { ThingItem: { } item } holding) continue;
            // Crystals are known by their type, beans by being consumables with the bean's id;
            // other things count towards neither total.
            if (item is CrystalProperty) reward.RewardDiamond += holding.Count;
            else if (item.ItemForm == EItemType.Consume && item.ID == MakyouData.MagicBeanID) reward.RewardBean += holding.Count;
        }
    }
}
