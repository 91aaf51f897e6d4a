using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// The window: owns the engine host, steps it at the clock's target frame rate with real frame times,
/// draws what the cameras recorded, and passes resize, input, focus and quit to the engine.
/// </summary>
public sealed class EngineGame : Game
{
    readonly WindowOptions _options;
    readonly Action<EngineHost> _start;
    readonly GraphicsDeviceManager _graphics;
    readonly Stopwatch _frameTimer = new();
    DrawListRenderer? _renderer;
    PosixSignalRegistration? _terminate;
    SpeakerDevice? _speakers;
    InputFeed? _input;
    int _framesDrawn;
    string? _sceneDrawn;
    // Whether this frame goes to the screen: not when it would show exactly what the window shows already.
    bool _present;
    // While the start runs unpaced: how long it has run so.
    Stopwatch? _unpaced;
    TimeSpan _updateTook;
    bool _steppedSinceDraw;
    long _steppedAt;
    TimeSpan _inactiveSleep;
    Action? _beforeFirstStep;
    // From the game object to its initialisation: the window, the graphics device and its context are made between.
    readonly StartupTrace.Step _opening;
    readonly FrameTimes? _frameTimes;
    // Reading the process's start time takes milliseconds the first time: a worker does it while the window opens
    // (a plain task and a field: a task of a date is one more generic instantiation for the JIT at every start).
    readonly Task _startRead;
    DateTime _startedAt;

    /// <param name="start">Registers the scenes and loads the first, once the window is up.</param>
    public EngineGame(WindowOptions options, Action<EngineHost> start)
    {
        _opening = StartupTrace.Time("window and device");
        _startRead = Task.Run(() => { _startedAt = Process.GetCurrentProcess().StartTime; });
        _options = options;
        _start = start;
        _beforeFirstStep = options.BeforeFirstStep;
        if (options.FrameTimesPath is { } frameTimes) _frameTimes = new FrameTimes(frameTimes);
        Host = new WindowHost();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = false,
            // Nothing is depth-tested; a depth buffer only turns off the software renderer's cheap path for the window.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // Drawing into a picture of its own mid-frame must leave the back buffer as it was, not cleared on the way back.
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        // A fixed step draws once per step: catching up on a busy machine would move the clock between two drawn frames.
        IsFixedTimeStep = !options.FixedStep && !options.UnpacedStart;
        // The sound output opens beside the window's own start.
        SpeakerDevice.OpenAhead();
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = options.ScreenshotPath is null;
        // A screenshot run has to finish even when the virtual screen never gives the window focus; any other window
        // behind another or minimised keeps the game going (its connection, its timers) at a few frames a second.
        if (options.ScreenshotPath is not null) Application.RunInBackground = true;
        else InactiveSleepTime = AwaySleep;
    }

    public WindowHost Host { get; }

