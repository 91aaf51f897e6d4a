namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>
/// Moves the embedded stand-in's clock on for a script, where a route stands in for days of play (the guild's donations
/// of many days); unset outside scripts, so no player can move it.
/// </summary>
public static class ScriptServerClock
{
    public static Action<TimeSpan>? Advance { get; set; }
}
