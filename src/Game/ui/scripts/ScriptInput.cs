namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>Finds widgets by path or caption and presses them through the input, where a player's pointer would.</summary>
public static class ScriptInput
{
    static NetManager? Net => NetManager.Current;

    const string Category = "Script";

    /// <summary>Frames a widget must stand still before it is pressed, so a press never lands on a widget still sliding in.</summary>
    const int StillFrames = 10;

    static SceneObject? _watched { get => Watching._watched; set => Watching._watched = value; }
    static Vector2 _lastPoint { get => Watching._lastPoint; set => Watching._lastPoint = value; }
    static int _stillFor { get => Watching._stillFor; set => Watching._stillFor = value; }

    /// <summary>The object at the path, else the pressable object whose active label shows the caption; null while neither is there.</summary>
    public static SceneObject? Find(string pathOrCaption)
    {
        if (pathOrCaption.Contains('/') && SceneObject.Find(pathOrCaption) is { } atPath) return atPath;
        foreach (var root in EngineHost.RequireCurrent().World.Roots)
            foreach (var label in root.GetComponentsInChildren<Label>())
                if (label.Text == pathOrCaption && Pressable(label.Object) is { } target) return target;
        return null;
    }

    /// <summary>
    /// The active pressable area of the object of the name, as a feature names the button or card it declares: the
    /// object's own, else the first inside it (a hub card is pressed on its picture); null while there is none.
    /// </summary>
    public static BoxCollider? Named(string name) => EngineHost.RequireCurrent().World.Roots.Select(r => Named(r, name)).FirstOrDefault(a => a is not null);

    /// <summary>The same on the top screen, where screens below may show a widget of the same name.</summary>
    public static BoxCollider? OnTop(string name) => IntentStack.Peek()?.Panel()?.Object is { } top ? Named(top, name) : null;

    /// <summary>The same inside the given object: a popup's button, where another popup may have one of the same name.</summary>
    public static BoxCollider? Named(SceneObject root, string name)
    {
        foreach (var area in root.GetComponentsInChildren<BoxCollider>())
            if (area.Object.ActiveInHierarchy && Within(area.Object, name)) return area;
        return null;
    }

    static bool Within(SceneObject o, string name)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.Name == name) return true;
        return false;
    }

    static SceneObject? Pressable(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.GetComponent<BoxCollider>() is not null) return at;
        return null;
    }

    /// <summary>Clicks where the object shows once it is active and the input is free; false until then.</summary>
    public static bool Press(SceneObject? target, string what)
    {
        if (!Ready(target) || ScreenPoint(target!) is not { } point || !StandsStill(target!, point)) return false;
        Log.Info(Category, "pressing " + what);
        EngineHost.RequireCurrent().Input.Click(point);
        return true;
    }

    /// <summary>Runs the tap once the object shows and the input is free; false until then.</summary>
    public static bool Tapped(SceneObject target, string what, Action tap)
    {
        if (!Ready(target)) return false;
        Log.Info(Category, "tapping " + what);
        tap();
        return true;
    }

    /// <summary>
    /// Drags the pointer from one object onto the other; false until both show, the input is free and no request is
    /// out: a screen that lays out its slots again when its data arrives (the formation editor does) puts a card
    /// dropped before that back where the data has it.
    /// </summary>
    public static bool Drag(SceneObject from, SceneObject to, string what)
    {
        if (Net is { WaitingCount: > 0 }) return false;
        if (!Ready(from) || !Ready(to) || ScreenPoint(from) is not { } start || ScreenPoint(to) is not { } end || !StandsStill(from, start)) return false;
        Log.Info(Category, "dragging " + what);
        EngineHost.RequireCurrent().Input.Drag(start, end);
        return true;
    }

    static bool StandsStill(SceneObject o, Vector2 point)
    {
        if (o != _watched || point != _lastPoint) (_watched, _lastPoint, _stillFor) = (o, point, 0);
        if (++_stillFor < StillFrames) return false;
        _watched = null;
        return true;
    }

    static bool Ready(SceneObject? o) => o is { IsDestroyed: false, ActiveInHierarchy: true } && ScreenBlocker.InputFree;

    /// <summary>Where the object stands on the window, through the interface camera above it; null outside any.</summary>
    public static Vector2? ScreenPoint(SceneObject o)
    {
        if (UiRoot.Find(o) is not { } root) return null;
        var screen = root.Camera.WorldToScreen(o.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>What this session's script input watches for stillness.</summary>
    sealed class Watch
    {
        public SceneObject? _watched;
        public Vector2 _lastPoint;
        public int _stillFor;
    }

    static Watch Watching => ClientSession.Current.Part<Watch>();
}
