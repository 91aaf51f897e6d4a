/*
 * Checks how PVEProgress turns a QuestProto into chapters and stages, opens further stages as
 * others are cleared, and answers queries about them. Tests describe the cleared stages with Quest
 * and Chapter, load them through Reload, and then call DuplicationComplete or read the result. A
 * stage id is the chapter times 100 plus a running number, so 10203 is stage 3 of chapter 102.
 * Stage 10105 is turned into a cooperation stage for the whole class, which affects the star and
 * all-cleared results of chapter 101.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.Map;

namespace Game.Tests.Model;

/// <summary>The sample stages, with 10105 made a cooperation stage.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class CampaignProgressTests() : ModelFixture(("DuplicatesConfig", t =>
{
    Row(t, "Id", 10105)["Type"] = 4;
    return t;
}))
{
    // Each use reads the current object from Me.Ins, also after Reload has called Clear on the
    // player.
    PVEProgress Progress => Me.Ins.PveProgress!;

    static QuestProto Quest(params (int Id, int Star)[] cleared)
    {
        var q = new QuestProto();
        // Entries keep their order and may repeat an id, which the repeated-stage test relies on.
        foreach (var (id, star) in cleared) q.Duplicates.Add(new DuplicateProto { DuplicateId = id, Star = star });
        return q;
    }

    void Reload(QuestProto q)
    {
        // The player is cleared first so that a second Reload in the same test does not build on
        // stages from the one before.
        Me.Ins.Clear();
        Progress.ReloadFromProto(q, ChapterType.Normal);
    }

    // Chapter(101, 5) gives 10101 to 10105, each with 3 stars.
    static (int, int)[] Chapter(int chapter, int upTo, int star = 3) => Enumerable.Range(1, upTo).Select(i => (chapter * 100 + i, star)).ToArray();

    [Fact]
    public void A_new_player_opens_the_first_stages_of_both_difficulties_and_plays_10101()
    {
        Reload(Quest());

        Assert.Equal(10101, Progress.CurrentOpenNormDuplication);
        Assert.Equal(10101, Progress.LastSelectDuplication);
        Assert.Equal(1, Progress.CurrentOpenArea);
        // 20101 is open although the proto lists no stage, while 10102 has to wait until 10101 is
        // cleared.
        Assert.NotNull(Progress.GetByDuplicationId(20101));
        Assert.Null(Progress.GetByDuplicationId(10102));
        Assert.False(Progress.isPastLevel(10101));
        Assert.True(Progress.GetByDuplicationId(10101)!.bSelected);
        Assert.Equal(6, Progress.GetByDuplicationId(10101)!.GetStatimaConsume());
    }

    [Fact]
    public void Clearing_opens_followers_only_with_stars_and_never_lowers_them()
    {
        Reload(Quest());
        // Finishing with 0 stars does not count as a clear: 10102 stays closed and 10101 stays
        // current.
        Progress.DuplicationComplete(10101, 0, false);
        Assert.Null(Progress.GetByDuplicationId(10102));
        Assert.Equal(10101, Progress.CurrentOpenNormDuplication);

        Progress.DuplicationComplete(10101, 3, true);
        Assert.Equal(10102, Progress.CurrentOpenNormDuplication);
        Assert.True(Me.Ins.isPastLevel(10101));
        Assert.False(Progress.isPastLevel(10102));
        Assert.False(Me.Ins.isPastLevel(30101));

        // A worse replay keeps the best result of 3 stars. The task flag is false after this call,
        // which passes false for it.
        Progress.DuplicationComplete(10101, 1, false);
        Assert.Equal(3, Progress.GetByDuplicationId(10101)!.Star);
        Assert.False(Progress.GetByDuplicationId(10101)!.IsTaskFirstFinish);
    }

    [Fact]
    public void Moving_to_the_next_chapter_is_a_switch_until_it_is_closed()
    {
        Reload(Quest(Chapter(101, 5)));
        Assert.Equal(10106, Progress.CurrentOpenNormDuplication);
        // Drops whatever the load left in the switch flag, so the check below can only see a
        // switch caused by clearing 10106.
        Progress.CloseDupSwitch();
        Progress.DuplicationComplete(10106, 2, false);

        Assert.Equal(10201, Progress.CurrentOpenNormDuplication);
        // The second chapter lies in the first area beside the first.
        Assert.True(Progress.IsDuplicationSwitch);
        // Both chapters lie in area 1, so the move changes the chapter but not the area.
        Assert.False(Progress.IsAreaSwitch);
        Assert.Equal(1, Progress.CurrentOpenArea);
        Assert.Equal(UIPVERoot.AREA_SIDE[0], Progress.CurDupPosition.X);
        Progress.CloseDupSwitch();
        Progress.CloseAreaSwitch();
        Assert.False(Progress.IsDuplicationSwitch);
        Assert.False(Progress.IsAreaSwitch);

        // Clearing 10201 stays inside chapter 102, so no new switch may be reported.
        Progress.DuplicationComplete(10201, 3, false);
        Assert.False(Progress.IsDuplicationSwitch);
    }

    [Fact]
    public void Every_normal_stage_cleared_leaves_the_last_one_current()
    {
        // All three chapters of six stages are cleared, so nothing follows 10306. It remains the
        // current stage and therefore does not count as past, in spite of its 3 stars.
        Reload(Quest([.. Chapter(101, 6), .. Chapter(102, 6), .. Chapter(103, 6)]));
        Assert.Equal(10306, Progress.CurrentOpenNormDuplication);
        Assert.False(Progress.isPastLevel(10306));
        Assert.True(Progress.isPastLevel(10305));
    }

    [Fact]
    public void Chapter_queries_skip_cooperation_stages_and_zero_on_a_gap()
    {
        // The five ordinary stages have 3, 2, 3, 3 and 3 stars. The chapter's own Star is the
        // lowest of them, 2, and the total is 14.
        Reload(Quest([(10101, 3), (10102, 2), (10103, 3), (10104, 3), (10106, 3)]));
        var chapter = Progress.ChapterList[101];
        // 10105 is a cooperation stage: left out of the stars and of the all-cleared test.
        Assert.Equal(2, chapter.Star);
        Assert.True(chapter.bAllPast);
        Assert.False(chapter.bNew);
        Assert.Equal(14, Progress.GetChapterTotalStars(101));
        // The cooperation stage opened last, so it is the last one added.
        Assert.Equal(10105, chapter.GetLastLevel()!.DuplicationId);

        // 10103 and 10106 are not cleared, so the chapter's star is 0 and not the lowest of the
        // stages that are.
        Reload(Quest((10101, 3), (10102, 3), (10104, 3)));
        Assert.Equal(0, Progress.ChapterList[101].Star);
        Assert.False(Progress.ChapterList[101].bAllPast);
        // The elite chapter 201 is present although no elite stage was cleared, as its first stage
        // is open from the start.
        Assert.Equal([201], Progress.GetDuplicationByDifficulty(Orlin.ProjectMirel.Config.DifficultyEnum.Elite).Keys);
    }

    [Fact]
    public void Reload_reads_rewards_daily_counts_and_logs_a_repeated_stage()
    {
        // 10101 appears twice. The first entry with 3 stars stays, and the second is logged and
        // dropped.
        var q = Quest((10101, 3), (10101, 1), (20101, 2));
        // Each bit stands for one chapter reward: 1 | 4 sets the first and third, which is read
        // back as true, false, true.
        q.ChapterRewards.Add(new ChapterRewardProto { ChapterId = 101, Flag = 1 | 4 });
        q.DailyTimes.Add(new DuplicateDailyTimesProto { DuplicateId = 10101, Times = 2, BuyLimitTimes = 1 });
        q.FreeSweepUsedCount = 3;
        Reload(q);

        Assert.Equal([true, false, true], Progress.ChapterList[101].ChapterRewardFlag);
        Assert.Equal(3, Progress.GetByDuplicationId(10101)!.Star);
        Assert.Equal(2, Progress.GetByDuplicationId(10101)!.Time);
        Assert.Single(Lines("PVEProgress::PVEChapter::SetData exists same key: DuplicationId = 10101, Star = 1"));
        Assert.Equal(20102, Progress.CurrentOpenHeroDuplication);

        // The day change empties the daily counts and the free sweep counter; both were filled
        // above so that the reset is visible.
        Progress.CleanSecondDayData();
        Assert.Empty(Progress.DuplicationDailyTimes);
        Assert.Equal(0, Progress.FreeSweepUsedCount);
    }

    [Fact]
    public void Lookups_of_absent_chapters_and_stages_answer_none()
    {
        Reload(Quest());
        // 19999 has no config row, so even the temporary lookup gives null. 10301 below has one
        // but is not open yet, and comes back as a level without access.
        Assert.Null(Progress.GetByDuplicationId(19999));
        Assert.Null(Progress.GetOrCreateTempLevel(19999));
        Assert.False(Progress.GetOrCreateTempLevel(10301)!.bAccess);
        Assert.False(Progress.CanAccessChapter(103));
        Assert.False(Progress.CheckLevelEnough(109, out var none));
        Assert.Equal(0, none);
        // The out value is filled even when the answer is false: 5 for chapter 103, but 0 for the
        // unknown chapter 109.
        Assert.False(Progress.CheckLevelEnough(103, out var open));
        Assert.Equal(5, open);
        Assert.Equal(-1, new PVELevel(ChapterType.Normal) { DuplicationId = 19999 }.GetStatimaConsume());
        Assert.Single(Lines("PVELevel::GetStatimaConsume null."));
        // 10101 costs 6 as a normal stage, but as an activity level it answers -1.
        Assert.Equal(-1, new PVELevel(ChapterType.Activity) { DuplicationId = 10101 }.GetStatimaConsume());
    }

    [Fact]
    public void Default_duplication_keeps_to_its_difficulty_and_reports_other_ids()
    {
        Reload(Quest());
        Progress.SetDefaultDuplication(20101);
        // The type is switched to Hero before reading, since 20101 is a stage of that difficulty.
        Progress.CurPVEType = PVEProgress.PVEType.Hero;
        Assert.Equal(20101, Progress.LastSelectDuplication);
        // 30101 belongs to neither difficulty, so the call is logged and the earlier selection
        // stays.
        Progress.SetDefaultDuplication(30101);
        Assert.Equal(20101, Progress.LastSelectDuplication);
        Assert.Single(Lines("The expression is expected to be true while get false"));
    }

    [Fact]
    public void Activity_progress_opens_nothing()
    {
        // Reload is not used here because it fills the normal progress; this test loads the
        // separate activity progress.
        Me.Ins.Clear();
        var activity = Me.Ins.PveActivity!;
        activity.ReloadFromProto(Quest(), ChapterType.Activity);
        Assert.Empty(activity.OpenNextDuplication(true));
        Assert.True(activity.ChapterList.Values.All(c => c.bAccess && !c.bNew));
    }
}
