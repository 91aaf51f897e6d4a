/*
 * Builds the escort's sprites in code: Sprites returns entries that pair a sprite name with a
 * delegate drawing its picture. Fixed entries come first, then three for each ship type, generated
 * from the parallel arrays of ship names and hull colours. ConvoyShip draws the side view for the
 * generated entries; the others use the kit's UiSprites helpers or paint a Canvas directly. The
 * names are plain string keys, so a renamed sprite must be renamed wherever it is looked up.
 */
using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>The escort's sprites of the shared atlas, painted in the kit's style.</summary>
public static class ConvoyArt
{
    static readonly SpriteBorder Slice8 = SpriteBorder.All(8);
    /// <summary>
    /// Each colour feeds both the map dot and the two name plates of its side, so changing one
    /// recolours them together.
    /// </summary>
    static readonly Color ConvoySelf = new(0.14f, 0.72f, 0.6f), ConvoyEnemy = new(0.85f, 0.2f, 0.25f);
    /// <summary>
    /// The length of this array decides how many ship types get sprites. Index k gives the picture
    /// "ConvoyShip" + k, counted from 0, but the name labels count from 1: k = 2 yields ConvoyShip2
    /// and Convoy4_text_shipname03.
    /// </summary>
    static readonly string[] ConvoyShipNames = ["小舢板", "渔船", "商船", "护卫舰", "战舰"];
    /// <summary>
    /// Indexed in step with ConvoyShipNames: a new name needs a hull colour at the same index, or
    /// drawing that ship's sprites throws.
    /// </summary>
    static readonly Color[] ConvoyHulls =
        [new(0.55f, 0.42f, 0.3f), new(0.3f, 0.55f, 0.35f), new(0.25f, 0.45f, 0.75f), new(0.55f, 0.3f, 0.65f), new(0.8f, 0.55f, 0.2f)];

