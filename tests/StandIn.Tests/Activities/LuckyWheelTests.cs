/*
 * Rolls the lucky wheel and spends its score, setting the clock, the crystals and the score to
 * either side of each limit. Crystals live in the player's properties, while the score is part of
 * the social data, so the two are written and read through different store calls. Answers come
 * over the client connection and are checked against both.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Friends;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBigWheelShopBuyAck.ResultCode;
using RollCode = Orlin.ProjectMirel.Protocol.S2CBigWheelPickAck.ResultCode;

namespace StandIn.Tests.Activities;

/// <summary>The lucky wheel over the wire: a free roll from exactly its time, a paid one refused a crystal short, its score spent at exactly a price.</summary>
public sealed class LuckyWheelTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    int Score => Server.Players.ReadSocial(Guest, s => s.Activities.WheelScore);

    void SetCrystal(int value) => Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = value);

    [Fact]
    public void The_free_roll_comes_back_at_exactly_its_time_and_before_it_a_roll_costs_its_crystals()
    {
        var client = InGame().Client;
        S2CBigWheelPickAck Roll() => client.Ask<S2CBigWheelPickAck>(Server.Messages, new C2SBigWheelPickReq());
        // With no crystals in hand, the roll below can succeed only by being free.
        SetCrystal(0);

        var free = Roll();
        Assert.Equal((RollCode.Success, LuckyWheel.ScorePerCell), (free.Code, Score));
        Assert.Equal(Clock.Now.Add(LuckyWheel.FreeEvery).ToUnixTimeMilliseconds(), free.NextFreeTime);

        // One millisecond before the free time the roll still has its price, and one crystal less
        // than that is refused.
        Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(free.NextFreeTime - 1);
        SetCrystal(LuckyWheel.RollCost - 1);
        // Tuple elements are evaluated from left to right, so the balance and score are read after
        // the roll has been answered.
        Assert.Equal((RollCode.MoneyLess, LuckyWheel.RollCost - 1, LuckyWheel.ScorePerCell), (Roll().Code, Crystal, Score));

        // The free time itself already counts as free: with 0 crystals the roll succeeds and the
        // score reaches two rolls' worth.
        Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(free.NextFreeTime);
        SetCrystal(0);
        Assert.Equal((RollCode.Success, 2 * LuckyWheel.ScorePerCell), (Roll().Code, Score));
    }

    [Fact]
    public void The_credit_shop_takes_exactly_the_goods_score_and_refuses_one_point_short()
    {
        var client = InGame().Client;
        // The price comes from the first entry of the configuration sent to the client, the same
        // entry the purchase names with index 0.
        var price = client.Ask<S2CBigWheelInfoAck>(Server.Messages, new C2SBigWheelInfoReq()).Info!.ConfigInfo!.ScoreItems[0].Score;
        BuyCode Buy() => client.Ask<S2CBigWheelShopBuyAck>(Server.Messages, new C2SBigWheelShopBuyReq { Index = 0, Count = 1 }).Code;
        void SetScore(int value) => Server.Players.UpdateSocial(Guest, s => s.Activities.WheelScore = value);

        SetScore(price - 1);
        Assert.Equal((BuyCode.ScoreLess, price - 1), (Buy(), Score));
        SetScore(price);
        Assert.Equal((BuyCode.Success, 0), (Buy(), Score));
    }
}
