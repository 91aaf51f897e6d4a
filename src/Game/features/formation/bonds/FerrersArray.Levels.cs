namespace Orlin.ProjectMirel.UI;

public sealed partial class FerrersArray
{
    /// <summary>The levels of the bond positions by index into the player's bond-position heroes, as last recorded by the page.</summary>
    public static Dictionary<int, int> InsTabel { get; } = [];

    /// <summary>The recorded level of the bond position at that index; 5 (full strength) when none is recorded.</summary>
    public static int GetstaticCoplingLevel(int index) => InsTabel.GetValueOrDefault(index, 5);
}
