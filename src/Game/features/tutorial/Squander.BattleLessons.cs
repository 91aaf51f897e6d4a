/// <summary>The two battle lessons: the leader skill (6) and the support skill (7).</summary>
public sealed partial class Squander
{
    public bool IsTutorial6Started { get; set; }

    public bool IsTutorial7Started { get; set; }

    /// <summary>Set as a battle entered from the supporter choice starts: the lesson returns to its screen.</summary>
    public bool RevokeToTargetFlag { get; set; }

    /// <summary>While the add-as-friend step runs, the battle's results show its hint.</summary>
    public bool IsTutorialAddAsFriendStarted { get; set; }

    /// <summary>The server's progress holds the lesson's stage as finished.</summary>
    public bool IsTutorial6GotServerConfirm => (Progress & (1u << (6 - 1))) != 0;

    public bool IsTutorial7GotServerConfirm => (Progress & (1u << (7 - 1))) != 0;

    public void CommitTutorial6Finished() => IsTutorial6Started = false;

    public void CommitTutorial7Finished() => IsTutorial7Started = false;
}
