using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>The boot: the game's scenes, with the scenes its features build, started from "Start".</summary>
static class StartScene
{
    public static void Register(EngineHost host) => Register(host, null);

    /// <summary>With a name, the login panel logs that guest in as soon as it can (for screenshots of the game).</summary>
    public static void Register(EngineHost host, string? login)
    {
        GameScenes.Register(host);
        GameScenes.RegisterFeatureScenes(host);
        if (login is not null) AutoLogin.Arm(host, login);
        host.Scenes.LoadNow(MirelConst.SCENENAME_START);
    }
}
