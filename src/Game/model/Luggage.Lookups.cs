/*
 * Answers questions about what the bag holds: which list an item belongs to, how many of it are
 * held, and which red dots should be lit. The counting and stone methods read the lists filled
 * elsewhere in this class and change nothing in them. The Has methods only compute a condition,
 * while the Check methods also write the result to the notice manager, so a Check call has to
 * follow a change of the bag for its dot to be right. Stone lookups hand back a placeholder with
 * local id 0 in place of null.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

public sealed partial class Luggage
{
    public MonintoredList<ItemHolding>? GetList(AbstractItem? item)
    {
        // A null item is reported and gives null, which the callers below turn into no holding or
        // a count of 0.
        if (!Assert.AssertNotNull(item)) return null;
        // The runtime type decides here, whereas ListOfMisc goes by the id ranges.
        switch (item)
        {
            case HeroFragment: return CardFragments;
            case Gear: return Gears;
            case GearFormula: return GearFormulas;
            case Skill: return Skills;
            case SkillFragment: return SkillFragments;
            case SkillStone: return SkillStones;
            case RefineStone: return RefineStones;
            case GearStone: return GearStones;
            case Consumable: return Consumables;
            default:
                Assert.Fail("Develop  Error,  The item can not find list :" + item!.GetType().Name);
                return null;
        }
    }

    /// <summary>A negative local id is reported and still searched.</summary>
    public ItemHolding? GetHolding(MonintoredList<ItemHolding> list, int localId)
    {
        if (localId < 0) Assert.Fail("Invalid local ID: " + localId);
        return list.FirstOrDefault(h => h.LocalID == localId);
    }

    /// <summary>The first holding of this very thing object.</summary>
    public ItemHolding? GetOneHolding(AbstractItem item) => GetList(item)?.FirstOrDefault(h => h.ThingItem == item);

    /// <summary>Every holding of a thing with the item's id, in list order.</summary>
    public List<ItemHolding> GetHoldings(AbstractItem item) => GetList(item)?.Where(h => h.ThingItem?.ID == item.ID).ToList() ?? [];

    /// <summary>
    /// Hero cards are not in the bag, so they are counted in the hero list. Other counts are summed
    /// over the holdings of the same id: three skill holdings of count 1 give 3.
    /// </summary>
    public int GetHoldingCount(AbstractItem item) =>
        item is HeroConfig hero ? Me.HeroList.GetHeroCountByConfigID(hero.ID) : GetHoldings(item).Sum(h => h.Count);

    /// <summary>The aura system's free material: worn holdings of either active formation are left out.</summary>
    public int GetGasHoldingCount(AbstractItem item) =>
        item is HeroConfig hero ? Me.HeroList.GetHeroCountByConfigID(hero.ID) : GetHoldings(item).Where(h => !isEquipItemHolding(h)).Sum(h => h.Count);

    /// <summary>
    /// Compares local ids with the slots of both formations and does not look at the holding's
    /// User, so an item worn by a hero outside them gives false.
    /// </summary>
    public static bool isEquipItemHolding(ItemHolding holding)
    {
        if (holding is not EquipableItemHolding) return false;
        var skill = holding.ThingItem?.ItemForm == EItemType.Skill;
        foreach (var array in new[] { Me.ActiveArray, Me.PurchAcrdActiveArray })
        {
            if (array is null) continue;
            foreach (var hero in array.MyCards)
            {
                // Skills and gear are searched only in their own kind of slot, so an equal local
                // id of the other kind is no match.
                IEnumerable<ItemHolding?> slots = skill ? hero.Skills : hero.Gears;
                if (slots.Any(s => s is not null && s.LocalID == holding.LocalID)) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The enum's number is part of the id, so renumbering ERarity would change which stone is
    /// found. Rarities not listed share the one fallback id.
    /// </summary>
    public ItemHolding GetSkillStones(ERarity rarity) =>
        FirstOrPlaceholder(SkillStones, rarity is ERarity.Blue or ERarity.Purple or ERarity.Golden ? 40000000 + (int)rarity : 40000047);

    /// <summary>
    /// The range test relies on the numeric order of ERarity; a rarity outside it gets the base id.
    /// </summary>
    public ItemHolding GetRefineStones(ERarity rarity) =>
        FirstOrPlaceholder(RefineStones, rarity is >= ERarity.Green and <= ERarity.Golden ? 40000037 + (int)rarity : 40000037);

    public ItemHolding GetGearStones(ERarity rarity) => FirstOrPlaceholder(GearStones, rarity switch
    {
        ERarity.Blue => 40000016,
        ERarity.Purple => 40000017,
        ERarity.Golden => 40000018,
        ERarity.Red => 40000057,
        _ => 40000015,
    });

    /// <summary>A missing stone is a count-0 placeholder with local id 0, not added to the bag.</summary>
    static ItemHolding FirstOrPlaceholder(MonintoredList<ItemHolding> list, int id) =>
        list.FirstOrDefault(h => h.ThingItem?.ID == id) ?? new ItemHolding(Consumable.Get(id), 0, 0);

    /// <summary>
    /// Counts only the stone that White maps to, not the refine stones of the other rarities.
    /// </summary>
    public int GetRefineStoneCount()
    {
        var stones = GetRefineStones(ERarity.White);
        return stones.LocalID != 0 ? stones.Count : 0;
    }

    /// <summary>
    /// Local id 0 marks a placeholder, so rarities not held drop out and the rest stay in the order
    /// listed.
    /// </summary>
    public List<ItemHolding> GetAllRefineStoneItems() =>
        new[] { ERarity.Green, ERarity.Blue, ERarity.Purple, ERarity.Golden }.Select(GetRefineStones).Where(h => h.LocalID != 0).ToList();

    public bool CheckHeroFragmentCanSummon() => SetDot(NotifyType.CardFragmentCanSummon, HasHeroFragmentCanSummon());

    /// <summary>Some hero fragment is held in the count its hero needs.</summary>
    public bool HasHeroFragmentCanSummon() =>
        CardFragments.Any(h => h.ThingItem is { } fragment && HeroConfig.GetByFragmentID(fragment.ID) is { } hero && h.Count >= hero.ChipCount);

    /// <summary>
    /// With a requirement of 10, 4 pieces and 6 stones of the formula's rarity are enough. The
    /// stones are not reserved, so the same 6 count for every formula tested.
    /// </summary>
    public bool CheckGearFragmentCanFore() => SetDot(NotifyType.GearFragmentCanFore, HasGearFragmentCanFore());

    /// <summary>Gear stones of a rarity stand in for missing pieces of any formula of that rarity.</summary>
    public bool HasGearFragmentCanFore() =>
        GearFormulas.Any(h => h.ThingItem is GearFormula formula && GetGearStones(formula.Rarity).Count + h.Count >= formula.Requirement);

    /// <summary>
    /// Writes false as well as true, so a dot goes out once its condition no longer holds.
    /// </summary>
    static bool SetDot(NotifyType dot, bool on)
    {
        Notices.NotifyStatus(dot, on);
        return on;
    }

    public bool CheckSkillFragmentCanFore()
    {
        // While the function is closed the bag is not searched and the dot is turned off.
        var can = OpenFunctions.IsOpen(FunctionType.FragmentRob) && HasSkillCanCombine();
        Notices.NotifyStatus(NotifyType.SkillFragmentCanFore, can);
        return can;
    }

    /// <summary>Some skill has every one of its distinct fragments held, whatever their counts.</summary>
    public bool HasSkillCanCombine()
    {
        var held = SkillFragments.Select(h => h.ThingItem).OfType<SkillFragment>().Where(f => f.Target is not null).GroupBy(f => f.Target!.ID);
        foreach (var group in held)
        {
            var n = Skill.Get(group.Key)?.ChipCount ?? 0;
            // Distinct ids are counted, not pieces: holdings of fragments 1, 1, 2 and 3 give k =
            // 3, short of a ChipCount of 4.
            var k = group.Select(f => f.ID).Distinct().Count();
            if (k == n) return true;
            if (k > n)
            {
                DebugLog.LogError("skillChipCount < fragment count, skill id" + group.Key);
                return true;
            }
        }
        return false;
    }

    public bool CheckNewGear() => CheckNew(Gears, NotifyType.NewGear);

    public bool CheckNewSkill() => CheckNew(Skills, NotifyType.NewSkill);

    static bool CheckNew(MonintoredList<ItemHolding> list, NotifyType dot)
    {
        var any = list.Any(h => h.IsNew);
        Notices.NotifyStatus(dot, any);
        return any;
    }

    public void MarkAllNewGearOff() => MarkAllNewOff(Gears, NotifyType.NewGear);

    public void MarkAllNewSkillOff() => MarkAllNewOff(Skills, NotifyType.NewSkill);

    static void MarkAllNewOff(MonintoredList<ItemHolding> list, NotifyType dot)
    {
        // The marks are cleared together with the dot; otherwise the next CheckNew would light it
        // again.
        foreach (var holding in list) holding.IsNew = false;
        Notices.NotifyStatusOff(dot);
    }
}
