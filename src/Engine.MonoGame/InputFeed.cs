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
    MouseState _mouse;
    readonly HashSet<Key> _held = [];
    readonly HashSet<Key> _now = [];

    public InputFeed(Input input, Display display, GameWindow window)
    {
        _input = input;
        _display = display;
        _mouse = Mouse.GetState();
        window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) _input.TextInput(e.Character.ToString());
        };
    }

    /// <summary>Reads the devices once a frame, before the host steps; only a focused window listens.</summary>
    public void Poll(bool focused)
    {
        if (focused) PollMouse();
        PollKeys(focused);
    }

    void PollMouse()
    {
        var now = Mouse.GetState();
        var position = _display.WindowToScreen(new Vector2(now.X, now.Y));
        var wasDown = _mouse.LeftButton == ButtonState.Pressed;
        var isDown = now.LeftButton == ButtonState.Pressed;
        if (now.X != _mouse.X || now.Y != _mouse.Y) _input.PointerMove(PointerRouter.MousePointer, position);
        if (isDown && !wasDown) _input.PointerDown(PointerRouter.MousePointer, position);
        if (!isDown && wasDown) _input.PointerUp(PointerRouter.MousePointer, position);
        var wheel = now.ScrollWheelValue - _mouse.ScrollWheelValue;
        if (wheel != 0) _input.Wheel(wheel / 120f);
        _mouse = now;
    }

    void PollKeys(bool focused)
    {
        _now.Clear();
        if (focused)
            foreach (var k in Keyboard.GetState().GetPressedKeys())
                if (KeyMap.TryGetValue(k, out var key)) _now.Add(key);
        foreach (var key in _now)
            if (_held.Add(key)) _input.KeyDown(key);
        // Keys let go, or held when the window lost focus, are released so none stays stuck down.
        _held.RemoveWhere(key =>
        {
            if (_now.Contains(key)) return false;
            _input.KeyUp(key);
            return true;
        });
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
