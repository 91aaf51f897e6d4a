namespace Skeletons;

/// <summary>The order slots are drawn in, switched at each key; a key without an order returns to the setup order.</summary>
public sealed class DrawOrderTimeline(int frameCount) : Timeline(frameCount)
{
    readonly int[]?[] _orders = new int[]?[frameCount];

    /// <param name="slotIndexes">Every slot index once, first drawn first; null for the setup order.</param>
    public void SetKey(int frame, float time, int[]? slotIndexes)
    {
        Times[frame] = time;
        _orders[frame] = slotIndexes;
    }

    /// <summary>The key's slot order, or null for the setup order.</summary>
    public int[]? GetOrder(int frame) => _orders[frame];

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var i = KeyAt(time);
        if (i < 0) return;
        var order = _orders[i];
        var drawOrder = skeleton.DrawOrder;
        for (var k = 0; k < drawOrder.Count; k++) drawOrder[k] = skeleton.Slots[order is null ? k : order[k]];
    }
}
