using System.Numerics;

namespace Engine;

/// <summary>
/// The left mouse button as a window reports it: its presses and releases as they happened, in order, when the
/// backend hears its button events, so a tap pressed and released between two frames is still one click; only the
/// state polled once a frame when it hears none.
/// </summary>
public sealed class MouseButtonFeed
{
    readonly object _gate = new();
    readonly ValueList<ButtonEvent> _heard = new();
    bool _down;

    /// <summary>Whether button events have been heard: from then on the polled state is not read.</summary>
    public bool HearsEvents { get; private set; }

    /// <summary>A press or release the window reported, at its screen point; any thread.</summary>
    public void Heard(bool down, Vector2 screen)
    {
        lock (_gate)
        {
            HearsEvents = true;
            _heard.Add(new ButtonEvent(down, screen));
        }
    }

    /// <summary>Once a frame: hands the presses and releases since the last frame to the input.</summary>
    public void Apply(Input input, bool polledDown, Vector2 polledScreen)
    {
        lock (_gate)
        {
            if (!HearsEvents)
            {
                Change(input, polledDown, polledScreen);
                return;
            }
            foreach (var heard in _heard) Change(input, heard.Down, heard.Screen);
            _heard.Clear();
        }
    }

    // The engine's own struct in the engine's own list: a library list of tuples is compiled by the JIT at every start.
    readonly record struct ButtonEvent(bool Down, Vector2 Screen);

    void Change(Input input, bool down, Vector2 screen)
    {
        if (down == _down) return;
        _down = down;
        if (down) input.PointerDown(Input.MousePointer, screen);
        else input.PointerUp(Input.MousePointer, screen);
    }
}
