namespace Orlin.ProjectMirel.Features.Shops.Currency;

/// <summary>The trial shop: trial coins and diamonds.</summary>
public sealed class UIShopTrail : UIShopNormal
{
    public Label? lbTrailCoin, lbCrystal;

    public override void SetUI(int changed)
    {
        base.SetUI(changed);
        if (lbTrailCoin is not null) lbTrailCoin.Text = Number(Me.Ins.PlayerInfo.TrialCoin);
        if (lbCrystal is not null) lbCrystal.Text = Number(Me.Ins.PlayerInfo.Crystal);
    }
}
