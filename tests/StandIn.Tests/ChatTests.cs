/*
 * Connects two players, the guest and a rival, and checks which of them receives a chat line, what
 * it costs the sender and what the list returns. TwoPlayers must run first in a test, since it
 * seeds the rival, sets both guilds and opens both clients. Say reads only the reply, so the
 * notices stay in each client's stream until a test reads them, and a check for silence holds only
 * once earlier notices are read. Cool-downs pass by moving Clock, not by waiting.
 */
using Orlin.ProjectMirel.Protocol;
using ChatCode = Orlin.ProjectMirel.Protocol.S2CChatAck.ResultCode;
using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;

namespace StandIn.Tests;

/// <summary>Chat between two players connected to the stand-in: who hears a line, what it costs and what is kept.</summary>
public sealed class ChatTests : StandInTest
{
    static readonly int ChatReq = RawClient.IdOf<C2SChatReq>(), ChatAck = RawClient.IdOf<S2CChatAck>(), ChatNtf = RawClient.IdOf<S2CChatNtf>(), ListReq = RawClient.IdOf<C2SChatListReq>(), ListAck = RawClient.IdOf<S2CChatListAck>(), PropertyNtf = RawClient.IdOf<S2CPlayerPropertyInfoChangeNtf>();
    const int FreeLines = 10, Price = 2, CoolDownSeconds = 10;

    RawClient _guest = null!, _rival = null!;

    void TwoPlayers(int guestGuild = 0, int rivalGuild = 0)
    {
        Server.Players.Seed("rival", DefaultPlayer.Create(20001, "Rival", DefaultPlayer.TutorialFinished));
        // Guild 0 stands for having none, and it is the default for both players.
        Server.Chat.GuildOf = p => p.PlayerId == 20001 ? rivalGuild : guestGuild;
        _guest = InGame().Client;
        _rival = InGame("rival").Client;
    }

    S2CChatAck Say(RawClient client, ChatType type, string line)
    {
        client.Send(ChatReq, new C2SChatReq { Type = type, Message = line });
        return client.Read<S2CChatAck>(ChatAck);
    }

    /// <summary>The guest's world lines one after another, each after the cool-down, read as both players receive them.</summary>
    void SayAll(params string[] lines)
    {
        foreach (var line in lines)
        {
            Assert.Equal(ChatCode.Success, Say(_guest, ChatType.World, line).Code);
            Assert.Equal(line, _guest.Read<S2CChatNtf>(ChatNtf).Message);
            Assert.Equal(line, _rival.Read<S2CChatNtf>(ChatNtf).Message);
            // One second past the cool-down, so the next line isn't refused with WorldChatCD.
            Clock.Now += TimeSpan.FromSeconds(CoolDownSeconds + 1);
        }
    }

    S2CChatListAck List(RawClient client, ChatType type, ulong after)
    {
        client.Send(ListReq, new C2SChatListReq { Type = type, LastId = after });
        return client.Read<S2CChatListAck>(ListAck);
    }

    ulong GuestId => Server.Players.Find("guest")!.Player!.PlayerId;

    PlayerPropertyInfoProto GuestProperty => Server.Players.Find("guest")!.Player!.PropertyBaseInfo!;

    [Fact]
    public void A_world_line_reaches_both_players_uses_a_free_line_and_starts_the_cool_down()
    {
        TwoPlayers();
        var ack = Say(_guest, ChatType.World, "大家好");
        Assert.Equal((ChatCode.Success, FreeLines - 1), (ack.Code, ack.WorldChatEnableTimes));
        // The end time is in Unix milliseconds: 10 seconds put it 10 * 1000 = 10000 after the
        // current Clock.
        Assert.Equal(Clock.Now.ToUnixTimeMilliseconds() + CoolDownSeconds * 1000, ack.WorldChatCDOverTime);
        foreach (var client in new[] { _guest, _rival })
        {
            var line = client.Read<S2CChatNtf>(ChatNtf);
            Assert.Equal(("大家好", ChatType.World, GuestId), (line.Message, line.Type, line.Sender!.PlayerId));
        }

        Assert.Equal(ChatCode.WorldChatCD, Say(_guest, ChatType.World, "again").Code);
        Assert.True(_rival.Silent(Short));
    }

