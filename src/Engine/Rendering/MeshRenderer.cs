using System.Numerics;

namespace Engine;

/// <summary>Draws a mesh in its object's space, sub-mesh n with material n (the last material when there are fewer).</summary>
public sealed class MeshRenderer : Renderer
{
    Vertex[] _scratch = [];

    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = [];

    public override void Render(DrawList list, Camera camera)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.VertexCount == 0 || mesh.SubMeshCount == 0) return;
        var world = Transform.LocalToWorld;
        if (_scratch.Length < mesh.VertexCount) _scratch = new Vertex[mesh.VertexCount];
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var material = Materials.Length == 0 ? null : Materials[System.Math.Min(s, Materials.Length - 1)];
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var v = mesh.Vertices[i];
                var color = mesh.PremultipliedColors ? Straight(v.Color) : v.Color;
                _scratch[i] = new Vertex(Vector3.Transform(v.Position, world), material?.Apply(color) ?? color, v.UV);
            }
            list.AddMesh(material?.ResolveTexture(), _scratch.AsSpan(0, mesh.VertexCount), mesh.GetIndices(s), material?.Blend ?? BlendMode.Alpha);
        }
    }

    // A copy gets an array of its own: owners such as a figure refill the array in place every frame.
    protected internal override void OnCloned(Component source) => Materials = (Material[])Materials.Clone();

    static Color Straight(Color c) => c.A <= 0f ? Color.Clear : new Color(c.R / c.A, c.G / c.A, c.B / c.A, c.A);
}
