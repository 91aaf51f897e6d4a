/*
 * Measures what it costs to receive one large frame made up of fields its message does not
 * declare. A loopback peer sends that frame and a small one behind it, and the recording client
 * decodes both through the main loop. The allocation counter covers the whole process, so the
 * class belongs to a collection that runs without others beside it.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Game.Tests.Net;

/// <summary>The tests that count what the whole process allocates run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessAllocationCollection
{
    public const string Name = "Process allocation";
}

[Collection(ProcessAllocationCollection.Name)]
public sealed class UnknownFieldFrameTests : IDisposable
{
    readonly MainLoop _loop = new();
    readonly LoopbackPeer _peer = new();
    readonly RecordingClient _client;

    public UnknownFieldFrameTests()
    {
        _client = new RecordingClient(_loop);
    }

    public void Dispose()
    {
        _client.Close();
        _peer.Dispose();
        _loop.Dispose();
    }

    [Fact]
    public void A_frame_at_the_limit_of_undeclared_fields_costs_little_to_receive_and_the_connection_reads_on()
    {
        Assert.True(_client.StartConnect("127.0.0.1", _peer.Port));
        _ = _peer.Accepted;
        Assert.True(_loop.Until(() => _client.Events.Contains("connected")));
        // 26,213 fixed64 fields of a number the chat notice does not declare, each ten bytes with its header.
        byte[] field = [0x81, 0x7D, 1, 2, 3, 4, 5, 6, 7, 8];
        var body = new byte[26_213 * field.Length];
        for (var at = 0; at < body.Length; at += field.Length) field.CopyTo(body, at);
        // 26,213 fields of 10 bytes make a body of 262,130 bytes, and the frame adds 8. Both
        // frames are built before the counter is read, so building them is not counted.
        var frame = LoopbackPeer.Frame(LibClientProtoProvider.MsgId_S2CChatNtf, body);
        Assert.Equal(262_138, frame.Length);
        var after = LoopbackPeer.Frame(LibClientProtoProvider.MsgId_S2CChatNtf, new S2CChatNtf { Message = "after" });

        var before = GC.GetTotalAllocatedBytes(precise: true);
        _peer.Send([.. frame, .. after]);
        Assert.True(_loop.Until(() => _client.Messages.OfType<S2CChatNtf>().Count() == 2));
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        // The bound leaves about 2,000 bytes for each field. Copying all the kept bytes again for
        // each new field would come to about 3.4 GB (26,213 copies averaging 131 KB), far past it.
        Assert.True(allocated < 50L * 1024 * 1024, $"{allocated} bytes allocated");
        Assert.Equal("after", _client.Messages.OfType<S2CChatNtf>().Last().Message);
        Assert.True(_client.IsConnected);
        Assert.Empty(_client.Disconnects);
    }
}
