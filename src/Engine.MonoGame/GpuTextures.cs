using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// The GPU copies of engine textures: uploaded premultiplied on first use and again when the texture's
/// version changes; a copy unused for a while (or whose texture was destroyed) is released.
/// </summary>
sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    const int FramesKeptUnused = 600;
    // A quarter of a megabyte of pixels.
    const int BandPixels = 64 * 1024;
    // Fills (veils, bands, panels) are made a few pixels on a side; larger pictures are not looked through.
    const int OneColourSide = 64;

    sealed class Entry(Texture2D gpu)
    {
        public Texture2D Gpu = gpu;
        public int Version = -1;
        public long LastUsed;
        // A picture sent ahead a slice at a time: the version being sent, and its rows from the top sent so far.
        public int SendingVersion = -1;
        public int RowsSent;
        // Whether every pixel of the version sent is one colour.
        public bool OneColour;
    }

    readonly Dictionary<Texture, Entry> _entries = [];
    readonly List<Texture> _expired = [];
    byte[] _scratch = [];
    long _frame;

    public int Count => _entries.Count;

    public Texture2D Get(Texture texture)
    {
        var entry = EntryOf(texture);
        if (entry.Version != texture.Version)
        {
            using var up = StartupTrace.Time("texture upload", texture.Name);
            // A glyph page that gained a few glyphs sends those rows, not the whole page; a picture sent ahead in
            // part, the rows it still lacks.
            var part = texture.TakeChanges(entry.Version);
            if (entry.SendingVersion == texture.Version) Upload(texture, entry.Gpu, 0, entry.RowsSent, texture.Width, texture.Height - entry.RowsSent);
            else if (part is { } changed && entry.Version >= 0) Upload(texture, entry.Gpu, changed.X, changed.Y, changed.Width, changed.Height);
            else Upload(texture, entry.Gpu, 0, 0, texture.Width, texture.Height);
            Sent(texture, entry);
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>
    /// Sends the next rows of a picture asked for ahead of its first draw, as many as <paramref name="pixels"/> allows
    /// (a row at least), and takes what they cost from it; true once the whole picture is on the GPU. A draw that
    /// needs the picture before then sends the rest (<see cref="Get"/>).
    /// </summary>
    public bool SendAhead(Texture texture, ref long pixels)
    {
        var entry = EntryOf(texture);
        entry.LastUsed = _frame;
        if (entry.Version == texture.Version) return true;
        if (entry.SendingVersion != texture.Version) (entry.SendingVersion, entry.RowsSent) = (texture.Version, 0);
        using var up = StartupTrace.Time("texture upload", texture.Name);
        var rows = (int)System.Math.Clamp(pixels / texture.Width, 1, texture.Height - entry.RowsSent);
        Upload(texture, entry.Gpu, 0, entry.RowsSent, texture.Width, rows);
        entry.RowsSent += rows;
        pixels -= (long)rows * texture.Width;
        if (entry.RowsSent < texture.Height) return false;
        texture.TakeChanges(entry.Version);
        Sent(texture, entry);
        return true;
    }

    Entry EntryOf(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry)) return entry;
        using var made = StartupTrace.Time("texture made", texture.Name);
        entry = new Entry(new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color));
        _entries[texture] = entry;
        ForgetBinding();
        return entry;
    }

    static void Sent(Texture texture, Entry entry)
    {
        (entry.Version, entry.SendingVersion) = (texture.Version, -1);
        entry.OneColour = OneColour(texture);
        texture.ReleasePixels();
    }

    /// <summary>
    /// Whether the texture's copy on the GPU is one colour throughout: filtered or not it samples the same, and the
    /// software renderer blends four texels for each pixel of a filtered one (a veil over the whole window cost milliseconds
    /// more so).
    /// </summary>
    public bool IsOneColour(Texture texture) => _entries.TryGetValue(texture, out var entry) && entry.OneColour && entry.Version == texture.Version;

    static bool OneColour(Texture texture)
    {
        if (texture.Width > OneColourSide || texture.Height > OneColourSide) return false;
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.PixelSpan);
        if (pixels.Length == 0) return false;
        var first = pixels[0];
        for (var i = 1; i < pixels.Length; i++)
            if (pixels[i] != first) return false;
        return true;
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
            if (!texture.IsDestroyed) texture.DecodeReleasedAhead();
        }
        _expired.Clear();
    }

    /// <summary>
    /// Sends a rectangle of the texture, premultiplied, a band of rows at a time: a band small enough to stay in the
    /// processor's cache between its premultiplying and its sending, rather than a copy as large as the picture.
    /// </summary>
    void Upload(Texture texture, Texture2D gpu, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        var rows = System.Math.Clamp(BandPixels / width, 1, height);
        if (_scratch.Length < rows * width * 4) _scratch = new byte[rows * width * 4];
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.PixelSpan);
        var into = MemoryMarshal.Cast<byte, uint>(_scratch.AsSpan());
        for (var top = y; top < y + height; top += rows)
        {
            var band = System.Math.Min(rows, y + height - top);
            for (var row = 0; row < band; row++) Premultiply(pixels.Slice((top + row) * texture.Width + x, width), into.Slice(row * width, width));
            gpu.SetData(0, new Microsoft.Xna.Framework.Rectangle(x, top, width, band), _scratch, 0, band * width * 4);
        }
        ForgetBinding();
    }

    /// <summary>
    /// Making or filling a GPU texture binds it to the first texture unit behind the device's back, whose record still
    /// names the texture drawn last: a frame whose first draw used that texture again was drawn with this one (a frame
    /// sends its pictures before its first draw). Clearing the record makes the next draw bind its own.
    /// </summary>
    void ForgetBinding() => device.Textures[0] = null;

    /// <summary>
    /// Pixels premultiplied, each read as four bytes (red in the lowest). Glyph pages and atlases are mostly clear or
    /// opaque pixels, which need no arithmetic: four at a time are passed over when they all are. The others are worked
    /// four at a time in the processor's 128-bit registers where it has them (every x64 one does), branching on no
    /// pixel: a branch per partly clear pixel cost the shared atlas's upload about a millisecond of mispredictions.
    /// Plain pointer loops and the baseline instructions: the code is compiled ahead of time, where the runtime's
    /// general vector types would leave it to the JIT.
    /// </summary>
    internal static unsafe void Premultiply(ReadOnlySpan<uint> pixels, Span<uint> into)
    {
        const ulong Alphas = 0xFF000000FF000000;
        if (into.Length < pixels.Length) throw new ArgumentException("the destination is shorter than the pixels", nameof(into));
        fixed (uint* from = pixels, to = into)
        {
            var (n, i) = (pixels.Length, 0);
            for (; i + 4 <= n; i += 4)
            {
                var (low, high) = (*(ulong*)(from + i), *(ulong*)(from + i + 2));
                if ((low & high & Alphas) == Alphas) (*(ulong*)(to + i), *(ulong*)(to + i + 2)) = (low, high);
                else if (((low | high) & Alphas) == 0) (*(ulong*)(to + i), *(ulong*)(to + i + 2)) = (0, 0);
                else if (Sse2.IsSupported) PremultiplyFour(from + i, to + i);
                else
                    for (var k = i; k < i + 4; k++) to[k] = Premultiply(from[k]);
            }
            for (; i < n; i++) to[i] = Premultiply(from[i]);
        }
    }

    // Four pixels read as sixteen-bit lanes, two bytes each: red and blue in the low bytes, green and alpha in the high.
    // Each byte times its pixel's alpha (the alpha times 255, which gives it back), rounded to the nearest as below.
    // Only the baseline instructions, and constants read from memory: code that built its vectors with the runtime's
    // helpers was left to the JIT.
    static unsafe void PremultiplyFour(uint* from, uint* to)
    {
        fixed (ushort* constants = Lanes)
        {
            var (lowBytes, half) = (Sse2.LoadVector128(constants), Sse2.LoadVector128(constants + 8));
            var (colourLanes, alphaItself) = (Sse2.LoadVector128(constants + 16), Sse2.LoadVector128(constants + 24));
            var four = Sse2.LoadVector128((ushort*)from);
            var (redBlue, greenAlpha) = (Sse2.And(four, lowBytes), Sse2.ShiftRightLogical(four, 8));
            // Each pixel's alpha (its second high byte) in all four of its lanes.
            var alphas = Sse2.ShuffleHigh(Sse2.ShuffleLow(greenAlpha, 0xF5), 0xF5);
            var low = Round(Sse2.MultiplyLow(redBlue, alphas), half);
            var high = Round(Sse2.MultiplyLow(greenAlpha, Sse2.Or(Sse2.And(alphas, colourLanes), alphaItself)), half);
            Sse2.Store((ushort*)to, Sse2.Or(low, Sse2.ShiftLeftLogical(high, 8)));
        }
    }

    static Vector128<ushort> Round(Vector128<ushort> product, Vector128<ushort> half)
    {
        var t = Sse2.Add(product, half);
        return Sse2.ShiftRightLogical(Sse2.Add(t, Sse2.ShiftRightLogical(t, 8)), 8);
    }

    // The low byte of each lane; 128 in each; the green lanes of the high bytes; 255 in their alpha lanes.
    static ReadOnlySpan<ushort> Lanes =>
    [
        0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF,
        128, 128, 128, 128, 128, 128, 128, 128,
        0xFFFF, 0, 0xFFFF, 0, 0xFFFF, 0, 0xFFFF, 0,
        0, 255, 0, 255, 0, 255, 0, 255,
    ];

    static uint Premultiply(uint p)
    {
        var a = p >> 24;
        return a switch
        {
            0 => 0,
            255 => p,
            _ => Premultiply(p, a) | Premultiply(p >> 8, a) << 8 | Premultiply(p >> 16, a) << 16 | a << 24,
        };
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
