/*
 * Runs a rename from the level gate to the server's answer. PupupNameChange queues the panel,
 * OnRenameChecked takes the name the panel hands over and asks the player to accept the price, and
 * SendRename sends the request and turns the result code into a toast or the new name. The
 * caller's callback travels along in closures, so nothing is stored between the steps.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CRoleNameSetAck.ResultCode;
using Orlin.ProjectMirel.Features.Home.Naming;

namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    public const string RenameCostText = "[000000]更换昵称需花费[-]/crystal[872812]{0}[-]/return[000000]是否继续？[-]";
    public const string RenameLevelText = "改昵称功能{0}级开启";

    /// <summary>The rename flow: the level gate, the panel on a board, the crystal check, the confirmation and the request.</summary>
    public static void PupupNameChange(Action<string>? onSuccess)
    {
        var global = ModelConfig.Global;
        if (Me.Level < global.NameChangeLevel)
        {
            Toast(Utility.F(RenameLevelText, global.NameChangeLevel));
            return;
        }
        var panel = FeatureModules.Doors<INameChangePanel>().FirstOrDefault()?.Make(() => Boards?.CloseFloatingBoard(null), name => OnRenameChecked(name, onSuccess));
        if (panel is null) return;
        Boards?.ShowCustomPanel(panel.Object, () => panel.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 300, 520, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    static void OnRenameChecked(string name, Action<string>? onSuccess)
    {
        var cost = ModelConfig.Global.NameChangeCost;
        // Returning here skips the close below, so a shortage leaves the panel's board alone.
        if (Me.PlayerInfo.Crystal < cost)
        {
            Toast("钻石不足，无法改名");
            return;
        }
        // The question is raised inside the close callback, so it comes after the dequeue in
        // CloseFloatingBoard, not before it.
        Boards?.CloseFloatingBoard(() => Boards?.ShowOkCancelMessage("", Utility.F(RenameCostText, cost), () => SendRename(name, onSuccess), null, null, true));
    }

    static void SendRename(string name, Action<string>? onSuccess)
    {
        var op = new RoleSetNameOp(name);
        op.Do(_ =>
        {
            // A missing answer gives null and ends in the default failure toast.
            switch (op.ACK?.Code)
            {
                case Code.Success:
                    // The local name is set only once the server has accepted it, and before
                    // onSuccess runs.
                    Me.SetName(name);
                    DelegateX.InvokeSafely(onSuccess, name);
                    break;
                case Code.AlreadyUsed: Toast(NameRules.UsedText); break;
                case Code.HasSensitiveWord: Toast(NameRules.SensitiveText); break;
                case Code.IsTooLong: Toast(NameRules.TooLongText); break;
                case Code.LevelLess: Toast(Utility.F(RenameLevelText, ModelConfig.Global.NameChangeLevel)); break;
                default: Toast("修改昵称失败！"); break;
            }
        }, (_, code) => DebugLog.LogWarning("PopupManager: the rename got no answer: " + code, Category));
    }
}
