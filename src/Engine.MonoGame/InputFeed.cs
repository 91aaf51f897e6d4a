using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Engine.MonoGame;

/// <summary>Turns the window's mouse and keyboard into engine input events: the left button is the touch pointer.</summary>
sealed class InputFeed
{
    static readonly Dictionary<XnaKeys, Key> KeyMap = BuildKeyMap();

    readonly Input _input;
    readonly Display _display;
    readonly HashSet<Key> _held = [];
    readonly MouseButtonFeed _button = new();
    MouseState _mouse;

    public InputFeed(Input input, Display display, GameWindow window)
    {
        _input = input;
        _display = display;
        _mouse = Mouse.GetState();
        SdlButtonEvents.Watch(_button, _display.WindowToScreen);
        // Keys come as events so that a tap shorter than a frame is not lost; auto-repeat is ignored.
        window.KeyDown += (_, e) =>
        {
            if (KeyMap.TryGetValue(e.Key, out var key) && _held.Add(key)) _input.KeyDown(key);
        };
        window.KeyUp += (_, e) =>
        {
            if (KeyMap.TryGetValue(e.Key, out var key) && _held.Remove(key)) _input.KeyUp(key);
        };
        window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) _input.TextInput(e.Character.ToString());
        };
    }

    /// <summary>Reads the mouse once a frame, before the host steps.</summary>
    public void PollMouse()
    {
        var now = Mouse.GetState();
        var position = _display.WindowToScreen(new Vector2(now.X, now.Y));
        if (now.X != _mouse.X || now.Y != _mouse.Y) _input.PointerMove(PointerRouter.MousePointer, position);
        _button.Apply(_input, now.LeftButton == ButtonState.Pressed, position);
        var wheel = now.ScrollWheelValue - _mouse.ScrollWheelValue;
        if (wheel != 0) _input.Wheel(wheel / 120f);
        _mouse = now;
    }

    /// <summary>Stops hearing the window's button events, as the window closes.</summary>
    public void Stop() => SdlButtonEvents.Stop();

    /// <summary>Lets go of every held key, for a window that lost focus and will not hear their release.</summary>
    public void ReleaseKeys()
    {
        foreach (var key in _held) _input.KeyUp(key);
        _held.Clear();
    }

    static Dictionary<XnaKeys, Key> BuildKeyMap()
    {
        var map = new Dictionary<XnaKeys, Key>
        {
            [XnaKeys.Escape] = Key.Escape,
            [XnaKeys.Enter] = Key.Enter,
            [XnaKeys.Back] = Key.Backspace,
            [XnaKeys.Delete] = Key.Delete,
            [XnaKeys.Tab] = Key.Tab,
            [XnaKeys.Space] = Key.Space,
            [XnaKeys.Left] = Key.Left,
            [XnaKeys.Right] = Key.Right,
            [XnaKeys.Up] = Key.Up,
            [XnaKeys.Down] = Key.Down,
            [XnaKeys.Home] = Key.Home,
            [XnaKeys.End] = Key.End,
            [XnaKeys.PageUp] = Key.PageUp,
            [XnaKeys.PageDown] = Key.PageDown,
            [XnaKeys.Insert] = Key.Insert,
            [XnaKeys.LeftShift] = Key.Shift,
            [XnaKeys.RightShift] = Key.Shift,
            [XnaKeys.LeftControl] = Key.Control,
            [XnaKeys.RightControl] = Key.Control,
            [XnaKeys.LeftAlt] = Key.Alt,
            [XnaKeys.RightAlt] = Key.Alt,
        };
        for (var i = 0; i < 26; i++) map[XnaKeys.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++) map[XnaKeys.D0 + i] = Key.D0 + i;
        for (var i = 0; i < 12; i++) map[XnaKeys.F1 + i] = Key.F1 + i;
        return map;
    }
}
