using Orlin.ProjectMirel.Battle.Report;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Shows the fighter's answer to the hit the skill controller has for it: a block or a dodge by the hero graph's
/// block or dodge state, a hurt by <c>hitEvent</c>; then tells its own graph the answer by the matching event.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class HeroGetHitEvents : BattleAction
{
    public Param<SceneObject> hero = new();
    public HeroGetHitFsmEvents hitEvent;
    public MachineEvent hurtFsmEvent;
    public MachineEvent blockFsmEvent;
    public MachineEvent dodgeFsmEvent;

    HeroGetHitResultType _resultHitEvent;

    protected override void OnEnter()
    {
        if (HeroOf(hero.Value) is not { } fighter)
        {
            GiveUp("the fighter");
            return;
        }
        if (SkillController is not { } skill)
        {
            GiveUp("the skill controller");
            return;
        }
        _resultHitEvent = skill.GetHitResult(fighter.FighterId);
        var graph = HeroGraphOrBelow(fighter.Object);
        switch (_resultHitEvent)
        {
            case HeroGetHitResultType.Block:
                SendTo(graph, HeroGraphNames.ToBlockState);
                SendEvent(blockFsmEvent);
                break;
            case HeroGetHitResultType.Dodge:
                SendTo(graph, HeroGraphNames.ToDodgeState);
                SendEvent(dodgeFsmEvent);
                break;
            case HeroGetHitResultType.Hurt:
                if (hitEvent != HeroGetHitFsmEvents.None) SendTo(graph, hitEvent.ToString());
                SendEvent(hurtFsmEvent);
                break;
            default:
                DebugLog.LogError("Illegal hit result!", LogType);
                break;
        }
        Finish();
    }
}
