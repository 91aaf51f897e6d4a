/*
 * Lists the loot reports as rows and starts a battle replay from any of them. SetData loads one
 * row per report into Holder and gives it Replay, which fetches that battle from the server by
 * report id and plays it when it arrives. The table is laid out after filling and again once the
 * popup shows.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>The loot reports, newest first: who, which ship, the outcome and how long ago, each with its replay.</summary>
public sealed class UIConvoyReportPanel : UIConvoyPopupBase
{
    public const string TemplateName = "UIConvoyReportPanel", ResCategory = "uiconvoyreport", RowTemplate = "UIConvoyReportItem", RowCategory = "uiconvoyreportitem";
    static readonly Logger logger = new("UI");

    public SceneObject? Holder;
    public EventListener? BtnClose;
    public List<UIConvoyReportItem> Rows { get; } = [];

    public override void SetID() => PanelID = PopupID.Report;

    protected override void DoPrepare()
    {
        if (BtnClose is not null) BtnClose.OnClickEvent = _ => ClosePanel();
    }

    public void SetData(List<WrestBattleInfo> reports)
    {
        if (reports.Count == 0) logger.Error("There are no convoy reports");
        var index = 0;
        foreach (var report in reports.OrderByDescending(r => r.HappenTime))
        {
            // A row that fails to load is skipped before the index advances, so the names stay
            // without gaps.
            if (UILoader.Load<UIConvoyReportItem>(RowTemplate, RowCategory, Holder) is not { } row) continue;
            // Three digits keep text order equal to list order up to row999: row002 sorts before
            // row010, where row2 would sort after row10.
            row.Object.Name = "row" + (index++).ToString("D3", CultureInfo.InvariantCulture);
            row.OnReplay = Replay;
            row.SetData(report, Utility.CurDateTime);
            Rows.Add(row);
        }
        Holder?.GetComponent<Table>()?.Reposition();
    }

    static void Replay(int reportId)
    {
        var detail = new ConvoyWrestReportDetailOp(reportId);
        detail.Do(_ =>
        {
            if (!detail.isOK || detail.BattleReport is not { } proto) return;
            BattleIntents.Play(proto, BattleReportType.Convoy_Video);
        }, null);
    }

    // The table lays out only rows that show: once the popup is on screen.
    protected override void DoShowOnscreen() => Holder?.GetComponent<Table>()?.Reposition();

    public override void ClosePanel() => Dispose(() => EngineObject.Destroy(Object), playEffects: false, blockScreen: false);
}
