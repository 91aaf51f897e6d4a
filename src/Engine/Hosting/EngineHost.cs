namespace Engine;

/// <summary>
/// The running engine: one per process at a time, reached as <see cref="Current"/>. A frame runs, in order:
/// posted main-thread actions, input, first-frame starts, updates, routines, late updates, collider
/// contacts, end-of-frame destroys, then any scene load due. A window backend and the headless test host drive the same loop.
/// </summary>
public abstract class EngineHost : IDisposable
{
    public static EngineHost? Current { get; private set; }

    public static EngineHost RequireCurrent() =>
        Current ?? throw new InvalidOperationException("no engine host is running; create a HeadlessHost or start the window host first");

    protected EngineHost()
    {
        Current?.Dispose();
        World = new World();
        Scenes = new Scenes(World);
        Templates = new Templates(World);
        Input = new Input();
        Current = this;
        MainThread.Claim();
        SyncContext = new MainThread.Context(MainThread);
        SynchronizationContext.SetSynchronizationContext(SyncContext);
    }

    public World World { get; }

    public FrameClock Clock { get; } = new();

    public Scenes Scenes { get; }

    public Templates Templates { get; }

    public MainThread MainThread { get; } = new();

    public Input Input { get; }

    /// <summary>Hands a web address to the system's browser; a test host can catch it instead.</summary>
    public Action<Uri> OpenUrl { get; set; } = url => DesktopBrowser.Open(url);

    /// <summary>Sound output; the window backend sets its device, headless runs play nothing.</summary>
    public Audio Audio { get; } = new();

    public Display Display { get; } = new();

    /// <summary>The random numbers of this run; seed it for draws that repeat.</summary>
    public RandomSource Random { get; } = new();

    /// <summary>The frame last recorded by <see cref="Render"/>.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Posts continuations to the main-thread queue; installed on the thread that made the host.</summary>
    public SynchronizationContext SyncContext { get; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// What the next drawn frame first shows that a player can act on (the login panel ready, say): a window says
    /// when that frame reached the screen, as it does for each scene's first frame. Taken once by the window.
    /// </summary>
    public string? ShownNext { get; private set; }

    /// <summary>Names what the next frame shows for the first time; see <see cref="ShownNext"/>.</summary>
    public void AnnounceShown(string what) => ShownNext ??= what;

    /// <summary>The announcement for the frame just presented, cleared.</summary>
    public string? TakeShown()
    {
        var shown = ShownNext;
        ShownNext = null;
        return shown;
    }

    string? _shotNext;

    /// <summary>
    /// Asks a window that saves screenshots to save the next frame drawn as well, its file named after the main shot's
    /// with this suffix; a headless host takes no pictures and ignores it.
    /// </summary>
    public void RequestShot(string suffix) => _shotNext ??= suffix;

    /// <summary>Whether a shot waits for the next frame drawn.</summary>
    public bool ShotRequested => _shotNext is not null;

    /// <summary>The suffix of the shot asked for the frame just drawn, cleared.</summary>
    public string? TakeShotRequest()
    {
        var shot = _shotNext;
        _shotNext = null;
        return shot;
    }

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Clock.Advance(unscaledDelta);
        MainThread.Drain();
        Input.BeginFrame();
        World.RunStarts();
        World.RunUpdates();
        World.RunRoutines();
        World.RunLateUpdates();
        World.RunContacts();
        World.RunDestroys();
        Scenes.Process();
    }

    /// <summary>Records what the cameras see into <see cref="DrawList"/>; a window backend then draws it.</summary>
    public DrawList Render()
    {
        RenderPipeline.Record(this, DrawList);
        return DrawList;
    }

    public void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        World.Broadcast(c => c.OnApplicationFocus(focused), nameof(Component.OnApplicationFocus));
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        World.Broadcast(c => c.OnApplicationPause(paused), nameof(Component.OnApplicationPause));
    }

    internal void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        World.Broadcast(c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
    }

    public virtual void Dispose()
    {
        if (Current != this) return;
        World.DestroyAll();
        Current = null;
        GC.SuppressFinalize(this);
    }
}
