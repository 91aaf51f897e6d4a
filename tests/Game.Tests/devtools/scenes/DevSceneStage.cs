using Engine;
using Game.Tests.Config.Tables;
using Game.Tests.Config;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.DevTools.Editor;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.DevTools.Scenes;

/// <summary>
/// A developer scene, headless on the shipped package (linked) with its sample configuration; the battle test
/// editor's with its skeletons loaded and its hero selection up. The log is captured; the preferences and the
/// scene's output live in the scratch folder.
/// </summary>
sealed class DevSceneStage : IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly IDisposable _resourceGroups;

    /// <summary>A stage whose device preferences start as the given preferences file, when one is given.</summary>
    public DevSceneStage(string scene = "BattleTestEditor", string? preferences = null)
    {
        Log = new CapturingLogSink();
        var streaming = ConfigTables.UseStreamingAssets(_folder);
        if (preferences is not null)
        {
            Directory.CreateDirectory(DataPaths.PersistentData);
            File.Copy(preferences, PreferencesFile);
        }
        var shipped = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        foreach (var from in Directory.GetFileSystemEntries(shipped))
        {
            var to = Path.Combine(streaming, Path.GetFileName(from));
            if (Path.Exists(to)) continue;
            if (Directory.Exists(from)) Directory.CreateSymbolicLink(to, from);
            else File.CreateSymbolicLink(to, from);
        }
        // The process's resource groups are whatever the first session read them from; the scene's bundles need the package's.
        _resourceGroups = Game.Tests.UI.Widgets.WidgetFixture.ReadResourceGroups();
        Host = new HeadlessHost(1136, 640);
        Run = new DevSceneRun(Path.Combine(_folder.Root, "out"));
        DevScenes.Start(Host, DevScenes.Find(scene)!, Run);
        if (scene != "BattleTestEditor") return;
        Assert.True(Host.StepUntil(() => Battle.skeletonLoadOver, 1200), "the skeletons did not load");
        Host.StepFrames(2);
    }

    public HeadlessHost Host { get; }
    public DevSceneRun Run { get; }

    public string Streaming => DataPaths.StreamingAssets;

    public string PreferencesFile => Path.Combine(_folder.Root, "persistent", PreferenceStore.FileName);
    public CapturingLogSink Log { get; }

    public Editor_BattleTestCtrller Battle => SceneObject.FindFirst<Editor_BattleTestCtrller>()!;
    public Editor_UIEditorCtrller Editor => SceneObject.FindFirst<Editor_UIEditorCtrller>(includeInactive: true)!;
    public Editor_UIFightPanelCtrller FightPanel => SceneObject.FindFirst<Editor_UIFightPanelCtrller>(includeInactive: true)!;
    public BattleManager Manager => BattleManager.Instance;

    /// <summary>Starts a fight of the two templates and lets the fight panel have its first frame.</summary>
    public void Fight(string left = "Hero_150125", string right = "Hero_311131")
    {
        Battle.StartFight(left, right, "BattleScene1");
        Host.StepFrames(1);
    }

    /// <summary>Steps frames, a moment apart, until a reply from another thread has come (60 s at most, as the network tests wait).</summary>
    public bool Until(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > 60) return false;
            Host.Step(HeadlessHost.DefaultDelta);
            Thread.Sleep(1);
        }
        return true;
    }

    public IEnumerable<string> Lines(string text) => Log.Lines.Where(l => l.Contains(text, StringComparison.Ordinal));

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal));

    public void Dispose()
    {
        Editor_GlobalData.Reset();
        Host.Dispose();
        ConfigBundleSaver.Dispose();
        Me.ResetForTests();
        DataPaths.Reset();
        _resourceGroups.Dispose();
        Log.Dispose();
        _folder.Dispose();
    }
}
