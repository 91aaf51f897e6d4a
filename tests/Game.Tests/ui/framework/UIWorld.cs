using Engine;
using Widgets;

namespace Game.Tests.UI.Framework;

/// <summary>
/// A headless engine with the scene objects the interface hangs under: the loading screen's panel (blockers, toast),
/// the main interface's anchor with "SubUI", and the overlay templates. Time moves only when a frame is stepped;
/// the log is captured, and the preferences the interface keeps go to a temporary folder.
/// </summary>
sealed class UIWorld : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-ui").FullName;

    public UIWorld(bool loadingPanel = true, bool anchor = true)
    {
        DataPaths.Override(persistentData: _folder);
        Host = new HeadlessHost();
        Log = new CapturingLogSink();
        UIOverlayTemplates.Register(Host.Templates);
        CleanOverlays();
        if (loadingPanel)
        {
            LoadingUI.Build(new SceneObject("LoadingUI", new SceneObject("__Globals__")));
            LoadingPanel = SceneObject.Find(UIPaths.LoadingPanel);
        }
        if (anchor)
        {
            Root = UiRoot.Create(UIPaths.Root, manualHeight: 640);
            Anchor = new SceneObject("Anchor", Root.Camera.Object);
            SubUI = new SceneObject("SubUI", Anchor);
        }
    }

    public HeadlessHost Host { get; }

    public CapturingLogSink Log { get; }

    public SceneObject? LoadingPanel { get; }

    /// <summary>The main interface's root "UI Root (2D)".</summary>
    public UiRoot? Root { get; }

    public SceneObject? Anchor { get; }

    public SceneObject? SubUI { get; }

    /// <summary>Lines written at error level, by a failed assertion or as a category error.</summary>
    public IReadOnlyList<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error || e.Line.StartsWith("[ERROR]")).Select(e => e.Line).ToArray();

    public int Count(string fragment) => Log.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Frames(int count, float delta = HeadlessHost.DefaultDelta) => Host.StepFrames(count, delta);

    public void Dispose()
    {
        CleanOverlays();
        Log.Dispose();
        Host.Dispose();
        // Saved while the folder is there, so that no later opening of another folder writes this one back.
        PlayerPrefs.Save();
        DataPaths.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    static void CleanOverlays()
    {
        ScreenBlocker.Clean();
        ScreenLoadingBlocker.Clean();
        ScreenMessage.Clean();
        ScreenPowerChange.Clean();
    }
}
