/*
 * Checks which object receives pointer events and in what order, using overlapping sprites in
 * panels of different depth. The handlers append short texts to the shared _events list, and each
 * test compares that list with the expected sequence, so a missing, extra or misplaced event fails
 * it. Input is queued on the host and takes effect when frames are stepped. The failing handler
 * test also reads the fixture's log.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class EventTests : WidgetFixture
{
    readonly Atlas _atlas = TestAtlas();
    readonly List<string> _events = [];

    Vector2 Screen(float x, float y) => Root.UnitsToScreen(new Vector2(x, y));

    /// <summary>
    /// Handlers are assigned rather than added, so a test can replace the click handler through the
    /// returned listener. The sprite covers 50 units to each side of its position.
    /// </summary>
    EventListener Clickable(string name, Panel panel, Vector3 at, int depth = 0)
    {
        var s = AddSprite(name, _atlas, "red", panel.Object, at, depth);
        s.Size = new Vector2(100, 100);
        var l = EventListener.Get(s.Object);
        l.OnClickEvent = o => _events.Add("click " + o.Name);
        return l;
    }

    Panel NewPanel(string name, int depth)
    {
        var p = Add<Panel>(name);
        p.Depth = depth;
        return p;
    }

    /// <summary>
    /// All three sprites cover x = 0. Panel depth decides first, so InHigh beats InLow in spite of
    /// the latter's widget depth of 50, and within one panel 0 beats -1. At x = -60 only Under is
    /// left, as it spans -70 to 30.
    /// </summary>
    [Fact]
    public void The_topmost_widget_by_panel_depth_then_widget_depth_gets_the_click()
    {
        var low = NewPanel("Low", 1);
        var high = NewPanel("High", 2);
        Clickable("InHigh", high, new Vector3(0, 0, 0));
        Clickable("InLow", low, new Vector3(20, 0, 0), depth: 50);
        Clickable("Under", high, new Vector3(-20, 0, 0), depth: -1);

        Host.Input.Click(Screen(0, 0));
        Host.StepFrames(1);
        low.Depth = 3;
        Host.Input.Click(Screen(0, 0));
        Host.StepFrames(1);
        Host.Input.Click(Screen(-60, 0));
        Host.StepFrames(1);
        Assert.Equal(["click InHigh", "click InLow", "click Under"], _events);
    }

    /// <summary>
    /// The button object has a collider but no widget, so its rank must come from its child
    /// picture, whose depth 5 is above the board's 1. The second click, at y = 150, misses the
    /// 50-unit-high button and lands on the board, which reaches to 200.
    /// </summary>
    [Fact]
    public void A_click_area_without_a_widget_of_its_own_is_hit_where_its_looks_show_above_the_board_under_them()
    {
        var panel = NewPanel("Popup", 1);
        var board = Clickable("Board", panel, Vector3.Zero, depth: 1);
        board.GetComponent<Sprite>()!.Size = new Vector2(400, 400);
        // A button of two looks: its box is on a bare object, its pictures are its children.
        var button = new SceneObject("Button", panel.Object);
        button.AddComponent<BoxCollider>().Size = new Vector2(100, 50);
        AddSprite("Look", _atlas, "red", button, Vector3.Zero, 5).Size = new Vector2(100, 50);
        EventListener.Get(button).OnClickEvent = o => _events.Add("click " + o.Name);

        Host.Input.Click(Screen(0, 0));
        Host.Input.Click(Screen(0, 150));
        Host.StepFrames(1);
        Assert.Equal(["click Button", "click Board"], _events);
    }

    /// <summary>
    /// The blocker has no handler, yet it takes the click, because being hit on top is enough. Once
    /// it is inactive, the same click reaches the button.
    /// </summary>
    [Fact]
    public void A_full_screen_blocker_stops_every_click_below_it()
    {
        var panel = NewPanel("Screen", 1);
        Clickable("Button", panel, Vector3.Zero);
        var blockerPanel = NewPanel("Blocker", 100);
        var blocker = Add<TextureWidget>("Blocker", blockerPanel.Object);
        blocker.SetAnchor(Root.Object);
        blocker.AddComponent<BoxCollider>();

        Host.Input.Click(Screen(0, 0));
        Host.Input.Click(Screen(400, 250));
        Host.StepFrames(1);
        Assert.Empty(_events);

        blocker.Object.SetActive(false);
        Host.Input.Click(Screen(0, 0));
        Host.StepFrames(1);
        Assert.Equal(["click Button"], _events);
    }

    [Fact]
    public void Press_drag_and_drop_reach_the_dragged_object_and_the_slot_in_order()
    {
        var panel = NewPanel("Bag", 1);
        var item = Clickable("Item", panel, new Vector3(-150, 0, 0), depth: 2);
        var slot = Clickable("Slot", panel, new Vector3(150, 0, 0));
        item.OnPressEvent = (o, down) => _events.Add($"press {o.Name} {down}");
        item.OnDragStartEvent = o => _events.Add("drag start " + o.Name);
        // Repeated drag events are folded into one entry, since their number depends on the steps.
        // Reading the last entry is possible because the press has been recorded by then. A second
        // "drag Item" appears in the result because "over Slot" came in between.
        item.OnDragEvent = (o, d) => { if (_events[^1] != "drag Item") _events.Add("drag " + o.Name); };
        item.OnDragEndEvent = o => _events.Add("drag end " + o.Name);
        slot.OnDragOverEvent = (o, dragged) => _events.Add($"over {o.Name} by {dragged?.Name}");
        slot.OnDragOutEvent = (o, dragged) => _events.Add($"out {o.Name}");
        slot.OnDropEvent = (o, dragged) => _events.Add($"drop {dragged?.Name} on {o.Name}");

        Host.Input.Drag(Screen(-150, 0), Screen(150, 0), steps: 6);
        Host.StepFrames(1);
        // The slot hears the drag leave it before the item's drag ends, and the drop comes last,
        // after the release. There is no click entry, so a press that became a drag does not count
        // as a click.
        Assert.Equal(
        [
            "press Item True", "drag start Item", "drag Item", "over Slot by Item",
            "drag Item", "out Slot", "drag end Item", "press Item False", "drop Item on Slot",
        ], _events);
    }

    [Fact]
    public void A_failing_handler_is_logged_with_the_path_and_the_next_click_still_works()
    {
        var panel = NewPanel("Screen", 1);
        var l = Clickable("Button", panel, Vector3.Zero);
        l.OnClickEvent = _ => throw new InvalidOperationException("handler broke");
        Host.Input.Click(Screen(0, 0));
        Host.StepFrames(1);
        l.OnClickEvent += o => _events.Add("click " + o.Name);
        // Plain assignment discards the whole delegate, both the throwing handler and the one just
        // added, so only "replaced" is recorded.
        l.OnClickEvent = o => _events.Add("replaced " + o.Name);
        Host.Input.Click(Screen(0, 0));
        Host.StepFrames(1);
        Assert.Contains(Logs.Lines, x => x.Contains("UI Root (2D)/Screen/Button") && x.Contains("handler broke"));
        Assert.Equal(["replaced Button"], _events);
    }
}
