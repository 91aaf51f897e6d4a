/*
 * Answers the skill star request in two stages. `Register` loads the skill tables and hooks up
 * `OnUpgrade`; for each request `OnUpgrade` enters the player store's update, where `Refusal`
 * checks everything and returns either a reason or a complete plan. Only a plan leads to writes,
 * so every new check belongs in `Refusal`, ahead of the first change to the player. The reply is
 * built during the update and sent after it.
 */
using System.Text.Json;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using UpgradeCode = Orlin.ProjectMirel.Protocol.S2CSkillStarLevelupAck.ResultCode;

namespace StandIn.Skills;

/// <summary>
/// Raises a bag skill one star against the stored player: each material place holds a copy of the same skill or the
/// stones of the skill's rarity that stand in for one, and the star's gold is paid. The skill keeps its index (and
/// its wearer); the copies are gone. The reply carries the gold and stones spent, the copies the client drops itself;
/// the gold total follows in a property notice. A refused request changes nothing.
/// </summary>
public sealed class SkillUpgradeRequests
{
    const string Category = "StandIn";
    const int GoldResource = 4;

    readonly StandInServer _server;
    readonly SkillTables _tables;

    SkillUpgradeRequests(StandInServer server, SkillTables tables)
    {
        _server = server;
        _tables = tables;
    }

    public static void Register(StandInServer server)
    {
        // The tables load before the handler is registered, so unreadable ones leave this request
        // without a handler while the other features still register. `ArgumentException` also
        // covers two rows with the same skill id, which `ToDictionary` rejects.
        try
        {
            var requests = new SkillUpgradeRequests(server, SkillTables.Load(Battles.SampleTables.DefaultFolder));
            server.RegisterHandler<C2SSkillStarLevelupReq>(requests.OnUpgrade);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(Category, "skill upgrading is not answered: " + e.Message);
        }
    }

