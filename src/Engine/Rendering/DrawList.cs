using System.Numerics;

namespace Engine;

/// <summary>
/// What one frame draws, recorded by renderers and replayed by a backend: camera passes of batches of
/// textured triangles in world space, each with an optional axis-aligned clip rectangle in world units.
/// Headless tests read it to see what would be on the screen.
/// </summary>
public sealed class DrawList
{
    Vertex[] _vertices = new Vertex[4096];
    int[] _indices = new int[6144];
    readonly ValueList<DrawBatch> _batches = new(64);
    readonly List<CameraPass> _passes = [];
    readonly List<CameraPass> _spentPasses = [];
    // Each pushed clip as a struct of ours: a list over the nullable rectangle would be the JIT's again.
    readonly ValueList<PushedClip> _clips = new();
    RectF? _clip;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ValueList<DrawBatch> Batches => _batches;

    public ListView<CameraPass> Passes => new(_passes);

    /// <summary>The pass that holds the batch; the pass count for one past the last.</summary>
    public int PassOf(int batch)
    {
        for (var p = 0; p < _passes.Count; p++)
            if (batch < _passes[p].FirstBatch + _passes[p].BatchCount) return p;
        return _passes.Count;
    }

    /// <summary>The clip in force for the next draw, in world units.</summary>
    public RectF? CurrentClip => _clip;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        _batches.Clear();
        _spentPasses.AddRange(_passes);
        _passes.Clear();
        _clips.Clear();
        _clip = null;
    }

    public void BeginCamera(string name, Matrix4x4 viewProjection, RectF pixelRect, Color? clearColor)
    {
        _clips.Clear();
        _clip = null;
        CameraPass pass;
        if (_spentPasses.Count == 0) pass = new CameraPass();
        else
        {
            pass = _spentPasses[^1];
            _spentPasses.RemoveAt(_spentPasses.Count - 1);
        }
        pass.Begin(name, viewProjection, pixelRect, clearColor, _batches.Count);
        _passes.Add(pass);
    }

    /// <summary>Starts a renderer's draws under the clip of the regions above it; clips it left pushed are dropped.</summary>
    internal void BeginRenderer(RectF? clip)
    {
        _clips.Clear();
        _clip = clip;
    }

    /// <summary>Clips what follows to the rectangle, intersected with any clip already in force.</summary>
    public void PushClip(RectF worldRect)
    {
        _clips.Add(new PushedClip(_clip is not null, _clip.GetValueOrDefault()));
        _clip = _clip is { } outer ? outer.Intersect(worldRect) : worldRect;
    }

    /// <summary>Back to the clip in force before the matching <see cref="PushClip"/>.</summary>
    public void PopClip()
    {
        if (_clips.Count == 0) return;
        var pushed = _clips.RemoveLast();
        _clip = pushed.Any ? pushed.Rect : null;
    }

    /// <summary>Adds a quad whose corners go around in order (for example bottom-left, top-left, top-right, bottom-right).</summary>
    public void AddQuad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, BlendMode blend = BlendMode.Alpha)
    {
        // A quad faded out draws nothing in either blend, yet would cost every pixel it covers.
        if (_clip is { IsEmpty: true } || a.Color.A <= 0f && b.Color.A <= 0f && c.Color.A <= 0f && d.Color.A <= 0f) return;
        EnsureRoom(4, 6);
        var v = VertexCount;
        _vertices[v] = a;
        _vertices[v + 1] = b;
        _vertices[v + 2] = c;
        _vertices[v + 3] = d;
        var i = IndexCount;
        _indices[i] = v;
        _indices[i + 1] = v + 1;
        _indices[i + 2] = v + 2;
        _indices[i + 3] = v;
        _indices[i + 4] = v + 2;
        _indices[i + 5] = v + 3;
        VertexCount += 4;
        IndexCount += 6;
        Extend(texture ?? TextureFactory.White, blend, 6);
    }

    /// <summary>Adds an axis-aligned sprite: the world rectangle mapped by a transform, with the texture's sub-rectangle in UV units.</summary>
    public void AddRect(Texture? texture, Matrix4x4 world, RectF local, RectF uv, Color color, BlendMode blend = BlendMode.Alpha)
    {
        AddQuad(texture,
            new Vertex(Vector3.Transform(new Vector3(local.X, local.Y, 0), world), color, new Vector2(uv.X, uv.YMax)),
            new Vertex(Vector3.Transform(new Vector3(local.X, local.YMax, 0), world), color, new Vector2(uv.X, uv.Y)),
            new Vertex(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), world), color, new Vector2(uv.XMax, uv.Y)),
            new Vertex(Vector3.Transform(new Vector3(local.XMax, local.Y, 0), world), color, new Vector2(uv.XMax, uv.YMax)),
            blend);
    }

    /// <summary>Adds triangles; indices are relative to the given vertices.</summary>
    public void AddMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend = BlendMode.Alpha)
    {
        if (indices.Length == 0 || _clip is { IsEmpty: true }) return;
        EnsureRoom(vertices.Length, indices.Length);
        var v = VertexCount;
        vertices.CopyTo(_vertices.AsSpan(v));
        for (var k = 0; k < indices.Length; k++) _indices[IndexCount + k] = v + indices[k];
        VertexCount += vertices.Length;
        IndexCount += indices.Length;
        Extend(texture ?? TextureFactory.White, blend, indices.Length);
    }

    /// <summary>The frame's indices and batches in a new draw order, as many indices as before.</summary>
    internal void ReplaceOrder(ReadOnlySpan<int> indices, ValueList<DrawBatch> batches)
    {
        indices.CopyTo(_indices);
        _batches.Clear();
        foreach (var batch in batches) _batches.Add(batch);
    }

    internal void SetOpaque(int batch) => _batches[batch] = _batches[batch] with { Opaque = true };

    void Extend(Texture texture, BlendMode blend, int count)
    {
        if (_passes.Count == 0) throw new InvalidOperationException("draws must come after BeginCamera");
        var pass = _passes[^1];
        if (_batches.Count > pass.FirstBatch)
        {
            var last = _batches[^1];
            if (last.Texture == texture && last.Blend == blend && last.Clip == _clip)
            {
                _batches[^1] = last with { IndexCount = last.IndexCount + count };
                return;
            }
        }
        _batches.Add(new DrawBatch(texture, blend, _clip, IndexCount - count, count));
        pass.BatchCount++;
    }

    readonly struct PushedClip(bool any, RectF rect)
    {
        public bool Any => any;

        public RectF Rect => rect;
    }

    void EnsureRoom(int vertices, int indices)
    {
        if (VertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, System.Math.Max(_vertices.Length * 2, VertexCount + vertices));
        if (IndexCount + indices > _indices.Length) Array.Resize(ref _indices, System.Math.Max(_indices.Length * 2, IndexCount + indices));
    }
}
