/*
 * Answers the clients' requests to list, grab and send red packets, and sells extra sends through
 * BuyExtraSend. Register loads the tables, builds the object with its saved state and hooks up the
 * three handlers. A request takes the gate, lets TurnDay reset a stale day before any count is
 * read, then works on the shared state; the handlers save it before letting the gate go and reply
 * afterwards. TurnDay, Send, Pick and Visible take no lock themselves, so their callers must hold
 * it. Rewards and prices change the player through the player store, while packets, counts and
 * cool-downs live in the state.
 */
using StandIn.Battles;
using StandIn.Campaign;
using BuyCode = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using PickCode = Orlin.ProjectMirel.Protocol.S2CRankingPickRedPackAck.ResultCode;
using SendCode = Orlin.ProjectMirel.Protocol.S2CRankingSendRedPacksAck.CodeResult;

namespace StandIn.Arena;

/// <summary>
/// The red packets of the arena (kind 0) and of the guilds (kind 1). A player placed within the ranks of the packet
/// table may send one packet of a kind a day (more bought with crystals); it holds the row's grabs, and each grab gives
/// the row's reputation (arena) or contribution (guild) and crystals shared out over its grabs, and its drops by
/// chance. A guild packet is for the sender's guild mates only. The ladder's ready-made players send theirs at the
/// start of each day. Everything is kept in <see cref="RedPackState.FileName"/> beside the players.
/// </summary>
public sealed class RedPacks
{
    const string Category = "StandIn";
    const int Arena = 0, Guild = 1;

    readonly StandInServer _server;
    /// <summary>
    /// Null when the tables could not be read; requests are then answered with their error code and
    /// the saved state is left untouched.
    /// </summary>
    readonly RedPackTables? _tables;
    /// <summary>
    /// Only its presence matters here: without it a grab still pays crystals and reputation or
    /// contribution, but rolls no drops.
    /// </summary>
    readonly SampleTables? _sample;
    /// <summary>
    /// Guards _state, whose lists and dictionaries are changed by requests of different
    /// connections; count checks and the changes that rest on them must stay inside one hold of it.
    /// </summary>
    readonly object _gate = new();
    readonly RedPackState _state;

    RedPacks(StandInServer server, RedPackTables? tables, SampleTables? sample)
    {
        _server = server;
        _tables = tables;
        _sample = sample;
        _state = RedPackState.Load(server.Options.DataFolder, () => server.FileRefused("红包"));
    }

    public static RedPacks Register(StandInServer server)
    {
        var tables = RedPackTables.Load(SampleTables.DefaultFolder, out var error);
        if (tables is null) Log.Error(Category, "the red packets are refused: " + error);
        // The handlers are registered even without tables, so that a client still gets an answer,
        // with the error code.
        var packs = new RedPacks(server, tables, SampleTables.Shipped(out _));
        server.RegisterHandler<C2SRedPackListReq>(packs.OnList);
        server.RegisterHandler<C2SRankingPickRedPackReq>(packs.OnPick);
        server.RegisterHandler<C2SRankingSendRedPacksReq>(packs.OnSend);
        return packs;
    }

    long NowMs => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    int GuildOf(PlayerAllInfoProto player) => _server.Chat.GuildOf(player);

    /// <summary>The sender's place, zero-based, which names his packet and picks its row.</summary>
    int RankValueOf(ulong playerId) => (_server.Arena?.PlaceOf(playerId) ?? int.MaxValue) - 1;

    /// <summary>A new day drops the packets and the day's counts; the ladder's players send theirs again.</summary>
    void TurnDay()
    {
        // Any difference in the date resets the day, not only a later one. A fresh state holds the
        // default date, so its first request also comes through here and puts the ladder's packets
        // out.
        var day = _server.Today;
        if (day == _state.Day || _tables is null) return;
        _state.Day = day;
        _state.Packets.Clear();
        _state.Picks.Clear();
        _state.SendsUsed.Clear();
        _state.SendsBought.Clear();
        _state.CoolDowns.Clear();
        // Ladder players are looked up by account and send only while their present place has an
        // arena row. Calling Send directly leaves SendsUsed alone, since only OnSend counts a use.
        foreach (var (account, _, _, _, _) in SampleLadder.Players)
            if (_server.Players.Find(account)?.Player is { } sender && _tables.Arena.ContainsKey(RankValueOf(sender.PlayerId) + 1))
                Send(sender, Arena);
        Log.Info(Category, $"red packets: a new day, {_state.Packets.Count} packets of the ladder's players out");
    }

