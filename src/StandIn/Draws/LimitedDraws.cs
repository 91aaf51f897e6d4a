using System.Globalization;
using StandIn.Battles;
using StandIn.Friends;
using StandIn.Mail;
using InfoCode = Orlin.ProjectMirel.Protocol.S2CLimitLotteryInfoAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CLimitLotteryPickAck.ResultCode;

namespace StandIn.Draws;

/// <summary>
/// The limited draw: a week's window opened the day before the stand-in starts, offering the purple and better heroes
/// of the lottery for draw items at the diamond draws' prices. Each hero drawn scores ten; the ranking holds the
/// players who drew in the window. A single draw is free once a day, and for every hundred points scored. When the
/// window ends by the server's clock its ranking brackets are paid once, by mail, to the stored players placed in
/// them, and the next window opens at once, so a server that runs on finds the draw open every day of the week.
/// Window and scores are kept in <see cref="LimitedDrawState.FileName"/>, so that a restart within the window keeps
/// them and the payment is never made twice.
/// </summary>
public sealed class LimitedDraws
{
    const string Category = "StandIn";
    const int ScorePerHero = 10, FreePerScore = 100;
    static readonly TimeSpan FreeEvery = TimeSpan.FromDays(1);

    /// <summary>The mail of a paid bracket; "{0}" is the player's place, 1 for the first.</summary>
    public const string RewardTitle = "限时召唤排名奖励", RewardText = "恭喜您在限时召唤活动中获得第{0}名，排名奖励请查收附件。";

    /// <summary>Rivals who drew before anyone connected, so that each window's ranking has a head to climb.</summary>
    static readonly (string Name, int Score)[] Rivals = [("星野", 260), ("白桦", 180), ("青柠", 120), ("赤砂", 60)];

    /// <summary>The brackets of the final ranking: places from, to, and the draw items each place in them earns.</summary>
    static readonly (int Min, int Max, int DrawItems)[] Brackets = [(1, 1, 2800), (2, 10, 1000)];

    readonly StandInServer _server;
    readonly SampleTables _tables;
    readonly DrawTables _draws;
    readonly Random _random;
    readonly LimitedDrawState _state;
    readonly Lock _gate = new();

    LimitedDraws(StandInServer server, SampleTables tables, DrawTables draws, Random random)
    {
        _server = server;
        _tables = tables;
        _draws = draws;
        _random = random;
        _state = StateFile.Load<LimitedDrawState>(server, LimitedDrawState.FileName, "the limited draw", "限时召唤");
        if (_state.End == 0)
        {
            Open();
            Save();
        }
        else Settle();
    }

