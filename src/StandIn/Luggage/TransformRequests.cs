/*
 * Prices and carries out the refining of heroes, gear or skills, with one set of checks and one
 * calculation behind both requests. Chosen turns the requested indexes into rarity, id and
 * experience, or refuses the whole request; Preview turns that list into gains without touching
 * the player. OnPreview runs the two on a snapshot, while OnTransform runs them inside
 * Players.Update, then takes the holdings and pays the gains. Take relies on Chosen having
 * accepted the same indexes just before. The tables are read once in Register and only looked up
 * afterwards.
 */
using StandIn.Battles;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using Kind = Orlin.ProjectMirel.Protocol.C2SItemTransformReq.TypeEnum;
using TransformCode = Orlin.ProjectMirel.Protocol.S2CItemTransformAck.ResultCode;

namespace StandIn.Luggage;

/// <summary>
/// Refining heroes, gear or skills into resources against the stored player: the preview says what the chosen ones
/// give (gold, soul, nurture pellets and refine stones by rarity from the global table, a hero's fragments, and a
/// share of a hero's experience as experience cards, the largest first), the refine takes them and pays it. A hero in the formation, a locked hero or worn gear or skills cannot be refined;
/// such a request, or one naming what is not held (or twice), changes nothing.
/// </summary>
public sealed class TransformRequests
{
    const string Category = "StandIn";
    /// <summary>
    /// ExperienceCard is the CardType of those rows in the hero table that are paid out for
    /// experience. Item is cast because PlayerRewards.Give is handed its kinds as plain numbers.
    /// </summary>
    const int ExperienceCard = 2, Item = (int)ChangeType.Item;
    public const int TransformReq = 1330, PreviewReq = 1377;
    public const int NurturePellet = 40000014, PlainRefineStone = 40000037;

    readonly StandInServer _server;
    readonly Rates _rates;
    readonly Dictionary<int, HeroRow> _heroes;
    readonly Dictionary<int, int> _gearRarity, _skillRarity;

    TransformRequests(StandInServer server, Rates rates, Dictionary<int, HeroRow> heroes, Dictionary<int, int> gearRarity, Dictionary<int, int> skillRarity)
    {
        _server = server;
        _rates = rates;
        _heroes = heroes;
        _gearRarity = gearRarity;
        _skillRarity = skillRarity;
    }

    /// <summary>Registers both requests; without readable tables neither is, and the reason is logged.</summary>
    public static void Register(StandInServer server)
    {
        try
        {
            var folder = SampleTables.DefaultFolder;
            // All four tables are read before a handler is bound, so one that cannot be read
            // leaves both requests unbound. Hero, gear and skill ids must each be unique, or
            // ToDictionary throws.
            var requests = new TransformRequests(server, SampleTables.Read<Rates>(folder, "GlobalConfig"),
                SampleTables.Rows<HeroRow>(folder, "HerosConfig").ToDictionary(r => r.HeroId),
                SampleTables.Rows<GearRow>(folder, "EquipmentsConfig").ToDictionary(r => r.Id, r => r.RarityType),
                SampleTables.Rows<SkillRow>(folder, "SkillsConfig").ToDictionary(r => r.SkillId, r => r.SkillRarity));
            server.RegisterHandler<C2SItemTransformPreviewReq>(requests.OnPreview);
            server.RegisterHandler<C2SItemTransformReq>(requests.OnTransform);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error(Category, "refining is not answered: " + e.Message);
        }
    }

