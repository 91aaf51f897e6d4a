/*
 * Fills one attribute line of a gear: the Show methods pick a type and a value from a holding or a
 * gear and hand them to SetProperty, which writes the sprites and the label. Anything missing on
 * the way becomes EAttrType.None, which clears the icon and the value.
 */
namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>One attribute line of a gear: the attribute's name sprite and icon and its value.</summary>
public sealed class GearProperty : Component
{
    public Sprite? spPropertyType, spPropertyIcon;
    public Label? lbPropertyValue;

    public void SetProperty(EAttrType type, int value, string prefix)
    {
        // This branch leaves the object's active state alone, so a hidden line stays hidden; a
        // real attribute switches it on below.
        if (type == EAttrType.None)
        {
            if (spPropertyIcon is not null) spPropertyIcon.SpriteName = "";
            Natural(spPropertyType, "UICEIconNone");
            if (lbPropertyValue is not null) lbPropertyValue.Text = "";
            return;
        }
        if (lbPropertyValue is not null) lbPropertyValue.Text = prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Sprite names are built from the enum member's name, so renaming a member also changes
        // the sprite looked up.
        Natural(spPropertyIcon, "GearTypeIcon" + type);
        Natural(spPropertyType, "UICEIcon" + type);
        Object.SetActive(true);
    }

    public void ShowCurMainProperty(GearHolding? holding) =>
        SetProperty(holding?.Gear?.MajorBuf.AttrType ?? EAttrType.None, holding?.MajorValue ?? 0, "");

    public void ShowCurMinor_1Property(GearHolding? holding) => SetProperty(holding?.MinorBuf1 ?? EAttrType.None, holding?.MinorBuf1Value ?? 0, "");

    public void ShowCurMinor_2Property(GearHolding? holding) => SetProperty(holding?.MinorBuf2 ?? EAttrType.None, holding?.MinorBuf2Value ?? 0, "");

    public void ShowBaseMainProperty(Gear? gear) => SetProperty(gear?.MajorBuf.AttrType ?? EAttrType.None, (int)(gear?.MajorBuf.BaseIncrement ?? 0), "");

    static void Natural(Sprite? sprite, string name)
    {
        if (sprite is null) return;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
    }
}
