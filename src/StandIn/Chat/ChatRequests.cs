using Code = Orlin.ProjectMirel.Protocol.S2CChatAck.ResultCode;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;

namespace StandIn.Chat;

/// <summary>
/// Chat between the players connected to one game server. A world line costs a free line of the day or, when none is
/// left, crystals, and starts the sender's cool-down; it goes to every session of the server. A guild line goes to the
/// sender's guild mates only. Each server keeps its latest lines per channel for the chat screens' catch-up request,
/// in <see cref="ChatState.FileName"/> beside the players.
/// A guild's recruitment broadcast costs its crystals and goes to the world channel as a line that names the guild,
/// which a reader presses to apply. Lines beginning with "@" are the developer's commands, never relayed.
/// </summary>
public sealed class ChatRequests
{
    const string Category = "StandIn";
    const int DefaultKept = 50;

    readonly StandInServer _server;
    readonly ChatRules? _rules = ChatRules.Shipped;
    readonly object _gate = new();
    readonly Dictionary<(int Server, ChatType Type, int Guild), List<S2CChatNtf>> _kept = [];
    readonly Dictionary<ulong, long> _coolDownEnds;
    ulong _lastId;

    ChatRequests(StandInServer server)
    {
        _server = server;
        var state = StateFile.Load<ChatState>(server, ChatState.FileName, "the chat", "聊天");
        _lastId = state.LastId;
        _coolDownEnds = state.CoolDownEnds;
        foreach (var channel in state.Channels)
            _kept[(channel.Server, channel.Type, channel.Guild)] = [.. channel.Lines.Select(l => ProtoCodec.Decode<S2CChatNtf>(l))];
    }

    /// <summary>Writes every channel's lines and the cool-downs still running; the lock is held.</summary>
    void Save()
    {
        var now = Now;
        var state = new ChatState
        {
            LastId = _lastId,
            CoolDownEnds = _coolDownEnds.Where(c => c.Value > now).ToDictionary(),
            Channels = [.. _kept.Select(k => new ChatState.Channel { Server = k.Key.Server, Type = k.Key.Type, Guild = k.Key.Guild, Lines = [.. k.Value.Select(ProtoCodec.Encode)] })],
        };
        StateFile.Save(state, _server.Options.DataFolder, ChatState.FileName, "the chat");
    }

    /// <summary>
    /// The guild a stored player belongs to, 0 for none. The stand-in keeps no guilds of its own: the guild feature
    /// (or a test) tells it here.
    /// </summary>
    public Func<PlayerAllInfoProto, int> GuildOf { get; set; } = _ => 0;

    /// <summary>The guild a stored player belongs to as a line's sender names it; null for none. Set by the guild feature.</summary>
    public Func<PlayerAllInfoProto, PlayerSummaryInfoProto.GuildInfoProto?> GuildTagOf { get; set; } = _ => null;

    /// <summary>The text of a recruitment line, with the guild's name.</summary>
    public const string RecruitText = "【{0}】公会正在招募新成员，点击申请加入！";

