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
        DataPaths.Override(streamingAssets: ShippedCharacters.Folder);
        CharactersSkeletonDataList.Reset();
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.PollLoad();
    }

    public void Dispose()
    {
        CharactersSkeletonDataList.Reset();
        DataPaths.Reset();
        _log.Dispose();
        _host.Dispose();
    }

    static AnimatedSkeletonView Hero(CharacterSkeletonAsset asset)
    {
        var view = new SceneObject("hero").AddComponent<AnimatedSkeletonView>();
        view.skeletonDataAsset = asset;
        view.loop = true;
        return view;
    }

    static CharacterSkeletonAsset MageFemale() => CharacterSkeletonAsset.Load(ShippedCharacters.Hero(CharactersType.MageFemale))!;

    [Fact]
    public void Starting_plays_idle_a_reads_the_asked_sets_and_leaves_each_character_its_own_skeleton()
    {
        var asset = MageFemale();
        var view = Hero(asset);

        view.SetAnimation(loadUIAnimation: true, loadBattleAnimation: false);
        view.SetAnimation(loadUIAnimation: false, loadBattleAnimation: true);

        Assert.True(view.bStart);
        Assert.Equal(("idle_a", true), (view.state!.GetCurrent(0)!.Animation.Name, view.state.GetCurrent(0)!.Loop));
        var data = view.skeleton!.Data;
        Assert.NotNull(data.FindAnimation("idle_b"));
        Assert.NotNull(data.FindAnimation("show"));
        Assert.Null(data.FindAnimation("attack_skill_link01"));
        Assert.Equal(0.1f, view.state.Mixes.GetMix(data.FindAnimation("battle_idle")!, data.FindAnimation("attack")!));
        Assert.Equal((null, null, null), (asset.skeletonData, asset.stateData, view.skeletonDataAsset));
        Assert.Equal(1f, asset.atlasAsset!.GetAtlas()!.Pages[0].Material!.GetFloat(Material.Value));

        var other = Hero(asset);
        other.SetAnimation(loadUIAnimation: false, loadBattleAnimation: true);
        Assert.NotSame(data, other.skeleton!.Data);
        Assert.NotNull(other.skeleton.Data.FindAnimation("attack_skill_link01"));
        Assert.Null(other.skeleton.Data.FindAnimation("show"));
        Assert.DoesNotContain(_log.Lines, l => l.Contains("animation is null!", StringComparison.Ordinal));

        asset.uiAnimation = null;
        Hero(asset).SetAnimation(loadUIAnimation: true, loadBattleAnimation: false);
        Assert.Single(_log.Lines, l => l.Contains("[ERROR] [SkeletonData]\tUI animation is null!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_animation_name_plays_on_track_0_and_an_empty_one_clears_it()
    {
        var view = Hero(MageFemale());
        view.SetAnimation(true, true);

        view.animationName = "attack";
        Assert.Equal("attack", view.state!.GetCurrent(0)!.Animation.Name);
        view.animationName = "";
        Assert.Null(view.state.GetCurrent(0));

        view.state.SetAnimation(0, "run", true);
        view.animationName = "";
        Assert.Equal("run", view.state.GetCurrent(0)!.Animation.Name);
        Assert.Null(view.state.PlayIfPresent(0, "hit", false));
        Assert.Equal("run", view.state.GetCurrent(0)!.Animation.Name);
    }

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

        var entry = view.state!.PlayByActionName(0, name, true, exactName: false)!;

        Assert.Equal((playing, loop), (entry.Animation.Name, entry.Loop));
    }

    [Fact]
    public void An_animated_hero_moves_from_frame_to_frame()
    {
        var view = Hero(MageFemale());
        view.SetAnimation(true, true);
        view.animationName = "attack";

        view.Step(0.05f);
        var first = view.CurrentMesh!.Vertices.Select(v => v.Position).ToArray();
        view.Step(0.2f);
        var later = view.CurrentMesh!.Vertices.Select(v => v.Position).ToArray();

        Assert.True(first.Length >= 4 * 10);
        Assert.NotEqual(first, later);
    }
}
