using StandIn.Battles;

namespace StandIn.Cards;

/// <summary>
/// What a hero wears counts: each worn gear adds its main attribute at its level with what refining added to it, and
/// its two refined extra attributes, to the hero's flat additions, and the hero's combat value follows. Battles fight
/// with the stored records, so they fight with the gear too.
/// </summary>
public static class WornGear
{
    /// <summary>
    /// Runs a change of the player under the store's lock, then dresses his heroes in the same write; answers copies
    /// of the heroes whose attributes moved. Without readable tables the change runs alone.
    /// </summary>
    public static List<PlayerHeroInfoProto> Update(StandInServer server, Account account, Action<PlayerAllInfoProto> change)
    {
        var tables = SampleTables.Shipped(out _);
        var changed = new List<PlayerHeroInfoProto>();
        server.Players.UpdateRecord(account, WornGearRecord.Kind, (player, record) =>
        {
            change(player);
            if (tables is not null) changed = Dress(player, record, tables);
        });
        return changed;
    }

    /// <summary>
    /// Forgets what gear added to heroes the player no longer has, in the write that took them, so that a hero who
    /// takes a gone hero's index starts from nothing, in that write or a later one. A hero who wears nothing has no
    /// share (every change of what a hero wears dresses him), so a newcomer at a reused index is known by his bare
    /// equipment slots. Only the record changes: a refused request leaves the player as he was.
    /// </summary>
    internal static void ForgetGone(Account account, PlayerAllInfoProto player) => ForgetGone(player, account.Record(WornGearRecord.Kind));

    static void ForgetGone(PlayerAllInfoProto player, WornGearRecord record)
    {
        var dressed = (player.HerosBagInfo?.HerosInfo ?? []).Where(h => h.Equips.Count > 0).Select(h => h.PropertyBaseInfo?.Index ?? 0).ToHashSet();
        foreach (var gone in record.Heroes.Keys.Where(i => !dressed.Contains(i)).ToList()) record.Heroes.Remove(gone);
    }

    /// <summary>Sends the hero notice of each hero, after the request's reply, so that the client's gear is the reply's.</summary>
    public static void Tell(Connection session, IEnumerable<PlayerHeroInfoProto> heroes)
    {
        foreach (var hero in heroes) session.Reply(new S2CHeroInfoChangeNtf { HeroInfo = hero });
    }

    /// <summary>
    /// Brings every hero's additions in line with the gear he wears now and forgets heroes the player no longer has;
    /// answers copies of the heroes that changed, for the hero notice.
    /// </summary>
    public static List<PlayerHeroInfoProto> Dress(PlayerAllInfoProto player, WornGearRecord record, SampleTables tables)
    {
        var changed = new List<PlayerHeroInfoProto>();
        var heroes = player.HerosBagInfo?.HerosInfo ?? [];
        var bag = player.BagInfo?.Equipment?.Items ?? [];
        foreach (var hero in heroes)
        {
            if (hero.PropertyBaseInfo is not { } info) continue;
            var now = ShareOf(hero, bag, tables);
            var before = record.Heroes.GetValueOrDefault(info.Index)?.Amounts ?? [];
            var moved = false;
            foreach (var type in now.Keys.Union(before.Keys))
            {
                var delta = now.GetValueOrDefault(type) - before.GetValueOrDefault(type);
                if (delta == 0 || HeroRecords.ItemOf(info, type) is not { } item) continue;
                item.AdditionValue += delta;
                moved = true;
            }
            if (now.Count == 0) record.Heroes.Remove(info.Index);
            else record.Heroes[info.Index] = new WornShare { Amounts = now };
            if (!moved) continue;
            if (tables.Heroes.TryGetValue(info.Id, out var row))
                info.CombatValue = HeroRecords.CombatValue(info, row.BaseLevel, row.MaxLevel, row.Hp, row.Attack, row.Defense, row.Spirit);
            changed.Add(ProtoCodec.Copy(hero));
        }
        ForgetGone(player, record);
        return changed;
    }

    /// <summary>The amounts the hero's worn gear gives, by attribute type; gear the bag or the table lacks gives nothing.</summary>
    static Dictionary<int, int> ShareOf(PlayerHeroInfoProto hero, List<EquipmentItemProto> bag, SampleTables tables)
    {
        var share = new Dictionary<int, int>();
        void Add(int type, int amount)
        {
            if (type is >= 1 and <= 13 && amount != 0) share[type] = share.GetValueOrDefault(type) + amount;
        }
        foreach (var worn in hero.Equips)
        {
            if (bag.FirstOrDefault(g => g.Index == worn.Index) is not { } gear || tables.Gears.GetValueOrDefault(gear.Id)?.MainProperty is not { } main) continue;
            var refine = gear.CurRefineInfo;
            Add(main.Type, gear.MajorValue + (refine?.MajorAdditionalValue ?? 0));
            if (refine?.Property1 is { } first) Add((int)first.Type, first.Value);
            if (refine?.Property2 is { } second) Add((int)second.Type, second.Value);
        }
        return share;
    }
}
