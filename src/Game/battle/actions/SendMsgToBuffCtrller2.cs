using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Tells the buff controller a message after <c>delay1</c> when it opens a burst, or <c>delay2</c> when it follows
/// one. A burst is the run of these actions, in any graph, entered less than two wall-clock seconds after the one before.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class SendMsgToBuffCtrller2 : DelayedBattleAction
{
    /// <summary>A pause this long or longer between two entries starts a new burst.</summary>
    public static readonly TimeSpan BurstPause = TimeSpan.FromSeconds(2);

    /// <summary>Entries in the current burst, shared by every instance.</summary>
    public static int Count;

    /// <summary>When the last one was entered.</summary>
    public static DateTime last_now;

    public BuffCtrllerMsgType msgType;
    public Param<SceneObject> gameObject = ObjectPath.Owner;
    public Param<float> delay1 = 0f;
    public Param<float> delay2 = 0f;

    int _currentCount;

    static SendMsgToBuffCtrller2() => last_now = SystemClock.Now;

    protected override float Delay => _currentCount == 1 ? delay1.Value : delay2.Value;

    protected override void OnEnter()
    {
        var now = SystemClock.Now;
        if (now - last_now >= BurstPause) Count = 0;
        last_now = now;
        _currentCount = ++Count;
        DebugLog.Log("SendMsgToBuffCtrller2 " + _currentCount, LogType);
        base.OnEnter();
    }

    protected override void Act() => SendToBuff(msgType, gameObject);
}
