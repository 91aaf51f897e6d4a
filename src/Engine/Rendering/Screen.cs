namespace Engine;

/// <summary>The running host's window size in pixels, as game code sees it (see <see cref="Display"/>).</summary>
public static class Screen
{
    public static int Width => EngineHost.Current?.Display.Width ?? Display.DesignWidth;

    public static int Height => EngineHost.Current?.Display.Height ?? Display.DesignHeight;
}
