namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>
/// The back key of a developer scene: Escape returns to the scene it was opened from, or ends a run opened alone.
/// A logged-in player's scene logs out first, which returns to the login scene.
/// </summary>
public sealed class DevSceneBackKey : Component
{
    public DevSceneRun? Run;
    public bool LogsOut;

    protected override void OnUpdate()
    {
        if (!EngineHost.RequireCurrent().Input.GetKeyDown(Key.Escape)) return;
        if (LogsOut && Run?.BackScene is not null && GlobalManager.Instance?.NetManager is { } net) net.ShutdownNoMsg();
        else if (Run?.BackScene is { } back) EngineHost.RequireCurrent().Scenes.Load(back);
        else Application.Quit();
    }
}
