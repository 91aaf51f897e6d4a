using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Util;

public sealed partial class FloatingBoardManager
{
    /// <summary>
    /// A hero-fragment stack's information with its combine action: too few fragments do nothing, a full bag shows the
    /// bag-full popup and closes the board; otherwise the combine request runs and its reply reaches the completion.
    /// </summary>
    public void ShowInfoScourcePopup(ItemHolding? holding, Action<bool, object?>? onCompleted, Action? beforeGo, Action? onClose, bool showButtons)
    {
        var hero = holding?.ThingItem is { } fragment ? HeroConfig.GetByFragmentID(fragment.ID) : null;
        if (holding is null || hero is null)
        {
            DebugLog.LogError("no hero for the fragment stack " + holding?.ThingItem?.ID, Category);
            return;
        }
        var text = "[00e5ff]" + hero.Name + "[-][" + ModelConfig.Tr("chip_text") + "]/return[000000]" + holding.Count + "/" + hero.ChipCount + "[-]";
        if (!showButtons)
        {
            ShowOkMessage("", text, null, onClose, true);
            return;
        }
        ShowOkCancelMessage("", text, () =>
        {
            if (holding.Count < hero.ChipCount) return;
            if (!PopupManager.CheckCardBagSpaceEnough(true, 1))
            {
                CloseFloatingBoard(onClose);
                return;
            }
            new CombineOp(hero.ID).Do(reply =>
            {
                var code = (reply as Orlin.ProjectMirel.Protocol.S2CHeroCombineAck)?.Code;
                DebugLog.Log("combine into " + hero.ID + ": " + code, Category);
                DelegateX.InvokeSafely(onCompleted, code == Orlin.ProjectMirel.Protocol.S2CHeroCombineAck.ResultCode.Success, reply);
            }, null);
        }, onClose, onClose, true);
    }
}
