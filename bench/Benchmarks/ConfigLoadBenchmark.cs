using System.Text.Json;
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Resources;
using ProtoBuf.Meta;

namespace Benchmarks;

/// <summary>
/// Loading every table of the sample configuration bundle through the configuration manager, against reading
/// the same bytes straight into rows (the floor) and against the same data read from its JSON sources.
/// </summary>
static class ConfigLoadBenchmark
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static void Run(string repoRoot, SampleConfiguration? sample)
    {
        if (sample is null)
        {
            Console.WriteLine("configuration bundle load: not measured — the sample data does not build");
            return;
        }
        var source = Path.Combine(repoRoot, "data", "config");
        var bundle = AssetBundle.LoadFromMemory(sample.Bytes, sample.File)!;
        var tables = bundle.Entries.Select(e => (e.Name, Row: ConfigBundleBuilder.FindRowClass(e.Name, out var single), Single: single, e.Payload))
            .Where(t => t.Row is not null).ToList();
        var jsonFiles = Directory.GetFiles(source, "*.json", SearchOption.AllDirectories)
            .Select(f => (Bytes: File.ReadAllBytes(f), Row: ConfigBundleBuilder.FindRowClass(Path.GetFileNameWithoutExtension(f), out var single), Single: single))
            .Where(t => t.Row is not null).ToList();

        var ours = Harness.Measure(() =>
        {
            if (!sample.Load()) throw new InvalidOperationException("the sample configuration does not load");
        }, opsPerSample: 5, samples: 9);
        var floor = Harness.Measure(() =>
        {
            foreach (var t in tables)
            {
                var shape = t.Single ? t.Row! : typeof(List<>).MakeGenericType(t.Row!);
                RuntimeTypeModel.Default.Deserialize(shape, t.Payload.AsSpan());
            }
        }, opsPerSample: 5, samples: 9);
        var json = Harness.Measure(() =>
        {
            foreach (var f in jsonFiles)
                JsonSerializer.Deserialize(f.Bytes, f.Single ? f.Row! : typeof(List<>).MakeGenericType(f.Row!), Json);
        }, opsPerSample: 5, samples: 9);

        var label = $"configuration bundle load ({tables.Count} tables, {sample.Bytes.Length / 1024.0:0.0} KiB)";
        Report.Line(label, Ms(ours.SecondsPerOp), "raw deserialisation " + Ms(floor.SecondsPerOp), ours.SecondsPerOp / floor.SecondsPerOp, "<= 1.20");
        Report.Line(label + " against JSON", Ms(ours.SecondsPerOp), "System.Text.Json " + Ms(json.SecondsPerOp), json.SecondsPerOp / ours.SecondsPerOp, ">= 5.00");
    }

    static string Ms(double seconds) => $"{seconds * 1000:0.000} ms";
}
