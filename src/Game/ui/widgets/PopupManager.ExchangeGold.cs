namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    /// <summary>The gold exchange popup being shown.</summary>
    public static UIPopupExchangeGold? uiPopupExchangeGold { get => Open.uiPopupExchangeGold; set => Open.uiPopupExchangeGold = value; }

    /// <summary>The gold exchange popup, or the VIP offer when today's exchanges are used up.</summary>
    public static void PopupExchangeGold(Action? onClose)
    {
        var max = Me.VIP?.GoldBuyMax ?? 0;
        if (Me.PlayerInfo.BuyGoldTimes >= max)
        {
            ClosePopupExchangeGold(() =>
            {
                DelegateX.InvokeSafely(onClose);
                Boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuyGold, max, false);
            });
            return;
        }
        var popup = Resources?.Instance<UIPopupExchangeGold>(UIPopupExchangeGold.TemplateName, UIPopupExchangeGold.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        if (popup is null) return;
        uiPopupExchangeGold = popup;
        popup.E_OnClose = () => ClosePopupExchangeGold(onClose);
        popup.E_OnDispose = () => OnlyDisposePopupExchangeGold(onClose);
        popup.E_OnGoldExchangeOnce = OnExchangeGold;
        popup.Prepare();
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    /// <summary>Takes the exchange popup and its board down; without a popup only the callback runs.</summary>
    public static void ClosePopupExchangeGold(Action? callback)
    {
        if (uiPopupExchangeGold is not { } popup)
        {
            DelegateX.InvokeSafely(callback);
            return;
        }
        popup.Dispose(() =>
        {
            Boards?.CloseFloatingBoard(() => SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.All));
            OnlyDisposePopupExchangeGold(callback);
        }, playEffects: true, blockScreen: true);
    }

    /// <summary>Forgets the exchange popup without taking anything down.</summary>
    public static void OnlyDisposePopupExchangeGold(Action? callback)
    {
        if (uiPopupExchangeGold is { } popup)
        {
            popup.E_OnClose = null;
            popup.E_OnGoldExchangeOnce = null;
            uiPopupExchangeGold = null;
        }
        DelegateX.InvokeSafely(callback);
    }

    /// <summary>After each successful exchange: nothing more to do here.</summary>
    public static void OnExchangeGold() { }
}
