using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame.Tests;

/// <summary>
/// The window keeps its picture and redraws only where a frame changed it: after each change of a series, what it
/// shows must be what drawing the whole frame afresh shows, pixel for pixel.
/// </summary>
[Collection(GraphicsThread.Collection)]
public sealed class KeptPictureTests
{
    readonly GraphicsThread _graphics;

    public KeptPictureTests(GraphicsThread graphics) => _graphics = graphics;

    public sealed class Sheet : Renderer
    {
        public Texture? Tex;
        public RectF Rect;
        public Color Tint = Color.White;
        public BlendMode Blend = BlendMode.Alpha;

        public override void Render(DrawList list, Camera camera) => list.AddRect(Tex, Transform.LocalToWorld, Rect, new RectF(0, 0, 1, 1), Tint, Blend);
    }

    /// <summary>A figure of turned limbs down a diagonal, one picture for them all, so one batch.</summary>
    public sealed class Figure : Renderer
    {
        public Texture? Tex;
        public float Turn;

        public override void Render(DrawList list, Camera camera)
        {
            for (var i = 0; i < 5; i++)
            {
                var limb = Matrix4x4.CreateRotationZ(Turn + i * 0.3f) * Matrix4x4.CreateTranslation(i * 18f, -i * 16f, 0) * Transform.LocalToWorld;
                list.AddRect(Tex, limb, new RectF(-4, -15, 8, 30), new RectF(0, 0, 1, 1), Color.White);
            }
        }
    }

    public sealed class ClipBox : Component, IClipRegion
    {
        public RectF? WorldClip { get; set; }
    }

    /// <summary>A scene of two passes: a world under a patterned wallpaper and an overlay in a corner of its own.</summary>
    sealed class Scene
    {
        public readonly Camera World, Overlay;
        public readonly Sheet Wallpaper, Hero, Glow, Marker, Badge;
        public readonly Figure Arm;
        public readonly TextRenderer Label;
        public readonly SceneObject Rows;

        public Scene()
        {
            World = Camera("World", 0, 1, null);
            World.ClearColor = new Color(0.1f, 0.1f, 0.3f);
            Overlay = Camera("Overlay", 1, 1 << 5, new RectF(0.6f, 0f, 0.4f, 0.5f));
            Overlay.ClearColor = new Color(0.2f, 0.05f, 0.05f);
            Wallpaper = Add("Wallpaper", Pattern(), new RectF(-170, -100, 340, 200), 0);
            // Translucent sheets over the whole world, as a screen's veils and bars are: drawing the whole frame costs
            // several screens of pixels, so a small change is drawn into the kept picture.
            Add("Haze", TextureFactory.Gradient(4, 16, new Color(1f, 1f, 1f, 0.3f), new Color(0f, 0f, 0.2f, 0.5f), "haze"), new RectF(-160, -90, 320, 180), 0);
            Add("Veil", TextureFactory.Solid(new Color(0.1f, 0f, 0.1f, 0.25f), name: "veil"), new RectF(-160, -90, 320, 180), 0);
            Marker = Add("Marker", TextureFactory.Solid(Color.Red, name: "marker"), new RectF(-160, 70, 20, 20), 1);
            Hero = Add("Hero", TextureFactory.Circle(32, new Color(1f, 0.8f, 0.2f), "hero"), new RectF(-20, -20, 40, 40), 2);
            Glow = Add("Glow", TextureFactory.Circle(32, new Color(0.3f, 0.6f, 1f, 0.7f), "glow"), new RectF(-15, -15, 30, 30), 3);
            Glow.Blend = BlendMode.Additive;
            Glow.Transform.LocalPosition = new Vector3(12, 6, 0);
            // Under a shadow that the arm's pieces cut through, and that does not change: drawn in each piece it reaches.
            Add("Shadow", TextureFactory.Circle(32, new Color(0f, 0f, 0f, 0.5f), "shadow"), new RectF(-120, -40, 60, 50), 1);
            Arm = new SceneObject("Arm").AddComponent<Figure>();
            (Arm.Tex, Arm.SortingOrder) = (TextureFactory.Gradient(4, 16, new Color(0.9f, 0.5f, 0.3f), new Color(0.4f, 0.2f, 0.6f, 0.8f), "arm"), 2);
            Arm.Transform.LocalPosition = new Vector3(-130, 10, 0);
            Label = new SceneObject("Label").AddComponent<TextRenderer>();
            Label.Font = Shipped;
            Label.Settings = new TextSettings { Size = 14 };
            Label.Text = "Lv.5 战斗力 901";
            Label.SortingOrder = 4;
            Label.Transform.LocalPosition = new Vector3(-60, -60, 0);
            var list = new SceneObject("List");
            list.AddComponent<ClipBox>().WorldClip = new RectF(40, -80, 60, 70);
            Rows = new SceneObject("Rows", list);
            for (var i = 0; i < 6; i++)
            {
                var row = Add($"Row{i}", TextureFactory.RoundedRect(24, 8, 3, new Color(0.2f + i * 0.12f, 0.7f, 0.4f), $"row{i}"), new RectF(44, -30 - i * 22, 52, 18), 5);
                row.Object.SetParent(Rows);
            }
            Badge = Add("Badge", TextureFactory.Circle(16, Color.Green, "badge"), new RectF(-8, -8, 16, 16), 0, layer: 5);
            Badge.Transform.LocalPosition = new Vector3(100, -50, 0);
        }

