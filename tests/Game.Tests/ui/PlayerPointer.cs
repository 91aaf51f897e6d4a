using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI.Framework;
using Widgets;

namespace Game.Tests.UI;

/// <summary>Taps where a widget shows on screen, through the input, as a player's pointer would: what lies over it takes the tap.</summary>
static class PlayerPointer
{
    public static Vector2 Where(SceneObject o)
    {
        var s = CameraOf(o).WorldToScreen(o.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    // An interface root's camera, or the overlay's own camera above the widget.
    static Camera CameraOf(SceneObject o) =>
        UiRoot.Find(o)?.Camera ?? o.GetComponentInParent<Camera>() ?? throw new InvalidOperationException(o.Name + " is under no camera: " + o.Path);

    public static void Tap(Component widget) => EngineHost.RequireCurrent().Input.Click(Where(widget.Object));

    /// <summary>
    /// Presses the widget as a player does, pointer down and up at the centre of its click area, and steps the frame
    /// that delivers the press. Fails, naming the widget, where a player could not press it: hidden, of no size, off
    /// the screen, clipped out of its list's view, showing disabled, or under another widget that would take the
    /// press. As a player, it first waits out the game's own blockers (a panel's effect, the loading mark of a
    /// request), as the scripts do. The frame of the press lasts <paramref name="frame"/> seconds, for a test that
    /// counts time in frames of its own length.
    /// </summary>
    public static void Press(Component widget, float frame = HeadlessHost.DefaultDelta) => Press(widget, frame, anywhere: false);

    /// <summary>
    /// As <see cref="Press(Component, float)"/>, for a wide area that a board stands on (a veil or a background that
    /// closes it): pressed at its centre, or else where it shows, beside the board, as a player taps it.
    /// </summary>
    public static void PressWhereShown(Component widget) => Press(widget, HeadlessHost.DefaultDelta, anywhere: true);

    static void Press(Component widget, float frame, bool anywhere)
    {
        var host = EngineHost.RequireCurrent();
        WaitForBlockers(host);
        // A widget made since the last frame is laid out by the next one, and one sliding in is pressed where it
        // comes to rest, as a player presses it once it stands; one that stands out of reach fails.
        var reason = WhyNotPressable(widget.Object, anywhere, out var point);
        for (var frames = 0; reason is not null && frames < SettleFrames; frames++)
        {
            var before = widget.Object.Transform.Position;
            host.Step(HeadlessHost.DefaultDelta);
            reason = WhyNotPressable(widget.Object, anywhere, out point);
            if (frames > 0 && widget.Object.Transform.Position == before) break;
        }
        if (reason is not null) throw new Xunit.Sdk.XunitException($"a player cannot press {widget.Object.Path}: {reason}");
        host.Input.Click(point);
        host.Step(frame);
    }

    /// <summary>
    /// Puts the pointer down on the widget, where <see cref="Press(Component, float)"/> would press it, and steps the
    /// frame that delivers it; the action returned lifts the pointer there and steps that frame, as a player's hold.
    /// </summary>
    public static Action Hold(Component widget)
    {
        var host = EngineHost.RequireCurrent();
        WaitForBlockers(host);
        if (WhyNotPressable(widget.Object, anywhere: false, out var point) is { } reason)
            throw new Xunit.Sdk.XunitException($"a player cannot press {widget.Object.Path}: {reason}");
        host.Input.PointerDown(Engine.Input.MousePointer, point);
        host.Step(HeadlessHost.DefaultDelta);
        return () =>
        {
            host.Input.PointerUp(Engine.Input.MousePointer, point);
            host.Step(HeadlessHost.DefaultDelta);
        };
    }

    /// <summary>
    /// Presses the widget where it shows, carries it in even steps, a frame each, to where the target shows and lets go
    /// there, as a player drags a card onto a slot. Fails, as <see cref="Press"/> does, where a player could not take hold
    /// of the widget.
    /// </summary>
    public static void DragOnto(Component widget, SceneObject target, int steps = 4)
    {
        var host = EngineHost.RequireCurrent();
        WaitForBlockers(host);
        if (WhyNotPressable(widget.Object, out _) is { } reason) throw new Xunit.Sdk.XunitException($"a player cannot take hold of {widget.Object.Path}: {reason}");
        // The widget moves with the pointer from where it was taken: taken at its centre, its centre comes to the target.
        var from = Where(widget.Object);
        var to = Where(target);
        host.Input.PointerDown(Input.MousePointer, from);
        host.Step(HeadlessHost.DefaultDelta);
        for (var i = 1; i <= steps; i++)
        {
            host.Input.PointerMove(Input.MousePointer, Vector2.Lerp(from, to, i / (float)steps));
            host.Step(HeadlessHost.DefaultDelta);
        }
        host.Input.PointerUp(Input.MousePointer, to);
        host.Step(HeadlessHost.DefaultDelta);
    }

    /// <summary>
    /// Turns the mouse wheel over the clipped list that holds the widget, a notch at a time, until a player could press
    /// the widget, as he scrolls a row into view before tapping it. Stops where a notch no longer moves the row;
    /// <see cref="Press"/> then says why it cannot be pressed.
    /// </summary>
    public static void ScrollIntoView(Component widget)
    {
        var host = EngineHost.RequireCurrent();
        var list = ClipAbove(widget.Object) ?? throw new Xunit.Sdk.XunitException(widget.Object.Path + " lies in no clipped list");
        var view = list.WorldClipRect;
        // The finger goes on the list in line with the widget, a quarter of the view inside its edges.
        var at = widget.Object.Transform.Position;
        var (inX, inY) = (view.Width / 4, view.Height / 4);
        var on = new Vector3(Math.Clamp(at.X, view.X + inX, view.XMax - inX), Math.Clamp(at.Y, view.Y + inY, view.YMax - inY), at.Z);
        var screen = CameraOf(list.Object).WorldToScreen(on);
        host.Input.MoveMouse(new Vector2(screen.X, screen.Y));
        for (var notches = 0; notches < 100 && WhyNotPressable(widget.Object, out _) is not null; notches++)
        {
            var before = widget.Object.Transform.Position;
            // The wheel turned back (down) brings the rows below up into view.
            host.Input.Wheel(before.Y < view.Center.Y ? -1 : 1);
            for (var f = 0; f < 10; f++) host.Step(HeadlessHost.DefaultDelta);
            if (widget.Object.Transform.Position == before) break;
        }
    }

    static Panel? ClipAbove(SceneObject o)
    {
        for (var at = o.Parent; at is not null; at = at.Parent)
            if (at.GetComponent<Panel>() is { Clipping: not Clipping.None } clip) return clip;
        return null;
    }

    /// <summary>The longest a widget may slide before it stands: two seconds of frames.</summary>
    const int SettleFrames = 120;

    static bool Blocked => !ScreenBlocker.InputFree;

    // A guard only a fault reaches; the game clock holds while a reply is awaited, as in the sessions' waits.
    static void WaitForBlockers(EngineHost host)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Blocked && clock.Elapsed.TotalSeconds < 90)
        {
            host.Step(Core.App.BootedClient.ServerAwaited ? 0f : HeadlessHost.DefaultDelta);
            if (Blocked) Thread.Sleep(1);
        }
    }

