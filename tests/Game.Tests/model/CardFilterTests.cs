/*
 * Checks which hero cards FilterCardList and FilteredHeroList2 return, and in what order, under
 * the filter settings on Me.Ins. Hold gives the player one hero for each entry of Configs, and the
 * tests compare the config ids that come back. The order of Configs matters, because cards that
 * the filter does not separate stay in the order they were added.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class CardFilterTests : ModelFixture
{
    // Gold mage 150301 (purple), material 150101; battle cards: white 140901, blue 140101, red 140701 and red mage 140801.
    static readonly int[] Configs = [140101, 150101, 140701, 150301, 140901, 140801];

    static Hero[] Hold()
    {
        // CartStatus starts as true so that the test can see FilterCardList reset it.
        var heroes = Configs.Select((id, i) => new Hero(HeroConfig.Get(id), Me.Ins, i + 1) { CartStatus = true }).ToArray();
        foreach (var hero in heroes) Me.Ins.HeroList.AddHero(hero, true, false);
        return heroes;
    }

    static int[] Ids(IEnumerable<Hero> list) => list.Select(h => h.Config!.ID).ToArray();

    [Fact]
    public void The_active_formation_leads_the_battle_cards_and_gold_cards_always_lead()
    {
        var heroes = Hold();
        var formation = new BattleArray(Me.Ins);
        formation.AddColumn(3, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        // The white card is fielded, so it leads the battle cards in spite of its low quality.
        formation[0, 1] = heroes[4];
        Me.Ins.AddArray(formation);

        Assert.Equal([150301, 140901, 140701, 140801, 140101, 150101], Ids(Me.Ins.FilterCardList(false)));
        Assert.All(heroes, h => Assert.False(h.CartStatus));
        // With true, the material 150101 moves from the end to right behind the gold mage.
        Assert.Equal([150301, 150101, 140901, 140701, 140801, 140101], Ids(Me.Ins.FilterCardList(true)));

        Me.Ins.cardFilter = CardFilter.Quality;
        Assert.Equal([150301, 140701, 140801, 140101, 140901, 150101], Ids(Me.Ins.FilterCardList(false)));
        // This value sorts nothing, so the battle cards keep the order in which they were added.
        Me.Ins.cardFilter = CardFilter._NUM;
        Assert.Equal([150301, 140101, 140701, 140901, 140801, 150101], Ids(Me.Ins.FilterCardList(false)));
    }

    /// <summary>
    /// The material is kept whatever the profession, first or last according to matUp;
    /// JobFilter._NUM matches no other card, so it remains alone. QuailtyUp puts purple 150301
    /// before red 140801, and QuailtyDown reverses them.
    /// </summary>
    [Theory]
    [InlineData(JobFilter.All, SortFilter._NUM, false, new[] { 140101, 140701, 150301, 140901, 140801, 150101 })]
    [InlineData(JobFilter.Mage, SortFilter.QuailtyUp, false, new[] { 150301, 140801, 150101 })]
    [InlineData(JobFilter.Mage, SortFilter.QuailtyDown, true, new[] { 150101, 140801, 150301 })]
    [InlineData(JobFilter._NUM, SortFilter.QuailtyDown, false, new[] { 150101 })]
    public void The_editor_list_keeps_a_profession_and_sorts_both_parts(JobFilter job, SortFilter sort, bool matUp, int[] expected)
    {
        Hold();
        (Me.Ins.jobFilter, Me.Ins.sortFilter) = (job, sort);
        Assert.Equal(expected, Ids(Me.Ins.FilteredHeroList2(matUp)));
    }

    [Fact]
    public void No_heroes_give_empty_lists()
    {
        // Hold is not called, so the player has no heroes and both lists must be empty, not null.
        Assert.Empty(Me.Ins.FilterCardList(true));
        Assert.Empty(Me.Ins.FilteredHeroList2(false));
    }
}
