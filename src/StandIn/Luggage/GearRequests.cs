/*
 * Answers a connection's gear requests by editing the stored player inside an update callback and
 * reporting the outcome afterwards. Register loads the tables and hooks five handlers to one
 * instance; OnSellItems is not among them and runs when called on that instance. Each handler
 * starts with an Error reply, which turns to success only once the checks in the callback have
 * passed, so a failed check simply returns. The reply goes out first, then, after a success, the
 * notices that apply. OnRefineReturn and OnRefineClear share TakeBack, while Take and Give move
 * stones in and out of stacks.
 */
using System.Text.Json;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using LockCode = Orlin.ProjectMirel.Protocol.EquipmentItemProto.LockCodeEnum;

namespace StandIn.Luggage;

/// <summary>
/// Gear cultivation against the stored player: strengthening (one level, or as far as coins and caps go), refining
/// one step with locked minor attributes kept, stepping a refine back or clearing it for crystals, turning coloured
/// refine stones into plain ones, and selling gear and skills. A refused request changes nothing. Coins and crystals
/// follow in a property notice, stones spent by a refine in an item notice (the refine reply carries no changes).
/// </summary>
public sealed class GearRequests
{
    const string Category = "StandIn";
    public const int PlainStone = 40000037, MaxGearLevel = 180, GoldResource = 4;
    /// <summary>Plain stones per coloured stone, green to golden (40000038 .. 40000041): the global row's transform counts of the rarity above.</summary>
    static readonly int[] ColouredStones = [40000038, 40000039, 40000040, 40000041];
    /// <summary>
    /// Minor picks from these with equal chance, so adding an entry lowers the odds of the others.
    /// </summary>
    static readonly PropertyChangeProto.TypeEnum[] MinorTypes = [PropertyChangeProto.TypeEnum.Hp, PropertyChangeProto.TypeEnum.Attack, PropertyChangeProto.TypeEnum.Defense, PropertyChangeProto.TypeEnum.Spirit];

    readonly StandInServer _server;
    readonly GearTables _tables;
    /// <summary>
    /// Guards _nextGain alone; player data is changed inside the update callbacks instead.
    /// </summary>
    readonly object _gate = new();
    readonly Random _random = new();
    /// <summary>
    /// Null means an ordinary gain of one level. The value belongs to no player: the next single
    /// strengthen takes it, whichever connection sends it.
    /// </summary>
    int? _nextGain;

    GearRequests(StandInServer server, GearTables tables)
    {
        _server = server;
        _tables = tables;
    }

    /// <summary>Registers the requests; without readable tables none is, and the reason is logged.</summary>
    public static GearRequests? Register(StandInServer server)
    {
        try
        {
            // The tables are loaded before the first handler is registered, so a load that fails
            // leaves none of these requests half set up.
            var requests = new GearRequests(server, GearTables.Load(Battles.SampleTables.DefaultFolder));
            server.RegisterHandler<C2SEquipmentLevelupReq>(requests.OnStrengthen);
            server.RegisterHandler<C2SEquipmentRefineReq>(requests.OnRefine);
            server.RegisterHandler<C2SEquipmentRefineReturnReq>(requests.OnRefineReturn);
            server.RegisterHandler<C2SEquipmentRefineClearReq>(requests.OnRefineClear);
            server.RegisterHandler<C2SConsumeItemUseBatchReq>(requests.OnBatchUse);
            return requests;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error(Category, "gear cultivation is not answered: " + e.Message);
            return null;
        }
    }

    /// <summary>The next single strengthen gains this many levels (the server's lucky strike), caps permitting.</summary>
    public void ScriptNextGain(int levels)
    {
        // A second call before the next strengthen replaces the first value; the two do not add
        // up.
        lock (_gate) _nextGain = levels;
        Log.Info(Category, $"control: next strengthen gains {levels} levels");
    }

    /// <summary>
    /// Looks up by the bag index, which names one held piece, not by Id, which names its table row.
    /// A missing bag or container gives null, like an unknown index.
    /// </summary>
    static EquipmentItemProto? GearOf(PlayerAllInfoProto player, int index) => player.BagInfo?.Equipment?.Items.FirstOrDefault(g => g.Index == index);

