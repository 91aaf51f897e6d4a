/*
 * Judges what the bond displayer writes and whether it calls a bond in force, on heroes and
 * formations built for each case. Show hands a card and a formation to the displayer and returns
 * its text, its verdict and whether its background is tinted. Partners can count from the
 * formation or from the bond positions, which are shared state: FerrerArrayHeroInfo holds who
 * stands there and FerrersArray.InsTabel a number that sets the strength. Both are emptied before
 * and after each test.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Editor;
using Orlin.ProjectMirel.Features.Formation.Bonds;

namespace Game.Tests.Features.HeroCards;

/// <summary>
/// The bond displayer on the sample bonds: 140101's attack +10% with group 2, 140701's critical +10% with groups 8
/// and 5, and 140501's defence +15% for wearing gear 20000503 or 20000504, judged in formations made for each case.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardBondTests : IDisposable
{
    readonly GameSession _session = new();
    readonly UICeCouplingDisplayer _bond;
    /// <summary>
    /// Each made hero takes the next number from 900 on, so that two heroes of one formation are
    /// told apart.
    /// </summary>
    int _nextId = 900;

    public CardBondTests()
    {
        _session.EnterGame();
        // A list of bond positions that is present at all changes the text, even with empty
        // places, so null and not an empty list is the starting point.
        Me.Ins.FerrerArrayHeroInfo = null;
        FerrersArray.InsTabel.Clear();
        var o = new SceneObject("Bond");
        _bond = o.AddComponent<UICeCouplingDisplayer>();
        _bond.desc = new SceneObject("Desc", o).AddComponent<Label>();
        _bond.bg = new SceneObject("BG", o).AddComponent<Sprite>();
    }

    public void Dispose()
    {
        Me.Ins.FerrerArrayHeroInfo = null;
        FerrersArray.InsTabel.Clear();
        _session.Dispose();
    }

    Hero Make(int configId) => new(HeroConfig.Get(configId), Me.Ins, _nextId++);

    static BattleArray Formation(params Hero[] heroes)
    {
        var formation = new BattleArray(Me.Ins);
        formation.AddColumn(3, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        // Heroes fill the first index before the second: the second stays 0 until RowCount heroes
        // are placed, then becomes 1.
        for (var i = 0; i < heroes.Length; i++) formation[i % BattleArray.RowCount, i / BattleArray.RowCount] = heroes[i];
        return formation;
    }

    (string Text, bool InForce, bool Tinted) Show(Hero card, BattleArray formation)
    {
        // Single throws for a hero with no bond or with several, so only heroes with exactly one
        // can be shown here.
        _bond.Set(card.Config!.Couplings!.Single(), card, formation);
        // Line breaks are taken out, so the expected texts do not depend on where the displayer
        // wraps.
        return (_bond.desc!.Text.Replace("\n", "", StringComparison.Ordinal), _bond.InForce, _bond.bg!.Color == UICeCouplingDisplayer.BondPositionTint);
    }

    static string Name(int group) => HeroConfig.GetGroup(group)!.Name;

    [Fact]
    public void A_one_partner_bond_is_in_force_with_the_partner_fielded_and_at_a_bond_position_s_strength_when_it_stands_there()
    {
        var (card, partner) = (Make(140101), Make(140201));

        Assert.Equal(("与" + Name(2) + "一起上阵,攻击增加+10%", true, false), Show(card, Formation(card, partner)));
        // The partner is fielded but the card itself is not, so the bond is written the same and
        // is not in force.
        Assert.Equal(("与" + Name(2) + "一起上阵,攻击增加+10%", false, false), Show(card, Formation(Make(140301), partner)));

        // The partner now stands only at bond position 2, where the number 3 gives strength 0.6:
        // 10% x 0.6 = 6%.
        Me.Ins.FerrerArrayHeroInfo = [null, Make(140401), partner];
        FerrersArray.InsTabel[2] = 3;
        Assert.Equal(("与" + Name(2) + "一起上阵,攻击增加+10%X0.6=+6%", true, true), Show(card, Formation(card)));
        // Findex is the place in the list of bond positions where the partner was found.
        Assert.Equal(2, _bond.Findex);
    }

    [Fact]
    public void A_two_partner_bond_takes_the_average_strength_of_the_bond_positions_it_uses()
    {
        var (card, left, right) = (Make(140701), Make(140801), Make(140501));
        var names = Name(8) + "、" + Name(5);

        Assert.Equal(("与" + names + "一起上阵,暴击增加+10%", true, false), Show(card, Formation(card, left, right)));
        // With the bond-position list present, two fielded partners read at full strength.
        Me.Ins.FerrerArrayHeroInfo = [null, null, null];
        Assert.Equal(("与" + names + "一起上阵,暴击增加+10%X1=+10%", true, true), Show(card, Formation(card, left, right)));

        // The partners stand at positions 0 and 2 with the numbers 3 and 4. The first gives 0.6,
        // so an average of 0.7 puts the second at 0.8, and 10% x 0.7 = 7%.
        Me.Ins.FerrerArrayHeroInfo = [left, null, right];
        (FerrersArray.InsTabel[0], FerrersArray.InsTabel[2]) = (3, 4);
        Assert.Equal(("与" + names + "一起上阵,暴击增加+10%X0.7=+7%", true, true), Show(card, Formation(card)));
        Assert.Equal([0, 2], _bond.TribleFindindex);
        // Both partners count twice over here, in the formation and at the positions, yet without
        // the card itself there is no bond.
        Assert.False(Show(card, Formation(Make(140101), left, right)).InForce);
    }

    [Fact]
    public void A_gear_bond_names_its_gears_in_order_and_needs_the_card_in_the_formation()
    {
        var card = Make(140501);
        // The names are joined in the order of the gear numbers, so the displayer must keep that
        // order.
        var gears = Gear.Get(20000503)!.Name + "、" + Gear.Get(20000504)!.Name;

        // The card is fielded but was made without gear, so being in the formation does not put a
        // gear bond in force by itself.
        Assert.Equal(("使用" + gears + "装备,防御增加+15%", false, false), Show(card, Formation(card)));
        Assert.False(Show(card, Formation(Make(140101))).InForce);
    }

    /// <summary>
    /// The percentage is first rounded to one decimal and then cut at the point: 5.96 becomes 6.0
    /// and gives 6, 5.949 becomes 5.9 and gives 5, and 15.5 gives 15, not 16.
    /// </summary>
    [Theory]
    [InlineData(0.155f, "+15%")]
    [InlineData(0.0596f, "+6%")]
    [InlineData(0.05949f, "+5%")]
    [InlineData(0.1f, "+10%")]
    public void Percentages_are_cut_at_the_point_after_one_decimal(float value, string text) =>
        Assert.Equal(text, UICeCouplingDisplayer.Percentage(value));
}
