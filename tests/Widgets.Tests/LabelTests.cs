/*
 * Checks label layout and drawing: wrapping, the overflow modes, glyph resolution under scaling,
 * colour markup and outlines. NewLabel builds a label under the fixture's root, and a test then
 * reads its Layout and printed size or the draw list that Render returns. Glyphs are drawn as
 * quads of four vertices, so vertex counts tell how many pictures were drawn, and the distance
 * between vertices 0 and 2 gives a quad's width. Small tolerances allow for rounding to whole
 * units or pixels.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class LabelTests : WidgetFixture
{
    Label NewLabel(string text, LabelOverflow overflow, int width = 200, int height = 100)
    {
        var l = Add<Label>("Label");
        l.Size = new Vector2(width, height);
        l.Overflow = overflow;
        l.Text = text;
        return l;
    }

    /// <summary>
    /// ResizeHeight keeps the width at 200 and lets the height follow the text, rounded up to a
    /// whole unit so the last line is not cut.
    /// </summary>
    [Fact]
    public void A_long_chinese_text_wraps_at_the_width()
    {
        var l = NewLabel("这是一段很长的中文文字，用来检查标签在宽度处换行是否正确，每一行都不能超过宽度。", LabelOverflow.ResizeHeight);
        Assert.True(l.Layout!.Lines.Count >= 3);
        Assert.All(l.Layout.Lines, line => Assert.True(line.Width <= 200.5f, $"{line.Text} is {line.Width} units wide"));
        Assert.Equal((int)MathF.Ceiling(l.PrintedSize.Y), l.Height);
        Assert.Equal(200, l.Width);
    }

    [Fact]
    public void A_scaled_label_keeps_its_layout_and_draws_its_glyphs_at_the_screens_new_pixel_size()
    {
        // Returns the first glyph's width on screen and its width on the atlas page. Comparing
        // both tells a glyph made at a larger size from an old one merely stretched, whose page
        // width would not change.
        var l = NewLabel("伤害 -1234", LabelOverflow.ResizeFreely);
        static (float World, float Uv) FirstGlyph(DrawList list)
        {
            var v = list.Vertices;
            return (v[2].Position.X - v[0].Position.X, v[2].UV.X - v[0].UV.X);
        }
        var printed = l.PrintedSize;
        var before = FirstGlyph(Render());

        l.Transform.LocalScale = new Vector3(1.37f, 1.37f, 1);
        Render();
        var after = FirstGlyph(Render()); // the scale has held for a frame
        Assert.Equal(printed, l.PrintedSize);
        Assert.InRange(after.World / before.World, 1.3f, 1.45f); // within a pixel of the glyph's box
        // Made afresh at the larger size rather than stretched: its picture on the page grows with it.
        Assert.InRange(after.Uv / before.Uv, 1.25f, 1.5f);
    }

    [Fact]
    public void A_label_whose_scale_keeps_changing_draws_from_a_few_stepped_sizes_and_at_the_screens_size_once_it_holds()
    {
        var l = NewLabel("-1234", LabelOverflow.ResizeFreely);
        // A font of its own, built from the same faces, keeps glyphs made by other labels and
        // tests out of the OwnerCount checked below.
        l.Font = new Font(Font.Default!.Faces);
        float FirstGlyphPixels()
        {
            var v = Render().Vertices;
            return (v[2].Position.X - v[0].Position.X) * Root.PixelsPerUnit;
        }
        Render();
        // Doubling over a second passes some thirty pixel sizes; the glyphs are made at a handful of them.
        for (var frame = 1; frame <= 60; frame++)
        {
            l.Transform.LocalScale = new Vector3(1 + frame / 60f, 1 + frame / 60f, 1);
            var pixels = FirstGlyphPixels();
            Assert.True(pixels > 0);
        }
        // Sixty different scales were drawn, so a count of at most 11 shows that the sizes are
        // stepped rather than made for each frame.
        Assert.InRange(l.Font.Atlas.OwnerCount, 2, 11);

        // Once the scale stands still the glyph is remade at the exact screen size: its quad
        // covers a whole number of pixels, and the next render leaves it unchanged.
        var held = FirstGlyphPixels();
        Assert.Equal(MathF.Round(held), held, 2);
        Assert.Equal(held, FirstGlyphPixels());
    }

    [Fact]
    public void Colour_markup_draws_one_red_glyph_and_no_brackets_unless_switched_off()
    {
        var l = NewLabel("[ff0000]红[-]", LabelOverflow.ResizeFreely);
        var list = Render();
        // Four vertices are a single quad, so neither the brackets nor the colour code were drawn.
        Assert.Equal(4, list.VertexCount);
        Assert.All(list.Vertices.ToArray(), v => Assert.Equal(Color.Red, v.Color));
        Assert.Equal("红", l.PlainText);
        // The glyph was made at screen resolution: its quad covers a whole number of screen pixels.
        var pixels = (list.Vertices[2].Position.X - list.Vertices[0].Position.X) * Root.PixelsPerUnit;
        Assert.Equal(MathF.Round(pixels), pixels, 2);

        l.SupportMarkup = false;
        Assert.Equal("[ff0000]红[-]", l.Layout!.Lines[0].Text);
        // With markup off the text has 12 characters, which makes 48 vertices if each is drawn.
        // The bound of 32 leaves room for characters that make no quad.
        Assert.True(Render().VertexCount > 4 * 8);
    }

    /// <summary>
    /// The label's colour multiplies that of each run: green times half-transparent white is green
    /// at alpha 0.5. Distinct keeps the order of first appearance, so A's colour comes before B's.
    /// </summary>
    [Fact]
    public void The_label_colour_and_alpha_tint_the_markup_colours()
    {
        var l = NewLabel("[00ff00]A[-]B", LabelOverflow.ResizeFreely);
        l.Color = new Color(1, 1, 1, 0.5f);
        var colors = Render().Vertices.ToArray().Select(v => v.Color).Distinct().ToList();
        Assert.Equal([new Color(0, 1, 0, 0.5f), new Color(1, 1, 1, 0.5f)], colors);
    }

    /// <summary>
    /// Only the font size gives way in this mode. The box stays at 120 by 40, and the half unit in
    /// the checks allows for rounding.
    /// </summary>
    [Fact]
    public void Shrink_makes_the_font_smaller_until_the_text_fits_its_box()
    {
        var l = NewLabel("A text that is far too long to fit into this small box at its size", LabelOverflow.ShrinkContent, 120, 40);
        Assert.True(l.PrintedFontSize < l.FontSize);
        Assert.True(l.PrintedSize.X <= 120.5f && l.PrintedSize.Y <= 40.5f, $"printed {l.PrintedSize}");
        Assert.Equal(new Vector2(120, 40), l.Size);
    }

    /// <summary>
    /// Clamping does not drop lines from the layout, which still has more than two. The clip
    /// rectangle on the draw batch hides what goes beyond the height of 60.
    /// </summary>
    [Fact]
    public void Clamp_draws_only_the_lines_that_fit_and_resize_freely_takes_the_text_size()
    {
        var l = NewLabel("one two three four five six seven eight nine ten", LabelOverflow.ClampContent, 80, 60);
        Render();
        Assert.True(l.Layout!.Lines.Count > 2);
        var clip = Host.DrawList.Batches[0].Clip;
        Assert.NotNull(clip);
        Assert.True(clip.Value.Height <= 60.5f);

        l.Overflow = LabelOverflow.ResizeFreely;
        Assert.Single(l.Layout!.Lines);
        // The 0.01 keeps a tiny floating point excess from rounding the expected width up by a
        // whole unit.
        Assert.Equal((int)MathF.Ceiling(l.PrintedSize.X - 0.01f), l.Width);
    }

    /// <summary>
    /// Colours nest: [-] ends the innermost one and returns to the colour around it, so d is red
    /// again after c was blue. Brackets that hold no colour code stay in the text, while a [-] with
    /// nothing to close is dropped. An empty hex stands for a run without a colour of its own.
    /// </summary>
    [Theory]
    [InlineData("[00ff00]ok[-]", new[] { "ok" }, new[] { "00ff00" })]
    [InlineData("a[ff0000]b[0000ff]c[-]d[-]e", new[] { "a", "b", "c", "d", "e" }, new[] { "", "ff0000", "0000ff", "ff0000", "" })]
    [InlineData("[b]x[zz]", new[] { "[b]x[zz]" }, new[] { "" })]
    [InlineData("[-]stray", new[] { "stray" }, new[] { "" })]
    public void Markup_splits_a_text_into_coloured_runs(string text, string[] parts, string[] hexes)
    {
        var runs = TextMarkup.Parse(text);
        Assert.Equal(parts, runs.Select(r => r.Text));
        Assert.Equal(hexes, runs.Select(r => r.Color?.ToHex() ?? ""));
        Assert.Equal("[00ff00]text[-]", TextMarkup.Colorize("text", Color.Green));
    }

    /// <summary>
    /// The box of 10 by 10 would force shrinking or wrapping, so a width above 40 shows that the
    /// size comes from the text alone.
    /// </summary>
    [Fact]
    public void Pixel_perfect_takes_the_unwrapped_text_size()
    {
        var l = NewLabel("Hello", LabelOverflow.ShrinkContent, 10, 10);
        l.MakePixelPerfect();
        Assert.Equal(l.Size, l.NaturalSize);
        Assert.True(l.Width > 40);
    }
    /// <summary>
    /// An opaque outline a whole number of pixels wide is one picture under each glyph, where an outline seen through
    /// (a hair short of opaque here) is the glyph moved in each of eight directions: both look alike, to 3 levels of
    /// 255 in a channel (each blend of the eight rounds once more).
    /// </summary>
    [Theory]
    [InlineData(1f, 11)]
    [InlineData(2f, 30)]
    public void An_opaque_outline_draws_one_picture_a_glyph_and_looks_as_its_eight_moved_copies(float width, int size)
    {
        const string text = "12646/13240 格挡";
        var opaque = new TextSettings { Size = size, OutlineColor = Color.Black, OutlineWidth = width };
        var seenThrough = opaque with { OutlineColor = Color.Black.WithAlpha(0.9999f) };
        var font = Font.Default!;
        // The count comes from the layout and not from the string's length, so the space in the
        // text is counted just as the layout counts it.
        var glyphs = font.Layout(text, opaque).Glyphs.Count;
        // Each glyph has four vertices per quad. An opaque outline needs two quads, the glyph and
        // one outline picture, while a see-through one needs nine, the glyph and eight moved
        // copies.
        Assert.Equal(glyphs * 2 * 4, Quads(opaque).VertexCount);
        Assert.Equal(glyphs * 9 * 4, Quads(seenThrough).VertexCount);

        var (one, eight) = (TextPicture.Render(text, opaque)!, TextPicture.Render(text, seenThrough)!);
        // Equal sizes are required first, because the loop reads both pictures at the same
        // coordinates.
        Assert.Equal((eight.Width, eight.Height), (one.Width, one.Height));
        var worst = 0f;
        for (var y = 0; y < one.Height; y++)
        for (var x = 0; x < one.Width; x++)
        {
            var (a, b) = (one.GetPixel(x, y), eight.GetPixel(x, y));
            // Colours are multiplied by their alpha before comparing, so a difference in colour
            // counts only as far as the pixel is visible.
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(a.A - b.A), MathF.Max(MathF.Abs(a.R * a.A - b.R * b.A), MathF.Abs(a.G * a.A - b.G * b.A))));
        }
        Assert.True(worst <= 3 / 255f, $"a pixel {worst * 255:0.0} levels off");

        // Draws the text straight from the font into an empty list, without a label, so that the
        // vertex count covers this text alone.
        DrawList Quads(TextSettings settings)
        {
            var list = new DrawList();
            list.BeginCamera("cam", Matrix4x4.Identity, new RectF(0, 0, 1280, 720), null);
            font.Layout(text, settings).Draw(list, Matrix4x4.Identity, Color.White);
            return list;
        }
    }
}