    /// <summary>Puts the sender's packet of a kind out; null when his rank has no row.</summary>
    RedPackState.Packet? Send(PlayerAllInfoProto sender, int kind)
    {
        // Zero-based, while table rows count from one: place 3 gives rank 2 and reads the row of
        // Rank 3. Without an arena the value is int.MaxValue - 1, so adding one cannot overflow
        // and simply finds no row.
        var rank = RankValueOf(sender.PlayerId);
        if (_tables?.Rows(kind).GetValueOrDefault(rank + 1) is not { } row) return null;
        // Keeps at most one packet per sender and kind; a new one replaces the emptied one.
        _state.Packets.RemoveAll(p => p.Kind == kind && p.SenderId == sender.PlayerId);
        var packet = new RedPackState.Packet
        {
            Kind = kind, SenderId = sender.PlayerId, RedPackId = rank, GuildId = kind == Guild ? GuildOf(sender) : 0, CurCount = row.Times, MaxCount = row.Times,
        };
        _state.Packets.Add(packet);
        return packet;
    }

    /// <summary>
    /// Null when the sender is no longer found in the player store; OnList drops such packets from
    /// its answer through OfType.
    /// </summary>
    RankingRedPackProto? Proto(RedPackState.Packet packet) =>
        _server.Players.FindByPlayerId(packet.SenderId)?.Player is { } sender
            ? new RankingRedPackProto { PlayerInfo = SampleLadder.Summary(_server, sender), RedPackId = packet.RedPackId, CurCount = packet.CurCount, MaxCount = packet.MaxCount }
            : null;

    /// <summary>The packets of a kind the player may see: all arena packets, his own guild's guild packets.</summary>
    IEnumerable<RedPackState.Packet> Visible(PlayerAllInfoProto me, int kind)
    {
        var guild = kind == Guild ? GuildOf(me) : 0;
        // The query is lazy and reads the live packet list, so it must be enumerated while the
        // gate is still held. A viewer without a guild has guild 0 and sees no guild packets.
        return _state.Packets.Where(p => p.Kind == kind && (kind == Arena || guild != 0 && p.GuildId == guild)).OrderBy(p => p.RedPackId);
    }

    void OnList(Connection session, C2SRedPackListReq request)
    {
        var kind = (int)request.Type;
        var ack = new S2CRedPackListAck { Code = S2CRedPackListAck.ResultCode.Error };
        if (_tables is not null && session.Account!.Player is { } me)
        {
            lock (_gate)
            {
                TurnDay();
                var key = RedPackState.Key(me.PlayerId, kind);
                ack.Code = S2CRedPackListAck.ResultCode.Success;
                ack.RedPackPickCount = _state.Picks.GetValueOrDefault(key);
                // Expired cool-downs stay in the list until the day turns, so they are filtered
                // out here by time.
                ack.PickCoolDownTimes.AddRange(_state.CoolDowns.Where(c => c.PlayerId == me.PlayerId && c.Kind == kind && c.OverTime > NowMs)
                    .Select(c => new RedPackCoolDownTimeProto { RedPackId = c.RedPackId, OverTime = c.OverTime }));
                ack.BuySendRedPackTimes = _state.SendsBought.GetValueOrDefault(key);
                // One free send plus the bought ones, less those used: 2 bought and 1 used leave
                // 2.
                ack.RedPackRemainSendCount = Math.Max(0, 1 + ack.BuySendRedPackTimes - _state.SendsUsed.GetValueOrDefault(key));
                ack.RedPacks.AddRange(Visible(me, kind).Select(Proto).OfType<RankingRedPackProto>());
                var rank = RankValueOf(me.PlayerId);
                // The wire always carries the player's last place: outside the sending places it is still his own
                // (-1 without a place, which the screen leaves blank), only without a packet of his.
                var sender = _tables.Rows(kind).ContainsKey(rank + 1) && (kind == Arena || GuildOf(me) != 0);
                var mine = sender ? _state.Packets.Find(p => p.Kind == kind && p.SenderId == me.PlayerId) : null;
                ack.CurSendInfo = new S2CRedPackListAck.CurSendRedPackProto { LastRankingValue = rank == int.MaxValue - 1 ? -1 : rank, SendingInfo = mine is null ? null : Proto(mine) };
                // Listing saves too, because TurnDay may just have replaced the day's packets and
                // counts.
                _state.Save(_server.Options.DataFolder);
            }
        }
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnPick(Connection session, C2SRankingPickRedPackReq request)
    {
        var kind = (int)request.Type;
        var ack = new S2CRankingPickRedPackAck { Code = PickCode.Error };
        var account = session.Account!;
        if (_tables is not null && account.Player is { } me)
        {
            lock (_gate)
            {
                TurnDay();
                Pick(account, me, kind, request.RedPackId, ack);
                _state.Save(_server.Options.DataFolder);
            }
        }
        Log.Info(Category, $"connection {session.Id}: red packet {kind}/{request.RedPackId} grabbed: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
        // Sent after the grab's answer, from a snapshot taken after the update, so that the client
        // shows the new crystals and contribution.
        if (ack.Code == PickCode.Success && _server.Players.Snapshot(account) is var (player, _))
            session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = player.PropertyBaseInfo });
    }

