/*
 * Keeps one shared object per skill stone and converts between stones, item ids and rarities.
 * LoadFromTemplate must run before the lookups, which otherwise return null. GetSkillStoneCount
 * expresses a skill's star in one-star units, which SkillMath uses to compare the material in the
 * bag with what an upgrade needs.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The stones that raising a skill's star consumes; there is no white one.</summary>
public sealed class SkillStone : Consumable
{
    SkillStone(ItemTemplateExt template) : base(template)
    {
    }

    /// <summary>
    /// LoadFromTemplate does not set this, so FromRarity gives null for white unless other code
    /// assigns it; SkillMath checks for that null.
    /// </summary>
    public static SkillStone? White { get; set; }
    public static SkillStone? Green { get; set; }
    public static SkillStone? Blue { get; set; }
    public static SkillStone? Purple { get; set; }
    public static SkillStone? Golden { get; set; }

    /// <summary>
    /// "and" binds tighter than "or", so this accepts 40000002 to 40000004 and, apart from them,
    /// 40000047, the same ids as Get.
    /// </summary>
    public static bool Is(int id) => id is >= 40000002 and <= 40000004 or 40000047;

    public static new SkillStone? Get(int id)
    {
        switch (id)
        {
            case 40000047: return Green;
            case 40000002: return Blue;
            case 40000003: return Purple;
            case 40000004: return Golden;
            default:
                Assert.Fail("Not a skill stone: " + id);
                return null;
        }
    }

    public static SkillStone? FromRarity(ERarity rarity)
    {
        switch (rarity)
        {
            case ERarity.White: return White;
            case ERarity.Green: return Green;
            case ERarity.Blue: return Blue;
            case ERarity.Purple: return Purple;
            case ERarity.Golden: return Golden;
            default:
                Assert.Fail("Unexpected rarity: " + rarity);
                return null;
        }
    }

    public static ERarity ToRarity(SkillStone? stone)
    {
        // Without this check a null stone would equal an unset White and be reported as white with
        // no failed assertion.
        if (stone is not null)
        {
            if (stone == White) return ERarity.White;
            if (stone == Green) return ERarity.Green;
            if (stone == Blue) return ERarity.Blue;
            if (stone == Purple) return ERarity.Purple;
            if (stone == Golden) return ERarity.Golden;
        }
        Assert.Fail("Unepxected stone: " + stone);
        return ERarity.White;
    }

    /// <summary>The one-star units in a skill of that star; the rarity does not enter the count.</summary>
    public static int GetSkillStoneCount(ERarity skillRarity, int star)
    {
        // Star 0 is worth nothing, while star 1 skips the loop and counts as one unit.
        if (star == 0) return 0;
        var count = 1;
        // Each star multiplies the units: if StarCount(2) is 3 and StarCount(3) is 4, a three-star
        // skill holds 12. The cap at 5 keeps StarCount's 0 for higher stars from wiping out the
        // product.
        for (var k = 2; k <= Math.Min(star, 5); k++) count *= SkillHolding.StarCount(k);
        return count;
    }

    public static new void LoadFromTemplate()
    {
        Green = Make(40000047);
        Blue = Make(40000002);
        Purple = Make(40000003);
        Golden = Make(40000004);
    }

    /// <summary>
    /// A missing row leaves that stone null, and FromRarity then returns null for its rarity.
    /// </summary>
    static SkillStone? Make(int id) => Row(id) is { } row ? new SkillStone(row) { DropLevels = DropsOf(row) } : null;
}
