using System.Numerics;
using System.Runtime.InteropServices;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// One frame's draw list as the window draws it: where each pass and batch lands in the window's pixels, and the
/// frame cut into items (each quad, or each triangle of other meshes) in draw order, with the box each can touch.
/// Its own copy of the vertices, so that the next frame can be compared with it.
/// </summary>
sealed class FrameRecord
{
    /// <summary>What decides a batch's pixels besides its vertices.</summary>
    public readonly record struct BatchState(Matrix4x4 ViewProjection, XnaRectangle Viewport, XnaRectangle Scissor, int Texture, int Version, FilterMode Filter, BlendMode Blend, bool Opaque)
    {
        // Written out, field by field as the generated ones compare, so that comparing frames compiles no library
        // comparers over the matrix, the rectangles and the enums.
        public bool Equals(BatchState other) =>
            ViewProjection.Equals(other.ViewProjection) && Viewport.Equals(other.Viewport) && Scissor.Equals(other.Scissor) && Texture == other.Texture
            && Version == other.Version && Filter == other.Filter && Blend == other.Blend && Opaque == other.Opaque;

        public override int GetHashCode()
        {
            var h = ViewProjection.GetHashCode();
            h = h * 31 + Viewport.GetHashCode();
            h = h * 31 + Scissor.GetHashCode();
            h = h * 31 + Texture;
            h = h * 31 + Version;
            h = h * 31 + (int)Filter;
            h = h * 31 + (int)Blend;
            return h * 31 + (Opaque ? 1 : 0);
        }
    }

    /// <summary>
    /// A batch's part that shows (from the pass's first shown index), the box of its triangles and its items; no
    /// indices when nothing shows.
    /// </summary>
    public readonly record struct Batch(BatchState State, XnaRectangle Bounds, int FirstIndex, int IndexCount, int FirstItem = 0, int ItemCount = 0);

    /// <summary>A pass's viewport and the colour it fills that viewport with first, if any.</summary>
    public readonly record struct Pass(XnaRectangle Viewport, Color? Clear)
    {
        // Written out so that comparing frames compiles no library comparer over the nullable colour.
        public bool Equals(Pass other) => Viewport.Equals(other.Viewport) && SameColor(Clear, other.Clear);

        public override int GetHashCode() => Viewport.GetHashCode() * 31 + (Clear is { } c ? c.GetHashCode() : 0);
    }

    public readonly record struct Item(ulong Hash, int Batch, int IndexStart, int IndexCount, bool Quad, XnaRectangle Bounds);

    // An array with its count, like the batches and items: a library list over the struct would be compiled by the JIT at every start.
    Pass[] _passes = new Pass[4];
    Batch[] _batches = new Batch[64];
    Item[] _items = new Item[1024];
    // Which item of the record given to the last Record each item was taken from as it was (-1 for one recorded
    // afresh), and that record as it was then (it is recorded again a frame later): comparing such an item with its
    // source needs no look at their vertices.
    int[] _takenFrom = new int[1024];
    FrameRecord? _source;
    int _sourceRecording, _recording;
    Vertex[] _vertices = new Vertex[4096];
    int[] _indices = new int[6144];
    int _vertexCount, _indexCount;

    public XnaRectangle Window { get; private set; }

    /// <summary>What the window is filled with before any pass draws: the first pass's clear colour when it covers the window, else black; null when an opaque quad hides it.</summary>
    public Color? WindowClear { get; private set; }

    public int PassCount { get; private set; }

    public Pass PassAt(int index) => index < PassCount ? _passes[index] : throw new ArgumentOutOfRangeException(nameof(index));

    // Read by index rather than as spans: a span over one of our structs is a library generic the JIT compiles at every start.
    public ref readonly Batch BatchAt(int index) => ref (uint)index < (uint)BatchCount ? ref _batches[index] : ref Throw<Batch>(index);

    public int BatchCount { get; private set; }

    public ref readonly Item ItemAt(int index) => ref (uint)index < (uint)ItemCount ? ref _items[index] : ref Throw<Item>(index);

    public int ItemCount { get; private set; }

    /// <summary>About how many pixels drawing the whole frame touches: the clears and every item's box.</summary>
    public long Pixels { get; private set; }

