/*
 * Each update moves the fighter by one of two routes, chosen once on entry through
 * expectCollideType: CurvePosition samples the curves, while FlightStep integrates a straight
 * flight and then a ballistic fall. Both report the first crossing of the scene edge to
 * CollideWall, which settles the bounce or slide for the rest of the run. Either route ends by
 * clearing active and calling Land, which finishes at once or starts the lying-down wait. The
 * hero's state machine is both read (to pick route and landing) and sent events, so its active
 * state matters at entry and at landing.
 */
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

using CollideType = Orlin.ProjectMirel.Battle.BattleGlobalData.BattleCollideWallType;
using Orlin.ProjectMirel.Battle.Fighters;

/// <summary>
/// The knock-back of a hit fighter, away from its opponents: along curves of x and y over the time, or, flung by the
/// hurt-fly state without a y curve, in flight to the side wall and a fall back from it. At the wall it bounces back
/// (heavy hits high up or early, and flights, with the collide-wall state) or stays pressed against it. On landing
/// from a heavy, fly or collide-wall state it lies down, throws up ground smoke and finishes 0.4 s later.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class MirelGetHitCurve : BattleAction
{
    public const float COLLIDE_MIN_HEIGHT = 100;
    public const float FALL_DOWN_TIME = 0.4f;
    public const float FLY_COLLIDE_Y_START_SPEED = 500;
    public const float FLY_COLLIDE_X_START_SPEED = 300;

    public Param<SceneObject> hero = new();
    public Param<float> totalTime = new();
    public Param<bool> enableX = new();
    public Param<float> XMax = new();
    public Param<Curve> curveX = new();
    public Param<bool> enableY = new();
    public Param<float> YMax = new();
    public Param<Curve> curveY = new();

    BattleHeroCtrller? _fighter;
    StateMachine? heroFsm;
    /// <summary>
    /// process is the elapsed share of totalTime, held at 1 for the last placement; height is the
    /// curve's current lift, which CollideWall reads.
    /// </summary>
    float timer, downTimer, fallTimer, process, height, fallTargetY;
    int direction;
    bool active, reachWall, heroRebound, fallGroundOver, landed;
    Vector3 heroInitPosition;
    CollideType expectCollideType, currentCollideType;

    protected override void OnEnter()
    {
        reachWall = heroRebound = fallGroundOver = landed = false;
        timer = downTimer = fallTimer = process = height = 0;
        active = false;
        _fighter = HeroOf(hero.Value);
        if (_fighter is null)
        {
            GiveUp("the fighter");
            return;
        }
        direction = _fighter.IsLeftSide ? -1 : 1;
        active = true;
        heroInitPosition = _fighter.Transform.LocalPosition;
        // Ground level under a fighter that may already be airborne: entering at Y 50 with height
        // 80 gives -30, where the flight's fall ends.
        fallTargetY = heroInitPosition.Y - _fighter.height;
        heroFsm = HeroGraph(_fighter.Object);
        expectCollideType = BattleGlobalData.GetCollideWallType(heroFsm?.ActiveStateName ?? "");
        // OnUpdate takes the flight route only for Rebound_down, so this switch sends a fighter
        // with a y curve along the curves, and makes its bounce depend on height and time.
        if (expectCollideType == CollideType.Rebound_down && enableY.Value) expectCollideType = CollideType.Rebound_up;
        currentCollideType = CollideType.None;
    }

    protected override void OnUpdate()
    {
        if (_fighter is not { IsDestroyed: false } fighter)
        {
            GiveUp("the fighter");
            return;
        }
        if (active)
        {
            if (expectCollideType == CollideType.Rebound_down)
            {
                FlightStep(fighter);
                return;
            }
            // Placing before advancing the timer shows the curve's start in the first update; the
            // overshoot past totalTime is cut to 1 for the final placement below.
            CurvePosition(fighter, final: false);
            timer += DeltaTime;
            process = timer / totalTime.Value;
            if (process < 1) return;
            process = 1;
            CurvePosition(fighter, final: true);
            active = false;
            Land();
        }
        else if (landed && !fallGroundOver)
        {
            downTimer += DeltaTime;
            if (downTimer < FALL_DOWN_TIME) return;
            fallGroundOver = true;
            Finish();
        }
    }

    void CurvePosition(BattleHeroCtrller fighter, bool final)
    {
        // This must be set before WallLimited runs, since CollideWall judges the bounce by it; on
        // the final placement it stays 0.
        height = 0;
        float y;
        if (!enableY.Value || final)
        {
            y = heroInitPosition.Y;
            fighter.height = 0;
        }
        else
        {
            height = (curveY.Value?.Evaluate(process) ?? 0) * YMax.Value;
            fighter.height = height;
            y = heroInitPosition.Y + height;
        }
        var x = enableX.Value ? WallLimited((curveX.Value?.Evaluate(process) ?? 0) * XMax.Value * direction) : heroInitPosition.X;
        fighter.Transform.LocalPosition = new Vector3(x, y, fighter.Transform.LocalPosition.Z);
    }

    float WallLimited(float offset)
    {
        var x = heroInitPosition.X + offset;
        float edge = BattleGlobalData.SCENE_COLLIDE_EDGE;
        if (MathF.Abs(x) <= edge) return x;
        CollideWall();
        return currentCollideType switch
        {
            CollideType.Rebound_up => 2 * direction * edge - x,
            CollideType.Slide => direction * edge,
            _ => x,
        };
    }

    void FlightStep(BattleHeroCtrller fighter)
    {
        var t = fighter.Transform;
        var p = t.LocalPosition;
        if (!heroRebound) p.X += direction * BattleGlobalData.HERO_HIT_FLY_SPEED * DeltaTime;
        else
        {
            fallTimer += DeltaTime;
            // Restarts from the edge itself, dropping any overshoot of the flight: 0.1 s after the
            // hit the fighter is 30 inside it.
            p.X = direction * BattleGlobalData.SCENE_COLLIDE_EDGE - fallTimer * direction * FLY_COLLIDE_X_START_SPEED;
            p.Y = heroInitPosition.Y + BattleGlobalData.GetThrowY(FLY_COLLIDE_Y_START_SPEED, BattleGlobalData.GRAVITY, fallTimer);
            fighter.height = p.Y - fallTargetY;
            if (p.Y <= fallTargetY)
            {
                p.Y = fallTargetY;
                fighter.height = 0;
                t.LocalPosition = p;
                active = false;
                Land();
                return;
            }
        }
        t.LocalPosition = p;
        if (MathF.Abs(p.X) > BattleGlobalData.SCENE_COLLIDE_EDGE) CollideWall();
    }

    void CollideWall()
    {
        // Later frames beyond the edge keep the first verdict and send no second event.
        if (reachWall) return;
        reachWall = true;
        switch (expectCollideType)
        {
            // The condition binds to Rebound_up alone; Rebound_down bounces unconditionally. A
            // curve hit at height 60 bounces at process 0.4 but slides at 0.6.
            case CollideType.Rebound_up when height > COLLIDE_MIN_HEIGHT || process < 0.5f:
            case CollideType.Rebound_down:
                currentCollideType = expectCollideType;
                heroRebound = true;
                heroFsm?.Send(HeroGraphNames.ToHurtCollideWallState);
                break;
            default:
                currentCollideType = CollideType.Slide;
                break;
        }
    }

    void Land()
    {
        // Read before the send below, which may change it; after a wall bounce it selects the
        // forward fall.
        var state = heroFsm?.ActiveStateName;
        var down = state switch
        {
            HeroGraphNames.HurtCollideWallState => HeroGraphNames.ToDownForwardState,
            HeroGraphNames.HurtHeavyState or HeroGraphNames.HurtFlyState => HeroGraphNames.ToDownBackwardState,
            _ => null,
        };
        if (down is null)
        {
            fallGroundOver = true;
            Finish();
            return;
        }
        // A non-null down implies that a state name was read, so heroFsm exists here.
        heroFsm!.Send(down);
        if (_fighter!.PlayCommonEffect(HeroCommonEffectType.GroundSmoke, false) is { } smoke) EndsWithSkill(smoke);
        landed = true;
    }
}
