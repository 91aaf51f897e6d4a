using Orlin.ProjectMirel.Battle.Fighters;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// A short walk of a fighter into its band before it acts: from x -200 to -120 on the left, 120 to 200 on the right.
/// Outside the band it walks to a random x in it on its line; inside it stays idle for 0.2 s. Half a second at most.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class HeroWanderBeforeSkill : BattleAction
{
    public const float idleHoldTime = 0.2f;
    public const float totalWanderTime = 0.5f;
    public const float BandInner = 120;
    public const float BandOuter = 200;

    public Param<SceneObject> wanderHero = new();
    public Param<SceneObject> wanderOppHero = new();

    BattleHeroCtrller? _fighter;
    StateMachine? _heroFsm;
    Vector3 _target;
    float _timer, _speed;
    bool _walking;

    protected override void OnEnter()
    {
        _fighter = HeroOf(wanderHero.Value);
        if (_fighter?.heroInfo is not { } info)
        {
            GiveUp("the wandering fighter");
            return;
        }
        _heroFsm = HeroGraph(_fighter.Object);
        _timer = 0;
        _speed = BattleGlobalData.GetMoveSpeed(BattleGlobalData.BattleMoveType.HeroWalk);
        var x = _fighter.Transform.Position.X;
        var side = info.IsLeft ? -1 : 1;
        var inner = side * x;
        _walking = inner <= BandInner || inner > BandOuter;
        if (!_walking)
        {
            SendTo(_heroFsm, HeroGraphNames.ToIdleState);
            return;
        }
        _target = new Vector3(side * Random.Range(BandInner, BandOuter), BattleGlobalData.GetYByLine(info.Line, info.SmallLine), 0);
        SendTo(_heroFsm, HeroGraphNames.ToWalkState);
    }

    protected override void OnUpdate()
    {
        if (_fighter is not { IsDestroyed: false } fighter)
        {
            GiveUp("the wandering fighter");
            return;
        }
        _timer += DeltaTime;
        var over = _timer > totalWanderTime;
        if (_walking)
        {
            if (_heroFsm is not null && _heroFsm.ActiveStateName != HeroGraphNames.WalkState) _heroFsm.Send(HeroGraphNames.ToWalkState);
            var before = fighter.Transform.Position;
            var next = StepTowards(before, _target, _speed * DeltaTime);
            fighter.Transform.Position = new Vector3(next.X, next.Y, BattleGlobalData.GetZ(next.Y));
            if (Flat(before, _target) < 1) over = true;
        }
        else if (_timer > idleHoldTime) over = true;
        if (over) Finish();
    }
}
