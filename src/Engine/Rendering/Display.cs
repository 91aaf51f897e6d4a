using System.Numerics;

namespace Engine;

/// <summary>
/// The window the game draws into. Its real pixel size is <see cref="Width"/> by <see cref="Height"/> (what the
/// game reads as <see cref="Screen.Width"/> and <see cref="Screen.Height"/>); the cameras fill it and the widget
/// roots adapt their units to it. The design size, 1280x720, is only the size the window opens at and the size
/// the headless host starts with. Screen coordinates are window pixels with the origin at the bottom left.
/// </summary>
public sealed class Display
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    public int Width { get; private set; } = DesignWidth;

    public int Height { get; private set; } = DesignHeight;

    /// <summary>Raised after the size changed, with the display.</summary>
    public event Action<Display>? Resized;

    /// <summary>Takes the window's new size (at least 1x1) and tells the listeners when it differs.</summary>
    public void SetSize(int width, int height)
    {
        width = System.Math.Max(1, width);
        height = System.Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Listeners.Call(Resized, this, "Engine", "a window resize");
    }

    /// <summary>A window pixel (origin top left) as a screen point (origin bottom left).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X, Height - window.Y);

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X, Height - screen.Y);
}
