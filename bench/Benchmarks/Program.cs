using Benchmarks;

// Prints one line per measurement: the figure, a reference measured in the same run, and their ratio.
//   dotnet run --project bench/Benchmarks -c Release
Engine.Log.RemoveConsole();
Console.WriteLine($"benchmarks on {Environment.ProcessorCount} cores, {DateTime.UtcNow:yyyy-MM-dd}");
DecodeBenchmark.Run();
Report.NotLanded("frame cost: battle of 12 fighters", "the battle playback core");
FrameCostBenchmark.Run();
LabelBenchmark.Run();
Report.NotLanded("frame cost: reusable list of 1,000 rows", "the UI framework's reusable list");
Report.NotLanded("frame cost: home screen idle", "the home screen");
var sample = SampleConfiguration.Build(RepoRoot());
ConfigLoadBenchmark.Run(RepoRoot(), sample);
CharacterBenchmark.Run(Path.Combine(RepoRoot(), "assets"));
Report.NotLanded("frame cost: creating a battle's 12 fighters", "the battle loader");
StartupBenchmark.Run(RepoRoot());
MemoryBenchmark.Run();
RoundTripBenchmark.Run(sample);
BattleBenchmark.Run();
PlaybackBenchmark.Run(sample);

static string RepoRoot()
{
    var root = AppContext.BaseDirectory;
    while (!File.Exists(Path.Combine(root, "Mirel.slnx")) && Path.GetDirectoryName(root) is { } parent) root = parent;
    return root;
}
