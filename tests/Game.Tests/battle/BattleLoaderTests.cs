/*
 * Drives BattleLoader through simulated frames in two fixtures. The state tests start the
 * component with or without a held battle report, then compare the states it logs, the answers it
 * gives and what remains in the scene. The pool tests hand item lists to PushToPoolManager over
 * bundles written to a temporary folder, then look at the loads, the backups and the log. Both
 * collect or count callbacks instead of noting that one came, so a second call fails the test too.
 */
using Engine;
using Game.Tests.Config.Tables;
using Game.Tests.Resources;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Battle;

/// <summary>The battle scene's load states, from the global manager being ready to the progress controller's answer.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleLoaderStateTests : PlanStage
{
    /// <summary>
    /// The object stays inactive until the mode, the shader object and the callback are set, so the
    /// component is not activated without them. Answers are appended to the caller's list, which
    /// keeps their number and order.
    /// </summary>
    BattleLoader Loader(List<bool> answers, EditorModeEnum mode = EditorModeEnum.ReleaseMode)
    {
        var obj = new SceneObject("BattleLoader");
        obj.SetActive(false);
        var loader = obj.AddComponent<BattleLoader>();
        loader.EditorMode = mode;
        loader.initializedShader = new SceneObject("ShaderWarmup");
        loader.E_OnInitialized = answers.Add;
        obj.SetActive(true);
        return loader;
    }

    /// <summary>
    /// The state's name is whatever follows the last space of a matching log line, and the names
    /// keep the order in which they were logged.
    /// </summary>
    List<string> States => [.. Lines("Battle has enter state: ").Select(l => l[(l.LastIndexOf(' ') + 1)..])];

    [Fact]
    public void A_held_report_is_planned_and_the_scene_loads_in_six_frames_reporting_true_once()
    {
        // The report has to be held before the loader runs: without one it stops at
        // WaitingFinishLoadingResource, as the next test shows.
        Holder.InitBattleReport(new BattleReport(Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, Mage)), Round())), BattleReportType.PVP, -1);
        var answers = new List<bool>();
        var loader = Loader(answers);
        SceneObject? effectRoot = null;
        var frames = 0;
        // The limit of 20 frames ends the loop if Finish is never reached; the frame count below
        // then fails instead of the test hanging.
        while (loader.State != BattleLoadState.Finish && frames < 20)
        {
            Frames(1);
            frames++;
            // The first root seen is kept, since its name and its destruction are checked only
            // after loading has ended.
            effectRoot ??= loader.EffectRoot;
        }

        Assert.Equal(6, frames);
        Assert.Equal(["GlobalsInitialized", "LoadingBattleGlobalVariable", "WaitingFinishLoadingResource", "LoadingBattleUI", "Destroy", "Finish"], States);
        Assert.Equal([true], answers);
        Assert.Single(Lines("BattleResourceLoader::OnLoadFinished Complete"));
        Assert.Equal(1f, Globals.LoadingUI!.GetProgress(LoadingUI.LoadingUIProgressType.LoadingResources));
        Assert.Equal(0.7f, Globals.LoadingUI.GetProgress(LoadingUI.LoadingUIProgressType.BuildingScene));
        Assert.Equal(BattleLoader.EffectRootName, effectRoot!.Name);
        Assert.True(effectRoot.IsDestroyed);
        Assert.Null(loader.Object.FindChild(nameof(BattleResourceLoader)));
        // Either the warmup object itself or a clone of it satisfies this; only its presence in
        // the scene matters.
        Assert.NotNull(SceneObject.FindByName("ShaderWarmup(Clone)") ?? SceneObject.FindByName("ShaderWarmup"));
        Assert.Contains(("BattleScene11", "battle_bg", 1), Holder.GetLoadResourceByRound(0).Select(i => (i.name, i.resType, i.count)));
        // Frames after Finish give a repeated answer the chance to show.
        Frames(3);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(EditorModeEnum.ReleaseMode, false)]
    [InlineData(EditorModeEnum.MirelEditorMode, true)]
    public void Without_a_report_the_loader_answers_false_once_and_waits(EditorModeEnum mode, bool storedRecord)
    {
        // In the editor mode even a stored record is not turned into a report.
        if (storedRecord) Holder.battleReportProto = Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, Mage)), Round());
        var answers = new List<bool>();
        var loader = Loader(answers, mode);
        // Ten frames are more than the six a whole load takes above, so a loader able to go on
        // would have left the waiting state by now.
        Frames(10);

        Assert.Equal([false], answers);
        Assert.Equal(BattleLoadState.WaitingFinishLoadingResource, loader.State);
        Assert.Null(Holder.battleReport);
    }
}

