/*
 * Makes wishes as a guest under a clock the test moves, and follows the streak from the first wish
 * to its reward. The helpers send a request and read the outcome from the store: gold and items
 * from the player, the streak from the social data. Refusals are checked by comparing both before
 * and after. Time has to move between wishes, by the interval within a day and by a whole day for
 * the streak.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Friends;
using WishCode = Orlin.ProjectMirel.Protocol.S2CGoddessGrailPickAck.ResultCode;
using TakeCode = Orlin.ProjectMirel.Protocol.S2CGoddessGrailPickPrizeAck.ResultCode;

namespace StandIn.Tests.Activities;

/// <summary>
/// The wishing over the wire: three wishes a server day from exactly a minute apart, each paid its gold; nine over
/// three days make the streak whose rewards are taken once; a day without a wish breaks it.
/// </summary>
public sealed class WishingTests : StandInTest
{
    /// <summary>
    /// Each test sets this from InGame before it calls Wish or Take; until then it is null.
    /// </summary>
    RawClient _client = null!;

    Account Guest => Server.Players.Find("guest")!;

    (int Steps, int Today, long Next, int State) Standing =>
        Server.Players.ReadSocial(Guest, s => (s.Activities.WishSteps, s.Activities.WishesThatDay, s.Activities.WishNext, s.Activities.WishState));

    (string Player, (int, int, long, int) Standing) Stored => (Convert.ToBase64String(ProtoCodec.Encode(Guest.Player!)), Standing);

    int Gold => Guest.Player!.PropertyBaseInfo!.Gold;

    S2CGoddessGrailPickAck Wish() => _client.Ask<S2CGoddessGrailPickAck>(Server.Messages, new C2SGoddessGrailPickReq());

    TakeCode Take() => _client.Ask<S2CGoddessGrailPickPrizeAck>(Server.Messages, new C2SGoddessGrailPickPrizeReq()).Code;

    void NextDay() => Clock.Now = Clock.Now.AddDays(1);

    /// <summary>
    /// Expects the wish to be refused with this code and to change nothing in the encoded player or
    /// in the streak's standing.
    /// </summary>
    void AssertRefused(WishCode code)
    {
        var before = Stored;
        Assert.Equal(code, Wish().Code);
        Assert.Equal(before, Stored);
    }

    /// <summary>The day's three wishes, each at exactly the time the one before set.</summary>
    void WishTheDay()
    {
        for (var k = 0; k < Wishing.WishesADay; k++)
        {
            var gold = Gold;
            var ack = Wish();
            Assert.Equal((WishCode.Success, gold + Wishing.WishGold), (ack.Code, Gold));
            // A time of 0 names no next wish; setting the clock from it would throw the test back
            // to 1970.
            if (ack.Info!.NextReceivedTime != 0) Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(ack.Info.NextReceivedTime);
        }
    }

    [Fact]
    public void A_day_s_wishes_come_a_minute_apart_three_times_and_the_streak_s_rewards_are_taken_once_after_nine()
    {
        _client = InGame().Client;
        var first = Wish();
        Assert.Equal((WishCode.Success, 1, 1), (first.Code, Standing.Steps, Standing.Today));
        Assert.Equal(Clock.Now.Add(Wishing.Interval).ToUnixTimeMilliseconds(), first.Info!.NextReceivedTime);
        // One millisecond early is still refused; the wish at the stated time goes through.
        Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(first.Info.NextReceivedTime - 1);
        AssertRefused(WishCode.CDNotReset);
        Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(first.Info.NextReceivedTime);
        Assert.Equal(WishCode.Success, Wish().Code);
        Clock.Now += Wishing.Interval;
        Assert.Equal(WishCode.Success, Wish().Code);
        // The interval is waited out after the third wish as well, so the refusal is for the day's
        // count and not for the cool-down.
        Clock.Now += Wishing.Interval;
        AssertRefused(WishCode.CountLess);
        var before = Stored;
        // Three steps of nine do not earn the streak's rewards, and asking for them changes
        // nothing.
        Assert.Equal(TakeCode.DissatisfyCond, Take());
        Assert.Equal(before, Stored);

        // Two more full days bring the steps from 3 to 6 to 9, where the state becomes 2: rewards
        // waiting.
        NextDay();
        WishTheDay();
        NextDay();
        WishTheDay();
        Assert.Equal((Wishing.Steps, 2), (Standing.Steps, Standing.State));
        NextDay();
        // The info brings the standing to the new day, as the screen's first request does.
        var steps = _client.Ask<S2CGoddessGrailInfoAck>(Server.Messages, new C2SGoddessGrailInfoReq()).ConfigInfo!.TotalGrailReward.SelectMany(r => r.Rewards).ToList();
        // A new day does not allow a wish while earned rewards are unclaimed.
        AssertRefused(WishCode.RewardUnClaim);

        // Counts only the consumable items the rewards name, so other things in the bag do not
        // disturb the sum.
        int Held() => Guest.Player!.BagInfo!.Consume!.Items.Where(i => steps.Any(s => s.Id == i.Id)).Sum(i => i.Number);
        var held = Held();
        Assert.Equal(TakeCode.Success, Take());
        // Taking the rewards adds every listed count, sets the steps back to 0 and the state to 1.
        // A second attempt is refused, and wishing opens again the same day.
        Assert.Equal((held + steps.Sum(s => s.Count), 0, 1), (Held(), Standing.Steps, Standing.State));
        before = Stored;
        Assert.Equal(TakeCode.DissatisfyCond, Take());
        Assert.Equal(before, Stored);
        Assert.Equal(WishCode.Success, Wish().Code);
    }

    /// <summary>
    /// One day later the streak grows to 2. After two days one was left out, so the new wish is
    /// step 1 again. The day's own count is 1 either way.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_streak_goes_on_the_next_day_and_is_broken_by_a_day_without_a_wish(int days, int steps)
    {
        _client = InGame().Client;
        Assert.Equal(WishCode.Success, Wish().Code);
        Clock.Now = Clock.Now.AddDays(days);

        Assert.Equal(WishCode.Success, Wish().Code);

        Assert.Equal((steps, 1), (Standing.Steps, Standing.Today));
    }
}
