using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>A click on the mask moves the stage on, once the dialogue has finished typing; while it types, the click completes it.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class SelfStimulate : TutorialAction
{
    /// <summary>False while a dialogue typewriter is still writing.</summary>
    public static bool pass { get; private set; } = true;

    /// <summary>Which transition of the state a mask click takes; negative takes none.</summary>
    public int TransitionIndex;

    public static void Lull(bool working) => pass = working;

    protected override void OnEnter()
    {
        if (StageInit?.Stimulate is { } listener)
        {
            listener.Object.SetActive(true);
            listener.OnClickEvent = _ => OnMaskClicked();
        }
        Finish();
    }

    void OnMaskClicked()
    {
        if (!pass)
        {
            LoadNPC.CompleteTypeWriter();
            DraftDisplayer.CompleteTypeWriter();
            return;
        }
        if (TransitionIndex >= 0 && Machine.ActiveState is { } state && TransitionIndex < state.Transitions.Count)
            StageDriver?.StepTo(state.Transitions[TransitionIndex].Event);
    }
}

/// <summary>Shows the stage's quit button while the state is active; a click closes the stage.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class LoadQuitBtn : TutorialAction
{
    protected override void OnEnter()
    {
        if (StageInit?.Quit is { } quit)
        {
            quit.Object.SetActive(true);
            quit.OnClickEvent = _ => Controller?.Interrupt(true);
        }
        Finish();
    }

    protected override void OnExit() => StageInit?.Quit?.Object.SetActive(false);
}

/// <summary>Closes the stage; judging resumes at once, or once a battle has been entered.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class Quit : TutorialAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public bool AfterEnteredBattle;

    protected override void OnEnter()
    {
        if (Controller is { } controller)
        {
            controller.Interrupt(true);
            controller.SetDeferredJudge(true);
            if (AfterEnteredBattle && Global?.SceneManager is { } scenes)
            {
                void Entered()
                {
                    scenes.OnEnteredBattle -= Entered;
                    Resume(controller);
                }
                scenes.OnEnteredBattle += Entered;
            }
            else Resume(controller);
        }
        Finish();
    }

    static void Resume(Squander controller)
    {
        controller.SetDeferredJudge(false);
        controller.StartJudge();
    }
}

/// <summary>
/// Marks the state's step as waiting on the reply of the request the clicked control sends: the reply's class is named
/// by <see cref="AckString"/>, optionally with a field that must show a value.
/// </summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CheckSpecifiedOperationFinished : TutorialAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string UnknownText = "当前操作产生未知错误";

    public string AckString = "";
    public MachineEvent Fallback;
    public bool DoubleCheckResultCode;
    public string CodeName = "";
    public string CodeValue = "";

    int identifier = int.MinValue;
    Type? ackType;
    Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider? p;

    public int GetAckID() => identifier;

    public Type? GetAckType() => ackType;

    public string? GetCodeName() => DoubleCheckResultCode ? CodeName : null;

    public string? GetCodeValue() => DoubleCheckResultCode ? CodeValue : null;

    public void HandleFallback() => SendEvent(Fallback);

    protected override void OnEnter()
    {
        p = new Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider();
        var entry = p.TypeIDMap.FirstOrDefault(e => e.Key.Name == AckString);
        (ackType, identifier) = (entry.Key, entry.Value);
        if (identifier == 0) Global?.FloatingBoardManager?.ShowMessage(UnknownText, null, null);
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorSent += OnSent;
        Finish();
    }

    void OnSent(int ackId)
    {
        if (ackId == identifier) StageInit?.ActivateAllChildernsSprites(false);
    }

    protected override void OnExit()
    {
        p = null;
        Orlin.ProjectMirel.UI.GameOperations.Operation.OnMirrorSent -= OnSent;
    }
}
