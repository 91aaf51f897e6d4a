using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Tells the buff controller a message about an object (this graph's own by default), after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class SendMsgToBuffCtrller : DelayedBattleAction
{
    public BuffCtrllerMsgType msgType;
    public Param<SceneObject> gameObject = ObjectPath.Owner;
    public Param<float> delay = 0f;

    protected override float Delay => delay.Value;

    protected override void Act() => SendToBuff(msgType, gameObject);
}
