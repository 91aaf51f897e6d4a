using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>The boot: the game's scenes, with the scenes its features build, started from "Start".</summary>
static class StartScene
{
    public static void Register(EngineHost host) => Register(host, null, null);

    /// <summary>With a name, the login panel logs that guest in as soon as it can (for screenshots of the game); with a screen, it is opened from the home screen.</summary>
    public static void Register(EngineHost host, string? login, string? open = null)
    {
        GameScenes.Register(host);
        GameScenes.RegisterFeatureScenes(host);
        if (login is not null) AutoLogin.Arm(host, login);
        if (open is not null) ScreenPilot.Arm(host, open);
        host.Scenes.LoadNow(MirelConst.SCENENAME_START);
    }
}
