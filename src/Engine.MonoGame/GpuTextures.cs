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
            Upload(texture, entry.Gpu);
            entry.Version = texture.Version;
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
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

    void Upload(Texture texture, Texture2D gpu)
    {
        var src = texture.Pixels;
        if (_scratch.Length < src.Length) _scratch = new byte[src.Length];
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = src[i + 3];
            _scratch[i] = (byte)((src[i] * a + 127) / 255);
            _scratch[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            _scratch[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            _scratch[i + 3] = a;
        }
        gpu.SetData(_scratch, 0, src.Length);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Gpu.Dispose();
        _entries.Clear();
    }
}
