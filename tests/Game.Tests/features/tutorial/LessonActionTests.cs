/*
 * Checks single decisions of the tutorial's actions without running a lesson: which hero moves in
 * a formation, whether a second card is on the board, whether a chapter reward is obtained and
 * when the opening week is over. Each test builds its data and hands it straight to a static
 * method of an action class. The player's data and the time zone offset are shared static state,
 * and xunit does not run the tests of one collection in parallel with one another.
 */
using Game.Tests.Config.Tables;
using Game.Tests.Model;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Tutorial.Actions;

namespace Game.Tests.Features.Tutorial;

/// <summary>What the lessons' formation, campaign and opening-week tests decide, on the player's own data.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class LessonActionTests() : ModelFixture
{
    /// <summary>
    /// Fills a grid from (row, column, mine) cells. The heroes share one configuration and differ
    /// by owner and by an id counted from 1; an own hero also enters the player's hero list before
    /// it is placed.
    /// </summary>
    static BattleArray Formation(params (int Row, int Column, bool Mine)[] cells)
    {
        var formation = new BattleArray(Me.Ins);
        formation.AddColumn(3, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        var id = 1;
        foreach (var (row, column, mine) in cells)
        {
            var hero = new Hero(HeroConfig.Get(140101), mine ? Me.Ins : Player.CreateWithIdentifier(9), id++);
            if (mine) Me.Ins.HeroList.AddHero(hero, true, false);
            formation[row, column] = hero;
        }
        return formation;
    }

    public static TheoryData<(int, int, bool)[], int, int> LoneHeroes => new()
    {
        // The only own hero moves to the first slot, whoever else stands there.
        { [(2, 1, true)], 2, 1 },
        { [(1, 0, true), (0, 0, false)], 1, 0 },
        // Already first, or two own heroes: nothing moves.
        { [(0, 0, true), (1, 2, false)], -1, -1 },
        { [(2, 1, true), (1, 2, true)], -1, -1 },
    };

    [Theory]
    [MemberData(nameof(LoneHeroes))]
    public void The_formation_lesson_moves_a_lone_own_hero_into_the_first_slot((int, int, bool)[] cells, int fromRow, int fromColumn)
    {
        var formation = Formation(cells);
        // Slot s lies at row s % 3, column s / 3, so slot 5 is row 2, column 1. ToArray copies the
        // slots now; a lazy query would read them after the move.
        var before = Enumerable.Range(0, 9).Select(s => formation[s % 3, s / 3]).ToArray();
        var changes = 0;
        formation.OnArrayChanged += (_, _, _, _) => changes++;

        InCaseOfSecondArrayPositionOccupied.MoveLoneHeroFirst(formation);

        if (fromRow < 0)
        {
            Assert.Equal(0, changes);
            Assert.Equal(before, Enumerable.Range(0, 9).Select(s => formation[s % 3, s / 3]));
            return;
        }
        // The move is a swap, so both ends are checked: with an opponent at (0, 0) and the own
        // hero at (1, 0), the two trade places.
        Assert.Equal(before[BattleArray.C2S(fromRow, fromColumn)], formation[0, 0]);
        Assert.Equal(before[0], formation[fromRow, fromColumn]);
    }

    [Fact]
    public void The_second_card_counts_on_board_only_in_the_first_two_rows_of_the_first_column()
    {
        Assert.True(CardOnBoardJump.HasSecondCard(Formation((0, 0, true), (1, 0, false))));
        Assert.False(CardOnBoardJump.HasSecondCard(Formation((0, 0, true), (2, 0, false))));
        Assert.False(CardOnBoardJump.HasSecondCard(Formation((1, 0, true), (0, 1, false))));
        Assert.False(CardOnBoardJump.HasSecondCard(null));
    }

    [Fact]
    public void A_chapter_reward_counts_only_when_its_own_flag_is_set()
    {
        var quest = new QuestProto();
        quest.Duplicates.Add(new DuplicateProto { DuplicateId = 10101, Star = 3 });
        // Flag 2 is binary 10: bit 1 is set, so reward 1 is obtained and reward 0 is not.
        quest.ChapterRewards.Add(new ChapterRewardProto { ChapterId = 101, Flag = 2 });
        Me.Ins.Clear();
        var progress = Me.Ins.PveProgress!;
        progress.ReloadFromProto(quest, ChapterType.Normal);

        Assert.True(CheckPVEChapterBonusObtained.Obtained(progress, 101, 1));
        Assert.False(CheckPVEChapterBonusObtained.Obtained(progress, 101, 0));
        // A reward number outside the flags, or a chapter the player has not reached, is not obtained.
        Assert.False(CheckPVEChapterBonusObtained.Obtained(progress, 101, 3));
        Assert.False(CheckPVEChapterBonusObtained.Obtained(progress, 101, -1));
        Assert.False(CheckPVEChapterBonusObtained.Obtained(progress, 102, 1));
        Assert.False(CheckPVEChapterBonusObtained.Obtained(null, 101, 1));
    }

    [Theory]
    [InlineData(7, 0, false)]
    [InlineData(7, 1, true)]
    [InlineData(6, 23 * 60 + 59, false)]
    public void The_opening_week_ends_seven_days_after_the_first_midnight(int days, int minutes, bool over)
    {
        Utility.TimeZoneRawOffset = 0;
        // Opened in the afternoon: the week counts from that day's midnight.
        var opened = new DateTime(2027, 1, 4, 15, 0, 0, DateTimeKind.Utc);
        // Exactly seven days after the first midnight is not yet over, one minute later is.
        // Counted from 15:00 the week would still run at that minute, so the second case tells the
        // two ways of counting apart.
        var now = opened.Date.AddDays(days).AddMinutes(minutes);
        Assert.Equal(over, CheckIsOpenserverWorking.WeekIsOver(Utility.ToUnixTimestamp(opened), now));
    }
}
