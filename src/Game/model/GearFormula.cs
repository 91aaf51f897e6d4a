/*
 * Keeps the forging formulas by item id and joins them to gears in two steps: LoadFromTemplate
 * makes them without a target, then the loading in Gear calls SetTarget. Until then the icon is
 * empty and the rarity falls back to the base item's.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An item row of type 2 whose pieces forge one gear.</summary>
public sealed class GearFormula : MiscItem
{
    static Dictionary<int, GearFormula> formulas = [];

    GearFormula(ItemTemplateExt template) : base(template)
    {
    }

    public Gear? Target { get; private set; }

    /// <summary>Pieces needed for one gear.</summary>
    public int Requirement { get; private set; }

    public static IEnumerable<GearFormula> Formulas => formulas.Values;

    public static new GearFormula? Get(int id) => CollectionX.RobustGet(formulas, id, true);
    public static bool Is(int id) => formulas.ContainsKey(id);

    public void SetTarget(Gear gear)
    {
        Target = gear;
        // Copied here, so it stays 0 while no gear has claimed the formula.
        Requirement = gear.ChipCount;
    }

    public override string Icon => Target?.Icon ?? "";
    public override ERarity Rarity => Target?.Rarity ?? base.Rarity;
    public override EItemType ItemForm => EItemType.EquipmentChip;
    public override string GetNameColorTag() => ModelConfig.Global.TipEquipTitleColour ?? "";
    /// <summary>
    /// A null target adds nothing, leaving the bare name.
    /// </summary>
    public override string GetDetailName() => Name + Target?.GetGearSlotName();

    public override string GetDetailNameColored() =>
        GetNameColorTag() + Name + "[-]" + (Target is null ? "" : Target.GetGearSlotNameColored() + "\n" + Target.GetMainPropertyString());

    public static void LoadFromTemplate()
    {
        // The new instances have no target, so the gears must be loaded again after this.
        formulas = [];
        foreach (var row in Rows(ItemType.EquipmentDesgin)) formulas[row.Id] = new GearFormula(row) { DropLevels = DropsOf(row) };
    }
}
