/*
 * Exercises BattleArray, the grid of heroes a player or machine fields, through its ways in:
 * player records, server battle formations, config formations and direct assignment. Slots are
 * numbered down the columns, three rows each, so slot = column * 3 + row, while the indexer takes
 * row first: slot 4 is [1, 1] and slot 17 is [2, 5]. In player records -2 marks an empty slot or a
 * column without a captain. Records refer to heroes by local id, so OwnHeroes must fill the local
 * player's list before such a record is read.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class FormationTests() : ModelFixture(
    ("FormationsConfig", t =>
    {
        var positions = new JsonArray();
        /// <summary>
        /// Only slots 4 and 17 of the 18 get a hero, the rest hold 0. LeaderPositions and
        /// BossPositions below count from 1, so 5 and 18 mean these same two slots.
        /// </summary>
        for (var i = 0; i < 18; i++) positions.Add(i is 4 or 17 ? 1000101 : 0);
        t.AsArray().Add(new JsonObject
        {
            ["Id"] = 99001, ["ColunmNumber"] = 6, ["LeaderPositions"] = new JsonArray(5), ["BossPositions"] = new JsonArray(18),
            ["WarningPosition"] = 0, ["EnterTypes"] = new JsonArray(0, 0, 0, 0, 0, 0), ["EnemyPositions"] = positions,
        });
        return t;
    }),
    ("GlobalConfig", g =>
    {
        // Entry i is the owner level that opens slot i. At level 12 the entries 1, 1, 5 and 10 are
        // reached, which opens four slots; entry 6, level 25, is the first slot of the third
        // column.
        g["FormationOpenLists"] = new JsonArray(1, 1, 5, 10, 15, 20, 25, 30, 40);
        g["PositionNumberRate"] = 0;
        return g;
    }))
{
    /// <summary>Own heroes with local ids 1..n in the local player's hero list.</summary>
    static Hero[] OwnHeroes(int n) => Enumerable.Range(1, n).Select(id =>
    {
        var hero = new Hero(HeroConfig.Get(140101), Me.Ins, id);
        Me.Ins.HeroList.AddHero(hero, true, false);
        return hero;
    }).ToArray();

    static PlayerFormationItemInfoProto Record(int[] slots, params int[] leaders)
    {
        var proto = new PlayerFormationItemInfoProto();
        proto.HerosIndexList.AddRange(slots);
        proto.LeaderHeroIndexs.AddRange(leaders);
        return proto;
    }

    // Reads a record and writes it back: heroes 2 and 3 stand at slots 4 and 8, and both the slot
    // list and the leader list must come out unchanged, including the -2 markers.
    [Fact]
    public void A_formation_keeps_its_slots_through_the_server_records()
    {
        var heroes = OwnHeroes(3);
        int[] slots = [1, -2, -2, -2, 2, -2, -2, -2, 3];
        var array = BattleArray.CreateFromProto(Record(slots, 1, -2, -2));

        Assert.Same(heroes[1], array[1, 1]);
        Assert.Same(heroes[2], array[2, 2]);
        Assert.Equal(slots, array.ToProto().HerosIndexList);
        Assert.Equal([1, -2, -2], array.ToProto().LeaderHeroIndexs);
    }

    // A repeated id becomes -2 at its later position and the list is then filled up to three
    // entries, so [7, 7] gives [7, -2, -2]. Longer lists keep their length, -2 itself may repeat,
    // and id 7 is kept although no own hero has it.
    [Theory]
    [InlineData(new[] { 7, 7 }, new[] { 7, -2, -2 })]
    [InlineData(new int[0], new[] { -2, -2, -2 })]
    [InlineData(new[] { 1, 2, -2, 3, 1 }, new[] { 1, 2, -2, 3, -2 })]
    public void Leader_lists_lose_duplicates_and_are_padded_to_three(int[] leaders, int[] captains)
    {
        OwnHeroes(3);
        var array = BattleArray.CreateFromProto(Record([1, 2, 3, -2, -2, -2, -2, -2, -2], leaders));
        Assert.Equal(captains, array.CaptainIndexs);
    }

    [Fact]
    public void A_leader_standing_in_another_column_is_resolved_inactive()
    {
        OwnHeroes(1);
        var array = new BattleArray(Me.Ins);
        var roles = new List<CaptainMisc?>();
        array.OnLeaderChanged += (_, _, second) => roles.Add(second);
        // Hero 1 is named leader of column 0 but stands in slot 6, the top of column 2. The event
        // fires once, and the captain keeps column 0 with an inactive status.
        array.fromProto(Record([-2, -2, -2, -2, -2, -2, 1, -2, -2], 1));

        var role = Assert.Single(roles)!;
        Assert.Equal((1, CaptainStatus.Inactive, 0), (role.LocalID, role.Status, role.ColumnIndex));
    }

    [Fact]
    public void A_server_formation_places_heroes_up_to_slot_8_and_names_its_owner()
    {
        Me.Ins.ID = 77;
        var proto = new BattleFormationProto { PlayerId = 77, Column = 3 };
        // Three columns give slots 0 to 8, so position 9 is the first one outside. That hero is
        // dropped with a message and the other one is still placed.
        foreach (var (position, index) in new[] { (0, 5), (9, 6) })
        {
            var info = StandIn.RequiredRecords.Fill(new PlayerHeroInfoProto());
            (info.PropertyBaseInfo!.Id, info.PropertyBaseInfo.Index) = (140101, index);
            proto.HerosFormation.Add(new BattleFormationHeroProto { Postion = position, HeroInfo = info, IsLeader = position == 0 });
        }

        var array = BattleArray.CreateFromProto(proto, false);

        // The PlayerId equals the local player's ID, so the array is owned by Me.Ins and also
        // becomes the active array.
        Assert.Same(Me.Ins, array.Owner);
        Assert.Same(array, Me.Ins.ActiveArray);
        Assert.Equal(1, array.CardCount);
        Assert.Equal(5, array[0, 0]!.LocalID);
        Assert.Single(Lines("Server Gave Array Out of Range!"));
        // The same record built with true gets another owner even though the ID matches. It comes
        // after the log check because the record still holds position 9 and could be reported
        // again.
        Assert.NotSame(Me.Ins, BattleArray.CreateFromProto(proto, true).Owner);
    }

    [Fact]
    public void A_server_leader_at_a_negative_slot_is_refused_as_out_of_range()
    {
        var info = StandIn.RequiredRecords.Fill(new PlayerHeroInfoProto());
        (info.PropertyBaseInfo!.Id, info.PropertyBaseInfo.Index) = (140101, 5);
        var proto = new BattleFormationProto { PlayerId = 78, Column = 3 };
        // With three rows per column, -3 divides to column -1 with row 0, so a check of the row or
        // of the upper limit alone would let it through.
        proto.HerosFormation.Add(new BattleFormationHeroProto { Postion = -3, HeroInfo = info, IsLeader = true });

        var array = BattleArray.CreateFromProto(proto, false);

        Assert.Equal(0, array.CardCount);
        Assert.Single(Lines("Server Gave Array Out of Range!"));
    }

    [Fact]
    public void A_machine_formation_of_six_columns()
    {
        var misc = BattleArray.CreateMachineArray(99001, 6, "boss");
        var array = misc.BattleArray;

        Assert.Equal(6, array.ColumnCount);
        // A machine hero takes its slot index as local id, so slot 17 holds id 17. The captain
        // list uses these ids too: 4 appears under column 1, where slot 4 lies.
        Assert.Equal(17, array[2, 5]!.LocalID);
        Assert.Equal(4, array[1, 1]!.LocalID);
        Assert.Equal([-2, 4, -2, -2, -2, -2], array.CaptainIndexs);
        Assert.Equal(int.MinValue, array.Owner!.ID);
        Assert.All(array.MyCards, h => Assert.Equal(0, h.Level));
        Assert.Equal(CaptainStatus.Active, Assert.Single(array.PVEPuppetLeaders).Status);
        // Boss positions are passed on as the table gives them, still counted from 1, unlike the
        // leader position, which was turned into a slot.
        Assert.Equal([18], misc.BossPositions!);
        Assert.Equal("boss", misc.ArrayName);
    }

    [Fact]
    public void Opened_slots_and_the_third_column_follow_the_owner_level()
    {
        Me.Ins.Level = 12;
        var mine = new BattleArray(Me.Ins);
        Assert.Equal(4, mine.OpenedSlotsCount);
        Assert.False(mine.IsThirdColumnAvailable(out var level));
        Assert.Equal(25, level);
        // The level rule is applied to the local player; this other player has the third column
        // without reaching a level here, and an array without an owner has none.
        Assert.True(new BattleArray(Player.CreateWithIdentifier(5)).IsThirdColumnAvailable(out _));
        Assert.False(new BattleArray(null).IsThirdColumnAvailable(out _));
    }

    // Three assignments raise two changes, because setting the hero already in the slot is
    // ignored. Emptying the last own card logs a message but still goes through.
    [Fact]
    public void Emptying_the_owners_last_hero_is_reported_and_still_done()
    {
        var hero = OwnHeroes(1)[0];
        var array = new BattleArray(Me.Ins);
        array.AddColumn(3, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        var changes = 0;
        array.OnArrayChanged += (_, _, _, _) => changes++;
        array[0, 0] = hero;
        array[0, 0] = hero;
        array[0, 0] = null;

        Assert.Equal(2, changes);
        Assert.Null(array[0, 0]);
        Assert.Single(Lines("There must be at least one card of mine in the array"));
        var copy = BattleArray.CopyBattleArray(array);
        Assert.Equal(3, copy.ColumnCount);
    }
}
