/*
 * Shows the arena shop's balances and the title of the player's rank bracket. SetUI redraws the
 * balances at each call, while SetPVPTitle remembers the last rank in mRankSet; being static, it
 * also serves UIShopGuildOld, which has no title sprite.
 */
namespace Orlin.ProjectMirel.Features.Shops.Currency;

/// <summary>The arena shop: reputation and diamonds, the title of the player's arena rank bracket and its preview.</summary>
public sealed class UIShopPVP : UIShopNormal
{
    static Me Me => Me.Ins;
    static ShopAllAwardPreview ShopAllAwardPreview => ShopAllAwardPreview.Instance;

    public Label? lbReputation, lbCrystal;
    public Sprite? titleType;
    public Label? titleOrder;
    public int mRankSet = -1;

    protected override void OnInfo() => UIPVPAwardPopup.ShowPVPPreview();

    public override void SetUI(int changed)
    {
        base.SetUI(changed);
        var info = Me.PlayerInfo;
        if (lbReputation is not null) lbReputation.Text = Number(info.Reputation);
        if (lbCrystal is not null) lbCrystal.Text = Number(info.Crystal);
        SetPVPTitle(titleType, titleOrder, ref mRankSet);
    }

    /// <summary>The rank bracket's number and text, looked up again only when the rank changed.</summary>
    public static void SetPVPTitle(Sprite? type, Label? order, ref int rankSet)
    {
        var rank = Me.Ranking;
        if (rank == rankSet) return;
        rankSet = rank;
        var preview = ShopAllAwardPreview;
        preview.Load();
        var brackets = preview.GetAll();
        for (var i = 0; i < brackets.Length; i++)
        {
            var bracket = brackets[i];
            // Both ends count as inside, and a negative RankTo leaves the bracket open below. Rank
            // 15 skips a first bracket of 1 to 10 and matches a second of 11 to 20, giving sprite
            // name 2. The first match wins, so the array's order matters.
            if (bracket.RankFrom > rank || (bracket.RankTo >= 0 && bracket.RankTo < rank)) continue;
            if (type is not null) type.SpriteName = Number(i + 1);
            if (order is not null) order.Text = bracket.GetPVPTitleString();
            return;
        }
        // A rank outside the brackets clears the title, so the earlier rank's title does not
        // linger.
        if (type is not null) type.SpriteName = "";
        if (order is not null) order.Text = "";
    }
}
