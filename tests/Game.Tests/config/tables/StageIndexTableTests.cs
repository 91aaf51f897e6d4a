/*
 * Checks how the stage table is indexed: splitting ids into chapter and number, counting the
 * stages of a chapter, tracking the last stages, and linking drops and texts. Most tests build
 * their data through the Index helper, which stores both tables, loads the texts and initializes a
 * new index. The last normal and hero stages are static, so they belong to the index initialized
 * most recently and not to one instance.
 */
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class StageIndexTableTests : TableFixture
{
    static string Stages(params int[] ids) => "[" + string.Join(",", ids.Select(id => "{\"Id\": " + id + "}")) + "]";

    /// <summary>
    /// Both ends are included: Run(10101, 10103) gives three ids.
    /// </summary>
    static int[] Run(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];

    CfgProtoDuplication Index(string stages, string texts = "[]")
    {
        Store(("DuplicatesConfig", stages), ("LevelTextsConfig", texts));
        // The texts must be loaded before the index is initialized, because the stages are linked
        // to them.
        CfgLevelText.Load();
        var index = new CfgProtoDuplication();
        Assert.True(index.Initialize());
        return index;
    }

    [Fact]
    public void Stage_ids_split_into_chapter_and_index()
    {
        // The last two digits are the index and the rest is the chapter: 10305 gives 103 and 5,
        // and 201 with 3 goes back to 20103.
        CfgProtoDuplication.ParseDuplicationId(10305, out var chapter, out var index);

        Assert.Equal((103, 5), (chapter, index));
        Assert.Equal(20103, CfgProtoDuplication.GetDuplicationId(201, 3));
    }

    /// <summary>
    /// In the first case 20101 closes chapter 102, so its 8 stages are listed. In the second
    /// nothing follows 102, so it stays open and only the 10 remains. In the third the hero
    /// chapters add no counts.
    /// </summary>
    public static TheoryData<int[], int[]> Collections => new()
    {
        { [.. Run(10101, 10110), .. Run(10201, 10208), 20101], [10, 8] },
        { [.. Run(10101, 10110), .. Run(10201, 10208)], [10] },
        { [.. Run(10101, 10103), 20101, 20102, 20201], [3] },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void Chapter_counts_list_the_chapters_before_the_first_hero_chapter_and_never_the_open_one(int[] ids, int[] counts)
    {
        Assert.Equal(counts, Index(Stages(ids)).ChapterCollection);
    }

    [Fact]
    public void Last_stages_follow_the_running_maximum_of_the_ids_in_table_order()
    {
        // When 10102 is read the maximum already stands at 20101, so it does not count and the
        // last normal stage stays 10101. The table therefore needs ascending ids.
        Index(Stages(10101, 20101, 10102));

        Assert.Equal((10101, 20101), (CfgProtoDuplication.LastNormalDuplication, CfgProtoDuplication.LastHeroDuplication));
    }

    [Fact]
    public void An_empty_stage_table_gives_no_chapters_and_no_last_stages_with_a_warning()
    {
        // Fills the static last stages first, so that the zeros below prove that an empty table
        // resets them.
        Index(Stages(10101, 20101));
        var index = Index("[]");

        Assert.Empty(index.ChapterCollection);
        Assert.Equal((0, 0), (CfgProtoDuplication.LastNormalDuplication, CfgProtoDuplication.LastHeroDuplication));
        Assert.Contains("[WARN] [ConfigManager]\tDuplicatesConfig has no stage", Log.Lines);
    }

    [Fact]
    public void A_chapter_counts_its_consecutive_stages_from_the_first()
    {
        var index = Index(Stages([.. Run(10101, 10104), 10106, 10202, .. Run(10301, 10398)]));

        // Chapter 101 stops at the gap after 10104 and counts 4. Chapter 102 lacks its first stage
        // and counts 0, as does 104, which has no stages. The unbroken run of 98 in chapter 103
        // gives -1, so callers must not take every result for a count.
        Assert.Equal((4, 0, -1, 0), (index.GetDuplicationCountByChapterId(101), index.GetDuplicationCountByChapterId(102),
            index.GetDuplicationCountByChapterId(103), index.GetDuplicationCountByChapterId(104)));
    }

    [Fact]
    public void A_stage_shows_one_drop_per_icon_and_links_its_text()
    {
        var index = Index(
            """
            [{ "Id": 10101, "Difficulty": 2, "Type": 3, "EnemyHead": 140101,
               "DropIcons": [{ "Type": 4, "Id": 7 }, { "Type": 2, "Id": 8 }, { "Type": 1, "Id": 9 }],
               "DropItems": [{ "Type": 4, "Id": 1, "Probability": 100 }], "MustDropItems": [{ "Type": 4, "Id": 2, "Probability": 100 }] },
             { "Id": 10102 }]
            """,
            """[{ "TextId": 10101, "LevelName": "第1关", "Discribe": "击败敌人。" }]""");

        var stage = index.GetDuplicationInfo(101, 1)!;
        // The list comes from DropIcons alone, so the ids 1 and 2 of the other drop lists are
        // absent and each probability is 0. Types 4, 2 and 1 become Item, Equipment and Card.
        Assert.Equal([(DropType.Item, 7, 0), (DropType.Equipment, 8, 0), (DropType.Card, 9, 0)], stage.DropItemList.Select(d => (d.DropType, d.Id, d.Probability)));
        Assert.Equal((140101, DifficultyEnum.Elite, StageTypeEnum.Boss), (stage.EnemyHeadId, stage.ChapterDifficulty, stage.StageType));
        Assert.Equal("第1关", stage.TextTemplate!.LevelName);
        // Stage 10102 exists without a text row and gives empty strings, not null.
        Assert.Equal(("第1关", "", ""), (index.GetName(101, 1), index.GetName(101, 2), CfgLevelText.Instance!.GetLevelDesc(10102)));
        Assert.Null(index.GetDuplicationInfo(10103));
    }

    [Fact]
    public void The_enemy_of_a_missing_stage_is_empty_and_logged()
    {
        var index = Index(Stages(10101));

        Assert.Equal("", index.GetEnemy(101, 7));
        Assert.Equal(["[ERROR] [ConfigManager]\tCfgDuplication::GetChapterName cannot find enemy name: ChapterId = 101, Index = 7"], Errors);
    }

    [Fact]
    public void Chapter_numbers_peak_separately_for_normal_and_hero_chapters()
    {
        Store(("ChaptersConfig", """[{ "Id": 101 }, { "Id": 102 }, { "Id": 115 }, { "Id": 201 }, { "Id": 203 }, { "Id": 340 }]"""));
        ChapterTemplateManager.Load();

        // The peaks drop the hundreds: 115 gives 15 and 203 gives 3. Chapter 340 belongs to
        // neither group and raises neither peak.
        Assert.Equal((15, 3), (ChapterTemplateManager.Instance!.NormMaxChapterId, ChapterTemplateManager.Instance.HeroMaxChapterId));
    }
}
