/*
 * Checks what panels and sprites put into the draw list: order, clip rectangles, vertex counts and
 * covered area. A test builds widgets over the shared test atlas, calls Render, and reads the
 * vertices or batches that come back instead of comparing images. Area sums the triangles, which
 * lets tiled and filled sprites be checked without knowing how they are cut up. Property changes
 * made between two Render calls show up in the second list. The last tests cover the atlas builder
 * and text rendered into a picture, which supply sprites.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class PanelAndSpriteTests : WidgetFixture
{
    readonly Atlas _atlas = TestAtlas();

    /// <summary>
    /// Sums half the absolute cross product of two edges for each index triple, so winding does not
    /// matter. Overlapping triangles count twice, which means an expected area also rules out
    /// overlap between pieces.
    /// </summary>
    static float Area(DrawList list)
    {
        var v = list.Vertices;
        var idx = list.Indices;
        var area = 0f;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (v[idx[i]].Position, v[idx[i + 1]].Position, v[idx[i + 2]].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// Panel depth outranks widget depth: both sprites of the back panel (depth 1) come before the
    /// front one (depth 5), although B2 has the highest widget depth of 9. The x positions 1, 2 and
    /// 3 serve as names for the sprites in the vertex stream.
    /// </summary>
    [Fact]
    public void Panels_draw_by_panel_depth_then_widget_depth()
    {
        var front = Add<Panel>("Front");
        front.Depth = 5;
        var back = Add<Panel>("Back");
        back.Depth = 1;
        var f = AddSprite("F", _atlas, "red", front.Object, new Vector3(1, 0, 0), depth: 0);
        var b2 = AddSprite("B2", _atlas, "red", back.Object, new Vector3(3, 0, 0), depth: 9);
        var b1 = AddSprite("B1", _atlas, "red", back.Object, new Vector3(2, 0, 0), depth: -3);
        foreach (var s in new[] { f, b1, b2 }) s.Size = new Vector2(2, 2);

        var centres = new List<float>();
        var positions = Positions(Render());
        // A simple sprite takes four vertices, and vertices i and i + 2 are opposite corners, so
        // their mean is the centre.
        for (var i = 0; i < positions.Count; i += 4) centres.Add((positions[i].X + positions[i + 2].X) / 2);
        Assert.Equal([2f, 3f, 1f], centres);

        // Lowering the front panel from 5 to -5 puts it below the back panel's 1, so its sprite
        // must now come first.
        WidgetTree.AdjustDepth(front.Object, -10);
        positions = Positions(Render());
        Assert.Equal(1f, (positions[0].X + positions[2].X) / 2);
    }

    [Fact]
    public void A_panel_orders_its_widgets_by_depth_and_keeps_hierarchy_order_among_equal_depths()
    {
        var panel = Add<Panel>("Ordered");
        // An odd count with runs of equal depths in every order, so that every merge width meets ties and a short tail.
        int[] depths = [3, 1, 3, 0, 1, 2, 0, 3, 1, 2, 0];
        var sprites = depths.Select((d, i) => (Widget)AddSprite("S" + i, _atlas, "red", panel.Object, depth: d)).ToList();

        // LINQ's OrderBy is stable, so it gives the expected order for ties: sprites of equal
        // depth stay in the order they were created.
        Assert.Equal(sprites.Select((s, i) => (s, i)).OrderBy(p => depths[p.i]).Select(p => p.s), panel.Widgets);

        // A depth of 4 exceeds the highest other depth, 3, so this sprite must move to the end.
        // The list is read again with no frame in between, so the change has to reach it at once.
        sprites[^1].Depth = 4;
        Assert.Same(sprites[^1], panel.Widgets[^1]);
    }

    [Fact]
    public void A_clipping_panel_cuts_at_its_region_and_skips_widgets_outside_it()
    {
        var panel = Add<Panel>("Clip");
        panel.Clipping = Clipping.Clip;
        // The region is centre x, centre y, width and height, so this one spans -50 to 50 on both
        // axes. The sprite at 52 has its centre outside but its left edge inside, and therefore
        // still counts as drawn.
        panel.BaseClipRegion = new Vector4(0, 0, 100, 100);
        AddSprite("In", _atlas, "red", panel.Object, new Vector3(0, 0, 0)).MakePixelPerfect();
        AddSprite("Edge", _atlas, "red", panel.Object, new Vector3(52, 0, 0)).MakePixelPerfect();
        AddSprite("Out", _atlas, "red", panel.Object, new Vector3(300, 0, 0)).MakePixelPerfect();

        var list = Render();
        Assert.Equal(2, panel.DrawnCount);
        Assert.All(list.Batches, b => Assert.Equal(new RectF(-50, -50, 100, 100), b.Clip));

        // Scrolling moves the panel and offsets the clip back: the region stays on the screen.
        panel.Transform.LocalPosition = new Vector3(-280, 0, 0);
        // With the panel at -280, the sprite at 300 lands at 20, inside the region, while those at
        // 0 and 52 land at -280 and -228. Only "Out" is left to draw.
        panel.ClipOffset = new Vector2(280, 0);
        Assert.Equal(new RectF(-50, -50, 100, 100), panel.WorldClipRect);
        Render();
        Assert.Equal(1, panel.DrawnCount);
        Assert.True(panel.IsVisible(panel.Object.FindChild("Out")!.GetComponent<Widget>()!));
        Assert.False(panel.IsVisible(panel.Object.FindChild("In")!.GetComponent<Widget>()!));
    }

    [Fact]
    public void A_clipping_panel_cuts_text_and_figures_under_it_and_a_nested_clip_cuts_further()
    {
        var list = Add<Panel>("List");
        list.Clipping = Clipping.Clip;
        list.BaseClipRegion = new Vector4(0, 0, 200, 100);
        var label = Add<Label>("Name", list.Object);
        label.Text = "第1名 Player";
        label.Overflow = LabelOverflow.ResizeFreely;
        // A figure draws through a mesh renderer of its own, not through the panel's widgets.
        var figure = new SceneObject("Figure", list.Object);
        var mesh = new Mesh();
        // The triangle reaches 300 units out, well past the list's region, so its batch needs the
        // clip to stay inside.
        mesh.SetVertices([new Vertex(new Vector3(-300, -300, 0), Color.White, Vector2.Zero), new Vertex(new Vector3(300, -300, 0), Color.White, Vector2.Zero), new Vertex(new Vector3(0, 300, 0), Color.White, Vector2.Zero)]);
        mesh.SetSubMeshes([new[] { 0, 1, 2 }]);
        var figureTexture = TextureFactory.Solid(Color.Green, name: "figure");
        var renderer = figure.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [new Material("figure", figureTexture)];
        // The card's region spans x from 30 to 130. The list ends at 100, so the intersection is
        // 70 wide and starts at 30.
        var card = Add<Panel>("Card", list.Object, new Vector3(80, 0, 0));
        card.Depth = 1;
        card.Clipping = Clipping.Clip;
        card.BaseClipRegion = new Vector4(0, 0, 100, 100);
        AddSprite("Icon", _atlas, "red", card.Object).Size = new Vector2(150, 150);

        var batches = Render().Batches;
        var outer = new RectF(-100, -50, 200, 100);
        Assert.Equal(outer, Assert.Single(batches, b => b.Texture == figureTexture).Clip);
        // Glyphs may be spread over more than one page texture, so the text is matched by name
        // prefix and may form several batches.
        var text = batches.Where(b => b.Texture.Name.StartsWith("GlyphPage")).ToList();
        Assert.NotEmpty(text);
        Assert.All(text, b => Assert.Equal(outer, b.Clip));
        Assert.Equal(new RectF(30, -50, 70, 100), Assert.Single(batches, b => b.Texture == _atlas.Texture).Clip);
    }

    [Fact]
    public void A_clip_fades_a_widget_and_switches_its_sprite_at_a_key()
    {
        var sprite = AddSprite("Star", _atlas, "red");
        var clip = new AnimationClip("twinkle")
            .Animate("", ClipProperties.Alpha, Curve.Linear(1, 0))
            .Animate("", ClipProperties.ColorG, Curve.Linear(1, 0.5f))
            .Step("", ClipProperties.Sprite, (0f, "red"), (0.5f, "frame"));
        var anim = sprite.AddComponent<ClipAnimation>();
        anim.AddClip(clip);
        anim.Play();
        // Six steps of 0.1 reach 0.6 seconds. Alpha has fallen to 1 - 0.6 = 0.4, green to 1 - 0.5
        // * 0.6 = 0.7, and the sprite key at 0.5 has been passed.
        Host.StepFrames(6, 0.1f);
        Assert.Equal(0.4f, sprite.Alpha, 3);
        Assert.Equal(0.7f, sprite.Color.G, 3);
        Assert.Equal("frame", sprite.SpriteName);
    }

    [Fact]
    public void A_missing_sprite_or_atlas_is_logged_once_and_draws_the_missing_picture_checker()
    {
        var s = AddSprite("Ghost", _atlas, "no_such_sprite");
        var orphan = AddSprite("Orphan", null!, "red");
        AddSprite("Unnamed", _atlas, "");
        // Rendering three times gives a repeated warning the chance to appear; the log must still
        // hold a single line for each problem.
        Render();
        Render();
        var list = Render();
        // One quad each for the two that name a sprite; the one that names none draws nothing.
        Assert.Equal(8, list.VertexCount);
        Assert.All(list.Batches, b => Assert.Same(TextureFactory.Missing, b.Texture));
        Assert.Single(Logs.Lines, l => l.Contains("atlas 'Test' has no sprite 'no_such_sprite'"));
        Assert.Single(Logs.Lines, l => l.Contains("Orphan") && l.Contains("no atlas"));
        Assert.Null(s.NaturalSize);
        Assert.Null(orphan.CurrentSprite);
    }

    [Fact]
    public void Sliced_sprites_keep_their_borders_and_stretch_the_middle()
    {
        var s = AddSprite("Frame", _atlas, "frame");
        s.Kind = SpriteKind.Sliced;
        // With the pivot at the bottom left, the x positions read directly as distances from the
        // left edge: the 4 unit border ends at 4, and the right one starts at 100 - 4 = 96.
        s.Pivot = Pivot.BottomLeft;
        s.Size = new Vector2(100, 50);
        var xs = Positions(Render()).Select(p => p.X).Distinct().Order().ToList();
        Assert.Equal([0f, 4f, 96f, 100f], xs);
        // Nine pieces of four vertices make 36, and 36 / 4 * 3 is 27. Without the centre, eight
        // pieces remain.
        Assert.Equal(27, Render().VertexCount / 4 * 3);

        s.FillCenter = false;
        Assert.Equal(8 * 4, Render().VertexCount);
        // Smaller than its borders, the borders shrink to share the size.
        s.Size = new Vector2(4, 4);
        Assert.Equal([0f, 2f, 4f], Positions(Render()).Select(p => p.X).Distinct().Order().ToList());
    }

    [Fact]
    public void Tiled_sprites_repeat_at_pixel_size_and_cut_the_last_tile()
    {
        var s = AddSprite("Tiles", _atlas, "red");
        s.Kind = SpriteKind.Tiled;
        // Three quads mean that two whole tiles and a part of a third fill the width of 20. The
        // area must equal 20 * 8 = 160, so the last tile neither spills over nor overlaps.
        s.Size = new Vector2(20, 8);
        var list = Render();
        Assert.Equal(3 * 4, list.VertexCount);
        Assert.Equal(160f, Area(list), 2);
    }

    /// <summary>
    /// The radial cases fall on multiples of 45 degrees, where the share of the angle equals the
    /// share of the square's area. For example, 0.125 of a full turn is a triangle with legs of 50,
    /// which is 1250 of 10000. At an angle such as 36 degrees the two shares would differ.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Horizontal, 0.25f, false, 0.25f)]
    [InlineData(FillDirection.Vertical, 0.6f, true, 0.6f)]
    [InlineData(FillDirection.Radial90, 0.5f, false, 0.5f)]
    [InlineData(FillDirection.Radial180, 0.5f, false, 0.5f)]
    [InlineData(FillDirection.Radial360, 0.25f, false, 0.25f)]
    [InlineData(FillDirection.Radial360, 0.125f, true, 0.125f)]
    [InlineData(FillDirection.Radial360, 0.75f, false, 0.75f)]
    [InlineData(FillDirection.Radial360, 1f, false, 1f)]
    [InlineData(FillDirection.Radial360, 0f, false, 0f)]
    public void Filled_sprites_cover_their_fill_amount_of_the_rectangle(FillDirection direction, float amount, bool invert, float covered)
    {
        var s = AddSprite("Fill", _atlas, "red");
        s.Kind = SpriteKind.Filled;
        s.FillDirection = direction;
        s.FillAmount = amount;
        s.Invert = invert;
        s.Size = new Vector2(100, 100);
        Assert.Equal(covered * 10000f, Area(Render()), 0);
    }

    /// <summary>
    /// A quarter turn from the top covers the upper right quadrant, so x and y are both at least 0.
    /// Inverted, the same amount covers the upper left one. The 0.001 margin absorbs rounding in
    /// the computed corners.
    /// </summary>
    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_the_top_and_inverted_the_other_way()
    {
        var s = AddSprite("Clock", _atlas, "red");
        s.Kind = SpriteKind.Filled;
        s.FillDirection = FillDirection.Radial360;
        s.FillAmount = 0.25f;
        s.Size = new Vector2(100, 100);
        Assert.All(Positions(Render()), p => Assert.True(p.X >= -0.001f && p.Y >= -0.001f));
        s.Invert = true;
        Assert.All(Positions(Render()), p => Assert.True(p.X <= 0.001f && p.Y >= -0.001f));
    }

    [Fact]
    public void The_atlas_builder_packs_pictures_without_overlap_and_copies_their_pixels()
    {
        var sprites = _atlas.SpriteNames.Select(n => _atlas.GetSprite(n)!).ToList();
        for (var i = 0; i < sprites.Count; i++)
        for (var j = i + 1; j < sprites.Count; j++)
        {
            var (a, b) = (sprites[i], sprites[j]);
            // Two rectangles are apart when one ends at or before the start of the other on either
            // axis. Shared edges are allowed, and starting j at i + 1 compares each pair once.
            var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
            Assert.True(apart, $"{a.Name} overlaps {b.Name}");
        }
        var red = _atlas.GetSprite("red")!;
        Assert.Equal(Color.Red, _atlas.Texture.GetPixel(red.X + 3, red.Y + 3));
        Assert.Equal(SpriteBorder.All(4), _atlas.GetSprite("frame")!.Border);
    }

    [Fact]
    public void Text_drawn_into_a_picture_becomes_an_atlas_sprite_with_its_outline()
    {
        var picture = TextPicture.Render("7级", new TextSettings { Size = 24, OutlineColor = Color.Black, OutlineWidth = 2 }, name: "rank7");
        Assert.NotNull(picture);
        // The index runs row by row: the remainder by the width is x and the quotient is y.
        var pixels = Enumerable.Range(0, picture.Width * picture.Height).Select(i => picture.GetPixel(i % picture.Width, i / picture.Width)).ToList();
        // Opaque bright pixels come from the glyph fill and opaque dark ones from the black
        // outline. Both must be present, while the corner stays transparent.
        Assert.Contains(pixels, c => c.A > 0.9f && c.R > 0.9f);
        Assert.Contains(pixels, c => c.A > 0.9f && c.R < 0.1f);
        Assert.Equal(Color.Clear, picture.GetPixel(0, 0));

        var atlas = new AtlasBuilder("Ranks").Add("rank7", picture).Build();
        var s = AddSprite("Rank", atlas, "rank7");
        s.MakePixelPerfect();
        Assert.Equal(new Vector2(picture.Width, picture.Height), s.Size);
        Assert.True(picture.Width > 30 && picture.Height > 20);
    }
}
