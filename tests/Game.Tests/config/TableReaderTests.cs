/*
 * Holds the row readers of TableReaders to the behaviour of the protobuf-net serializer, which
 * serves as the reference. The same bytes go through the serializer and through TableReader, and
 * AssertSame walks both results side by side. The input is the sample bundle and hand-written wire
 * forms; broken tables instead go through the store and TheTutorialTemplate.Load, to check the
 * error text. One more test compares the committed reader source with what TableReaderSource
 * writes now.
 */
using System.Collections;
using System.Reflection;
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;
using ProtoBuf;
using ProtoBuf.Meta;

namespace Game.Tests.Config;

public sealed class TableReaderTests : IDisposable
{
    readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        ConfigBundleSaver.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void The_committed_row_readers_are_what_the_row_classes_write()
    {
        // Climbs from the test output folder to the one holding Mirel.slnx, because the committed
        // source is read from the repository tree.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;

        // A plain comparison inside Assert.True lets the failure name the command to run. The text
        // must match exactly, line endings included.
        Assert.True(TableReaderSource.Write() == File.ReadAllText(Path.Combine(root, TableReaderSource.File)),
            TableReaderSource.File + " is stale: run dotnet run --project tools/BundleBuilder -- --table-readers");
    }

    [Fact]
    public void Every_sample_table_reads_as_the_serializer_reads_it()
    {
        var bundle = AssetBundle.LoadFromFile(ConfigTables.SampleBundle)!;
        var compared = 0;
        foreach (var entry in bundle.Entries)
        {
            // Entries without a row class are skipped. The single flag tells a one-row table from
            // a list, which the serializer reads as an array of rows.
            if (ConfigBundleBuilder.FindRowClass(entry.Name, out var single) is not { } row) continue;
            var shape = single ? row : row.MakeArrayType();
            var expected = RuntimeTypeModel.Default.Deserialize(shape, entry.Payload.AsSpan());
            // The row class is known only at run time, so the generic helper is found by name and
            // closed over it by reflection; renaming is covered by nameof.
            var read = typeof(TableReaderTests).GetMethod(single ? nameof(ReadRow) : nameof(ReadTable), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(row).Invoke(null, [entry.Payload])!;
            AssertSame(expected, read, entry.Name);
            compared++;
        }
        // Guards against a pass that compared little or nothing, for instance if row classes were
        // no longer found.
        Assert.True(compared > 80, compared + " tables compared");
    }

    // Field numbers of the tutorial row: 1 stage, 2 state, 3 rectangle centre (repeated); 99 is not declared.
    public static TheoryData<string, byte[]> WireForms => new()
    {
        { "a negative number in ten bytes", [.. Row([0x08, .. Negative])] },
        { "packed numbers", [.. Row([0x1A, 0x03, 0x05, 0xAC, 0x02])] },
        { "a repeat interrupted by another field", [.. Row([0x18, 0x01, 0x18, 0x02, 0x08, 0x07, 0x18, 0x03])] },
        { "a number as fixed32 and as fixed64", [.. Row([0x0D, 0x05, 0, 0, 0]), .. Row([0x09, 0x06, 0, 0, 0, 0, 0, 0, 0])] },
        { "undeclared fields of every wire type", [.. Row([0x98, 0x06, 0x01, 0x99, 0x06, 1, 2, 3, 4, 5, 6, 7, 8, 0x9A, 0x06, 0x01, 0x00, 0x9D, 0x06, 1, 2, 3, 4, 0x9B, 0x06, 0x98, 0x06, 0x01, 0x9C, 0x06, 0x08, 0x02])] },
        { "a field other than rows at the top", [0x10, 0x05, .. Row([0x08, 0x02])] },
        { "a text field sent twice", [.. Row([0x12, 0x01, 0x61, 0x12, 0x01, 0x62])] },
    };

    /// <summary>
    /// In the interrupted repeat, field 3 brings 1 and 2, field 1 brings 7, then field 3 brings 3.
    /// A reader that took a repeat to be one unbroken run would lose values there. The packed case
    /// holds 5 and 300 under a single tag.
    /// </summary>
    [Theory]
    [MemberData(nameof(WireForms))]
    public void Wire_forms_read_as_the_serializer_reads_them(string form, byte[] table)
    {
        var expected = Serializer.Deserialize<TheTutorialTemplate[]>(new ReadOnlySpan<byte>(table));

        AssertSame(expected, ReadTable<TheTutorialTemplate>(table), form);
    }

    [Fact]
    public void Records_and_their_lists_merge_as_the_serializer_merges_them()
    {
        // Sign-in row: 1 day, 2 January's rewards (records of type, id, number), 4 the VIP record sent in two parts.
        byte[] table = [.. Row([0x08, 0x03, 0x12, 0x02, 0x08, 0x01, 0x22, 0x02, 0x08, 0x04, 0x12, 0x04, 0x10, 0x02, 0x18, 0x09, 0x22, 0x02, 0x10, 0x05])];

        var read = Assert.Single(ReadTable<AccumulationSignTemplate>(table));

        AssertSame(Serializer.Deserialize<AccumulationSignTemplate[]>(new ReadOnlySpan<byte>(table)), new[] { read }, "sign-in row");
        // Field 2 comes twice, on both sides of field 4, and each occurrence adds a reward: 08 01
        // gives type 1, then 10 02 18 09 gives id 2 and number 9. Field 4 also comes twice but is
        // a single record, so its parts merge into level 4 and multiply 5.
        Assert.Equal([(1, 0, 0), (0, 2, 9)], read.RewardItem1s!.Select(r => (r.Type, r.Id, r.Number)));
        Assert.Equal((4, 5), (read.Vip!.Level, read.Vip.Multiply));
    }

    /// <summary>
    /// Each case has a name, the table bytes and a fragment its error must contain. In the last
    /// one, 9B 06 opens a group for field 99 and A4 06 closes field 100, so the two do not match.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "a row longer than the table", [0x0A, 0x05, 0x08, 0x01], "runs past the end" },
        { "a text longer than its row", [.. Row([0x12, 0x05, 0x61])], "runs past the end" },
        { "a text sent as a number", [.. Row([0x10, 0x01])], "wire type 0" },
        { "a number of eleven bytes", [.. Row([0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01])], "longer than ten bytes" },
        { "a cut-off packed number", [.. Row([0x1A, 0x01, 0x80])], "past the end" },
        { "field number zero", [.. Row([0x00, 0x01])], "field number 0" },
        { "a group closed by another field", [.. Row([0x9B, 0x06, 0xA4, 0x06])], "closed as" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_fails_naming_the_table_and_what_is_wrong(string form, byte[] table, string reason)
    {
        // The table goes through the store, not straight to ReadTable, because the message must
        // begin with the table's name.
        ConfigBundleSaver.Init(AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new("TheTutorialsConfig", BundleEntryKind.Text, table)]), "test")!, true);

