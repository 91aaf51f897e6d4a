namespace Engine.MonoGame.Tests;

/// <summary>
/// Pictures reach the GPU premultiplied, whatever mix of clear, opaque and partly clear pixels they hold, and wherever a
/// changed part of them lies, whole or sent ahead a slice at a time; a decoded picture's pixels are let go once it is there.
/// </summary>
[Collection(GraphicsThread.Collection)]
public sealed class GpuTexturesTests
{
    readonly GraphicsThread _graphics;

    public GpuTexturesTests(GraphicsThread graphics) => _graphics = graphics;

    static uint Rgba(uint r, uint g, uint b, uint a) => r | g << 8 | b << 16 | a << 24;

    // Each byte times the alpha over 255, to the nearest.
    static uint Expected(uint p)
    {
        var a = p >> 24;
        uint Times(int shift) => ((p >> shift & 0xFF) * a + 127) / 255;
        return Times(0) | Times(8) << 8 | Times(16) << 16 | a << 24;
    }

    [Theory]
    // Runs of four alike (passed over whole), a run broken by one partly clear pixel, and tails shorter than four.
    [InlineData("OOOO CCCC", 0)]
    [InlineData("OOOC OCOO", 0)]
    [InlineData("OOHO CCCC OO", 0)]
    [InlineData("HHHH H", 0)]
    [InlineData("COC", 0)]
    [InlineData("OOOO OOOO", 3)]
    public void Every_pixel_comes_out_times_its_alpha(string kinds, int offset)
    {
        var random = new Random(kinds.Length * 31 + offset);
        var pixels = kinds.Where(k => k != ' ').Select(k => k switch
        {
            'O' => Rgba((uint)random.Next(256), (uint)random.Next(256), (uint)random.Next(256), 255),
            // A clear pixel may still carry a colour: it must not reach the screen.
            'C' => Rgba((uint)random.Next(256), (uint)random.Next(256), (uint)random.Next(256), 0),
            _ => Rgba((uint)random.Next(256), (uint)random.Next(256), (uint)random.Next(256), (uint)random.Next(1, 255)),
        }).ToArray();
        // The row may start anywhere in the picture, as a glyph page's changed rectangle does.
        var source = new uint[offset + pixels.Length];
        pixels.CopyTo(source, offset);
        var into = new uint[pixels.Length];

        GpuTextures.Premultiply(source.AsSpan(offset), into);

        Assert.Equal(pixels.Select(Expected), into);
    }

    [Fact]
    public void Every_colour_byte_at_every_alpha_comes_out_rounded_to_the_nearest()
    {
        // Four pixels alike in alpha make no run the loop passes over, except at the two ends of the alpha's range.
        var pixels = new uint[256 * 256];
        for (uint c = 0; c < 256; c++)
            for (uint a = 0; a < 256; a++) pixels[a * 256 + c] = Rgba(c, 255 - c, c ^ 0x5A, a);
        var into = new uint[pixels.Length];

        GpuTextures.Premultiply(pixels, into);

        Assert.Equal(pixels.Select(Expected), into);
    }

    [Fact]
    public void A_picture_sent_in_several_bands_and_a_changed_part_of_it_reach_the_gpu_where_they_lie()
    {
        // 75,000 pixels, and a changed part of 67,200: each goes in two bands.
        var picture = new Texture(300, 250, "bands");
        Paint(picture, 0, 0, 300, 250, seed: 1);

        _graphics.Run(device =>
        {
            using var textures = new GpuTextures(device);
            var gpu = textures.Get(picture);
            Assert.Equal(Premultiplied(picture), Read(gpu));

            Paint(picture, 10, 5, 280, 240, seed: 2);
            picture.MarkChanged(10, 5, 280, 240);
            Assert.Same(gpu, textures.Get(picture));
            Assert.Equal(Premultiplied(picture), Read(gpu));
        });
    }

    [Fact]
    public void Only_a_small_copy_sent_all_in_one_colour_counts_as_one_colour_and_a_change_of_a_pixel_ends_it()
    {
        var veil = TextureFactory.Solid(new Color(0.05f, 0.05f, 0.08f, 0.6f), 4, "veil");
        var large = TextureFactory.Solid(Color.White, 65, "large");
        var spotted = TextureFactory.Solid(Color.White, 8, "spotted");
        spotted.SetPixel(7, 7, Color.FromBytes(255, 255, 254, 255));
        spotted.MarkChanged();
        // A decoded fill lets its pixels go once sent; what it was stays known.
        var decoded = Texture.Decode(TextureFactory.Solid(Color.Black, 16, "fill").EncodePng(), "decoded")!;

        _graphics.Run(device =>
        {
            using var textures = new GpuTextures(device);
            Assert.False(textures.IsOneColour(veil));
            foreach (var texture in (Texture[])[veil, large, spotted, decoded]) textures.Get(texture);
            Assert.Equal([true, false, false, true], new[] { veil, large, spotted, decoded }.Select(textures.IsOneColour));

            // Changed and not yet sent, then sent in part: the copy is what counts.
            veil.SetPixel(1, 2, Color.Red);
            veil.MarkChanged(1, 2, 1, 1);
            Assert.False(textures.IsOneColour(veil));
            textures.Get(veil);
            Assert.False(textures.IsOneColour(veil));
            veil.SetPixel(1, 2, veil.GetPixel(0, 0));
            veil.MarkChanged(1, 2, 1, 1);
            textures.Get(veil);
            Assert.True(textures.IsOneColour(veil));
        });
    }

