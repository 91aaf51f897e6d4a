using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The luggage skill picker ("SkillSelector"): a filter bar of all skills and the three slot types over one list of
/// skill rows in select mode; the opener adds the candidates, and a row's selection reports its skill.
/// </summary>
public sealed class UILgSkillSelector : OrlinUIBase, OrlinUIReusableList<ItemHolding>.IVisualizer
{
    public const string RowTemplate = "SkillDisplayer", RowBundle = "uiluggage";
    public const string AllName = "All";
    static readonly string[] SlotFilters = ["Initiative", "Assistant", "Passive"];

    public EventListener? HomePageButton, ReturnButton;
    public OrlinUIBtnGroup? filter;
    public UILgList? list;

    readonly List<SkillHolding> candidates = [];
    string _filterName = AllName;

    /// <summary>The slot being replaced, or −1; its type is the first filter.</summary>
    public int SlotIndex { get; set; } = -1;

    public string FilterName => _filterName;

    public IReadOnlyList<SkillHolding> Candidates => candidates;

    public Action<SkillHolding>? OnSelect { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? OnReturn { get; set; }

    public void Add(SkillHolding skill)
    {
        candidates.Add(skill);
        if (Passes(skill)) list?.DataList?.Add(skill);
    }

    /// <summary>"All" passes every candidate, a type's name the candidates of that type.</summary>
    bool Passes(SkillHolding skill) => _filterName == AllName || skill.Skill?.SkillType.ToString() == _filterName;

    void ShowFilter(string name)
    {
        _filterName = name;
        if (list?.DataList is not { } rows) return;
        rows.Clear();
        foreach (var skill in candidates.Where(Passes)) rows.Add(skill);
    }

    void OnFilter(string? oldTab, string? newTab)
    {
        if (newTab is null || newTab == _filterName) return;
        list?.Dispose();
        ShowFilter(newTab);
        Defer.Frames(1, () =>
        {
            if (State < UIState.Inited) return;
            list?.Prepare();
            list?.EnterScreen(null, true, true, false);
        });
    }

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<UILgSkillDisplayer>(RowTemplate, RowBundle, widgetsHolder);
        if (row is null) return new SceneObject(RowTemplate, widgetsHolder);
        row.Prepare();
        row.OnSelect = (holding, _) =>
        {
            if (holding is SkillHolding skill) DelegateX.InvokeSafely(OnSelect, skill);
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
        if (widget.GetComponent<UILgSkillDisplayer>() is not { } row) return;
        row.Set(data, UILgDisplayer.EMode.Select, false);
        row.EnterScreenOnly(null);
    }

    public void ClearData(SceneObject widget) => widget.GetComponent<UILgSkillDisplayer>()?.Clear();

    protected override void DoInit()
    {
        if (list is not null) list.Visualizer = this;
        list?.Init();
        HomePageButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        ReturnButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
    }

    protected override void DoPrepare()
    {
        candidates.Clear();
        list?.DataList?.Clear();
        list?.Prepare();
        _filterName = SlotIndex is >= 0 and < 3 ? SlotFilters[SlotIndex] : _filterName;
        if (filter is not null)
        {
            filter.OnButtonSelected -= OnFilter;
            if (filter.SelectedButton != _filterName) filter.SelectedButton = _filterName;
            filter.OnButtonSelected += OnFilter;
        }
        OnSelect = null;
        OnHomePage = OnReturn = null;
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

    protected override void DoClearData()
    {
        if (filter is not null) filter.OnButtonSelected -= OnFilter;
    }
}
