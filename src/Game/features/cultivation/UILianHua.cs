using Orlin.ProjectMirel.UI.DataModel;

/// <summary>The refining screen's state that other screens read; the screen itself belongs to its feature.</summary>
public static class UILianHua
{
    /// <summary>Set while the refining screen is open; cleared by the home screen.</summary>
    public static bool IsLianhua { get; set; }

    /// <summary>While refining: the hero stands in the second formation or on a bond position of either formation.</summary>
    public static bool IsInArray(Hero? hero)
    {
        if (!IsLianhua || hero is null) return false;
        var me = Me.Ins;
        if (me.PurchAcrdActiveArray?.FindHeroByLocalID(hero, out _, out _) == true) return true;
        return OnBond(me.FerrerArrayHeroInfo, hero) || OnBond(me.PruchCardFerrerArrayHeroInfo, hero);
    }

    static bool OnBond(Hero?[]? positions, Hero hero) => positions?.Any(h => h?.LocalID == hero.LocalID) == true;
}
