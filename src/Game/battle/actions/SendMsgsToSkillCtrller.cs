using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Tells the skill controller the same message <c>num</c> times, <c>gap</c> seconds apart, after the delay: at most
/// one a frame, the first in the first frame after the delay, and always at least one.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class SendMsgsToSkillCtrller : BattleAction
{
    public const float StartThreshold = 0.05f;

    public SkillCtrllerChildMsgType msgType;
    public Param<SceneObject> gameObject = ObjectPath.Owner;
    public Param<float> delay = 0f;
    public Param<int> num = 1;
    public Param<float> gap = 0f;

    float _startTimer;
    float _sendTimer;
    int _count;
    bool _started;

    protected override void OnEnter()
    {
        _startTimer = 0;
        _started = false;
        if (delay.Value <= StartThreshold) Start();
    }

    protected override void OnUpdate()
    {
        if (!_started)
        {
            _startTimer += DeltaTime;
            if (_startTimer < delay.Value) return;
            Start();
        }
        _sendTimer += DeltaTime;
        if (_sendTimer > gap.Value * _count)
        {
            if (SkillController is not { } skill)
            {
                GiveUp("the skill controller");
                return;
            }
            skill.HandleChildMsg(msgType, OwnerOr(gameObject));
            _count++;
        }
        if (_count >= num.Value) Finish();
    }

    void Start()
    {
        _started = true;
        _sendTimer = 0;
        _count = 0;
    }
}