    internal static void Register(StandInServer server, SampleTables tables, DrawTables draws, Random random)
    {
        var handler = new LimitedDraws(server, tables, draws, random);
        server.RegisterHandler<C2SLimitLotteryInfoReq>(handler.OnInfo);
        server.RegisterHandler<C2SLimitLotteryPickReq>(handler.OnPick);
        // A player who enters after the window's end finds his reward in his mailbox.
        server.EnteringGame += _ => handler.Settle();
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    bool IsOpen
    {
        get
        {
            lock (_gate) return Now >= _state.Start && Now <= _state.End;
        }
    }

    IReadOnlyList<int> Offer => _draws.DiamondPool.Where(id => _draws.Heroes[id].Rarity >= DrawTables.Purple).ToArray();

    /// <summary>Opens a window of a week from the day before now, its ranking headed by the rivals; the lock is held or not needed.</summary>
    void Open()
    {
        _state.Paid = false;
        var now = _server.Options.Clock.GetUtcNow();
        _state.Start = now.AddDays(-1).ToUnixTimeMilliseconds();
        _state.End = now.AddDays(6).ToUnixTimeMilliseconds();
        _state.Scores = [.. Rivals.Select((r, i) => new LimitedDrawState.Entry { PlayerId = ulong.MaxValue - (ulong)i, Name = r.Name, Score = r.Score })];
    }

    void Save() => StateFile.Save(_state, _server.Options.DataFolder, LimitedDrawState.FileName, "the limited draw");

    /// <summary>
    /// Pays the brackets of a window that has ended, once: each stored player placed in a bracket gets its rewards by
    /// mail; then the next window opens. The mark, the new window and the mails are kept together or not at all, so
    /// that no restart pays it again and none loses it; a window already marked paid (by a file of an earlier run)
    /// only opens the next.
    /// </summary>
    void Settle() => RequestWrites.Own(_server, "the limited draw's brackets", SettleNow);

    void SettleNow()
    {
        List<(ulong PlayerId, int Place)> paid = [];
        lock (_gate)
        {
            if (Now <= _state.End) return;
            var ranking = Ranking();
            if (!_state.Paid)
                for (var i = 0; i < ranking.Count; i++)
                    if (Bracket(i + 1) is not null && _server.Players.FindByPlayerId(ranking[i].PlayerId) is not null) paid.Add((ranking[i].PlayerId, i + 1));
            Open();
            Save();
        }
        foreach (var (playerId, place) in paid)
        {
            if (_server.Players.FindByPlayerId(playerId) is not { } account) continue;
            var mail = new MailItemProto
            {
                Type = MailItemProto.TypeEnum.System, Title = RewardTitle, Content = string.Format(CultureInfo.InvariantCulture, RewardText, place), Expires = 30,
            };
            mail.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Item, CardDraws.DrawItemId, Bracket(place)!.Value.DrawItems));
            Mailbox.Deliver(_server, account, mail);
        }
        Log.Info(Category, $"limited draw: the window ended, {paid.Count} players paid their brackets");
    }

    static (int Min, int Max, int DrawItems)? Bracket(int place) =>
        Brackets.Cast<(int Min, int Max, int DrawItems)?>().FirstOrDefault(b => b!.Value.Min <= place && place <= b.Value.Max);

    /// <summary>The window's drawers by score, the higher first; the lock is held.</summary>
    List<LimitedDrawState.Entry> Ranking() => [.. _state.Scores.OrderByDescending(e => e.Score)];

    void OnInfo(Connection session, C2SLimitLotteryInfoReq request)
    {
        Settle();
        var ack = new S2CLimitLotteryInfoAck { Code = IsOpen ? InfoCode.Success : InfoCode.NotOpen };
        if (ack.Code == InfoCode.Success)
        {
            var config = new LimitLotteryInfoProto.ConfigProto { FreePerScore = FreePerScore, Cost = _draws.Global.DiamondPacPrice, CostAdvance = _draws.Global.Packs10Price };
            lock (_gate) (config.StartTime, config.EndTime) = (_state.Start, _state.End);
            config.Heros.AddRange(Offer);
            foreach (var (min, max, items) in Brackets)
            {
                var bracket = new LimitLotteryInfoProto.ConfigProto.RankingReward { Min = min, Max = max };
                bracket.Rewards.Add(new ThingProto { Type = ItemChangeProto.ItemType.Item, Id = CardDraws.DrawItemId, Count = items });
                config.RankingRewards.Add(bracket);
            }
            ack.ConfigInfo = config;
            ack.Info = Info(session.Account!);
        }
        Log.Info(Category, $"connection {session.Id}: limited draw info: {ack.Code}");
        session.Reply(ack);
    }

    void OnPick(Connection session, C2SLimitLotteryPickReq request)
    {
        Settle();
        var ack = new S2CLimitLotteryPickAck { Code = PickCode.Error };
        int count = request.IsNormal ? 1 : 10;
        var account = session.Account!;
        var playerId = account.Player?.PlayerId ?? 0;
        var timedFree = request.IsNormal && Now >= NextFree(account);
        var bankedFree = request.IsNormal && !timedFree && Banked(playerId) > 0;
        int price = timedFree || bankedFree ? 0 : request.IsNormal ? _draws.Global.DiamondPacPrice : _draws.Global.Packs10Price;
        string name = "";
        var open = IsOpen;
        _server.Players.Update(account, player =>
        {
            name = player.Name ?? "";
            var items = PlayerItems.DrawItems(player);
            if (!open) ack.Code = PickCode.NotOpen;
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
                if (_state.Scores.Find(e => e.PlayerId == playerId) is not { } entry) _state.Scores.Add(entry = new LimitedDrawState.Entry { PlayerId = playerId, Name = name });
                entry.Score += ScorePerHero * count;
                if (bankedFree) entry.FreeUsed++;
                Save();
            }
            if (timedFree) _server.Players.UpdateSocial(account, s => s.Activities.LimitedDrawNextFree = Now + (long)FreeEvery.TotalMilliseconds);
            ack.Info = Info(account);
        }
        Log.Info(Category, $"connection {session.Id}: limited draw of {count}: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
    }

    long NextFree(Account account) => _server.Players.ReadSocial(account, s => s.Activities.LimitedDrawNextFree);

    /// <summary>The free draws the player's points have banked and he has not used.</summary>
    int Banked(ulong playerId)
    {
        lock (_gate) return _state.Scores.Find(e => e.PlayerId == playerId) is { } entry ? Math.Max(0, entry.Score / FreePerScore - entry.FreeUsed) : 0;
    }

    /// <summary>The player's score, place, free draws and pity count (every hero offered is purple or better), with the ranking by score.</summary>
    LimitLotteryInfoProto Info(Account account)
    {
        var playerId = account.Player?.PlayerId ?? 0;
        var nextFree = NextFree(account);
        var banked = Banked(playerId);
        lock (_gate)
        {
            var ranking = Ranking();
            var info = new LimitLotteryInfoProto
            {
                Score = _state.Scores.Find(e => e.PlayerId == playerId)?.Score ?? 0,
                ScoreFreeEnableCount = banked,
                NextFreeTime = nextFree,
                TryMustGetPurpleCount = 1,
                RaningValue = ranking.FindIndex(e => e.PlayerId == playerId),
            };
            info.Rankings.AddRange(ranking.Select(e => new LimitLotteryInfoProto.RankingInfoProto { Name = e.Name, Score = e.Score }));
            return info;
        }
    }
}
