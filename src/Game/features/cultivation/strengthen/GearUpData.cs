namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>The gear handed to the strengthen screen's two tabs, kept across their pickers.</summary>
public static class GearUpData
{
    /// <summary>The gear last handed to the screen, or none.</summary>
    public static GearHolding? LastGear { get; set; }

    /// <summary>Another gear was handed over and the shown tab has not yet played its pick animation.</summary>
    public static bool GearChanged { get; set; }

    public static void ClearData()
    {
        LastGear = null;
        GearChanged = false;
    }
}
