using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame.Tests;

/// <summary>
/// Over a still back, a redrawn rectangle copies the back only where its changed boxes, the items reaching them, and
/// no opaque quad drawn over them, call for it.
/// </summary>
[Collection(GraphicsThread.Collection)]
public sealed class RegionCellsTests
{
    readonly GraphicsThread _graphics;

    public RegionCellsTests(GraphicsThread graphics) => _graphics = graphics;

    /// <summary>
    /// A figure of two limbs in an L whose merged rectangle is mostly back; a translucent shadow that does not change,
    /// in the L's corner, reaching past the limbs' boxes; an opaque portrait at a fraction of a pixel under a pulsing
    /// warning a little larger than it.
    /// </summary>
    sealed class Scene
    {
        public readonly KeptPictureTests.Sheet Arm, Leg, Shadow, Portrait, Warning;

        public Scene()
        {
            var world = new SceneObject("World").AddComponent<Camera>();
            world.OrthographicSize = GraphicsThread.Height / 2f;
            world.ClearColor = Color.Black;
            Add("Back", Pattern(), new RectF(-170, -100, 340, 200), 0);
            Arm = Add("Arm", TextureFactory.RoundedRect(24, 8, 3, new Color(1f, 0.8f, 0.2f, 0.9f), "arm"), new RectF(-100, 40, 70, 9), 2);
            Leg = Add("Leg", TextureFactory.RoundedRect(8, 24, 3, new Color(0.9f, 0.3f, 0.2f, 0.8f), "leg"), new RectF(-100, -30, 9, 70), 2);
            Shadow = Add("Shadow", TextureFactory.Circle(16, new Color(0f, 0f, 0f, 0.5f), "shadow"), new RectF(-93.5f, 20.5f, 26, 26), 1);
            Portrait = Add("Portrait", TextureFactory.Solid(new Color(0.3f, 0.6f, 0.4f), name: "portrait"), new RectF(40.3f, -20.6f, 30.4f, 29.7f), 3);
            Warning = Add("Warning", TextureFactory.Solid(new Color(1f, 0.1f, 0.1f), name: "warning"), new RectF(38.3f, -22.6f, 34.4f, 33.7f), 4);
        }

        /// <summary>The limbs move a fraction of a pixel and the warning pulses, as a fighter breathes at rest.</summary>
        public void Step(int k)
        {
            var offset = new Vector3(0.37f * k, -0.23f * k, 0);
            (Arm.Transform.LocalPosition, Leg.Transform.LocalPosition) = (offset, offset);
            Warning.Tint = new Color(1f, 1f, 1f, 0.15f + 0.1f * (k % 5));
        }

        static KeptPictureTests.Sheet Add(string name, Texture texture, RectF rect, int order)
        {
            var sheet = new SceneObject(name).AddComponent<KeptPictureTests.Sheet>();
            (sheet.Tex, sheet.Rect, sheet.SortingOrder) = (texture, rect, order);
            return sheet;
        }