    /// <summary>
    /// The first check that fails decides the code, and nothing is changed until all have passed.
    /// OnPick has already made sure that the tables are there.
    /// </summary>
    void Pick(Account account, PlayerAllInfoProto me, int kind, int id, S2CRankingPickRedPackAck ack)
    {
        var key = RedPackState.Key(me.PlayerId, kind);
        var packet = _state.Packets.Find(p => p.Kind == kind && p.RedPackId == id);
        var coolDown = _state.CoolDowns.Find(c => c.PlayerId == me.PlayerId && c.Kind == kind && c.RedPackId == id && c.OverTime > NowMs);
        if (packet is null) ack.Code = PickCode.NoFoundRedPackError;
        else if (packet.SenderId == me.PlayerId) ack.Code = PickCode.NoInSending;
        else if (kind == Guild && (packet.GuildId == 0 || packet.GuildId != GuildOf(me))) ack.Code = PickCode.GuildNotMatch;
        else if (packet.CurCount < 1) ack.Code = PickCode.RedPackIsEmptyError;
        else if (_state.Picks.GetValueOrDefault(key) >= _tables!.PickMax(me.PropertyBaseInfo?.VipLevel ?? 0, kind)) ack.Code = PickCode.NoEnoughTimesError;
        else if (coolDown is not null) ack.Code = PickCode.InCDError;
        else
        {
            // The id is the sender's zero-based place when he sent, so adding one leads back to
            // the row Send filled the packet from, even if his place has changed since.
            var row = _tables.Rows(kind)[packet.RedPackId + 1];
            // Keeps the divisions below from dividing by zero. They round down: 100 crystals over
            // 3 grabs pay 33 each, and the remaining 1 is paid to nobody.
            int shares = Math.Max(1, row.Times);
            packet.CurCount--;
            _state.Picks[key] = _state.Picks.GetValueOrDefault(key) + 1;
            // The table's seconds become milliseconds; the long factor keeps the product from
            // overflowing an int.
            ack.OverTime = NowMs + _tables.Global.RedPackCD * 1000L;
            _state.CoolDowns.Add(new RedPackState.CoolDown { PlayerId = me.PlayerId, Kind = kind, RedPackId = id, OverTime = ack.OverTime });
            ack.Code = PickCode.Success;
            ack.Crystal = row.Crystal / shares;
            // Only the kind's own currency is set; the other stays 0 in the answer, so the update
            // below can add both without asking for the kind.
            if (kind == Guild) ack.GuildContribution = row.Contribute / shares;
            else ack.Reputation = row.Reputation / shares;
            _server.Players.Update(account, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                property.Crystal += ack.Crystal;
                property.GuildContribution += ack.GuildContribution;
                player.ReputationValue += ack.Reputation;
                if (_sample is null) return;
                // Each drop is rolled on its own against ten thousand: a probability of 2500 hits
                // one time in four, and one grab may give several drops or none.
                foreach (var drop in row.Drops ?? [])
                    if (Random.Shared.Next(10000) < drop.Probability) ack.Items.AddRange(PlayerRewards.Give(player, drop.Type, drop.Id, 1));
            });
        }
    }

    void OnSend(Connection session, C2SRankingSendRedPacksReq request)
    {
        var kind = (int)request.Type;
        var ack = new S2CRankingSendRedPacksAck { Code = SendCode.Error };
        if (_tables is not null && session.Account!.Player is { } me)
        {
            lock (_gate)
            {
                TurnDay();
                var key = RedPackState.Key(me.PlayerId, kind);
                var remain = 1 + _state.SendsBought.GetValueOrDefault(key) - _state.SendsUsed.GetValueOrDefault(key);
                // Refusals are tested from the lasting to the passing: no right to send, a packet
                // with grabs left, no sends left. An emptied packet does not block a new one.
                if (!_tables.Rows(kind).ContainsKey(RankValueOf(me.PlayerId) + 1) || kind == Guild && GuildOf(me) == 0) ack.Code = SendCode.NotSendEnable;
                else if (_state.Packets.Any(p => p.Kind == kind && p.SenderId == me.PlayerId && p.CurCount > 0)) ack.Code = SendCode.AlreadySendError;
                else if (remain < 1) ack.Code = SendCode.SendTimesLess;
                else if (Send(me, kind) is { } packet)
                {
                    // Counted only once Send has put a packet out, so a refused send costs
                    // nothing.
                    _state.SendsUsed[key] = _state.SendsUsed.GetValueOrDefault(key) + 1;
                    ack.Code = SendCode.Success;
                    ack.CurSendInfo = Proto(packet);
                }
                _state.Save(_server.Options.DataFolder);
            }
        }
        Log.Info(Category, $"connection {session.Id}: red packet of kind {kind} sent: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
        // Everybody's home screen shows its red-pack button while a packet is out.
        if (ack.Code == SendCode.Success)
            foreach (var other in _server.Sessions(session.ServerId))
                other.Push(new S2CRedPackStatusNtf { Type = (S2CRedPackStatusNtf.TypeEnum)kind, HasIcon = true });
    }

    /// <summary>One more send of a kind bought with crystals, refused while a send is left or the day's purchases are spent.</summary>
    public (BuyCode, int) BuyExtraSend(Account account, int kind)
    {
        if (_tables is null || account.Player is not { } me) return (BuyCode.Error, 0);
        if (kind == Guild && GuildOf(me) == 0) return (BuyCode.NoGuild, 0);
        // Stands as the answer unless the update below runs and sets another.
        var result = (BuyCode.Error, 0);
        lock (_gate)
        {
            TurnDay();
            var key = RedPackState.Key(me.PlayerId, kind);
            var bought = _state.SendsBought.GetValueOrDefault(key);
            // With nothing bought or used, 1 send is left and buying is refused; after that send
            // the sum is 0 and one more may be bought.
            if (1 + bought - _state.SendsUsed.GetValueOrDefault(key) > 0) return (BuyCode.IsNotExhaustion, 0);
            // Two limits apply: the day's purchase cap and the end of the price table. Prices
            // count from one, so the first purchase reads the row of Times 1.
            if (bought >= _tables.Global.RedPacketsDailyPurchase || _tables.Price(kind, bought + 1) is not { } price) return (BuyCode.TimesMax, 0);
            // The balance is checked and charged within one update, and the purchase is counted
            // only when the crystals were taken.
            _server.Players.Update(account, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                if (property.Crystal < price.Count)
                {
                    result = (BuyCode.MoneyLess, 0);
                    return;
                }
                property.Crystal -= price.Count;
                _state.SendsBought[key] = bought + 1;
                result = (BuyCode.Success, bought + 1);
            });
            _state.Save(_server.Options.DataFolder);
        }
        return result;
    }
}