        var failure = Assert.Throws<InvalidDataException>(() => TheTutorialTemplate.Load());

        Assert.StartsWith("TheTutorialsConfig: ", failure.Message);
        Assert.True(failure.Message.Contains(reason, StringComparison.Ordinal), form + ": " + failure.Message);
    }

    /// <summary>
    /// The varint of -1 widened to 64 bits: nine bytes carry seven set bits each, 63 in all, and
    /// the final 01 carries the last.
    /// </summary>
    static readonly byte[] Negative = [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01];

    /// <summary>One row of a list table: field 1, length-delimited.</summary>
    static byte[] Row(byte[] fields) => [0x0A, (byte)fields.Length, .. fields];

    static T[] ReadTable<T>(byte[] bytes) where T : new() => TableReader.ReadTable(bytes, TableReaders.For<T>()!);

    /// <summary>
    /// The bytes of a single-row table are the row's fields themselves, with no field 1 around
    /// them, so the row's reader runs on them directly.
    /// </summary>
    static T ReadRow<T>(byte[] bytes) where T : new()
    {
        var row = new T();
        var reader = new TableReader(bytes);
        TableReaders.For<T>()!(ref reader, row);
        return row;
    }

    /// <summary>Every serialized member, public or not, of the rows and the records in them, and every array element.</summary>
    static void AssertSame(object? expected, object? actual, string path)
    {
        // Null, text and primitives end the recursion. A null on one side only fails here, so null
        // and an empty array count as different.
        if (expected is null || actual is null || expected is string || expected.GetType().IsPrimitive)
        {
            Assert.True(Equals(expected, actual), $"{path}: {expected} read as {actual}");
            return;
        }
        Assert.Equal(expected.GetType(), actual.GetType());
        if (expected is IList list)
        {
            var other = (IList)actual;
            // The counts are compared first, so the loop can index both lists and a missing
            // element is reported as such.
            Assert.True(list.Count == other.Count, $"{path}: {list.Count} elements read as {other.Count}");
            for (var i = 0; i < list.Count; i++) AssertSame(list[i], other[i], $"{path}[{i}]");
            return;
        }
        // Only fields marked for the serializer are compared, so values a row computes for itself
        // do not count as differences.
        foreach (var field in expected.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            if (field.GetCustomAttribute<ProtoMemberAttribute>() != null) AssertSame(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
    }
}
