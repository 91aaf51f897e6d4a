/*
 * Moves fighters through the air frame by frame. In both actions OnEnter finds the fighter, notes
 * its start and resets the run's state, and OnUpdate moves it by DeltaTime until it finishes,
 * giving up if the fighter is destroyed on the way. HeroJump computes each place from the start
 * and the elapsed time; HeroJumpSky steps towards a goal or falls by the throw curve. Both keep
 * the fighter's height in step with its Y, and a later fall reads that height to find the ground.
 */
using Orlin.ProjectMirel.Battle.Fighters;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// A parabolic jump of a fighter to a point (short of the target object by <c>distance</c>, on the jumper's side):
/// it peaks at <c>height</c> halfway and lands 0.2 s before <c>time</c> is up, with the jump-down state and ground smoke.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class HeroJump : BattleAction
{
    /// <summary>The time left on the ground at the end of the jump.</summary>
    public const float LandedTime = 0.2f;

    public Param<SceneObject> main = new();
    public Param<SceneObject> target = new();
    public Param<Vector3> targetPos = new();
    public Param<float> time = new();
    public Param<float> distance = new();
    public Param<float> height = new();

    BattleHeroCtrller? _fighter;
    Vector3 _start;
    float _timer, _vx, _vy, _gravity;
    bool _active, _onGround;

    protected override void OnEnter()
    {
        _active = _onGround = false;
        _timer = 0;
        _fighter = HeroOf(main.Value);
        if (_fighter is null)
        {
            GiveUp("the jumping fighter");
            return;
        }
        _active = true;
        _start = _fighter.Transform.Position;
        // With distance 40 and a target at x 150, a left-side jumper aims for 110 and a right-side
        // one for 190; targetPos is used as it is.
        var targetX = target.Value is { } to
            ? to.Transform.Position.X + (_fighter.IsLeftSide ? -distance.Value : distance.Value)
            : targetPos.Value.X;
        // The flight must be over when the landed time starts, so time has to be greater than 0.2;
        // the divisions below rest on it.
        var t = time.Value - LandedTime;
        _vx = (targetX - _start.X) / t;
        // Height 100 and time 1.2 give a flight of 1 s, speed 400 and gravity 800: h is 200 - 100
        // = 100 at 0.5 s and 400 - 400 = 0 at 1 s.
        _vy = 4 * height.Value / t;
        _gravity = 8 * height.Value / (t * t);
    }

    protected override void OnUpdate()
    {
        if (!_active) return;
        if (_fighter is not { IsDestroyed: false } fighter)
        {
            GiveUp("the jumping fighter");
            return;
        }
        _timer += DeltaTime;
        Place(fighter, _timer);
        if (_timer < time.Value) return;
        _active = false;
        _timer = time.Value;
        Place(fighter, _timer);
        Finish();
    }

    void Place(BattleHeroCtrller fighter, float t)
    {
        var h = _active ? _vy * t - _gravity * t * t / 2 : 0;
        // Height is also under 1 at take-off, so the second test lets a landing count in the later
        // half alone.
        if (h < 1 && t > time.Value / 2)
        {
            if (!_onGround)
            {
                _onGround = true;
                HeroGraph(fighter.Object)?.Send(HeroGraphNames.ToJumpDownState);
                fighter.height = 0;
                if (fighter.PlayCommonEffect(HeroCommonEffectType.GroundSmoke, false) is { } smoke) EndsWithSkill(smoke);
                fighter.Transform.Position = new Vector3(_start.X + _vx * t, _start.Y, _start.Z);
            }
            h = 0;
        }
        // Once landed, the fighter stays put while the timer runs on to time, which gives the rest
        // on the ground.
        if (_onGround) return;
        fighter.height = h;
        fighter.Transform.Position = new Vector3(_start.X + _vx * t, _start.Y + h, _start.Z);
    }
}

