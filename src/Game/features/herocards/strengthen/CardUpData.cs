namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>What the strengthening screen and its tabs share while its intent lives.</summary>
public static class CardUpData
{
    /// <summary>The hero last given to the screen; a picker's return goes back to it.</summary>
    public static Hero? LastCard { get => Last.LastCard; set => Last.LastCard = value; }

    /// <summary>Raised when the screen is given another hero; the first tab on screen lowers it and plays its pick animation.</summary>
    public static bool CardChanged { get => Last.CardChanged; set => Last.CardChanged = value; }

    /// <summary>A nurture result waits to be kept or dropped: leaving asks first.</summary>
    public static bool NurtureLocked { get => Last.NurtureLocked; set => Last.NurtureLocked = value; }

    /// <summary>Level-up materials on their way to and back from the material picker.</summary>
    public static List<Hero> LvupSelectMats => Last.LvupSelectMats;

    public static void ClearData()
    {
        LastCard = null;
        LvupSelectMats.Clear();
        CardChanged = false;
        NurtureLocked = false;
    }

    /// <summary>The card last strengthened in this session.</summary>
    sealed class Changes
    {
        public Hero? LastCard;
        public bool CardChanged;
        public bool NurtureLocked;
        public List<Hero> LvupSelectMats = [];
    }

    static Changes Last => ClientSession.Current.Part<Changes>();
}
