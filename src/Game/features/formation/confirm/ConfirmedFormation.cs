namespace Orlin.ProjectMirel.Features.Formation.Confirm;

/// <summary>
/// The formation this session's confirm screen holds (<c>ClientSession.Current.Part</c>), kept apart from the screen
/// so that the slots, which write the substitute as they swap it, need not reach the confirmation itself.
/// </summary>
public sealed class ConfirmedFormation
{
    /// <summary>The player's side, kept for the battle request.</summary>
    public BattleArrayMisc? LeftArray { get; set; }

    /// <summary>The player's hero standing outside a full formation.</summary>
    public Hero? substituteCard { get; set; }
}
