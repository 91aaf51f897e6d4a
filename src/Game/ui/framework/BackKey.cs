namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// Escape as the desktop's back key. It taps, where a player's pointer would, the topmost return, close or cancel
/// button that a tap could reach now, so the popup or screen on top leaves exactly as that button makes it leave.
/// With none reachable (the home screen with nothing over it) it does nothing and says so.
/// </summary>
public static class BackKey
{
    const string Category = "UI";

    /// <summary>
    /// The ways out, best first: a screen's return, a board's close or a question's cancel; else the home button of a
    /// screen that has no return; else the OK of a board that only informs. Each is known by its caption or by the
    /// words of its name (a close cross has no caption); a <see cref="BackKeyTarget"/> is a way out of the first kind.
    /// </summary>
    static readonly (string[] Captions, string[] NameWords)[] Tiers =
    [
        (["返回", "关闭", "取消"], ["return", "close", "cancel"]),
        (["主页"], ["home"]),
        (["确定", "知道了"], []),
    ];

    /// <summary>Taps the topmost reachable back button of the best kind there is; false when there is none.</summary>
    public static bool Press()
    {
        var host = EngineHost.RequireCurrent();
        for (var tier = 0; tier < Tiers.Length; tier++)
        {
            (BoxCollider Area, Vector2 Point)? best = null;
            foreach (var area in Candidates(host, tier))
            {
                if (ScreenPoint(area) is not { } point || host.Input.HitTest(point) != area) continue;
                if (best is not { } b || area.Order.CompareTo(b.Area.Order) > 0) best = (area, point);
            }
            if (best is not { } chosen) continue;
            Log.Info(Category, "back key: tapping " + chosen.Area.Object.Name);
            host.Input.Click(chosen.Point);
            return true;
        }
        return false;
    }

    static IEnumerable<BoxCollider> Candidates(EngineHost host, int tier)
    {
        var (captions, words) = Tiers[tier];
        var seen = new HashSet<BoxCollider>();
        foreach (var root in host.World.Roots)
        {
            foreach (var area in root.GetComponentsInChildren<BoxCollider>())
                if (area.IsActiveAndEnabled && (Named(area.Object.Name, words) || tier == 0 && area.GetComponent<BackKeyTarget>() is { Enabled: true }) && seen.Add(area)) yield return area;
            foreach (var label in root.GetComponentsInChildren<Label>())
                if (label.IsActiveAndEnabled && captions.Contains(label.Text) && PressedBy(label.Object) is { } area && seen.Add(area)) yield return area;
        }
    }

    static bool Named(string name, string[] words) => words.Any(w => name.Contains(w, StringComparison.OrdinalIgnoreCase));

    /// <summary>The nearest box at or above the caption: the button the caption is written on.</summary>
    static BoxCollider? PressedBy(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.GetComponent<BoxCollider>() is { IsActiveAndEnabled: true } area) return area;
        return null;
    }

    static Vector2? ScreenPoint(BoxCollider area)
    {
        var camera = UiRoot.Find(area.Object)?.Camera ?? area.Object.GetComponentInParent<Camera>();
        if (camera is null) return null;
        var bounds = area.WorldBounds;
        var screen = camera.WorldToScreen(new Vector3(bounds.Center, area.Transform.Position.Z));
        return new Vector2(screen.X, screen.Y);
    }
}
