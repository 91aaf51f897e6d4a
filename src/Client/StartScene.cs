using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>The boot: the game's scenes, with the login scene built by the login feature, started from "Start".</summary>
static class StartScene
{
    public static void Register(EngineHost host)
    {
        GameScenes.Register(host);
        LoginScene.Register(host);
        host.Scenes.LoadNow(MirelConst.SCENENAME_START);
    }
}
