/*
 * Checks the battle test editor scene by driving it headless, without input devices, and reading
 * the objects, static state and log lines it leaves behind. The first class works on one stage per
 * test: a fight is started, then Play starts a skill and hands back the controller found in
 * Editor_GlobalData, whose record lists are compared with fixed numbers. The switches in
 * Editor_GlobalData are static, so a test sets them before it starts the skill, and the stage
 * resets them when disposed. The second class runs two stages one after the other and carries the
 * preferences file across, which is how a restart is imitated.
 */
using Engine;
using Game.Tests.Config;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.DevTools.Editor;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Protocol;
using Widgets;

namespace Game.Tests.DevTools.Scenes;

/// <summary>
/// xUnit builds a new instance of the class for every test case, so each case gets its own stage
/// and log, and Dispose must run before the next stage starts because the stage sets process-wide
/// state.
/// </summary>
public sealed class BattleTestEditorTests : IDisposable
{
    readonly DevSceneStage _stage = new();

    /// <summary>
    /// StartSkill returns nothing to the caller here; the result is picked up from the static
    /// currentSkillCtrller, so it must be read before another skill replaces it. The callers start
    /// a fight first. With left true the normal attack comes from fighter 2, with left false from
    /// fighter 11.
    /// </summary>
    SkillCtrller Play(string template, bool left = true)
    {
        _stage.Battle.StartSkill(template, left);
        return Editor_GlobalData.currentSkillCtrller!;
    }

    void Fight() => _stage.Fight();

    [Fact]
    public void A_fight_puts_the_seven_test_heroes_on_the_field_and_the_chosen_background_behind_them()
    {
        Assert.True(_stage.Battle.UIHeroSelectPanel!.ActiveSelf);
        Fight();
        Assert.False(_stage.Battle.UIHeroSelectPanel.ActiveSelf);
        Assert.True(_stage.Battle.UIFightPanel!.ActiveSelf);
        // The dictionary holds the five fighters in the lines. The support hero 5 is not among its
        // keys, yet FindBattleHeroObjectByFighterId still finds its object below.
        Assert.Equal([1, 2, 9, 10, 11], _stage.Manager.GetBattleHeroDic().Keys.Order());
        Assert.Equal("Left3_Hero_150125", _stage.Manager.FindBattleHeroObjectByFighterId(2)!.Name);
        Assert.Equal("Right1_Hero_311131", _stage.Manager.FindBattleHeroObjectByFighterId(9)!.Name);
        Assert.Equal("LeftSupport3_Hero_150125", _stage.Manager.FindBattleHeroObjectByFighterId(5)!.Name);
        Assert.Equal("BattleScene1", _stage.Battle.BgNode!.Children[0].Name);
        _stage.Host.StepFrames(120);
        // The fight runs for 120 frames first, so errors raised during play count too. Just error
        // lines of the editor's own category fail the test.
        Assert.DoesNotContain(_stage.Errors, l => l.Contains("[" + Editor_GlobalData.Category + "]", StringComparison.Ordinal));
        _stage.Battle.BackToHomepage();
        Assert.Empty(_stage.Manager.GetBattleHeroDic());
        Assert.True(_stage.Battle.UIHeroSelectPanel.ActiveSelf);
    }

    [Fact]
    public void The_fight_controls_but_reset_hide_while_the_camera_has_the_hud_widgets_out()
    {
        Fight();
        // ToList keeps the same set of controls for both checks, so the second one also covers
        // those that were hidden in between.
        var controls = _stage.Battle.UIFightPanel!.Children.ToList();
        BattleCameraCtrller.Find()!.SetWidgetsOut(true);
        Assert.Equal(["Reset"], controls.Where(c => c.ActiveSelf).Select(c => c.Name));
        BattleCameraCtrller.Find()!.SetWidgetsOut(false);
        Assert.All(controls, c => Assert.True(c.ActiveSelf, c.Name));
    }

