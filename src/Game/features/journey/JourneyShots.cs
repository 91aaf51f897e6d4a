using Engine;

/// <summary>A picture of the journey at a milestone, where the window saves pictures; named in the log either way.</summary>
public static class JourneyShots
{
    public static ScriptStep Mark(string name) => ScriptStep.Do("picture at " + name, () =>
    {
        Log.Info("Script", "journey milestone " + name);
        EngineHost.Current?.RequestShot(name);
    });
}
