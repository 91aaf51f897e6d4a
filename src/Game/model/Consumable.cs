namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An item the player uses up; the stones and break-through materials are its kinds.</summary>
public class Consumable : MiscItem
{
    static Me Me => Me.Ins;
    static ItemTemplateManager? ItemTemplates => ItemTemplateManager.Instance;

    static Dictionary<int, Consumable> consumables = [];

    protected Consumable(ItemTemplateExt template) : base(template)
    {
    }

    public static new Consumable? Get(int id)
    {
        if (SkillStone.Is(id)) return SkillStone.Get(id);
        if (GearStone.Is(id)) return GearStone.Get(id);
        if (HeroBreakMaterial.Is(id)) return HeroBreakMaterial.Get(id);
        if (RefineStone.Is(id)) return RefineStone.Get(id);
        return CollectionX.RobustGet(consumables, id, false);
    }

    public static bool IsConsumable(int id) =>
        SkillStone.Is(id) || HeroBreakMaterial.Is(id) || RefineStone.Is(id) || consumables.ContainsKey(id);

    /// <summary>Whether the id's consumable kind is <typeparamref name="T"/> or derives from it.</summary>
    public static bool IsConsumable<T>(int id) where T : Consumable
    {
        var kind = SkillStone.Is(id) ? typeof(SkillStone)
            : HeroBreakMaterial.Is(id) ? typeof(HeroBreakMaterial)
            : RefineStone.Is(id) ? typeof(RefineStone)
            : consumables.ContainsKey(id) ? typeof(Consumable) : null;
        return kind is not null && typeof(T).IsAssignableFrom(kind);
    }

    /// <summary>
    /// Usable when it has actions and either no statements or a first statement of type 1 that the player
    /// meets: level at least Param2 and at least one of the consumable Param1 in the bag.
    /// </summary>
    public bool CanUse()
    {
        if (Template.Actions is not { Length: > 0 }) return false;
        if (Template.Statements is not { Length: > 0 } statements) return true;
        var first = statements[0];
        if (first.StatementType != 1 || Me.PlayerInfo.Level < first.Param2 || !IsConsumable(first.Param1)) return false;
        var needed = Get(first.Param1);
        return needed is not null && Me.Luggage.GetHoldingCount(needed) >= 1;
    }

    public static void LoadFromTemplate()
    {
        consumables = [];
        foreach (var row in ItemTemplates?.Items ?? []) consumables[row.Id] = new Consumable(row) { DropLevels = DropsOf(row) };
    }

    /// <summary>The item row of a fixed id, or null when the table lacks it.</summary>
    protected static ItemTemplateExt? Row(int id) => ItemTemplates?.TryGetItemTemplate(id);
}
