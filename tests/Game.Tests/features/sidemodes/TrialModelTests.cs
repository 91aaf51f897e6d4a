/*
 * These tests hand trial replies built in memory to the static SmeltJourney class and read back
 * its lists, counters and flags. Offer makes one lent column, Tower gathers offers into a tower,
 * Ack wraps the tower as a reply, and SetAll loads it. The own columns come from
 * Me.Ins.ActiveArray, so a test that needs a special formation changes it before the load.
 * SmeltJourney keeps its state between calls, so Dispose empties it after a test. The later tests
 * cover box counts, boss lookup, reward coins and the daily refresh time.
 */
using Engine;
using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.SideModes;

/// <summary>The trial tower's state over trial records built in code, for the logged-in guest and his real formation.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class TrialModelTests : IDisposable
{
    readonly ScreenSession _screens = new();

    public void Dispose()
    {
        // The state is static and would otherwise reach the next test. The refresh-time test, for
        // one, starts by expecting that nothing is loaded.
        SmeltJourney.Reset();
        _screens.Dispose();
    }

    /// <summary>
    /// Reads the first card of the active formation, so it throws when that formation is empty.
    /// Using a hero the guest owns keeps the lent hero's id one that the config tables know.
    /// </summary>
    static int HeroId => Me.Ins.ActiveArray!.MyCards.First().Config!.ID;

    /// <summary>A helper's offer: one column of one hero of the guest's kind, owned by that player.</summary>
    static TrialForamtionProto Offer(ulong playerId, string name, bool mirror = false)
    {
        // Column and Postion count from one here, while the loaded column counts from zero for its
        // location: Column 1 becomes arrayLocation 0.
        var formation = new BattleFormationProto { PlayerId = playerId, Column = 1 };
        formation.HerosFormation.Add(new BattleFormationHeroProto
        {
            Postion = 1, PlayerId = playerId, IsLeader = true,
            HeroInfo = new PlayerHeroInfoProto { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Id = HeroId, Index = 7 } },
        });
        // The 7 repeats the Index given to the hero above. The leader is named by that index and
        // not by the hero's Id, so the two numbers must change together.
        formation.LeaderHeroIndexs.Add(7);
        return new TrialForamtionProto { IsMirror = mirror, Formation = formation, SummaryInfo = new PlayerSummaryInfoProto { PlayerId = playerId, Name = name } };
    }

    /// <summary>
    /// The bought count is 1 and not 0 so that a test can tell a loaded value from an untouched or
    /// reset one.
    /// </summary>
    static S2CTrialInfoAck Ack(TrialInfoProto info) => new() { Code = S2CTrialInfoAck.ResultCode.Success, TrialInfo = info, BuyRefreshStrangerTimes = 1 };

    /// <summary>
    /// With no arguments the tower has two friends and one stranger, which the load numbers 3, 4
    /// and 5. Several tests rely on those numbers.
    /// </summary>
    static TrialInfoProto Tower(params TrialForamtionProto[] strangers)
    {
        var info = new TrialInfoProto { TrialCoin = 40, StageIndex = 2 };
        info.Friends.AddRange([Offer(9001, "苍月"), Offer(9002, "云歌")]);
        info.Strangers.AddRange(strangers.Length > 0 ? strangers : [Offer(9003, "星河")]);
        return info;
    }

    /// <summary>Leaves the guest's active formation with heroes in column 2 only.</summary>
    static void OnlyColumnTwo()
    {
        var active = Me.Ins.ActiveArray!;
        // The hero is picked before the loop, because the loop empties every cell, its own
        // included.
        var hero = active.MyCards.First();
        for (var c = 0; c < active.ColumnCount; c++)
            for (var r = 0; r < BattleArray.RowCount; r++)
                active[r, c] = null;
        // The indexer takes row first, then column, so the hero lands in row 1 of column 2.
        active[1, 2] = hero;
    }

    [Fact]
    public void A_load_puts_the_own_columns_on_board_and_numbers_the_helpers_after_them_new_only_when_unseen()
    {
        // This must come before SetAll, which builds the own columns from the formation as it
        // stands at that moment.
        OnlyColumnTwo();
        SmeltJourney.SetAll(Ack(Tower()));

        var own = Assert.Single(SmeltJourney.InPositions);
        // The lone own column keeps its place in the formation as its number, 2, and is not
        // renumbered to 0.
        Assert.Equal((2, 2, ColumnInfo.Relation.None, false), (own.IndicatorIndex, own.arrayLocation, own.RelationShip, own.IsNew));
        Assert.Equal(1, SmeltJourney.MyArrayCount);
        // Helpers start at 3 even though only one own column is filled, because the numbers 0 to 2
        // stay kept for own columns. Friends are numbered before strangers.
        Assert.Equal([(3, "苍月", ColumnInfo.Relation.Friend), (4, "云歌", ColumnInfo.Relation.Friend), (5, "星河", ColumnInfo.Relation.Stranger)],
            SmeltJourney.Backups.Select(c => (c.IndicatorIndex, c.Name, c.RelationShip)));
        Assert.All(SmeltJourney.Backups, c => Assert.True(c.IsNew));
        Assert.Equal((40, 40, 1), (SmeltJourney.Coin, Me.Ins.PlayerInfo.TrialCoin, SmeltJourney.BoughtTimes));
        // The helper's hero stands in its row, owned by its lender; its column is the leader's.
        var lent = SmeltJourney.Backups[0];
        // Postion 1 puts the lent hero at index 1 of the heroes, and its owner is the lender,
        // 9001, not the guest.
        Assert.Equal((9001, 0), (lent.heroes![1]!.Owner!.ID, lent.arrayLocation));

        // Added strangers carry on from the highest number, 5, so they get 6 and 7. They also join
        // the tower's own list, which grows from one stranger to three.
        SmeltJourney.UpdateStrangers([Offer(9004, "路遥"), Offer(9005, "远山")]);
        Assert.Equal([(6, true), (7, true)], SmeltJourney.Backups.Skip(3).Select(c => (c.IndicatorIndex, c.IsNew)));
        Assert.Equal(3, SmeltJourney.TrialInfo!.Strangers.Count);

        // The same helpers again: a partial update knows them; a full load forgets them first.
        SmeltJourney.SetTrialInfoProto(Tower());
        Assert.All(SmeltJourney.Backups, c => Assert.False(c.IsNew));
        // SetTrialInfoProto receives only the tower, without the reply's bought count, so the
        // earlier 1 has to survive.
        Assert.Equal(1, SmeltJourney.BoughtTimes);
        SmeltJourney.SetAll(Ack(Tower()));
        Assert.All(SmeltJourney.Backups, c => Assert.True(c.IsNew));
    }

    [Fact]
    public void Moves_ignore_indexes_outside_the_lists_and_keep_the_first_own_reserve_column_in_front()
    {
        SmeltJourney.SetAll(Ack(Tower()));
        // With the reserve emptied, index 0 is already outside it, and the call below must leave
        // the board alone.
        SmeltJourney.Backups.Clear();
        // ToList takes a copy. Comparing the live list with itself would pass whatever the call
        // did.
        var board = SmeltJourney.InPositions.ToList();
        SmeltJourney.GetOnBoard(0, -1);
        Assert.Equal(board, SmeltJourney.InPositions);

        SmeltJourney.SetAll(Ack(Tower()));
        var ownCount = SmeltJourney.InPositions.Count;
        Assert.True(ownCount >= 2, "the guest's formation fills at least two columns");
        // Reserve index 1 is the second friend, number 4, and the target -1 appends it to the
        // board's end.
        SmeltJourney.GetOnBoard(1, -1);
        Assert.Equal(4, SmeltJourney.InPositions[^1].IndicatorIndex);
        SmeltJourney.GetOffBoard(0);
        // The own column taken off moved to the reserve's front.
        Assert.Equal(0, SmeltJourney.Backups[0].IndicatorIndex);
        // Place 7 lies outside the board, so column 0 must stay in the reserve. Had it been
        // appended instead, the exchange below would bring 0 to the front and not 4.
        SmeltJourney.GetOnBoard(0, 7);
        SmeltJourney.GetOffBoard(-1);
        // Exchanging the first and last places brings the borrowed column 4 to the front, so the
        // list of indexes checked next is out of numeric order and must follow the board.
        SmeltJourney.ChangeIndexOnBoard(0, SmeltJourney.InPositions.Count - 1);
        Assert.Equal(4, SmeltJourney.InPositions[0].IndicatorIndex);
        Assert.Equal(SmeltJourney.InPositions.Select(c => c.IndicatorIndex), SmeltJourney.InSupportersIndex());

        // A start uses up the borrowed columns that fought; the offers go, the reserve stays.
        var reserve = SmeltJourney.Backups.ToList();
        SmeltJourney.ClearExternalColumns();
        // Numbers from 3 upwards belong to borrowed columns, so this proves that only own columns
        // are left on the board.
        Assert.DoesNotContain(SmeltJourney.InPositions, c => c.IndicatorIndex >= 3);
        Assert.Equal(reserve, SmeltJourney.Backups);
        Assert.Empty(SmeltJourney.TrialInfo!.Friends);
    }

    [Fact]
    public void Emptying_the_board_s_only_column_in_the_formation_brings_the_first_own_reserve_column_on_board()
    {
        SmeltJourney.SetAll(Ack(Tower()));
        while (SmeltJourney.InPositions.Count > 1) SmeltJourney.GetOffBoard(1);
        var onBoard = SmeltJourney.InPositions[0].IndicatorIndex;
        var active = Me.Ins.ActiveArray!;
        // Empties the column in the formation only. The board still lists it until
        // HollowOutActiveArray brings the two into line.
        for (var r = 0; r < BattleArray.RowCount; r++) active[r, onBoard] = null;

        SmeltJourney.HollowOutActiveArray();

        var first = Assert.Single(SmeltJourney.InPositions);
        // The reserve also holds helpers numbered from 3, so a number below 3 shows that an own
        // column was preferred to them.
        Assert.True(first.IndicatorIndex < 3 && first.IndicatorIndex != onBoard);
    }

    /// <summary>
    /// Silver equals the stage index. Golden is one boss per three stages, less the bosses still
    /// listed: 7 / 3 gives 2, minus 1 is 1. For stage 2 with one boss listed, 0 - 1 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 7, 1)]
    [InlineData(2, 0, 2, 0)]
    [InlineData(2, 1, 2, 0)]
    [InlineData(9, 0, 9, 3)]
    public void Box_counts_follow_the_stage_index_and_the_bosses_still_listed(int stageIndex, int listedBosses, int silver, int golden)
    {
        var info = Tower();
        info.StageIndex = stageIndex;
        for (var i = 0; i < listedBosses; i++) info.SuperStages.Add(new TrialInfoProto.SuperStageProto { StageIndex = i });
        SmeltJourney.SetAll(Ack(info));
        Assert.Equal((silver, golden), (SmeltJourney.GetSilverBoxCount(), SmeltJourney.GetGoldenBoxCount()));
    }

    [Fact]
    public void Mirrored_opponents_are_marked_once_per_record_and_a_boss_is_found_and_made_claimable_by_its_number()
    {
        var info = Tower();
        info.Stage = Offer(9101, "X", mirror: true);
        info.SuperStages.Add(new TrialInfoProto.SuperStageProto { StageIndex = 1, Formation = Offer(9102, "Y", mirror: true) });
        info.SuperStages.Add(new TrialInfoProto.SuperStageProto { StageIndex = 2, Formation = Offer(9103, "Z") });
        // The offer without a formation goes in first, so if it used up a number the real friends
        // would start at 4.
        info.Friends.Insert(0, new TrialForamtionProto { SummaryInfo = new PlayerSummaryInfoProto { Name = "no formation" } });
        SmeltJourney.SetAll(Ack(info));
        // An offer without a formation takes no number.
        Assert.Equal([3, 4, 5], SmeltJourney.Backups.Select(c => c.IndicatorIndex));
        // Runs the set-up again over the same records. A suffix added on every pass would turn X
        // into X-影-影.
        SmeltJourney.Init();

        Assert.Equal(["X-影", "Y-影", "Z"], new[] { info.Stage, info.SuperStages[0].Formation, info.SuperStages[1].Formation }.Select(f => f!.SummaryInfo!.Name));
        // The bosses carry StageIndex 1 and 2, so 0 finds none, and 2 below marks the second boss
        // while the first stays unclaimable.
        Assert.Null(SmeltJourney.GetSuperStage(0));
        SmeltJourney.SetSuperStageRewardable(2);
        Assert.Equal([false, true], info.SuperStages.Select(s => s.IsEnableReward));
    }

    [Fact]
    public void The_coins_a_reward_grants_are_its_last_trial_coin_resource()
    {
        static ItemChangeProto Resource(int currency, int count) => new() { Type = ItemChangeProto.ItemType.Resource, Id = currency, Count = count };
        var ack = new S2CTrialStageRewardAck();
        Assert.Equal(0, SmeltJourney.GetAddedTrialCoins(ack));
        // Two trial coin entries surround a gold one. The result 50 is neither the sum, 80, nor
        // the first entry, 30.
        ack.Changes.AddRange([Resource((int)CurrencyType.TrialCoin, 30), Resource((int)CurrencyType.Gold, 500), Resource((int)CurrencyType.TrialCoin, 50)]);
        Assert.Equal(50, SmeltJourney.GetAddedTrialCoins(ack));
    }

    static void ClockAt(int hour, int minute) =>
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(new DateTime(2027, 1, 1, hour, minute, 0, DateTimeKind.Utc)), 0);

    [Fact]
    public void The_state_goes_stale_at_the_refresh_time_after_its_load_and_a_bad_refresh_time_counts_as_fresh()
    {
        // The config object is shared with other tests, so the old refresh time is kept and put
        // back in the finally block, even when an assertion fails.
        var global = ConfigManager.Instance.GlobalConfigDesc!;
        var (before, log) = (global.TrialRefreshTime, _screens.Session.App.Log);
        try
        {
            global.TrialRefreshTime = "05:00";
            // With nothing loaded the state counts as stale, whatever the clock says.
            Assert.True(SmeltJourney.IsTimeOver());
            ClockAt(4, 59);
            SmeltJourney.SetAll(Ack(Tower()));
            Assert.False(SmeltJourney.IsTimeOver());
            // The refresh minute itself already counts as past: a load at 4:59 is fresh at 4:59
            // and stale at 5:00.
            ClockAt(5, 0);
            Assert.True(SmeltJourney.IsTimeOver());

            // Loaded exactly at 5:00, the state belongs to the new day. It stays fresh at 23:59
            // and goes stale at 5:00 on the next day.
            SmeltJourney.SetAll(Ack(Tower()));
            ClockAt(23, 59);
            Assert.False(SmeltJourney.IsTimeOver());
            Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(new DateTime(2027, 1, 2, 5, 0, 0, DateTimeKind.Utc)), 0);
            Assert.True(SmeltJourney.IsTimeOver());

            // The clock still stands where the state was stale a moment ago, so the false below
            // comes from the unreadable time alone. The problem is only logged.
            global.TrialRefreshTime = "five";
            Assert.False(SmeltJourney.IsTimeOver());
            Assert.Contains(log.Lines, l => l.Contains("[SmeltJourney]", StringComparison.Ordinal) && l.Contains("refresh time cannot be read", StringComparison.Ordinal));
        }
        finally
        {
            global.TrialRefreshTime = before;
        }
    }

    [Fact]
    public void Leaving_the_game_forgets_the_tower_the_coins_and_the_flags()
    {
        SmeltJourney.SetAll(Ack(Tower()));
        // Both flags are raised first, so that the false values after Reset show a change.
        SmeltJourney.IsRecordExists = SmeltJourney.IsBattleWin = true;
        SmeltJourney.Reset();
        Assert.Null(SmeltJourney.TrialInfo);
        Assert.Empty(SmeltJourney.InPositions.Concat(SmeltJourney.Backups));
        Assert.Equal((0, 0, false, false, 0), (SmeltJourney.Coin, SmeltJourney.BoughtTimes, SmeltJourney.IsRecordExists, SmeltJourney.IsBattleWin, SmeltJourney.MyArrayCount));
        Assert.True(SmeltJourney.IsTimeOver());
    }
}
