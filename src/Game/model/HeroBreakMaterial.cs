/*
 * Keeps the break-through materials by item id, picked from the item table by fixed id numbers.
 * LoadFromTemplate must run before Get, Is or Materials can find anything.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A material of a hero's break-through.</summary>
public sealed class HeroBreakMaterial : Consumable
{
    static ItemTemplateManager? ItemTemplates => ItemTemplateManager.Instance;

    public const int MaterialSideMin = 40000021;
    public const int MaterialSideMax = 40000035;
    public const int Medicine = 40000014;

    static Dictionary<int, HeroBreakMaterial> materials = [];

    HeroBreakMaterial(ItemTemplateExt template) : base(template)
    {
    }

    public static IEnumerable<HeroBreakMaterial> Materials => materials.Values;

    public static new HeroBreakMaterial? Get(int id) => CollectionX.RobustGet(materials, id, true);
    public static bool Is(int id) => materials.ContainsKey(id);

    public static new void LoadFromTemplate()
    {
        // Starting from a new dictionary drops entries of an earlier load; without an item table
        // it stays empty.
        materials = [];
        // Both range ends are included, and Medicine is accepted although it lies below the range.
        foreach (var row in ItemTemplates?.Items ?? [])
            if (row.Id is >= MaterialSideMin and <= MaterialSideMax or Medicine) materials[row.Id] = new HeroBreakMaterial(row) { DropLevels = DropsOf(row) };
    }
}
