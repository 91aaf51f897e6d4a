namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Opens the campaign's world map as a new screen, as the home screen's campaign button does.</summary>
public sealed class TestPVE1 : Component
{
    protected override void OnStart()
    {
        _ = ConfigManager.Instance;
        new PveIntents().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public void prepareSweepDuplication() { }
}
