using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CDuplicateBuyLimitTimesAck.ResultCode;
using StageType = Orlin.ProjectMirel.Protocol.C2SDuplicateReportReq.DuplicateType;

namespace StandIn.Tests.Campaign;

/// <summary>
/// Buying back the day's attempts of a stage or an activity dungeon, walked over the wire from the first purchase to
/// the VIP level's number and once past: one crystal short of each purchase's price is refused taking nothing, the
/// price itself is taken whole and gives the attempts back; past the number nothing is sold.
/// </summary>
public sealed class AttemptBuyBackTests : StandInTest
{
    const int Vip = 12, Attempts = 3;
    static readonly SampleTables Tables = SampleTables.Shipped(out _)!;

    Account Guest => Server.Players.Find("guest")!;

    /// <summary>One kind of buy-back: the stage asked for, the VIP number and n-th price, and the day's attempts used and bought as the file keeps them.</summary>
    public sealed record Kind(string Name, StageType Type, int Stage, Func<VipLevelRow, int> Limit, Func<PriceRow, int?> Price, Func<PlayerAllInfoProto, (Func<int> Used, Action<int> Use, Func<int> Bought)> Day)
    {
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Kind> Kinds =
    [
        new("elite stage", StageType.Normal, 20101, v => v.BuyPVE, p => p.Euplicate?.Count, p =>
        {
            var days = RequiredRecords.Fill(p).QuestInfo!.Normal!.DailyTimes;
            var day = days.FirstOrDefault(d => d.DuplicateId == 20101);
            if (day is null) days.Add(day = new DuplicateDailyTimesProto { DuplicateId = 20101 });
            return (() => day.Times, n => day.Times = n, () => day.BuyLimitTimes);
        }),
        new("activity dungeon", StageType.Activity, 30001, v => v.BuyActivity, p => p.ActivityDuplicate?.Count, p =>
        {
            var days = RequiredRecords.Fill(p).QuestInfo!.Activity!.DailyInfo;
            var day = days.FirstOrDefault(d => d.ChapterId == 300);
            if (day is null) days.Add(day = new ActivityChapterDailyProto { ChapterId = 300 });
            return (() => day.Times, n => day.Times = n, () => day.BuyTimes);
        }),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_buy_back_of_the_day_takes_its_whole_price_one_short_is_refused_and_none_is_sold_past_the_vip_number(Kind kind)
    {
        var client = InGame().Client;
        var limit = kind.Limit(Tables.VipLevels[Vip]);
        Assert.True(limit > 1, $"VIP {Vip} buys back {limit} {kind.Name} attempts");
        BuyCode Buy() => client.Ask<S2CDuplicateBuyLimitTimesAck>(Server.Messages, new C2SDuplicateBuyLimitTimesReq { Type = kind.Type, DuplicateId = kind.Stage }).Code;
        void Hold(int crystals) => Server.Players.Update(Guest, p =>
        {
            p.PropertyBaseInfo!.VipLevel = Vip;
            p.PropertyBaseInfo.Crystal = crystals;
            kind.Day(p).Use(Attempts);
        });
        (int Crystals, int Used, int Bought) Stored()
        {
            var (used, _, bought) = kind.Day(Guest.Player!);
            return (Guest.Player!.PropertyBaseInfo!.Crystal, used(), bought());
        }

        for (var n = 1; n <= limit; n++)
        {
            var price = kind.Price(Tables.Prices[n]) ?? throw new InvalidOperationException($"no price of the {n}th {kind.Name} buy-back");
            Hold(price - 1);
            Assert.Equal(BuyCode.MoneyLess, Buy());
            Assert.Equal((price - 1, Attempts, n - 1), Stored());

            Hold(price);
            Assert.True(Buy() == BuyCode.Success, $"buy-back {n} of {limit} at {price} was refused");
            Assert.Equal((0, 0, n), Stored());
        }

        Hold(10_000);
        Assert.Equal(BuyCode.BuyTimesIsMax, Buy());
        Assert.Equal((10_000, Attempts, limit), Stored());
    }
}