    /// <summary>About how many pixels drawing the frame inside the rectangles (which do not overlap) touches.</summary>
    public long PixelsIn(WindowRects rects)
    {
        long sum = 0;
        foreach (var r in rects)
        {
            if (WindowClear is not null) sum += WindowMapping.Area(WindowMapping.Intersect(Window, r));
            for (var p = 0; p < PassCount; p++)
                if (_passes[p].Clear is not null) sum += WindowMapping.Area(WindowMapping.Intersect(_passes[p].Viewport, r));
            for (var i = 0; i < ItemCount; i++) sum += WindowMapping.Area(WindowMapping.Intersect(_items[i].Bounds, r));
        }
        return sum;
    }

    /// <summary>
    /// Records the frame; given the frame recorded before it, each batch that draws exactly what that frame's batch
    /// of its place drew takes that batch's items as they were (a still HUD's texts and portraits), rather than
    /// projecting and hashing each again.
    /// </summary>
    public void Record(DrawList list, Display display, FrameRecord? before = null)
    {
        Window = new XnaRectangle(0, 0, display.Width, display.Height);
        var whole = list.Passes.Count > 0 && WindowMapping.ToWindow(list.Passes[0].PixelRect, display, Window) == Window ? list.Passes[0] : null;
        WindowClear = whole is { ClearHidden: true } ? null : (whole?.ClearColor ?? Color.Black).WithAlpha(1f);
        CopyGeometry(list);
        PassCount = 0;
        if (_passes.Length < list.Passes.Count) _passes = new Pass[System.Math.Max(list.Passes.Count, _passes.Length * 2)];
        BatchCount = list.Batches.Count;
        if (_batches.Length < BatchCount) _batches = new Batch[System.Math.Max(BatchCount, _batches.Length * 2)];
        ItemCount = 0;
        _recording++;
        (_source, _sourceRecording) = (before, before?._recording ?? 0);
        Pixels = WindowClear is null ? 0 : WindowMapping.Area(Window);
        foreach (var pass in list.Passes)
        {
            var viewport = WindowMapping.ToWindow(pass.PixelRect, display, Window);
            var recorded = new Pass(viewport, pass.ClearColor is { } clear && !pass.ClearHidden && pass != whole ? clear.WithAlpha(1f) : null);
            _passes[PassCount++] = recorded;
            if (recorded.Clear is not null) Pixels += WindowMapping.Area(viewport);
            for (var b = pass.FirstBatch; b < pass.FirstBatch + pass.BatchCount; b++) _batches[b] = RecordBatch(list.Batches[b], b, pass, viewport, before);
        }
    }

    /// <summary>Becomes a copy of the other frame, to be compared with frames long after it.</summary>
    public void CopyFrom(FrameRecord other)
    {
        _recording++;
        _source = null;
        (Window, WindowClear, PassCount, BatchCount, ItemCount, Pixels) = (other.Window, other.WindowClear, other.PassCount, other.BatchCount, other.ItemCount, other.Pixels);
        CopyInto(other._passes, ref _passes, PassCount);
        CopyInto(other._batches, ref _batches, BatchCount);
        CopyInto(other._items, ref _items, ItemCount);
        if (_takenFrom.Length < _items.Length) Array.Resize(ref _takenFrom, _items.Length);
        (_vertexCount, _indexCount) = (other._vertexCount, other._indexCount);
        CopyInto(other._vertices, ref _vertices, _vertexCount);
        CopyInto(other._indices, ref _indices, _indexCount);
    }

    static void CopyInto<T>(T[] from, ref T[] to, int count)
    {
        if (to.Length < count) to = new T[from.Length];
        Array.Copy(from, to, count);
    }

    /// <summary>True when the window, its clear and every pass's viewport and clear are as in the other frame.</summary>
    public bool SameFrame(FrameRecord other)
    {
        if (Window != other.Window || !SameColor(WindowClear, other.WindowClear) || PassCount != other.PassCount) return false;
        for (var i = 0; i < PassCount; i++)
            if (!_passes[i].Equals(other._passes[i])) return false;
        return true;
    }

    /// <summary>True when this frame's item draws exactly what the other frame's item drew: the same state and the same vertices in the same order.</summary>
    public bool SameItem(int item, FrameRecord other, int otherItem)
    {
        if (other == _source && other._recording == _sourceRecording && _takenFrom[item] == otherItem) return true;
        ref readonly var a = ref _items[item];
        ref readonly var b = ref other._items[otherItem];
        if (a.Hash != b.Hash || a.IndexCount != b.IndexCount || a.Quad != b.Quad || _batches[a.Batch].State != other._batches[b.Batch].State) return false;
        if (a.Quad) return Bytes(_vertices.AsSpan(_indices[a.IndexStart], 4)).SequenceEqual(Bytes(other._vertices.AsSpan(other._indices[b.IndexStart], 4)));
        for (var k = 0; k < a.IndexCount; k++)
            if (!Bytes(_vertices.AsSpan(_indices[a.IndexStart + k], 1)).SequenceEqual(Bytes(other._vertices.AsSpan(other._indices[b.IndexStart + k], 1)))) return false;
        return true;
    }

