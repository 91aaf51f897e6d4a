using System.Collections.Concurrent;
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>Who a portrait shows: the hero's body type, rarity and the name its colours are varied by.</summary>
public sealed record PortraitSubject(string Key, CharactersType Body, int Rarity)
{
    /// <summary>The subject of a hero row: body type from profession (1-4) and gender (1 male, 2 female).</summary>
    public static PortraitSubject Of(ArtRow hero, string fallbackKey)
    {
        var id = hero.Int("HeroId");
        var key = id > 0 ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : fallbackKey;
        var profession = hero.Int("Profession");
        var gender = hero.Int("Gender");
        if (profession is < 1 or > 4) profession = (int)(ArtPalette.Hash(key) % 4) + 1;
        if (gender is < 1 or > 2) gender = (int)(ArtPalette.Hash(key) / 4 % 2) + 1;
        return new PortraitSubject(key, (CharactersType)(profession * 10 + gender), hero.Rarity("Rarity"));
    }
}

/// <summary>
/// Hero pictures drawn from the hero's body-type figure (the one its fighter and screens show) over a backdrop in the
/// rarity's colour, its rays turned per hero: the card (whole figure), the head (head and shoulders) and the dialog
/// picture (half body, no backdrop).
/// </summary>
public static class PortraitPainter
{
    static readonly ConcurrentDictionary<string, Lazy<SkeletonData>> Figures = new(StringComparer.Ordinal);

    /// <summary>A figure a few hundred pixels tall needs about four pixels a unit to show no blocks.</summary>
    const int BigTexelsPerUnit = 4;

    public static Canvas Card(PortraitSubject who, int size = 256)
    {
        var c = Backdrop(who, size, size);
        FigureRasterizer.Draw(c, Figure(who), "attack", 0.1f, new RectF(size * 0.12f, size * 0.08f, size * 0.76f, size * 0.84f));
        return Framed(c, who);
    }

    /// <summary>
    /// The card at full size: painted wide at the 960 by 640 the full-image viewer shows it at, from a figure with
    /// pieces dense enough for that size, and stored turned a quarter round clockwise, as the viewer turns it back a
    /// quarter round the other way.
    /// </summary>
    public static Canvas Big(PortraitSubject who, int width = 960, int height = 640)
    {
        var c = Backdrop(who, width, height);
        FigureRasterizer.Draw(c, Figure(who, BigTexelsPerUnit), "attack", 0.1f, new RectF(width * 0.28f, height * 0.06f, width * 0.44f, height * 0.88f));
        var wide = Framed(c, who);
        return new Canvas(height, width).Paint(0, 0, height, width, (x, y) => wide.Get(y, height - 1 - x));
    }

    public static Canvas Head(PortraitSubject who, int size = 128)
    {
        var c = Backdrop(who, size, size);
        FigureRasterizer.Draw(c, Figure(who), "idle", 0, new RectF(size * 0.05f, size * 0.08f, size * 0.9f, size * 0.92f), 0, 0.5f);
        return Framed(c, who);
    }

    public static Canvas Dialog(PortraitSubject who, int width = 256, int height = 320)
    {
        var c = new Canvas(width, height);
        c.Glow(width / 2f, height * 0.45f, width * 0.5f, ArtPalette.Rarity[who.Rarity].WithAlpha(0.45f));
        FigureRasterizer.Draw(c, Figure(who), "idle", 0, new RectF(width * 0.2f, height * 0.04f, width * 0.6f, height * 0.96f), 0, 0.72f);
        return c;
    }

    static Canvas Backdrop(PortraitSubject who, int width, int height)
    {
        var tone = ArtPalette.Rarity[who.Rarity];
        var c = new Canvas(width, height).VerticalGradient(0, height, Color.Lerp(tone, ArtPalette.Paper, 0.25f), ArtPalette.Shade(tone, 0.35f));
        var hash = ArtPalette.Hash(who.Key);
        for (var i = 0; i < 7; i++)
        {
            var angle = (hash % 60 + i * 51f) * MathF.PI / 180;
            c.Line(width / 2f, height * 0.45f, width / 2f + MathF.Cos(angle) * width, height * 0.45f + MathF.Sin(angle) * width, width * 0.05f, Color.White.WithAlpha(0.12f));
        }
        return c.Glow(width / 2f, height * 0.45f, width * 0.45f, Color.White.WithAlpha(0.25f));
    }

    static Canvas Framed(Canvas c, PortraitSubject who) =>
        c.RoundRectOutline(1, 1, c.Width - 2, c.Height - 2, c.Width * 0.06f, Math.Max(3, c.Width / 40f), ArtPalette.Rarity[who.Rarity])
         .RoundRectOutline(0, 0, c.Width, c.Height, c.Width * 0.06f, 1.5f, ArtPalette.Ink);

    /// <summary>
    /// The subject's figure at a density: its body type's own figure, in the look the battle and the hero screens
    /// show it in, generated once per body type and density for all its pictures.
    /// </summary>
    static SkeletonData Figure(PortraitSubject who, int texelsPerUnit = 1) =>
        Figures.GetOrAdd(who.Body + "/" + texelsPerUnit, _ => new Lazy<SkeletonData>(() => MakeFigure(who.Body, texelsPerUnit))).Value;

    static SkeletonData MakeFigure(CharactersType body, int texelsPerUnit)
    {
        var loaded = FigureGenerator.Generate(CharacterAssetGenerator.Body(body), CharacterAssetGenerator.Look(body), texelsPerUnit).Load();
        if (!loaded.Succeeded) throw new InvalidOperationException("generated figure does not load: " + loaded.Error);
        return loaded.Value!.Data;
    }
}
