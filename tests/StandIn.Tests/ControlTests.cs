using System.Net.Sockets;
using Orlin.ProjectMirel.Protocol;
using Orlin.ServerFramework.Protocol;

namespace StandIn.Tests;

/// <summary>
/// Long bounds the waits for things that must happen. Short is the window in which Silent expects
/// nothing to arrive, so a reply later than that window would go unnoticed.
/// </summary>
public class ControlTests : StandInTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Drop_closes_with_a_fin_or_resets(bool graceful)
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;

        session.Drop(graceful);

        // A graceful drop ends the stream, which Ended reports as true. A reset makes the same
        // read throw an IOException, and the socket error that tells the reset apart is on its
        // inner exception.
        if (graceful) Assert.True(game.Ended());
        else Assert.Equal(SocketError.ConnectionReset, Assert.IsType<SocketException>(Assert.Throws<IOException>(() => game.Ended()).InnerException).SocketErrorCode);
        Assert.True(await AllClosed());
    }

    [Fact]
    public void Drop_on_a_request_closes_before_answering_and_only_once()
    {
        var (game, _) = InGame();
        // The id is that of the request sent below, whose normal reply is 1478.
        Server.Controls.DropOn(1477);

        game.Send(new C2SCheckConnectedReq());

        // A null frame means the stream ended before any reply was written. The second login then
        // sends the same request and is answered, which shows that the first request used the drop
        // up.
        Assert.Null(game.ReadFrame());
        var (again, _) = InGame();
        again.Send(new C2SCheckConnectedReq());
        Assert.Equal(1478, RawClient.IdOf(again.ReadFrame()!));
    }

    [Theory]
    [InlineData(ServerRole.LoginFrontEnd)]
    [InlineData(ServerRole.GameServer)]
    public void A_listener_that_stops_refuses_connects_and_listens_again_on_the_same_port(ServerRole role)
    {
        // Read before the listener stops, because the last checks compare the reopened port with
        // it.
        int port = role == ServerRole.LoginFrontEnd ? Server.LoginPort : Server.GamePort();

        Server.SetListening(role, false);
        // The connect happens in the RawClient constructor, so the refusal is thrown there. It is
        // only examined after listening is restored.
        var refused = Assert.Throws<SocketException>(() => new RawClient(port));
        Assert.True(Server.SetListening(role, true));

        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        Assert.Equal(port, role == ServerRole.LoginFrontEnd ? Server.LoginPort : Server.GamePort());
        using var client = Connect(port);
        // A port that accepts a connect proves little, so a full login of the kind the role
        // handles is carried through to a result of 0.
        if (role == ServerRole.LoginFrontEnd) Assert.Equal(0, Auth(client, AuthTokenFor("guest")).Result);
        else Assert.Equal(0, Session(client, SessionTokenFor("guest")).Result);
    }

    [Theory]
    [InlineData(ServerRole.LoginFrontEnd)]
    [InlineData(ServerRole.GameServer)]
    public async Task A_silent_login_is_read_and_never_answered(ServerRole phase)
    {
        // Fetched before the connections are counted and before the silence is armed, so nothing
        // done to get the token can be taken for the new connection or be silenced itself.
        string token = SessionTokenFor("guest");
        // The wait below picks the connection whose Id is above this count, which relies on ids
        // counting up from 1: with two connections so far, the new one is 3.
        int before = Server.Connections.Count;
        Server.Controls.SilentLogin(phase);
        var client = Connect(phase == ServerRole.LoginFrontEnd ? Server.LoginPort : Server.GamePort());

        if (phase == ServerRole.LoginFrontEnd) client.Send(3, new LoginByAuthTokenReq { AuthToken = AuthTokenFor("guest"), ClientVersion = "2.0.0" });
        else client.Send(4, new LoginBySessionTokenReq { SessionToken = token, ClientVersion = "2.0.0" });

        var connection = (await Server.WaitForConnectionAsync(c => c.Id > before, Long))!;
        // Seeing the request in the received frames shows that the server read it. Without this,
        // the silence checked next could just mean that the login had not arrived yet.
        Assert.NotNull(await connection.NextAsync(FrameDirection.Received, phase == ServerRole.LoginFrontEnd ? 3 : 4, Long));
        Assert.True(client.Silent(Short));
        // Silence must not come from a closed connection, so the server's end has to be open
        // still.
        Assert.True(connection.IsOpen);
    }

    [Fact]
    public void Stalled_replies_wait_until_released_and_then_go_out_in_order()
    {
        var (game, _) = InGame();
        Server.Controls.Stall(RawClient.IdOf<C2STimeSynchronizationReq>());
        Server.Controls.Stall(RawClient.IdOf<C2SCheckConnectedReq>());
        game.Send(new C2STimeSynchronizationReq());
        game.Send(new C2SCheckConnectedReq());
        // Null names no single request and is set on top of the two named stalls, and
        // Release(null) below likewise frees everything held.
        Server.Controls.Stall(null);
        game.Send(new C2STimeSynchronizationReq());

        Assert.True(game.Silent(Short));
        Server.Controls.Release(null);

        // Replies leave in the order of their requests and are not grouped by stall: grouping by
        // id would give 1158, 1158, 1478.
        Assert.Equal([1158, 1478, 1158], new[] { game.ReadFrame()!, game.ReadFrame()!, game.ReadFrame()! }.Select(RawClient.IdOf));
    }

    [Fact]
    public void A_stall_of_one_request_lets_other_replies_pass()
    {
        var (game, _) = InGame();
        Server.Controls.Stall(RawClient.IdOf<C2STimeSynchronizationReq>());

        game.Send(new C2STimeSynchronizationReq());
        game.Send(new C2SCheckConnectedReq());

        // The second request's reply overtakes the first one's, since only the time request is
        // stalled. Release takes the request's id, 1157, not the reply's 1158.
        Assert.Equal(1478, RawClient.IdOf(game.ReadFrame()!));
        Server.Controls.Release(1157);
        Assert.Equal(1158, RawClient.IdOf(game.ReadFrame()!));
    }

    [Fact]
    public async Task A_handler_s_notice_follows_its_reply_and_is_held_with_it_while_a_notice_of_no_request_passes_the_stall()
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;
        Server.Players.Update(Server.Players.Find("guest")!, p => p.PropertyBaseInfo!.Crystal = 1000);
        // Ask takes the guild's reply off the stream, and the stall is armed only after it, so
        // this setup is answered as usual and leaves no reply to confuse the reads below.
        Assert.Equal(S2CGuildCreateAck.ResultCode.Success, game.Ask<S2CGuildCreateAck>(Server.Messages, new C2SGuildCreateReq { Name = "晨星", Icon = 1 }).Code);
        Server.Controls.Stall(RawClient.IdOf<C2SGuildPartyStartReq>());

        game.Send(new C2SGuildPartyStartReq { Id = 1 });
        // Waits until the server has the request, so that the silence after it is the stall's
        // doing and not a matter of timing.
        Assert.NotNull(await session.NextAsync(FrameDirection.Received, 1621, Long));
        Assert.True(game.Silent(Short));
        // This push belongs to no request, so it must arrive while the party's reply and its
        // notice are still held.
        session.Push(new S2CChatNtf { Message = "路过" });
        Assert.Equal(1348, RawClient.IdOf(game.ReadFrame()!));
        Server.Controls.Release(1621);

        // The party's reply, then the balances it changed.
        Assert.Equal([1622, 1209], new[] { game.ReadFrame()!, game.ReadFrame()! }.Select(RawClient.IdOf));
    }

    [Fact]
    public void A_delayed_reply_comes_late()
    {
        var (game, _) = InGame();
        Server.Controls.Delay(RawClient.IdOf<C2SCheckConnectedReq>(), 400);

        // Timed from before the send, so a slow test thread cannot make the reply look early; the margin is the
        // millisecond rounding of the delay's timer.
        var sinceSend = System.Diagnostics.Stopwatch.StartNew();
        game.Send(new C2SCheckConnectedReq());

        Assert.Equal(1478, RawClient.IdOf(game.ReadFrame()!));
        // Only a lower bound is checked, so a slow machine can make the reply later without
        // failing the test.
        Assert.True(sinceSend.ElapsedMilliseconds >= 390, $"the reply came after {sinceSend.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void Scripted_results_override_once_or_until_cleared()
    {
        using var login = Connect(Server.LoginPort);
        Server.Controls.ScriptAuthResult(AuthResult.NotLoginable);
        // Without sticky the script serves one login. The second login, on the same connection,
        // gets the normal result, so a scripted refusal also leaves the connection usable.
        Assert.Equal(AuthResult.NotLoginable, Auth(login, AuthTokenFor("guest")).Result);
        Assert.Equal(AuthResult.Ok, Auth(login, AuthTokenFor("guest")).Result);

        var game = Connect(Server.GamePort());
        string token = SessionTokenFor("guest");
        // A sticky result answers every session login until ClearScripts. The same token succeeds
        // afterwards, so the refused attempts did not use it up.
        Server.Controls.ScriptSessionResult(SessionResult.OnlineCountMax, sticky: true);
        Assert.Equal(SessionResult.OnlineCountMax, Session(game, token).Result);
        Assert.Equal(SessionResult.OnlineCountMax, Session(game, token).Result);
        Server.Controls.ClearScripts();
        Assert.Equal(SessionResult.Ok, Session(game, token).Result);
        Assert.Throws<ArgumentOutOfRangeException>(() => Server.Controls.ScriptAuthResult(0));
    }

    /// <summary>
    /// Each row pairs a notice type with the id its frame must carry. The body must also decode
    /// back to that type.
    /// </summary>
    [Theory]
    [InlineData(typeof(S2CGameStateMatchErrorNtf), 1009)]
    [InlineData(typeof(S2CRegNewUserNtf), 1122)]
    [InlineData(typeof(S2CEnterGameAllInfoNtf), 1175)]
    [InlineData(typeof(S2CFriendEggsInfoNtf), 1202)]
    [InlineData(typeof(S2CHeroInfoChangeNtf), 1208)]
    [InlineData(typeof(S2CPlayerPropertyInfoChangeNtf), 1209)]
    [InlineData(typeof(S2CItemsChangeNtf), 1215)]
    [InlineData(typeof(S2CKickNtf), 1405)]
    [InlineData(typeof(S2CAnnouncementNtf), 1449)]
    [InlineData(typeof(S2CFriendshipValueNtf), 1469)]
    [InlineData(typeof(S2CChargeSuccessNtf), 1479)]
    [InlineData(typeof(S2CRedPackStatusNtf), 1496)]
    [InlineData(typeof(S2COperateOpenNtf), 1571)]
    [InlineData(typeof(S2CPlayerGuildSummaryInfoNtf), 1652)]
    public async Task Every_built_in_notice_of_the_client_can_be_pushed(Type type, int id)
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;

        Assert.True(session.Push(RequiredRecords.Fill(Activator.CreateInstance(type)!)));

        var frame = game.ReadFrame()!;
        Assert.Equal(id, RawClient.IdOf(frame));
        Assert.IsType(type, ProtoCodec.Decode(type, frame.AsSpan(8)));
    }

    [Fact]
    public async Task A_kick_pushes_the_notice_and_closes()
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;

        session.Kick(S2CKickNtf.TypeEnum.Normal);

        // The length counts the whole frame, header included: 8 bytes and a body of 2 make 10. The
        // id is little-endian, so 0x7D, 0x05 reads as 0x057D, which is 1405.
        Assert.Equal(new byte[] { 10, 0, 0, 0, 0x7D, 0x05, 0, 0, 0x08, 0x00 }, game.ReadFrame());
        Assert.True(game.Ended());
    }

    /// <summary>
    /// Each label is matched by the switch in the test below, so a new row needs its own arm there.
    /// </summary>
    public static TheoryData<string, byte[]> BadFrameBytes => new()
    {
        { "length 0", [0, 0, 0, 0, 0xC6, 0x05, 0, 0] },
        { "length -1", [0xFF, 0xFF, 0xFF, 0xFF, 0xC6, 0x05, 0, 0] },
        { "length 262145", [0x01, 0x00, 0x04, 0x00, 0xC6, 0x05, 0, 0] },
        { "length 7", [7, 0, 0, 0, 0xC6, 0x05, 0, 0] },
        { "unknown id", [8, 0, 0, 0, 5, 0, 0, 0] },
        { "unlisted enum value", [10, 0, 0, 0, 0x7D, 0x05, 0, 0, 0x08, 0x07] },
        { "wrong wire type", [11, 0, 0, 0, 0x7D, 0x05, 0, 0, 0x0A, 0x01, 0x00] },
    };

    [Theory]
    [MemberData(nameof(BadFrameBytes))]
    public async Task Bad_frames_go_out_byte_for_byte(string what, byte[] expected)
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;
        // The last arm takes any label not listed, so a mistyped label would be compared with the
        // wrong-wire-type frame.
        byte[] bytes = what switch
        {
            "length 0" => BadFrames.WithLength(0),
            "length -1" => BadFrames.WithLength(-1),
            "length 262145" => BadFrames.WithLength(262145),
            "length 7" => BadFrames.WithLength(7),
            "unknown id" => BadFrames.UnknownId(),
            "unlisted enum value" => BadFrames.UnlistedEnumValue(),
            _ => BadFrames.WrongWireType(),
        };

        Assert.True(session.SendRaw(bytes));

        // Read by count and not with ReadFrame, which could not rely on the length field of these
        // frames.
        Assert.Equal(expected, game.ReadBytes(expected.Length));
        // These two rows have a sound header and a known id, and only the body is wrong, so the
        // codec itself has to reject them.
        if (what is "unlisted enum value" or "wrong wire type")
            Assert.Throws<ProtoBuf.ProtoException>(() => ProtoCodec.Decode<S2CKickNtf>(expected[8..]));
    }

    [Fact]
    public async Task The_largest_frame_is_written_and_one_byte_more_is_refused()
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;

        Assert.True(session.SendRaw(BadFrames.LargestFrame()));
        var frame = game.ReadFrame()!;
        // One character more than the largest frame holds. The text costs 4 bytes of field tag and
        // length besides the 8 of the header: 262132 + 12 is 262144, the limit, and 262133 + 12 is
        // 262145.
        bool tooLong = session.Push(new S2CGameStateMatchErrorNtf { Info = new string('x', 262133) });

        Assert.Equal((262144, RawClient.IdOf<S2CGameStateMatchErrorNtf>()), (frame.Length, RawClient.IdOf(frame)));
        Assert.Equal(262132, ProtoCodec.Decode<S2CGameStateMatchErrorNtf>(frame.AsSpan(8)).Info!.Length);
        Assert.False(tooLong);
        Assert.Contains(LogLines.Lines, l => l.Contains("frame 1009 would be over 262144 bytes; not sent"));
        // The next reply is the next frame: nothing of the refused one went out before it.
        game.Send(new C2SCheckConnectedReq());
        Assert.Equal(1478, RawClient.IdOf(game.ReadFrame()!));
    }

    [Fact]
    public async Task A_frame_goes_out_in_pieces_and_several_frames_in_one_write()
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;
        var sync = new S2CTimeSynchronizationAck { TimeZoneRawOffset = 1, UnixTimestamp = 2 };

        // Not awaited yet: the first piece has to be read during the pause, before later pieces
        // can join it in the client's buffer.
        var split = session.SendSplitAsync(sync, [3, 9], pauseMs: 150);
        var buffer = new byte[64];
        int first = game.ReadOnce(buffer);
        Assert.True(await split);
        // The first read may hold any part of the frame, so the rest is the full length, body plus
        // 8, less what has come.
        var rest = game.ReadBytes(ProtoCodec.Encode(sync).Length + 8 - first)!;
        var whole = buffer[..first].Concat(rest).ToArray();

        Assert.Equal(3, first);
        Assert.Equal((8 + ProtoCodec.Encode(sync).Length, 1158), (whole.Length, RawClient.IdOf(whole)));
        Assert.Equal(2, ProtoCodec.Decode<S2CTimeSynchronizationAck>(whole.AsSpan(8)).UnixTimestamp);

        // Both frames go out in one write, and the client has to part them by their length fields.
        Assert.True(session.SendTogether([new S2CCheckConnectedAck(), sync]));
        Assert.Equal([1478, 1158], new[] { game.ReadFrame()!, game.ReadFrame()! }.Select(RawClient.IdOf));
        // The first frame the session sent is skipped. The split frame is recorded once, not once
        // per piece, and the two sent together are recorded separately and in order.
        Assert.Equal([RawClient.IdOf<S2CEnterGameAllInfoNtf>(), RawClient.IdOf<S2CTimeSynchronizationAck>(), RawClient.IdOf<S2CCheckConnectedAck>(), RawClient.IdOf<S2CTimeSynchronizationAck>()], session.Sent.Select(f => f.Id).Skip(1));
    }
}
