namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>The gear handed to the strengthen screen's two tabs, kept across their pickers.</summary>
public static class GearUpData
{
    /// <summary>The gear last handed to the screen, or none.</summary>
    public static GearHolding? LastGear { get => Last.LastGear; set => Last.LastGear = value; }

    /// <summary>Another gear was handed over and the shown tab has not yet played its pick animation.</summary>
    public static bool GearChanged { get => Last.GearChanged; set => Last.GearChanged = value; }

    public static void ClearData()
    {
        LastGear = null;
        GearChanged = false;
    }

    /// <summary>The gear last strengthened in this session.</summary>
    sealed class Changes
    {
        public GearHolding? LastGear;
        public bool GearChanged;
    }

    static Changes Last => ClientSession.Current.Part<Changes>();
}
