/*
 * Serves the hero growth requests: feeding, waking up, nurturing and qi. Register loads the tables
 * and ties each request to its handler; the handler passes a lambda to Change, which runs it
 * inside one update of the stored player and returns null when it was done or the reason it was
 * refused. The lambdas finish their checks before their first edit and copy what the notices need,
 * and Answer sends reply and notices once the update is over. Nurture spans two requests:
 * OnNurture leaves a roll in the NurtureRecord, and OnNurtureCommit applies it or OnNurtureClear
 * discards it.
 */
using StandIn.Battles;
using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace StandIn.Cards;

/// <summary>
/// Hero growth against the stored player: feeding heroes to a hero, waking a hero up to its next grade, nurturing
/// its four main attributes (tentative until committed, with the restore of spent potential) and its qi levels.
/// Every accepted request answers its reply, then the hero notice of the grown hero and the property notice when
/// currencies changed; a refused one changes nothing.
/// </summary>
public sealed class CardGrowth
{
    const string Category = "StandIn";
    /// <summary>
    /// The most heroes one request may feed.
    /// </summary>
    const int MaxMaterials = 10;
    /// <summary>The nurture pill.</summary>
    public const int PillId = 40000014;

    readonly StandInServer _server;
    readonly GrowthTables _tables;
    /// <summary>
    /// Guards _random, which the handlers of all connections share and which is not safe for use by
    /// several threads at once.
    /// </summary>
    readonly object _gate = new();
    /// <summary>
    /// Seeded once, so the same seed and the same order of rolls give the same results.
    /// </summary>
    readonly Random _random;

    CardGrowth(StandInServer server, GrowthTables tables, int seed)
    {
        _server = server;
        _tables = tables;
        _random = new Random(seed);
    }

    /// <summary>Registers the growth requests; without readable tables none is, and the reason is logged.</summary>
    public static CardGrowth? Register(StandInServer server, int seed = 1)
    {
        if (GrowthTables.Shipped(out var error) is not { } tables)
        {
            Log.Error(Category, "hero growth requests are not answered: " + error);
            return null;
        }
        var growth = new CardGrowth(server, tables, seed);
        server.RegisterHandler<C2SHeroEatReq>(growth.OnEat);
        server.RegisterHandler<C2SHeroBreakthroughReq>(growth.OnWakeup);
        server.RegisterHandler<C2SHeroNurtureReq>(growth.OnNurture);
        server.RegisterHandler<C2SHeroNurtureCommitReq>(growth.OnNurtureCommit);
        server.RegisterHandler<C2SHeroNurtureClearReq>(growth.OnNurtureClear);
        server.RegisterHandler<C2SGasAddMaterialReq>(growth.OnGasAddMaterial);
        server.RegisterHandler<C2SGasLevelupReq>(growth.OnGasLevelup);
        return growth;
    }

    // ---- level-up ----

    void OnEat(Connection session, C2SHeroEatReq request)
    {
        // Starts as Error, so a refusal that sets no code of its own answers with that; the reason
        // text goes only to the log.
        var ack = new S2CHeroEatAck { Code = S2CHeroEatAck.ResultCode.Error };
        PlayerHeroInfoProto? grown = null;
        PlayerPropertyInfoProto? property = null;
        var reason = Change(session, player =>
        {
            if (Find(player, request.HeroIndex) is not { } hero || Row(hero) is not { } row) return "no such hero";
            var eaten = request.BeingEatenIndexs;
            // A repeated index would count one hero's experience twice though it can be removed
            // only once, and a hero cannot be fed to itself.
            if (eaten.Count is < 1 or > MaxMaterials || eaten.Distinct().Count() != eaten.Count || eaten.Contains(request.HeroIndex)) return "bad material list";
            var materials = eaten.Select(i => Find(player, i)).ToList();
            // Every material needs a bag entry and a card row; the null-forgiving marks further
            // down rely on this check.
            if (materials.Any(m => m is null || Row(m) is null)) return "a material is not in the bag";
            var info = hero.PropertyBaseInfo!;
            // The cap is the lower of the card's own maximum and what the player's level allows.
            var cap = Math.Min(row.MaxLevel, _tables.HeroMax(player.PropertyBaseInfo!.Level));
            if (info.Level >= cap) return "the hero is at its cap";
            var gained = materials.Sum(m => (long)_tables.MaterialExp(Row(m!)!, m!.PropertyBaseInfo!.ExpTotal));
            // Takes only the experience still missing to the cap. If the cap stands at 5000, the
            // hero has 4800 and the materials bring 600, then 200 are absorbed and gold is charged
            // for 200, while the materials are used up whole. The inner Max covers a hero whose
            // total is already past the cap's.
            var absorbed = (int)Math.Min(gained, Math.Max(0, _tables.ExpAt(cap, row.ExpType) - info.ExpTotal));
            var cost = (int)(_tables.EatCost(row) * absorbed);
            if (player.PropertyBaseInfo.Gold < cost) return "too little gold";

            player.PropertyBaseInfo.Gold -= cost;
            foreach (var m in materials) ack.Changes.Add(RemoveHero(player, m!));
            info.ExpTotal += absorbed;
            var level = Math.Min(cap, _tables.LevelOf(info.ExpTotal, row.ExpType));
            // Grow adds the difference to Level itself, so the new level must not be stored before
            // this call.
            Grow(info, row, level - info.Level);
            ack.Code = S2CHeroEatAck.ResultCode.NormalSucess;
            (grown, property) = (Copy(hero), Copy(player.PropertyBaseInfo));
            return null;
        });
        Answer(session, "level-up", request.HeroIndex, reason, ack, grown, property);
    }

