namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// An item the player drags over target slots. It finds the slot (or, failing one, the fall-back slot) its collider
/// overlaps and reports entering, hovering, leaving, the drop, the fall-back and an invalid drag. The object also
/// carries the toolkit's <see cref="DragObject"/>, which moves it with the finger, and a box collider.
/// </summary>
public class OrlinUIDragItem : Component, IPressHandler, IDragHandler
{
    public delegate void VoidDelegate(OrlinUIDragItem item);
    public delegate void IntDelegate(OrlinUIDragItem item, int slot);

    public List<BoxCollider> Slots { get; set; } = [];
    public List<BoxCollider> FallBackSlots { get; set; } = [];

    public VoidDelegate? OnPressed, OnDragging, OnReleased, OnClicked, OnInvalidDrag;
    public IntDelegate? OnEnterSlot, OnHoverSlot, OnLeaveSlot, OnEnterFallBackSlot, OnHoverFallBackSlot, OnLeaveFallBackSlot, OnPutIntoSlot, OnFallBack;

    Vector3 dragStartPos;
    int hoveringSlotIdx = -1;
    int hoveringFallBackIdx = -1;
    bool dragged;
    bool inert;

    public Vector3 DraggingStartPos => dragStartPos;
    public int HoveringSlotIndex => hoveringSlotIdx;
    public int HoveringFallBackSlotIndex => hoveringFallBackIdx;

    public bool BoxColliderEnable
    {
        set
        {
            if (Object.GetComponent<BoxCollider>() is { } collider) collider.Enabled = value;
        }
    }

    /// <summary>Without the toolkit's drag object nothing moves the item, so it reports that once and ignores the pointer.</summary>
    protected override void OnStart() => inert = Assert.AssertComponent<DragObject>(Object) is null;

    /// <summary>1 when a target slot is hit, -1 when only a fall-back slot is, 0 otherwise.</summary>
    public int CollisionDetection(out int slotIdx, out int fallBackIdx)
    {
        slotIdx = fallBackIdx = -1;
        if (Object.GetComponent<BoxCollider>() is not { } own) return 0;
        for (var i = 0; i < Slots.Count; i++)
            if (Slots[i] is { } slot && own.Overlaps(slot))
            {
                slotIdx = i;
                return 1;
            }
        for (var i = 0; i < FallBackSlots.Count; i++)
            if (FallBackSlots[i] is { } slot && own.Overlaps(slot))
            {
                fallBackIdx = i;
                return -1;
            }
        return 0;
    }

    public void OnPress(PointerEvent e, bool pressed)
    {
        if (inert) return;
        if (pressed)
        {
            dragStartPos = Transform.Position;
            dragged = false;
            OnPressed?.Invoke(this);
            return;
        }
        OnReleased?.Invoke(this);
        if (!dragged) OnClicked?.Invoke(this);
        if (hoveringSlotIdx >= 0) OnPutIntoSlot?.Invoke(this, hoveringSlotIdx);
        else if (hoveringFallBackIdx >= 0) OnFallBack?.Invoke(this, hoveringFallBackIdx);
        else OnInvalidDrag?.Invoke(this);
        hoveringSlotIdx = hoveringFallBackIdx = -1;
        dragged = false;
    }

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta) => DragStep();

    public void OnDragEnd(PointerEvent e) { }

    /// <summary>One drag step: the item has moved; the hovered targets are found again and the changes reported.</summary>
    public void DragStep()
    {
        if (inert) return;
        dragged = true;
        int oldSlot = hoveringSlotIdx, oldFallBack = hoveringFallBackIdx;
        CollisionDetection(out hoveringSlotIdx, out hoveringFallBackIdx);
        OnDragging?.Invoke(this);
        Report(oldSlot, hoveringSlotIdx, OnLeaveSlot, OnEnterSlot, OnHoverSlot);
        Report(oldFallBack, hoveringFallBackIdx, OnLeaveFallBackSlot, OnEnterFallBackSlot, OnHoverFallBackSlot);
    }

    void Report(int old, int now, IntDelegate? leave, IntDelegate? enter, IntDelegate? hover)
    {
        if (old != now)
        {
            if (old >= 0) leave?.Invoke(this, old);
            if (now >= 0) enter?.Invoke(this, now);
        }
        else if (now >= 0) hover?.Invoke(this, now);
    }
}
