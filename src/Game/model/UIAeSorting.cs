/*
 * Orders lists of heroes and of item holdings by comparing numeric keys in turn. Small helpers
 * read one key each and answer 0 where the config, thing or target is missing, Keys picks the
 * first difference that is not zero, and the comparator classes feed it their own sequence. The
 * static fields hold shared instances, and the using static lets the comparator classes call the
 * helpers by bare name. Keys are differences: b minus a puts the larger first, a minus b the
 * smaller.
 */
using static Orlin.ProjectMirel.UI.DataModel.UIAeSorting;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The shared orders of heroes, skills, gear, items and fragments. Negative puts the first argument first;
/// "down" keys put the larger first. Ties answer 0 and the list sorts are not stable.
/// </summary>
public static class UIAeSorting
{
    /// <summary>
    /// A hero without a config reads as 0 here and in the next three, so against positive values it
    /// sinks in a larger-first key and rises in a smaller-first one.
    /// </summary>
    internal static int R(Hero h) => (int)(h.Config?.Rarity ?? 0);
    internal static int S(Hero h) => h.Config?.Star ?? 0;
    internal static int P(Hero h) => (int)(h.Config?.Profession ?? 0);
    internal static int Id(Hero h) => h.Config?.ID ?? 0;

    public static readonly RarityComparator Rarity = new();
    public static readonly RarityUpComparator RarityUp = new();
    public static readonly StarComparator Star = new();
    public static readonly StarUpComparator StarUp = new();
    public static readonly RankComparator Rank = new();
    public static readonly RankUpComparator RankUp = new();
    /// <summary>
    /// 1 keeps the order as the comparator spells it out, -1 turns it round. The instances are
    /// shared, so writing to symbol on one changes the order for everything that sorts with it.
    /// </summary>
    public static readonly HeroRarityComparator HeroRarity = new(1);
    public static readonly HeroRarityComparator HeroRarityDown = new(-1);
    public static readonly HeroStarComparator HeroStar = new();
    public static readonly HeroLevelComparator HeroLevel = new();
    public static readonly HeroProfComparator HeroProf = new();
    public static readonly SkillRarityComparator SkillRarity = new(1);
    public static readonly SkillRarityComparator SkillRarityDown = new(-1);
    public static readonly SkillStarComparator SkillStar = new();
    public static readonly SkillTypeComparator SkillType = new();
    public static readonly GearRarityComparator GearRarity = new(1);
    public static readonly GearRarityComparator GearRarityDown = new(-1);
    public static readonly GearLevelComparator GearLevel = new();
    public static readonly GearPositionComparator GearPosition = new(1);
    public static readonly GearPositionComparator GearPositionReverse = new(-1);
    public static readonly ItemSortComparator ItemSort = new();
    public static readonly GearFragRarityComparator GearFragDefault = new();
    public static readonly FragmentRarityComparator FragmentRarity = new();
    public static readonly FragmentRarityUpComparator FragmentRarityUp = new();
    public static readonly FragmentStarComparator FragmentStar = new();
    public static readonly FragmentStarUpComparator FragmentStarUp = new();
    public static readonly HeroFragRarityComparator HeroFragDefault = new();
    public static readonly LuggageRarityComparator LuggageRarity = new();

    /// <summary>The hero order of a card list's sort choice; none for a value outside the choices.</summary>
    public static IComparer<Hero>? ForCardSort(CardSortType sortType) => sortType switch
    {
        CardSortType.Default or CardSortType.Quality => HeroRarity,
        CardSortType.Star => HeroStar,
        CardSortType.Level => HeroLevel,
        CardSortType.Prof => HeroProf,
        _ => null,
    };

    /// <summary>The first key that is not tied.</summary>
    internal static int Keys(params int[] keys)
    {
        // All arguments are computed before the call, even when the first one decides. Example:
        // Keys(0, -2, 5) skips the tie and answers -2; the 5 has no say.
        foreach (var key in keys)
            if (key != 0) return key;
        return 0;
    }

