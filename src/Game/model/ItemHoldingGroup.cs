namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One row of a two-column selector list; either may be empty.</summary>
public sealed class ItemHoldingGroup
{
    public ItemHolding? Item1 { get; set; }

    public ItemHolding? Item2 { get; set; }
}
