using Orlin.ProjectMirel.Features.Codex;

namespace Orlin.ProjectMirel.UI.Widgets.Boards;

public sealed partial class FloatingBoardManager
{
    /// <summary>A held thing's details with its drop sources; its action reports through <paramref name="onActionComplete"/> after the board has started closing.</summary>
    public void ShowInfoScourcePopup(ItemHolding? itemHolding, Action<bool, object?>? onActionComplete, Action? onBeforeGotoUI, Action? onClose, bool bShowButtons)
    {
        var popup = LoadItemPopup();
        if (popup is null) return;
        HostDetails(popup, onActionComplete, onBeforeGotoUI);
        popup.BtnEnable(bShowButtons);
        popup.SetData(itemHolding);
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>
    /// A qi material's details with its drop sources: its equip press reports through <paramref name="onActionComplete"/>
    /// after the board has started closing, and only when <paramref name="bShowButtons"/> allows it.
    /// </summary>
    public void ShowBaQiItemInfoScourcePopup(ItemHolding? itemHolding, CardBaQiItem? item, Action<bool, object?>? onActionComplete, Action? onBeforeGotoUI, Action? onClose, bool bShowButtons)
    {
        var popup = LoadItemPopup<UIBaQiItemFromPopup>(UIBaQiItemFromPopup.TemplateName);
        if (popup is null) return;
        HostDetails(popup, onActionComplete, onBeforeGotoUI);
        popup.item = item;
        popup.IsShowBtn = bShowButtons;
        popup.SetData(itemHolding);
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>A gear's details with a change button; its action only takes the board down.</summary>
    public void ShowGearPopup(GearHolding? gh, Action<bool, object?>? onActionComplete, Action? onChange, Action? onClose)
    {
        var popup = LoadItemPopup();
        if (popup is null) return;
        popup.SetButton2Mode(UIItemFromPopup.Btn2Mode.Change);
        popup.Init();
        popup.Prepare();
        popup.SetData(gh);
        popup.E_OnActionComplete = (_, _) => CloseFloatingBoard(null);
        popup.E_Btn2Callback = () =>
        {
            CloseFloatingBoard(null);
            DelegateX.InvokeSafely(onChange);
        };
        popup.E_OnClose = () => CloseFloatingBoard(null);
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>A skill's details with a change button; a talent skill shows neither the action nor the second button.</summary>
    public void ShowSkillPopup(SkillHolding? sh, bool isTalent, Action<bool, object?>? onActionComplete, Action? onChange, Action? onClose)
    {
        var popup = LoadItemPopup();
        if (popup is null) return;
        popup.SetButton2Mode(UIItemFromPopup.Btn2Mode.Change);
        popup.Init();
        popup.Prepare();
        popup.SetData(sh);
        if (isTalent)
        {
            popup.eventAction?.Object.SetActive(false);
            popup.eventShowHide?.Object.SetActive(false);
        }
        popup.E_OnActionComplete = (_, _) => CloseFloatingBoard(null);
        popup.E_Btn2Callback = () =>
        {
            CloseFloatingBoard(null);
            DelegateX.InvokeSafely(onChange);
        };
        popup.E_OnClose = () => CloseFloatingBoard(onClose);
        ShowCustomPanel(popup.Object, null, 0, 0, onClose, true, SoundEffect.PopupNormal);
    }

    /// <summary>Readies a details popup whose action and close take the board down, the action's report following.</summary>
    void HostDetails(UIItemFromPopup popup, Action<bool, object?>? onActionComplete, Action? onBeforeGotoUI)
    {
        popup.Init();
        popup.Prepare();
        popup.E_OnActionComplete = (b, o) =>
        {
            CloseFloatingBoard(null);
            DelegateX.InvokeSafely(onActionComplete, b, o);
        };
        popup.E_OnBeforeGotoUI = onBeforeGotoUI;
        popup.E_OnClose = () => CloseFloatingBoard(null);
    }

    static UIItemFromPopup? LoadItemPopup() => LoadItemPopup<UIItemFromPopup>(UIItemFromPopup.TemplateName);

    static T? LoadItemPopup<T>(string template) where T : UIItemFromPopup =>
        GlobalManager.Instance?.ResourcesManager?.Instance<T>(template, UIItemFromPopup.TemplateCategory, default, System.Numerics.Quaternion.Identity);
}
