/*
 * Runs the complete configuration load through ConfigManager.Initial and checks its order, its
 * result and what survives a failure. Each test works on a scratch copy of the streaming assets
 * and stores a bundle in ConfigBundleSaver before calling Initial. What was loaded is judged in
 * two ways: from the captured log lines that name each table, and by comparing the managers'
 * static instances before and after. Because those instances and the collector's latency mode are
 * shared by the process, tests compare with a snapshot taken first and do not assume a fresh
 * state.
 */
using System.Text.Json.Nodes;
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Resources;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class ConfigManagerTests : IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly CapturingLogSink _log = new();
    /// <summary>
    /// Root of the copied streaming assets. Tests break or delete files below it without touching
    /// the shipped ones.
    /// </summary>
    readonly string _streaming;

    public ConfigManagerTests() => _streaming = ConfigTables.UseStreamingAssets(_folder);

    /// <summary>
    /// The stored bundle and the path override are static and would reach the next test. They are
    /// released before the folder they were set up from is disposed.
    /// </summary>
    public void Dispose()
    {
        ConfigBundleSaver.Dispose();
        DataPaths.Reset();
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// One shared instance serves all these tests, so Initialized may already be true when a test
    /// starts. This is why the tests pass true to force a load.
    /// </summary>
    static ConfigManager Manager => ConfigManager.Instance;

    /// <summary>The tables in the order they were read, from the loader's information lines.</summary>
    string[] TablesRead() => _log.Lines
        .Where(l => l.Contains("Get GameXml ", StringComparison.Ordinal))
        .Select(l => l[(l.IndexOf("Get GameXml ", StringComparison.Ordinal) + "Get GameXml ".Length)..l.IndexOf(',')])
        .ToArray();

    /// <summary>Every template manager's current instance, by manager class.</summary>
    static Dictionary<Type, object?> ManagerInstances() => typeof(ConfigManager).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && IsManager(t))
        .ToDictionary(t => t, t => t.GetProperty("Instance", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.FlattenHierarchy)!.GetValue(null));

    /// <summary>
    /// Tells whether ConfigSingle&lt;,&gt; is anywhere among the base types, so managers that
    /// inherit it through another class are found too.
    /// </summary>
    static bool IsManager(Type type)
    {
        // IsGenericType has to be tested first, because GetGenericTypeDefinition throws on a type
        // that is not generic.
        for (var b = type.BaseType; b != null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(ConfigSingle<,>)) return true;
        return false;
    }

    [Fact]
    public void Tables_load_in_their_fixed_order_and_an_unforced_second_call_loads_nothing()
    {
        ConfigTables.StoreSample();

        Assert.True(Manager.Initial(true));

        // The step names are labels and not a plain count: 14a and 96a are extra steps, 72-84 is a
        // single one and 70 does not occur. Adding or moving a step means changing this list as
        // well.
        Assert.Equal(
            ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14", "14a", "15", "16", "17", "18", "19",
             "20", "21", "22", "23", "24", "25", "26", "27", "28", "29", "30", "31", "32", "33", "34", "35", "36", "37", "38", "39",
             "40", "41", "42", "43", "44", "45", "46", "47", "48", "49", "50", "51", "52", "53", "54", "55", "56", "57", "58", "59",
             "60", "61", "62", "63", "64", "65", "66", "67", "68", "69", "71", "72-84", "85", "86", "87", "88", "89", "90", "91", "92", "93",
             "94", "95", "96", "96a", "97", "98", "99"],
            ConfigManager.LoadStepNames);
        // This order matters to the failure tests below: a table that fails keeps the managers of
        // the tables listed after it at their old instances.
        Assert.Equal(
            ["GlobalConfig", "TextsConfig", "ItemTextsConfig", "ItemsConfig", "EquipTextsConfig", "EquipmentsConfig",
             "BuffsConfig", "SkillTextsConfig", "SkillsConfig", "CardTextsConfig", "HerosConfig", "BondsConfig",
             "BondTextsConfig", "FriendshipLevelsConfig", "ChapterTextsConfig", "LevelTextsConfig", "ReputationsConfig", "MonsterTextsConfig",
             "MonstersConfig", "FormationsConfig", "PlayerLevelsConfig", "VIPLevelsConfig", "HeroBreaksConfig", "HeroLevelsConfig",
             "PricesConfig", "DailyTaskTextsConfig", "DailyTasksConfig", "AchievementTextsConfig", "AchievementsConfig", "CardLotterysConfig",
             "AccumulationSignsConfig", "ChaptersConfig", "RmbShopsConfig", "EventNpcDialogsConfig", "ActivityChapterTextsConfig", "ActivityChaptersConfig",
             "ActivityLevelTextsConfig", "ActivityDuplicatesConfig", "RefineLevelsConfig", "DuplicateTasksConfig", "LevelTaskTextsConfig", "EscortCarsConfig",
             "EscortLevelsConfig", "EscortRangesConfig", "RedPacksConfig", "GuildRedPacksConfig", "ShopGeneralsConfig", "TrialGuardBonussConfig",
             "DiamondItemsConfig", "DiamondGiftsConfig", "StorysConfig", "HeroEffectsConfig", "EffectBundlesConfig", "ClientDataConfig",
             "VoicesConfig", "NewPlayerBattlesConfig", "NewPlayerStorysConfig", "DialogsConfig", "TheTutorialsConfig", "UiControlsConfig",
             "AnnouncementsConfig", "AnnouncementTextsConfig", "TipssConfig", "OnlineRewardsConfig", "PreviewsConfig", "GuildShopPreviewsConfig",
             "CrossPersonGroupsConfig", "CrossPersonPointCalculsConfig", "DuplicatesConfig", "OpenServerRewardsConfig", "OpenServerSaleItemsConfig", "OpenServerTasksConfig",
             "OpenServerTaskTextsConfig", "GuildLevelsConfig", "GuildActiveRewardsConfig", "GuildTasksConfig", "GuildTaskTextsConfig", "GuildPartysConfig",
             "GuildDonatesConfig", "GuildActiveBuffsConfig", "GuildActiveBuffTextsConfig", "GassConfig", "CrossGuildSeasonRankBonussConfig", "CrossPersonRankBonussConfig"],
            TablesRead());
        Assert.True(Manager.Initialized);
        Assert.Same(GlobalTemplateManager.Template, Manager.GlobalConfigDesc);
        Assert.Contains(_log.Lines, l => l.Contains("xmlParentDirectory-->" + Path.Combine(_streaming, "GameXml"), StringComparison.Ordinal));
        // TablesRead looks at the whole log, so the lines of the first load must go before the
        // second call can be shown to read nothing.
        _log.Clear();

        Assert.True(Manager.Initial(false));
        Assert.Empty(TablesRead());
    }

    [Fact]
    public void A_broken_state_machine_resource_file_loads_every_table_but_reports_false()
    {
        ConfigTables.StoreSample();
        // Cuts the XML off in the middle of a tag, so that parsing it fails.
        File.WriteAllText(Path.Combine(_streaming, "GameXml", "BattleFsmResourceConfig.xml"), "<Prefabs><Prefab");

        Assert.False(Manager.Initial(true));

        // The return value and Initialized differ here: the tables are in and usable, while false
        // reports the broken resource file. GassConfig is the third table from the end of the
        // order, so its presence shows the load went on nearly to the end.
        Assert.True(Manager.Initialized);
        Assert.Contains("GassConfig", TablesRead());
        Assert.Contains("[ERROR] [ConfigManager]\tBattleFsmResourceConfig fail!", _log.Lines);
    }

    [Fact]
    public void A_missing_profession_file_loads_no_table_and_reports_false_under_the_managers_category()
    {
        ConfigTables.StoreSample();
        File.Delete(Path.Combine(_streaming, "GameXml", "Profession.xml"));
        // An earlier test may have left the manager initialized, so the expectation is that the
        // flag does not change, not that it is false.
        var before = Manager.Initialized;
        var latency = System.Runtime.GCSettings.LatencyMode;

        Assert.False(Manager.Initial(true));

        Assert.Empty(TablesRead());
        Assert.Equal(before, Manager.Initialized);
        // The latency mode is a setting of the whole process. A load that gives up early must
        // still put it back.
        Assert.Equal(latency, System.Runtime.GCSettings.LatencyMode);
        Assert.Contains(ConfigTables.Errors(_log), l => l.StartsWith("[ERROR] [ConfigManager]\t", StringComparison.Ordinal) && l.Contains("Profession.xml", StringComparison.Ordinal));
    }

    [Fact]
    public void A_forced_reload_replaces_every_manager_while_a_failing_table_keeps_the_later_ones()
    {
        ConfigTables.StoreSample();
        Assert.True(Manager.Initial(true));
        var first = ManagerInstances();
        Assert.True(Manager.Initial(true));
        var second = ManagerInstances();
        // Compares by reference, so a manager that a forced load skipped would show up even if its
        // data were equal.
        Assert.All(first, m => Assert.NotSame(m.Value, second[m.Key]));

        // Only 1009999 is reported as not found; the 0 in the first position is accepted without a
        // matching monster.
        ConfigTables.StoreSampleWith(_folder, ("FormationsConfig", """[{ "Id": 777, "EnemyPositions": [0, 1009999] }]"""));
        Assert.False(Manager.Initial(true));

        Assert.Contains("[ERROR] [ConfigManager]\tFormation[777] has a monster[1009999] that is not found", _log.Lines);
        // There is no rollback. Monsters are read before formations and are already new, while the
        // failing table and the player levels after it keep the instances of the second load.
        Assert.NotSame(second[typeof(MonsterTemplateManager)], MonsterTemplateManager.Instance);
        Assert.Same(second[typeof(FormationTemplateManager)], FormationTemplateManager.Instance);
        Assert.Same(second[typeof(PlayerLevelTemplateManager)], PlayerLevelTemplateManager.Instance);
    }

    [Fact]
    public void A_table_of_groups_nested_far_past_the_bound_is_refused_and_the_configuration_before_it_stays()
    {
        ConfigTables.StoreSample();
        Assert.True(Manager.Initial(true));
        var first = ManagerInstances();
        var sample = AssetBundle.LoadFromFile(ConfigTables.SampleBundle)!;
        // The payload is one byte repeated 100,000 times. A reader that followed such nesting
        // without a bound could overflow the stack, which ends a .NET process and cannot be
        // caught, so the load has to refuse it with an ordinary error.
        byte[] nested = [.. Enumerable.Repeat((byte)0x7B, 100_000)];
        // Swaps the data of one entry and passes the others on unchanged, so the tables before
        // FormationsConfig load normally.
        var entries = sample.Entries.Select(e => e.Name == "FormationsConfig" ? new BundleEntry(e.Name, e.Kind, nested) : e).ToList();
        // The bundle is written directly from entries, because the usual builder starts from JSON
        // text and could not be given these raw bytes.
        ConfigBundleSaver.Init(AssetBundle.LoadFromMemory(AssetBundleWriter.Write(entries), "nested")!, bForceInit: true);
        _log.Clear();

        Assert.False(Manager.Initial(true));

        Assert.Contains(ConfigTables.Errors(_log), l => l.StartsWith("[ERROR] [ConfigManager]\tFormationsConfig: ", StringComparison.Ordinal) && l.Contains("nests records deeper than", StringComparison.Ordinal));
        Assert.NotSame(first[typeof(MonsterTemplateManager)], MonsterTemplateManager.Instance);
        Assert.Same(first[typeof(FormationTemplateManager)], FormationTemplateManager.Instance);
        Assert.Same(first[typeof(PlayerLevelTemplateManager)], PlayerLevelTemplateManager.Instance);
    }

    /// <summary>
    /// Each row gives a table, its content with a repeated key, the manager of the table read just
    /// before it and that of the one read just after. The last two must follow the load order, so
    /// moving a table there means picking new neighbours here.
    /// </summary>
    public static TheoryData<string, string, Type, Type> DuplicateKeys => new()
    {
        { "DuplicatesConfig", """[{ "Id": 10101 }, { "Id": 10101 }]""", typeof(CrossPersonPointCalculTemplateManager), typeof(OpenServerRewardTemplateManager) },
        { "AccumulationSignsConfig", """[{ "SignDay": 5 }, { "SignDay": 5 }]""", typeof(CardLotteryTemplateManager), typeof(ChapterTemplateManager) },
        { "CrossPersonGroupsConfig", """[{ "GroupID": 2 }, { "GroupID": 2 }]""", typeof(GuildShopPreviewTemplateManager), typeof(CrossPersonPointCalculTemplateManager) },
    };

    [Theory]
    [MemberData(nameof(DuplicateKeys))]
    public void A_key_used_twice_where_it_must_be_unique_fails_the_load_at_its_step(string asset, string rows, Type before, Type after)
    {
        ConfigTables.StoreSample();
        Assert.True(Manager.Initial(true));
        var first = ManagerInstances();
        ConfigTables.StoreSampleWith(_folder, (asset, rows));
        _log.Clear();

        Assert.False(Manager.Initial(true));

        Assert.Contains(ConfigTables.Errors(_log), l => l.StartsWith("[ERROR] [ConfigManager]\t", StringComparison.Ordinal));
        // The step before the failure has published a new instance and the step after it was not
        // reached. Together they place the failure at this table.
        Assert.NotSame(first[before], ManagerInstances()[before]);
        Assert.Same(first[after], ManagerInstances()[after]);
    }

    [Fact]
    public void A_load_on_a_worker_thread_is_read_after_its_completion_flag()
    {
        ConfigTables.StoreSample();
        var done = 0;
        var result = false;
        // The plain write to result comes before the volatile write to done. A thread that sees
        // done as 1 therefore also sees the result and the loaded tables.
        var worker = new Thread(() =>
        {
            result = Manager.Initial(true);
            Thread.MemoryBarrier();
            Volatile.Write(ref done, 1);
        });

        worker.Start();
        // The time limit turns a hanging load into a failed test.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref done) == 1, TimeSpan.FromSeconds(30)));

        Assert.True(result);
        Assert.NotNull(SkillTemplateManager.Instance!.GetSkillInfo(99));
        // Joined only after the checks, because joining first would itself make the worker's
        // writes visible and the flag would no longer be what is tested.
        worker.Join();
    }

    [Fact]
    public void A_large_load_that_a_collection_interrupts_still_loads_and_leaves_the_collector_as_it_was()
    {
        // Enough texts that the load makes room for itself before it reads them.
        var texts = JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigTables.SampleSource, "TextsConfig.json")))!.AsArray();
        // Adds 40,000 texts of 40 characters and a number each, which is over 3 MB of characters
        // in memory at two bytes apiece.
        for (var i = 0; i < 40_000; i++) texts.Add(new JsonObject { ["TextId"] = "filler_" + i, ["Text"] = new string('文', 40) + i });
        ConfigTables.StoreSampleWith(_folder, ("TextsConfig", texts.ToJsonString()));
        var before = System.Runtime.GCSettings.LatencyMode;
        var loading = true;
        var collector = new Thread(() =>
        {
            while (Volatile.Read(ref loading))
            {
                // An induced collection ends a no-GC region that is in progress, and ending that
                // region by hand afterwards throws. Repeating this every few milliseconds makes it
                // likely to strike during the load, which must still succeed.
                GC.Collect(0);
                Thread.Sleep(5);
            }
        });

        collector.Start();
        var loaded = Manager.Initial(true);
        // The flag has to be cleared before Join, or the collector would loop on and Join would
        // not return.
        Volatile.Write(ref loading, false);
        collector.Join();

        Assert.True(loaded);
        Assert.Equal(before, System.Runtime.GCSettings.LatencyMode);
        Assert.Equal("活动已结束", TextTemplateManager.Instance!.GetString("event_end"));
        // The last filler entry shows that the big table was read to its end.
        Assert.Equal(new string('文', 40) + 39_999, TextTemplateManager.Instance.GetString("filler_39999"));
        Assert.Empty(ConfigTables.Errors(_log));
    }

    [Fact]
    public async Task A_load_inside_the_starts_time_without_collections_leaves_it_to_the_start()
    {
        // The tables of a press that comes as the panel shows are read while the start still holds collections off.
        ConfigTables.StoreSample();
        var start = new TaskCompletionSource();
        // Collections stay off until start.Task completes, so the load below runs inside a region
        // it did not open. .NET allows one such region at a time, so the load must neither open a
        // second nor end this one.
        var collectionsBack = Orlin.ProjectMirel.Core.StartupHeap.NoCollectionsUntil(start.Task);
        try
        {
            Assert.True(Manager.Initial(true));
            Assert.Equal("活动已结束", TextTemplateManager.Instance!.GetString("event_end"));
        }
        finally
        {
            // Completing the task comes before the await, which would otherwise wait forever. The
            // finally block makes sure a failed assertion does not leave the process without
            // collections.
            start.SetResult();
            await collectionsBack;
        }
        Assert.NotEqual(System.Runtime.GCLatencyMode.NoGCRegion, System.Runtime.GCSettings.LatencyMode);
        Assert.Empty(ConfigTables.Errors(_log));
    }

    [Fact]
    public void Formation_slots_open_for_the_leading_levels_not_above_the_player_level()
    {
        ConfigTables.StoreSampleWith(_folder, ("GlobalConfig", ConfigTables.SampleGlobalWith("FormationOpenLists", new JsonArray(1, 10, 20, 5))));
        Assert.True(Manager.Initial(true));

        // The list is 1, 10, 20, 5. At level 12 the count takes 1 and 10 and stops at 20, so the
        // final 5 is not counted even though it is below 12. Level 20 passes all four, and level 0
        // fails at the first.
        Assert.Equal(2, Manager.GetFormationOpenCountByLevel(12));
        Assert.Equal(0, Manager.GetFormationOpenCountByLevel(0));
        Assert.Equal(4, Manager.GetFormationOpenCountByLevel(20));
    }

    [Fact]
    public void The_translator_answers_a_text_key_and_null_with_one_error_for_a_missing_one()
    {
        ConfigTables.StoreSample();
        Assert.True(Manager.Initial(true));
        _log.Clear();

        Assert.Equal("成功购买{0}！", Manager.Translator!["topup_tip_1"]);
        Assert.Null(Manager.Translator.TryToGetString("no_such_key"));

        // The lookup that succeeded must log nothing and the failed one a single line, so the
        // whole error list is compared.
        Assert.Equal(["[ERROR] [ConfigManager]\tno_such_key is not in Orlin.ProjectMirel.Config.TextTemplateManager"], ConfigTables.Errors(_log));
    }

    [Theory]
    [InlineData("10:00 12:00", null)]
    [InlineData("10:00", "not a daily window of two times: \"10:00\"")]
    public void The_escort_bonus_window_is_read_from_two_blank_separated_times_or_fails_the_load(string window, string? error)
    {
        ConfigTables.StoreSampleWith(_folder, ("GlobalConfig", ConfigTables.SampleGlobalWith("EscortProductPlusTime", window)));

        // The window is parsed during the load and not on first use, so a bad value in the global
        // row makes Initial return false.
        Assert.Equal(error == null, Manager.Initial(true));

        if (error != null)
        {
            Assert.Contains("[ERROR] [ConfigManager]\t" + error, ConfigTables.Errors(_log).ToArray());
            return;
        }
        var range = Manager.GlobalConfigDesc!.EscortAdditionTimeRange!;
        Assert.Equal((TimeSpan.FromHours(10), TimeSpan.FromHours(12)), (range.StartTimeSpan, range.EndTimeSpan));
    }
}
