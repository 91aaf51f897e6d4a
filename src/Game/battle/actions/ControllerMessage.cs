using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Tells the skill or buff controller on the graph's parent object what the graph reached, about a fighter.</summary>
[ActionCategory("MirelBattle")]
public sealed class ControllerMessage : BattleAction
{
    /// <summary>A <see cref="SkillCtrllerChildMsgType"/> value, or a <see cref="BuffCtrllerMsgType"/> one on a buff object.</summary>
    public int msg;
    public Param<SceneObject> target = new();

    /// <summary>Sends nothing when the target is unset (a skill of one fighter has no target).</summary>
    public bool onlyWithTarget;

    protected override void OnEnter()
    {
        if (onlyWithTarget && target.Value is null)
        {
            Finish();
            return;
        }
        if (Owner.Parent?.GetComponent<SkillCtrller>() is { } skill) skill.HandleChildMsg((SkillCtrllerChildMsgType)msg, target.Value);
        else if (Owner.Parent?.GetComponent<BuffCtrller>() is { } buff) buff.HandleMsg((BuffCtrllerMsgType)msg, target.Value);
        else LogError("no skill or buff controller on the parent object");
        Finish();
    }
}
