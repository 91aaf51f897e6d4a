/// <summary>The campaign map's root screen and the area positions every map scrolls to.</summary>
public static class UIPVERoot
{
    /// <summary>The map's x position of each area (index = area - 1), shared by every map.</summary>
    public static readonly float[] AREA_SIDE = [0, -870, -1760, -2630, -3490, -4430, -5370, -6410];
}
