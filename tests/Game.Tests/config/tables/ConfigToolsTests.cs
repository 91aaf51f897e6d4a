/*
 * Checks the static ConfigTools lookups that battle code uses, on the sample tables with one
 * global field replaced. Each test compares the answer and then the log, because an unknown id
 * yields a fallback value and a logged line in place of an exception. The log is emptied once the
 * tables are loaded, so the lines seen come from the lookups alone. Some answers also depend on
 * the player object Me, which is reset after each test.
 */
using System.Text.Json.Nodes;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Config.Tables;

/// <summary>The battle lookups on the sample data: answers, and the logged fallbacks for ids a battle report may carry.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ConfigToolsTests : SampleFixture
{
    /// <summary>
    /// The base constructor loads the tables before this body runs, so clearing here drops the
    /// lines of the load. The list 1, 10, 20, 5 is deliberately out of order, to tell apart the two
    /// ways of counting it.
    /// </summary>
    public ConfigToolsTests() : base(("GlobalConfig", ConfigTables.SampleGlobalWith("FormationOpenLists", new JsonArray(1, 10, 20, 5)))) => Log.Clear();

    public override void Dispose()
    {
        // Me is shared static state. An activity left in it could change the backgrounds another
        // test gets.
        Me.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Filters the log anew each time it is read, so it can be checked as empty first and for new
    /// errors later in the same test. Warnings are left out.
    /// </summary>
    IEnumerable<string> Errors => ConfigTables.Errors(Log);

    [Fact]
    public void Units_from_999999_up_are_monsters_standing_for_their_rows_hero()
    {
        // The boundary itself belongs to the monsters: 999998 is the last hero id and 999999 the
        // first that is not.
        Assert.True(ConfigTools.IsHero(999998));
        Assert.False(ConfigTools.IsHero(999999));
        Assert.Equal(140901, ConfigTools.GetRealHeroId(1000101));
        Assert.Equal("这一战，胜利属于我们！", ConfigTools.GetDialogText(140101, BattleDialogTextType.Win));
        Assert.Empty(Errors);

        // A monster without a row stands for hero 1, and a missing dialog gives a fixed
        // placeholder text, so callers get a usable value in both cases.
        Assert.Equal(1, ConfigTools.GetRealHeroId(1999999));
        Assert.Equal("<Ce hua mei tian.>", ConfigTools.GetDialogText(1999999, BattleDialogTextType.Win));
        Assert.Equal("<Ce hua mei tian.>", ConfigTools.GetDialogText(140101, BattleDialogTextType.Lose));
        Assert.Equal("", ConfigTools.GetHeroPrefab(888888));
        // The one GetHeroPrefab call logs two errors, first for the missing hero and then for its
        // missing prefab.
        Assert.Equal(
            ["[ERROR] [None]\tMonster not exist!1999999", "[ERROR] [None]\tNo dialog text, id 1999999, type: Win",
             "[ERROR] [None]\tNo dialog text, id 140101, type: Lose", "[ERROR] [None]\tHero not exist!888888", "[ERROR] [None]\tHero prefab not exist!888888"],
            Errors);
    }

    [Theory]
    [InlineData(39999, "ActivityBg", null)]
    [InlineData(30101, "BattleScene2", null)]
    [InlineData(30901, "BattleScene1", "DuplicateDesc do not contains Activity Level id: 30901")]
    [InlineData(40000, "BattleScene1", "ChapterTemplateManager do not contains id: 40000")]
    [InlineData(30000, "BattleScene1", "ChapterTemplateManager do not contains id: 30000")]
    [InlineData(10201, "BattleScene2", null)]
    public void Activity_stages_take_the_players_chapter_background_and_others_the_chapter_tables(int stage, string background, string? error)
    {
        Me.Ins.mActivity = new Activity();
        // Chapter 399 is stage 39999 without its last two digits, which is how the first row finds
        // ActivityBg. Both 30000 and 40000 report to the ordinary chapter table, so the activity
        // range excludes them. A stage that is not found falls back to BattleScene1 and logs one
        // error.
        Me.Ins.mActivity.Chapters.Add(new ActivityChapter(new ActivityChapterTemplateExt { Id = 399, ChapterBg = "ActivityBg", StartTime = "2020-01-01 00:00:00", EndTime = "2040-01-01 00:00:00" }));

        Assert.Equal(background, ConfigTools.GetDuplicateBg(stage));
        Assert.Equal(error == null ? [] : ["[ERROR] [None]\t" + error], Errors);
    }

    [Fact]
    public void A_buff_stage_without_a_prefab_is_warned_with_the_stage_printed()
    {
        Assert.Equal("fx_buff_guard", ConfigTools.GetBuffPrefab(3100110, BuffStage.Last));
        // The cast makes a stage without a name. An enum prints such a value as its number, so the
        // warning ends in 5 where the next one ends in Add.
        Assert.Equal("", ConfigTools.GetBuffPrefab(3100110, (BuffStage)5));
        Assert.Equal("", ConfigTools.GetBuffPrefab(3100110, BuffStage.Add));

        Assert.Equal(["[WARN] [None]\tBuff prefab is null: 3100110 stage: 5", "[WARN] [None]\tBuff prefab is null: 3100110 stage: Add"],
            Log.Lines.Where(l => l.StartsWith("[WARN]", StringComparison.Ordinal)));
        Assert.False(ConfigTools.IsLastBuff(1));
        // False is also a valid answer for a known buff, so only the logged error shows that buff
        // 1 does not exist.
        Assert.Contains("[ERROR] [None]\tBuff not exist!1", Errors);
    }

    [Theory]
    [InlineData("fx_h1001_attack", "fxhero_1001", null)]
    [InlineData("fx_m1001_attack", "fxhero_", "Effect not correct:fx_m1001_attack")]
    public void Hero_effects_live_in_the_bundle_of_their_hero(string effect, string bundle, string? error)
    {
        // The digits after fx_h name the bundle. When the effect does not have that form, the
        // result is the bare prefix fxhero_ with an error, not an empty string.
        Assert.Equal(bundle, ConfigTools.GetHeroEffectBundleType(effect));
        Assert.Equal(error == null ? [] : ["[ERROR] [None]\t" + error], Errors);
    }

    [Theory]
    [InlineData("story_hero_1005", 1005)]
    [InlineData("story_hero_npc7x", 7)]
    [InlineData("story_1005", 0)]
    [InlineData("story_hero_abc", 0)]
    [InlineData("story_hero_npc", 0)]
    public void Story_pictures_name_their_hero_in_the_third_part(string name, int hero)
    {
        // Split at the underscores, story_hero_npc7x has npc7x as its third part, and the digits
        // in it give 7. With no third part or no digits, as in story_1005 or story_hero_npc, the
        // result is 0 and exactly one error is logged.
        Assert.Equal(hero, ConfigTools.GetHeroIdFromStoryTextureName(name));
        Assert.Equal(hero == 0 ? 1 : 0, Errors.Count());
    }

    [Fact]
    public void Weapon_bones_are_matched_exactly()
    {
        Assert.True(ConfigTools.IsSlot("weapon_left"));
        Assert.True(ConfigTools.IsSlot("weapon_RIght"));
        Assert.False(ConfigTools.IsSlot("weapon_right"));
    }

    [Fact]
    public void Fight_cards_count_every_opening_level_reached_while_formation_slots_stop_at_the_first_higher()
    {
        // Both methods read 1, 10, 20, 5 at level 12. This one counts each value reached, namely
        // 1, 10 and 5, while the formation count stops at 20 and gives 2.
        Assert.Equal(3, ConfigTools.GetFightCardNumberByLevel(12));
        Assert.Equal(2, ConfigManager.Instance.GetFormationOpenCountByLevel(12));
    }

    [Fact]
    public void Skills_and_professions_fall_back_with_aLogged_error()
    {
        Assert.Equal(1, ConfigTools.GetSkillIdByPrefabName("Skill_NormalAttack1"));
        // For a skill that exists, -1 means that it adds no buff, and nothing is logged. The
        // unknown skill 42 below gives the same value.
        Assert.Equal(-1, ConfigTools.GetSkillAddBuffId(1));
        Assert.Equal(("Mage", "effect_fs"), (ConfigTools.GetHeroProSpriteName(EHeroProfession.Mage), ConfigTools.GetNormalAttackEffectBundle(MirelProfession.Mage)));
        Assert.Empty(Errors);

        Assert.Equal(100000000, ConfigTools.GetSkillIdByPrefabName("Skill_Nothing"));
        Assert.Equal((SkillType.Battle, -1, 1, -1), (ConfigTools.GetSkillType(42), ConfigTools.GetSkillRarity(42), ConfigTools.GetSkillHitTimes(42), ConfigTools.GetSkillAddBuffId(42)));
        Assert.Equal("HeavySwordsman", ConfigTools.GetHeroProSpriteName((MirelProfession)0));
        Assert.Equal("effect_zj", ConfigTools.GetNormalAttackEffectBundle((MirelProfession)9));
        // Only lines of the category None are compared. The lookups of the unknown skill 42 add no
        // line there, so errors logged under another category do not disturb the list.
        Assert.Equal(["[ERROR] [None]\tSkill Skill_Nothing not exists!", "[ERROR] [None]\tUnknow hero profession.", "[ERROR] [None]\tUnknown profession!"],
            Errors.Where(l => l.StartsWith("[ERROR] [None]", StringComparison.Ordinal)));
    }

    [Fact]
    public void Bone_effects_and_story_pictures_are_looked_up_without_a_miss_line()
    {
        var effects = ConfigTools.GetHeroBoneEffects(140701)!;
        Assert.Equal([(140701, "hand_r", "fx_h140701_bone_flame"), (140701, "hand_l", "fx_h140701_bone_flame")], effects.Select(e => (e.heroId, e.bone, e.effect)));
        Assert.Null(ConfigTools.GetHeroBoneEffects(140101));
        Assert.Equal("story_hero_140101", ConfigTools.GetStoryTextureImageName(140101));
        // The whole log is checked, not just the errors: hero 140101 has no bone effects, and that
        // is a normal answer which must not leave a line.
        Assert.Empty(Log.Lines);

        Assert.Equal("", ConfigTools.GetStoryTextureImageName(5));
        Assert.Equal(["[ERROR] [None]\tDialogTemplate not contains hero 5"], Errors);
        // The failed picture lookup reports its own error only. The generic line for an id that a
        // table does not hold must not appear beside it.
        Assert.Empty(ConfigTables.Misses(Log));
    }
}