/// <summary>
/// A fighter's leap up to a point at the jump speed (drawn in front), or with <c>fall</c> its thrown fall back to its
/// ground line, with ground smoke and the jump-down state, and a short rest there; then <c>finishEvent</c>.
/// A custom speed above 10 is kept for later jumps of this action.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class HeroJumpSky : BattleAction
{
    public const float RestAfterLanding = 0.16f;

    public Param<SceneObject> hero = new();
    public Param<SceneObject> targetObject = new();
    public Param<Vector3> jumpTargetPos = new();
    public Param<bool> fall = new();
    public Param<float> xDistance = new();
    public MachineEvent finishEvent;
    public Param<float> customJumpSpeed = new();

    float jumpUpSpeed = 1000;
    BattleHeroCtrller? _fighter;
    Vector3 _start;
    float _groundY, _fallTimer, _downTimer;
    int _direction;
    bool _onGround;

    protected override void OnEnter()
    {
        _fighter = HeroOf(hero.Value);
        if (_fighter is null)
        {
            DebugLog.LogError("The jump hero is null!", LogType);
            Finish();
            return;
        }
        if (!customJumpSpeed.IsNone && customJumpSpeed.Value > 10) jumpUpSpeed = customJumpSpeed.Value;
        _onGround = false;
        _fallTimer = _downTimer = 0;
        _start = _fighter.Transform.Position;
        // Points to lower x for a left-side fighter: in a leap, xDistance 50 moves its goal by
        // -50, and the right side's by 50.
        _direction = _fighter.IsLeftSide ? -1 : 1;
        // A fall starts in the air, so the ground lies height below: y 300 with height 260 gives
        // 40. The height must be right on entry, as Leap leaves it.
        if (fall.Value) _groundY = _start.Y - _fighter.height;
        else
        {
            _groundY = _start.Y;
            if (_fighter.PlayCommonEffect(HeroCommonEffectType.GroundSmoke, false) is { } smoke) EndsWithSkill(smoke);
        }
    }

    protected override void OnUpdate()
    {
        if (_fighter is not { IsDestroyed: false } fighter)
        {
            GiveUp("the jumping fighter");
            return;
        }
        if (fall.Value ? Fall(fighter) : Leap(fighter))
        {
            SendEvent(finishEvent);
            Finish();
        }
    }

    bool Leap(BattleHeroCtrller fighter)
    {
        var to = targetObject.Value is { } target ? target.Transform.Position : jumpTargetPos.Value;
        to.X += xDistance.Value * _direction;
        var next = StepTowards(fighter.Transform.Position, to, jumpUpSpeed * DeltaTime);
        // Z is taken from the start, so the shift of 10 does not add up over the frames.
        fighter.Transform.Position = new Vector3(next.X, next.Y, _start.Z - 10);
        fighter.height = next.Y - _groundY;
        // Y alone ends the leap: with a goal at 300 it is over above 295, whatever x has been
        // reached.
        return next.Y > to.Y - 5;
    }

    bool Fall(BattleHeroCtrller fighter)
    {
        if (_onGround)
        {
            _downTimer += DeltaTime;
            return _downTimer > RestAfterLanding;
        }
        _fallTimer += DeltaTime;
        var t = _fallTimer;
        var y = _start.Y + BattleGlobalData.GetThrowY(MirelGetHitCurve.FLY_COLLIDE_Y_START_SPEED, BattleGlobalData.GRAVITY, t);
        var x = _start.X + t * _direction * MirelGetHitCurve.FLY_COLLIDE_X_START_SPEED;
        fighter.height = y - _groundY;
        // The curve can pass below the ground within a frame, so y is held to it. Returning false
        // here lets the rest begin with the next frame.
        if (y <= _groundY)
        {
            y = _groundY;
            fighter.height = 0;
            fighter.Transform.Position = new Vector3(x, y, _start.Z);
            if (fighter.PlayCommonEffect(HeroCommonEffectType.GroundSmoke, false) is { } smoke) EndsWithSkill(smoke);
            HeroGraph(fighter.Object)?.Send(HeroGraphNames.ToJumpDownState);
            _onGround = true;
            return false;
        }
        fighter.Transform.Position = new Vector3(x, y, _start.Z);
        return false;
    }
}
