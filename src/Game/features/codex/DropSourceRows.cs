using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

/// <summary>
/// The rows of a thing's drop sources in a source popup: one button per source in the template's order, named by
/// the text table (or by the kind of source where it has no name); a press goes there when the screen can open.
/// </summary>
public static class DropSourceRows
{
    public static void Fill(Grid? grid, SceneObject? rowTemplate, AbstractItem item, Action<Navigator> onGo)
    {
        Clear(grid);
        if (grid is null || rowTemplate is null) return;
        foreach (var drop in item.DropLevels)
        {
            var navigator = NavigateManager.Parse(drop, null);
            var row = SceneObject.Instantiate(rowTemplate, grid.Object);
            row.SetActive(true);
            if (row.GetComponentInChildren<Label>(true) is { } label) label.Text = SourceName(navigator);
            if (row.GetComponent<EventListener>() is { } listener) listener.OnClickEvent = _ => onGo(navigator);
        }
        grid.Reposition();
    }

    public static void Clear(Grid? grid)
    {
        if (grid is null) return;
        foreach (var child in grid.Object.Children.ToList()) SceneObject.Destroy(child);
    }

    /// <summary>Goes to the source when its screens can open, after the board has started closing.</summary>
    public static void Go(Navigator navigator, Action? beforeGo)
    {
        if (!navigator.IsAbleToPerform(true)) return;
        Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(beforeGo);
        GlobalManager.Instance?.FloatingBoardManager?.CloseFloatingBoard(null);
        navigator.Perform();
    }

    static string SourceName(Navigator navigator) => navigator.UIName is { Length: > 0 } name ? name : navigator.DropLevel?.Type switch
    {
        1 => "主线关卡",
        2 => "精英关卡",
        _ => "获取途径",
    };
}
