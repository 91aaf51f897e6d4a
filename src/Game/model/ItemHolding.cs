namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A holding of a template-backed item.</summary>
public class ItemHolding(AbstractItem? item, int localID, int count) : ThingHolding(item, count, localID)
{
    static Me Me => Me.Ins;

    int sellingPrice;

    public AbstractItem? Item => ThingItem as AbstractItem;

    /// <summary>Shown with the new-item mark.</summary>
    public bool IsNew { get; set; }

    /// <summary>The server said this is the first time the player obtained the thing.</summary>
    public bool IsFirstGet { get; set; }

    /// <summary>Chosen in a multi-selector.</summary>
    public bool CartStatus { get; set; }

    /// <summary>Adds the item to the bag, then re-evaluates the fragment red dot of its form.</summary>
    public override void AddToMe()
    {
        var bag = Me.Luggage;
        bag.AddItem(this);
        switch (ThingItem?.ItemForm)
        {
            case EItemType.EquipmentChip: bag.CheckGearFragmentCanFore(); break;
            case EItemType.HeroChip: bag.CheckHeroFragmentCanSummon(); break;
            case EItemType.SkillChip: bag.CheckSkillFragmentCanFore(); break;
        }
    }

    public virtual int SellingPrice
    {
        get => sellingPrice;
        set => sellingPrice = value;
    }
}
