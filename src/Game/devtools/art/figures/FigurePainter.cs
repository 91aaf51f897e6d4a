/*
 * Paints a figure's pieces as small textures and copies them onto one page with a text index of
 * their places. FigureGenerator calls Paint first, with a rig whose unit is already multiplied by
 * the density, so sizes and positions here are in pixels; it then divides the positions back into
 * skeleton units and hands the pieces that are not absent to Pack. The slot name ties everything
 * together, serving as slot, attachment and atlas region, so it must be unique. The piece textures
 * are only sources for the page, and the generator destroys them after packing.
 */
using System.Text;
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>Draws the pieces of a generated figure from plain shapes and packs them into one atlas page.</summary>
static class FigurePainter
{
    /// <summary>
    /// Page width at density 1; Pack multiplies it, so denser pieces break into rows in much the
    /// same way.
    /// </summary>
    const int PageWidth = 256;
    /// <summary>
    /// Empty pixels around each picture, keeping neighbours on the page apart.
    /// </summary>
    const int Padding = 2;

    /// <summary>The pieces, back to front; bone x axes run along limbs, so a piece's picture is drawn lying along x.</summary>
    public static List<FigurePart> Paint(FigureBody body, FigureLook look, FigureRig rig)
    {
        // Darkens the limbs on the far side so that they stand out from the near ones.
        var back = 0.72f;
        // This order becomes the slot order of the skeleton, and so the drawing order: the weapon
        // lies over the legs but under the front arm. Pieces a look does not wear stay in the list
        // marked absent, so every look yields the same slots for the skeleton its body shares.
        var parts = new List<FigurePart>
        {
            BackHair(rig, look),
            Limb("upper_arm_back", "arm_back", rig.UpperArm, rig.ArmThickness, Shade(look.Cloth, back), Shade(look.Trim, back)),
            Limb("forearm_back", "forearm_back", rig.Forearm, rig.ArmThickness * 0.9f, Shade(look.Skin, back), Shade(look.Skin, back * 0.9f)),
            Limb("thigh_back", "thigh_back", rig.Thigh, rig.LegThickness, Shade(look.Trim, back), Shade(look.Trim, back)),
            Limb("shin_back", "shin_back", rig.Shin, rig.LegThickness * 0.85f, Shade(look.Cloth, back), Shade(look.Cloth, back * 0.6f)),
            Torso(rig, look),
            Head(rig, look),
            Hair(rig, look),
            Limb("thigh_front", "thigh_front", rig.Thigh, rig.LegThickness, look.Trim, look.Trim),
            Limb("shin_front", "shin_front", rig.Shin, rig.LegThickness * 0.85f, look.Cloth, Shade(look.Cloth, 0.6f)),
            Weapon(body.Weapon, rig, look),
            Limb("upper_arm_front", "arm_front", rig.UpperArm, rig.ArmThickness, look.Cloth, look.Trim),
            Limb("forearm_front", "forearm_front", rig.Forearm, rig.ArmThickness * 0.9f, look.Skin, Shade(look.Skin, 0.9f)),
            new("glow", "fx", TextureFactory.Circle(Px(rig.Unit * 44), look.Trim.WithAlpha(0.8f), "glow"), Vector2.Zero, Additive: true, Hidden: true),
        };
        return parts;
    }

