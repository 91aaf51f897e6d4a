/*
 * Reduces an item change, a holding or a bare type code to the same four values: type, id, local
 * id and count. Each constructor maps its own source's type codes to UIType.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A light reference to a thing for lists and popups.</summary>
public sealed class SimpleItem
{
    public enum UIType
    {
        Item = 0,
        Skill = 1,
        Gear = 2,
        Hero = 3,
        Current = 4,
        _NUM = 5,
    }

    public UIType type;
    public int id;
    /// <summary>
    /// Stays -1 when built from a type code, which carries no local id.
    /// </summary>
    public int localId = -1;
    public int count;

    public SimpleItem(ItemChangeProto change)
    {
        // Only equipment and skills are told apart here; other change types become Item.
        type = change.Type switch
        {
            ItemChangeProto.ItemType.Equip => UIType.Gear,
            ItemChangeProto.ItemType.Skill => UIType.Skill,
            _ => UIType.Item,
        };
        id = change.Id;
        localId = change.Index;
        count = change.Count;
    }

    public SimpleItem(ThingHolding holding)
    {
        // A holding without a thing becomes an Item with id 0 but keeps its local id and count.
        type = holding.ThingItem?.ItemForm switch
        {
            EItemType.Skill => UIType.Skill,
            EItemType.Equipment => UIType.Gear,
            EItemType.Hero => UIType.Hero,
            _ => UIType.Item,
        };
        id = holding.ThingItem?.ID ?? 0;
        localId = holding.LocalID;
        count = holding.Count;
    }

    /// <summary>With the item-change type codes; a currency (6) or unknown code is <see cref="UIType.Current"/>.</summary>
    public SimpleItem(int typeCode, int id, int count)
    {
        type = typeCode switch { 1 => UIType.Hero, 2 => UIType.Gear, 3 => UIType.Skill, 4 or 5 => UIType.Item, _ => UIType.Current };
        this.id = id;
        this.count = count;
    }
}
