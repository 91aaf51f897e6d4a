using Engine;

namespace Widgets;

/// <summary>A named rectangle of an atlas texture, in pixels from the texture's top-left corner.</summary>
public sealed record AtlasSprite(string Name, int X, int Y, int Width, int Height, SpriteBorder Border)
{
    /// <summary>The rectangle in UV units of the texture (v = 0 at the top row).</summary>
    public RectF Uv(Texture texture) =>
        new((float)X / texture.Width, (float)Y / texture.Height, (float)Width / texture.Width, (float)Height / texture.Height);
}
