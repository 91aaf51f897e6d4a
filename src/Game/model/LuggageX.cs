namespace Orlin.ProjectMirel.UI.Util;

/// <summary>What the local player may sell, with every sell-cart mark cleared first.</summary>
public static class LuggageX
{
    static Me Me => Me.Ins;

    /// <summary>Gold cards, then battle cards neither in a formation nor locked, then material cards.</summary>
    public static List<Hero> GetSellingCardList()
    {
        var gold = new List<Hero>();
        var battle = new List<Hero>();
        var material = new List<Hero>();
        foreach (var hero in Me.mHeroList.Heroes)
        {
            hero.CartStatus = false;
            switch (hero.Config?.CardType)
            {
                case HeroCardType.MaterialCard:
                    material.Add(hero);
                    break;
                case HeroCardType.GoldCard:
                    gold.Add(hero);
                    break;
                default:
                    if (!hero.IsOnField && !hero.GetLockStatus()) battle.Add(hero);
                    break;
            }
        }
        battle.Sort(UIAeSorting.HeroRarityDown);
        material.Sort(UIAeSorting.HeroRarityDown);
        gold.Sort(UIAeSorting.HeroRarity);
        return [.. gold, .. battle, .. material];
    }

    /// <summary>Gear no hero wears, lower rarity first.</summary>
    public static List<ItemHolding> GetSellingGearList() => Unworn(Me.Luggage.Gears, UIAeSorting.GearRarityDown);

    /// <summary>Skills no hero uses, lower rarity first.</summary>
    public static List<ItemHolding> GetSellingSkillList() => Unworn(Me.Luggage.Skills, UIAeSorting.SkillRarityDown);

    static List<ItemHolding> Unworn(IEnumerable<ItemHolding> holdings, IComparer<ItemHolding> order)
    {
        var list = new List<ItemHolding>();
        foreach (var holding in holdings)
        {
            holding.CartStatus = false;
            if (holding is EquipableItemHolding { User: null }) list.Add(holding);
        }
        list.Sort(order);
        return list;
    }
}
