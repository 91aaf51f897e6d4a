/*
 * Plays the slot machine through its whole list of costs, trying each spin one crystal short and
 * then with exactly its price. The stored player and the spin count are compared around every
 * refusal, and the win is checked against the balance and the news list. The spin count lives in
 * the social data and decides which cost comes next.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Friends;
using SpinCode = Orlin.ProjectMirel.Protocol.S2CSlotMachinePickAck.ResultCode;

namespace StandIn.Tests.Activities;

/// <summary>The slot machine over the wire: each of the five spins once, in order, for exactly its crystals; none after the last.</summary>
public sealed class SlotMachineTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    int Spins => Server.Players.ReadSocial(Guest, s => s.Activities.SlotSpins);

    void SetCrystal(int value) => Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Crystal = value);

    [Fact]
    public void Each_spin_is_paid_at_exactly_its_cost_once_and_one_crystal_short_or_past_the_last_changes_nothing()
    {
        var client = InGame().Client;
        S2CSlotMachinePickAck Spin() => client.Ask<S2CSlotMachinePickAck>(Server.Messages, new C2SSlotMachinePickReq());

        for (var i = 0; i < SlotMachine.Costs.Length; i++)
        {
            var cost = SlotMachine.Costs[i];
            SetCrystal(cost - 1);
            // Text is compared here because byte arrays inside a tuple would be compared by
            // reference, not by content.
            var before = Convert.ToBase64String(ProtoCodec.Encode(Guest.Player!));
            Assert.Equal(SpinCode.MoneyLess, Spin().Code);
            Assert.Equal((before, i), (Convert.ToBase64String(ProtoCodec.Encode(Guest.Player!)), Spins));

            SetCrystal(cost);
            var won = Spin();
            Assert.Equal((SpinCode.Success, cost, i + 1), (won.Code, won.Cost, Spins));
            // The win is random, so only its limits are checked: the cost times the lowest and
            // highest ratio, each rounded.
            Assert.InRange(won.Obtain, (int)Math.Round(cost * SlotMachine.RatioMin), (int)Math.Round(cost * SlotMachine.RatioMax));
            // The balance was exactly the cost, so what remains after the spin is the win alone.
            Assert.Equal(won.Obtain, Crystal);
            var news = client.Ask<S2CSlotMachineInfoAck>(Server.Messages, new C2SSlotMachineInfoReq()).Info!;
            // The newest win stands at the end of the records, under the guest's name.
            Assert.Equal((i + 1, PlayerStore.GuestName, won.Obtain), (news.Index, news.Records[^1].Name, news.Records[^1].Count));
        }

        // With crystals in hand the refusal comes from the spin count, which stays at the number
        // of costs.
        SetCrystal(10_000);
        var last = Convert.ToBase64String(ProtoCodec.Encode(Guest.Player!));
        Assert.Equal(SpinCode.OutOfPickRange, Spin().Code);
        Assert.Equal((last, SlotMachine.Costs.Length), (Convert.ToBase64String(ProtoCodec.Encode(Guest.Player!)), Spins));
    }
}
