using System.Numerics;
using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The boot: the game's scenes, started from "Start". Until the login screens exist, the login scene shows a line of
/// Latin and a line of Chinese text on a plain background.
/// </summary>
static class StartScene
{
    public const string LatinLine = "Mirel — start";
    public const string ChineseLine = "欢迎来到游戏";

    public static void Register(EngineHost host)
    {
        GameScenes.Register(host);
        host.Scenes.Register(MirelConst.SCENENAME_LOGIN, Build);
        host.Scenes.LoadNow(MirelConst.SCENENAME_START);
    }

    static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(0.10f, 0.12f, 0.20f);
        AddLine("Latin", LatinLine, 48f);
        AddLine("Chinese", ChineseLine, -48f);
    }

    static void AddLine(string name, string text, float y)
    {
        var line = new SceneObject(name).AddComponent<TextRenderer>();
        line.Text = text;
        line.Settings = new TextSettings { Size = 56, ShadowColor = new Color(0, 0, 0, 0.6f), ShadowOffset = new Vector2(2, -2) };
        line.Transform.LocalPosition = new Vector3(0, y, 0);
    }
}
