using StandIn.Battles;
using Code = Orlin.ProjectMirel.Protocol.S2CHeroLotteryAck.ResultCode;
using Kind = Orlin.ProjectMirel.Protocol.C2SHeroLotteryReq.LotteryType;

namespace StandIn.Draws;

/// <summary>
/// The hero draws against the stored player: the friend draw paid with friend points, the single and ten diamond
/// draws paid with draw items, each single draw free once its cool-down has passed; the drawn heroes join the
/// player's hero bag. Single diamond draws count down to a guaranteed purple hero (the first one is guaranteed), and
/// so does the first ten draw. The past draws are kept in the player's file (<see cref="DrawRecord"/>).
/// </summary>
public sealed class CardDraws
{
    const string Category = "StandIn";
    public const int DrawReq = 1246;
    public const int DrawItemId = 40000114;

    readonly StandInServer _server;
    readonly SampleTables _tables;
    readonly DrawTables _draws;
    readonly Random _random;

    CardDraws(StandInServer server, SampleTables tables, DrawTables draws, Random random)
    {
        _server = server;
        _tables = tables;
        _draws = draws;
        _random = random;
    }

    /// <summary>Registers the draw and record requests; without readable tables neither is, and the reason is logged.</summary>
    public static void Register(StandInServer server, Random? random = null)
    {
        if (SampleTables.Shipped(out var error) is not { } tables || DrawTables.Shipped(out error) is not { } draws)
        {
            Log.Error(Category, "hero draws are not answered: " + error);
            return;
        }
        var handler = new CardDraws(server, tables, draws, random ?? new Random());
        server.RegisterHandler<C2SHeroLotteryReq>(handler.OnDraw);
        server.RegisterHandler<C2SGetLotteryRecordReq>(handler.OnRecords);
        LimitedDraws.Register(server, tables, draws, random ?? new Random());
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    void OnDraw(Connection session, C2SHeroLotteryReq request)
    {
        var ack = new S2CHeroLotteryAck { Code = Code.Error };
        string reason = "";
        _server.Players.UpdateRecord(session.Account!, DrawRecord.Kind, (player, record) =>
        {
            var state = player.LotteryInfo ??= new PlayerLotteryInfoProto();
            var global = _draws.Global;
            int count = request.Type == Kind.DiamondTen ? 10 : 1;
            bool free = request.Type switch
            {
                Kind.Friendship => Now >= state.NextFreeFriendTryTime,
                Kind.Diamond => Now >= state.NextFreeDiamondTryTime,
                _ => false,
            };
            int price = free ? 0 : request.Type switch
            {
                Kind.Friendship => global.FriendPackPrice,
                Kind.Diamond => global.DiamondPacPrice,
                Kind.DiamondTen => global.Packs10Price,
                _ => -1,
            };
            var friends = player.FriendInfo ??= new FriendInfoProto();
            var items = PlayerItems.DrawItems(player);
            if (price < 0) reason = $"an unknown kind {request.Type}";
            else if (request.Type == Kind.Friendship && friends.FriendshipValue < price) reason = $"{friends.FriendshipValue} friend points of {price}";
            else if (request.Type != Kind.Friendship && (items?.Number ?? 0) < price) reason = $"{items?.Number ?? 0} draw items of {price}";
            else if (PlayerItems.HeroRoom(player) < count)
            {
                ack.Code = Code.HeroSlotSpaceNotEnough;
                reason = $"room for {PlayerItems.HeroRoom(player)} heroes of {count}";
            }
            if (reason.Length > 0) return;

            foreach (int heroId in Pick(request.Type, state, count, Owned(player)))
                if (PlayerItems.GiveHero(_tables, player, heroId) is { } change) ack.Heros.Add(change);
            if (request.Type == Kind.Friendship)
            {
                friends.FriendshipValue -= price;
                if (free) ack.NextFreeTime = state.NextFreeFriendTryTime = Now + global.FriendPackCD * 1000L;
            }
            else if (price > 0)
            {
                ack.Heros.Add(PlayerItems.Spend(player, items!, price));
            }
            if (request.Type == Kind.Diamond && free) ack.NextFreeTime = state.NextFreeDiamondTryTime = Now + global.DiamondPackCD * 1000L;
            ack.FriendshipValue = friends.FriendshipValue;
            ack.TryDiamondMustGetPurpleCount = state.TryDiamondMustGetPurpleCount;
            ack.IsDiamondFirstAlready = state.IsDiamondFirstAlready;
            ack.Code = Code.Success;
            reason = $"{ack.Heros.Count(h => h.Type == ItemChangeProto.ItemType.Hero)} heroes for {price}";
            Remember(record, ack.Heros);
        });
        Log.Info(Category, $"connection {session.Id}: {request.Type} draw: {ack.Code} ({reason})");
        session.Reply(RequiredRecords.Fill(ack));
    }

    static HashSet<int> Owned(PlayerAllInfoProto player) =>
        [.. (player.HerosBagInfo?.HerosInfo ?? []).Select(h => h.PropertyBaseInfo?.Id ?? 0)];

    /// <summary>
    /// The heroes of one draw. A single diamond draw is purple when the countdown has reached it (the first single
    /// diamond draw always), which starts the countdown again, as does a purple hero drawn by chance; the first ten
    /// draw holds one purple hero. A promised purple hero is one the player has not got while there is one: the
    /// starting team holds purple heroes, and the promise was of a new one.
    /// </summary>
    IEnumerable<int> Pick(Kind kind, PlayerLotteryInfoProto state, int count, IReadOnlySet<int> owned)
    {
        var purples = _draws.PurplePool;
        if (kind == Kind.Friendship) return [Any(_draws.FriendPool)];
        if (kind == Kind.DiamondTen)
        {
            var ten = Enumerable.Range(0, count).Select(_ => Any(_draws.DiamondPool)).ToList();
            if (!state.IsDiamondTenFirstAlready && purples.Count > 0 && !ten.Any(id => purples.Contains(id))) ten[_random.Next(count)] = Promised(purples, owned);
            state.IsDiamondTenFirstAlready = true;
            return ten;
        }
        bool guaranteed = !state.IsDiamondFirstAlready || state.TryDiamondMustGetPurpleCount <= 1;
        int heroId = guaranteed && purples.Count > 0 ? Promised(purples, owned) : Any(_draws.DiamondPool);
        state.IsDiamondFirstAlready = true;
        state.TryDiamondMustGetPurpleCount = purples.Contains(heroId) ? _draws.Global.PlayerDiamondPackTimes : state.TryDiamondMustGetPurpleCount - 1;
        return [heroId];
    }

    int Any(IReadOnlyList<int> pool) => pool[_random.Next(pool.Count)];

    /// <summary>A purple hero the player lacks, or any purple one when he has them all.</summary>
    int Promised(IReadOnlyList<int> purples, IReadOnlySet<int> owned) =>
        purples.Where(id => !owned.Contains(id)).ToList() is { Count: > 0 } unowned ? Any(unowned) : Any(purples);

    void Remember(DrawRecord record, IEnumerable<ItemChangeProto> changes)
    {
        foreach (var change in changes.Where(c => c.Type == ItemChangeProto.ItemType.Hero))
            record.Draws.Add(new LotteryRecordProto { HeroId = change.Id, Rarity = _draws.Heroes[change.Id].Rarity, Time = Now });
    }

    void OnRecords(Connection session, C2SGetLotteryRecordReq request)
    {
        var ack = new S2CLotteryRecordAck();
        ack.Records.AddRange(_server.Players.ReadRecord(session.Account!, DrawRecord.Kind, record => record.Draws.Select(r => ProtoCodec.Copy(r)).ToList()));
        Log.Info(Category, $"connection {session.Id}: {ack.Records.Count} past draws");
        session.Reply(ack);
    }
}
