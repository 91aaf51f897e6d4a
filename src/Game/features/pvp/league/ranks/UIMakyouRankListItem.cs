/*
 * Draws one row of the support ranking. Its set method first calls clear, then writes background,
 * badge, server, supporters and head, and finally has simplifyRankSymbols build the place number
 * from one sprite per digit under RankCentralAxis. rankSprites holds those digits in reading
 * order, and repositionAndScale relies on that order. Every new item replaces the digits of the
 * last one.
 */
using RankingItemProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffBetRankingProto.RankingItemProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>A fighter of the support ranking: his place as a badge with drawn digits, his head, name, server and supporters.</summary>
public sealed class UIMakyouRankListItem : OrlinUIBase
{
    public const string TemplateName = "UIMakyouRankListItem";
    public const string BadgePrefix = "UIPvPBadge", BGPrefix = "UIPvPRLItemBG", UIPvPRank = "UIPvPRank", UIPvPRank10 = "UIPvPRank10", UIPvPRankMediocre = "UIPvPRankMediocre";

    public int RankSpriteDepth = 6, TopTen = 10;
    public Sprite? Badge, Profession, Frame, BG, VIP;
    public TextureWidget? Portrait;
    public Label? NameText, PowerText, lbSupporterCount, lbReal;
    public SceneObject? RankCentralAxis;
    public readonly List<Sprite> rankSprites = [];

    public RankingItemProto? playerInfo { set => set(value); }

    /// <summary>
    /// The badge suffix: places 1 to 3 have their own, 4 to 10 share "4" and later ones take "5".
    /// Place 0 also falls to "4".
    /// </summary>
    public static string rankID(int rank) => rank is >= 1 and <= 3 ? rank.ToString(CultureInfo.InvariantCulture) : rank > 10 ? "5" : "4";

    /// <summary>
    /// Gives the prefix to which a digit is added. With TopTen at 10, place 7 uses "UIPvPRank7",
    /// place 10 uses "UIPvPRank101" and "UIPvPRank100", and place 12 uses "UIPvPRankMediocre1" and
    /// "UIPvPRankMediocre2".
    /// </summary>
    public string rankToSpriteName(int rank) => rank < TopTen ? UIPvPRank : rank == TopTen ? UIPvPRank10 : UIPvPRankMediocre;

    public void set(RankingItemProto? item)
    {
        // Rows are reused, so the old digits must go first, or the new ones would be appended to
        // them in rankSprites.
        clear();
        if (item is null) return;
        if (BG is not null) BG.SpriteName = BGPrefix + (item.Ranking is >= 1 and <= 3 ? item.Ranking.ToString(CultureInfo.InvariantCulture) : "4");
        if (Badge is not null) Badge.SpriteName = BadgePrefix + rankID(item.Ranking);
        MakyouTexts.Set(lbReal, Utility.F(MakyouTexts.ServerBracketed, item.SummaryInfo?.ReamNum ?? 0));
        MakyouTexts.Set(lbSupporterCount, MakyouTexts.N(item.Count));
        var summary = item.SummaryInfo?.SummaryInfo;
        // Head, VIP mark and frame are written only for a head id that the hero config knows.
        if (summary is not null && HeroConfig.Get(summary.HeadIconId) is not null)
        {
            MakyouTexts.Head(Portrait, summary.HeadIconId);
            Profession?.Object.SetActive(false);
            if (VIP is not null)
            {
                VIP.Object.SetActive(summary.Vip >= 1);
                VIP.SpriteName = "VIP" + summary.Vip;
            }
            if (Frame is not null) Frame.SpriteName = "HeadFrame_0";
        }
        MakyouTexts.Set(NameText, summary?.Name ?? "");
        simplifyRankSymbols(item.Ranking);
    }

    public void clear()
    {
        if (Portrait is not null) Portrait.MainTexture = null;
        MakyouTexts.Set(PowerText, "");
        MakyouTexts.Set(NameText, "");
        // The children are copied to a list, so destroying them cannot disturb the loop.
        if (RankCentralAxis is not null)
            foreach (var child in RankCentralAxis.Children.ToList())
            {
                // Destroyed objects leave at the end of the frame; they must not show beside the new digits meanwhile.
                child.SetActive(false);
                EngineObject.Destroy(child);
            }
        rankSprites.Clear();
    }

    public void simplifyRankSymbols(int rank)
    {
        // A negative place is ruled out because its minus sign would be treated as a digit and
        // looked up as a sprite.
        Assert.AssertInRange(rank, 0, int.MaxValue);
        // The badge is needed as well as the axis: it supplies the atlas of the digits and the
        // width they must fit.
        if (RankCentralAxis is null || Badge is null) return;
        foreach (var c in rank.ToString(CultureInfo.InvariantCulture)) rankSprites.Add(createOneSprite(rank, RankCentralAxis, c, RankSpriteDepth));
        repositionAndScale();
    }

    Sprite createOneSprite(int rank, SceneObject axis, char digit, int depth)
    {
        var sprite = new SceneObject(rank.ToString(CultureInfo.InvariantCulture), axis).AddComponent<Sprite>();
        sprite.Transform.LocalScale = Vector3.One;
        sprite.Atlas = Badge!.Atlas;
        sprite.SetSprite(rankToSpriteName(rank) + digit);
        // Comes after the sprite is chosen, because the layout later works with the digit's
        // resulting width.
        sprite.MakePixelPerfect();
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>The digits side by side, centred on the axis, shrunk so that they never overflow the badge.</summary>
    void repositionAndScale()
    {
        // Each centre lies half of both widths beyond the one before: digits 10 and 6 wide sit at
        // 0 and 8.
        for (var i = 1; i < rankSprites.Count; i++)
        {
            var x = rankSprites[i - 1].Transform.LocalPosition.X + (rankSprites[i - 1].Width + rankSprites[i].Width) / 2f;
            rankSprites[i].Transform.LocalPosition = new Vector3(x, 0, 0);
        }
        // Moving the digits left by half of what follows the first centres them: widths 10 and 6
        // give a shift of 3, so centres at -3 and 5 and edges at -8 and 8.
        var whole = wholeWidth();
        if (rankSprites.Count >= 2)
            foreach (var sprite in rankSprites) sprite.Transform.LocalPosition -= new Vector3((whole - rankSprites[0].Width) / 2f, 0, 0);
        // Scaling the axis scales all digits at once: 80 of digits on a badge 60 wide gives 0.75.
        // It is set for every number, so a shrink from the last one does not linger.
        var scale = whole < Badge!.Width ? 1 : Badge.Width / whole;
        RankCentralAxis!.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public float wholeWidth() => rankSprites.Sum(s => (float)s.Width);

    protected override void DoDispose()
    {
        clear();
        foreach (var sprite in rankSprites) EngineObject.Destroy(sprite.Object);
        rankSprites.Clear();
    }
}
