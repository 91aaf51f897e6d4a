/*
 * Drags an item with the pointer across target and fall-back slots and checks which callbacks it
 * raises, and in what order. Every callback writes a short word with the slot index into one
 * shared list, so a test compares a plain sequence of strings. Items start at x = -300, and slots
 * are placed along the same row, where DragThrough moves the pointer to given x positions. A frame
 * must pass after the set-up and after each pointer event for it to be delivered.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>The drag item over target and fall-back slots, dragged with the pointer on real colliders.</summary>
public sealed class DragItemTests : IDisposable
{
    readonly ControlWorld _world = new();
    readonly List<string> _heard = [];

    public void Dispose() => _world.Dispose();

    BoxCollider Slot(string name, float x)
    {
        var slot = _world.Widget<Sprite>(name, size: 60);
        slot.Transform.LocalPosition = new Vector3(x, 0, 0);
        return slot.GetComponent<BoxCollider>()!;
    }

    OrlinUIDragItem Item(bool withDragObject = true)
    {
        var sprite = _world.Widget<Sprite>("Item");
        sprite.Depth = 10;
        sprite.Transform.LocalPosition = new Vector3(-300, 0, 0);
        // Leaving the drag object out gives the broken set-up that the last test needs.
        if (withDragObject) sprite.Object.AddComponent<DragObject>().DragEffect = DragEffect.None;
        var item = sprite.Object.AddComponent<OrlinUIDragItem>();
        item.OnClicked = _ => _heard.Add("click");
        item.OnInvalidDrag = _ => _heard.Add("invalid");
        item.OnPutIntoSlot = (_, i) => _heard.Add("put " + i);
        item.OnFallBack = (_, i) => _heard.Add("fallback " + i);
        item.OnEnterSlot = (_, i) => _heard.Add("enter " + i);
        item.OnLeaveSlot = (_, i) => _heard.Add("leave " + i);
        item.OnHoverSlot = (_, i) => _heard.Add("hover " + i);
        return item;
    }

    /// <summary>Presses the item and moves the pointer to each x in turn (one drag step each), then lets go.</summary>
    void DragThrough(OrlinUIDragItem item, params float[] xs)
    {
        var root = UiRoot.Find(item.Object)!;
        var start = _world.ScreenOf(item.Object);
        _world.Press(item.Object);
        var at = start;
        foreach (var x in xs)
        {
            // Only the difference of two converted points is used, so the result is a pure screen
            // offset from the start. For x = 0 that is 300 interface units to the right.
            at = start + root.UnitsToScreen(new Vector2(x + 300, 0)) - root.UnitsToScreen(Vector2.Zero);
            _world.Input.PointerMove(Engine.Input.MousePointer, at);
            _world.Frames(1);
        }
        _world.Input.PointerUp(Engine.Input.MousePointer, at);
        _world.Frames(1);
    }

    /// <summary>
    /// The pointer ends at x = 0. A target there wins over a fall-back at the same place, and of
    /// two overlapping targets the lower index wins. A disabled target is passed over, and with all
    /// slots at 300 the drop is invalid.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, 0f, false, "put 0")]
    [InlineData(300f, 0f, 0f, false, "put 1")]
    [InlineData(0f, 0f, 300f, false, "put 0")]
    [InlineData(0f, 300f, 0f, true, "fallback 0")]
    [InlineData(300f, 300f, 300f, false, "invalid")]
    public void A_drop_goes_into_the_first_target_hit_else_the_fall_back_else_nowhere(float slot0, float slot1, float fallBack, bool slot0Disabled, string dropped)
    {
        var item = Item();
        item.Slots = [Slot("S0", slot0), Slot("S1", slot1)];
        item.FallBackSlots = [Slot("F0", fallBack)];
        item.Slots[0].Enabled = !slot0Disabled;
        _world.Frames(1);
        DragThrough(item, 0);
        // Enter events may come before the drop, so only the last word is compared.
        Assert.Equal(dropped, _heard[^1]);
        Assert.DoesNotContain("click", _heard);
        Assert.Equal((-1, -1), (item.HoveringSlotIndex, item.HoveringFallBackSlotIndex));
    }

    [Fact]
    public void Moving_between_slots_leaves_then_enters_in_one_step_and_staying_hovers()
    {
        var item = Item();
        item.Slots = [Slot("S0", 0), Slot("S1", 200)];
        _world.Frames(1);
        // Slots are 60 wide, so 205 still lies inside the one centred on 200 and counts as
        // hovering. Dropping there raises no leave event.
        DragThrough(item, 0, 200, 205);
        Assert.Equal(["enter 0", "leave 0", "enter 1", "hover 1", "put 1"], _heard);
    }

    [Fact]
    public void A_plain_click_is_a_click_and_an_invalid_drag_and_an_item_without_a_drag_object_stays_inert()
    {
        var item = Item();
        _world.Frames(1);
        _world.Click(item.Object);
        // A press and release without movement also ends as a drop on no slot, so both words are
        // heard, the click first.
        Assert.Equal(["click", "invalid"], _heard);

        item.Object.Name = "Moved";
        var bare = Item(withDragObject: false);
        // Moved away from the first item so that the click lands on this one alone.
        bare.Transform.LocalPosition = new Vector3(300, 0, 0);
        _world.Frames(2);
        _world.Click(bare.Object);
        // Still the two words from before: the bare item raised nothing.
        Assert.Equal(2, _heard.Count);
        Assert.Equal(1, _world.Count("Component is missing: DragObject"));
    }
}