    internal static int IR(ItemHolding h) => (int)(h.Item?.Rarity ?? 0);
    internal static int SStar(ItemHolding h) => (h.ThingItem as Skill)?.Star ?? 0;
    internal static int SCompare(ItemHolding h) => (h.ThingItem as Skill)?.CompareType ?? 0;
    /// <summary>
    /// The level sits on the holding, not on the shared Gear thing, so this one casts h itself.
    /// </summary>
    internal static int GLevel(ItemHolding h) => (h as GearHolding)?.Level ?? 0;
    internal static int GSlot(ItemHolding h) => (int)((h.ThingItem as Gear)?.Slot ?? 0);
    internal static int TargetRarity(ItemHolding h) => (int)((h.ThingItem as GearFormula)?.Target?.Rarity ?? 0);
    internal static int TargetSlot(ItemHolding h) => (int)((h.ThingItem as GearFormula)?.Target?.Slot ?? 0);
    /// <summary>
    /// Treats the thing's id as a fragment id and asks HeroConfig for its hero. FR and FS call it
    /// again for both sides of each comparison, so its cost is multiplied by the sort.
    /// </summary>
    static HeroConfig? FragmentHero(ItemHolding h) => h.ThingItem is { } t ? HeroConfig.GetByFragmentID(t.ID) : null;
    internal static int FR(ItemHolding h) => (int)(FragmentHero(h)?.Rarity ?? 0);
    internal static int FS(ItemHolding h) => FragmentHero(h)?.Star ?? 0;

    /// <summary>
    /// Level comes from the hero itself, the other keys from its config. Example: with rarity and
    /// star equal, a at level 30 against b at 20 gives 20 - 30 = -10, so a goes first. Two heroes
    /// of one config at the same level tie at 0.
    /// </summary>
    internal static int HeroKeys(Hero a, Hero b) => Keys(R(b) - R(a), S(b) - S(a), b.Level - a.Level, P(a) - P(b), Id(a) - Id(b));
}

/// <summary>Rarity, star and level down, profession and config id up; <see cref="symbol"/> -1 reverses it all.</summary>
public sealed class HeroRarityComparator(int symbol) : IComparer<Hero>
{
    public int symbol = symbol;

    /// <summary>
    /// A null ties with whatever it meets, so nulls get no fixed place in the list.
    /// </summary>
    public int Compare(Hero? a, Hero? b) => a is null || b is null ? 0 : symbol * HeroKeys(a, b);
}

/// <summary>Skill rarity, star and type rank down; the rank puts assistant above passive.</summary>
public sealed class SkillRarityComparator(int symbol) : IComparer<ItemHolding>
{
    public int symbol = symbol;

    public int Compare(ItemHolding? a, ItemHolding? b) =>
        a is null || b is null ? 0 : symbol * Keys(IR(b) - IR(a), Star(b) - Star(a), Rank(b) - Rank(a));

    static int Star(ItemHolding h) => (h.ThingItem as Skill)?.Star ?? 0;

    /// <summary>
    /// Other types keep their own enum number, and equal numbers tie, so compare a new type's
    /// number with the 2 and 1 given here. A holding that is no skill ranks 0.
    /// </summary>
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
        a is null || b is null ? 0 : symbol * Keys(IR(b) - IR(a), GLevel(b) - GLevel(a), GSlot(a) - GSlot(b));
}

/// <summary>Slot down (up with <see cref="symbol"/> -1); equal slots by rarity then level down, not reversed.</summary>
public sealed class GearPositionComparator(int symbol) : IComparer<ItemHolding>
{
    public int symbol = symbol;

    /// <summary>
    /// The symbol multiplies the slot key alone. Example: a in slot 3 and b in slot 1 give -2 with
    /// symbol 1, so a leads, and 2 with -1, so b leads; within one slot, rarity 4 against 2 gives
    /// -2 under either symbol.
    /// </summary>
    public int Compare(ItemHolding? a, ItemHolding? b) =>
        a is null || b is null ? 0 : Keys(symbol * (GSlot(b) - GSlot(a)), IR(b) - IR(a), GLevel(b) - GLevel(a));
}

