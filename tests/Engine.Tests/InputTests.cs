/*
 * Exercises input from raw keyboard, mouse and touch calls to the events that components receive.
 * A test builds cameras and square click areas, feeds calls such as PointerDown, Click or Wheel
 * into the host's Input, then steps the host, and only after that step checks frame state or
 * delivered events. The small components here write what they hear into the shared _events list,
 * so one ordered list shows both who was called and in what sequence. Several calls made before
 * one step are handled in the order they were made.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Shared by the components that a test points at it. xUnit creates a new instance of this
    /// class for each test case, so the list starts empty every time.
    /// </summary>
    readonly List<string> _events = [];

    public InputTests() => Log.RemoveConsole();

    public void Dispose() => _host.Dispose();

    Input Input => _host.Input;

    /// <summary>
    /// Into begins as a private list, so a logger's events reach the test's assertions only after
    /// Into is set to _events.
    /// </summary>
    abstract class Logger : Component
    {
        public List<string> Into = [];
        protected void Add(string what) => Into.Add(Name + ":" + what);
    }

    /// <summary>Writes "Name:event" for the presses and clicks on its object.</summary>
    sealed class Button : Logger, IPressHandler, IClickHandler, IDoubleClickHandler, ISelectHandler
    {
        public void OnPress(PointerEvent e, bool pressed) => Add(pressed ? "press" : "release");
        public void OnClick(PointerEvent e) => Add("click");
        public void OnDoubleClick(PointerEvent e) => Add("double");
        public void OnSelect(bool selected) => Add(selected ? "select" : "deselect");
    }

    /// <summary>Writes "Name:event" for drags, drops and the wheel on its object.</summary>
    sealed class Draggable : Logger, IDragHandler, IDragOverHandler, IDropHandler, IScrollHandler
    {
        /// <summary>
        /// Move deltas are kept apart from the event log, so the expected event lists do not depend
        /// on how many steps a drag takes.
        /// </summary>
        public List<Vector2> Drags = [];
        public void OnDragStart(PointerEvent e) => Add("dragstart");
        public void OnDrag(PointerEvent e, Vector2 delta) => Drags.Add(delta);
        public void OnDragEnd(PointerEvent e) => Add("dragend");
        public void OnDragOver(PointerEvent e, bool entered) => Add((entered ? "over:" : "out:") + e.Dragged!.Name);
        public void OnDrop(PointerEvent e) => Add("drop:" + e.Dragged!.Name);
        public void OnScroll(PointerEvent e, float delta) => Add("scroll " + delta);
    }

    sealed class Hoverer : Logger, IHoverHandler
    {
        public void OnHover(PointerEvent e, bool entered) => Add(entered ? "enter" : "exit");
    }

    /// <summary>
    /// Handles clicks and nothing else, which lets tests see what happens to a press, drag or wheel
    /// that the topmost area has no handler for.
    /// </summary>
    sealed class ClickOnly : Component, IClickHandler
    {
        public int Clicks;
        public void OnClick(PointerEvent e) => Clicks++;
    }

    sealed class Thrower : Component, IClickHandler
    {
        public void OnClick(PointerEvent e) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Gives its object an explicit place in the click order. A larger Depth lies further on top,
    /// and a negative one goes below areas that have no such component.
    /// </summary>
    sealed class WidgetOrder : Component, IClickAreaSource
    {
        public int Depth;
        public ClickOrder ClickOrder => new(0, Depth);
    }

    /// <summary>A full-screen blocker with a hole around the local origin, as the tutorial's mask has.</summary>
    sealed class HoledBlocker : Component, IClickAreaSource
    {
        /// <summary>
        /// Covers the whole 1280 by 720 view when centred on it. HitsAt then refuses points within
        /// 30 units of the local origin, and those points reach whatever lies below.
        /// </summary>
        public RectF? ClickRect => new RectF(-640, -360, 1280, 720);
        public bool HitsAt(Vector2 local) => local.Length() > 30;
    }

    /// <summary>
    /// The default mask ~0 has every bit set, so such a camera takes in all layers.
    /// </summary>
    static Camera NewCamera(string name, float depth, int mask = ~0)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }

    // With a camera at the origin, world (0, 0) is the screen's centre (640, 360).
    static Vector2 Screen(float worldX, float worldY) => new(640 + worldX, 360 + worldY);

    /// <summary>
    /// Makes a square area centred on its position, so size 100 reaches 50 units each way before
    /// scaling. With handlers it logs presses, clicks, drags and the wheel to _events. Without them
    /// it is a bare blocker, or a base for a component the test adds itself.
    /// </summary>
    SceneObject Area(string name, float x, float y, float size, SceneObject? parent = null, bool fallThrough = false, bool handlers = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var area = o.AddComponent<BoxCollider>();
        area.Size = new Vector2(size, size);
        area.FallThrough = fallThrough;
        if (handlers)
        {
            o.AddComponent<Button>().Into = _events;
            o.AddComponent<Draggable>().Into = _events;
        }
        return o;
    }

    [Fact]
    public void Keys_text_and_wheel_become_frame_state_that_lasts_one_frame()
    {
        Input.KeyDown(Key.Control);
        Input.PressKey(Key.Escape);
        Input.TextInput("你好");
        Input.TextInput("a");
        Input.Wheel(1.5f);
        _host.Step(0.016f);

        // Escape went down and up before the step, so both edges show in this frame while the key
        // no longer counts as held. Control was not released and stays held.
        Assert.True(Input.GetKeyDown(Key.Escape) && Input.GetKeyUp(Key.Escape) && !Input.GetKey(Key.Escape));
        Assert.True(Input.GetKeyDown(Key.Control) && Input.GetKey(Key.Control));
        Assert.Equal(KeyModifiers.Control, Input.Modifiers);
        Assert.True(Input.AnyKeyDown);
        // The two text calls are joined in order rather than the later one replacing the earlier.
        Assert.Equal("你好a", Input.TextThisFrame);
        Assert.Equal(1.5f, Input.WheelDelta);

        Input.KeyDown(Key.Control); // a repeat while held is not a new press
        _host.Step(0.016f);
        Assert.False(Input.AnyKeyDown || Input.GetKeyDown(Key.Control));
        Assert.True(Input.GetKey(Key.Control));
        Assert.Equal("", Input.TextThisFrame);
        Assert.Equal(0f, Input.WheelDelta);

        Input.KeyUp(Key.Control);
        _host.Step(0.016f);
        Assert.True(Input.GetKeyUp(Key.Control));
        Assert.Equal(KeyModifiers.None, Input.Modifiers);
    }

    [Fact]
    public void A_tap_pressed_and_released_between_two_frames_is_one_click_when_the_window_reports_its_button_events()
    {
        NewCamera("Cam", 0);
        var clicks = Area("Tap", 0, 0, 100, handlers: false).AddComponent<ClickOnly>();
        var feed = new MouseButtonFeed();

        // Polled once a frame, the button is up at both frames and the tap between them is never seen.
        feed.Apply(Input, polledDown: false, Screen(0, 0));
        _host.Step(0.016f);
        Assert.Equal(0, clicks.Clicks);

        // Heard as it happened: pressed and released before the next frame, whatever the polled state says.
        feed.Heard(true, Screen(0, 0));
        feed.Heard(false, Screen(0, 0));
        feed.Apply(Input, polledDown: false, Screen(0, 0));
        _host.Step(0.016f);
        Assert.Equal(1, clicks.Clicks);

        // A press held across frames and released later is one click too, and the polled state is no longer read.
        feed.Heard(true, Screen(0, 0));
        // The polled value contradicts the heard one in both frames. If it were still read, the
        // press would end here at once, and the release below would be missed.
        feed.Apply(Input, polledDown: false, Screen(0, 0));
        _host.Step(0.016f);
        feed.Heard(false, Screen(0, 0));
        feed.Apply(Input, polledDown: true, Screen(0, 0));
        _host.Step(0.016f);
        Assert.Equal(2, clicks.Clicks);
    }

    [Fact]
    public void A_held_finger_counts_as_a_touch_through_its_phases()
    {
        Input.PointerDown(0, new Vector2(10, 20));
        _host.Step(0.016f);
        Assert.Equal(1, Input.TouchCount);
        // A touch's first frame reports no movement. Later deltas are measured from the previous
        // frame's position, as in the move from x 10 to 15 below, which gives 5.
        Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));

        _host.Step(0.016f);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        Input.PointerDown(1, new Vector2(100, 100));
        Input.PointerMove(0, new Vector2(15, 20));
        _host.Step(0.016f);
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(new Touch(0, new Vector2(15, 20), new Vector2(5, 0), TouchPhase.Moved), Input.GetTouch(0));
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).Phase);
        Assert.Equal(new Vector2(15, 20), Input.PointerPosition);

        Input.PointerUp(0, new Vector2(15, 20));
        _host.Step(0.016f);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // Ended lasts for one frame, then the touch leaves the list. GetTouch takes a place in
        // that list and not a pointer id, so pointer 1 is now found at 0.
        _host.Step(0.016f);
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(1, Input.GetTouch(0).PointerId);

        // A tap within one frame still shows as a touch that began.
        Input.Click(new Vector2(50, 50), pointerId: 2);
        _host.Step(0.016f);
        // Pointer 1 is still held at place 0, so the new tap is at place 1.
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).Phase);
    }

    [Fact]
    public void Hit_testing_picks_the_topmost_area_in_draw_order()
    {
        // Each camera sees one layer: bit 0 for the areas left on the default layer, bit 1 for the
        // object moved to layer 1 further down.
        NewCamera("Back", depth: 0, mask: 1 << 0);
        NewCamera("Front", depth: 5, mask: 1 << 1);
        Area("BackLater", 0, 0, 100);
        var ordered = Area("Ordered", 0, 0, 100);
        ordered.AddComponent<WidgetOrder>().Depth = 3;
        // Moved to the front of the hierarchy, this area ends up below BackLater although it was
        // created last.
        Area("BackFirst", 0, 0, 100).SetSiblingIndex(0);

        Assert.Equal("Ordered", Input.HitTest(Screen(0, 0))!.Object.Name);
        ordered.GetComponent<WidgetOrder>()!.Depth = -1;
        // At -1 the ordered area drops from first to last, and the two plain ones keep their
        // hierarchy order, later on top.
        Assert.Equal(["BackLater", "BackFirst", "Ordered"], Input.HitTestAll(Screen(0, 0)).Select(h => h.Area.Object.Name));

        // Plain colliders: the nearer (smaller z) is on top, as it is drawn, whatever the hierarchy says.
        ordered.SetActive(false);
        var near = Area("Near", 0, 0, 100);
        near.Transform.LocalPosition = new Vector3(0, 0, -5);
        // By hierarchy alone this area would now be the lowest, so winning the hit proves that z
        // decided.
        near.SetSiblingIndex(0);
        Assert.Equal("Near", Input.HitTest(Screen(0, 0))!.Object.Name);

        var front = Area("Front", 0, 0, 100);
        // The camera with the greater Depth wins before z is compared: this area is at z 0, yet it
        // beats the one at -5.
        front.Layer = 1;
        Assert.Equal("Front", Input.HitTest(Screen(0, 0))!.Object.Name);
        Assert.Null(Input.HitTest(Screen(200, 0)));
    }

    [Fact]
    public void Areas_are_hit_in_their_objects_local_space()
    {
        var camera = NewCamera("Cam", 0);
        camera.Transform.LocalPosition = new Vector3(1000, 0, 0);
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1000, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = Area("Child", 50, 0, 20, parent); // world x 1080..1120, seen at screen x 720..760

        // The camera stands at world x 1000, so screen x 730 is world 1090 and 755 is 1115, both
        // inside 1080..1120. Screen x 715 is world 1075, just outside. Vertically the area reaches
        // 10 * 2 = 20 units, so y 375 (15 off centre) hits and 385 (25 off) misses.
        Assert.Same(child, Input.HitTest(new Vector2(730, 360))?.Object);
        Assert.Same(child, Input.HitTest(new Vector2(755, 375))?.Object);
        Assert.Null(Input.HitTest(new Vector2(715, 360)));
        Assert.Null(Input.HitTest(new Vector2(730, 385)));

        var mask = new SceneObject("Mask");
        mask.AddComponent<BoxCollider>();
        mask.AddComponent<HoledBlocker>();
        mask.Transform.LocalPosition = new Vector3(1080, 0, 0); // the hole over the child's left part
        // Seen from the mask's origin this point is (35, ±15), about 38 units away and so outside
        // the hole. The next one is 10 units away, falls through the hole and reaches the child.
        Assert.Same(mask, Input.HitTest(new Vector2(755, 375))?.Object);
        Assert.Same(child, Input.HitTest(new Vector2(730, 360))?.Object);
    }

    [Fact]
    public void The_topmost_collider_takes_every_event_it_covers_and_only_a_fall_through_one_passes_some_on()
    {
        NewCamera("Cam", 0);
        Area("Below", 0, 0, 200);
        var top = Area("Top", 0, 0, 100, handlers: false);
        var clickOnly = top.AddComponent<ClickOnly>();

        // The top collider takes the clicks (a move that drags nothing still clicks); the press, the drag and
        // the wheel it does not handle go nowhere.
        Input.Click(Screen(0, 0));
        Input.Drag(Screen(0, 0), Screen(30, 0));
        Input.Wheel(1);
        _host.Step(0.016f);
        Assert.Equal(2, clickOnly.Clicks);
        Assert.Empty(_events);

        top.GetComponent<BoxCollider>()!.FallThrough = true;
        Input.Click(Screen(0, 0));
        Input.Drag(Screen(0, 0), Screen(30, 0));
        _host.Step(0.016f);
        Assert.Equal(3, clickOnly.Clicks);
        // The click gives Below its select, press and release, but the click itself stops at Top,
        // which handles it. The drag then finds its handler in Below and so produces no click.
        // Below is already selected, so no second select appears.
        Assert.Equal(["Below:select", "Below:press", "Below:release", "Below:press", "Below:dragstart", "Below:dragend", "Below:release"], _events);

        // A blocker without handlers over it all: nothing below hears anything, and the selection is dropped.
        _events.Clear();
        var blocker = Area("Blocker", 0, 0, 1000, handlers: false);
        Input.Click(Screen(0, 0));
        Input.Drag(Screen(0, 0), Screen(30, 0));
        _host.Step(0.016f);
        // Pressing on something that cannot be selected clears the selection, and that is the one
        // event Below still hears.
        Assert.Equal(["Below:deselect"], _events);
        Assert.Equal(3, clickOnly.Clicks);
        Assert.Null(Input.Selected);

        blocker.SetActive(false);
        Input.Click(Screen(0, 0));
        _host.Step(0.016f);
        Assert.Equal(4, clickOnly.Clicks);
    }

    [Fact]
    public void A_press_that_began_before_a_blocker_rose_is_released_but_does_not_click()
    {
        NewCamera("Cam", 0);
        Area("Button", 0, 0, 100);

        Input.PointerDown(0, Screen(0, 0));
        _host.Step(0.016f);
        var blocker = Area("Blocker", 0, 0, 1000, handlers: false);
        Input.PointerUp(0, Screen(0, 0));
        _host.Step(0.016f);
        // The release goes to the object that took the press, whatever covers it by then. A click
        // also needs that object to be hit when the pointer lets go.
        Assert.Equal(["Button:select", "Button:press", "Button:release"], _events);

        // Up and down again before the release: what counts is what lies on top when the pointer lets go.
        _events.Clear();
        blocker.SetActive(false);
        Input.PointerDown(0, Screen(0, 0));
        _host.Step(0.016f);
        blocker.SetActive(true);
        // A whole frame passes with the blocker up, so the later click shows that covering the
        // area in mid-press does not cancel it.
        _host.Step(0.016f);
        blocker.SetActive(false);
        Input.PointerUp(0, Screen(0, 0));
        _host.Step(0.016f);
        Assert.Equal(["Button:press", "Button:release", "Button:click"], _events);
    }

    [Fact]
    public void Clicks_double_clicks_and_presses_released_elsewhere()
    {
        NewCamera("Cam", 0);
        Area("Button", 0, 0, 100, handlers: false).AddComponent<Button>().Into = _events;
        Area("Other", 300, 0, 100);

        Input.Click(Screen(0, 0));
        _host.Step(0.016f);
        Input.Click(Screen(5, 5));
        _host.Step(0.016f);
        Input.Click(Screen(0, 0));
        _host.Step(0.016f);
        // The second click completes a double even though it landed 5 units away. The third starts
        // a new pair instead of counting as another double.
        Assert.Equal(
            ["Button:select", "Button:press", "Button:release", "Button:click",
             "Button:press", "Button:release", "Button:click", "Button:double",
             "Button:press", "Button:release", "Button:click"], _events);

        _events.Clear();
        // The third click above would otherwise pair with the next one and report a double.
        _host.StepFrames(30); // past the double-click gap
        Input.Click(Screen(0, 0));
        _host.Step(0.016f);
        Assert.DoesNotContain("Button:double", _events);

        // Released over another area: the press ends, nothing is clicked.
        _events.Clear();
        Input.PointerDown(0, Screen(0, 0));
        Input.PointerUp(0, Screen(300, 0));
        _host.Step(0.016f);
        // Other has handlers too, but it hears neither the release nor a click, because the press
        // did not begin there.
        Assert.Equal(["Button:press", "Button:release"], _events);
    }

    [Fact]
    public void A_drag_moves_its_area_passes_over_others_and_drops_onto_the_one_under_the_pointer()
    {
        NewCamera("Cam", 0);
        var item = Area("Item", 0, 0, 50);
        var child = Area("ItemChild", 0, 0, 50, item);
        Area("Slot", 200, 0, 50);

        // Four steps over 200 units move the pointer by 50 each. Slot spans 175 to 225, so only
        // the last step enters it.
        Input.Drag(Screen(0, 0), Screen(200, 0), steps: 4);
        _host.Step(0.016f);

        // The order matters to handlers: the slot is told that the item left before the drag ends,
        // and the drop arrives last, after the release.
        Assert.Equal(
            ["ItemChild:select", "ItemChild:press", "ItemChild:dragstart", "Slot:over:ItemChild",
             "Slot:out:ItemChild", "ItemChild:dragend", "ItemChild:release", "Slot:drop:ItemChild"], _events);
        Assert.Empty(item.GetComponent<Draggable>()!.Drags); // the topmost area (the child) does the dragging
        var drags = child.GetComponent<Draggable>()!.Drags;
        // The first delta is the full 50, so the distance used up by the threshold is not lost and
        // the deltas add up to the whole 200.
        Assert.Equal([new Vector2(50, 0), new Vector2(50, 0), new Vector2(50, 0), new Vector2(50, 0)], drags);
    }

    [Fact]
    public void A_small_move_is_still_a_click_and_a_drag_over_the_threshold_is_not()
    {
        NewCamera("Cam", 0);
        Area("Button", 0, 0, 100);

        // One unit under the threshold must click and five over must drag. The exact threshold
        // value is left untested.
        Input.Drag(Screen(0, 0), Screen(PointerRouter.DragThreshold - 1, 0));
        _host.Step(0.016f);
        Assert.Contains("Button:click", _events);
        Assert.DoesNotContain("Button:dragstart", _events);

        _events.Clear();
        Input.Drag(Screen(0, 0), Screen(PointerRouter.DragThreshold + 5, 0));
        _host.Step(0.016f);
        Assert.Contains("Button:dragstart", _events);
        Assert.DoesNotContain("Button:click", _events);
    }

    [Fact]
    public void The_mouse_hovers_and_the_wheel_scrolls_what_is_under_it()
    {
        NewCamera("Cam", 0);
        Area("List", 0, 0, 100).AddComponent<Hoverer>().Into = _events;

        Input.MoveMouse(Screen(0, 0));
        Input.Wheel(-2);
        Input.MoveMouse(Screen(10, 0));
        Input.MoveMouse(Screen(400, 0));
        Input.Wheel(1);
        _host.Step(0.016f);

        // Each wheel turn goes to what was under the mouse at that moment, not at the end of the
        // frame. The move to 10 stays inside the area and raises no second enter, and the last
        // turn happens over nothing.
        Assert.Equal(["List:enter", "List:scroll -2", "List:exit"], _events);
        Assert.Null(Input.Hovered);
    }

    [Fact]
    public void A_throwing_handler_is_logged_with_its_path_and_input_goes_on()
    {
        using var log = new CapturingLogSink();
        NewCamera("Cam", 0);
        var panel = new SceneObject("Panel");
        var button = Area("Button", 0, 0, 100, panel);
        button.AddComponent<Thrower>();
        // Added after the thrower on the same object, so its count shows that an exception does
        // not keep the click from the object's other handlers.
        var clicks = button.AddComponent<ClickOnly>();

        Input.Click(Screen(0, 0));
        Input.Click(Screen(0, 0));
        _host.Step(0.016f);

        Assert.Equal(2, clicks.Clicks);
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("[ERROR] [Input]\tOnClick on Panel/Button (Thrower) threw: System.InvalidOperationException: boom")));
    }

    [Fact]
    public void The_generic_receiver_hears_every_delivered_event_and_held_pointers_show_what_they_press()
    {
        NewCamera("Cam", 0);
        Area("Button", 0, 0, 100, handlers: false).AddComponent<Button>().Into = _events;
        // This object has no collider, so everything it logs must come through GenericReceiver.
        var tutorial = new SceneObject("Squander");
        tutorial.AddComponent<Button>().Into = _events;
        Input.GenericReceiver = tutorial;

        Input.PointerDown(0, Screen(0, 0));
        _host.Step(0.016f);
        var held = Assert.Single(Input.PressedPointers);
        Assert.Equal("Button", held.Pressed!.Name);

        Input.PointerUp(0, Screen(0, 0));
        // An empty spot yields no press or click, but it still deselects the button, and the
        // receiver hears that as well.
        Input.Click(Screen(400, 0)); // nothing there: nothing to hear
        _host.Step(0.016f);
        Assert.Equal(
            ["Button:select", "Squander:select", "Button:press", "Squander:press",
             "Button:release", "Squander:release", "Button:click", "Squander:click",
             "Button:deselect", "Squander:deselect"], _events);
        Assert.Empty(Input.PressedPointers);
    }
}
