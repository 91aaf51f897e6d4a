/*
 * Builds small asset bundles in memory, each holding an object template and the atlas its sprite
 * node names, and checks what an instantiated copy shows. Frames packs generated pictures into an
 * atlas entry; Made writes it beside a template, loads the bytes back and activates a copy. The
 * tests then step the headless host to advance a clip, or render to inspect vertices. xUnit makes
 * a new instance for each test, so host and log are fresh each time and disposed afterwards.
 */
using Engine;
using Orlin.ProjectMirel.Resources;
using Skeletons;
using Widgets;

namespace Game.Tests.Resources;

/// <summary>Object templates whose nodes draw frames of a sprite atlas stored in the same bundle.</summary>
public sealed class TemplateSpriteTests : IDisposable
{
    readonly CapturingLogSink _log = new();
    readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// The entry is named "frames", the name a sprite node must give to find it. Each picture gets
    /// a border of 2, which the sliced-sprite test reads back.
    /// </summary>
    static BundleEntry Frames(params string[] names)
    {
        var builder = new AtlasBuilder("frames");
        foreach (var name in names) builder.Add(name, TextureFactory.Solid(Color.White, 8, name), SpriteBorder.All(2));
        var atlas = builder.Build();
        return new BundleEntry("frames", BundleEntryKind.SpriteAtlas, SpriteAtlasFormat.Write(atlas.Texture.EncodePng(), atlas.SpriteNames.Select(n => atlas.GetSprite(n)!)));
    }

    static SceneObject Made(ObjectTemplateFormat.SpriteNode sprite, params string[] frames)
    {
        var template = new ObjectTemplateFormat.Node("fx", Sprite: sprite);
        var bundle = AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new BundleEntry("fx", BundleEntryKind.ObjectTemplate, ObjectTemplateFormat.Write(template)), Frames(frames)]), "test")!;
        bundle.Name = "test";
        var copy = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>("fx")!);
        copy.SetActive(true);
        return copy;
    }

    [Fact]
    public void A_clip_plays_from_its_first_frame_each_time_its_object_is_enabled()
    {
        var fx = Made(new ObjectTemplateFormat.SpriteNode("frames", ["f0", "f1", "f2"], Fps: 10, Wrap: SpriteWrapMode.Loop, Additive: true), "f0", "f1", "f2");
        var sprite = fx.GetComponent<SpriteRenderer>()!;
        // At 10 frames a second a picture lasts 0.1 s, so 0.01 s leaves the clip on f0.
        _host.StepFrames(1, 0.01f);
        Assert.Equal(("f0", BlendMode.Additive), (sprite.Region!.Name, sprite.Blend));

        // Two steps of 0.1 s bring the clip to about 0.2 s, which is index 2.
        _host.StepFrames(2, 0.1f);
        Assert.Equal("f2", sprite.Region!.Name);
        // Had the clip merely resumed, another 0.01 s would still show f2; f0 proves that enabling
        // restarts it.
        fx.SetActive(false);
        fx.SetActive(true);
        _host.StepFrames(1, 0.01f);
        Assert.Equal("f0", sprite.Region!.Name);
    }

    [Fact]
    public void One_frame_is_a_still_picture_and_a_frame_the_atlas_lacks_is_an_error_naming_the_node()
    {
        var still = Made(new ObjectTemplateFormat.SpriteNode("frames", ["sky"]), "sky");
        Assert.Equal("sky", still.GetComponent<SpriteRenderer>()!.Region!.Name);
        Assert.Null(still.GetComponent<SpriteAnimator>());

        // The atlas holds only sky, so the node gets no renderer at all and the log carries the
        // error.
        var broken = Made(new ObjectTemplateFormat.SpriteNode("frames", ["gone"]), "sky");
        Assert.Null(broken.GetComponent<SpriteRenderer>());
        Assert.Contains(_log.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("node fx names sprite gone", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_draws_only_its_shown_part_where_the_whole_frame_would_lie()
    {
        // A 16-pixel frame, transparent but for a 4-pixel square at its top left, 2 pixels in.
        var picture = new Texture(16, 16, "spark");
        for (var y = 2; y < 6; y++)
        for (var x = 2; x < 6; x++) picture.SetPixel(x, y, Color.White);
        var builder = new AtlasBuilder("frames");
        builder.Add("spark", picture, SpriteBorder.None);
        var atlas = builder.Build();
        var template = new ObjectTemplateFormat.Node("fx", Sprite: new ObjectTemplateFormat.SpriteNode("frames", ["spark"]));
        var bundle = AssetBundle.LoadFromMemory(AssetBundleWriter.Write([new BundleEntry("fx", BundleEntryKind.ObjectTemplate, ObjectTemplateFormat.Write(template)),
            new BundleEntry("frames", BundleEntryKind.SpriteAtlas, SpriteAtlasFormat.Write(atlas.Texture.EncodePng(), atlas.SpriteNames.Select(n => atlas.GetSprite(n)!)))]), "test")!;
        bundle.Name = "test";
        var fx = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>("fx")!);
        fx.SetActive(true);
        new SceneObject("camera").AddComponent<Camera>();

        var list = _host.Render();

        // The square and a pixel round it: columns 1..6 of the frame centred on 0 (x -7..-1), rows 1..6 from its top (y 7..1).
        var xs = list.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        var ys = list.Vertices.ToArray().Select(v => v.Position.Y).ToArray();
        // The centred frame spans -8 to 8. Column 1 starts at 1 - 8 = -7 and column 6 ends at 7 -
        // 8 = -1; y points up, so row 1 starts at 8 - 1 = 7 and row 6 ends at 8 - 7 = 1.
        Assert.Equal((-7f, -1f, 1f, 7f), (xs.Min(), xs.Max(), ys.Min(), ys.Max()));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_through_the_atlas_format()
    {
        var atlas = SpriteAtlasFormat.Read(Frames("panel").Payload, "frames")!;
        Assert.Equal(SpriteBorder.All(2), atlas.GetSprite("panel")!.Border);
    }
}
