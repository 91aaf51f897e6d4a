/*
 * Extends the shared shop header with two balances: each redraw lets the base draw first, then
 * copies the soul and crystal counts from the player record into whichever labels exist.
 */
namespace Orlin.ProjectMirel.Features.Shops.Currency;

/// <summary>The refine shop: transmit soul stones and diamonds.</summary>
public sealed class UIShopRefine : UIShopNormal
{
    static Me Me => Me.Ins;

    public Label? lbSoul, lbCrystal;

    public override void SetUI(int changed)
    {
        base.SetUI(changed);
        if (lbSoul is not null) lbSoul.Text = Number(Me.PlayerInfo.TransformSoul);
        if (lbCrystal is not null) lbCrystal.Text = Number(Me.PlayerInfo.Crystal);
    }
}