    [Fact]
    public void A_decoded_picture_lets_its_pixels_go_once_uploaded_and_an_edited_one_keeps_its_edits()
    {
        var drawn = new Texture(64, 48, "drawn");
        Paint(drawn, 0, 0, 64, 48, seed: 3);
        var original = (byte[])drawn.Pixels.Clone();
        var (decoded, edited) = (Texture.Decode(drawn.EncodePng(), "decoded")!, Texture.Decode(drawn.EncodePng(), "edited")!);
        edited.SetPixel(5, 7, Color.FromBytes(1, 2, 3, 255));
        edited.MarkChanged(5, 7, 1, 1);
        var editedPixels = (byte[])edited.Pixels.Clone();

        _graphics.Run(device =>
        {
            using var textures = new GpuTextures(device);
            var gpu = textures.Get(decoded);
            Assert.Equal(Premultiplied(drawn), Read(gpu));
            // Read again, the pixels are decoded anew from the picture's file, as they were.
            var before = Texture.PixelsDecodedOnThisThread;
            Assert.Equal(original, decoded.Pixels);
            Assert.Equal(64 * 48, Texture.PixelsDecodedOnThisThread - before);

            var editedGpu = textures.Get(edited);
            before = Texture.PixelsDecodedOnThisThread;
            Assert.Equal(editedPixels, edited.Pixels);
            Assert.Equal(0, Texture.PixelsDecodedOnThisThread - before);
            Assert.Equal(Premultiplied(edited), Read(editedGpu));
        });
    }

    [Fact]
    public void A_picture_sent_ahead_goes_up_a_slice_of_rows_at_a_time_and_a_draw_before_its_end_sends_the_rest()
    {
        // 300 by 250 with 30,000 pixels a slice: 100 rows, 100 and the last 50.
        var drawn = new Texture(300, 250, "drawn");
        Paint(drawn, 0, 0, 300, 250, seed: 4);
        var (ahead, drawnEarly) = (Texture.Decode(drawn.EncodePng(), "ahead")!, Texture.Decode(drawn.EncodePng(), "drawn early")!);
        var changed = new Texture(300, 250, "changed");
        Paint(changed, 0, 0, 300, 250, seed: 5);

        _graphics.Run(device =>
        {
            using var textures = new GpuTextures(device);
            long Slice(Texture picture, bool done, long pixels = 30_000)
            {
                Assert.Equal(done, textures.SendAhead(picture, ref pixels));
                return pixels;
            }
            // Its pixels are held from slice to slice, not decoded again for each.
            var before = Texture.PixelsDecodedOnThisThread;
            Assert.Equal(0, Slice(ahead, done: false));
            Assert.Equal(0, Slice(ahead, done: false));
            Assert.Equal(15_000, Slice(ahead, done: true));
            Assert.Equal(Premultiplied(drawn), Read(textures.Get(ahead)));
            Assert.Equal(0, Texture.PixelsDecodedOnThisThread - before);
            // Once all there, its pixels are let go: read again, they are decoded anew.
            _ = ahead.Pixels;
            Assert.Equal(300 * 250, Texture.PixelsDecodedOnThisThread - before);

            Slice(drawnEarly, done: false);
            Assert.Equal(Premultiplied(drawn), Read(textures.Get(drawnEarly)));
            Assert.Equal(30_000, Slice(drawnEarly, done: true));

            // Changed between two slices, the picture goes up again from its top, as it is now.
            Slice(changed, done: false);
            Paint(changed, 0, 0, 300, 250, seed: 6);
            changed.MarkChanged();
            Slice(changed, done: true, pixels: 1_000_000);
            Assert.Equal(Premultiplied(changed), Read(textures.Get(changed)));
        });
    }

