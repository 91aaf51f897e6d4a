namespace Orlin.ProjectMirel.Features.Shops.Currency;

/// <summary>
/// The older guild shop panel, which no intent opens: it shows the refresh cost in diamonds and the arena rank's text,
/// and leaves its balance labels as its template has them.
/// </summary>
public sealed class UIShopGuildOld : UIShopNormal
{
    public Label? lbReputation, lbCrystal, titleOrder;
    public int mRankSet = -1;

    protected override void OnInfo() => UIPVPAwardPopup.ShowPVPPreview();

    public override void SetUI(int changed)
    {
        base.SetUI(changed);
        if (RefreshCost is not null && mShop is not null) RefreshCost.SetCostTypeValue((int)CurrencyType.Crystal, mShop.GetShopRefreshCost());
        UIShopPVP.SetPVPTitle(null, titleOrder, ref mRankSet);
    }
}
