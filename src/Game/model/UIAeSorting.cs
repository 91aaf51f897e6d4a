namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The shared orders of heroes, skills, gear, items and fragments. Negative puts the first argument first;
/// "down" keys put the larger first. Ties answer 0 and the list sorts are not stable.
/// </summary>
public static class UIAeSorting
{
    static int R(Hero h) => (int)(h.Config?.Rarity ?? 0);
    static int S(Hero h) => h.Config?.Star ?? 0;
    static int P(Hero h) => (int)(h.Config?.Profession ?? 0);
    static int Id(Hero h) => h.Config?.ID ?? 0;

    public static readonly IComparer<Hero> Rarity = Comparer<Hero>.Create((a, b) => R(b) - R(a));
    public static readonly IComparer<Hero> RarityUp = Comparer<Hero>.Create((a, b) => R(a) - R(b));
    public static readonly IComparer<Hero> Star = Comparer<Hero>.Create((a, b) => S(b) - S(a));
    public static readonly IComparer<Hero> StarUp = Comparer<Hero>.Create((a, b) => S(a) - S(b));
    public static readonly IComparer<Hero> Rank = Comparer<Hero>.Create((a, b) => b.Level - a.Level);
    public static readonly IComparer<Hero> RankUp = Comparer<Hero>.Create((a, b) => a.Level - b.Level);
    public static readonly HeroRarityComparator HeroRarity = new(1);
    public static readonly HeroRarityComparator HeroRarityDown = new(-1);
    public static readonly IComparer<Hero> HeroStar = Comparer<Hero>.Create((a, b) => Keys(S(b) - S(a), R(b) - R(a), b.Level - a.Level, P(a) - P(b), Id(a) - Id(b)));
    public static readonly IComparer<Hero> HeroLevel = Comparer<Hero>.Create((a, b) => Keys(b.Level - a.Level, R(b) - R(a), S(b) - S(a), P(a) - P(b), Id(a) - Id(b)));
    public static readonly IComparer<Hero> HeroProf = Comparer<Hero>.Create((a, b) => Keys(P(a) - P(b), R(b) - R(a), S(b) - S(a), b.Level - a.Level, Id(a) - Id(b)));
    public static readonly SkillRarityComparator SkillRarity = new(1);
    public static readonly SkillRarityComparator SkillRarityDown = new(-1);
    public static readonly IComparer<ItemHolding> SkillStar = Comparer<ItemHolding>.Create((a, b) => Keys(SStar(b) - SStar(a), IR(b) - IR(a), SCompare(b) - SCompare(a)));
    public static readonly IComparer<ItemHolding> SkillType = Comparer<ItemHolding>.Create((a, b) => Keys(SCompare(b) - SCompare(a), IR(b) - IR(a), SStar(b) - SStar(a)));
    public static readonly GearRarityComparator GearRarity = new(1);
    public static readonly GearRarityComparator GearRarityDown = new(-1);
    public static readonly IComparer<ItemHolding> GearLevel = Comparer<ItemHolding>.Create((a, b) => Keys(GLevel(b) - GLevel(a), IR(b) - IR(a), GSlot(a) - GSlot(b)));
    public static readonly GearPositionComparator GearPosition = new(1);
    public static readonly GearPositionComparator GearPositionReverse = new(-1);
    public static readonly IComparer<ItemHolding> ItemSort = Comparer<ItemHolding>.Create((a, b) => Keys(IR(b) - IR(a), (a.ThingItem?.ID ?? 0) - (b.ThingItem?.ID ?? 0)));
    public static readonly IComparer<ItemHolding> GearFragDefault = Comparer<ItemHolding>.Create((a, b) => Keys(TargetRarity(b) - TargetRarity(a), TargetSlot(b) - TargetSlot(a)));
    public static readonly IComparer<ItemHolding> FragmentRarity = Comparer<ItemHolding>.Create((a, b) => FR(b) - FR(a));
    public static readonly IComparer<ItemHolding> FragmentRarityUp = Comparer<ItemHolding>.Create((a, b) => FR(a) - FR(b));
    public static readonly IComparer<ItemHolding> FragmentStar = Comparer<ItemHolding>.Create((a, b) => FS(b) - FS(a));
    public static readonly IComparer<ItemHolding> FragmentStarUp = Comparer<ItemHolding>.Create((a, b) => FS(a) - FS(b));
    public static readonly IComparer<ItemHolding> HeroFragDefault = Comparer<ItemHolding>.Create((a, b) => Keys(FR(b) - FR(a), FS(b) - FS(a)));
    public static readonly IComparer<ItemHolding> LuggageRarity = Comparer<ItemHolding>.Create((a, b) => IR(b) - IR(a));

