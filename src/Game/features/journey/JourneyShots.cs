namespace Orlin.ProjectMirel.Features.Journey;

/// <summary>A picture of the journey at a milestone, where the window saves pictures; named in the log either way.</summary>
public static class JourneyShots
{
    /// <summary>Seconds the screen is left to settle (its entry effects) before the picture.</summary>
    const float Settle = 1.5f;

    public static ScriptStep Mark(string name)
    {
        var waited = 0f;
        return new("picture at " + name, () =>
        {
            if ((waited += Time.UnscaledDeltaTime) < Settle) return false;
            Log.Info("Script", "journey milestone " + name);
            EngineHost.Current?.RequestShot(name);
            return true;
        });
    }
}
