using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// The device's vertex laid out as the graphics library lays it (position, packed colour, texture coordinate), written
/// through its own fields: a frame converts every vertex of its list in a method the program runs once a frame, which
/// keeps its ahead-of-time code through a fight, and there the library's constructors and the colour's properties
/// were each a call per vertex.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
struct DeviceVertex
{
    public Vector3 Position;
    public uint Color;
    public Vector2 UV;

    /// <summary>Converts the vertices, each colour premultiplied; a run of one colour (a quad's corners, white sprites) is converted once.</summary>
    public static void Convert(ReadOnlySpan<Vertex> source, Span<VertexPositionColorTexture> target)
    {
        if (Unsafe.SizeOf<DeviceVertex>() != Unsafe.SizeOf<VertexPositionColorTexture>())
            throw new InvalidOperationException("the graphics library's vertex is not laid out as position, colour and texture coordinate");
        var into = MemoryMarshal.Cast<VertexPositionColorTexture, DeviceVertex>(target);
        var (lastLow, lastHigh) = (0ul, 0ul);
        var lastPacked = PremultipliedColor.Of(default).PackedValue;
        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var v = ref source[i];
            // Compared by their bits, so that a colour taken again is exactly the one converted.
            ref var bits = ref Unsafe.As<Engine.Color, ulong>(ref Unsafe.AsRef(in v.Color));
            var (low, high) = (bits, Unsafe.Add(ref bits, 1));
            if (low != lastLow || high != lastHigh) (lastLow, lastHigh, lastPacked) = (low, high, PremultipliedColor.Of(v.Color).PackedValue);
            ref var d = ref into[i];
            d.Position = v.Position;
            d.Color = lastPacked;
            d.UV = v.UV;
        }
    }
}
