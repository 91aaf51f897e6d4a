/*
 * Checks the world rectangle of `BoxCollider`, its overlap queries, and the enter and exit calls
 * sent to `ICollisionHandler` components. `Box` builds the colliders, and the handlers write into
 * the shared `_events` list when a test hands it to them. Contacts are noticed while the host
 * steps, so a test moves or disables something, steps, and then reads the list; overlap queries
 * and bounds need no step.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ColliderTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _events = [];

    public ColliderTests() => Log.RemoveConsole();

    public void Dispose() => _host.Dispose();

    sealed class Toucher : Component, ICollisionHandler
    {
        /// <summary>
        /// Settable because `AddComponent` creates the component itself; the tests swap in
        /// `_events` afterwards.
        /// </summary>
        public List<string> Into = [];
        public void OnCollisionEnter(BoxCollider other) => Into.Add($"{Name} enter {other.Name}");
        public void OnCollisionExit(BoxCollider other) => Into.Add($"{Name} exit {other.Name}");
    }

    /// <summary>
    /// The position is the middle of the box, as `Center` is left alone: a box at x 100 with width
    /// 20 spans 90 to 110.
    /// </summary>
    static BoxCollider Box(string name, float x, float y, float w = 20, float h = 20)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(w, h);
        return c;
    }

    [Fact]
    public void World_bounds_follow_centre_size_and_transform_and_only_live_enabled_colliders_overlap()
    {
        var a = Box("A", 100, 50, 20, 10);
        a.Center = new Vector2(10, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        // Scale applies to the offset as well as the size: the middle is 100 + 10 × 2 = 120, the
        // size 40 by 20, so the left edge is at 100 and the y edge at 50 - 10 = 40.
        Assert.Equal(new RectF(100, 40, 40, 20), a.WorldBounds);
        a.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // A quarter turn swings the offset (20, 0) to (0, 20), putting the middle at (100, 70),
        // and swaps the sides to 20 by 40. The bounds thus start at (90, 50), compared to three
        // decimals because of the rotation's rounding.
        var turned = a.WorldBounds;
        Assert.Equal(90f, turned.X, 3);
        Assert.Equal(50f, turned.Y, 3);
        Assert.Equal(20f, turned.Width, 3);
        Assert.Equal(40f, turned.Height, 3);

        var b = Box("B", 95, 80);
        var far = Box("Far", 500, 500);
        var touching = Box("Edge", 60, 60); // its right edge is A's left edge: touching is not overlapping
        Assert.True(a.Overlaps(b) && b.Overlaps(a));
        Assert.False(a.Overlaps(far) || a.Overlaps(touching) || a.Overlaps(a));

        var found = new List<BoxCollider>();
        BoxCollider.Overlapping(new RectF(0, 0, 200, 200), found);
        Assert.Equal(["A", "B", "Edge"], found.Select(c => c.Name));

        b.Enabled = false;
        touching.Object.SetActive(false);
        Assert.False(a.Overlaps(b));
        // The list still holds three colliders from the first query; finding only A shows that it
        // is emptied before being filled.
        BoxCollider.Overlapping(new RectF(0, 0, 200, 200), found);
        Assert.Equal(["A"], found.Select(c => c.Name));
    }

    [Fact]
    public void A_listening_collider_hears_each_contact_begin_and_end_once()
    {
        var dragged = Box("Dragged", 0, 0);
        dragged.AddComponent<Toucher>().Into = _events;
        Box("Left", 100, 0);
        var right = Box("Right", 200, 0);
        _host.StepFrames(2);
        Assert.Empty(_events);

        dragged.Transform.LocalPosition = new Vector3(95, 0, 0);
        // Several frames in contact must give a single enter.
        _host.StepFrames(3);
        // Jumps from Left straight to Right in one frame; the exit is reported before the new
        // enter.
        dragged.Transform.LocalPosition = new Vector3(195, 0, 0);
        _host.StepFrames(1);
        Assert.Equal(["Dragged enter Left", "Dragged exit Left", "Dragged enter Right"], _events);

        // The other side going away ends the contact, whether disabled or destroyed.
        _events.Clear();
        right.Enabled = false;
        _host.StepFrames(1);
        right.Enabled = true;
        _host.StepFrames(1);
        // `Destroy` takes effect during a later step, not at the call, so frames must run before
        // the exit can be heard.
        EngineObject.Destroy(right.Object);
        _host.StepFrames(2);
        Assert.Equal(["Dragged exit Right", "Dragged enter Right", "Dragged exit Right"], _events);
    }

    [Fact]
    public void A_throwing_contact_handler_is_logged_and_the_others_still_hear()
    {
        using var log = new CapturingLogSink();
        var a = Box("A", 0, 0);
        // Put on ahead of the `Toucher`, on the same object, so that both listen to the same
        // contact.
        a.AddComponent<Thrower>();
        a.AddComponent<Toucher>().Into = _events;
        Box("B", 5, 0);
        _host.StepFrames(1);
        Assert.Equal(["A enter B"], _events);
        Assert.Contains(log.Lines, l => l.Contains("OnCollisionEnter of A (Thrower) with B threw") && l.Contains("bad contact"));
    }

    sealed class Thrower : Component, ICollisionHandler
    {
        public void OnCollisionEnter(BoxCollider other) => throw new InvalidOperationException("bad contact");
        public void OnCollisionExit(BoxCollider other) { }
    }
}
