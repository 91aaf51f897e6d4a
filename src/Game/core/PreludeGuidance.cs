namespace Orlin.ProjectMirel.Core;

/// <summary>
/// Whether this session's prelude guides a new player: the connection then leaves entering the game to the prelude's
/// end, which the tutorial's prelude sets and clears.
/// </summary>
public sealed class PreludeGuidance
{
    public bool IsUnderGuidance { get; set; }

    public static PreludeGuidance Current => ClientSession.Current.Part<PreludeGuidance>();
}
