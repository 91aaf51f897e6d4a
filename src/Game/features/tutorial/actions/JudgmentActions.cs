using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>
/// The judgment graph's and the stage graphs' tests: a test that holds finishes (the state goes on); one that does not
/// sends its miss event. A missing controller fails every progress test.
/// </summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CheckSpecifiedProgressFinished : TutorialAction
{
    public int ProgressIndex;
    public MachineEvent missEvent;

    protected override void OnEnter()
    {
        if (Controller?.IsStageFinished(ProgressIndex) == true) Finish();
        else SendEvent(missEvent);
    }
}

/// <summary>Passes when the top screen's class is one of the names.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class JudgeIntent : TutorialAction
{
    public string[] IntentName = [];
    public MachineEvent missEvent;

    protected override void OnEnter()
    {
        if (TopIntent is { } top && IntentName.Contains(top.GetType().Name)) Finish();
        else SendEvent(missEvent);
    }
}

/// <summary>Passes when the player's level compares with <see cref="Level"/> as asked.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class JudgeLevel : TutorialAction
{
    static Me Me => Me.Ins;

    public enum Compare
    {
        OnlyEqual = 0,
        BiggerOrEqual = 1,
        Less = 2,
        LessOrEqual = 3,
    }

    public Compare C = Compare.BiggerOrEqual;
    public int Level;
    public MachineEvent missEvent;

    protected override void OnEnter()
    {
        var level = Me.PlayerInfo.Level;
        bool? pass = C switch
        {
            Compare.OnlyEqual => level == Level,
            Compare.BiggerOrEqual => level >= Level,
            Compare.Less => level < Level,
            Compare.LessOrEqual => level <= Level,
            _ => null,
        };
        if (pass == true) Finish();
        else if (pass == false) SendEvent(missEvent);
    }
}

/// <summary>Passes when the campaign level is passed.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class JudgeDuplicationFinished : TutorialAction
{
    static Me Me => Me.Ins;

    public int duplication;
    public MachineEvent missEvent;

    protected override void OnEnter()
    {
        if (Me.PveProgress?.isPastLevel(duplication) == true) Finish();
        else SendEvent(missEvent);
    }
}

/// <summary>Passes when the campaign's selected level lies in the chapter (its id divided by 100).</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class JudgeSpecifiedChapter : TutorialAction
{
    static Me Me => Me.Ins;

    public const int Tutorial9 = 9;

    public int Chapter = 101;
    public MachineEvent missEvent;

    public static bool InChapter(int levelId, int chapter) => levelId / 100 == chapter;

    protected override void OnEnter()
    {
        if (Me.PveProgress?.CurSelectionData is { } level && InChapter(level.DuplicationId, Chapter)) Finish();
        else SendEvent(missEvent);
    }
}

/// <summary>Passes in the named scene.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class SpecificScene : TutorialAction
{
    public string SceneName = "";
    public MachineEvent missEvent;

    protected override void OnEnter()
    {
        if (EngineHost.RequireCurrent().Scenes.ActiveName == SceneName) Finish();
        else SendEvent(missEvent);
    }
}

/// <summary>Always passes.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class JudgeActivityEnabled : TutorialAction
{
    protected override void OnEnter() => Finish();
}

/// <summary>Sends its event when the stage is finished, else passes.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class ProgressFinishedJump : TutorialAction
{
    public int Index;
    public MachineEvent JumpEvent;

    protected override void OnEnter()
    {
        if (Controller?.IsStageFinished(Index) == true) SendEvent(JumpEvent);
        else Finish();
    }
}

/// <summary>Sends its event when the device's entered-stage record holds the stage, else passes.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CheckPlayerPrefsFinished : TutorialAction
{
    public int ProgressIndex;
    public MachineEvent jumpEvent;

    protected override void OnEnter()
    {
        if (TutorialRecords.EnteredStage == ProgressIndex) SendEvent(jumpEvent);
        else Finish();
    }
}

/// <summary>Sends its event when the controller's one-shot skip flag is set (reading consumes it).</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class SkipJumper : TutorialAction
{
    public MachineEvent JumpEvent;

    protected override void OnEnter()
    {
        if (Controller?.GetSkip() == true) SendEvent(JumpEvent);
        Finish();
    }
}

/// <summary>Sets the controller's one-shot skip flag.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class SkipSaver : TutorialAction
{
    protected override void OnEnter()
    {
        Controller?.SetSkip();
        Finish();
    }
}

/// <summary>Holds the stage under test in the machine's "GuidanceIndex".</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class MarkGuidanceIndex : TutorialAction
{
    public const string Variable = "GuidanceIndex";

    public int GuidanceIndex = 1;

    protected override void OnEnter()
    {
        Machine.Variables.Set(Variable, GuidanceIndex);
        Finish();
    }
}

/// <summary>The judgment met: the machine restarts and the stage in "GuidanceIndex" launches (none for 0).</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class SolveMeet : TutorialAction
{
    public const string Restart = "restart";

    protected override void OnEnter()
    {
        SendEvent(Restart);
        var index = Machine.Variables.Get<int>(MarkGuidanceIndex.Variable);
        if (index != 0) Controller?.Launch(index.ToString(CultureInfo.InvariantCulture));
        Finish();
    }
}

