/*
 * Buys league battles up to the limit of a VIP level and checks the reply, the crystals and the
 * stored purchase count at each step. The expected limit, prices and battles per purchase come
 * from the same sample tables, so the test follows them when they change. FoughtOut has to run
 * before each purchase, because one is refused while battles remain.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.League;
using Code = Orlin.ProjectMirel.Protocol.S2CCrossPersonBuyBattleCountAck.ResultCode;

namespace StandIn.Tests.League;

/// <summary>League battles bought over the wire once the day's are fought: as many purchases as the VIP level allows, each at its price.</summary>
public sealed class LeaguePurchaseTests : StandInTest
{
    const int Kind = 1;
    static readonly LeagueTables Tables = LeagueTables.Load(StandIn.Battles.SampleTables.DefaultFolder, out _)!;

    Account Guest => Server.Players.Find("guest")!;

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    int Bought => Server.Players.League(Guest, Kind, false, r => r.BuyBattleCount);

    /// <summary>
    /// Passes true because it changes the league record, where Bought only reads it and passes
    /// false.
    /// </summary>
    void FoughtOut() => Server.Players.League(Guest, Kind, true, r => r.RemainBattleCount = 0);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_purchase_is_counted_and_paid_and_one_past_the_vip_level_s_limit_is_refused(int vip)
    {
        var limit = Tables.Vip(vip)!.BuyCrossPerson;
        Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.VipLevel) = (40, vip));
        var client = InGame().Client;
        Assert.Equal(S2CCrossPersonInfoAck.ResultCode.Success, client.Ask<S2CCrossPersonInfoAck>(Server.Messages, new C2SCrossPersonInfoReq { CrossType = Kind }).Code);
        S2CCrossPersonBuyBattleCountAck Buy() => client.Ask<S2CCrossPersonBuyBattleCountAck>(Server.Messages, new C2SCrossPersonBuyBattleCountReq { CrossType = Kind });
        void SetCrystal(int value) => Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = value);

        FoughtOut();
        for (var bought = 0; bought < limit; bought++)
        {
            // Prices are looked up by the number of the purchase, counted from one: with none
            // bought yet, the price is BuyPrice(1).
            var price = Tables.BuyPrice(bought + 1)!.Value;
            // One crystal short first: neither the crystals nor the count may move.
            SetCrystal(price - 1);
            Assert.Equal(Code.MoneyLess, Buy().Code);
            Assert.Equal((price - 1, bought), (Crystal, Bought));
            SetCrystal(price);
            var ack = Buy();
            Assert.Equal((Code.Success, Tables.Global.CrossPersonOnceBuyCount), (ack.Code, ack.RemainBattleCount));
            Assert.Equal((0, bought + 1), (Crystal, Bought));
            // The battles just bought are still unfought, so another purchase is refused without
            // being counted.
            Assert.Equal(Code.HasRemainBattleCount, Buy().Code);
            FoughtOut();
        }

        // Plenty of crystals, so the refusal can only be due to the limit.
        SetCrystal(10_000);
        Assert.Equal(Code.BuyMaxCount, Buy().Code);
        Assert.Equal((10_000, limit), (Crystal, Bought));
    }
}
