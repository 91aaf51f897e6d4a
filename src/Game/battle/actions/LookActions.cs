using Skeletons;
using StateMachines;
using Color = Engine.Color;
using Orlin.ProjectMirel.Battle.Manager;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Tints the fighter's skeleton (and sets its alpha with its shadow's) after the delay, once or every frame for a while.</summary>
[ActionCategory("MirelBattle")]
public sealed class SetHeroRGBA : BattleAction
{
    public Param<SceneObject> attachHero = new();
    public Param<float> red = 1f;
    public Param<float> green = 1f;
    public Param<float> blue = 1f;
    public Param<float> alpha = 1f;
    public Param<float> delay = 0f;
    public bool everyFrame;
    public Param<float> last = 0f;

    bool _started;
    float _delayTimer;
    float _lastTimer;

    protected override void OnEnter()
    {
        _started = false;
        _delayTimer = _lastTimer = 0;
        if (delay.Value <= 0.001f) Start();
    }

    void Start()
    {
        if (everyFrame)
        {
            _started = true;
            return;
        }
        Apply();
        Finish();
    }

    protected override void OnUpdate()
    {
        if (!_started)
        {
            _delayTimer += Time.DeltaTime;
            if (_delayTimer > delay.Value) Start();
            if (!_started) return;
        }
        Apply();
        _lastTimer += Time.DeltaTime;
        if (_lastTimer > last.Value) Finish();
    }

    static float Or1(Param<float> p) => p.IsNone ? 1f : p.Value;

    void Apply()
    {
        if (HeroOf(BattleActions.Present(attachHero)) is not { } hero)
        {
            GiveUp("the fighter");
            return;
        }
        hero.UpdateSkeletonColor(new Color(Or1(red), Or1(green), Or1(blue), Or1(alpha)));
    }
}

/// <summary>
/// Runs a fighter's look along a curve over a time, applying it at the progress reached before each frame's step, and at
/// exactly 1 in the last frame.
/// </summary>
public abstract class HeroCurveAction : BattleAction
{
    float _timer;
    bool _active;

    protected float Process { get; private set; }

    protected abstract float TotalTime { get; }

    protected abstract void Apply(float process);

    /// <summary>Called on entering; an action that misses what it needs finishes here.</summary>
    protected virtual void Prepare() { }

    protected override void OnEnter()
    {
        _timer = 0;
        Process = 0;
        _active = true;
        Prepare();
    }

    protected override void OnUpdate()
    {
        if (!_active || IsFinished) return;
        Apply(Process);
        if (IsFinished) return;
        _timer += Time.DeltaTime;
        Process = TotalTime > 0 ? _timer / TotalTime : 1f;
        if (Process < 1) return;
        Process = 1;
        Apply(1);
        _active = false;
        Finish();
    }
}

/// <summary>Animates the fighter's hue shift, saturation, value or alpha along a curve.</summary>
[ActionCategory("MirelBattle")]
public sealed class HeroHSVAAnimation : HeroCurveAction
{
    public enum HeroHSVAType
    {
        H = 0,
        S = 1,
        V = 2,
        A = 3,
    }

    public Param<SceneObject> hero = new();
    public HeroHSVAType type;
    public Param<float> totalTime = 1f;
    public Param<Curve> animCurve = Curve.Linear(0, 1);

    protected override float TotalTime => totalTime.Value;

    protected override void Apply(float process)
    {
        if (HeroOf(BattleActions.Present(hero)) is not { } fighter) return;
        var v = animCurve.Value?.Evaluate(process) ?? 0f;
        var view = fighter.GetSkeletonView();
        switch (type)
        {
            case HeroHSVAType.H:
                view?.SetMaterialFloat(Material.HueShift, v);
                break;
            case HeroHSVAType.S:
                view?.SetMaterialFloat(Material.Saturation, v);
                break;
            case HeroHSVAType.V:
                view?.SetMaterialFloat(Material.Value, v);
                if (v < 1) DebugLog.LogError("Fatal Error: _Val " + v, BattleActions.Category);
                break;
            default:
                fighter.SetAlpha(v);
                break;
        }
    }
}

/// <summary>Fades the fighter's skeleton along the death curve.</summary>
[ActionCategory("MirelBattle")]
public sealed class PlayHeroDie : HeroCurveAction
{
    public Param<SceneObject> hero = new();
    public Param<float> totalTime = 1f;
    public Param<Curve> dieCurve = Curve.Linear(1, 0);

    protected override float TotalTime => totalTime.Value;

    protected override void Prepare()
    {
        if (HeroOf(BattleActions.Present(hero)) is null) GiveUp("the fighter");
    }

