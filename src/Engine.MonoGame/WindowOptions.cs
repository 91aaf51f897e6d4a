namespace Engine.MonoGame;

/// <summary>How the window opens; with a screenshot path the game draws that many frames, saves the window as PNG and exits.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "";

    public int Width { get; init; } = Display.DesignWidth;

    public int Height { get; init; } = Display.DesignHeight;

    public string? ScreenshotPath { get; init; }

    /// <summary>When set, each frame's update, draw and present times are written to this CSV file as the window closes.</summary>
    public string? FrameTimesPath { get; init; }

    /// <summary>When set, every frame is drawn whole, as if all of it had changed: what drawing a screen costs, measured alike for any screen.</summary>
    public bool RedrawWhole { get; init; }

    public int ScreenshotFrames { get; init; } = 30;

    /// <summary>When set, the screenshot's frames are counted from the first frame drawn while it holds.</summary>
    public Func<bool>? ScreenshotAfter { get; init; }

    /// <summary>Each frame moves the engine clock by one target frame, whatever the wall clock says, so a shot after N frames shows the same moment on any machine.</summary>
    public bool FixedStep { get; init; }

    /// <summary>
    /// Runs on the main thread once the first scene is built, before its first frame: for what that frame needs of
    /// work started beside the window.
    /// </summary>
    public Action? BeforeFirstStep { get; init; }

    /// <summary>
    /// From the first scene until the first frame that shows what the game announced (see
    /// <see cref="EngineHost.AnnounceShown"/>), or for three seconds at most, frames are stepped and drawn as fast as the
    /// machine allows rather than at the frame rate: a start whose every step waits for a request or a worker would
    /// otherwise hold the first screen a player can act on back by a frame's sleep at each step. These frames do not
    /// count towards <see cref="ScreenshotFrames"/>, as their number depends on the machine.
    /// </summary>
    public bool UnpacedStart { get; init; }

    /// <summary>
    /// Above 1, each window frame steps the engine that many frames of one target frame each, so that a watched route
    /// plays that many times faster than the wall; while <see cref="AtWallSpeed"/> holds, the frame steps once by the
    /// wall's time again (a reply awaited ages as it would for a player).
    /// </summary>
    public int StepsPerFrame { get; init; } = 1;

    public Func<bool>? AtWallSpeed { get; init; }
}
