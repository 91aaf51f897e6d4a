/*
 * Holds shared figure bodies and colour looks for tools to combine. A body sets proportions and a
 * weapon, a look sets colours and optional head shape or hair length, so either can change without
 * the other.
 */
using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>A few ready bodies and looks for tools and sample data.</summary>
public static class SampleFigures
{
    /// <summary>
    /// Sizes are relative: at 1.15 by 1.3 against 1 by 0.9, the knight is 1.15 times the
    /// swordsman's height and about 1.44 times his width.
    /// </summary>
    public static readonly FigureBody Knight = new("knight", Height: 1.15f, Width: 1.3f, WeaponKind.Greatsword);
    public static readonly FigureBody Swordsman = new("swordsman", Height: 1f, Width: 0.9f, WeaponKind.Sword);
    public static readonly FigureBody Brawler = new("brawler", Height: 1.05f, Width: 1.15f, WeaponKind.Fists);
    public static readonly FigureBody Mage = new("mage", Height: 0.95f, Width: 0.85f, WeaponKind.Staff);

    public static readonly FigureLook Crimson = new("crimson", Cloth: new Color(0.75f, 0.12f, 0.12f), Trim: new Color(0.95f, 0.8f, 0.2f),
        Hair: new Color(0.2f, 0.12f, 0.08f), Skin: new Color(0.96f, 0.8f, 0.66f), Weapon: new Color(0.82f, 0.85f, 0.9f));

    /// <summary>
    /// The head shape is passed by position after named arguments, which compiles only while those
    /// names keep their declared order.
    /// </summary>
    public static readonly FigureLook Azure = new("azure", Cloth: new Color(0.15f, 0.35f, 0.85f), Trim: new Color(0.9f, 0.95f, 1f),
        Hair: new Color(0.95f, 0.9f, 0.55f), Skin: new Color(0.9f, 0.72f, 0.58f), Weapon: new Color(0.55f, 0.38f, 0.2f),
        HeadShape.Square);

    public static readonly FigureLook Verdant = new("verdant", Cloth: new Color(0.15f, 0.6f, 0.25f), Trim: new Color(0.45f, 0.3f, 0.15f),
        Hair: new Color(0.85f, 0.4f, 0.1f), Skin: new Color(0.8f, 0.6f, 0.45f), Weapon: new Color(0.7f, 0.7f, 0.75f), LongHair: true);

    public static readonly FigureLook Amethyst = new("amethyst", Cloth: new Color(0.5f, 0.2f, 0.7f), Trim: new Color(0.3f, 0.9f, 0.9f),
        Hair: new Color(0.95f, 0.95f, 0.98f), Skin: new Color(0.98f, 0.86f, 0.78f), Weapon: new Color(0.4f, 0.25f, 0.12f), LongHair: true);

    /// <summary>
    /// Builds a new list on each read; a body declared above is included only when it is also named
    /// here.
    /// </summary>
    public static IReadOnlyList<FigureBody> Bodies => [Knight, Swordsman, Brawler, Mage];

    public static IReadOnlyList<FigureLook> Looks => [Crimson, Azure, Verdant, Amethyst];
}
