/*
 * Stores the local player's cards and answers lookups, counts, sorting and selection screens from
 * them. AddHero and RemoveHero update the card lists together with the index by config id, so
 * cards should come and go through them and not by editing the public lists. FilterCardList first
 * lets RebuildWorkingLists split the main list into battle and material cards, then filters and
 * sorts copies of those. New-card notices go to NotifyManager when a card arrives, is marked as
 * seen or is rechecked.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The local player's card bag: the owned cards, the purple-card set's cards and the owned cards by config id.</summary>
public sealed class HeroList : DataModelBase
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    bool mIsChanged = true;
    readonly List<Hero> mHeroCard = [];
    readonly List<Hero> mHeroCardNotInFormaion = [];
    readonly List<Hero> mMaterilCard = [];
    readonly List<Hero> mFormaionCard = [];

    public List<Hero> Heroes { get; } = [];
    public List<Hero> PurchCardHeroes { get; } = [];
    public Dictionary<int, List<Hero>> MyHeroesByCardID { get; } = [];

    /// <summary>Raised when an existing card is replaced.</summary>
    public Action? OnHeroChanged { get; set; }

    /// <summary>A new card arrived since the working lists were last rebuilt.</summary>
    public bool IsChanged => mIsChanged;

    public int Count => Heroes.Count;
    public bool IsCardBagFull => Heroes.Count >= Me.CardMaxNumber;
    /// <summary>
    /// AddHero does not test the limit, so the count can exceed it; 105 cards with a limit of 100
    /// give 0, not -5.
    /// </summary>
    public int CardBagRestSpace => Math.Max(0, Me.CardMaxNumber - Heroes.Count);

    public void ClearHeroList()
    {
        Heroes.Clear();
        MyHeroesByCardID.Clear();
    }

    /// <summary>
    /// An empty entry counts as new too, because RemoveHero leaves the emptied list behind and
    /// GetHeroByID creates one on lookup.
    /// </summary>
    public bool IsNewHero(HeroConfig config) => !MyHeroesByCardID.TryGetValue(config.ID, out var list) || list.Count == 0;

    public bool IsNewHero(Hero hero) => hero.Config is not { } config || IsNewHero(config);

    /// <summary>A count below 1 removes the main list's card of that local id; a known local id is replaced in place.</summary>
    public bool AddHero(Hero h, bool own, bool purple)
    {
        if (h.Count < 1)
        {
            var found = FindByLocalID(h.LocalID, false);
            if (found is null)
            {
                DebugLog.LogWarning("remove hero is fail!!", "UI");
                return false;
            }
            // A removal carries the negated count: -1 matches a held card of count 1.
            Assert.AssertTrue(found.Count == -h.Count);
            RemoveHero(found);
            return true;
        }
        // Runs before the search for an existing card, so a replacement is recorded as well as a
        // new card.
        if (own) (purple ? Me.PurpleCardDictRecords : Me.dictRecords).AddRecord(h);
        var list = purple ? PurchCardHeroes : Heroes;
        var configId = h.Config?.ID ?? 0;
        var index = list.FindIndex(x => x.LocalID == h.LocalID);
        if (index >= 0)
        {
            var old = list[index];
            // The new object takes the old one's position, so the list keeps its order.
            list[index] = h;
            if (MyHeroesByCardID.TryGetValue(configId, out var entry) && entry.IndexOf(old) is var at and >= 0) entry[at] = h;
            // Raised after the list holds the new object, so a listener that searches it finds the
            // replacement.
            DelegateX.InvokeSafely(OnHeroChanged);
            return true;
        }
        mIsChanged = true;
        // The mark needs an own card, while the notice below needs only a first get.
        if (own && h.IsFirstGet) h.IsNew = true;
        if (h.IsFirstGet) Notices.NotifyStatus(NotifyType.NewCard, true);
        list.Add(h);
        GetHeroByID(configId).Add(h);
        return true;
    }

    /// <summary>
    /// The index is good only until the list is sorted or a card is removed.
    /// </summary>
    public int FindIndexByLocalID(int localId, bool purple) => (purple ? PurchCardHeroes : Heroes).FindIndex(h => h.LocalID == localId);

    public Hero? FindByLocalID(int localId, bool purple)
    {
        foreach (var hero in purple ? PurchCardHeroes : Heroes)
            if (hero.LocalID == localId) return hero;
        return null;
    }

    public void RemoveHero(Hero hero)
    {
        Heroes.Remove(hero);
        if (hero.Config is { } config && MyHeroesByCardID.TryGetValue(config.ID, out var entry)) entry.Remove(hero);
    }

    public void MarkAllNewHeroOff()
    {
        foreach (var hero in Heroes) hero.IsNew = false;
        Notices.NotifyStatusOff(NotifyType.NewCard);
    }

    public bool CheckNewCard()
    {
        var any = Heroes.Any(h => h.IsNew);
        // Recomputed from the marks on the main list, so this can also switch the notice off.
        Notices.NotifyStatus(NotifyType.NewCard, any);
        return any;
    }

    /// <summary>
    /// Hands out the index's live list, so a caller's edits change the index. An unknown id gets an
    /// empty entry.
    /// </summary>
    public List<Hero> GetHeroByID(int configId)
    {
        if (!MyHeroesByCardID.TryGetValue(configId, out var list)) MyHeroesByCardID[configId] = list = [];
        return list;
    }

    /// <summary>
    /// Counts the main list, not the index, so purple-set cards are left out.
    /// </summary>
    public int GetHeroCountByConfigID(int configId) =>
        configId < 1 ? 0 : Heroes.Count(h => h.Config?.ID == configId && h.Count > 0);

    public void SortByRarity() => Heroes.Sort(UIAeSorting.Rarity);

    public void Sort(IComparer<Hero> comparer) => Heroes.Sort(comparer);

    /// <summary>The cards a selection screen offers; locked cards are never offered.</summary>
    public List<Hero> FilterCardList(bool addHeroCard, bool addInFormation, bool addMaterilCard, IReadOnlyCollection<ERarity>? forbitRatity, CardSortType sortType, bool isMatFirst)
    {
        RebuildWorkingLists();
        // Copies, because the filters and the sort below would otherwise alter the working lists.
        var battle = addHeroCard ? new List<Hero>(addInFormation ? mHeroCard : mHeroCardNotInFormaion) : [];
        var material = addMaterilCard ? new List<Hero>(mMaterilCard) : [];
        foreach (var part in new[] { battle, material })
        {
            // A card without a config has no rarity to forbid and stays in.
            if (forbitRatity is { Count: > 0 }) part.RemoveAll(h => h.Config is { } c && forbitRatity.Contains(c.Rarity));
            part.RemoveAll(h => h.GetLockStatus());
            // Without a comparer for the sort type, cards keep the main list's order.
            if (UIAeSorting.ForCardSort(sortType) is { } comparer) part.Sort(comparer);
        }
        if (!addMaterilCard) return battle;
        return isMatFirst ? [.. material, .. battle] : [.. battle, .. material];
    }

    void RebuildWorkingLists()
    {
        mHeroCard.Clear();
        mMaterilCard.Clear();
        mIsChanged = false;
        // A card without a config has no card type and lands among the battle cards.
        foreach (var hero in Heroes)
        {
            // Each call of FilterCardList comes through here, so a CartStatus set earlier is lost.
            hero.CartStatus = false;
            (hero.Config?.CardType is HeroCardType.MaterialCard or HeroCardType.GoldCard ? mMaterilCard : mHeroCard).Add(hero);
        }
        mHeroCardNotInFormaion.Clear();
        mHeroCardNotInFormaion.AddRange(mHeroCard);
        mFormaionCard.Clear();
        // Without an active array, the list of cards not in formation equals the full battle list.
        if (Me.ActiveArray is not { } array) return;
        for (var row = 0; row < BattleArray.RowCount; row++)
            for (var column = 0; column < array.ColumnCount; column++)
            {
                if (array[row, column] is not { } hero) continue;
                mFormaionCard.Add(hero);
                mHeroCardNotInFormaion.Remove(hero);
            }
    }
}
