namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

using EState = UICommonItem.EState;
using ETag = UICommonItem.ETag;
using ETab = Orlin.ProjectMirel.Features.HeroCards.Strengthen.CardStrengthenIntent.ETab;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;

/// <summary>
/// The hero pickers of the strengthening tabs. Each one lists the heroes a tab can take, one pick confirming; the pick
/// (or, on return, the hero the screen was opened with) goes to the strengthening intent with the tab, and the picker
/// closes so the screen re-enters on that hero and tab.
/// </summary>
public abstract class CardGrowthSelectorIntents(Hero? mainHero) : CardMultiSelectorBaseIntents
{
    static Me Me => Me.Ins;

    const string Category = "UI";

    public Hero? MainHero { get; } = mainHero;

    protected static BattleArray? Formation => Me.ActiveArray;

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = 1;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = false;
    }

    /// <summary>Opens the picker over the strengthening screen; the pick or the return come back on the tab.</summary>
    public static void Open(CardGrowthSelectorIntents picker, ETab tab)
    {
        picker.E_OnSelect = picks => Return(picks?.OfType<Hero>().FirstOrDefault(), tab);
        picker.E_OnCustomReturn = () => Return(CardUpData.LastCard, tab);
        picker.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }

    /// <summary>Hands the hero and tab to the strengthening intent below and closes the picker on top.</summary>
    public static void Return(Hero? hero, ETab tab)
    {
        if (IntentStack.GetIntentByType(typeof(CardStrengthenIntent)) is CardStrengthenIntent strengthen) strengthen.SetData(hero, tab);
        else DebugLog.LogError("Top intent is not gear strengthen intent!", Category);
        IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }

    protected bool IsMain(Hero hero) => hero.LocalID == MainHero?.LocalID;

    /// <summary>The active formation's heroes other than the main hero.</summary>
    protected List<Hero> FormationHeroes() => [.. (Formation?.MyCards ?? []).Where(h => !IsMain(h))];

    /// <summary>Every other hero that can fight (no gold or material card), outside the active formation.</summary>
    protected List<Hero> OtherBattleHeroes(List<Hero> inFormation) =>
        [.. Me.HeroList.Heroes.Where(h => !IsMain(h) && !inFormation.Contains(h) && !InFormation(h)
            && h.Config?.CardType is not (HeroCardType.GoldCard or HeroCardType.MaterialCard))];

    static bool InFormation(Hero hero) => Formation?.FindHeroByLocalID(hero, out _, out _) == true;

    protected override void internalSetData(SceneObject widget, ItemHoldingGroup pair, EState state1, EState state2)
    {
        base.internalSetData(widget, pair, state1, state2);
        if (widget.GetComponent<UICommonItemGroup>() is not { } row) return;
        Mark(row.itemGroup[0], pair.Item1 as Hero);
        Mark(row.itemGroup[1], pair.Item2 as Hero);
    }

    void Mark(UICommonItem? cell, Hero? hero)
    {
        if (cell is null) return;
        if (hero is null) cell.ShowTag(ETag.None);
        else MarkHero(cell, hero);
    }

    /// <summary>Marks one bound entry; no tag unless a picker says otherwise.</summary>
    protected virtual void MarkHero(UICommonItem cell, Hero hero) => cell.ShowTag(ETag.None);

    protected static bool AtMaxLevel(Hero hero) => hero.Level >= (hero.Config?.MaxLevel ?? 0);
}

/// <summary>The level-up tab's main hero: heroes below their cap first (formation, then others), then those at it.</summary>
public sealed class CardLevelupMainSelectorIntents(Hero? mainHero) : CardGrowthSelectorIntents(mainHero)
{
    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var formation = FormationHeroes();
        var others = OtherBattleHeroes(formation);
        return [.. Sort(formation.Where(h => !AtMaxLevel(h))), .. Sort(others.Where(h => !AtMaxLevel(h))),
            .. Sort(formation.Where(AtMaxLevel)), .. Sort(others.Where(AtMaxLevel))];
    }

    static List<Hero> Sort(IEnumerable<Hero> heroes) => FilterX.SortCardByStarRarityLevel([.. heroes]);

    protected override void MarkHero(UICommonItem cell, Hero hero) => cell.ShowTag(AtMaxLevel(hero) ? ETag.LevelMax : ETag.None);
}

/// <summary>
/// The level-up tab's materials: up to <see cref="max"/> heroes outside the formation, never locked, gold cards or the
/// main hero; material cards first, then the rest weakest first. The materials chosen before come preselected.
/// </summary>
public sealed class CardLevelupMaterialSelectorIntents(Hero? mainHero, List<Hero> selectedList, int max) : CardGrowthSelectorIntents(mainHero)
{
    static Me Me => Me.Ins;

    const string Category = "UI";

    public List<Hero> selectedList { get; } = selectedList;

