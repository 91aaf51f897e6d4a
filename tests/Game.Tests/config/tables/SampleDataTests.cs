/*
 * Checks that the shipped sample configuration is complete and that its tables agree with each
 * other. The base fixture copies the sample and runs the configuration manager's full load before
 * each test, so the tests only read the static managers and load nothing themselves. Most checks
 * follow an id from one table into another, or compare the distinct values in use with a full enum
 * or number range. Assert.All passes on an empty list, so some tests first demand rows. An edit to
 * the sample files can therefore fail a test here without any change in code.
 */
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

/// <summary>The shipped sample data: it loads cleanly and holds what the features need to be played.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class SampleDataTests : SampleFixture
{
    /// <summary>
    /// Read anew on each access, so it follows the manager loaded for the current test and must not
    /// be touched before the fixture's constructor has run.
    /// </summary>
    static IReadOnlyList<HeroTemplateExt> Heroes => HeroTemplateManager.Instance!.Items;

    [Fact]
    public void Every_table_loads_without_an_error_or_a_miss_and_every_strength_and_text_is_there()
    {
        // These two checks stand first, so whatever they report comes from loading and not from
        // the lookups further down.
        Assert.Empty(ConfigTables.Errors(Log));
        Assert.Empty(ConfigTables.Misses(Log));
        // A Chip of 0 means that the hero names no chip, so ChipTemplate is demanded only for
        // other values. The label with the id tells which row failed.
        Assert.All(Heroes, h => Assert.True(h.CombatValue > 0 && h.TextTemplate != null && (h.Chip == 0 || h.ChipTemplate != null), "hero " + h.HeroId));
        Assert.All(MonsterTemplateManager.Instance!.Items, m => Assert.True(m.CombatValue > 0 && MonsterTextTemplateManager.Instance!.TryGetItemTemplate(m.Id) != null, "monster " + m.Id));
        Assert.All(FormationTemplateManager.Instance!.Items, f => Assert.True(f.CombatValue > 0, "formation " + f.Id));
        Assert.All(SkillTemplateManager.Instance!.Items, s => Assert.NotNull(s.TextTemplate));
        Assert.All(ItemTemplateManager.Instance!.Items, i => Assert.NotNull(i.TextTemplate));
        Assert.All(EquipmentTemplateManager.Instance!.Items, e => Assert.NotNull(e.TextTemplate));
        Assert.All(BondTemplateManager.Instance!.Items, b => Assert.NotNull(BondTextTemplateManager.Instance!.TryGetItemTemplate(b.BondId)));
        Assert.All(Heroes, h => Assert.NotNull(VoiceTemplateManager.Instance!.TryGetItemTemplate(h.VoiceId)));
        Assert.NotEmpty(TipsTemplateManager.Instance!.GetRandomTips());
        // The file is parsed directly because a key missing from it could not be told from a
        // default value once the data is loaded. Comparing the sorted names catches both a field
        // without a key and a key without a field.
        var globals = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigTables.SampleSource, "GlobalConfig.json")))!.AsObject();
        Assert.Equal(typeof(Orlin.ProjectMirel.ConfigGenerator.Template.GlobalConfigTemplate).GetFields().Select(f => f.Name).Order(), globals.Select(p => p.Key).Order());
    }

    [Fact]
    public void Heroes_cover_every_profession_gender_rarity_and_card_type_with_breaks_and_drawable_cards()
    {
        // Comparing sorted distinct values works both ways: a profession without a hero fails, and
        // so does a hero whose value is outside the enum. The gender, rarity and card type checks
        // below work the same way.
        Assert.Equal(Enum.GetValues<EHeroProfession>().Where(p => p != EHeroProfession.None).Order(), Heroes.Select(h => h.Profession).Distinct().Order());
        Assert.Equal([1, 2], Heroes.Select(h => h.Gender).Distinct().Order());
        Assert.Equal(Enum.GetValues<ERarity>(), Heroes.Select(h => h.Rarity).Distinct().Order());
        Assert.Equal([1, 2, 3], Heroes.Select(h => h.CardType).Distinct().Order());
        Assert.Contains(Heroes, h => h.FeatureTmpls.Length > 0 && h.SkillTmpl!.SkillTypeForBattle == SkillType.Passive);
        // A break turns a hero into the one named by TargetHeroId, so that id has to exist in the
        // hero table.
        Assert.All(HeroBreakTemplateManager.Instance!.Items, b => Assert.NotNull(HeroTemplateManager.Instance!.TryGetItemTemplate(b.TargetHeroId)));
        Assert.True(HeroBreakTemplateManager.Instance!.Items.Count >= 4);
        var drawn = new List<int>();
        // The draw fills the list passed in and its result varies, so only what must hold for any
        // draw is checked: five ids, each of a known hero with card type 1.
        CardLotteryTemplateManager.Instance!.GetRandomCardIDs(drawn, 5);
        Assert.Equal(5, drawn.Count);
        Assert.All(drawn, id => Assert.Equal(1, HeroTemplateManager.Instance!.TryGetItemTemplate(id)!.CardType));
        // A purple hero has four to six stars: strengthening prices it by them.
        Assert.All(Heroes.Where(h => h.Rarity == ERarity.Purple), h => Assert.InRange(h.Star, 4, 6));
    }

    /// <summary>
    /// Every id a hero, monster or skill names is in its table. A passive skill's own buff is skill id × 10: the
    /// battle plans its add effect under that id and casts the buff of the skill's first action, so the two must agree.
    /// </summary>
    [Fact]
    public void Every_skill_hero_and_buff_a_hero_monster_or_skill_names_is_in_its_table()
    {
        var skills = SkillTemplateManager.Instance!.Items;
        bool Skill(int id) => SkillTemplateManager.Instance!.TryGetItemTemplate(id) != null;
        bool Buff(int id) => BuffTemplateManager.Instance!.TryGetItemTemplate(id) != null;
        // Each entry joins a kind, the (owner, id) pairs that name it and a test of whether an id
        // resolves, so one query can check them all. Only actions of the add-buff type carry a
        // buff id in IParam1. For the own buff, id / 10 recovers the skill exactly: skill 120
        // would give buff 1200, and 1200 / 10 is 120 again.
        var references = new (string Kind, IEnumerable<(string Owner, int Id)> Ids, Func<int, bool> Resolves)[]
        {
            ("skill", Heroes.SelectMany(h => (h.Features ?? []).Prepend(h.SkillId).Select(id => ("hero " + h.HeroId, id))), Skill),
            ("hero", MonsterTemplateManager.Instance!.Items.Select(m => ("monster " + m.Id, m.HeroId)), id => HeroTemplateManager.Instance!.TryGetItemTemplate(id) != null),
            ("skill", MonsterTemplateManager.Instance!.Items.SelectMany(m => (m.AdditionSkills ?? []).Select(id => ("monster " + m.Id, id))), Skill),
            ("buff", skills.SelectMany(s => (s.Actions ?? []).Where(a => a.ActionType == SkillTemplateExt.kAddBuffAction).Select(a => ("skill " + s.SkillId, a.IParam1))), Buff),
            ("own buff", skills.Where(s => s.SkillTypeForBattle == SkillType.Passive).Select(s => ("passive skill " + s.SkillId, s.SkillId * 10)),
                id => Buff(id) && ConfigTools.GetSkillAddBuffId(id / 10) == id),
        };
        // Broken references become readable text, so a failure names the owner and the missing id.
        // The query is lazy and runs only inside Assert.Empty, so the check of the error log has
        // to come after it to see what the lookups logged.
        var broken = references.SelectMany(r => r.Ids.Where(x => !r.Resolves(x.Id)).Select(x => x.Owner + " names " + r.Kind + " " + x.Id));
        Assert.Empty(broken);
        Assert.Empty(ConfigTables.Errors(Log));
    }

    [Fact]
    public void Skills_buffs_gear_and_items_cover_every_kind()
    {
        var skills = SkillTemplateManager.Instance!.Items;
        Assert.Equal([1, 2, 3, 4], skills.Select(s => (int)s.SkillTypeForBattle).Distinct().Order());
        Assert.Equal(Enum.GetValues<SkillRangeType>(), skills.Select(s => s.RangeType).Distinct().Order());
        var buffs = BuffTemplateManager.Instance!;
        // Collects the passive actions of all buffs, so that the next two checks can demand both
        // forms: at least one percentage change and at least one that is not.
        var passive = buffs.BuffArray.SelectMany(b => b.Actions ?? []).Where(SkillTemplateExt.IsPassivityBuffAction).ToList();
        Assert.Contains(passive, a => a.Param2 == SkillTemplateExt.kPercentageChange);
        Assert.Contains(passive, a => a.Param2 != SkillTemplateExt.kPercentageChange);
        Assert.Contains(buffs.BuffArray, b => buffs.NeedAffactFsm(b.BuffId, BuffStage.Effect));
        Assert.Contains(buffs.BuffArray, b => buffs.NeedLockAll(b.BuffId, BuffStage.Effect));
        // Six rarities (0 to 5) times four parts (0 to 3) make 24 pairs, so every combination
        // needs at least one piece of equipment. Pieces outside those ranges are not counted.
        Assert.Equal(24, EquipmentTemplateManager.Instance!.Items.Select(e => (e.Rarity, e.Part)).Distinct().Count(p => p.Rarity is >= 0 and <= 5 && p.Part is >= 0 and <= 3));
        Assert.Equal(Enum.GetValues<ItemType>(), ItemTemplateManager.Instance!.Items.Select(i => i.Type).Distinct().Order());
        // Fifteen ids are written out and the range adds fifteen more, 40000021 to 40000035.
        // Removing or renumbering one of these items in the sample fails the test.
        int[] fixedIds = [40000002, 40000003, 40000004, 40000047, 40000014, 40000015, 40000016, 40000017, 40000018, 40000057, 40000037, 40000038, 40000039, 40000040, 40000041, .. Enumerable.Range(40000021, 15)];
        Assert.All(fixedIds, id => Assert.NotNull(ItemTemplateManager.Instance!.TryGetItemTemplate(id)));
        // A ChipId of 0 means no design and is skipped. Any other id must lead to an item of the
        // design type, and a missing item fails the test as well.
        Assert.All(EquipmentTemplateManager.Instance!.Items.Where(e => e.ChipId != 0),
            e => Assert.Equal(ItemType.EquipmentDesgin, ItemTemplateManager.Instance!.TryGetItemTemplate(e.ChipId)!.Type));
    }

    [Fact]
    public void Levels_open_every_feature_and_vip_league_privileges_stay_flat_then_rise()
    {
        var levels = PlayerLevelTemplateManager.Instance!;
        // MAXCOUNT is no feature to open, so it is left out; every other value needs an open level
        // above 0.
        var named = Enum.GetValues<FunctionType>().Where(f => f != FunctionType.MAXCOUNT);
        Assert.All(named, f => Assert.True(levels.GetFunctionOpenLevel((int)f) > 0, f.ToString()));
        var hero = HeroLevelTemplateManager.Instance!;
        Assert.All(Enumerable.Range(1, 5), k => Assert.Equal(0, hero.GetExp(1, k)));
        // Level 1 costs no experience, as the line above demands, so a hero whose highest level is
        // 1 is exempt from needing a cost there.
        Assert.All(Heroes, h => Assert.True(hero.GetExp(h.MaxLevel, h.ExpType) > 0 || h.MaxLevel == 1, "hero " + h.HeroId));
        var vip = VIPLevelTemplateManager.Instance!;
        Assert.True(vip.CheckMaxVipLevel() >= 10);
        // Both privilege lookups are pinned to VIP level 5 when asked for more than 2, so moving
        // that rise in the sample means changing these numbers too.
        Assert.Equal(5, vip.GetMakyouResetCDTimesLargerThan(2)!.Level);
        Assert.Equal(5, vip.GetMakyouBuyChangeOpponentTimesLargerThan(2)!.Level);
        // A stage may span several rows. Distinct keeps the order of first appearance and nothing
        // is sorted here, so the stages must also start in ascending order in the table.
        Assert.Equal(Enumerable.Range(1, 30), TheTutorialTemplateManager.Instance!.Items.Select(t => t.Stage).Distinct());
        Assert.NotEmpty(NewPlayerBattleTemplateManager.Instance!.GetStories());
        Assert.NotEmpty(NewPlayerStoryTemplateManager.Instance!.Items);
        Assert.NotEmpty(StoryTemplateManager.Instance!.GetStory(10101, StoryTimingType.BeforeBattle, -1));
    }

    [Fact]
    public void Every_drop_place_is_a_stage_with_enemies()
    {
        // A campaign source names its stage in its second parameter; with a first parameter of 0 it opens the map.
        var drops = Heroes.SelectMany(h => h.DropLevels ?? []).Select(d => (d.Type, d.Param1, d.Param2))
            .Concat(SkillTemplateManager.Instance!.Items.SelectMany(s => s.DropLevels ?? []).Select(d => (d.Type, d.Param1, d.Param2)))
            .Concat(EquipmentTemplateManager.Instance!.Items.SelectMany(e => e.DropLevels ?? []).Select(d => (d.Type, d.Param1, d.Param2)))
            .Concat(ItemTemplateManager.Instance!.Items.SelectMany(i => i.DropLevels ?? []).Select(d => (d.Type, d.Param1, d.Param2)));
        // Only drop types 1 and 2 with a first parameter other than 0 point at a stage; the rest
        // would put unrelated numbers into the formation lookup.
        var stages = drops.Where(d => d.Type is 1 or 2 && d.Param1 != 0).Select(d => d.Param2).ToList();
        // Without this the check below would pass even if the filter let nothing through.
        Assert.NotEmpty(stages);

        Assert.All(stages.Distinct(), stage => Assert.NotNull(FormationTemplateManager.Instance!.TryGetItemTemplate(stage)));
    }

    [Theory]
    [InlineData(10101, 10106)]
    [InlineData(10201, 10206)]
    [InlineData(10301, 10306)]
    [InlineData(20101, 20103)]
    [InlineData(20201, 20203)]
    [InlineData(30001, 30006)]
    [InlineData(40001, 40010)]
    [InlineData(90001, 90001)]
    public void Every_stage_of_the_first_chapters_activity_tower_and_prelude_has_its_enemy_formation(int first, int last)
    {
        // Both ends are included, so 30001 to 30006 checks six stages and 90001 to 90001 just one.
        // Each needs a formation with nine Monsters entries and three EnterTypes.
        for (var id = first; id <= last; id++)
        {
            var formation = FormationTemplateManager.Instance!.TryGetItemTemplate(id);
            Assert.NotNull(formation);
            Assert.Equal(9, formation.Monsters.Count);
            Assert.Equal(3, formation.EnterTypes!.Length);
        }
    }

    [Fact]
    public void The_campaign_activities_and_sign_in_are_playable_from_the_sample()
    {
        var stages = ConfigManager.Instance.DuplicateDesc;
        var chapters = ChapterTemplateManager.Instance!;
        // Chapter ids below 200 are the normal ones; hero chapters start at 201.
        var normal = chapters.Items.Where(c => c.Id < 200).ToList();
        Assert.True(normal.Count >= 3 && chapters.HeroMaxChapterId >= 1);
        // The index lists a chapter's count only once a later chapter follows it, so this also
        // demands that a hero stage comes after the last normal one in the sample.
        Assert.Equal(normal.Select(c => stages.GetDuplicationCountByChapterId(c.Id)), stages.ChapterCollection);
        Assert.All(stages.DuplicationDic.Values, s => Assert.True(s.TextTemplate != null && FormationTemplateManager.Instance!.TryGetItemTemplate(s.EnemyFormationId) != null, "stage " + s.Id));
        // A Task of 0 means that the stage has no task, so no text is looked up for it.
        Assert.All(stages.DuplicationDic.Values.Where(s => s.Task != 0), s => Assert.NotNull(DuplicatTaskTextTemplateManager.Instance!.TryGetItemTemplate(s.Task)));
        // The index keeps a running maximum while it reads the rows; comparing it with the true
        // maximum shows that the order of the sample's stages did not make it miss one.
        Assert.Equal(stages.DuplicationDic.Values.Where(s => s.ChapterId < 200).Max(s => s.Id), CfgProtoDuplication.LastNormalDuplication);

        var activities = ActivityChapterTemplateManager.Instance!.GetAll();
        // Every weekday has a dungeon, numbered as the records read them: Monday 1 to Sunday 7.
        Assert.Equal(Enumerable.Range(1, 7), activities.SelectMany(a => a.CirclePoints ?? []).Distinct().Order());
        Assert.All(activities, a => Assert.Contains(ActivityLevelTemplateManager.Instance!.Items, s => s.ChapterIndex == a.Id));
        // Each dungeon's card shows its own portrait: a hero that fights among its stages' enemies.
        Assert.Equal(activities.Count, activities.Select(a => a.EnemyHead).Distinct().Count());
        // Goes from the activity's stages to their formations, to the monsters in them and to the
        // hero each monster shows. EnemyHead is text, so the hero id is formatted without regard
        // to culture. A position without a known monster gives null and matches no portrait.
        Assert.All(activities, a => Assert.Contains(
            ActivityLevelTemplateManager.Instance!.Items.Where(s => s.ChapterIndex == a.Id)
                .SelectMany(s => FormationTemplateManager.Instance!.TryGetItemTemplate(s.EnemyFormationId)?.EnemyPositions ?? [])
                .Select(m => MonsterTemplateManager.Instance!.TryGetItemTemplate(m)?.HeroId.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            head => head == a.EnemyHead));

        var sign = AccSignTemplateManager.Instance!;
        Assert.Equal(Enumerable.Range(1, 31), sign.Items.Select(d => d.SignDay));
        // All 12 × 31 = 372 pairs are asked for, even those that no calendar has, such as day 31
        // of month 2, because the lookup takes plain numbers.
        Assert.All(Enumerable.Range(1, 12), month => Assert.All(Enumerable.Range(1, 31), day => Assert.NotEmpty(sign.GetAccSignItems(month, day))));
        Assert.Contains(sign.Items, d => sign.GetVipMultiplier(d.SignDay) > 1);
    }

    [Fact]
    public void Prices_escort_and_league_cover_their_ranges()
    {
        var prices = PriceTemplateManager.Instance!;
        Assert.Equal(Enumerable.Range(1, 10), prices.Items.Select(p => p.Times));
        // These lists each come from the same ten price rows but may end early. The checks below
        // demand that none is empty and that at least one is shorter than ten, so the sample keeps
        // that case.
        TimesPriceInfo[] lists = [prices.EnergyRefreshs, prices.TrialRefreshStrangers, prices.DuplicationPriceInfo, prices.ShopRefreshInfo, prices.ExtraArenaRedPacketInfo,
            prices.ExtraGuildRedPacketInfo, prices.BuyChallengePVPInfo, prices.ActivityChallege, prices.RobSkill, prices.MakyouChangeOpponents, prices.MakyouResetCD];
        Assert.All(lists, list => Assert.True(list.Count > 0));
        Assert.Contains(lists, list => list.Count < 10);
        Assert.True(prices.GetGoldExchangeByTime(1, out _, out _));

        var escort = EscortRangeTemplateManager.Instance!;
        // The upper limit comes from the player level table, so raising the highest level also
        // calls for more escort entries.
        var top = PlayerLevelTemplateManager.Instance!.Items.Max(l => l.Level);
        // A level without an entry gives 0 gold and logs nothing, so a gap in the ranges would go
        // unnoticed without this walk over every level.
        Assert.All(Enumerable.Range(1, top), level => Assert.True(escort.GetGoldReward(level, 5) > 0, "level " + level));
        Assert.Equal(5, EscortCarTemplateManager.Instance!.Items.Count);

        var groups = CrossPersonGroupTemplateManager.Instance!;
        // The pairs are compared in sequence, so the ranking list must keep the table's order as
        // well as its scores.
        Assert.Equal(groups.Items.Select(g => (g.GroupID, g.Score)), groups.LoadRankingScoreList().Select(g => (g.GroupID, g.Score)));
    }

    // The client gates the battle's sign-up by the configuration and the stand-in by its own rules: they name one price and level.
    [Fact]
    public void The_guild_battle_s_sign_up_asks_the_same_level_and_contribution_of_the_client_and_the_stand_in()
    {
        var globals = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigTables.SampleSource, "GlobalConfig.json")))!.AsObject();
        // A key missing from the file makes the cast throw, so its absence fails the test too.
        Assert.Equal((StandIn.Guild.CrossBattleRules.MinGuildLevel, StandIn.Guild.CrossBattleRules.JoinCost),
            ((int)globals["CrossGuildLevel"]!, (int)globals["CrossGuildJoinCost"]!));
    }
}
