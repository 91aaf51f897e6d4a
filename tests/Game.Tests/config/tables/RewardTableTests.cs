/*
 * Checks reward and lookup managers against tables of a few rows that each test writes as JSON. A
 * test passes its tables to Store, calls the static Load of the managers it needs and then reads
 * through their static Instance, so the three steps must stay in that order. Loading again
 * replaces what Instance answers from. Many tests also pin whether a miss is silent or logged, and
 * Errors grows as a test goes on, so the checks that it is empty stand before the lookups meant to
 * fail. The red packet test needs no table and compares two conversions.
 */
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

/// <summary>Escort, reputation, sign-in, friendship, refining, guild, announcement and online reward lookups on small tables.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class RewardTableTests : TableFixture
{
    /// <summary>
    /// Gold is the Order of the level's entry times the ProductPlus of car 1: level 25 gives 100 ×
    /// 1.5 = 150 and level 1 gives 10 × 1.5 = 15. Levels 0 and 50 have no entry, so the lookup
    /// returns null and the gold is 0. Level 25 sits in the second row, which shows that the search
    /// goes on past the first row's RangeOrders.
    /// </summary>
    [Theory]
    [InlineData(25, 25, 150)]
    [InlineData(1, 1, 15)]
    [InlineData(50, null, 0)]
    [InlineData(0, null, 0)]
    public void Escort_gold_comes_from_the_range_entry_of_exactly_the_level(int level, int? entry, int gold)
    {
        Store(("EscortRangesConfig", """
                [{ "Id": 1, "RangeOrders": [{ "Level": 1, "Order": 10 }, { "Level": 20, "Order": 40 }] },
                 { "Id": 2, "RangeOrders": [{ "Level": 21, "Order": 50 }, { "Level": 25, "Order": 100 }, { "Level": 40, "Order": 200 }] }]
                """),
            ("EscortCarsConfig", """[{ "Id": 1, "ProductPlus": 1.5 }, { "Id": 2, "ProductPlus": 2.0 }]"""));
        EscortCarTemplateManager.Load();
        EscortRangeTemplateManager.Load();
        var ranges = EscortRangeTemplateManager.Instance!;

        Assert.Equal(entry, ranges.GetRangeOrder(level)?.Level);
        Assert.Equal(gold, ranges.GetGoldReward(level, 1));
        // A level without an entry is a quiet 0, unlike an unknown car, which logs an error.
        Assert.Empty(Errors);
    }

    [Fact]
    public void Escort_gold_of_a_ship_outside_the_table_is_0_with_an_error()
    {
        Store(("EscortRangesConfig", """[{ "Id": 1, "RangeOrders": [{ "Level": 1, "Order": 10 }] }]"""), ("EscortCarsConfig", """[{ "Id": 1, "ProductPlus": 1.5 }]"""));
        EscortCarTemplateManager.Load();
        EscortRangeTemplateManager.Load();

        // The car table holds only id 1, so ids 2 and 0 both miss. Level 1 does have an entry,
        // which leaves the car as the sole cause of the 0, and the two calls log one error each.
        Assert.Equal((0, 0), (EscortRangeTemplateManager.Instance!.GetGoldReward(1, 2), EscortRangeTemplateManager.Instance.GetGoldReward(1, 0)));
        Assert.Equal(2, Errors.Count());
    }

    /// <summary>
    /// Rank 5 lies in both 2–10 and 5–20, and the answer 300 shows that the earlier row wins, so
    /// row order in the table matters. A Max of -1 leaves the range open upwards, which is how rank
    /// 5000 gets 50. Rank 0 is below every Min and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(10, 300)]
    [InlineData(5, 300)]
    [InlineData(5000, 50)]
    [InlineData(0, 0)]
    public void Reputation_comes_from_the_first_range_holding_the_rank(int rank, int reputation)
    {
        Store(("ReputationsConfig", """
            [{ "Rank": { "Min": 1, "Max": 1 }, "Reputation": 500 }, { "Rank": { "Min": 2, "Max": 10 }, "Reputation": 300 },
             { "Rank": { "Min": 5, "Max": 20 }, "Reputation": 200 }, { "Rank": { "Min": 11, "Max": -1 }, "Reputation": 50 }]
            """));
        ReputationTemplateManager.Load();

        Assert.Equal(reputation, ReputationTemplateManager.Instance!.GetReputaionByRank(rank));
    }

    [Fact]
    public void A_sign_in_day_without_a_vip_bonus_multiplies_by_1_and_a_missing_day_or_month_gives_nothing()
    {
        // Day 5 has no Vip part and day 6 has one, so the two rows cover the neutral answer
        // (multiplier 1, level 0) and the configured one (multiplier 2, level 3).
        Store(("AccumulationSignsConfig", """
            [{ "SignDay": 5, "RewardItem1s": [{ "Type": 9, "Id": 1, "Number": 1 }] }, { "SignDay": 6, "Vip": { "Level": 3, "Multiply": 2 } }]
            """));
        AccSignTemplateManager.Load();
        var sign = AccSignTemplateManager.Instance!;

        Assert.Equal((1, 0, 2, 3), (sign.GetVipMultiplier(5), sign.GetVipLevel(5), sign.GetVipMultiplier(6), sign.GetVipLevel(6)));
        // Neither month finds items for day 5, although its row has a RewardItem1s entry. The
        // result is an empty sequence, so callers can loop over it, and nothing is logged.
        Assert.Empty(sign.GetAccSignItems(13, 5));
        Assert.Empty(sign.GetAccSignItems(1, 5));
        Assert.Empty(Errors);
        // Day 9 has no row. It gives the same neutral values as a row without a bonus, so only the
        // log tells them apart, with one identical line for each of the two lookups.
        Assert.Equal((1, 0), (sign.GetVipMultiplier(9), sign.GetVipLevel(9)));
        Assert.Equal(["[ERROR] [ConfigManager]\t_accSignInfoDic not contains day 9", "[ERROR] [ConfigManager]\t_accSignInfoDic not contains day 9"], Errors);
    }

    [Fact]
    public void Friendship_levels_stand_by_position_and_are_found_within_the_tables_range()
    {
        // The first of the ten rows carries Level 7 instead of 1, so that a lookup by position and
        // a lookup by the Level field would give different answers.
        Store(("FriendshipLevelsConfig", "[" + string.Join(",", Enumerable.Range(1, 10).Select(l => "{\"Level\": " + (l == 1 ? 7 : l) + "}")) + "]"));
        FriendshipLevelTemplateManager.Load();
        var levels = FriendshipLevelTemplateManager.Instance!;

        // Asking for level 1 returns the first row, whose own Level reads 7: position decides, so
        // reordering the rows changes the result.
        Assert.Equal(7, levels.GetLevelTemplate(1)!.Level);
        Assert.Equal((5, 10), (levels.GetItemByLevel(5)!.Level, levels.Last!.Level));
        // GetItemByLevel answers null without logging on both sides of the range 1 to 10, while
        // GetLevelTemplate logs an error for the same level 11. The empty check has to stand
        // between them.
        Assert.Null(levels.GetItemByLevel(0));
        Assert.Null(levels.GetItemByLevel(11));
        Assert.Empty(Errors);
        Assert.Null(levels.GetLevelTemplate(11));
        Assert.Single(Errors);
    }

    [Fact]
    public void Refining_costs_read_the_column_of_the_rarity_and_sum_the_stones_up_to_a_level()
    {
        Store(("RefineLevelsConfig", """
            [{ "Level": 1, "RefineStone": 2, "OrangeGold": 100, "RedGold": 200, "PurpleGold": 50, "BlueGold": 10 },
             { "Level": 2, "RefineStone": 3 }, { "Level": 3, "RefineStone": 5 }]
            """));
        RefineLevelTemplateManager.Load();
        var refine = RefineLevelTemplateManager.Instance!;

        // Enum.GetValues returns the rarities in ascending numeric order, so the list pairs them
        // with costs by position. The first two rarities cost 0, and the other four read the blue,
        // purple, orange and red columns of level 1.
        Assert.Equal([0, 0, 10, 50, 100, 200], Enum.GetValues<ERarity>().Select(r => refine.GetRefineCoinCost(1, r)));
        // The total adds every level up to the one asked for: 2 + 3 + 5 = 10 for level 3, and
        // nothing for level 0. GetRefineStoneCost reads the single row instead, hence 5.
        Assert.Equal((10, 0, 5), (refine.GetRefineStoneTotal(3), refine.GetRefineStoneTotal(0), refine.GetRefineStoneCost(3)));
        // Level 4 has no row and adds nothing, so the total stays at 10, but the miss does reach
        // the log.
        Assert.Equal(10, refine.GetRefineStoneTotal(4));
        Assert.Contains(Log.Lines, l => l.Contains("4 is not in Orlin.ProjectMirel.Config.RefineLevelTemplateManager", StringComparison.Ordinal));
    }

    [Fact]
    public void Guild_rows_are_found_by_scan_the_first_of_an_id_winning()
    {
        // Id 2 appears twice with different Money, so the value read back tells which of the two
        // rows was found.
        Store(("GuildPartysConfig", """[{ "Id": 1, "Money": 0 }, { "Id": 2, "Money": 100 }, { "Id": 2, "Money": 300 }]"""),
            ("GuildActiveBuffsConfig", """[{ "BuffId": 1, "UnlockLevel": 1 }, { "BuffId": 2, "UnlockLevel": 5 }, { "BuffId": 3, "UnlockLevel": 1 }]"""));
        GuildPartyTemplateManager.Load();
        GuildActiveBuffTemplateManager.Load();
        var parties = GuildPartyTemplateManager.Instance!;
        var buffs = GuildActiveBuffTemplateManager.Instance!;

        Assert.Equal(100, parties.GetItemTemplate(2)!.Money);
        // IndexOf gives the zero-based table position, 1 for the first row with id 2, and -1 for a
        // row that is not from the table.
        Assert.Equal((1, -1), (parties.IndexOf(parties.GetItemTemplate(2)!), parties.IndexOf(new GuildPartyTemplate())));
        Assert.Null(parties.GetItemTemplate(9));
        // The unlock level is matched exactly and table order is kept. Level 3 therefore gives
        // nothing, although two buffs unlock at level 1.
        Assert.Equal([1, 3], buffs.GetGuildsByUnlockLevel(1).Select(b => b.BuffId));
        Assert.Empty(buffs.GetGuildsByUnlockLevel(3));
        Assert.Equal(5, buffs.GetMaxUnlockLevel());
        Assert.Empty(Errors);
        // The null for party 9 must leave no trace, neither as an error nor as a recorded miss.
        Assert.Empty(ConfigTables.Misses(Log));

        // A table without rows has no highest level to take; the answer must then be 0 and not an
        // exception.
        Store(("GuildActiveBuffsConfig", "[]"));
        GuildActiveBuffTemplateManager.Load();
        Assert.Equal(0, GuildActiveBuffTemplateManager.Instance!.GetMaxUnlockLevel());
    }

    [Fact]
    public void Announcements_take_their_first_row_and_a_missing_text_is_empty_with_an_error_per_lookup()
    {
        Store(("AnnouncementsConfig", """[{ "Id": 1, "Times": 2 }, { "Id": 1, "Times": 9 }]"""),
            ("AnnouncementTextsConfig", """[{ "Id": 1, "Text": "恭喜{0}！" }, { "Id": 1, "Text": "第二条" }]"""));
        AnnouncementTemplateManager.Load();
        AnnouncementTextTemplateManager.Load();
        var texts = AnnouncementTextTemplateManager.Instance!;

        // Both tables hold id 1 twice and the first row wins in each. A missing announcement is
        // null, while a missing text is an empty string. The placeholder {0} comes back unfilled.
        // Text 2 is asked for twice to show that the error is logged again on each lookup.
        Assert.Equal(2, AnnouncementTemplateManager.Instance!.GetConfigByTypeId(1)!.Times);
        Assert.Null(AnnouncementTemplateManager.Instance.GetConfigByTypeId(2));
        Assert.Equal(("恭喜{0}！", "", ""), (texts.GetAnnouncementTextById(1), texts.GetAnnouncementTextById(2), texts.GetAnnouncementTextById(2)));
        Assert.Equal(Enumerable.Repeat("[ERROR] [ConfigManager]\tAnnouncementTextTemplateManager::GetAnnouncementTextById cannot get id : 2", 2), Errors);
    }

    [Fact]
    public void Rows_without_their_text_still_load_and_the_error_names_them()
    {
        Store(("AchievementsConfig", """[{ "Id": 3 }]"""), ("DailyTasksConfig", """[{ "Id": 4 }]"""), ("ActivityChaptersConfig", """[{ "Id": 300 }]"""),
            ("AchievementTextsConfig", "[]"), ("DailyTaskTextsConfig", "[]"), ("ActivityChapterTextsConfig", "[]"));
        // The text tables load before the rows because a row looks its text up while it loads.
        // With empty text tables each of the three row tables logs one error, in the order of the
        // Load calls below, so reordering those calls changes the expected list.
        AchievementTextManager.Load();
        DailyTaskTextManager.Load();
        ActivityChapterTextTemplateManager.Load();
        AchievementTemplateManager.Load();
        DailyTaskTemplateManager.Load();
        ActivityChapterTemplateManager.Load();

        Assert.Null(AchievementTemplateManager.Instance!.GetItemTemplate(3)!.TextTemplate);
        Assert.Single(ActivityChapterTemplateManager.Instance!.GetAll());
        Assert.Equal(["[ERROR] [ConfigManager]\tAchivement---[3]'s text is not found", "[ERROR] [ConfigManager]\tTask[4]'s text is not found",
            "[ERROR] [ConfigManager]\tActivity ---[300]'s text is not found"], Errors);
    }

    [Fact]
    public void Online_rewards_are_found_by_step_and_end_after_the_last()
    {
        Store(("OnlineRewardsConfig", """[{ "ID": 1, "Time": 60 }, { "ID": 2, "Time": 300 }]"""));
        OnlineRewardTemplateManager.Load();

        Assert.Equal(60, OnlineRewardTemplateManager.Instance!.GetByProgress(1)!.Time);
        // With steps 1 and 2 in the table, step 3 gives null, which is how a caller sees that no
        // reward is left.
        Assert.Null(OnlineRewardTemplateManager.Instance.GetByProgress(3));
    }

    [Fact]
    public void Arena_and_guild_red_packets_convert_alike_and_no_drop_list_gives_none()
    {
        // Each assignment runs an implicit conversion from a different row type. The fields hold
        // the distinct numbers 2 to 8, so two swapped fields in either conversion would show up.
        RedPackTemplateExt arena = new RedPackTemplate { Rank = 2, Reputation = 3, Contribute = 4, Crystal = 5, Times = 6, Drops = [new() { Type = 4, Id = 7, Probability = 8 }] };
        RedPackTemplateExt guild = new GuildRedPackTemplate { Rank = 2, Reputation = 3, Contribute = 4, Crystal = 5, Times = 6, Drops = [new() { Type = 4, Id = 7, Probability = 8 }] };
        RedPackTemplateExt bare = new RedPackTemplate { Rank = 1 };

        Assert.Equal((2, 3, 4, 5, 6), (guild.Rank, guild.Reputation, guild.Contribute, guild.Crystal, guild.Times));
        Assert.Equal((arena.Rank, arena.Reputation, arena.Contribute, arena.Crystal, arena.Times), (guild.Rank, guild.Reputation, guild.Contribute, guild.Crystal, guild.Times));
        Assert.Equal([(4, 7, 8)], guild.Drops!.Select(d => (d.Type, d.Id, d.Probability)));
        Assert.Equal(arena.Drops!.Select(d => (d.Type, d.Id, d.Probability)), guild.Drops!.Select(d => (d.Type, d.Id, d.Probability)));
        // A row without drops converts to a null list, not an empty one, so code that reads Drops
        // has to check for null.
        Assert.Null(bare.Drops);
    }
}