        static Texture Pattern()
        {
            var texture = new Texture(37, 23, "wallpaper");
            for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, new Color((x * 7 % 37) / 37f, (y * 5 % 23) / 23f, ((x + y) % 5) / 5f));
            texture.MarkChanged();
            return texture;
        }
    }

    [Fact]
    public void The_back_is_copied_where_the_limbs_and_what_reaches_them_are_and_not_under_an_opaque_portrait()
    {
        using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
        var scene = new Scene();
        var (damage, regions, cells) = (new FrameDamage(), new DamageRegions(), new RegionCells());
        for (var k = 0; k < 3; k++)
        {
            scene.Step(k);
            host.Step(1f / 60f);
            damage.Find(host.Render(), host.Display, regions);
        }
        var frame = damage.Current;
        XnaRectangle BoxOf(KeptPictureTests.Sheet sheet) => frame.ItemAt(Enumerable.Range(0, frame.ItemCount).Single(i => frame.BatchAt(frame.ItemAt(i).Batch).State.Texture == sheet.Tex!.Id)).Bounds;
        var (arm, leg, shadow, portrait) = (BoxOf(scene.Arm), BoxOf(scene.Leg), BoxOf(scene.Shadow), BoxOf(scene.Portrait));
        var figure = regions.Rects.Single(r => r.Contains(arm));
        Assert.True(figure.Contains(leg));
        cells.Find(figure, regions.Boxes, frame, 1);
        // The shadow changed nothing, but it reaches the arm: it is drawn, so the back is copied under all of it.
        Assert.True(cells.Touches(shadow));
        Assert.All(Pixels(shadow), p => Assert.True(InRuns(cells.Runs, p), $"{p} under the shadow is not copied"));
        Assert.True(Area(cells.Runs) * 3 < WindowMapping.Area(figure) * 2, $"copied {Area(cells.Runs)} of {WindowMapping.Area(figure)}");

        var warned = regions.Rects.Single(r => r.Intersects(portrait));
        cells.Find(warned, regions.Boxes, frame, 1);
        var copied = Pixels(warned).Where(p => InRuns(cells.Runs, p)).ToList();
        // Copied: only a thin frame round the portrait, its edge pixels among them, for its sides fall inside pixels.
        Assert.NotEmpty(copied);
        Assert.All(copied, p => Assert.False(new XnaRectangle(portrait.X + 2, portrait.Y + 2, portrait.Width - 4, portrait.Height - 4).Contains(p)));
    }

    /// <summary>In the window's back buffer, kept between presents as under Xvfb (see <see cref="KeptPictureTests"/>).</summary>
    [Fact]
    public void Each_frame_redrawn_so_is_the_whole_frame_drawn_afresh()
    {
        _graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var kept = new DrawListRenderer(device);
            using var afresh = new DrawListRenderer(device);
            var scene = new Scene();
            for (var i = 0; i < 5 && kept.BackBufferKept is null; i++) Show(device, kept, host, present: true);
            Assert.True(kept.BackBufferKept);
            var failures = new List<string>();
            for (var k = 1; k <= 8; k++)
            {
                scene.Step(k);
                var (redrawn, incremental) = Show(device, kept, host, present: true);
                afresh.Invalidate();
                var (_, whole) = Show(device, afresh, host, present: false);
                var differ = Enumerable.Range(0, whole.Length).Count(i => whole[i] != incremental[i]);
                if (differ > 0) failures.Add($"step {k}: {differ} pixels differ");
                if (k > 2 && redrawn.Sum(r => (long)r.Width * r.Height) * 2 > GraphicsThread.Width * GraphicsThread.Height) failures.Add($"step {k}: redrew {string.Join(' ', redrawn)}");
            }
            Assert.True(failures.Count == 0, string.Join('\n', failures));
        });
    }

    static IEnumerable<Microsoft.Xna.Framework.Point> Pixels(XnaRectangle r)
    {
        for (var y = r.Top; y < r.Bottom; y++)
        for (var x = r.Left; x < r.Right; x++)
            yield return new(x, y);
    }

    static bool InRuns(WindowRects runs, Microsoft.Xna.Framework.Point p)
    {
        foreach (var r in runs)
            if (r.Contains(p)) return true;
        return false;
    }

    static long Area(WindowRects rects) => rects.Sum(r => WindowMapping.Area(r));

    /// <summary>Draws the host's frame and reads the back buffer; then, when asked, presents it as the window does.</summary>
    static (XnaRectangle[] Redrawn, XnaColor[] Pixels) Show(GraphicsDevice device, DrawListRenderer renderer, HeadlessHost host, bool present)
    {
        host.Step(1f / 60f);
        var redrawn = renderer.Draw(host.Render(), host.Display, mustPresent: true).ToArray();
        var pixels = new XnaColor[GraphicsThread.Width * GraphicsThread.Height];
        device.GetBackBufferData(pixels);
        if (present)
        {
            renderer.Presenting();
            device.Present();
        }
        return (redrawn, pixels);
    }
}
