using Orlin.ProjectMirel.UI.DataModel;

namespace Orlin.ProjectMirel.UI;

/// <summary>The PVE confirmation: the player's formation against a stage's enemies, with a lent hero as substitute.</summary>
public sealed partial class ArrayConfirmPVEIntent
{
    /// <summary>The formation shown on the left, kept for the battle request.</summary>
    public static BattleArray? LeftArray { get; set; }

    /// <summary>The hero the substitute displaced from the formation.</summary>
    public static Hero? substituteCard { get; set; }
}
