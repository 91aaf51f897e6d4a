using Engine;

namespace Widgets;

/// <summary>
/// Tints a widget (its own or <see cref="TweenTarget"/>'s) for the states normal, hover, pressed and disabled,
/// tweening to each state's colour over <see cref="Duration"/>. The normal colour is the widget's own,
/// taken the first time it is needed.
/// </summary>
public class ButtonColor : Component, IHoverHandler, IPressHandler, IDragOverHandler, ISelectHandler
{
    Color? _normal;
    bool _isEnabled = true;

    public SceneObject? TweenTarget { get; set; }

    public Color Hover { get; set; } = Color.FromBytes(225, 200, 150);

    public Color Pressed { get; set; } = Color.FromBytes(183, 163, 123);

    public Color Disabled { get; set; } = Color.Gray;

    public float Duration { get; set; } = 0.2f;

    public ButtonState State { get; private set; }

    SceneObject Target => TweenTarget ?? Object;

    /// <summary>The normal colour; it does not change what shows until the next state change.</summary>
    public Color DefaultColor
    {
        get => _normal ??= Target.GetComponent<Widget>()?.Color ?? Color.White;
        set => _normal = value;
    }

    /// <summary>False shows the disabled look and ignores the pointer, while still taking its events (nothing below gets them).</summary>
    public virtual bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            SetState(value ? ButtonState.Normal : ButtonState.Disabled, instant: true);
        }
    }

    public virtual void SetState(ButtonState state, bool instant = false)
    {
        _ = DefaultColor;
        if (state == State && !instant) return;
        State = state;
        var color = state switch
        {
            ButtonState.Hover => Hover,
            ButtonState.Pressed => Pressed,
            ButtonState.Disabled => Disabled,
            _ => DefaultColor,
        };
        if (Target.GetComponent<Widget>() is null) return;
        var tween = Tween<Color>.Begin<TweenColor>(Target, Duration, color);
        if (instant || Duration <= 0) tween.StopAt(color);
    }

    protected bool IsPointerOver => EngineHost.Current?.Input.Hovered == Object;

    public virtual void OnHover(PointerEvent e, bool entered)
    {
        if (_isEnabled) SetState(entered ? ButtonState.Hover : ButtonState.Normal);
    }

    public virtual void OnPress(PointerEvent e, bool pressed)
    {
        if (!_isEnabled) return;
        SetState(pressed ? ButtonState.Pressed : IsPointerOver ? ButtonState.Hover : ButtonState.Normal);
    }

    public void OnDragOver(PointerEvent e, bool entered)
    {
        if (_isEnabled && e.Pressed == Object) SetState(entered ? ButtonState.Pressed : ButtonState.Normal);
    }

    public void OnSelect(bool selected)
    {
        if (_isEnabled && !selected) SetState(IsPointerOver ? ButtonState.Hover : ButtonState.Normal);
    }

    protected override void OnDisable()
    {
        if (_normal is not null) SetState(_isEnabled ? ButtonState.Normal : ButtonState.Disabled, instant: true);
    }
}
