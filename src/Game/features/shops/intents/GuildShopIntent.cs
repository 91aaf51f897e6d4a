namespace Orlin.ProjectMirel.Features.Shops.Intents;

/// <summary>The guild shop, open to guild members only and refused without a text otherwise.</summary>
public sealed class GuildShopIntent : ShopIntent
{
    static Me Me => Me.Ins;

    public Action? OnClose { get; set; }

    public override string getUIName() => "UIShopGuild";

    public override bool IsPerformable(bool showMessage) => Me.IsInGuild();

    public override void SetPanelData()
    {
        base.SetPanelData();
        BindBackWithClose(OnClose);
        SetShopType(ShopType.GuildShop);
    }
}
