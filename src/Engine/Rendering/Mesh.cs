using System.Numerics;

namespace Engine;

/// <summary>Triangles with per-vertex colour and texture coordinates, split into sub-meshes that each draw with one material.</summary>
public sealed class Mesh
{
    readonly List<int[]> _subMeshes = [];

    public Vertex[] Vertices { get; private set; } = [];

    public int VertexCount { get; private set; }

    public int SubMeshCount => _subMeshes.Count;

    /// <summary>True when the vertex colours are already multiplied by their alpha; the renderer divides it out.</summary>
    public bool PremultipliedColors { get; set; }

    public ReadOnlySpan<int> GetIndices(int subMesh) => _subMeshes[subMesh];

    /// <summary>Replaces the vertices; the array is copied so the caller may reuse its buffer next frame.</summary>
    public void SetVertices(ReadOnlySpan<Vertex> vertices)
    {
        if (Vertices.Length < vertices.Length) Vertices = new Vertex[vertices.Length];
        vertices.CopyTo(Vertices);
        VertexCount = vertices.Length;
    }

    /// <summary>Replaces the sub-meshes; skeleton views call it every frame, so it takes a span, not a sequence.</summary>
    public void SetSubMeshes(ReadOnlySpan<int[]> indexLists)
    {
        _subMeshes.Clear();
        foreach (var indices in indexLists)
        {
            foreach (var i in indices)
                if (i < 0 || i >= VertexCount) throw new ArgumentOutOfRangeException(nameof(indexLists), $"index {i} is outside the mesh's {VertexCount} vertices");
            _subMeshes.Add(indices);
        }
    }

    public void Clear()
    {
        VertexCount = 0;
        _subMeshes.Clear();
    }
}
