/*
 * Turns a reward of kind, id and count into changes on the player object passed in, and returns
 * the matching entries for the client. Give looks the id up in the shipped tables and hands over
 * to one helper per kind; each helper creates the container it needs, adds to it and describes
 * what it added. Nothing here locks or saves, so callers run it inside a change such as
 * PlayerStore.Update, which does both. Local indexes are worked out from what the bag holds at
 * that moment, so each thing must be added before the next index is taken.
 */
using StandIn.Battles;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace StandIn;

/// <summary>
/// The one way anything is given to a stored player, whichever request gives it: heroes into the card bag, each gear
/// and skill as a thing of its own, items stacked in the container their table names (hero and skill fragments,
/// gear formulas, consumables), and every currency the protocol knows. The changes say what the client adds.
/// </summary>
public static class PlayerRewards
{
    const string Category = "StandIn";
    /// <summary>
    /// Values of a table row's Type that choose the container in Stack; a row of another type goes
    /// to the consumables.
    /// </summary>
    const int HeroFragment = 1, GearFormula = 2, SkillFragment = 3;
    /// <summary>
    /// Currency ids, carried in the reward's id when its kind is Resource.
    /// </summary>
    const int Energy = 2, Friendship = 3, Gold = 4, Crystal = 5, Exp = 6, Reputation = 7, TrialCoin = 8, TransmitSoul = 9, GuildContribution = 10, CourageProof = 11;

    /// <summary>Gives <paramref name="count"/> of the thing; nothing for a count below 1 or a thing the tables do not know (logged).</summary>
    public static List<ItemChangeProto> Give(PlayerAllInfoProto player, int type, int id, int count)
    {
        // Stops a negative count here, because Stack and Currency add the count as it is and would
        // take from the player.
        if (count < 1) return [];
        var tables = SampleTables.Shipped(out var error);
        // Currencies go on without tables, since their ids are constants here; every other kind
        // needs a table row.
        if (tables is null && (ChangeType)type is not ChangeType.Resource)
        {
            Log.Error(Category, $"a reward of kind {type} ({id}) is not given: {error}");
            return [];
        }
        // A guard that fails falls through to the default, so an unknown id gets the same warning
        // as an unknown kind. Hero has no guard because Heroes checks the id itself.
        switch ((ChangeType)type)
        {
            case ChangeType.Hero: return Heroes(player, tables!, id, count);
            case ChangeType.Equip when tables!.Gears.TryGetValue(id, out var gear): return Gears(player, gear, count);
            case ChangeType.Skill when tables!.Skills.ContainsKey(id): return Skills(player, id, count);
            case ChangeType.Item when tables!.Items.TryGetValue(id, out var item): return [Stack(player, item, count)];
            // The guard itself changes the balance: Currency adds the count while the case is
            // being matched, and returns false, with no balance changed, for an id it does not
            // know.
            case ChangeType.Resource when Currency(player, tables, id, count): return [new ItemChangeProto { Type = ChangeType.Resource, Id = id, Count = count }];
            default:
                Log.Warning(Category, $"a reward of kind {type} ({id}) names nothing the tables know; not given");
                return [];
        }
    }

    /// <summary>Each of the rewards in turn.</summary>
    public static List<ItemChangeProto> Give(PlayerAllInfoProto player, IEnumerable<(int Type, int Id, int Count)> rewards) =>
        [.. rewards.SelectMany(r => Give(player, r.Type, r.Id, r.Count))];

    static List<ItemChangeProto> Heroes(PlayerAllInfoProto player, SampleTables tables, int id, int count)
    {
        var bag = player.HerosBagInfo ??= new PlayerHerosBagProto();
        var changes = new List<ItemChangeProto>();
        for (var i = 0; i < count; i++)
        {
            // Heroes are numbered apart from the bag's other things. Taken anew on each pass so
            // the hero just added counts: indexes 1, 2 and 5 give 6, an empty bag gives 1.
            var index = bag.HerosInfo.Select(h => h.PropertyBaseInfo?.Index ?? 0).DefaultIfEmpty(0).Max() + 1;
            var level = tables.Heroes.TryGetValue(id, out var row) ? row.BaseLevel : 1;
            if (HeroRecords.Hero(tables, id, level, index) is not { } hero)
            {
                Log.Warning(Category, $"the rewarded hero {id} is not in the hero table; not given");
                // Further passes would ask for the same id, so the loop ends.
                break;
            }
            // Must run before the hero is added, or he would count as held before himself.
            var first = ThingRecords.Note(player, ChangeType.Hero, id, heldBefore: bag.HerosInfo.Any(h => h.PropertyBaseInfo?.Id == id));
            bag.HerosInfo.Add(hero);
            // Carries a copy of the hero, so later changes to the one in the bag do not reach this
            // entry.
            changes.Add(new ItemChangeProto
            {
                Type = ChangeType.Hero, Id = id, Index = index, Count = 1, HeroInfo = (PlayerHeroInfoProto)ProtoCodec.Copy(hero), IsFirstObtain = first,
            });
        }
        return changes;
    }

