using ProtoBuf;
using StandIn.Tasks;
using StandIn.Trial;

namespace StandIn.Tests.StoredFiles;

/// <summary>A stored record of many fields this version does not declare costs a small multiple of its size to read.</summary>
public sealed class StoredRecordCostTests
{
    // 10 bytes each: a fixed64 field of a number no record declares, with its two-byte header.
    static byte[] Undeclared(int count)
    {
        byte[] field = [0x81, 0x7D, 1, 2, 3, 4, 5, 6, 7, 8];
        var body = new byte[count * field.Length];
        for (var at = 0; at < body.Length; at += field.Length) field.CopyTo(body, at);
        return body;
    }

    static long Allocated<T>(byte[] bytes)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var record = StoredFile.DecodeRecord<T>(bytes);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(bytes.Length, ((IExtensible)record!).GetExtensionObject(false)!.GetLength());
        return allocated;
    }

    [Fact]
    public void Undeclared_fields_of_stored_records_cost_in_proportion_to_their_number_and_are_kept()
    {
        foreach (var (small, large) in new[]
        {
            (Allocated<TrialRecord>(Undeclared(1_000)), Allocated<TrialRecord>(Undeclared(16_000))),
            (Allocated<TaskRecord>(Undeclared(1_000)), Allocated<TaskRecord>(Undeclared(16_000))),
        })
            Assert.True(large < 32 * small, $"allocation {small} -> {large}");
    }
}