    public static ChatRequests Register(StandInServer server)
    {
        var chat = new ChatRequests(server);
        server.RegisterHandler<C2SChatReq>(chat.OnChat);
        server.RegisterHandler<C2SChatListReq>(chat.OnList);
        server.RegisterHandler<C2SChatListExitNtf>((session, _) => Log.Info(Category, $"connection {session.Id}: chat screen closed"));
        server.RegisterHandler<C2SOpenGlobalChatNtf>((session, notice) => Log.Info(Category, $"connection {session.Id}: marquee {(notice.IsOpen ? "on" : "off")}"));
        return chat;
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    DateTime LocalDate(long unixMs) => DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.AddMilliseconds(_server.Options.TimeZoneRawOffsetMs).Date;

    /// <summary>Before the enter-game notice: a new server day gives the day's free world lines again.</summary>
    public void PrepareDay(Account account)
    {
        if (_rules is null || account.Player is null) return;
        var now = Now;
        _server.Players.Update(account, player =>
        {
            var chat = player.ChatInfo ??= new ChatProto { WorldChatEnableTimes = _rules.ChatFreeTimes, LastRefreshTime = now };
            if (LocalDate(chat.LastRefreshTime) == LocalDate(now)) return;
            chat.WorldChatEnableTimes = _rules.ChatFreeTimes;
            chat.LastRefreshTime = now;
        });
    }

    /// <summary>After the enter-game notice: the server's announcements for the newcomer, when the stand-in makes them.</summary>
    public void Greet(Connection session)
    {
        if (!_server.Options.SampleAnnouncements) return;
        foreach (var notice in SampleChat.Announcements()) session.Reply(notice);
    }

    /// <summary>Announces to every session of every server, as the operator's announcements come.</summary>
    public void Announce(S2CAnnouncementNtf notice)
    {
        foreach (var session in _server.Sessions()) session.Push(notice);
    }

    void OnChat(Connection session, C2SChatReq request)
    {
        var text = request.Message ?? "";
        if (text.StartsWith('@'))
        {
            Home.DevCommands.OnCommand(_server, session, text);
            return;
        }
        var account = session.Account!;
        var me = account.Player!;
        if (request.Type == ChatType.GuildInvite)
        {
            Recruit(session, account);
            return;
        }
        var guild = GuildOf(me);
        var ack = new S2CChatAck { Code = Code.Success };
        if (_rules is null || text.Length == 0) ack.Code = Code.Error;
        else if (text.Length > _rules.ChatWordsLimitation) ack.Code = Code.ChatMessageTooLong;
        else if (request.Type != ChatType.World && guild == 0) ack.Code = Code.NoGuild;
        else if (request.Type == ChatType.World) ack = ChargeWorldLine(session, account);
        Log.Info(Category, $"connection {session.Id}: {request.Type} chat line: {ack.Code}");
        session.Reply(ack);
        if (ack.Code != Code.Success) return;
        var type = request.Type == ChatType.Guild ? ChatType.Guild : ChatType.World;
        Relay(session, new S2CChatNtf { Sender = SenderOf(_server, me), Type = type, Message = text, Time = Now }, guild);
    }

    /// <summary>The recruitment broadcast: a guild member pays the crystals and the world channel reads the line naming his guild.</summary>
    void Recruit(Connection session, Account account)
    {
        var tag = GuildTagOf(account.Player!);
        var price = _rules?.GuildBoradcastCost ?? 0;
        var ack = new S2CChatAck { Code = _rules is null ? Code.Error : tag is null ? Code.NoGuild : Code.MoneyLess };
        PlayerPropertyInfoProto? charged = null;
        if (ack.Code == Code.MoneyLess)
            _server.Players.Update(account, player =>
            {
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                if (property.Crystal < price) return;
                property.Crystal -= price;
                charged = property;
                ack.Code = Code.Success;
            });
        Log.Info(Category, $"connection {session.Id}: recruitment broadcast: {ack.Code}");
        session.Reply(ack);
        if (ack.Code != Code.Success) return;
        session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = charged });
        var sender = SenderOf(_server, account.Player!);
        sender.GuildInfo = tag;
        Relay(session, new S2CChatNtf { Sender = sender, Type = ChatType.World, Message = string.Format(RecruitText, tag!.Name), Time = Now, IsGuildInvite = true }, 0);
    }

    /// <summary>What a line tells of its sender: the friend summary with the VIP level and signature.</summary>
    public static PlayerSummaryInfoProto SenderOf(StandInServer server, PlayerAllInfoProto player)
    {
        var sender = Friends.SampleFriends.Summary(server, player);
        sender.Vip = player.PropertyBaseInfo?.VipLevel ?? 0;
        sender.Signature = player.Signature ?? "";
        return sender;
    }

    /// <summary>A free line of the day, else the price in crystals; either starts the cool-down.</summary>
    S2CChatAck ChargeWorldLine(Connection session, Account account)
    {
        var rules = _rules!;
        var now = Now;
        var ack = new S2CChatAck { Code = Code.Success };
        PlayerPropertyInfoProto? charged = null;
        lock (_gate)
        {
            var playerId = account.Player!.PlayerId;
            if (_coolDownEnds.TryGetValue(playerId, out var end) && now < end) return new S2CChatAck { Code = Code.WorldChatCD, WorldChatCDOverTime = end };
            _server.Players.Update(account, player =>
            {
                var chat = player.ChatInfo ??= new ChatProto { LastRefreshTime = now };
                var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
                if (chat.WorldChatEnableTimes > 0) chat.WorldChatEnableTimes--;
                else if (property.Crystal >= rules.ChatPurchasePrice)
                {
                    property.Crystal -= rules.ChatPurchasePrice;
                    charged = property;
                }
                else ack.Code = Code.MoneyLess;
                ack.WorldChatEnableTimes = chat.WorldChatEnableTimes;
            });
            if (ack.Code != Code.Success) return ack;
            var had = _coolDownEnds.TryGetValue(playerId, out var before);
            ack.WorldChatCDOverTime = _coolDownEnds[playerId] = now + rules.ChatSendMessageFrequency * 1000L;
            // A line whose request fails was never sent: its sender may speak again at once.
            RequestWrites.Current?.Undo(() =>
            {
                lock (_gate)
                {
                    if (had) _coolDownEnds[playerId] = before;
                    else _coolDownEnds.Remove(playerId);
                }
            });
        }
        if (charged is not null) session.Reply(new S2CPlayerPropertyInfoChangeNtf { Property = charged });
        return ack;
    }

    /// <summary>
    /// Gives the line its id, keeps it and sends it to every session that may read it: to the sender after its reply,
    /// to the others at once.
    /// </summary>
    void Relay(Connection sender, S2CChatNtf line, int guild)
    {
        var key = (sender.ServerId, line.Type, line.Type == ChatType.Guild ? guild : 0);
        lock (_gate) Keep(key, line);
        sender.Reply(line);
        foreach (var session in _server.Sessions(sender.ServerId))
            if (session != sender && (line.Type == ChatType.World || GuildOf(session.Account!.Player!) == guild)) session.Push(line);
    }

    /// <summary>Gives the line the next id and keeps it; a server's world channel starts with the sample players' lines.</summary>
    void Keep((int, ChatType, int) key, S2CChatNtf line)
    {
        var kept = Kept(key);
        List<S2CChatNtf> before = [.. kept];
        var lastId = _lastId;
        line.Id = ++_lastId;
        kept.Add(line);
        if (kept.Count > (_rules?.ChatSaveNumber ?? DefaultKept)) kept.RemoveAt(0);
        Save();
        // A line whose request fails, by this write or the player's, is in no one's list nor in the next save.
        RequestWrites.Current?.Undo(() =>
        {
            lock (_gate)
            {
                kept.Clear();
                kept.AddRange(before);
                _lastId = lastId;
            }
        });
    }

    List<S2CChatNtf> Kept((int Server, ChatType Type, int Guild) key)
    {
        if (_kept.TryGetValue(key, out var kept)) return kept;
        kept = _kept[key] = [];
        if (key.Type == ChatType.World)
        {
            foreach (var sample in SampleChat.For(_server, Now))
            {
                sample.Id = ++_lastId;
                kept.Add(sample);
            }
            Save();
        }
        return kept;
    }

    void OnList(Connection session, C2SChatListReq request)
    {
        var guild = GuildOf(session.Account!.Player!);
        var ack = new S2CChatListAck
        {
            Code = request.Type switch
            {
                ChatType.World => S2CChatListAck.ResultCode.Success,
                ChatType.Guild => guild == 0 ? S2CChatListAck.ResultCode.NoGuild : S2CChatListAck.ResultCode.Success,
                _ => S2CChatListAck.ResultCode.Error,
            },
        };
        if (ack.Code == S2CChatListAck.ResultCode.Success)
            lock (_gate) ack.Items.AddRange(Kept((session.ServerId, request.Type, request.Type == ChatType.Guild ? guild : 0)).Where(l => l.Id > request.LastId));
        Log.Info(Category, $"connection {session.Id}: {request.Type} chat lines after {request.LastId}: {ack.Code}, {ack.Items.Count}");
        session.Reply(ack);
    }
}
