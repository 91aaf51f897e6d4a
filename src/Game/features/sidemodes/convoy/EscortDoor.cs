using Orlin.ProjectMirel.Protocol;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The escort as the house enters it: the lobby asked of the server first, then the sea map behind the flash loading
/// screen; outside the escort hours a lobby with ships at sea still opens, else the hours are told.
/// </summary>
sealed class EscortDoor : IEscortDoor
{
    const int EscortFunction = 7;
    const string UnknownError = "当前操作产生未知错误";

    public bool IsOpen => ConvoyStageIntent.AbleToPerform() == ConvoyStageIntent.ConvoyState.Open;

    public void Enter()
    {
        var state = ConvoyStageIntent.AbleToPerform();
        if (state == ConvoyStageIntent.ConvoyState.LevelNotEnough)
        {
            Toast(Utility.F("海贼宝藏在{0}级开放", PlayerLevelTemplateManager.Instance?.GetFunctionOpenLevel(EscortFunction) ?? 0));
            return;
        }
        var op = new ConvoyInfoOp();
        Me.Ins.convoyInfoOp = op;
        op.Do(reply =>
        {
            var code = (reply as S2CEscortInfoAck)?.Code;
            if (state == ConvoyStageIntent.ConvoyState.TimeNotValid)
            {
                if (code == S2CEscortInfoAck.ResultCode.Error) Fail(UnknownError);
                else if (op.Players is { Count: > 0 }) OpenSeaMap();
                else Fail(ConvoyStageIntent.System_Function_Convoy_Time_Not_Valid_Final());
            }
            else if (code == S2CEscortInfoAck.ResultCode.Success) OpenSeaMap();
            else Fail(UnknownError);
        }, (_, _) => Fail(UnknownError));
    }

    public void OpenSeaMap()
    {
        var intent = new ConvoyStageIntent();
        GlobalManager.Instance?.LoadingUI?.ShowLoadingUI(() => intent.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), LoadingUI.LoadingUIType.FlashLoadingUI);
    }

    static void Fail(string text)
    {
        Me.Ins.convoyInfoOp = null;
        Toast(text);
    }

    static void Toast(string text) => GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(text, null, null);
}
