using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.Client;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;

namespace Game.Tests.Battle.Playback;

/// <summary>
/// A round's load shared out over frames: the pictures of the shipped battle's bundles (its background of 2048 by 1284
/// pixels among them) are decoded off the main thread, so that no frame of the load decodes more than a few small
/// pictures itself (the heads and story pictures the HUD loads on its own). Counted in pixels, the bound holds on any
/// machine, however busy.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleLoadingFrameTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A quarter of the background: some 13 ms of decoding on this machine; the background alone took 66.</summary>
    const long MostPixelsInOneFrame = 1024 * 512;

    void HoldTheShippedBattle()
    {
        _world.ServePackage();
        Assert.True(PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "BuildTarget.xml")));
        var proto = ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", PreludeBattle.FileName)));
        _world.Hold(proto, BattleReportType.PVE, 10101, background: "BattleScene1");
    }

    [Fact]
    public void No_frame_of_the_first_round_s_load_decodes_more_than_a_few_small_pictures_on_the_main_thread()
    {
        HoldTheShippedBattle();
        var perFrame = new List<long>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (_world.Progress.CurrentState is not (State.BeforeStory or State.EnterBattle) && clock.Elapsed < TimeSpan.FromSeconds(90))
        {
            // The bundles are read and their pictures decoded off the main thread: the frames leave them a moment.
            Thread.Sleep(1);
            var before = Texture.PixelsDecodedOnThisThread;
            _world.Host.Step(HeadlessHost.DefaultDelta);
            perFrame.Add(Texture.PixelsDecodedOnThisThread - before);
        }
        Assert.True(_world.Progress.CurrentState is State.BeforeStory or State.EnterBattle, string.Join("\n", _world.Log.Lines.TakeLast(20)));

        // The load did make the pictures: the background is in place, its picture taken from the worker's decode.
        Assert.True(_world.Log.Lines.Any(l => l.Contains("SpawnToPoolManager BattleScene1@battle_bg", StringComparison.Ordinal)), string.Join("\n", _world.Log.Lines.Where(l => l.Contains("battle_bg") || l.Contains("BattleScene"))));
        Assert.True(perFrame.Max() <= MostPixelsInOneFrame, $"a frame decoded {perFrame.Max()} pixels itself (frames: {string.Join(", ", perFrame.Where(p => p > 0))})");
        Assert.Empty(_world.GraphErrors.Concat(_world.Errors.Where(l => l.StartsWith("[ERROR] [Texture]", StringComparison.Ordinal) || l.StartsWith("[ERROR] [BattleLoader]", StringComparison.Ordinal))));
    }

    /// <summary>
    /// The first round made ready while the loading screen fades in over the screen being left, as the scene manager
    /// has it: once the battle scene runs, its round's load fetches nothing and takes no frame, the fighters come one
    /// a frame right after it, and the loading screen goes in the frame the last of them comes, not before.
    /// </summary>
    [Fact]
    public void A_first_round_made_ready_during_the_fade_loads_in_its_first_frame_and_the_screen_shows_only_once_every_fighter_is_in()
    {
        HoldTheShippedBattle();
        var battle = _world.Progress.Object;
        while (battle.Parent is { } parent) battle = parent;
        battle.SetActive(false);
        var loading = _world.Globals.LoadingUI!;
        loading.ShowLoadingUI(null, LoadingUI.LoadingUIType.ShowPercentLoadingUI);

        BattleLoader.MakeFirstRoundReady(_world.Holder);
        var bundles = _world.Globals.BundleManager!;
        var fromBundles = _world.Holder.GetLoadResourceByRound(0).Where(i => i.resType is "battle_bg" || i.resType.StartsWith("effect", StringComparison.Ordinal)).ToList();
        Assert.Contains(fromBundles, i => i is { resType: "battle_bg", name: "BattleScene1" });
        Assert.True(_world.UntilFetched(() => fromBundles.TrueForAll(i => bundles.TryGetFromBackup(i.resType, i.name) is not null)),
            "not backed up: " + string.Join(", ", fromBundles.Where(i => bundles.TryGetFromBackup(i.resType, i.name) is null).Select(i => i.resType + "/" + i.name)));
        // The round's bundles are the background's and the effects'; the HUD fetches its heads and story pictures itself.
        int RoundFetches() => _world.Log.Lines.Count(l => l.Contains("loading url", StringComparison.Ordinal) && (l.Contains("/BattleBg/", StringComparison.Ordinal) || l.Contains("/Effects/", StringComparison.Ordinal)));
        var fetchedAhead = RoundFetches();
        Assert.True(fetchedAhead >= fromBundles.Select(i => i.resType + i.name).Distinct().Count());
        var fighters = _world.Holder.GetFightersListByRound(0).Count + _world.Holder.GetSupportFightersListByRound(0).Count
            + _world.Holder.GetStoryHeroList(true).Count + _world.Holder.GetStoryHeroList(false).Count;
        Assert.True(fighters > 1);

        battle.SetActive(true);
        int? inWhenShown = null;
        Assert.True(_world.Until(() =>
        {
            if (inWhenShown is null && !loading.bStartLoading) inWhenShown = _world.Heros.Children.Count;
            return _world.Progress.CurrentState is State.BeforeStory or State.EnterBattle;
        }, 600), string.Join("\n", _world.Log.Lines.TakeLast(20)));

        Assert.Equal(fetchedAhead, RoundFetches());
        var step = HeadlessHost.DefaultDelta * BattleGlobalData.OneTimeSpeed;
        double Entered(State state) => _world.Timeline.First(t => t.State == state).At;
        Assert.InRange(Entered(State.LoadHeros) - Entered(State.LoadRoundRes), 0, step * 1.01);
        Assert.InRange(Entered(State.InitData) - Entered(State.LoadHeros), fighters * step * 0.99, fighters * step * 1.01);
        Assert.Equal(fighters, inWhenShown);
        Assert.Empty(_world.GraphErrors.Concat(_world.Errors.Where(l => l.StartsWith("[ERROR] [Texture]", StringComparison.Ordinal) || l.StartsWith("[ERROR] [BattleLoader]", StringComparison.Ordinal))));
    }
}
