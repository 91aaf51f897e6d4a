namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// What the luggage's single-pick panels share: a filter bar over one list of rows in select mode, whose selection
/// reports the row's holding; the list enters a frame after the bar, and a new filter refills it and enters it again.
/// </summary>
public abstract class UILgSelector<TRow, THolding> : OrlinUIBase, OrlinUIReusableList<ItemHolding>.IVisualizer
    where TRow : UILgDisplayer where THolding : ItemHolding
{
    public OrlinUIBtnGroup? filter;
    public UILgList? list;

    public Action<THolding>? OnSelect { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? OnReturn { get; set; }

    /// <summary>The row template, loaded from the luggage group.</summary>
    protected abstract string RowName { get; }

    protected void RaiseHomePage() => DelegateX.InvokeSafely(OnHomePage);

    protected void RaiseReturn() => DelegateX.InvokeSafely(OnReturn);

    /// <summary>Empties the list and forgets the three answers.</summary>
    protected void ResetSelector()
    {
        list?.DataList?.Clear();
        list?.Prepare();
        OnSelect = null;
        OnHomePage = OnReturn = null;
    }

    /// <summary>Selects the filter button of the name without reporting it, then reports later presses to the handler.</summary>
    protected void BindFilter(string name, Action<string?, string?> handler)
    {
        if (filter is null) return;
        filter.OnButtonSelected -= handler;
        if (filter.SelectedButton != name) filter.SelectedButton = name;
        filter.OnButtonSelected += handler;
    }

    /// <summary>The list refilled is entered one frame later, unless the panel has gone meanwhile.</summary>
    protected void EnterListNextFrame() => Defer.Frames(1, () =>
    {
        if (State < UIState.Inited) return;
        list?.Prepare();
        list?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    });

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<TRow>(RowName, UILgList.RowBundle, widgetsHolder);
        if (row is null) return new SceneObject(RowName, widgetsHolder);
        row.Prepare();
        row.OnSelect = (holding, _) =>
        {
            if (holding is THolding picked) DelegateX.InvokeSafely(OnSelect, picked);
        };
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => UILgList.Separator(widgetsHolder);

    public void SetData(SceneObject widget, ItemHolding data)
    {
        if (widget.GetComponent<TRow>() is not { } row) return;
        row.Set(data, UILgDisplayer.EMode.Select, false);
        row.EnterScreenOnly(null);
    }

    public void ClearData(SceneObject widget) => widget.GetComponent<TRow>()?.Clear();

    protected override void DoInit()
    {
        if (list is not null) list.Visualizer = this;
        list?.Init();
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        var done = new UntilLastCall(onEnterScreen, 2);
        if (filter is null) done.Invoke();
        else filter.EnterScreen(done, playEffects: true, blockScreen: true, waitOneFrame: false);
        Action listIn = done;
        Defer.Frames(1, () =>
        {
            if (list is null) listIn();
            else list.EnterScreen(listIn, playEffects: true, blockScreen: true, waitOneFrame: false);
        });
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        var done = new UntilLastCall(onExitScreen, 2);
        if (filter is null) done.Invoke();
        else filter.Dispose(done, playEffects: true, blockScreen: true);
        if (list is null) done.Invoke();
        else list.Dispose(done, playEffects: false, blockScreen: true);
    }
}
