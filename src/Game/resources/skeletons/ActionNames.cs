using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// The game's standard action animations, how any other animation name maps onto them, and the two ways the newer
/// hero skeletons play by name. The skeleton runtime plays what it is told; these rules are the game's.
/// </summary>
public static class ActionNames
{
    public const string BattleIdle = "battle_idle";

    static readonly HashSet<string> KeptSkills =
        ["attack_skill_link01", "attack_skill_link02", "attack_skill_special", "attack_skill_link_special", "attack_legend"];

    /// <summary>Applies the rules in order, each to the result of the one before.</summary>
    public static string Map(string name)
    {
        var n = name;
        if (n.Contains("idle") || n.Contains("stand") || n.Contains("block") || n.Contains("dodge")) n = BattleIdle;
        if (n.Contains("hit")) n = "hit";
        else if (n.Contains("jump")) n = "jump_landing";
        if (n.Contains("skill"))
        {
            if (!KeptSkills.Contains(n)) n = "attack_skill";
        }
        else if (n.Contains("attack"))
        {
            n = "attack";
        }
        if (n.Contains("walk") || n.Contains("run")) n = "run";
        if (n.Contains("win")) n = "victory";
        return n;
    }

    /// <summary>
    /// Plays by the game's action names: unless <paramref name="special"/>, the name is first mapped by <see cref="Map"/>.
    /// A missing animation falls back to "battle_idle", then to the first animation, both played once; none when the
    /// skeleton has no animation at all or for no name.
    /// </summary>
    public static TrackEntry? PlayByActionName(this AnimationState state, int track, string? name, bool loop, bool special)
    {
        if (name is null) return null;
        var mapped = special ? name : Map(name);
        if (state.Data.FindAnimation(mapped) is { } animation) return state.SetAnimation(track, animation, loop);
        DebugLog.LogError("Anim Not Found:" + mapped, CharacterSkeletonData.Category);
        if (state.Data.FindAnimation(BattleIdle) is { } idle) return state.SetAnimation(track, idle, false);
        if (state.Data.Animations.Count == 0) return null;
        var first = state.Data.Animations[0];
        DebugLog.LogError("Anim Not Found battle_idle Yet to:" + first.Name, CharacterSkeletonData.Category);
        return state.SetAnimation(track, first, false);
    }

    /// <summary>Plays the animation when the skeleton has it; "hit" and "stun" are never started this way.</summary>
    public static TrackEntry? PlayIfPresent(this AnimationState state, int track, string name, bool loop)
    {
        var animation = state.Data.FindAnimation(name);
        if (animation is null)
        {
            DebugLog.Log("Animation not found: " + name + "<-animationNameloop" + (loop ? "True" : "False"), CharacterSkeletonData.Category);
            return null;
        }
        return name is "hit" or "stun" ? null : state.SetAnimation(track, animation, loop);
    }
}