/// <summary>A comparator by its keys; the lists' sorts are not stable.</summary>
public abstract class KeyComparator<T>(Comparison<T> compare) : IComparer<T>
{
    /// <summary>
    /// Nulls are settled here so that the derived lambdas can read a and b without a check.
    /// </summary>
    public int Compare(T? a, T? b) => a is null || b is null ? 0 : compare(a, b);
}

public sealed class RarityComparator() : KeyComparator<Hero>((a, b) => R(b) - R(a));
public sealed class RarityUpComparator() : KeyComparator<Hero>((a, b) => R(a) - R(b));
public sealed class StarComparator() : KeyComparator<Hero>((a, b) => S(b) - S(a));
public sealed class StarUpComparator() : KeyComparator<Hero>((a, b) => S(a) - S(b));
/// <summary>
/// Rank here means the hero's Level.
/// </summary>
public sealed class RankComparator() : KeyComparator<Hero>((a, b) => b.Level - a.Level);
public sealed class RankUpComparator() : KeyComparator<Hero>((a, b) => a.Level - b.Level);
/// <summary>
/// The five keys of HeroKeys with star moved ahead of rarity; the level and profession orders below
/// likewise move their own key to the front.
/// </summary>
public sealed class HeroStarComparator() : KeyComparator<Hero>((a, b) => Keys(S(b) - S(a), R(b) - R(a), b.Level - a.Level, P(a) - P(b), Id(a) - Id(b)));
public sealed class HeroLevelComparator() : KeyComparator<Hero>((a, b) => Keys(b.Level - a.Level, R(b) - R(a), S(b) - S(a), P(a) - P(b), Id(a) - Id(b)));
public sealed class HeroProfComparator() : KeyComparator<Hero>((a, b) => Keys(P(a) - P(b), R(b) - R(a), S(b) - S(a), b.Level - a.Level, Id(a) - Id(b)));
/// <summary>
/// The third key is the skill's CompareType, where SkillRarityComparator uses its own Rank numbers,
/// so the two can break ties differently.
/// </summary>
public sealed class SkillStarComparator() : KeyComparator<ItemHolding>((a, b) => Keys(SStar(b) - SStar(a), IR(b) - IR(a), SCompare(b) - SCompare(a)));
public sealed class SkillTypeComparator() : KeyComparator<ItemHolding>((a, b) => Keys(SCompare(b) - SCompare(a), IR(b) - IR(a), SStar(b) - SStar(a)));
public sealed class GearLevelComparator() : KeyComparator<ItemHolding>((a, b) => Keys(GLevel(b) - GLevel(a), IR(b) - IR(a), GSlot(a) - GSlot(b)));
public sealed class ItemSortComparator() : KeyComparator<ItemHolding>((a, b) => Keys(IR(b) - IR(a), (a.ThingItem?.ID ?? 0) - (b.ThingItem?.ID ?? 0)));
/// <summary>
/// The slot runs larger first here, the opposite of GearRarityComparator.
/// </summary>
public sealed class GearFragRarityComparator() : KeyComparator<ItemHolding>((a, b) => Keys(TargetRarity(b) - TargetRarity(a), TargetSlot(b) - TargetSlot(a)));
/// <summary>
/// A holding with no matching hero reads 0 and falls behind heroes of positive rarity; in the up
/// order it comes ahead of them.
/// </summary>
public sealed class FragmentRarityComparator() : KeyComparator<ItemHolding>((a, b) => FR(b) - FR(a));
public sealed class FragmentRarityUpComparator() : KeyComparator<ItemHolding>((a, b) => FR(a) - FR(b));
public sealed class FragmentStarComparator() : KeyComparator<ItemHolding>((a, b) => FS(b) - FS(a));
public sealed class FragmentStarUpComparator() : KeyComparator<ItemHolding>((a, b) => FS(a) - FS(b));
public sealed class HeroFragRarityComparator() : KeyComparator<ItemHolding>((a, b) => Keys(FR(b) - FR(a), FS(b) - FS(a)));
public sealed class LuggageRarityComparator() : KeyComparator<ItemHolding>((a, b) => IR(b) - IR(a));
