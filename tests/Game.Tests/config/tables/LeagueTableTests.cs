/*
 * Checks the cross-person league tables: score groups, points per match, the group list shipped as
 * XML, and rank rewards. The group tests go through Groups, which writes the rows as JSON, loads
 * them and returns the new manager. The shipped list is read from a redirected streaming assets
 * folder instead, and that redirection is static state which a test must undo when it ends.
 */
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class LeagueTableTests : TableFixture
{
    /// <summary>
    /// Takes the rows in the order given, so a test can store them unsorted or pass none to get an
    /// empty table.
    /// </summary>
    CrossPersonGroupTemplateManager Groups(params (int Group, int Score)[] groups)
    {
        Store(("CrossPersonGroupsConfig", "[" + string.Join(",", groups.Select(g => $"{{\"GroupID\": {g.Group}, \"Score\": {g.Score}}}")) + "]"));
        CrossPersonGroupTemplateManager.Load();
        return CrossPersonGroupTemplateManager.Instance!;
    }

    /// <summary>
    /// A lowest score is inclusive: 99 stays in group 1 and 100 is already group 2. The last group
    /// has no upper limit.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(1000, 3)]
    public void A_score_reaches_the_highest_group_whose_lowest_score_it_covers(int score, int level)
    {
        var groups = Groups((1, 0), (2, 100), (3, 300));

        Assert.Equal(level, groups.GetLevelByScore(score));
        Assert.Equal(level, groups.GetGroupTemplateByScore(score)!.GroupID);
        Assert.Equal([3, 2, 1], groups.GetGroupTemplates().Select(g => g.GroupID));
    }

    [Fact]
    public void A_score_below_every_group_is_one_level_below_the_lowest_but_belongs_to_it()
    {
        // The rows are stored out of order on purpose, so the results cannot depend on the file
        // being sorted by score.
        var groups = Groups((2, 100), (1, 50), (3, 300));

        // The two lookups differ below the lowest score of 50: the level is the minimum level 1
        // less one, while the template falls back to group 1.
        Assert.Equal(0, groups.GetLevelByScore(10));
        Assert.Equal(1, groups.GetGroupTemplateByScore(10)!.GroupID);
        Assert.Equal((1, 3, true, false), (groups.GetMinLevel(), groups.GetMaxLevel(), groups.IsLevelValid(2), groups.IsLevelValid(4)));
        Assert.Null(groups.GetGroupTemplate(4));
    }

    [Fact]
    public void Groups_of_equal_score_keep_their_level_order()
    {
        // Sorting the rows by falling score alone with a stable sort would give 2, 3, 1; the
        // expected 3 before 2 shows that a tie is listed by falling level.
        Assert.Equal([3, 2, 1], Groups((1, 0), (2, 100), (3, 100)).GetGroupTemplates().Select(g => g.GroupID));
    }

    [Fact]
    public void An_empty_group_table_has_crossed_bounds()
    {
        var groups = Groups();

        // With no rows the minimum stays at 65535, above the maximum of 0, so a loop from one to
        // the other does nothing. The level for a score is 0 here, not the minimum less one.
        Assert.Equal((65535, 0, 0), (groups.MinLevel, groups.MaxLevel, groups.GetLevelByScore(500)));
        Assert.Null(groups.GetGroupTemplateByScore(500));
        Assert.Empty(groups.GetGroupTemplates());
    }

    [Fact]
    public void Points_clamp_the_group_difference_into_the_table()
    {
        Store(("CrossPersonPointCalculsConfig", """
            [{ "GroupDiffer": -2, "AttackWinPoint": 10 }, { "GroupDiffer": -1, "AttackWinPoint": 15 }, { "GroupDiffer": 0, "AttackWinPoint": 20, "ContinueAddComboPoint": 5 },
             { "GroupDiffer": 1, "AttackWinPoint": 25 }, { "GroupDiffer": 2, "AttackWinPoint": 30 }]
            """));
        CrossPersonPointCalculTemplateManager.Load();
        var points = CrossPersonPointCalculTemplateManager.Instance!;

        // Differences outside -2 to 2 take the nearest end row: 5 reads row 2 and -7 reads row -2.
        Assert.Equal((2, -2), (points.GetGroupTemplate(5)!.GroupDiffer, points.GetGroupTemplate(-7)!.GroupDiffer));
        // The difference is the second group less the first: 1 against 9 gives 8, clamped to 2,
        // hence 30 points. The flag adds the combo points, 20 + 5 = 25.
        Assert.Equal((25, 20, 30), (points.GetTotalPointPreview(3, 3, true), points.GetTotalPointPreview(3, 3, false), points.GetTotalPointPreview(1, 9, false)));
    }

    [Fact]
    public void The_shipped_group_list_reads_in_file_order_with_the_type_6_bonus_first_and_leaves_the_manager_alone()
    {
        ConfigTables.UseStreamingAssets(Folder);
        try
        {
            // Group 7 is a marker: the later check for 7 and 7 proves that reading the shipped
            // list did not overwrite the loaded groups.
            var groups = Groups((7, 0));

            var shipped = groups.LoadRankingScoreList();

            Assert.Equal([1, 2, 3, 4, 5], shipped.Select(g => g.GroupID));
            Assert.Equal((100, 6, 4), (shipped[1].Score, shipped[0].BaseGroupBonuss![0].Type, shipped[0].BaseGroupBonuss![1].Type));
            // The second slot exists but is null for this group, so a reader of the array must
            // check each entry.
            Assert.Null(shipped[2].BaseGroupBonuss![1]);
            Assert.Equal(0.2, shipped[0].CrossCoinBonusRate);
            Assert.Equal((7, 7), (groups.MinLevel, groups.MaxLevel));
        }
        finally
        {
            // The data paths are static and would leak into later tests if an assertion failed
            // before the reset.
            Engine.DataPaths.Reset();
        }
    }

    [Fact]
    public void A_shipped_group_list_with_a_document_type_is_refused()
    {
        var streaming = ConfigTables.UseStreamingAssets(Folder);
        try
        {
            // Overwrites the shipped file after the folder is set up. The XML is otherwise well
            // formed and its entity is declared, so the document type is what causes the refusal.
            File.WriteAllText(Path.Combine(streaming, "LoacalConfigs", "CrossPersonGroupsConfig.xml"),
                """<?xml version="1.0"?><!DOCTYPE CrossPersonGroups [<!ENTITY x "y">]><CrossPersonGroups>&x;</CrossPersonGroups>""");

            Assert.Throws<System.Xml.XmlException>(() => Groups((1, 0)).LoadRankingScoreList());
        }
        finally
        {
            Engine.DataPaths.Reset();
        }
    }

    [Fact]
    public void Rank_rewards_are_listed_by_rank_kind()
    {
        Store(("CrossPersonRankBonussConfig", """[{ "ID": 1, "RankType": 1 }, { "ID": 2, "RankType": 2 }, { "ID": 3, "RankType": 1 }]"""));
        CrossPersonRankBonusManager.Load();

        // Rewards keep their table order within a kind, and a kind without rows gives an empty
        // list, not null.
        Assert.Equal([1, 3], CrossPersonRankBonusManager.Instance!.GetType(1).Select(r => r.ID));
        Assert.Empty(CrossPersonRankBonusManager.Instance.GetType(3));
    }
}
