using Engine;

namespace Widgets;

/// <summary>
/// A check box or tab: a click flips <see cref="Value"/> and shows or hides <see cref="Checkmark"/>. Toggles of
/// the same non-zero <see cref="Group"/> let only one be on. A toggle that is not <see cref="IsEnabled"/>
/// ignores clicks but still takes them, so nothing under it gets them either.
/// </summary>
public sealed class Toggle : Component, IClickHandler
{
    static readonly List<Toggle> Live = [];

    bool _value;
    Widget? _checkmark;

    public int Group { get; set; }

    /// <summary>In a group, whether clicking the toggle that is on may turn it off, leaving none on.</summary>
    public bool OptionCanBeNone { get; set; }

    /// <summary>Shown while on, hidden (alpha 0) while off.</summary>
    public Widget? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public bool IsEnabled { get; set; } = true;

    /// <summary>Called with the new value; replace or add to it.</summary>
    public Action<Toggle, bool>? OnChange { get; set; }

    public bool Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The toggle that is on in a group, or null.</summary>
    public static Toggle? GetActiveToggle(int group) => Live.Find(t => t.Group == group && t._value);

    /// <summary>Sets the value, with or without calling <see cref="OnChange"/>; turning on turns the rest of the group off.</summary>
    public void Set(bool value, bool notify)
    {
        if (_value == value) return;
        _value = value;
        ShowCheckmark();
        if (value && Group != 0)
            foreach (var other in Live.ToArray())
                if (other != this && other.Group == Group) other.Set(false, notify);
        if (notify) Callbacks.Run(() => OnChange?.Invoke(this, value), Object, "toggle change callback");
    }

    public void OnClick(PointerEvent e)
    {
        if (!IsEnabled) return;
        if (_value && Group != 0 && !OptionCanBeNone) return;
        Value = !_value;
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        ShowCheckmark();
    }

    void ShowCheckmark()
    {
        if (_checkmark is not null) _checkmark.Alpha = _value ? 1f : 0f;
    }

    protected override void OnDisable() => Live.Remove(this);
}
