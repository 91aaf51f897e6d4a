namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Every item-table row that is neither a hero, a gear nor a skill; the kinds are looked up by id.</summary>
public abstract class MiscItem : AbstractItem
{
    static ItemTemplateManager? ItemTemplates => ItemTemplateManager.Instance;

    protected MiscItem(ItemTemplateExt template) => Template = template;

    public ItemTemplateExt Template { get; }

    public override string Name => Template.TextTemplate?.Name ?? "";
    public override string Desc => Template.TextTemplate?.Description ?? "";
    public override string Icon => Template.Icon ?? "";
    public override int ID => Template.Id;
    public override EItemType ItemForm => EItemType.Consume;
    public override ERarity Rarity => Template.Rarity;

    /// <summary>A hero fragment, gear formula or skill fragment when the id is in that kind's table, else a consumable.</summary>
    public static MiscItem? Get(int id)
    {
        if (HeroFragment.Is(id)) return HeroFragment.Get(id);
        if (GearFormula.Is(id)) return GearFormula.Get(id);
        if (SkillFragment.Is(id)) return SkillFragment.Get(id);
        return Consumable.Get(id);
    }

    /// <summary>Whether the id's kind is <typeparamref name="T"/> or derives from it.</summary>
    public static bool Is<T>(int id) where T : MiscItem
    {
        if (HeroFragment.Is(id)) return typeof(T).IsAssignableFrom(typeof(HeroFragment));
        if (GearFormula.Is(id)) return typeof(T).IsAssignableFrom(typeof(GearFormula));
        if (SkillFragment.Is(id)) return typeof(T).IsAssignableFrom(typeof(SkillFragment));
        if (SkillStone.Is(id)) return typeof(T).IsAssignableFrom(typeof(SkillStone));
        return typeof(T).IsAssignableFrom(typeof(Consumable)) && Consumable.IsConsumable(id);
    }

    protected static IEnumerable<ItemTemplateExt> Rows(ItemType type) =>
        (ItemTemplates?.Items ?? []).Where(r => r.Type == type);

    protected static DropLevelClient[] DropsOf(ItemTemplateExt row) =>
        CopyDropLevels(row.DropLevels, d => new DropLevelClient(d.Type, d.Param1, d.Param2));
}
