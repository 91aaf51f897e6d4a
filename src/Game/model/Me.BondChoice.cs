namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A bond-position choice carried from a slot control through the card selector back to the bond page.</summary>
public sealed partial class Me
{
    /// <summary>The bond position (1 to 3), or the formation slot, a selector works on.</summary>
    public int SlotIndex { get; set; }

    /// <summary>The hero picked for the bond position; none empties it.</summary>
    public Hero? FetterId { get; set; }

    /// <summary>Set while a bond choice is pending: the bond page's commit.</summary>
    public Action? FetterOnBack { get; set; }

    /// <summary>Armed by the card selector while a bond choice is pending; picking a card calls it.</summary>
    public Action? FetterReturn { get; set; }
}
