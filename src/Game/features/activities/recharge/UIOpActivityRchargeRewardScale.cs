/*
 * Shows one tier's price on two labels and two plates, and reports a click through OnSelected with
 * the index last given to SetData. SetData fills the whole mark; ResetSprite alone moves the
 * highlight later and leaves price, index and plate art as they were.
 */
namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>One tier mark of the cumulative bar: its threshold on a price plate, lit when it is the selected tier.</summary>
public sealed class UIOpActivityRchargeRewardScale : OrlinUIBase
{
    public const string spPriceBgName = "money_bg2", spSelectedPriceBgName = "money_bg1", spPriceBgNameGray = "money_bg3";

    public SceneObject? scaleNorm, scaleSelect;
    public Label? lbPrice, lbPrice2;
    public Sprite? priceBg, priceSelectedBg;
    public EventListener? E_Click;
    public Action<int>? OnSelected;
    public int _index;

    protected override void DoPrepare()
    {
        // The handler reads OnSelected and _index when the click comes, so both may be set or
        // changed after this binding.
        if (E_Click is not null) E_Click.OnClickEvent = _ => DelegateX.InvokeSafely(OnSelected, _index);
    }

    public void SetData(float price, bool selected, int index, bool enabled)
    {
        var text = Utility.F("{0}", price);
        if (lbPrice is not null) lbPrice.Text = text;
        if (lbPrice2 is not null) lbPrice2.Text = text;
        _index = index;
        ResetSprite(selected);
        if (priceBg is not null) priceBg.SpriteName = enabled ? spPriceBgName : spPriceBgNameGray;
        if (priceSelectedBg is not null) priceSelectedBg.SpriteName = enabled ? spSelectedPriceBgName : spPriceBgNameGray;
    }

    public void ResetSprite(bool light)
    {
        scaleSelect?.SetActive(light);
        scaleNorm?.SetActive(!light);
    }
}
