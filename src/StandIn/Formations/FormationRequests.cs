using StandIn.Battles;
using StandIn.League;

namespace StandIn.Formations;

/// <summary>
/// The formation requests against the stored players: storing and fetching a formation per league type, the three
/// bond positions and moving skills and gears onto one hero. Outside the league (type 2 on the wire) and in the
/// orange-card league (1) the client edits one formation, the stored player's own; the purple-card league's (0) is
/// kept in the player's file beside it, as are his bond positions (<see cref="BondRecord"/>).
/// </summary>
public sealed class FormationRequests
{
    const string Category = "StandIn";
    /// <summary>The wire's league type of the player's own formation.</summary>
    public const int OwnFormationType = 2;
    /// <summary>The only league type with a formation of its own: the purple-card league's, of its own heroes.</summary>
    public const int PurpleCardType = 0;
    /// <summary>A batch entry that takes the slot's skill or gear off.</summary>
    public const int TakeOff = int.MinValue;
    public const int BondPositions = 3, BondMaxLevel = 5, BondPrice = 2000;
    /// <summary>The lowest VIP level that may open bond position 1, 2 and 3.</summary>
    public static readonly int[] BondVipGates = [3, 6, 10];

    readonly StandInServer _server;

    FormationRequests(StandInServer server) => _server = server;

    public static FormationRequests Register(StandInServer server)
    {
        var requests = new FormationRequests(server);
        server.RegisterHandler<C2SFormationSetReq>(requests.OnSet);
        server.RegisterHandler<C2SGetFormationInfoReq>(requests.OnGet);
        server.RegisterHandler<C2SGetBondPositionInfoReq>(requests.OnBondInfo);
        server.RegisterHandler<C2SBondPositionOpenReq>(requests.OnBondOpen);
        server.RegisterHandler<C2SBondPositionSetReq>(requests.OnBondSet);
        server.RegisterHandler<C2SHeroBatchEquipReq>(requests.OnBatchEquip);
        return requests;
    }

    /// <summary>The formation the player keeps for a league type (a copy); the purple-card one starts as the own one.</summary>
    public PlayerFormationItemInfoProto? FormationOf(PlayerAllInfoProto player, int crossType)
    {
        if (crossType == PurpleCardType && _server.Players.FindByPlayerId(player.PlayerId) is { } account
            && _server.Players.LeagueFormation(account, crossType) is { } kept)
            return kept;
        return player.FormationInfo == null ? null : (PlayerFormationItemInfoProto)ProtoCodec.Copy(player.FormationInfo);
    }

    void OnSet(Connection session, C2SFormationSetReq request)
    {
        var account = session.Account!;
        var player = account.Player!;
        var error = Refusal(player, request);
        if (error == null)
        {
            var formation = new PlayerFormationItemInfoProto();
            formation.HerosIndexList.AddRange(request.HerosIndexList);
            // A captain who no longer stands in the formation leads nothing.
            formation.LeaderHeroIndexs.AddRange(request.LeaderHeroIndexs.Select(l => request.HerosIndexList.Contains(l) ? l : BattleFormations.EmptySlot));
            while (formation.HerosIndexList.Count < BattleFormations.Columns * 3) formation.HerosIndexList.Add(BattleFormations.EmptySlot);
            while (formation.LeaderHeroIndexs.Count < BattleFormations.Columns) formation.LeaderHeroIndexs.Add(BattleFormations.EmptySlot);
            if (request.CrossType != PurpleCardType) _server.Players.Update(account, p => p.FormationInfo = formation);
            else _server.Players.SetLeagueFormation(account, request.CrossType, formation);
        }
        else Log.Info(Category, $"connection {session.Id}: formation refused: {error}");
        session.Reply(new S2CFormationSetAck { Result = error == null ? S2CFormationSetAck.ResultCode.Success : S2CFormationSetAck.ResultCode.Error });
    }

