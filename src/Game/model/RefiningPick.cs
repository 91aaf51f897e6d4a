namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// Whether this session's refining screen picks heroes, and which heroes it may not take then: those of the second
/// formation and on a bond position of either formation. The shared card cells read it as the refining screen does.
/// </summary>
public sealed class RefiningPick
{
    static Me Me => Me.Ins;

    public bool IsLianhua { get; set; }

    public static RefiningPick Current => ClientSession.Current.Part<RefiningPick>();

    /// <summary>While refining: the hero stands in the second formation or on a bond position of either formation.</summary>
    public static bool IsInArray(Hero? hero)
    {
        if (!Current.IsLianhua || hero is null) return false;
        var me = Me;
        if (me.PurchAcrdActiveArray?.FindHeroByLocalID(hero, out _, out _) == true) return true;
        return OnBond(me.FerrerArrayHeroInfo, hero) || OnBond(me.PruchCardFerrerArrayHeroInfo, hero);
    }

    static bool OnBond(Hero?[]? positions, Hero hero) => positions?.Any(h => h?.LocalID == hero.LocalID) == true;
}
