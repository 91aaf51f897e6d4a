/*
 * Draws small pictograms from circles, lines, rounded boxes and polygons whose coordinates are
 * fractions of a square, so one drawing serves any icon size. IconPainter keeps these methods in
 * tables as Emblem delegates, picks one and calls it with the tile's inner square and a tint.
 * Polygon-based emblems go through At, which scales the fractions to canvas pixels, and mostly on
 * to Outlined, which lays a dark rim under the fill. Nothing is stored between calls, but the
 * order of calls within a method matters: later shapes cover earlier ones.
 */
namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>The kit's emblems, drawn into a square of side <c>s</c> at (x, y) in one main colour with a dark outline.</summary>
public static class Shapes
{
    /// <summary>
    /// An emblem must keep this exact signature to sit in IconPainter's tables; Arrow takes an
    /// extra argument and so cannot be used there directly.
    /// </summary>
    public delegate void Emblem(Canvas c, float x, float y, float s, Color main);

    static Color Outline => ArtPalette.Ink.WithAlpha(0.9f);

    /// <summary>
    /// Y grows downwards. For a 96-pixel icon the square starts at (9.6, 5.76) with side 76.8, so
    /// the unit point (0.5, 0.12) lands at about (48, 14.98), on the tile's vertical centre line.
    /// </summary>
    static Vector2[] At(float x, float y, float s, params (float X, float Y)[] unit) => unit.Select(p => new Vector2(x + p.X * s, y + p.Y * s)).ToArray();

    /// <summary>
    /// Draws a slightly larger copy of the polygon in the outline colour, then the polygon itself
    /// over it, so only the rim stays dark. Points must run in order around the shape, and an empty
    /// array makes Average throw.
    /// </summary>
    static void Outlined(Canvas c, Vector2[] points, Color main, float s)
    {
        var centre = new Vector2(points.Average(p => p.X), points.Average(p => p.Y));
        // Moves each corner away from the mean of the corners by 3.5% of the side, about 2.7
        // pixels at side 76.8. The rim therefore varies in width along the edges. The tiny offset
        // keeps a corner lying exactly on the mean from normalizing a zero vector into NaN.
        var grown = points.Select(p => p + Vector2.Normalize(p - centre + new Vector2(1e-3f)) * s * 0.035f).ToArray();
        c.Polygon(grown, Outline).Polygon(points, main);
    }

    public static void Gem(Canvas c, float x, float y, float s, Color main)
    {
        Outlined(c, At(x, y, s, (0.5f, 0.12f), (0.82f, 0.38f), (0.5f, 0.88f), (0.18f, 0.38f)), main, s);
        // The lighter facet shares the gem's top corner and stops at 0.7, above the bottom tip at
        // 0.88, so the main colour shows around its lower part.
        c.Polygon(At(x, y, s, (0.5f, 0.12f), (0.62f, 0.38f), (0.5f, 0.7f), (0.38f, 0.38f)), Color.Lerp(main, Color.White, 0.45f));
    }

