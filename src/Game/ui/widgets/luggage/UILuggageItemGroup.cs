namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>A row of two gear or skill cells; the second hides in a last row of one, and the first can be the unload tile.</summary>
public abstract class UILuggageItemGroup<TCell> : UITwoCellRow<TCell> where TCell : UILuggageItem
{
    public ScrollView? Dragger;

    /// <summary>Raised by the unload tile.</summary>
    public Action? OnUnload { get; set; }

    public void SetData(ItemHolding? item1, ItemHolding? item2, BagStatus status, bool inSelector)
    {
        Drag();
        itemGroup[0]?.SetData(item1, status, inSelector);
        itemGroup[1]?.SetData(item2, status, inSelector);
    }

    /// <summary>The selector's form of both cells.</summary>
    public void SetData(ItemHolding? item1, ItemHolding? item2, bool inSelector)
    {
        Drag();
        itemGroup[0]?.SetData(item1, inSelector);
        itemGroup[1]?.SetData(item2, inSelector);
    }

    /// <summary>The first cell takes the worn thing off; the second shows the holding.</summary>
    public void SetDataWithUnload(ItemHolding? item2, bool inSelector)
    {
        Drag();
        itemGroup[0]?.SetUnloadButton(() => Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(OnUnload));
        itemGroup[1]?.SetData(item2, inSelector);
    }

    void Drag()
    {
        foreach (var cell in itemGroup) cell?.Dragger = Dragger;
    }

    protected override bool Shows(TCell cell) => cell.Object.ActiveSelf;

    protected override void LoadPortrait(TCell cell) { }
}

/// <summary>A row of two gear cells.</summary>
public sealed class UIGearItemGroup : UILuggageItemGroup<UIGearItem>;

/// <summary>A row of two skill cells.</summary>
public sealed class UISkillItemGroup : UILuggageItemGroup<UISkillItem>;