    /// <summary>Raises the level and the four main attributes evenly along the row, and the potential by the row's growth.</summary>
    static void Grow(PlayerHeroPropertyInfoProto info, CardRow row, int levels)
    {
        // Experience can rise without reaching the next level; attributes, potential and combat
        // value then stay as they are.
        if (levels <= 0) return;
        var span = row.MaxLevel - row.BaseLevel;
        // The row's range is spread evenly over its levels and the fraction dropped once per call.
        // From 100 to 170 over 20 levels is 3.5 a level, so two levels at once add 7. A row
        // without a span adds nothing.
        int Step(PropertyRange r) => span <= 0 ? 0 : (int)((float)(r.Max - r.Base) / span * levels);
        info.Hp!.BaseValue += Step(row.Hp);
        info.Attack!.BaseValue += Step(row.Attack);
        info.Defense!.BaseValue += Step(row.Defense);
        info.Spirit!.BaseValue += Step(row.Spirit);
        info.Level += levels;
        info.Potential += row.PotentialGrowth * levels;
        // Computed last, because it reads the record with the new level and attributes in it.
        info.CombatValue = HeroRecords.CombatValue(info, row.BaseLevel, row.MaxLevel, row.Hp, row.Attack, row.Defense, row.Spirit);
    }

    // ---- wake-up ----

    void OnWakeup(Connection session, C2SHeroBreakthroughReq request)
    {
        var ack = new S2CHeroBreakthroughAck { Code = S2CHeroBreakthroughAck.ResultCode.Error };
        PlayerPropertyInfoProto? property = null;
        var reason = Change(session, player =>
        {
            if (Find(player, request.HeroIndex) is not { } hero || Row(hero) is not { } row) return "no such hero";
            // A hero can wake up only if its card is not the last grade, has a wake-up row, and
            // that row's target is a known card.
            if (row.IsMaxBreak > 0 || !_tables.Breaks.TryGetValue(row.HeroId, out var wake) || !_tables.Cards.TryGetValue(wake.TargetHeroId, out var target))
                return "the hero cannot wake up";
            var info = hero.PropertyBaseInfo!;
            if (info.Level < row.MaxLevel) return "the hero is below its maximum level";
            var copies = new List<PlayerHeroInfoProto>();
            // The copies are only collected here and removed once the items and the gold are
            // checked too, so a shortage found later leaves the bag whole.
            foreach (var need in wake.MaterialCards ?? [])
            {
                var spare = Heroes(player).Where(h => h.PropertyBaseInfo!.Id == need.Id && IsSpare(player, h, request.HeroIndex)).Take(need.Number).ToList();
                if (spare.Count < need.Number) return $"too few spare copies of {need.Id}";
                copies.AddRange(spare);
            }
            if ((wake.Materials ?? []).Any(m => ItemCount(player, m.Id) < m.Number)) return "too few material items";
            if (player.PropertyBaseInfo!.Gold < wake.BreakPrice) return "too little gold";

            player.PropertyBaseInfo.Gold -= wake.BreakPrice;
            foreach (var copy in copies) ack.Changes.Add(RemoveHero(player, copy));
            foreach (var m in wake.Materials ?? []) ack.Changes.AddRange(TakeItem(player, m.Id, m.Number));
            // Has to be asked before Rebase: after it the hero itself carries the target's id and
            // would count as held before.
            var first = ThingRecords.Note(player, ItemType.Hero, target.HeroId, heldBefore: Heroes(player).Any(h => h.PropertyBaseInfo!.Id == target.HeroId));
            Rebase(info, row, target);
            // The hero keeps its bag index, so this entry shows the new grade in the place of the
            // old one.
            ack.Changes.Add(new ItemChangeProto { Type = ItemType.Hero, Id = target.HeroId, Index = info.Index, Count = 1, HeroInfo = Copy(hero), IsFirstObtain = first });
            ack.Code = S2CHeroBreakthroughAck.ResultCode.Sucess;
            property = Copy(player.PropertyBaseInfo);
            return null;
        });
        // No hero notice is passed here; the new grade travels in ack.Changes.
        Answer(session, "wake-up", request.HeroIndex, reason, ack, null, property);
    }

