namespace Orlin.ProjectMirel.UI.Util;

/// <summary>Where a clipping scroll panel stood: its object's local position, its clip offset and its base clip region.</summary>
public sealed class ClippingInfo
{
    public Vector3 LocalPosition;
    public Vector2 ClipOffset;

    /// <summary>Centre x, centre y, width, height.</summary>
    public Vector4 BaseClipRegion;
}

/// <summary>Keeps and restores a scroll panel's place, so a list can return to where it was.</summary>
public static class PanelX
{
    public static ClippingInfo GetClippingInfo(this Panel panel) => new()
    {
        LocalPosition = panel.Object.Transform.LocalPosition,
        ClipOffset = panel.ClipOffset,
        BaseClipRegion = panel.BaseClipRegion,
    };

    public static void SetClippingInfo(this Panel panel, ClippingInfo info)
    {
        panel.Object.Transform.LocalPosition = info.LocalPosition;
        panel.ClipOffset = info.ClipOffset;
        panel.BaseClipRegion = info.BaseClipRegion;
    }
}
