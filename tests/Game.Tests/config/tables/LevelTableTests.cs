/*
 * Checks the hero, player and VIP level tables, where a total is turned into the level it reaches
 * and a level into its costs, features or privileges. Small load helpers store a table shared by
 * several tests; the other tests store their own rows. Many cases cover the answers outside a
 * table, which differ by method: null, 0, -1 or a neighbouring row.
 */
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class LevelTableTests : TableFixture
{
    void LoadHeroLevels()
    {
        // Column 1 stops at level 4; column 2 never starts.
        Store(("HeroLevelsConfig", """
            [{ "CardLevel": 1, "Exp_1": 0 }, { "CardLevel": 2, "Exp_1": 100 }, { "CardLevel": 3, "Exp_1": 250 },
             { "CardLevel": 4, "Exp_1": 250 }, { "CardLevel": 5, "Exp_1": 0 }]
            """));
        HeroLevelTemplateManager.Load();
    }

    /// <summary>
    /// Levels 3 and 4 share the threshold 250: a total of exactly 250 stops at level 3, and only a
    /// larger one such as 260 passes on to level 4. Level 5 is out of reach because its 0 ends the
    /// column.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 3)]
    [InlineData(260, 4)]
    public void A_hero_reaches_the_last_level_whose_experience_its_total_covers_up_to_the_columns_end(int total, int level)
    {
        LoadHeroLevels();

        Assert.Equal(level, HeroLevelTemplateManager.Instance!.GetLevelFromTotalExp(total, 1));
    }

    [Fact]
    public void Experience_to_the_next_level_stops_at_the_columns_last_level()
    {
        LoadHeroLevels();
        var levels = HeroLevelTemplateManager.Instance!;

        // The cost of a level is the gap to the next threshold: 250 - 100 = 150 from level 2.
        // Level 4 is the last of its column, so it costs 0 and logs a message, while reading level
        // 9 gives 0 silently.
        Assert.Equal((150, 0, 250, 0), (levels.GetLvUpNeedExp(2, 1), levels.GetLvUpNeedExp(4, 1), levels.GetExp(3, 1), levels.GetExp(9, 1)));
        Assert.Equal(["[ERROR] [ConfigManager]\tIllegal level!:4"], Errors);
        Assert.Null(levels.GetLevelTemplate(0));
        // Column 2 has no thresholds at all, so no total reaches even level 1.
        Assert.Equal(0, levels.GetLevelFromTotalExp(500, 2));
    }

    void LoadPlayerLevels()
    {
        // The rows skip levels 8 and 9, so the row position and the level number part ways after
        // level 7. The energy bonuses are powers of two, so a sum reveals exactly which levels
        // went into it.
        Store(("PlayerLevelsConfig", """
            [{ "Level": 1, "LevelExp": 0 }, { "Level": 2, "LevelExp": 100, "EnergyBonus": 1 }, { "Level": 3, "LevelExp": 300, "EnergyBonus": 2 },
             { "Level": 4, "LevelExp": 600, "EnergyBonus": 4 }, { "Level": 5, "LevelExp": 1000, "EnergyBonus": 8, "NewFuction": 1 },
             { "Level": 6, "LevelExp": 1500 }, { "Level": 7, "LevelExp": 2100 }, { "Level": 10, "LevelExp": 5000, "NewFuction": 6 }]
            """));
        PlayerLevelTemplateManager.Load();
    }

    /// <summary>
    /// The last case is far above the highest threshold of 5000 and stays at level 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    [InlineData(50000, 10)]
    public void A_player_reaches_the_last_level_whose_threshold_the_total_covers(int total, int level)
    {
        LoadPlayerLevels();

        Assert.Equal(level, PlayerLevelTemplateManager.Instance!.GetLevelByTotalExp(total));
    }

    [Fact]
    public void Player_level_lookups_answer_their_fallbacks_outside_the_table()
    {
        LoadPlayerLevels();
        var levels = PlayerLevelTemplateManager.Instance!;

        Assert.Equal((100, 200, 0, 0), (levels.GetLvUpNeedExp(1), levels.GetLvUpNeedExp(2), levels.GetLvUpNeedExp(8), levels.GetLvUpNeedExp(0)));
        // The start level is left out and the end level counted: from 3 to 5 gives 4 + 8 = 12, and
        // from 5 to 5 gives nothing.
        Assert.Equal((12, 0), (levels.GetEnergyBonus(3, 5), levels.GetEnergyBonus(5, 5)));
        // 0 means that the level exists but opens nothing, -1 that there is no such level.
        Assert.Equal((0, -1, 1), (levels.GetNewFunctionByLevel(2), levels.GetNewFunctionByLevel(11), levels.GetNewFunctionByLevel(5)));
        // A level beyond the table gets the first row.
        Assert.Equal(1, levels.GetPlayerLevelInfo(40)!.Level);
        // The lookup goes by position: level 8 gets the eighth row, which holds level 10.
        Assert.Equal(10, levels.GetPlayerLevelInfo(8)!.Level);
        // The eleven lookups above leave just two messages, so a fallback value often comes
        // without one.
        Assert.Equal(["[ERROR] [ConfigManager]\tBad data!", "[ERROR] [ConfigManager]\tlevel is not match"], Errors);
    }

    [Fact]
    public void Features_open_by_level_and_those_no_level_names_are_always_listed()
    {
        LoadPlayerLevels();
        var levels = PlayerLevelTemplateManager.Instance!;

        // At level 7 the list holds 1 to 5 and 7 to 22. Feature 6 is missing because its row opens
        // it at level 10; feature 1 opened at level 5, and the others have no row.
        Assert.Equal([1, 2, 3, 4, 5, .. Enumerable.Range(7, 16)], levels.GetFunctionListByLevel(7));
        // An open level of 0 means that no row names the feature, and a next feature of 0 that
        // nothing opens after that level.
        Assert.Equal((10, 0, 6, 0), (levels.GetFunctionOpenLevel((int)FunctionType.Trial), levels.GetFunctionOpenLevel((int)FunctionType.Guild),
            levels.GetNextOpenFunction(7), levels.GetNextOpenFunction(10)));
    }

    [Fact]
    public void An_empty_player_level_table_answers_null_instead_of_a_first_row()
    {
        Store(("PlayerLevelsConfig", "[]"));
        PlayerLevelTemplateManager.Load();

        // The fallback to the first row needs a row to exist, so callers must expect null from an
        // empty table.
        Assert.Null(PlayerLevelTemplateManager.Instance!.GetPlayerLevelInfo(1));
        Assert.Equal(0, PlayerLevelTemplateManager.Instance.GetLevelByTotalExp(10));
    }

    /// <summary>
    /// Thresholds are inclusive: 59 is still level 0 and 60 is level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(1000, 2)]
    public void The_vip_level_is_the_last_one_whose_recharge_total_is_reached(int total, int vip)
    {
        Store(("VIPLevelsConfig", """[{ "Level": 0, "Money": 0 }, { "Level": 1, "Money": 60 }, { "Level": 2, "Money": 300 }]"""));
        VIPLevelTemplateManager.Load();

        Assert.Equal(vip, VIPLevelTemplateManager.Instance!.GetVipFromTotal(total));
    }

    [Fact]
    public void Vip_privileges_are_zero_without_a_row_and_the_next_larger_privilege_is_found_above_a_flat_run()
    {
        Store(("VIPLevelsConfig", """
            [{ "Level": 0, "RedPack": 1 }, { "Level": 1, "CleanCrossPersonCD": 1 }, { "Level": 2, "CleanCrossPersonCD": 2, "RedPack": 4 },
             { "Level": 3, "CleanCrossPersonCD": 2 }, { "Level": 4, "CleanCrossPersonCD": 2 }, { "Level": 5, "CleanCrossPersonCD": 3 }]
            """));
        VIPLevelTemplateManager.Load();
        var vip = VIPLevelTemplateManager.Instance!;

        // Levels 2 to 4 share the value 2, so the search must pass over them to level 5, the first
        // row with 3.
        Assert.Equal(5, vip.GetMakyouResetCDTimesLargerThan(2)!.Level);
        Assert.Null(vip.GetMakyouResetCDTimesLargerThan(5));
        // Both red pack limits come from the same RedPack column. Levels -1 and 9 have no row and
        // give 0.
        Assert.Equal((4, 4, 0, 0), (vip.GetArenaRedPackPickMaxCount(2), vip.GetRedPackSendMaxCount(2), vip.GetArenaRedPackPickMaxCount(-1), vip.GetFreeSweepTimes(9)));
        Assert.Equal(5, vip.CheckMaxVipLevel());

        Store(("VIPLevelsConfig", "[]"));
        VIPLevelTemplateManager.Load();
        // Level 0 is a real VIP level, so an empty table is told apart by -1.
        Assert.Equal(-1, VIPLevelTemplateManager.Instance!.CheckMaxVipLevel());
    }
}
