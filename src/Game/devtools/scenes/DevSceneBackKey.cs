using Engine;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>The back key of a developer scene: Escape returns to the login scene, or ends a run that has none.</summary>
public sealed class DevSceneBackKey : Component
{
    protected override void OnUpdate()
    {
        if (!EngineHost.RequireCurrent().Input.GetKeyDown(Key.Escape)) return;
        var scenes = EngineHost.RequireCurrent().Scenes;
        if (scenes.IsRegistered(MirelConst.SCENENAME_LOGIN)) scenes.Load(MirelConst.SCENENAME_LOGIN);
        else Application.Quit();
    }
}
