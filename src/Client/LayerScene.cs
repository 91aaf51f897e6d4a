using System.Numerics;
using Engine;
using Skeletons;
using Orlin.ProjectMirel.DevTools;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample layers</c>: on the left a clipped list whose rows of names and figures run past its edges,
/// on the right a field of squares placed in depth, the nearer ones made first yet drawn over the farther.
/// </summary>
static class LayerScene
{
    public const string Name = "Layers";
    public const string Sample = "layers";

    /// <summary>The list's clip region in screen pixels: left, bottom, width, height.</summary>
    public static readonly RectF ListClip = new(190, 160, 300, 400);

    /// <summary>The squares of the field, nearest first: their colour, centre in screen pixels and depth.</summary>
    public static readonly (Color Color, Vector2 Center, float Z)[] Squares =
    [
        (new Color(0.95f, 0.85f, 0.20f), new Vector2(880, 300), -10f),
        (new Color(0.20f, 0.75f, 0.35f), new Vector2(960, 360), 0f),
        (new Color(0.85f, 0.20f, 0.20f), new Vector2(1040, 420), 10f),
    ];

    public const float SquareSize = 200;

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = new Color(0.10f, 0.12f, 0.20f);
        camera.CullingMask = 1;
        foreach (var (color, center, z) in Squares) AddSquare(color, center, z);
        BuildList();
    }

    // Screen (0, 0) is the bottom-left corner; the world camera's centre is the screen's.
    static Vector3 ScreenToWorld(Vector2 screen, float z) => new(screen.X - Screen.Width / 2f, screen.Y - Screen.Height / 2f, z);

    static void AddSquare(Color color, Vector2 center, float z)
    {
        var o = new SceneObject($"Square {z}");
        o.Transform.LocalPosition = ScreenToWorld(center, z);
        var h = SquareSize / 2;
        var mesh = new Mesh();
        mesh.SetVertices([new Vertex(new(-h, -h, 0), Color.White, new(0, 1)), new Vertex(new(-h, h, 0), Color.White, new(0, 0)), new Vertex(new(h, h, 0), Color.White, new(1, 0)), new Vertex(new(h, -h, 0), Color.White, new(1, 1))]);
        mesh.SetSubMeshes([new[] { 0, 1, 2, 0, 2, 3 }]);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [new Material("Square", TextureFactory.Solid(color))];
    }

    static void BuildList()
    {
        var root = UiRoot.Create("UI", manualHeight: Screen.Height);
        var list = new SceneObject("List", root.Object);
        list.Transform.LocalPosition = new Vector3(ListClip.Center.X - Screen.Width / 2f, ListClip.Center.Y - Screen.Height / 2f, 0);
        var panel = list.AddComponent<Panel>();
        panel.Depth = 1;
        panel.Clipping = Clipping.Clip;
        panel.BaseClipRegion = new Vector4(0, 0, ListClip.Width, ListClip.Height);
        var loaded = FigureGenerator.Generate(SampleFigures.Swordsman, SampleFigures.Crimson).Load();
        for (var i = 0; i < 6; i++)
        {
            // Rows 120 high from above the top edge to below the bottom one, wider than the region.
            var row = new SceneObject($"Row{i}", list);
            row.Transform.LocalPosition = new Vector3(40, 300 - i * 120, 0);
            var name = new SceneObject("Name", row).AddComponent<Label>();
            name.FontSize = 30;
            name.Overflow = LabelOverflow.ResizeFreely;
            name.Pivot = Pivot.Left;
            name.Text = $"第{i + 1}名 Player";
            name.Transform.LocalPosition = new Vector3(-200, 0, 0);
            if (!loaded.Succeeded) continue;
            var figure = new SceneObject("Figure", row);
            figure.Transform.LocalPosition = new Vector3(80, -50, 0);
            figure.Transform.LocalScale = new Vector3(1f, 1f, 1);
            var view = figure.AddComponent<SkeletonView>();
            view.Data = loaded.Value!.Data;
            view.Play(0, "idle", loop: true);
            // Over the list's own panel, as a card's figure is.
            view.Renderer.SortingOrder = panel.Depth + 1;
        }
    }
}
