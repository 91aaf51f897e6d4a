namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>
/// What a script may ask of the host beside its clock (<see cref="ScriptServerClock"/>): a login of the same account
/// again stands in for a restart, the stored guest's for a second player. A host without it leaves it unset, and a script that needs it says so and stops.
/// </summary>
public static class ScriptServer
{
    /// <summary>
    /// Readies the next login of the same account, made as the player makes it once the game is back on its login
    /// screen: a script that leaves the game and comes back (a restart) calls it before it leaves.
    /// </summary>
    public static Action? LogInAgain { get => Hook.LogInAgain; set => Hook.LogInAgain = value; }

    /// <summary>The same for the stored guest: a second player at the same machine, who answers what the first one asked of him.</summary>
    public static Action? LogInAsGuest { get => Hook.LogInAsGuest; set => Hook.LogInAsGuest = value; }

    /// <summary>What this session's scripts do to log in again.</summary>
    sealed class Hooks
    {
        public Action? LogInAgain;
        public Action? LogInAsGuest;
    }

    static Hooks Hook => ClientSession.Current.Part<Hooks>();
}
