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
        _host.StepFrames(1, 0.01f);
        Assert.Equal(("f0", BlendMode.Additive), (sprite.Region!.Name, sprite.Blend));

        _host.StepFrames(2, 0.1f);
        Assert.Equal("f2", sprite.Region!.Name);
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

        var broken = Made(new ObjectTemplateFormat.SpriteNode("frames", ["gone"]), "sky");
        Assert.Null(broken.GetComponent<SpriteRenderer>());
        Assert.Contains(_log.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("node fx names sprite gone", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_through_the_atlas_format()
    {
        var atlas = SpriteAtlasFormat.Read(Frames("panel").Payload, "frames")!;
        Assert.Equal(SpriteBorder.All(2), atlas.GetSprite("panel")!.Border);
    }
}
