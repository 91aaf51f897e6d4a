/*
 * Loads small hand-written battle tables one at a time and checks what each template manager
 * derives from them: buff matches, battle constants, the effect-to-bundle map and the skill
 * dictionary. Each test stores a bundle, calls the manager's static Load and then reads its static
 * Instance, so Store has to come before Load and Load before any lookup. Failing loads are caught
 * through LoadFailure, which gives the message to compare.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Config.Tables;

[Collection(ConfigTablesCollection.Name)]
public sealed class BattleTableTests : TableFixture
{
    [Theory]
    [InlineData(5152310, BuffStage.Effect, true)]
    [InlineData(5152399, BuffStage.Effect, true)]
    [InlineData(5152399, BuffStage.Add, false)]
    [InlineData(5152410, BuffStage.Remove, false)]
    [InlineData(5152710, BuffStage.Effect, false)]
    public void Lock_all_buffs_match_by_their_hundred_and_stage(int buffId, BuffStage stage, bool locks)
    {
        // The table is empty on purpose: the answers below must come from the id and the stage
        // alone, with no buff row to help.
        Store(("BuffsConfig", "[]"));
        BuffTemplateManager.Load();

        Assert.Equal(locks, BuffTemplateManager.Instance!.NeedLockAll(buffId, stage));
        // Integer division drops the last two digits, so 5152310 and 5152399 both give 51523, the
        // hundred that locks at the Effect stage. None of the ids gives 14308, so false is
        // expected here for each row.
        Assert.Equal(buffId / 100 == 14308, BuffTemplateManager.Instance.NeedAffactFsm(buffId, stage));
    }

    [Fact]
    public void Client_data_fills_the_battle_constants_and_fixed_timings_whatever_the_bundle_holds()
    {
        Store(("ClientDataConfig", """{ "HeroWalkSpeed": 7, "HeroRunSpeed": 9, "SupportHelpEmoteTime": 2.5, "BattleSkipVIPLevel": 3, "BattleSkipTeamLevel": 4, "BattleSkipTime": 6 }"""));
        ClientDataConfigTemplateManager.Load();
        var data = ClientDataConfigTemplateManager.Instance!;

        // Load also copies the row into static fields of BattleGlobalData, so these values outlive
        // the manager instance that set them.
        Assert.Equal((7, 9, 2.5f, 3, 4, 6), (BattleGlobalData.MOVESPEED_HERO_WALK, BattleGlobalData.MOVESPEED_HERO_RUN, BattleGlobalData.Support_Help_Emote_Time,
            BattleGlobalData.SKIP_VIP_LEVEL, BattleGlobalData.SKIP_TEAM_LEVEL, BattleGlobalData.SKIP_WAIT_TIME));
        // CameraCutInPercent is not in the stored row yet answers 0.8, so it is set by the manager
        // itself. HeroRunSpeed comes from the row, and an unknown key answers 0 with one logged
        // error.
        Assert.Equal((0.8f, 9f, 0f), (data.GetClientConfigData("CameraCutInPercent"), data.GetClientConfigData("HeroRunSpeed"), data.GetClientConfigData("Nope")));
        Assert.Equal(15, data.ValueDic.Count);
        Assert.Equal(["[ERROR] [ConfigManager]\tClientConfigData key not exist:Nope"], Errors);
    }

    [Fact]
    public void Every_effect_names_its_bundle_and_an_effect_in_two_places_fails_the_load()
    {
        Store(("EffectBundlesConfig", """[{ "Id": "a", "FxHit": "hit", "Other8": "glow", "FxCast": "" }, { "Id": "b" }]"""));
        EffectBundleTemplateManager.Load();
        var bundles = EffectBundleTemplateManager.Instance!;

        // The empty FxCast must not become a key. Bundle b has no effects and so is absent from
        // this map, but it still counts in BundleSet.
        Assert.Equal(new Dictionary<string, string> { ["hit"] = "a", ["glow"] = "a" }, bundles.EffectBundleDic);
        Assert.Equal(["a", "b"], bundles.BundleSet.Order());

        Store(("EffectBundlesConfig", """[{ "Id": "a", "FxHit": "hit" }, { "Id": "b", "Other3": "hit" }]"""));
        Assert.Equal("Effect hit of bundle b is already in bundle a", LoadFailure(EffectBundleTemplateManager.Load));
        // The duplicate is found before the new instance is published, so lookups go on using the
        // last good tables.
        Assert.Same(bundles, EffectBundleTemplateManager.Instance);
    }

    [Fact]
    public void Built_in_moves_are_skills_beside_the_table_and_a_table_skill_may_not_take_their_ids()
    {
        Store(("SkillsConfig", """[{ "SkillId": 4, "SkillRarity": 3, "SkillStar": 2, "SkillType": 3, "TargetRangeType": 11 }, { "SkillId": 5001, "SkillRarity": 2, "SkillStar": 0 }]"""));
        SkillTemplateManager.Load();
        var skills = SkillTemplateManager.Instance!;

        var sky = skills.GetSkillInfo(99)!;
        Assert.Equal((6, "Skill_SkyAttack", SkillType.Battle, SkillRangeType.EnemySingle), (sky.HitTimes, sky.Prefab, sky.SkillTypeForBattle, sky.RangeType));
        Assert.Null(skills.GetItemTemplate(99));
        // Two rows from the table plus sixteen built-in skills. Skill 99 is one of the latter,
        // which is why GetSkillInfo finds it while GetItemTemplate, asked for a table row, gives
        // null.
        Assert.Equal(2 + 16, skills.SkillsDic.Count);
        Assert.Equal((37.5, 16.0), (skills.GetSkillInfo(4)!.CombatValue, skills.GetSkillInfo(5001)!.CombatValue));
        // A skill carries two type values from different enums: SkillTypeForBattle, checked above,
        // and this SkillType from the UI data model. The row's 3 reads as Passive and its range 11
        // as FriendColumn.
        Assert.Equal((Orlin.ProjectMirel.UI.DataModel.ESkillType.Passive, SkillRangeType.FriendColumn), (skills.GetSkillInfo(4)!.SkillType, skills.GetSkillInfo(4)!.RangeType));
        Assert.Null(skills.GetSkillInfo(4444));
        Assert.Contains("[ERROR] [ConfigManager]\t_skillsDic not contains skill 4444", Errors);
        // No skill text table was stored. A missing text is only logged, and the skill is loaded
        // all the same.
        Assert.Contains("[ERROR] [ConfigManager]\tskill text config not has 4's text", Errors);

        Store(("SkillsConfig", """[{ "SkillId": 9 }]"""));
        Assert.Contains("9", LoadFailure(SkillTemplateManager.Load));
    }
}
