using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;

public sealed partial class FloatingBoardManager
{
    /// <summary>
    /// The reward board. An empty or missing list calls <paramref name="onClose"/> at once; until the reward popup
    /// exists the things are listed on a confirm board whose confirm closes it.
    /// </summary>
    public void ShowAwardThings(List<ThingHolding>? things, Action? onClose, int redPackValue, bool isFullPackage)
    {
        if (things is not { Count: > 0 })
        {
            DelegateX.InvokeSafely(onClose);
            return;
        }
        var names = string.Join("/return", things.Select(t => (t.ThingItem?.Name ?? "") + " x" + t.Count));
        Enqueue(new FloatingBoardContent
        {
            type = FloatingEnum.ConfirmDialog, Message = "获得/return" + names, Event1 = onClose, bContainCollider = true, soundFX = SoundEffect.PopupCongratulation,
        });
    }
}
