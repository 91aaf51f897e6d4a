using System.Reflection;
using System.Text.Json;

namespace Orlin.ProjectMirel.Root;

/// <summary>
/// Readies on workers, while the window opens, what the login panel needs: the shared UI atlas's picture decoded, the
/// preference file read, the index of graph actions built, the feature modules' cards and doors checked and what the features open
/// as <see cref="WarmUpDoor"/>s (the login screen's own atlas and graph), so that the main thread does not do it when
/// it comes. What the panel does not draw or read waits until it shows: the icon atlases' pictures (decoded then, or
/// when first drawn), the body types' serializer where their parse waits for it too, and what the login press and the
/// home screen read and write first. Every step the start-up takes still happens in its order; this only makes them
/// cheaper.
/// </summary>
public static class StartupWarmUp
{
    const string Category = "Startup";
    static Task? _running;

    /// <summary>The atlas the login screen draws from, and those the boot loads for the screens after it, in the order they are loaded.</summary>
    static readonly string[] AtlasesOfThePanel = [Orlin.ProjectMirel.UI.Kit.KitAtlas.ComplexPath], AtlasesAfterIt = ["Atlas/Items", "Atlas/Heroes"];

    /// <summary>
    /// Starts the warm-ups; what waits for the login panel waits for <paramref name="panelOnScreen"/> instead when given
    /// (a run whose first screen is another: a sample's).
    /// </summary>
    public static void Start(Task? panelOnScreen = null) => _running ??= Task.Run(() =>
    {
        var later = panelOnScreen ?? StartupPhase.PanelOnScreen;
        foreach (var atlas in AtlasesAfterIt) BuiltInResources.DecodeAhead(atlas, after: later);
        foreach (var atlas in AtlasesOfThePanel) BuiltInResources.DecodeAhead(atlas);
        // The body types' serializer, the longest to build, on a worker of its own once their parse may begin.
        _ = (StartupPhase.AfterPanel ?? Task.CompletedTask).ContinueWith(_ => Run(Bodies), TaskScheduler.Default);
        foreach (var door in FeatureModules.Doors<WarmUpDoor>()) Run(door.Name, door.WhileWindowOpens);
        Run(LoadPreferences);
        Run(StateMachines.ActionTypes.Prepare);
        Run(Modules.InstalledModules.CheckAhead);
        // What the login press and the home screen use first is readied while the player reads the panel.
        _ = later.ContinueWith(_ =>
        {
            Run(ProtocolReaders);
            Run(FirstTexts);
        }, TaskScheduler.Default);
    });

    // The boot's first frame reads the preferences: their file is read here first, off the main thread.
    static void LoadPreferences() => _ = PlayerPrefs.Store;

    // The first message read, the stand-in's of the login request or the client's of its answer, builds the index
    // of the protocol's generated readers.
    static void ProtocolReaders() => _ = Orlin.ProjectMirel.Protocol.ProtocolModel.ReaderOf(typeof(Orlin.ServerFramework.Protocol.LoginByAuthTokenReq));

    // The first use of each builds the runtime's tables for it: the auth token's JSON piece, the notice address's
    // signature (the first hash loads the system's cryptography library), the enter-game notice's activity periods
    // read as invariant dates, and the home figures' descriptions read from JSON.
    static void FirstTexts()
    {
        _ = JsonSerializer.Serialize(new Dictionary<string, object> { ["serverid"] = 0 });
        _ = GlobalManager.MD5Encrypt("");
        _ = DateTime.TryParse("2000-01-01 00:00:00", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
        _ = JsonSerializerOptions.Default.GetTypeInfo(typeof(CharacterDescription));
    }

    static void Bodies() => SkeletonFileCodec.Prepare(CharactersSkeletonDataList.FirstBodyTypeFile());

    static void Run(Action step) => Run(step.Method.Name, step);

    static void Run(string name, Action step)
    {
        using var _ = StartupTrace.Time("warm-up", name);
        try
        {
            step();
        }
        catch (Exception e)
        {
            // Only speed is lost: what the step readies is then made where it is first used.
            Log.Warning(Category, $"{name} was not done ahead: " + (e is TargetInvocationException { InnerException: { } inner } ? inner.Message : e.Message));
        }
    }
}
