/*
 * Compares this project's message decoder with Google.Protobuf by speed and by bytes allocated.
 * Run first builds a list of encoded bodies, which both sides then read, so only decoding is
 * timed. It measures twice: once handing each body straight to ProtoCodec, and once passing the
 * same bodies, framed and joined into one buffer, through the client's OnData. The second
 * measurement reuses the first one's mix and its allocation figure, so the order matters.
 */
using System.Reflection;
using Google.Protobuf;
using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Benchmarks;

/// <summary>
/// Decoding a mix of large and small message bodies by id through the message registry, against
/// Google.Protobuf parsing the same bytes with classes compiled from the same schema.
/// </summary>
static class DecodeBenchmark
{
    sealed record Body(int Id, Type Ours, MessageParser Reference, byte[] Bytes);

    public static void Run()
    {
        var registry = new LibClientProtoProvider();
        var bodies = new List<Body>
        {
            Make(registry, Snapshot()),
            Make(registry, new S2CBattleReportNtfShim().Build()),
        };
        foreach (var small in new object[] { new MessageFiller(_ => 2).Fill<S2CTimeSynchronizationAck>(), new MessageFiller(_ => 2).Fill<S2CChatNtf>() })
            bodies.Add(Make(registry, small));

        // The mix: one large body for every twenty small ones, as a session sees after login.
        var mix = new List<Body>();
        // A body over 4096 bytes goes in once, any other ten times in a row. With two bodies on
        // each side of that limit the mix holds 2 + 2 * 10 = 22 entries.
        foreach (var b in bodies)
            for (var i = 0; i < (b.Bytes.Length > 4096 ? 1 : 10); i++) mix.Add(b);
        var totalBytes = mix.Sum(b => (double)b.Bytes.Length);

        // One operation decodes the whole mix, hence the divisions by mix.Count below. Compare
        // gives our time over the reference's; Inverted turns that into relative speed, so 1.25 ms
        // against 1.00 ms reads 0.80, just meeting the goal. The lookup of the type by id is timed
        // on our side only.
        var decode = Harness.Compare(() =>
        {
            foreach (var b in mix) ProtoCodec.Decode(registry.GetTypeById(b.Id)!, b.Bytes);
        }, () =>
        {
            foreach (var b in mix) b.Reference.ParseFrom(b.Bytes);
        }, opsPerSample: 20, rounds: 21, warmups: 15).Inverted;
        var ours = decode.Ours;
        var reference = decode.Reference;

        Report.Line($"message decoding ({mix.Count} bodies, {totalBytes / 1024:0} KiB per mix)",
            Report.Rate(mix.Count / ours.SecondsPerOp, "frames"), "Google.Protobuf " + Report.Rate(mix.Count / reference.SecondsPerOp, "frames"), decode, ">= 0.80");
        // Unlike the speed ratio above, this one is ours over the reference's, so lower is better.
        Report.Line("message decoding, bytes allocated per frame",
            Report.Bytes(ours.BytesPerOp / mix.Count), "Google.Protobuf " + Report.Bytes(reference.BytesPerOp / mix.Count),
            ours.BytesPerOp / reference.BytesPerOp, "informative");

        // The same mix as the frames of one receive buffer, through the connection's frame reader.
        var frames = mix.SelectMany(b => Frame(b.Id, b.Bytes)).ToArray();
        var reader = new Orlin.SampleGame.LibClient.Client(_ => { });
        // The buffer ends on a frame boundary, so the one reader can be given it again on every
        // operation. The reference side walks the same headers by hand to reach each body.
        var viaReader = Harness.Compare(() => reader.OnData(new ArraySegment<byte>(frames)), () =>
        {
            var position = 0;
            foreach (var b in mix)
            {
                var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(frames.AsSpan(position));
                // The length in the header counts its own 8 bytes: a frame of 108 holds a 100-byte
                // body starting at position + 8.
                b.Reference.ParseFrom(frames, position + 8, length - 8);
                position += length;
            }
        }, opsPerSample: 20, rounds: 21, warmups: 15).Inverted;
        var throughReader = viaReader.Ours;
        Report.Line("message decoding through the frame reader",
            Report.Rate(mix.Count / throughReader.SecondsPerOp, "frames"), "Google.Protobuf " + Report.Rate(mix.Count / viaReader.Reference.SecondsPerOp, "frames"), viaReader, ">= 0.80");
        // Subtracting the direct decode's allocations leaves what the reader itself adds. The two
        // figures come from separate measurements.
        Report.Line("frame reader, bytes allocated per frame beyond the message objects",
            Report.Bytes((throughReader.BytesPerOp - ours.BytesPerOp) / mix.Count), "none", 0, "informative");
    }

    /// <summary>
    /// Layout: total length, then id, both little-endian 32-bit integers, then the body. The
    /// reference loop in Run relies on this layout.
    /// </summary>
    static byte[] Frame(int id, byte[] body)
    {
        var frame = new byte[8 + body.Length];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), id);
        body.CopyTo(frame, 8);
        return frame;
    }

    static S2CEnterGameAllInfoNtf Snapshot() =>
        new MessageFiller(t => t == typeof(PlayerHeroInfoProto) ? 300 : 2).Fill<S2CEnterGameAllInfoNtf>();

    /// <summary>
    /// Finds the reference class by the message's simple name and reads its parser by reflection
    /// here, outside the timed code. An id of 0 counts as unregistered. That and a missing
    /// reference class both throw, so a body cannot silently drop out of the mix.
    /// </summary>
    static Body Make(LibClientProtoProvider registry, object message)
    {
        var type = message.GetType();
        var id = registry.GetIdByType(type);
        if (id == 0) throw new InvalidOperationException($"{type.Name} has no message id");
        var referenceType = typeof(Reference.Protocol.S2CEnterGameAllInfoNtf).Assembly.GetType("Reference.Protocol." + type.Name)
            ?? throw new InvalidOperationException($"no reference class for {type.Name}");
        var parser = (MessageParser)referenceType.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        return new Body(id, type, parser, ProtoCodec.Encode(message));
    }

    /// <summary>A battle of twelve fighters over thirty rounds, carried by the notice that delivers a report.</summary>
    sealed class S2CBattleReportNtfShim
    {
        public object Build()
        {
            var filler = new MessageFiller(t => t == typeof(BattleRoundProto) ? 30 : t == typeof(BattleActionProto) ? 12 : t == typeof(BattleFormationHeroProto) ? 6 : 2);
            // The carrier is found by shape: the first S2C type with a public property of exactly
            // BattleReportProto. A list of reports would not match, and First throws if nothing
            // does.
            var carrier = typeof(S2CEnterGameAllInfoNtf).Assembly.GetTypes()
                .First(t => t.Name.StartsWith("S2C", StringComparison.Ordinal) && t.GetProperties().Any(p => p.PropertyType == typeof(BattleReportProto)));
            return filler.Fill(carrier);
        }
    }
}
