using System.Globalization;
using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The command line: <c>--screenshot file.png [--frames N]</c> saves the window and exits, N frames (30 by default)
/// after the start or, for a sample or route that a feature scripts, after the script has what it shows on screen;
/// <c>--sample name</c> runs one of the client's own scenes (widgets, figures, heroes, sound, layers, phone, art,
/// loading, panel) or of the game's samples; <c>--login name</c> logs that guest in from the login panel as soon as
/// it is ready, and <c>--open route</c> then runs a feature's route from the home screen; the data folder options are
/// read by <see cref="DataPaths"/>; <c>--frame-times file.csv</c> writes each frame's update, draw and present times there as
/// the window closes (the log gives their median, 99th percentile and longest), and <c>--redraw-whole</c> draws every
/// frame whole rather than only where it changed, so that the processor time per frame is what drawing the screen
/// costs, whatever moves on it; <c>--window WIDTHxHEIGHT</c> opens the
/// window at that size instead of the design size. <c>--dev-scene name</c> opens a developer scene in place of the
/// game (<c>--headless</c> without a window on a fixed 60 Hz clock, <c>--exit-when-done</c> ending when its job
/// ends, <c>--out folder</c> for the files it writes). A sample or route runs without a window under <c>--headless</c>
/// too, and with <c>--escape-home</c> then presses Escape until the home screen is back. <c>--repeat N</c> runs a
/// route that ends where it began N times over (the memory benchmark's long visits). <c>--speed N</c> plays a route in the
/// window N times faster than the wall (N engine frames of the 60 Hz clock to each drawn frame), so that a long one such
/// as the journey can be watched to its end in minutes; while a reply is awaited the game runs at the wall's pace.
/// </summary>
sealed record ClientOptions(string? ScreenshotPath, int ScreenshotFrames, string? Sample = null, string? Login = null, string? Open = null, string? FrameTimes = null,
    int Width = Display.DesignWidth, int Height = Display.DesignHeight, DevSceneOptions? DevScene = null, bool Headless = false, bool EscapeHome = false, int Repeat = 1,
    bool RedrawWhole = false, int Speed = 1)
{
    /// <summary>The samples: the client's own scenes, then the features' scripted samples.</summary>
    public static readonly string[] Samples =
    [
        "widgets", FigureScene.Sample, HeroScene.Sample, SoundScene.Sample, LayerScene.Sample, PhoneScene.Sample, BattleSample.Sample, BattleSample.CutIn,
        ArtScene.Sample, LoadingScene.Sample, PanelSampleScene.Sample,
        .. InstalledModules.Scripts.Where(s => !s.IsRoute).Select(s => s.Name),
    ];

    /// <summary>The routes after a login: the features' scripted routes.</summary>
    public static readonly string[] Screens = [.. InstalledModules.Scripts.Where(s => s.IsRoute && s.Name != LoginOnly).Select(s => s.Name)];

    /// <summary>The script of a login without a route: the home screen it reaches.</summary>
    const string LoginOnly = "home";

    public static readonly string Usage =
        $"usage: Mirel [--screenshot <file.png> [--frames N]] [--frame-times <file.csv> [--redraw-whole]] [--window <width>x<height>] [--sample {string.Join('|', Samples)}] [--login <name> [--open {string.Join('|', Screens)}] [--repeat N] [--speed N]] [--streaming-assets <folder>] [--persistent-data <folder>] [--dev-scene <name> [--headless] [--exit-when-done] [--out <folder>]] [--headless [--escape-home]]";

    /// <summary>The feature script the options run: the sample's, the route's, or the home screen's after a login alone.</summary>
    public ScreenScript? Script =>
        Sample is not null ? InstalledModules.Script(Sample) is { IsRoute: false } sample ? sample : null
        : Login is null ? null
        : Open is null ? InstalledModules.Script(LoginOnly)
        : InstalledModules.Script(Open) is { IsRoute: true } route ? Repeated(route) : null;

    /// <summary>A login and nothing else: the start is a plain one, its press made once the login panel is up.</summary>
    public bool LogsInAlone => Sample is null && DevScene is null && Login is not null && Open is null;

    ScreenScript Repeated(ScreenScript route) =>
        Repeat == 1 ? route : route with { Steps = [.. Enumerable.Repeat(route.Steps, Repeat).SelectMany(s => s)], Limit = route.Limit * Repeat };

    /// <summary>Null, with the reason, when the arguments make no sense.</summary>
    public static ClientOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        string? screenshot = null;
        string? sample = null;
        string? login = null;
        string? open = null;
        string? frameTimes = null;
        var frames = 30;
        var repeat = 1;
        var speed = 1;
        var (width, height) = (Display.DesignWidth, Display.DesignHeight);
        string? devScene = null;
        string? output = null;
        var (headless, exitWhenDone, escapeHome, redrawWhole) = (false, false, false, false);
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--screenshot" when value is not null:
                    screenshot = value;
                    i++;
                    break;
                case "--frame-times" when value is not null:
                    frameTimes = value;
                    i++;
                    break;
                case "--sample" when value is not null && Samples.Contains(value):
                    sample = value;
                    i++;
                    break;
                case "--login" when value is { Length: > 0 }:
                    login = value;
                    i++;
                    break;
                case "--open" when value is not null && Screens.Contains(value):
                    open = value;
                    i++;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--repeat" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var r) && r > 0:
                    repeat = r;
                    i++;
                    break;
                case "--speed" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var x) && x is >= 1 and <= MaxSpeed:
                    speed = x;
                    i++;
                    break;
                case "--window" when value is not null && WindowSize(value) is { } size:
                    (width, height) = size;
                    i++;
                    break;
                case "--dev-scene" when value is not null:
                    if (DevTools.Scenes.DevScenes.Find(value) is null)
                    {
                        error = $"unknown developer scene '{value}'; the scenes are {string.Join(", ", DevTools.Scenes.DevScenes.Names)}";
                        return null;
                    }
                    devScene = value;
                    i++;
                    break;
                case "--out" when value is not null:
                    output = value;
                    i++;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--exit-when-done":
                    exitWhenDone = true;
                    break;
                case "--escape-home":
                    escapeHome = true;
                    break;
                case "--redraw-whole":
                    redrawWhole = true;
                    break;
                case DataPaths.StreamingAssetsOption or DataPaths.PersistentDataOption when value is not null:
                    i++;
                    break;
                case var a when a.StartsWith(DataPaths.StreamingAssetsOption + "=", StringComparison.Ordinal)
                    || a.StartsWith(DataPaths.PersistentDataOption + "=", StringComparison.Ordinal):
                    break;
                default:
                    error = $"unexpected argument '{args[i]}'{(value is null ? "" : $" before '{value}'")}";
                    return null;
            }
        }
        var scripted = devScene is null && (sample is not null && InstalledModules.Script(sample) is { IsRoute: false } || login is not null);
        if (devScene is null && (output is not null || exitWhenDone || headless && !scripted))
        {
            error = "--out and --exit-when-done go with --dev-scene, and --headless with it or with a feature's sample or a login";
            return null;
        }
        if (repeat > 1 && open is null)
        {
            error = "--repeat goes with --login and --open";
            return null;
        }
        if (speed > 1 && (open is null || headless))
        {
            error = "--speed goes with --login and --open, in the window";
            return null;
        }
        if (escapeHome && !(scripted && headless))
        {
            error = "--escape-home goes with --headless and a feature's sample or a login";
            return null;
        }
        if (redrawWhole && frameTimes is null)
        {
            error = "--redraw-whole goes with --frame-times";
            return null;
        }
        return new ClientOptions(screenshot, frames, sample, login, open, frameTimes, width, height,
            devScene is null ? null : new DevSceneOptions(devScene, output, headless, exitWhenDone), devScene is null && headless, escapeHome, repeat, redrawWhole, speed);
    }

    /// <summary>The fastest a route plays in the window: beyond it a drawn frame's steps outlast the frame itself.</summary>
    const int MaxSpeed = 32;

    /// <summary>"800x600" as its two sides; null unless both are whole numbers from 1 to 8192.</summary>
    static (int Width, int Height)? WindowSize(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2 && Side(parts[0]) is { } w && Side(parts[1]) is { } h ? (w, h) : null;

        static int? Side(string s) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 8192 ? n : null;
    }
}

/// <summary>A developer scene to open, where its files go (the package's game XML folder when not given), and how it runs.</summary>
sealed record DevSceneOptions(string Name, string? Output, bool Headless, bool ExitWhenDone);