    protected override void Apply(float process)
    {
        if (HeroOf(BattleActions.Present(hero)) is not { } fighter) return;
        if (fighter.heroSkeleton is null) fighter.InitSkeletonData();
        if (fighter.heroSkeleton is not { } skeleton) return;
        var c = skeleton.Color;
        skeleton.Color = new Color(c.R, c.G, c.B, dieCurve.Value?.Evaluate(process) ?? 0f);
    }
}

/// <summary>Fades the tint colour's alpha of the target's renderer from one value to another over a time, then sends its event.</summary>
[ActionCategory("MirelBattle")]
public sealed class ChangeRenderAlpha : BattleAction
{
    public Param<SceneObject> target = new();
    public Param<float> alphaFrom = 1f;
    public Param<float> alphaTo = 0f;
    public Param<float> time = 1f;
    public MachineEvent FinishEvent;

    float _alpha;

    protected override void OnEnter()
    {
        if (BattleActions.Present(target) is not { } obj || !HasRenderer(obj))
        {
            GiveUp("the target's renderer");
            return;
        }
        _alpha = alphaFrom.Value;
        SetAlpha(obj, _alpha);
    }

    protected override void OnUpdate()
    {
        if (BattleActions.Present(target) is not { } obj)
        {
            GiveUp("the target");
            return;
        }
        float from = alphaFrom.Value, to = alphaTo.Value;
        // A time of zero or less jumps to the end rather than dividing by it.
        _alpha += time.Value > 0 ? (to - from) / time.Value * Time.DeltaTime : to - from;
        SetAlpha(obj, _alpha);
        if (to > from ? _alpha > to : _alpha <= to)
        {
            SendEvent(FinishEvent);
            Finish();
        }
    }

    static bool HasRenderer(SceneObject obj) => obj.GetComponent<SkeletonView>() is not null || obj.GetComponent<Renderer>() is not null;

    /// <summary>The alpha of "_TintColor" on the object's renderer, keeping its r, g and b (a sprite's own colour for a sprite).</summary>
    public static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<SkeletonView>() is { } view)
        {
            view.SetMaterialColor(Material.TintColor, view.GetMaterialColor(Material.TintColor, Color.White) with { A = alpha });
            return;
        }
        switch (obj.GetComponent<Renderer>())
        {
            case SpriteRenderer sprite:
                sprite.Color = sprite.Color with { A = alpha };
                break;
            case MeshRenderer mesh:
                foreach (var m in mesh.Materials) m.SetColor(Material.TintColor, m.GetColor(Material.TintColor, Color.White) with { A = alpha });
                break;
        }
    }

    public static float GetAlpha(SceneObject obj) => obj.GetComponent<SkeletonView>() is { } view
        ? view.GetMaterialColor(Material.TintColor, Color.White).A
        : obj.GetComponent<Renderer>() switch
        {
            SpriteRenderer sprite => sprite.Color.A,
            MeshRenderer { Materials: [var m, ..] } => m.GetColor(Material.TintColor, Color.White).A,
            _ => 1f,
        };
}

/// <summary>Shows or hides everything the fighter draws, after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class SetHeroVisible : DelayedBattleAction
{
    public Param<SceneObject> hero = new();
    public bool visible = true;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.001f;

    protected override bool ActsAboveDelay => true;

    protected override void Act()
    {
        if (HeroOf(BattleActions.Present(hero)) is not { } fighter)
        {
            GiveUp("the fighter");
            return;
        }
        BattleManager.Instance.SetHeroVisible(fighter.FighterId, visible);
    }
}

/// <summary>Sets the speed of the fighter's skeleton animation.</summary>
[ActionCategory("MirelBattle")]
public sealed class SetHeroAnimTimeScale : BattleAction
{
    public Param<SceneObject> hero = new();
    public Param<float> timeScale = 1f;

    protected override void OnEnter()
    {
        if (HeroOf(BattleActions.Present(hero)) is not { } fighter)
        {
            GiveUp("the fighter");
            return;
        }
        if (fighter.GetSkeletonView() is { } view) view.TimeScale = timeScale.Value;
        Finish();
    }
}

/// <summary>Turns a fighter to face its opponents (figures are drawn facing left), or away with <c>reverse</c>, ending any blow-up first.</summary>
[ActionCategory("MirelBattle")]
public sealed class HeroFaceTowardAuto : BattleAction
{
    public Param<SceneObject> characterObj = new();
    public bool reverse;

    protected override void OnEnter()
    {
        if (HeroOf(BattleActions.Present(characterObj)) is not { } fighter)
        {
            GiveUp("the fighter");
            return;
        }
        fighter.FinishBlowUp();
        var s = fighter.Transform.LocalScale;
        var x = MathF.Abs(s.X) * (fighter.IsLeftSide != reverse ? -1 : 1);
        fighter.Transform.LocalScale = s with { X = x };
        DebugLog.Log("---- hero:" + fighter.HeroId + " localsx:" + x, BattleActions.Category);
        Finish();
    }
}
