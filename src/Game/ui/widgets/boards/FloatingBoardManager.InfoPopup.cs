using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;

public sealed partial class FloatingBoardManager
{
    /// <summary>A held thing's details with its drop sources; its action reports through <paramref name="onActionComplete"/> after the board has started closing.</summary>
    public void ShowInfoScourcePopup(ItemHolding? itemHolding, Action<bool, object?>? onActionComplete, Action? onBeforeGotoUI, Action? onClose, bool bShowButtons)
    {
        var popup = LoadItemPopup();
        if (popup is null) return;
        popup.Init();
        popup.Prepare();
        popup.E_OnActionComplete = (b, o) =>
        {
            CloseFloatingBoard(null);
            DelegateX.InvokeSafely(onActionComplete, b, o);
        };
        popup.E_OnBeforeGotoUI = onBeforeGotoUI;
        popup.E_OnClose = () => CloseFloatingBoard(null);
        popup.BtnEnable(bShowButtons);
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

    static UIItemFromPopup? LoadItemPopup() =>
        GlobalManager.Instance?.ResourcesManager?.Instance<UIItemFromPopup>(UIItemFromPopup.TemplateName, UIItemFromPopup.TemplateCategory, default, System.Numerics.Quaternion.Identity);
}