    /// <summary>The hero becomes the next grade at the level it has; what nurture added to its attributes stays.</summary>
    static void Rebase(PlayerHeroPropertyInfoProto info, CardRow from, CardRow to)
    {
        // Swaps the old row's value at this level for the new row's and keeps the difference. If
        // the hero has 430 where the old row gives 400 and the new one 520, it ends at 550: the 30
        // on top survive.
        int Moved(int value, PropertyRange old, PropertyRange next) => value - At(old, from, info.Level) + At(next, to, info.Level);
        info.Hp!.BaseValue = Moved(info.Hp.BaseValue, from.Hp, to.Hp);
        info.Attack!.BaseValue = Moved(info.Attack.BaseValue, from.Attack, to.Attack);
        info.Defense!.BaseValue = Moved(info.Defense.BaseValue, from.Defense, to.Defense);
        info.Spirit!.BaseValue = Moved(info.Spirit.BaseValue, from.Spirit, to.Spirit);
        info.Id = to.HeroId;
    }

    /// <summary>An attribute as the row grows it to a level.</summary>
    static int At(PropertyRange range, CardRow row, int level)
    {
        var span = row.MaxLevel - row.BaseLevel;
        // The level is held within the row's range, and a row without a span gives its maximum.
        // From 100 to 300 over levels 1 to 41, level 21 gives 100 + 200 / 40 * 20 = 200.
        return span <= 0 ? range.Max : range.Base + (int)((float)(range.Max - range.Base) / span * (Math.Clamp(level, row.BaseLevel, row.MaxLevel) - row.BaseLevel));
    }

    // ---- nurture ----

    static readonly int[] Rounds = [1, 10, 1, 10, 10, 20, 50, 10, 20, 50];

    /// <summary>
    /// Charges pills and crystals at once but only stores the rolled result; attributes and
    /// potential stay as they are until the commit.
    /// </summary>
    void OnNurture(Connection session, C2SHeroNurtureReq request)
    {
        var ack = new S2CHeroNurtureAck { Code = S2CHeroNurtureAck.ResultCode.Error };
        PlayerPropertyInfoProto? property = null;
        var reason = Change(session, (player, pending) =>
        {
            var type = (int)request.Type;
            // Checked first, because the type is used as an index into Rounds.
            if (type is < 0 or > 9) return "unknown nurture type";
            if (Find(player, request.HeroIndex) is not { } hero) return "no such hero";
            // The advanced types are 2, 3 and 7 to 9, the same ones NurtureCost charges crystals
            // for.
            var advanced = type is 2 or 3 or >= 7;
            // Types 7 to 9 need 36 entries in the second list, the others 12; the first list has
            // 12 for every type.
            var selections2 = type >= 4 && advanced ? 36 : 12;
            if (request.Selections1?.Length != 12 || request.Selections2?.Length != selections2) return "bad selections";
            var info = hero.PropertyBaseInfo!;
            if (info.Potential < 1) return "no potential left";
            var (pills, crystals) = NurtureCost(type);
            if (ItemCount(player, PillId) < pills) return "too few pills";
            if (player.PropertyBaseInfo!.Crystal < crystals) return "too few crystals";

            player.PropertyBaseInfo.Crystal -= crystals;
            ack.Changes.AddRange(TakeItem(player, PillId, pills));
            // No more rounds than there is potential to pay for: a type of 10 rounds with 4 points
            // left rolls 4.
            ack.Info = Roll(Math.Min(Rounds[type], info.Potential), advanced);
            // Keyed by the hero's bag index, so a new roll replaces one of the same hero that was
            // not committed.
            pending.Pending[info.Index] = ack.Info;
            ack.Code = S2CHeroNurtureAck.ResultCode.Success;
            if (crystals > 0) property = Copy(player.PropertyBaseInfo);
            return null;
        });
        Answer(session, "nurture", request.HeroIndex, reason, ack, null, property);
    }

