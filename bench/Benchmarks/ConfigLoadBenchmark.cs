using System.Reflection;
using System.Text.Json;
using Engine;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;
using ProtoBuf.Meta;

namespace Benchmarks;

/// <summary>
/// Loading every table of the sample configuration bundle through the configuration manager, against reading
/// the same bytes straight into rows (by protobuf-net, and by the load's own generated readers with nothing else of
/// the load) and against the same data read from its JSON sources by generated readers; then the
/// same for the sample data scaled to fifty times its rows, and how the load grows between the two.
/// </summary>
static class ConfigLoadBenchmark
{
    public const int ScaleFactor = 50;


    public static void Run(string repoRoot, SampleConfiguration? sample)
    {
        if (sample is null)
        {
            Console.WriteLine("configuration bundle load: not measured — the sample data does not build");
            return;
        }
        var small = Measure(sample, "", opsPerSample: 20);
        var scaled = SampleConfiguration.BuildScaled(repoRoot, ScaleFactor);
        if (scaled is null)
        {
            Console.WriteLine($"configuration bundle load at {ScaleFactor}x: not measured — the scaled data does not build");
            return;
        }
        var large = Measure(scaled, $" at {ScaleFactor}x", opsPerSample: 1);
        // Put the sample back for the measurements after this one.
        sample.Load();
        if (small is { } s && large is { } l)
            Report.LineOf(s.Accepted && l.Accepted, $"configuration bundle load, growth from 1x to {ScaleFactor}x", Ms(l.Seconds), "at 1x " + Ms(s.Seconds), l.Seconds / s.Seconds / ScaleFactor, "informative (1.00 = linear in the rows)");
    }

    /// <returns>The median load time in seconds and whether its line was accepted, or null when the bundle does not load.</returns>
    static (double Seconds, bool Accepted)? Measure(SampleConfiguration sample, string scale, int opsPerSample)
    {
        // The references read the tables the load reads (the bundle also holds some that nothing loads), found from
        // the loader's information line per table.
        HashSet<string> read;
        using (var log = new CapturingLogSink())
        {
            if (!sample.Load())
            {
                var reason = log.Entries.LastOrDefault(e => e.Level == LogLevel.Error).Line ?? "no error logged";
                Console.WriteLine($"configuration bundle load{scale}: refused — {reason}");
                return null;
            }
            var errors = log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
            if (errors.Count > 0) Console.WriteLine($"configuration bundle load{scale}: {errors.Count} error lines logged by the load, first: {errors[0].Line}");
            const string tableLine = "Get GameXml ";
            read = log.Entries.Select(e => e.Line).Where(l => l.Contains(tableLine, StringComparison.Ordinal))
                .Select(l => l[(l.IndexOf(tableLine, StringComparison.Ordinal) + tableLine.Length)..l.LastIndexOf(',')]).ToHashSet();
        }
        bool Loaded(string table) => read.Count == 0 || read.Contains(table);
        var bundle = AssetBundle.LoadFromMemory(sample.Bytes, sample.File)!;
        var tables = bundle.Entries.Where(e => Loaded(e.Name)).Select(e => (Row: ConfigBundleBuilder.FindRowClass(e.Name, out var single), Single: single, e.Payload))
            .Where(t => t.Row is not null).Select(t => (Shape: t.Single ? t.Row! : typeof(List<>).MakeGenericType(t.Row!), t.Payload)).ToList();
        // The load's own reader on the same bytes into the same rows, with nothing else of the load.
        var readers = tables.Select(t => OwnReader(t.Shape)).ToList();
        var jsonFiles = sample.Sources.Where(f => Loaded(f.Table)).Select(f => (Row: ConfigBundleBuilder.FindRowClass(f.Table, out var single), Single: single, f.Json))
            .Where(t => t.Row is not null).Select(t => (Info: ConfigJsonContext.Default.GetTypeInfo(t.Single ? t.Row! : typeof(List<>).MakeGenericType(t.Row!)), t.Row, t.Json)).ToList();
        if (jsonFiles.FirstOrDefault(f => f.Info is null) is { Row: { } missing })
        {
            Console.WriteLine($"configuration bundle load{scale}: not measured — the JSON reference has no generated reader for {missing.Name} (add it to ConfigJsonContext)");
            return null;
        }
        void Load()
        {
            if (!sample.Load()) throw new InvalidOperationException("the configuration stopped loading");
        }
        // Both references keep what they read until their next round replaces it, as the load keeps its tables.
        var kept = new object?[Math.Max(tables.Count, jsonFiles.Count)];
        void Raw()
        {
            for (var i = 0; i < tables.Count; i++) kept[i] = RuntimeTypeModel.Default.Deserialize(tables[i].Shape, tables[i].Payload.AsSpan());
        }
        void Own()
        {
            for (var i = 0; i < tables.Count; i++) kept[i] = readers[i](tables[i].Payload);
        }
        void FromJson()
        {
            for (var i = 0; i < jsonFiles.Count; i++) kept[i] = JsonSerializer.Deserialize(jsonFiles[i].Json, jsonFiles[i].Info!);
        }
        // A first comparison, not reported: in it both sides read 2 to 3 times slower over its first rounds than in
        // the same comparison right after it (the process still settling after its first loads, past what one
        // comparison's warm-up waits for), and the figure moved between runs with how far it had settled.
        Harness.Compare(Load, Raw, opsPerSample, rounds: 15, warmups: 10, collect: true);
        var raw = Harness.Compare(Load, Raw, opsPerSample, rounds: 15, warmups: 10, collect: true);
        Array.Clear(kept);
        var json = Harness.Compare(Load, FromJson, opsPerSample, rounds: 15, warmups: 10, collect: true).Inverted;
        Array.Clear(kept);
        var own = Harness.Compare(Load, Own, opsPerSample, rounds: 15, warmups: 10, collect: true);
        Array.Clear(kept);

        var label = $"configuration bundle load{scale} ({tables.Count} tables read of {bundle.Entries.Count}, {sample.Bytes.Length / 1024.0:0.0} KiB)";
        if (scale.Length == 0) FirstLoads(sample, read, label);
        var accepted = Report.Line(label + ", warm", Ms(raw.Ours.SecondsPerOp), "raw deserialisation by protobuf-net " + Ms(raw.Reference.SecondsPerOp), raw, "<= 1.30");
        Report.Line(label + " against its table reader alone", Ms(own.Ours.SecondsPerOp), "the generated row readers on the same bytes " + Ms(own.Reference.SecondsPerOp), own, "informative");
        Report.Line(label + " against JSON", Ms(json.Ours.SecondsPerOp), "System.Text.Json through a generated context " + Ms(json.Reference.SecondsPerOp), json, "informative");
        return (raw.Ours.SecondsPerOp, accepted);
    }

