/*
 * Drives gear strengthening and refining through a logged-in client, then checks the stored player
 * record. Each test first writes an exact starting state with Players.Update, then logs in,
 * encodes the whole player as a baseline and sends one request. A refusal must leave the encoded
 * player byte for byte equal to that baseline, while a success must change level and purse by
 * exactly the table prices. Prices and caps come from the sample GearTables, so the expectations
 * follow the tables.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Luggage;
using Code = Orlin.ProjectMirel.Protocol.S2CEquipmentLevelupAck.ResultCode;

namespace StandIn.Tests.Luggage;

/// <summary>Gear strengthening and refining over the wire, read back from the bag: each step paid at exactly its price, none past its cap.</summary>
public sealed class GearCultivationTests : StandInTest
{
    /// <summary>
    /// Index is the gear's local number in the bag, by which requests name it and Held finds it
    /// again.
    /// </summary>
    const int Index = 950, PlayerLevel = 10;
    static readonly GearTables Tables = GearTables.Load(StandIn.Battles.SampleTables.DefaultFolder);
    static readonly GearTables.GearRow Gear = Tables.Gears.Values.First();
    /// <summary>
    /// The highest level a player of PlayerLevel may reach: with a LevelRate of 2, for example, it
    /// would be 20.
    /// </summary>
    static readonly int Cap = PlayerLevel * Tables.LevelRate;

    Account Guest => Server.Players.Find("guest")!;

    /// <summary>
    /// Single also fails the test when the gear is missing or when two pieces share the index.
    /// </summary>
    EquipmentItemProto Held => Guest.Player!.BagInfo!.Equipment!.Items.Single(g => g.Index == Index);

    int Gold => Guest.Player!.PropertyBaseInfo!.Gold;

    void Hold(int level, int gold) => Server.Players.Update(Guest, p =>
    {
        // Must come before the lines that dereference nested records, since it supplies required
        // ones that are missing, such as PropertyBaseInfo.
        RequiredRecords.Fill(p);
        p.BagInfo!.Equipment!.Items.RemoveAll(g => g.Index == Index);
        p.BagInfo.Equipment.Items.Add(new EquipmentItemProto { Id = Gear.Id, Index = Index, Level = level });
        (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Gold) = (PlayerLevel, gold);
    });

    /// <summary>
    /// Sums the cost at each level being left: Price(5, 2) is the cost at 5 plus the cost at 6.
    /// </summary>
    static int Price(int from, int levels) => Enumerable.Range(from, levels).Sum(l => Tables.StrengthenCost(Gear, l));

    /// <summary>The gear held this far below the cap, with the gold of this many levels and some over or short.</summary>
    [Theory]
    [InlineData(3, 1, 0, false, 1)]
    [InlineData(3, 1, -1, false, 0)]
    [InlineData(3, 3, 0, true, 3)]
    [InlineData(3, 2, -1, true, 1)]
    [InlineData(3, 3, 1000, true, 3)]
    [InlineData(1, 1, 0, false, 1)]
    [InlineData(0, 1, 1000, false, 0)]
    public void Levels_are_paid_at_exactly_their_gold_and_none_is_gained_past_the_cap(int belowCap, int levelsPaid, int over, bool auto, int gained)
    {
        var level = Cap - belowCap;
        // With (3, 2, -1, true, 1) the gold is one short of two levels, so the automatic run stops
        // after one and leaves the second level's cost less 1.
        var gold = Price(level, levelsPaid) + over;
        Hold(level, gold);
        var client = InGame().Client;
        // Encoded after login, so that changes made by entering the game do not count as changes
        // made by the request.
        var before = ProtoCodec.Encode(Guest.Player!);

        var code = client.Ask<S2CEquipmentLevelupAck>(Server.Messages, new C2SEquipmentLevelupReq { EquipmentIndex = Index, IsAutoLevelup = auto }).Code;

        // Covers both too little gold and gear already at the cap, where even 1000 spare gold must
        // buy nothing.
        if (gained == 0)
        {
            Assert.Equal(Code.Error, code);
            Assert.Equal(before, ProtoCodec.Encode(Guest.Player!));
            return;
        }
        Assert.Equal(Code.Sucess, code);
        Assert.Equal((level + gained, gold - Price(level, gained)), (Held.Level, Gold));
    }
    /// <summary>Refining with both minor values locked, one refine level below the rarity's top or at it, one of its three prices short.</summary>
    [Theory]
    [InlineData(1, 0, 0, 0, true)]
    [InlineData(1, 1, 0, 0, false)]
    [InlineData(1, 0, 1, 0, false)]
    [InlineData(1, 0, 0, 1, false)]
    [InlineData(0, 0, 0, 0, false)]
    public void A_refine_takes_exactly_its_gold_stones_and_lock_crystals_and_none_past_the_top_level(int belowTop, int goldShort, int stonesShort, int crystalsShort, bool done)
    {
        var gear = Tables.Gears.Values.First(g => Tables.MaxRefineLevel(g) > 0);
        var level = Tables.MaxRefineLevel(gear) - belowTop;
        var next = level + 1;
        // Locking both values costs twice RefineLockCost. At belowTop 0, next lies past the top
        // level and the prices are still looked up for it.
        var (gold, stones, crystals) = (Tables.RefineCoins(gear, next), Tables.RefineStones(next), 2 * Tables.Int("RefineLockCost"));
        Server.Players.Update(Guest, p =>
        {
            RequiredRecords.Fill(p);
            p.BagInfo!.Equipment!.Items.Add(new EquipmentItemProto { Id = gear.Id, Index = Index, Level = 1, RefineLevel = level });
            p.BagInfo.Consume!.Items.RemoveAll(i => i.Id == GearRequests.PlainStone);
            // At least one stone is stocked even when the price is 0; in that case one must be
            // left over at the end.
            p.BagInfo.Consume.Items.Add(new ItemInfoProto { Id = GearRequests.PlainStone, Index = Index + 1, Number = Math.Max(1, stones) - stonesShort });
            (p.PropertyBaseInfo!.Gold, p.PropertyBaseInfo.Crystal) = (gold - goldShort, crystals - crystalsShort);
        });
        var client = InGame().Client;
        var before = ProtoCodec.Encode(Guest.Player!);

        var code = client.Ask<S2CEquipmentRefineAck>(Server.Messages, new C2SEquipmentRefineReq { Index = Index, Lock = EquipmentItemProto.LockCodeEnum.Both }).Code;

        if (!done)
        {
            Assert.Equal(S2CEquipmentRefineAck.ResultCode.Error, code);
            Assert.Equal(before, ProtoCodec.Encode(Guest.Player!));
            return;
        }
        Assert.Equal(S2CEquipmentRefineAck.ResultCode.Success, code);
        var left = Guest.Player!.BagInfo!.Consume!.Items.Where(i => i.Id == GearRequests.PlainStone).Sum(i => i.Number);
        // Gold and crystals were stocked at exactly the price, so a success must empty both.
        Assert.Equal((next, 0, 0, Math.Max(1, stones) - stones), (Held.RefineLevel, Gold, Guest.Player.PropertyBaseInfo!.Crystal, left));
    }
}