    public static void Potion(Canvas c, float x, float y, float s, Color main)
    {
        // Both outline shapes come before either fill; otherwise the neck's dark rim would cut
        // across the coloured body where the two overlap.
        c.Circle(x + s * 0.5f, y + s * 0.62f, s * 0.3f, Outline).RoundRect(x + s * 0.38f, y + s * 0.1f, s * 0.24f, s * 0.32f, s * 0.04f, Outline);
        c.Circle(x + s * 0.5f, y + s * 0.62f, s * 0.26f, main).RoundRect(x + s * 0.41f, y + s * 0.14f, s * 0.18f, s * 0.3f, s * 0.03f, Color.Lerp(main, Color.White, 0.3f));
        c.RoundRect(x + s * 0.39f, y + s * 0.08f, s * 0.22f, s * 0.08f, s * 0.03f, new Color(0.55f, 0.35f, 0.2f));
        c.Circle(x + s * 0.42f, y + s * 0.55f, s * 0.07f, Color.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// The sheet keeps the paper colour whatever the tint; only the two rolls and the darker text
    /// lines, at heights 0.38, 0.50 and 0.62, follow it.
    /// </summary>
    public static void Scroll(Canvas c, float x, float y, float s, Color main)
    {
        c.RoundRect(x + s * 0.18f, y + s * 0.2f, s * 0.64f, s * 0.6f, s * 0.05f, Outline).RoundRect(x + s * 0.21f, y + s * 0.23f, s * 0.58f, s * 0.54f, s * 0.04f, ArtPalette.Paper);
        c.Circle(x + s * 0.2f, y + s * 0.22f, s * 0.09f, main).Circle(x + s * 0.8f, y + s * 0.78f, s * 0.09f, main);
        for (var i = 0; i < 3; i++) c.Line(x + s * 0.32f, y + s * (0.38f + i * 0.12f), x + s * 0.68f, y + s * (0.38f + i * 0.12f), s * 0.035f, ArtPalette.Shade(main, 0.6f));
    }

    public static void Bag(Canvas c, float x, float y, float s, Color main)
    {
        c.Circle(x + s * 0.5f, y + s * 0.6f, s * 0.3f, Outline).Circle(x + s * 0.5f, y + s * 0.6f, s * 0.26f, main);
        Outlined(c, At(x, y, s, (0.36f, 0.18f), (0.64f, 0.18f), (0.56f, 0.36f), (0.44f, 0.36f)), main, s);
        // The gold tie lies at 0.37, over the seam where the neck's lower edge at 0.36 meets the
        // round body.
        c.Line(x + s * 0.38f, y + s * 0.37f, x + s * 0.62f, y + s * 0.37f, s * 0.05f, ArtPalette.Gold);
    }

    public static void Sword(Canvas c, float x, float y, float s, Color main)
    {
        c.Line(x + s * 0.25f, y + s * 0.75f, x + s * 0.78f, y + s * 0.22f, s * 0.16f, Outline).Line(x + s * 0.3f, y + s * 0.7f, x + s * 0.76f, y + s * 0.24f, s * 0.1f, Color.Lerp(main, Color.White, 0.55f));
        // The guard crosses the blade at a right angle and is drawn after it, so it covers the
        // blade's lower part.
        c.Line(x + s * 0.2f, y + s * 0.56f, x + s * 0.44f, y + s * 0.8f, s * 0.09f, Outline).Line(x + s * 0.22f, y + s * 0.58f, x + s * 0.42f, y + s * 0.78f, s * 0.05f, main);
        c.Line(x + s * 0.14f, y + s * 0.86f, x + s * 0.3f, y + s * 0.7f, s * 0.08f, new Color(0.45f, 0.3f, 0.18f));
    }

    public static void Helmet(Canvas c, float x, float y, float s, Color main)
    {
        c.Circle(x + s * 0.5f, y + s * 0.55f, s * 0.32f, Outline).Circle(x + s * 0.5f, y + s * 0.55f, s * 0.28f, main);
        c.RoundRect(x + s * 0.3f, y + s * 0.5f, s * 0.4f, s * 0.1f, s * 0.04f, ArtPalette.Ink);
        // The crest starts at 0.2, just above the dome's outline at 0.23, and ends before the dark
        // slot at 0.5.
        c.Line(x + s * 0.5f, y + s * 0.2f, x + s * 0.5f, y + s * 0.45f, s * 0.06f, Color.Lerp(main, Color.White, 0.4f));
    }

    public static void Armor(Canvas c, float x, float y, float s, Color main)
    {
        Outlined(c, At(x, y, s, (0.22f, 0.22f), (0.4f, 0.16f), (0.5f, 0.26f), (0.6f, 0.16f), (0.78f, 0.22f), (0.72f, 0.5f), (0.66f, 0.84f), (0.34f, 0.84f), (0.28f, 0.5f)), main, s);
        c.Line(x + s * 0.5f, y + s * 0.3f, x + s * 0.5f, y + s * 0.8f, s * 0.04f, ArtPalette.Shade(main, 0.6f));
    }

    public static void Ring(Canvas c, float x, float y, float s, Color main)
    {
        // The band stays gold whatever the tint; only the stone takes the main colour.
        c.Ring(x + s * 0.5f, y + s * 0.6f, s * 0.27f, s * 0.12f, Outline).Ring(x + s * 0.5f, y + s * 0.6f, s * 0.25f, s * 0.08f, ArtPalette.Gold);
        // Reuses Gem at 40% size. Its centre is 0.3 + 0.5 * 0.4 = 0.5, in line with the band, and
        // its tip reaches about 0.41, overlapping the band's top, so it has to be drawn last.
        Gem(c, x + s * 0.3f, y + s * 0.06f, s * 0.4f, main);
    }

    public static void Coin(Canvas c, float x, float y, float s, Color main)
    {
        c.Circle(x + s * 0.5f, y + s * 0.5f, s * 0.36f, Outline).Circle(x + s * 0.5f, y + s * 0.5f, s * 0.32f, main);
        c.Ring(x + s * 0.5f, y + s * 0.5f, s * 0.24f, s * 0.04f, ArtPalette.Shade(main, 0.7f));
        c.Star(x + s * 0.5f, y + s * 0.5f, s * 0.15f, s * 0.07f, 4, Color.Lerp(main, Color.White, 0.5f));
    }

    public static void Chest(Canvas c, float x, float y, float s, Color main)
    {
        c.RoundRect(x + s * 0.14f, y + s * 0.3f, s * 0.72f, s * 0.52f, s * 0.06f, Outline).RoundRect(x + s * 0.17f, y + s * 0.33f, s * 0.66f, s * 0.46f, s * 0.05f, main);
        c.RoundRect(x + s * 0.17f, y + s * 0.44f, s * 0.66f, s * 0.06f, 0, ArtPalette.Gold);
        c.RoundRect(x + s * 0.44f, y + s * 0.4f, s * 0.12f, s * 0.16f, s * 0.03f, ArtPalette.Gold).Circle(x + s * 0.5f, y + s * 0.49f, s * 0.025f, ArtPalette.Ink);
    }

    public static void Rune(Canvas c, float x, float y, float s, Color main)
    {
        // The disc is darkened so that the full-colour ring and the lightened star stand out
        // against it.
        c.Circle(x + s * 0.5f, y + s * 0.5f, s * 0.38f, Outline).Circle(x + s * 0.5f, y + s * 0.5f, s * 0.34f, ArtPalette.Shade(main, 0.55f));
        c.Ring(x + s * 0.5f, y + s * 0.5f, s * 0.3f, s * 0.04f, main);
        c.Star(x + s * 0.5f, y + s * 0.52f, s * 0.24f, s * 0.1f, 5, Color.Lerp(main, Color.White, 0.5f));
    }

    public static void Bolt(Canvas c, float x, float y, float s, Color main) =>
        Outlined(c, At(x, y, s, (0.56f, 0.1f), (0.26f, 0.54f), (0.47f, 0.54f), (0.4f, 0.9f), (0.74f, 0.42f), (0.53f, 0.42f)), main, s);

    public static void Flame(Canvas c, float x, float y, float s, Color main)
    {
        Outlined(c, At(x, y, s, (0.5f, 0.08f), (0.72f, 0.42f), (0.76f, 0.64f), (0.64f, 0.84f), (0.36f, 0.84f), (0.24f, 0.64f), (0.3f, 0.4f), (0.42f, 0.5f)), main, s);
        c.Circle(x + s * 0.5f, y + s * 0.66f, s * 0.12f, Color.Lerp(main, Color.White, 0.6f));
    }

    public static void Shield(Canvas c, float x, float y, float s, Color main)
    {
        Outlined(c, At(x, y, s, (0.2f, 0.18f), (0.5f, 0.1f), (0.8f, 0.18f), (0.76f, 0.56f), (0.5f, 0.9f), (0.24f, 0.56f)), main, s);
        c.Line(x + s * 0.5f, y + s * 0.2f, x + s * 0.5f, y + s * 0.78f, s * 0.06f, Color.Lerp(main, Color.White, 0.4f));
    }

    /// <summary>
    /// The tip is at 0.12 because small Y values are at the top.
    /// </summary>
    public static void ArrowUp(Canvas c, float x, float y, float s, Color main) =>
        Outlined(c, At(x, y, s, (0.5f, 0.12f), (0.82f, 0.46f), (0.62f, 0.46f), (0.62f, 0.86f), (0.38f, 0.86f), (0.38f, 0.46f), (0.18f, 0.46f)), main, s);

    public static void Heart(Canvas c, float x, float y, float s, Color main)
    {
        c.Circle(x + s * 0.36f, y + s * 0.4f, s * 0.2f, main).Circle(x + s * 0.64f, y + s * 0.4f, s * 0.2f, main);
        // The triangle's upper corners, 0.17 and 0.83, lie almost on the circles' edges at height
        // 0.46 (0.36 - 0.19 = 0.17), so the sides join without a step. Changing a circle means
        // recomputing them.
        c.Polygon(At(x, y, s, (0.17f, 0.46f), (0.83f, 0.46f), (0.5f, 0.86f)), main);
    }

    public static void Trophy(Canvas c, float x, float y, float s, Color main)
    {
        // Drawn first so that the cup hides the ring's middle and only the parts at both sides
        // remain as handles.
        c.Ring(x + s * 0.5f, y + s * 0.36f, s * 0.26f, s * 0.06f, ArtPalette.Shade(main, 0.7f));
        c.Polygon(At(x, y, s, (0.26f, 0.16f), (0.74f, 0.16f), (0.66f, 0.5f), (0.34f, 0.5f)), main);
        c.RoundRect(x + s * 0.45f, y + s * 0.48f, s * 0.1f, s * 0.22f, 0, main).RoundRect(x + s * 0.3f, y + s * 0.7f, s * 0.4f, s * 0.12f, s * 0.03f, ArtPalette.Shade(main, 0.7f));
    }

    public static void Flag(Canvas c, float x, float y, float s, Color main)
    {
        c.Line(x + s * 0.26f, y + s * 0.12f, x + s * 0.26f, y + s * 0.88f, s * 0.07f, ArtPalette.Ink);
        Outlined(c, At(x, y, s, (0.3f, 0.16f), (0.8f, 0.26f), (0.66f, 0.4f), (0.8f, 0.56f), (0.3f, 0.56f)), main, s);
    }

    public static void Mountain(Canvas c, float x, float y, float s, Color main)
    {
        Outlined(c, At(x, y, s, (0.1f, 0.82f), (0.4f, 0.26f), (0.56f, 0.52f), (0.68f, 0.38f), (0.9f, 0.82f)), main, s);
        // The cap's base corners sit just inside the slopes, which at height 0.4 are at about
        // 0.325 and 0.486. Moving the first peak means moving this triangle too.
        c.Polygon(At(x, y, s, (0.33f, 0.4f), (0.4f, 0.26f), (0.47f, 0.4f)), Color.White);
    }

    public static void Magnifier(Canvas c, float x, float y, float s, Color main)
    {
        // The handle starts inside the lens's outline, about 0.25 from its centre against a radius
        // of 0.3, so drawing the lens afterwards hides that end.
        c.Line(x + s * 0.6f, y + s * 0.6f, x + s * 0.86f, y + s * 0.86f, s * 0.14f, ArtPalette.Ink);
        c.Circle(x + s * 0.42f, y + s * 0.42f, s * 0.3f, Outline).Circle(x + s * 0.42f, y + s * 0.42f, s * 0.22f, ArtPalette.Shade(main, 0.45f));
        c.Ring(x + s * 0.42f, y + s * 0.42f, s * 0.25f, s * 0.06f, main);
    }

    public static void Padlock(Canvas c, float x, float y, float s, Color main)
    {
        // A whole ring is drawn, and the body, starting at 0.44, then covers its lower half to
        // leave the arch.
        c.Ring(x + s * 0.5f, y + s * 0.42f, s * 0.2f, s * 0.08f, ArtPalette.Shade(main, 0.8f));
        c.RoundRect(x + s * 0.24f, y + s * 0.44f, s * 0.52f, s * 0.42f, s * 0.07f, Outline).RoundRect(x + s * 0.27f, y + s * 0.47f, s * 0.46f, s * 0.36f, s * 0.06f, main);
        c.Circle(x + s * 0.5f, y + s * 0.62f, s * 0.06f, ArtPalette.Ink).Line(x + s * 0.5f, y + s * 0.64f, x + s * 0.5f, y + s * 0.74f, s * 0.04f, ArtPalette.Ink);
    }

    public static void Cross(Canvas c, float x, float y, float s, Color main)
    {
        // Both strokes use the plain tint without a dark rim, as Plus does.
        c.Line(x + s * 0.28f, y + s * 0.28f, x + s * 0.72f, y + s * 0.72f, s * 0.14f, main);
        c.Line(x + s * 0.72f, y + s * 0.28f, x + s * 0.28f, y + s * 0.72f, s * 0.14f, main);
    }

    public static void Plus(Canvas c, float x, float y, float s, Color main)
    {
        c.Line(x + s * 0.5f, y + s * 0.2f, x + s * 0.5f, y + s * 0.8f, s * 0.16f, main);
        c.Line(x + s * 0.2f, y + s * 0.5f, x + s * 0.8f, y + s * 0.5f, s * 0.16f, main);
    }

    /// <summary>A triangle pointing right; rotate by drawing with other corners for the other directions.</summary>
    public static void Arrow(Canvas c, float x, float y, float s, Color main, int quarterTurns)
    {
        (float X, float Y)[] right = [(0.3f, 0.18f), (0.78f, 0.5f), (0.3f, 0.82f)];
        // Turns the corners about the square's centre. One turn takes the tip from (0.78, 0.5) to
        // (0.5, 0.78), pointing down; two point left, three up and four right again. Zero or a
        // negative count leaves it pointing right.
        var turned = right.Select(p =>
        {
            var (px, py) = (p.X - 0.5f, p.Y - 0.5f);
            for (var i = 0; i < quarterTurns; i++) (px, py) = (-py, px);
            return (px + 0.5f, py + 0.5f);
        }).ToArray();
        Outlined(c, At(x, y, s, turned), main, s);
    }
}
