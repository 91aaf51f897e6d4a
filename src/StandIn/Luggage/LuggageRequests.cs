/*
 * Serves two player requests, using a consumable and forging a gear, each with a handler of the
 * same shape. Register loads the item and gear tables into dictionaries by id and binds both
 * handlers to one instance, which only reads those tables afterwards. A handler begins with a
 * refusing ack, then checks and changes the player inside a single Players.Update callback, and
 * sets the success code only as its last steps. Logging and replying come after the callback, from
 * the ack and the reason it filled in. Consume and Take do the shared work on the stacks, and the
 * private records give the shape of the table rows.
 */
using System.Text.Json;
using ChangeType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;
using ForgeCode = Orlin.ProjectMirel.Protocol.S2CEquipmentCombineAck.ResultCode;
using UseCode = Orlin.ProjectMirel.Protocol.S2CConsumeItemUseAck.ResultCode;

namespace StandIn.Luggage;

/// <summary>
/// The item details' requests against the stored player: using consumables (energy, gold and crystals, as the
/// sample items' actions say) and forging a gear from its formula's fragments, gear stones of the formula's rarity
/// making up for missing fragments. A refused request changes nothing; the currencies follow in a property notice.
/// </summary>
public sealed class LuggageRequests
{
    const string Category = "StandIn";
    /// <summary>
    /// Ids that a Resource change carries to the client. They are numbered apart from the action
    /// types below: gold is action 2 but resource 4.
    /// </summary>
    const int Energy = 2, Gold = 4, Crystal = 5;
    const int EnergyAction = 1, GoldAction = 2, CrystalAction = 3;

    /// <summary>The gear stone standing in for fragments of each gear rarity (the equipment table's 2 .. 6).</summary>
    static readonly Dictionary<int, int> StoneOfRarity = new() { [2] = 40000015, [3] = 40000016, [4] = 40000017, [5] = 40000018, [6] = 40000057 };

    /// <summary>
    /// Without this a comment in a table file would raise JsonException, and Register would bind
    /// neither handler. Property names are matched by exact case, so the records below must spell
    /// them as the tables do.
    /// </summary>
    static readonly JsonSerializerOptions Json = new() { ReadCommentHandling = JsonCommentHandling.Skip };

    readonly StandInServer _server;
    readonly Dictionary<int, ItemRow> _items;
    readonly Dictionary<int, GearRow> _gears;

    LuggageRequests(StandInServer server, Dictionary<int, ItemRow> items, Dictionary<int, GearRow> gears)
    {
        _server = server;
        _items = items;
        _gears = gears;
    }

    /// <summary>Registers both requests; without readable item and gear tables neither is, and the reason is logged.</summary>
    public static void Register(StandInServer server)
    {
        try
        {
            var folder = Battles.SampleTables.DefaultFolder;
            // Both tables are loaded before the first handler is bound, so a failure in either
            // leaves none bound. Ids must be unique within a table, as ToDictionary throws on a
            // repeated one.
            var items = Rows<ItemRow>(folder, "ItemsConfig").ToDictionary(r => r.Id);
            var gears = Rows<GearRow>(folder, "EquipmentsConfig").ToDictionary(r => r.Id);
            var luggage = new LuggageRequests(server, items, gears);
            server.RegisterHandler<C2SConsumeItemUseReq>(luggage.OnUse);
            server.RegisterHandler<C2SEquipmentCombineReq>(luggage.OnForge);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error(Category, "item use and forging are not answered: " + e.Message);
        }
    }

    static T[] Rows<T>(string folder, string table) =>
        JsonSerializer.Deserialize<T[]>(File.ReadAllText(Path.Combine(folder, table + ".json")), Json) ?? [];

