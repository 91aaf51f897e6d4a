/*
 * Grants signed payments and claims the recharge tiers that the day, week and cumulative amounts
 * reach, with a fourth set of tiers for crystals spent. Pay signs in and grants the payments,
 * reading the notices each one causes; the tests then send requests on that same connection.
 * Amounts and claim marks are checked in the answers, gold in the player store. A successful claim
 * is followed by a balance notice that has to be read before the next answer.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Charge;

namespace StandIn.Tests.Activities;

/// <summary>The day, week and cumulative recharge rewards over loopback, counted from the payments the ledger granted.</summary>
public sealed class RechargeRewardsTests : StandInTest
{
    const string Key = "payment key";
    static readonly int DayInfoAck = RawClient.IdOf<S2CDayRechargeRewardInfoAck>(), DayPickAck = RawClient.IdOf<S2CDayRechargeRewardPickAck>(), WeekInfoAck = RawClient.IdOf<S2CWeekRechargeRewardInfoAck>(), WeekPickAck = RawClient.IdOf<S2CWeekRechargeRewardPickAck>(), TotalInfoAck = RawClient.IdOf<S2CRechargeRewardInfoAck>(), TotalPickAck = RawClient.IdOf<S2CRechargeRewardPickAck>(), SpentPickAck = RawClient.IdOf<S2CGrandTotalPickAck>();

    (RawClient Game, ulong Player) Pay(params int[] products)
    {
        Server.Charges.NoticeKey = Key;
        var (game, entry) = InGame();
        var player = entry.PlayerAllInfo!.PlayerId;
        // Each product is paid under its own id, "pay-0", "pay-1" and so on, and its two notices
        // are read at once. With no products the method only signs in.
        for (var k = 0; k < products.Length; k++)
        {
            Assert.Null(Server.Charges.Grant("pay-" + k, player, products[k], ChargeLedger.Sign(Key, "pay-" + k, player, products[k])));
            game.Read<S2CPlayerPropertyInfoChangeNtf>();
            game.ReadPast<S2CChargeSuccessNtf>();
        }
        return (game, player);
    }

    /// <summary>
    /// Asks afresh on each call, so it shows the day as it stands under the current clock. It fails
    /// the test on an answer other than Success and can be used only where the info is expected to
    /// succeed.
    /// </summary>
    ExpenseInfoProto DayInfo(RawClient game)
    {
        game.Send(new C2SDayRechargeRewardInfoReq());
        var ack = game.Read<S2CDayRechargeRewardInfoAck>(DayInfoAck);
        Assert.Equal(S2CDayRechargeRewardInfoAck.ResultCode.Success, ack.Code);
        return ack.ExpenseInfo!;
    }

    [Fact]
    public void A_payment_raises_all_three_amounts_and_a_reached_tier_is_claimed_once_for_its_rewards()
    {
        // Product 3 is 300 crystals: the day's second tier exactly.
        var (game, _) = Pay(3);
        var day = DayInfo(game);
        // The mark is a bit set of claimed tiers, still 0 here because reaching a tier does not
        // claim it.
        Assert.Equal((300, 0), (day.TotalCount, day.IndexMark));
        Assert.Equal(RechargeRewards.DayTiers, day.ConfigInfo!.Slots.Select(s => s.Count));
        game.Send(new C2SWeekRechargeRewardInfoReq());
        Assert.Equal(300, game.Read<S2CWeekRechargeRewardInfoAck>(WeekInfoAck).ExpenseInfo!.TotalCount);
        game.Send(new C2SRechargeRewardInfoReq());
        Assert.Equal(300, game.Read<S2CRechargeRewardInfoAck>(TotalInfoAck).ExpenseInfo!.TotalCount);

        // Index 1 is the second tier. Claiming it gives mark 2, which is 1 << 1: the first tier
        // stays unclaimed although the amount covers it too.
        game.Send(new C2SDayRechargeRewardPickReq { Index = 1 });
        var pick = game.Read<S2CDayRechargeRewardPickAck>(DayPickAck);
        Assert.Equal(S2CDayRechargeRewardPickAck.ResultCode.Success, pick.Code);
        Assert.Equal(2, pick.Info!.IndexMark);
        Assert.Equal(day.ConfigInfo.Slots[1].Rewards.Count, pick.Info.Changes.Count);
        game.Read<S2CPlayerPropertyInfoChangeNtf>();
        // Tier 1 is taken and 300 crystals do not reach tier 2. The day's claim gives those cases,
        // and index 7, the same StatusIsError, and the mark read afterwards is still 2.
        foreach (var index in new[] { 1, 2, 7 })
        {
            game.Send(new C2SDayRechargeRewardPickReq { Index = index });
            Assert.Equal(S2CDayRechargeRewardPickAck.ResultCode.StatusIsError, game.Read<S2CDayRechargeRewardPickAck>(DayPickAck).Code);
        }
        Assert.Equal(2, DayInfo(game).IndexMark);
    }

    [Fact]
    public void The_next_day_counts_again_from_nothing_while_the_cumulative_amount_and_its_claims_stay()
    {
        // Product 2 counts as 60 crystals, enough for the first cumulative tier and for the first
        // tier of the day.
        var (game, _) = Pay(2);
        game.Send(new C2SRechargeRewardPickReq { Index = 0 });
        Assert.Equal(ExpenseInfoProto.ResultCode.Success, game.Read<S2CRechargeRewardPickAck>(TotalPickAck).Code);
        game.Read<S2CPlayerPropertyInfoChangeNtf>();
        game.Send(new C2SRechargeRewardPickReq { Index = 1 });
        // Unlike the day's claim, the cumulative one tells an amount not reached from a tier
        // already taken.
        Assert.Equal(ExpenseInfoProto.ResultCode.CostNotEnough, game.Read<S2CRechargeRewardPickAck>(TotalPickAck).Code);
        game.Send(new C2SRechargeRewardPickReq { Index = 0 });
        Assert.Equal(ExpenseInfoProto.ResultCode.AlreadyPick, game.Read<S2CRechargeRewardPickAck>(TotalPickAck).Code);
        // The day's first tier can still be claimed after the cumulative one, because each kind
        // keeps its own mark.
        game.Send(new C2SDayRechargeRewardPickReq { Index = 0 });
        Assert.Equal(S2CDayRechargeRewardPickAck.ResultCode.Success, game.Read<S2CDayRechargeRewardPickAck>(DayPickAck).Code);
        game.Read<S2CPlayerPropertyInfoChangeNtf>();

        Clock.Now = Clock.Now.AddDays(1);
        // Both day values are back to 0, while below the cumulative info still has 60 and mark 1,
        // the bit of tier 0.
        Assert.Equal((0, 0), (DayInfo(game).TotalCount, DayInfo(game).IndexMark));
        game.Send(new C2SRechargeRewardInfoReq());
        var total = game.Read<S2CRechargeRewardInfoAck>(TotalInfoAck).ExpenseInfo!;
        Assert.Equal((60, 1), (total.TotalCount, total.IndexMark));
    }

    [Fact]
    public void Each_kind_of_tier_claim_is_followed_by_the_gold_it_paid_and_a_second_claim_by_nothing()
    {
        var (game, _) = Pay(3);
        var account = Server.Players.Find("guest")!;
        // The amount spent is written straight into the record, so the first spending tier is
        // reached without buying anything.
        Server.Players.UpdateRecord(account, RechargeRecord.Kind, r => r.Spent = RechargeRewards.SpentTiers[0]);
        int Gold() => Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold;
        (object Request, Func<RawClient, bool> Paid)[] claims =
        [
            (new C2SDayRechargeRewardPickReq { Index = 0 }, g => g.Read<S2CDayRechargeRewardPickAck>(DayPickAck).Code == S2CDayRechargeRewardPickAck.ResultCode.Success),
            (new C2SWeekRechargeRewardPickReq { Index = 0 }, g => g.Read<S2CWeekRechargeRewardPickAck>(WeekPickAck).Code == S2CWeekRechargeRewardPickAck.ResultCode.Success),
            (new C2SRechargeRewardPickReq { Index = 0 }, g => g.Read<S2CRechargeRewardPickAck>(TotalPickAck).Code == ExpenseInfoProto.ResultCode.Success),
            (new C2SGrandTotalPickReq { Index = 0 }, g => g.Read<S2CGrandTotalPickAck>(SpentPickAck).Code == ExpenseInfoProto.ResultCode.Success),
        ];
        // Every kind goes through the same two claims, the first paid and the second refused. The
        // function beside each request reads its answer, so it is called once for each send.
        foreach (var (request, paid) in claims)
        {
            // Gold adds up from one kind to the next, so the starting amount is taken anew for
            // each.
            var before = Gold();
            game.Send(request);
            Assert.True(paid(game), request.GetType().Name);
            Assert.Equal(before + RechargeRewards.GoldPerTier, Gold());
            // This notice follows the paid claim only. After the refused one nothing is read, and
            // the stored gold must not have moved.
            Assert.Equal(Gold(), game.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Gold);
            game.Send(request);
            Assert.False(paid(game), request.GetType().Name);
            Assert.Equal(before + RechargeRewards.GoldPerTier, Gold());
        }
        // The last refused claim must leave nothing on the connection; a notice sent after it
        // would break the silence.
        Assert.True(game.Silent(Short));
    }

    [Fact]
    public void Crystals_spent_count_toward_the_spending_tiers()
    {
        // No payment is made, so the purchase is covered by the crystals the guest already has.
        var (game, _) = Pay();
        game.Send(new C2SOpenServerShopBuyReq { Id = 1, Count = 1 });
        Assert.Equal(S2CDiamondShopBuyAck.ResultCode.Success, game.Read<S2COpenServerShopBuyAck>().Code);
        game.Read<S2CPlayerPropertyInfoChangeNtf>();
        game.Send(new C2SGrandTotalInfoReq());
        var info = game.Read<S2CGrandTotalInfoAck>().ExpenseInfo!;
        // One piece of shop item 1 costs 50 crystals, and the whole price is counted as spent.
        Assert.Equal(50, info.TotalCount);
        game.Send(new C2SGrandTotalPickReq { Index = 0 });
        // 50 is still below the first spending tier, so the claim is refused for the amount.
        Assert.Equal(ExpenseInfoProto.ResultCode.CostNotEnough, game.Read<S2CGrandTotalPickAck>().Code);
    }
}
