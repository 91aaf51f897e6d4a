using Engine;

namespace Widgets;

/// <summary>Changes applied to every widget or panel of a subtree.</summary>
public static class WidgetTree
{
    public static void SetAlpha(SceneObject o, float alpha, bool includeInactive = false)
    {
        foreach (var w in o.GetComponentsInChildren<Widget>(includeInactive)) w.Alpha = alpha;
    }

    public static void SetColor(SceneObject o, Color color, bool includeInactive = false)
    {
        foreach (var w in o.GetComponentsInChildren<Widget>(includeInactive)) w.Color = color;
    }

    /// <summary>
    /// Raises (or lowers) a whole subtree in the drawing order: its panels when it has any, so what they draw
    /// moves together, else its widgets.
    /// </summary>
    public static void AdjustDepth(SceneObject o, int delta)
    {
        var panels = o.GetComponentsInChildren<Panel>(includeInactive: true);
        if (panels.Count > 0)
        {
            foreach (var p in panels) p.Depth += delta;
            return;
        }
        AdjustWidgetDepth(o, delta, includeInactive: true);
    }

    public static void AdjustWidgetDepth(SceneObject o, int delta, bool includeInactive = false)
    {
        foreach (var w in o.GetComponentsInChildren<Widget>(includeInactive)) w.Depth += delta;
    }

    public static void AdjustPanelDepth(SceneObject o, int delta, bool includeInactive = true)
    {
        foreach (var p in o.GetComponentsInChildren<Panel>(includeInactive)) p.Depth += delta;
    }
}
