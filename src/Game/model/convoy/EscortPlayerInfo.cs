/*
 * Turns the server's record of the local player's convoy into display state. Fill copies the
 * counters, then takes the first case that fits: a running ship, a completed one, or a reward
 * record with another status. The car name and remaining gold come from whichever case applies, so
 * they must be read along with Status. With neither a running ship nor a reward record, Status
 * stays None and the name empty.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The local player's own convoy state.</summary>
public sealed class EscortPlayerInfo : DataModelBase
{
    public int Level { get; private set; }
    public int TotalExp { get; private set; }
    public int EscortCount { get; set; }
    public int WrestCount { get; private set; }
    public int EncourageCount { get; set; }
    public int EncourageValue { get; set; }
    public CompleteStatus Status { get; set; }
    public string EscortRewardCarName { get; private set; } = "";
    public int EscortRewardRemainGold { get; private set; }
    public Friend? WrestPlayer { get; private set; }
    /// <summary>
    /// Null unless the record's counters add up to more than 0; a single failed attack is enough to
    /// keep it.
    /// </summary>
    public EscortPlayerInfoProto.EscortRecord? ScoreBoard { get; private set; }
    public float RunningDistance { get; set; }

    public static EscortPlayerInfo createEscortPlayerInfofromProto(EscortPlayerInfoProto proto)
    {
        var info = new EscortPlayerInfo();
        info.Fill(proto);
        return info;
    }

    /// <summary>
    /// Called only on a new object: each branch sets just its own fields, so a second run could
    /// leave values of the earlier record behind.
    /// </summary>
    void Fill(EscortPlayerInfoProto proto)
    {
        Level = proto.Level;
        TotalExp = proto.TotalExp;
        EscortCount = proto.UsedCount;
        WrestCount = proto.WrestCount;
        EncourageCount = proto.InspireInfo?.Count ?? 0;
        EncourageValue = (proto.InspireInfo?.PromoteValue ?? 0) / 100;
        // A running ship wins over a completion record that arrives with it.
        if (proto.CarInfoIfRunning is { } running)
        {
            Status = CompleteStatus.None;
            EscortRewardCarName = ShipNames.Of(running.CarId);
            EscortRewardRemainGold = running.RemainBaseGold;
            RunningDistance = EscortLobbyData.ParseFloat(running.Distance);
        }
        else if (proto.CompleteReward is { Status: EscortCompleteInfoProto.StatusCode.Complete } complete)
        {
            Status = CompleteStatus.Finished;
            if (complete.CompleteInfo is { } done)
            {
                // The corrected id is written back into the received record, so later readers of
                // that record see it too.
                done.CarId = ShipNames.Checked(done.CarId, "CompleteInfo");
                EscortRewardCarName = ShipNames.Of(done.CarId);
                EscortRewardRemainGold = done.RemainGold;
            }
        }
        else if (proto.CompleteReward is { } taken)
        {
            // Reached by a reward record with any status but Complete.
            Status = CompleteStatus.BeWrest;
            if (taken.BeWrestInfo is { } wrest)
            {
                wrest.CarId = ShipNames.Checked(wrest.CarId, "BeWrestInfo");
                EscortRewardCarName = ShipNames.Of(wrest.CarId);
                EscortRewardRemainGold = wrest.AlreayGetReward;
                if (wrest.RobberSummaryInfo is { } robber) WrestPlayer = Friend.CreateFromSummaryProto(robber);
            }
        }
        // The record always travels; one that counts nothing is no scoreboard to show.
        ScoreBoard = proto.RecordInfo is { } r && r.DefenseSuccess + r.DefenseFail + r.WrestSuccess + r.WrestFail + r.EndSuccess + r.Exp + r.Gain + r.Loss > 0 ? r : null;
    }
}