    /// <summary>Why a formation cannot be stored, or null: each cell names an owned hero once, with at most a captain per column.</summary>
    static string? Refusal(PlayerAllInfoProto player, C2SFormationSetReq request)
    {
        if (request.CrossType is < 0 or > OwnFormationType) return $"unknown league type {request.CrossType}";
        var slots = request.HerosIndexList;
        if (slots.Count == 0 || slots.Count > BattleFormations.Columns * 3 || slots.Count % 3 != 0) return $"{slots.Count} cells is not a formation";
        var placed = slots.Where(s => s != BattleFormations.EmptySlot).ToList();
        if (placed.Count == 0) return "the formation holds no hero";
        if (placed.Distinct().Count() != placed.Count) return "a hero stands twice";
        var owned = (player.HerosBagInfo?.HerosInfo ?? []).Select(h => h.PropertyBaseInfo?.Index ?? 0).ToHashSet();
        if (placed.FirstOrDefault(s => !owned.Contains(s)) is var stranger and not 0) return $"the hero {stranger} is not the player's";
        if (request.LeaderHeroIndexs.Count > BattleFormations.Columns) return "more captains than columns";
        return null;
    }

    void OnGet(Connection session, C2SGetFormationInfoReq request)
    {
        var ack = new S2CGetFormationInfoAck { Code = S2CGetFormationInfoAck.ResultCode.Error };
        if (_server.Players.FindByPlayerId(request.PlayerId) is { } target && _server.Players.Snapshot(target)?.Player is { } player)
        {
            ack.Code = S2CGetFormationInfoAck.ResultCode.Sucess;
            ack.Formation = SideOf(player, request.CrossType);
        }
        else Log.Info(Category, $"connection {session.Id}: formation of unknown player {request.PlayerId} asked");
        session.Reply(ack);
    }

    /// <summary>The player's formation of that league type with its heroes' records; an empty one when it holds none.</summary>
    BattleFormationProto SideOf(PlayerAllInfoProto player, int crossType)
    {
        player.FormationInfo = FormationOf(player, crossType);
        return BattleFormations.OfPlayer(player, out _) ?? new BattleFormationProto { PlayerId = player.PlayerId, Column = BattleFormations.Columns };
    }

    void OnBondInfo(Connection session, C2SGetBondPositionInfoReq request)
    {
        var ack = new S2CGetBondPositionInfoAck { Code = S2CGetBondPositionInfoAck.ResultCode.Error };
        if (_server.Players.FindByPlayerId(request.PlayerId) is { } target && _server.Players.Snapshot(target)?.Player is { } player)
        {
            ack.Code = S2CGetBondPositionInfoAck.ResultCode.Success;
            ack.Formation = new BattleFormationProto { PlayerId = player.PlayerId, Column = 1 };
            ack.BondPosition = new BondPositionProto();
            var state = _server.Players.ReadRecord(target, BondRecord.Kind, r => r.Types.TryGetValue(request.CrossType, out var kept)
                ? new BondPositions { Levels = [.. kept.Levels], Heroes = [.. kept.Heroes] } : new BondPositions());
            for (int p = 0; p < BondPositions; p++)
            {
                ack.BondPosition.Positions.Add(new PositionInfo { Index = p + 1, BondID = state.Heroes[p], Level = state.Levels[p] });
                var hero = player.HerosBagInfo?.HerosInfo.FirstOrDefault(h => h.PropertyBaseInfo?.Index == state.Heroes[p]);
                if (state.Levels[p] > 0 && hero != null)
                    ack.Formation.HerosFormation.Add(new BattleFormationHeroProto { Postion = p, HeroInfo = hero, PlayerId = player.PlayerId });
            }
        }
        session.Reply(ack);
    }

