using Engine;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>What an icon shows; each kind has its own emblems, picked by the thing's sub-type.</summary>
public enum IconKind
{
    Item,
    Gear,
    Skill,
    Buff,
    Currency,
    Package,
    Task,
    Chapter,
    Guild,
}

/// <summary>
/// Icons: a rounded tile in the rarity's colour, the kind's emblem (chosen by sub-type) tinted by the name, and the
/// last digits of the name in the corner, so two icons of one kind never look alike.
/// </summary>
public static class IconPainter
{
    public const int Size = 96;

    static readonly Dictionary<IconKind, Shapes.Emblem[]> Emblems = new()
    {
        [IconKind.Item] = [Shapes.Gem, Shapes.Potion, Shapes.Scroll, Shapes.Bag, Shapes.Heart],
        [IconKind.Gear] = [Shapes.Sword, Shapes.Helmet, Shapes.Armor, Shapes.Ring, Shapes.Shield],
        [IconKind.Skill] = [Shapes.Rune, Shapes.Bolt, Shapes.Flame, Shapes.Shield, Shapes.Heart],
        [IconKind.Buff] = [Shapes.ArrowUp, Shapes.Shield, Shapes.Flame, Shapes.Bolt, Shapes.Heart],
        [IconKind.Currency] = [Shapes.Coin, Shapes.Gem],
        [IconKind.Package] = [Shapes.Chest, Shapes.Bag],
        [IconKind.Task] = [Shapes.Scroll, Shapes.Trophy, Shapes.Chest],
        [IconKind.Chapter] = [Shapes.Mountain, Shapes.Flag],
        [IconKind.Guild] = [Shapes.Flag, Shapes.Shield],
    };

    /// <param name="rarity">0 (white) .. 5 (red), <c>ERarity</c>.</param>
    /// <param name="subType">picks the emblem; -1 picks it by the name.</param>
    public static Canvas Paint(IconKind kind, string name, int rarity, int subType = -1, int size = Size)
    {
        var c = new Canvas(size, size);
        var tile = ArtPalette.Rarity[Math.Clamp(rarity, 0, ArtPalette.Rarity.Length - 1)];
        var hash = ArtPalette.Hash(name);
        c.RoundRect(2, 2, size - 4, size - 4, size * 0.14f, ArtPalette.Ink);
        c.Shape(4, 4, size - 4, size - 4, (px, py) => Sdf.RoundRect(px, py, 4, 4, size - 8, size - 8, size * 0.12f), ArtPalette.Shade(tile, 0.55f));
        c.Paint(4, 4, size - 4, size / 2, (_, y) => Color.Lerp(tile, ArtPalette.Shade(tile, 0.55f), (y - 4f) / (size / 2f)).WithAlpha(c.Get(size / 2, y).A > 0 ? 0.9f : 0));
        var emblems = Emblems[kind];
        var emblem = emblems[(subType >= 0 ? subType : (int)(hash % 97)) % emblems.Length];
        var main = Color.Lerp(ArtPalette.FromName(name, 0.7f, 0.95f), ArtPalette.Paper, 0.15f);
        emblem(c, size * 0.1f, size * 0.06f, size * 0.8f, main);
        var glyph = Glyph(name);
        if (glyph.Length > 0) c.Caption(glyph, size - 8 - PixelFont.Width(glyph) * 1.5f, size - 12, 3, ArtPalette.Paper);
        return c;
    }

    /// <summary>The last four digits of the name, or its first letters when it has none.</summary>
    public static string Glyph(string name)
    {
        var digits = new string(name.Where(char.IsAsciiDigit).ToArray());
        if (digits.Length > 0) return digits[Math.Max(0, digits.Length - 4)..];
        var letters = new string(name.Where(char.IsAsciiLetter).ToArray());
        return letters[..Math.Min(2, letters.Length)];
    }
}