/// <summary>The judgment missed: the machine restarts and judging resumes.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class SolveMiss : TutorialAction
{
    protected override void OnEnter()
    {
        SendEvent(SolveMeet.Restart);
        Controller?.StartJudge();
        Finish();
    }
}

/// <summary>While the machine is in <see cref="StateName"/>, a routed click on anything but <see cref="NextStepName"/> closes the stage.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class NotCorrectNextStepAndInterrupt : TutorialAction
{
    public string NextStepName = "step5";
    public string StateName = "State 4";

    protected override void OnEnter()
    {
        if (Controller is { } controller) controller.OnNextStep = tag => OnStep(controller, tag);
        Finish();
    }

    void OnStep(Squander controller, string tag)
    {
        if (Machine.ActiveStateName != StateName || tag == NextStepName) return;
        controller.OnNextStep = null;
        controller.Interrupt(true);
        controller.StartJudge();
    }
}

/// <summary>
/// Passes for the stage the server holds as left unfinished, misses for another (clearing that mark); otherwise
/// passes once its state has seen the battle scene, remembered on the device.
/// </summary>
[ActionCategory("ConditionalJudgment")]
public sealed class EnteredBattleScene : TutorialAction
{
    public MachineEvent missEvent;
    public bool entered;

    protected override void OnEnter()
    {
        var index = Machine.Variables.Find<int>(MarkGuidanceIndex.Variable)?.Value ?? 0;
        if (Controller is { } controller && controller.IsLastTutorialInterrupted(out var left))
        {
            if (left == index) Finish();
            else
            {
                controller.CommitNewStageData();
                SendEvent(missEvent);
            }
            return;
        }
        var scenes = EngineHost.RequireCurrent().Scenes;
        var key = TutorialRecords.Key + Machine.ActiveStateName;
        if (scenes.ActiveName == MirelConst.SCENENAME_BATTLE || scenes.IsLoading)
        {
            entered = true;
            if (PlayerPrefs.GetInt(key) != 1) PlayerPrefs.SetInt(key, 1);
        }
        if (entered || PlayerPrefs.GetInt(key) == 1) Finish();
        else SendEvent(missEvent);
    }
}

/// <summary>Commits the stage when its state is left; on the reply the bit is set and the entered-stage record cleared.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class CommitProgress : TutorialAction
{
    public int GuidanceInConfigIndex = 1;

    protected override void OnEnter() => Finish();

    protected override void OnExit() => TutorialRecords.Commit(GuidanceInConfigIndex, onReply: true);
}

/// <summary>Commits the stage on entering its state: the bit set on the reply, or at once without <see cref="ProcessOnAck"/>.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class CommitProgressOnNextEnter : TutorialAction
{
    public int GuidanceInConfigIndex = 1;
    public bool ProcessOnAck = true;

    protected override void OnEnter()
    {
        TutorialRecords.Commit(GuidanceInConfigIndex, ProcessOnAck);
        Finish();
    }
}

/// <summary>Remembers on the device that the stage was entered.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class SaveEnterInfo2PlayerPrefs : TutorialAction
{
    public int GuidanceInConfigIndex = 1;

    protected override void OnEnter()
    {
        TutorialRecords.EnteredStage = GuidanceInConfigIndex;
        Finish();
    }
}

/// <summary>The same, when the state is left.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class SaveEnterInfo2PlayerPrefsOnExit : TutorialAction
{
    public int GuidanceInConfigIndex = 1;

    protected override void OnEnter() => Finish();

    protected override void OnExit() => TutorialRecords.EnteredStage = GuidanceInConfigIndex;
}

/// <summary>Commits the whole tutorial as finished when the state is left.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class TellServerAllGuidanceFinished : TutorialAction
{
    protected override void OnEnter() => Finish();

    protected override void OnExit() => Controller?.TellServerAllGuidanceFinished();
}

/// <summary>A named point of a graph; it does nothing else.</summary>
[ActionCategory("SquanderGuidance")]
public sealed class StartJudge : TutorialAction
{
    protected override void OnEnter() => Finish();
}

/// <summary>The device's tutorial records of the player on the selected server.</summary>
public static class TutorialRecords
{
    static Me Me => Me.Ins;

    /// <summary>The server's id and the player's id, separated so that "1"+"23" and "12"+"3" are two players.</summary>
    public static string Key => $"{Common.ServerInfo.SelectServerID}_{Me.ID}";

    /// <summary>The configuration index of the stage last entered and not committed; -1 after a commit, 0 when never written.</summary>
    public static int EnteredStage
    {
        get => PlayerPrefs.GetInt(Key);
        set => PlayerPrefs.SetInt(Key, value);
    }

    /// <summary>Commits a stage (1-based); the bit and the record change on the reply, or at once.</summary>
    public static void Commit(int stage, bool onReply)
    {
        void Done()
        {
            Squander.I?.UpdateProgressByIndex(stage - 1);
            EnteredStage = -1;
        }
        SquanderGuidanceSyncProgress.Commit(stage - 1, onReply ? Done : null);
        if (!onReply) Done();
    }
}
