namespace Orlin.ProjectMirel.Features.Formation.Cards;

public static class UIArrayUtilities
{
    /// <summary>The hue-shifting shaders the hero figures of the interface draw with (by name; the engine only carries the name).</summary>
    public const string HSVTopShader = "Unlit/Transparent Colored With HSV (Top)", HSVShader = "Unlit/Transparent Colored With HSV";

    const Restrainship L = Restrainship.LeftOverwhelmRight, R = Restrainship.RightOverwhelmLeft, E = Restrainship.Equal, N = Restrainship.NoRelationship;

    /// <summary>
    /// Left profession by row, right by column: heavy swordsman beats light swordsman, light swordsman fighter,
    /// fighter mage, mage heavy swordsman; the opposite pairs have no relation.
    /// </summary>
    static readonly Restrainship[,] Table =
    {
        { E, L, N, R },
        { R, E, L, N },
        { N, R, E, L },
        { L, N, R, E },
    };

    public static Restrainship CalculateRestrainShip(EHeroProfession left, EHeroProfession right) =>
        left is < EHeroProfession.HeavySwordsman or > EHeroProfession.Mage || right is < EHeroProfession.HeavySwordsman or > EHeroProfession.Mage
            ? N
            : Table[(int)left, (int)right];
}
