using System.Numerics;

namespace Engine;

/// <summary>
/// A box in its object's local x-y plane (a centre and a size) that the pointer hits and that other colliders
/// touch. For the pointer, the topmost collider under it takes every event it covers, whether or not its object
/// handles it, so a board's background keeps clicks from the screen below; with <see cref="FallThrough"/> the
/// events its object does not handle go on to the colliders beneath. For bodies, <see cref="WorldBounds"/>,
/// <see cref="Overlaps"/> and <see cref="Overlapping"/> answer overlap queries, and the components of an object
/// that implement <see cref="ICollisionHandler"/> hear when its collider starts and stops touching another.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>The box as a rectangle in the object's space.</summary>
    public RectF Rect
    {
        get => new(Center.X - Size.X / 2, Center.Y - Size.Y / 2, Size.X, Size.Y);
        set
        {
            Center = value.Center;
            Size = new Vector2(value.Width, value.Height);
        }
    }

    /// <summary>Events this object does not handle pass to the colliders below instead of stopping here.</summary>
    public bool FallThrough { get; set; }

    IClickAreaSource? Source => Object.GetComponent<IClickAreaSource>();

    /// <summary>The box as it is hit: <see cref="Rect"/>, or the rectangle a widget on the object gives it.</summary>
    public RectF CurrentRect => Source?.ClickRect ?? Rect;

    /// <summary>
    /// The order of the widget on the object; a box without one (a button whose looks are its children) takes the
    /// lowest order of the widgets shown under it, so it is hit where its looks are drawn, above what they cover.
    /// </summary>
    public ClickOrder Order => Source?.ClickOrder ?? LowestChildOrder ?? default;

    /// <summary>True when a widget on the object or under it orders the box.</summary>
    internal bool HasOrderSource => Source is not null || LowestChildOrder is not null;

    ClickOrder? LowestChildOrder
    {
        get
        {
            ClickOrder? lowest = null;
            foreach (var source in Object.GetComponentsInChildren<IClickAreaSource>())
                if (source is Component { Enabled: true } && (lowest is not { } l || source.ClickOrder.CompareTo(l) < 0)) lowest = source.ClickOrder;
            return lowest;
        }
    }

    /// <summary>The axis-aligned world rectangle around the box as it stands now.</summary>
    public RectF WorldBounds
    {
        get
        {
            var r = CurrentRect;
            var m = Transform.LocalToWorld;
            var a = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
            var b = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
            var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
            var d = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
            var min = Vector2.Min(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Min(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
            var max = Vector2.Max(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>True when both colliders are live and enabled and their world bounds overlap (touching edges do not).</summary>
    public bool Overlaps(BoxCollider other) =>
        other != this && IsLive && other.IsLive && WorldBounds.Overlaps(other.WorldBounds);

    /// <summary>Fills the list (cleared first) with the live, enabled colliders whose world bounds overlap the rectangle.</summary>
    public static void Overlapping(RectF world, List<BoxCollider> into)
    {
        into.Clear();
        if (EngineHost.Current is not { } host) return;
        foreach (var c in host.World.Colliders)
            if (c.IsLive && c.WorldBounds.Overlaps(world)) into.Add(c);
    }

    internal bool IsLive => IsActiveAndEnabled && !Object.PendingDestroy;

    /// <summary>True when the screen point, seen through the camera, falls inside the box.</summary>
    public bool Contains(Camera camera, Vector2 screen) => ContainsWorldPoint(camera.ScreenToWorld(new Vector3(screen, 0)));

    /// <summary>The same for a point the camera already turned into world space; the box's own depth is used.</summary>
    internal bool ContainsWorldPoint(Vector3 world)
    {
        var source = Source;
        var rect = source?.ClickRect ?? Rect;
        if (rect.IsEmpty) return false;
        var local3 = Vector3.Transform(world with { Z = Transform.Position.Z }, Transform.WorldToLocal);
        var local = new Vector2(local3.X, local3.Y);
        return rect.Contains(local) && (source?.HitsAt(local) ?? true);
    }

    protected override void OnEnable() => Object.World.AddCollider(this);

    protected override void OnDisable() => Object.World.RemoveCollider(this);


}
