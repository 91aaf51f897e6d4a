/*
 * Adds the guild's balances and level to the renewable shop. SetUI draws all the labels, while
 * OnUpdate keeps only the contribution current between those calls.
 */
namespace Orlin.ProjectMirel.Features.Shops.Currency;

/// <summary>The guild shop: guild contribution (redrawn every frame, it has no change event), diamonds and the guild's level.</summary>
public sealed class UIShopGuild : UIShopNormal
{
    static Me Me => Me.Ins;

    public Label? lbReputation, lbCrystal, guildShopLevel;
    public int mRankSet = -1;

    protected override void OnInfo() => UIPVPAwardPopup.ShowGuildPreview();

    protected override void OnUpdate()
    {
        if (lbReputation is not null) lbReputation.Text = Number(Me.PlayerInfo.GuildContribution);
    }

    public override void SetUI(int changed)
    {
        base.SetUI(changed);
        if (lbReputation is not null) lbReputation.Text = Number(Me.PlayerInfo.GuildContribution);
        if (lbCrystal is not null) lbCrystal.Text = Number(Me.PlayerInfo.Crystal);
        // The balances are drawn before this check, so a player without a guild still sees them;
        // only the level label keeps its earlier text.
        if (!Me.IsInGuild())
        {
            DebugLog.LogError("GuildShop: entered but not in guild, something is wrong", "UI");
            return;
        }
        if (guildShopLevel is not null) guildShopLevel.Text = Number(Me.GuildInfo.Level);
    }
}
