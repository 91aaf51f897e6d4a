namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    static OrlinUIBase? uiPopupFCardReward { get => Open.uiPopupFCardReward; set => Open.uiPopupFCardReward = value; }
    static OrlinUIBase? uiPopupFightReward { get => Open.uiPopupFightReward; set => Open.uiPopupFightReward = value; }

    static IRewardPickPopups? RewardPicks => FeatureModules.Doors<IRewardPickPopups>().FirstOrDefault();

    /// <summary>The face-down reward cards on a board; their confirm closes it and shows the reward list.</summary>
    public static void PopupCardPrize(List<ThingHolding>? data, Action? E_OnPopupClose)
    {
        var popup = RewardPicks?.CardPrize(data, () => Boards?.CloseFloatingBoard(() => Boards?.ShowAwardThings(data, E_OnPopupClose, -1, false)));
        if (popup is null) return;
        uiPopupFCardReward = popup;
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, () => uiPopupFCardReward = null, false,
            FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>The pick of one card of three on a board; its confirm closes it and calls <paramref name="onOK"/>.</summary>
    public static void PupupFightReward(ThingHolding? selectItem, ThingHolding? other1, ThingHolding? other2, Action? onOK)
    {
        var popup = RewardPicks?.FightReward(selectItem, other1, other2, () => Boards?.CloseFloatingBoard(() => DelegateX.InvokeSafely(onOK)));
        if (popup is null) return;
        uiPopupFightReward = popup;
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, () => uiPopupFightReward = null, false,
            FloatingBoardManager.SoundEffect.PopupNormal);
    }
}