    /// <summary>Pills and crystals of a nurture type: the manual ones by the global row, the batches by their rounds.</summary>
    (int Pills, int Crystals) NurtureCost(int type)
    {
        var g = _tables.Global;
        // Types 1 and 3 cost ten times types 0 and 2. From type 4 on each round costs 10 pills,
        // and from type 7 also 10 crystals: type 8 has 20 rounds and so costs 200 of each.
        return type switch
        {
            0 => (g.NurtureMedicineConsume, 0),
            1 => (10 * g.NurtureMedicineConsume, 0),
            2 => (g.NurtureMedicineConsume, g.NurtureCrystalCost),
            3 => (10 * g.NurtureMedicineConsume, 10 * g.NurtureCrystalCost),
            _ => (Rounds[type] * 10, type >= 7 ? Rounds[type] * 10 : 0),
        };
    }

    /// <summary>Each round moves every main attribute a little, advanced rounds further up; one potential point a round.</summary>
    HeroNurtureInfoProto Roll(int rounds, bool advanced)
    {
        // Next leaves out its upper bound, so a normal round moves an attribute by -2 to 3 and an
        // advanced one by -1 to 5. Hp moves in steps of five, from -10 to 15 or from -5 to 25. A
        // roll can therefore lower an attribute.
        var (low, high) = advanced ? (-1, 6) : (-2, 4);
        var result = new HeroNurtureInfoProto { PotentialReduce = rounds };
        // Held for the whole roll, so the draws of one request are not mixed with those of another
        // connection.
        lock (_gate)
        {
            for (var r = 0; r < rounds; r++)
            {
                result.HpChange += 5 * _random.Next(low, high);
                result.AttackChange += _random.Next(low, high);
                result.DefenseChange += _random.Next(low, high);
                result.SpiritChange += _random.Next(low, high);
            }
        }
        return result;
    }

    void OnNurtureCommit(Connection session, C2SHeroNurtureCommitReq request)
    {
        var ack = new S2CHeroNurtureCommitAck { Code = S2CHeroNurtureCommitAck.ResultCode.Error };
        PlayerHeroInfoProto? grown = null;
        var reason = Change(session, (player, pending) =>
        {
            if (Find(player, request.HeroIndex) is not { } hero) return "no such hero";
            // Remove takes the result out as it reads it, so a second commit finds nothing and
            // cannot apply it twice.
            if (!pending.Pending.Remove(request.HeroIndex, out var result)) return "no nurture result waits";
            var info = hero.PropertyBaseInfo!;
            info.Hp!.BaseValue += result.HpChange;
            info.Attack!.BaseValue += result.AttackChange;
            info.Defense!.BaseValue += result.DefenseChange;
            info.Spirit!.BaseValue += result.SpiritChange;
            // The potential is paid here and not at the roll, and it never falls below zero.
            info.Potential = Math.Max(0, info.Potential - result.PotentialReduce);
            ack.Code = S2CHeroNurtureCommitAck.ResultCode.Success;
            grown = Copy(hero);
            return null;
        });
        Answer(session, "nurture commit", request.HeroIndex, reason, ack, grown, null);
    }

