using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace StandIn;

/// <summary>
/// What the player has ever held, kept in his file: the dictionary lights what is here, and a gain is his first of
/// its kind only when neither the record nor the bag knew it (a file kept before the record existed knows only the bag).
/// </summary>
public static class ThingRecords
{
    /// <summary>Records the gained hero, gear, skill or hero fragment; true when it is the first of its id the player ever had.</summary>
    public static bool Note(PlayerAllInfoProto player, ChangeType type, int id, bool heldBefore)
    {
        var records = player.ThingRecordsInfo ??= new ThingRecordsProto();
        var list = type switch
        {
            ChangeType.Hero => records.Heros,
            ChangeType.Equip => records.Equipments,
            ChangeType.Skill => records.Skills,
            ChangeType.Item => records.Items,
            _ => null,
        };
        if (type == ChangeType.Hero) NoteTalent(records, id);
        if (list is null || list.Contains(id)) return false;
        list.Add(id);
        return !heldBefore;
    }

    // The dictionary counts a hero's leader, assistant or active talent as a skill the player has, as his client does.
    const int LeaderSkill = 1, AssistantSkill = 2, ActiveSkill = 4;

    static void NoteTalent(ThingRecordsProto records, int heroId)
    {
        var tables = Battles.SampleTables.Shipped(out _);
        if (tables?.Heroes.GetValueOrDefault(heroId) is not { SkillId: > 0 } hero || tables.Skills.GetValueOrDefault(hero.SkillId) is not { } talent) return;
        if (talent.SkillType is LeaderSkill or AssistantSkill or ActiveSkill) AddMissing(records.Skills, [talent.SkillId]);
    }

    /// <summary>The records as the client is to read them: also everything held now, so nothing in the bag shows unowned.</summary>
    public static void AddHeld(PlayerAllInfoProto player)
    {
        var records = player.ThingRecordsInfo ??= new ThingRecordsProto();
        var bag = player.BagInfo;
        foreach (var id in player.HerosBagInfo?.HerosInfo.Select(h => h.PropertyBaseInfo?.Id ?? 0) ?? [])
        {
            AddMissing(records.Heros, [id]);
            NoteTalent(records, id);
        }
        AddMissing(records.Equipments, bag?.Equipment?.Items.Select(g => g.Id) ?? []);
        AddMissing(records.Skills, bag?.Skill?.Items.Select(s => s.Id) ?? []);
        AddMissing(records.Items, bag?.HeroChip?.Items.Select(i => i.Id) ?? []);
    }

    static void AddMissing(List<int> list, IEnumerable<int> ids)
    {
        foreach (var id in ids)
            if (id != 0 && !list.Contains(id)) list.Add(id);
    }
}