    /// <summary>0 after a normal run; 1 when a requested screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        _opening.Dispose();
        base.Initialize();
        Host.Display.SetSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        Window.ClientSizeChanged += (_, _) => OnResized();
        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
        Exiting += (_, _) =>
        {
            Application.Quit();
            _frameTimes?.Save();
        };
        // A desktop session that ends (log-out, shutdown) asks politely: quit as if the window were closed.
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            Host.MainThread.Post(Application.Quit);
        });
        _speakers = SpeakerDevice.Open();
        Host.Audio.Device = _speakers;
        _renderer = new DrawListRenderer(GraphicsDevice);
        GraphicsDevice.DeviceReset += (_, _) => _renderer.Invalidate();
        _input = new InputFeed(Host.Input, Host.Display, Window);
        using (StartupTrace.Time("first scene")) _start(Host);
        if (_options.UnpacedStart)
        {
            _unpaced = Stopwatch.StartNew();
            // Not even a window without focus waits between its frames.
            (_inactiveSleep, InactiveSleepTime) = (InactiveSleepTime, TimeSpan.Zero);
        }
        _frameTimer.Start();
    }

    // The back buffer follows the window, so the picture is drawn at the window's own pixels rather than stretched.
    void OnResized()
    {
        var (width, height) = (Window.ClientBounds.Width, Window.ClientBounds.Height);
        if (width <= 0 || height <= 0) return;
        if (_graphics.PreferredBackBufferWidth != width || _graphics.PreferredBackBufferHeight != height)
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
        }
        Host.Display.SetSize(width, height);
        _renderer?.Invalidate();
    }

    void OnFocus(bool focused)
    {
        Log.Info("Window", focused ? "focus gained: drawing at the full frame rate" : "focus lost: drawing a few frames a second");
        if (!focused) _input!.ReleaseKeys();
        _renderer?.Invalidate();
        Host.SetFocus(focused);
        // As on the phone: a game that does not run in the background pauses while it is away.
        if (!Application.RunInBackground) Host.SetPaused(!focused);
    }

    protected override void Update(GameTime gameTime)
    {
        // A late frame makes the loop step again at once, before it draws. The game's clock takes the wall time that
        // passed either way, so such a step is left out: the window would otherwise stand still through a second
        // step's work as well (the home screen's build after the login, say). Steps that come paced with nothing
        // drawn between (a device that cannot draw) still run.
        if (_steppedSinceDraw && Stopwatch.GetElapsedTime(_steppedAt) < CatchUpGap) return;
        _steppedSinceDraw = true;
        using var _ = StartupTrace.Time("frame update");
        var began = Stopwatch.GetTimestamp();
        _frameTimes?.BeginUpdate(Host.Scenes.ActiveName);
        var first = _beforeFirstStep;
        if (first is not null)
        {
            _beforeFirstStep = null;
            first();
            _frameTimer.Restart();
        }
        if (_unpaced is { Elapsed: var unpaced } && unpaced > UnpacedLimit) EndUnpaced();
        var target = System.Math.Max(1, Host.Clock.TargetFrameRate);
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / target);
        var delta = _options.FixedStep ? 1f / target : (float)_frameTimer.Elapsed.TotalSeconds;
        _frameTimer.Restart();
        if (Host.IsFocused) _input!.PollMouse();
        if (!Host.IsPaused) StepHost(delta, 1f / target);
        // Work of the first textured frame, done once the first step has sent the boot's first request, while its
        // answer is on the way rather than before it is asked.
        if (first is not null)
            using (StartupTrace.Time("renderer warm-up")) _renderer!.WarmUp();
        _speakers?.Sweep();
        if (Host.QuitRequested) Exit();
        base.Update(gameTime);
        _updateTook = Stopwatch.GetElapsedTime(began);
        _steppedAt = Stopwatch.GetTimestamp();
        _frameTimes?.EndUpdate();
    }

    void StepHost(float delta, float frame)
    {
        if (_options.StepsPerFrame <= 1 || _options.AtWallSpeed?.Invoke() == true)
        {
            Host.Step(delta);
            return;
        }
        // A shot asked for is of the frame that asked: the steps left wait for the next drawn frame.
        for (var i = 0; i < _options.StepsPerFrame && !Host.QuitRequested && !Host.ShotRequested && _options.AtWallSpeed?.Invoke() != true; i++) Host.Step(frame);
    }

    protected override void Draw(GameTime gameTime)
    {
        _steppedSinceDraw = false;
        using var _ = StartupTrace.Time("frame draw");
        var mustPresent = MustPresent();
        if (_options.RedrawWhole) _renderer!.Invalidate();
        DrawList list;
        using (StartupTrace.Time("draw list")) list = Host.Render();
        using (StartupTrace.Time("renderer draw")) _present = _renderer!.Draw(list, Host.Display, mustPresent).Count > 0 || mustPresent;
        base.Draw(gameTime);
        if (_unpaced is null && (_options.ScreenshotAfter is not { } after || _framesDrawn > 0 || after())) _framesDrawn++;
        if (Host.TakeShotRequest() is { } suffix && _options.ScreenshotPath is { } main)
            Screenshot.Save(GraphicsDevice, Path.Combine(Path.GetDirectoryName(main) ?? "", Path.GetFileNameWithoutExtension(main) + "-" + suffix + Path.GetExtension(main)));
        if (_options.ScreenshotPath is { } path && _framesDrawn >= _options.ScreenshotFrames)
        {
            ExitCode = Screenshot.Save(GraphicsDevice, path) ? 0 : 1;
            Exit();
        }
        _frameTimes?.EndDraw();
    }

    // Once the frame is on the screen: when each screen, and each thing the game announced, first reached the
    // player (start-up is timed by these lines).
    protected override void EndDraw()
    {
        if (!_present)
        {
            _frameTimes?.EndPresent(null);
            // While the start runs unpaced, a frame that did next to nothing and changed nothing on the screen is one
            // that waits (for a reply, a worker): the next comes a millisecond later rather than at once, so that the
            // wait does not keep a processor busy stepping and drawing the same picture.
            if (_unpaced is not null && _updateTook < IdleUpdate) Thread.Sleep(UnpacedWait);
            return;
        }
        using (StartupTrace.Time("frame present"))
        {
            _renderer!.Presenting();
            base.EndDraw();
        }
        var shown = Host.TakeShown();
        _frameTimes?.EndPresent(shown);
        if (Host.Scenes.ActiveName != _sceneDrawn)
        {
            _sceneDrawn = Host.Scenes.ActiveName;
            Log.Info("Window", $"first frame of scene {_sceneDrawn} drawn {SinceStart():0} ms after the process started");
        }
        if (shown is null) return;
        Log.Info("Window", $"first frame showing {shown} presented {SinceStart():0} ms after the process started, {Environment.CpuUsage.TotalTime.TotalMilliseconds:0} ms of processor time");
        StartupTrace.Moment(shown);
        if (_unpaced is not null) EndUnpaced();
    }

    /// <summary>
    /// A frame that draws nothing new still goes to the screen when it is the first of a scene or of what the game
    /// announced (their times are logged as presented), in a screenshot run unless the back buffer is kept (every shot
    /// reads the back buffer, which otherwise holds the picture only when it is presented), and while the window has no
    /// focus: another window may have uncovered it without a word to the game.
    /// </summary>
    bool MustPresent() => Host.ShownNext is not null || Host.Scenes.ActiveName != _sceneDrawn || _options.ScreenshotPath is not null && _renderer!.BackBufferKept != true || !Host.IsFocused;

    static readonly TimeSpan AwaySleep = TimeSpan.FromMilliseconds(100);

    static readonly TimeSpan UnpacedWait = TimeSpan.FromMilliseconds(1), IdleUpdate = TimeSpan.FromMilliseconds(0.1);

    // The loop's own steps of a late frame follow each other within this; paced ones wait for the frame's time.
    static readonly TimeSpan CatchUpGap = TimeSpan.FromMilliseconds(1);

    // A start that waits for the player (a message board after a failed request) does not keep a processor busy.
    static readonly TimeSpan UnpacedLimit = TimeSpan.FromSeconds(3);

    void EndUnpaced()
    {
        _unpaced = null;
        IsFixedTimeStep = !_options.FixedStep;
        InactiveSleepTime = _inactiveSleep;
    }

    double SinceStart()
    {
        _startRead.Wait();
        return (DateTime.Now - _startedAt).TotalMilliseconds;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _terminate?.Dispose();
            _input?.Stop();
            _renderer?.Dispose();
            _speakers?.Dispose();
            Host.Dispose();
        }
        base.Dispose(disposing);
    }
}