    const int FirstLoadRounds = 6;
    public const string FirstLoadOption = "--first-config-load";

    /// <summary>
    /// The load as the game meets it: the first in a fresh process, nothing of either reader compiled yet, against
    /// protobuf-net's first read of the same tables in another fresh process; the two in turns, each first every
    /// other round, over several processes.
    /// </summary>
    static void FirstLoads(SampleConfiguration sample, HashSet<string> read, string label)
    {
        var bundleFile = Path.Combine(Path.GetTempPath(), $"bench-{Environment.ProcessId}-first.assetbundle");
        var tablesFile = bundleFile + ".tables";
        File.WriteAllBytes(bundleFile, sample.Bytes);
        File.WriteAllLines(tablesFile, read);
        try
        {
            var rounds = new List<(double, double)>();
            for (var i = 0; i < FirstLoadRounds; i++)
            {
                double? ours = null, reference = null;
                if (i % 2 == 1) reference = FirstLoadIn("reference", bundleFile, tablesFile);
                ours = FirstLoadIn("ours", bundleFile, tablesFile);
                if (i % 2 == 0) reference = FirstLoadIn("reference", bundleFile, tablesFile);
                if (ours is null || reference is null)
                {
                    Console.WriteLine($"{label}, the first in a process: not measured — a process gave no time");
                    return;
                }
                rounds.Add((ours.Value, reference.Value));
            }
            var c = Harness.Comparison.Of(rounds);
            Report.Line(label + ", the first in a process", Ms(c.Ours.SecondsPerOp), "protobuf-net's first read in a process " + Ms(c.Reference.SecondsPerOp), c, "<= 1.30");
        }
        finally
        {
            File.Delete(bundleFile);
            File.Delete(tablesFile);
        }
    }

    /// <summary>Seconds of the first load in a new process of this program, or null.</summary>
    static double? FirstLoadIn(string side, string bundleFile, string tablesFile)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        foreach (var a in (string[])[typeof(ConfigLoadBenchmark).Assembly.Location, FirstLoadOption, side, bundleFile, tablesFile]) start.ArgumentList.Add(a);
        using var process = System.Diagnostics.Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return double.TryParse(output.Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && process.ExitCode == 0 ? seconds : null;
    }

    /// <summary>In a process of its own: one first load, ours or protobuf-net's, its seconds printed.</summary>
    public static int FirstLoad(string side, string bundleFile, string tablesFile)
    {
        var bytes = File.ReadAllBytes(bundleFile);
        var read = File.ReadAllLines(tablesFile).ToHashSet();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        if (side == "ours")
        {
            ConfigBundleSaver.Init(AssetBundle.LoadFromMemory(bytes, bundleFile)!, true);
            if (!Orlin.ProjectMirel.Config.ConfigManager.Instance.Initial(true)) return 1;
        }
        else
        {
            var kept = new List<object?>();
            foreach (var entry in AssetBundle.LoadFromMemory(bytes, bundleFile)!.Entries.Where(e => read.Count == 0 || read.Contains(e.Name)))
                if (ConfigBundleBuilder.FindRowClass(entry.Name, out var single) is { } row)
                    kept.Add(RuntimeTypeModel.Default.Deserialize(single ? row : typeof(List<>).MakeGenericType(row), entry.Payload.AsSpan()));
        }
        Console.WriteLine(clock.Elapsed.TotalSeconds.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The rows of a table shape (a row class, or a list of one) through the generated row filler, as the load reads them.</summary>
    static Func<byte[], object> OwnReader(Type shape)
    {
        var list = shape.IsGenericType;
        var row = list ? shape.GetGenericArguments()[0] : shape;
        var method = typeof(ConfigLoadBenchmark).GetMethod(list ? nameof(OwnTable) : nameof(OwnRow), BindingFlags.NonPublic | BindingFlags.Static)!;
        return method.MakeGenericMethod(row).CreateDelegate<Func<byte[], object>>();
    }

    static object OwnTable<T>(byte[] bytes) where T : new() => TableReader.ReadTable(bytes, TableReaders.For<T>() ?? throw new InvalidOperationException("no row filler for " + typeof(T)));

    static object OwnRow<T>(byte[] bytes) where T : new()
    {
        var row = new T();
        var reader = new TableReader(bytes);
        (TableReaders.For<T>() ?? throw new InvalidOperationException("no row filler for " + typeof(T)))(ref reader, row);
        return row;
    }

    static string Ms(double seconds) => $"{seconds * 1000:0.000} ms";
}
