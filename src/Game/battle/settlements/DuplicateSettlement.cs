/*
 * Turns a campaign battle's settlement message into result values: the level bar before and after,
 * the gains, and the loot. The constructor first settles the level bar, then converts each drop
 * into a holding and files it in a flat list and, where a fighter is named, in a per-fighter
 * dictionary. Both collections refer to the same holding objects, and only the flat list is
 * sorted. After DestoryAll both are null, so GetLoots then gives null.
 */
namespace Orlin.ProjectMirel.Battle.Settlements;

/// <summary>What a campaign battle earned: loots by the fighter that drops them, gold, experience, stars and the level bar.</summary>
public sealed class DuplicateSettlement
{
    const string Category = "Battle";
    const int DemoStage = 10101;
    const int DemoItem = 40000002;
    const int DemoGear = 20000101;
    static readonly int[] DemoHeroes = [140101, 140201, 140301, 140401];

    public int duplicateId;
    public bool win;
    public int stars;
    public int expGet;
    public float beforeExpPer;
    public float afterExpPer;
    public int beforeLv;
    public int afterLv;
    public int moneyGet;
    public int friendPoint;
    public Dictionary<int, List<ThingHolding>>? lootsDic = [];
    public List<ThingHolding>? allLoots = [];

    public DuplicateSettlement(bool needSettlement, DuplicateSettlementProto proto, bool win)
    {
        this.win = win;
        stars = proto.Star;
        duplicateId = proto.DuplicateId;
        expGet = proto.ExpAdd;
        moneyGet = proto.GoldAdd;
        friendPoint = proto.FriendshipAdd;
        var before = Fraction(proto.CurExpPercentage);
        // A lost battle leaves the bar still: both ends get the same level and fraction. The gains
        // copied above are kept whatever the outcome.
        if (!win)
        {
            afterLv = proto.CurLevel;
            afterExpPer = before;
        }
        else if (proto.LevelupInfo is { } levelUp)
        {
            // With level-up information the bar runs from CurLevel and CurExpPercentage to the
            // levelUp values, for example from level 3 at 0.2 to level 4 at 0.4.
            BattleGlobalData.CurrentPlayerLevel = proto.CurLevel;
            afterLv = levelUp.Level;
            afterExpPer = Fraction(levelUp.ExpPercentage);
        }
        else
        {
            // Without level-up information the bar shows no change.
            DebugLog.LogError("Lv up info is null!", Category);
            afterLv = proto.CurLevel;
            afterExpPer = before;
        }
        beforeLv = proto.CurLevel;
        beforeExpPer = before;
        if (proto.Drop.Count > 0) DebugLog.LogWarning("Drop count: " + proto.Drop.Count, Category);
        foreach (var drop in proto.Drop)
        {
            var holding = drop.Item is { } item ? ThingsFactory.CreateHoldingFromProto(item) : null;
            if (holding is null)
            {
                DebugLog.LogError("ItemHolding is null! item: " + drop.Item?.Id, Category);
                continue;
            }
            // Property holdings enter neither collection, so they show up in no loot list.
            if (holding is PropertyHolding) continue;
            allLoots.Add(holding);
            // A negative fighter id means no fighter is credited: a drop with id -1 is only in
            // allLoots, while one with id 3 is also in lootsDic[3].
            if (drop.FighterId < 0) continue;
            if (!lootsDic.TryGetValue(drop.FighterId, out var list)) lootsDic[drop.FighterId] = list = [];
            list.Add(holding);
        }
        SortSettlementLoots(ref allLoots);
    }

    /// <summary>The stand-by settlement, so a battle scene started alone still shows a result.</summary>
    public DuplicateSettlement()
    {
        (duplicateId, win, stars, expGet, beforeExpPer, afterExpPer, beforeLv, afterLv, moneyGet, friendPoint) = (DemoStage, true, 2, 555, 0.2f, 0.4f, 3, 4, 230, 20);
        var item = ThingsFactory.CreateHoldingForAchivement((int)ItemChangeProto.ItemType.Item, DemoItem, 1);
        if (item is null)
        {
            DebugLog.LogError("ItemHolding is null!", Category);
            return;
        }
        // Fighters 0 to 14 each get their own list, but all the lists hold the one item object.
        for (var fighter = 0; fighter < 15; fighter++) lootsDic[fighter] = [item];
        var heroes = DemoHeroes.Select(id => ThingsFactory.CreateHoldingForAchivement((int)ItemChangeProto.ItemType.Hero, id, 1)).ToList();
        // Failing here leaves the per-fighter loot filled and allLoots empty, since the flat list
        // is only built below.
        if (heroes.Any(h => h?.ThingItem is null))
        {
            DebugLog.LogError("heroHolding is null!", Category);
            return;
        }
        allLoots.Add(ThingsFactory.CreateHoldingForAchivement((int)ItemChangeProto.ItemType.Equip, DemoGear, 1)!);
        allLoots.AddRange(heroes!);
        allLoots.Add(item);
        SortSettlementLoots(ref allLoots);
    }

