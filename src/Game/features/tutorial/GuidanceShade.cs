namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// The darkening of a guidance mask: its sprite stretched over the slab around the hole. The border, (left, bottom,
/// left, bottom) from the slab's corner to the hole's, is what the mask actions set; the hole drawn is the one the
/// collider lets clicks through.
/// </summary>
public sealed class GuidanceShade : Widget
{
    public Atlas? Atlas { get; set; }

    /// <summary>The shade's sprite; empty draws nothing.</summary>
    public string SpriteName { get; set; } = "";

    public SpriteBorder Border { get; set; }

    /// <summary>The hole in the widget's space.</summary>
    public RectF Hole { get; set; }

    protected override void OnFill(WidgetPainter painter)
    {
        if (SpriteName.Length == 0 || Atlas?.GetSprite(SpriteName) is not { } sprite) return;
        var uv = sprite.Uv(Atlas.Texture);
        var r = LocalRect;
        var hole = Hole;
        var (x0, x1) = (Math.Clamp(hole.X, r.X, r.XMax), Math.Clamp(hole.XMax, r.X, r.XMax));
        var (y0, y1) = (Math.Clamp(hole.Y, r.Y, r.YMax), Math.Clamp(hole.YMax, r.Y, r.YMax));
        Band(painter, Atlas.Texture, uv, r.X, r.Y, r.Width, y0 - r.Y);
        Band(painter, Atlas.Texture, uv, r.X, y1, r.Width, r.YMax - y1);
        Band(painter, Atlas.Texture, uv, r.X, y0, x0 - r.X, y1 - y0);
        Band(painter, Atlas.Texture, uv, x1, y0, r.XMax - x1, y1 - y0);
    }

    static void Band(WidgetPainter painter, Texture texture, RectF uv, float x, float y, float w, float h)
    {
        if (w > 0 && h > 0) painter.Quad(texture, new RectF(x, y, w, h), uv);
    }
}
