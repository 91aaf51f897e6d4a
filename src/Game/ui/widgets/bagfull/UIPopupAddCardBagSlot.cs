namespace Orlin.ProjectMirel.UI.Widgets.BagFull;

/// <summary>
/// The card bag's own expansion offer: what ten more slots cost, refused without crystals enough or at the bag's
/// limit, else bought, with a word after the board has closed on a success. Template "UIPopupAddCardBagSlot" of
/// "uipopupbagfull"; the bag-full popups open the shared offer of the popup manager instead.
/// </summary>
public sealed class UIPopupAddCardBagSlot : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIPopupAddCardBagSlot";

    public Label? LblInfo1, LblInfo2;
    public EventListener? CancelButton, EnsureButton;

    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    /// <summary>Fills the texts with the price and hooks the two buttons.</summary>
    public void SetData()
    {
        var price = ModelConfig.Global.BagExtentPrice;
        if (LblInfo1 is not null) LblInfo1.Text = ModelConfig.Tr("card_bag_buy_1");
        if (LblInfo2 is not null) LblInfo2.Text = ModelConfig.Tr("card_bag_buy_2").Replace("{0}", "[ff0000]" + price + "[-][000000]", StringComparison.Ordinal);
        if (EnsureButton is not null) EnsureButton.OnClickEvent = _ => OnEnsure(price);
        if (CancelButton is not null) CancelButton.OnClickEvent = _ => Boards?.CloseFloatingBoard(null);
    }

    void OnEnsure(int price)
    {
        if (Me.PlayerInfo.Crystal < price)
        {
            Board("crystal_not_enough");
            return;
        }
        if (Me.CardMaxNumber >= ModelConfig.Global.BagSpaceLimit)
        {
            Board("card_bag_tips");
            return;
        }
        var op = new AddCardBagSlotOp();
        // A refused purchase only closes the board; the operation has logged its code.
        op.Do(_ => Boards?.CloseFloatingBoard(() =>
        {
            if (op.isOK) Board("card_bag_buy_3");
        }), null);
    }

    static void Board(string textKey) => Boards?.ShowMessage("", ModelConfig.Tr(textKey), null, null, true);

    protected override void DoClearData()
    {
        if (EnsureButton is not null) EnsureButton.OnClickEvent = null;
        if (CancelButton is not null) CancelButton.OnClickEvent = null;
    }
}