    [Fact]
    public void Without_free_lines_a_world_line_costs_crystals_and_without_them_is_refused()
    {
        TwoPlayers();
        // With no free lines and crystals for exactly one, the first line brings the balance to 0
        // and the second can't be paid.
        Server.Players.Update(Server.Players.Find("guest")!, p => p.ChatInfo!.WorldChatEnableTimes = 0);
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = Price);

        // Sent directly rather than through Say, because the property notice with the new balance
        // is read ahead of the reply.
        _guest.Send(ChatReq, new C2SChatReq { Type = ChatType.World, Message = "paid" });
        Assert.Equal(0, _guest.Read<S2CPlayerPropertyInfoChangeNtf>(PropertyNtf).Property!.Crystal);
        Assert.Equal(ChatCode.Success, _guest.Read<S2CChatAck>(ChatAck).Code);
        _guest.Read<S2CChatNtf>(ChatNtf);

        // The cool-down is over, so the refusal can only come from the missing crystals.
        Clock.Now += TimeSpan.FromSeconds(CoolDownSeconds + 1);
        Assert.Equal(ChatCode.MoneyLess, Say(_guest, ChatType.World, "broke").Code);
        Assert.Equal(0, GuestProperty.Crystal);
        // The rival still has the paid line waiting; reading it first makes the silence below
        // speak for the refused line alone.
        _rival.Read<S2CChatNtf>(ChatNtf);
        Assert.True(_rival.Silent(Short));
    }

    [Fact]
    public void Guild_lines_reach_guild_mates_only_and_a_player_without_a_guild_is_refused()
    {
        TwoPlayers(guestGuild: 7, rivalGuild: 0);
        Assert.Equal(ChatCode.Success, Say(_guest, ChatType.Guild, "社团集合").Code);
        Assert.Equal(ChatType.Guild, _guest.Read<S2CChatNtf>(ChatNtf).Type);
        Assert.True(_rival.Silent(Short));
        // A guild line leaves the free world lines untouched.
        Assert.Equal(FreeLines, Server.Players.Find("guest")!.Player!.ChatInfo!.WorldChatEnableTimes);

        Assert.Equal(ChatCode.NoGuild, Say(_rival, ChatType.Guild, "me too").Code);
        Assert.Equal(S2CChatListAck.ResultCode.NoGuild, List(_rival, ChatType.Guild, 0).Code);
    }

    [Fact]
    public void The_list_gives_the_kept_lines_after_the_id_asked_oldest_first_and_refuses_long_lines()
    {
        TwoPlayers();
        SayAll("one", "two", "three");
        var all = List(_rival, ChatType.World, 0).Items;
        Assert.Equal([.. Chat.SampleChat.Lines.Select(l => l.Text), "one", "two", "three"], all.Select(l => l.Message));
        // Pairs each line with the one after it, so ids must rise strictly from oldest to newest.
        Assert.True(all.Zip(all.Skip(1)).All(p => p.First.Id < p.Second.Id));
        // The id given is that of "two", the last line but one, and the list starts after it, so
        // only "three" comes back.
        Assert.Equal(["three"], List(_rival, ChatType.World, all[^2].Id).Items.Select(l => l.Message));

        // The limit counts characters, not bytes: this one takes three bytes in UTF-8, yet 60 of
        // them pass and 61 are refused.
        SayAll(new string('字', 60));
        Assert.Equal(ChatCode.ChatMessageTooLong, Say(_guest, ChatType.World, new string('字', 61)).Code);
    }
}
