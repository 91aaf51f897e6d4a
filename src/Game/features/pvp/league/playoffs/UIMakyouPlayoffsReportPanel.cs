/*
 * Lists the rounds of one fight in a reusable list. DoInit gives the list its visualizer,
 * DoPrepare brings it on screen and binds the close button, and SetDetail, which the intent calls
 * after Prepare, sorts the reports and fills the rows. The visualizer builds a widget per row and
 * passes the row data to its UIMakyouPlayoffsReportItem.
 */
using ReportItemProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffBattleReportProto.ReportItemProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>The rounds of a playoff fight in the order they were played, each with its winner and its replay.</summary>
public sealed class UIMakyouPlayoffsReportPanel : OrlinUIBase
{
    const string Category = "Makyou";

    public Button? closeButton;
    public UIMakyouPlayoffsReportList? ReportList;

    protected override void DoInit()
    {
        if (ReportList is not { } list) return;
        // The visualizer is set before Init, so the list has its widget source from the start.
        list.Visualizer = new MakyouPlayoffsReportVisualizer();
        list.Init();
        list.SetAlignment(OrlinUIReusableListAnimator<MakyouPlayoffsReportItemData>.ALIGNMENT.Left);
    }

    protected override void DoPrepare()
    {
        ReportList?.Prepare();
        ReportList?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
        if (closeButton is not null) closeButton.OnClickEvent = _ => onClose();
    }

    /// <summary>
    /// Earlier rounds come first; List.Sort is not stable, so reports with equal times may end in
    /// either order.
    /// </summary>
    public static int ReportComparer(ReportItemProto a, ReportItemProto b) => a.Time.CompareTo(b.Time);

    public void SetDetail(List<ReportItemProto> reports)
    {
        if (ReportList?.DataList is not { } rows) return;
        rows.Clear();
        if (reports.Count == 0) DebugLog.LogWarning("There are no reports", Category);
        // Sorting has to precede the loop, because the position becomes the round number shown. It
        // reorders the caller's list as well.
        reports.Sort(ReportComparer);
        for (var i = 0; i < reports.Count; i++) rows.Add(new MakyouPlayoffsReportItemData(i, reports[i]));
    }

    void onClose() => IntentStack.GoBack();

    protected override void DoDispose()
    {
        if (closeButton is not null) closeButton.OnClickEvent = null;
        ReportList?.Dispose();
        // The list is disposed first, so that what it held can count as unused in this cleanup.
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}

public sealed class UIMakyouPlayoffsReportList : OrlinUIReusableListAnimator<MakyouPlayoffsReportItemData>;

/// <summary>A round's report and its place in the fight, from 0.</summary>
public sealed class MakyouPlayoffsReportItemData(int reportIndex, ReportItemProto reportData)
{
    public int ReportIndex { get; } = reportIndex;
    public ReportItemProto ReportData { get; } = reportData;
}

public sealed class MakyouPlayoffsReportVisualizer : OrlinUIReusableList<MakyouPlayoffsReportItemData>.IVisualizer
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        // If the template does not load, an empty object takes its place: the list still gets a
        // widget, and SetData finds no item on it and draws nothing.
        var widget = UILoader.Load(UIMakyouPlayoffsReportItem.TemplateName, MakyouTexts.ResCategory, widgetsHolder) ?? new SceneObject(UIMakyouPlayoffsReportItem.TemplateName, widgetsHolder);
        widget.GetComponent<OrlinUIBase>()?.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        return widget;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, MakyouPlayoffsReportItemData data) => widget.GetComponent<UIMakyouPlayoffsReportItem>()?.SetData(data);

    /// <summary>
    /// Nothing is cleared between uses, because the item's SetData overwrites the previous row.
    /// </summary>
    public void ClearData(SceneObject widget) { }
}
