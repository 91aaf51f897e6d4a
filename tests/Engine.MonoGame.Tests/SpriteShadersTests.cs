using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Engine.MonoGame.Tests;

/// <summary>
/// The renderer's own sprite programs draw what the stock effect draws: a sprite white, tinted, faded, opaque or with
/// its colour changing across it, filtered at the interface's scale, blended over a back, picks the cheapest program
/// that draws it alike, and the program for the renderer's copies of its own pictures draws them alike too.
/// </summary>
[Collection(GraphicsThread.Collection)]
public sealed class SpriteShadersTests
{
    readonly GraphicsThread _graphics;

    public SpriteShadersTests(GraphicsThread graphics) => _graphics = graphics;

    public static TheoryData<string, uint[], string, string> Sprites => new()
    {
        { "white", [White, White, White, White], "alpha", nameof(Shade.Plain) },
        { "tinted", [Tint, Tint, Tint, Tint], "alpha", nameof(Shade.Flat) },
        { "faded", [Faded, Faded, Faded, Faded], "alpha", nameof(Shade.Flat) },
        { "additive", [Faded, Faded, Faded, Faded], "additive", nameof(Shade.Flat) },
        { "opaque", [White, White, White, White], "opaque", nameof(Shade.Plain) },
        { "opaque tinted", [Tint, Tint, Tint, Tint], "opaque", nameof(Shade.Flat) },
        // One corner of another colour: a flat triangle would take the colour of its last corner alone.
        { "one corner apart", [White, White, Faded, White], "alpha", nameof(Shade.Smooth) },
        { "gradient", [Tint, Tint, Faded, Faded], "alpha", nameof(Shade.Smooth) },
        // A picture of the renderer's own, copied.
        { "copied", [White, White, White, White], "opaque", nameof(Shade.Copy) },
        { "copied over", [White, White, White, White], "alpha", nameof(Shade.Copy) },
    };

    const uint White = 0xFFFFFFFF;
    // Premultiplied, as the renderer sends vertex colours: (0.9, 0.5, 0.25) at 0.8 and white at 0.4.
    static readonly uint Tint = new XnaColor(184, 102, 51, 204).PackedValue;
    static readonly uint Faded = new XnaColor(102, 102, 102, 102).PackedValue;

    [Theory]
    [MemberData(nameof(Sprites))]
    public void A_sprite_drawn_by_its_shade_looks_as_the_stock_effect_draws_it(string name, uint[] corners, string blend, string expected)
    {
        // Upright, as the interface's pictures, and turned, as a figure's parts.
        foreach (var turn in (float[])[0f, 0.4f])
        {
            var shade = Enum.Parse<Shade>(expected);
            var (chosen, differing, most) = _graphics.Run(device =>
            {
                var vertices = Quad(corners, turn);
                using var picture = new PictureOfPattern(device);
                using var shaders = new SpriteShaders(device);
                using var stock = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false, World = XnaMatrix.Identity, View = XnaMatrix.Identity, Projection = Projection };
                var byStock = Draw(device, BlendOf(blend), vertices, () =>
                {
                    stock.Texture = picture.Texture;
                    stock.CurrentTechnique.Passes[0].Apply();
                });
                var byShade = Draw(device, BlendOf(blend), vertices, () => shaders.Apply(shade, picture.Texture, Projection));
                var off = Enumerable.Range(0, byStock.Length).Select(i => Distance(byStock[i], byShade[i])).ToArray();
                return (SpriteShaders.Of(vertices, Indices), off.Count(d => d > 0), off.Max());
            });
            // A copy is chosen by the renderer's own draws, any other shade by the sprite's colours.
            Assert.Equal(shade == Shade.Copy ? Shade.Plain : shade, chosen);
            // Interpolated without perspective, a coordinate may fall an ulp from where the stock program puts it: on a
            // turned edge a pixel in thousands rounds a level apart, which the eye cannot see.
            Assert.True(differing <= Covered / 1000 && most <= 1, $"{name}, turned {turn}: {differing} pixels differ from the stock effect's, by {most} levels at most");
        }
    }

    static readonly int[] Indices = [0, 1, 2, 0, 2, 3];
    const int Covered = 135 * 135;
    static readonly XnaMatrix Projection = XnaMatrix.CreateOrthographicOffCenter(0, GraphicsThread.Width, GraphicsThread.Height, 0, -1, 1);

    /// <summary>The picture's 40 pixels a side drawn 45 a side, three times over, off the pixel grid: every pixel filtered from four texels.</summary>
    static VertexPositionColorTexture[] Quad(uint[] corners, float turn)
    {
        var (centre, half) = (new Microsoft.Xna.Framework.Vector2(88.1f, 78.2f), 135f / 2);
        Microsoft.Xna.Framework.Vector3 At(float x, float y) => new(centre.X + x * MathF.Cos(turn) - y * MathF.Sin(turn), centre.Y + x * MathF.Sin(turn) + y * MathF.Cos(turn), 0);
        return
        [
            new(At(-half, -half), new XnaColor(corners[0]), new(0, 0)),
            new(At(half, -half), new XnaColor(corners[1]), new(3, 0)),
            new(At(half, half), new XnaColor(corners[2]), new(3, 3)),
            new(At(-half, half), new XnaColor(corners[3]), new(0, 3)),
        ];
    }

    static BlendState BlendOf(string blend) => blend switch
    {
        "opaque" => BlendState.Opaque,
        "additive" => BlendState.Additive,
        _ => BlendState.AlphaBlend,
    };

    /// <summary>Draws the quad over a back of stripes into a picture of the window's size, and reads it.</summary>
    static XnaColor[] Draw(GraphicsDevice device, BlendState blend, VertexPositionColorTexture[] vertices, Action apply)
    {
        using var target = new RenderTarget2D(device, GraphicsThread.Width, GraphicsThread.Height, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        device.Clear(new XnaColor(40, 90, 140));
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.BlendState = blend;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4, Indices, 0, 2);
        device.SetRenderTarget(null);
        var pixels = new XnaColor[GraphicsThread.Width * GraphicsThread.Height];
        target.GetData(pixels);
        return pixels;
    }

    /// <summary>A picture of coloured checks whose coverage runs from clear to opaque, premultiplied as the renderer uploads pictures.</summary>
    sealed class PictureOfPattern : IDisposable
    {
        const int Side = 40;

        public Texture2D Texture { get; }

        public PictureOfPattern(GraphicsDevice device)
        {
            Texture = new Texture2D(device, Side, Side);
            var pixels = new XnaColor[Side * Side];
            for (var y = 0; y < Side; y++)
                for (var x = 0; x < Side; x++)
                {
                    var a = (x * 255 + y * 97) / (Side - 1) % 256;
                    var check = (x / 5 + y / 5) % 2 == 0;
                    pixels[y * Side + x] = new XnaColor(check ? a : a / 3, (x * 6 % 256) * a / 255, check ? a / 2 : a, a);
                }
            Texture.SetData(pixels);
        }

        public void Dispose() => Texture.Dispose();
    }

    static int Distance(XnaColor a, XnaColor b) => Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}
