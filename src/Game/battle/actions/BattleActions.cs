using System.Numerics;
using Engine;
using StateMachines;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// What the battle's graph actions share: finding a fighter's view and hero graph, the skill or buff controller on
/// the parent of the graph's object and the battle camera; placing an effect beside a fighter; and reporting what is
/// missing. An action that misses what it needs logs under "Battle" with its class and graph and finishes, so a skill
/// never waits on it for ever.
/// </summary>
public static class BattleActions
{
    public const string Category = "Battle";

    /// <summary>The fighter view on the object, or null.</summary>
    public static BattleHeroCtrller? Hero(SceneObject? obj) => obj is { IsDestroyed: false } ? obj.GetComponent<BattleHeroCtrller>() : null;

    /// <summary>The first state machine on the object or below it.</summary>
    public static StateMachine? HeroGraph(SceneObject? obj) =>
        obj is { IsDestroyed: false } ? obj.GetComponent<StateMachine>() ?? obj.GetComponentInChildren<StateMachine>() : null;

    public static SkillCtrller? Skill(StateAction action) => action.Owner.Parent?.GetComponent<SkillCtrller>();

    public static BuffCtrller? Buff(StateAction action) => action.Owner.Parent?.GetComponent<BuffCtrller>();

    /// <summary>The battle camera's controller: the camera named "BattleCamera".</summary>
    public static BattleCameraCtrller? Camera() => BattleCameraCtrller.Find();

    /// <summary>The object a parameter names, null when it is unset or gone.</summary>
    public static SceneObject? Present(Param<SceneObject> p) => p.IsNone ? null : p.Value is { IsDestroyed: false } o ? o : null;

    /// <summary>Logs that the action misses something, naming its class and graph, and finishes it.</summary>
    public static void Missing(StateAction action, string what)
    {
        DebugLog.LogError($"{action.Name} in graph '{action.Machine.GraphName}' on '{action.Owner.Path}': {what}", Category);
        action.Finish();
    }

    /// <summary>The offset mirrored for a right-side fighter: x flips sign.</summary>
    public static Vector3 BySide(Vector3 offset, bool left) => left ? offset : offset with { X = -offset.X };

    /// <summary>Makes a battle effect by name, of the type its bundle gives.</summary>
    public static SceneObject? MakeEffect(string name) => BattleGlobalData.MakeBattleObject(name, Config.ConfigTools.GetEffectBundleType(name));

    /// <summary>Puts the effect under the parent, taking the parent's layer for it and all it holds.</summary>
    public static void PutUnder(SceneObject effect, SceneObject? parent)
    {
        if (parent is null) return;
        effect.SetParent(parent, false);
        effect.SetLayerRecursively(parent.Layer);
    }

    /// <summary>The battle's effect node.</summary>
    public static SceneObject? EffectNode() => BattleManager.Instance.GetParentTransform(BattleInstanceType.Effect)?.Object;

    public static void PlaySound(string? name, float length) =>
        GlobalManager.Instance?.AudioManager?.PlaySound(BattleGlobalData.SoundType, name ?? "", 1, length);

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

/// <summary>
/// An action that does one thing after <see cref="Delay"/>: at once on entering when the delay is at most
/// <see cref="EnterThreshold"/>, else in the first frame whose accumulated scaled time reaches it (or passes it, when
/// <see cref="Strictly"/>). Doing it finishes the action.
/// </summary>
public abstract class DelayedBattleAction : StateAction
{
    float _timer;
    bool _done;

    protected abstract float Delay { get; }

    protected virtual float EnterThreshold => 0f;

    protected virtual bool Strictly => false;

    /// <summary>Called on entering, before the delay starts.</summary>
    protected virtual void Prepare() { }

    protected abstract void Act();

    protected override void OnEnter()
    {
        _timer = 0;
        _done = false;
        Prepare();
        if (IsFinished) return;
        if (Delay <= EnterThreshold) Do();
    }

    protected override void OnUpdate()
    {
        if (_done) return;
        _timer += Time.DeltaTime;
        if (Strictly ? _timer > Delay : _timer >= Delay) Do();
    }

    void Do()
    {
        _done = true;
        Act();
        Finish();
    }
}