        public static Camera Camera(string name, int depth, int mask, RectF? viewport)
        {
            var camera = new SceneObject(name).AddComponent<Camera>();
            camera.OrthographicSize = GraphicsThread.Height / 2f;
            camera.Depth = depth;
            camera.CullingMask = mask;
            if (viewport is { } v) camera.Viewport = v;
            return camera;
        }

        public static Sheet Add(string name, Texture texture, RectF rect, int order, int layer = 0)
        {
            var sheet = new SceneObject(name) { Layer = layer }.AddComponent<Sheet>();
            sheet.Tex = texture;
            sheet.Rect = rect;
            sheet.SortingOrder = order;
            return sheet;
        }

        // Opaque and busy, so that a stale or shifted pixel anywhere shows.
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

    static readonly Font Shipped = Font.LoadShipped(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"))
        ?? throw new InvalidOperationException("shipped fonts missing from the test output");

    /// <summary>A change to the scene, and whether it must leave most of the window as it was kept.</summary>
    sealed record Change(string Name, Action<Scene> Apply, bool Small = true);

    static Change Step(string name, Action<Scene> apply, bool small = true) => new(name, apply, small);

    static readonly Change[] Series =
    [
        Step("the hero moves by a fraction of a pixel and more", s => s.Hero.Transform.LocalPosition = new Vector3(13.3f, -7.7f, 0)),
        Step("the hero turns", s => s.Hero.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f)),
        Step("the glow hides", s => s.Glow.Object.SetActive(false)),
        Step("the arm's turned limbs move", s => s.Arm.Turn = 0.35f),
        Step("the arm's limbs move while the hero moves over it", s =>
        {
            s.Arm.Turn = -0.2f;
            s.Hero.Transform.LocalPosition = new Vector3(-100, -5, 0);
        }),
        Step("the label's text changes", s => s.Label.Text = "Lv.6 战斗力 1200"),
        Step("the hero's colour fades", s => s.Hero.Tint = new Color(1f, 0.5f, 0.5f, 0.45f)),
        Step("the glow comes back over the hero", s =>
        {
            s.Glow.Object.SetActive(true);
            s.Glow.Transform.LocalPosition = new Vector3(20, -5, 0);
        }),
        Step("the hero and the glow change places in the drawing order", s => (s.Hero.SortingOrder, s.Glow.SortingOrder) = (s.Glow.SortingOrder, s.Hero.SortingOrder)),
        Step("the list scrolls under its clip", s => s.Rows.Transform.LocalPosition = new Vector3(0, 31.5f, 0)),
        Step("the hero's pixels change", s =>
        {
            s.Hero.Tex!.SetPixel(16, 16, Color.Black);
            s.Hero.Tex.MarkChanged(16, 16, 1, 1);
        }),
        Step("the badge moves across the edge of the overlay's pass", s => s.Badge.Transform.LocalPosition = new Vector3(30, -60, 0)),
        Step("the hero and the marker move at once, far apart, each over the other's batches", s =>
        {
            s.Hero.Transform.LocalPosition = new Vector3(-110, 40, 0);
            s.Marker.Rect = new RectF(60, -60, 20, 20);
            s.Glow.Transform.LocalPosition = new Vector3(70, -50, 0);
        }),
        Step("the hero leaves the screen", s => s.Hero.Transform.LocalPosition = new Vector3(400, 0, 0)),
        Step("the wallpaper hides and the world's clear colour shows", s => s.Wallpaper.Object.SetActive(false), small: false),
        Step("the hero comes back over the clear colour", s => s.Hero.Transform.LocalPosition = new Vector3(-30, 10, 0)),
        Step("the world's clear colour changes", s => s.World.ClearColor = new Color(0.3f, 0.3f, 0.1f), small: false),
        Step("the wallpaper shows again", s => s.Wallpaper.Object.SetActive(true), small: false),
    ];