    [Fact]
    public void A_hit_carries_the_switches_crit_doubling_and_block_halving_the_damage()
    {
        Fight();
        (Editor_GlobalData.isCrit, Editor_GlobalData.isBlock) = (true, true);
        // Both switches are on: the base damage of 52300 is doubled by the crit to 104600, then
        // the block splits it into 52300 taken and 52300 blocked.
        var hit = Assert.Single(Play("Skill_NormalAttack1").harmList!);
        Assert.Equal((2, _stage.Manager.GetNearestEnemyFighterId(2)), (hit.SourceFighterId, hit.TargetFighterId));
        Assert.Equal((52300, 52300, true), (hit.HarmValue, hit.BlockHarmValue, hit.IsHit));
        Assert.Equal(HarmInfoProto.AgainstType.Anti, hit.Against);
        (Editor_GlobalData.isCrit, Editor_GlobalData.isBlock, Editor_GlobalData.isDodge, Editor_GlobalData.isZhuiji) = (false, false, true, true);
        var skill = Play("Skill_NormalAttack1", left: false);
        hit = Assert.Single(skill.harmList!);
        // A dodged hit keeps its computed damage of 52300 in the record and is marked by IsHit
        // being false, so code reading HarmValue has to look at IsHit as well. Without a block the
        // blocked share is 0.
        Assert.Equal((11, false, 52300, 0), (hit.SourceFighterId, hit.IsHit, hit.HarmValue, hit.BlockHarmValue));
        Assert.Equal(2, skill.batterCount);
        // The controller's object is named after the template and the id of the fighter that casts
        // it, here 11.
        Assert.Contains(Editor_GlobalData.currentSkillCtrller!.Object.Name, new[] { "Skill_NormalAttack1_11" });
    }

    [Fact]
    public void Each_kind_of_skill_gets_the_records_of_its_shape()
    {
        Fight();
        Play("Skill_510601");
        // This skill is cast by support hero 5 and not by the main hero 2, although it is started
        // for the same left side.
        Assert.Equal(5, Editor_GlobalData.currentSourceId);

        var leader = Play("Skill_510101");
        // The buff id is the skill's number with a 0 appended: 510101 gives 5101010. The order
        // matters to the comparison, main hero 2 before hero 1. The unique ids are checked by
        // range because their exact values are not fixed by the test.
        Assert.Equal([(2, 5101010), (1, 5101010)], leader.addBuffList!.Select(b => (b.TargetFighterId, b.BuffId)));
        Assert.All(leader.addBuffList!, b => Assert.InRange(b.BuffUniqueId, 500000, 999999));

        var passive = Play("Skill_510501");
        var buff = Assert.Single(passive.addBuffList!);
        Assert.Equal((2, 2, 5105010), (buff.SourceFighterId, buff.TargetFighterId, buff.BuffId));

        var battle = Play("Skill_510201");
        // A skill without records leaves the harm and buff lists null, while TargetFighters is an
        // empty list, so readers need a null check for the first two.
        Assert.Equal((0, null, null), (battle.TargetFighters.Count, battle.harmList, battle.addBuffList));

        var duel = Play("Skill_Duel");
        // Five is the number of fighters in the lines, and the duel writes ten changes. The two
        // picked out below show the outcome: the left main hero loses 500, the right one 9999999,
        // and the left wins.
        Assert.Equal(2 * 5, duel.propertyChangeList!.Count);
        Assert.Contains(duel.propertyChangeList!, c => c is { TargetFighterId: 2, Type: 1, Value: -500 });
        Assert.Contains(duel.propertyChangeList!, c => c is { TargetFighterId: 11, Type: 1, Value: -9999999 });
        Assert.True(duel.leftWin);

        var heal = Play("Skill_RemainAddHp");
        Assert.Equal([(2, 200), (1, 200)], heal.propertyChangeList!.Select(c => (c.TargetFighterId, c.Value)));

        Play("Skill_ToNewLine");
        var moved = _stage.Manager.FindBattleHeroInfoByFighterId(1)!;
        Assert.Equal((2, BattleSmallLineType.Bottom), (moved.Line, moved.SmallLine));
        Assert.Equal(1, Editor_GlobalData.currentSkillCtrller!.SourceFighterId);
        Assert.Contains(_stage.Lines("start skill: Skill_ToNewLine id:6"), _ => true);
    }

    [Fact]
    public void Stop_idles_the_main_hero_and_without_heroes_says_it_finds_none()
    {
        _stage.Battle.StartSkill(Editor_SkillList.Stop, true);
        Assert.Single(_stage.Lines("cannot find char 2"));
        Fight();
        _stage.Battle.StartSkill(Editor_SkillList.Stop, true);
        // The log keeps growing through the test, so still finding a single line proves that the
        // second stop, made with heroes on the field, did not add another.
        Assert.Single(_stage.Lines("cannot find char 2"));
    }

