/*
 * Fills the rows of the two guild rankings. Each row's set method first blanks its texts and
 * badge, then returns early when there is no data, and otherwise writes the formatted values and
 * picks the background through GuildRankPlaces. The level row's Set helper writes labels for both
 * rows and for the rank screen. The two list classes at the end bind the reusable list to the data
 * type of their rows.
 */
namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;

/// <summary>What both rank rows share: the background by place and the badge key of a place.</summary>
public static class GuildRankPlaces
{
    public const string BGPrefix = "RankItemBg";

    public static bool isTopThree(int rank) => rank is >= 1 and <= 3;

    /// <summary>
    /// The top three keep their own number and the rest share two keys: 2 gives "2", 4 to 10 give
    /// "4", 11 and up give "5". A rank of 0 or less also gives "4", as it is not above 10.
    /// </summary>
    public static string rankID(int rank) => isTopThree(rank) ? rank.ToString(System.Globalization.CultureInfo.InvariantCulture) : rank > 10 ? "5" : "4";

    /// <summary>
    /// Rank 3 gives "RankItemBg1", rank 4 "RankItemBg2"; a rank below 1 gets the second one too.
    /// </summary>
    public static string Background(int rank) => BGPrefix + (isTopThree(rank) ? "1" : "2");
}

/// <summary>A guild on the level ranking: its place, icon, name, level, members against its level's room, president and experience.</summary>
public sealed class GuildRankListItem : OrlinUIBase
{
    static GuildLevelManager? GuildLevels => GuildLevelManager.Instance;

    public const string TemplateName = "GuildRankListItem";

    public RankNumberDisplayer? RankShow;
    public Sprite? BG, GuildIcon;
    public Label? GuildName, GuildMasterName, ActivityValue, Count, GuildLv;

    /// <summary>
    /// Blanking comes first so that a row given null, or a guild without BaseInfo, does not keep
    /// the previous guild's texts and badge.
    /// </summary>
    public void set(GuildSummaryInfoProto? guild)
    {
        Set(GuildMasterName, "");
        Set(ActivityValue, "");
        Set(Count, "");
        Set(GuildName, "");
        RankShow?.ClearData();
        if (guild?.BaseInfo is not { } info) return;
        BG?.SpriteName = GuildRankPlaces.Background(guild.Ranking);
        GuildIcon?.SpriteName = GuildTools.GetGuildIconSprite(info.Icon);
        // The room comes from the template of the guild's level, and a level without one shows
        // "MAX": 12 members read "人数12/30" with a MaxCount of 30, else "人数12/MAX".
        var room = GuildLevels?.GetItemTemplate(info.Level) is { } level ? level.MaxCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "MAX";
        Set(Count, Utility.F("人数{0}/{1}", info.MemberCount, room));
        Set(GuildMasterName, Utility.F("会长:{0}", guild.PresidentName ?? ""));
        Set(GuildLv, "Lv." + info.Level);
        Set(GuildName, info.Name ?? "");
        Set(ActivityValue, Utility.F("公会经验:{0}", info.Exp));
        RankShow?.SetRank(guild.Ranking);
    }

    /// <summary>
    /// Skips a label that was not wired, so callers need no null check of their own.
    /// </summary>
    internal static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>A guild on the battle ranking: its place, icon, name, server, level, wins and score.</summary>
public sealed class GuildRankBatterListItem : OrlinUIBase
{
    public const string TemplateName = "GuildRankBatterListItem";

    public RankNumberDisplayer? RankShow;
    public Sprite? BG, GuildIcon;
    public Label? GuildName, lbSucc, ActivityValue, lbReal, GuildLv;

    /// <summary>
    /// Unlike the level row, this one also blanks the background, so a null item leaves no place
    /// colour behind.
    /// </summary>
    public void set(CrossGuildScoreRakingingProto.RankingItemProto? item)
    {
        GuildRankListItem.Set(lbSucc, "");
        GuildRankListItem.Set(ActivityValue, "");
        GuildRankListItem.Set(lbReal, "");
        GuildRankListItem.Set(GuildName, "");
        BG?.SpriteName = "";
        RankShow?.ClearData();
        if (item is null) return;
        BG?.SpriteName = GuildRankPlaces.Background(item.Ranking);
        GuildIcon?.SpriteName = GuildTools.GetGuildIconSprite(item.Icon);
        GuildRankListItem.Set(lbSucc, Utility.F("胜场:{0}", item.WinCount));
        GuildRankListItem.Set(GuildLv, "Lv." + item.Level);
        GuildRankListItem.Set(GuildName, item.Name ?? "");
        GuildRankListItem.Set(ActivityValue, Utility.F("积分：{0}", item.Score));
        GuildRankListItem.Set(lbReal, Utility.F("（{0}区）", item.ReamNum));
        RankShow?.SetRank(item.Ranking);
    }
}

/// <summary>
/// A named, non-generic type that RowList can create as a component for its type parameter.
/// </summary>
public sealed class GuildRankList : OrlinUIReusableListAnimator<GuildSummaryInfoProto>;

public sealed class GuildRankBatterList : OrlinUIReusableListAnimator<CrossGuildScoreRakingingProto.RankingItemProto>;
