using Orlin.ProjectMirel.Features.Activities.OpenServer;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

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
    static Me Me => Me.Ins;

    public MachineEvent popedUp;

    protected override void OnEnter()
    {
        if (Me.isNeedPVEChapterGuidePopup) SendEvent(popedUp);
        Finish();
    }
}

/// <summary>Sends its event once the server's opening week is over, counted from midnight of its first day.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CheckIsOpenserverWorking : TutorialAction
{
    static Me Me => Me.Ins;

    public MachineEvent jump;

    public static bool WeekIsOver(long openTime, DateTime now) => OpenServerIntent.Passed(openTime, now).TotalDays > 7;

    protected override void OnEnter()
    {
        if (Me.mOpActivity?.OpenServerInfo is { } info && WeekIsOver(info.OpenTime, Utility.CurDateTime)) SendEvent(jump);
        Finish();
    }
}

/// <summary>Sends its event when the chapter's reward is taken; the chest lesson (stage 15) then counts as done.</summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CheckPVEChapterBonusObtained : TutorialAction
{
    static Me Me => Me.Ins;

    const int ChestStage = 15;

    public MachineEvent jump;
    public int ChapterID = 101;
    public int Index;

    protected override void OnEnter()
    {
        if (Obtained(Me.PveProgress, ChapterID, Index))
        {
            SendEvent(jump);
            if (Controller is { } tutorial && !tutorial.IsStageFinished(ChestStage))
            {
                SquanderGuidanceSyncProgress.Commit(ChestStage - 1, null);
                tutorial.UpdateProgressByIndex(ChestStage - 1);
            }
        }
        Finish();
    }

    public static bool Obtained(PVEProgress? progress, int chapter, int reward) =>
        progress?.ChapterList.TryGetValue(chapter, out var found) == true && reward >= 0 && reward < found.ChapterRewardFlag.Length && found.ChapterRewardFlag[reward];
}

/// <summary>
/// A formation with heroes in the first two rows of the first column has the second card on board already: the
/// lesson of putting it there (stage 4) counts as done, and the state stays for the graph to move on.
/// </summary>
[ActionCategory("ConditionalJudgment")]
public sealed class CardOnBoardJump : TutorialAction
{
    static Me Me => Me.Ins;

    const int OnBoardStage = 4;

    protected override void OnEnter()
    {
        if (!HasSecondCard(Me.ActiveArray))
        {
            Finish();
            return;
        }
        SquanderGuidanceSyncProgress.Commit(OnBoardStage - 1, null);
        Controller?.UpdateProgressByIndex(OnBoardStage - 1);
    }

    public static bool HasSecondCard(BattleArray? formation) => formation?[0, 0] is not null && formation[1, 0] is not null;
}
