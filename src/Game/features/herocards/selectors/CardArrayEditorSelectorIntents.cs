namespace Orlin.ProjectMirel.Features.HeroCards.Selectors;

using EState = UICommonItem.EState;

/// <summary>
/// The formation editor's hero picker: one pick confirms. The formation's heroes head the list but cannot be taken,
/// nor can a hero on a bond position or one of a group the formation (or a bond position) already fields.
/// </summary>
public sealed class CardArrayEditorSelectorIntents(Hero? mainHero) : CardMultiSelectorBaseIntents
{
    static Me Me => Me.Ins;

    /// <summary>The hero being replaced; none when a hero is added to an empty place.</summary>
    public Hero? MainHero { get; } = mainHero;

    static BattleArray? EditedArray => Me.CrossType != 0 ? Me.ActiveArray : Me.PurchAcrdActiveArray;

    public override void SetPanelSettings(UICommonMultiSelector panel)
    {
        panel.MaxSelectionCount = 1;
        panel.AutoConfirmMode = true;
        panel.bIncludeUnload = MainHero is not null && ((EditedArray?.MyCardCount ?? 0) > 1 || Me.FetterOnBack);
    }

    /// <summary>The formation's heroes, then every other battle hero, each by rarity and level; never the replaced hero.</summary>
    public override IEnumerable<ItemHolding?> GetFilterList()
    {
        var array = EditedArray;
        var inArray = (array?.MyCards ?? []).Where(h => h.LocalID != MainHero?.LocalID).ToList();
        var others = Me.HeroList.Heroes.Where(h => h.LocalID != MainHero?.LocalID && !inArray.Contains(h) && array?.FindHeroByLocalID(h, out _, out _) != true
            && h.Config?.CardType is not (HeroCardType.GoldCard or HeroCardType.MaterialCard)).ToList();
        return [.. FilterX.SortCardByRarityLevel(inArray), .. FilterX.SortCardByRarityLevel(others)];
    }

    protected override void internalSetData(SceneObject widget, ItemHoldingGroup pair, EState state1, EState state2)
    {
        base.internalSetData(widget, pair, state1, state2);
        if (widget.GetComponent<UICommonItemGroup>() is not { } row) return;
        Mark(row.itemGroup[0], pair.Item1 as Hero);
        Mark(row.itemGroup[1], pair.Item2 as Hero);
    }

    void Mark(UICommonItem? cell, Hero? hero)
    {
        if (cell is null || hero is null) return;
        if (isDuplicate(hero))
        {
            cell.ShowTag(UICommonItem.ETag.CardDuplicate);
            cell.SetState(EState.CannotSelection);
        }
        else if (isInArray(hero)) cell.SetState(EState.CannotSelection);
        else if (Me.FerrerArrayHeroInfo is { Length: > 0 } && CheckHaveCard(hero)) cell.SetState(EState.CannotSelection);
        else cell.ShowTag(UICommonItem.ETag.None);
    }

    /// <summary>Another hero of the group stands in the formation (the replaced hero's group excepted), or on a bond position.</summary>
    public bool isDuplicate(Hero hero)
    {
        var group = hero.Config?.GroupID;
        var mainGroup = MainHero?.Config?.GroupID;
        var fielded = (EditedArray?.MyCards ?? []).Where(h => MainHero is null || h.Config?.GroupID != mainGroup);
        if (fielded.Any(h => h.Config?.GroupID == group && h.LocalID != hero.LocalID)) return true;
        return (Me.FerrerArrayHeroInfo ?? []).Any(h => h is not null && h.Config?.GroupID == group && h.LocalID != hero.LocalID);
    }

    public bool isInArray(Hero hero) => EditedArray?.FindHeroByLocalID(hero, out _, out _) == true;

    public static bool CheckHaveCard(Hero? hero) =>
        hero is not null && Me.FerrerArrayHeroInfo is { } positions && positions.Any(h => h?.LocalID == hero.LocalID);
}
