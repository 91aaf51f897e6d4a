namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// The picture of any item in the luggage lists: the item's icon in its rarity frame (through the item icon), its name
/// in the rarity's colour, a skill's stars and a gear's or formula's slot mark. Parts a template lacks are skipped.
/// </summary>
public sealed class UILuggagePortrait : OrlinUIBase
{
    public const string defaultFrameName = "FrameWhite";

    public UICmItemIcon? Icon;
    public Label? TargetName;
    public UICmStarDisplayer? imgStars;
    public Sprite? PartTypeSpec;

    /// <summary>Raised with the portrait when its object has a button and is pressed.</summary>
    public Action<UILuggagePortrait>? OnClicked;

    AbstractItem? _item;
    ItemHolding? _holding;

    public AbstractItem? Item
    {
        get => _item;
        set => Set(value);
    }

    /// <summary>Shows the holding's item, then remembers the holding.</summary>
    public ItemHolding? Holding
    {
        get => _holding;
        set
        {
            Set(value?.Item);
            _holding = value;
        }
    }

    /// <summary>The name colour of a rarity; White and any unknown value are grey.</summary>
    public static string NameColor(ERarity rarity) => rarity switch
    {
        ERarity.Green => "[89ef51]",
        ERarity.Blue => "[54c4fe]",
        ERarity.Purple => "[dd67ff]",
        ERarity.Golden => "[fee727]",
        ERarity.Red => "[e64646]",
        _ => "[C4C4C2]",
    };

    /// <summary>The frame of a rarity; White and any unknown value are white.</summary>
    public static string FrameName(ERarity rarity) => rarity switch
    {
        ERarity.Green => "FrameGreen",
        ERarity.Blue => "FrameBlue",
        ERarity.Purple => "FramePurple",
        ERarity.Golden => "FrameGolden",
        ERarity.Red => "FrameRed",
        _ => defaultFrameName,
    };

    public void Clear()
    {
        _item = null;
        _holding = null;
        Icon?.Clear();
        Icon?.Frame?.SetSprite(defaultFrameName);
        if (TargetName is not null) TargetName.Text = "";
        imgStars?.Object.SetActive(false);
        if (PartTypeSpec is not null) PartTypeSpec.SpriteName = "";
    }

    public void Set(AbstractItem? item)
    {
        Clear();
        _item = item;
        if (item is null) return;
        Icon?.Set(item);
        Icon?.Frame?.SetSprite(FrameName(item.Rarity));
        if (TargetName is not null) TargetName.Text = NameColor(item.Rarity) + item.Name;
        if (imgStars is not null && item is Skill skill)
        {
            imgStars.Object.SetActive(true);
            imgStars.Star = skill.Star;
        }
        var slot = item switch
        {
            Gear gear => (EGearSlot?)gear.Slot,
            GearFormula formula => formula.Target?.Slot,
            _ => null,
        };
        if (PartTypeSpec is not null && slot is { } s) PartTypeSpec.SpriteName = "GearTypeIcon" + s;
    }

    protected override void DoPrepare()
    {
        // The icon sizes its picture from its frame when it is readied.
        Icon?.Prepare();
        if (GetComponent<Button>() is not null) EventListener.Get(Object).OnClickEvent = _ => DelegateX.InvokeSafely(OnClicked, this);
    }
}
