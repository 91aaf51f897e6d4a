namespace Engine;

/// <summary>The design screen's size in pixels, as game code sees it.</summary>
public static class Screen
{
    public static int Width => Display.DesignWidth;

    public static int Height => Display.DesignHeight;
}
