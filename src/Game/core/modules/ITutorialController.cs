namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>
/// What the house and the features ask of the tutorial controller: whether a lesson runs, a screen's first visit
/// asking for its lesson, the battle lessons' marks and the session's start and end. The tutorial feature's
/// controller registers itself as this session's one; callers reach it here, never in the tutorial's folder.
/// </summary>
public interface ITutorialController
{
    /// <summary>This session's tutorial controller, or none when there is no controller.</summary>
    static ITutorialController? I => ClientSession.Current.Find<ITutorialController>();

    /// <summary>A lesson's stage object runs.</summary>
    bool IsUnderGuide { get; }

    /// <summary>A lesson runs that the player may still leave for the login screen.</summary>
    bool Escapable { get; }

    bool IsStageFinished(int stage);

    /// <summary>The lesson is behind the player, or the lessons are off.</summary>
    bool IsLessonFinished(int stage);

    /// <summary>The running lesson's stage object; none while no lesson was launched.</summary>
    SceneObject? StageObject { get; }

    /// <summary>The running lesson's stage number, as its stage file is named.</summary>
    string? StageID { get; }

    /// <summary>The state the running lesson's machine stands in, for the log.</summary>
    string? StageState { get; }

    /// <summary>A draw brought a purple hero: the draw lesson is due.</summary>
    bool IsTutorial26Met { get; }

    /// <summary>A feature screen was reached: its lesson starts unless it is behind the player.</summary>
    void TutorialTest(int stage);

    /// <summary>The enter-game snapshot's progress.</summary>
    void SetProgressAfterLogin(int p, int data);

    /// <summary>Takes the enabled state from the login screen's tutorial choice.</summary>
    void SetGuidance();

    void StartJudge();

    /// <summary>Stops judging and clears the per-login state.</summary>
    void LogOut();

    bool IsTutorial6Started { get; }

    bool IsTutorial7Started { get; }

    bool IsTutorial6GotServerConfirm { get; }

    bool IsTutorial7GotServerConfirm { get; }

    void CommitTutorial6Finished();

    void CommitTutorial7Finished();

    bool IsTutorialAddAsFriendStarted { get; }

    /// <summary>Stands up the tutorial's board a battle result panel loaded, in the add-a-friend mode or the completed one.</summary>
    void StandUpResultHint(SceneObject board, bool addFriend);

    /// <summary>Set by the supporters screen while stage 7 has begun.</summary>
    bool RevokeToTargetFlag { get; set; }

    /// <summary>A draw's cards: a purple hero among them makes the draw lesson due.</summary>
    void IsTutorial26Meet(IEnumerable<ItemChangeProto>? cards);

    /// <summary>The player drew again on the card reveal: the draw lesson is behind him.</summary>
    void DrawCardAgainSoFinish26();
}
