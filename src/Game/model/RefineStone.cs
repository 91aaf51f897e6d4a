/*
 * Keeps one shared object per refining stone in static properties, which LoadFromTemplate fills
 * from the item rows and Get hands out by id. Until that load has run, Get returns null even for a
 * valid id.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The stones that gear refining consumes, one per fixed id.</summary>
public sealed class RefineStone : Consumable
{
    RefineStone(ItemTemplateExt template) : base(template)
    {
    }

    public static RefineStone? Stones { get; set; }
    public static RefineStone? Green { get; set; }
    public static RefineStone? Blue { get; set; }
    public static RefineStone? Purple { get; set; }
    public static RefineStone? Golden { get; set; }

    /// <summary>
    /// This range has to cover the same ids as the switch in Get, where an id outside it ends in a
    /// failed assertion.
    /// </summary>
    public static bool Is(int id) => id is >= 40000037 and <= 40000041;

    public static new RefineStone? Get(int id)
    {
        switch (id)
        {
            case 40000037: return Stones;
            case 40000038: return Green;
            case 40000039: return Blue;
            case 40000040: return Purple;
            case 40000041: return Golden;
            default:
                Assert.Fail("Not a refine stone: " + id);
                return null;
        }
    }

    public static new void LoadFromTemplate()
    {
        Stones = Make(40000037);
        Green = Make(40000038);
        Blue = Make(40000039);
        Purple = Make(40000040);
        Golden = Make(40000041);
    }

    /// <summary>
    /// An id without a row gives null, so only that stone's property stays empty while the others
    /// still load.
    /// </summary>
    static RefineStone? Make(int id) => Row(id) is { } row ? new RefineStone(row) { DropLevels = DropsOf(row) } : null;
}
