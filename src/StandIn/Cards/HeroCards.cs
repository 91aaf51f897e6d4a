using StandIn.Battles;
using CombineCode = Orlin.ProjectMirel.Protocol.S2CHeroCombineAck.ResultCode;
using LockCode = Orlin.ProjectMirel.Protocol.S2CHeroLockAck.ResultCode;
using SellCode = Orlin.ProjectMirel.Protocol.S2CSellAck.CodeResult;

namespace StandIn.Cards;

/// <summary>
/// The hero bag's requests against the stored player: selling heroes for gold, locking and unlocking a hero, and
/// combining a full stack of a hero's fragments into that hero. A refused request changes nothing.
/// </summary>
public sealed class HeroCards
{
    const string Category = "StandIn";
    /// <summary>The resource id of gold in item changes.</summary>
    const int GoldResource = 4;
    const int Purple = 3, Golden = 4;

    readonly StandInServer _server;
    readonly SampleTables _tables;

    HeroCards(StandInServer server, SampleTables tables)
    {
        _server = server;
        _tables = tables;
    }

    /// <summary>Registers the three requests; without readable sample tables none is, and the reason is logged.</summary>
    public static void Register(StandInServer server)
    {
        if (SampleTables.Shipped(out string error) is not { } tables)
        {
            Log.Error(Category, "hero bag requests are not answered: " + error);
            return;
        }
        var cards = new HeroCards(server, tables);
        server.RegisterHandler<C2SSellReq>(cards.OnSell);
        server.RegisterHandler<C2SHeroLockReq>(cards.OnLock);
        server.RegisterHandler<C2SHeroCombineReq>(cards.OnCombine);
    }

