namespace Orlin.ProjectMirel.UI.Widgets.Ticker;

/// <summary>
/// One line of the announcement ticker: it scrolls in from the ticker's right edge, stays, scrolls out and goes. Each
/// frame moves it by the same step whatever the frame's length, so its time is counted at 30 frames a second.
/// </summary>
public sealed class UINotificationAnimator : OrlinUIBase
{
    public enum EState
    {
        None = 0,
        Start = 1,
        ScrollIn = 2,
        StartDelay = 3,
        Delaying = 4,
        ScrollOut = 5,
        Dispose = 6,
        WaitingFinish = 7,
        Finish = 8,
    }

    public const float DefaultScrollLastTime = 2f;
    const float FrameStep = 0.033333f, Zero = 1e-6f;

    static int counter;

    public float ScrollLastTime = DefaultScrollLastTime, StayTime, DelayTimeDispose;
    public Vector3 TargetPosition = new(-1200, 0, 0);
    public Label? Label;
    public Action? E_OnStartScroll, E_OnNextStart, E_OnDispose;

    float _waitLeft;

    /// <summary>Where the line is in its motion; the panel's own life-cycle state stays <see cref="OrlinUIBase.State"/>.</summary>
    public new EState State { get; private set; }

    /// <summary>A copy of the template under the parent, at the parent's origin, showing the text, ready to be entered.</summary>
    public static UINotificationAnimator CreateLabel(SceneObject parent, SceneObject template, string text)
    {
        counter++;
        var copy = SceneObject.Instantiate(template);
        copy.Name = counter.ToString("D5", System.Globalization.CultureInfo.InvariantCulture);
        copy.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.SetActive(true);
        var label = copy.GetComponent<Label>();
        if (label is not null) label.Text = text;
        var line = copy.AddComponent<UINotificationAnimator>();
        line.Label = label;
        line.Init();
        return line;
    }

    protected override void DoPrepare() => ChangeState(EState.Start);

    protected override void DoDispose() => E_OnStartScroll = E_OnNextStart = E_OnDispose = null;

    float Width => Label?.Width ?? 0;

    float Distance => Transform.LocalPosition.Length();

    protected override void OnUpdate()
    {
        if (State is EState.Delaying or EState.WaitingFinish)
        {
            _waitLeft -= Time.DeltaTime;
            if (_waitLeft <= 0) ChangeState(State == EState.Delaying ? EState.ScrollOut : EState.Finish);
            return;
        }
        switch (State)
        {
            case EState.Start:
                ChangeState(EState.ScrollIn);
                break;
            case EState.ScrollIn:
                Step();
                if (Distance > Width) ChangeState(EState.StartDelay);
                break;
            case EState.StartDelay:
                Wait(EState.Delaying, StayTime, EState.ScrollOut);
                break;
            case EState.ScrollOut:
                Step();
                if (Distance > TargetPosition.Length() + Width) ChangeState(EState.Dispose);
                break;
            case EState.Dispose:
                Wait(EState.WaitingFinish, DelayTimeDispose, EState.Finish);
                break;
        }
    }

    void Step() => Transform.LocalPosition += TargetPosition / ScrollLastTime * FrameStep;

    void Wait(EState waiting, float seconds, EState then)
    {
        ChangeState(waiting);
        if (MathF.Abs(seconds) < Zero) ChangeState(then);
        else _waitLeft = seconds;
    }

    void ChangeState(EState next)
    {
        if (next == State) return;
        var left = State;
        State = next;
        if (left == EState.Start) DelegateX.InvokeSafely(E_OnStartScroll);
        if (next == EState.ScrollOut) DelegateX.InvokeSafely(E_OnNextStart);
        if (next != EState.Finish) return;
        DelegateX.InvokeSafely(E_OnDispose);
        EngineObject.Destroy(Object);
    }
}