    void OnNurtureClear(Connection session, C2SHeroNurtureClearReq request)
    {
        var ack = new S2CHeroNurtureClearAck { Code = S2CHeroNurtureClearAck.ResultCode.Error };
        PlayerHeroInfoProto? grown = null;
        PlayerPropertyInfoProto? property = null;
        var reason = Change(session, (player, pending) =>
        {
            if (Find(player, request.HeroIndex) is not { } hero || Row(hero) is not { } row)
            {
                ack.Code = S2CHeroNurtureClearAck.ResultCode.IndexNoFound;
                return "no such hero";
            }
            var info = hero.PropertyBaseInfo!;
            // Spent potential is what the hero earned so far less what is left. An earlier grade
            // with growth 2 over levels 1 to 20 gives 38, the current one with growth 3 at level
            // 11 from 1 gives 30, together 68. With 18 left, 50 were spent, and a rate of 0.5
            // returns 25 pills.
            var total = TotalPotential(row, info.Level);
            var pills = (int)(_tables.Global.HeroTransferReturnNurturePillRate * (total - info.Potential));
            // Also refuses when the rate leaves less than one whole pill, as the cast drops the
            // fraction.
            if (pills < 1)
            {
                ack.Code = S2CHeroNurtureClearAck.ResultCode.NotEnabel;
                return "no potential was spent";
            }
            var price = _tables.Global.NurtureReturnPrice;
            if (player.PropertyBaseInfo!.Crystal < price)
            {
                ack.Code = S2CHeroNurtureClearAck.ResultCode.MoneyLess;
                return "too few crystals";
            }
            player.PropertyBaseInfo.Crystal -= price;
            ack.Changes.Add(GiveItem(player, PillId, pills));
            info.Potential = total;
            // Sets the four attributes to the row's values for the level, which removes every
            // committed nurture gain, the losses included.
            info.Hp!.BaseValue = At(row.Hp, row, info.Level);
            info.Attack!.BaseValue = At(row.Attack, row, info.Level);
            info.Defense!.BaseValue = At(row.Defense, row, info.Level);
            info.Spirit!.BaseValue = At(row.Spirit, row, info.Level);
            // A roll still waiting is dropped too, or it could be committed on top of the restored
            // hero.
            pending.Pending.Remove(info.Index);
            ack.Code = S2CHeroNurtureClearAck.ResultCode.Success;
            (grown, property) = (Copy(hero), Copy(player.PropertyBaseInfo));
            return null;
        });
        Answer(session, "nurture restore", request.HeroIndex, reason, ack, grown, property);
    }

    /// <summary>The potential earned over the earlier grades' whole span and the current grade up to the level.</summary>
    int TotalPotential(CardRow row, int level) =>
        _tables.EarlierGrades(row.HeroId).Sum(g => g.PotentialGrowth * (g.MaxLevel - g.BaseLevel)) + row.PotentialGrowth * (level - row.BaseLevel);

    // ---- qi ----

    void OnGasAddMaterial(Connection session, C2SGasAddMaterialReq request)
    {
        var ack = new S2CGasAddMaterialAck { Code = S2CGasAddMaterialAck.ResultCode.Error };
        PlayerHeroInfoProto? grown = null;
        var reason = Change(session, player =>
        {
            if (Find(player, request.HeroIndex) is not { } hero || Row(hero) is not { } row) return "no such hero";
            var info = hero.PropertyBaseInfo!;
            // The qi rows belong to the card's group, and the hero's qi level selects the one
            // whose materials are wanted now.
            if (!_tables.GasByGroup.TryGetValue(row.Group, out var rows) || rows.FirstOrDefault(r => r.GasLevel == info.GasLevel) is not { } level)
            {
                ack.Code = S2CGasAddMaterialAck.ResultCode.NoGas;
                return "no qi row for the hero's level";
            }
            var present = level.Present();
            // Keeps the position inside the list before it is used as an index and as a bit
            // number.
            if (request.Position < 0 || request.Position >= present.Count)
            {
                ack.Code = S2CGasAddMaterialAck.ResultCode.PostionError;
                return "no material at the position";
            }
            // Each position has its bit in the mark: position 2 is 4, so a mark of 5 says
            // positions 0 and 2 are filled.
            if ((info.GasMaterialMark & (1 << request.Position)) != 0)
            {
                ack.Code = S2CGasAddMaterialAck.ResultCode.HasFlag;
                return "the material is inserted already";
            }
            var (material, bonus) = present[request.Position];
            if ((ItemType)material.Type != ItemType.Item || ItemCount(player, material.Id) < material.Num)
            {
                ack.Code = S2CGasAddMaterialAck.ResultCode.MaterialLess;
                return (ItemType)material.Type != ItemType.Item ? $"qi materials of kind {material.Type} are not served" : "too few of the material";
            }
            ack.Changes.AddRange(TakeItem(player, material.Id, material.Num));
            info.GasMaterialMark |= 1 << request.Position;
            // The bonus goes to AdditionValue, not BaseValue, so a nurture restore, which rewrites
            // BaseValue, leaves it in place. A type Attribute does not know adds nothing.
            if (bonus is not null && Attribute(info, bonus.Type) is { } item) item.AdditionValue += bonus.Num;
            ack.Code = S2CGasAddMaterialAck.ResultCode.Success;
            grown = Copy(hero);
            return null;
        });
        Answer(session, "qi material", request.HeroIndex, reason, ack, grown, null);
    }

