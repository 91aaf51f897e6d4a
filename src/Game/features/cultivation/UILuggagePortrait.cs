using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>The picture of a gear or skill in the luggage lists: the item's icon in its rarity frame.</summary>
public sealed class UILuggagePortrait : OrlinUIBase
{
    public UICmItemIcon? Icon;
    AbstractItem? _item;

    public AbstractItem? Item
    {
        get => _item;
        set
        {
            _item = value;
            Icon?.Set(value);
        }
    }
}
