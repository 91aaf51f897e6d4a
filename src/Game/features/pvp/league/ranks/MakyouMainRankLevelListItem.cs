namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>A division of the table, highest first: its badge and name, the score it needs and the crystals it brings at the season's end.</summary>
public sealed class MakyouMainRankLevelListItem : OrlinUIBase
{
    public const string TemplateName = "MakyouMainRankLevelListItem", BGPrefix = "RankItemBg";

    public Sprite? BG, spLevel, spLevelTitle;
    public Label? lbScore, lbCrystil;

    public CrossPersonGroupTemplate? DataInfo { set => set(value); }

    /// <summary>The purple-card league's crystals by the division's score; any other score brings none.</summary>
    static readonly Dictionary<int, int> PurpleCardCrystals = new()
    {
        [25] = 100, [50] = 120, [100] = 140, [150] = 160, [200] = 180, [250] = 210, [300] = 240, [350] = 280, [400] = 330, [450] = 380, [500] = 430,
    };

    public static int ResetCount(int score) => PurpleCardCrystals.GetValueOrDefault(score);

    /// <summary>The orange-card league's crystals: the first reward of the division, none when it lists no reward.</summary>
    public static int Crystals(CrossPersonGroupTemplate group, int crossType) =>
        crossType == 0 ? ResetCount(group.Score) : group.BaseGroupBonuss is [{ } first, ..] ? first.Count : 0;

    public void set(CrossPersonGroupTemplate? group)
    {
        if (group is null) return;
        var count = CrossPersonGroupTemplateManager.Instance?.GetGroupTemplates().Length ?? 0;
        var position = count - group.GroupID + 1;
        if (BG is not null) BG.SpriteName = BGPrefix + (position is >= 1 and <= 3 ? "1" : "2");
        MakyouTexts.Set(lbCrystil, MakyouTexts.N(Crystals(group, Me.Ins.CrossType)));
        MakyouTexts.Set(lbScore, Utility.F("积分  {0}", group.Score));
        if (spLevelTitle is not null) spLevelTitle.SpriteName = MakyouUtility.GetMakyouBadgeTextName(group.GroupID, true);
        if (spLevel is not null) spLevel.SpriteName = MakyouUtility.GetMakyouBadgeLargeIconName(MakyouUtility.GetLevelByScore(group.Score));
    }

    protected override void DoDispose()
    {
        foreach (var sprite in new[] { BG, spLevel, spLevelTitle })
            if (sprite is not null) sprite.SpriteName = "";
    }
}
