using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// What the effect, sound and look actions share: reading object parameters, mirroring offsets by side, making
/// effects and putting them under a parent with its layer, playing battle sounds, and choosing by profession. Every
/// effect made and sound played is announced on <see cref="Created"/>, so tools can check them against the battle's
/// resource plan.
/// </summary>
public static class BattleActions
{
    public const string Category = "Battle";

    /// <summary>The object a parameter names, null when it is unset or gone.</summary>
    public static SceneObject? Present(Param<SceneObject> p) => p.IsNone ? null : p.Value is { IsDestroyed: false } o ? o : null;

    /// <summary>The offset mirrored for a right-side fighter: x flips sign.</summary>
    public static Vector3 BySide(Vector3 offset, bool left) => left ? offset : offset with { X = -offset.X };

    /// <summary>Makes a battle effect by name, of the type its bundle gives.</summary>
    public static SceneObject? MakeEffect(string name) => Make(name, Config.ConfigTools.GetEffectBundleType(name));

    /// <summary>Makes a battle object of the resource type and announces it.</summary>
    public static SceneObject? Make(string name, string resType)
    {
        var made = BattleGlobalData.MakeBattleObject(name, resType);
        if (made is not null) Listeners.Call(Created, resType, name, Category, "a battle resource listener", made);
        return made;
    }

    /// <summary>
    /// Notes an object the resources could not make (they have logged why) and lets the action carry on without it:
    /// a missing picture must not hold up a skill.
    /// </summary>
    public static void NotMade(StateAction action, string? name) =>
        DebugLog.LogWarning($"{action.Name} in graph '{action.Machine.GraphName}': '{name}' could not be made", Category);

    /// <summary>Raised with the resource type and name of every effect made and sound played by the battle's actions.</summary>
    public static event Action<string, string>? Created;

    /// <summary>Puts the effect under the parent, taking the parent's layer for it and all it holds.</summary>
    public static void PutUnder(SceneObject effect, SceneObject? parent)
    {
        if (parent is null) return;
        effect.SetParent(parent, false);
        effect.SetLayerRecursively(parent.Layer);
    }

    /// <summary>The battle's effect node.</summary>
    public static SceneObject? EffectNode() => BattleManager.Instance.GetParentTransform(BattleInstanceType.Effect)?.Object;

    public static void PlaySound(string? name, float length)
    {
        if (string.IsNullOrEmpty(name)) return;
        Listeners.Call(Created, BattleGlobalData.SoundType, name, Category, "a battle resource listener", null);
        GlobalManager.Instance?.AudioManager?.PlaySound(BattleGlobalData.SoundType, name, 1, length);
    }

    /// <summary>One of eight names by profession (1 to 4) and gender (1 male); null for another profession.</summary>
    public static string? ByProfession(BattleHeroInfo info, string? heavyMale, string? heavyFemale, string? lightMale, string? lightFemale,
        string? fighterMale, string? fighterFemale, string? mageMale, string? mageFemale)
    {
        var male = info.Gender == 1;
        return info.Profession switch
        {
            1 => male ? heavyMale : heavyFemale,
            2 => male ? lightMale : lightFemale,
            3 => male ? fighterMale : fighterFemale,
            4 => male ? mageMale : mageFemale,
            _ => null,
        };
    }
}
