using System.Text;
using Microsoft.Xna.Framework.Graphics;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Engine.MonoGame;

/// <summary>How a draw's vertex colours reach its pixels.</summary>
enum Shade : byte
{
    /// <summary>Every vertex white: the texture as it is.</summary>
    Plain,
    /// <summary>Each triangle of one colour: the texture times that colour, nothing interpolated.</summary>
    Flat,
    /// <summary>Colours that change across a triangle: the texture times the colour interpolated.</summary>
    Smooth,
    /// <summary>
    /// A picture the renderer drew itself copied upright, white: the texture as it is, in the older form that the
    /// software renderer's 8-bit path for upright pictures of its own takes (the other shades' interpolation qualifiers
    /// keep a draw off it).
    /// </summary>
    Copy,
}

/// <summary>
/// The programs every draw goes through: one texture read, times the vertex colour where it is not white, and nothing
/// else. With a software renderer each pixel runs its program on the processor: the stock effects interpolate every
/// value perspective-correct and the colour even where it is one colour or white, some tenths of a sprite's cost. The
/// cameras are orthographic, so a vertex's w is one everywhere and interpolating without perspective is the same
/// value; a triangle of one colour takes it flat from its last vertex, which is that colour. They are the stock sprite
/// effect with its two programs' texts replaced, so the device binds them as it binds that effect.
/// </summary>
sealed class SpriteShaders : IDisposable
{
    const string StockEffect = "Microsoft.Xna.Framework.Platform.Graphics.Effect.Resources.SpriteEffect.ogl.mgfxo";
    const string TextStart = "#ifdef GL_ES";

    readonly Effect[] _effects;
    readonly EffectParameter[] _textures, _transforms;

    public SpriteShaders(GraphicsDevice device)
    {
        var stock = StockBytes();
        _effects = Array.ConvertAll(Enum.GetValues<Shade>(), shade => Make(device, stock, shade));
        _textures = Array.ConvertAll(_effects, e => e.Parameters["Texture"]);
        _transforms = Array.ConvertAll(_effects, e => e.Parameters["MatrixTransform"]);
    }

    /// <summary>Sets the program for the shade, its texture and the transform to the window's clip space.</summary>
    public void Apply(Shade shade, Texture2D texture, in XnaMatrix transform)
    {
        _textures[(int)shade].SetValue(texture);
        _transforms[(int)shade].SetValue(transform);
        _effects[(int)shade].CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>The shade that draws the triangles of <paramref name="indices"/> as the stock effect would, the cheapest that does.</summary>
    public static Shade Of(ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<int> indices)
    {
        var shade = Shade.Plain;
        for (var k = 0; k + 2 < indices.Length; k += 3)
        {
            var c = vertices[indices[k]].Color.PackedValue;
            if (vertices[indices[k + 1]].Color.PackedValue != c || vertices[indices[k + 2]].Color.PackedValue != c) return Shade.Smooth;
            if (c != uint.MaxValue) shade = Shade.Flat;
        }
        return shade;
    }

    static Effect Make(GraphicsDevice device, byte[] stock, Shade shade)
    {
        var bytes = Replace(stock, PixelProgram(shade), VertexProgram(shade));
        // The device caches effects by this key, in the process only: the stock sprite effect's would hand back the
        // stock programs.
        var key = new HashCode();
        key.AddBytes(bytes);
        BitConverter.GetBytes(key.ToHashCode()).CopyTo(bytes, KeyOffset);
        return new Effect(device, bytes);
    }

    // After the effect file's signature, its version and its profile.
    const int KeyOffset = 6;

    static byte[] StockBytes()
    {
        using var stream = typeof(Effect).Assembly.GetManifestResourceStream(StockEffect)
            ?? throw new InvalidOperationException($"the graphics library carries no {StockEffect}");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// The stock bytes with their two programs' texts (each a length and the text, the pixel program first) replaced.
    /// A library whose sprite effect is laid out otherwise fails here, at the renderer's start, naming what it missed.
    /// </summary>
    static byte[] Replace(byte[] stock, string pixel, string vertex)
    {
        var output = new MemoryStream();
        var from = 0;
        foreach (var text in (ReadOnlySpan<string>)[pixel, vertex])
        {
            var start = stock.AsSpan(from).IndexOf(Encoding.ASCII.GetBytes(TextStart));
            if (start < 4) throw new InvalidOperationException($"the graphics library's sprite effect holds no program text where one is expected ({StockEffect})");
            start += from;
            var length = BitConverter.ToInt32(stock, start - 4);
            if (length <= 0 || start + length > stock.Length) throw new InvalidOperationException($"the graphics library's sprite effect gives a program text of {length} bytes ({StockEffect})");
            output.Write(stock, from, start - 4 - from);
            var replaced = Encoding.ASCII.GetBytes(text);
            output.Write(BitConverter.GetBytes(replaced.Length));
            output.Write(replaced);
            from = start + length;
        }
        output.Write(stock, from, stock.Length - from);
        return output.ToArray();
    }

    static bool Coloured(Shade shade) => shade is Shade.Flat or Shade.Smooth;

    // The newer language interpolates without perspective and takes a triangle's colour flat; a copy keeps the older
    // language's plain varyings.
    static string Version(Shade shade) => shade == Shade.Copy ? "120" : "130";

    static string Attribute(Shade shade) => shade == Shade.Copy ? "attribute" : "in";

    static string Varying(Shade shade, string direction) => shade == Shade.Copy ? "varying" : "noperspective " + direction;

    static string ColourVarying(Shade shade, string direction) => shade switch
    {
        Shade.Flat => $"flat {direction} vec4 vFrontColor;",
        Shade.Smooth => $"noperspective {direction} vec4 vFrontColor;",
        _ => "",
    };

    // The stock program's names: the device binds the attributes, the transform's uniforms, the texture and posFixup
    // (the flip into render targets) by them.
    static string VertexProgram(Shade shade) => $$"""
        #version {{Version(shade)}}
        uniform vec4 vs_uniforms_vec4[4];
        uniform vec4 posFixup;
        {{Attribute(shade)}} vec4 vs_v0;
        {{Attribute(shade)}} vec4 vs_v1;
        {{Attribute(shade)}} vec4 vs_v2;
        {{ColourVarying(shade, "out")}}
        {{Varying(shade, "out")}} vec2 vTexCoord0;
        void main()
        {
            gl_Position = vec4(dot(vs_v0, vs_uniforms_vec4[0]), dot(vs_v0, vs_uniforms_vec4[1]), dot(vs_v0, vs_uniforms_vec4[2]), dot(vs_v0, vs_uniforms_vec4[3]));
            {{(Coloured(shade) ? "vFrontColor = vs_v1;" : "")}}
            vTexCoord0 = vs_v2.xy;
            gl_Position.y = gl_Position.y * posFixup.y;
            gl_Position.xy += posFixup.zw * gl_Position.ww;
            gl_Position.z = gl_Position.z * 2.0 - gl_Position.w;
        }

        """;

    static string PixelProgram(Shade shade) => $$"""
        #version {{Version(shade)}}
        uniform sampler2D ps_s0;
        {{ColourVarying(shade, "in")}}
        {{Varying(shade, "in")}} vec2 vTexCoord0;
        void main()
        {
            gl_FragColor = texture2D(ps_s0, vTexCoord0){{(Coloured(shade) ? " * vFrontColor" : "")}};
        }

        """;

    public void Dispose()
    {
        foreach (var effect in _effects) effect.Dispose();
    }
}
