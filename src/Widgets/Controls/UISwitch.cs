using Engine;

namespace Widgets;

/// <summary>
/// A two-state switch: a click flips <see cref="Switch"/> and calls <see cref="OnChanged"/> with the previous and the
/// new state; setting it from code calls nothing. <see cref="Look"/> shows <see cref="OnSprite"/> or <see cref="OffSprite"/>.
/// </summary>
public sealed class UISwitch : Component, IClickHandler
{
    bool _on = true;

    public Sprite? Look { get; set; }

    public string OnSprite { get; set; } = "";

    public string OffSprite { get; set; } = "";

    /// <summary>Called with (previous, new) after a player's change; replace or add to it.</summary>
    public Action<bool, bool>? OnChanged { get; set; }

    /// <summary>True is on; setting it raises nothing.</summary>
    public bool Switch
    {
        get => _on;
        set
        {
            _on = value;
            Show();
        }
    }

    public void OnClick(PointerEvent e) => Flip();

    /// <summary>The player's change: flips the state and reports it.</summary>
    public void Flip()
    {
        var previous = _on;
        Switch = !previous;
        Listeners.Call(OnChanged, previous, _on, "Widgets", "switch change callback", Object);
    }

    protected override void OnEnable() => Show();

    void Show()
    {
        if (Look is not null) Look.SpriteName = _on ? OnSprite : OffSprite;
    }
}
