/*
 * Rebuilds the list of replay rows each time SetData runs: old rows are destroyed, one row is
 * loaded per record, and the table lays them out before the panel is shown. DoClearData destroys
 * the rows again, while the close button only hides the panel.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>A level's recorded clears, the latest first; each row replays its battle.</summary>
public sealed class UIPVEChapterReport : OrlinUIBase
{
    public const string ItemTemplate = "PVEChapterReportItem", ItemBundle = "uipvechapterreportitem";

    public SceneObject? Grid;
    public Table? table;
    public ScrollView? scrollView;
    public EventListener? btnClose;

    public int Count => Grid?.Children.Count(c => c.Name.StartsWith("record_", StringComparison.Ordinal)) ?? 0;

    public void SetData(List<BattleReportInfo> records, int duplicationId)
    {
        ClearRows();
        if (Grid is null) return;
        // Walks backwards so that the last record comes first: with 3 records, index 2 becomes
        // record_0 and index 0 becomes record_2.
        for (var i = records.Count - 1; i >= 0; i--)
        {
            if (UILoader.Load<UIPVEChapterReportItem>(ItemTemplate, ItemBundle, Grid) is not { } row) continue;
            row.Object.Name = "record_" + (records.Count - 1 - i);
            row.SetData(records[i], duplicationId);
        }
        table?.Reposition();
        if (btnClose is not null) btnClose.OnClickEvent = _ => Object.SetActive(false);
        Object.SetActive(true);
    }

    void ClearRows()
    {
        // ToList copies the children, since destroying them changes the collection being walked.
        foreach (var child in Grid?.Children.ToList() ?? []) EngineObject.DestroyImmediate(child);
        scrollView?.ResetPosition();
    }

    protected override void DoClearData() => ClearRows();
}
