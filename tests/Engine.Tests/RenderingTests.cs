/*
 * Runs small scenes through a headless host and checks what they record, along with the materials,
 * textures and screen behind it. Most scene tests create a camera and renderers, call Render on
 * the host, and read the passes, batches, vertices and indices of the returned draw list; textures
 * are given names so that a batch can be told by its texture. The picture tests instead feed PNG
 * bytes, some altered or built by hand, to Texture and look at the pixels, the log and the
 * allocation and decode counters. Those counters belong to the current thread, so they are
 * compared as differences.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host.
    /// Scene objects are not handed to it, yet its Render draws them.
    /// </summary>
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Draws a 10 by 10 quad centred on its object. With Clip set, the rectangle is pushed before
    /// the quad and popped after it, so that it does not reach the next renderer.
    /// </summary>
    sealed class Box : Renderer
    {
        public Texture? Tex;
        public RectF? Clip;
        public int Queue = Material.DefaultRenderQueue;
        public override int RenderQueue => Queue;
        public override void Render(DrawList list, Camera camera)
        {
            if (Clip is { } c) list.PushClip(c);
            list.AddRect(Tex, Transform.LocalToWorld, new RectF(-5, -5, 10, 10), new RectF(0, 0, 1, 1), Color.White);
            if (Clip is not null) list.PopClip();
        }
    }

    /// <summary>
    /// The default mask ~0 has every bit set and so takes in all layers; a test narrows it with 1
    /// &lt;&lt; layer.
    /// </summary>
    static Camera NewCamera(string name, float depth, int mask = ~0)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.Depth = depth;
        cam.CullingMask = mask;
        return cam;
    }

    /// <summary>
    /// The default screen is 1280x720 and one world unit covers one pixel, so the camera's own
    /// position lands on (640, 360). Going back, screen (0, 0) is 100 - 640 = -540 and 50 - 360 =
    /// -310, with y pointing up in both spaces.
    /// </summary>
    [Fact]
    public void World_and_screen_points_convert_both_ways()
    {
        var cam = NewCamera("Cam", 0);
        cam.Transform.LocalPosition = new Vector3(100, 50, 0);
        Assert.Equal(new Vector3(640, 360, 0), cam.WorldToScreen(new Vector3(100, 50, 0)));
        Assert.Equal(new Vector3(1280, 720, 0), cam.WorldToScreen(new Vector3(740, 410, 0)));
        var back = cam.ScreenToWorld(new Vector3(0, 0, 0));
        Assert.Equal(-540f, back.X, 3);
        Assert.Equal(-310f, back.Y, 3);
    }

    /// <summary>
    /// Back and Level share depth 1 and stay in the order they were created. Level has an empty
    /// mask but still gets a pass, without batches. Sorting order -1 puts b before a although it
    /// was created later, and ui comes last because the Front camera alone sees layer 5.
    /// </summary>
    [Fact]
    public void Cameras_draw_in_depth_order_renderers_by_sorting_order_then_hierarchy_and_masks_filter_layers()
    {
        NewCamera("Front", 5, mask: 1 << 5);
        NewCamera("Back", 1, mask: 1);
        NewCamera("Level", 1, mask: 0);
        var a = new SceneObject("A").AddComponent<Box>();
        a.Tex = TextureFactory.Solid(Color.Red, name: "a");
        var b = new SceneObject("B").AddComponent<Box>();
        b.Tex = TextureFactory.Solid(Color.Red, name: "b");
        b.SortingOrder = -1;
        var ui = new SceneObject("UI") { Layer = 5 }.AddComponent<Box>();
        ui.Tex = TextureFactory.Solid(Color.Red, name: "ui");

        var list = _host.Render();
        Assert.Equal(["Back", "Level", "Front"], list.Passes.Select(p => p.Name));
        Assert.Equal(["b", "a", "ui"], list.Batches.Select(x => x.Texture.Name));
        Assert.Equal(2, list.Passes[0].BatchCount);
    }

    [Fact]
    public void A_camera_switched_on_off_moved_or_destroyed_mid_scene_is_seen_the_next_frame()
    {
        // Renders a new frame on each call, so each check sees the scene as the lines just before
        // it left it.
        string[] Passes() => _host.Render().Passes.Select(p => p.Name).ToArray();
        var x = NewCamera("X", 0);
        var y = NewCamera("Y", 0);
        var rig = new SceneObject("Rig");
        // The rig is switched off before Z is added, so its camera starts inactive and is missing
        // from the first list.
        rig.SetActive(false);
        var z = new SceneObject("Z", rig).AddComponent<Camera>();
        Assert.Equal(["X", "Y"], Passes());

        // Equal depths keep hierarchy order, whatever order the cameras came on in.
        x.Enabled = false;
        Assert.Equal(["Y"], Passes());
        x.Enabled = true;
        Assert.Equal(["X", "Y"], Passes());
        y.Object.SetAsFirstSibling();
        Assert.Equal(["Y", "X"], Passes());

        rig.SetActive(true);
        Assert.Equal(["Y", "X", "Rig/Z"], Passes());
        // Depth goes before hierarchy, so Z leads at -1 even when it becomes a child of Y. Back at
        // depth 0 it falls into hierarchy order: after its parent Y, and before Y's next sibling
        // X.
        z.Depth = -1;
        Assert.Equal(["Rig/Z", "Y", "X"], Passes());
        z.Object.SetParent(y.Object);
        Assert.Equal(["Y/Z", "Y", "X"], Passes());
        z.Depth = 0;
        Assert.Equal(["Y", "Y/Z", "X"], Passes());

        // Switching Y off also takes out the camera on its child Z.
        y.Object.SetActive(false);
        Assert.Equal(["X"], Passes());
        EngineObject.Destroy(x.Object);
        // Steps one frame after Destroy, so the check is made on a later frame.
        _host.Step(0.016f);
        Assert.Empty(Passes());
    }

    [Fact]
    public void A_camera_pass_is_named_by_the_camera_path_as_it_is_now()
    {
        var rig = new SceneObject("Rig");
        var cam = new SceneObject("Cam", rig).AddComponent<Camera>();
        Assert.Equal("Rig/Cam", _host.Render().Passes[0].Name);

        // The name is kept between frames, so every way the path can change must show in the next pass.
        rig.Name = "Ri";
        Assert.Equal("Ri/Cam", _host.Render().Passes[0].Name);
        cam.Object.Name = "gCam";
        Assert.Equal("Ri/gCam", _host.Render().Passes[0].Name);
        var stage = new SceneObject("Stage");
        rig.SetParent(stage);
        Assert.Equal("Stage/Ri/gCam", _host.Render().Passes[0].Name);
        // Without a parent the path is the object's own name.
        cam.Object.SetParent(null);
        Assert.Equal("gCam", _host.Render().Passes[0].Name);
    }

    /// <summary>
    /// Each case lets a stronger key overrule weaker ones. In the third, the first box has the
    /// larger z, which alone would draw it earlier, but its sorting order 5 against 0 puts it
    /// second. In the fourth, queue 3100 against 3000 outweighs both a lower sorting order and a
    /// larger z. With all keys equal, the hierarchy decides.
    /// </summary>
    [Theory]
    // Two renderers, the first earlier in the hierarchy: (render queue, sorting order, z) of each, and which draws first.
    [InlineData(3000, 0, 0f, 3000, 0, 0f, "first")]
    [InlineData(3000, 0, -5f, 3000, 0, 5f, "second")]
    [InlineData(3000, 5, 5f, 3000, 0, -5f, "second")]
    [InlineData(3100, -5, 5f, 3000, 10, -5f, "second")]
    [InlineData(2000, 10, -5f, 3000, -5, 5f, "first")]
    public void Renderers_draw_by_render_queue_then_sorting_order_then_depth_then_hierarchy(
        int queue1, int order1, float z1, int queue2, int order2, float z2, string drawnFirst)
    {
        NewCamera("Cam", 0);
        Box Make(string name, int queue, int order, float z)
        {
            var box = new SceneObject(name).AddComponent<Box>();
            box.Tex = TextureFactory.Solid(Color.Red, name: name);
            box.Queue = queue;
            box.SortingOrder = order;
            box.Transform.LocalPosition = new Vector3(0, 0, z);
            return box;
        }
        Make("first", queue1, order1, z1);
        Make("second", queue2, order2, z2);

        // The two boxes have different textures and cannot share a batch, so the first batch
        // belongs to the box drawn first.
        Assert.Equal(drawnFirst, _host.Render().Batches[0].Texture.Name);
    }

    /// <summary>
    /// Farther meshes are drawn first within a queue. The pinned mesh has the largest z and would
    /// lead by depth, but its material's queue 3100 keeps it behind the two at 3000 whichever way
    /// the camera faces.
    /// </summary>
    [Fact]
    public void A_mesh_takes_its_materials_queue_and_depth_is_measured_along_the_cameras_view()
    {
        var camera = NewCamera("Cam", 0);
        // Adds a one-triangle mesh at the given z. The queue is set on the material, not on the
        // renderer.
        Texture Mesh(string name, float z, int queue)
        {
            var o = new SceneObject(name);
            o.Transform.LocalPosition = new Vector3(0, 0, z);
            var mesh = new Mesh();
            mesh.SetVertices([new Vertex(Vector3.Zero, Color.White, Vector2.Zero), new Vertex(Vector3.UnitX, Color.White, Vector2.Zero), new Vertex(Vector3.UnitY, Color.White, Vector2.Zero)]);
            mesh.SetSubMeshes([new[] { 0, 1, 2 }]);
            var texture = TextureFactory.Solid(Color.Red, name: name);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Materials = [new Material(name, texture) { RenderQueue = queue }];
            return texture;
        }
        Mesh("near", -5, 3000);
        Mesh("far", 5, 3000);
        Mesh("pinned", 50, 3100);
        string[] Order() => _host.Render().Batches.Select(b => b.Texture.Name).ToArray();
        Assert.Equal(["far", "near", "pinned"], Order());

        // A half turn about the y axis reverses the view direction, so the mesh at z -5 is now the
        // farther one and the first two swap.
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.Equal(["near", "far", "pinned"], Order());
    }

    /// <summary>
    /// Passes its rectangle on unchanged, so Rect is given in world units, whatever the object's
    /// position.
    /// </summary>
    sealed class Clipper : Component, IClipRegion
    {
        public RectF? Rect;
        public RectF? WorldClip => Rect;
    }

    /// <summary>
    /// The outer region spans -50 to 50 both ways, the inner one x 0 to 200 and y -100 to 100, and
    /// Deep's own clip -10 to 20 both ways. Their common part is x 0 to 20 and y -10 to 20, which
    /// is the rectangle (0, -10, 20, 30). Free lies under no region and keeps a null clip.
    /// </summary>
    [Fact]
    public void A_clip_region_cuts_every_renderer_beneath_it_and_nested_regions_intersect()
    {
        NewCamera("Cam", 0);
        var outer = new SceneObject("Outer");
        outer.AddComponent<Clipper>().Rect = new RectF(-50, -50, 100, 100);
        var inner = new SceneObject("Inner", outer);
        inner.AddComponent<Clipper>().Rect = new RectF(0, -100, 200, 200);
        new SceneObject("InOuter", outer).AddComponent<Box>().Tex = TextureFactory.Solid(Color.Red, name: "outer");
        var deep = new SceneObject("Deep", inner).AddComponent<Box>();
        deep.Tex = TextureFactory.Solid(Color.Red, name: "deep");
        deep.Clip = new RectF(-10, -10, 30, 30); // a renderer's own clip cuts further
        new SceneObject("Free").AddComponent<Box>().Tex = TextureFactory.Solid(Color.Red, name: "free");

        var clips = _host.Render().Batches.ToDictionary(b => b.Texture.Name, b => b.Clip);
        Assert.Equal(new RectF(-50, -50, 100, 100), clips["outer"]);
        Assert.Equal(new RectF(0, -10, 20, 30), clips["deep"]);
        Assert.Null(clips["free"]);

        // Clicks are cut the same way: the part of a collider outside the region takes none.
        var button = new SceneObject("Button", outer);
        button.AddComponent<BoxCollider>().Size = new Vector2(300, 300);
        // The collider reaches 150 units from the centre and the region only 50. A click 40 to the
        // right of the screen's centre hits, while one 80 to the right is still on the collider
        // but outside the region.
        Assert.Same(button, _host.Input.HitTest(new Vector2(640 + 40, 360))?.Object);
        Assert.Null(_host.Input.HitTest(new Vector2(640 + 80, 360)));
    }

    /// <summary>
    /// Three quads with one texture and no clip make one batch of 3 * 6 = 18 indices. The clipped
    /// quad needs a batch of its own. The quad with an empty clip records nothing, which leaves 4
    /// quads * 4 vertices = 16.
    /// </summary>
    [Fact]
    public void Draws_with_the_same_state_merge_and_clips_split_batches()
    {
        NewCamera("Cam", 0);
        var tex = TextureFactory.Solid(Color.Blue);
        for (var i = 0; i < 3; i++) new SceneObject("S" + i).AddComponent<Box>().Tex = tex;
        var clipped = new SceneObject("Clipped").AddComponent<Box>();
        clipped.Tex = tex;
        clipped.Clip = new RectF(0, 0, 2, 2);
        var outside = new SceneObject("Outside").AddComponent<Box>();
        outside.Clip = new RectF(0, 0, 0, 0);

        var list = _host.Render();
        Assert.Equal(2, list.Batches.Count);
        Assert.Equal(18, list.Batches[0].IndexCount);
        Assert.Equal(new RectF(0, 0, 2, 2), list.Batches[1].Clip);
        Assert.Equal(16, list.VertexCount);
    }

    [Fact]
    public void Recording_a_frame_like_the_one_before_allocates_nothing()
    {
        NewCamera("World", 0, mask: 1);
        NewCamera("Hud", 1, mask: 1 << 5);
        var tex = TextureFactory.Solid(Color.Blue);
        for (var i = 0; i < 3; i++) new SceneObject("S" + i).AddComponent<Box>().Tex = tex;
        var clipped = new SceneObject("Clipped") { Layer = 5 }.AddComponent<Box>();
        clipped.Tex = TextureFactory.Solid(Color.Red);
        clipped.Clip = new RectF(0, 0, 2, 2);
        // The lists reused from frame to frame grow to their size over the first two.
        _host.Render();
        _host.Render();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var list = _host.Render();

        // The counter is read while the arguments are evaluated, before the assertion can allocate
        // anything itself. Anything added between the two readings besides Render would be counted
        // too.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure the measured frame really recorded both cameras.
        Assert.Equal(2, list.Passes.Count);
    }

    /// <summary>
    /// Hue and saturation change the texture's pixels, so they need a copy, while tint and alpha go
    /// into the vertex colour through Apply. Without adjustments the source texture itself is
    /// returned, and asking again with the same settings gives the same copy.
    /// </summary>
    [Fact]
    public void Materials_tint_fade_and_recolour_through_a_kept_copy()
    {
        var tex = TextureFactory.Solid(new Color(1, 0, 0));
        var m = new Material("m", tex);
        Assert.Same(tex, m.ResolveTexture());
        // A shift of 120 degrees turns pure red into pure green.
        m.SetFloat(Material.HueShift, 120f);
        var green = m.ResolveTexture()!;
        Assert.NotSame(tex, green);
        Assert.Same(green, m.ResolveTexture());
        var px = green.GetPixel(0, 0);
        Assert.True(px.G > 0.99f && px.R < 0.01f, px.ToString());

        m.SetFloat(Material.Saturation, 0f);
        var gray = m.ResolveTexture()!.GetPixel(0, 0);
        Assert.Equal(gray.R, gray.G, 2);

        m.SetColor(Material.TintColor, new Color(0.5f, 1, 1));
        m.SetFloat(Material.Alpha, 0.5f);
        // White times the tint keeps the tint's colour, and its alpha of 1 is multiplied by 0.5.
        Assert.Equal(new Color(0.5f, 1, 1, 0.5f), m.Apply(Color.White));
    }

    /// <summary>
    /// The source is (0.4, 0.2, 0.1) with alpha 0.5. A value of 5 would give (2, 1, 0.5); dividing
    /// by the brightest channel, 2, brings that to (1, 0.5, 0.25). Alpha is not scaled in any case.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.8f, 0.4f, 0.2f)]
    [InlineData(5f, 1f, 0.5f, 0.25f)] // the brightest channel stops at full value; the others keep their share of it
    [InlineData(0.5f, 0.2f, 0.1f, 0.05f)]
    public void A_brightness_tween_repaints_the_materials_one_copy(float value, float r, float g, float b)
    {
        var tex = TextureFactory.Solid(new Color(0.4f, 0.2f, 0.1f, 0.5f));
        var m = new Material("m", tex);
        m.SetFloat(Material.Value, 1.5f);
        var copy = m.ResolveTexture()!;
        Assert.NotSame(tex, copy);

        m.SetFloat(Material.Value, value);
        // The same texture object is repainted, so whoever holds it sees the new brightness, while
        // the source keeps its pixels.
        Assert.Same(copy, m.ResolveTexture());
        var px = copy.GetPixel(0, 0);
        Assert.Equal(new[] { r, g, b, 0.5f }, new[] { px.R, px.G, px.B, px.A }, new ToleranceComparer(2 / 255f));
        Assert.Equal(new Color(0.4f, 0.2f, 0.1f, 0.5f).ToRgba32(), tex.GetPixel(0, 0).ToRgba32());

        // A value of 1 changes nothing, so the material returns to the source and lets go of its
        // copy.
        m.SetFloat(Material.Value, 1f);
        Assert.Same(tex, m.ResolveTexture());

        // Given back, it serves the next material that flashes.
        var next = new Material("next", tex);
        next.SetFloat(Material.Value, 2f);
        Assert.Same(copy, next.ResolveTexture());
    }

    /// <summary>
    /// Treats floats as equal within a tolerance, here two steps of an 8-bit channel. Values that
    /// count as equal may differ in their bits, so the hash is one constant for all of them.
    /// </summary>
    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        public int GetHashCode(float obj) => 0;
    }

    [Fact]
    public void Textures_round_trip_through_png_and_bad_files_are_named_in_the_log()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var t = TextureFactory.Gradient(4, 8, Color.White, Color.Black);
            var path = Path.Combine(dir.FullName, "g.png");
            File.WriteAllBytes(path, t.EncodePng());
            var back = Texture.Load(path)!;
            Assert.Equal((4, 8), (back.Width, back.Height));
            Assert.Equal(t.Pixels, back.Pixels);

            // The sink has to exist before the two failing loads, or their messages would not be
            // captured. A broken file is logged by its name without extension.
            using var log = new CapturingLogSink();
            File.WriteAllText(Path.Combine(dir.FullName, "bad.png"), "not an image");
            Assert.Null(Texture.Load(Path.Combine(dir.FullName, "bad.png")));
            Assert.Null(Texture.Load(Path.Combine(dir.FullName, "none.png")));
            Assert.Contains(log.Lines, l => l.Contains("cannot decode image 'bad'"));
            Assert.Contains(log.Lines, l => l.Contains("image file not found") && l.Contains("none.png"));
        }
        finally
        {
            // Runs when an assertion fails as well, so the temporary folder does not stay behind.
            dir.Delete(true);
        }
    }

    [Fact]
    public void The_screen_is_the_window_at_its_real_size_and_a_resize_is_told_once()
    {
        var camera = NewCamera("Cam", 0);
        camera.Viewport = new RectF(0.5f, 0, 0.5f, 1);
        var resizes = new List<(int, int)>();
        _host.Display.Resized += d => resizes.Add((d.Width, d.Height));
        _host.Display.SetSize(1024, 768);
        // The same size again raises no event, so the list holds a single entry.
        _host.Display.SetSize(1024, 768);
        Assert.Equal((1024, 768), (Screen.Width, Screen.Height));
        Assert.Equal([(1024, 768)], resizes);
        // Half of 1024 is 512, for both the left edge and the width.
        Assert.Equal(new RectF(512, 0, 512, 768), camera.PixelRect);
        // Window y runs down and screen y runs up, so 100 from the top is 768 - 100 = 668 from the
        // bottom.
        Assert.Equal(new Vector2(100, 668), _host.Display.WindowToScreen(new Vector2(100, 100)));
        Assert.Equal(new Vector2(100, 100), _host.Display.ScreenToWindow(new Vector2(100, 668)));

        // Screen is static and takes its size from the host created last.
        using var wide = new HeadlessHost(1920, 1080);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void Mesh_renderer_draws_each_sub_mesh_with_its_material_in_world_space()
    {
        NewCamera("Cam", 0);
        var o = new SceneObject("Skin");
        o.Transform.LocalPosition = new Vector3(10, 0, 0);
        var r = o.AddComponent<MeshRenderer>();
        var mesh = new Mesh();
        mesh.SetVertices([new Vertex(Vector3.Zero, Color.White, Vector2.Zero), new Vertex(Vector3.UnitX, Color.White, Vector2.One), new Vertex(Vector3.UnitY, Color.White, Vector2.UnitY)]);
        mesh.SetSubMeshes([[0, 1, 2], [2, 1, 0]]);
        r.Mesh = mesh;
        var t1 = TextureFactory.Solid(Color.Red, name: "one");
        var t2 = TextureFactory.Solid(Color.Red, name: "two");
        r.Materials = [new Material("a", t1), new Material("b", t2) { Blend = BlendMode.Additive }];

        var list = _host.Render();
        Assert.Equal(["one", "two"], list.Batches.Select(b => b.Texture.Name));
        Assert.Equal(BlendMode.Additive, list.Batches[1].Blend);
        // The first vertex sits at the mesh's origin, so its x is the object's offset of 10.
        Assert.Equal(10f, list.Vertices[0].Position.X);
        // Index 5 points past the three vertices and is refused when it is set, before anything is
        // drawn.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetSubMeshes([[0, 5, 1]]));
    }

    /// <summary>
    /// Copying the whole vertex list for each sub-mesh would record 12 vertices instead of 6. Each
    /// vertex has its number as x, so following the recorded indices to positions must give 0 to 5
    /// again, which shows that the indices were adjusted to the vertices kept.
    /// </summary>
    [Fact]
    public void Each_sub_mesh_of_a_mesh_draws_only_the_vertices_it_uses()
    {
        NewCamera("Cam", 0);
        var r = new SceneObject("Figure").AddComponent<MeshRenderer>();
        var mesh = new Mesh();
        mesh.SetVertices([.. Enumerable.Range(0, 6).Select(i => new Vertex(new Vector3(i, 0, 0), Color.White, Vector2.Zero))]);
        mesh.SetSubMeshes([[0, 1, 2], [3, 4, 5]]);
        r.Mesh = mesh;
        r.Materials = [new Material("a", TextureFactory.Solid(Color.Red, name: "one")), new Material("b", TextureFactory.Solid(Color.Red, name: "two"))];

        var list = _host.Render();

        Assert.Equal(6, list.VertexCount);
        var drawn = list.Indices.ToArray().Select(i => list.Vertices[i].Position.X);
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 5f], drawn);
    }

    /// <summary>
    /// Straight colour is the premultiplied one divided by alpha: 0.5 / 0.5 = 1 and 0.25 / 0.5 =
    /// 0.5. The clear vertex has alpha 0, which cannot be divided by, and has to stay clear.
    /// </summary>
    [Fact]
    public void A_mesh_with_premultiplied_colours_is_drawn_with_straight_ones()
    {
        NewCamera("Cam", 0);
        var r = new SceneObject("Hero").AddComponent<MeshRenderer>();
        var mesh = new Mesh { PremultipliedColors = true };
        mesh.SetVertices([new Vertex(Vector3.Zero, new Color(0.5f, 0.25f, 0, 0.5f), Vector2.Zero), new Vertex(Vector3.UnitX, Color.Clear, Vector2.One), new Vertex(Vector3.UnitY, Color.White, Vector2.UnitY)]);
        mesh.SetSubMeshes([[0, 1, 2]]);
        r.Mesh = mesh;

        var list = _host.Render();

        Assert.Equal([new Color(1, 0.5f, 0, 0.5f), Color.Clear, Color.White], list.Vertices.ToArray().Select(v => v.Color));
    }

    [Fact]
    public void A_picture_whose_header_or_chunks_claim_more_than_its_bytes_hold_is_refused_before_decoding()
    {
        using var log = new CapturingLogSink();
        // In a PNG the signature takes 8 bytes and the IHDR chunk 25, so the width is at 16, the
        // height at 20 and the next chunk's length at 33.
        var png = new Texture(4, 4, "small").EncodePng();
        var huge = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 8000); // IHDR width
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 8000); // IHDR height
        var longChunk = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(longChunk.AsSpan(33), 0x08000038); // the chunk after IHDR

        Assert.NotNull(Texture.Decode(png, "small"));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Texture.Decode(huge, "huge"));
        Assert.Null(Texture.Decode(longChunk, "long"));
        // Pixels for 8000x8000 at four bytes each would take 256 MB, so staying below 1 MB shows
        // that no such buffer was made.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000);
        Assert.Contains(log.Lines, l => l.Contains("'huge': 8000x8000 pixels claimed by"));
        Assert.Contains(log.Lines, l => l.Contains("'long': a chunk runs past the end of the file"));

        var sample = new Texture(24, 16, "sample");
        sample.Fill(new Color(0.2f, 0.5f, 0.9f, 1f));
        TestSupport.Fuzz.Run([sample.EncodePng(), png], 3000, 4412, bytes => Texture.Decode(bytes, "fuzz"));
    }

    /// <summary>
    /// A good picture may unpack to far more than its file size: here under 10,000 bytes become
    /// 4096 * 4096 * 4, about 67 million. The size check must let that through and still refuse a
    /// side of 100,000.
    /// </summary>
    [Fact]
    public void A_large_flat_picture_loads_and_a_header_past_the_side_bound_is_refused_before_decoding()
    {
        using var log = new CapturingLogSink();
        var flat = GreyPng(4096, 4096);
        var vast = GreyPng(16, 16);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(vast.AsSpan(16), 100_000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(vast.AsSpan(20), 100_000);

        var loaded = Texture.Decode(flat, "flat");
        // Read after the flat picture is decoded, so that its large buffer does not count against
        // the refused one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Texture.Decode(vast, "vast"));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1_000_000);
        Assert.True(flat.Length < 10_000, flat.Length + " bytes");
        Assert.Equal((4096, 4096), (loaded!.Width, loaded.Height));
        Assert.Equal(new Color(0, 0, 0, 1), loaded.GetPixel(4095, 4095));
        Assert.Contains(log.Lines, l => l.Contains("cannot decode image 'vast'"));
    }

    /// <summary>A one-colour PNG of one-bit grey samples: a few bytes of deflate per thousand rows.</summary>
    static byte[] GreyPng(int width, int height)
    {
        // Each row is a filter byte and its bits rounded up to whole bytes: 1 + 2 for a width of
        // 16, 1 + 512 for 4096. All zeros means no filter and black samples.
        var rows = new byte[height * (1 + (width + 7) / 8)];
        using var packed = new MemoryStream();
        // The compressor must be closed before the packed bytes are taken, since closing writes
        // the end of the stream; leaveOpen keeps the memory stream usable.
        using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(rows);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // One bit per sample. The bytes after it stay zero: greyscale, the standard compression
        // and filtering, no interlacing.
        header[8] = 1;
        return [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, .. Chunk("IHDR", header), .. Chunk("IDAT", packed.ToArray()), .. Chunk("IEND", [])];
    }

    /// <summary>
    /// Lays out length, type, data and checksum, which is 12 bytes more than the data. The length
    /// counts the data alone, but the checksum covers the type as well. Empty data, as for IEND,
    /// gives a chunk of 12 bytes.
    /// </summary>
    static byte[] Chunk(string type, byte[] data)
    {
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        var crc = 0xFFFFFFFFu;
        foreach (var b in typed)
        {
            crc ^= b;
            // CRC-32 one bit at a time. When the low bit is 1 the negation gives a mask of all
            // ones and the polynomial is mixed in; when it is 0 the mask is zero and the value is
            // only shifted.
            for (var k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        var chunk = new byte[12 + data.Length];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        typed.CopyTo(chunk, 4);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), ~crc);
        return chunk;
    }

    [Fact]
    public void A_picture_decoded_ahead_is_taken_only_by_a_decode_of_the_same_bytes_and_name()
    {
        using var log = new CapturingLogSink();
        static byte[] Png(Color c, string name)
        {
            var t = new Texture(6, 4, name);
            t.Fill(c);
            return t.EncodePng();
        }
        var red = Png(Color.Red, "red");
        var blue = Png(Color.Blue, "blue");

        Texture.DecodeAhead(red, "ahead-same");
        Texture.DecodeAhead(red, "ahead-changed");
        Texture.DecodeAhead([1, 2, 3], "ahead-broken");

        // The name "plain" was never prepared, so its decode is the reference for what the
        // prepared one must return.
        Assert.Equal(Texture.Decode(red, "plain")!.Pixels, Texture.Decode(red, "ahead-same")!.Pixels);
        // Other bytes under the name are decoded as they are, never replaced by what was read ahead.
        Assert.Equal(Texture.Decode(blue, "plain")!.Pixels, Texture.Decode(blue, "ahead-changed")!.Pixels);
        Assert.Null(Texture.Decode([1, 2, 3], "ahead-broken"));
        // Bytes that cannot be decoded are reported once, although they were given both to the
        // early decode and to this one.
        Assert.Single(log.Lines, l => l.Contains("'ahead-broken'"));
        // Taken once: a second decode under the name reads its own bytes.
        Assert.Equal(Texture.Decode(blue, "plain")!.Pixels, Texture.Decode(blue, "ahead-same")!.Pixels);
    }

    [Fact]
    public void A_picture_from_the_queue_is_taken_without_decoding_on_the_caller_s_thread_and_one_decoded_there_is_counted()
    {
        var picture = new Texture(8, 5, "queued");
        picture.Fill(Color.Green);
        var png = picture.EncodePng();

        var once = Texture.QueueDecode(png, "queued-once");
        // Waits until the queued work is done, so the counts below do not depend on thread timing.
        // A timeout returns false and fails the test.
        Assert.True(SpinWait.SpinUntil(() => once.IsCompleted, TimeSpan.FromSeconds(30)));
        var before = Texture.PixelsDecodedOnThisThread;
        Assert.Equal(picture.Pixels, Texture.Decode(png, "queued-once")!.Pixels);
        Assert.Equal(before, Texture.PixelsDecodedOnThisThread);

        // Taken once: the next decode under the name is done here, and its pixels are counted.
        Assert.NotNull(Texture.Decode(png, "queued-once"));
        Assert.Equal(before + 8 * 5, Texture.PixelsDecodedOnThisThread);

        // A picture forgotten is decoded where it is asked for.
        var forgotten = Texture.QueueDecode(png, "queued-forgotten");
        Assert.True(SpinWait.SpinUntil(() => forgotten.IsCompleted, TimeSpan.FromSeconds(30)));
        Texture.ForgetDecoded("queued-forgotten");
        Assert.NotNull(Texture.Decode(png, "queued-forgotten"));
        // The forgotten picture adds another 40 pixels to the 40 counted above.
        Assert.Equal(before + 2 * 8 * 5, Texture.PixelsDecodedOnThisThread);
    }

    [Fact]
    public void A_picture_decoded_after_a_moment_has_its_size_at_once_and_its_pixels_when_first_read_even_before_the_moment()
    {
        using var log = new CapturingLogSink();
        var picture = new Texture(8, 5, "later");
        picture.Fill(Color.Green);
        var png = picture.EncodePng();
        // Stays unfinished until SetResult below, so everything before that call happens ahead of
        // the moment.
        var moment = new TaskCompletionSource();

        Texture.DecodeAfter(png, "later-read-first", moment.Task);
        var before = Texture.PixelsDecodedOnThisThread;
        var texture = Texture.Decode(png, "later-read-first")!;
        Assert.Equal((8, 5), (texture.Width, texture.Height));
        // The size is already known here, but no pixel has been decoded on this thread.
        Assert.Equal(before, Texture.PixelsDecodedOnThisThread);
        // Read before the moment: decoded here and counted, never waiting for a moment that may wait for this thread.
        Assert.Equal(picture.Pixels, texture.Pixels);
        Assert.Equal(before + 8 * 5, Texture.PixelsDecodedOnThisThread);

        Texture.DecodeAfter(png, "later-on-a-worker", moment.Task);
        var waiting = Texture.Decode(png, "later-on-a-worker")!;
        moment.SetResult();
        // No count is checked, so this holds whichever thread ends up decoding the pixels.
        Assert.Equal(picture.Pixels, waiting.Pixels);

        // Other bytes under the name, or a picture the decoder refuses, are decoded where they are asked for, as without.
        var blue = new Texture(8, 5, "blue");
        blue.Fill(Color.Blue);
        Texture.DecodeAfter(png, "later-changed", moment.Task);
        Assert.Equal(blue.Pixels, Texture.Decode(blue.EncodePng(), "later-changed")!.Pixels);
        // This moment never comes, so the refusal and its log line cannot depend on it.
        Texture.DecodeAfter([1, 2, 3], "later-broken", new TaskCompletionSource().Task);
        Assert.Null(Texture.Decode([1, 2, 3], "later-broken"));
        Assert.Contains(log.Lines, l => l.Contains("'later-broken'"));
    }
}
