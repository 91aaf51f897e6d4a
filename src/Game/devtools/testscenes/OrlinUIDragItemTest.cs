/*
 * Connects a drag item to its two groups of targets and to handlers that write its events to the
 * log. The wiring happens once, in OnStart; from then on the drag item drives everything by
 * calling the handlers. Only the invalid-drag handler changes anything in the scene.
 */
namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Gives its drag item the colliders of the slot and fall-back rows and logs what the item reports; a drag onto
/// neither puts the item back where that drag began.
/// </summary>
public sealed class OrlinUIDragItemTest : Component
{
    public const string Category = nameof(OrlinUIDragItemTest);

    /// <summary>
    /// Read only in OnStart, so whoever builds the scene sets them before then; a missing row just
    /// leaves its target list unextended.
    /// </summary>
    public SceneObject? Slots, FallBacks;
    public OrlinUIDragItem? Dragger;

    protected override void OnStart()
    {
        if (Dragger is null) return;
        if (Slots is not null) UIUtil.AddChildren(Dragger.Slots, Slots);
        if (FallBacks is not null) UIUtil.AddChildren(Dragger.FallBackSlots, FallBacks);
        // Plain assignment, so a handler set on the item earlier is replaced, not joined.
        Dragger.OnEnterSlot = OnEnterSlot;
        Dragger.OnLeaveSlot = OnLeaveSlot;
        Dragger.OnEnterFallBackSlot = OnEnterFallBackSlot;
        Dragger.OnLeaveFallBackSlot = OnLeaveFallBackSlot;
        Dragger.OnPutIntoSlot = OnPutIntoSlot;
        Dragger.OnFallBack = OnFallBack;
        Dragger.OnInvalidDrag = OnInvalidDrag;
    }

    void OnEnterSlot(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Entering slot {0}", slot));

    void OnHoverSlot(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Hovering slot {0}", slot));

    void OnLeaveSlot(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Leave slot {0}", slot));

    void OnEnterFallBackSlot(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Entering fall back slot {0}", slot));

    void OnHoverFallBackSlot(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Hovering fall back slot {0}", slot));

    void OnLeaveFallBackSlot(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Leave fall back slot {0}", slot));

    void OnPutIntoSlot(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Put into slot {0}", slot));

    void OnFallBack(OrlinUIDragItem item, int slot) => Log.Info(Category, Utility.F("Fall back {0}", slot));

    void OnInvalidDrag(OrlinUIDragItem item)
    {
        Log.Info(Category, "Invalid drag");
        // The start position comes from the item itself, so this class keeps no drag state.
        item.Transform.Position = item.DraggingStartPos;
    }
}
