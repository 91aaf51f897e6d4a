/*
 * Shows battle reports in a reusable list whose visualizer hands each entry to its row. DoInit
 * gives the list its visualizer before initialising it, and DoPrepare brings the list on screen.
 * SetDetail replaces the entries and switches the arena's figures off; Close switches them on
 * again, then disposes the screen and destroys its object.
 */
using ReportItem = Orlin.ProjectMirel.Protocol.RankingBattleReportProto.ReportItemProto;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The arena's battle reports over the arena screen, newest first, each with its replay.</summary>
public sealed class UIArBattleReporter : OrlinUIBase
{
    public Button? closeBtn;
    public UIArBRList? BattleReportList;
    public Table? Table;

    protected override void DoInit()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => Close();
        if (BattleReportList is not { } list) return;
        list.Visualizer = new BattleReportVisualizer();
        list.Init();
        list.SetAlignment(OrlinUIReusableListAnimator<ReportItem>.ALIGNMENT.Left);
    }

    protected override void DoPrepare()
    {
        BattleReportList?.Prepare();
        BattleReportList?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
        Table?.Reposition();
    }

    /// <summary>
    /// The entries are copied into the list's own collection in the order given; nothing is sorted
    /// here, so the order is the caller's duty.
    /// </summary>
    public void SetDetail(List<ReportItem> reports)
    {
        if (BattleReportList?.DataList is { } rows)
        {
            rows.Clear();
            foreach (var report in reports) rows.Add(report);
        }
        UIArena.Arena?.ActivateFunnyRenderers(false);
    }

    /// <summary>
    /// Closing has to go through here, since the figures are switched on again by this method and
    /// not by DoDispose.
    /// </summary>
    public void Close()
    {
        UIArena.Arena?.ActivateFunnyRenderers(true);
        Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        Engine.EngineObject.Destroy(Object);
    }

    protected override void DoDispose()
    {
        BattleReportList?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        if (closeBtn is not null) closeBtn.OnClickEvent = null;
    }
}

/// <summary>The reports' reusable list.</summary>
public sealed class UIArBRList : OrlinUIReusableListAnimator<ReportItem>;

/// <summary>Makes one report row per entry.</summary>
public sealed class BattleReportVisualizer() : ArenaRowVisualizer<ReportItem>(TemplateName)
{
    public const string TemplateName = "BattleReportItem";

    protected override void Fill(Engine.SceneObject widget, ReportItem? data)
    {
        // Null data is passed on as well, and the row empties its labels for it; a widget without
        // the row component is skipped.
        if (widget.GetComponent<UIArBattleReporterItem>() is { } row) row.Data = data;
    }
}
