/*
 * Adds a bonus, given as type, id and count, to a player record and returns the changes to report.
 * The single-bonus Give builds heroes itself, one bag entry per copy, and passes gear, skills and
 * items to DevCommands and other kinds to HomeRequests; the overload for bonus rows calls it for
 * each row and joins the results. Both edit the record they are handed, so call them where it may
 * be changed.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Home;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace StandIn.Campaign;

/// <summary>Puts a reward or a drop of any kind into the stored player: heroes into the card bag, gear, skills, items and currencies.</summary>
public static class CampaignRewards
{
    public static List<ItemChangeProto> Give(PlayerAllInfoProto player, SampleTables tables, int type, int id, int count)
    {
        if (count < 1) return [];
        switch ((ChangeType)type)
        {
            case ChangeType.Hero:
                var bag = player.HerosBagInfo ??= new PlayerHerosBagProto();
                var changes = new List<ItemChangeProto>();
                for (var i = 0; i < count; i++)
                {
                    // One above the highest index in use, worked out anew for each copy: a bag
                    // with 1, 2 and 5 gives 6, then 7, and an empty bag gives 1.
                    var index = bag.HerosInfo.Select(h => h.PropertyBaseInfo?.Index ?? 0).DefaultIfEmpty(0).Max() + 1;
                    var level = tables.Heroes.TryGetValue(id, out var row) ? row.BaseLevel : 1;
                    // When no hero can be built the loop ends, and the copies added so far are
                    // still reported.
                    if (HeroRecords.Hero(tables, id, level, index) is not { } hero) break;
                    // Has to be asked before the hero is added, or it would never be true. Of two
                    // copies of a new hero only the first is marked.
                    var first = bag.HerosInfo.All(h => h.PropertyBaseInfo?.Id != id);
                    bag.HerosInfo.Add(hero);
                    changes.Add(new ItemChangeProto
                    {
                        Type = ChangeType.Hero, Id = id, Index = index, Count = 1, HeroInfo = (PlayerHeroInfoProto)ProtoCodec.Copy(hero), IsFirstObtain = first,
                    });
                }
                return changes;
            case ChangeType.Equip or ChangeType.Skill or ChangeType.Item:
                return [.. DevCommands.Give(player, (ChangeType)type, id, count)];
            default:
                return [HomeRequests.Grant(player, type, id, count)];
        }
    }

    public static List<ItemChangeProto> Give(PlayerAllInfoProto player, SampleTables tables, IEnumerable<BonusRow>? bonuses) =>
        [.. (bonuses ?? []).SelectMany(b => Give(player, tables, b.Type, b.Id, b.Count))];
}
