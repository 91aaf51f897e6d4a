using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame.Tests;

/// <summary>
/// The frame's vertices reach the device as the library's own vertex would carry them: position, premultiplied colour
/// and texture coordinate, a colour that follows a run of another converted afresh.
/// </summary>
public sealed class DeviceVertexTests
{
    [Fact]
    public void Each_vertex_comes_out_as_the_library_s_vertex_made_from_it()
    {
        Color[] colours =
        [
            // The first run is of the colour a cleared vertex has, then white, a tint, white again; a colour that
            // differs only in its alpha, one past the range, and minus zero, whose bits differ from zero's.
            Color.Clear, Color.Clear, Color.White, Color.White, new(0.9f, 0.5f, 0.25f, 0.8f), new(0.9f, 0.5f, 0.25f, 0.8f),
            new(0.9f, 0.5f, 0.25f, 0.4f), Color.White, new(2f, -1f, 0.5f, 1.5f), new(-0f, 0f, 0f, 0f), Color.Clear,
        ];
        var source = colours.Select((c, i) => new Vertex(new Vector3(i * 1.5f, -i, 0.25f), c, new Vector2(i / 16f, 1 - i / 16f))).ToArray();
        var converted = new VertexPositionColorTexture[source.Length];

        DeviceVertex.Convert(source, converted);

        var expected = source.Select(v => new VertexPositionColorTexture(
            new Microsoft.Xna.Framework.Vector3(v.Position.X, v.Position.Y, v.Position.Z), PremultipliedColor.Of(v.Color),
            new Microsoft.Xna.Framework.Vector2(v.UV.X, v.UV.Y)));
        Assert.Equal(expected, converted);
    }
}
