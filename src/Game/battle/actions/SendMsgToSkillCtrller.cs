using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Tells the skill controller a message about an object (this graph's own by default), after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class SendMsgToSkillCtrller : DelayedBattleAction
{
    public SkillCtrllerChildMsgType msgType;
    public Param<SceneObject> gameObject = ObjectPath.Owner;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override float EntryThreshold => 0.05f;

    protected override void Act()
    {
        if (SkillController is { } skill) skill.HandleChildMsg(msgType, OwnerOr(gameObject));
        else GiveUp("the skill controller");
    }
}
