using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TextTests
{
    static readonly Font Shipped = Font.LoadShipped(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"))
        ?? throw new InvalidOperationException("shipped fonts missing from the test output");

    static readonly TextSettings Size24 = new() { Size = 24 };

    static float Width(string text) => Shipped.Measure(text, Size24).X;

    static DrawList Drawn(TextLayout layout, Matrix4x4 world, Color tint)
    {
        var list = new DrawList();
        list.BeginCamera("cam", Matrix4x4.Identity, new RectF(0, 0, 1280, 720), null);
        layout.Draw(list, world, tint);
        return list;
    }

    [Theory]
    [InlineData("Mirel — start")]
    [InlineData("欢迎来到游戏")]
    [InlineData("Lv.5 战斗力 1200")]
    public void A_line_measures_one_line_high_and_as_wide_as_its_drawn_glyphs(string text)
    {
        var layout = Shipped.Layout(text, Size24);
        Assert.Equal(Shipped.LineHeight(24), layout.Size.Y, 3);

        var list = Drawn(layout, Matrix4x4.Identity, Color.White);
        var xs = list.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        var ys = list.Vertices.ToArray().Select(v => v.Position.Y).ToArray();
        // Ink may overhang the advance box by a pixel or two, never by a glyph.
        Assert.InRange(xs.Min(), -2f, 3f);
        Assert.InRange(xs.Max(), layout.Size.X - 4f, layout.Size.X + 2f);
        Assert.InRange(ys.Max(), -layout.Size.Y, 1f);
        Assert.InRange(ys.Min(), -layout.Size.Y - 1f, 0f);
    }

    [Fact]
    public void Measurement_scales_with_size_kerns_latin_pairs_and_keeps_ideographs_full_width()
    {
        var big = Shipped.Measure("Hello", new TextSettings { Size = 48 }).X;
        Assert.Equal(2f * Width("Hello"), big, 0);
        Assert.True(Width("AV") < Width("A") + Width("V"), "A and V should kern closer");
        Assert.Equal(6f * Width("欢"), Width("欢迎来到游戏"), 2);
        Assert.Equal(Width("欢"), Width("戏"), 2);
        Assert.True(Width("欢") > Width("a"));
        Assert.Equal(Vector2.Zero, Shipped.Measure("", Size24));
    }

    [Theory]
    [InlineData("ab cd ab cd", "ab cd", new[] { "ab cd", "ab cd" })]
    [InlineData("ab  cd ab", "ab", new[] { "ab", "cd", "ab" })]
    [InlineData("欢迎来到游戏", "欢迎来到", new[] { "欢迎来到", "游戏" })]
    [InlineData("打败Boss获得奖励", "打败Boss获", new[] { "打败Boss获", "得奖励" })]
    [InlineData("这一战，胜利属于我们！", "这一战，胜利属于我们", new[] { "这一战，胜利属于我", "们！" })]
    [InlineData("这一战，胜利", "这一战", new[] { "这一", "战，胜", "利" })]
    [InlineData("abcdefghij", "abcd", new[] { "abcd", "efgh", "ij" })]
    [InlineData("one\ntwo three", "two three", new[] { "one", "two three" })]
    public void Lines_wrap_at_spaces_for_latin_and_between_any_characters_for_chinese_but_never_before_closing_punctuation(string text, string fits, string[] lines)
    {
        var settings = Size24 with { MaxWidth = Width(fits) + 1f };
        var layout = Shipped.Layout(text, settings);
        Assert.Equal(lines, layout.Lines.Select(l => l.Text));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= settings.MaxWidth, $"'{l.Text}' is wider than the width"));
        Assert.Equal(lines.Length * Shipped.LineHeight(24), layout.Size.Y, 2);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Lines_align_within_the_width(TextAlignment alignment, float share)
    {
        var layout = Shipped.Layout("a\nwide line", Size24 with { MaxWidth = 400, Alignment = alignment, LineSpacing = 6 });
        var first = layout.Glyphs.First();
        var second = layout.Glyphs.First(g => g.Pen.Y < first.Pen.Y);
        Assert.Equal((400 - layout.Lines[0].Width) * share, first.Pen.X, 2);
        Assert.Equal((400 - layout.Lines[1].Width) * share, second.Pen.X, 2);
        Assert.Equal(Shipped.LineHeight(24) + 6, first.Pen.Y - second.Pen.Y, 2);
    }

    [Fact]
    public void Each_character_comes_from_the_first_face_that_has_it()
    {
        var layout = Shipped.Layout("A欢B", Size24);
        Assert.Equal([0, 1, 0], layout.Glyphs.Select(g => g.Face));
        Assert.All(layout.Glyphs, g => Assert.NotEqual(0, g.GlyphIndex));
    }

    [Fact]
    public void A_character_no_face_has_draws_a_visible_placeholder_and_warns_once()
    {
        const string missing = "\u0378";
        Assert.False(Shipped.HasGlyph(0x0378));
        using var log = new CapturingLogSink();
        var layout = Shipped.Layout(missing + "x" + missing, Size24);

        var list = Drawn(layout, Matrix4x4.Identity, Color.White);
        Assert.Equal(3 * 6, list.IndexCount);
        Assert.Equal(layout.Glyphs[0].GlyphIndex, layout.Glyphs[2].GlyphIndex);
        Assert.Single(log.Lines, l => l.Contains("U+0378"));
    }

    [Fact]
    public void Common_chinese_text_never_needs_the_placeholder()
    {
        using var log = new CapturingLogSink();
        Shipped.Layout("欢迎来到游戏！确定取消，背包已满。“战斗”、【商店】（１２３）", Size24);
        Assert.DoesNotContain(log.Lines, l => l.Contains("placeholder"));
    }

    [Fact]
    public void Drawing_puts_shadow_then_outline_under_the_glyphs_in_each_runs_colour()
    {
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var settings = Size24 with { OutlineColor = Color.Black, ShadowColor = new Color(0, 0, 0, 0.5f) };
        var layout = Shipped.Layout([new TextRun("ab", red), new TextRun("欢", blue), new TextRun("c")], settings);

        var list = Drawn(layout, Matrix4x4.CreateTranslation(100, 200, 0), new Color(1, 1, 1, 0.5f));

        // Per glyph quad: one shadow, eight outline copies, one fill.
        Assert.Equal(4 * 10 * 4, list.VertexCount);
        var colors = list.Vertices.ToArray().Where((_, i) => i % 4 == 0).Select(v => v.Color).ToArray();
        Assert.All(colors[..4], c => Assert.Equal(new Color(0, 0, 0, 0.25f), c));
        Assert.All(colors[4..36], c => Assert.Equal(new Color(0, 0, 0, 0.5f), c));
        Assert.Equal([red.WithAlpha(0.5f), red.WithAlpha(0.5f), blue.WithAlpha(0.5f), Color.White.WithAlpha(0.5f)], colors[36..]);
        Assert.All(list.Vertices.ToArray(), v => Assert.InRange(v.Position.X, 95f, 100f + layout.Size.X + 5f));
    }

    [Fact]
    public void The_atlas_packs_without_overlap_up_to_its_page_bound_marks_only_what_changed_and_reuses_released_shelves()
    {
        var atlas = new GlyphAtlas(pageSize: 64, maxPages: 2);
        var placed = new List<(Texture Page, RectF Uv, byte Mark)>();
        for (var i = 0; i < 60; i++)
        {
            var w = 3 + i % 7;
            var h = 4 + i % 5;
            var mark = (byte)(i + 1);
            var coverage = Enumerable.Repeat(mark, w * h).ToArray();
            Assert.True(atlas.TryAdd(coverage, w, h, owner: i % 2, out var page, out var uv));
            placed.Add((page, uv, mark));
        }
        Assert.Equal(2, atlas.Pages.Count);
        foreach (var (page, uv, mark) in placed)
        {
            Assert.False(placed.Any(o => o.Page == page && o.Mark != mark && o.Uv.Overlaps(uv)), $"glyph {mark} overlaps another");
            var x = (int)MathF.Round(uv.X * 64);
            var y = (int)MathF.Round(uv.Y * 64);
            Assert.Equal(mark, page.Pixels[(y * 64 + x) * 4 + 3]);
        }
        Assert.False(atlas.TryAdd(new byte[100 * 100], 100, 100, 0, out _, out _));

        // Full: nothing more fits until an owner lets its shelves go.
        var big = Enumerable.Repeat((byte)200, 30 * 8).ToArray();
        while (atlas.TryAdd(big, 30, 8, 2, out _, out _)) { }
        var pageOne = atlas.Pages[0];
        pageOne.TakeChanges(pageOne.Version);
        atlas.Release(1);
        Assert.Null(pageOne.TakeChanges(-1)); // a copy of another version takes the whole page
        Assert.True(atlas.TryAdd(big, 30, 8, 2, out var reused, out var at));
        var changed = reused.TakeChanges(reused.Version - 1);
        Assert.Equal(((int)MathF.Round(at.X * 64), (int)MathF.Round(at.Y * 64), 30, 8), changed);
    }

    [Theory]
    [InlineData(64)]
    [InlineData(5)]
    public void A_new_page_is_white_with_the_coverage_in_alpha_only(int pageSize)
    {
        var atlas = new GlyphAtlas(pageSize);

        Assert.True(atlas.TryAdd([200], 1, 1, owner: 0, out var page, out var uv));

        var glyph = ((int)MathF.Round(uv.Y * pageSize) * pageSize + (int)MathF.Round(uv.X * pageSize)) * 4;
        for (var i = 0; i < page.Pixels.Length; i += 4)
            Assert.Equal(new byte[] { 255, 255, 255, (byte)(i == glyph ? 200 : 0) }, page.Pixels[i..(i + 4)]);
    }

    [Fact]
    public void Glyphs_of_one_size_a_few_rows_apart_in_height_share_a_shelf()
    {
        var atlas = new GlyphAtlas(pageSize: 256, maxPages: 1);
        var rows = new[] { 82, 85, 80, 83 }.Select(h =>
        {
            Assert.True(atlas.TryAdd(new byte[30 * h], 30, h, owner: 109, out _, out var uv));
            return uv.Y;
        });
        Assert.Single(rows.Distinct());
    }

    [Fact]
    public void A_full_glyph_atlas_gives_up_the_size_used_longest_ago_and_remakes_it_when_asked()
    {
        var font = new Font(Shipped.Faces, new GlyphAtlas(pageSize: 128, maxPages: 1));
        const string text = "欢迎来到游戏";
        foreach (var size in new[] { 20, 22, 24, 26, 28, 20 })
        {
            var list = Drawn(font.Layout(text, new TextSettings { Size = size }), Matrix4x4.Identity, Color.White);
            Assert.Equal(text.Length * 6, list.IndexCount);
        }
        Assert.Single(font.Atlas.Pages);
        Assert.True(font.Atlas.OwnerCount < 5, $"{font.Atlas.OwnerCount} sizes kept: some were given up to make room");
    }

    [Fact]
    public void Text_prepared_at_a_pixel_size_draws_at_that_size_without_making_a_glyph()
    {
        var font = new Font(Shipped.Faces);
        const string text = "版本号: 1.0 进入游戏";
        font.Prepare(text, 27);
        var page = Assert.Single(font.Atlas.Pages);
        var version = page.Version;
        // Laid out at 24 units and drawn 1.125 screen pixels a unit, as a label is on a 1280x720 window.
        var list = new DrawList();
        list.BeginCamera("cam", Matrix4x4.Identity, new RectF(0, 0, 1280, 720), null);
        font.Layout(text, Size24).Draw(list, Matrix4x4.Identity, Color.White, 27f / 24);
        Assert.Equal(text.Count(c => c != ' ') * 6, list.IndexCount);
        Assert.Equal(version, page.Version);
    }

    [Fact]
    public void Glyphs_made_one_after_another_land_on_their_page_as_their_face_rasterises_them()
    {
        // A large glyph first, so the smaller ones after it are made in a buffer longer than they need.
        var font = new Font(Shipped.Faces);
        foreach (var (character, size) in new[] { ('W', 120), ('i', 18), ('欢', 40), ('.', 12) })
        {
            var (face, index) = font.Resolve(character);
            var glyph = font.GetGlyph(face, index, size);
            var f = font.Faces[face];
            var expected = f.Rasterize(index, f.ScaleFor(size), out _, out _, out var w, out var h);
            Assert.Equal((w, h), (glyph.Width, glyph.Height));
            var page = glyph.Page!;
            var (x, y) = ((int)MathF.Round(glyph.UV.X * page.Width), (int)MathF.Round(glyph.UV.Y * page.Height));
            for (var row = 0; row < h; row++)
            for (var col = 0; col < w; col++)
                Assert.Equal(expected[row * w + col], page.Pixels[((y + row) * page.Width + x + col) * 4 + 3]);
        }
    }

    [Fact]
    public void A_missing_or_broken_font_file_is_an_error_naming_the_file()
    {
        using var dir = new TempFolder();
        var missing = dir.File("Missing.ttf");
        var broken = dir.File("Broken.ttf");
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", Font.ShippedFaces[0]));
        File.WriteAllBytes(broken, shipped[..(shipped.Length / 2)]);
        var text = dir.File("Text.ttf");
        File.WriteAllText(text, "not a font at all, just some text");
        var empty = dir.File("Empty.ttf");
        File.WriteAllBytes(empty, []);
        // Whole, but without the table that says how many glyphs there are: the rasteriser would guess.
        var noMaxp = dir.File("NoMaxp.ttf");
        var renamed = shipped.ToArray();
        var tables = renamed.AsSpan(12, 16 * System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(shipped.AsSpan(4)));
        var maxp = tables.IndexOf("maxp"u8);
        Assert.Equal(0, maxp % 16);
        "lost"u8.CopyTo(tables[maxp..]);
        File.WriteAllBytes(noMaxp, renamed);
        using var log = new CapturingLogSink();

        foreach (var path in (string[])[missing, broken, text, empty, noMaxp])
        {
            Assert.Null(Font.Load([path]));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(path));
        }
    }

    [Fact]
    public void A_text_renderer_draws_its_text_centred_on_its_object()
    {
        using var host = new HeadlessHost();
        new SceneObject("Camera").AddComponent<Camera>();
        var text = new SceneObject("Title").AddComponent<TextRenderer>();
        text.Font = Shipped;
        text.Text = "Mirel";
        text.Transform.LocalPosition = new Vector3(10, 20, 0);

        var list = host.Render();
        var xs = list.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        var ys = list.Vertices.ToArray().Select(v => v.Position.Y).ToArray();
        Assert.Equal(10f, (xs.Min() + xs.Max()) / 2f, 0);
        Assert.InRange((ys.Min() + ys.Max()) / 2f, 20f - 4f, 20f + 4f);
    }

    [Fact]
    public void A_default_font_missing_from_one_streaming_folder_is_read_from_the_next()
    {
        var before = Font.Default;
        using var fontless = new TempFolder();
        using var log = new CapturingLogSink();
        try
        {
            Font.Default = null;
            DataPaths.Override(streamingAssets: fontless.Path);
            Assert.Null(Font.Default);
            Assert.Null(Font.Default);
            Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

            DataPaths.Override(streamingAssets: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
            Assert.NotNull(Font.Default);
        }
        finally
        {
            DataPaths.Reset();
            Font.Default = before;
        }
    }

    [Fact]
    public async Task Threads_asking_for_the_default_while_it_is_read_ahead_all_get_it()
    {
        var before = Font.Default;
        try
        {
            // Eight rounds: the window is the read-ahead's few milliseconds, in which one asker waits for the read.
            for (var round = 0; round < 8; round++)
            {
                Font.Default = null;
                DataPaths.Override(streamingAssets: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
                Font.LoadDefaultAhead();
                using var start = new Barrier(4);
                var askers = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
                {
                    start.SignalAndWait();
                    return Font.Default;
                })).ToArray();
                var fonts = await Task.WhenAll(askers);
                Assert.All(fonts, Assert.NotNull);
                Assert.Single(fonts.Distinct());
            }
        }
        finally
        {
            DataPaths.Reset();
            Font.Default = before;
        }
    }
}
