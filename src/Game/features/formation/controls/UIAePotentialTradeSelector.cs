using Orlin.ProjectMirel.UI.DataModel;

namespace Orlin.ProjectMirel.UI;

/// <summary>The replace control shown on the selected card of the editor, and on a bond position's hero.</summary>
public sealed partial class UIAePotentialTradeSelector : OrlinUIBase
{
    public Hero? Card { get; set; }

    public Widgets.Button? ReplaceButton { get; set; }

    /// <summary>The bond position (1 to 3) this control replaces the hero of; 0 for a formation slot.</summary>
    public int SlotIndex { get; set; }

    /// <summary>The replace button gets no handler the next time the control is prepared (a friend's formation).</summary>
    public bool RemoveEvent { get; set; }
}