    void OnPreview(Connection session, C2SItemTransformPreviewReq request)
    {
        var ack = new S2CItemTransformPreviewAck { Code = TransformCode.IndexsHasError, Info = new TransformPreviewProto() };
        // Needs its own value: without a snapshot the condition below ends before Chosen can set
        // the reason.
        string reason = "";
        if (_server.Players.Snapshot(session.Account!) is var (player, _) && Chosen(player, request.Type, request.Indexs, out reason) is { } chosen)
        {
            ack.Info = Preview(request.Type, chosen);
            ack.Code = TransformCode.Success;
        }
        Log.Info(Category, $"connection {session.Id}: refine preview {request.Type} [{string.Join(", ", request.Indexs)}]: {ack.Code} {reason}");
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnTransform(Connection session, C2SItemTransformReq request)
    {
        var ack = new S2CItemTransformAck { Code = TransformCode.IndexsHasError };
        string reason = "";
        // Stays null unless the refine goes through, and so also decides at the end whether a
        // property notice is sent.
        PlayerPropertyInfoProto? property = null;
        _server.Players.Update(session.Account!, player =>
        {
            // The choice is checked afresh on the stored player, whatever an earlier preview said;
            // a refine needs no preview before it. Returning here leaves the refusing code in the
            // ack.
            if (Chosen(player, request.Type, request.Indexs, out reason) is not { } chosen) return;
            var gain = Preview(request.Type, chosen);
            Take(player, request.Type, request.Indexs);
            // Experience cards are rows of the hero table, so they are given as heroes, while
            // pellets, stones and fragments are given as items.
            ack.Changes.AddRange(PlayerRewards.Give(player, [(Item, NurturePellet, gain.HeroNurturePellet), (Item, PlainRefineStone, gain.RefineStone),
                .. gain.HeroChips.Select(c => (Item, c.Id, c.Count)), .. gain.HeroExps.Select(h => ((int)ChangeType.Hero, h.Id, h.Count))]));
            property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            // Gold and soul are added to the property directly and told in the ack's own fields,
            // not among its changes.
            property.Gold += gain.Gold;
            property.TransformSoul += gain.Soul;
            (ack.Gold, ack.Soul) = (gain.Gold, gain.Soul);
            ack.Code = TransformCode.Success;
            reason = $"{chosen.Count} refined for {gain.Gold} gold and {gain.Soul} soul";
            // The notice goes out after the callback, so it is given a copy made here instead of
            // the stored record.
            property = ProtoCodec.Copy(property);
        });
        Log.Info(Category, $"connection {session.Id}: refine {request.Type}: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
        if (property is not null) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    /// <summary>The table rarity (1 for White) of each chosen holding, or null with the reason when one cannot be refined.</summary>
    List<(int Rarity, int Id, int Exp)>? Chosen(PlayerAllInfoProto player, Kind kind, List<int> indexes, out string reason)
    {
        reason = "";
        // A repeated index must be refused because gains are summed per entry while removal goes
        // by index: 7 named twice would pay for two and take one.
        if (indexes.Count == 0 || indexes.Distinct().Count() != indexes.Count)
        {
            reason = "nothing chosen, or one named twice";
            return null;
        }
        // A player without a hero bag counts as having no heroes, and then no gear or skill is
        // worn.
        var heroes = player.HerosBagInfo?.HerosInfo ?? [];
        var chosen = new List<(int, int, int)>();
        // Each kind is looked up by its index in the bag, checked for being in use, and then needs
        // a row in its table for the rarity. A miss at any of these steps, or an unknown kind,
        // gives null, and one null refuses the whole request. Only heroes bring experience; gear
        // and skills carry 0.
        foreach (var index in indexes)
        {
            (int, int, int)? found = kind switch
            {
                Kind.Hero => heroes.FirstOrDefault(h => h.PropertyBaseInfo?.Index == index) is { PropertyBaseInfo: { IsLocked: false } hero }
                    && player.FormationInfo?.HerosIndexList.Contains(index) != true && _heroes.TryGetValue(hero.Id, out var row) ? (row.Rarity, hero.Id, hero.ExpTotal) : null,
                Kind.Equip => player.BagInfo?.Equipment?.Items.FirstOrDefault(g => g.Index == index) is { } gear
                    && heroes.All(h => h.Equips.All(e => e.Index != index)) && _gearRarity.TryGetValue(gear.Id, out var g) ? (g, gear.Id, 0) : null,
                Kind.Skill => player.BagInfo?.Skill?.Items.FirstOrDefault(s => s.Index == index) is { } skill
                    && heroes.All(h => h.Skills.All(s => s.Index != index)) && _skillRarity.TryGetValue(skill.Id, out var s) ? (s, skill.Id, 0) : null,
                _ => null,
            };
            if (found is null)
            {
                reason = $"the {kind} {index} is not held, stands in the formation, is worn or locked";
                return null;
            }
            chosen.Add(found.Value);
        }
        return chosen;
    }

    /// <summary>
    /// Reads only the rates and the hero table, so the same choice gives the same figures in the
    /// preview and in the refine. The list must come from Chosen, since hero ids are looked up
    /// below without a check.
    /// </summary>
    TransformPreviewProto Preview(Kind kind, List<(int Rarity, int Id, int Exp)> chosen)
    {
        var preview = new TransformPreviewProto();
        var exp = 0;
        foreach (var (rarity, id, heroExp) in chosen)
        {
            // The rates are arrays by rarity, starting at rarity 1. Rarity 1 reads place 0 and
            // rarity 4 place 3; anything above 6 reads place 5, and anything below 1 place 0.
            var r = Math.Clamp(rarity - 1, 0, 5);
            switch (kind)
            {
                case Kind.Hero:
                    preview.Gold += At(_rates.CardTransformGolds, r);
                    preview.Soul += At(_rates.CardTransformSouls, r);
                    preview.HeroNurturePellet += At(_rates.CardTransformNurtures, r);
                    // Rounded down for each hero before adding: at a rate of 0.5, two heroes with
                    // 5 experience each give 2 + 2 = 4, not 5.
                    exp += (int)(_rates.TransformExpRate * heroExp);
                    if (_heroes[id].Chip is > 0 and var chip && At(_rates.CardTransformChips, r) is > 0 and var count)
                    {
                        // Heroes that share a fragment id are merged into one entry: two that give
                        // 10 each show as a single 20.
                        if (preview.HeroChips.FirstOrDefault(c => c.Id == chip) is { } known) known.Count += count;
                        else preview.HeroChips.Add(new TransformPreviewProto.HeroTransformItem { Id = chip, Count = count });
                    }
                    break;
                case Kind.Equip:
                    preview.Gold += At(_rates.EquipmentTransformGolds, r);
                    preview.Soul += At(_rates.EquipmentTransformSouls, r);
                    preview.RefineStone += At(_rates.EquipmentTransformRefineStones, r);
                    break;
                // Skills: Chosen accepts no other kind that could reach this branch.
                default:
                    preview.Gold += At(_rates.SkillTransformGolds, r);
                    preview.Soul += At(_rates.SkillTransformSouls, r);
                    break;
            }
        }
        // Pays the pooled experience of all chosen heroes in cards, the most valuable first. With
        // cards worth 1000 and 100, 2350 gives two of the first and three of the second, and the
        // last 50 are lost. Cards worth nothing are left out, as they would divide by zero. Gear
        // and skills arrive with 0 and get no card.
        foreach (var card in _heroes.Values.Where(h => h.CardType == ExperienceCard && h.ConvertToExpBase > 0).OrderByDescending(h => h.ConvertToExpBase))
        {
            if (exp / card.ConvertToExpBase is > 0 and var count) preview.HeroExps.Add(new TransformPreviewProto.HeroTransformItem { Id = card.HeroId, Count = count });
            exp %= card.ConvertToExpBase;
        }
        return preview;
    }

    /// <summary>
    /// A rate missing from the table, or an array too short for the rarity, counts as 0 instead of
    /// failing. The index is never negative, thanks to the clamp in Preview.
    /// </summary>
    static int At(int[]? table, int i) => table is not null && i < table.Length ? table[i] : 0;

    /// <summary>
    /// Call only after Chosen has accepted these indexes for the same player: that proves the bag
    /// of this kind exists, which the null-forgiving marks rely on.
    /// </summary>
    static void Take(PlayerAllInfoProto player, Kind kind, List<int> indexes)
    {
        switch (kind)
        {
            case Kind.Hero: player.HerosBagInfo!.HerosInfo.RemoveAll(h => indexes.Contains(h.PropertyBaseInfo!.Index)); break;
            case Kind.Equip: player.BagInfo!.Equipment!.Items.RemoveAll(g => indexes.Contains(g.Index)); break;
            default: player.BagInfo!.Skill!.Items.RemoveAll(s => indexes.Contains(s.Index)); break;
        }
    }

    /// <summary>
    /// Read from the global table by property name; an array absent there is null, which At turns
    /// into 0. The arrays run by rarity.
    /// </summary>
    sealed record Rates(int[]? CardTransformGolds, int[]? EquipmentTransformGolds, int[]? SkillTransformGolds, int[]? CardTransformSouls,
        int[]? EquipmentTransformSouls, int[]? SkillTransformSouls, int[]? CardTransformNurtures, int[]? EquipmentTransformRefineStones, int[]? CardTransformChips,
        double TransformExpRate);

    /// <summary>
    /// Describes playable heroes and experience cards alike. Chip is the fragment item's id, with 0
    /// for none, and ConvertToExpBase is the experience one card stands for.
    /// </summary>
    sealed record HeroRow(int HeroId, int Rarity, int Chip, int CardType, int ConvertToExpBase);

    sealed record GearRow(int Id, int RarityType);

    sealed record SkillRow(int SkillId, int SkillRarity);
}