/// <summary>A round's planned resources made ready as backups of the real bundle manager over bundles in a temporary folder.</summary>
public sealed class BattleLoaderPoolTests : IDisposable
{
    readonly ResourceWorld _w = new();
    readonly BattleLoader _loader;
    readonly List<(string, string)> _loads = [];

    /// <summary>
    /// Each hero has a bundle of its own, while Loot and WordsAnimator share one uibattle bundle,
    /// so a test can tell a load per bundle from a load per item. The bundles are written before
    /// the records list them, and each completed load is noted as type, then name.
    /// </summary>
    public BattleLoaderPoolTests()
    {
        _w.PutBundle(_w.Package, "hero", "hero_1");
        _w.PutBundle(_w.Package, "hero", "hero_2");
        ResourceRootBuilder.WriteBundle(_w.Package, AssetBundlePackage.GetBundleFullname("uibattle", "uibattle"), [ResourceRootBuilder.Template("Loot"), ResourceRootBuilder.Template("WordsAnimator")]);
        _w.StartRecords("1", [ResourceWorld.Listed("hero", "hero_1", directory: "Heroes"), ResourceWorld.Listed("hero", "hero_2", directory: "Heroes"), ResourceWorld.Listed("uibattle", "uibattle", directory: "UIBattle")], []);
        _w.Bundles.E_OnBundleLoadComplete += (type, name, _) => _loads.Add((type, name));
        _loader = new SceneObject("BattleLoader").AddComponent<BattleLoader>();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The name comes first here, as in AllBundles.IsLoaded, but Load, BackupObjectFromBundle and
    /// TryGetFromBackup take the type first; both are strings, so a swap still compiles. The count
    /// of 1 is what the log prints as "Count:1".
    /// </summary>
    static BattleResourceItem Item(string name, string type) => new(name, type, 1);

    [Fact]
    public void A_round_already_backed_up_calls_back_inside_the_call_after_unloading_its_bundle()
    {
        Assert.True(_w.Load("hero", "hero_1"));
        _w.Bundles.BackupObjectFromBundle("hero", "hero_1");
        var calls = 0;

        _loader.PushToPoolManager([Item("hero_1", "hero")], () => calls++);

        // No frame runs between the push and this check, so the callback can only have come from
        // inside the call.
        Assert.Equal(1, calls);
        Assert.False(_w.Bundles.AllBundles.IsLoaded("hero_1", "hero"));
        Assert.NotNull(_w.Bundles.TryGetFromBackup("hero", "hero_1"));
        Assert.True(_w.Log.Contains("BattleResources:\nRes:hero, Item:hero_1, Count:1"));
    }

    [Fact]
    public void Missing_bundles_load_once_per_group_and_the_callback_comes_once_after_the_last()
    {
        Assert.True(_w.Load("hero", "hero_1"));
        _w.Bundles.BackupObjectFromBundle("hero", "hero_1");
        // Forgets the load of hero_1 made just above, leaving only what the push itself fetches.
        _loads.Clear();
        var calls = 0;

        // Three items need two bundles, as Loot and WordsAnimator come from the same one.
        _loader.PushToPoolManager([Item("hero_2", "hero"), Item("Loot", "uibattle"), Item("WordsAnimator", "uibattle")], () => calls++);
        Assert.True(_w.Until(() => calls > 0));
        // Until stops at the first callback; three more frames leave room for a wrong second one.
        _w.Frames(3, HeadlessHost.DefaultDelta);

        Assert.Equal(1, calls);
        // The two bundles load side by side on workers: either may finish first.
        Assert.Equal([("hero", "hero_2"), ("uibattle", "uibattle")], _loads.Order());
        Assert.NotNull(_w.Bundles.TryGetFromBackup("hero", "hero_2"));
        // The list names hero_1 no more, so its backup went.
        Assert.Null(_w.Bundles.TryGetFromBackup("hero", "hero_1"));
        Assert.False(_w.Bundles.AllBundles.IsLoaded("hero_2", "hero"));
        Assert.False(_w.Bundles.AllBundles.IsLoaded("uibattle", "uibattle"));
        Assert.True(_w.Log.Contains("SpawnToPoolManager WordsAnimator@uibattle"));
    }

    [Fact]
    public void Items_built_in_code_or_without_a_name_fetch_nothing_and_a_round_s_clips_stay_for_its_sounds()
    {
        // The global manager starts in the first frame; what it logs without a configuration is not this test's.
        _w.Frames(1, HeadlessHost.DefaultDelta);
        _w.Log.Clear();
        // Battle objects the game builds in code, under their type; neither has a bundle anywhere.
        _w.Host.Templates.Register("hero/Hero_code", () => new SceneObject("Hero_code"));
        // The key is the type, a slash and the name, matching the item pushed below as
        // CardIntoBattle of type uibattle.
        _w.Host.Templates.Register("uibattle/CardIntoBattle", () => new SceneObject("CardIntoBattle"));
        var calls = 0;
        _loader.PushToPoolManager([Item("Hero_code", "hero"), Item("CardIntoBattle", "uibattle"), Item("", "hero")], () => calls++);
        Assert.Equal(1, calls);
        Assert.Empty(_loads);

        // A packaged clip: loaded quietly for the round, and still there when the round plays it.
        AudioDownloadManager.GetAudioResourceFile("sound_nostream", "skill_buff", out var related, out _, out _);
        // The bundle goes to the path the audio manager itself gives for this clip, so that the
        // lookup and the file agree.
        ResourceRootBuilder.WriteBundle(_w.Package, related, [new BundleEntry("skill_buff", BundleEntryKind.AudioClip, ResourceRootBuilder.Tone(0.1f, 440))]);
        ResourceRootBuilder.Listed clip = new("sound_nostream", "common", "sound", "skill_buff.mp3", ResourceWorld.Version, 100, ["skill_buff"]);
        // The records are started again because the ones from the constructor do not list the
        // clip.
        _w.StartRecords("1", [clip], [clip]);
        _loader.PushToPoolManager([Item("skill_buff", "sound_nostream")], () => calls++);
        // The counter stands at 1 from the first push, so the clip's round is done once it passes
        // 1.
        Assert.True(_w.Until(() => calls > 1));
        Assert.NotNull(_w.Globals.AudioDownloadManager!.GetAudioClip("sound_nostream", "skill_buff"));

        // Nothing was fetched, failed or reported missing (the global manager's own requests have no server here).
        string[] resources = ["[ERROR] [BundleManager]", "[ERROR] [DownloadManager]", "[ERROR] [Audio]", "[WARN] [Web]\tGET http://127.0.0.1:" + _w.Root.Port];
        // The web prefix carries the test world's own port, so warnings about requests to other
        // addresses do not fail the test.
        Assert.DoesNotContain(_w.Log.Lines, l => resources.Any(r => l.StartsWith(r, StringComparison.Ordinal)));
    }

    [Fact]
    public void Groups_nothing_can_load_count_as_done_and_a_new_round_replaces_the_running_one()
    {
        var first = 0;
        _loader.PushToPoolManager([Item("Heroes", "atlas"), Item("fx_unknown", "effect_nowhere")], () => first++);
        // Both groups fail in their own way, one for its build type and one for having no build
        // configuration, yet each is logged and counted as done, so the callback comes within the
        // call.
        Assert.Equal(1, first);
        Assert.True(_w.Log.Contains("Unknown BuildType:UIAtlas to push to pool manager."));
        Assert.True(_w.Log.Contains("No build configuration for resource type effect_nowhere"));

        var empty = 0;
        _loader.PushToPoolManager([], () => empty++);
        // An empty list has nothing to wait for and also calls back at once.
        Assert.Equal(1, empty);

        var replaced = 0;
        var current = 0;
        _loader.PushToPoolManager([Item("hero_2", "hero")], () => replaced++);
        // Pushed before a frame has run, while the hero_2 round is still unfinished. That round's
        // callback is dropped, not delayed: it is still at 0 five frames after the second round is
        // done.
        _loader.PushToPoolManager([Item("Loot", "uibattle")], () => current++);
        Assert.True(_w.Until(() => current > 0));
        _w.Frames(5, HeadlessHost.DefaultDelta);
        Assert.Equal((0, 1), (replaced, current));
    }
}
