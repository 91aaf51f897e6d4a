using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>A vertex colour as the device gets it: premultiplied by its alpha, a byte a channel.</summary>
static class PremultipliedColor
{
    public static XnaColor Of(Color c)
    {
        var a = System.Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }
}
