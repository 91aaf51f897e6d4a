namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The luggage skill picker ("SkillSelector"): a filter bar of all skills and the three slot types over one list of
/// skill rows in select mode; the opener adds the candidates, and a row's selection reports its skill.
/// </summary>
public sealed class UILgSkillSelector : UILgSelector<UILgSkillDisplayer, SkillHolding>
{
    public const string RowTemplate = "SkillDisplayer", RowBundle = UILgList.RowBundle;
    public const string AllName = "All";
    static readonly string[] SlotFilters = ["Initiative", "Assistant", "Passive"];

    public EventListener? HomePageButton, ReturnButton;

    readonly List<SkillHolding> candidates = [];
    string _filterName = AllName;

    /// <summary>The slot being replaced, or −1; its type is the first filter.</summary>
    public int SlotIndex { get; set; } = -1;

    public string FilterName => _filterName;

    public IReadOnlyList<SkillHolding> Candidates => candidates;

    protected override string RowName => RowTemplate;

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
        EnterListNextFrame();
    }

    protected override void DoInit()
    {
        base.DoInit();
        HomePageButton?.OnClickEvent = _ => RaiseHomePage();
        ReturnButton?.OnClickEvent = _ => RaiseReturn();
    }

    protected override void DoPrepare()
    {
        candidates.Clear();
        _filterName = SlotIndex is >= 0 and < 3 ? SlotFilters[SlotIndex] : _filterName;
        ResetSelector();
        BindFilter(_filterName, OnFilter);
    }

    protected override void DoClearData()
    {
        if (filter is not null) filter.OnButtonSelected -= OnFilter;
    }
}
