using StateMachines;

namespace Orlin.ProjectMirel.UI.Framework.Actions;

/// <summary>
/// Waits for the end of a fighter's current skeleton animation, listening from <see cref="delay"/> seconds after entry,
/// and then sends <see cref="endEvent"/> to its own machine; after 3.5 s it sends it anyway. Whichever comes first
/// ends the wait: the fighter's callback is taken back then, and when the state is left, so a later animation end
/// cannot reach a machine that has moved on.
/// </summary>
[ActionCategory("MirelUI")]
public sealed class AddAnimationEndListener : StateAction
{
    public const float TimeOutSec = 3.5f;

    public Param<SceneObject> characterObj = new();
    public MachineEvent endEvent;
    public Param<float> delay = new();

    float timer;
    float totalTimer;
    bool sendOver;
    IAnimationEnd? _listeningTo;
    readonly Action _onEnd;

    public AddAnimationEndListener() => _onEnd = OnAnimationEnd;

    protected override void OnEnter()
    {
        totalTimer = 0;
        _listeningTo = null;
        if (delay.Value <= 0.0001f) Attach();
        else
        {
            timer = 0;
            sendOver = false;
        }
    }

    void Attach()
    {
        if (characterObj.Value?.GetComponent<IAnimationEnd>() is { } fighter)
        {
            fighter.onAnimComplete += _onEnd;
            _listeningTo = fighter;
        }
        sendOver = true;
    }

    protected override void OnUpdate()
    {
        if (!sendOver)
        {
            timer += Time.DeltaTime;
            if (timer >= delay.Value) Attach();
        }
        totalTimer += Time.DeltaTime;
        if (totalTimer > TimeOutSec) End();
    }

    void OnAnimationEnd()
    {
        _listeningTo = null;
        if (!IsFinished) End();
    }

    void End()
    {
        Detach();
        SendEvent(endEvent);
        Finish();
    }

    void Detach()
    {
        if (_listeningTo is not null) _listeningTo.onAnimComplete -= _onEnd;
        _listeningTo = null;
    }

    protected override void OnExit() => Detach();
}
