namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>One piece of the arena tower: the slots its players stand on, the slots of its clouds and its light.</summary>
public sealed class UIArTower : OrlinUIBase
{
    public SceneObject[] PlayerSlots = [];
    public SceneObject[] CloudSlots = [];
    public SceneObject? LightTrans;

    int size;

    public int AvailableSlotCount => PlayerSlots.Length - size;

    /// <summary>The next slot not yet handed out, or none when all are.</summary>
    public SceneObject? PopSlot() => size < PlayerSlots.Length ? PlayerSlots[size++] : null;

    protected override void DoInit()
    {
        Assert.AssertNotNull(PlayerSlots);
        Assert.AssertNotNull(CloudSlots);
        foreach (var slot in PlayerSlots.Concat(CloudSlots)) Assert.AssertNotNull(slot);
    }

    protected override void DoDispose() => size = 0;
}
