using Engine;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>The back key of a developer scene: Escape returns to the scene it was opened from, or ends a run opened alone.</summary>
public sealed class DevSceneBackKey : Component
{
    public DevSceneRun? Run;

    protected override void OnUpdate()
    {
        if (!EngineHost.RequireCurrent().Input.GetKeyDown(Key.Escape)) return;
        if (Run?.BackScene is { } back) EngineHost.RequireCurrent().Scenes.Load(back);
        else Application.Quit();
    }
}
