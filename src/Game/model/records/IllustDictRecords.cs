/*
 * Keeps separate id lists for heroes, gear, skills and items, and answers whether an id has been
 * recorded. BuildFromProto replaces the lists from a server snapshot, AddRecord then extends them
 * one gain at a time, and IsItemUnlocked reads the list that its RecordType selects. Both ways in
 * skip ignored heroes and duplicates, which GetRecordsCount relies on when it adds up list
 * lengths.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The things the player has ever owned, which unlock entries of the illustrated dictionary and the portrait picker.</summary>
public sealed class IllustDictRecords
{
    public enum RecordType
    {
        Mireler = 0,
        Gear = 1,
        Skill = 2,
        Item = 3,
    }

    /// <summary>Hero ids never recorded.</summary>
    public static readonly IReadOnlyList<int> IgnoreList = Enumerable.Range(1004, 12).ToArray();

    public List<int> MirelerRecords { get; } = [];
    public List<int> GearRecords { get; } = [];
    public List<int> SkillRecords { get; } = [];
    public List<int> ItemRecords { get; } = [];

    public void BuildFromProto(ThingRecordsProto proto)
    {
        // Without this, ids from an earlier snapshot would survive in the new one.
        Clear();
        foreach (var id in proto.Heros)
            if (!IgnoreList.Contains(id)) AddOnce(MirelerRecords, id);
        foreach (var id in proto.Equipments) AddOnce(GearRecords, id);
        foreach (var id in proto.Skills) AddOnce(SkillRecords, id);
        foreach (var id in proto.Items) AddOnce(ItemRecords, id);
    }

    /// <summary>Records a newly gained thing; a hero brings his talent skill when it is a leader, active or assistant skill.</summary>
    public void AddRecord(ThingHolding holding)
    {
        if (holding.ThingItem is not { } thing) return;
        switch (thing.ItemForm)
        {
            case EItemType.Skill: AddOnce(SkillRecords, thing.ID); break;
            case EItemType.Equipment: AddOnce(GearRecords, thing.ID); break;
            // Of the item forms, only hero chips are recorded as items here; a form without a case
            // is dropped silently.
            case EItemType.HeroChip: AddOnce(ItemRecords, thing.ID); break;
            case EItemType.Hero:
                // Leaves before the talent step, so a hero who is already known, or whose id lies
                // in 1004 to 1015, adds no skill either.
                if (MirelerRecords.Contains(thing.ID) || IgnoreList.Contains(thing.ID)) return;
                MirelerRecords.Add(thing.ID);
                if (thing is HeroConfig { Talent: { SkillType: ESkillType.Leader or ESkillType.Initiative or ESkillType.Assistant } talent })
                    AddOnce(SkillRecords, talent.ID);
                break;
        }
    }

    public bool IsItemUnlocked(RecordType type, int id) => type switch
    {
        RecordType.Mireler => MirelerRecords.Contains(id),
        RecordType.Gear => GearRecords.Contains(id),
        RecordType.Skill => SkillRecords.Contains(id),
        RecordType.Item => ItemRecords.Contains(id),
        _ => false,
    };

    /// <summary>Heroes, gear and skills; fragments do not count.</summary>
    public int GetRecordsCount() => MirelerRecords.Count + GearRecords.Count + SkillRecords.Count;

    public void Clear()
    {
        MirelerRecords.Clear();
        GearRecords.Clear();
        SkillRecords.Clear();
        ItemRecords.Clear();
    }

    static void AddOnce(List<int> list, int id)
    {
        // Keeps the order of first appearance; the scan is linear in the list's length.
        if (!list.Contains(id)) list.Add(id);
    }
}
