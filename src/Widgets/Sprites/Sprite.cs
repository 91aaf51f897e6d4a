using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>A widget that shows one sprite of an atlas, simple, sliced, tiled or filled.</summary>
public sealed class Sprite : Widget
{
    bool _reportedNoAtlas;
    float _fillAmount = 1f;

    public Atlas? Atlas { get; set; }

    public string SpriteName { get; set; } = "";

    /// <summary>Clips switch the sprite by name, besides the colour a widget takes.</summary>
    public override bool SetClipText(string property, string value)
    {
        if (property != ClipProperties.Sprite) return false;
        SpriteName = value;
        return true;
    }

    public SpriteKind Kind { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = System.Math.Clamp(value, 0f, 1f);
    }

    public bool Invert { get; set; }

    /// <summary>Whether a sliced sprite draws its middle part.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The sprite in use; null when there is no atlas or it lacks the name (both logged once, and drawn as the missing-picture checker).</summary>
    public AtlasSprite? CurrentSprite
    {
        get
        {
            if (Atlas is null)
            {
                if (!_reportedNoAtlas && SpriteName.Length > 0)
                {
                    _reportedNoAtlas = true;
                    Log.Error("Widgets", $"sprite {Object.Path} wants '{SpriteName}' but has no atlas");
                }
                return null;
            }
            return SpriteName.Length == 0 ? null : Atlas.GetSprite(SpriteName);
        }
    }

    public override Vector2? NaturalSize => CurrentSprite is { } s ? new Vector2(s.Width, s.Height) : null;

    /// <summary>Shows another sprite of the atlas and takes its pixel size.</summary>
    public void SetSprite(string spriteName)
    {
        SpriteName = spriteName;
        MakePixelPerfect();
    }

    protected override void OnFill(WidgetPainter painter)
    {
        if (CurrentSprite is not { } sprite)
        {
            // A named sprite that cannot be drawn shows the missing-picture checker over its rectangle.
            if (SpriteName.Length > 0) painter.Quad(TextureFactory.Missing, LocalRect, new RectF(0, 0, 1, 1));
            return;
        }
        var texture = Atlas!.Texture;
        var uv = sprite.Uv(texture);
        var rect = LocalRect;
        switch (Kind)
        {
            case SpriteKind.Sliced:
                SpriteGeometry.Sliced(painter, texture, sprite, rect, FillCenter);
                break;
            case SpriteKind.Tiled:
                SpriteGeometry.Tiled(painter, texture, sprite, rect);
                break;
            case SpriteKind.Filled:
                SpriteGeometry.Filled(painter, texture, uv, rect, FillDirection, FillAmount, Invert);
                break;
            default:
                painter.Quad(texture, rect, uv);
                break;
        }
    }
}
