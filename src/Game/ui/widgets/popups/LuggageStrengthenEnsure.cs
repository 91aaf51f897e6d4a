namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The result of a gear strengthening: the gear with its level and main value before and after. It hooks none of its
/// buttons: the owner calls <see cref="OnClosePanel"/>.
/// </summary>
public sealed class LuggageStrengthenEnsure : OrlinUIBase
{
    public const string TemplateName = "LuggageStrengthenEnsure", TemplateCategory = "uicommon";

    public UICmItemIcon? Icon;
    public Label? ItemName, ItemResult, PerLevel, NewLevel, PerValue, NewValue, Tips;
    public Sprite? ValueType, ValueName;
    public EventListener? CloseButton;
    public Action? OnClose;

    public void SetData(GearHolding oldHolding, GearHolding newHolding)
    {
        // Prepared first: the icon takes its size when it is first readied, and an icon set before that has none.
        Icon?.Prepare();
        Icon?.Set(oldHolding);
        Set(ItemName, oldHolding.ThingItem?.Name);
        Set(PerLevel, oldHolding.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(NewLevel, newHolding.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(PerValue, oldHolding.MajorValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(NewValue, newHolding.MajorValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (oldHolding.Gear is { } gear)
        {
            var attribute = gear.MajorBuf.AttrType.ToString();
            ValueType?.SetSprite("LgGear" + attribute + "Icon");
            ValueName?.SetSprite("LgGear" + attribute);
        }
        Set(Tips, ModelConfig.Tr("touch_anyplace_to_close"));
    }

    public void OnDisplayIcon() => Icon?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);

    public void OnClosePanel() => Dispose(() => DelegateX.InvokeSafely(OnClose), playEffects: true, blockScreen: true);

    static void Set(Label? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }
}
