using Engine;
using Game.Tests.Config.Tables;
using Game.Tests.Config;
using Game.Tests.UI;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Lines;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.Client;
using StandIn.Battles;

namespace Game.Tests.Battle.Playback;

/// <summary>
/// A headless battle scene on the sample configuration: the global manager with its report holder, the five container
/// nodes, a "BattleCamera", the generated HUD, a loader, and the fighter, skill and buff templates running the
/// battle's shipped graphs on the real runtime, with the shipped figures, effects and sounds. Time moves only when a
/// frame is stepped; the log is captured.
/// </summary>
sealed class BattleWorld : IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly LoadTimes _loads = new();

    /// <summary>Notes the game time of each round's resource load the loader starts.</summary>
    sealed class LoadTimes : ILogSink
    {
        public readonly List<double> At = [];

        public void Write(LogLevel level, string line)
        {
            if (line.Contains("BattleResources:", StringComparison.Ordinal)) At.Add(Time.TimeSinceStart);
        }
    }

    /// <param name="battleTemplates">
    /// Whether the battle's templates built in code are registered from the start; without them the world is as the
    /// game is before its first battle scene is built.
    /// </param>
    public BattleWorld(bool battleTemplates = true)
    {
        ClientSession.Begin();
        Log = new CapturingLogSink();
        Engine.Log.AddSink(_loads);
        var streaming = ConfigTables.UseStreamingAssets(_folder);
        // The shipped figures, effects and sounds, linked rather than copied.
        var shipped = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        foreach (var from in Directory.GetFileSystemEntries(shipped))
        {
            var to = Path.Combine(streaming, Path.GetFileName(from));
            if (Path.Exists(to) || from == ConfigTables.SampleBundle) continue;
            if (Directory.Exists(from)) Directory.CreateSymbolicLink(to, from);
            else File.CreateSymbolicLink(to, from);
        }
        ConfigTables.StoreSample();
        Assert.True(ConfigManager.Instance.Initial(true), string.Join("\n", ConfigTables.Errors(Log)));
        BattleGlobalData.IsStandaloneMode = false;
        BattleGlobalData.currentKvS = "";
        Host = new HeadlessHost(1136, 640);
        Globals = new SceneObject(GlobalManager.ObjectName).AddComponent<GlobalManager>();
        if (battleTemplates) BattleTemplates.Register(Host.Templates);
        var parts = BattleSceneBuilder.Build(new SceneObject("Battle"), Globals.BattleReportManager);
        (Progress, Loader, Hud, Camera) = (parts.Progress, parts.Loader, parts.Hud, parts.Camera);
        (Heros, Skills, Buffs, Unblocked, Effects) = (parts.Heros, parts.Skills, parts.Buffs, parts.SkillUnblock, parts.Effects);
        Progress.StateChanged += s =>
        {
            States.Add(s);
            Timeline.Add((s, Time.TimeSinceStart));
        };
    }

    public HeadlessHost Host { get; }
    public CapturingLogSink Log { get; }
    public GlobalManager Globals { get; }
    public BattleReportM Holder => Globals.BattleReportManager!;
    public BattleProgressCtrller Progress { get; }
    public BattleManager Manager => BattleManager.Instance;
    public UIBattle Hud { get; }
    public BattleCameraCtrller Camera { get; }
    public BattleLoader Loader { get; }
    public SceneObject Heros { get; }
    public SceneObject Skills { get; }
    public SceneObject Buffs { get; }
    public SceneObject Unblocked { get; }
    public SceneObject Effects { get; }
    public List<BattleProgressCtrller.BattleState> States { get; } = [];

    /// <summary>The game times at which round resource loads started.</summary>
    public IReadOnlyList<double> ResourceLoadsAt => _loads.At;

    /// <summary>Each state entered with the game time it was entered at.</summary>
    public List<(BattleProgressCtrller.BattleState State, double At)> Timeline { get; } = [];

    /// <summary>Starts the scene: with the loader, whose load ends by itself; without it, the machine waits for a result.</summary>
    public void Start(bool withLoader = true)
    {
        if (!withLoader) Progress.battleLoader = null;
        Frames(1);
    }

    /// <summary>
    /// Bundles that no generated template stands in for (the story pictures) load from the package from now on, as the
    /// embedded stand-in's resource root serves them to the game.
    /// </summary>
    public void ServePackage() =>
        Common.ServerInfo = new MyServerInfo { ResourcesUrl = new Uri(DataPaths.StreamingAssets + Path.DirectorySeparatorChar).AbsoluteUri };

    public int Count(string fragment) => Log.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal));

    /// <summary>Errors of the battle's playback and of its graphs and their actions.</summary>
    public IEnumerable<string> GraphErrors => Errors.Where(l => l.StartsWith("[ERROR] [Battle]", StringComparison.Ordinal) || l.StartsWith("[ERROR] [StateMachine]", StringComparison.Ordinal));

    /// <summary>The shipped prelude battle held as the first campaign stage's, its bundles served from the package.</summary>
    public void HoldTheShippedBattle()
    {
        ServePackage();
        Assert.True(PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "BuildTarget.xml")));
        var proto = ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", PreludeBattle.FileName)));
        Hold(proto, BattleReportType.PVE, 10101, background: "BattleScene1");
    }

    /// <summary>Hands the report to the holder as the feature's operation would.</summary>
    public BattleReport Hold(BattleReportProto proto, BattleReportType type = BattleReportType.PVE_Activity, int battleId = 0, string? background = null, bool passed = false)
    {
        var report = new BattleReport(proto);
        Holder.InitBattleReport(report, type, battleId);
        if (background is not null) Holder.battleBg = background;
        Holder.isPassed = passed;
        return report;
    }

    /// <summary>While stepping until a condition, a shown story panel is tapped every frame, as a hurried player would.</summary>
    public bool TapStories { get; set; } = true;

    public void Frames(int count, float delta = HeadlessHost.DefaultDelta) => Host.StepFrames(count, delta);

    /// <summary>
    /// Steps until the condition holds, within <paramref name="maxFrames"/> frames of the battle's own. While a round's
    /// resources load, the loader waits on bundle requests answered off the main thread: those frames leave the machine
    /// a moment between them and count against a wall-clock deadline instead, so a busy machine cannot use the battle's frames up.
    /// </summary>
    public bool Until(Func<bool> condition, int maxFrames = 20000, float delta = HeadlessHost.DefaultDelta)
    {
        var loading = new System.Diagnostics.Stopwatch();
        for (var frames = 0; frames < maxFrames && loading.Elapsed.TotalSeconds < LoadSeconds;)
        {
            if (condition()) return true;
            if (TapStories && Hud.StoryCtrller is { Playing: true } story) PlayerPointer.Tap(story);
            if (Progress.CurrentState == BattleProgressCtrller.BattleState.LoadRoundRes)
            {
                loading.Start();
                Thread.Sleep(1);
            }
            else
            {
                loading.Stop();
                frames++;
            }
            Host.Step(delta);
        }
        return condition();
    }

    /// <summary>Steps frames a moment apart until something fetched off the main thread has come, within a wall-clock deadline.</summary>
    public bool UntilFetched(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > LoadSeconds) return false;
            Host.Step(HeadlessHost.DefaultDelta);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>How long loads off the main thread may take: far more than a machine running several suites needs.</summary>
    const double LoadSeconds = 90;

    public void Dispose()
    {
        Time.TimeScale = 1f;
        BattleLineManager.DestoryInstance();
        Host.Dispose();
        Engine.Log.RemoveSink(_loads);
        ConfigBundleSaver.Dispose();
        DataPaths.Reset();
        Common.ServerInfo = new MyServerInfo();
        Log.Dispose();
        _folder.Dispose();
        ClientSession.End();
    }
}
