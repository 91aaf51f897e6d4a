/*
 * Requests the fight list whenever the panel comes on screen and shows it through a reusable list.
 * DoInit gives the list its visualizer, DoShowOnscreen empties the rows and calls requestReports,
 * and the reply refills them in reverse order. The list then calls on the visualizer, which makes
 * the row widgets and passes each entry to its UIMakyouBatReportListItem.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>The player's regular fights, latest first, asked for anew each time the list comes on screen.</summary>
public sealed class UIMakyouBatterReport : OrlinUIBase
{
    public Button? closeBtn;
    public UIMakyouBatReportListAnimator? itemList;

    protected override void DoInit()
    {
        if (itemList is not { } list) return;
        // The visualizer is set before Init so that the list already has its row maker when it is
        // initialised.
        list.Visualizer = new UIMakyouBatReportListVisuable(this);
        list.Init();
        list.SetAlignment(OrlinUIReusableListAnimator<MakyouBatterReportItemStruct>.ALIGNMENT.Left);
    }

    protected override void DoPrepare()
    {
        itemList?.Prepare();
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => onClose();
    }

    protected override void DoShowOnscreen()
    {
        // Emptied before the request, so rows from an earlier showing do not stay up while the
        // reply is awaited.
        itemList?.DataList?.Clear();
        requestReports();
    }

    public void requestReports()
    {
        var op = new MakyouReportListOP();
        op.Do(_ =>
        {
            // Without an answer or a list the rows stay as they are, which after DoShowOnscreen
            // means empty.
            if (op.ACK is not { } ack || itemList?.DataList is not { } rows) return;
            // Cleared again because requestReports is public: two replies in a row would otherwise
            // list the fights twice.
            rows.Clear();
            var reports = ack.Reports;
            // The newest first; each row keeps its place in the server's list, which its replay names.
            for (var i = reports.Count - 1; i >= 0; i--) rows.Add(new MakyouBatterReportItemStruct { id = i, data = reports[i] });
            // Entered after the rows are in, so the entrance plays over the new content.
            itemList.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
        }, (_, _) => { });
    }

    void onClose() => IntentStack.GoBack();

    protected override void DoClearData()
    {
        if (closeBtn is not null) closeBtn.OnClickEvent = null;
    }

    protected override void DoDispose()
    {
        itemList?.DataList?.Clear();
        itemList?.Dispose();
    }
}

public sealed class UIMakyouBatReportListAnimator : OrlinUIReusableListAnimator<MakyouBatterReportItemStruct>;

/// <summary>Makes one report row per entry.</summary>
public sealed class UIMakyouBatReportListVisuable(UIMakyouBatterReport owner) : OrlinUIReusableList<MakyouBatterReportItemStruct>.IVisualizer
{
    public const string RowTemplate = "UIMakyouBatReportItem";

    public UIMakyouBatterReport owner { get; } = owner;

    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        // If the template cannot be loaded, an empty object stands in, so the list still gets a
        // widget; SetData then finds no row component and does nothing.
        var widget = UILoader.Load(RowTemplate, MakyouTexts.ResCategory, widgetsHolder) ?? new SceneObject(RowTemplate, widgetsHolder);
        widget.GetComponent<OrlinUIBase>()?.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
        return widget;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, MakyouBatterReportItemStruct data) => widget.GetComponentInChildren<UIMakyouBatReportListItem>()?.SetData(data);

    public void ClearData(SceneObject widget) { }
}