    /// <summary>The escort's sprites: the sea and its shores, the five ships, the map dots, the name plates, the report marks and the ship names.</summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new SpriteArt("Convoy4_shipdot_self", () => UiSprites.Dot(ConvoySelf, 14)),
        new SpriteArt("Convoy4_shipdot_enemy", () => UiSprites.Dot(ConvoyEnemy, 14)),
        new SpriteArt("Convoy4_title_bg_self1", () => UiSprites.Bar(96, 26, ArtPalette.Shade(ConvoySelf, 0.55f)), Slice8),
        new SpriteArt("Convoy4_title_bg_self2", () => UiSprites.Bar(32, 6, ConvoySelf), Slice8),
        new SpriteArt("Convoy4_title_bg_enemy1", () => UiSprites.Bar(96, 26, ArtPalette.Shade(ConvoyEnemy, 0.45f)), Slice8),
        new SpriteArt("Convoy4_title_bg_enemy2", () => UiSprites.Bar(32, 6, ConvoyEnemy), Slice8),
        new SpriteArt("Convoy4_report_icon_win", () => UiSprites.Label("胜", ArtPalette.Gold)),
        new SpriteArt("Convoy4_report_icon_lose", () => UiSprites.Label("败", ArtPalette.Muted)),
        new SpriteArt("ConvoyExtraGain", () => UiSprites.Label("额外收益", ArtPalette.Shade(ArtPalette.Gold, 0.8f))),
        new SpriteArt("ConvoyGlow", () => new Canvas(96, 64).Glow(48, 32, 30, new Color(1f, 0.85f, 0.4f))),
        new SpriteArt("ConvoyGuard", () => UiSprites.Badge(Shapes.Shield, new Color(0.4f, 0.6f, 0.9f))),
        new SpriteArt("ConvoyEncourage", () => UiSprites.Badge(Shapes.Flame, ArtPalette.Alert)),
        new SpriteArt("ConvoyCoin", () => UiSprites.Emblem(Shapes.Coin, ArtPalette.Gold, 32)),
        new SpriteArt("ConvoySea", () => new Canvas(64, 64).VerticalGradient(0, 64, new Color(0.2f, 0.45f, 0.7f), new Color(0.08f, 0.25f, 0.5f)), Slice8),
        new SpriteArt("ConvoySky", () => new Canvas(64, 64).VerticalGradient(0, 64, new Color(0.45f, 0.65f, 0.9f), new Color(0.8f, 0.88f, 0.95f)), Slice8),
        new SpriteArt("ConvoyLand", () => UiSprites.Ridge(256, 60, new Color(0.45f, 0.55f, 0.35f), 4)),
        new SpriteArt("ConvoyCloud", () => new Canvas(160, 64).Circle(50, 38, 24, Color.White.WithAlpha(0.8f)).Circle(85, 30, 28, Color.White.WithAlpha(0.8f))
            .Circle(118, 40, 20, Color.White.WithAlpha(0.8f)).RoundRect(30, 36, 110, 24, 12, Color.White.WithAlpha(0.8f))),
        new SpriteArt("ConvoyWave", () => new Canvas(64, 16).Line(0, 10, 16, 4, 2, Color.White.WithAlpha(0.5f)).Line(16, 4, 32, 10, 2, Color.White.WithAlpha(0.5f))),
        new SpriteArt("ConvoyMapBar", () => UiSprites.Bar(64, 24, new Color(0.1f, 0.3f, 0.5f)), Slice8),
        new SpriteArt("ConvoyFlag", () => UiSprites.Emblem(Shapes.Flag, ArtPalette.Gold, 32)),
        new SpriteArt("ConvoyPaper", () => UiSprites.Board(64, ArtPalette.Paper, ArtPalette.Shade(ArtPalette.Gold, 0.7f)), Slice8),
        .. Enumerable.Range(0, ConvoyShipNames.Length).SelectMany(k => new[]
        {
            new SpriteArt("ConvoyShip" + k, () => ConvoyShip(ConvoyHulls[k], k)),
            new SpriteArt("Convoy4_text_shipname0" + (k + 1), () => UiSprites.Label(ConvoyShipNames[k], ArtPalette.Shade(ConvoyHulls[k], 0.7f))),
            new SpriteArt("Convoy4_text_shipname_s0" + (k + 1), () => UiSprites.Label(ConvoyShipNames[k], ConvoyHulls[k])),
        }),
    ];

    /// <summary>A ship seen from the side: hull in its colour, more masts for the bigger types.</summary>
    static Canvas ConvoyShip(Color hull, int kind)
    {
        const int w = 120, h = 84;
        var c = new Canvas(w, h);
        c.Polygon([new Vector2(6, 56), new Vector2(114, 56), new Vector2(100, 78), new Vector2(20, 78)], ArtPalette.Ink);
        // Drawn over the slightly larger ink shape above, so a dark outline stays visible around
        // the coloured hull; swapping the two calls would hide the colour.
        c.Polygon([new Vector2(10, 58), new Vector2(110, 58), new Vector2(98, 75), new Vector2(22, 75)], hull);
        // Integer division adds a mast at every second type: kinds 0 and 1 get one, 2 and 3 get
        // two, kind 4 gets three.
        var masts = 1 + kind / 2;
        for (var m = 0; m < masts; m++)
        {
            // Spreads the masts 30 apart around the middle of the canvas: one stands at 60, two at
            // 45 and 75, three at 30, 60 and 90.
            var x = w / 2f + (m - (masts - 1) / 2f) * 30;
            c.Line(x, 58, x, 10, 3, ArtPalette.Ink);
            // The sail is 22 wide, which fits the spacing of 30. With three masts the last one
            // ends at x = 114, still inside the canvas; a fourth mast would push it past the edge.
            c.Polygon([new Vector2(x + 2, 14), new Vector2(x + 2, 50), new Vector2(x + 24, 50)], ArtPalette.Paper);
        }
        return c;
    }
}
