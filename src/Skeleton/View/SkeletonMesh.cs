using System.Numerics;
using Engine;

namespace Skeletons;

/// <summary>
/// Turns a posed skeleton into a mesh: one quad per shown region attachment in draw order, a new sub-mesh
/// wherever the material changes. Buffers grow when needed and are reused from frame to frame.
/// </summary>
public sealed class SkeletonMesh
{
    Vertex[] _vertices = [];
    readonly List<int[]> _indexLists = [];
    readonly List<int[]> _indexPool = [];
    readonly List<Material> _materials = [];

    public Mesh Mesh { get; } = new();

    /// <summary>The material of each sub-mesh, in order.</summary>
    public IReadOnlyList<Material> Materials => _materials;

    public int QuadCount { get; private set; }

    /// <param name="materialFor">The material a slot's attachment draws with; null leaves the attachment out.</param>
    /// <param name="zSpacing">Depth step per draw-order place, counting every slot.</param>
    public void Build(Skeleton skeleton, Func<Slot, RegionAttachment, Material?> materialFor, float zSpacing = 0f)
    {
        var drawOrder = skeleton.DrawOrder;
        var needed = drawOrder.Count * 4;
        if (_vertices.Length < needed) _vertices = new Vertex[needed];
        _indexLists.Clear();
        _materials.Clear();
        Span<Vector2> corners = stackalloc Vector2[4];
        var quads = 0;
        var runStart = 0;
        Material? current = null;
        for (var n = 0; n < drawOrder.Count; n++)
        {
            var slot = drawOrder[n];
            if (slot.Attachment is not { } attachment) continue;
            var material = materialFor(slot, attachment);
            if (material is null) continue;
            if (current is not null && material != current)
            {
                Close(current, runStart, quads);
                runStart = quads;
            }
            current = material;
            attachment.ComputeWorldVertices(slot.Bone, corners);
            var color = skeleton.Color * slot.Color * attachment.Color;
            var uvs = attachment.UVs;
            var z = zSpacing * n;
            for (var k = 0; k < 4; k++) _vertices[quads * 4 + k] = new Vertex(new Vector3(corners[k], z), color, uvs[k]);
            quads++;
        }
        if (current is not null) Close(current, runStart, quads);
        QuadCount = quads;
        Mesh.SetVertices(_vertices.AsSpan(0, quads * 4));
        Mesh.SetSubMeshes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indexLists));
    }

    void Close(Material material, int firstQuad, int endQuad)
    {
        var s = _indexLists.Count;
        var length = (endQuad - firstQuad) * 6;
        if (s == _indexPool.Count) _indexPool.Add([]);
        if (_indexPool[s].Length != length) _indexPool[s] = new int[length];
        var indices = _indexPool[s];
        for (int q = firstQuad, i = 0; q < endQuad; q++, i += 6)
        {
            var v = q * 4;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }
        _indexLists.Add(indices);
        _materials.Add(material);
    }
}
