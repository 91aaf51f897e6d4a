/*
 * Asks the player for a count, either to buy an item or to use a holding. Both flows keep the
 * subject of the count in session state, load a picker, wire its confirm and cancel, fill it and
 * queue it as a custom board. Confirm and cancel close the board and then clear the stored picker
 * and subject; confirm calls the caller's callback before that.
 */
namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    /// <summary>The buy-count picker being shown and the item it buys.</summary>
    public static UIMultiItemBuy? uiMultiItemBuy { get => Open.uiMultiItemBuy; set => Open.uiMultiItemBuy = value; }
    public static AbstractItem? itembuy { get => Open.itembuy; set => Open.itembuy = value; }

    /// <summary>The use-count picker being shown and the holding it uses.</summary>
    public static UIMultiItemUse? uiMultiItemUse { get => Open.uiMultiItemUse; set => Open.uiMultiItemUse = value; }
    public static ItemHolding? useItemHolding { get => Open.useItemHolding; set => Open.useItemHolding = value; }

    /// <summary>Asks how many to buy; opens only when one is affordable, and a chosen count the player cannot pay keeps it open.</summary>
    public static void PopupMultiItemBuy(AbstractItem? abItem, Action<AbstractItem?, int>? callback, int min, int max, int cur, int singlePrice, CurrencyType payType)
    {
        // Tests the price of one, whatever min and cur are: at 50 each with 40 in hand, the
        // shortage is reported and no picker opens.
        if (!IsMyCurrencyEnoughPopup(payType, singlePrice)) return;
        itembuy = abItem;
        var picker = LoadPicker<UIMultiItemBuy>(UIMultiItemBuy.TemplateName);
        if (picker is null) return;
        uiMultiItemBuy = picker;
        picker.E_OnConfirm = count =>
        {
            // Tests the whole amount this time, so 3 at 50 each needs 150.
            if (!IsMyCurrencyEnoughPopup(payType, count * singlePrice)) return;
            // Read before the close, so the callback gets this item even if itembuy changes in
            // between.
            var item = itembuy;
            Boards?.CloseFloatingBoard(() =>
            {
                DelegateX.InvokeSafely(callback, item, count);
                CleanPopupMultiItemBuy();
            });
        };
        picker.E_OnCancel = () => Boards?.CloseFloatingBoard(CleanPopupMultiItemBuy);
        picker.SetData(min, max, cur, singlePrice, payType);
        QueuePicker(picker);
    }

    /// <summary>Asks how many of a holding to use.</summary>
    public static void PopupMultiItemUse(ItemHolding? itemH, Action<ItemHolding?, int>? callback, int min, int max, int cur)
    {
        useItemHolding = itemH;
        var picker = LoadPicker<UIMultiItemUse>(UIMultiItemUse.TemplateName);
        if (picker is null) return;
        uiMultiItemUse = picker;
        picker.E_OnConfirm = count =>
        {
            var holding = useItemHolding;
            Boards?.CloseFloatingBoard(() =>
            {
                DelegateX.InvokeSafely(callback, holding, count);
                CleanPopupMultiItemUse();
            });
        };
        picker.E_OnCancel = () => Boards?.CloseFloatingBoard(CleanPopupMultiItemUse);
        picker.SetData(min, max, cur);
        QueuePicker(picker);
    }

    public static void CleanPopupMultiItemBuy()
    {
        uiMultiItemBuy = null;
        itembuy = null;
    }

    public static void CleanPopupMultiItemUse()
    {
        uiMultiItemUse = null;
        useItemHolding = null;
    }

    /// <summary>
    /// Gives null when there is no resource manager or no instance; otherwise the picker is already
    /// prepared when the callers wire and fill it.
    /// </summary>
    static T? LoadPicker<T>(string template) where T : UIMultiItemCounter
    {
        var picker = Resources?.Instance<T>(template, UIMultiItemCounter.TemplateCategory, default, System.Numerics.Quaternion.Identity);
        picker?.Prepare();
        return picker;
    }

    /// <summary>
    /// EnterScreen is handed over as the entered action, so it waits for the board instead of
    /// running at queue time.
    /// </summary>
    static void QueuePicker(UIMultiItemCounter picker) =>
        Boards?.ShowCustomPanel(picker.Object, () => picker.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
}
