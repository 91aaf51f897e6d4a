namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Where a lobby ship is drawn: its lane and the sub-layer inside the lane.</summary>
public sealed class ShipLayerInfo
{
    public int CarID { get; set; } = -1;
    public int LayerID { get; set; } = -1;
    public int SubLayerID { get; set; } = -1;
}
