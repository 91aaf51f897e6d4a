using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Tests;

public sealed class PlainPngTests
{
    // Noise and ramps, so that the writer picks every row filter over the picture (none, sub, up, average, Paeth).
    static byte[] Samples(int width, int height, int channels)
    {
        var random = new Random(7);
        var samples = new byte[width * height * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var (x, y) = (i / channels % width, i / channels / width);
            samples[i] = (byte)(y % 3 == 0 ? random.Next(256) : y % 3 == 1 ? x * 7 + y : (x ^ y) * 3);
        }
        return samples;
    }

    static byte[] Png(byte[] samples, int width, int height, StbImageWriteSharp.ColorComponents components)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(samples, width, height, components, stream);
        return stream.ToArray();
    }

    [Theory]
    [InlineData(4, 37, 23)]
    [InlineData(3, 40, 19)]
    [InlineData(4, 1, 1)]
    // Rows are inflated a batch of about 64 KB at a time: many rows a batch, a last batch part full, one row past a batch.
    [InlineData(4, 1000, 70)]
    [InlineData(3, 777, 100)]
    [InlineData(4, 16385, 3)]
    public void The_art_kit_s_pictures_decode_to_the_general_decoder_s_pixels(int channels, int width, int height)
    {
        var png = Png(Samples(width, height, channels), width, height, channels == 4 ? StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha : StbImageWriteSharp.ColorComponents.RedGreenBlue);

        var plain = PlainPng.TryDecode(png)!;

        var general = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((general.Width, general.Height), (plain.Width, plain.Height));
        Assert.Equal(general.Data, plain.Data);
        // Other writers spread the packed rows over several chunks.
        Assert.Equal(general.Data, PlainPng.TryDecode(InChunks(png, 3))!.Data);
        using var native = PlainPng.TryDecodeNative(png)!;
        Assert.Equal(general.Data, native.Span.ToArray());
    }

    [Fact]
    public void Other_pictures_and_damaged_data_are_left_to_the_general_decoder()
    {
        var grey = Png(Samples(8, 8, 1), 8, 8, StbImageWriteSharp.ColorComponents.Grey);
        Assert.Null(PlainPng.TryDecode(grey));

        var png = Png(Samples(16, 16, 4), 16, 16, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha);
        // The image data cut short: the rows run out before the picture does.
        var idat = png.AsSpan().IndexOf("IDAT"u8);
        var cut = png.ToArray();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(cut.AsSpan(idat - 4), 10);
        Assert.Null(PlainPng.TryDecode(cut));
        // A row filter the format does not have.
        var rows = new byte[16 * (16 * 4 + 1)];
        rows[0] = 9;
        Assert.Null(PlainPng.TryDecode(WithRows(png, rows)));
    }

    // The picture with its one chunk of image data cut into the given number of chunks (the decoder reads no checksum).
    static byte[] InChunks(byte[] png, int count)
    {
        var idat = png.AsSpan().IndexOf("IDAT"u8) - 4;
        var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat));
        using var file = new MemoryStream();
        file.Write(png, 0, idat);
        Span<byte> word = stackalloc byte[4];
        for (var k = 0; k < count; k++)
        {
            var (from, to) = (length * k / count, length * (k + 1) / count);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(word, to - from);
            file.Write(word);
            file.Write("IDAT"u8);
            file.Write(png, idat + 8 + from, to - from);
            file.Write([0, 0, 0, 0]);
        }
        file.Write(png, idat + 12 + length, png.Length - idat - 12 - length);
        return file.ToArray();
    }

    // The picture's header with the given raw rows as its only image data.
    static byte[] WithRows(byte[] png, byte[] rows)
    {
        using var packed = new MemoryStream();
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true)) z.Write(rows);
        var data = packed.ToArray();
        using var file = new MemoryStream();
        file.Write(png, 0, 8 + 25);
        Span<byte> length = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        file.Write(length);
        file.Write("IDAT"u8);
        file.Write(data);
        file.Write([0, 0, 0, 0]);
        file.Write([0, 0, 0, 0, .. "IEND"u8, 0, 0, 0, 0]);
        return file.ToArray();
    }
}
