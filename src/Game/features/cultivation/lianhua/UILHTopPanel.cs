namespace Orlin.ProjectMirel.Features.Cultivation.Lianhua;

/// <summary>The six places of the things chosen for refining.</summary>
public sealed class UILHTopPanel : OrlinUIBase
{
    public UILHAddSlot[] Slots = [];
    public OrlinAnimatorTotalCommander? AnimateSlotEmpty;

    public Action<int>? OnSlotPressed { get; set; }

    /// <summary>The places in order, the rest empty; a list longer than the places is a caller's fault and shows nothing.</summary>
    public void SetData(IReadOnlyList<ThingHolding?> chosen)
    {
        if (chosen.Count > Slots.Length)
        {
            Assert.Fail("Data list count larger than slots count.");
            return;
        }
        for (var i = 0; i < Slots.Length; i++) Slots[i].Set(i < chosen.Count ? chosen[i] : null);
    }

    protected override void DoPrepare()
    {
        foreach (var slot in Slots)
        {
            slot.Prepare();
            slot.OnPressed = i => DelegateX.InvokeSafely(OnSlotPressed, i);
        }
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        foreach (var slot in Slots) slot.EnterScreen();
        AnimateSlotEmpty.PlayAllSafely(onEnterScreen);
    }
}
