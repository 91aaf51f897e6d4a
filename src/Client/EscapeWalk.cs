using Engine;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// After a script has shown its screen: Escape pressed as a player would, once the screen is still, until the quit
/// question shows. It must show on the home screen with nothing over it (or in a battle, which has no back button);
/// a quit question anywhere else, or no home screen after <see cref="MostPresses"/> presses, is an error.
/// </summary>
sealed class EscapeWalk : Component
{
    const string Category = "Script";
    const int MostPresses = 12;
    /// <summary>Frames the screen must be free of blockers and loading veils before the next press: its effects have come to rest.</summary>
    const int StillFrames = 90;

    ScriptDriver _driver = null!;
    int _presses, _still;

    public bool Ended { get; private set; }

    public bool CameHome { get; private set; }

    public static EscapeWalk Start(ScriptDriver driver)
    {
        var walk = new SceneObject(nameof(EscapeWalk)).AddComponent<EscapeWalk>();
        walk.Object.DontDestroyOnLoad();
        walk._driver = driver;
        return walk;
    }

    protected override void OnUpdate()
    {
        if (Ended || !_driver.Ended) return;
        if (!_driver.Done) End(false, null);
        else if (!ScreenBlocker.InputFree) _still = 0;
        else if (++_still < StillFrames) return;
        // A question the script itself left open is cancelled by the first press.
        else if (_presses > 0 && SceneObject.FindByName(GlobalManager.QuitPopupName) is { } question) Answer(question);
        else if (_presses == MostPresses) End(false, $"Escape did not bring the home screen back after {MostPresses} presses: {Where()}");
        else
        {
            // The screen the script shows, at rest, before the first press leaves it: its text must sit in its boxes.
            if (_presses == 0) ReportTextOverruns();
            _presses++;
            _still = 0;
            Log.Info(Category, $"pressing Escape ({_presses}) on {Where()}");
            EngineHost.RequireCurrent().Input.PressKey(Key.Escape);
        }
    }

    void Answer(SceneObject question)
    {
        SceneObject.Destroy(question);
        if (!IntentStack.IsActive) End(true, null, $"Escape asks whether to quit in the scene {EngineHost.RequireCurrent().Scenes.ActiveName} after {_presses} presses");
        else if (IntentStack.GetIntentsCount() == 1) End(true, null, $"Escape brought the home screen back after {_presses} presses and there asks whether to quit");
        else End(false, $"Escape asked whether to quit over {Where()} instead of going back");
    }

    static void ReportTextOverruns()
    {
        var faults = Orlin.ProjectMirel.UI.Framework.Text.TextOverrun.Find(EngineHost.RequireCurrent().World.Roots.ToList());
        foreach (var fault in faults) Log.Error("Layout", fault);
        Log.Info(Category, $"the shown screen's text checked against its boxes: {faults.Count} faults");
    }

    static string Where() => IntentStack.IsActive ? IntentStack.GetStackInfo() : "the scene " + EngineHost.RequireCurrent().Scenes.ActiveName;

    void End(bool home, string? error, string? info = null)
    {
        (Ended, CameHome) = (true, home);
        if (error is not null) Log.Error(Category, error);
        if (info is not null) Log.Info(Category, info);
    }
}
