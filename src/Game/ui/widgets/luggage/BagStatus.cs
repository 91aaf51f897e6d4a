namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>What a bag's cells are doing: shown for browsing, or ticked for a sale or a pick.</summary>
public enum BagStatus
{
    Show = 0,
    MultiSelect = 1,
}