    static ref T Throw<T>(int index) => throw new ArgumentOutOfRangeException(nameof(index), index, "past the frame's end");

    static bool SameColor(Color? a, Color? b) => a is { } x ? b is { } y && x.Equals(y) : b is null;

    void CopyGeometry(DrawList list)
    {
        if (_vertices.Length < list.VertexCount) _vertices = new Vertex[System.Math.Max(list.VertexCount, _vertices.Length * 2)];
        if (_indices.Length < list.IndexCount) _indices = new int[System.Math.Max(list.IndexCount, _indices.Length * 2)];
        list.Vertices.CopyTo(_vertices);
        list.Indices.CopyTo(_indices);
        (_vertexCount, _indexCount) = (list.VertexCount, list.IndexCount);
    }

    Batch RecordBatch(in DrawBatch batch, int index, CameraPass pass, XnaRectangle viewport, FrameRecord? before)
    {
        var start = System.Math.Max(batch.IndexStart, pass.FirstShownIndex);
        var count = batch.IndexStart + batch.IndexCount - start;
        var viewProjection = pass.ViewProjection;
        var scissor = batch.Clip is { } clip ? WindowMapping.ClipToWindow(clip, viewProjection, viewport) : viewport;
        var state = new BatchState(viewProjection, viewport, scissor, batch.Texture.Id, batch.Texture.Version, batch.Texture.Filter, batch.Blend, batch.Opaque);
        if (count <= 0 || WindowMapping.IsEmpty(scissor)) return new Batch(state, default, start, 0);
        if (before is not null && index < before.BatchCount && before._batches[index] is var then && then.State == state && then.IndexCount == count
            && SameGeometry(start, before, then.FirstIndex, count))
            return CopyBatch(before, then, start);
        var seed = (ulong)(uint)state.GetHashCode() * Prime;
        var bounds = default(XnaRectangle);
        var firstItem = ItemCount;
        var end = start + count;
        for (var k = start; k < end;)
        {
            var quad = IsQuad(k, end);
            var size = quad ? 6 : System.Math.Min(3, end - k);
            // A quad's item is its four vertices, each taken once rather than once for each triangle that uses it.
            var vertices = quad ? 4 : size;
            if (!batch.Opaque && Invisible(k, vertices, quad))
            {
                k += size;
                continue;
            }
            var box = WindowMapping.Intersect(Box(k, vertices, quad, viewProjection, viewport), scissor);
            AddItem(new Item(quad ? Hash(seed, _vertices.AsSpan(_indices[k], 4)) : HashTriangle(seed, k, size), index, k, size, quad, box));
            bounds = WindowMapping.Union(bounds, box);
            Pixels += WindowMapping.Area(box);
            k += size;
        }
        return new Batch(state, bounds, start, count, firstItem, ItemCount - firstItem);
    }

    /// <summary>
    /// Whether the indices from <paramref name="start"/> point, each but for one offset, at the vertices those of the
    /// other frame from <paramref name="thenStart"/> point at, and every vertex between the first and last they use is
    /// byte for byte that frame's: what the items are made of is then the same, wherever in the list they lie.
    /// </summary>
    bool SameGeometry(int start, FrameRecord then, int thenStart, int count)
    {
        var offset = _indices[start] - then._indices[thenStart];
        var (first, last) = (int.MaxValue, int.MinValue);
        for (var k = 0; k < count; k++)
        {
            var index = _indices[start + k];
            if (index - then._indices[thenStart + k] != offset) return false;
            (first, last) = (System.Math.Min(first, index), System.Math.Max(last, index));
        }
        if (first - offset < 0 || last - offset >= then._vertexCount) return false;
        return Bytes(_vertices.AsSpan(first, last - first + 1)).SequenceEqual(Bytes(then._vertices.AsSpan(first - offset, last - first + 1)));
    }