    void OnGasLevelup(Connection session, C2SGasLevelupReq request)
    {
        var ack = new S2CGasLevelupAck { Code = S2CGasLevelupAck.ResultCode.Error };
        PlayerHeroInfoProto? grown = null;
        var reason = Change(session, player =>
        {
            if (Find(player, request.HeroIndex) is not { } hero || Row(hero) is not { } row) return "no such hero";
            var info = hero.PropertyBaseInfo!;
            if (!_tables.GasByGroup.TryGetValue(row.Group, out var rows))
            {
                ack.Code = S2CGasLevelupAck.ResultCode.NoGas;
                return "the hero has no qi";
            }
            // The number of rows is the highest qi level: a group of 5 rows stops at 5.
            if (info.GasLevel >= rows.Length)
            {
                ack.Code = S2CGasLevelupAck.ResultCode.HasMaxLevel;
                return "the qi level is at its maximum";
            }
            var count = rows.FirstOrDefault(r => r.GasLevel == info.GasLevel)?.Present().Count ?? 0;
            // Every position of the current row must have its bit set; three materials need a mark
            // of 7. Without a row for the level the count is 0 and no material is asked for.
            if (Enumerable.Range(0, count).Any(i => (info.GasMaterialMark & (1 << i)) == 0))
            {
                ack.Code = S2CGasLevelupAck.ResultCode.MaterialLess;
                return "a material is not inserted";
            }
            // The player's level has to reach the rate times the next qi level: with a rate of 10,
            // going from 2 to 3 needs level 30.
            if (player.PropertyBaseInfo!.Level < _tables.Global.GasLevelRate * (info.GasLevel + 1)) return "the player's level is too low";
            info.GasLevel++;
            // The bits stood for the materials of the level just left, so the next one starts with
            // none inserted.
            info.GasMaterialMark = 0;
            ack.Code = S2CGasLevelupAck.ResultCode.Success;
            grown = Copy(hero);
            return null;
        });
        Answer(session, "qi level-up", request.HeroIndex, reason, ack, grown, null);
    }

    static HeroPropertyItemProto? Attribute(PlayerHeroPropertyInfoProto info, int type) => type switch
    {
        1 => info.Hp, 2 => info.Attack, 3 => info.Defense, 4 => info.Spirit, 5 => info.Speed, _ => null,
    };

    // ---- the stored player ----

    /// <summary>As <see cref="Change(Connection, Func{PlayerAllInfoProto, string?})"/>, with the player's nurture results waiting.</summary>
    string? Change(Connection session, Func<PlayerAllInfoProto, NurtureRecord, string?> change)
    {
        // This text stands when the update does not run the change at all; otherwise the change's
        // own result replaces it.
        string? reason = "no player";
        _server.Players.UpdateRecord(session.Account!, NurtureRecord.Kind, (player, pending) => reason = change(player, pending));
        return reason;
    }

    /// <summary>Runs a change on the stored player; the change returns why it refused, or null when it was made.</summary>
    string? Change(Connection session, Func<PlayerAllInfoProto, string?> change)
    {
        // A reason returned by the change undoes nothing here, so a change has to finish its
        // checks before it edits the player.
        string? reason = "no player";
        _server.Players.Update(session.Account!, player => reason = change(player));
        return reason;
    }

