/// <summary>
/// What a script may ask of the stand-in that the host started beside the game: moving its clock on stands in for
/// waiting (energy growing back, cool-downs, the day change), and a login of the same account again stands in for a
/// restart. A host without them leaves them unset, and a script that needs one says so and stops.
/// </summary>
public static class ScriptServer
{
    /// <summary>Moves the stand-in's clock forward by the span.</summary>
    public static Action<TimeSpan>? AdvanceClock { get; set; }

    /// <summary>
    /// Readies the next login of the same account, made as the player makes it once the game is back on its login
    /// screen: a script that leaves the game and comes back (a restart) calls it before it leaves.
    /// </summary>
    public static Action? LogInAgain { get; set; }
}
