/*
 * Pins down how a requested animation name becomes the one played. ActionNames.Map folds variants
 * into standard actions, PlayByActionName plays the result or falls back, and PlayIfPresent plays
 * only what the skeleton has. StateWith builds a state over a one-bone skeleton with empty
 * animations, since only names matter here.
 */
using Engine;
using Skeletons;
using Assert = Xunit.Assert;

namespace Game.Tests.Resources.Skeletons;

public sealed class ActionNamesTests
{
    /// <summary>
    /// The order of the rules shows in run_hit, which gives hit although it begins with run. A name
    /// that no rule covers, such as dance, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("idle_a", "battle_idle")]
    [InlineData("block", "battle_idle")]
    [InlineData("hit_heavy", "hit")]
    [InlineData("jump", "jump_landing")]
    [InlineData("attack_legend", "attack")] // holds no "skill"
    [InlineData("attack_skill_02", "attack_skill")]
    [InlineData("attack_skill_link01", "attack_skill_link01")]
    [InlineData("run_hit", "hit")]
    [InlineData("walk", "run")]
    [InlineData("win", "victory")]
    [InlineData("dance", "dance")]
    public void Names_map_onto_the_standard_actions(string name, string expected) => Assert.Equal(expected, ActionNames.Map(name));

    /// <summary>
    /// Animations keep the order of the arguments, on which the fallback to the first one depends.
    /// </summary>
    static AnimationState StateWith(params string[] names)
    {
        var data = new SkeletonData("s");
        data.AddBone("root", null);
        foreach (var n in names) data.AddAnimation(new Animation(n, 1, []));
        return new AnimationState(data.Mixes);
    }

    [Fact]
    public void Playing_by_action_name_falls_back_to_battle_idle_then_to_the_first_animation_played_once()
    {
        using var log = new CapturingLogSink();
        var withIdle = StateWith("attack", "battle_idle");
        Assert.Equal(("attack", true), Playing(withIdle.PlayByActionName(0, "attack_heavy", true, special: false)));
        // With special set, the name is not reduced to attack: the log reports attack_heavy
        // itself, and battle_idle plays once although a loop was asked for.
        Assert.Equal(("battle_idle", false), Playing(withIdle.PlayByActionName(0, "attack_heavy", true, special: true)));
        Assert.True(log.Contains("Anim Not Found:attack_heavy"));

        var withoutIdle = StateWith("wave", "bow");
        Assert.Equal(("wave", false), Playing(withoutIdle.PlayByActionName(0, "skill", true, special: false)));
        Assert.True(log.Contains("Anim Not Found battle_idle Yet to:wave"));

        Assert.Null(StateWith().PlayByActionName(0, "idle", true, special: false));
        Assert.Null(withIdle.PlayByActionName(0, null, true, special: false));
    }

    [Fact]
    public void Playing_if_present_skips_missing_names_and_never_starts_hit_or_stun()
    {
        using var log = new CapturingLogSink();
        var state = StateWith("hit", "stun", "skill");

        // The skeleton does have hit and stun, so these nulls come from the names being refused,
        // not from missing animations.
        Assert.Null(state.PlayIfPresent(0, "hit", false));
        Assert.Null(state.PlayIfPresent(0, "stun", false));
        Assert.Null(state.PlayIfPresent(0, "fly", true));
        Assert.Null(state.GetCurrent(0));
        Assert.True(log.Contains("Animation not found: fly<-animationNameloopTrue"));
        Assert.Equal(("skill", false), Playing(state.PlayIfPresent(0, "skill", false)));
    }

    /// <summary>
    /// A null entry throws here, so a test that expects something to play fails at once.
    /// </summary>
    static (string, bool) Playing(TrackEntry? e) => (e!.Animation.Name, e.Loop);
}
