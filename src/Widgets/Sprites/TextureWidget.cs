using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>A widget that shows a whole texture, or the part of it given by <see cref="UvRect"/>.</summary>
public sealed class TextureWidget : Widget
{
    public Texture? MainTexture { get; set; }

    /// <summary>The part of the texture shown, in UV units from the bottom-left (0, 0, 1, 1 is all of it).</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    public override Vector2? NaturalSize => MainTexture is { } t ? new Vector2(t.Width * UvRect.Width, t.Height * UvRect.Height) : null;

    protected override void OnFill(WidgetPainter painter)
    {
        if (MainTexture is not { IsDestroyed: false } texture) return;
        // Draw lists take v from the top; UvRect counts from the bottom as art tools do.
        var uv = new RectF(UvRect.X, 1 - UvRect.YMax, UvRect.Width, UvRect.Height);
        painter.Quad(texture, LocalRect, uv);
    }
}
