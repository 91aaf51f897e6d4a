namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An item row of type 3 whose pieces combine into a skill.</summary>
public sealed class SkillFragment : MiscItem
{
    static readonly Dictionary<int, SkillFragment> fragments = [];

    SkillFragment(ItemTemplateExt template) : base(template)
    {
    }

    public Skill? Target { get; set; }

    /// <summary>In item-table order.</summary>
    public static IEnumerable<SkillFragment> Fragments => fragments.Values;

    public static new SkillFragment? Get(int id) => CollectionX.RobustGet(fragments, id, true);
    public static bool Is(int id) => fragments.ContainsKey(id);

    public override string Icon => Target?.Icon ?? "";
    public override ERarity Rarity => Target?.Rarity ?? base.Rarity;
    public override EItemType ItemForm => EItemType.SkillChip;
    public override string GetNameColorTag() => ModelConfig.Global.TipSkillTitleColour ?? "";
    public override string GetDetailName() => Name + Target?.GetSkillTypeName();
    public override string GetDetailNameColored() => GetNameColorTag() + Name + "[-]" + Target?.GetSkillTypeNameColored();

    /// <summary>Refilled in place, so the skills load after it can claim the fragments.</summary>
    public static void LoadFromTemplates()
    {
        fragments.Clear();
        foreach (var row in Rows(ItemType.SkillChip)) fragments[row.Id] = new SkillFragment(row) { DropLevels = DropsOf(row) };
    }
}
