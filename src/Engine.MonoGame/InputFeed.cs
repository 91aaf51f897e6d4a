using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Engine.MonoGame;

/// <summary>Turns the window's mouse and keyboard into engine input events: the left button is the touch pointer.</summary>
sealed class InputFeed
{
    // Indexed by the window's key code (none above 255), Key.None where the game reads no such key: a library map
    // keyed by the two enums would be compiled by the JIT at every start.
    static readonly Key[] KeyMap = BuildKeyMap();

    readonly Input _input;
    readonly Display _display;
    readonly KeySet _held = new();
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
            if (Map(e.Key) is var key and not Key.None && _held.Add(key)) _input.KeyDown(key);
        };
        window.KeyUp += (_, e) =>
        {
            if (Map(e.Key) is var key and not Key.None && _held.Remove(key)) _input.KeyUp(key);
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
        foreach (var key in _held.Keys) _input.KeyUp(key);
        _held.Clear();
    }

    static Key Map(XnaKeys key) => (uint)key < (uint)KeyMap.Length ? KeyMap[(int)key] : Key.None;

    static Key[] BuildKeyMap()
    {
        var map = new Key[256];
        map[(int)XnaKeys.Escape] = Key.Escape;
        map[(int)XnaKeys.Enter] = Key.Enter;
        map[(int)XnaKeys.Back] = Key.Backspace;
        map[(int)XnaKeys.Delete] = Key.Delete;
        map[(int)XnaKeys.Tab] = Key.Tab;
        map[(int)XnaKeys.Space] = Key.Space;
        map[(int)XnaKeys.Left] = Key.Left;
        map[(int)XnaKeys.Right] = Key.Right;
        map[(int)XnaKeys.Up] = Key.Up;
        map[(int)XnaKeys.Down] = Key.Down;
        map[(int)XnaKeys.Home] = Key.Home;
        map[(int)XnaKeys.End] = Key.End;
        map[(int)XnaKeys.PageUp] = Key.PageUp;
        map[(int)XnaKeys.PageDown] = Key.PageDown;
        map[(int)XnaKeys.Insert] = Key.Insert;
        map[(int)XnaKeys.LeftShift] = Key.Shift;
        map[(int)XnaKeys.RightShift] = Key.Shift;
        map[(int)XnaKeys.LeftControl] = Key.Control;
        map[(int)XnaKeys.RightControl] = Key.Control;
        map[(int)XnaKeys.LeftAlt] = Key.Alt;
        map[(int)XnaKeys.RightAlt] = Key.Alt;
        for (var i = 0; i < 26; i++) map[(int)XnaKeys.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++) map[(int)XnaKeys.D0 + i] = Key.D0 + i;
        for (var i = 0; i < 12; i++) map[(int)XnaKeys.F1 + i] = Key.F1 + i;
        return map;
    }
}