    void OnUse(Connection session, C2SConsumeItemUseReq request)
    {
        // Starts as a refusal, so each early return in the callback below needs to set only the
        // reason.
        var ack = new S2CConsumeItemUseAck { Code = UseCode.Error };
        string reason = "";
        _server.Players.Update(session.Account!, player =>
        {
            var consume = Consume(player);
            var held = consume.Items.FirstOrDefault(i => i.Index == request.Index);
            // A count below 1 has to be refused here: with 3 held and -2 asked the stock check
            // alone would pass, and Take would raise the stack to 5.
            if (held is null || request.Count < 1 || held.Number < request.Count)
            {
                reason = $"{held?.Number ?? 0} held at index {request.Index}, {request.Count} asked";
                return;
            }
            if (!_items.TryGetValue(held.Id, out var row) || row.Actions is not { Length: > 0 })
            {
                reason = $"item {held.Id} has no use";
                return;
            }
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            foreach (var action in row.Actions)
            {
                // The effect of one item times the number used: a Param1 of 50 with 3 used gives
                // 150.
                var amount = action.Param1 * request.Count;
                switch (action.ActionType)
                {
                    case EnergyAction: property.Energy += amount; ack.Changes.Add(Resource(Energy, amount)); break;
                    case GoldAction: property.Gold += amount; ack.Changes.Add(Resource(Gold, amount)); break;
                    case CrystalAction: property.Crystal += amount; ack.Changes.Add(Resource(Crystal, amount)); break;
                    // An action of another type adds nothing and does not stop the use; the items
                    // are still taken below.
                    default: Log.Warning(Category, $"item {held.Id}: action {action.ActionType} is not given by the stand-in"); break;
                }
            }
            ack.Changes.Add(Take(consume, held, request.Count));
            ack.Code = UseCode.Sucess;
            reason = $"{request.Count} of {held.Id} used";
        });
        Log.Info(Category, $"connection {session.Id}: use item {request.Index} x{request.Count}: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
        // Sent after the ack, and only when the use went through, since a refusal leaves the
        // currencies as they were.
        if (ack.Code == UseCode.Sucess) SendProperty(session);
    }

    void OnForge(Connection session, C2SEquipmentCombineReq request)
    {
        var ack = new S2CEquipmentCombineAck { Code = ForgeCode.Error };
        string reason = "";
        _server.Players.Update(session.Account!, player =>
        {
            // A ChipNumber below 1 would need neither fragments nor stones and so give the gear
            // for nothing.
            if (!_gears.TryGetValue(request.EquipmentId, out var gear) || gear.ChipId == 0 || gear.ChipNumber < 1)
            {
                reason = $"gear {request.EquipmentId} is not forged from fragments";
                return;
            }
            var bag = player.BagInfo ??= new PlayerBagInfoProto();
            var formulas = (bag.EquipmentDesgin ??= new EquipmentChipContainerProto()).Items;
            var consume = Consume(player);
            var fragments = formulas.FirstOrDefault(i => i.Id == gear.ChipId);
            // Null both when the rarity has no stone and when the player holds none; either way
            // fragments alone must then cover the price.
            var stones = StoneOfRarity.TryGetValue(gear.RarityType, out var stoneId) ? consume.Items.FirstOrDefault(i => i.Id == stoneId) : null;
            // Fragments are spent first and stones cover the rest. For a gear of 30, a player with
            // 22 fragments pays 22 and 8 stones; one with 40 pays 30 and no stone.
            var fromFragments = Math.Min(fragments?.Number ?? 0, gear.ChipNumber);
            var fromStones = gear.ChipNumber - fromFragments;
            // Checked before either stack is touched, so a refusal never leaves half of the price
            // taken.
            if (fromStones > (stones?.Number ?? 0))
            {
                reason = $"{fragments?.Number ?? 0} fragments and {stones?.Number ?? 0} stones of the {gear.ChipNumber} needed";
                return;
            }
            // The null-forgiving marks hold here: a share above zero means that its stack was
            // found with at least that many.
            if (fromFragments > 0) ack.Changes.Add(Take(formulas, fragments!, fromFragments));
            if (fromStones > 0) ack.Changes.Add(Take(consume.Items, stones!, fromStones));
            var gears = (bag.Equipment ??= new EquipmentContainerProto()).Items;
            // One above the highest index in the bag, and 1 for an empty bag: 1, 2 and 5 give 6.
            // Gaps are not filled.
            var index = gears.Select(g => g.Index).DefaultIfEmpty(0).Max() + 1;
            // Must run before the gear is added below, or heldBefore would find the new gear
            // itself.
            var first = ThingRecords.Note(player, ChangeType.Equip, gear.Id, heldBefore: gears.Any(g => g.Id == gear.Id));
            gears.Add(new EquipmentItemProto { Id = gear.Id, Index = index, Level = 1, MajorValue = gear.MainProperty?.Base ?? 0 });
            ack.Changes.Add(new ItemChangeProto { Type = ChangeType.Equip, Id = gear.Id, Index = index, Count = 1, IsFirstObtain = first });
            ack.Code = ForgeCode.Sucess;
            reason = $"gear {index} forged from {fromFragments} fragments and {fromStones} stones";
        });
        Log.Info(Category, $"connection {session.Id}: forge {request.EquipmentId}: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>
    /// Missing containers are created and attached to the player, so what is changed in the result
    /// is changed in his bag.
    /// </summary>
    static ConsumeContainerProto Consume(PlayerAllInfoProto player) => (player.BagInfo ??= new PlayerBagInfoProto()).Consume ??= new ConsumeContainerProto();

    static ItemChangeProto Resource(int id, int amount) => new() { Type = ChangeType.Resource, Id = id, Count = amount };

    static ItemChangeProto Take(ConsumeContainerProto consume, ItemInfoProto held, int count) => Take(consume.Items, held, count);

    /// <summary>
    /// The caller must have checked that the stack holds the count, as only a stack that reaches
    /// exactly zero is removed. Taking 2 of 5 leaves 3 and reports -2; taking all 5 drops the
    /// stack, whose id and index are still read for the report.
    /// </summary>
    static ItemChangeProto Take(List<ItemInfoProto> stacks, ItemInfoProto held, int count)
    {
        held.Number -= count;
        if (held.Number == 0) stacks.Remove(held);
        return new ItemChangeProto { Type = ChangeType.Item, Id = held.Id, Index = held.Index, Count = -count };
    }

    void SendProperty(Connection session)
    {
        // Reads the player anew after the update has ended; without a snapshot or a property
        // record nothing is sent.
        if (_server.Players.Snapshot(session.Account!) is var (player, _) && player.PropertyBaseInfo is { } property)
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }

    sealed record ItemAction(int ActionType, int Param1, int Param2);

    sealed record ItemRow(int Id, ItemAction[]? Actions);

    sealed record MainProperty(int Type, int Base, int Max);

    sealed record GearRow(int Id, int RarityType, int ChipId, int ChipNumber, MainProperty? MainProperty);
}
