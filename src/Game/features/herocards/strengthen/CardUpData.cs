namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>What the strengthening screen and its tabs share while its intent lives.</summary>
public static class CardUpData
{
    /// <summary>The hero last given to the screen; a picker's return goes back to it.</summary>
    public static Hero? LastCard { get; set; }

    /// <summary>Raised when the screen is given another hero; the first tab on screen lowers it and plays its pick animation.</summary>
    public static bool CardChanged { get; set; }

    /// <summary>A nurture result waits to be kept or dropped: leaving asks first.</summary>
    public static bool NurtureLocked { get; set; }

    /// <summary>Level-up materials on their way to and back from the material picker.</summary>
    public static List<Hero> LvupSelectMats { get; } = [];

    public static void ClearData()
    {
        LastCard = null;
        LvupSelectMats.Clear();
        CardChanged = false;
        NurtureLocked = false;
    }
}
