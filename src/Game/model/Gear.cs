/*
 * Holds the equipment table as shared gear kinds looked up by id, while an owned piece lives in
 * GearHolding and points back to its kind. LoadFromTemplates builds the whole set and links a gear
 * to the formula its chip id names. Instances read their texts and numbers from their row, and the
 * detail texts are joined from the name, slot and main property pieces.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A gear kind, one per row of the equipment table.</summary>
public sealed class Gear : AbstractItem
{
    static EquipmentTemplateManager? EquipmentTemplates => EquipmentTemplateManager.Instance;

    public const int MinLevel = 1;
    public const int MaxLevel = 180;
    public const int SlotTypeCount = 4;

    static Dictionary<int, Gear> gears = [];

    Gear(EquipmentTemplateExt template)
    {
        Template = template;
        // A row without a main property yields a zero buff of type None. The step is the range
        // from Base to Max over the 179 steps between level 1 and 180, so Base 100 and Max 1890
        // give 10 a level.
        var main = template.MainProperty;
        var (b, m) = (main?.Base ?? 0, main?.Max ?? 0);
        MajorBuf = new UpgradableAbsValueBuff("MajorBuf", (EAttrType)(main?.Type ?? 0), b, (m - b) / 179, m, 1);
    }

    public EquipmentTemplateExt Template { get; }

    /// <summary>The main property as a buff that grows with the gear's level.</summary>
    public UpgradableAbsValueBuff MajorBuf { get; }

    public override string Name => Template.TextTemplate?.Name ?? "";
    public override string Desc => Template.TextTemplate?.Description ?? "";
    public override string Icon => Template.Icon ?? "";
    public override int ID => Template.Id;
    public override EItemType ItemForm => EItemType.Equipment;
    public override ERarity Rarity => (ERarity)Template.Rarity;

    public string Action => Template.TextTemplate?.Action ?? "";
    public EGearSlot Slot => (EGearSlot)Template.Part;
    public EquipmentTemplate.MainProperty_? MainProperty => Template.MainProperty;
    public int ChipID => Template.ChipId;
    public int ChipCount => Template.ChipNumber;

    public static IEnumerable<Gear> Gears => gears.Values;

    public static Gear? Get(int id) => gears.GetValueOrDefault(id);
    public static bool Is(int id) => gears.ContainsKey(id);

    public override string GetDetailName() => Name + GetGearSlotName();

    public override string GetDetailNameColored() =>
        GetNameColorTag() + Name + "[-]" + GetGearSlotNameColored() + "\n" + GetMainPropertyString();

    public override string GetNameColorTag() => ModelConfig.Global.TipEquipTitleColour ?? "";

    /// <summary>(Base + Max) / 161 × level in single precision, truncated.</summary>
    public int GetMainPropertyCurrentValue(int level) =>
        (int)((float)((MainProperty?.Base ?? 0) + (MainProperty?.Max ?? 0)) / 161f * level);

    /// <summary>
    /// Shows the Base value, not one grown by level. Types count from 1 but the names from 0, so
    /// type 1 reads name 0, and a missing type gives index -1 and an empty name.
    /// </summary>
    public string GetMainPropertyString() =>
        Word(WordDefines.GearMainPropertyNames, (MainProperty?.Type ?? 0) - 1) + "+" + (MainProperty?.Base ?? 0);

    public string GetGearSlotName() => "[" + Word(WordDefines.GearSlotNames, (int)Slot) + "]";

    public string GetGearSlotNameColored() => ModelConfig.Global.TipEquipType + GetGearSlotName() + "[-]";

    static string Word(string[] words, int index) => index >= 0 && index < words.Length ? words[index] : "";

    /// <summary>Runs after the gear formulas: each gear with a formula id becomes its formula's target.</summary>
    public static void LoadFromTemplates()
    {
        // Starts a fresh table, so gears taken earlier are no longer the ones Get returns.
        gears = [];
        foreach (var row in EquipmentTemplates?.Items ?? [])
        {
            var gear = new Gear(row) { DropLevels = CopyDropLevels(row.DropLevels, d => new DropLevelClient(d.Type, d.Param1, d.Param2)) };
            gears[row.Id] = gear;
            // Chip id 0 means no formula. When two rows name the same formula, the later one
            // becomes its target.
            if (row.ChipId != 0) GearFormula.Get(row.ChipId)?.SetTarget(gear);
        }
    }
}
