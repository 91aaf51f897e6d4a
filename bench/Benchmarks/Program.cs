using Benchmarks;

// Prints one line per measurement: the figure, a reference measured in the same run, and their ratio.
//   dotnet run --project bench/Benchmarks -c Release [-- group ...]
// Groups (all when none is named): decode, frames, labels, config, characters, startup, memory, network, battles, window
// (or its parts screens, fight, chat), idle.
Engine.Log.RemoveConsole();
if (args is [ConfigLoadBenchmark.FirstLoadOption, var side, var bundleFile, var tablesFile]) return ConfigLoadBenchmark.FirstLoad(side, bundleFile, tablesFile);
Console.WriteLine($"benchmarks on {Environment.ProcessorCount} cores, {DateTime.UtcNow:yyyy-MM-dd}");
bool Want(string group) => args.Length == 0 || args.Contains(group);
if (Want("decode")) DecodeBenchmark.Run();
if (Want("frames"))
{
    FrameCostBenchmark.Run();
}
if (Want("labels")) LabelBenchmark.Run();
var sample = SampleConfiguration.Build(RepoRoot());
if (Want("frames"))
{
    ReusableListBenchmark.Run();
    HomeIdleBenchmark.Run(sample);
}
if (Want("config")) ConfigLoadBenchmark.Run(RepoRoot(), sample);
if (Want("characters"))
{
    CharacterBenchmark.Run(Path.Combine(RepoRoot(), "assets"));
    Console.WriteLine("frame cost: creating a battle's 12 fighters: not measured on its own — the battle playback line below includes it");
}
if (Want("startup"))
{
    StartupBenchmark.Run(RepoRoot());
    JourneyBenchmark.LoginToHome(RepoRoot());
}
if (Want("memory")) MemoryBenchmark.Run(sample);
if (Want("memory")) CardBagMemoryBenchmark.Run(sample);
if (Want("memory")) WindowMemoryBenchmark.Run(RepoRoot());
if (Want("memory")) BattleEntryMemoryBenchmark.Run(RepoRoot());
if (Want("network")) RoundTripBenchmark.Run(sample);
if (Want("battles"))
{
    BattleBenchmark.Run();
    PlaybackBenchmark.Run(sample);
}
// The window group's three parts can also be named alone: screens (each screen's drawing and the battle's frames),
// fight (the campaign fight's waits) and chat (a chat line's wait and the bundles its send loads).
if (Want("window") || Want("screens")) WindowFrameBenchmark.Run(RepoRoot());
if (Want("window") || Want("fight")) JourneyBenchmark.FightToBattle(RepoRoot());
if (Want("window") || Want("chat")) ChatLineBenchmark.Run(RepoRoot());
if (Want("idle")) IdleBenchmark.Run(RepoRoot());
return 0;

static string RepoRoot()
{
    var root = AppContext.BaseDirectory;
    while (!File.Exists(Path.Combine(root, "Mirel.slnx")) && Path.GetDirectoryName(root) is { } parent) root = parent;
    return root;
}
