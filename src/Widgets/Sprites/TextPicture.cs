using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>Text drawn into a texture of its own, for atlases of generated pictures (digits, badges, titles).</summary>
public static class TextPicture
{
    /// <summary>The text as a picture just large enough for it with its outline and shadow; null without a font (logged).</summary>
    public static Texture? Render(string text, TextSettings settings, Font? font = null, string name = "Text")
    {
        font ??= Font.Default;
        if (font is null)
        {
            Log.Error("Widgets", $"no font to draw the picture '{name}'");
            return null;
        }
        var layout = font.Layout(TextMarkup.Parse(text), settings);
        var margin = (int)MathF.Ceiling(MathF.Max(settings.OutlineColor is null ? 0 : settings.OutlineWidth,
            settings.ShadowColor is null ? 0 : MathF.Max(MathF.Abs(settings.ShadowOffset.X), MathF.Abs(settings.ShadowOffset.Y)))) + 1;
        var texture = new Texture(System.Math.Max(1, (int)MathF.Ceiling(layout.Size.X) + margin * 2), System.Math.Max(1, (int)MathF.Ceiling(layout.Size.Y) + margin * 2), name);
        var list = new DrawList();
        list.BeginCamera(name, Matrix4x4.Identity, new RectF(0, 0, texture.Width, texture.Height), null);
        // Layout space has its origin at the block's top-left and y up; texture rows run down from the top.
        layout.Draw(list, Matrix4x4.CreateTranslation(margin, -margin, 0), Color.White);
        foreach (var batch in list.Batches) Blit(list, batch, texture);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Copies the batch's glyph quads (axis-aligned, so two triangles each) into the texture, blended over what is there.</summary>
    static void Blit(DrawList list, DrawBatch batch, Texture target)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        for (var i = batch.IndexStart; i < batch.IndexStart + batch.IndexCount; i += 6)
        {
            var (a, c) = (vertices[indices[i]], vertices[indices[i + 2]]);
            float x0 = MathF.Min(a.Position.X, c.Position.X), x1 = MathF.Max(a.Position.X, c.Position.X);
            float top = -MathF.Max(a.Position.Y, c.Position.Y), bottom = -MathF.Min(a.Position.Y, c.Position.Y);
            var uvLeft = a.Position.X <= c.Position.X ? a.UV : c.UV;
            var uvRight = a.Position.X <= c.Position.X ? c.UV : a.UV;
            var vTop = MathF.Min(a.UV.Y, c.UV.Y);
            var vBottom = MathF.Max(a.UV.Y, c.UV.Y);
            for (var y = (int)MathF.Floor(top); y < (int)MathF.Ceiling(bottom); y++)
            for (var x = (int)MathF.Floor(x0); x < (int)MathF.Ceiling(x1); x++)
            {
                if (x < 0 || y < 0 || x >= target.Width || y >= target.Height) continue;
                var fx = (x + 0.5f - x0) / MathF.Max(1e-3f, x1 - x0);
                var fy = (y + 0.5f - top) / MathF.Max(1e-3f, bottom - top);
                var u = uvLeft.X + (uvRight.X - uvLeft.X) * fx;
                var v = vTop + (vBottom - vTop) * fy;
                var sx = System.Math.Clamp((int)(u * batch.Texture.Width), 0, batch.Texture.Width - 1);
                var sy = System.Math.Clamp((int)(v * batch.Texture.Height), 0, batch.Texture.Height - 1);
                var src = batch.Texture.GetPixel(sx, sy) * a.Color;
                var dst = target.GetPixel(x, y);
                var alpha = src.A + dst.A * (1 - src.A);
                target.SetPixel(x, y, alpha <= 0 ? Color.Clear : new Color(
                    (src.R * src.A + dst.R * dst.A * (1 - src.A)) / alpha,
                    (src.G * src.A + dst.G * dst.A * (1 - src.A)) / alpha,
                    (src.B * src.A + dst.B * dst.A * (1 - src.A)) / alpha,
                    alpha));
            }
        }
    }
}
