/*
 * Checks how BondsConfig rows become couplings, when each kind of coupling is triggered, and how
 * its text reads. The base constructor puts six hand-made rows in place of the table, so the
 * expected ids, bonuses and log lines follow from them. Field puts heroes into the active
 * formation and Positions fills the player's bond positions; the hero bond test combines both
 * before asking IsTriggered. HeroTriggeredCoupling.IsInFerrer is static and changes from one
 * evaluation to the next, so it must be read right after the call it describes.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

/// <summary>
/// The type decides what the listed ids mean: 1 hero groups, 2 gear ids, 3 skill groups. Row 105
/// belongs to the unknown group 99, and row 106 has no bonus column; both exist to exercise the
/// error paths.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BondTests() : ModelFixture(("BondsConfig", _ => new JsonArray(
    Bond(101, 1, 1, [2, 3, 4], ("Hp", 500), ("Attack", 800)),
    Bond(102, 2, 1, [4, 3], ("Speed", 1000)),
    Bond(103, 3, 2, [20000101, 20000402], ("Defense", 1550)),
    Bond(104, 4, 3, [5104], ("Spirit", 1999)),
    Bond(105, 99, 1, [1], ("Hp", 100)),
    Bond(106, 5, 1, [1]))))
{
    /// <summary>
    /// Bonus values are in ten-thousandths, so Hp 500 becomes an increment of 0.05. Columns that
    /// are not passed are left out of the row altogether.
    /// </summary>
    static JsonObject Bond(int id, int group, int type, int[] ids, params (string Column, int Value)[] columns)
    {
        var row = new JsonObject { ["BondId"] = id, ["CardGroupId"] = group, ["Type"] = type, ["BondIds"] = new JsonArray(ids.Select(i => (JsonNode)i).ToArray()) };
        foreach (var (column, value) in columns) row[column] = value;
        return row;
    }

    /// <summary>The local player's active formation of the given heroes, one per column from column 0.</summary>
    static Hero[] Field(params int[] configIds)
    {
        var formation = new BattleArray(Me.Ins);
        formation.AddColumn(3, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        var heroes = configIds.Select((id, i) => new Hero(HeroConfig.Get(id), Me.Ins, i + 1)).ToArray();
        for (var i = 0; i < heroes.Length; i++) formation[0, i] = heroes[i];
        Me.Ins.AddArray(formation);
        return heroes;
    }

    /// <summary>
    /// Local ids start at 100 so that they do not clash with those from Field, which start at 1.
    /// Index 0 of the array stays null, so the first hero stands at index 1, the value later read
    /// from Findex.
    /// </summary>
    static Hero[] Positions(params int[] configIds)
    {
        var heroes = configIds.Select((id, i) => new Hero(HeroConfig.Get(id), Me.Ins, 100 + i)).ToArray();
        Me.Ins.FerrerArrayHeroInfo = [null, .. heroes];
        return heroes;
    }

    [Fact]
    public void Rows_become_bonds_with_the_first_positive_column_as_their_bonus()
    {
        // 105 is missing because its group is rejected, while 106 is kept although it has no
        // bonus.
        Assert.Equal([101, 102, 103, 104, 106], AbstractCoupling.Couplings.Select(c => c.ID));
        var buff = Assert.IsType<PercentageBuff>(AbstractCoupling.Get(101)!.Buff);
        // Row 101 has both Hp 500 and Attack 800. The first positive column wins, so the buff is
        // 500 / 10000 = 0.05 on Health and the attack value is ignored.
        Assert.Equal(("Coupling101", EAttrType.Health, 0.05f), (buff.Name, buff.AttrType, buff.Increment));
        Assert.Single(Lines("Invalid target hero group id: 99"));
        Assert.Null(AbstractCoupling.Get(106)!.Buff);
        Assert.Single(Lines("Invalid coupling spec: buffName: Coupling106"));
        Assert.IsType<GearTriggeredCoupling>(AbstractCoupling.Get(103));
        Assert.IsType<SkillTriggeredCoupling>(AbstractCoupling.Get(104));
    }

    [Fact]
    public void Every_grade_of_a_group_shares_one_bond_list_and_a_second_run_is_refused()
    {
        var list = HeroConfig.Get(140101)!.Couplings;
        // The two ids are grades of one hero group, so they must return the same list instance and
        // not equal copies.
        Assert.Same(list, HeroConfig.Get(140102)!.Couplings);
        Assert.Equal([101], list!.Select(c => c.ID));
        // The tables are already loaded, so this is the second run. It must only log; running
        // again could add the bonds twice to the shared lists.
        HeroConfig.InitCouplings();
        Assert.Single(Lines("The coupling config has been loaded already"));
        Assert.Same(list, HeroConfig.Get(140101)!.Couplings);
    }

    [Fact]
    public void A_hero_bond_counts_bond_positions_and_the_flag_tells_about_the_last_group()
    {
        var bond = AbstractCoupling.Get(101)!;
        var two = Field(140101, 140201, 140301)[0];
        // Bond 101 needs groups 2, 3 and 4, and the field supplies only the first two. Placing
        // 140401 at a bond position below completes it.
        Assert.False(bond.IsTriggered(two));

        Positions(140401);
        Assert.True(bond.IsTriggered(two));
        Assert.True(HeroTriggeredCoupling.IsInFerrer);
        Assert.Equal(1, ((HeroTriggeredCoupling)bond).Findex);

        // First group only at a bond position, last one fielded: active, and the flag speaks of the last group.
        Assert.True(AbstractCoupling.Get(102)!.IsTriggered(two));
        Assert.False(HeroTriggeredCoupling.IsInFerrer);

        // A hero without an owner has no formation or bond positions to look in, so the answer is
        // false and not an exception.
        Assert.False(bond.IsTriggered(new Hero(HeroConfig.Get(140101), null, 9)));
        // With CrossType 0 the same field and positions no longer satisfy the bond. It is set last
        // because the checks above depend on its former value.
        Me.Ins.CrossType = 0;
        Assert.False(bond.IsTriggered(two));
    }

    [Fact]
    public void Gear_bonds_fire_on_any_listed_gear_and_skill_bonds_on_the_talent_alone()
    {
        var hero = Field(140301)[0];
        var gear = AbstractCoupling.Get(103)!;
        Assert.False(gear.IsTriggered(hero));
        // Only the second of the two listed pieces is worn, which is enough; a gear bond does not
        // ask for the full list.
        hero.SetGear(1, new GearHolding(Gear.Get(20000402), 7, 1));
        Assert.True(gear.IsTriggered(hero));

        var skill = AbstractCoupling.Get(104)!;
        // The hero stands alone in the formation, so its own talent from group 5104 decides,
        // without partners.
        Assert.True(skill.IsTriggered(Field(140401)[0]));
        Assert.False(skill.IsTriggered(hero));
    }

    /// <summary>
    /// 0.155 is 15.5 percent and is cut to 15. 0.1999 is 19.99, which first rounds to 20.0 and so
    /// gives 20; cutting alone would give 19.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "+5%")]
    [InlineData(0.155f, "+15%")]
    [InlineData(0.1999f, "+20%")]
    [InlineData(0f, "+0%")]
    public void Percentages_round_to_one_decimal_then_cut(float value, string text) =>
        Assert.Equal(text, AbstractCoupling.FormatToPercentage(value));

    [Fact]
    public void A_bond_reads_as_its_triggers_then_the_bonus()
    {
        // Each name brings its own comma, so the last one also separates the triggers from the
        // bonus.
        var names = string.Concat(new[] { 2, 3, 4 }.Select(g => HeroConfig.GetGroup(g)!.Name + ","));
        Assert.Equal(names + "生命+5%", AbstractCoupling.Get(101)!.ToString());
        Assert.Equal(Gear.Get(20000101)!.Name + "," + Gear.Get(20000402)!.Name + ",防御+15%", AbstractCoupling.Get(103)!.ToString());
        Assert.Equal(Skill.GetGroup(5104)!.Name + ",精神+20%", AbstractCoupling.Get(104)!.ToString());
    }
}
