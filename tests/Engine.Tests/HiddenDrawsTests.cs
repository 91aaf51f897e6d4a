/*
 * Renders small scenes through a headless host and reads the draw list it returns, to check which
 * batches count as opaque and how much of a pass a full-screen quad hides. Sheet is the quad: it
 * emits one textured rectangle with its own alpha, blend and optional clip. The tests stack sheets
 * by SortingOrder, let the host record the frame, then compare the pass's ClearHidden and
 * FirstShownIndex with the batches' index positions.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>What a recorded frame marks as hidden under an opaque full-screen quad, and which batches need no blending.</summary>
public sealed class HiddenDrawsTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class Sheet : Renderer
    {
        public Texture? Tex;
        public RectF Rect;
        public float Alpha = 1f;
        public RectF? Clip;
        public BlendMode Blend = BlendMode.Alpha;

        public override void Render(DrawList list, Camera camera)
        {
            if (Clip is { } c) list.PushClip(c);
            list.AddRect(Tex, Transform.LocalToWorld, Rect, new RectF(0, 0, 1, 1), Color.White.WithAlpha(Alpha), Blend);
            if (Clip is not null) list.PopClip();
        }
    }

    /// <summary>
    /// One transparent pixel is enough to make a batch count as not opaque, though the quad still
    /// covers the screen and is drawn at full alpha.
    /// </summary>
    static Texture WithOneClearPixel()
    {
        var texture = TextureFactory.Solid(Color.White, name: "holed");
        texture.SetPixel(1, 1, Color.White.WithAlpha(0f));
        return texture;
    }

    /// <summary>
    /// Each row names the change made to the cover, then whether its batch stays opaque and whether
    /// it hides what is below. The two can differ: the strip runs from -640 to 630, ten units short
    /// of the right edge at 640, so it is opaque but hides nothing. A clip has the same effect even
    /// when it is larger than the screen.
    /// </summary>
    public static TheoryData<string, Action<Sheet>, bool, bool> Cases => new()
    {
        { "larger than the screen", _ => { }, true, true },
        { "the screen exactly", s => s.Rect = new RectF(-640, -360, 1280, 720), true, true },
        { "a strip short of the screen", s => s.Rect = new RectF(-640, -360, 1270, 720), true, false },
        { "drawn at 99 % alpha", s => s.Alpha = 0.99f, false, false },
        { "a texture with one clear pixel", s => s.Tex = WithOneClearPixel(), false, false },
        { "additive", s => s.Blend = BlendMode.Additive, false, false },
        { "under a clip", s => s.Clip = new RectF(-700, -400, 1400, 800), true, false },
        { "turned a little", s => s.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f), true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sheet_hides_what_is_under_it_only_when_it_is_opaque_and_covers_the_whole_pass(string sheet, Action<Sheet> change, bool opaque, bool hides)
    {
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.ClearColor = Color.Black;
        var below = new SceneObject("Below").AddComponent<Sheet>();
        below.Tex = TextureFactory.Solid(Color.Red, name: "below");
        below.Rect = new RectF(-10, -10, 20, 20);
        var cover = new SceneObject("Cover").AddComponent<Sheet>();
        cover.Tex = TextureFactory.Solid(Color.Blue, name: "cover");
        cover.Rect = new RectF(-700, -400, 1400, 800);
        cover.SortingOrder = 1;
        var above = new SceneObject("Above").AddComponent<Sheet>();
        above.Tex = TextureFactory.Solid(Color.Green, name: "above");
        above.Rect = new RectF(-10, -10, 20, 20);
        above.SortingOrder = 2;
        // Runs after the defaults are set, so a row alters just the property it is about.
        change(cover);

        var list = _host.Render();

        // The cover's name is read back from its texture because one row replaces that texture
        // with "holed".
        Assert.Equal(["below", cover.Tex!.Name, "above"], list.Batches.Select(b => b.Texture.Name));
        Assert.True(opaque == list.Batches[1].Opaque, sheet);
        Assert.True(list.Batches[0].Opaque && list.Batches[2].Opaque, sheet);
        var pass = list.Passes[0];
        Assert.True(hides == pass.ClearHidden, sheet);
        // When the cover hides, drawing may start at its own first index, which skips the batch
        // below. Otherwise the pass starts at 0.
        Assert.Equal(hides ? list.Batches[1].IndexStart : 0, pass.FirstShownIndex);
    }

    [Fact]
    public void Only_the_pass_that_holds_the_cover_is_hidden_and_the_last_cover_counts()
    {
        var back = new SceneObject("Back").AddComponent<Camera>();
        var front = new SceneObject("Front").AddComponent<Camera>();
        front.Depth = 1;
        // Mask bits 0 and 5 match the layers given to the sheets, so the covers go to the first
        // pass and the button to the second.
        back.CullingMask = 1;
        front.CullingMask = 1 << 5;
        Sheet Add(string name, int layer, int order, float size)
        {
            var sheet = new SceneObject(name) { Layer = layer }.AddComponent<Sheet>();
            sheet.Tex = TextureFactory.Solid(Color.White, name: name);
            sheet.Rect = new RectF(-size / 2, -size / 2, size, size);
            sheet.SortingOrder = order;
            return sheet;
        }
        Add("first cover", 0, 0, 2000);
        Add("second cover", 0, 1, 2000);
        Add("button", 5, 0, 50);

        var list = _host.Render();

        // Batch 1 is the second cover, so the first cover is skipped too, although it also fills
        // the screen.
        Assert.Equal(list.Batches[1].IndexStart, list.Passes[0].FirstShownIndex);
        Assert.False(list.Passes[1].ClearHidden);
        Assert.Equal(0, list.Passes[1].FirstShownIndex);
    }
}
