/*
 * Buys each weekly VIP gift pack as a guest, first below its VIP level, then one crystal short,
 * then at exactly both limits, and once more as a repeat. Levels and prices come from the pack
 * list, and the guest's properties are written to the store before each attempt.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using PickCode = Orlin.ProjectMirel.Protocol.S2CWeekVipGiftPickAck.ResultCode;

namespace StandIn.Tests.Activities;

/// <summary>The weekly VIP gift packs over the wire: each bought from exactly its VIP level and price, once a week.</summary>
public sealed class WeekVipGiftLimitTests : StandInTest
{
    Account Guest => Server.Players.Find("guest")!;

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pack_is_bought_from_exactly_its_vip_level_and_price_and_only_once(int index)
    {
        var (vip, sale, _) = WeekVipGift.Packs[index];
        var client = InGame().Client;
        PickCode Buy() => client.Ask<S2CWeekVipGiftPickAck>(Server.Messages, new C2SWeekVipGiftPickReq { Index = index }).Code;
        void Set(int level, int crystals) => Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.VipLevel, p.PropertyBaseInfo.Crystal) = (level, crystals));

        // A pack open from VIP 0 has no lower level to test.
        if (vip > 0)
        {
            Set(vip - 1, sale);
            Assert.Equal((PickCode.ConditionLess, sale), (Buy(), Crystal));
        }
        Set(vip, sale - 1);
        Assert.Equal((PickCode.MoneyLess, sale - 1), (Buy(), Crystal));
        Set(vip, sale);
        // Gold is noted before the purchase, since the pack's reward is checked only by its
        // growth.
        var gold = Guest.Player!.PropertyBaseInfo!.Gold;
        Assert.Equal((PickCode.Success, 0), (Buy(), Crystal));
        Assert.True(Guest.Player.PropertyBaseInfo.Gold > gold);
        // Refilled so that the repeat is refused as already bought and not for its price.
        Set(vip, sale);
        Assert.Equal((PickCode.AlreadyPick, sale), (Buy(), Crystal));
    }
}
