/*
 * Binds holdings to the cells of a two-column list and turns input on a cell into a selection or a
 * scroll. The row passes its Dragger and one holding to each cell; a cell given null hides itself,
 * and the row's Shows tests for that same null. Clicks go to the cell's OnSelected, while press,
 * drag and wheel go to the scroll view, so the list can be moved from on top of a cell.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>An item cell of the item bag: the portrait with the name and the count held.</summary>
public sealed class UIItemItem : OrlinUIBase
{
    public UILuggagePortrait? Portrait;
    public Label? ItemCount;
    public EventListener? MainButton;
    public ScrollView? Dragger;

    public Action<ItemHolding>? OnSelected { get; set; }

    public ItemHolding? Holding { get; private set; }

    public void SetData(ItemHolding? holding)
    {
        Holding = holding;
        if (holding is null)
        {
            Object.SetActive(false);
            Portrait?.Clear();
            return;
        }
        Object.SetActive(true);
        if (Portrait is not null) Portrait.Holding = holding;
        // A cell can be given a new holding while its portrait is already on screen; entering is
        // then skipped and only the holding changes.
        if (Portrait is { State: < UIState.Onscreen }) Portrait.EnterScreen();
        if (ItemCount is not null) ItemCount.Text = holding.Count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void DoPrepare()
    {
        Portrait?.Prepare();
        if (MainButton is null) return;
        MainButton.OnClickEvent = _ =>
        {
            // Holding is read at the time of the click, so this handler, wired once, reports
            // whatever the cell shows by then.
            if (Holding is not null) DelegateX.InvokeSafely(OnSelected, Holding);
        };
        MainButton.OnPressEvent = (_, pressed) => Dragger?.Press(pressed);
        MainButton.OnDragEvent = (_, delta) => Dragger?.Drag(delta);
        MainButton.OnScrollEvent = (_, delta) => Dragger?.Scroll(delta);
    }
}

/// <summary>A row of two item cells; the second hides in a last row of one.</summary>
public sealed class UIItemItemGroup : UITwoCellRow<UIItemItem>
{
    public ScrollView? Dragger;

    public void SetData(ItemHolding? item1, ItemHolding? item2)
    {
        foreach (var cell in itemGroup) cell?.Dragger = Dragger;
        itemGroup[0]?.SetData(item1);
        itemGroup[1]?.SetData(item2);
    }

    protected override bool Shows(UIItemItem cell) => cell.Holding is not null;

    /// <summary>
    /// Empty because SetData of the cell already brings its portrait on screen.
    /// </summary>
    protected override void LoadPortrait(UIItemItem cell) { }
}