    /// <summary>
    /// Sells heroes only (every entry of kind Hero), none of them in the formation or locked, each for its table price;
    /// the gold comes as a resource change and a property notice. The stand-in keeps no hero experience, so none is paid for.
    /// </summary>
    void OnSell(Connection session, C2SSellReq request)
    {
        // The gear and skill bags sell their own kinds in the same request, which the luggage's requests answer.
        if (request.Items.Count > 0 && request.Items.All(i => i.Type is SellItemProto.ItemType.Equipment or SellItemProto.ItemType.Skill) && _server.Gear is { } luggage)
        {
            luggage.OnSellItems(session, request);
            return;
        }
        var ack = new S2CSellAck { Code = SellCode.Error };
        PlayerPropertyInfoProto? property = null;
        string reason = "";
        _server.Players.Update(session.Account!, player =>
        {
            var heroes = Bag(player).HerosInfo;
            var sold = new List<PlayerHeroInfoProto>();
            foreach (var item in request.Items)
            {
                var hero = heroes.FirstOrDefault(h => h.PropertyBaseInfo?.Index == item.Index);
                if (item.Type != SellItemProto.ItemType.Hero) reason = $"an entry of kind {item.Type}, which the stand-in does not buy";
                else if (hero == null || sold.Contains(hero)) reason = $"the hero {item.Index} is not owned or named twice";
                else if (hero.PropertyBaseInfo!.IsLocked) reason = $"the hero {item.Index} is locked";
                else if (InFormation(player, item.Index)) reason = $"the hero {item.Index} stands in the formation";
                else if (!_tables.Heroes.ContainsKey(hero.PropertyBaseInfo.Id)) reason = $"the hero {item.Index} is not in the hero table";
                else
                {
                    sold.Add(hero);
                    continue;
                }
                return;
            }
            if (sold.Count == 0)
            {
                reason = "nothing to sell";
                return;
            }
            int gold = sold.Sum(h => SellingPrice(_tables.Heroes[h.PropertyBaseInfo!.Id], h.PropertyBaseInfo!.ExpTotal));
            foreach (var hero in sold)
            {
                heroes.Remove(hero);
                ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Hero, Id = hero.PropertyBaseInfo!.Id, Index = hero.PropertyBaseInfo.Index, Count = 0, HeroInfo = hero });
            }
            property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            property.Gold += gold;
            ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Resource, Id = GoldResource, Count = gold });
            ack.Code = SellCode.Success;
            reason = $"{sold.Count} heroes for {gold} gold";
            property = ProtoCodec.Copy(property);
        });
        Log.Info(Category, $"connection {session.Id}: sale {ack.Code}: {reason}");
        session.Reply(RequiredRecords.Fill(ack));
        if (property != null) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    /// <summary>
    /// What a sold hero pays: its table price and a share of the gold its experience cost, that cost being the
    /// experience times the feeding rate of its rarity (five-star purples and goldens one rate up).
    /// </summary>
    int SellingPrice(HeroRow row, int expTotal)
    {
        var global = _tables.Global;
        var rarity = row.Rarity - 1;
        var index = (rarity == Purple && row.Star == 5) || rarity == Golden ? rarity + 1 : rarity;
        var rate = global.HeroEatCosts is { } costs && index >= 0 && index < costs.Length ? costs[index] : 0;
        return (int)(global.SoldReturnGoldRate * (int)(rate * expTotal)) + row.SoldPrice;
    }

    void OnLock(Connection session, C2SHeroLockReq request)
    {
        var code = LockCode.Error;
        _server.Players.Update(session.Account!, player =>
        {
            var hero = Bag(player).HerosInfo.FirstOrDefault(h => h.PropertyBaseInfo?.Index == request.HeroIndex)?.PropertyBaseInfo;
            if (hero == null) code = LockCode.HeroIsNotExists;
            else if (hero.IsLocked == request.IsLocked) code = request.IsLocked ? LockCode.IsLockedAlready : LockCode.IsUnlockAlready;
            else
            {
                hero.IsLocked = request.IsLocked;
                code = LockCode.Sucess;
            }
        });
        Log.Info(Category, $"connection {session.Id}: lock of hero {request.HeroIndex} to {request.IsLocked}: {code}");
        session.Reply(new S2CHeroLockAck { Code = code });
    }

    /// <summary>Takes the hero's fragment count from its stack and gives a new hero of the table at its first level.</summary>
    void OnCombine(Connection session, C2SHeroCombineReq request)
    {
        var ack = new S2CHeroCombineAck { Code = CombineCode.Error };
        string reason = "";
        _server.Players.Update(session.Account!, player =>
        {
            var bag = Bag(player);
            var chips = ((player.BagInfo ??= new PlayerBagInfoProto()).HeroChip ??= new HeroChipContainerProto()).Items;
            if (!_tables.Heroes.TryGetValue(request.HeroId, out var row) || row.Chip < 1 || row.ChipNum < 1)
            {
                reason = $"the hero {request.HeroId} is not made of fragments";
                return;
            }
            var stack = chips.FirstOrDefault(c => c.Id == row.Chip);
            if (stack == null || stack.Number < row.ChipNum)
            {
                reason = $"{stack?.Number ?? 0} of the {row.ChipNum} fragments {row.Chip}";
                return;
            }
            if (bag.HerosInfo.Count >= bag.MaxCount)
            {
                reason = "the hero bag is full";
                return;
            }
            int index = bag.HerosInfo.Select(h => h.PropertyBaseInfo?.Index ?? 0).DefaultIfEmpty(0).Max() + 1;
            var hero = HeroRecords.Hero(_tables, row.HeroId, row.BaseLevel, index)!;
            bool first = ThingRecords.Note(player, ItemChangeProto.ItemType.Hero, row.HeroId, heldBefore: bag.HerosInfo.Any(h => h.PropertyBaseInfo?.Id == row.HeroId));
            bag.HerosInfo.Add(hero);
            stack.Number -= row.ChipNum;
            if (stack.Number == 0) chips.Remove(stack);
            ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Hero, Id = row.HeroId, Index = index, Count = 1, HeroInfo = ProtoCodec.Copy(hero), IsFirstObtain = first });
            ack.Changes.Add(new ItemChangeProto { Type = ItemChangeProto.ItemType.Item, Id = row.Chip, Index = stack.Index, Count = -row.ChipNum });
            ack.Code = CombineCode.Success;
            reason = $"hero {index} made";
        });
        Log.Info(Category, $"connection {session.Id}: combine into {request.HeroId}: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
    }

    static PlayerHerosBagProto Bag(PlayerAllInfoProto player) => player.HerosBagInfo ??= new PlayerHerosBagProto();

    static bool InFormation(PlayerAllInfoProto player, int index) => player.FormationInfo?.HerosIndexList.Contains(index) == true;
}
