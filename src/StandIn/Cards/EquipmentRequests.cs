/*
 * Puts bag skills and gears on heroes and takes them off again, changing only the heroes' entries:
 * the bag keeps its item, and the entry points to it by index. Register hands the handlers of one
 * instance to the server. Each handler looks up and edits the player inside an update callback,
 * carries the outcome out in a captured local, and replies after the update. Skill changes go
 * straight to the player store, while gear changes go through WornGear, which also moves the
 * hero's attributes and returns the heroes to announce.
 */
using StandIn.Battles;

namespace StandIn.Cards;

/// <summary>
/// Putting skills and gears from the bag on a hero and taking them off, against the stored player. A hero's skill
/// list is its talent followed by its three skill slots (an empty slot is an entry of id 0); a skill goes to the slot
/// of its type (active, assistant, passive), a gear replaces the worn gear of its kind. A holding worn by another hero
/// leaves that hero.
/// </summary>
public sealed class EquipmentRequests
{
    const string Category = "StandIn";
    /// <summary>The skill slot of each raw skill type of the table: active, assistant, passive.</summary>
    static readonly Dictionary<int, int> SlotOfSkillType = new() { [4] = 0, [2] = 1, [3] = 2 };
    public const int SkillSlots = 3;

    readonly StandInServer _server;

    EquipmentRequests(StandInServer server) => _server = server;

    public static void Register(StandInServer server)
    {
        var requests = new EquipmentRequests(server);
        server.RegisterHandler<C2SSkillEquipReq>(requests.OnSkillEquip);
        server.RegisterHandler<C2SSkillUnEquipReq>(requests.OnSkillUnEquip);
        server.RegisterHandler<C2SEquipEquipmentReq>(requests.OnGearEquip);
        server.RegisterHandler<C2SUnEquipEquipmentReq>(requests.OnGearUnEquip);
    }

    /// <summary>The hero's skill list laid out as talent and three slots, padded with empty entries.</summary>
    public static List<HeroSkillInfoProto> SkillSlotsOf(PlayerHeroInfoProto hero)
    {
        while (hero.Skills.Count < SkillSlots + 1) hero.Skills.Add(new HeroSkillInfoProto());
        // This is the hero's own list, not a copy, so padding it or writing to it changes the
        // stored hero; the handlers here call it only inside an update.
        return hero.Skills;
    }

    void OnSkillEquip(Connection session, C2SSkillEquipReq request)
    {
        string? error = null;
        _server.Players.Update(session.Account!, player =>
        {
            var heroes = player.HerosBagInfo?.HerosInfo ?? [];
            var hero = heroes.FirstOrDefault(h => h.PropertyBaseInfo?.Index == request.HeroIndex);
            var skill = player.BagInfo?.Skill?.Items.FirstOrDefault(s => s.Index == request.SkillIndex);
            // The -1 only satisfies the compiler: when the chain below sets no error, TryGetValue
            // has filled in a slot from 0 to 2.
            int slot = -1;
            if (hero == null) error = $"the hero {request.HeroIndex} is not the player's";
            else if (skill == null) error = $"no skill {request.SkillIndex} in the bag";
            else if (SampleTables.Shipped(out _)?.Skills.GetValueOrDefault(skill.Id) is not { } row || !SlotOfSkillType.TryGetValue(row.SkillType, out slot))
                error = $"the skill {skill.Id} fits no slot";
            // Leaving before the first edit keeps a refused request from taking the skill off its
            // present wearer. Unreadable tables also end here, as a skill that fits no slot.
            if (error != null) return;
            // The target hero is cleared too, so a skill never ends up in two places. The slot is
            // shifted by one to pass the talent: an assistant skill, type 2, has slot 1 and lands
            // at list position 2, overwriting what was there.
            foreach (var other in heroes) TakeOffSkill(other, request.SkillIndex);
            SkillSlotsOf(hero!)[slot + 1] = new HeroSkillInfoProto { Id = skill!.Id, Index = skill.Index };
        });
        if (error != null) Log.Info(Category, $"connection {session.Id}: skill equip refused: {error}");
        session.Reply(new S2CSkillEquipAck { Code = error == null ? S2CSkillEquipAck.ResultCode.Sucess : S2CSkillEquipAck.ResultCode.Error });
    }