    [Fact]
    public void A_picture_made_or_sent_between_two_draws_of_another_leaves_the_second_draw_its_own_picture()
    {
        var (red, green, blue) = (Filled(255, 0, 0), Filled(0, 255, 0), Filled(0, 0, 255));

        var drawn = _graphics.Run(device =>
        {
            using var textures = new GpuTextures(device);
            using var target = new Microsoft.Xna.Framework.Graphics.RenderTarget2D(device, 3, 1);
            using var effect = new Microsoft.Xna.Framework.Graphics.BasicEffect(device) { TextureEnabled = true };
            var redOnGpu = textures.Get(red);
            textures.Get(green);
            // One target through the three draws, as a frame draws into its window: switching targets binds anew.
            device.SetRenderTarget(target);
            void DrawRedAt(int x)
            {
                device.Viewport = new Microsoft.Xna.Framework.Graphics.Viewport(x, 0, 1, 1);
                effect.Texture = redOnGpu;
                effect.CurrentTechnique.Passes[0].Apply();
                device.DrawUserPrimitives(Microsoft.Xna.Framework.Graphics.PrimitiveType.TriangleStrip, Quad, 0, 2);
            }
            // Red drawn, then a new picture made, then a changed one sent, red drawn after each.
            DrawRedAt(0);
            textures.Get(blue);
            DrawRedAt(1);
            Paint(green, 0, 0, 4, 4, seed: 7);
            green.MarkChanged();
            textures.Get(green);
            DrawRedAt(2);
            device.SetRenderTarget(null);
            var pixels = new uint[3];
            target.GetData(pixels);
            return pixels;
        });

        Assert.Equal([0xFF0000FFu, 0xFF0000FFu, 0xFF0000FFu], drawn);
    }

    [Fact]
    public void A_render_target_takes_blue_first_storage_and_a_picture_drawn_into_it_and_laid_on_the_window_keeps_its_colours()
    {
        var (picture, target, windowPixels) = _graphics.Run(device =>
        {
            using var textures = new GpuTextures(device);
            var two = new Texture(2, 1, "two");
            two.SetPixel(0, 0, Color.FromBytes(255, 0, 0, 255));
            two.SetPixel(1, 0, Color.FromBytes(0, 64, 255, 128));
            var onGpu = textures.Get(two);
            using var kept = new Microsoft.Xna.Framework.Graphics.RenderTarget2D(device, 2, 1);
            var given = BgraStorage.Give(kept);
            using var effect = new Microsoft.Xna.Framework.Graphics.BasicEffect(device) { TextureEnabled = true };
            device.SetRenderTarget(kept);
            device.BlendState = Microsoft.Xna.Framework.Graphics.BlendState.Opaque;
            device.SamplerStates[0] = Microsoft.Xna.Framework.Graphics.SamplerState.PointClamp;
            device.Viewport = new Microsoft.Xna.Framework.Graphics.Viewport(0, 0, 2, 1);
            effect.Texture = onGpu;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserPrimitives(Microsoft.Xna.Framework.Graphics.PrimitiveType.TriangleStrip, Quad, 0, 2);
            device.SetRenderTarget(null);
            // And from the render target onto the window's back buffer, as a kept picture is laid.
            device.Viewport = new Microsoft.Xna.Framework.Graphics.Viewport(0, 0, 2, 1);
            effect.Texture = kept;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserPrimitives(Microsoft.Xna.Framework.Graphics.PrimitiveType.TriangleStrip, Quad, 0, 2);
            var window = new uint[2];
            device.GetBackBufferData(new Microsoft.Xna.Framework.Rectangle(0, 0, 2, 1), window, 0, 2);
            return (Read(onGpu), given ? Read(kept) : [], window);
        });

        uint[] expected = [Rgba(255, 0, 0, 255), Rgba(0, 32, 128, 128)];
        Assert.Equal(expected, picture);
        Assert.Equal(expected, target);
        // The window may keep no alpha of its own.
        Assert.Equal(expected.Select(p => p & 0xFFFFFF), windowPixels.Select(p => p & 0xFFFFFF));
    }

    static readonly Microsoft.Xna.Framework.Graphics.VertexPositionTexture[] Quad =
    [
        new(new(-1, -1, 0), new(0, 1)), new(new(-1, 1, 0), new(0, 0)),
        new(new(1, -1, 0), new(1, 1)), new(new(1, 1, 0), new(1, 0)),
    ];

    static Texture Filled(byte r, byte g, byte b)
    {
        var picture = new Texture(4, 4, "filled");
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) picture.SetPixel(x, y, Color.FromBytes(r, g, b, 255));
        return picture;
    }

    static void Paint(Texture picture, int left, int top, int width, int height, int seed)
    {
        var random = new Random(seed);
        byte[] alphas = [0, 255, 128, 37];
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                picture.SetPixel(x, y, Color.FromBytes((byte)random.Next(256), (byte)(x + y), (byte)(x ^ y), alphas[random.Next(4)]));
    }

    static uint[] Premultiplied(Texture picture) =>
        [.. Enumerable.Range(0, picture.Width * picture.Height).Select(i => Expected(BitConverter.ToUInt32(picture.Pixels, i * 4)))];

    static uint[] Read(Microsoft.Xna.Framework.Graphics.Texture2D gpu)
    {
        var pixels = new uint[gpu.Width * gpu.Height];
        gpu.GetData(pixels);
        return pixels;
    }
}
