/*
 * Tests the client's chat channels below the screens: what a channel keeps, how replies change its
 * counters, and which pushes reach which player. The client under test lives in a GameSession,
 * while a RawPlayer on the same server speaks and listens as the second player. Requests are
 * answered only as the session is stepped, so each one is followed by a wait for its callback or
 * its line. ChatManager is a singleton that some tests release midway; the next access then
 * creates an empty one.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;
using Code = Orlin.ProjectMirel.Protocol.S2CChatAck.ResultCode;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Chat;

/// <summary>The chat store of the client against the stand-in, with a second player on its own socket.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ChatStoreTests : IDisposable
{
    const ulong RivalId = 20001;
    readonly GameSession _session = new();
    readonly RawPlayer _rival;
    readonly Connection _game;

    public ChatStoreTests()
    {
        _game = _session.EnterGame();
        _rival = new RawPlayer(_session.Server, "rival", RivalId, "Rival");
    }

    /// <summary>
    /// The manager goes first, while its session still exists, and the rival's socket is closed
    /// before the server it is connected to.
    /// </summary>
    public void Dispose()
    {
        ChatManager.Release();
        _rival.Dispose();
        _session.Dispose();
    }

    /// <summary>
    /// Read anew at each use, because after Release getInstance gives a different manager and a
    /// kept reference would be stale.
    /// </summary>
    static ChatManager Chat => ChatManager.getInstance;

    static S2CChatNtf Line(ulong id, ChatType type = ChatType.World) => new() { Id = id, Type = type, Message = "l" + id, Sender = new PlayerSummaryInfoProto() };

    [Fact]
    public void A_channel_keeps_only_newer_ids_drops_its_oldest_when_full_and_counts_every_line_taken()
    {
        // With room for 5, ids 5, 5, 3, 6 keep 5 and 6: the repeated 5 and the older 3 are dropped
        // uncounted. With room for 2, ids 1 to 4 keep 3 and 4, yet all four count as unread. After
        // the largest ulong nothing is newer, so 1 is refused.
        var cases = new (int Cache, ulong[] Ids, ulong[] Kept, int Unread)[]
        {
            (5, [5, 5, 3, 6], [5, 6], 2),
            (2, [1, 2, 3, 4], [3, 4], 4),
            (3, [ulong.MaxValue, 1], [ulong.MaxValue], 1),
        };
        foreach (var (cache, ids, kept, unread) in cases)
        {
            var channel = new ChatChannel(ChatType.World, cache);
            foreach (var id in ids) channel.AddMessage(Line(id));
            // A null line is ignored: the kept lines and both counters below are those of the ids
            // alone.
            channel.AddMessage(null);
            Assert.Equal(kept, channel.ChatList.Select(l => l.Id));
            Assert.Equal((ids.Max(), unread), (channel.LastID, channel.UnReadCount));
        }
        Assert.Equal((50, Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc!.ChatSaveNumber), (Chat.GuildChat.CacheSize, Chat.WorldChat.CacheSize));
    }

    [Fact]
    public void A_world_line_reaches_both_players_and_the_reply_sets_the_free_lines_and_the_cool_down()
    {
        Chat.LoadFromProto(Orlin.ProjectMirel.UI.DataModel.Me.Ins.ChatSnapshot);
        var free = Chat.WorldChat.FreeSendCount;
        Assert.Equal(Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc!.ChatFreeTimes, free);
        object? reply = null;
        Chat.WorldChat.RequestSendChat("大家好", r => reply = r, null);
        // The reply and the player's own line are separate messages, so the wait needs both; the
        // reply alone does not put the line into the channel.
        Assert.True(_session.Until(() => reply is not null && Chat.WorldChat.ChatList.Count == 1), _session.RecentTraffic);

        var ack = Assert.IsType<S2CChatAck>(reply);
        Assert.Equal((Code.Success, free - 1, free - 1), (ack.Code, ack.WorldChatEnableTimes, Chat.WorldChat.FreeSendCount));
        Assert.Equal(Utility.ToLocalServerDateTime(ack.WorldChatCDOverTime), Chat.WorldChat.CDTime);
        Assert.False(Chat.WorldChat.IsCDOver);
        Assert.Equal("大家好", _rival.Hear().Message);

        S2CChatNtf? heard = null;
        Chat.E_ReceiveMsg = line => heard = line;
        Assert.Equal(Code.Success, _rival.Say(ChatType.World, "你好").Code);
        Assert.True(_session.Until(() => heard is not null));
        // The unread count of 2 includes the player's own line, since no screen has read the
        // channel here.
        Assert.Equal((2, 2, "你好"), (Chat.WorldChat.ChatList.Count, Chat.WorldChat.UnReadCount, heard!.Message));
    }

    [Fact]
    public void A_guild_line_leaves_the_world_counters_alone_and_misses_a_player_outside_the_guild()
    {
        var me = (ulong)Orlin.ProjectMirel.UI.DataModel.Me.Ins.ID;
        // Puts only the client's player into guild 3; the rival gets 0, no guild, and must not
        // receive the line.
        _session.Server.Chat.GuildOf = p => p.PlayerId == me ? 3 : 0;
        var (free, cd) = (Chat.WorldChat.FreeSendCount, Chat.WorldChat.CDTime);
        object? reply = null;
        Chat.GuildChat.RequestSendChat("集合", r => reply = r, null);
        Assert.True(_session.Until(() => reply is not null && Chat.GuildChat.ChatList.Count == 1), _session.RecentTraffic);
        Assert.Equal((free, cd), (Chat.WorldChat.FreeSendCount, Chat.WorldChat.CDTime));
        // Silence can only be shown by listening for a while, here 300 ms on the rival's socket.
        Assert.True(_rival.Client.Silent(TimeSpan.FromMilliseconds(300)));
    }

    [Fact]
    public void An_invitation_reaches_only_the_listener_and_a_new_manager_after_release_hears_pushes_again()
    {
        // A second Release must do no harm. The handler set below creates the new manager, which
        // has to exist before the pushes to hear them.
        ChatManager.Release();
        ChatManager.Release();
        var heard = new List<S2CChatNtf>();
        Chat.E_ReceiveMsg = heard.Add;
        var invite = Line(9, ChatType.GuildInvite);
        _game.Push(invite);
        _game.Push(Line(10));
        Assert.True(_session.Until(() => heard.Count == 2));
        Assert.Equal([10UL], Chat.WorldChat.ChatList.Select(l => l.Id));
        Assert.Empty(Chat.GuildChat.ChatList);
        Assert.Equal(ChatType.GuildInvite, heard[0].Type);
    }

    [Fact]
    public void The_list_request_fills_the_channel_with_the_lines_it_missed_and_a_refused_one_reports_false()
    {
        Assert.Equal(Code.Success, _rival.Say(ChatType.World, "早").Code);
        // Throws away whatever the client already heard of the rival's line, so the list request
        // is the only way for it to come back.
        ChatManager.Release();
        bool? world = null, guild = null;
        Chat.WorldChat.RequestLastChatList(ok => world = ok);
        Assert.True(_session.Until(() => world is not null), _session.RecentTraffic);
        Assert.Equal((true, "早"), (world!.Value, Chat.WorldChat.ChatList[^1].Message));

        Chat.GuildChat.RequestLastChatList(ok => guild = ok);
        Assert.True(_session.Until(() => guild is not null));
        Assert.False(guild);
        Assert.Empty(Chat.GuildChat.ChatList);
    }

    [Fact]
    public void A_second_request_while_one_waits_for_the_same_reply_is_sent_after_it_and_each_is_answered_once()
    {
        var replies = 0;
        var sent = _game.Received.Count(f => f.Id == MsgId_C2SChatReq);
        // The first request adds 1 and the second 10, whether answered or failed. Only one answer
        // to each gives 11; a doubled first answer would make 12, a doubled second 21.
        Chat.WorldChat.RequestSendChat("一", _ => replies++, (_, _) => replies++);
        Chat.WorldChat.RequestSendChat("二", _ => replies += 10, (_, _) => replies += 10);
        Assert.True(_session.Until(() => replies >= 11));
        // Runs on past the expected total, so that a late extra answer would still show.
        _session.Advance(1);
        Assert.Equal((11, sent + 2), (replies, _game.Received.Count(f => f.Id == MsgId_C2SChatReq)));

        var lists = 0;
        new ChatListOp(ChatType.World).Do(_ => lists++, null);
        // The player has no guild, so this list is refused, but the refusal is a reply too and
        // reaches the same callback.
        new ChatListOp(ChatType.Guild).Do(_ => lists += 10, null);
        Assert.True(_session.Until(() => lists >= 11));
        _session.Advance(1);
        Assert.Equal(11, lists);
    }
}
