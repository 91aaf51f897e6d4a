/*
 * Buys one grade of the cornucopia for a guest and then collects it day by day, moving the test
 * clock between picks. Price, length and final crystal reward are taken from the feature's
 * constants and the configuration it sends, so the same path serves both grades. Balances are
 * written straight into the player store before a step and read back after it.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using OpenCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaOpenAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaPickAck.ResultCode;

namespace StandIn.Tests.Activities;

/// <summary>The cornucopia over the wire: bought once at exactly its grade's price, then each server day of the grade paid once.</summary>
public sealed class CornucopiaTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    void SetCrystal(int value) => Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = value);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_grade_is_bought_once_and_each_of_its_days_pays_once_with_the_full_attendance_crystals_on_the_last(int grade)
    {
        var (cost, days) = (Cornucopia.Costs[grade], Cornucopia.DaysOfGrade[grade]);
        var client = InGame().Client;
        OpenCode Buy() => client.Ask<S2CCornucopiaOpenAck>(Server.Messages, new C2SCornucopiaOpenReq { Index = grade }).Code;
        S2CCornucopiaPickAck Pick() => client.Ask<S2CCornucopiaPickAck>(Server.Messages, new C2SCornucopiaPickReq());
        var slot = client.Ask<S2CCornucopiaInfoAck>(Server.Messages, new C2SCornucopiaInfoReq()).Info!.ConfigInfo!.Slots[grade];
        // The full-attendance reward can mix items, so only the crystal entries are added up for
        // the final balance check.
        var attendance = slot.AdditionFullRewards.Where(r => r.Id == Cornucopia.CrystalId).Sum(r => r.Count);

        SetCrystal(cost - 1);
        Assert.Equal((OpenCode.MoneyLess, cost - 1), (Buy(), Crystal));
        SetCrystal(cost);
        Assert.Equal((OpenCode.Success, 0), (Buy(), Crystal));
        SetCrystal(cost);
        Assert.Equal((OpenCode.AlreadyOpen, cost), (Buy(), Crystal));
        // Emptying the balance lets the check after the loop compare it with the attendance
        // crystals alone.
        SetCrystal(0);

        for (var day = 0; day < days; day++)
        {
            var paid = Pick();
            // The mark gains one low bit per day paid: 1 after the first, 3 after the second, 7
            // after the third.
            Assert.Equal((PickCode.Success, (1 << (day + 1)) - 1), (paid.Code, paid.Mark));
            // The encoded player is compared before and after the repeated pick, so a refusal that
            // changed anything in that record would show.
            var record = ProtoCodec.Encode(Guest.Player!);
            Assert.Equal(PickCode.AlreadyPick, Pick().Code);
            Assert.Equal(record, ProtoCodec.Encode(Guest.Player!));
            Clock.Now = Clock.Now.AddDays(1);
        }
        Assert.Equal(attendance, Crystal);
        // The loop has moved the clock past the grade's last day, so the answer is OutOfRange
        // rather than AlreadyPick.
        Assert.Equal(PickCode.OutOfRange, Pick().Code);
    }
}
