namespace Engine.MonoGame.Tests;

/// <summary>Pictures go to the GPU premultiplied, whatever mix of clear, opaque and partly clear pixels they hold.</summary>
public sealed class PremultiplyTests
{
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
}
