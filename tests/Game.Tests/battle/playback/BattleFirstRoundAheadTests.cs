using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Battle.Runtime;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;

namespace Game.Tests.Battle.Playback;

/// <summary>
/// The shipped battle's first round made ready while the loading screen fades in over the screen being left, as the
/// scene manager has it, in a world that has not built a battle scene yet (its templates built in code unknown, as
/// the game's are before its first battle).
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleFirstRoundAheadTests : IDisposable
{
    readonly BattleWorld _world = new(battleTemplates: false);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The first round made ready while the loading screen fades in over the screen being left, as the scene manager
    /// has it: once the battle scene runs, its round's load fetches nothing and takes no frame, the fighters come one
    /// a frame right after it, and the loading screen goes in the frame the last of them comes, not before.
    /// </summary>
    [Fact]
    public void A_first_round_made_ready_during_the_fade_loads_in_its_first_frame_and_the_screen_shows_only_once_every_fighter_is_in()
    {
        _world.HoldTheShippedBattle();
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
        // The HUD fetches its heads and story pictures itself, once the fighters are in.
        int RoundFetches() => _world.Log.Lines.Count(l => l.Contains("loading url", StringComparison.Ordinal) && !l.Contains("/IconHeroes/", StringComparison.Ordinal) && !l.Contains("/CardImagesDialog/", StringComparison.Ordinal));
        var fetchedAhead = RoundFetches();
        Assert.Equal(fromBundles.Select(i => i.resType + i.name).Distinct().Count(), fetchedAhead);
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
        Assert.Empty(_world.GraphErrors.Concat(_world.Errors.Where(l => l.StartsWith("[ERROR] [Texture]", StringComparison.Ordinal) || l.StartsWith("[ERROR] [Battle", StringComparison.Ordinal) || l.StartsWith("[ERROR] [BundleManager]", StringComparison.Ordinal))));
    }
}