    /// <summary>Packs the pictures in rows onto one page; returns the page and the atlas text naming it.</summary>
    public static (Texture Page, string AtlasText) Pack(string imageName, IReadOnlyList<FigurePart> parts, int density = 1)
    {
        // A picture may be at most this width less both paddings, 252 pixels at density 1, since a
        // piece is never split or turned.
        var pageWidth = PageWidth * density;
        var places = new List<(FigurePart Part, int X, int Y)>();
        int x = Padding, y = Padding, rowHeight = 0;
        foreach (var p in parts)
        {
            // Starts a new row when the piece and its right padding do not fit. For a default body
            // without long hair, shin_front would reach 238 + 31 + 2 = 271, past 256, so it opens
            // the second row at y = 2 + 26 + 2 = 30.
            if (x + p.Image.Width + Padding > pageWidth)
            {
                x = Padding;
                y += rowHeight + Padding;
                rowHeight = 0;
            }
            places.Add((p, x, y));
            x += p.Image.Width + Padding;
            // The tallest piece so far decides where the next row starts.
            rowHeight = Math.Max(rowHeight, p.Image.Height);
        }
        // Doubles from 16 up to the first power of two that holds all rows: the default body above
        // needs 30 + 44 + 2 = 76, which gives 128. The height is known only now, so places are
        // collected first and pixels copied afterwards.
        var height = 16;
        while (height < y + rowHeight + Padding) height *= 2;
        var page = new Texture(pageWidth, height, imageName);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"page {imageName} {pageWidth} {height}\n");
        foreach (var (part, px, py) in places)
        {
            // Copies row by row because the page's rows are longer than the piece's; offsets are
            // in bytes, four to a pixel.
            for (var row = 0; row < part.Image.Height; row++)
                Buffer.BlockCopy(part.Image.Pixels, row * part.Image.Width * 4, page.Pixels, ((py + row) * pageWidth + px) * 4, part.Image.Width * 4);
            text.Append(CultureInfo.InvariantCulture, $"region {part.Slot} {px} {py} {part.Image.Width} {part.Image.Height}\n");
        }
        // The pixels were written straight into the array, so the texture has to be told that they
        // changed.
        page.MarkChanged();
        return (page, text.ToString());
    }

    /// <summary>
    /// The picture is longer than the bone by 0.6 of the thickness, half of it at either end, so
    /// neighbouring limbs overlap at the joint. A thigh of 24 by 13 gives round(31.8) = 32 by 13
    /// pixels, with the end colour from column 24 on.
    /// </summary>
    static FigurePart Limb(string slot, string bone, float length, float thickness, Color main, Color end)
    {
        var w = Px(length + thickness * 0.6f);
        var h = Px(thickness);
        var t = TextureFactory.RoundedRect(w, h, h / 2f, main, slot);
        // The far end (a cuff, a boot) in its own colour so joints read at a glance.
        Paint(t, (int)(w * 0.78f), 0, w, h, end, t);
        return new FigurePart(slot, bone, t, new Vector2(length / 2f, 0));
    }

    /// <summary>
    /// Lies along x from hip to neck. At unit 1 it is 40 by 26 pixels: belt in columns 0 to 5,
    /// collar from 33, and between them the lighter chest in the top 6 rows, the side the figure
    /// faces.
    /// </summary>
    static FigurePart Torso(FigureRig rig, FigureLook look)
    {
        var w = Px(rig.TorsoLength + 6 * rig.Unit);
        var h = Px(rig.TorsoThickness);
        var t = TextureFactory.RoundedRect(w, h, 5 * rig.Unit, look.Cloth, "torso");
        Paint(t, 0, 0, Px(6 * rig.Unit), h, look.Trim, t);                              // belt
        Paint(t, w - Px(7 * rig.Unit), 0, w, h, look.Trim, t);                         // collar
        Paint(t, Px(6 * rig.Unit), 0, w - Px(7 * rig.Unit), Px(rig.TorsoThickness * 0.22f), Shade(look.Cloth, 1.25f), t); // the chest side
        return new FigurePart("torso", "torso", t, new Vector2(rig.TorsoLength / 2f, 0));
    }

    static FigurePart Head(FigureRig rig, FigureLook look)
    {
        // A square of 24 pixels at unit 1; the eye then covers columns 10 to 12 and rows 2 to 4.
        var d = Px(rig.HeadSize);
        var t = look.Head == HeadShape.Round
            ? TextureFactory.Circle(d, look.Skin, "head")
            : TextureFactory.RoundedRect(d, d, 4 * rig.Unit, look.Skin, "head");
        // The figure faces left, which is this picture's top edge; the eye sits there.
        var eye = Math.Max(2, Px(3 * rig.Unit));
        Paint(t, (int)(d * 0.45f), (int)(d * 0.12f), (int)(d * 0.45f) + eye, (int)(d * 0.12f) + eye, Color.Black, t);
        return new FigurePart("head", "head", t, new Vector2(rig.HeadSize / 2f, 0));
    }

    /// <summary>
    /// Sits towards the far end of the head bone, which is the top of the head, and reaches a
    /// little past it.
    /// </summary>
    static FigurePart Hair(FigureRig rig, FigureLook look)
    {
        var s = rig.HeadSize;
        var t = TextureFactory.RoundedRect(Px(0.65f * s), Px(1.1f * s), 5 * rig.Unit, look.Hair, "hair");
        return new FigurePart("hair", "head", t, new Vector2(0.78f * s, 0));
    }

    /// <summary>Long hair falls behind the head and shoulders, down the back (the picture's bottom edge); short hair has none.</summary>
    static FigurePart BackHair(FigureRig rig, FigureLook look)
    {
        // The negative y offset moves it to the back of the head. It is painted even for short
        // hair, because the piece must exist to give the skeleton its slot; the absent mark then
        // keeps it off the page and out of the skin.
        var s = rig.HeadSize;
        var t = TextureFactory.RoundedRect(Px(1.5f * s), Px(0.7f * s), 5 * rig.Unit, Shade(look.Hair, 0.85f), "hair_back");
        return new FigurePart("hair_back", "head", t, new Vector2(0.35f * s, -0.25f * s), Absent: !look.LongHair);
    }

    static FigurePart Weapon(WeaponKind kind, FigureRig rig, FigureLook look)
    {
        var u = rig.Unit;
        Texture t;
        float length, rotation;
        // Lengths scale with the unit; the angle is in degrees from the forearm. A kind without
        // its own case gets the plain sword.
        switch (kind)
        {
            case WeaponKind.Greatsword:
                (length, rotation) = (62 * u, -115f);
                t = Blade(Px(length), Px(13 * u), look);
                break;
            case WeaponKind.Staff:
                (length, rotation) = (66 * u, -165f);
                t = TextureFactory.RoundedRect(Px(length), Px(6 * u), 3 * u, look.Weapon, "weapon");
                var orb = Px(13 * u);
                Paint(t, t.Width - orb, 0, t.Width, t.Height, look.Trim, t);
                break;
            case WeaponKind.Fists:
                (length, rotation) = (10 * u, 0f);
                t = TextureFactory.Circle(Px(13 * u), look.Weapon, "weapon");
                break;
            default:
                (length, rotation) = (46 * u, -115f);
                t = Blade(Px(length), Px(7 * u), look);
                break;
        }
        // The picture starts at the hand and points along the weapon's turn from the forearm.
        var r = rotation * MathF.PI / 180f;
        // Places the centre so that the grip reaches 6 units behind the hand; fists are centred on
        // the forearm's end instead.
        var half = kind == WeaponKind.Fists ? 0 : length / 2f - 6 * u;
        // Measured from the elbow, with the hand at the forearm's length. A greatsword at unit 1
        // has half = 31 - 6 = 25 and, at -115 degrees, lands near (16 - 10.6, -22.7) = (5.4,
        // -22.7).
        var at = new Vector2(rig.Forearm + MathF.Cos(r) * half, MathF.Sin(r) * half);
        return new FigurePart("weapon", "forearm_front", t, at, rotation);
    }

    static Texture Blade(int length, int width, FigureLook look)
    {
        // The hilt is at low x, the end held in the hand, and takes a fifth of the length but at
        // least 3 pixels: 9 of 46 for a sword.
        var t = TextureFactory.RoundedRect(length, width, width / 3f, look.Weapon, "weapon");
        Paint(t, 0, 0, Math.Max(3, length / 5), width, look.Trim, t); // the hilt
        return t;
    }

    /// <summary>Fills a rectangle of pixels (x1, y1 exclusive) where the picture is not transparent.</summary>
    static void Paint(Texture t, int x0, int y0, int x1, int y1, Color c, Texture mask)
    {
        // The bounds are clamped to the picture, so a rectangle may reach past its edges, and an
        // empty one paints nothing.
        for (var y = Math.Max(0, y0); y < Math.Min(t.Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(t.Width, x1); x++)
        {
            // The new alpha is the colour's times the mask's, so soft edges survive. Each pixel is
            // read before it is written, which lets callers pass the picture as its own mask.
            var a = mask.GetPixel(x, y).A;
            if (a > 0) t.SetPixel(x, y, c.WithAlpha(c.A * a));
        }
        t.MarkChanged();
    }

    /// <summary>
    /// A factor above 1 lightens, with each channel capped at 1 (0.9 * 1.25 gives 1); alpha is left
    /// alone.
    /// </summary>
    static Color Shade(Color c, float f) => new(Math.Min(1, c.R * f), Math.Min(1, c.G * f), Math.Min(1, c.B * f), c.A);

    /// <summary>
    /// Rounds to whole pixels, never below 2, so that thin pieces of a small body still show.
    /// </summary>
    static int Px(float units) => Math.Max(2, (int)MathF.Round(units));
}
