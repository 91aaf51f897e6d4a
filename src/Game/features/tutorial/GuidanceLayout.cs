namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// Keeps a lesson's own boards (the dialogue with its quit button, the slide) off what the lesson points at: a board
/// that would cover the mask's hole or the finger stands above or below them instead, on the side nearer its own
/// place where it fits on the screen. With nothing pointed at, each board stands where it was built. Screens lay
/// their buttons out themselves and a lesson finds its target where it lies, so no fixed place would do.
/// </summary>
public sealed class GuidanceLayout : Component
{
    /// <summary>Room left between a board and what it keeps clear of.</summary>
    public const float Gap = 10;

    public SceneObject?[] Boards = [];
    public GuidanceShade? Shade;
    public SceneObject? Finger;

    /// <summary>What the boards keep clear of beside the hole and the finger while a lesson points: the menu its target belongs to, whose other items the player reads to choose.</summary>
    public SceneObject? KeptClear;

    /// <summary>What the finger's picture covers, in the finger's space (its tip at the origin); its pulse is left out so that the boards stand still.</summary>
    public RectF FingerArea;

    Vector3[] _built = [];

    protected override void OnLateUpdate()
    {
        if (_built.Length != Boards.Length) _built = [.. Boards.Select(b => b?.Transform.LocalPosition ?? Vector3.Zero)];
        var pointed = Pointed();
        for (var i = 0; i < Boards.Length; i++)
            if (Boards[i] is { ActiveInHierarchy: true } board) Place(board, _built[i], pointed);
    }

    /// <summary>The hole and the finger, in the stage's space; none while the lesson points at nothing.</summary>
    RectF? Pointed()
    {
        RectF? area = null;
        if (Shade is { Object.ActiveInHierarchy: true, Hole: { Width: > 0, Height: > 0 } hole }) area = InStage(Shade.Transform, hole);
        if (Finger is { ActiveInHierarchy: true } finger)
        {
            var tip = InStage(finger.Transform, FingerArea);
            area = area is { } a ? a.Union(tip) : tip;
        }
        if (area is not null && KeptClear is { ActiveInHierarchy: true } kept && WidgetBounds.Relative(Object, kept) is { Width: > 0, Height: > 0 } menu) area = area.Value.Union(menu);
        return area;
    }

    void Place(SceneObject board, Vector3 built, RectF? pointed)
    {
        var at = board.Transform.LocalPosition;
        var drawn = WidgetBounds.Relative(Object, board);
        var home = new RectF(drawn.X + built.X - at.X, drawn.Y + built.Y - at.Y, drawn.Width, drawn.Height);
        var shift = pointed is { } p && home.Overlaps(p) ? Clearing(home, p, Visible()) : 0;
        var wanted = built + new Vector3(0, shift, 0);
        if (at != wanted) board.Transform.LocalPosition = wanted;
    }

    /// <summary>The upward or downward shift that takes the board clear of the area, the smaller of those that keep it on the screen.</summary>
    static float Clearing(RectF board, RectF area, RectF? visible)
    {
        var up = area.YMax + Gap - board.Y;
        var down = area.Y - Gap - board.YMax;
        bool Fits(float shift) => visible is not { } v || (board.Y + shift >= v.Y && board.YMax + shift <= v.YMax);
        var (nearer, farther) = MathF.Abs(up) <= MathF.Abs(down) ? (up, down) : (down, up);
        return Fits(nearer) || !Fits(farther) ? nearer : farther;
    }

    /// <summary>The screen's visible area in the stage's space.</summary>
    RectF? Visible() => UiRoot.Find(Object) is { } root ? InStage(root.Transform, root.VisibleRect) : null;

    RectF InStage(Transform from, RectF r)
    {
        var m = from.LocalToWorld * Object.Transform.WorldToLocal;
        return WidgetBounds.Around([Vector3.Transform(new Vector3(r.X, r.Y, 0), m), Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m)]);
    }
}
