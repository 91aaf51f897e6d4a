using StandIn.Battles;
using StandIn.Friends;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CLimitLotteryInfoAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CLimitLotteryPickAck.ResultCode;

namespace StandIn.Draws;

/// <summary>
/// The limited draw: a week's window opened the day before the stand-in starts, offering the purple and better heroes
/// of the lottery for draw items at the diamond draws' prices. Each hero drawn scores ten; the ranking holds the
/// players who drew while the stand-in runs. A single draw is free once a day, and for every hundred points scored.
/// </summary>
public sealed class LimitedDraws
{
    const string Category = "StandIn";
    const int ScorePerHero = 10, FreePerScore = 100;
    static readonly TimeSpan FreeEvery = TimeSpan.FromDays(1);

    readonly StandInServer _server;
    readonly SampleTables _tables;
    readonly DrawTables _draws;
    readonly Random _random;
    readonly long _start, _end;
    readonly Dictionary<ulong, LimitLotteryInfoProto.RankingInfoProto> _scores = [];
    readonly Dictionary<ulong, int> _freeUsed = [];
    readonly Lock _gate = new();

    LimitedDraws(StandInServer server, SampleTables tables, DrawTables draws, Random random)
    {
        _server = server;
        _tables = tables;
        _draws = draws;
        _random = random;
        _start = server.Options.Clock.GetUtcNow().AddDays(-1).ToUnixTimeMilliseconds();
        _end = server.Options.Clock.GetUtcNow().AddDays(6).ToUnixTimeMilliseconds();
        // Rivals who drew before anyone connected, so that the ranking has a head to climb.
        (string Name, int Score)[] rivals = [("星野", 260), ("白桦", 180), ("青柠", 120), ("赤砂", 60)];
        for (var i = 0; i < rivals.Length; i++)
            _scores[ulong.MaxValue - (ulong)i] = new LimitLotteryInfoProto.RankingInfoProto { Name = rivals[i].Name, Score = rivals[i].Score };
    }

    internal static void Register(StandInServer server, SampleTables tables, DrawTables draws, Random random)
    {
        var handler = new LimitedDraws(server, tables, draws, random);
        server.RegisterHandler<C2SLimitLotteryInfoReq>(handler.OnInfo);
        server.RegisterHandler<C2SLimitLotteryPickReq>(handler.OnPick);
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    bool IsOpen => Now >= _start && Now <= _end;

    IReadOnlyList<int> Offer => _draws.DiamondPool.Where(id => _draws.Heroes[id].Rarity >= DrawTables.Purple).ToArray();

    void OnInfo(Connection session, C2SLimitLotteryInfoReq request)
    {
        var ack = new S2CLimitLotteryInfoAck { Code = IsOpen ? InfoCode.Success : InfoCode.NotOpen };
        if (IsOpen)
        {
            var config = new LimitLotteryInfoProto.ConfigProto
            {
                StartTime = _start, EndTime = _end, FreePerScore = FreePerScore,
                Cost = _draws.Global.DiamondPacPrice, CostAdvance = _draws.Global.Packs10Price,
            };
            config.Heros.AddRange(Offer);
            config.RankingRewards.Add(Bracket(1, 1, CardDraws.DrawItemId, 2800));
            config.RankingRewards.Add(Bracket(2, 10, CardDraws.DrawItemId, 1000));
            ack.ConfigInfo = config;
            ulong playerId = 0;
            _server.Players.Update(session.Account!, player => playerId = player.PlayerId);
            ack.Info = Info(session.Account!, playerId);
        }
        Log.Info(Category, $"connection {session.Id}: limited draw info: {ack.Code}");
        session.Reply(ack);
    }

    static LimitLotteryInfoProto.ConfigProto.RankingReward Bracket(int min, int max, int itemId, int count)
    {
        var bracket = new LimitLotteryInfoProto.ConfigProto.RankingReward { Min = min, Max = max };
        bracket.Rewards.Add(new ThingProto { Type = ItemChangeProto.ItemType.Item, Id = itemId, Count = count });
        return bracket;
    }

    void OnPick(Connection session, C2SLimitLotteryPickReq request)
    {
        var ack = new S2CLimitLotteryPickAck { Code = PickCode.Error };
        int count = request.IsNormal ? 1 : 10;
        var account = session.Account!;
        ulong playerId = 0;
        _server.Players.Update(account, player => playerId = player.PlayerId);
        var timedFree = request.IsNormal && Now >= NextFree(account);
        var bankedFree = request.IsNormal && !timedFree && Banked(playerId) > 0;
        int price = timedFree || bankedFree ? 0 : request.IsNormal ? _draws.Global.DiamondPacPrice : _draws.Global.Packs10Price;
        string name = "";
        _server.Players.Update(account, player =>
        {
            playerId = player.PlayerId;
            name = player.Name ?? "";
            var items = PlayerItems.DrawItems(player);
            if (!IsOpen) ack.Code = PickCode.NotOpen;
            else if (price > 0 && (items?.Number ?? 0) < price) ack.Code = PickCode.MoneyLess;
            else if (PlayerItems.HeroRoom(player) < count) ack.Code = PickCode.HeroSlotSpaceNotEnough;
            else
            {
                var offer = Offer;
                for (int i = 0; i < count; i++)
                    if (PlayerItems.GiveHero(_tables, player, offer[_random.Next(offer.Count)]) is { } change) ack.Changes.Add(change);
                if (price > 0) ack.Changes.Add(PlayerItems.Spend(player, items!, price));
                ack.Code = PickCode.Success;
            }
        });
        if (ack.Code == PickCode.Success)
        {
            lock (_gate)
            {
                if (!_scores.TryGetValue(playerId, out var entry)) _scores[playerId] = entry = new LimitLotteryInfoProto.RankingInfoProto { Name = name };
                entry.Score += ScorePerHero * count;
                if (bankedFree) _freeUsed[playerId] = _freeUsed.GetValueOrDefault(playerId) + 1;
            }
            if (timedFree) _server.Players.UpdateSocial(account, s => s.Activities.LimitedDrawNextFree = Now + (long)FreeEvery.TotalMilliseconds);
            ack.Info = Info(account, playerId);
        }
        Log.Info(Category, $"connection {session.Id}: limited draw of {count}: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
    }

    long NextFree(Account account) => _server.Players.ReadSocial(account, s => s.Activities.LimitedDrawNextFree);

    /// <summary>The free draws the player's points have banked and he has not used.</summary>
    int Banked(ulong playerId)
    {
        lock (_gate) return Math.Max(0, (_scores.GetValueOrDefault(playerId)?.Score ?? 0) / FreePerScore - _freeUsed.GetValueOrDefault(playerId));
    }

    /// <summary>The player's score, place, free draws and pity count (every hero offered is purple or better), with the ranking by score.</summary>
    LimitLotteryInfoProto Info(Account account, ulong playerId)
    {
        var nextFree = NextFree(account);
        var banked = Banked(playerId);
        lock (_gate)
        {
            var ranking = _scores.OrderByDescending(p => p.Value.Score).ToList();
            int score = _scores.GetValueOrDefault(playerId)?.Score ?? 0;
            var info = new LimitLotteryInfoProto
            {
                Score = score,
                ScoreFreeEnableCount = banked,
                NextFreeTime = nextFree,
                TryMustGetPurpleCount = 1,
                RaningValue = ranking.FindIndex(p => p.Key == playerId),
            };
            info.Rankings.AddRange(ranking.Select(p => new LimitLotteryInfoProto.RankingInfoProto { Name = p.Value.Name, Score = p.Value.Score }));
            return info;
        }
    }
}
