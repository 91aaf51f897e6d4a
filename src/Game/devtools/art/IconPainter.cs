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
    /// <summary>A currency the player holds (gold, crystals, energy ...); its emblem and tint are chosen per currency.</summary>
    Property,
}

/// <summary>
/// Icons: a rounded tile in the rarity's colour, the kind's emblem (chosen by sub-type) tinted by the name, and three
/// small sparkles placed by the name, so two icons of one kind never look alike. Icons carry no text: the widgets
/// that show them draw counts and levels over their corners.
/// </summary>
public static class IconPainter
{
    public const int Size = 96;

    static readonly Dictionary<IconKind, Shapes.Emblem[]> Emblems = new()
    {
        [IconKind.Item] = [Shapes.Gem, Shapes.Potion, Shapes.Scroll, Shapes.Bag, Shapes.Heart],
        // By the equipment table's type less one: helmet, sword, armour, charm.
        [IconKind.Gear] = [Shapes.Helmet, Shapes.Sword, Shapes.Armor, Shapes.Ring, Shapes.Shield],
        [IconKind.Skill] = [Shapes.Rune, Shapes.Bolt, Shapes.Flame, Shapes.Shield, Shapes.Heart],
        [IconKind.Buff] = [Shapes.ArrowUp, Shapes.Shield, Shapes.Flame, Shapes.Bolt, Shapes.Heart],
        [IconKind.Currency] = [Shapes.Coin, Shapes.Gem],
        [IconKind.Package] = [Shapes.Chest, Shapes.Bag],
        [IconKind.Task] = [Shapes.Scroll, Shapes.Trophy, Shapes.Chest],
        [IconKind.Chapter] = [Shapes.Mountain, Shapes.Flag],
        [IconKind.Guild] = [Shapes.Flag, Shapes.Shield],
        [IconKind.Property] = [Shapes.Coin, Shapes.Gem, Shapes.Bolt, Shapes.Heart, Shapes.ArrowUp, Shapes.Trophy, Shapes.Flame, Shapes.Flag, Shapes.Shield, Shapes.Cross],
    };

    /// <param name="rarity">0 (white) .. 5 (red), <c>ERarity</c>.</param>
    /// <param name="subType">picks the emblem; -1 picks it by the name.</param>
    /// <param name="tint">the emblem's colour; by default a hue picked by the name.</param>
    public static Canvas Paint(IconKind kind, string name, int rarity, int subType = -1, int size = Size, Color? tint = null)
    {
        var c = new Canvas(size, size);
        var tile = ArtPalette.Rarity[Math.Clamp(rarity, 0, ArtPalette.Rarity.Length - 1)];
        var hash = ArtPalette.Hash(name);
        c.RoundRect(2, 2, size - 4, size - 4, size * 0.14f, ArtPalette.Ink);
        c.Shape(4, 4, size - 4, size - 4, (px, py) => Sdf.RoundRect(px, py, 4, 4, size - 8, size - 8, size * 0.12f), ArtPalette.Shade(tile, 0.55f));
        c.Paint(4, 4, size - 4, size / 2, (_, y) => Color.Lerp(tile, ArtPalette.Shade(tile, 0.55f), (y - 4f) / (size / 2f)).WithAlpha(c.Get(size / 2, y).A > 0 ? 0.9f : 0));
        Sparkles(c, hash, size, tile);
        var emblems = Emblems[kind];
        var emblem = emblems[(subType >= 0 ? subType : (int)(hash % 97)) % emblems.Length];
        var main = tint ?? Color.Lerp(ArtPalette.Hsv(hash % 36000 / 100f, 0.7f, 0.95f), ArtPalette.Paper, 0.15f);
        emblem(c, size * 0.1f, size * 0.06f, size * 0.8f, main);
        return c;
    }

    /// <summary>Three four-pointed glints on the tile's rim, placed by the name's hash.</summary>
    static void Sparkles(Canvas c, uint hash, int size, Color tile)
    {
        var glint = Color.Lerp(tile, Color.White, 0.7f).WithAlpha(0.85f);
        for (var i = 0; i < 3; i++)
        {
            var bits = hash >> (i * 10);
            var angle = (bits & 0x3F) / 64f * MathF.Tau;
            var r = size * (0.36f + ((bits >> 6) & 0x7) / 7f * 0.06f);
            c.Star(size / 2f + MathF.Cos(angle) * r, size / 2f + MathF.Sin(angle) * r, size * 0.06f, size * 0.02f, 4, glint);
        }
    }
}
