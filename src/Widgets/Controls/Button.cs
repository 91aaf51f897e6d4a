using Engine;

namespace Widgets;

/// <summary>
/// A clickable widget: the colour states of <see cref="ButtonColor"/>, a sprite per state (the normal one
/// where a state has none), and <see cref="OnClickEvent"/> for clicks while enabled. The object needs a collider.
/// </summary>
public sealed class Button : ButtonColor, IClickHandler
{
    string? _normalSprite;

    /// <summary>The button whose click callbacks are running.</summary>
    public static Button? Current { get; private set; }

    public string HoverSprite { get; set; } = "";

    public string PressedSprite { get; set; } = "";

    public string DisabledSprite { get; set; } = "";

    /// <summary>Resizes the sprite to each state's picture.</summary>
    public bool PixelSnap { get; set; }

    /// <summary>Replace or add to it.</summary>
    public Action<Button>? OnClickEvent { get; set; }

    Sprite? TargetSprite => (TweenTarget ?? Object).GetComponent<Sprite>();

    public string NormalSprite
    {
        get => _normalSprite ??= TargetSprite?.SpriteName ?? "";
        set
        {
            _normalSprite = value;
            if (State == ButtonState.Normal) ShowSprite(value);
        }
    }

    public override void SetState(ButtonState state, bool instant = false)
    {
        _ = NormalSprite;
        base.SetState(state, instant);
        var name = state switch
        {
            ButtonState.Hover => HoverSprite,
            ButtonState.Pressed => PressedSprite,
            ButtonState.Disabled => DisabledSprite,
            _ => NormalSprite,
        };
        ShowSprite(name.Length > 0 ? name : NormalSprite);
    }

    void ShowSprite(string name)
    {
        if (TargetSprite is not { } sprite || name.Length == 0 || sprite.SpriteName == name) return;
        sprite.SpriteName = name;
        if (PixelSnap) sprite.MakePixelPerfect();
    }

    public void OnClick(PointerEvent e) => Click();

    /// <summary>Runs the click callbacks as a pointer click would, when enabled.</summary>
    public void Click()
    {
        if (!IsEnabled) return;
        var previous = Current;
        Current = this;
        Callbacks.Run(OnClickEvent, this, Object, "click callback");
        Current = previous;
    }
}
