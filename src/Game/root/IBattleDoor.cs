namespace Orlin.ProjectMirel.Root;

/// <summary>
/// What the start-up, the scene manager and the session's start ask of the battle without naming it; the battle's
/// module opens it (its Battle), and the asker finds it among the modules' doors: the door names no module, so that
/// it stands in no loop with them.
/// </summary>
public interface IBattleDoor
{
    /// <summary>The battle runs inside the game, so that a battle scene does not load the configuration itself.</summary>
    void InTheGame();

    /// <summary>The battle speed the player chose, read as the session begins.</summary>
    void ReadSavedSpeed();

    /// <summary>The battle speed back to normal, on the way to the login.</summary>
    void ResetSpeed();

    /// <summary>The global manager's battle report holder has a report to play.</summary>
    bool HasReport { get; }

    /// <summary>The battle's loader makes the held report's first round ready while the loading screen fades in.</summary>
    void MakeFirstRoundReady();
}
