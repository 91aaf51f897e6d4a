/*
 * Gives each widget test its own headless host, captured log and UI root, with helpers to build
 * objects under that root and read back what is drawn. xUnit makes a new instance of the test
 * class per test and disposes it afterwards, so scene state is not carried from one test to the
 * next. The host and log sink are field initialisers and therefore exist before the constructor
 * creates the root.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

/// <summary>A headless host with a UI root of 640 units' height on the 1280x720 design screen.</summary>
public abstract class WidgetFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly CapturingLogSink Logs = new();
    protected readonly UiRoot Root;

    protected WidgetFixture()
    {
        Log.RemoveConsole();
        Root = UiRoot.Create("UI Root (2D)", manualHeight: 640);
    }

    public virtual void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
    }

    protected static Atlas TestAtlas() => new AtlasBuilder("Test")
        .Add("red", TextureFactory.Solid(Color.Red, 8, "red"))
        .Add("frame", TextureFactory.Solid(Color.Blue, 16, "frame"), SpriteBorder.All(4))
        .Add("tall", new Texture(10, 20, "tall"))
        .Build();

    /// <summary>
    /// A null parent means the UI root. The position is set before the component is added, so the
    /// component joins an object already in place.
    /// </summary>
    protected T Add<T>(string name, SceneObject? parent = null, Vector3 position = default) where T : Component, new()
    {
        var o = new SceneObject(name, parent ?? Root.Object);
        o.Transform.LocalPosition = position;
        return o.AddComponent<T>();
    }

    protected Sprite AddSprite(string name, Atlas atlas, string sprite, SceneObject? parent = null, Vector3 position = default, int depth = 0)
    {
        var s = Add<Sprite>(name, parent, position);
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Depth = depth;
        return s;
    }

    protected DrawList Render() => Host.Render();

    /// <summary>The world positions of the draw list's vertices, in order.</summary>
    protected static List<Vector3> Positions(DrawList list)
    {
        var result = new List<Vector3>();
        foreach (var v in list.Vertices) result.Add(v.Position);
        return result;
    }
}