    /// <summary>A gear starts at its main attribute's level-1 value, as a forged one does.</summary>
    static List<ItemChangeProto> Gears(PlayerAllInfoProto player, GearRow row, int count)
    {
        var bag = player.BagInfo ??= new PlayerBagInfoProto();
        // The maximum is set only on a container made here; an existing one keeps its own.
        var gears = (bag.Equipment ??= new EquipmentContainerProto { MaxEquipCount = 100 }).Items;
        var changes = new List<ItemChangeProto>();
        for (var i = 0; i < count; i++)
        {
            var first = ThingRecords.Note(player, ChangeType.Equip, row.Id, heldBefore: gears.Any(g => g.Id == row.Id));
            var gear = new EquipmentItemProto { Id = row.Id, Index = NextIndex(bag), Level = 1, MajorValue = row.MainProperty?.Base ?? 0 };
            gears.Add(gear);
            changes.Add(new ItemChangeProto { Type = ChangeType.Equip, Id = row.Id, Index = gear.Index, Count = 1, IsFirstObtain = first });
        }
        return changes;
    }

    /// <summary>
    /// Skills do not stack: a count of 3 with a highest bag index of 7 adds three entries, indexed
    /// 8, 9 and 10, and returns three changes.
    /// </summary>
    static List<ItemChangeProto> Skills(PlayerAllInfoProto player, int id, int count)
    {
        var bag = player.BagInfo ??= new PlayerBagInfoProto();
        var skills = (bag.Skill ??= new SkillContainerProto { MaxSkillCount = 100 }).Items;
        var changes = new List<ItemChangeProto>();
        for (var i = 0; i < count; i++)
        {
            var first = ThingRecords.Note(player, ChangeType.Skill, id, heldBefore: skills.Any(s => s.Id == id));
            var skill = new ItemInfoProto { Id = id, Index = NextIndex(bag), Number = 1 };
            skills.Add(skill);
            changes.Add(new ItemChangeProto { Type = ChangeType.Skill, Id = id, Index = skill.Index, Count = 1, IsFirstObtain = first });
        }
        return changes;
    }

    /// <summary>
    /// One change covers the whole count and tells the amount added, not the total: 3 given to a
    /// stack of 5 leaves 8 and reports 3.
    /// </summary>
    static ItemChangeProto Stack(PlayerAllInfoProto player, BagItemRow row, int count)
    {
        var bag = player.BagInfo ??= new PlayerBagInfoProto();
        var stacks = row.Type switch
        {
            HeroFragment => (bag.HeroChip ??= new HeroChipContainerProto()).Items,
            GearFormula => (bag.EquipmentDesgin ??= new EquipmentChipContainerProto()).Items,
            SkillFragment => (bag.SkillChip ??= new SkillChipContainerProto()).Items,
            _ => (bag.Consume ??= new ConsumeContainerProto()).Items,
        };
        var held = stacks.FirstOrDefault(s => s.Id == row.Id);
        // Only hero fragments go through ThingRecords; any other item is a first one when no stack
        // of it exists. Read before the next line fills held.
        var first = row.Type == HeroFragment ? ThingRecords.Note(player, ChangeType.Item, row.Id, heldBefore: held is not null) : held is null;
        if (held is null) stacks.Add(held = new ItemInfoProto { Id = row.Id, Index = NextIndex(bag) });
        held.Number += count;
        return new ItemChangeProto { Type = ChangeType.Item, Id = row.Id, Index = held.Index, Count = count, IsFirstObtain = first };
    }

    /// <summary>Adds to the balance of a currency; experience raises the level by the level table. False for no currency.</summary>
    static bool Currency(PlayerAllInfoProto player, SampleTables? tables, int id, int count)
    {
        var p = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
        switch (id)
        {
            case Energy: p.Energy += count; break;
            case Friendship: (player.FriendInfo ??= new FriendInfoProto()).FriendshipValue += count; break;
            case Gold: p.Gold += count; break;
            case Crystal: p.Crystal += count; break;
            case Reputation: player.ReputationValue += count; break;
            case TrialCoin: p.TrialCoin += count; break;
            case TransmitSoul: p.TransformSoul += count; break;
            case GuildContribution: p.GuildContribution += count; break;
            case CourageProof: p.CourageProof += count; break;
            case Exp:
                p.ExpTotal += count;
                // Without tables the experience is still added, but the level stays as it was.
                tables?.LevelUp(p);
                break;
            default: return false;
        }
        return true;
    }

    /// <summary>One more than every index the player's bag uses, so a new thing never shares the local id of another.</summary>
    static int NextIndex(PlayerBagInfoProto bag) => new[]
    {
        bag.Consume?.Items.Select(i => i.Index) ?? [], bag.Equipment?.Items.Select(i => i.Index) ?? [], bag.Skill?.Items.Select(i => i.Index) ?? [],
        bag.HeroChip?.Items.Select(i => i.Index) ?? [], bag.SkillChip?.Items.Select(i => i.Index) ?? [], bag.EquipmentDesgin?.Items.Select(i => i.Index) ?? [],
    }.SelectMany(x => x).DefaultIfEmpty(0).Max() + 1;
}