    static string? WhyNotPressable(SceneObject o, out Vector2 point) => WhyNotPressable(o, anywhere: false, out point);

    static string? WhyNotPressable(SceneObject o, bool anywhere, out Vector2 point)
    {
        point = default;
        if (o.IsDestroyed) return "it is gone";
        if (!o.ActiveInHierarchy) return "it is hidden";
        if (o.GetComponent<BoxCollider>() is not { IsActiveAndEnabled: true } area) return "it has no click area";
        var bounds = area.WorldBounds;
        if (bounds.IsEmpty) return "its click area has no size";
        if (o.GetComponent<ButtonColor>() is { IsEnabled: false }) return "it shows disabled";
        var camera = CameraOf(o);
        var centre = camera.WorldToScreen(new Vector3(bounds.Center, o.Transform.Position.Z));
        point = new Vector2(centre.X, centre.Y);
        var reason = WhyNotAt(area, camera, point);
        if (reason is null || !anywhere) return reason;
        // A grid over the part of the area on the screen; the reason given is the centre's.
        var corner = camera.WorldToScreen(new Vector3(bounds.Min, o.Transform.Position.Z));
        var far = camera.WorldToScreen(new Vector3(bounds.Max, o.Transform.Position.Z));
        var shown = RectF.FromMinMax(Vector2.Min(new(corner.X, corner.Y), new(far.X, far.Y)), Vector2.Max(new(corner.X, corner.Y), new(far.X, far.Y))).Intersect(camera.PixelRect);
        const int Steps = 16;
        for (var i = 1; i < Steps && !shown.IsEmpty; i++)
            for (var j = 1; j < Steps; j++)
            {
                var at = new Vector2(shown.X + shown.Width * i / Steps, shown.Y + shown.Height * j / Steps);
                if (WhyNotAt(area, camera, at) is not null) continue;
                point = at;
                return null;
            }
        return reason + ", and it shows nowhere else";
    }

    static string? WhyNotAt(BoxCollider area, Camera camera, Vector2 point)
    {
        if (!camera.PixelRect.Contains(point)) return $"its centre {point} is off the screen";
        var hits = EngineHost.RequireCurrent().Input.HitTestAll(point);
        // Every collider under the point is listed, whatever lies over it; one missing is clipped away there.
        if (!hits.Any(h => h.Area == area)) return $"it takes no press at its centre {point}: clipped out of view, as a row scrolled past";
        foreach (var hit in hits)
        {
            if (hit.Area == area) return null;
            if (!hit.Area.FallThrough || hit.Area.Object.GetComponent<IClickHandler>() is not null) return "it lies under " + hit.Area.Object.Path;
        }
        return null;
    }
}
