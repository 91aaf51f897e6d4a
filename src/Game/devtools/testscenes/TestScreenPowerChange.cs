namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Key A shows a battle-power change of a random whole number from −1000 up to 999.</summary>
public sealed class TestScreenPowerChange : Component
{
    /// <summary>The last change shown, for the developer's log.</summary>
    public int Last { get; private set; }

    protected override void OnUpdate()
    {
        if (!EngineHost.RequireCurrent().Input.GetKeyDown(Key.A)) return;
        Last = RandomSource.Current.Range(-1000, 999);
        ScreenPowerChange.ShowPowerChange(Last);
    }
}
