namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The things the player has ever owned, which unlock codex entries; for now only the recording of new gains.</summary>
public sealed class IllustDictRecords
{
    public List<int> MirelerRecords { get; } = [];
    public List<int> GearRecords { get; } = [];
    public List<int> SkillRecords { get; } = [];
    public List<int> ItemRecords { get; } = [];

    public void AddRecord(ThingHolding holding)
    {
        var list = holding.ThingItem?.ItemForm switch
        {
            EItemType.Hero => MirelerRecords,
            EItemType.Equipment => GearRecords,
            EItemType.Skill => SkillRecords,
            EItemType.HeroChip => ItemRecords,
            _ => null,
        };
        var id = holding.ThingItem?.ID ?? 0;
        if (list is not null && !list.Contains(id)) list.Add(id);
    }

    public void Clear()
    {
        MirelerRecords.Clear();
        GearRecords.Clear();
        SkillRecords.Clear();
        ItemRecords.Clear();
    }
}
