/*
 * Checks the gold and level rules of gear strengthening by sending level-up requests from a
 * logged-in client. Hold sets the gear, player level and gold, Price works out the expected cost
 * from the same tables, and Held and Gold read the stored result. The same cases also stand in
 * GearCultivationTests, so a change to the rule has to be reflected in both.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Luggage;
using Code = Orlin.ProjectMirel.Protocol.S2CEquipmentLevelupAck.ResultCode;

namespace StandIn.Tests.Luggage;

/// <summary>Gear strengthening over the wire, read back from the bag: each level paid at exactly its gold, none past the player's cap.</summary>
public sealed class GearStrengthenTests : StandInTest
{
    const int Index = 950, PlayerLevel = 10;
    static readonly GearTables Tables = GearTables.Load(StandIn.Battles.SampleTables.DefaultFolder);
    static readonly GearTables.GearRow Gear = Tables.Gears.Values.First();
    static readonly int Cap = PlayerLevel * Tables.LevelRate;

    Account Guest => Server.Players.Find("guest")!;

    EquipmentItemProto Held => Guest.Player!.BagInfo!.Equipment!.Items.Single(g => g.Index == Index);

    int Gold => Guest.Player!.PropertyBaseInfo!.Gold;

    /// <summary>
    /// Replaces any gear already at Index, so Held finds exactly one, and sets the player level
    /// that Cap is reckoned from.
    /// </summary>
    void Hold(int level, int gold) => Server.Players.Update(Guest, p =>
    {
        RequiredRecords.Fill(p);
        p.BagInfo!.Equipment!.Items.RemoveAll(g => g.Index == Index);
        p.BagInfo.Equipment.Items.Add(new EquipmentItemProto { Id = Gear.Id, Index = Index, Level = level });
        (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Gold) = (PlayerLevel, gold);
    });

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
        // For (3, 3, 1000, true, 3) this is the price of the last three levels plus 1000, and
        // those 1000 must remain.
        var gold = Price(level, levelsPaid) + over;
        Hold(level, gold);
        var client = InGame().Client;
        // The baseline is taken after login and before the request, so a refusal is compared with
        // the request's effect alone.
        var before = ProtoCodec.Encode(Guest.Player!);

        var code = client.Ask<S2CEquipmentLevelupAck>(Server.Messages, new C2SEquipmentLevelupReq { EquipmentIndex = Index, IsAutoLevelup = auto }).Code;

        if (gained == 0)
        {
            Assert.Equal(Code.Error, code);
            Assert.Equal(before, ProtoCodec.Encode(Guest.Player!));
            return;
        }
        Assert.Equal(Code.Sucess, code);
        Assert.Equal((level + gained, gold - Price(level, gained)), (Held.Level, Gold));
    }
}
