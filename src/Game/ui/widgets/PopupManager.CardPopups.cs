using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    static UIPopupCardReward? uiPopupFCardReward { get => Open.uiPopupFCardReward; set => Open.uiPopupFCardReward = value; }
    static UIPopupFightReward? uiPopupFightReward { get => Open.uiPopupFightReward; set => Open.uiPopupFightReward = value; }

    /// <summary>The face-down reward cards on a board; their confirm closes it and shows the reward list.</summary>
    public static void PopupCardPrize(List<ThingHolding>? data, Action? E_OnPopupClose)
    {
        var popup = UILoader.Load<UIPopupCardReward>(UIPopupCardReward.TemplateName, UIPopupCardReward.ResourceType, null);
        if (popup is null) return;
        uiPopupFCardReward = popup;
        popup.SetData(data);
        popup.E_OnConfirm = () => Boards?.CloseFloatingBoard(() => Boards?.ShowAwardThings(data, E_OnPopupClose, -1, false));
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, () => uiPopupFCardReward = null, false,
            FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>The pick of one card of three on a board; its confirm closes it and calls <paramref name="onOK"/>.</summary>
    public static void PupupFightReward(ThingHolding? selectItem, ThingHolding? other1, ThingHolding? other2, Action? onOK)
    {
        var popup = UILoader.Load<UIPopupFightReward>(UIPopupFightReward.TemplateName, UIPopupCardReward.ResourceType, null);
        if (popup is null) return;
        uiPopupFightReward = popup;
        popup.SetData(selectItem, other1, other2);
        popup.E_OnConfirm = () => Boards?.CloseFloatingBoard(() => DelegateX.InvokeSafely(onOK));
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, () => uiPopupFightReward = null, false,
            FloatingBoardManager.SoundEffect.PopupNormal);
    }
}
