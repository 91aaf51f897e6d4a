using Orlin.ProjectMirel.Battle.Fighters;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Brings a fighter back to idle: one lying or dying stands up first (forward from lying on its back, backward from
/// lying on its face) and goes idle when the stand-up animation ends; any other fighter goes idle at once. The action
/// gives up waiting after two seconds, but the end of the stand-up still sends it idle.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class CheckHeroStartState : BattleAction
{
    public const float TimeOut = 2f;

    public Param<SceneObject> hero = new();

    readonly Action _onStandUpEnd;
    BattleHeroCtrller? _fighter;
    float _timer;
    bool _standUpPending;

    public CheckHeroStartState() => _onStandUpEnd = OnStandUpEnd;

    protected override void OnEnter()
    {
        _timer = 0;
        _standUpPending = false;
        _fighter = HeroOf(hero.Value);
        if (_fighter is null || HeroGraph(_fighter.Object) is not { } graph)
        {
            GiveUp(_fighter is null ? "the fighter" : "the hero graph");
            return;
        }
        switch (graph.ActiveStateName)
        {
            case HeroGraphNames.DownBackwardState or HeroGraphNames.DieLightState:
                graph.Send(HeroGraphNames.ToStandForwardState);
                break;
            case HeroGraphNames.DownForwardState or HeroGraphNames.DieState:
                graph.Send(HeroGraphNames.ToStandBackwardState);
                break;
            case HeroGraphNames.StandForwardState or HeroGraphNames.StandBackwardState:
                break;
            default:
                graph.Send(HeroGraphNames.ToIdleState);
                Finish();
                return;
        }
        _standUpPending = true;
    }

    protected override void OnUpdate()
    {
        _timer += DeltaTime;
        if (_timer <= TimeOut) return;
        _timer = 0;
        Finish();
    }

    protected override void OnLateUpdate()
    {
        if (!_standUpPending || _fighter is null || !IsStanding(HeroGraph(_fighter.Object))) return;
        _fighter.onAnimComplete += _onStandUpEnd;
        _standUpPending = false;
    }

    void OnStandUpEnd()
    {
        if (_fighter is null) return;
        _fighter.onAnimComplete -= _onStandUpEnd;
        var graph = HeroGraph(_fighter.Object);
        if (IsStanding(graph)) graph!.Send(HeroGraphNames.ToIdleState);
        Finish();
    }

    static bool IsStanding(StateMachine? graph) =>
        graph?.ActiveStateName is HeroGraphNames.StandForwardState or HeroGraphNames.StandBackwardState;
}
