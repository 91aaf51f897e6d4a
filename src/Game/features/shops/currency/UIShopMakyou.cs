namespace Orlin.ProjectMirel.Features.Shops.Currency;

/// <summary>The cross-server shop: its coins (redrawn every frame, they have no change event) and diamonds.</summary>
public sealed class UIShopMakyou : UIShopNormal
{
    static Me Me => Me.Ins;

    public Label? lbMakyouCoin, lbCrystal;

    protected override void OnInfo() => UIPVPAwardPopup.ShowGuildPreview();

    protected override void OnUpdate()
    {
        if (lbMakyouCoin is not null) lbMakyouCoin.Text = Number(Me.PlayerInfo.MakyouCoin);
    }

    public override void SetUI(int changed)
    {
        base.SetUI(changed);
        if (lbMakyouCoin is not null) lbMakyouCoin.Text = Number(Me.PlayerInfo.MakyouCoin);
        if (lbCrystal is not null) lbCrystal.Text = Number(Me.PlayerInfo.Crystal);
    }
}
