/*
 * Keeps one stone per fixed id in static slots, filled by LoadFromTemplate and null before that or
 * when the table lacks the row. Consumable.Get asks Is first and then passes the id to Get, so Is,
 * Get and LoadFromTemplate must agree on the ids.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The stones that gear strengthening consumes, one per fixed id.</summary>
public sealed class GearStone : Consumable
{
    GearStone(ItemTemplateExt template) : base(template)
    {
    }

    public static GearStone? Green { get; set; }
    public static GearStone? Blue { get; set; }
    public static GearStone? Purple { get; set; }
    public static GearStone? Golden { get; set; }
    public static GearStone? Red { get; set; }

    /// <summary>
    /// The "and" binds tighter than the "or", so 40000015 to 40000018 match as a range and 40000057
    /// alone, while 40000019 does not.
    /// </summary>
    public static bool Is(int id) => id is >= 40000015 and <= 40000018 or 40000057;

    /// <summary>
    /// Null comes with a reported failure for an unknown id, but silently for a known id whose
    /// stone was not loaded.
    /// </summary>
    public static new GearStone? Get(int id)
    {
        switch (id)
        {
            case 40000015: return Green;
            case 40000016: return Blue;
            case 40000017: return Purple;
            case 40000018: return Golden;
            case 40000057: return Red;
            default:
                Assert.Fail("Not a gear stone: " + id);
                return null;
        }
    }

    public static GearStone? GetByRaity(ERarity rarity)
    {
        switch (rarity)
        {
            // White has no stone of its own and uses the green one.
            case ERarity.White or ERarity.Green: return Green;
            case ERarity.Blue: return Blue;
            case ERarity.Purple: return Purple;
            case ERarity.Golden: return Golden;
            case ERarity.Red: return Red;
            default:
                Assert.Fail("Not a gear stone by Rarity : " + rarity);
                return null;
        }
    }

    public static new void LoadFromTemplate()
    {
        Green = Make(40000015);
        Blue = Make(40000016);
        Purple = Make(40000017);
        Golden = Make(40000018);
        Red = Make(40000057);
    }

    static GearStone? Make(int id) => Row(id) is { } row ? new GearStone(row) { DropLevels = DropsOf(row) } : null;
}