    /// <param name="inBackBuffer">
    /// False: the picture is kept in a render target (the renderer is never told of a present, so it never learns
    /// that the window keeps its back buffer). True: the window presents, as Mesa's software renderer under Xvfb keeps
    /// its back buffer between presents, and the picture is the back buffer itself.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_each_change_the_kept_picture_redrawn_where_it_changed_is_the_whole_frame_drawn_afresh(bool inBackBuffer)
    {
        _graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var kept = new DrawListRenderer(device);
            using var afresh = new DrawListRenderer(device);
            var scene = new Scene();
            var first = Show(device, kept, host, inBackBuffer);
            Assert.Equal([Window], first.Redrawn);
            // The picture reaches the window the right way up: the marker sits in the top left corner.
            Assert.Equal(XnaColor.Red, first.Pixels[15 * GraphicsThread.Width + 15]);
            if (inBackBuffer)
            {
                for (var i = 0; i < 4 && kept.BackBufferKept is null; i++) Show(device, kept, host, present: true);
                Assert.True(kept.BackBufferKept, "the software renderer under Xvfb keeps the window's back buffer between presents");
            }
            var failures = new List<string>();
            var (afterWhole, partly, several) = (true, 0, 0);
            foreach (var change in Series)
            {
                change.Apply(scene);
                var incremental = Show(device, kept, host, inBackBuffer);
                // The whole frame drawn afresh is also what the back buffer then holds: each change is checked from a right picture.
                afresh.Invalidate();
                var whole = Show(device, afresh, host, present: false);
                var differ = Enumerable.Range(0, whole.Pixels.Length).Count(i => whole.Pixels[i] != incremental.Pixels[i]);
                if (differ > 0) failures.Add($"{change.Name}: {differ} pixels differ");
                // The first small change after a whole frame drawn straight into the window draws a kept render target whole.
                var area = incremental.Redrawn.Sum(r => (long)r.Width * r.Height);
                var small = area > 0 && area * 2 <= GraphicsThread.Width * GraphicsThread.Height;
                if (change.Small && !small && !afterWhole) failures.Add($"{change.Name}: redrew {area} pixels in {string.Join(' ', incremental.Redrawn)}");
                afterWhole = !small && !inBackBuffer;
                if (small) partly++;
                if (small && incremental.Redrawn.Length > 1) several++;
            }
            if (partly < 9) failures.Add($"only {partly} of the changes were drawn into part of the kept picture");
            if (several == 0) failures.Add("no change was drawn into several rectangles of the kept picture");
            Assert.True(failures.Count == 0, string.Join('\n', failures));
        });
    }

    [Fact]
    public void While_the_camera_moves_over_a_still_back_its_picture_is_copied_scaled_and_moved_and_the_frame_looks_as_drawn_afresh()
    {
        _graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var kept = new DrawListRenderer(device);
            using var afresh = new DrawListRenderer(device);
            var scene = new Scene();
            // Two frames alike settle the still back and draw its picture.
            Show(device, kept, host, present: false);
            Show(device, kept, host, present: false);
            var failures = new List<string>();
            // In, held, back out to where it was drawn; a shake, where the picture leaves strips at the window's edges,
            // held where it stopped (its back drawn again there, every pixel as afresh), then on from there; a little
            // out past it; then far out, where the background no longer fills the window.
            foreach (var (size, x, exact) in (ReadOnlySpan<(float, float, bool)>)[(80f, 0f, false), (70f, 4f, false), (70f, 4f, false), (85f, 2f, false), (90f, 0f, true),
                         (90f, 3.5f, false), (90f, 3.5f, true), (90f, 3.5f, true), (90f, -6f, false), (93f, 0f, false), (150f, 0f, true)])
            {
                scene.World.OrthographicSize = size;
                scene.World.Transform.LocalPosition = new Vector3(x, 0, 0);
                var incremental = Show(device, kept, host, present: false);
                afresh.Invalidate();
                var whole = Show(device, afresh, host, present: false);
                var worst = Enumerable.Range(0, whole.Pixels.Length).Max(i => Distance(whole.Pixels[i], incremental.Pixels[i]));
                // Scaled, the picture is filtered once more than the layers drawn afresh: a few levels where their colours turn.
                if (exact ? worst > 0 : worst > 8) failures.Add($"camera {size} at {x}: a pixel {worst} levels off");
            }
            Assert.True(failures.Count == 0, string.Join('\n', failures));
        });
    }

    [Fact]
    public void In_the_back_buffer_a_back_changed_in_part_goes_into_its_picture_in_a_frame_drawn_in_part_and_each_frame_looks_as_drawn_afresh()
    {
        _graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var kept = new DrawListRenderer(device);
            using var afresh = new DrawListRenderer(device);
            var world = Scene.Camera("World", 0, 1, null);
            world.ClearColor = Color.Black;
            // The back's layers: two halves and, between them in the drawing order, a patch that is part of the back.
            Scene.Add("Left", TextureFactory.Gradient(4, 16, new Color(0.2f, 0.5f, 0.3f), new Color(0.6f, 0.2f, 0.1f), "left"), new RectF(-200, -120, 200, 240), 0);
            var patch = Scene.Add("Patch", TextureFactory.Circle(32, new Color(0.9f, 0.9f, 0.2f), "patch"), new RectF(-70, 20, 40, 40), 1);
            Scene.Add("Right", TextureFactory.Gradient(4, 16, new Color(0.1f, 0.3f, 0.7f), new Color(0.5f, 0.5f, 0.5f), "right"), new RectF(0, -120, 200, 240), 2);
            // Large, so that drawing the back's layers under it soon costs more than the back's picture.
            var hero = Scene.Add("Hero", TextureFactory.Circle(32, new Color(1f, 0.8f, 0.2f), "hero"), new RectF(-60, -50, 120, 100), 3);
            for (var i = 0; i < 6 && kept.BackBufferKept is null; i++) Show(device, kept, host, present: true);
            Assert.True(kept.BackBufferKept, "the software renderer under Xvfb keeps the window's back buffer between presents");
            // Each frame the hero moves a little, so that a frame at rest redraws part of the window. The patch changes
            // and holds; the camera shakes, rests off its place, the patch changes there and holds; the camera goes home.
            var frames = new List<(float X, float Shade, bool Moved)> { (0f, 1f, false) };
            frames.AddRange(Enumerable.Repeat((0f, 0.5f, false), 9));
            frames.AddRange([(3f, 0.5f, true), (-2f, 0.5f, true)]);
            frames.AddRange(Enumerable.Repeat((-2f, 0.5f, false), 2));
            frames.AddRange(Enumerable.Repeat((-2f, 0.8f, false), 9));
            frames.Add((0f, 0.8f, true));
            frames.AddRange(Enumerable.Repeat((0f, 0.8f, false), 2));
            var failures = new List<string>();
            var (step, after) = (0, false);
            foreach (var (x, shade, moved) in frames)
            {
                step++;
                world.Transform.LocalPosition = new Vector3(x, 0, 0);
                patch.Tint = new Color(shade, shade, shade);
                hero.Transform.LocalPosition = new Vector3(40 + step * 1.5f, -10, 0);
                var incremental = Show(device, kept, host, present: true);
                afresh.Invalidate();
                var whole = Show(device, afresh, host, present: false);
                // A frame whose camera moved, and the first where it rests (the window holds the filtered copy
                // everywhere), are drawn whole; every other only in part. The frame drawn afresh leaves the back buffer
                // exact, so only this shows a frame after a move drawn in part.
                var area = incremental.Redrawn.Sum(r => (long)r.Width * r.Height);
                var window = GraphicsThread.Width * GraphicsThread.Height;
                if (moved || after ? area != window : area * 2 > window) failures.Add($"frame {step}: redrew {area} pixels in {string.Join(' ', incremental.Redrawn)}");
                after = moved;
                // Placed where the camera moved, the back's picture is filtered; every frame at rest is exact.
                var worst = Enumerable.Range(0, whole.Pixels.Length).Max(i => Distance(whole.Pixels[i], incremental.Pixels[i]));
                if (moved ? worst > 8 : worst > 0) failures.Add($"frame {step} (camera at {x}, patch {shade}): a pixel {worst} levels off");
            }
            Assert.True(failures.Count == 0, string.Join('\n', failures));
        });
    }

    /// <param name="inBackBuffer">As in the first test: the picture kept in a render target, or in the window's back buffer.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_world_zooms_and_shakes_under_its_interface_the_interface_is_laid_from_its_own_picture_and_looks_as_drawn_afresh(bool inBackBuffer)
    {
        _graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var kept = new DrawListRenderer(device);
            using var afresh = new DrawListRenderer(device);
            var world = Scene.Camera("World", 0, 1, null);
            world.ClearColor = Color.Black;
            // A back of one colour comes out the same scaled and moved, so any pixel off is the interface's.
            Scene.Add("Back", TextureFactory.Solid(new Color(0.2f, 0.35f, 0.5f), name: "back"), new RectF(-200, -120, 400, 240), 0);
            var hero = Scene.Add("Hero", TextureFactory.Circle(32, new Color(1f, 0.8f, 0.2f), "hero"), new RectF(-20, -20, 40, 40), 1);
            var hud = Scene.Camera("Interface", 1, 1 << 5, null);
            hud.ClearColor = null;
            Scene.Add("Panel", TextureFactory.RoundedRect(24, 8, 3, new Color(0.1f, 0.1f, 0.2f, 0.6f), "panel"), new RectF(-150, 50, 300, 36), 0, layer: 5);
            Scene.Add("Portrait", TextureFactory.Solid(new Color(0.8f, 0.3f, 0.3f), name: "portrait"), new RectF(-145, 54, 28, 28), 1, layer: 5);
            var warning = Scene.Add("Warning", TextureFactory.Circle(16, new Color(1f, 0f, 0f, 0.8f), "warning"), new RectF(-145, 54, 28, 28), 2, layer: 5);
            var bar = Scene.Add("Bar", TextureFactory.Solid(new Color(0.2f, 0.9f, 0.3f, 0.9f), name: "bar"), new RectF(-110, 56, 120, 8), 2, layer: 5);
            var glow = Scene.Add("Glow", TextureFactory.Circle(32, new Color(0.3f, 0.6f, 1f, 0.7f), "glow"), new RectF(100, 52, 30, 30), 3, layer: 5);
            glow.Blend = BlendMode.Additive;
            var label = new SceneObject("Round") { Layer = 5 }.AddComponent<TextRenderer>();
            label.Font = Shipped;
            label.Settings = new TextSettings { Size = 14 };
            label.Text = "第 1 回合";
            label.SortingOrder = 4;
            label.Transform.LocalPosition = new Vector3(-100, 70, 0);
            Scene.Add("Button", TextureFactory.RoundedRect(24, 8, 3, new Color(0.9f, 0.7f, 0.2f), "button"), new RectF(110, -85, 44, 20), 0, layer: 5);
            var failures = new List<string>();
            var laid = 0;
            // Two frames alike settle the still back; then the world zooms in and shakes, the interface now still, now
            // pulsing, its bar falling, its text and glow changing, once shaken with the world; then the world rests.
            Show(device, kept, host, inBackBuffer);
            for (var i = 0; i < 4 && inBackBuffer && kept.BackBufferKept is null; i++) Show(device, kept, host, present: true);
            Show(device, kept, host, inBackBuffer);
            foreach (var (size, x, change) in (ReadOnlySpan<(float, float, Action?)>)[
                         (88f, 0f, null), (84f, 1.5f, null), (80f, -2f, null),
                         (76f, 2.5f, () => warning.Tint = new Color(1f, 1f, 1f, 0.4f)),
                         (72f, -1f, () => bar.Rect = new RectF(-110, 56, 70, 8)),
                         (70f, 3f, () => label.Text = "第 2 回合"),
                         (70f, -3f, () => glow.Transform.LocalPosition = new Vector3(-20, 0, 0)),
                         (74f, 0f, () => hud.Transform.LocalPosition = new Vector3(2, 1, 0)),
                         (80f, 2f, () => hud.Transform.LocalPosition = Vector3.Zero),
                         (86f, -1f, () => hero.Transform.LocalPosition = new Vector3(30, 10, 0)),
                         (90f, 0f, null), (90f, 0f, null)])
            {
                change?.Invoke();
                world.OrthographicSize = size;
                world.Transform.LocalPosition = new Vector3(x, 0, 0);
                var incremental = Show(device, kept, host, inBackBuffer);
                if (kept.OverlayLaid) laid++;
                afresh.Invalidate();
                var whole = Show(device, afresh, host, present: false);
                var worst = Enumerable.Range(0, whole.Pixels.Length).Max(i => Distance(whole.Pixels[i], incremental.Pixels[i]));
                // Laid from its picture, the interface's blends are rounded once more: a level, two where they stack.
                if (worst > 2) failures.Add($"camera {size} at {x}: a pixel {worst} levels off");
            }
            if (laid < 6) failures.Add($"only {laid} frames laid the interface from its picture");
            Assert.True(failures.Count == 0, string.Join('\n', failures));
        });
    }

    static int Distance(XnaColor a, XnaColor b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    [Fact]
    public void A_present_after_which_the_back_buffer_holds_other_pixels_keeps_the_picture_in_a_render_target()
    {
        _graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var renderer = new DrawListRenderer(device);
            using var other = new DrawListRenderer(device);
            _ = new Scene();
            Show(device, renderer, host, present: true);
            // What a driver that hands out another buffer does: the next frame starts on pixels drawn elsewhere.
            Show(device, other, host, present: false);
            Show(device, renderer, host, present: true);
            Assert.False(renderer.BackBufferKept);
            for (var i = 0; i < 4; i++) Show(device, renderer, host, present: true);
            Assert.False(renderer.BackBufferKept);
        });
    }

    [Fact]
    public void A_frame_that_draws_what_the_last_drew_redraws_nothing_until_the_picture_is_invalidated_or_the_window_resized()
    {
        _graphics.Run(device =>
        {
            using var host = new HeadlessHost(GraphicsThread.Width, GraphicsThread.Height);
            using var renderer = new DrawListRenderer(device);
            _ = new Scene();
            Assert.Equal([Window], renderer.Draw(host.Render(), host.Display, mustPresent: false));
            host.Step(1f / 60f);
            Assert.Empty(renderer.Draw(host.Render(), host.Display, mustPresent: false));

            renderer.Invalidate();
            Assert.Equal([Window], renderer.Draw(host.Render(), host.Display, mustPresent: false));
            host.Display.SetSize(GraphicsThread.Width / 2, GraphicsThread.Height);
            Assert.Equal([new XnaRectangle(0, 0, GraphicsThread.Width / 2, GraphicsThread.Height)], renderer.Draw(host.Render(), host.Display, mustPresent: false));
        });
    }

    static readonly XnaRectangle Window = new(0, 0, GraphicsThread.Width, GraphicsThread.Height);

    sealed record Shown(XnaRectangle[] Redrawn, XnaColor[] Pixels);

    /// <summary>Draws the host's frame and reads the back buffer; then, when asked, presents it as the window does.</summary>
    static Shown Show(GraphicsDevice device, DrawListRenderer renderer, HeadlessHost host, bool present)
    {
        var redrawn = renderer.Draw(host.Render(), host.Display, mustPresent: true).ToArray();
        var pixels = new XnaColor[GraphicsThread.Width * GraphicsThread.Height];
        device.GetBackBufferData(pixels);
        if (present)
        {
            renderer.Presenting();
            device.Present();
        }
        return new Shown(redrawn, pixels);
    }
}
