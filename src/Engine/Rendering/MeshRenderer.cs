using System.Numerics;

namespace Engine;

/// <summary>Draws a mesh in its object's space, sub-mesh n with material n (the last material when there are fewer).</summary>
public sealed class MeshRenderer : Renderer
{
    Vertex[] _scratch = [];
    int[] _indexScratch = [];

    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = [];

    /// <summary>The first material's queue: one queue orders the whole mesh.</summary>
    public override int RenderQueue => Materials.Length > 0 ? Materials[0].RenderQueue : Material.DefaultRenderQueue;

    public override void Render(DrawList list, Camera camera)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.VertexCount == 0 || mesh.SubMeshCount == 0) return;
        var world = Transform.LocalToWorld;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.GetIndices(s);
            if (indices.Length == 0) continue;
            // Only the run of vertices this sub-mesh uses goes to the draw list, so a figure cut into many
            // sub-meshes costs its vertex count once rather than once per sub-mesh.
            var first = int.MaxValue;
            var last = 0;
            foreach (var i in indices)
            {
                first = System.Math.Min(first, i);
                last = System.Math.Max(last, i);
            }
            var count = last - first + 1;
            if (_scratch.Length < count) _scratch = new Vertex[count];
            if (_indexScratch.Length < indices.Length) _indexScratch = new int[indices.Length];
            var material = Materials.Length == 0 ? null : Materials[System.Math.Min(s, Materials.Length - 1)];
            // The material's multipliers are looked up once for the sub-mesh, not once per vertex.
            var tint = material?.Tint;
            for (var i = 0; i < count; i++)
            {
                var v = mesh.Vertices[first + i];
                var color = mesh.PremultipliedColors ? Straight(v.Color) : v.Color;
                _scratch[i] = new Vertex(Vector3.Transform(v.Position, world), tint is { } t ? t.Apply(color) : color, v.UV);
            }
            for (var k = 0; k < indices.Length; k++) _indexScratch[k] = indices[k] - first;
            list.AddMesh(material?.ResolveTexture(), _scratch.AsSpan(0, count), _indexScratch.AsSpan(0, indices.Length), material?.Blend ?? BlendMode.Alpha);
        }
    }

    // A copy gets an array of its own: owners such as a figure refill the array in place every frame.
    protected internal override void OnCloned(Component source) => Materials = (Material[])Materials.Clone();

    static Color Straight(Color c) => c.A <= 0f ? Color.Clear : new Color(c.R / c.A, c.G / c.A, c.B / c.A, c.A);
}
