/*
 * Keeps the bag in step with the server. FromProto fills the lists from a snapshot by appending,
 * so a refill needs Clear first. After that ApplyChange turns each change into a holding through
 * ThingsFactory and calls its AddToMe, which for a plain ItemHolding leads to AddItem. Misc items
 * merge by thing id and add up their counts, while gear and skills are single entries found by
 * local id and replaced whole. The new-item marks and their red dots are set as first-time pieces
 * are added.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The local player's bag: every item holding except heroes, one monitored list per kind. The lists are never
/// replaced, so subscriptions survive <see cref="Clear"/> and refills. Currency totals never live here.
/// </summary>
public sealed partial class Luggage
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static Config.ItemTemplateManager? ItemTemplates => Config.ItemTemplateManager.Instance;

    public enum SkillFilter { Default = 0, Quality = 1, Star = 2, Type = 3, _NUM = 4 }

    public enum GearFilter { Default = 0, Quality = 1, Level = 2, Position = 3, _NUM = 4 }

    /// <summary>Applied like any item but never handed back for display.</summary>
    const int HiddenItemId = 40000114;

    public MonintoredList<ItemHolding> CardFragments { get; } = new(null);
    public MonintoredList<ItemHolding> Gears { get; } = new(null);
    public MonintoredList<ItemHolding> GearFormulas { get; } = new(null);
    public MonintoredList<ItemHolding> Skills { get; } = new(null);
    public MonintoredList<ItemHolding> SkillFragments { get; } = new(null);
    public MonintoredList<ItemHolding> SkillStones { get; } = new(null);
    public MonintoredList<ItemHolding> GearStones { get; } = new(null);
    public MonintoredList<ItemHolding> RefineStones { get; } = new(null);
    public MonintoredList<ItemHolding> Consumables { get; } = new(null);

    /// <summary>
    /// A view built from SkillFragments by RefreshSkillFragmentList. Adding or removing fragments
    /// here does not update it, so refresh it before reading.
    /// </summary>
    public Dictionary<Skill, List<SkillFragmentContent>> SkillFragmentPackage { get; } = [];
    /// <summary>
    /// The three upgrade arrays keep their size and are emptied in place; an empty material slot is
    /// null.
    /// </summary>
    public SkillHolding?[] SkillUpgradeMaterials { get; } = new SkillHolding?[5];
    public int[] SkillUpgradeBooks { get; } = new int[5];
    public int[] SkillUpgradeStones { get; } = new int[4];
    /// <summary>
    /// The sort order FilteredSkillList uses for the skill bag. Clear leaves this and gearFilter as
    /// they are.
    /// </summary>
    public SkillFilter skillFilter { get; set; }
    public GearFilter gearFilter { get; set; }

    /// <summary>
    /// Clear empties just the lists named here, so a new list must be added or its old holdings
    /// would outlive a Clear.
    /// </summary>
    MonintoredList<ItemHolding>[] AllLists => [CardFragments, Gears, GearFormulas, Skills, SkillFragments, SkillStones, GearStones, RefineStones, Consumables];

    /// <summary>Appends every record of the snapshot, container by container, each list then sorted by rarity; does not empty first.</summary>
    public void FromProto(PlayerBagInfoProto? bag)
    {
        // A null bag leaves the lists untouched; a null container inside it counts as empty.
        if (bag is null) return;
        // The fragment is built from its template row, so a record without a row is skipped.
        foreach (var r in bag.HeroChip?.Items ?? [])
            if (ItemTemplates?.TryGetItemTemplate(r.Id) is { } row) CardFragments.Add(new ItemHolding(new HeroFragment(row), r.Index, r.Number));
        SortByRarity(CardFragments);
        foreach (var r in bag.Equipment?.Items ?? []) Gears.Add(BuildGearHoldingFromProto(r));
        SortByRarity(Gears);
        foreach (var r in bag.EquipmentDesgin?.Items ?? []) GearFormulas.Add(new ItemHolding(GearFormula.Get(r.Id), r.Index, r.Number));
        SortByRarity(GearFormulas);
        foreach (var r in bag.Skill?.Items ?? []) Skills.Add(new SkillHolding(Skill.Get(r.Id), r.Index, r.Number));
        SortByRarity(Skills);
        foreach (var r in bag.SkillChip?.Items ?? []) SkillFragments.Add(new ItemHolding(SkillFragment.Get(r.Id), r.Index, r.Number));
        SortByRarity(SkillFragments);
        foreach (var r in bag.Consume?.Items ?? [])
        {
            // The Consume container mixes stones with other consumables. The id tests sort them
            // out, and what no test claims goes to Consumables.
            if (SkillStone.Is(r.Id)) SkillStones.Add(new ItemHolding(SkillStone.Get(r.Id), r.Index, r.Number));
            else if (RefineStone.Is(r.Id)) RefineStones.Add(new ItemHolding(RefineStone.Get(r.Id), r.Index, r.Number));
            else if (GearStone.Is(r.Id)) GearStones.Add(new ItemHolding(GearStone.Get(r.Id), r.Index, r.Number));
            else Consumables.Add(new ItemHolding(Consumable.Get(r.Id), r.Index, r.Number));
        }
        SortByRarity(SkillStones);
        SortByRarity(RefineStones);
        SortByRarity(GearStones);
        SortByRarity(Consumables);
    }

    static void SortByRarity(MonintoredList<ItemHolding> list) => list.DefaultSort(UIAeSorting.LuggageRarity.Compare);

    /// <summary>
    /// Each record is one piece of gear, hence the fixed count of 1; the record's Index becomes the
    /// local id by which later changes find it.
    /// </summary>
    public static GearHolding BuildGearHoldingFromProto(EquipmentItemProto r)
    {
        var holding = new GearHolding(Gear.Get(r.Id), r.Index, 1)
        {
            Level = r.Level,
            RefineLevel = r.RefineLevel,
            MajorBufValue = r.MajorValue,
            LevelupCostGold = r.LevelupCostGold,
            IsRefineReturnable = r.IsRefineReturnEnable,
        };
        // Without current refine info the additional value and both minor attributes keep what a
        // new GearHolding starts with.
        if (r.CurRefineInfo is { } cur)
        {
            holding.MajorAdditionalValue = cur.MajorAdditionalValue;
            (holding.MinorBuf1, holding.MinorBuf1Value) = Minor(cur.Property1);
            (holding.MinorBuf2, holding.MinorBuf2Value) = Minor(cur.Property2);
        }
        if (r.PrevRefineInfo is { } prev)
        {
            // The previous refine is written into the object the holding already has, not into a
            // new one.
            var info = holding.PrevRefineInfo;
            info.MajorAdditionalValue = prev.MajorAdditionalValue;
            (info.MinorBuf1, info.MinorBuf1Value) = Minor(prev.Property1);
            (info.MinorBuf2, info.MinorBuf2Value) = Minor(prev.Property2);
            // One lock code becomes two flags: Only1 sets the first, Only2 the second, Both sets
            // both, and any other code neither.
            info.MinorBufLock1 = prev.LockCode is EquipmentItemProto.LockCodeEnum.Only1 or EquipmentItemProto.LockCodeEnum.Both;
            info.MinorBufLock2 = prev.LockCode is EquipmentItemProto.LockCodeEnum.Only2 or EquipmentItemProto.LockCodeEnum.Both;
        }
        return holding;
    }

    /// <summary>
    /// The record is required and its type has no empty member, so an empty slot comes as a property of value 0:
    /// that is no attribute, not an attribute worth nothing.
    /// </summary>
    static (EAttrType, int) Minor(EquipmentItemProto.AppendProperty? p) => p is null or { Value: 0 } ? (EAttrType.None, 0) : ((EAttrType)(int)p.Type, p.Value);

    public void Clear()
    {
        // The list objects stay and only their contents go, which is what keeps subscribers
        // attached.
        foreach (var list in AllLists) list.Clear();
        SkillFragmentPackage.Clear();
        ClearSkillUpgradeMaterials();
        ClearSkillUpgradeStones();
    }

    public void ClearSkillUpgradeMaterials() => Array.Clear(SkillUpgradeMaterials);

    /// <summary>
    /// Empties the books along with the stones.
    /// </summary>
    public void ClearSkillUpgradeStones()
    {
        Array.Clear(SkillUpgradeStones);
        Array.Clear(SkillUpgradeBooks);
    }

    /// <summary>A display holding of a level drop or gain popup, not added to the bag.</summary>
    public static ItemHolding CreateHolding(SimpleItem item)
    {
        // A type not listed still gives a holding, but one without a thing, so readers must expect
        // ThingItem to be null.
        ItemHolding holding = item.type switch
        {
            SimpleItem.UIType.Gear => new GearHolding(Gear.Get(item.id), item.localId, 1),
            SimpleItem.UIType.Skill => new SkillHolding(Skill.Get(item.id), item.localId, 1),
            SimpleItem.UIType.Item => new ItemHolding(MiscItem.Get(item.id), item.localId, 1),
            _ => new ItemHolding(null, item.localId, 1),
        };
        // Replaces the 1 passed to each constructor above with the real count.
        holding.Count = item.count;
        return holding;
    }

    /// <summary>
    /// Changes are applied in the order given, since counts build on each other. The holdings
    /// ApplyChange returns are dropped, and one that cannot be built is logged without stopping the
    /// rest.
    /// </summary>
    public void ApplyChangeItemProtos(IEnumerable<ItemChangeProto> changes)
    {
        foreach (var change in changes) ApplyChange(change);
    }

    /// <summary>Applies one item change; currency changes are not applied, their totals follow the property notice.</summary>
    public ThingHolding? ApplyChange(ItemChangeProto change)
    {
        var holding = ThingsFactory.CreateHoldingFromProto(change);
        if (holding is null)
        {
            DebugLog.LogError("ApplyChange  Error ");
            return null;
        }
        // Holdings of other kinds are handed back without touching the bag or the records.
        if (holding is ItemHolding item)
        {
            // A virtual call: the holding's own type decides how it enters the bag.
            item.AddToMe();
            Me.dictRecords.AddRecord(item);
        }
        // Null therefore has two meanings for the caller: the change could not be built, or it was
        // applied but must not be shown.
        return holding.ThingItem?.ID == HiddenItemId ? null : holding;
    }

    /// <summary>Merges a misc item change by thing id; a count below 1 removes the holding.</summary>
    public void AddItem(ItemHolding change)
    {
        // A thing that is no MiscItem, or whose id fits no list, is logged and not added.
        var list = change.ThingItem is MiscItem misc ? ListOfMisc(misc) : null;
        if (list is null)
        {
            DebugLog.LogError("Luggege AddItem ERROR !");
            return;
        }
        var id = change.ThingItem!.ID;
        foreach (var held in list)
        {
            if (held.ThingItem?.ID != id) continue;
            // The change's count is signed: 5 held and a change of -2 leave 3, and a change of -5
            // leaves 0 and removes the holding. The return also ends the walk over a list that has
            // just been altered.
            held.Count += change.Count;
            if (held.Count < 1) list.Remove(held);
            return;
        }
        // The bag gets a holding of its own, so later merges do not alter the count of the change
        // shown to the player. A decrease of something not held does nothing.
        if (change.Count >= 1) list.Add(new ItemHolding(change.Item, change.LocalID, change.Count));
    }

    MonintoredList<ItemHolding>? ListOfMisc(MiscItem item)
    {
        var id = item.ID;
        if (HeroFragment.Is(id)) return CardFragments;
        if (GearFormula.Is(id)) return GearFormulas;
        if (SkillFragment.Is(id)) return SkillFragments;
        // Hero fragments, formulas and skill fragments are settled by id above; past this point
        // only consumables have a list.
        if (item is not Consumable) return null;
        if (RefineStone.Is(id)) return RefineStones;
        if (SkillStone.Is(id)) return SkillStones;
        if (GearStone.Is(id)) return GearStones;
        return Consumables;
    }

    /// <summary>A gear change carries the piece's new state: count 0 removes it, else it replaces the piece of its local id.</summary>
    public void AddGear(GearHolding change)
    {
        // A negative local id cannot name a piece in the bag, so the change is ignored.
        if (change.LocalID < 0) return;
        var index = LastIndexOf(Gears, change.LocalID);
        if (index >= 0)
        {
            // The count only tells removal from update here and is not added to the old one.
            if (change.Count < 1) Gears.Remove(index);
            else Gears[index] = change;
            return;
        }
        if (change.Count < 1) return;
        Gears.Add(change);
        // Only a piece that was not in the bag and is a first gain gets the mark; a replaced one
        // returned earlier. Mark and dot are set together, so a later CheckNewGear agrees.
        if (!change.IsFirstGet) return;
        change.IsNew = true;
        Notices.NotifyStatus(NotifyType.NewGear, true);
    }

    /// <summary>A count below 1 is a decrease of the skill of that local id; otherwise the skill's new state.</summary>
    public void AddSkill(SkillHolding change)
    {
        if (change.LocalID < 0) return;
        var index = LastIndexOf(Skills, change.LocalID);
        // Unlike gear, the count here is a difference: a held count of 1 and a change of -1 give
        // 0, and the skill is removed. A decrease of a skill not held is ignored.
        if (change.Count < 1)
        {
            if (index < 0) return;
            var held = Skills[index];
            held.Count += change.Count;
            if (held.Count < 1) Skills.Remove(index);
            return;
        }
        if (index >= 0)
        {
            Skills[index] = change;
            return;
        }
        Skills.Add(change);
        if (!change.IsFirstGet) return;
        change.IsNew = true;
        Notices.NotifyStatus(NotifyType.NewSkill, true);
    }

    /// <summary>
    /// Removes the entry whatever its count, where AddSkill would lower the count first.
    /// </summary>
    public void RemoveSkill(SkillHolding holding)
    {
        if (holding.LocalID < 0) return;
        var index = LastIndexOf(Skills, holding.LocalID);
        if (index >= 0) Skills.Remove(index);
    }

    /// <summary>
    /// Searches from the end and gives -1 when no entry has the local id.
    /// </summary>
    static int LastIndexOf(MonintoredList<ItemHolding> list, int localId)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].LocalID == localId) return i;
        return -1;
    }

    /// <summary>
    /// Puts the state in as it is, with no look at its count and no new mark or dot, unlike
    /// AddGear.
    /// </summary>
    public void ApplyChangeByGearHolding(GearHolding holding) => Replace(Gears, holding);

    public void ApplyChangeBySkillHolding(SkillHolding holding) => Replace(Skills, holding);

    /// <summary>Replaces the first entry of the holding's local id, or appends it and sorts the list again.</summary>
    static void Replace(MonintoredList<ItemHolding> list, ItemHolding holding)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].LocalID != holding.LocalID) continue;
            list[i] = holding;
            return;
        }
        list.Add(holding);
        // A replaced entry keeps its place, so only an appended one needs the sort.
        SortByRarity(list);
    }

    public void UnloadGearHolding(GearHolding? holding) => Unload(Gears, holding);

    public void UnloadSkillHolding(SkillHolding? holding) => Unload(Skills, holding);

    static void Unload(MonintoredList<ItemHolding> list, EquipableItemHolding? holding)
    {
        if (holding is null) return;
        // Works on the bag's own entry, found by local id, since the holding passed in may be
        // another object. If the bag has none, nothing happens.
        if (list.FirstOrDefault(h => h.LocalID == holding.LocalID) is not EquipableItemHolding held) return;
        // The user is cleared first, so that AddToMe runs on a piece that is already free.
        held.SetUser(null);
        held.AddToMe();
    }
}
