/*
 * Holds the limited draw's values, set from outside, and turns the configured rank brackets into
 * three lists for display. SetRankAwards rebuilds those lists together, so bracket i has its ranks
 * at 2i and 2i + 1 of AwardsRankFromTo and its rewards at i of AwardThings and AwardString.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The limited card draw: the player's record, ranking, window, costs and the rank brackets' rewards.</summary>
public sealed class LimitDrawCardInfo
{
    public LimitLotteryInfoProto? MyInfo { get; set; }
    public int MyRank { get; set; } = -1;
    public OpenTime OpenTime { get; } = new();
    public int CountScoreToFreeDraw { get; set; }
    public int CostDraw { get; set; }
    public int CostDraw10 { get; set; }
    public List<LimitLotteryInfoProto.RankingInfoProto> AwardPlayers { get; set; } = [];
    public List<int> CardIDCanGet { get; set; } = [];

    /// <summary>Per bracket two entries: lowest, then highest rank.</summary>
    public List<int> AwardsRankFromTo { get; } = [];
    public List<List<ThingHolding>> AwardThings { get; } = [];
    public List<string> AwardString { get; } = [];

    /// <summary>Needs a stored draw record.</summary>
    public bool IsInFreeCD => MyInfo is { } info && Utility.LocalServerNow <= Utility.ToLocalServerDateTime(info.NextFreeTime);

    /// <summary>
    /// Brackets 1 to 1 and 2 to 5 give the rank list 1, 1, 2, 5.
    /// </summary>
    public void SetRankAwards(List<LimitLotteryInfoProto.ConfigProto.RankingReward> brackets)
    {
        AwardsRankFromTo.Clear();
        AwardString.Clear();
        AwardThings.Clear();
        foreach (var bracket in brackets)
        {
            AwardsRankFromTo.Add(bracket.Min);
            AwardsRankFromTo.Add(bracket.Max);
            var things = new List<ThingHolding>();
            // A bracket whose rewards are all dropped still adds an empty list and text, which
            // keeps the indexes aligned.
            foreach (var reward in bracket.Rewards)
                if (ThingsFactory.CreateThingHoldingFromThingProto(reward) is { Count: > 0 } holding) things.Add(holding);
            AwardThings.Add(things);
            AwardString.Add(string.Join(",", things.Select(t => (t.ThingItem?.Name ?? "") + "X" + t.Count)));
        }
    }
}