    public int max { get; } = max;

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = max;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = false;
    }

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var candidates = Me.HeroList.Heroes.Where(h => !IsMain(h) && Formation?.FindHeroByLocalID(h, out _, out _) != true
            && !h.GetLockStatus() && h.Config?.CardType != HeroCardType.GoldCard).ToList();
        var materials = FilterX.SortCardByStarRarityLevel([.. candidates.Where(h => h.Config?.CardType == HeroCardType.MaterialCard)]);
        var rest = FilterX.SortCardByStarRarityLevel([.. candidates.Where(h => h.Config?.CardType != HeroCardType.MaterialCard)]);
        rest.Reverse();
        return [.. materials, .. rest];
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Selector is not { } panel) return;
        foreach (var hero in selectedList) panel.SelectionAdd(hero);
    }

    protected override void MarkHero(UICommonItem cell, Hero hero)
    {
        cell.ShowTag(ETag.None);
        if (cell is UICommonCardItem card) card.ShowExp();
    }

    /// <summary>Opens the picker from an empty material slot: the choice replaces the materials, a return or unload keeps those copied before.</summary>
    public static void Open(Hero? mainHero, List<Hero> chosen, int max)
    {
        var picker = new CardLevelupMaterialSelectorIntents(mainHero, [.. chosen], max);
        picker.E_OnSelect = picks =>
        {
            var heroes = picks?.OfType<Hero>().ToList() ?? [];
            DebugLog.Log("OnMatsSelected!:" + heroes.Count, Category);
            if (heroes.Count > max) DebugLog.LogError("Mats count can not over " + max, Category);
            CardUpData.LvupSelectMats.Clear();
            CardUpData.LvupSelectMats.AddRange(heroes.Take(max));
            Return(CardUpData.LastCard, ETab.Levelup);
        };
        picker.E_OnUnload = () => Return(CardUpData.LastCard, ETab.Levelup);
        picker.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }
}

/// <summary>The wake-up tab's hero: heroes ready to wake up first (formation, then others), then the rest, each tagged with what holds it back.</summary>
public sealed class CardWakeupSelectorIntents(Hero? mainHero) : CardGrowthSelectorIntents(mainHero)
{
    static HeroBreakTemplateManager? HeroBreakTemplates => HeroBreakTemplateManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "UI";

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var formation = FormationHeroes();
        var others = OtherBattleHeroes(formation);
        return [.. Sort(formation.Where(IsReady)), .. Sort(others.Where(IsReady)),
            .. Sort(formation.Where(h => !IsReady(h))), .. Sort(others.Where(h => !IsReady(h)))];
    }

    static List<Hero> Sort(IEnumerable<Hero> heroes) => FilterX.SortCardByStarRarityLevel([.. heroes]);

    public static bool IsReady(Hero hero) => hero.Config?.Template.IsMaxBreak == 0 && AtMaxLevel(hero) && MaterialEnough(hero);

    /// <summary>Every material of the hero's wake-up row is held: spare hero copies counted against the number asked, items in the bag.</summary>
    public static bool MaterialEnough(Hero hero)
    {
        if (hero.Config is not { } config) return false;
        if (HeroBreakTemplates?.TryGetItemTemplate(config.ID) is not { } row)
        {
            DebugLog.LogError("break is null! : " + config.ID, Category);
            return false;
        }
        foreach (var need in row.MaterialCards ?? [])
            if (UICardWakeup.SpareCopies(need.Id, hero) < Math.Max(1, need.Number)) return false;
        foreach (var need in row.Materials ?? [])
            if (MiscItem.Get(need.Id) is not { } item || Me.Luggage.GetHoldingCount(item) < need.Number) return false;
        return true;
    }

    protected override void MarkHero(UICommonItem cell, Hero hero)
    {
        if (hero.Config?.Template.IsMaxBreak >= 1) cell.ShowTag(ETag.WakeupMax);
        else if (!AtMaxLevel(hero)) cell.ShowTag(ETag.LevelInsufficient);
        else if (!MaterialEnough(hero)) cell.ShowTag(ETag.MaterialInsufficient);
        else cell.ShowTag(ETag.None);
    }
}

/// <summary>The nurture tab's hero: the formation's heroes, then every other hero that can fight.</summary>
public sealed class CardNurtureSelectorIntents(Hero? mainHero) : CardGrowthSelectorIntents(mainHero)
{
    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var formation = FormationHeroes();
        return [.. FilterX.SortCardByStarRarityLevel(formation), .. FilterX.SortCardByStarRarityLevel(OtherBattleHeroes(formation))];
    }
}

/// <summary>The qi tab's hero: every hero whose group has qi, the shown one included, by score; heroes at the top qi level last.</summary>
public sealed class CardGasSelectorIntents(Hero? mainHero) : CardGrowthSelectorIntents(mainHero)
{
    static Me Me => Me.Ins;
    static CardStrengthGassTemplateManager? CardStrengthGassTemplates => CardStrengthGassTemplateManager.Instance;

    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var heroes = (Formation?.MyCards ?? []).Concat(Me.HeroList.Heroes).Distinct().Where(h => MaxGasLevel(h) >= 0).ToList();
        return heroes.OrderByDescending(Score);
    }

    static int MaxGasLevel(Hero hero) => hero.Config is { } config ? CardStrengthGassTemplates?.GetHeroMaxGassLevel(config.GroupID) ?? -1 : -1;

    static bool AtMaxGas(Hero hero) => MaxGasLevel(hero) is var max && max >= 0 && hero.GasLevel >= max;

    public static long Score(Hero hero)
    {
        var config = hero.Config;
        long score = (hero.IsOnField ? 1_000_000 : 0) + 10_000L * (config?.Star ?? 0) + 1_000L * (int)(config?.Rarity ?? 0)
            + 50L * hero.Level + 5L * (int)(config?.Profession ?? 0);
        return AtMaxGas(hero) ? score - 5_000_000L * hero.GasLevel : score;
    }

    protected override void MarkHero(UICommonItem cell, Hero hero) => cell.ShowTag(AtMaxGas(hero) ? ETag.CardGasLevel : ETag.None);
}
