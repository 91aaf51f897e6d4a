using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>The luggage's reusable list of holdings, one row each.</summary>
public sealed class UILgList : OrlinUIReusableListAnimator<ItemHolding>;

/// <summary>
/// The gear picker panel ("GearSelector"): a filter bar of all gear and the four slots over one list of gear rows in
/// select mode, the player's gear in bag order, worn included; any row's selection reports its gear.
/// </summary>
public sealed class UILgGearSelector : OrlinUIBase, OrlinUIReusableList<ItemHolding>.IVisualizer
{
    public const string RowTemplate = "GearDisplayer", RowBundle = "uiluggage";
    public const string AllName = "All";
    static readonly string[] SlotNames = ["Head", "Weapon", "Upper", "Jewelry"];

    public EventListener? homePageBtn, returnBtn;
    public OrlinUIBtnGroup? filter;
    public UILgList? list;

    public Action<GearHolding>? OnSelect { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? OnReturn { get; set; }

    public string CurrentTabButton { get; private set; } = "";
    public string NewTabButton { get; private set; } = "";

    /// <summary>Selects the filter button of the name and lists the gear in order.</summary>
    public void Set(string filterName, IEnumerable<ItemHolding> gears)
    {
        Prepare();
        if (filter is not null) filter.OnButtonSelected -= OnFilter;
        if (filter is not null && filter.SelectedButton != filterName) filter.SelectedButton = filterName;
        if (filter is not null) filter.OnButtonSelected += OnFilter;
        if (list?.DataList is not { } rows) return;
        rows.Clear();
        foreach (var gear in gears) rows.Add(gear);
    }

    void OnFilter(string? oldTab, string? newTab)
    {
        NewTabButton = newTab ?? "";
        if (NewTabButton == CurrentTabButton) return;
        list?.DataList?.Clear();
        list?.Dispose();
        var index = Array.FindIndex(filter?.Buttons ?? [], b => b.Name == NewTabButton);
        var gears = Me.Ins.Luggage.Gears.OfType<GearHolding>().Where(g => index <= 0 || g.Gear?.Slot == (EGearSlot)(index - 1)).ToList<ItemHolding>();
        var name = index <= 0 || Me.Ins.Luggage.Gears.Count == 0 ? AllName : SlotNames[index - 1];
        Set(name, gears);
        Defer.Frames(1, () =>
        {
            if (State < UIState.Inited) return;
            list?.Prepare();
            list?.EnterScreen(null, true, true, false);
        });
        CurrentTabButton = NewTabButton;
    }

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<UILgGearDisplayer>(RowTemplate, RowBundle, widgetsHolder);
        if (row is null) return new SceneObject(RowTemplate, widgetsHolder);
        row.Prepare();
        row.OnSelect = (holding, _) =>
        {
            if (holding is GearHolding gear) DelegateX.InvokeSafely(OnSelect, gear);
        };
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder)
    {
        var separator = new SceneObject("Separator", widgetsHolder).AddComponent<Sprite>();
        (separator.Width, separator.Height) = (1, 10);
        return separator.Object;
    }

    public void SetData(SceneObject widget, ItemHolding data)
    {
        if (widget.GetComponent<UILgGearDisplayer>() is not { } row) return;
        row.Set(data, UILgDisplayer.EMode.Select, false);
        row.EnterScreenOnly(null);
    }

    public void ClearData(SceneObject widget) => widget.GetComponent<UILgGearDisplayer>()?.Clear();

    protected override void DoInit()
    {
        if (list is not null) list.Visualizer = this;
        list?.Init();
    }

    protected override void DoPrepare()
    {
        list?.DataList?.Clear();
        list?.Prepare();
        if (filter is not null) filter.OnButtonSelected -= OnFilter;
        OnSelect = null;
        OnHomePage = OnReturn = null;
        homePageBtn?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        returnBtn?.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        var done = new UntilLastCall(onEnterScreen, 2);
        if (filter is null) done.Invoke();
        else filter.EnterScreen(done, true, true, false);
        Action listIn = done;
        Defer.Frames(1, () =>
        {
            if (list is null) listIn();
            else list.EnterScreen(listIn, true, true, false);
        });
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        var done = new UntilLastCall(onExitScreen, 2);
        if (filter is null) done.Invoke();
        else filter.Dispose(done, true, true);
        if (list is null) done.Invoke();
        else list.Dispose(done, false, true);
    }
}