    void OnUpgrade(Connection session, C2SSkillStarLevelupReq request)
    {
        // Starts as an error and turns to success only after the last change, so the early return
        // for a refusal needs no code of its own.
        var ack = new S2CSkillStarLevelupAck { Code = UpgradeCode.Error };
        var reason = "";
        PlayerPropertyInfoProto? property = null;
        _server.Players.Update(session.Account!, player =>
        {
            reason = Refusal(player, request, out var plan) ?? "";
            if (plan is null) return;
            var (target, next, sacrifices, stone, stones, gold) = plan.Value;
            var bag = player.BagInfo!;
            var prop = player.PropertyBaseInfo!;
            prop.Gold -= gold;
            ack.Changes.Add(new ItemChangeProto { Type = ChangeType.Resource, Id = GoldResource, Count = -gold });
            if (stones > 0)
            {
                // `Refusal` has checked that the stack holds at least this many, so `stone` is not
                // null here and the number cannot fall below zero.
                stone!.Number -= stones;
                if (stone.Number == 0) bag.Consume!.Items.Remove(stone);
                ack.Changes.Add(new ItemChangeProto { Type = ChangeType.Item, Id = stone.Id, Index = stone.Index, Count = -stones });
            }
            foreach (var sacrifice in sacrifices)
            {
                bag.Skill!.Items.Remove(sacrifice);
                // A sacrificed copy may be worn, so its index is taken off the heroes as well as
                // out of the bag.
                foreach (var hero in player.HerosBagInfo?.HerosInfo ?? [])
                    Cards.EquipmentRequests.TakeOffSkill(hero, sacrifice.Index);
            }
            target.Id = next.SkillId;
            // Heroes keep the skill's id beside its bag index, so the worn entries must change
            // with the bag entry or the two would disagree. Entries with id 0 are left alone.
            foreach (var hero in player.HerosBagInfo?.HerosInfo ?? [])
                foreach (var worn in hero.Skills.Where(s => s.Index == target.Index && s.Id != 0)) worn.Id = next.SkillId;
            ack.Code = UpgradeCode.Sucess;
            reason = $"skill {target.Index} to {next.SkillId} with {sacrifices.Count} copies, {stones} stones and {gold} gold";
            // Copied after the gold is paid and inside the update, as the notice goes out later.
            // It stays null on a refusal, which then sends no notice.
            property = ProtoCodec.Copy(prop);
        });
        Log.Info(Category, $"connection {session.Id}: skill upgrade {request.TargetIndex}: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
        if (property != null) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    /// <summary>
    /// Changes nothing itself: `plan` is set exactly when the returned reason is null.
    /// </summary>
    string? Refusal(PlayerAllInfoProto player, C2SSkillStarLevelupReq request,
        out (ItemInfoProto Target, SkillTables.SkillRow Next, List<ItemInfoProto> Sacrifices, ItemInfoProto? Stone, int Stones, int Gold)? plan)
    {
        plan = null;
        var skills = player.BagInfo?.Skill?.Items ?? [];
        var target = skills.FirstOrDefault(s => s.Index == request.TargetIndex);
        if (target is null || !_tables.Skills.TryGetValue(target.Id, out var row)) return $"no skill {request.TargetIndex} of the table in the bag";
        if (_tables.NextGrade(row) is not { } next) return $"skill {target.Id} is at its top star";
        var sacrifices = new List<ItemInfoProto>();
        foreach (var index in request.SacrificeIndexs)
        {
            // An index listed twice finds the same item again and is refused, so one copy cannot
            // fill two places.
            var copy = skills.FirstOrDefault(s => s.Index == index);
            if (copy is null || copy == target || sacrifices.Contains(copy) || copy.Id != target.Id || copy.Number < 1)
                return $"material {index} is not another copy of skill {target.Id}";
            sacrifices.Add(copy);
        }
        var places = _tables.Places(row.SkillStar);
        if (sacrifices.Count > places) return $"{sacrifices.Count} copies for {places} places";
        // The length is checked before `CopyTo`, which throws on a longer list; a shorter one
        // leaves the remaining counts at zero.
        if (request.ReplacedStones.Count > SkillTables.Stones.Length || request.ReplacedStones.Any(n => n < 0)) return "a bad stone count";
        var used = new int[SkillTables.Stones.Length];
        request.ReplacedStones.CopyTo(used);
        var stoneIndex = SkillTables.StoneIndex(row.SkillRarity);
        // With table counts of 3 for star 2 and 4 for star 3, a star 2 skill has 4 - 1 = 3 places;
        // one copy given leaves 2 places at 3 stones each, so 6.
        var needed = (places - sacrifices.Count) * _tables.StonesPerPlace(row.SkillStar);
        if (stoneIndex is null && needed > 0) return $"no stones stand in for skills of rarity {row.SkillRarity}";
        for (var i = 0; i < used.Length; i++)
        {
            // The client's counts must match exactly: too many stones, or any of another index,
            // are refused just like too few. A null `stoneIndex` equals no `i`, so all counts must
            // then be zero.
            var expected = i == stoneIndex ? needed : 0;
            if (used[i] != expected) return $"{used[i]} stones of index {i} where the places need {expected}";
        }
        // Only the first stack with the stone's id counts towards what is held.
        var stone = stoneIndex is { } s ? player.BagInfo?.Consume?.Items.FirstOrDefault(i => i.Id == SkillTables.Stones[s]) : null;
        if (needed > (stone?.Number ?? 0)) return $"{needed} stones needed, {stone?.Number ?? 0} held";
        var gold = _tables.GoldOf(row.SkillStar);
        if ((player.PropertyBaseInfo?.Gold ?? 0) < gold) return $"{gold} gold needed, {player.PropertyBaseInfo?.Gold ?? 0} held";
        plan = (target, next, sacrifices, stone, needed, gold);
        return null;
    }
}
