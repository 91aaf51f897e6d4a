namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An item row of type 1 whose pieces summon a hero.</summary>
public sealed class HeroFragment : MiscItem
{
    static Dictionary<int, HeroFragment> fragments = [];

    /// <summary>The bag gives each snapshot fragment a thing object of its own.</summary>
    public HeroFragment(ItemTemplateExt template) : base(template)
    {
    }

    public static IEnumerable<HeroFragment> Fragments => fragments.Values;

    public static new HeroFragment? Get(int id) => CollectionX.RobustGet(fragments, id, true);
    public static bool Is(int id) => fragments.ContainsKey(id);

    public override EItemType ItemForm => EItemType.HeroChip;
    public override string GetNameColorTag() => ModelConfig.Global.TipCardTitleColour ?? "";
    public override string GetDetailName() => Name + Hero?.GetHeroProfreesionName();
    public override string GetDetailNameColored() => GetNameColorTag() + Name + "[-]" + Hero?.GetHeroProfreesionNameColored();

    /// <summary>The first hero, in table order, that this fragment summons.</summary>
    public HeroConfig? Hero => HeroConfig.Heroes.FirstOrDefault(h => h.ChipID == ID);

    public static void LoadFromTemplate()
    {
        fragments = [];
        foreach (var row in Rows(ItemType.HeroChip)) fragments[row.Id] = new HeroFragment(row) { DropLevels = DropsOf(row) };
    }
}
