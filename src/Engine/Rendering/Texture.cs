using StbImageSharp;

namespace Engine;

/// <summary>
/// An image as straight-alpha RGBA bytes, rows from the top. A backend uploads it on first use and again whenever
/// <see cref="Version"/> changes, so code that edits pixels calls <see cref="MarkChanged()"/>, or
/// <see cref="MarkChanged(int, int, int, int)"/> for a part, which the backend then uploads alone. A decoded picture
/// nobody has changed holds its pixels only until the backend has its copy, and decodes them again when read.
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
        _pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A texture of a decoded picture: it takes the decoder's pixels as its own rather than copying them.</summary>
    Texture(Decoded image, string name, byte[] encoded)
        : this(image.Width, image.Height, name, new Lazy<Decoded?>(image), encoded)
    {
        TakePending();
    }

    /// <summary>A texture whose pixels are decoded when first read, unless a worker has decoded them by then.</summary>
    Texture(int width, int height, string name, Lazy<Decoded?> pending, byte[] encoded)
    {
        Width = width;
        Height = height;
        Name = name;
        (_pending, _encoded, _pendingGate) = (pending, encoded, new Lock());
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Unique per texture, so caches can key on it without holding the texture alive.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels to read and change; a decoded picture's are brought onto the collected heap for it.</summary>
    public byte[] Pixels => _pixels ?? OnHeap();

    byte[]? _pixels;
    NativePixels? _native;
    Lazy<Decoded?>? _pending;
    readonly Lock? _pendingGate;

    // The file a decoded picture came from, while its pixels are still what it decodes to: they can then be let go
    // and decoded from it again.
    byte[]? _encoded;

    /// <summary>
    /// What a decoder gives: the pixels on the collected heap (<see cref="Data"/>, as the general decoder makes them)
    /// or off it (<see cref="Native"/>, as the art kit's pictures are decoded).
    /// </summary>
    internal sealed class Decoded(int width, int height, byte[]? data, NativePixels? native)
    {
        public int Width => width;

        public int Height => height;

        public byte[]? Data => data;

        public NativePixels? Native => native;
    }

    /// <summary>The pixels as they are, without a copy: for a backend's upload and the opacity test.</summary>
    internal ReadOnlySpan<byte> PixelSpan
    {
        get
        {
            if (_pixels is { } pixels) return pixels;
            lock (_pendingGate!)
            {
                TakePending();
                return _native is { } native ? native.Span : _pixels!;
            }
        }
    }

    /// <summary>
    /// Lets go of the pixels of a decoded picture that nothing has changed since, once a backend holds its copy: a
    /// battle's backgrounds and effects were held twice, in the process and in the software renderer. A later read
    /// of <see cref="Pixels"/> decodes them again. Whether it is opaque is worked out first, as the drawing asks it
    /// every frame. Main thread only, where pixels are read and changed.
    /// </summary>
    internal void ReleasePixels()
    {
        if (_encoded is not { } encoded || Version != 0) return;
        _ = IsOpaque;
        lock (_pendingGate!)
            if (_pixels is not null || _native is not null) LetGo(encoded);
    }

    /// <summary>
    /// For a picture loaded well ahead of its first draw and read once already (for the part of it that shows): if it
    /// is a decoded picture nobody has changed, its pixels go now and are decoded again when next read, at its first
    /// draw, rather than held until then. Main thread only.
    /// </summary>
    public void ReleasePixelsUntilRead() => ReleasePixels();

    // Under the gate: the pixels go, to be decoded from the file when next read.
    void LetGo(byte[] encoded)
    {
        _native?.Dispose();
        (_native, _pixels) = (null, null);
        _pending = new Lazy<Decoded?>(() => DecodePixels(encoded, Name));
    }

    /// <summary>
    /// For a large picture whose backend copy goes while the picture lives on (the shared interface atlas through a
    /// battle): its pixels, if they were let go, are decoded again on the picture queue, so that drawing it again does
    /// not hold a frame for the decoder. A small one decodes on its next draw within a millisecond or so.
    /// </summary>
    internal void DecodeReleasedAhead()
    {
        if ((long)Width * Height < LargePicture || _pending is not { IsValueCreated: false } pending) return;
        PictureQueue.Add(() => pending.Value);
    }

    /// <summary>The pixels of a decoded picture, copied onto the collected heap if they lie off it.</summary>
    byte[] OnHeap()
    {
        lock (_pendingGate!)
        {
            TakePending();
            if (_native is { } native)
            {
                _pixels = native.Span.ToArray();
                native.Dispose();
                _native = null;
            }
            return _pixels!;
        }
    }

    // Under the gate. The decoded picture and its file's bytes are let go once taken. A picture whose header was sound
    // but whose pixels do not decode is logged by the decoder and left transparent.
    void TakePending()
    {
        if (_pending is not { } pending) return;
        if (!pending.IsValueCreated) _decodedHere += (long)Width * Height;
        var image = pending.Value;
        _pending = null;
        var size = Width * Height * 4;
        if (image is { Native: { } native } && native.Width == Width && native.Height == Height)
        {
            _native = native;
            return;
        }
        if (image is { Data: { } data } && image.Width == Width && image.Height == Height && data.Length == size)
        {
            _pixels = data;
            return;
        }
        image?.Native?.Dispose();
        var pixels = new byte[size];
        if (image is { Data: { } part } && image.Width == Width && image.Height == Height) Buffer.BlockCopy(part, 0, pixels, 0, System.Math.Min(size, part.Length));
        _pixels = pixels;
    }

    public int Version { get; private set; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>
    /// True when no pixel lets anything under it show through; worked out once per <see cref="Version"/>, so read it
    /// where the pixels are final, as a backend's upload does.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueAt != Version)
            {
                _opaque = FindOpaque();
                _opaqueAt = Version;
            }
            return _opaque;
        }
    }

    int _opaqueAt = -1;
    bool _opaque;

    bool FindOpaque()
    {
        var pixels = PixelSpan;
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    // The part changed since the version a backend last took the changes at.
    int _changesSince;
    (int X0, int Y0, int X1, int Y1)? _changed;

    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>
    /// Asks the window's backend to put the texture on the GPU from its next frame on, a slice of rows a frame, before a
    /// draw needs it: for a picture a coming screen draws, sent while the frames before it wait on something else. A
    /// draw that comes first sends what is left. Nothing happens without a window.
    /// </summary>
    public void UploadAhead() => UploadsAhead?.Enqueue(this);

    /// <summary>The textures asked for ahead, made by the backend that uploads and taken from its next frame on. Main thread only.</summary>
    internal static Queue<Texture>? UploadsAhead { get; set; }

    /// <summary>Pixels of the rectangle (x, y from the top left) changed.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        // Changed pixels are no longer what the file decodes to: they are kept from here on.
        if (_encoded is not null) _ = Pixels;
        _encoded = null;
        Version++;
        var (x1, y1) = (System.Math.Min(Width, x + width), System.Math.Min(Height, y + height));
        (x, y) = (System.Math.Max(0, x), System.Math.Max(0, y));
        _changed = _changed is { } c ? (System.Math.Min(c.X0, x), System.Math.Min(c.Y0, y), System.Math.Max(c.X1, x1), System.Math.Max(c.Y1, y1)) : (x, y, x1, y1);
    }

    /// <summary>
    /// For the one backend that uploads this texture: the rectangle (x, y, width, height) changed since its copy of
    /// <paramref name="uploadedVersion"/>, or null when the whole image must go up (a copy of another version, or none).
    /// </summary>
    internal (int X, int Y, int Width, int Height)? TakeChanges(int uploadedVersion)
    {
        var part = uploadedVersion == _changesSince && _changed is { } c ? (c.X0, c.Y0, c.X1 - c.X0, c.Y1 - c.Y0) : ((int, int, int, int)?)null;
        _changesSince = Version;
        _changed = null;
        return part;
    }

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

    /// <summary>The widest and tallest picture decoded.</summary>
    public const int MaxSide = 8192;

    /// <summary>Bytes of a PNG's filtered rows per file byte beyond which its header is not believed: deflate packs at most about 1032 to 1.</summary>
    const long MaxPacking = 1100;

    /// <summary>
    /// Decodes PNG (or JPEG, BMP, TGA) bytes; null with a logged error naming the source when they are not an image.
    /// The texture keeps the bytes, to decode them again once its pixels were let go: they must not change.
    /// </summary>
    public static Texture? Decode(byte[] bytes, string name)
    {
        Decoded? image;
        if (DecodedLater.TryRemove(name, out var later) && later.Bytes.AsSpan().SequenceEqual(bytes) && Header(bytes) is var (width, height))
            return new Texture(width, height, name, later.Image, bytes);
        // A result still being made is waited for here: the wait holds this thread as long as decoding would.
        bool here;
        if (DecodedAhead.TryRemove(name, out var ahead) && ahead.Bytes.AsSpan().SequenceEqual(bytes))
        {
            here = !ahead.Image.IsCompleted;
            image = ahead.Image.Result;
        }
        else
        {
            here = true;
            image = DecodePixels(bytes, name);
        }
        if (here && image is not null) _decodedHere += (long)image.Width * image.Height;
        return image is null ? null : new Texture(image, name, bytes);
    }

    [ThreadStatic] static long _decodedHere;

    /// <summary>
    /// Pixels of the pictures that <see cref="Decode"/> decoded on the calling thread, or waited there for, since the
    /// thread began: what a frame spent on pictures, counted the same on any machine.
    /// </summary>
    public static long PixelsDecodedOnThisThread => _decodedHere;

    // The maps' values are small classes, not tuples: a map over a tuple value is a library instantiation the JIT
    // compiles at every start, where one over classes shares the library's precompiled code.
    sealed class Ahead(byte[] bytes, Task<Decoded?> image)
    {
        public byte[] Bytes => bytes;

        public Task<Decoded?> Image => image;
    }

    sealed class Later(byte[] bytes, Lazy<Decoded?> image)
    {
        public byte[] Bytes => bytes;

        public Lazy<Decoded?> Image => image;
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Ahead> DecodedAhead = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts decoding the bytes on a worker, for a picture the game will soon need: the next <see cref="Decode"/> of
    /// the same bytes under the same name takes the result (waiting for it if need be) instead of decoding again. A
    /// broken picture is reported by the worker, and that Decode returns null.
    /// </summary>
    public static void DecodeAhead(byte[] bytes, string name)
    {
        NativeHeap.ReturnLargeBlocks();
        DecodedAhead.TryAdd(name, new Ahead(bytes, Task.Run(() => DecodePixels(bytes, name))));
    }

    /// <summary>
    /// As <see cref="DecodeAhead"/>, on the picture queue: a few threads of its own (<see cref="PictureQueue.Workers"/>), so that many
    /// pictures asked for at once hold the decoder's buffers of a few, always on the same threads (each thread keeps a
    /// C heap of its own). The task ends when the picture is ready for <see cref="Decode"/>; a name already queued keeps
    /// its first request.
    /// </summary>
    public static Task QueueDecode(byte[] bytes, string name)
    {
        NativeHeap.ReturnLargeBlocks();
        return DecodedAhead.GetOrAdd(name, _ => new Ahead(bytes, PictureQueue.Add(() => DecodePixels(bytes, name)))).Image;
    }

    /// <summary>Pixels of a picture from which decoding it again on the main thread would hold a frame: 1024 by 1024.</summary>
    const int LargePicture = 1024 * 1024;

    /// <summary>Drops a picture decoded ahead that will not be asked for after all, so that its pixels are let go.</summary>
    public static void ForgetDecoded(string name) => DecodedAhead.TryRemove(name, out _);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Later> DecodedLater = new(StringComparer.Ordinal);

    /// <summary>
    /// For a picture the game loads before it draws it, the first screens drawing others: the next <see cref="Decode"/>
    /// of the same bytes under the same name gives at once a texture of the picture's size whose pixels a worker
    /// decodes once <paramref name="after"/> has ended, or the first read of its pixels decodes, whichever comes first.
    /// </summary>
    public static void DecodeAfter(byte[] bytes, string name, Task after)
    {
        var image = new Lazy<Decoded?>(() => DecodePixels(bytes, name));
        if (!DecodedLater.TryAdd(name, new Later(bytes, image))) return;
        after.ContinueWith(ended =>
        {
            NativeHeap.ReturnLargeBlocks();
            _ = image.Value;
        }, TaskScheduler.Default);
    }

    /// <summary>The picture's size from its header when the decoder would take it; null when it would refuse it.</summary>
    static (int Width, int Height)? Header(byte[] bytes)
    {
        try
        {
            return Size(bytes) is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } header
                && (PngRowBytes(bytes) is not { } rows || rows <= bytes.Length * MaxPacking) && PngChunksFit(bytes)
                ? ((int)header.Width, (int)header.Height) : null;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// The size a picture's header gives; null when it is not a picture. A PNG's is read here, as the general decoder
    /// would check it: its first use cost the start's atlas most of a millisecond.
    /// </summary>
    static (long Width, long Height)? Size(byte[] bytes)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!bytes.AsSpan().StartsWith(signature))
            return ImageInfo.FromStream(new MemoryStream(bytes, writable: false)) is { } info ? (info.Width, info.Height) : null;
        // The header chunk comes first and holds 13 bytes.
        if (bytes.Length < 33 || System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8)) != 13
            || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return null;
        var (depth, colour) = (bytes[24], bytes[25]);
        var depthFits = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!depthFits || bytes[26] != 0 || bytes[27] != 0 || bytes[28] > 1) return null;
        return (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)),
            System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20)));
    }

    static Decoded? DecodePixels(byte[] bytes, string name)
    {
        using var _ = StartupTrace.Time("picture decode");
        try
        {
            // The size comes from the header and is checked before anything is decoded.
            if (Size(bytes) is not { } header || header.Width <= 0 || header.Height <= 0)
            {
                Log.Error("Texture", $"cannot decode image '{name}': not a picture");
                return null;
            }
            if (header.Width > MaxSide || header.Height > MaxSide)
            {
                Log.Error("Texture", $"cannot decode image '{name}': {header.Width}x{header.Height} pixels, more than {MaxSide} on a side");
                return null;
            }
            // The decoder sets aside a PNG's filtered rows before inflating them, so a small damaged file could
            // claim hundreds of megabytes; the rows' size follows from the header's own bit depth and colour type,
            // so a flat grey or palette picture, however large, is not mistaken for one.
            if (PngRowBytes(bytes) is { } rows && rows > bytes.Length * MaxPacking)
            {
                Log.Error("Texture", $"cannot decode image '{name}': {header.Width}x{header.Height} pixels claimed by {bytes.Length} bytes");
                return null;
            }
            if (!PngChunksFit(bytes))
            {
                Log.Error("Texture", $"cannot decode image '{name}': a chunk runs past the end of the file");
                return null;
            }
            if (PlainPng.TryDecodeNative(bytes) is { } plain) return new Decoded(plain.Width, plain.Height, null, plain);
            var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Decoded(image.Width, image.Height, image.Data, null);
        }
        catch (Exception e)
        {
            Log.Error("Texture", $"cannot decode image '{name}': {e.Message}");
            return null;
        }
    }

    /// <summary>The bytes of a PNG's filtered rows (a filter byte and the packed samples per row), from its header; null for another format.</summary>
    static long? PngRowBytes(byte[] bytes)
    {
        if (bytes.Length < 26 || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return null;
        long width = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16));
        long height = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20));
        int depth = bytes[24];
        var samples = bytes[25] switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        return height * (1 + (width * samples * depth + 7) / 8);
    }

    /// <summary>Every chunk of a PNG lies inside the file: the decoder sets aside what a chunk's length says before reading it.</summary>
    static bool PngChunksFit(byte[] bytes)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!bytes.AsSpan().StartsWith(signature)) return true;
        for (long at = signature.Length; at < bytes.Length;)
        {
            if (bytes.Length - at < 12) return false;
            var length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan((int)at));
            if (length > bytes.Length - at - 12) return false;
            if (bytes.AsSpan((int)at + 4, 4).SequenceEqual("IEND"u8)) return true;
            at += 12 + length;
        }
        return true;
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

    /// <summary>The picture as a PNG file's bytes, in the form the game's own pictures are decoded fastest from.</summary>
    public byte[] EncodePng() => PngWriter.Write(Pixels, Width, Height);

    internal override void DestroyNow()
    {
        IsDestroyed = true;
        // Pixels off the collected heap are given back now rather than when the finaliser comes to them.
        if (_pendingGate is null || _encoded is not { } encoded) return;
        lock (_pendingGate)
            if (_native is not null) LetGo(encoded);
    }
}