    static void Answer(Connection session, string what, int hero, string? reason, object ack, PlayerHeroInfoProto? grown, PlayerPropertyInfoProto? property)
    {
        if (reason is null) Log.Info(Category, $"connection {session.Id}: {what} of hero {hero} done");
        else Log.Info(Category, $"connection {session.Id}: {what} of hero {hero} refused: {reason}");
        session.Reply(ack);
        if (grown is not null) session.Reply(new S2CHeroInfoChangeNtf { HeroInfo = grown });
        if (property is not null) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    CardRow? Row(PlayerHeroInfoProto hero) => _tables.Cards.GetValueOrDefault(hero.PropertyBaseInfo?.Id ?? 0);

    /// <summary>
    /// Creates a missing bag on the player, so callers that add or remove work on the stored list.
    /// </summary>
    static List<PlayerHeroInfoProto> Heroes(PlayerAllInfoProto player) => (player.HerosBagInfo ??= new PlayerHerosBagProto()).HerosInfo;

    static PlayerHeroInfoProto? Find(PlayerAllInfoProto player, int index) => Heroes(player).FirstOrDefault(h => h.PropertyBaseInfo?.Index == index);

    /// <summary>A copy that may be eaten: not locked, not the hero itself, not standing in the formation.</summary>
    static bool IsSpare(PlayerAllInfoProto player, PlayerHeroInfoProto hero, int self) =>
        hero.PropertyBaseInfo is { IsLocked: false } info && info.Index != self && !(player.FormationInfo?.HerosIndexList.Contains(info.Index) ?? false);

    static ItemChangeProto RemoveHero(PlayerAllInfoProto player, PlayerHeroInfoProto hero)
    {
        Heroes(player).Remove(hero);
        var info = hero.PropertyBaseInfo!;
        // Count -1 marks the removal. The entry holds the removed object itself, which is no
        // longer in the bag.
        return new ItemChangeProto { Type = ItemType.Hero, Id = info.Id, Index = info.Index, Count = -1, HeroInfo = hero };
    }

    static List<ItemInfoProto> Items(PlayerAllInfoProto player) => ((player.BagInfo ??= new PlayerBagInfoProto()).Consume ??= new ConsumeContainerProto()).Items;

    /// <summary>
    /// Sums over all entries with the id, since one item may lie in several stacks.
    /// </summary>
    static int ItemCount(PlayerAllInfoProto player, int id) => Items(player).Where(i => i.Id == id).Sum(i => i.Number);

    /// <summary>
    /// Takes the count from as many stacks as needed, with one change for each. Taking 12 from
    /// stacks of 5 and 10 empties and removes the first and leaves 3 in the second, reported as -5
    /// and -7. With too few it takes what is there, so callers compare with ItemCount first.
    /// </summary>
    static IEnumerable<ItemChangeProto> TakeItem(PlayerAllInfoProto player, int id, int count)
    {
        var changes = new List<ItemChangeProto>();
        // ToList makes a separate list to walk, because the loop removes emptied stacks from the
        // stored one.
        foreach (var item in Items(player).Where(i => i.Id == id).ToList())
        {
            if (count <= 0) break;
            var taken = Math.Min(count, item.Number);
            item.Number -= taken;
            count -= taken;
            if (item.Number <= 0) Items(player).Remove(item);
            changes.Add(new ItemChangeProto { Type = ItemType.Item, Id = id, Index = item.Index, Count = -taken });
        }
        return changes;
    }

    static ItemChangeProto GiveItem(PlayerAllInfoProto player, int id, int count)
    {
        var items = Items(player);
        var item = items.FirstOrDefault(i => i.Id == id);
        if (item is null)
        {
            // A new stack gets the index after the highest in use, or 1 in an empty bag; otherwise
            // the count joins the first stack with the id.
            item = new ItemInfoProto { Id = id, Index = items.Count == 0 ? 1 : items.Max(i => i.Index) + 1 };
            items.Add(item);
        }
        item.Number += count;
        return new ItemChangeProto { Type = ItemType.Item, Id = id, Index = item.Index, Count = count };
    }

    /// <summary>
    /// Used inside the update, so that a notice sent after it shows the record as this request left
    /// it, whatever changes the stored one next.
    /// </summary>
    static T Copy<T>(T record) where T : class => ProtoCodec.Copy(record);
}
