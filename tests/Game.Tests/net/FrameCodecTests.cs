/*
 * Checks the frame format without a socket: messages are encoded to bytes, and hand-built bytes go
 * straight to the client's OnData. That call returns how many bytes it consumed and posts a
 * delivery for a complete frame. The posted actions are collected but not run, so their count
 * shows what was handed on.
 */
using Orlin.LibClient;
using Orlin.LibClient.Protocol;
using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient;
using Orlin.SampleGame.LibClient.Protocol;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Net;

public sealed class FrameCodecTests
{
    readonly List<Action> _posted = [];
    readonly Client _reader;

    public FrameCodecTests()
    {
        _reader = new Client(_posted.Add);
    }

    [Fact]
    public void A_message_without_fields_is_an_eight_byte_frame_and_an_unregistered_class_goes_out_with_id_0()
    {
        var registry = new LibClientProtoProvider();

        // Both fields are little-endian: length 8 counts the header alone, and 0x85, 0x04 is id
        // 0x0485, or 1157.
        Assert.Equal<byte>([0x08, 0, 0, 0, 0x85, 0x04, 0, 0], ProtoHelper.EncodeMessage(new C2STimeSynchronizationReq(), registry));
        Assert.Equal<byte>([0, 0, 0, 0], ProtoHelper.EncodeMessage(new C2SHeroOneNurtureReq(), registry)[4..8]);
    }

    [Fact]
    public void The_reader_consumes_complete_frames_only()
    {
        var probe = LoopbackPeer.Frame(MsgId_S2CCheckConnectedAck, []);

        // Seven bytes are one short of a header, so nothing is consumed. Of the thirteen that
        // follow, eight form a frame and five stay with the caller.
        Assert.Equal(0, _reader.OnData(probe[..7]));
        Assert.Equal(8, _reader.OnData(probe.Concat(probe[..5]).ToArray()));
        Assert.Single(_posted);
        Assert.Equal(0, _reader.OnData(new ArraySegment<byte>(Array.Empty<byte>())));
    }

    /// <summary>
    /// Id 90001 is registered, but for a local connection message, and is still refused when it
    /// arrives as a frame.
    /// </summary>
    [Theory]
    [InlineData(0, MsgId_S2CCheckConnectedAck, "msg length[0] is wrong")]
    [InlineData(-1, MsgId_S2CCheckConnectedAck, "msg length[-1] is wrong")]
    [InlineData(262145, MsgId_S2CCheckConnectedAck, "msg length[262145] is wrong")]
    [InlineData(8, 5, "not found msgType for 5")]
    [InlineData(8, 90001, "cannot be decoded")]
    [InlineData(7, MsgId_S2CCheckConnectedAck, "cannot be decoded")]
    public void The_reader_fails_on_a_frame_it_cannot_read(int lengthField, int id, string message)
    {
        var e = Assert.ThrowsAny<Exception>(() => _reader.OnData(LoopbackPeer.RawFrame(lengthField, id, [])));

        Assert.Contains(message, e.Message);
        Assert.Empty(_posted);
    }

    [Fact]
    public void The_local_connection_messages_are_registered_under_their_own_ids()
    {
        var registry = new LibClientProtoProvider();

        Assert.Equal(typeof(CCMSGConnectionReady), registry.GetTypeById(90001));
        Assert.Equal(90005, registry.GetIdByType(typeof(CCMSGConnectionRecvFailure)));
        Assert.Equal(LocalMsgId.CCMSG_CONNECTION_SEND_FAILURE, new CCMSGConnectionSendFailure().MessageId);
    }
}
