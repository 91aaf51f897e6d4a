using System.Numerics;

namespace Engine;

/// <summary>A drawn vertex: world position, colour and texture coordinate (0..1, v = 0 at the top row of the texture).</summary>
public struct Vertex(Vector3 position, Color color, Vector2 uv)
{
    public Vector3 Position = position;
    public Color Color = color;
    public Vector2 UV = uv;
}
