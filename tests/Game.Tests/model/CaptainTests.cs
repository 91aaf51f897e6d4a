/*
 * Checks how BattleArray keeps its captain list in step with its cells when heroes are swapped,
 * promoted, taken off, added or lent. CaptainIndexs holds local ids by column: a hero standing in
 * the column of its entry is an active captain, one standing elsewhere is inactive, and -2 marks
 * an entry without a captain. Formation builds the cells and entries and only then subscribes, so
 * _events contains nothing from the set-up. Tests then make a move and compare the list, the cells
 * and the recorded events.
 */
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class CaptainTests : ModelFixture
{
    readonly List<string> _events = [];

    /// <summary>
    /// ColumnIndex is the position of the entry in the captain list, not the column where the hero
    /// stands. "3:Inactive:0" is hero 3 named by entry 0 while standing elsewhere.
    /// </summary>
    static string Text(CaptainMisc? m) => m is null ? "-" : m.LocalID + ":" + m.Status + ":" + m.ColumnIndex;

    /// <summary>A three-column formation; each cell "id@row,column"; the captain list as given.</summary>
    BattleArray Formation(string cells, params int[] captains)
    {
        var formation = new BattleArray(Me.Ins);
        formation.AddColumn(3, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        foreach (var cell in cells.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "3@0,1" puts a hero with local id 3 into row 0, column 1.
            var (id, place) = (int.Parse(cell[..cell.IndexOf('@')]), cell[(cell.IndexOf('@') + 1)..].Split(','));
            var hero = new Hero(HeroConfig.Get(140101), Me.Ins, id);
            Me.Ins.HeroList.AddHero(hero, true, false);
            formation[int.Parse(place[0]), int.Parse(place[1])] = hero;
        }
        for (var i = 0; i < captains.Length; i++) formation.CaptainIndexs[i] = captains[i];
        // The event passes the hero that was in the cell before the change; "-" stands for an
        // empty cell.
        formation.OnArrayChanged += (_, row, column, former) => _events.Add("cell " + row + "," + column + " was " + (former?.LocalID.ToString() ?? "-"));
        formation.OnLeaderChanged += (_, first, second) => _events.Add("lead " + Text(first) + " " + Text(second));
        return formation;
    }

    /// <summary>
    /// Names give the roles in cells (0,0) and (0,1) before the swap. With one captain the list
    /// stays as it is, and the new column decides the status: hero 1 with entry 0 becomes inactive
    /// in column 1. With two captains their entries are exchanged, so the roles stay with the
    /// cells. In "inactive/inactive", [2, 1] becomes [1, 2]; left unchanged, both heroes would turn
    /// active.
    /// </summary>
    public static TheoryData<string, string, int[], int[], string> Swaps => new()
    {
        { "none/none", "1@0,0 2@0,1", [-2, -2, -2], [-2, -2, -2], "lead - -" },
        { "active/empty", "1@0,0", [1, -2, -2], [1, -2, -2], "lead 1:Inactive:0 -" },
        { "none/active", "2@0,0 1@0,1", [-2, 1, -2], [-2, 1, -2], "lead 1:Inactive:1 -" },
        { "none/inactive", "2@0,0 1@0,1", [1, -2, -2], [1, -2, -2], "lead 1:Active:0 -" },
        { "inactive/empty", "1@0,0", [-2, 1, -2], [-2, 1, -2], "lead 1:Active:1 -" },
        { "inactive/inactive", "1@0,0 2@0,1", [2, 1, -2], [1, 2, -2], "lead 2:Inactive:1 1:Inactive:0" },
        { "inactive/active", "1@0,0 2@0,1", [-2, 2, 1], [-2, 1, 2], "lead 1:Active:1 2:Inactive:2" },
        { "active/inactive", "1@0,0 2@0,1", [1, -2, 2], [2, -2, 1], "lead 2:Active:0 1:Inactive:2" },
        { "active/active", "1@0,0 2@0,1", [1, 2, -2], [2, 1, -2], "lead 1:Active:1 2:Active:0" },
    };

    /// <summary>Each case swaps cell (0,0) with cell (0,1).</summary>
    [Theory]
    [MemberData(nameof(Swaps))]
    public void Swapping_moves_captain_entries_by_the_roles_of_both_cells(string name, string cells, int[] before, int[] after, string lead)
    {
        var formation = Formation(cells, before);
        // Both occupants are read before the swap, since the cells hold the opposite heroes
        // afterwards.
        var (a, b) = (formation[0, 0], formation[0, 1]);
        formation.Swap(0, 0, 0, 1);

        Assert.Equal(after, formation.CaptainIndexs);
        Assert.Same(a, formation[0, 1]);
        Assert.Same(b, formation[0, 0]);
        // Both cell events come first, each with its former occupant, and a single leader event
        // closes the swap.
        Assert.Equal(["cell 0,0 was " + (a?.LocalID.ToString() ?? "-"), "cell 0,1 was " + (b?.LocalID.ToString() ?? "-"), lead], _events);
        // The name only labels the case; this gives the parameter a use.
        Assert.NotNull(name);
    }

    [Fact]
    public void Within_one_column_only_two_active_captains_would_move_entries()
    {
        // Both cells are in column 0, so captain 1 keeps its entry and stays active in its new
        // row. The leader event still comes, with nobody in it.
        var formation = Formation("1@0,0 2@1,0", 1, -2, -2);
        formation.Swap(0, 0, 1, 0);
        Assert.Equal([1, -2, -2], formation.CaptainIndexs);
        Assert.Equal("lead - -", _events[^1]);
        Assert.Equal(CaptainStatus.Active, formation.resolveRole(formation[1, 0]));
    }

    [Fact]
    public void Captain_queries_read_roles_by_column()
    {
        // Entry 0 names hero 3, who stands in column 1 and is therefore inactive. Entry 2 names 9,
        // which is in no cell, so it is left out of Captains and of the count.
        var formation = Formation("1@0,0 2@1,0 3@0,1", 3, -2, 9);
        Assert.Equal(CaptainStatus.Inactive, formation.resolveRole(formation[0, 1]));
        Assert.Equal(CaptainStatus.None, formation.resolveRole(formation[0, 0]));
        // With no active captain the inactive one is returned.
        Assert.Same(formation[0, 1], formation.Captain);
        Assert.Equal(["3:Inactive:0"], formation.Captains.Select(Text));
        Assert.Equal((1, 0), (formation.CaptainsCount, formation.ActiveCaptainsCount));
        // Column 5 does not exist in the formation, and the answer is null and not an exception.
        Assert.Null(formation.ActiveCaptain(5));
        Assert.True(formation.IsCaptain(formation[0, 1]));
        Assert.False(formation.IsActiveCaptain(formation[0, 1]));

        // No captain is named here, so Captain falls back to the first hero; without heroes it is
        // null.
        var plain = Formation("1@0,0 2@0,1");
        Assert.Same(plain[0, 0], plain.Captain);
        Assert.Null(Formation("").Captain);
    }

    [Fact]
    public void Promoting_an_inactive_captain_demotes_the_active_one_of_its_column()
    {
        // Hero 2 stands in column 0 but is named by entry 2, so it is inactive. Promoting moves it
        // to entry 0 and empties entry 2, and hero 1 loses its captaincy entirely.
        var formation = Formation("1@0,0 2@1,0 3@0,2", 1, -2, 2);
        formation.Promote(formation[1, 0]);
        Assert.Equal([2, -2, -2], formation.CaptainIndexs);
        Assert.Equal(["lead 1:None:0 2:Active:0"], _events);

        // Hero 2 is active already, so no one is demoted and the first half of the event is empty.
        formation.Promote(formation[1, 0]);
        Assert.Equal("lead - 2:Active:0", _events[^1]);
    }

    [Fact]
    public void Taking_off_the_only_captain_promotes_the_first_hero_column_by_column()
    {
        // Hero 2 in row 2 of column 0 is found before hero 3 in row 0 of column 1. A search row by
        // row would have promoted hero 3.
        var formation = Formation("1@0,0 3@0,1 2@2,0", 1, -2, -2);
        Assert.Same(formation, formation.GetOff(formation[0, 0]));
        Assert.Null(formation[0, 0]);
        Assert.Equal([2, -2, -2], formation.CaptainIndexs);

        // The last hero of a formation is not taken off, so the cell stays filled.
        var single = Formation("4@0,0", 4);
        single.GetOff(single[0, 0]);
        Assert.NotNull(single[0, 0]);
    }

    [Fact]
    public void Taking_off_unequips_the_hero_into_the_bag()
    {
        var formation = Formation("1@0,0 2@0,1");
        var hero = formation[0, 0]!;
        var gear = new GearHolding(Gear.Get(20000101), 31, 1);
        hero.SetGear(0, gear);
        formation.GetOff(hero);
        // Both ends of the link are cut, the hero's slot and the gear's User, before the gear
        // counts as lying in the bag.
        Assert.Null(hero.GetGear(0));
        Assert.Null(gear.User);
        Assert.Contains(gear, Me.Ins.Luggage.Gears);
    }

    [Fact]
    public void Adding_fills_the_first_free_cell_column_by_column_and_replacing_inherits_the_entry()
    {
        // Column 0 is full, so the next hero goes to row 0 of column 1. It is created without an
        // owner and receives the formation's player as one.
        var formation = Formation("1@0,0 2@1,0 3@2,0", 1);
        var fourth = new Hero(HeroConfig.Get(140201), null, 4);
        formation.AddOrReplace(null, -1, fourth);
        Assert.Same(fourth, formation[0, 1]);
        Assert.Same(Me.Ins, fourth.Owner);

        var fifth = new Hero(HeroConfig.Get(140201), null, 5);
        // Hero 1 held entry 0, so its replacement must take that entry over; otherwise the list
        // would name a hero who is no longer in the formation.
        formation.AddOrReplace(formation[0, 0], 0, fifth);
        Assert.Same(fifth, formation[0, 0]);
        Assert.Equal(5, formation.CaptainIndexs[0]);

        // Index 8 is the last of the nine cells, counted from 0: row 2 of column 2.
        formation.AddOrReplace(null, 8, new Hero(HeroConfig.Get(140201), null, 6));
        Assert.Equal(6, formation[2, 2]!.LocalID);
    }

    [Fact]
    public void A_lent_hero_swaps_in_and_the_captain_events_follow_one_frame_later()
    {
        // The clock has to be in place before the swap, because part of the events waits for the
        // next frame.
        using var clock = new ClockDrivenHost();
        var formation = Formation("1@0,0 2@0,1", -2, 2, -2);
        var puppet = formation[0, 1]!;
        var old = formation.SwapOutPuppet(0, 0, puppet);

        Assert.Equal(1, old!.LocalID);
        // The displaced hero is both returned and kept in puppetHolder, from where PuppetHoming
        // later takes it.
        Assert.Same(old, formation.puppetHolder);
        Assert.Equal(["cell 0,0 was 1"], _events);
        // One frame brings the leader event and then the cell event a second time.
        clock.Frame(0);
        Assert.Equal(["cell 0,0 was 1", "lead 2:Inactive:1 -", "cell 0,0 was 1"], _events);

        // The recorded events are cleared after this change, so the final check covers
        // PuppetHoming alone.
        formation[0, 1] = null;
        _events.Clear();
        formation.PuppetHoming();
        // Hero 1 returns to row 1 of column 0, not to the cell it gave up, and no event is raised.
        Assert.Same(old, formation[1, 0]);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_lent_leader_above_another_leader_is_upside_down()
    {
        var formation = Formation("1@0,0 2@1,0");
        // Both heroes need a leader talent. Two leaders in one column are not enough, though: only
        // marking the upper one as supporter turns the answer to true.
        foreach (var hero in new[] { formation[0, 0]!, formation[1, 0]! }) hero.Talent = Orlin.ProjectMirel.UI.DataModel.Skill.Get(510101);
        Assert.False(formation.IsSupporterUpSideDown(0));
        Hero.MarkHeroAsSupporter(formation[0, 0]);
        Assert.True(formation.IsSupporterUpSideDown(0));
        Assert.Same(formation[0, 0], formation.Supporter(0));
        // Column 3 lies beyond the three columns and gives false.
        Assert.False(formation.IsSupporterUpSideDown(3));
    }
}
