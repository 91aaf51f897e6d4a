/*
 * Drives the continuous recharge through a connected game client: a signed payment is granted, the
 * day's reward and gift are claimed, and one extra choice opens after a run of recharged days.
 * Expected answers come from the offer's own configuration and constants, while stored player data
 * and the clock are changed directly to reach each limit. Requests and answers share one
 * connection, so the helpers also read the notices a payment or a successful claim sends, before
 * the next request goes out.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Charge;
using Code = Orlin.ProjectMirel.Protocol.S2ContinueChargePickAck.ResultCode;

namespace StandIn.Tests.Activities;

/// <summary>The continuous recharge over loopback: a day's reward and gift once each on a day recharged, one choice after three such days in a row.</summary>
public sealed class ContinueRechargeTests : StandInTest
{
    const string Key = "payment key";
    /// <summary>
    /// The message ids are handed to Read along with the type. SixtyCrystals sits in the same list
    /// but is a product number, not an amount of crystals.
    /// </summary>
    static readonly int InfoAck = RawClient.IdOf<C2SContinueChargeInfoAck>(), PickAck = RawClient.IdOf<S2ContinueChargePickAck>(), BuyAck = RawClient.IdOf<S2ContinueChargeBuyAck>(), PickTotalAck = RawClient.IdOf<S2ContinueChargePickTotalAck>(), SixtyCrystals = 2;
    /// <summary>
    /// Numbers the payments "pay-0", "pay-1" and so on, so that each payment in a test goes to the
    /// ledger under its own id.
    /// </summary>
    int _payments;

    /// <summary>Product 2 (60 crystals, the day's threshold) granted as the operator's notice would.</summary>
    void Pay(RawClient game, ulong player)
    {
        Server.Charges.NoticeKey = Key;
        var payment = "pay-" + _payments++;
        // Grant answers null when it accepts. The signature covers the same payment, player and
        // product that are passed beside it, and uses the key just set as NoticeKey, so a change
        // to one has to be made in both places.
        Assert.Null(Server.Charges.Grant(payment, player, SixtyCrystals, ChargeLedger.Sign(Key, payment, player, SixtyCrystals)));
        game.Read<S2CPlayerPropertyInfoChangeNtf>();
        game.ReadPast<S2CChargeSuccessNtf>();
    }

    static C2SContinueChargeInfoAck Info(RawClient game)
    {
        game.Send(new C2SContinueChargeInfoReq());
        var ack = game.Read<C2SContinueChargeInfoAck>(InfoAck);
        Assert.Equal(C2SContinueChargeInfoAck.ResultCode.Success, ack.Code);
        return ack;
    }

    Code Pick(RawClient game)
    {
        game.Send(new C2SContinueChargePickReq());
        return Told(game, game.Read<S2ContinueChargePickAck>(PickAck).Code);
    }

    /// <summary>A reward taken is followed by the balances it changed, as the store holds them.</summary>
    Code Told(RawClient game, Code code)
    {
        // Only a success is followed by a balance notice, so a refusal passes through without a
        // read; reading here after a refusal would wait for a message these tests do not expect.
        if (code == Code.Success) Assert.Equal(Server.Players.Find("guest")!.Player!.PropertyBaseInfo!.Gold, game.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Gold);
        return code;
    }

    static S2ContinueChargeBuyAck Buy(RawClient game) { game.Send(new C2SContinueChargeBuyReq()); return game.Read<S2ContinueChargeBuyAck>(BuyAck); }

    Code Choose(RawClient game, int index)
    {
        game.Send(new C2SContinueChargePickTotalReq { index = index });
        // The choice has its own result enum. The cast goes by number, so comparing with Code
        // holds only while both enums number their results alike.
        return Told(game, (Code)game.Read<S2ContinueChargePickTotalAck>(PickTotalAck).Code);
    }

    /// <summary>
    /// Worked case: 0b1010 is days 1 and 3, which as text from day 0 on reads 0101. A number cannot
    /// keep a leading zero, and the expected value is 0b1101, with the first digit raised to 1. So
    /// 0b100 and 0b101 both go out as 0b101, and only an empty mask stays 0.
    /// </summary>
    [Theory]
    [InlineData(0b0, 0b0)]
    [InlineData(0b1, 0b1)]
    [InlineData(0b10, 0b11)]
    [InlineData(0b100, 0b101)]
    [InlineData(0b101, 0b101)]
    [InlineData(0b110, 0b111)]
    [InlineData(0b1010, 0b1101)]
    public void A_mask_of_days_goes_out_as_the_text_whose_character_d_is_day_d(int days, int wire) =>
        Assert.Equal(wire, ContinueRecharge.Wire(days));

    [Fact]
    public void A_day_recharged_gives_its_reward_and_its_gift_once_each_and_the_gift_costs_its_price()
    {
        var (game, entry) = InGame();
        var player = entry.PlayerAllInfo!.PlayerId;
        var info = Info(game);
        var day = info.PassDayIndex;
        Assert.Equal((0, 0, 0), (info.TodayCharge, info.ChargeMark, info.BuyMark));
        var config = info.ExpenseInfo!.ConfigInfo!;
        Assert.Equal((ContinueRecharge.DayCount, ContinueRecharge.ChargeCost), (config.DayCount, config.ChargeCost));
        Assert.Equal(config.DayRewards.Count, config.DayGifts.Count);
        // The day is used below as an index into DayGifts and as a bit in the marks, so it has to
        // lie inside the configured lists.
        Assert.InRange(day, 1, config.DayRewards.Count - 1);
        Assert.Equal(Code.costNotEnough, Pick(game));

        Pay(game, player);
        Assert.Equal(Code.Success, Pick(game));
        Assert.Equal(Code.AllReadyPick, Pick(game));
        // The payment has credited crystals, so the balance is set by hand to one below the price,
        // then to the price itself.
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = config.DayGifts[day].Sale - 1);
        Assert.Equal(S2ContinueChargeBuyAck.ResultCode.costNotEnough, Buy(game).Code);
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = config.DayGifts[day].Sale);
        var bought = Buy(game);
        Assert.Equal(S2ContinueChargeBuyAck.ResultCode.Success, bought.Code);
        Assert.Equal(config.DayGifts[day].Rewards.Count, bought.Info!.Changes.Count);
        Assert.Equal(0, game.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Crystal);
        // The balance is 0 by now, yet the answer is AllReadyPick and not costNotEnough: a gift
        // already bought is reported ahead of a missing price.
        Assert.Equal(S2ContinueChargeBuyAck.ResultCode.AllReadyPick, Buy(game).Code);

        info = Info(game);
        Assert.Equal((ContinueRecharge.ChargeCost, ContinueRecharge.Wire(1 << day), ContinueRecharge.Wire(1 << day)), (info.TodayCharge, info.ChargeMark, info.BuyMark));
        // The next day is a new day: nothing recharged, nothing taken.
        Clock.Now = Clock.Now.AddDays(1);
        Assert.Equal(Code.costNotEnough, Pick(game));
    }

    [Fact]
    public void Three_days_recharged_in_a_row_let_one_choice_be_taken_and_no_second()
    {
        var (game, entry) = InGame();
        var player = entry.PlayerAllInfo!.PlayerId;
        // The clock moves before the second and later payments but not after the last, so the
        // checks below still run on the last recharged day. Asking for the choice before each
        // payment shows that the final payment is what opens it.
        for (var d = 0; d < ContinueRecharge.DayCount; d++)
        {
            if (d > 0) Clock.Now = Clock.Now.AddDays(1);
            Assert.Equal(0, Info(game).TotalRewardState);
            Assert.Equal(Code.costNotEnough, Choose(game, 0));
            Pay(game, player);
        }
        // In this test TotalRewardState goes from 0, while the run is incomplete, to 2, when the
        // choice can be taken, and to 1 once it has been.
        Assert.Equal(2, Info(game).TotalRewardState);
        // Indexes run from 0, so Choices itself is one past the end. The refusal does not use up
        // the choice, as the next request succeeds.
        Assert.Equal(Code.OutOfPickRange, Choose(game, ContinueRecharge.Choices));
        Assert.Equal(Code.Success, Choose(game, 1));
        Assert.Equal(Code.AllReadyPick, Choose(game, 0));
        Assert.Equal(1, Info(game).TotalRewardState);

        // A week later the offer is closed. The info request is sent by hand here because the Info
        // helper insists on Success.
        Clock.Now = Clock.Now.AddDays(7);
        Assert.Equal(Code.NotOpen, Choose(game, 2));
        game.Send(new C2SContinueChargeInfoReq());
        Assert.Equal(C2SContinueChargeInfoAck.ResultCode.Error, game.Read<C2SContinueChargeInfoAck>(InfoAck).Code);
    }
}
