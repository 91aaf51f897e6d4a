using System.Numerics;

namespace Engine;

/// <summary>
/// The screen the game is written for: a fixed design size (1280x720) shown in the window scaled to fit,
/// with bars where the aspect differs. Screen coordinates are design pixels with the origin at the bottom left.
/// </summary>
public sealed class Display
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    public int Width => DesignWidth;

    public int Height => DesignHeight;

    public int WindowWidth { get; private set; } = DesignWidth;

    public int WindowHeight { get; private set; } = DesignHeight;

    /// <summary>Where the design screen lies in the window, in window pixels (origin at the top left).</summary>
    public RectF Letterbox { get; private set; } = new(0, 0, DesignWidth, DesignHeight);

    public float Scale => Letterbox.Width / DesignWidth;

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = System.Math.Max(1, width);
        WindowHeight = System.Math.Max(1, height);
        var scale = MathF.Min(WindowWidth / (float)DesignWidth, WindowHeight / (float)DesignHeight);
        var w = DesignWidth * scale;
        var h = DesignHeight * scale;
        Letterbox = new RectF((WindowWidth - w) / 2f, (WindowHeight - h) / 2f, w, h);
    }

    /// <summary>A window pixel (origin top left) as a screen point (origin bottom left, design pixels).</summary>
    public Vector2 WindowToScreen(Vector2 window) =>
        new((window.X - Letterbox.X) / Scale, DesignHeight - (window.Y - Letterbox.Y) / Scale);

    public Vector2 ScreenToWindow(Vector2 screen) =>
        new(Letterbox.X + screen.X * Scale, Letterbox.Y + (DesignHeight - screen.Y) * Scale);
}
