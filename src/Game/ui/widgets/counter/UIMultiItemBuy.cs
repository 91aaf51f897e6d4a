namespace Orlin.ProjectMirel.UI.Widgets.Counter;

/// <summary>
/// How many of a thing to buy: the count between its minimum and maximum, held to what the player can pay, and the
/// total price. Template "UIMultiItemBuy" of "uicounterpanel".
/// </summary>
public class UIMultiItemBuy : UIMultiItemCounter
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIMultiItemBuy";

    public Label? lbPrice;
    public PayTypeIcon? PayType;
    protected int _singlePrice;
    protected CurrencyType mPayType;

    public void SetData(int min, int max, int current, int singlePrice, CurrencyType payType)
    {
        _min = min;
        _max = max;
        _singlePrice = singlePrice;
        PayType?.SetIcon(payType);
        mPayType = payType;
        Refresh(current);
    }

    /// <summary>A count the player cannot pay for drops to what the wealth covers, even below the minimum.</summary>
    public override void Refresh(int value)
    {
        var wealth = Me.GetMyCurrencyValue(mPayType);
        if ((long)value * _singlePrice > wealth) value = _singlePrice > 0 ? wealth / _singlePrice : value;
        base.Refresh(value);
        if (lbPrice is not null) lbPrice.Text = ((long)_cur * _singlePrice).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The buy picker's twin, for draw items.</summary>
public sealed class UIMultiItemBuyDrawItem : UIMultiItemBuy
{
    public new const string TemplateName = "UIMultiItemBuyDrawItem";
}
