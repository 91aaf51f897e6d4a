using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.Codex.Sources;

/// <summary>
/// The rows of a thing's drop sources in a source popup, one per source in the template's order, and where a press
/// on one leads: the level, the trial tower (its state fetched first) or the screen, after the board has closed.
/// </summary>
public static class DropSourceRows
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string UnknownErrorText = "当前操作产生未知错误";

    public static List<ItemItemDropFrom> Fill(Grid? grid, string rowTemplate, AbstractItem item, Action<Navigator, PVELevel> onGotoLevel, Action<Navigator> onGotoUI)
    {
        Clear(grid);
        var rows = new List<ItemItemDropFrom>();
        if (grid is null) return rows;
        foreach (var drop in item.DropLevels)
        {
            var row = UILoader.Load<ItemItemDropFrom>(rowTemplate, UIItemFromPopup.TemplateCategory, grid.Object);
            if (row is null) continue;
            row.Prepare();
            row.SetDataPveLevel(NavigateManager.Parse(drop, null));
            row.OnGotoLevel = onGotoLevel;
            row.OnGotoUI = onGotoUI;
            row.EnterScreen();
            rows.Add(row);
        }
        grid.Reposition();
        return rows;
    }

    public static void Clear(Grid? grid)
    {
        if (grid is null) return;
        foreach (var child in grid.Object.Children.ToList())
        {
            if (child.GetComponent<ItemItemDropFrom>() is { } row) row.Dispose();
            SceneObject.Destroy(child);
        }
    }

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    /// <summary>A level row: goes to the level's chapter and takes the board down.</summary>
    public static void GotoLevel(Navigator navigator)
    {
        if (navigator.IsAbleToPerform(false)) navigator.Perform();
        Boards?.CloseFloatingBoard(null);
    }

    /// <summary>
    /// A screen row. The trial tower's map needs the tower's state first: it is fetched (by the item popup only when
    /// the map may open now), the board closes, and the map opens on the reply with the ring list over it.
    /// </summary>
    public static void GotoUI(Navigator navigator, Action? beforeGotoUI, bool checkTrialFirst)
    {
        if (navigator.LastInent is SmeltJourneyLevelMapIntent map)
        {
            if (!checkTrialFirst || map.IsPerformable(true))
                map.FetchState(ack => OnTrialInfo(ack, beforeGotoUI), _ => Boards?.ShowMessage(UnknownErrorText, null, null));
            Boards?.CloseFloatingBoard(null);
            return;
        }
        DelegateX.InvokeSafely(beforeGotoUI);
        navigator.Perform();
        Boards?.CloseFloatingBoard(null);
    }

    static void OnTrialInfo(S2CTrialInfoAck? reply, Action? beforeGotoUI)
    {
        if (reply is not { Code: S2CTrialInfoAck.ResultCode.Success } ack)
        {
            Boards?.ShowMessage(UnknownErrorText, null, null);
            return;
        }
        SmeltJourney.SetAll(ack);
        DelegateX.InvokeSafely(beforeGotoUI);
        var map = new SmeltJourneyLevelMapIntent();
        map.Perform(() => new UISmeltJourneyRingStructureIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true), hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }
}
