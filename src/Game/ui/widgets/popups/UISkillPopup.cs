/*
 * Shows one skill holding and hands it back to the owner when a button is pressed. DoInit hooks
 * the buttons once, DoPrepare empties the popup and drops the callbacks, and the owner then sets
 * its callbacks and calls SetData. Callbacks assigned before DoPrepare are therefore lost. The
 * field holding links the two sides: SetData and clear write it, and the button hooks read it.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The details of a skill the player holds: icon, stars, name and description, with upgrade and replace buttons when
/// the owner offers them; the buttons report to the owner.
/// </summary>
public sealed class UISkillPopup : OrlinUIBase
{
    public const string TemplateName = "UISkillPopup";
    public const string TemplateCategory = "uicommon";

    public UICmItemIcon? Icon;
    public UIStarsRow? Stars;
    public Label? NameText, DescText;
    public EventListener? bnCancel, bnUpgrade, bnReplace, bnClose;
    public Action<SkillHolding?>? OnChange, OnUpgrade, OnCancel;
    SkillHolding? holding;

    public SkillHolding? Holding => holding;

    public void SetData(SkillHolding? value, bool showOtherBtn)
    {
        clear();
        holding = value;
        // Null leaves the popup emptied, with the upgrade and replace buttons as visible as they
        // were.
        if (value is null) return;
        Icon?.Set(value);
        if (Stars is not null && value.ThingItem is Skill skill) Stars.Star = skill.Star;
        if (NameText is not null) NameText.Text = value.ThingItem?.Name ?? "";
        if (DescText is not null) DescText.Text = value.ThingItem?.Desc ?? "";
        bnUpgrade?.Object.SetActive(showOtherBtn);
        bnReplace?.Object.SetActive(showOtherBtn);
    }

    public void clear()
    {
        holding = null;
        Icon?.Clear();
        if (NameText is not null) NameText.Text = "";
        if (DescText is not null) DescText.Text = "";
    }

    protected override void DoInit()
    {
        // The icon's life cycle is driven by hand: it enters here and is disposed in DoDispose.
        Icon?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        Hook(bnCancel, () => OnCancel);
        // Close and cancel report through the same callback, so the owner cannot tell them apart.
        Hook(bnClose, () => OnCancel);
        Hook(bnUpgrade, () => OnUpgrade);
        Hook(bnReplace, () => OnChange);
    }

    protected override void DoPrepare()
    {
        clear();
        OnChange = OnUpgrade = OnCancel = null;
    }

    protected override void DoDispose()
    {
        Icon?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        foreach (var button in new[] { bnCancel, bnUpgrade, bnReplace, bnClose })
            if (button is not null) button.OnClickEvent = null;
    }

    /// <summary>
    /// Takes a function returning the callback, not the callback itself, because DoInit runs the
    /// hooks before the owner has assigned any. Callback and holding are both read at the press,
    /// and the holding may be null.
    /// </summary>
    void Hook(EventListener? button, Func<Action<SkillHolding?>?> handler)
    {
        if (button is not null) button.OnClickEvent = _ => { if (handler() is { } h) DelegateX.InvokeSafely(h, holding); };
    }
}
