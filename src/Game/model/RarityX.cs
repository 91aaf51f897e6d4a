/*
 * Supplies colour tags and frame sprite names per rarity. Each of the four tables has six entries,
 * the last one red, while RarityCount is 5, so a loop bounded by it ends at index 4, the golden
 * entry.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Display tables indexed by <see cref="ERarity"/>; lists count only White to Golden.</summary>
public static class RarityX
{
    public const int RarityCount = 5;
    public const string SpiteAtlasName = "Heros";

    public static readonly string[] StringColor = ["[d0d0d0]", "[79eb41]", "[1ec9f4]", "[ff75f7]", "[ffd200]", "[e64646]"];
    public static readonly string[] StringColor_VariantA = ["[4d4d4d]", "[347518]", "[194cab]", "[8d3593]", "[a76416]", "[be2d2d]"];
    public static readonly string[] StringColor_VariantB = ["[d0d0d0]", "[64e64e]", "[47d0f7]", "[bd82ff]", "[ffc000]", "[be2d2d]"];
    public static readonly string[] SpiteNameFrameRect = ["FrameWhite", "FrameGreen", "FrameBlue", "FramePurple", "FrameGolden", "FrameRed"];
}
