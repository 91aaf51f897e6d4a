namespace Orlin.ProjectMirel.UI;

/// <summary>The add control on an empty slot, or on an open bond position without a hero.</summary>
public sealed partial class UIAeIncreaser : OrlinUIBase
{
    public bool IsFetter { get; set; }

    /// <summary>The bond position (1 to 3) it fills, when it is a bond position's control.</summary>
    public int SlotIndex { get; set; }
}
