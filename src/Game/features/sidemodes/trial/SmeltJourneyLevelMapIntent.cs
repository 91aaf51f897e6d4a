using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The trial tower's level map on the intent stack. A state never loaded, or one of an earlier trial day, is loaded
/// again as the intent is made, and the map shows it as soon as it arrives.
/// </summary>
public sealed class SmeltJourneyLevelMapIntent : SimpUIIntent
{
    public const string IntentKey = UISmeltJourneryMap.TemplateName, ResCategory = UISmeltJourneryMap.ResCategory;
    public const string OpenLevelText = "勇闯圣域在{0}级开放", RulesText = "trial_rule";
    const int TrialFunction = (int)Orlin.ProjectMirel.Config.FunctionType.Trial;

    UISmeltJourneryMap? Map => Panel<UISmeltJourneryMap>();

    /// <summary>Whether the level map is the screen on top and at rest.</summary>
    public static bool IsUp() => Shown() is not null;

    /// <summary>The open stage's guard on the map at rest, pressed to fight the stage; null while the map shows none.</summary>
    public static SceneObject? OpenStageGuard() => OpenStage()?.Object;

    /// <summary>The open stage's number on the map at rest; 0 while the map shows none.</summary>
    public static int OpenStageIndex() => OpenStage()?.Index ?? 0;

    static UISJMapStageDisplayer? OpenStage() => Shown()?.Stages.FirstOrDefault(s => s.Status == UISJMapStageDisplayer.Condition.Activety);

    static UISmeltJourneryMap? Shown() =>
        ScriptStep.IsOnTop<SmeltJourneyLevelMapIntent>(out var top) && top.Map is { State: UIState.Onscreen } map ? map : null;

    bool stateWaiting;
    Action<S2CTrialInfoAck?>? onStateReply;
    Action<NetManager.CoreErrorCode>? onStateFailure;

    public SmeltJourneyLevelMapIntent()
    {
        if (!SmeltJourney.IsTimeOver()) return;
        stateWaiting = true;
        var op = new FetchTrialInfoOperation();
        op.Do(_ =>
        {
            var (reply, _) = TakeStateWaiters();
            if (op.ACK is { Code: S2CTrialInfoAck.ResultCode.Success } ack)
            {
                SmeltJourney.SetAll(ack);
                if (Map is { IsGone: false, State: >= UIState.Offscreen } map) map.SetData();
            }
            DelegateX.InvokeSafely(reply, op.ACK);
        }, (_, code) => DelegateX.InvokeSafely(TakeStateWaiters().failure, code));
    }

    /// <summary>
    /// Asks for the tower's state and hands the reply over. A navigator's map intent is made before it is used, and
    /// its own state request may still wait then; the session refuses a second request for the same reply and never
    /// answers it, so the caller is handed the waiting one's reply instead.
    /// </summary>
    public void FetchState(Action<S2CTrialInfoAck?> onReply, Action<NetManager.CoreErrorCode> onFailure)
    {
        if (stateWaiting)
        {
            onStateReply += onReply;
            onStateFailure += onFailure;
            return;
        }
        var op = new FetchTrialInfoOperation();
        op.Do(_ => onReply(op.ACK), (_, code) => onFailure(code));
    }

    (Action<S2CTrialInfoAck?>? reply, Action<NetManager.CoreErrorCode>? failure) TakeStateWaiters()
    {
        var waiters = (onStateReply, onStateFailure);
        (stateWaiting, onStateReply, onStateFailure) = (false, null, null);
        return waiters;
    }

    /// <summary>Whether the player's level opens the trial.</summary>
    public static bool AbleToPerform() =>
        Orlin.ProjectMirel.Config.PlayerLevelTemplateManager.Instance?.GetFunctionListByLevel(Me.Ins.PlayerInfo.Level).Contains(TrialFunction) == true;

    public override bool IsPerformable(bool showMessage)
    {
        var level = Orlin.ProjectMirel.Config.PlayerLevelTemplateManager.Instance?.GetFunctionOpenLevel(TrialFunction) ?? 0;
        if (Me.Ins.PlayerInfo.Level >= level) return true;
        if (showMessage) HomeFeatures.Toast(Utility.F(OpenLevelText, level));
        return false;
    }

    public override string getUIName() => IntentKey;

    public override string getUIType() => ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Map is { } map)
        {
            map.Prepare();
            map.OnHome = IntentStack.GoHome;
            map.OnBack = IntentStack.GoBack;
            map.OnRank = () => new UISmeltJourneyRingStructureIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            map.OnReport = SmeltJourneyReports.OpenFromMap;
            map.OnExchange = () => new TrailShopIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
            map.OnHelp = ShowRules;
            map.OnKick = n => new SmeltJourneyArrayEditorIntent(n).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            map.OnObtain = map.Obtain;
            map.SetData();
        }
        NotifyManager.Instance.NotifyStatusOff(NotifyType.NewFunction_Trial);
        ITutorialController.I?.TutorialTest(MirelConst.TutorialSmeltJourney);
    }

    /// <summary>The rules board under the map's parent, at its origin.</summary>
    static void ShowRules(SceneObject parent)
    {
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, parent) is not { } rules) return;
        rules.SetDataByID(RulesText);
        rules.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public override void ClearPanelData()
    {
        if (Map is { } map)
        {
            map.OnHome = map.OnBack = map.OnRank = map.OnReport = map.OnExchange = null;
            map.OnHelp = null;
            map.OnKick = map.OnObtain = null;
        }
        base.ClearPanelData();
    }
}