    /// <summary>
    /// Creates the record when it is missing, so callers can read and charge it without null
    /// checks. As this writes to the player, call it from within an update.
    /// </summary>
    static PlayerPropertyInfoProto Property(PlayerAllInfoProto player) => player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();

    static List<ItemInfoProto> Consume(PlayerAllInfoProto player) => ((player.BagInfo ??= new PlayerBagInfoProto()).Consume ??= new ConsumeContainerProto()).Items;

    /// <summary>Worn copies follow the bag's gear.</summary>
    static void SyncWorn(PlayerAllInfoProto player, EquipmentItemProto gear)
    {
        // A hero's worn entry is a separate object that shares the bag gear's Index. Only the two
        // levels are carried over, so call this after they have been set on the gear.
        foreach (var hero in player.HerosBagInfo?.HerosInfo ?? [])
            foreach (var worn in hero.Equips.Where(e => e.Index == gear.Index))
                (worn.Level, worn.RefineLevel) = (gear.Level, gear.RefineLevel);
    }

    void OnStrengthen(Connection session, C2SEquipmentLevelupReq request)
    {
        int? scripted;
        lock (_gate)
        {
            // An automatic request neither uses nor clears the scripted gain. A single one takes
            // it here, before any check, so it is used up even if the strengthen is then refused.
            scripted = request.IsAutoLevelup ? null : _nextGain;
            if (!request.IsAutoLevelup) _nextGain = null;
        }
        var ack = new S2CEquipmentLevelupAck { Code = S2CEquipmentLevelupAck.ResultCode.Error };
        string reason = "";
        var dressed = Cards.WornGear.Update(_server, session.Account!, player =>
        {
            var gear = GearOf(player, request.EquipmentIndex);
            var property = Property(player);
            // The player's level limits the gear as well as the fixed maximum. At a level rate of
            // 3, a level 20 player stops at 60, and from level 60 on the 180 applies.
            var cap = Math.Min(MaxGearLevel, property.Level * _tables.LevelRate);
            if (gear is null || !_tables.Gears.TryGetValue(gear.Id, out var row))
            {
                reason = $"no gear {request.EquipmentIndex} of the table in the bag";
                return;
            }
            // An automatic request has no target of its own: the cap or the gold ends its loop.
            var wanted = request.IsAutoLevelup ? int.MaxValue : scripted ?? 1;
            var (level, spent, gained) = (gear.Level, 0, 0);
            // Only the locals move in this loop; the player is charged and the gear raised after
            // it. With 250 gold and steps costing 100, 120 and 140, an automatic request gains two
            // levels, spends 220 and stops, because the 30 left do not cover the third.
            while (gained < wanted && level < cap)
            {
                // The cost is read for the level being left, so it must be taken before level is
                // raised.
                var cost = _tables.StrengthenCost(row, level);
                // A lucky strike's extra levels are free; the first must be paid.
                if (gained == 0 || request.IsAutoLevelup)
                {
                    // Compares with the gold left after the steps already counted, which keeps the
                    // balance from going below zero when spent is subtracted.
                    if (property.Gold - spent < cost) break;
                    spent += cost;
                }
                level++;
                gained++;
            }
            if (gained == 0)
            {
                reason = $"level {gear.Level} at cap {cap} or {property.Gold} gold short of {_tables.StrengthenCost(row, gear.Level)}";
                return;
            }
            property.Gold -= spent;
            gear.Level = level;
            // Worked out afresh from the table row and the new level, not added to the old value,
            // so rounding does not build up over many steps.
            gear.MajorValue = _tables.MajorValue(row, level);
            // The running total of gold put into this piece; OnSellItems pays a share of it back.
            gear.LevelupCostGold += spent;
            SyncWorn(player, gear);
            ack.Code = S2CEquipmentLevelupAck.ResultCode.Sucess;
            // Info is filled after the last change to the gear, so the client sees the new level,
            // main value and total cost.
            ack.Info = ProtoCodec.Copy(gear);
            reason = $"to level {level} for {spent} gold";
        });
        Log.Info(Category, $"connection {session.Id}: strengthen {request.EquipmentIndex}{(request.IsAutoLevelup ? " (auto)" : "")}: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
        // A refused strengthen ends with its reply: no wearer is told, no task is counted and no
        // property notice follows.
        if (ack.Code != S2CEquipmentLevelupAck.ResultCode.Sucess) return;
        Cards.WornGear.Tell(session, dressed);
        Tasks.TaskTally.Count(_server, session.Account!, Tasks.TaskAction.GearStrengthen);
        SendProperty(session);
    }

    void OnRefine(Connection session, C2SEquipmentRefineReq request)
    {
        var ack = new S2CEquipmentRefineAck { Code = S2CEquipmentRefineAck.ResultCode.Error };
        var spentStones = new List<ItemChangeProto>();
        string reason = "";
        var dressed = Cards.WornGear.Update(_server, session.Account!, player =>
        {
            var gear = GearOf(player, request.Index);
            var property = Property(player);
            if (gear is null || !_tables.Gears.TryGetValue(gear.Id, out var row))
            {
                reason = $"no gear {request.Index} of the table in the bag";
                return;
            }
            var next = gear.RefineLevel + 1;
            // Counts the locked attributes, 0 to 2, since Both meets both tests. At a lock cost of
            // 10 crystals, Only1 asks 10 and Both asks 20.
            var locks = (request.Lock is LockCode.Only1 or LockCode.Both ? 1 : 0) + (request.Lock is LockCode.Only2 or LockCode.Both ? 1 : 0);
            // Coins and stones come from the row of the level to be reached, so a first refine
            // from level 0 pays the price of level 1.
            var (coins, stones, crystals) = (_tables.RefineCoins(row, next), _tables.RefineStones(next), _tables.Int("RefineLockCost") * locks);
            // Only the first stack of plain stones counts towards the price. Give adds to that
            // same first stack, so stones given here stay together.
            var stack = Consume(player).FirstOrDefault(i => i.Id == PlainStone);
            if (gear.RefineLevel >= _tables.MaxRefineLevel(row)) reason = $"refine level {gear.RefineLevel} at the rarity's maximum";
            else if (property.Gold < coins || (stack?.Number ?? 0) < stones || property.Crystal < crystals)
                reason = $"{coins} gold, {stones} stones and {crystals} crystals asked";
            // The reason doubles as the refusal flag: it is still empty only if both the level and
            // the price checks have passed. Nothing has been charged up to this point.
            if (reason != "") return;
            property.Gold -= coins;
            property.Crystal -= crystals;
            // When the level asks no stones the stack may be null, so the count is tested before
            // the stack is touched.
            if (stones > 0) spentStones.Add(Take(Consume(player), stack!, stones));
            var current = gear.CurRefineInfo ?? new EquipmentItemProto.RefineInfoProto();
            // The values before this step are kept for OnRefineReturn. They are copied because
            // locked attributes of the current record move on into the new one, and the lock code
            // set next belongs to the previous record only.
            gear.PrevRefineInfo = ProtoCodec.Copy(current);
            gear.PrevRefineInfo.LockCode = request.Lock;
            var range = row.MainValueRange ?? new GearTables.RangeRow(0, 0);
            // The main addition grows by a roll on each step, while an unlocked minor attribute is
            // replaced. Next excludes its upper bound, hence the + 1: a range of 3 to 5 calls
            // Next(3, 6) and yields 3, 4 or 5. The inner Max keeps an inverted range from
            // throwing, and a missing range adds 0.
            gear.CurRefineInfo = new EquipmentItemProto.RefineInfoProto
            {
                MajorAdditionalValue = current.MajorAdditionalValue + _random.Next(range.Min, Math.Max(range.Min, range.Max) + 1),
                Property1 = request.Lock is LockCode.Only1 or LockCode.Both ? current.Property1 : Minor(),
                Property2 = request.Lock is LockCode.Only2 or LockCode.Both ? current.Property2 : Minor(),
                LockCode = LockCode.None,
            };
            gear.RefineLevel = next;
            // Opens the way for one OnRefineReturn; TakeBack closes it again.
            gear.IsRefineReturnEnable = true;
            SyncWorn(player, gear);
            ack.Code = S2CEquipmentRefineAck.ResultCode.Success;
            ack.Info = ProtoCodec.Copy(gear);
            reason = $"to refine level {next} for {coins} gold, {stones} stones, {crystals} crystals";
        });
        Log.Info(Category, $"connection {session.Id}: refine {request.Index} lock {request.Lock}: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
        if (ack.Code != S2CEquipmentRefineAck.ResultCode.Success) return;
        Cards.WornGear.Tell(session, dressed);
        // The list is empty when the step cost no stones, and then no item notice is sent.
        if (spentStones.Count > 0)
        {
            var notice = new S2CItemsChangeNtf();
            notice.Changes.AddRange(spentStones);
            session.Reply(notice);
        }
        SendProperty(session);
    }

    /// <summary>
    /// Rolls a value from 20 to 100, both included. The two attributes are rolled independently, so
    /// both may get the same type.
    /// </summary>
    EquipmentItemProto.AppendProperty Minor() => new() { Type = MinorTypes[_random.Next(MinorTypes.Length)], Value = _random.Next(20, 101) };

    /// <summary>One refine level back to the values before the last step; only right after a step.</summary>
    void OnRefineReturn(Connection session, C2SEquipmentRefineReturnReq request)
    {
        var ack = new S2CEquipmentRefineReturnAck { Code = S2CEquipmentRefineReturnAck.ResultCode.Error };
        var done = TakeBack(session, request.Index, "RefineDeclinePrice", ack.Changes, gear =>
        {
            // Only one earlier set of values is kept, so a second return in a row is refused until
            // another refine has been made.
            if (gear.RefineLevel < 1 || !gear.IsRefineReturnEnable) return -1;
            // Read before the level is lowered, as the stones to refund are those of the level
            // being undone.
            var stones = _tables.RefineStones(gear.RefineLevel);
            var previous = gear.PrevRefineInfo ?? new EquipmentItemProto.RefineInfoProto();
            previous.LockCode = LockCode.None;
            gear.CurRefineInfo = previous;
            gear.PrevRefineInfo = new EquipmentItemProto.RefineInfoProto();
            gear.RefineLevel--;
            return stones;
        }, out var info, out var dressed);
        if (done) (ack.Code, ack.Info) = (S2CEquipmentRefineReturnAck.ResultCode.Success, info);
        session.Reply(RequiredRecords.Fill(ack));
        if (!done) return;
        Cards.WornGear.Tell(session, dressed);
        SendProperty(session);
    }

    /// <summary>Back to refine level 0 without refine addition or minor attributes.</summary>
    void OnRefineClear(Connection session, C2SEquipmentRefineClearReq request)
    {
        var ack = new S2CEquipmentRefineClearAck { Code = S2CEquipmentRefineClearAck.ResultCode.Error };
        var done = TakeBack(session, request.Index, "RefineCleanUpPrice", ack.Changes, gear =>
        {
            // Unlike a single return this needs no fresh step: any refined gear can be cleared.
            if (gear.RefineLevel < 1) return -1;
            // Adds up the stones of every level reached, so level 3 counts rows 1, 2 and 3. It
            // must run before the level is set to 0.
            var stones = Enumerable.Range(1, gear.RefineLevel).Sum(_tables.RefineStones);
            gear.CurRefineInfo = new EquipmentItemProto.RefineInfoProto();
            gear.PrevRefineInfo = new EquipmentItemProto.RefineInfoProto();
            gear.RefineLevel = 0;
            return stones;
        }, out var info, out var dressed);
        if (done) (ack.Code, ack.Info) = (S2CEquipmentRefineClearAck.ResultCode.Success, info);
        session.Reply(RequiredRecords.Fill(ack));
        if (!done) return;
        Cards.WornGear.Tell(session, dressed);
        SendProperty(session);
    }

    /// <summary>
    /// Charges the price, lets the step change the gear (it answers the stones its undone levels cost, or −1 to
    /// refuse) and gives back the global row's share of those stones; <paramref name="dressed"/> are the wearers it moved.
    /// </summary>
    bool TakeBack(Connection session, int index, string priceField, List<ItemChangeProto> changes, Func<EquipmentItemProto, int> step, out EquipmentItemProto? info,
        out List<PlayerHeroInfoProto> dressed)
    {
        // A lambda cannot assign an out parameter, so the outcome is held in a local and handed to
        // info at the end. Null means refused.
        EquipmentItemProto? result = null;
        string reason = "";
        dressed = Cards.WornGear.Update(_server, session.Account!, player =>
        {
            var gear = GearOf(player, index);
            var property = Property(player);
            var price = _tables.Int(priceField);
            if (gear is null) reason = $"no gear {index} in the bag";
            else if (property.Crystal < price) reason = $"{property.Crystal} crystals of the {price} asked";
            if (reason != "") return;
            // The step works on a copy, which takes the gear's place in the bag only if the step
            // accepts.
            var copy = ProtoCodec.Copy(gear!);
            var stones = step(copy);
            // Zero is a valid answer, for levels that cost no stones; only a negative one refuses.
            // The price is charged after this test.
            if (stones < 0)
            {
                reason = $"refine level {gear!.RefineLevel}, returnable {gear.IsRefineReturnEnable}: nothing to take back";
                return;
            }
            property.Crystal -= price;
            copy.IsRefineReturnEnable = false;
            var bag = player.BagInfo!.Equipment!.Items;
            // The copy takes the same position in the list, so the order of the bag stays as it
            // was.
            bag[bag.IndexOf(gear!)] = copy;
            SyncWorn(player, copy);
            // The fraction is dropped: 7 stones at a rate of 0.8 make 5.6, and 5 come back. At 0
            // no entry is added to the changes.
            var back = (int)(_tables.Number("RefineDeclineReturnStoneRate") * stones);
            if (back > 0) changes.Add(Give(Consume(player), PlainStone, back));
            result = ProtoCodec.Copy(copy);
            reason = $"to refine level {copy.RefineLevel} for {price} crystals, {back} stones back";
        });
        Log.Info(Category, $"connection {session.Id}: {priceField} of gear {index}: {(result is null ? "refused" : "done")} ({reason})");
        info = result;
        return result is not null;
    }

    /// <summary>Whole stacks of coloured refine stones become plain ones; any other item refuses the whole request.</summary>
    void OnBatchUse(Connection session, C2SConsumeItemUseBatchReq request)
    {
        var ack = new S2CConsumeItemUseBatchAck { Code = S2CConsumeItemUseBatchAck.ResultCode.Error };
        string reason = "";
        // No worn gear can change here, so the plain player update is enough and no wearers are
        // told.
        _server.Players.Update(session.Account!, player =>
        {
            var consume = Consume(player);
            // An unknown index gives null, and an index named twice gives the same stack twice;
            // the next check refuses both. The separate list also lets Take remove stacks from the
            // bag during the loop below.
            var stacks = request.Indexs.Select(i => consume.FirstOrDefault(s => s.Index == i)).ToList();
            if (stacks.Count == 0 || stacks.Any(s => s is null || Array.IndexOf(ColouredStones, s.Id) < 0) || stacks.Distinct().Count() != stacks.Count)
            {
                reason = "only distinct held stacks of coloured refine stones are used together";
                return;
            }
            var transform = _tables.Global.TryGetProperty("EquipmentTransformRefineStones", out var t) ? t.EnumerateArray().Select(e => e.GetInt32()).ToArray() : [];
            var gain = 0;
            foreach (var stack in stacks)
            {
                // The first coloured stone, 40000038, reads element 2 and the last, 40000041,
                // element 5. If element 2 is 3, a stack of 4 gives 12 plain stones.
                var rate = transform.ElementAtOrDefault(Array.IndexOf(ColouredStones, stack!.Id) + 2);
                // The stack's number must be read before Take, which brings it down to 0.
                gain += rate * stack.Number;
                ack.Changes.Add(Take(consume, stack, stack.Number));
            }
            if (gain > 0) ack.Changes.Add(Give(consume, PlainStone, gain));
            ack.Code = S2CConsumeItemUseBatchAck.ResultCode.Sucess;
            reason = $"{stacks.Count} stacks for {gain} plain stones";
        });
        Log.Info(Category, $"connection {session.Id}: batch use [{string.Join(",", request.Indexs)}]: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Sells gear and skills that no hero wears, each for its table price (gear also for the given share of the gold
    /// spent strengthening it); the gold comes as a resource change and a property notice.
    /// </summary>
    public void OnSellItems(Connection session, C2SSellReq request)
    {
        var ack = new S2CSellAck { Code = S2CSellAck.CodeResult.Error };
        string reason = "";
        _server.Players.Update(session.Account!, player =>
        {
            var bag = player.BagInfo ??= new PlayerBagInfoProto();
            var gears = bag.Equipment?.Items ?? [];
            var skills = bag.Skill?.Items ?? [];
            var heroes = player.HerosBagInfo?.HerosInfo ?? [];
            var (soldGears, soldSkills, gold) = (new List<EquipmentItemProto>(), new List<ItemInfoProto>(), 0);
            // This pass only collects and prices. Items leave the bag after the loop, so one bad
            // entry refuses the whole sale with the earlier ones still in place.
            foreach (var item in request.Items)
            {
                // Gear must be held, not yet picked in this request, worn by no hero and known to
                // the table. Failing any of these falls through to the refusal, as the skill
                // branch asks for another type.
                if (item.Type == SellItemProto.ItemType.Equipment && gears.FirstOrDefault(g => g.Index == item.Index) is { } gear && !soldGears.Contains(gear)
                    && heroes.All(h => h.Equips.All(e => e.Index != gear.Index)) && _tables.Gears.TryGetValue(gear.Id, out var row))
                {
                    soldGears.Add(gear);
                    // The refund is rounded down per piece, not on the total: a price of 100 with
                    // 251 gold spent at a rate of 0.5 gives 100 + 125 = 225.
                    gold += row.SoldPrice + (int)(_tables.Number("SoldReturnGoldRate") * gear.LevelupCostGold);
                }
                else if (item.Type == SellItemProto.ItemType.Skill && skills.FirstOrDefault(s => s.Index == item.Index) is { } skill && !soldSkills.Contains(skill)
                    && heroes.All(h => h.Skills.All(s => s.Index != skill.Index)) && _tables.SkillPrices.TryGetValue(skill.Id, out var price))
                {
                    soldSkills.Add(skill);
                    gold += price;
                }
                else
                {
                    reason = $"the {item.Type} {item.Index} is not held, worn, named twice or not in its table";
                    return;
                }
            }
            foreach (var gear in soldGears) gears.Remove(gear);
            foreach (var skill in soldSkills) skills.Remove(skill);
            Property(player).Gold += gold;
            ack.Changes.Add(new ItemChangeProto { Type = ChangeType.Resource, Id = GoldResource, Count = gold });
            ack.Code = S2CSellAck.CodeResult.Success;
            reason = $"{soldGears.Count} gear and {soldSkills.Count} skills for {gold} gold";
        });
        Log.Info(Category, $"connection {session.Id}: item sale {ack.Code}: {reason}");
        session.Reply(RequiredRecords.Fill(ack));
        if (ack.Code == S2CSellAck.CodeResult.Success) SendProperty(session);
    }

    /// <summary>
    /// The caller makes sure that count is no more than the stack holds. A stack that reaches 0
    /// leaves the list, and the change reports the loss as a negative count: 5 taken from 12 leaves
    /// 7 and reports -5.
    /// </summary>
    static ItemChangeProto Take(List<ItemInfoProto> stacks, ItemInfoProto held, int count)
    {
        held.Number -= count;
        if (held.Number == 0) stacks.Remove(held);
        return new ItemChangeProto { Type = ChangeType.Item, Id = held.Id, Index = held.Index, Count = -count };
    }

    /// <summary>
    /// Adds to the first stack of that item or opens a new one. A new stack's index is one above
    /// the highest in use, so it clashes with none: 1901 and 1905 lead to 1906, and an empty list
    /// starts at 1901.
    /// </summary>
    static ItemChangeProto Give(List<ItemInfoProto> stacks, int id, int count)
    {
        var stack = stacks.FirstOrDefault(s => s.Id == id);
        if (stack is null)
        {
            stack = new ItemInfoProto { Id = id, Index = stacks.Select(s => s.Index).DefaultIfEmpty(1900).Max() + 1 };
            stacks.Add(stack);
        }
        stack.Number += count;
        return new ItemChangeProto { Type = ChangeType.Item, Id = id, Index = stack.Index, Count = count };
    }

    /// <summary>
    /// Reads the player again after the update, so the notice carries the balances as stored by
    /// then. Without a snapshot or a property record nothing is sent.
    /// </summary>
    void SendProperty(Connection session)
    {
        if (_server.Players.Snapshot(session.Account!) is var (player, _) && player.PropertyBaseInfo is { } property)
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }
}
