using System.Numerics;
using Engine;
using Skeletons;
using Orlin.ProjectMirel.DevTools;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample figures</c>: two generated figures of one body in different looks attacking each other,
/// the left one mirrored to face right (figures are drawn facing left).
/// </summary>
static class FigureScene
{
    public const string Name = "Figures";
    public const string Sample = "figures";
    public const float Scale = 2.5f;
    public const float Distance = 240f;

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(0.10f, 0.12f, 0.20f);
        AddFigure("Left", SampleFigures.Crimson, -Distance, mirrored: true);
        AddFigure("Right", SampleFigures.Azure, Distance, mirrored: false);
    }

    static void AddFigure(string name, FigureLook look, float x, bool mirrored)
    {
        var loaded = FigureGenerator.Generate(SampleFigures.Swordsman, look).Load();
        if (!loaded.Succeeded) return;
        var figure = new SceneObject(name);
        figure.Transform.LocalPosition = new Vector3(x, -150f, 0);
        figure.Transform.LocalScale = new Vector3(mirrored ? -Scale : Scale, Scale, 1);
        var view = figure.AddComponent<SkeletonView>();
        view.Data = loaded.Value!.Data;
        view.Play(0, "attack", loop: true);
    }
}
