/*
 * Runs AnimatedSkeletonView on a sample hero, from its start through animation changes, tinting
 * and resource cleanup. The constructor points DataPaths at the shipped folder and loads the
 * shared body-type table; tests then make views with Hero and start them with SetAnimation, after
 * which skeleton and state can be used. The table, the asset cache and the data paths are static,
 * so Dispose resets them before the next test.
 */
using Engine;
using Assert = Xunit.Assert;

namespace Game.Tests.Resources.Skeletons;

/// <summary>A shipped sample hero on the shared table loaded from the shipped body-type files.</summary>
public sealed class AnimatedSkeletonViewTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();

    public AnimatedSkeletonViewTests()
    {
        // The path override must come first, because the load reads from that folder. Reset drops
        // a table left by earlier tests, and PollLoad completes the load, which otherwise stays
        // uninitialized until a frame step polls it.
        DataPaths.Override(streamingAssets: ShippedCharacters.Folder);
        CharactersSkeletonDataList.Reset();
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.PollLoad();
    }

    public void Dispose()
    {
        CharacterSkeletonAssets.Release();
        CharactersSkeletonDataList.Reset();
        DataPaths.Reset();
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Returns a view that is set up but not started; the caller picks the animation sets through
    /// SetAnimation.
    /// </summary>
    static AnimatedSkeletonView Hero(CharacterSkeletonAsset asset)
    {
        var view = new SceneObject("hero").AddComponent<AnimatedSkeletonView>();
        view.skeletonDataAsset = asset;
        view.loop = true;
        return view;
    }

    static CharacterSkeletonAsset MageFemale() => CharacterSkeletonAsset.Load(ShippedCharacters.Hero(CharactersType.MageFemale))!;

    [Fact]
    public void Starting_plays_idle_a_with_the_asked_sets_and_the_figure_keeps_only_its_own_pose_on_the_asset_s_data()
    {
        var asset = MageFemale();
        var view = Hero(asset);

        view.SetAnimation(loadUIAnimation: true, loadBattleAnimation: false);
        // A second call changes nothing: the checks below find show from the UI set but not
        // attack_skill_link01 from the battle set.
        view.SetAnimation(loadUIAnimation: false, loadBattleAnimation: true);

        Assert.True(view.bStart);
        Assert.Equal(("idle_a", true), (view.state!.GetCurrent(0)!.Animation.Name, view.state.GetCurrent(0)!.Loop));
        var data = view.skeleton!.Data;
        // idle_b turns up in this figure and in the battle-only one below, so it belongs to
        // neither optional set.
        Assert.NotNull(data.FindAnimation("idle_b"));
        Assert.NotNull(data.FindAnimation("show"));
        Assert.Null(data.FindAnimation("attack_skill_link01"));
        Assert.Equal(0.1f, view.state.Mixes.GetMix(data.FindAnimation("battle_idle")!, data.FindAnimation("attack")!));
        // The view lets go of its asset once started, while the asset keeps the parsed data for
        // the next figure.
        Assert.Null(view.skeletonDataAsset);
        Assert.NotNull(asset.skeletonData);
        Assert.All(view.Materials, m => Assert.Equal(1f, m.GetFloat(Material.Value)));

        var battler = Hero(asset);
        battler.SetAnimation(loadUIAnimation: false, loadBattleAnimation: true);
        Assert.NotNull(battler.skeleton!.Data.FindAnimation("attack_skill_link01"));
        Assert.Null(battler.skeleton.Data.FindAnimation("show"));
        // The two figures hold different data objects, since their sets differ, yet share the same
        // parsed animation.
        Assert.Same(data.FindAnimation("idle_b"), battler.skeleton.Data.FindAnimation("idle_b"));
        Assert.DoesNotContain(_log.Lines, l => l.Contains("animation is null!", StringComparison.Ordinal));
    }

    [Fact]
    public void Figures_of_one_hero_share_what_was_parsed_once_and_pose_and_tint_on_their_own()
    {
        var asset = MageFemale();
        var a = Hero(asset);
        var b = Hero(asset);
        // Both figures ask for the same sets, which is what lets them share one data object.
        a.SetAnimation(true, true);
        b.SetAnimation(true, true);

        Assert.Same(a.skeleton!.Data, b.skeleton!.Data);
        Assert.NotSame(a.skeleton, b.skeleton);
        Assert.NotSame(a.state, b.state);

        // Only a is changed, so any difference in pose or tint shows that the figures keep
        // separate states and materials.
        a.animationName = "attack";
        a.SetMaterialFloat(Material.HueShift, 90f);
        _host.StepFrames(10);
        Assert.NotEqual(a.skeleton.Bones.Select(x => x.Rotation), b.skeleton.Bones.Select(x => x.Rotation));
        Assert.All(a.Renderer.Materials, m => Assert.Equal(90f, m.GetFloat(Material.HueShift)));
        Assert.All(b.Renderer.Materials, m => Assert.False(m.HasFloat(Material.HueShift)));
        Assert.DoesNotContain(a.Renderer.Materials, b.Renderer.Materials.Contains);
    }

    [Fact]
    public void Cleaning_up_unused_resources_drops_the_parsed_data_and_figures_alive_keep_theirs()
    {
        var folder = ShippedCharacters.Hero(CharactersType.MageFemale);
        var asset = CharacterSkeletonAssets.Get(folder)!;
        Assert.Same(asset, CharacterSkeletonAssets.Get(folder));
        var alive = Hero(asset);
        alive.SetAnimation(true, true);
        var before = alive.skeleton!.Data;

        // The cleanup empties the asset and its cache even though a figure is alive; that figure
        // goes on because it holds its own reference to the data.
        new GLResource().CleanResources(GLResource.UnloadResourceType.Unused);

        Assert.Null(asset.skeletonData);
        Assert.NotSame(asset, CharacterSkeletonAssets.Get(folder));
        _host.StepFrames(2);
        Assert.Same(before, alive.skeleton!.Data);
        Assert.True(alive.Mesh.QuadCount > 0);
        // An emptied asset can still be used: the next figure makes it parse again, giving a new
        // data object.
        var next = Hero(asset);
        next.SetAnimation(true, true);
        Assert.NotSame(before, next.skeleton!.Data);
    }

    [Fact]
    public void A_missing_animation_set_is_logged_and_the_figure_plays_the_rest()
    {
        var asset = MageFemale();
        // Taking the set away before the start makes the asked-for UI animations missing, which
        // must log exactly one error and not throw.
        asset.uiAnimation = null;

        Hero(asset).SetAnimation(loadUIAnimation: true, loadBattleAnimation: false);

        Assert.Single(_log.Lines, l => l.Contains("[ERROR] [SkeletonData]\tUI animation is null!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_animation_name_plays_on_track_0_and_an_empty_one_clears_it()
    {
        var view = Hero(MageFemale());
        view.SetAnimation(true, true);

        // Setting the name takes effect at once, without a frame step in between.
        view.animationName = "attack";
        Assert.Equal("attack", view.state!.GetCurrent(0)!.Animation.Name);
        view.animationName = "";
        Assert.Null(view.state.GetCurrent(0));

        // The name is already empty, so assigning an empty one again is no change, and the
        // animation started directly on the state keeps running.
        view.state.SetAnimation(0, "run", true);
        view.animationName = "";
        Assert.Equal("run", view.state.GetCurrent(0)!.Animation.Name);
        Assert.Null(view.state.PlayIfPresent(0, "hit", false));
        Assert.Equal("run", view.state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// The hero has no dance, and no rule maps that name, so battle_idle plays once instead of
    /// looping.
    /// </summary>
    [Theory]
    [InlineData("attack_legend", "attack", true)]
    [InlineData("attack_skill_special_02", "attack_skill", true)]
    [InlineData("attack_skill_link01", "attack_skill_link01", true)]
    [InlineData("run_hit", "hit", true)]
    [InlineData("walk", "run", true)]
    [InlineData("win", "victory", true)]
    [InlineData("dance", "battle_idle", false)]
    public void Action_names_play_the_hero_s_animations(string name, string playing, bool loop)
    {
        var view = Hero(MageFemale());
        view.SetAnimation(true, true);

        var entry = view.state!.PlayByActionName(0, name, true, special: false)!;

        Assert.Equal((playing, loop), (entry.Animation.Name, entry.Loop));
    }

    [Fact]
    public void An_animated_hero_moves_from_frame_to_frame()
    {
        var view = Hero(MageFemale());
        view.SetAnimation(true, true);
        view.animationName = "attack";

        _host.Step(0.05f);
        // The positions are copied into an array, so the next step cannot alter the earlier
        // sample.
        var first = view.Mesh.Mesh.Vertices.Select(v => v.Position).ToArray();
        _host.Step(0.2f);
        var later = view.Mesh.Mesh.Vertices.Select(v => v.Position).ToArray();

        // A quad has four vertices, so this asks for at least ten quads and keeps the comparison
        // from passing on an almost empty mesh.
        Assert.True(first.Length >= 4 * 10);
        Assert.NotEqual(first, later);
    }
}
