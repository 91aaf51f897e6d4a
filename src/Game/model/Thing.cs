namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// A read-only kind of thing a player can own, spend or be rewarded with, shared by every holding of it.
/// Display names carry the text widgets' colour tags: "[rrggbb]" starts a colour, "[-]" ends it.
/// </summary>
public abstract class Thing
{
    public abstract string Name { get; }

    public abstract string Desc { get; }

    /// <summary>The sprite name of the icon.</summary>
    public abstract string Icon { get; }

    /// <summary>The template id; a currency thing answers its <see cref="CurrencyType"/>.</summary>
    public abstract int ID { get; }

    public abstract EItemType ItemForm { get; }

    public virtual string GetDetailName() => Name;

    public virtual string GetDetailNameColored() => GetNameColorTag() + Name + "[-]";

    public virtual string GetNameColorTag() => "[ffffff]";

    public bool IsChip => ItemForm is EItemType.EquipmentChip or EItemType.HeroChip or EItemType.SkillChip;
}
