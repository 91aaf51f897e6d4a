namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// Tints a widget for the states normal, hover, pressed and disabled, tweening to each state's colour. Unlike the
/// toolkit's tint, the normal colour's alpha is always <see cref="initAlpha"/>, so a widget that starts transparent
/// for a fade-in comes back visible after a hover.
/// </summary>
public class UIButtonColorFixed : Component, IHoverHandler, IPressHandler, IDragOverHandler, ISelectHandler
{
    public enum State
    {
        Normal = 0,
        Hover = 1,
        Pressed = 2,
        Disabled = 3,
    }

    public SceneObject? tweenTarget;
    public float initAlpha = 1f;
    public Color hover = new(0.88235295f, 0.78431374f, 0.5882353f, 1f);
    public Color pressed = new(0.7176471f, 0.6392157f, 0.48235294f, 1f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float duration = 0.2f;
    protected Color mColor;
    protected bool mInitDone;
    protected Widget? mWidget;
    protected State mState = State.Normal;

    public State CurrentState => mState;

    /// <summary>The normal colour; writing it keeps the alpha at <see cref="initAlpha"/> and changes nothing shown until the next state.</summary>
    public Color defaultColor
    {
        get
        {
            if (!mInitDone) OnInit();
            return mColor;
        }
        set
        {
            if (!mInitDone) OnInit();
            mColor = value.WithAlpha(initAlpha);
        }
    }

    public virtual bool isEnabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    protected static bool IsOver(SceneObject o) => EngineHost.Current?.Input.Hovered == o;

    /// <summary>Takes the normal colour from the target's widget; a target without one is dropped (the toolkit tints only widgets).</summary>
    protected virtual void OnInit()
    {
        mInitDone = true;
        tweenTarget ??= Object;
        mWidget = tweenTarget.GetComponent<Widget>();
        if (mWidget is not null) mColor = mWidget.Color;
        else
        {
            tweenTarget = null;
            mInitDone = false;
        }
        mColor = mColor.WithAlpha(initAlpha);
    }

    protected override void OnStart()
    {
        if (!mInitDone) OnInit();
        if (!Enabled) SetState(State.Disabled, true);
    }

    protected override void OnEnable()
    {
        if (mInitDone) OnHover(null, IsOver(Object));
    }

    protected override void OnDisable()
    {
        if (!mInitDone || tweenTarget is null) return;
        SetState(State.Normal, true);
    }

    public void OnHover(PointerEvent? e, bool over)
    {
        if (Enabled && tweenTarget is not null) SetState(over ? State.Hover : State.Normal, false);
    }

    void IHoverHandler.OnHover(PointerEvent e, bool entered) => OnHover(e, entered);

    public virtual void OnPress(PointerEvent e, bool isPressed)
    {
        if (!Enabled || tweenTarget is null) return;
        SetState(isPressed ? State.Pressed : IsOver(Object) ? State.Hover : State.Normal, false);
    }

    public virtual void OnDragOver(PointerEvent e, bool entered)
    {
        if (Enabled && tweenTarget is not null) SetState(entered ? State.Pressed : State.Normal, false);
    }

    public void OnSelect(bool selected)
    {
        if (Enabled && tweenTarget is not null && !selected) OnHover(null, false);
    }

    public virtual void SetState(State state, bool instant)
    {
        if (!mInitDone)
        {
            OnInit();
            if (!mInitDone) return;
        }
        if (mState == state) return;
        mState = state;
        var color = state switch
        {
            State.Hover => hover,
            State.Pressed => pressed,
            State.Disabled => disabledColor,
            _ => mColor,
        };
        if (tweenTarget is null || mWidget is null) return;
        var tween = Tween<Color>.Begin<TweenColor>(tweenTarget, duration, color);
        if (instant || duration <= 0) tween.StopAt(color);
    }
}
