namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>What the inventory screens list: new lists, the bag's own lists left in their order.</summary>
public sealed partial class Luggage
{
    static bool Worn(ItemHolding holding) => (holding as EquipableItemHolding)?.User is not null;

    /// <summary>The skill bag: worn skills ahead of free ones by default; another order sorts both as one list.</summary>
    public List<SkillHolding> FilteredSkillList()
    {
        var (worn, free) = SplitWorn(Skills.OfType<SkillHolding>(), includeWorn: true, clearCart: true);
        if (skillFilter == SkillFilter.Default)
        {
            worn.Sort(UIAeSorting.SkillRarity);
            free.Sort(UIAeSorting.SkillRarity);
            return [.. worn, .. free];
        }
        List<SkillHolding> all = [.. worn, .. free];
        if (SkillComparer(skillFilter) is { } comparer) all.Sort(comparer);
        return all;
    }

    /// <summary>The multi-selector's skill tab; cart marks are left as they are.</summary>
    public List<SkillHolding> FilteredSkillList(bool includeWorn, ERarity[]? forbidden, SkillFilter sort)
    {
        var (worn, free) = SplitWorn(Skills.OfType<SkillHolding>(), includeWorn, false);
        filterItemRarity(worn, forbidden);
        filterItemRarity(free, forbidden);
        var comparer = sort == SkillFilter.Default ? UIAeSorting.SkillRarity : SkillComparer(sort);
        if (comparer is not null)
        {
            worn.Sort(comparer);
            free.Sort(comparer);
        }
        return [.. worn, .. free];
    }

    static IComparer<ItemHolding>? SkillComparer(SkillFilter sort) => sort switch
    {
        SkillFilter.Quality => UIAeSorting.SkillRarity,
        SkillFilter.Star => UIAeSorting.SkillStar,
        SkillFilter.Type => UIAeSorting.SkillType,
        _ => null,
    };

    /// <summary>The gear bag: worn gear ahead of free gear by default; another order sorts all gear as one list.</summary>
    public List<ItemHolding> FilteredGearList()
    {
        if (gearFilter == GearFilter.Default)
        {
            var (worn, free) = SplitWorn(Gears, includeWorn: true, clearCart: true);
            worn.Sort(UIAeSorting.GearRarity);
            free.Sort(UIAeSorting.GearRarity);
            return [.. worn, .. free];
        }
        var all = Gears.ToList();
        IComparer<ItemHolding>? comparer = gearFilter switch
        {
            GearFilter.Quality => UIAeSorting.GearRarity,
            GearFilter.Level => UIAeSorting.GearLevel,
            GearFilter.Position => UIAeSorting.GearPositionReverse,
            _ => null,
        };
        if (comparer is not null) all.Sort(comparer);
        return all;
    }

    /// <summary>The multi-selector's gear tab: slots 0 to 3 keep that slot only, any other value every slot.</summary>
    public List<ItemHolding> FilterForGearList(bool includeWorn, int gearSlot, ERarity[]? forbidden, GearFilter sort)
    {
        var (worn, free) = SplitWorn(Gears, includeWorn, false);
        if (gearSlot is >= 0 and <= 3)
        {
            worn = [.. filterForGearSlot(worn.OfType<GearHolding>().ToList(), (EGearSlot)gearSlot)];
            free = [.. filterForGearSlot(free.OfType<GearHolding>().ToList(), (EGearSlot)gearSlot)];
        }
        filterItemRarity(worn, forbidden);
        filterItemRarity(free, forbidden);
        foreach (var list in new[] { worn, free })
        {
            switch (sort)
            {
                case GearFilter.Default or GearFilter.Quality: list.Sort(UIAeSorting.GearRarity); break;
                case GearFilter.Level: list.Sort(UIAeSorting.GearLevel); break;
                case GearFilter.Position:
                    list.Sort(UIAeSorting.GearPosition);
                    list.Reverse();
                    break;
            }
        }
        return [.. worn, .. free];
    }

    /// <summary>Worn holdings (when included) and free ones, in bag order; optionally clearing the cart marks.</summary>
    static (List<T> Worn, List<T> Free) SplitWorn<T>(IEnumerable<T> holdings, bool includeWorn, bool clearCart) where T : ItemHolding
    {
        var worn = new List<T>();
        var free = new List<T>();
        foreach (var holding in holdings)
        {
            if (clearCart) holding.CartStatus = false;
            if (!Worn(holding)) free.Add(holding);
            else if (includeWorn) worn.Add(holding);
        }
        return (worn, free);
    }

    /// <summary>Removes, in place and keeping the order of the rest, every holding of a forbidden rarity.</summary>
    public static void filterItemRarity<T>(List<T>? list, ERarity[]? rarities) where T : ItemHolding
    {
        if (list is null || rarities is null || rarities.Length == 0 || list.Count == 0) return;
        list.RemoveAll(h => h.Item is { } item && rarities.Contains(item.Rarity));
    }

    public static List<GearHolding> filterForGearSlot(List<GearHolding> list, EGearSlot slot) => list.FindAll(h => h.Gear?.Slot == slot);

    /// <summary>Gear stones in bag order, then the gear formulas by their gear.</summary>
    public List<ItemHolding> SortedGearFragments()
    {
        var formulas = GearFormulas.ToList();
        foreach (var holding in formulas) holding.CartStatus = false;
        formulas.Sort(UIAeSorting.GearFragDefault);
        return [.. GearStones, .. formulas];
    }

    public List<ItemHolding> SortedCardFragments()
    {
        var fragments = CardFragments.ToList();
        foreach (var holding in fragments) holding.CartStatus = false;
        fragments.Sort(UIAeSorting.HeroFragDefault);
        return fragments;
    }

    /// <summary>Groups every fragment of each skill the player holds a fragment of, the held ones linked to their holdings.</summary>
    public void RefreshSkillFragmentList()
    {
        SkillFragmentPackage.Clear();
        foreach (var holding in SkillFragments)
        {
            if ((holding.ThingItem as SkillFragment)?.Target is not { } target) continue;
            var id = holding.ThingItem.ID;
            if (SkillFragmentPackage.TryGetValue(target, out var group))
            {
                var matches = group.Where(c => c.SkillFragment.ID == id).ToList();
                if (matches.Count == 0)
                    DebugLog.LogError("Luggage::RefreshSkillFragmentList cannot push skill fragment itemholding into list. SkillFragment = " + id, "None");
                foreach (var content in matches) content.SkillFragmentHolding = holding;
                continue;
            }
            SkillFragmentPackage[target] = SkillFragment.Fragments.Where(f => f.Target == target)
                .Select(f => new SkillFragmentContent(f) { SkillFragmentHolding = f.ID == id ? holding : null }).ToList();
        }
    }
}
