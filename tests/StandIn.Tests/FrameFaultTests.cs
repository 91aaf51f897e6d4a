/*
 * Feeds the server malformed, oversized and cut-off frames through raw clients and checks that the
 * damage stays with the connection that sent them. A frame is an eight-byte header, length then
 * id, followed by the body, and the length counts the header too. Header and ChatBody build the
 * exact bytes, while Server.Faults, the log and a second player show the outcome.
 */
using System.Buffers.Binary;
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public class FrameFaultTests : StandInTest
{
    /// <summary>
    /// Set for the whole class, so a test in which no fault may occur has to turn it off first.
    /// </summary>
    public FrameFaultTests() => FaultsExpected = true;

    /// <summary>
    /// Each row holds a label, the bytes to send and the start of the expected reason. A body of
    /// 4089 bytes plus the header makes 4097, one over the limit; a length of 8 is a complete frame
    /// without a body, so that row gets as far as the id check.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFrames => new()
    {
        { "length 0", Header(0, RawClient.IdOf<C2SCheckConnectedReq>()), "bad frame length 0" },
        { "length -1", Header(-1, RawClient.IdOf<C2SCheckConnectedReq>()), "bad frame length -1" },
        { "length 7", Header(7, RawClient.IdOf<C2SCheckConnectedReq>()), "bad frame length 7" },
        { "length 262145", Header(262145, RawClient.IdOf<C2SCheckConnectedReq>()), "bad frame length 262145" },
        { "over the client's limit", RawClient.Frame(RawClient.IdOf<C2SChatReq>(), new byte[4089]), "frame of 4097 bytes (id 1346) is over the client's limit of 4096" },
        { "unknown id", Header(8, 5), "unknown message id 5" },
        { "unlisted enum value", RawClient.Frame(RawClient.IdOf<C2SBuyFunctionReq>(), [0x08, 0x63]), "id 1406: C2SBuyFunctionReq cannot be decoded" },
        { "wrong wire type", RawClient.Frame(RawClient.IdOf<C2SRegNewUserReq>(), [0x08, 0x01]), "id 1120: C2SRegNewUserReq cannot be decoded" },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_bad_client_frame_is_a_protocol_fault_that_closes_only_its_own_connection(string what, byte[] bytes, string reason)
    {
        var (bystander, _) = InGame("guest");
        // The second account is seeded before it logs in, so two separate players are connected.
        var (game, _) = InGame(Seeded("other"));

        game.SendBytes(bytes);

        Assert.True(game.Ended(), what);
        // Exactly one fault may be recorded, and only the start of its reason is compared.
        Assert.StartsWith(reason, Assert.Single(Server.Faults).Reason);
        // The other player's connection must still answer after the faulty one was closed.
        bystander.Send(new C2SCheckConnectedReq());
        Assert.Equal(1478, RawClient.IdOf(bystander.ReadFrame()!));
    }

    [Fact]
    public void A_frame_of_exactly_the_client_limit_is_accepted()
    {
        FaultsExpected = false;
        var (game, _) = InGame();
        Server.RegisterHandler<C2SChatReq>((session, _) => session.Reply(new S2CChatAck()));

        // A body of 4088 bytes plus the eight of the header is exactly 4096.
        game.SendBytes(RawClient.Frame(RawClient.IdOf<C2SChatReq>(), ChatBody(4096 - 8)));

        Assert.Equal(1347, RawClient.IdOf(game.ReadFrame()!));
    }

    [Fact]
    public async Task A_client_that_vanishes_mid_frame_leaves_no_connection_behind()
    {
        FaultsExpected = false;
        var (game, _) = InGame();
        // An empty frame has eight bytes; the first five hold the whole length but only one byte
        // of the id.
        game.SendBytes(RawClient.Frame(RawClient.IdOf<C2SCheckConnectedReq>(), [])[..5]);

        game.Dispose();

        Assert.True(await AllClosed());
        Assert.Contains(LogLines.Lines, l => l.Contains("vanished mid-frame"));
    }

    string Seeded(string account)
    {
        Server.Players.Seed(account, DefaultPlayer.Create(30001, "Other", DefaultPlayer.TutorialFinished));
        return account;
    }

    /// <summary>
    /// Writes the length as given, without checking it against the bytes that follow, so a row can
    /// announce an impossible size.
    /// </summary>
    static byte[] Header(int length, int id)
    {
        var header = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(header, length);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), id);
        return header;
    }

    /// <summary>A chat request body of exactly that many bytes: its one text field fills it.</summary>
    static byte[] ChatBody(int size)
    {
        // The five bytes are all that the encoding adds to the text. The text's length prefix
        // takes two bytes only from 128 to 16383 characters, so the sum holds in that range, as
        // for 4083 here; the assertion catches other sizes.
        var body = ProtoCodec.Encode(new C2SChatReq { Message = new string('x', size - 5) });
        Assert.Equal(size, body.Length);
        return body;
    }
}
