/*
 * Creates popups from templates and wires them to the callbacks of the board that asked for them.
 * Each method initialises and prepares the popup, then fills it with data, and returns null when
 * the template gives no instance. What must be set before the data differs by popup, because
 * filling it also decides which buttons show.
 */
using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Orlin.ProjectMirel.Features.Codex;

/// <summary>The codex's details and drop-source popups as the message boards show them.</summary>
sealed class ThingDetails : IThingDetails
{
    static GlobalManager? Global => GlobalManager.Instance;

    /// <summary>
    /// showButtons is only the starting state of the action button: SetData runs later and sets it
    /// again for formulas, consumables and hero fragments with a known hero, by whether they can be
    /// used. Gear and skill holdings keep the value given here.
    /// </summary>
    public OrlinUIBase? Sources(ItemHolding? holding, bool showButtons, Action<bool, object?> onActionComplete, Action? onBeforeGotoUI, Action onClose)
    {
        var popup = Load<UIItemFromPopup>(UIItemFromPopup.TemplateName);
        if (popup is null) return null;
        Host(popup, onActionComplete, onBeforeGotoUI, onClose);
        popup.BtnEnable(showButtons);
        popup.SetData(holding);
        return popup;
    }

    public OrlinUIBase? QiSources(ItemHolding? holding, CardBaQiItem? item, bool showButtons, Action<bool, object?> onActionComplete, Action? onBeforeGotoUI, Action onClose)
    {
        var popup = Load<UIBaQiItemFromPopup>(UIBaQiItemFromPopup.TemplateName);
        if (popup is null) return null;
        Host(popup, onActionComplete, onBeforeGotoUI, onClose);
        // The item and the flag must be in place before SetData, which reads them for the bonus
        // line and the choice and placing of the buttons.
        popup.item = item;
        popup.IsShowBtn = showButtons;
        popup.SetData(holding);
        return popup;
    }

    public OrlinUIBase? WithChange(ItemHolding? holding, bool hideActions, Action onAction, Action onChange, Action onClose)
    {
        var popup = Load<UIItemFromPopup>(UIItemFromPopup.TemplateName);
        if (popup is null) return null;
        popup.SetButton2Mode(UIItemFromPopup.Btn2Mode.Change);
        popup.Init();
        popup.Prepare();
        popup.SetData(holding);
        // Hiding has to follow SetData, since that switches the second button on and sets the
        // action button's visibility by the kind of thing.
        if (hideActions)
        {
            popup.eventAction?.Object.SetActive(false);
            popup.eventShowHide?.Object.SetActive(false);
        }
        // The success flag and reply are dropped, so onAction also runs after a failed combine or
        // use.
        popup.E_OnActionComplete = (_, _) => onAction();
        popup.E_Btn2Callback = onChange;
        popup.E_OnClose = onClose;
        return popup;
    }

    public OrlinUIBase? CardSources(AbstractItem item, Action onClose, Action onSell)
    {
        // Instantiated directly because Load accepts only UIItemFromPopup and its subclasses,
        // which this popup is not.
        var popup = Global?.ResourcesManager?.Instance<UICardFromPopup>(UICardFromPopup.TemplateName, UICardFromPopup.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (popup is null) return null;
        popup.Init();
        popup.Prepare();
        popup.E_OnClose = onClose;
        // Set before SetItem, which shows the sell button only if this callback exists and the
        // item is a gold card.
        popup.E_OnSell = onSell;
        popup.SetItem(item);
        return popup;
    }

    /// <summary>Readies a details popup: its action, its way to a drop source and its close go to the board's callbacks.</summary>
    static void Host(UIItemFromPopup popup, Action<bool, object?> onActionComplete, Action? onBeforeGotoUI, Action onClose)
    {
        // Prepare returns the popup to its information part with the sources closed.
        popup.Init();
        popup.Prepare();
        popup.E_OnActionComplete = onActionComplete;
        popup.E_OnBeforeGotoUI = onBeforeGotoUI;
        popup.E_OnClose = onClose;
    }

    static T? Load<T>(string template) where T : UIItemFromPopup =>
        Global?.ResourcesManager?.Instance<T>(template, UIItemFromPopup.TemplateCategory, default, System.Numerics.Quaternion.Identity);

    /// <summary>The card draw's presentation of the heroes a reward gave, shown only, never drawn again.</summary>
    internal sealed class NewHeroes : INewHeroesShow
    {
        public bool Show(List<Hero> heroes, Action? onClose) =>
            new ShowCardIntent(heroes, true, onClose, null).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }
}
