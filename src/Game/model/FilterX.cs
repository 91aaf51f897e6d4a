namespace Orlin.ProjectMirel.UI.Util;

/// <summary>The standard orders of gear, skills and cards; each sorts the list in place (not stably) and returns it.</summary>
public static class FilterX
{
    /// <summary>Higher rarity, then higher level, then lower slot first.</summary>
    public static List<T> SortGearByRarityLevel<T>(List<T> gears) where T : ItemHolding
    {
        gears.Sort((a, b) => UIAeSorting.Keys(UIAeSorting.IR(b) - UIAeSorting.IR(a), UIAeSorting.GLevel(b) - UIAeSorting.GLevel(a),
            UIAeSorting.GSlot(a) - UIAeSorting.GSlot(b)));
        return gears;
    }

    /// <summary>Higher rarity, then more stars, then higher skill type first.</summary>
    public static List<T> SortSkillByRarityStar<T>(List<T> skills) where T : ItemHolding
    {
        skills.Sort((a, b) => UIAeSorting.Keys(UIAeSorting.IR(b) - UIAeSorting.IR(a), UIAeSorting.SStar(b) - UIAeSorting.SStar(a),
            SkillType(b) - SkillType(a)));
        return skills;
    }

    /// <summary>More stars, then higher rarity, then higher level, then higher profession first.</summary>
    public static List<Hero> SortCardByStarRarityLevel(List<Hero> cards)
    {
        cards.Sort((a, b) => UIAeSorting.Keys(Star(b) - Star(a), Rarity(b) - Rarity(a), b.Level - a.Level, Profession(b) - Profession(a)));
        return cards;
    }

    /// <summary>Higher rarity, then higher level, then higher profession first.</summary>
    public static List<Hero> SortCardByRarityLevel(List<Hero> cards)
    {
        cards.Sort((a, b) => UIAeSorting.Keys(Rarity(b) - Rarity(a), b.Level - a.Level, Profession(b) - Profession(a)));
        return cards;
    }

    static int SkillType(ItemHolding h) => (int)((h.ThingItem as Skill)?.SkillType ?? 0);
    static int Star(Hero h) => h.Config?.Star ?? 0;
    static int Rarity(Hero h) => (int)(h.Config?.Rarity ?? 0);
    static int Profession(Hero h) => (int)(h.Config?.Profession ?? 0);
}
