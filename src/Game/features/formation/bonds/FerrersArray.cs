namespace Orlin.ProjectMirel.UI;

/// <summary>The bond-position strip of the formation editor.</summary>
public sealed partial class FerrersArray : OrlinUIBase
{
    /// <summary>The page's commit of a pending choice, handed to the player record when a choice is armed.</summary>
    public static Action? BackFetter { get; set; }
}
