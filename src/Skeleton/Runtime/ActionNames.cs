namespace Skeletons;

/// <summary>The game's standard action animations, and how any other animation name maps onto them.</summary>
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
}
