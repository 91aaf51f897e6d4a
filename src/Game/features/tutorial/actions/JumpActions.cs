using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StateMachines;

/// <summary>On the screen named by its class prefix, branches by whether a stage is finished; waits while the screens are not up.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class JumpByIntentAndProgress : TutorialAction
{
    public string fromIntent = "";
    public int progressIndex;
    public MachineEvent progressFinish, progressNotFinish;

    protected override void OnEnter()
    {
        if (!IntentStack.IsActive) return;
        if (IntentStack.Peek()?.GetType().Name.StartsWith(fromIntent, StringComparison.Ordinal) == true)
            SendEvent(Controller?.IsStageFinished(progressIndex) == true ? progressFinish : progressNotFinish);
        Finish();
    }
}

/// <summary>On the screen named by its class prefix, sends its event; waits while the screens are not up.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class JumpToStage2DualEnd : TutorialAction
{
    public string fromIntent = "";
    public MachineEvent jumpEvent;

    protected override void OnEnter()
    {
        if (!IntentStack.IsActive) return;
        if (IntentStack.Peek()?.GetType().Name.StartsWith(fromIntent, StringComparison.Ordinal) == true) SendEvent(jumpEvent);
        Finish();
    }
}

/// <summary>The support lesson returns to the campaign chapter only when it was not the screen the lesson left.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class AssistantTeachingFilter : TutorialAction
{
    public MachineEvent Miss, Meet;

    protected override void OnEnter()
    {
        if (!IntentStack.IsActive)
        {
            SendEvent(Miss);
            return;
        }
        var top = IntentStack.Peek();
        SendEvent(top is null || (top is PveChapterIntent && Controller?.RevokeToTargetFlag == true) ? Miss : Meet);
        Finish();
    }
}

/// <summary>Branches by the top screen: the home screen jumps, the campaign chapter meets, any other misses.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class GuidanceNineTenFilter : TutorialAction
{
    public MachineEvent Miss, Jump, Meet;

    protected override void OnEnter()
    {
        if (!IntentStack.IsActive)
        {
            SendEvent(Miss);
            return;
        }
        SendEvent(IntentStack.Peek() switch
        {
            MainSceneIntents => Jump,
            PveChapterIntent => Meet,
            _ => Miss,
        });
        Finish();
    }
}

/// <summary>Sends its event when the campaign's chapter guide is to pop up.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CheckPVEChapterGuideExist : TutorialAction
{
    public MachineEvent popedUp;

    protected override void OnEnter()
    {
        if (Me.Ins.isNeedPVEChapterGuidePopup) SendEvent(popedUp);
        Finish();
    }
}
