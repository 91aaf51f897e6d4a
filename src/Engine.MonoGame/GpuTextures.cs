using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// The GPU copies of engine textures: uploaded premultiplied on first use and again when the texture's
/// version changes; a copy unused for a while (or whose texture was destroyed) is released.
/// </summary>
sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    const int FramesKeptUnused = 600;

    sealed class Entry(Texture2D gpu)
    {
        public Texture2D Gpu = gpu;
        public int Version = -1;
        public long LastUsed;
    }

    readonly Dictionary<Texture, Entry> _entries = [];
    readonly List<Texture> _expired = [];
    byte[] _scratch = [];
    long _frame;

    public int Count => _entries.Count;

    public Texture2D Get(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color));
            _entries[texture] = entry;
        }
        if (entry.Version != texture.Version)
        {
            // A glyph page that gained a few glyphs sends those rows, not the whole page.
            if (texture.TakeChanges(entry.Version) is { } part && entry.Version >= 0) Upload(texture, entry.Gpu, part.X, part.Y, part.Width, part.Height);
            else Upload(texture, entry.Gpu, 0, 0, texture.Width, texture.Height);
            entry.Version = texture.Version;
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Counts an uploaded copy as used this frame without drawing it: its texture is still on the screen.</summary>
    public void KeepUsed(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry)) entry.LastUsed = _frame;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _entries)
            if (texture.IsDestroyed || _frame - entry.LastUsed > FramesKeptUnused) _expired.Add(texture);
        foreach (var texture in _expired)
        {
            _entries[texture].Gpu.Dispose();
            _entries.Remove(texture);
        }
        _expired.Clear();
    }

    /// <summary>Sends a rectangle of the texture, premultiplied.</summary>
    void Upload(Texture texture, Texture2D gpu, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        var length = width * height * 4;
        if (_scratch.Length < length) _scratch = new byte[length];
        // Pixels are read four bytes at a time (red in the lowest byte); glyph pages and atlases are mostly clear or
        // opaque pixels, which need no arithmetic.
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var into = MemoryMarshal.Cast<byte, uint>(_scratch.AsSpan(0, length));
        var k = 0;
        for (var row = y; row < y + height; row++)
        {
            var i = row * texture.Width + x;
            for (var col = 0; col < width; col++, i++, k++)
            {
                var p = pixels[i];
                var a = p >> 24;
                into[k] = a switch
                {
                    0 => 0,
                    255 => p,
                    _ => Premultiply(p, a) | Premultiply(p >> 8, a) << 8 | Premultiply(p >> 16, a) << 16 | a << 24,
                };
            }
        }
        if (width == texture.Width && height == texture.Height) gpu.SetData(_scratch, 0, length);
        else gpu.SetData(0, new Microsoft.Xna.Framework.Rectangle(x, y, width, height), _scratch, 0, length);
    }

    // A colour byte (the lowest of the value) times the alpha over 255, rounded to the nearest: (v + 127) / 255
    // without the division.
    static uint Premultiply(uint colour, uint alpha)
    {
        var t = (colour & 0xFF) * alpha + 128;
        return (t + (t >> 8)) >> 8;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Gpu.Dispose();
        _entries.Clear();
    }
}