    /// <summary>The first key that is not tied.</summary>
    internal static int Keys(params int[] keys)
    {
        foreach (var key in keys)
            if (key != 0) return key;
        return 0;
    }

    internal static int IR(ItemHolding h) => (int)(h.Item?.Rarity ?? 0);
    static int SStar(ItemHolding h) => (h.ThingItem as Skill)?.Star ?? 0;
    static int SCompare(ItemHolding h) => (h.ThingItem as Skill)?.CompareType ?? 0;
    internal static int GLevel(ItemHolding h) => (h as GearHolding)?.Level ?? 0;
    internal static int GSlot(ItemHolding h) => (int)((h.ThingItem as Gear)?.Slot ?? 0);
    static int TargetRarity(ItemHolding h) => (int)((h.ThingItem as GearFormula)?.Target?.Rarity ?? 0);
    static int TargetSlot(ItemHolding h) => (int)((h.ThingItem as GearFormula)?.Target?.Slot ?? 0);
    static HeroConfig? FragmentHero(ItemHolding h) => h.ThingItem is { } t ? HeroConfig.GetByFragmentID(t.ID) : null;
    static int FR(ItemHolding h) => (int)(FragmentHero(h)?.Rarity ?? 0);
    static int FS(ItemHolding h) => FragmentHero(h)?.Star ?? 0;

    internal static int HeroKeys(Hero a, Hero b) => Keys(R(b) - R(a), S(b) - S(a), b.Level - a.Level, P(a) - P(b), Id(a) - Id(b));
}

/// <summary>Rarity, star and level down, profession and config id up; <see cref="symbol"/> -1 reverses it all.</summary>
public sealed class HeroRarityComparator(int symbol) : IComparer<Hero>
{
    public int symbol = symbol;

    public int Compare(Hero? a, Hero? b) => a is null || b is null ? 0 : symbol * UIAeSorting.HeroKeys(a, b);
}

/// <summary>Skill rarity, star and type rank down; the rank puts assistant above passive.</summary>
public sealed class SkillRarityComparator(int symbol) : IComparer<ItemHolding>
{
    public int symbol = symbol;

    public int Compare(ItemHolding? a, ItemHolding? b) =>
        a is null || b is null ? 0 : symbol * UIAeSorting.Keys(UIAeSorting.IR(b) - UIAeSorting.IR(a), Star(b) - Star(a), Rank(b) - Rank(a));

    static int Star(ItemHolding h) => (h.ThingItem as Skill)?.Star ?? 0;

    static int Rank(ItemHolding h) => (h.ThingItem as Skill)?.SkillType switch
    {
        ESkillType.Assistant => 2,
        ESkillType.Passive => 1,
        { } type => (int)type,
        null => 0,
    };
}

/// <summary>Gear rarity and level down, slot up.</summary>
public sealed class GearRarityComparator(int symbol) : IComparer<ItemHolding>
{
    public int symbol = symbol;

    public int Compare(ItemHolding? a, ItemHolding? b) =>
        a is null || b is null ? 0 : symbol * UIAeSorting.Keys(UIAeSorting.IR(b) - UIAeSorting.IR(a), UIAeSorting.GLevel(b) - UIAeSorting.GLevel(a), UIAeSorting.GSlot(a) - UIAeSorting.GSlot(b));
}

/// <summary>Slot down (up with <see cref="symbol"/> -1); equal slots by rarity then level down, not reversed.</summary>
public sealed class GearPositionComparator(int symbol) : IComparer<ItemHolding>
{
    public int symbol = symbol;

    public int Compare(ItemHolding? a, ItemHolding? b) =>
        a is null || b is null ? 0 : UIAeSorting.Keys(symbol * (UIAeSorting.GSlot(b) - UIAeSorting.GSlot(a)), UIAeSorting.IR(b) - UIAeSorting.IR(a), UIAeSorting.GLevel(b) - UIAeSorting.GLevel(a));
}
