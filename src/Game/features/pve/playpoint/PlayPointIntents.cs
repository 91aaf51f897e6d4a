using Engine;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.Features.Pve.PlayPoint;

using Mode = PPBackgoundCtrl.SubordinateType;

/// <summary>
/// The play-mode hub's controller: the hub stays on the stack and each mode's screen opens over it; the escort and
/// the trial ask the server first, and the modes that need a loading screen wait for it and for the hub's exit.
/// </summary>
public sealed class PlayPointIntents : OrlinUIIntent
{
    public const string IntentKeyword = "PlayPoint", TemplateName = "PlayPoint", Bundle = "uimainscene";
    const string UnknownErrorText = "当前操作产生未知错误";

    PPBackgoundCtrl? Hub => Panel<PPBackgoundCtrl>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => PvePanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName, Bundle);

    public override void SetPanelData()
    {
        base.SetPanelData();
        UIArena.GuidanceActivate = true;
        if (Hub is { } hub)
        {
            hub.E_OnPVE = () => hub.LeaveScene(false, Mode.PVE);
            hub.E_OnPVP = () => hub.LeaveScene(false, Mode.PVP);
            hub.E_OnFragmentRob = () => hub.LeaveScene(false, Mode.FragmentRob);
            hub.E_OnMakyou = () => hub.LeaveScene(false, Mode.Makyou);
            hub.E_OnWorldBoss = handleCallConvoyIntent;
            hub.E_OnTrialTrav = callSmeltJourney;
            hub.E_OnLeave = OnLeave;
        }
        MainSceneIntents.ShowMainSceneCamera(true);
    }

    public override void ClearPanelData()
    {
        if (Hub is { } hub)
        {
            hub.E_OnPVE = hub.E_OnPVP = hub.E_OnFragmentRob = hub.E_OnMakyou = hub.E_OnWorldBoss = hub.E_OnTrialTrav = null;
            hub.E_OnLeave = null;
            hub.Dispose(null, false, true);
        }
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
        MainSceneIntents.ShowMainSceneCamera(false);
    }

    void OnLeave(bool toMainScene, Mode mode)
    {
        if (toMainScene)
        {
            IntentStack.RevokeCurrentIntent(null, true, true, true, true);
            return;
        }
        switch (mode)
        {
            case Mode.FragmentRob:
                AfterLoadingAndExit(() => new FragmentRobCombineIntents());
                break;
            case Mode.PVP:
                HomeFeatures.Open(new ArenaIntent(), hide: true, effects: true, frees: true);
                break;
            case Mode.PVE:
                WithFlashLoading(OpenCampaign);
                break;
            case Mode.Makyou:
                MakyouData.Clear();
                MakyouData.SetupTimeline();
                Time.TimeScale = 1f;
                var league = new MakyouRootIntent();
                league.SetData(MakyouData.GetProgressDay() == 7 ? 1 : 0);
                HomeFeatures.Open(league, hide: true, effects: true, frees: true);
                break;
        }
    }

    static void OpenCampaign()
    {
        // A second tap of the card while the first still opens the map would stack a second map on the same panel.
        if (IntentStack.IsActive && IntentStack.Peek() is PveIntents) return;
        var map = new PveIntents { bSetData = true };
        map.OnEnterFinished = () =>
        {
            GlobalManager.Instance?.LoadingUI?.HideLoadingUI();
            map.OnEnterFinished = null;
        };
        if (!map.IsPerformable(true) || !map.Perform(null, true, true, false, true)) GlobalManager.Instance?.LoadingUI?.HideLoadingUI();
    }

    /// <summary>Runs once the flash loading screen is up; at once in a scene without one.</summary>
    static void WithFlashLoading(Action then)
    {
        if (GlobalManager.Instance?.LoadingUI is { } loading) loading.ShowLoadingUI(then, LoadingUI.LoadingUIType.FlashLoadingUI);
        else then();
    }

    /// <summary>The mode's screen opens once both the flash loading screen is up and the hub has left the screen.</summary>
    void AfterLoadingAndExit(Func<Intent> mode)
    {
        var both = new UntilLastCall(() =>
        {
            if (!HomeFeatures.Open(mode(), hide: true, effects: true, frees: true, () => GlobalManager.Instance?.LoadingUI?.HideLoadingUI()))
                GlobalManager.Instance?.LoadingUI?.HideLoadingUI();
        }, 2);
        WithFlashLoading(both.Invoke);
        if (Hub is { } hub) hub.ExitScreen(both.Invoke, false, true);
        else both.Invoke();
    }

    void handleCallConvoyIntent()
    {
        var state = ConvoyStageIntent.AbleToPerform();
        if (state == ConvoyStageIntent.ConvoyState.LevelNotEnough) return;
        var op = new ConvoyInfoOp();
        Me.Ins.convoyInfoOp = op;
        op.Do(reply => OnConvoyInfo(op, (reply as S2CEscortInfoAck)?.Code, state), null);
    }

    void OnConvoyInfo(ConvoyInfoOp op, S2CEscortInfoAck.ResultCode? code, ConvoyStageIntent.ConvoyState state)
    {
        if (state == ConvoyStageIntent.ConvoyState.TimeNotValid)
        {
            if (code == S2CEscortInfoAck.ResultCode.Error) Refuse(UnknownErrorText);
            else if (op.Players is { Count: > 0 }) AfterLoadingAndExit(() => new ConvoyStageIntent());
            else Refuse(ConvoyStageIntent.System_Function_Convoy_Time_Not_Valid_Final());
            return;
        }
        if (code == S2CEscortInfoAck.ResultCode.Success) AfterLoadingAndExit(() => new ConvoyStageIntent());
        else Refuse(UnknownErrorText);
    }

    static void Refuse(string text)
    {
        Me.Ins.convoyInfoOp = null;
        HomeFeatures.Toast(text);
    }

    static void callSmeltJourney()
    {
        new FetchTrialInfoOperation().Do(reply =>
        {
            if (reply is not S2CTrialInfoAck { Code: S2CTrialInfoAck.ResultCode.Success } info)
            {
                HomeFeatures.Toast(UnknownErrorText);
                return;
            }
            SmeltJourney.SetAll(info);
            new FetchSmeltJourneyWinningsOperation().Do(winnings =>
            {
                if (winnings is not S2CTrialChallengeWinningAck { Code: S2CTrialChallengeWinningAck.ResultCode.Success }) HomeFeatures.Toast(UnknownErrorText);
                else HomeFeatures.Open(new SmeltJourneyLevelMapIntent(), hide: true, effects: true, frees: true);
            }, TrialFailed);
        }, TrialFailed);
    }

    static void TrialFailed(object? _, NetManager.CoreErrorCode code) => HomeFeatures.Toast(NetManager.TimeOutOr(code, UnknownErrorText));
}
