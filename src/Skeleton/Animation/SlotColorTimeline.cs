/*
 * Eases four colour channels through KeyedTimeline, then moves the slot's current colour towards
 * the result by alpha.
 */
using Engine;

namespace Skeletons;

/// <summary>The colour (red, green, blue, alpha) of one slot.</summary>
public sealed class SlotColorTimeline(int slotIndex, int frameCount) : KeyedTimeline(frameCount, 4)
{
    public int SlotIndex { get; } = slotIndex;

    public void SetKey(int frame, float time, Color color, KeyCurve curve) =>
        SetKey(frame, time, [color.R, color.G, color.B, color.A], curve);

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Span<float> v = stackalloc float[4];
        // Before the first key Evaluate writes nothing to v, so the slot must keep its colour.
        if (!Evaluate(time, v)) return;
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = Color.Lerp(slot.Color, new Color(v[0], v[1], v[2], v[3]), alpha);
    }
}
