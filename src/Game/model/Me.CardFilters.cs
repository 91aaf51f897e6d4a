namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The card lists of the card bag and the card editor, by the filter choices kept between screens.</summary>
public sealed partial class Me
{
    public CardFilter cardFilter { get; set; }
    public JobFilter jobFilter { get; set; }
    public SortFilter sortFilter { get; set; }

    /// <summary>Gold cards first, then battle and material cards in the order <paramref name="isMatUp"/> picks; cart marks cleared.</summary>
    public List<Hero> FilterCardList(bool isMatUp)
    {
        var gold = new List<Hero>();
        var material = new List<Hero>();
        var battle = new List<Hero>();
        foreach (var hero in HeroList.Heroes)
        {
            hero.CartStatus = false;
            (hero.Config?.CardType switch
            {
                HeroCardType.GoldCard => gold,
                HeroCardType.MaterialCard => material,
                _ => battle,
            }).Add(hero);
        }
        // The card filter's choices are those of the card sort.
        var comparer = UIAeSorting.ForCardSort((CardSortType)cardFilter);
        if (cardFilter == CardFilter.Default)
        {
            // The active formation's heroes lead the battle cards, row by row.
            var front = new List<Hero>();
            if (ActiveArray is { } formation)
                for (var row = 0; row < BattleArray.RowCount; row++)
                    for (var column = 0; column < formation.ColumnCount; column++)
                        if (formation[row, column] is { } hero && battle.Remove(hero)) front.Add(hero);
            front.Sort(comparer);
            battle.Sort(comparer);
            battle.InsertRange(0, front);
        }
        else if (comparer is not null) battle.Sort(comparer);
        if (comparer is not null)
        {
            gold.Sort(comparer);
            material.Sort(comparer);
        }
        return isMatUp ? [.. gold, .. material, .. battle] : [.. gold, .. battle, .. material];
    }

    /// <summary>The card editor's list: heroes of the chosen profession and material cards, each sorted.</summary>
    public List<Hero> FilteredHeroList2(bool isMatUp)
    {
        var material = new List<Hero>();
        var others = new List<Hero>();
        foreach (var hero in HeroList.Heroes) (hero.Config?.CardType == HeroCardType.MaterialCard ? material : others).Add(hero);
        EHeroProfession? profession = jobFilter switch
        {
            JobFilter.HeavySwordsman => EHeroProfession.HeavySwordsman,
            JobFilter.LightSwordsman => EHeroProfession.LightSwordsman,
            JobFilter.Mage => EHeroProfession.Mage,
            JobFilter.Fighter => EHeroProfession.Fighter,
            _ => null,
        };
        var filtered = jobFilter switch
        {
            JobFilter.All => others,
            _ when profession is { } p => others.Where(h => h.Config?.Profession == p).ToList(),
            _ => [],
        };
        IComparer<Hero>? comparer = sortFilter switch
        {
            SortFilter.QuailtyDown => UIAeSorting.Rarity,
            SortFilter.QuailtyUp => UIAeSorting.RarityUp,
            SortFilter.StarDown => UIAeSorting.Star,
            SortFilter.StarUp => UIAeSorting.StarUp,
            SortFilter.RankDown => UIAeSorting.Rank,
            SortFilter.RankUp => UIAeSorting.RankUp,
            _ => null,
        };
        if (comparer is not null)
        {
            filtered.Sort(comparer);
            material.Sort(comparer);
        }
        return isMatUp ? [.. material, .. filtered] : [.. filtered, .. material];
    }
}
