using System.Diagnostics;
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;

namespace Game.Tests.Net.Protocol;

/// <summary>What a body of many undeclared fields costs to read: a small multiple of its size, whatever their kind.</summary>
public class UnknownFieldCostTests
{
    // A number no protocol class declares; its header takes two bytes.
    const int Undeclared = 2000;

    // One undeclared field of each wire type, header included; a group is its start and its end.
    static byte[] Field(int wireType) => wireType switch
    {
        0 => [.. Header(0), 0x7F],
        1 => [.. Header(1), 1, 2, 3, 4, 5, 6, 7, 8],
        2 => [.. Header(2), 2, 0xAA, 0xBB],
        3 => [.. Header(3), .. Header(4)],
        _ => [.. Header(5), 1, 2, 3, 4],
    };

    static byte[] Header(int wireType) => [(byte)((Undeclared << 3 | wireType) | 0x80), (byte)((Undeclared << 3 | wireType) >> 7)];

    static byte[] Repeat(byte[] field, int count)
    {
        var body = new byte[field.Length * count];
        for (var i = 0; i < count; i++) field.CopyTo(body, i * field.Length);
        return body;
    }

    // A mix of every wire type, so that no run of one kind is special.
    static byte[] Mixed(int count)
    {
        var body = new List<byte>();
        for (var i = 0; i < count; i++) body.AddRange(Field(i % 5));
        return [.. body];
    }

    public static TheoryData<Type, int> Cases()
    {
        var cases = new TheoryData<Type, int>();
        foreach (var type in new[] { typeof(S2CChatNtf), typeof(S2CTimeSynchronizationAck), typeof(PlayerPropertyInfoProto), typeof(BattleReportProto) })
            for (var wireType = 0; wireType <= 5; wireType++)
                if (wireType != 4) cases.Add(type, wireType);
        return cases;
    }

    /// <summary>Wire type 4 stands here for the mix of every kind.</summary>
    static byte[] Body(int wireType, int count) => wireType == 4 ? Mixed(count) : Repeat(Field(wireType), count);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Undeclared_fields_cost_in_proportion_to_their_number_and_are_kept_whole(Type type, int wireType)
    {
        var costs = new[] { 1_000, 4_000, 16_000 }.Select(n => Cost(type, Body(wireType, n))).ToArray();

        Assert.True(costs[2].Bytes < 32 * costs[0].Bytes, $"allocation {costs[0].Bytes} -> {costs[1].Bytes} -> {costs[2].Bytes}");
        // The quickest of several reads at each size: a read slowed by the machine's load does not count.
        Assert.True(costs[2].Ticks < 64 * costs[0].Ticks, $"time {costs[0].Ticks} -> {costs[1].Ticks} -> {costs[2].Ticks} ticks");
    }

    [Fact]
    public void A_record_field_repeated_with_an_undeclared_field_in_each_merges_in_proportion_to_their_number()
    {
        static byte[] Body(int count) => Repeat([0x1A, 3, .. Field(0)], count);

        var small = Cost(typeof(NormalAttackProto), Body(1_000));
        var large = Cost(typeof(NormalAttackProto), Body(16_000));

        Assert.True(large.Bytes < 32 * small.Bytes, $"allocation {small.Bytes} -> {large.Bytes}");
        var attack = ProtoCodec.Decode<NormalAttackProto>(Body(16_000));
        Assert.Equal(16_000 * 3, ((IExtensible)attack.Harm!).GetExtensionObject(false)!.GetLength());
    }

    static (long Bytes, long Ticks) Cost(Type type, byte[] body)
    {
        if (type != typeof(NormalAttackProto)) Assert.Equal(body, Kept(ProtoCodec.Decode(type, body)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        ProtoCodec.Decode(type, body);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var ticks = long.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var clock = Stopwatch.StartNew();
            ProtoCodec.Decode(type, body);
            ticks = Math.Min(ticks, clock.ElapsedTicks);
        }
        return (bytes, ticks);
    }

    // What the record keeps of the fields it does not declare, as the writer writes them back.
    static byte[] Kept(object record)
    {
        var extension = ((IExtensible)record).GetExtensionObject(false)!;
        var bytes = new byte[extension.GetLength()];
        var stream = extension.BeginQuery();
        stream.ReadExactly(bytes);
        extension.EndQuery(stream);
        return bytes;
    }
}
