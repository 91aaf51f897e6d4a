namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>
/// Moves the embedded stand-in's clock on for a script, where a route stands in for days of play (the guild's donations
/// of many days); unset outside scripts, so no player can move it.
/// </summary>
public static class ScriptServerClock
{
    public static Action<TimeSpan>? Advance { get => Hook.Advance; set => Hook.Advance = value; }

    /// <summary>What this session's scripts do to move the server's clock.</summary>
    sealed class Hooks
    {
        public Action<TimeSpan>? Advance;
    }

    static Hooks Hook => ClientSession.Current.Part<Hooks>();
}
