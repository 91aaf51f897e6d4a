/*
 * Runs the item bag: it gathers the usable holdings from the luggage, sorts them, pairs them into
 * rows and enters the virtual list a frame later. Pressing a cell opens a details popup whose
 * callback rebuilds the whole list if the item was used. The row handlers are set once at
 * initialisation, and the button handlers last from prepare to clear.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>
/// The item bag: the consumables, skill stones and refine stones held, rarest first, two to a row. A press opens the
/// item's details with its use; a use rebuilds the bag.
/// </summary>
public sealed class ItemBagManager : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;

    const string Category = "UI";
    public const string RowTemplate = "UIItemItemGroup", RowBundle = "uiitemitemgroup";
    const int SeparatorHeight = 10;

    public UIItemItemList? itemList;
    public EventListener? btnHome, btnReturn;
    public SceneObject? _emptyGo;
    public OrlinAnimatorTotalCommander? emptyAnim;

    public List<ItemHolding> Items { get; private set; } = [];

    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }

    /// <summary>Builds the list again from the luggage and enters it a frame later.</summary>
    public void SetData()
    {
        // The list is taken down before its rows are replaced, as this also runs after a use,
        // while the list is onscreen.
        itemList?.Dispose();
        var luggage = Me.Luggage;
        // Used-up stacks with a count of 0 are left out. The result is a new list, so sorting it
        // leaves the luggage's own order alone.
        Items = [.. luggage.Consumables.Concat(luggage.SkillStones).Concat(luggage.RefineStones).Where(h => h.Count > 0)];
        Items.Sort(UIAeSorting.ItemSort);
        if (itemList?.DataList is { } rows)
        {
            rows.Clear();
            foreach (var row in HoldingCouple.Rows(Items)) rows.Add(row);
        }
        var empty = Items.Count == 0;
        _emptyGo?.SetActive(empty);
        if (empty) emptyAnim?.PlayAll(null);
        Defer.Frames(1, () =>
        {
            // Checked a frame later, as the screen may have closed meanwhile; an empty bag shows
            // only its notice.
            if (State < UIState.Inited || empty) return;
            itemList?.Prepare();
            itemList?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        });
    }

    void OnItemSelected(ItemHolding holding)
    {
        DebugLog.LogError("Item bag --- OnItemSelected", Category);
        Global?.FloatingBoardManager?.ShowInfoScourcePopup(holding, (used, _) =>
        {
            // Closing the popup without a use leaves the list and its scroll position untouched.
            if (used) SetData();
        }, null, null, true);
    }

    void WireRow(UIItemItemGroup row)
    {
        row.Dragger = itemList?.ScrollView;
        // Empty places in a row are skipped.
        foreach (var cell in row.itemGroup) cell?.OnSelected = OnItemSelected;
    }

    void BindRow(UIItemItemGroup row, HoldingCouple couple)
    {
        row.SetData(couple.item1, couple.item2);
        row.LoadTexture();
    }

    protected override void DoInit()
    {
        if (itemList is null) return;
        // Set before Init; the last handler clears a row by binding nulls.
        itemList.Visualizer = new TemplateRows<UIItemItemGroup, HoldingCouple>(RowTemplate, RowBundle, SeparatorHeight, () => itemList,
            WireRow, BindRow, row => row.SetData(null, null));
        itemList.Init();
    }

    protected override void DoPrepare()
    {
        btnHome?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        btnReturn?.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
        itemList?.Prepare();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // The exit callback must run on both branches, otherwise the screen would wait forever for
        // a list that is already offscreen.
        if (itemList is { State: > UIState.Offscreen } list) list.Dispose(onExitScreen, playEffects: true, blockScreen: true);
        else DelegateX.InvokeSafely(onExitScreen);
    }

    protected override void DoClearData()
    {
        btnHome?.OnClickEvent = null;
        btnReturn?.OnClickEvent = null;
        OnReturn = OnHomePage = null;
        itemList?.DataList?.Clear();
        Items = [];
        // Having visited the bag counts as seeing its new items, so the notice goes off on
        // leaving.
        Notices.NotifyStatusOff(NotifyType.NewItem);
        _emptyGo?.SetActive(false);
    }
}
