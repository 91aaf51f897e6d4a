using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle in its object's local space that the pointer can hit. The topmost area under the pointer
/// gets each event when its object has a handler for it; otherwise the event falls to the area below,
/// unless this area is <see cref="Blocking"/>, which stops every event from reaching anything below it.
/// </summary>
public sealed class ClickArea : Component
{
    public RectF Rect { get; set; }

    public bool Blocking { get; set; }

    IClickAreaSource? Source => Object.GetComponent<IClickAreaSource>();

    public RectF CurrentRect => Source?.ClickRect ?? Rect;

    public ClickOrder Order => Source?.ClickOrder ?? default;

    /// <summary>True when the screen point, seen through the camera, falls inside the area.</summary>
    public bool Contains(Camera camera, Vector2 screen) => ContainsWorldPoint(camera.ScreenToWorld(new Vector3(screen, 0)));

    /// <summary>The same for a point the camera already turned into world space; the area's own depth is used.</summary>
    internal bool ContainsWorldPoint(Vector3 world)
    {
        var source = Source;
        var rect = source?.ClickRect ?? Rect;
        if (rect.IsEmpty) return false;
        var local3 = Vector3.Transform(world with { Z = Transform.Position.Z }, Transform.WorldToLocal);
        var local = new Vector2(local3.X, local3.Y);
        return rect.Contains(local) && (source?.HitsAt(local) ?? true);
    }
}
