namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The trial's battle reports: the guards' fights on "RingHost" and the bosses' on "RingMaster", newest first, each
/// with its replay; a note stands in for a tab without reports.
/// </summary>
public sealed class UISmeltJourneryBattleReport : OrlinUIBase
{
    public const string TemplateName = "UISmeltJourneryBattleReport", RowTemplate = "BattleReportItem";

    public SceneObject? HoodsInfo, ManitoInfo, RingHost, RingMaster;
    public Table? gridNormal, gridSuper;
    public ScrollView? NormalView, SuperView;
    public EventListener? BtnHome, BtnBack, BtnRank, RulesBtn, BattleReportBtn;
    public OrlinUIToggleButton?[] Tabs = [];
    public Action? OnHome, OnBack, OnRank;
    public Action<int, C2STrialReportDetailReq.TypeEnum>? OnReplay;

    /// <summary>The tab shown: 0 for the guards, 1 for the bosses.</summary>
    public int SelectedTab { get; private set; }

    protected override void DoInit()
    {
        if (BtnHome is not null) BtnHome.OnClickEvent = _ => DelegateX.InvokeSafely(OnHome);
        if (BtnBack is not null) BtnBack.OnClickEvent = _ => DelegateX.InvokeSafely(OnBack);
        if (BtnRank is not null) BtnRank.OnClickEvent = _ => DelegateX.InvokeSafely(OnRank);
        for (var k = 0; k < Tabs.Length; k++)
        {
            var tab = k;
            if (Tabs[k] is { } button) EventListener.Get(button.Object).OnClickEvent = _ => Select(tab);
        }
    }

    public void SetDetail(TrialBattleReporProto reports)
    {
        HoodsInfo?.SetActive(reports.Stages.Count == 0);
        ManitoInfo?.SetActive(reports.SuperStages.Count == 0);
        Fill(gridNormal, NormalView, reports.Stages, C2STrialReportDetailReq.TypeEnum.Stage);
        Fill(gridSuper, SuperView, reports.SuperStages, C2STrialReportDetailReq.TypeEnum.SuperStage);
        Select(reports.Stages.Count == 0 && reports.SuperStages.Count > 0 ? 1 : 0);
    }

    void Fill(Table? grid, ScrollView? view, List<TrialBattleReporProto.ReporItemProto> items, C2STrialReportDetailReq.TypeEnum t)
    {
        if (grid is null) return;
        foreach (var item in Enumerable.Reverse(items))
        {
            if (UILoader.Load<UISJBattleReportItem>(RowTemplate, UISmeltJourneryMap.ResCategory, grid.Object) is not { } row) continue;
            row.SetDetails(item, t);
            row.OnReplay = OnReplay;
        }
        grid.Reposition();
        // Filled before the screen or its tab shows, the rows measure as empty and stack: they are laid out again in
        // the first frame the list is shown.
        grid.RepositionLater();
        view?.ResetPosition();
    }

    void Select(int tab)
    {
        SelectedTab = tab;
        RingHost?.SetActive(tab == 0);
        RingMaster?.SetActive(tab == 1);
        for (var k = 0; k < Tabs.Length; k++)
            TrialTabs.Light(Tabs[k], k == tab);
    }

    protected override void DoDispose()
    {
        foreach (var button in new[] { BtnHome, BtnBack, BtnRank, RulesBtn, BattleReportBtn }.Concat(Tabs.Select(t => t?.GetComponent<EventListener>())))
            if (button is not null) button.OnClickEvent = null;
    }
}