    public List<ThingHolding>? GetLoots(int fighterId) => lootsDic?.GetValueOrDefault(fighterId);

    /// <summary>Hero fragments, gear formulas, skill fragments, items, gear, skills, heroes, then the rest, each group in its own order.</summary>
    public static void SortSettlementLoots(ref List<ThingHolding>? list)
    {
        // A null list stays null. Otherwise the caller's variable is pointed at a new list, which
        // is why it is passed by ref; the old list object keeps its order.
        if (list is null) return;
        var groups = new List<ThingHolding>[8];
        // One bucket for each number GroupOf can return, 0 to 7; a new group needs a larger array
        // and its own sort below.
        for (var g = 0; g < groups.Length; g++) groups[g] = [];
        foreach (var holding in list) groups[GroupOf(holding)].Add(holding);
        Sort(groups[0], UIAeSorting.FragmentStar);
        Sort(groups[1], UIAeSorting.LuggageRarity);
        Sort(groups[2], UIAeSorting.LuggageRarity);
        groups[3].Sort(SettlementThingIdComparer);
        Sort(groups[4], UIAeSorting.GearRarity);
        Sort(groups[5], UIAeSorting.SkillRarity);
        groups[6].Sort((a, b) => SettlementHeroComparer.Compare(a as Hero, b as Hero));
        groups[7].Sort(SettlementThingIdComparer);
        list = groups.SelectMany(g => g).ToList();
    }

    /// <summary>
    /// The group number is the display rank. A holding without a ThingItem falls to 7, the last
    /// group.
    /// </summary>
    static int GroupOf(ThingHolding holding) => holding.ThingItem switch
    {
        HeroFragment => 0,
        GearFormula => 1,
        SkillFragment => 2,
        MiscItem => 3,
        Gear => 4,
        Skill => 5,
        HeroConfig => 6,
        _ => 7,
    };

    /// <summary>
    /// The rarity and star comparers take ItemHolding, so holdings in the groups sorted this way
    /// must be of that type or the cast throws.
    /// </summary>
    static void Sort(List<ThingHolding> group, IComparer<ItemHolding> order) =>
        group.Sort((a, b) => order.Compare((ItemHolding)a, (ItemHolding)b));

    /// <summary>Thing id descending.</summary>
    public static readonly Comparison<ThingHolding> SettlementThingIdComparer = (a, b) => (b.ThingItem?.ID ?? 0).CompareTo(a.ThingItem?.ID ?? 0);

    /// <summary>Card type ascending, then star descending, level descending, profession ascending and hero id descending.</summary>
    public static readonly IComparer<Hero?> SettlementHeroComparer = Comparer<Hero?>.Create((a, b) =>
    {
        // Pairs lacking a hero or its config compare as equal. Star, card type, profession and id
        // come from the config, but Level from the hero itself.
        if (a?.Config is not { } x || b?.Config is not { } y) return 0;
        int c;
        if ((c = ((int)x.CardType).CompareTo((int)y.CardType)) != 0) return c;
        // Swapped operands give descending order: for stars 5 and 3, 3.CompareTo(5) is negative,
        // so the 5-star hero comes first.
        if ((c = y.Star.CompareTo(x.Star)) != 0) return c;
        if ((c = b.Level.CompareTo(a.Level)) != 0) return c;
        if ((c = ((int)x.Profession).CompareTo((int)y.Profession)) != 0) return c;
        return y.ID.CompareTo(x.ID);
    });

    public void DestoryAll()
    {
        lootsDic?.Clear();
        allLoots?.Clear();
        lootsDic = null;
        allLoots = null;
    }

    /// <summary>
    /// Parses with the invariant culture, so "0.35" reads the same on every device locale. Null or
    /// unreadable text is logged and counts as 0.
    /// </summary>
    static float Fraction(string? text)
    {
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)) return value;
        DebugLog.LogError("Experience fraction is not a number: " + text, Category);
        return 0;
    }
}