    void OnSkillUnEquip(Connection session, C2SSkillUnEquipReq request)
    {
        bool done = false;
        _server.Players.Update(session.Account!, player =>
        {
            // An unknown hero leaves done false, so it gets the same error reply as a skill that
            // isn't worn.
            if (player.HerosBagInfo?.HerosInfo.FirstOrDefault(h => h.PropertyBaseInfo?.Index == request.HeroIndex) is { } hero)
                done = TakeOffSkill(hero, request.SkillIndex);
        });
        if (!done) Log.Info(Category, $"connection {session.Id}: the hero {request.HeroIndex} wears no skill {request.SkillIndex}");
        session.Reply(new S2CSkillUnEquipAck { Code = done ? S2CSkillUnEquipAck.ResultCode.Sucess : S2CSkillUnEquipAck.ResultCode.Error, HeroIndex = request.HeroIndex, SkillIndex = request.SkillIndex });
    }

    /// <summary>Empties the slot (never the talent) that holds the skill.</summary>
    public static bool TakeOffSkill(PlayerHeroInfoProto hero, int skillIndex)
    {
        var skills = SkillSlotsOf(hero);
        for (var i = 1; i < skills.Count; i++)
        {
            // Empty slots have index 0, so a request for index 0 would match one and report
            // success without this guard.
            if (skills[i].Index != skillIndex || skillIndex == 0) continue;
            skills[i] = new HeroSkillInfoProto();
            return true;
        }
        return false;
    }

    void OnGearEquip(Connection session, C2SEquipEquipmentReq request)
    {
        string? error = null;
        // The gear table is read inside the callback, but WornGear dresses the heroes after it
        // returns, even when the request was refused.
        var dressed = WornGear.Update(_server, session.Account!, player =>
        {
            var heroes = player.HerosBagInfo?.HerosInfo ?? [];
            var hero = heroes.FirstOrDefault(h => h.PropertyBaseInfo?.Index == request.HeroIndex);
            var gear = player.BagInfo?.Equipment?.Items.FirstOrDefault(g => g.Index == request.EquipmentIndex);
            var gears = SampleTables.Shipped(out _)?.Gears;
            if (hero == null) error = $"the hero {request.HeroIndex} is not the player's";
            else if (gear == null) error = $"no gear {request.EquipmentIndex} in the bag";
            else if (gears?.GetValueOrDefault(gear.Id) is not { } row) error = $"the gear {gear.Id} is not in the gear table";
            else
            {
                // Both removals come before the add: the first takes this very gear off whoever
                // wears it, the second clears the target's gear of the same type. Equipping a gear
                // again on its wearer thus leaves one entry.
                foreach (var other in heroes) other.Equips.RemoveAll(e => e.Index == gear.Index);
                hero.Equips.RemoveAll(e => gears.GetValueOrDefault(e.Id)?.Type == row.Type);
                // Level and refine level are copied as they stand now; the attribute amounts are
                // worked out from the bag's gear with this index, not from this entry.
                hero.Equips.Add(new HeroEquipInfoProto { Index = gear.Index, Id = gear.Id, Level = gear.Level, RefineLevel = gear.RefineLevel });
            }
        });
        if (error != null) Log.Info(Category, $"connection {session.Id}: gear equip refused: {error}");
        session.Reply(new S2CEquipEquipmentAck { Code = error == null ? S2CEquipEquipmentAck.ResultCode.Sucess : S2CEquipEquipmentAck.ResultCode.Error });
        WornGear.Tell(session, dressed);
    }

    void OnGearUnEquip(Connection session, C2SUnEquipEquipmentReq request)
    {
        bool done = false;
        // With the entry gone, dressing takes back what the gear gave: if it was the only source
        // of 50 in an attribute, the new share is 0 and the addition drops by 50.
        var dressed = WornGear.Update(_server, session.Account!, player =>
        {
            if (player.HerosBagInfo?.HerosInfo.FirstOrDefault(h => h.PropertyBaseInfo?.Index == request.HeroIndex) is { } hero)
                done = hero.Equips.RemoveAll(e => e.Index == request.EquipmentIndex) > 0;
        });
        if (!done) Log.Info(Category, $"connection {session.Id}: the hero {request.HeroIndex} wears no gear {request.EquipmentIndex}");
        session.Reply(new S2CUnEquipEquipmentAck { Code = done ? S2CUnEquipEquipmentAck.ResultCode.Sucess : S2CUnEquipEquipmentAck.ResultCode.Error, HeroIndex = request.HeroIndex, EquipmentIndex = request.EquipmentIndex });
        // The list holds only heroes whose additions moved, so taking off a gear that gave nothing
        // sends no notice.
        WornGear.Tell(session, dressed);
    }
}
