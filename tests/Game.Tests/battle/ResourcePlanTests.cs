using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Game.Tests.Battle;

/// <summary>The plan of a held report over the sample data and the shipped battle resource lists, round by round.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ResourcePlanTests : PlanStage
{
    static HarmInfoProto Harm(int source, int target, bool hit = true, bool block = false) =>
        new() { SourceFighterId = source, TargetFighterId = target, IsHit = hit, IsBlock = block, HarmValue = 10 };

    static BattleActionProto Enter(bool left, int column) => Action(Act.EnterBattle, new EnterBattleProto { IsLeft = left, Column = column });

    List<(string, string, int)> Plan(int round) => [.. Holder.GetLoadResourceByRound(round).Select(i => (i.name, i.resType, i.count))];

    List<(string, string, int)> Whole => [.. Holder.GetLoadResourceContents().Select(i => (i.name, i.resType, i.count))];

    void Hold(BattleReportProto report, BattleReportType type, int battleId)
    {
        Holder.InitBattleReport(new BattleReport(report), type, battleId);
        Holder.GenReportResources();
    }

    static readonly (string, string, int)[] RoundEnd =
    [
        ("Skill_Die", "skill", 1), ("fx_com_huoyanqieping", "effect_com", 1), ("fx_com_luodiyan", "effect_com", 1), ("fx_com_zhuiji", "effect_com", 1),
        ("fx_com_critical", "effect_com", 1), ("FighterAttachments", "uibattle", 1), ("WordsAnimator", "uibattle", 1),
    ];

    static (string, string, int)[] Voices(int voice) =>
        [.. ((string[])["atk1", "atk2", "heavy", "skill", "hit", "heavyhit"]).Select(v => ($"voice_{voice}_{v}", "sound_nostream", 1))];

    [Fact]
    public void Each_round_plans_what_it_shows_trimmed_to_the_attacks_it_holds()
    {
        var skill = new SkillEffectProto
        {
            SkillId = 510201, SourceFighterId = 3, MainTargetFighterId = 0,
            Harms = { Harm(3, 0), Harm(3, 0), Harm(3, 0) },
            BuffAdds =
            {
                new BuffAddProto { SourceFighterId = 3, TargetFighterId = 3, BuffId = 3100110 },
                new BuffAddProto { SourceFighterId = 3, TargetFighterId = 0, BuffId = 3100710, DirectActionEffects = { new BuffActionEffectProto { BuffId = 3100710 } } },
            },
        };
        Hold(Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, HeavySwordsman)),
            Round(Enter(true, 0), Enter(false, 0), Action(Act.FightStartSign, null), Action(Act.NormalAttack, new NormalAttackProto { EffectId = 1, Harm = Harm(0, 3, block: true) })),
            Round(Action(Act.SkillEffect, skill), Action(Act.NormalAttack, new NormalAttackProto { EffectId = 3, Harm = Harm(3, 0, hit: false) }))),
            BattleReportType.PVP, -1);

        // The mage's blocked first attack keeps its own cast half, the block effect and its own block sound only.
        Assert.Equal([
            ("BattleScene11", "battle_bg", 1), ("Skill_Enter_CardIn", "skill", 6), ("CardIntoBattle", "uibattle", 6), ("skill_buff", "sound_nostream", 6), ("Skill_Wander", "skill", 4), ("Skill_NormalAttack1", "skill", 1),
            ("fx_fs_m_natk1_cast", "effect_fs", 2), ("mage_atk_a", "sound_nostream", 2), ("fx_com_block", "effect_com", 1), ("mage_block", "sound_nostream", 2),
            ("Hero_4", "hero", 1), .. Voices(4), ("Hero_1", "hero", 1), .. Voices(1), .. RoundEnd,
        ], Plan(0));
        // The skill's own resources count once, once more per buff addition and per extra harm: 1 + 2 + 2; its three
        // unblocked hits and the dodged heavy attack take back the outcomes they cannot show. A buff's template and its
        // effect share a name and are two entries, each of its own type; the heavy attack's landing dust joins the round end's.
        Assert.Equal([
            ("fx_buff_guard", "buff", 1), ("fx_buff_guard", "effect_common", 1), ("skill_buff2", "sound_nostream", 1), ("BattleHeadBuff", "uibattle", 1), ("fx_show_common", "effect_common", 5),
            ("fx_cast_common", "effect_common", 5), ("skill_buff", "sound_nostream", 5), ("fx_hit_common", "effect_common", 5),
            ("fx_com_block", "effect_com", 2), ("heavysword_block", "sound_nostream", 4), ("lightsword_block", "sound_nostream", 4),
            ("fighter_block", "sound_nostream", 4), ("mage_block", "sound_nostream", 4), ("dodge", "sound_nostream", 3), ("fx_buff_heal", "buff", 1), ("fx_buff_heal", "effect_buff", 1), ("Skill_Wander", "skill", 6),
            ("Skill_510201", "skill", 1), ("Skill_HeavyAttack", "skill", 1), ("fx_com_luodiyan", "effect_com", 3), ("fx_zj_f_hatk_cast", "effect_zj", 2), ("heavysword_atk_heavy", "sound_nostream", 2),
            .. RoundEnd.Where(r => r.Item1 != "fx_com_luodiyan"),
        ], Plan(1));
        Assert.Contains(("Skill_Wander", "skill", 10), Whole);
        Assert.Contains(("mage_block", "sound_nostream", 6), Whole);
        Assert.DoesNotContain(Whole, i => i.Item1 == "fx_zj_f_natk1_cast" || i.Item1 == "mage_hit_a");
        // The heal buff's effect is loaded from its own bundle beside the buff's template of the same name.
        Assert.Equal(["effect_fs", "effect_com", "effect_common", "effect_buff", "effect_zj"], Holder.GetEffectResources().Select(i => i.resType).Distinct());
        Assert.Contains(("fx_buff_heal", "buff", 1), Whole);
        Assert.Contains(("fx_buff_heal", "effect_buff", 1), Whole);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("res dic", StringComparison.Ordinal));

        // Read-outs are new lists.
        Holder.GetLoadResourceByRound(0).Clear();
        Assert.NotEmpty(Plan(0));
        Assert.Empty(Holder.GetLoadResourceByRound(5));
    }

    [Fact]
    public void Entries_plan_their_column_s_fighters_entry_skills_boss_warning_and_passive_skills()
    {
        // Right column 0 of the odd formation enters as 7 (no entry skill) under a boss warning; the left mage brings a passive skill.
        Hold(Report(Side(7, 2, Hero(0, Mage, 510501), Hero(3, LightSwordsman)), Side(8, 1, Hero(1, HeavySwordsman), Hero(0, Mage)),
            Round(Enter(false, 0), Enter(true, 0), Enter(true, 1), Enter(true, 0))),
            BattleReportType.PVE, OddEntry);

        Assert.True(Holder.isBossLevel);
        var round = Plan(0);
        Assert.Contains(("Skill_Enter_CardIn", "skill", 9), round);
        Assert.Contains(("Boss_Warning_Anim", "uibattle", 1), round);
        Assert.Contains(("sound_boss_warning", "sound_nostream", 1), round);
        Assert.Contains(("Skill_510501", "skill", 2), round);
        // The passive's buff lasts from the entry on, so its lasting guard is planned with the head-buff widget; the
        // guard's template brings its own sound, so each entry counts the passive's sound twice.
        Assert.Contains(("fx_buff_guard", "buff", 2), round);
        Assert.Contains(("BattleHeadBuff", "uibattle", 2), round);
        Assert.Contains(("skill_buff2", "sound_nostream", 4), round);
        // Its own buff has no add effect: nothing unnamed is planned or looked up.
        Assert.DoesNotContain(round, i => i.Item1 == "");
        Assert.DoesNotContain(Lines("does not contains prefab: "), l => l.EndsWith(": ", StringComparison.Ordinal));
        // The mage entered twice and is listed once; the list is ordered by fighter id.
        Assert.Equal([0, 3, 6, 7], Holder.GetFightersListByRound(0).Select(f => f.FighterId));
        Assert.Equal(2, round.Single(i => i.Item1 == "Hero_4").Item3);

        // A stage row without an entry type for the column falls back to the card entry, with a warning.
        Hold(Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, Mage)), Round(Enter(false, 5))), BattleReportType.PVE, 10106);
        Assert.Contains(("Skill_Enter_CardIn", "skill", 3), Plan(0));
        Assert.Single(Lines("FormationTemplate not fill entertype, id: 10106"));
    }

    [Fact]
    public void A_support_skill_plans_its_caster_and_its_sounds()
    {
        var support = new SkillEffectProto { SkillId = 510601, SourceFighterId = 3, Harms = { Harm(3, 0) } };
        Hold(Report(Side(7, 2, Hero(0, Mage), Hero(3, Mage)), Side(8, 1, Hero(0, HeavySwordsman)),
            Round(Action(Act.SkillEffect, support), Action(Act.SkillEffect, support))),
            BattleReportType.PVP, -1);

        Assert.Equal([3], Holder.GetSupportFightersListByRound(0).Select(f => f.FighterId));
        var round = Plan(0);
        Assert.Contains(("skill_attack_help", "sound_nostream", 2), round);
        Assert.Contains(("fx_com_luodiyan", "effect_com", 9), round);
        Assert.Contains(("Hero_4", "hero", 1), round);
    }

    [Theory]
    [InlineData(BattleReportType.PVE, false, false, new[] { 140201, 140101 }, new[] { 140101 })]
    [InlineData(BattleReportType.PVE, true, false, new int[0], new int[0])]
    [InlineData(BattleReportType.BattleShow, true, false, new[] { 140201, 140101 }, new int[0])]
    [InlineData(BattleReportType.PVP, true, true, new[] { 140201, 140101 }, new[] { 140101 })]
    public void Stories_are_planned_for_a_first_campaign_fight_and_the_prelude(BattleReportType type, bool passed, bool standalone, int[] portraits, int[] leftFigures)
    {
        Holder.isPassed = passed;
        BattleGlobalData.IsStandaloneMode = standalone;
        Hold(Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, Mage)), Round()), type, 10101);

        Assert.Equal(portraits.Order(), Holder.GetStoryTextureIdSet().Order());
        Assert.Equal(leftFigures, Holder.GetStoryHeroList(true));
        Assert.Empty(Holder.GetStoryHeroList(false));
        var figures = leftFigures.Length > 0;
        Assert.Equal(figures, Plan(0).Contains(("Skill_Story_JumpIn", "skill", 1)));
        Assert.Equal(figures, Plan(0).Contains(("Hero_1", "hero", 1)));
    }

    [Fact]
    public void Bad_report_data_is_logged_and_planning_goes_on()
    {
        var settlement = new DuplicateSettlement();
        var loots = settlement.allLoots!.Count;
        Holder.duplicateSettlement = settlement;
        Hold(Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, Mage)),
            Round(new BattleActionProto { Type = (int)Act.NormalAttack, Data = [0xff, 0xff] },
                Action(Act.NormalAttack, new NormalAttackProto { EffectId = 7, Harm = Harm(0, 3) }))),
            BattleReportType.PVE, 10101);
        Assert.NotEmpty(Lines("[Battle]\tUndecodable NormalAttack action"));
        Assert.Equal(2, Lines("Invalid normal attack type: 7").Count());
        Assert.Contains(("Skill_NormalAttack1", "skill", 1), Plan(0));
        Assert.Contains(("Loot", "uibattle", loots), Plan(0));

        // A report without rounds plans its background for the whole battle only.
        Hold(Report(Side(7, 1, Hero(0, Mage)), Side(8, 1, Hero(0, Mage))), BattleReportType.PVP, -1);
        Assert.Equal([("BattleScene11", "battle_bg", 1)], Whole);
        Assert.Empty(Plan(0));
        Holder.battleBg = "";
        Holder.GenReportResources();
        Assert.Single(Lines("Battle bg is null!!!"));
        Assert.Equal([("BattleScene1", "battle_bg", 1)], Whole);
    }
}
