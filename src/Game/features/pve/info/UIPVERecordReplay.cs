using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>The level's recorded clears in the replay list's own order, one row each with its replay; leaving clears the rows.</summary>
public sealed class UIPVERecordReplay : OrlinUIBase
{
    public const string TemplateName = "UIPVERecordReplay", ChildTemplate = "UIRecordReplayChild", Bundle = "uirecordreplay";

    public ScrollView? uiRecordsList;
    public Table? uiGrid;
    public EventListener? btnClose;
    public int duplicationID;

    public IEnumerable<UIPVERecordReplayChild> Rows => uiGrid?.Object.GetComponentsInChildren<UIPVERecordReplayChild>() ?? [];

    protected override void DoPrepare()
    {
        if (btnClose is not null) btnClose.OnClickEvent = _ => Dispose(() => EngineObject.Destroy(Object), playEffects: true, blockScreen: true);
        InitData();
    }

    /// <summary>Row i shows entry i of the replay list.</summary>
    public void InitData()
    {
        ClearRows();
        if (uiGrid is null) return;
        var records = BattleIntents.StageRecords;
        for (var i = 0; i < records.Count; i++)
        {
            if (UILoader.Load<UIPVERecordReplayChild>(ChildTemplate, Bundle, uiGrid.Object) is not { } row) continue;
            row.Object.Name = "record_" + i;
            row.SetBattleReport(records[i], duplicationID);
        }
        // Placed once the panel shows: a table leaves out rows that are not shown yet.
        uiGrid.RepositionLater();
    }

    void ClearRows()
    {
        foreach (var child in uiGrid?.Object.Children.ToList() ?? []) EngineObject.DestroyImmediate(child);
        uiRecordsList?.ResetPosition();
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        ClearRows();
        DelegateX.InvokeSafely(onExitScreen);
    }
}
