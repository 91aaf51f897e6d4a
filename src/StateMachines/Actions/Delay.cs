using Engine;

namespace StateMachines;

/// <summary>Waits <c>time</c> seconds of the game clock (or of real time), then sends <c>finishEvent</c> and finishes.</summary>
[ActionCategory("Time")]
public sealed class Delay : StateAction
{
    public Param<float> time = 1f;
    public MachineEvent finishEvent;
    public bool realTime;

    float _elapsed;

    protected override void OnEnter()
    {
        _elapsed = 0f;
        if (time.Value <= 0f) Done();
    }

    protected override void OnUpdate()
    {
        _elapsed += realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_elapsed >= time.Value) Done();
    }

    void Done()
    {
        Finish();
        SendEvent(finishEvent);
    }
}
