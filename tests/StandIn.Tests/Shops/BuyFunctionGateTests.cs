using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using BuyType = Orlin.ProjectMirel.Protocol.C2SBuyFunctionReq.TypeEnum;

namespace StandIn.Tests.Shops;

/// <summary>
/// The crystal purchases counted per day against the VIP level's limit, walked over the wire from the first purchase
/// to the limit and once past: each is refused one crystal short of the price of its place in the day, taking nothing,
/// then sold for exactly that price with what it gives in the file and the property notice; past the limit nothing is sold.
/// The bags crystals widen are walked the same way from their size to their limit.
/// </summary>
public sealed class BuyFunctionGateTests : StandInTest
{
    const int Vip = 1;
    static readonly SampleTables Tables = SampleTables.Shipped(out _)!;

    Account Guest => Server.Players.Find("guest")!;

    /// <summary>One purchase: its day's limit and price of the n-th, how its stock is used up, and the stock the player holds.</summary>
    public sealed record Kind(string Name, BuyType Type, Func<VipLevelRow, int> Limit, Func<PriceRow, int?> Price, Action<PlayerAllInfoProto> UseUp, Func<PlayerAllInfoProto, int> Stock)
    {
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Kind> Kinds =
    [
        new("energy", BuyType.Energy, v => v.BuyEnergy, p => p.Energy?.Count, p => p.PropertyBaseInfo!.Energy = 0, p => p.PropertyBaseInfo!.Energy),
        new("gold", BuyType.Gold, v => v.BuyGold, p => p.Money?.Count, _ => { }, p => p.PropertyBaseInfo!.Gold),
        new("robberies", BuyType.RobberyTimes, v => v.BuyRobSkill, p => p.RobSkill?.Count, p => (p.RobberyInfo ??= new PlayerRobberyInfoProto()).EnableCount = 0, p => p.RobberyInfo!.EnableCount),
        new("arena challenges", BuyType.PVPChallengeTimes, v => v.BuyPVP, p => p.Challenge?.Count, _ => { }, p => p.PropertyBaseInfo!.Crystal),
    ];

    (S2CBuyFunctionAck Ack, S2CPlayerPropertyInfoChangeNtf? Notice) Buy(RawClient client, BuyType type)
    {
        client.Send(new C2SBuyFunctionReq { Type = type });
        var ack = client.Read<S2CBuyFunctionAck>();
        return (ack, ack.Code == BuyCode.Success ? client.Read<S2CPlayerPropertyInfoChangeNtf>() : null);
    }

    void Hold(Kind kind, int crystals) => Hold(kind.UseUp, crystals);

    void Hold(Action<PlayerAllInfoProto> useUp, int crystals) => Server.Players.Update(Guest, p =>
    {
        useUp(p);
        p.PropertyBaseInfo!.Crystal = crystals;
        // Energy recovers from now on, so that no request's own recovery shows as a change.
        p.PropertyBaseInfo.LastRefreshEnergyTime = Clock.GetUtcNow().ToUnixTimeMilliseconds();
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_purchase_of_the_day_takes_its_whole_price_one_short_is_refused_and_none_is_sold_past_the_vip_limit(Kind kind)
    {
        var (client, _) = InGame();
        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.VipLevel = Vip);
        var limit = kind.Limit(Tables.VipLevels[Vip]);
        Assert.True(limit > 0, $"VIP {Vip} buys no {kind.Name}");

        for (var n = 1; n <= limit; n++)
        {
            var price = kind.Price(Tables.Prices[n]) ?? throw new InvalidOperationException($"no price of the {n}th {kind.Name}");
            Hold(kind, price - 1);
            var before = ProtoCodec.Encode(Guest.Player!);
            Assert.Equal(BuyCode.MoneyLess, Buy(client, kind.Type).Ack.Code);
            Assert.Equal(before, ProtoCodec.Encode(Guest.Player!));

            Hold(kind, price);
            var stock = kind.Stock(Guest.Player!);
            var (ack, notice) = Buy(client, kind.Type);
            Assert.True(ack.Code == BuyCode.Success, $"the {n}th {kind.Name} of {limit} at {price}: {ack.Code}");
            Assert.Equal(0, Guest.Player!.PropertyBaseInfo!.Crystal);
            Assert.Equal(0, notice!.Property!.Crystal);
            if (kind.Type != BuyType.PVPChallengeTimes) Assert.True(kind.Stock(Guest.Player!) > stock, $"the {n}th {kind.Name} gave nothing");
        }

        Hold(kind, 10_000);
        var kept = ProtoCodec.Encode(Guest.Player!);
        Assert.Equal(BuyCode.TimesMax, Buy(client, kind.Type).Ack.Code);
        Assert.Equal(kept, ProtoCodec.Encode(Guest.Player!));
    }

    /// <summary>One bag that crystals widen: its price and step, its limit, and its size as the file keeps it.</summary>
    public sealed record Bag(string Name, BuyType Type, int Price, int Step, Func<GlobalRow, int> Limit, Func<PlayerAllInfoProto, int> Size)
    {
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Bag> Bags =
    [
        new("card bag", BuyType.BuyHeroBagSize, Tables.Global.BagExtentPrice, 10, g => g.BagSpaceLimit, p => p.HerosBagInfo!.MaxCount),
        new("gear bag", BuyType.BuyEquipBagSize, 500, 50, g => g.EquipBagLimit, p => p.BagInfo!.Equipment!.MaxEquipCount),
        new("skill bag", BuyType.BuySkillBagSize, 500, 50, g => g.SkillBagLimit, p => p.BagInfo!.Skill!.MaxSkillCount),
    ];

    [Theory]
    [MemberData(nameof(Bags))]
    public void Each_widening_of_a_bag_up_to_its_limit_takes_its_whole_price_one_short_is_refused_and_none_is_sold_past_it(Bag bag)
    {
        var (client, _) = InGame();
        var limit = bag.Limit(Tables.Global);
        Server.Players.Update(Guest, p => RequiredRecords.Fill(p));
        Assert.True(bag.Size(Guest.Player!) < limit, $"the {bag.Name} starts at its limit");

        while (bag.Size(Guest.Player!) < limit)
        {
            var size = bag.Size(Guest.Player!);
            Hold(_ => { }, bag.Price - 1);
            Assert.Equal((BuyCode.MoneyLess, size, bag.Price - 1), (Buy(client, bag.Type).Ack.Code, bag.Size(Guest.Player!), Guest.Player!.PropertyBaseInfo!.Crystal));
            Hold(_ => { }, bag.Price);
            var (ack, notice) = Buy(client, bag.Type);
            Assert.Equal((BuyCode.Success, Math.Min(limit, size + bag.Step), 0, 0), (ack.Code, bag.Size(Guest.Player!), Guest.Player!.PropertyBaseInfo!.Crystal, notice!.Property!.Crystal));
            Assert.Equal(bag.Size(Guest.Player!), ack.NewValue);
        }

        Hold(_ => { }, 10_000);
        Assert.Equal((BuyCode.TimesMax, limit, 10_000), (Buy(client, bag.Type).Ack.Code, bag.Size(Guest.Player!), Guest.Player!.PropertyBaseInfo!.Crystal));
    }
}
