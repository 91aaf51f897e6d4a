/*
 * Sends a hero's qi requests through a connected client and checks each reply against the guest's
 * stored record. Enter must run first in a test, because it adds the hero at index Main that the
 * requests name and opens the client that Attach and Raise use. Stock then sets the bag before an
 * attach. Materials, counts and levels come from the shipped tables, and a refusal is proved by
 * Stored being equal before and after it.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Cards;
using AddCode = Orlin.ProjectMirel.Protocol.S2CGasAddMaterialAck.ResultCode;
using LevelCode = Orlin.ProjectMirel.Protocol.S2CGasLevelupAck.ResultCode;

namespace StandIn.Tests.Cards;

/// <summary>
/// A hero's qi over the wire: each material of its level attached once for exactly its count, the level raised once
/// all are attached and the player is at exactly the level it needs; none past the group's last level.
/// </summary>
public sealed class HeroQiTests : StandInTest
{
    const int Main = 900, FirstItem = 960;
    static readonly GrowthTables Tables = GrowthTables.Shipped(out _)!;
    /// <summary>
    /// The tests attach at position 1 and raise the first level to a next one, so the group needs
    /// two levels and two materials in its first. First throws if the tables hold no such card.
    /// </summary>
    static readonly CardRow Row = Tables.Cards.Values.First(r => Tables.GasByGroup.TryGetValue(r.Group, out var rows) && rows.Length >= 2 && rows[0].Present().Count >= 2);
    static readonly GasRow[] Levels = Tables.GasByGroup[Row.Group];

    Account Guest => Server.Players.Find("guest")!;

    RawClient _client = null!;

    PlayerHeroPropertyInfoProto Hero => Guest.Player!.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Main).PropertyBaseInfo!;

    /// <summary>
    /// The whole player is encoded, so a refused request that touched any encoded field would show;
    /// Base64 lets two states be compared as plain strings.
    /// </summary>
    string Stored => Convert.ToBase64String(ProtoCodec.Encode(Guest.Player!));

    void Enter(int gasLevel, int playerLevel)
    {
        Server.Players.Update(Guest, p =>
        {
            RequiredRecords.Fill(p);
            p.HerosBagInfo!.HerosInfo.Add(RequiredRecords.Fill(new PlayerHeroInfoProto
                { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Id = Row.HeroId, Index = Main, Level = Row.BaseLevel, GasLevel = gasLevel } }));
            p.PropertyBaseInfo!.Level = playerLevel;
        });
        _client = InGame().Client;
    }

    /// <summary>The bag holds this many of the material, and nothing else of its id.</summary>
    void Stock(GasMaterial material, int count) => Server.Players.Update(Guest, p =>
    {
        var items = p.BagInfo!.Consume!.Items;
        items.RemoveAll(i => i.Id == material.Id);
        // A count of zero leaves no row at all, which happens when a material needs one and the
        // test stocks one short.
        if (count > 0) items.Add(new ItemInfoProto { Id = material.Id, Index = FirstItem + items.Count, Number = count });
    });

    int Held(int id) => Guest.Player!.BagInfo!.Consume!.Items.Where(i => i.Id == id).Sum(i => i.Number);

    AddCode Attach(int position) => _client.Ask<S2CGasAddMaterialAck>(Server.Messages, new C2SGasAddMaterialReq { HeroIndex = Main, Position = position }).Code;

    LevelCode Raise() => _client.Ask<S2CGasLevelupAck>(Server.Messages, new C2SGasLevelupReq { HeroIndex = Main }).Code;

    [Fact]
    public void A_material_is_attached_once_for_exactly_its_count_and_one_short_changes_nothing()
    {
        var level = Levels[0];
        Enter(level.GasLevel, playerLevel: 80);
        var (material, bonus) = level.Present()[1];
        // Reads the hero again at each call, so the same function gives the value before and after
        // an attach.
        int Bonus() => bonus!.Type switch { 1 => Hero.Hp!.AdditionValue, 2 => Hero.Attack!.AdditionValue, 3 => Hero.Defense!.AdditionValue, _ => Hero.Spirit!.AdditionValue };

        Stock(material, material.Num - 1);
        var before = Stored;
        Assert.Equal(AddCode.MaterialLess, Attach(1));
        Assert.Equal(before, Stored);

        Stock(material, material.Num);
        var added = Bonus();
        Assert.Equal(AddCode.Success, Attach(1));
        Assert.Equal((0, 1 << 1, added + bonus!.Num), (Held(material.Id), Hero.GasMaterialMark, Bonus()));

        // Stocked again so that the second attach can't be refused for want of material. Positions
        // count from zero, so Present().Count is the first one out of range.
        Stock(material, material.Num);
        before = Stored;
        Assert.Equal(AddCode.HasFlag, Attach(1));
        Assert.Equal(AddCode.PostionError, Attach(level.Present().Count));
        Assert.Equal(before, Stored);
    }

    [Fact]
    public void The_level_rises_with_every_material_attached_at_exactly_its_player_level_and_never_past_the_last()
    {
        var need = Tables.Global.GasLevelRate * (Levels[0].GasLevel + 1);
        Enter(Levels[0].GasLevel, playerLevel: need - 1);
        var present = Levels[0].Present();
        for (var i = 0; i < present.Count; i++)
        {
            // The last material is stocked but not attached, so the refusal below shows that
            // holding it is not enough.
            Stock(present[i].Material, present[i].Material.Num);
            if (i < present.Count - 1) Assert.Equal(AddCode.Success, Attach(i));
        }
        var before = Stored;
        Assert.Equal(LevelCode.MaterialLess, Raise());
        Assert.Equal(before, Stored);

        Assert.Equal(AddCode.Success, Attach(present.Count - 1));
        before = Stored;
        Assert.Equal(LevelCode.Error, Raise());
        Assert.Equal(before, Stored);

        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Level = need);
        Assert.Equal(LevelCode.Success, Raise());
        Assert.Equal((Levels[0].GasLevel + 1, 0), (Hero.GasLevel, Hero.GasMaterialMark));

        Server.Players.Update(Guest, p =>
        {
            // Last level with all its materials marked: three materials would give (1 << 3) - 1 =
            // 7, one bit for each position.
            var hero = p.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Main).PropertyBaseInfo!;
            (hero.GasLevel, hero.GasMaterialMark) = (Levels.Length, (1 << Levels[^1].Present().Count) - 1);
            p.PropertyBaseInfo!.Level = 999;
        });
        _client.Settle(Server.Messages);
        before = Stored;
        Assert.Equal(LevelCode.HasMaxLevel, Raise());
        Assert.Equal(before, Stored);
    }
}
