namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// How this session's arena screen behaves, kept in the session (<c>ClientSession.Current.Part</c>) so that the
/// screens around the arena (the play-mode hub, the recharge screen, the lesson) set it without reaching the screen.
/// </summary>
public sealed class ArenaScreenState
{
    /// <summary>When false the own captain's figure stands turned away; the play-mode hub sets it true.</summary>
    public bool GuidanceActivate { get; set; } = true;

    public bool IsDraggable { get; set; } = true;
}
