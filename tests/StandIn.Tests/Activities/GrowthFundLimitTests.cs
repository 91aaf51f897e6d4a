/*
 * Buys the growth fund for a guest and claims its level steps, trying one below and then exactly
 * at each limit. The price, VIP level and steps are read from the sample tables, so the test
 * follows the data instead of fixed numbers. Each attempt is prepared by writing the guest's
 * properties to the store and judged by the answer together with the balance left.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;
using StandIn.Battles;
using OpenCode = Orlin.ProjectMirel.Protocol.S2CGrowingOpenAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CGrowingPickAck.ResultCode;

namespace StandIn.Tests.Activities;

/// <summary>The growth fund over the wire: bought once at exactly its price and VIP level, each step paid once from exactly its level.</summary>
public sealed class GrowthFundLimitTests : StandInTest
{
    static readonly GrowthConfig Fund = SampleTables.Read<GrowthConfig>(SampleTables.DefaultFolder, "GlobalConfig");

    Account Guest => Server.Players.Find("guest")!;

    int Crystal => Guest.Player!.PropertyBaseInfo!.Crystal;

    /// <summary>
    /// Replaces all three values at once; a call that leaves out the level puts the guest back to
    /// level 1.
    /// </summary>
    void Set(int vip, int crystal, int level = 1) =>
        Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.VipLevel, p.PropertyBaseInfo.Crystal, p.PropertyBaseInfo.Level) = (vip, crystal, level));

    /// <summary>
    /// The claimed steps are kept in the recharge record, not in the player's own data, so they are
    /// read from there.
    /// </summary>
    int Mark => Server.Players.ReadRecord(Guest, StandIn.Activities.RechargeRecord.Kind, r => r.GrowthMark);

    [Fact]
    public void The_fund_is_bought_once_and_each_step_pays_once_from_its_level()
    {
        var (price, steps) = (Fund.DevelopVIPLevel!, Fund.DevelopLevelBonuss!);
        var client = InGame().Client;
        OpenCode Open() => client.Ask<S2CGrowingOpenAck>(Server.Messages, new C2SGrowingOpenReq()).Code;
        PickCode Pick(int index) => client.Ask<S2CGrowingPickAck>(Server.Messages, new C2SGrowingPickReq { Index = index }).Code;

        Assert.Equal(PickCode.NotOpen, Pick(0));
        // A fund open from VIP 0 has no lower level to refuse, so this case is skipped for it.
        if (price.VIPLevel > 0)
        {
            Set(price.VIPLevel - 1, price.Price);
            Assert.Equal((OpenCode.VipLess, price.Price), (Open(), Crystal));
        }
        Set(price.VIPLevel, price.Price - 1);
        Assert.Equal((OpenCode.MoneyLess, price.Price - 1), (Open(), Crystal));
        Set(price.VIPLevel, price.Price);
        Assert.Equal((OpenCode.Success, 0), (Open(), Crystal));
        // The price is refilled so that the second purchase is refused for being a repeat and not
        // for lack of crystals.
        Set(price.VIPLevel, price.Price);
        Assert.Equal((OpenCode.AlreadyOpen, price.Price), (Open(), Crystal));

        for (var index = 0; index < steps.Length; index++)
        {
            // Crystals go back to 0 for each step, so the balance after a claim is that step's
            // bonus alone.
            Set(price.VIPLevel, 0, steps[index].Level - 1);
            Assert.Equal((PickCode.LevelLess, 0), (Pick(index), Crystal));
            Set(price.VIPLevel, 0, steps[index].Level);
            Assert.Equal((PickCode.Success, steps[index].Bonus), (Pick(index), Crystal));
            // Steps are claimed from the first on, so the mark fills from the low bit: 1, 3, 7.
            Assert.Equal((1 << (index + 1)) - 1, Mark);
            Assert.Equal((PickCode.AlreadyPick, steps[index].Bonus), (Pick(index), Crystal));
        }
        // The length is the first index with no step behind it.
        Assert.Equal(PickCode.OutOfPickRange, Pick(steps.Length));
    }
}
