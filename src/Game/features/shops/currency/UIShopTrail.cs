/*
 * Extends the shared shop header with two balances: each redraw lets the base draw first, then
 * copies the trial coin and crystal counts from the player record into whichever labels exist.
 */
namespace Orlin.ProjectMirel.Features.Shops.Currency;

/// <summary>The trial shop: trial coins and diamonds.</summary>
public sealed class UIShopTrail : UIShopNormal
{
    static Me Me => Me.Ins;

    public Label? lbTrailCoin, lbCrystal;

    public override void SetUI(int changed)
    {
        base.SetUI(changed);
        if (lbTrailCoin is not null) lbTrailCoin.Text = Number(Me.PlayerInfo.TrialCoin);
        if (lbCrystal is not null) lbCrystal.Text = Number(Me.PlayerInfo.Crystal);
    }
}
