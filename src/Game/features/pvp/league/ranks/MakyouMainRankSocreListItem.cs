/*
 * Fills one row of the score ranking from a ranking item of the server. Assigning GuildInfo runs
 * set, which writes each bound widget in one pass and skips sprites that are not bound; the
 * division badge is derived from the score, not sent as a value of its own. DoDispose lets go of
 * the portrait texture and the badge sprite.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>A player of the score ranking: his place, head, name and server, score, level, power, win rate and division badge.</summary>
public sealed class MakyouMainRankSocreListItem : OrlinUIBase
{
    /// <summary>
    /// The template's name is spelled differently from the class, so renaming one must not carry
    /// over to the other.
    /// </summary>
    public const string TemplateName = "MakyouMainRankScoreListItem", BGPrefix = "RankItemBg";

    public RankNumberDisplayer? RankShow;
    public Sprite? Profession, Frame, spVip, badgeIcon, BG;
    public TextureWidget? Portrait;
    public Label? lbname, lbActivityValue, lbpower, lbRealNum, lblevel, lbSuccRate;

    public CrossPersonRankingItemProto? GuildInfo { set => set(value); }

    /// <summary>
    /// Places 1 to 3 give "RankItemBg1"; 4 and beyond, and also 0, give "RankItemBg2".
    /// </summary>
    public static string Background(int ranking) => BGPrefix + (ranking is >= 1 and <= 3 ? "1" : "2");

    public void set(CrossPersonRankingItemProto? item)
    {
        if (item is null) return;
        if (BG is not null) BG.SpriteName = Background(item.Ranking);
        // An item without a summary is shown from an empty one, with server 0, rather than
        // failing.
        var summary = item.Summary?.SummaryInfo ?? new PlayerSummaryInfoProto();
        var server = item.Summary?.ReamNum ?? 0;
        // The head icon id is also the key of the hero config, which supplies the profession.
        if (HeroConfig.Get(summary.HeadIconId) is { } hero)
        {
            MakyouTexts.Head(Portrait, summary.HeadIconId);
            if (spVip is not null)
            {
                spVip.Object.SetActive(summary.Vip >= 1);
                spVip.SpriteName = "VIP" + summary.Vip;
            }
            if (Frame is not null) Frame.SpriteName = "HeadFrame_0";
            // The sprite names count from 1 and the enum value is shifted to match: value 0 gives
            // "job_01".
            if (Profession is not null) Profession.SpriteName = "job_0" + ((int)hero.Profession + 1);
        }
        MakyouTexts.Set(lbname, (summary.Name ?? "") + Utility.F("({0}区)", server));
        MakyouTexts.Set(lbActivityValue, Utility.F("积分 {0}", item.Score));
        MakyouTexts.Set(lblevel, MakyouTexts.N(summary.Level));
        MakyouTexts.Set(lbRealNum, Utility.F("({0}区)", server));
        MakyouTexts.Set(lbpower, MakyouTexts.N(summary.CombatValue));
        // The number is printed as it arrives, with a percent sign; no rate is worked out here.
        MakyouTexts.Set(lbSuccRate, MakyouTexts.N(item.Wins) + "%");
        if (badgeIcon is not null) badgeIcon.SpriteName = MakyouUtility.GetMakyouBadgeLargeIconName(MakyouUtility.GetLevelByScore(item.Score));
        RankShow?.SetRank(item.Ranking);
    }

    protected override void DoDispose()
    {
        if (Portrait is not null) Portrait.MainTexture = null;
        if (badgeIcon is not null) badgeIcon.SpriteName = "";
    }
}
