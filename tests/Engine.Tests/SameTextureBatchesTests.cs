using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>A pass's batches of one texture drawn as one where nothing drawn between them comes near.</summary>
public sealed class SameTextureBatchesTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    sealed class Box : Renderer
    {
        public Texture? Tex;
        public BlendMode Blend = BlendMode.Alpha;

        public override void Render(DrawList list, Camera camera) =>
            list.AddRect(Tex, Transform.LocalToWorld, new RectF(-20, -20, 40, 40), new RectF(0, 0, 1, 1), Color.White, Blend);
    }

    static readonly Texture Fighter = TextureFactory.Solid(Color.Red, name: "fighter"), Spark = TextureFactory.Solid(Color.Blue, name: "spark");

    // Two fighters with a spark drawn between them, at the spark's place; then a second pass drawing a fighter.
    public static TheoryData<string, float, BlendMode, string> Cases => new()
    {
        { "a spark away from both: the fighters are one draw", 0f, BlendMode.Alpha, "fighter fighter | spark | fighter" },
        { "a spark over the second fighter: the order stays", 100f, BlendMode.Alpha, "fighter | spark | fighter | fighter" },
        { "the second fighter added on: blends differ, the order stays", 0f, BlendMode.Additive, "fighter | spark | fighter | fighter" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Batches_of_one_texture_join_only_where_nothing_between_them_overlaps(string what, float sparkX, BlendMode secondBlend, string expected)
    {
        new SceneObject("World").AddComponent<Camera>().CullingMask = 1;
        var overlay = new SceneObject("Overlay").AddComponent<Camera>();
        (overlay.CullingMask, overlay.Depth) = (1 << 5, 1);
        Add("first", Fighter, -100, 0);
        Add("spark", Spark, sparkX, 1);
        Add("second", Fighter, 110, 2).Blend = secondBlend;
        Add("overlay", Fighter, 0, 0, layer: 5);

        var list = _host.Render();

        var drawn = string.Join(" | ", Enumerable.Range(0, list.Batches.Count).Select(b => list.Batches[b]).Select(b =>
            string.Join(' ', Enumerable.Range(0, b.IndexCount / 6).Select(_ => b.Texture.Name))));
        Assert.True(expected == drawn, $"{what}: {drawn}");
        // The quads keep their own order inside a batch: the first fighter's left of the second's.
        var xs = Enumerable.Range(0, list.IndexCount).Select(i => list.Vertices[list.Indices[i]].Position.X).ToArray();
        Assert.True(xs[0] < xs[6], what);
        // Nothing joins across passes.
        Assert.Equal((list.Batches.Count - 1, 1), (list.Passes[0].BatchCount, list.Passes[1].BatchCount));
    }

    Box Add(string name, Texture texture, float x, int order, int layer = 0)
    {
        var box = new SceneObject(name) { Layer = layer }.AddComponent<Box>();
        (box.Tex, box.SortingOrder) = (texture, order);
        box.Transform.LocalPosition = new Vector3(x, 0, 0);
        return box;
    }
}
