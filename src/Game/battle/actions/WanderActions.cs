using Orlin.ProjectMirel.Battle.Manager;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Decides the next step of a fighter's idle wander: a fighter that follows the middle fighter of its line moves at
/// a chance of 0.3; any other moves surely until it has wandered <c>minMoveDistance</c>, then at a chance of 0.5.
/// Staying resets the wandered distance.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class WanderJudgeNextState : BattleAction
{
    public const float moveRate = 0.5f;
    public const float friendMoveRate = 0.3f;

    public Param<SceneObject> hero = new();
    public Param<float> minMoveDistance = new();
    public Param<float> totalMoveDistance = new();
    public MachineEvent moveEvent;
    public MachineEvent stayEvent;

    protected override void OnEnter()
    {
        Finish();
        if (HeroOf(hero.Value) is not { } fighter)
        {
            GiveUp("the wandering fighter");
            return;
        }
        float chance;
        if (BattleManager.Instance.NeedFollowMiddleHero(fighter.FighterId)) chance = friendMoveRate;
        else if (totalMoveDistance.Value < minMoveDistance.Value)
        {
            SendEvent(moveEvent);
            return;
        }
        else chance = moveRate;
        if (chance > Random.Value)
        {
            SendEvent(moveEvent);
            return;
        }
        totalMoveDistance.Value = 0;
        SendEvent(stayEvent);
    }
}

/// <summary>Sets the point of a fighter's next wander step on its line, and adds the step to the wandered distance.</summary>
[ActionCategory("MirelBattle")]
public sealed class WanderTargetPositionSet : BattleAction
{
    public Param<SceneObject> hero = new();
    public Param<Vector3> targetPosition = new();
    public Param<float> totalMoveDistance = new();

    protected override void OnEnter()
    {
        Finish();
        if (HeroOf(hero.Value) is not { heroInfo: { } info } fighter)
        {
            GiveUp("the wandering fighter");
            return;
        }
        var dx = BattleManager.Instance.GetHeroWanderXAdd(fighter.FighterId);
        var y = BattleGlobalData.GetYByLine(info.Line, info.SmallLine);
        targetPosition.Value = new Vector3(targetPosition.Value.X + dx, y, BattleGlobalData.GetZ(y));
        totalMoveDistance.Value += MathF.Abs(dx);
    }
}

/// <summary>
/// Ends a wander step (by <c>watchEvent</c>) when the step leads towards opponents that are too near, or after a
/// second; the event moves the graph on, the action itself does not finish.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class WanderWatchAction : BattleAction
{
    public const float WatchTime = 1f;

    public Param<SceneObject> hero = new();
    public Param<Vector3> targetPosition = new();
    public MachineEvent watchEvent;

    float _timer;

    protected override void OnEnter() => _timer = 0;

    protected override void OnUpdate()
    {
        if (HeroOf(hero.Value) is not { } fighter)
        {
            GiveUp("the wandering fighter");
            return;
        }
        var ahead = targetPosition.Value.X - fighter.Transform.LocalPosition.X;
        var towardsOpponents = fighter.IsLeftSide ? ahead > 0 : ahead <= 0;
        if (towardsOpponents && !BattleManager.Instance.CheckOppDistanceSafe(fighter.FighterId)) SendEvent(watchEvent);
        _timer += DeltaTime;
        if (_timer > WatchTime) SendEvent(watchEvent);
    }
}
