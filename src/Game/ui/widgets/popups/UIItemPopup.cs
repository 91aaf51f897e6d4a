/*
 * Shows one held item or gear and reports button presses together with that holding. Assigning
 * Holding prepares the panel and then calls set, which clears the old content before writing the
 * new. DoInit wires the buttons once; the owner's callbacks are looked up at each click.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The details of an item or gear the player holds: icon, name and, for a gear, its level out of the maximum and its
/// main attribute; the buttons report to the owner, who decides what they do.
/// </summary>
public sealed class UIItemPopup : OrlinUIBase
{
    public const string TemplateName = "UIItemPopup";
    public const string TemplateCategory = "uicommon";

    public UICmItemIcon? Icon;
    public UIStarsRow? Stars;
    public Label? NameText, DescText, lbLevel, lbMainPropertyValue;
    public Sprite? spMainPropertyType, spMainPropertyIcon;
    public EventListener? bnCancel, bnStrength, bnJIngLian, bnReplace, bnClose;
    public Action<ItemHolding?>? OnChange, OnStrength, OnJIngLian, OnCancel;
    ItemHolding? holding;
    GearHolding? gh;

    /// <summary>Setting prepares the panel, then shows the holding.</summary>
    public ItemHolding? Holding
    {
        get => holding;
        set
        {
            Prepare();
            set(value);
        }
    }

    public void set(ItemHolding? value)
    {
        // Clearing first keeps a gear's level and attribute from staying on screen when a plain
        // item or null follows.
        clear();
        holding = value;
        if (value is null) return;
        // Both the holding and its config must be gear; anything else skips to the icon and name,
        // leaving the level and attribute labels blank.
        if (value is GearHolding gear && gear.ThingItem is Gear config)
        {
            gh = gear;
            // The bracketed codes colour the text: level 12 of 30 gives a yellow 12 followed by a
            // white /30.
            SetText(lbLevel, "[ffff00]" + gear.Level + "[ffffff]/" + gear.MaxLevel);
            SetText(lbMainPropertyValue, config.GetMainPropertyCurrentValue(gear.Level).ToString(CultureInfo.InvariantCulture));
            // A missing main property counts as type 0, which has no sprites; the pattern then
            // fails on null and both sprites are left as they are.
            if (MainPropertySprites(config.MainProperty?.Type ?? 0) is var (type, icon))
            {
                spMainPropertyType?.SetSprite(type);
                spMainPropertyType?.MakePixelPerfect();
                spMainPropertyIcon?.SetSprite(icon);
                spMainPropertyIcon?.MakePixelPerfect();
            }
            if (gear.Level > gear.MaxLevel) bnStrength?.Object.SetActive(false);
        }
        Icon?.Set(value);
        SetText(NameText, value.ThingItem?.Name);
    }

    static (string, string)? MainPropertySprites(int type) => type switch
    {
        1 => ("LgGearHealth", "LgGearHealthIcon"),
        2 => ("LgGearAttack", "LgGearAttackIcon"),
        3 => ("LgGearDefence", "LgGearDefenceIcon"),
        4 => ("LgGearSpirit", "LgGearSpiritIcon"),
        _ => null,
    };

    public void clear()
    {
        holding = null;
        gh = null;
        Icon?.Clear();
        foreach (var label in new[] { NameText, DescText, lbLevel, lbMainPropertyValue }) SetText(label, "");
    }

    protected override void DoInit()
    {
        Icon?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        Hook(bnCancel, () => OnCancel);
        // Close and cancel are the same answer to the owner.
        Hook(bnClose, () => OnCancel);
        Hook(bnStrength, () => OnStrength);
        Hook(bnJIngLian, () => OnJIngLian);
        Hook(bnReplace, () => OnChange);
    }

    /// <summary>
    /// Preparing also drops the owner's four callbacks, so they have to be assigned after this
    /// step, for instance after setting Holding.
    /// </summary>
    protected override void DoPrepare()
    {
        clear();
        OnChange = OnStrength = OnJIngLian = OnCancel = null;
    }

    protected override void DoDispose()
    {
        Icon?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        foreach (var button in new[] { bnCancel, bnStrength, bnJIngLian, bnReplace, bnClose })
            if (button is not null) button.OnClickEvent = null;
    }

    /// <summary>
    /// Takes a getter instead of the callback itself, because the fields change after the buttons
    /// are wired. A callback passed by value would stay whatever it was in DoInit. With none
    /// assigned, the click does nothing.
    /// </summary>
    void Hook(EventListener? button, Func<Action<ItemHolding?>?> handler)
    {
        if (button is not null) button.OnClickEvent = _ => { if (handler() is { } h) DelegateX.InvokeSafely(h, holding); };
    }

    static void SetText(Label? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }
}
