/*
 * Checks the PNG encoder by writing pictures and reading them back. Picture builds a texture whose
 * rows call for different filters, and the round trip compares its pixels with what ImageResult
 * and PlainPng each decode from the same bytes. The flat-art test looks below the pixels: Inflated
 * unpacks the image data, so that the filter byte in front of each row can be read.
 */
using StbImageSharp;

namespace Engine.Tests;

public sealed class PngWriterTests
{
    // Flat bands (stored as they are), vertical ramps (stored as differences from the row above) and noise, with every
    // kind of alpha.
    static Texture Picture(int width, int height)
    {
        // A fixed seed gives the same noise on each run. Bands are four rows tall, so a height of
        // 23 reaches all three kinds, while the 300x2 and 1x1 cases hold flat rows alone.
        var random = new Random(11);
        var t = new Texture(width, height, "written");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                t.SetPixel(x, y, (y / 4 % 3) switch
                {
                    0 => new Color(0.2f, 0.4f, 0.6f, x % 3 == 0 ? 0f : 1f),
                    1 => Color.FromBytes((byte)(y * 9), (byte)(x * 5), (byte)(255 - y * 9), (byte)(y * 20)),
                    _ => Color.FromBytes((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)),
                });
        return t;
    }

    [Theory]
    [InlineData(37, 23)]
    [InlineData(1, 1)]
    [InlineData(300, 2)]
    public void A_written_picture_reads_back_the_same_through_the_general_and_the_fast_decoder(int width, int height)
    {
        var picture = Picture(width, height);

        var png = picture.EncodePng();

        var general = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (general.Width, general.Height));
        Assert.Equal(picture.Pixels, general.Data);
        Assert.Equal(picture.Pixels, PlainPng.TryDecode(png)!.Data);
    }

    [Fact]
    public void Flat_art_is_written_smaller_than_its_pixels_and_each_row_uses_a_filter_the_fast_decoder_copies_or_adds()
    {
        var flat = new Texture(256, 256, "flat");
        flat.Fill(new Color(0.1f, 0.5f, 0.9f));

        var png = flat.EncodePng();

        Assert.True(png.Length < 2000, $"{png.Length} bytes");
        var rows = Inflated(png);
        // An unpacked row is one filter byte and 256 * 4 bytes of pixels, so row y starts at y *
        // 1025. Filter 0 is a plain copy and 2 adds the row above.
        for (var y = 0; y < 256; y++) Assert.Contains(rows[y * (256 * 4 + 1)], new byte[] { 0, 2 });
    }

    /// <summary>
    /// Takes the first IDAT chunk alone, so it relies on the encoder putting all its image data in
    /// one.
    /// </summary>
    static byte[] Inflated(byte[] png)
    {
        var idat = png.AsSpan().IndexOf("IDAT"u8);
        var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat - 4));
        using var z = new System.IO.Compression.ZLibStream(new MemoryStream(png, idat + 4, length), System.IO.Compression.CompressionMode.Decompress);
        using var rows = new MemoryStream();
        z.CopyTo(rows);
        return rows.ToArray();
    }
}
