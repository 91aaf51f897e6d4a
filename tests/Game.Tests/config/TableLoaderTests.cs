/*
 * Tests the way of a configuration table from bundle to rows: ConfigBundleSaver.Init fills the
 * static XmlDic with the bytes of each text asset, and GeneratorUtility.Load turns them into row
 * objects and runs Init on them. Tests build their bundle from JSON through Store, or with
 * AssetBundleWriter where they need exact bytes or entry kinds. The store and
 * ProbeTemplate.InitOrder are static, so the constructor clears the one and Dispose drops the
 * other.
 */
using Engine;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Resources;
using ProtoBuf;

namespace Game.Tests.Config;

public sealed class TableLoaderTests : IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly CapturingLogSink _log = new();

    /// <summary>
    /// Other tests that load probe rows add to this static list too, so the exact order check needs
    /// it empty at the start.
    /// </summary>
    public TableLoaderTests() => ProbeTemplate.InitOrder.Clear();

    public void Dispose()
    {
        ConfigBundleSaver.Dispose();
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Init keeps an existing store unless forced, so the force lets Store replace one that the
    /// test has already set.
    /// </summary>
    void Store(params (string Asset, string Json)[] sources) => ConfigBundleSaver.Init(ProbeBundle.Build(_folder, sources), bForceInit: true);

    [Fact]
    public void A_list_table_is_field_one_repeated_with_one_length_delimited_row_each()
    {
        Store(("ProbesConfig", """[{ "Id": 300 }, { "Id": 1, "Name": "b" }]"""));

        // 0A is field 1, length-delimited. The first row has 3 bytes: 08 for Id, then AC 02, the
        // varint of 300 (44 + 2 × 128). The second has 5: 08 01 for Id 1, then 12 01 62 for the
        // one-letter Name. The first row has no Name, so nothing is written for it.
        Assert.Equal(
            new byte[] { 0x0A, 0x03, 0x08, 0xAC, 0x02, 0x0A, 0x05, 0x08, 0x01, 0x12, 0x01, 0x62 },
            ConfigBundleSaver.XmlDic!["ProbesConfig"].ToArray());
        var rows = GeneratorUtility.Load<ProbeTemplate>("ProbesConfig", "Probes");
        Assert.Equal([(300, null), (1, "b")], rows.Select(r => (r.Id, r.Name)));
        // Init follows the order of the table, not that of the ids.
        Assert.Equal([300, 1], ProbeTemplate.InitOrder);
    }

    [Fact]
    public void Row_fields_use_varints_fixed_widths_and_unpacked_repeats()
    {
        Store(("ProbesConfig", """
            [{ "Id": -1, "Flag": true, "Scale": 1.5, "Rate": 0.25, "Values": [1, 2], "Bonus": { "X": 5 }, "Items": [{ "X": 1 }, { "X": 2 }] }]
            """));

        // Each tag is the field number times 8 plus the wire type: 0x18 is field 3 as a varint,
        // 0x25 field 4 as fixed32, 0x29 field 5 as fixed64, 0x3A field 7 length-delimited.
        byte[] row =
        [
            0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, // a negative int32 takes ten bytes
            0x18, 0x01,
            0x25, 0x00, 0x00, 0xC0, 0x3F, // float as fixed32
            0x29, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xD0, 0x3F, // double as fixed64
            0x30, 0x01, 0x30, 0x02, // one tag per element, not packed
            0x3A, 0x02, 0x08, 0x05,
            0x42, 0x02, 0x08, 0x01, 0x42, 0x02, 0x08, 0x02,
        ];
        // The row is 43 bytes long. A length fits in a single varint byte only below 128, so a
        // longer row would need another prefix.
        Assert.Equal([0x0A, (byte)row.Length, .. row], ConfigBundleSaver.XmlDic!["ProbesConfig"].ToArray());
        var read = Assert.Single(GeneratorUtility.Load<ProbeTemplate>("ProbesConfig", "Probes"));
        Assert.Equal((-1, true, 1.5f, 0.25, 5), (read.Id, read.Flag, read.Scale, read.Rate, read.Bonus!.X));
        Assert.Equal([1, 2], read.Values!);
        Assert.Equal([1, 2], read.Items!.Select(p => p.X));
    }

    [Fact]
    public void An_empty_table_is_zero_bytes_and_absent_fields_keep_their_defaults()
    {
        Store(("ProbesConfig", "[{}]"), ("ThrowingsConfig", "[]"));

        Assert.True(ConfigBundleSaver.XmlDic!["ThrowingsConfig"].IsEmpty);
        // Init of this class throws for any row, so a quiet load also shows that no row was made.
        Assert.Empty(GeneratorUtility.Load<ThrowingTemplate>("ThrowingsConfig", "Throwings"));
        var row = Assert.Single(GeneratorUtility.Load<ProbeTemplate>("ProbesConfig", "Probes"));
        Assert.Equal((0, null, false, 0f, 0.0, null, null, null), (row.Id, row.Name, row.Flag, row.Scale, row.Rate, row.Values, row.Bonus, row.Items));
    }

    [Fact]
    public void A_derived_row_reads_the_base_fields_and_fills_its_own_in_Init()
    {
        Store(("ProbesConfig", """[{ "Id": 4, "Name": "d", "Values": [9] }, { "Id": 5 }]"""));

        var plain = ProbeTemplate.Load();
        var extended = ProbeTemplate.Load<ProbeTemplateExt>();

        Assert.Equal(plain.Select(r => (r.Id, r.Name, r.Values?.Single())), extended.Select(r => (r.Id, r.Name, r.Values?.Single())));
        // Reading leaves the derived field at its initial -1; Init then sets it to twice the Id,
        // so 4 gives 8 and 5 gives 10. This shows that the base fields are filled before Init
        // runs.
        Assert.Equal([(-1, 8), (-1, 10)], extended.Select(r => (r.DoubledBeforeInit, r.Doubled)));
        // Registering the class again changes nothing and it still reads the same.
        GeneratorUtility.TryAddSubTypeTypeModel(typeof(ProbeTemplateExt));
        Assert.Equal(2, ProbeTemplate.Load<ProbeTemplateExt>().Length);
    }

    [Fact]
    public void Loading_threads_may_register_a_derived_row_at_the_same_time()
    {
        Store(("ProbesConfig", """[{ "Id": 4 }]"""));
        // The barrier releases the four threads together, so they compete for the first
        // registration of the class. No other test here loads that class, which would register it
        // early and remove the race.
        using var start = new Barrier(4);
        var ids = new object[4];

        var threads = Enumerable.Range(0, 4).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            try
            {
                ids[i] = ProbeTemplate.Load<RacingProbeTemplateExt>().Single().Id;
            }
            catch (Exception e)
            {
                // An unhandled exception on a thread would end the test process. Stored in the
                // slot instead, it makes the final comparison fail and appears in its message.
                ids[i] = e;
            }
        })).ToArray();
        foreach (var thread in threads) thread.Start();

        // The time limit turns a deadlock into a failed test instead of a hanging run.
        Assert.All(threads, t => Assert.True(t.Join(TimeSpan.FromSeconds(30))));
        Assert.Equal([4, 4, 4, 4], ids);
    }

    [Fact]
    public void A_missing_list_table_logs_the_miss_and_minus_one_bytes_and_is_empty()
    {
        // The store holds another table, so the miss comes from the name and not from an absent
        // store.
        Store(("ProbesConfig", "[]"));

        Assert.Empty(GeneratorUtility.Load<ProbeTemplate>("TipssConfig", "Tipss"));

        Assert.Equal(
            ["[ERROR] [ConfigManager]\tCannot load xml byte: TipssConfig", "[INFO] [ConfigManager]\tGet GameXml TipssConfig, Bytes -1."],
            _log.Lines);
    }

    [Fact]
    public void A_single_row_table_is_a_fresh_row_when_missing_and_an_initialised_default_when_empty()
    {
        // The entry is written directly so that it is present but holds zero bytes, unlike the
        // missing table further down.
        ConfigBundleSaver.Init(AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new("ProbeConfig", BundleEntryKind.Text, [])]), "test")!, true);
        var empty = GeneratorUtility.Load<ProbeConfigTemplate>("ProbeConfig");
        Assert.True(empty.Initialised);
        Assert.Equal(0, empty.Limit);

        Store(("ProbeConfig", """{ "Limit": 12, "Title": "上限" }"""));
        var read = GeneratorUtility.Load<ProbeConfigTemplate>("ProbeConfig");
        Assert.Equal((12, "上限", true), (read.Limit, read.Title, read.Initialised));

        var missing = GeneratorUtility.Load<ProbeConfigTemplate>("GlobalConfig");
        // Init does not run on the row returned for a missing table, which tells it apart from the
        // empty one above.
        Assert.False(missing.Initialised);
        Assert.Contains("[INFO] [ConfigManager]\tGet GameXml GlobalConfig, Bytes -1.", _log.Lines);
    }

    [Fact]
    public void Unreadable_bytes_and_a_throwing_Init_reach_the_caller()
    {
        // 0A 09 announces a row of nine bytes, but a single byte follows.
        ConfigBundleSaver.Init(AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new("ProbesConfig", BundleEntryKind.Text, [0x0A, 0x09, 0x08])]), "test")!, true);
        Assert.ThrowsAny<Exception>(() => GeneratorUtility.Load<ProbeTemplate>("ProbesConfig", "Probes"));

        Store(("ThrowingsConfig", "[{}]"));
        // Assert.Throws accepts the exact type only, so the exception from Init must arrive
        // unwrapped.
        Assert.Throws<InvalidOperationException>(() => GeneratorUtility.Load<ThrowingTemplate>("ThrowingsConfig", "Throwings"));
    }

    [Fact]
    public void Init_keeps_the_store_unless_forced_and_Dispose_drops_it()
    {
        Store(("ProbesConfig", """[{ "Id": 1 }]"""));
        var other = AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new("OthersConfig", BundleEntryKind.Text, [])]), "test")!;

        ConfigBundleSaver.Init(other, bForceInit: false);
        Assert.True(ConfigBundleSaver.XmlDic!.ContainsKey("ProbesConfig"));

        ConfigBundleSaver.Init(other, bForceInit: true);
        Assert.Equal(["OthersConfig"], ConfigBundleSaver.XmlDic!.Keys);

        ConfigBundleSaver.Dispose();
        Assert.Null(ConfigBundleSaver.XmlDic);
        // With the store gone, Get still answers null and logs the miss instead of throwing.
        Assert.Null(ConfigBundleSaver.Get("OthersConfig"));
        Assert.Contains("[ERROR] [ConfigManager]\tCannot load xml byte: OthersConfig", _log.Lines);
    }

    [Fact]
    public void Only_text_entries_become_assets()
    {
        var bundle = AssetBundle.LoadFromMemory(AssetBundleWriter.Write(
            [new("ProbesConfig", BundleEntryKind.Text, []), new("Picture", BundleEntryKind.Raw, [1])]), "test")!;

        ConfigBundleSaver.Init(bundle, bForceInit: true);

        Assert.Equal(["ProbesConfig"], ConfigBundleSaver.XmlDic!.Keys);
        Assert.Contains("[ERROR] [ConfigManager]\tNot a text asset: Picture", _log.Lines);
    }
}

/// <summary>
/// Init refuses each row, so a table of this class loads only when it has no rows.
/// </summary>
[ProtoContract]
public class ThrowingTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;

    public void Init() => throw new InvalidOperationException("row refused");
}