    void OnBondOpen(Connection session, C2SBondPositionOpenReq request)
    {
        var account = session.Account!;
        // The crystals and the position's level are one write of the player's file.
        string? error = "no player";
        _server.Players.UpdateRecord(account, BondRecord.Kind, (player, record) =>
        {
            int p = request.PosionIndex - 1;
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            var levels = p is < 0 or >= BondPositions ? null : record.Of(request.CrossType).Levels;
            if (levels is null) error = $"no bond position {request.PosionIndex}";
            else if (levels[p] == 0 && property.VipLevel < BondVipGates[p]) error = $"VIP {property.VipLevel} cannot open position {p + 1}";
            else if (levels[p] >= BondMaxLevel) error = "the position is at its highest level";
            else if (property.Crystal < BondPrice) error = $"{property.Crystal} crystals is short of {BondPrice}";
            else
            {
                property.Crystal -= BondPrice;
                levels[p]++;
                error = null;
            }
        });
        if (error != null) Log.Info(Category, $"connection {session.Id}: bond position refused: {error}");
        session.Reply(new S2CBondPositionOpenAck { Code = error == null ? S2CBondPositionOpenAck.ResultCode.Success : S2CBondPositionOpenAck.ResultCode.Error });
        if (error == null && _server.Players.Snapshot(account) is var (stored, _))
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = stored.PropertyBaseInfo });
    }

    void OnBondSet(Connection session, C2SBondPositionSetReq request)
    {
        string? error = "no player";
        _server.Players.UpdateRecord(session.Account!, BondRecord.Kind, (player, record) =>
        {
            var owned = (player.HerosBagInfo?.HerosInfo ?? []).Select(h => h.PropertyBaseInfo?.Index ?? 0).ToHashSet();
            var state = record.Of(request.CrossType);
            var heroes = request.HeroIndex;
            error = null;
            var chosen = heroes.Where(h => h != 0).ToList();
            if (heroes.Count != BondPositions) error = $"{heroes.Count} bond positions sent";
            else if (chosen.Distinct().Count() != chosen.Count) error = "a hero stands in two bond positions";
            else if (chosen.FirstOrDefault(h => !owned.Contains(h)) is var stranger and not 0) error = $"the hero {stranger} is not the player's";
            else if (Enumerable.Range(0, BondPositions).FirstOrDefault(p => heroes[p] != 0 && state.Levels[p] == 0, -1) is var locked and >= 0) error = $"position {locked + 1} is locked";
            else heroes.CopyTo(state.Heroes);
        });
        if (error != null) Log.Info(Category, $"connection {session.Id}: bond heroes refused: {error}");
        session.Reply(new S2CBondPositionSetAck { Code = error == null ? S2CBondPositionSetAck.ResultCode.Success : S2CBondPositionSetAck.ResultCode.Error });
    }

    /// <summary>
    /// Entry k of each list is the destination's skill or gear slot k: a holding's index puts that holding there (taking
    /// it off any other hero), <see cref="TakeOff"/> empties the slot.
    /// </summary>
    void OnBatchEquip(Connection session, C2SHeroBatchEquipReq request)
    {
        string? error = null;
        var dressed = Cards.WornGear.Update(_server, session.Account!, player =>
        {
            var heroes = player.HerosBagInfo?.HerosInfo ?? [];
            var destination = heroes.FirstOrDefault(h => h.PropertyBaseInfo?.Index == request.Index);
            var skills = player.BagInfo?.Skill?.Items ?? [];
            var gears = player.BagInfo?.Equipment?.Items ?? [];
            if (destination == null) error = $"the hero {request.Index} is not the player's";
            else if (request.Skills.FirstOrDefault(s => s != TakeOff && skills.All(i => i.Index != s)) is var skill and not 0) error = $"no skill {skill} in the bag";
            else if (request.Equipments.FirstOrDefault(g => g != TakeOff && gears.All(i => i.Index != g)) is var gear and not 0) error = $"no gear {gear} in the bag";
            if (error != null) return;
            foreach (var hero in heroes)
            {
                var worn = Cards.EquipmentRequests.SkillSlotsOf(hero);
                for (var k = 1; k < worn.Count; k++)
                    if (worn[k].Index != 0 && request.Skills.Contains(worn[k].Index)) worn[k] = new HeroSkillInfoProto();
                hero.Equips.RemoveAll(e => request.Equipments.Contains(e.Index));
            }
            // The talent stays first; the three slots follow it, an emptied one as an entry of id 0.
            var slots = Cards.EquipmentRequests.SkillSlotsOf(destination!);
            for (var k = 0; k < Cards.EquipmentRequests.SkillSlots && k < request.Skills.Count; k++)
                slots[k + 1] = request.Skills[k] == TakeOff ? new HeroSkillInfoProto() : new HeroSkillInfoProto { Index = request.Skills[k], Id = skills.First(i => i.Index == request.Skills[k]).Id };
            destination!.Equips.Clear();
            destination.Equips.AddRange(request.Equipments.Where(g => g != TakeOff).Select(g => gears.First(i => i.Index == g)).Select(g => new HeroEquipInfoProto { Index = g.Index, Id = g.Id, Level = g.Level }));
        });
        if (error != null) Log.Info(Category, $"connection {session.Id}: batch equipment refused: {error}");
        session.Reply(new S2CHeroBatchEquipAck { Code = error == null ? S2CHeroBatchEquipAck.ResultCode.Success : S2CHeroBatchEquipAck.ResultCode.Error });
        Cards.WornGear.Tell(session, dressed);
    }
}