    /// <summary>The other frame's batch, its items moved to where this frame's indices for it start.</summary>
    Batch CopyBatch(FrameRecord then, in Batch batch, int start)
    {
        var firstItem = ItemCount;
        var shift = start - batch.FirstIndex;
        if (_items.Length < ItemCount + batch.ItemCount) GrowItems(ItemCount + batch.ItemCount);
        Array.Copy(then._items, batch.FirstItem, _items, firstItem, batch.ItemCount);
        ItemCount += batch.ItemCount;
        for (var i = firstItem; i < ItemCount; i++)
        {
            _takenFrom[i] = batch.FirstItem + i - firstItem;
            ref var item = ref _items[i];
            if (shift != 0) item = item with { IndexStart = item.IndexStart + shift };
            Pixels += WindowMapping.Area(item.Bounds);
        }
        return batch with { FirstIndex = start, FirstItem = firstItem };
    }

    /// <summary>
    /// Whether every vertex of the item reaches the device with no colour and no coverage: blended over or added to the
    /// picture, it leaves every pixel as it was, so it is neither a change nor drawn (a figure faded all the way out).
    /// </summary>
    bool Invisible(int k, int count, bool quad)
    {
        for (var j = 0; j < count; j++)
        {
            // A vertex of full alpha has coverage whatever its colour: most are, and need no conversion to tell.
            ref readonly var colour = ref _vertices[VertexOf(k, j, quad)].Color;
            if (colour.A >= 1f || PremultipliedColor.Of(colour).PackedValue != 0) return false;
        }
        return true;
    }

    /// <summary>The item's <paramref name="j"/>th vertex: of a quad from its first index on, else the <paramref name="j"/>th index's.</summary>
    int VertexOf(int k, int j, bool quad) => quad ? _indices[k] + j : _indices[k + j];

    // Quads are recorded as (v, v+1, v+2) and (v, v+2, v+3): such an item is its four vertices.
    bool IsQuad(int k, int end)
    {
        if (k + 6 > end) return false;
        var v = _indices[k];
        return _indices[k + 1] == v + 1 && _indices[k + 2] == v + 2 && _indices[k + 3] == v && _indices[k + 4] == v + 2 && _indices[k + 5] == v + 3;
    }

    /// <summary>The window pixels the item's triangles can touch, a pixel wider all round; the whole viewport when a vertex is behind the camera.</summary>
    XnaRectangle Box(int k, int count, bool quad, in Matrix4x4 viewProjection, XnaRectangle viewport)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var j = 0; j < count; j++)
        {
            if (WindowMapping.ToViewport(_vertices[VertexOf(k, j, quad)].Position, viewProjection, viewport) is not { } p) return viewport;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y)) return viewport;
        var (x0, y0) = ((int)MathF.Max(MathF.Floor(min.X) - 1, int.MinValue / 2), (int)MathF.Max(MathF.Floor(min.Y) - 1, int.MinValue / 2));
        var (x1, y1) = ((int)MathF.Min(MathF.Ceiling(max.X) + 1, int.MaxValue / 2), (int)MathF.Min(MathF.Ceiling(max.Y) + 1, int.MaxValue / 2));
        return WindowMapping.Intersect(new XnaRectangle(x0, y0, x1 - x0, y1 - y0), viewport);
    }

    void AddItem(in Item item)
    {
        if (ItemCount == _items.Length) GrowItems(ItemCount + 1);
        _takenFrom[ItemCount] = -1;
        _items[ItemCount++] = item;
    }

    void GrowItems(int count)
    {
        var size = System.Math.Max(count, _items.Length * 2);
        Array.Resize(ref _items, size);
        Array.Resize(ref _takenFrom, size);
    }

    ulong HashTriangle(ulong seed, int start, int count)
    {
        var h = seed;
        for (var k = start; k < start + count; k++) h = Hash(h, _vertices.AsSpan(_indices[k], 1));
        return h;
    }

    const ulong Prime = 0x9E3779B97F4A7C15;

    static ulong Hash(ulong h, ReadOnlySpan<Vertex> vertices)
    {
        var bytes = Bytes(vertices);
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes)) h = Mix(h, word);
        var tail = bytes.Length & 7;
        if (tail >= 4) h = Mix(h, MemoryMarshal.Read<uint>(bytes[^tail..]));
        return h;
    }

    static ulong Mix(ulong h, ulong word) => System.Numerics.BitOperations.RotateLeft(h ^ (word * 0xC2B2AE3D27D4EB4F), 31) * Prime;

    static ReadOnlySpan<byte> Bytes(ReadOnlySpan<Vertex> vertices) => MemoryMarshal.AsBytes(vertices);
}
