using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>
/// An image kept on the CPU as straight-alpha RGBA bytes, rows from the top. A backend uploads it on first
/// use and again whenever <see cref="Version"/> changes, so code that edits pixels calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class Texture : EngineObject
{
    static int _nextId;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must be at least 1x1, not {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Unique per texture, so caches can key on it without holding the texture alive.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var v = c.ToRgba32();
        Pixels[i] = (byte)(v >> 24);
        Pixels[i + 1] = (byte)(v >> 16);
        Pixels[i + 2] = (byte)(v >> 8);
        Pixels[i + 3] = (byte)v;
    }

    public void Fill(Color c)
    {
        var v = c.ToRgba32();
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = (byte)(v >> 24);
            Pixels[i + 1] = (byte)(v >> 16);
            Pixels[i + 2] = (byte)(v >> 8);
            Pixels[i + 3] = (byte)v;
        }
        MarkChanged();
    }

    /// <summary>Decodes PNG (or JPEG, BMP, TGA) bytes; null with a logged error naming the source when they are not an image.</summary>
    public static Texture? Decode(byte[] bytes, string name)
    {
        try
        {
            var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var t = new Texture(image.Width, image.Height, name);
            Buffer.BlockCopy(image.Data, 0, t.Pixels, 0, t.Pixels.Length);
            return t;
        }
        catch (Exception e)
        {
            Log.Error("Texture", $"cannot decode image '{name}': {e.Message}");
            return null;
        }
    }

    /// <summary>Loads an image file; null with a logged error naming the file when it is missing or unreadable.</summary>
    public static Texture? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error("Texture", $"image file not found: {path}");
            return null;
        }
        return Decode(File.ReadAllBytes(path), System.IO.Path.GetFileNameWithoutExtension(path));
    }

    public byte[] EncodePng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    internal override void DestroyNow() => IsDestroyed = true;
}
