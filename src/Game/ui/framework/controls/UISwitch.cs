namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// A switch of two or more states on the toolkit's slider: a click glides to the next state, a dragged thumb snaps to
/// the nearest state on release, and the states' background sprites cross-fade with the position. Input during a
/// glide is ignored. The foreground is a window of <see cref="barSize"/> of the track.
/// </summary>
public class UISwitch : Slider
{
    public int StateCount = 2;
    public Sprite?[] BgSprites = new Sprite?[9];
    public event Action<int, int>? E_OnChanged;
    public event Action<bool, bool>? E_SwitchChanged;
    float mSize = 1f;
    int CurrentState = -1;
    public float transitionDuration = 0.1f;
    bool inTransition;
    float transitionFactor;
    bool invokeEventAfterTransition;
    int transitionTargetState = -1;

    public int DefaultIndex { get => CurrentState; set => SwitchState = value; }

    public int Index { get => CurrentState; set => SwitchState = value; }

    /// <summary>The state; writing it (clamped to the states) raises nothing.</summary>
    public int SwitchState
    {
        get => CurrentState;
        set => SetState(Math.Clamp(value, 0, StateCount - 1), false);
    }

    /// <summary>Writing it (clamped to the states) raises the change events.</summary>
    public int SwitchStateInvokeEvent
    {
        set => SetState(Math.Clamp(value, 0, StateCount - 1), true);
    }

    /// <summary>On is state 1; writing it raises nothing.</summary>
    public bool Switch
    {
        get => CurrentState == 1;
        set => SetState(value ? 1 : 0, false);
    }

    public bool IsGliding => inTransition;

    public float barSize
    {
        get => mSize;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == mSize) return;
            mSize = v;
            if (Object.ActiveInHierarchy) DelegateX.InvokeSafely(OnChange, Value);
            ForceUpdate();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (StateCount <= 1) StateCount = 2;
        if (Foreground is { } fg && fg.Object != Object)
        {
            if (fg.Object.GetComponent<BoxCollider>() is null)
            {
                ResetTransition();
                return;
            }
            foreach (var part in new[] { Background?.Object, fg.Object })
            {
                if (part is null) continue;
                var listener = EventListener.Get(part);
                listener.OnClickEvent = OnPress;
                listener.OnPressEvent = null;
                listener.OnDragEvent = OnDragThumb;
                listener.OnDragEndEvent = OnDragThumbEnd;
            }
            fg.ClickAreaFollowsSize = true;
        }
        if (CurrentState < 0) SetState(0, false);
        ResetTransition();
    }

    void ResetTransition()
    {
        inTransition = false;
        transitionFactor = 0;
        invokeEventAfterTransition = false;
        transitionTargetState = -1;
    }

    public float StateToValue(int state) => Math.Clamp(state, 0, StateCount - 1) / (float)(StateCount - 1);

    public int ValueToState(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * (StateCount - 1), MidpointRounding.ToEven);

    /// <summary>Jumps to the state; a state outside the range is ignored. Ends a running glide.</summary>
    public void SetState(int TargetState, bool invokeEvent)
    {
        if (TargetState < 0 || TargetState > StateCount - 1) return;
        SetStateByValue(StateToValue(TargetState), invokeEvent);
        ResetTransition();
    }

    public void SetStateByValue(float TargetValue, bool invokeEvent)
    {
        Value = Math.Clamp(TargetValue, 0f, 1f);
        var old = CurrentState;
        CurrentState = ValueToState(Value);
        UpdateBackgrounds();
        if (old == CurrentState || !invokeEvent) return;
        DelegateX.InvokeSafely(E_OnChanged, old, CurrentState);
        if (StateCount == 2) DelegateX.InvokeSafely(E_SwitchChanged, old == 1, CurrentState == 1);
    }

    public void AnimateSetState(int TargetState, bool invokeEvent)
    {
        if (inTransition) return;
        inTransition = true;
        transitionFactor = 0;
        transitionTargetState = TargetState;
        invokeEventAfterTransition = invokeEvent;
    }

    /// <summary>A click: glides to the next state, wrapping round, with events.</summary>
    public void OnPress(SceneObject go)
    {
        if (inTransition) return;
        AnimateSetState((CurrentState + 1) % StateCount, true);
    }

    public void OnDragThumb(SceneObject go, Vector2 delta)
    {
        if (inTransition) return;
        DragBy(delta, mSize);
        UpdateBackgrounds();
    }

    public void OnDragThumbEnd(SceneObject go)
    {
        if (inTransition) return;
        SetStateByValue(MathF.Round(Value * (StateCount - 1), MidpointRounding.ToEven) / (StateCount - 1), true);
    }

    protected override void OnUpdate()
    {
        if (!inTransition) return;
        transitionFactor += Time.DeltaTime;
        if (transitionFactor >= transitionDuration)
        {
            SetState(Math.Clamp(transitionTargetState, 0, StateCount - 1), invokeEventAfterTransition);
            return;
        }
        var a = StateToValue(CurrentState);
        var b = StateToValue(transitionTargetState);
        Value = a + Math.Clamp(transitionFactor / transitionDuration, 0f, 1f) * (b - a);
        UpdateBackgrounds();
    }

    /// <summary>Each state's background shows as much as the position is near that state.</summary>
    void UpdateBackgrounds()
    {
        foreach (var sprite in BgSprites)
            if (sprite is not null) sprite.Alpha = 0f;
        var p = Value * (StateCount - 1);
        int lo = (int)MathF.Floor(p), hi = (int)MathF.Ceiling(p);
        if (lo == hi) SetAlpha(lo, 1f);
        else
        {
            SetAlpha(lo, hi - p);
            SetAlpha(hi, p - lo);
        }
    }

    void SetAlpha(int state, float alpha)
    {
        if (state >= 0 && state < BgSprites.Length && BgSprites[state] is { } sprite) sprite.Alpha = alpha;
    }

    /// <summary>Draws the foreground as a window of <see cref="barSize"/> centred on the value, the thumb in its middle.</summary>
    public override void ForceUpdate()
    {
        if (Foreground is null)
        {
            base.ForceUpdate();
            return;
        }
        var half = Math.Clamp(mSize / 2f, 0f, 0.5f);
        var centre = half + Math.Clamp(Value, 0f, 1f) * (1 - 2 * half);
        PlaceForeground(centre - half, centre + half);
        PlaceThumb(centre);
    }
}