    [Fact]
    public void The_skill_list_filters_by_type_and_quality()
    {
        var templates = Editor_SkillList.Templates(_stage.Host.Templates).ToList();
        // Index 0 is the move type and the second argument is the choice for all qualities. The
        // stop entry comes last in this list.
        var moves = Editor_SkillList.FilterSkills(0, "全部品质", templates);
        Assert.Equal(Editor_SkillList.Stop, moves[^1]);
        Assert.Contains("Skill_NormalAttack1", moves);
        Assert.DoesNotContain(moves, m => m.StartsWith("Skill_5", StringComparison.Ordinal));
        // Entries of this type carry the skill's name in brackets after the template, so a chosen
        // entry must go through TemplateOf before it can serve as a template name.
        var passives = Editor_SkillList.FilterSkills(4, "1", templates);
        Assert.Equal(21, passives.Count);
        Assert.Contains("Skill_510101[雷霆斩]", passives);
        // A quality or type without matches gives an empty list and does not throw, even for a
        // quality text that is not among the choices.
        Assert.Empty(Editor_SkillList.FilterSkills(4, "2", templates));
        Assert.Empty(Editor_SkillList.FilterSkills(4, "no such quality", templates));
        Assert.Empty(Editor_SkillList.FilterSkills(1, "全部品质", templates));
        Assert.Equal("Skill_510101", Editor_SkillList.TemplateOf("Skill_510101[雷霆斩]"));
        // Rotate changes the list it is given, so it works on a copy and passives stays as the
        // reference. Down moves the first entry to the end, and up brings it back.
        List<string> rotating = [.. passives];
        Editor_SkillList.Rotate(rotating, down: true);
        Assert.Equal(passives[0], rotating[^1]);
        Editor_SkillList.Rotate(rotating, down: false);
        Assert.Equal(passives, rotating);
    }

    [Theory]
    [InlineData("140101", "Left3_Hero_1", "Right3_Hero_1")]
    [InlineData("", "Left3_Hero_150125", "Right3_Hero_150125")]
    public void The_hero_id_input_puts_that_hero_on_both_sides(string typed, string left, string right)
    {
        // The editor's StartFight reads this input, unlike the stage's Fight, which passes its
        // templates directly. An empty input falls back to hero 150125 on both sides.
        _stage.Editor.heroIdInput!.Value = typed;
        _stage.Editor.StartFight();
        Assert.Equal(left, _stage.Manager.FindBattleHeroObjectByFighterId(2)!.Name);
        Assert.Equal(right, _stage.Manager.FindBattleHeroObjectByFighterId(11)!.Name);
    }

    [Theory]
    [InlineData("abc", "the hero id 'abc' is not a number")]
    [InlineData("999", "no hero row 999")]
    public void A_hero_id_that_names_no_hero_starts_nothing(string typed, string error)
    {
        _stage.Editor.heroIdInput!.Value = typed;
        _stage.Editor.StartFight();
        // The two cases fail at different steps: 'abc' does not parse, while 999 parses but has no
        // row. Either way one error is logged and the selection panel stays up.
        Assert.Single(_stage.Errors, l => l.Contains(error, StringComparison.Ordinal));
        Assert.Empty(_stage.Manager.GetBattleHeroDic());
        Assert.True(_stage.Battle.UIHeroSelectPanel!.ActiveSelf);
    }

    public void Dispose() => _stage.Dispose();
}

public sealed class BattleTestEditorPreferenceTests : IDisposable
{
    readonly ScratchFolder _folder = new();

    [Fact]
    public void The_drop_down_choices_survive_a_restart()
    {
        // The copy lives in this class's own folder because disposing the first stage also
        // disposes the folder that holds its preferences.
        var saved = Path.Combine(_folder.Root, "prefs.json");
        // The block ends the first stage before the second begins; both use the same static paths
        // and managers, which Dispose resets.
        using (var first = new DevSceneStage())
        {
            first.Fight();
            first.Editor.rightSelect!.list!.Value = "Hero_311131";
            var panel = first.FightPanel;
            panel.typeList!.Value = Editor_SkillList.Types[4];
            panel.qualityList!.Value = "1";
            panel.skillList!.Value = "Skill_510101[雷霆斩]";
            Assert.Single(first.Lines("RightHeroSelect select Hero_311131"));
            // Save has to succeed before the copy, since the choices must be in the file and not
            // just in memory.
            Assert.True(PlayerPrefs.Save());
            File.Copy(first.PreferencesFile, saved);
        }
        using var second = new DevSceneStage(preferences: saved);
        // The fight gives the panel its first frame, after which the restored choices can be read.
        // The left hero was never changed, so it still shows Hero_150125, and the 21 items show
        // that the restored type and quality filter the list again.
        second.Fight();
        Assert.Equal("Hero_311131", second.Editor.rightSelect!.Template);
        Assert.Equal("Hero_150125", second.Editor.leftSelect!.Template);
        var restored = second.FightPanel;
        Assert.Equal((Editor_SkillList.Types[4], "1", "Skill_510101[雷霆斩]"), (restored.typeList!.Value, restored.qualityList!.Value, restored.skillList!.Value));
        Assert.Equal(21, restored.skillList.Items.Count);
    }

    public void Dispose() => _folder.Dispose();
}
