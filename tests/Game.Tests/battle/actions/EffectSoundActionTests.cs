/*
 * Runs the battle actions that show effects and play sounds, and checks where effects are put,
 * when they go away and which sounds are started. The constructor registers the common hit effect
 * before each test, and tests that need other effects add their templates before Go. Actions hand
 * their effect back through the graph variable "Out", while Created records what was asked for by
 * type and name, which Sounds filters. Some actions depend on a controller on the graph's parent
 * object, so those tests pass that object to Graph.
 */
using System.Numerics;
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Actions;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using StateMachines;

namespace Game.Tests.Battle.Actions;

/// <summary>Effects placed and flipped beside fighters, glued to them and destroyed; the skill name banner; battle sounds and their repeats.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class EffectSoundActionTests : LookStage
{
    const string Hit = "fx_com_block";

    public EffectSoundActionTests() => EffectTemplate(Hit, "effect_com");

    /// <summary>
    /// A negative X scale on either child counts as flipped, so the check does not depend on which
    /// of the two was turned.
    /// </summary>
    static bool Flipped(SceneObject effect) => effect.FindChild("S")!.Transform.LocalScale.X < 0 || effect.FindChild("N")!.Transform.LocalScale.X < 0;

    /// <summary>
    /// The flip follows the main fighter's side alone. The offset is mirrored only with an attach
    /// fighter, here at x 300: a left main gives 300 + 40 = 340, a right one 300 - 40 = 260 and
    /// exports -40. Without one the offset is used as the position itself, and the main fighter's x
    /// of -200 plays no part.
    /// </summary>
    public static TheoryData<bool, bool, bool, float, float, bool, float> Placements => new()
    {
        // main left, with attach fighter, bind | expected x, y, flipped, exported x
        { true, false, false, 40, 10, true, 40 },
        { false, false, false, 40, 10, false, 40 },
        { true, true, false, 340, 10, true, 40 },
        { false, true, false, 260, 10, false, -40 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_effect_lies_beside_its_fighter_with_the_offset_mirrored_by_side_and_is_flipped_for_the_left(
        bool mainLeft, bool withAttach, bool bind, float x, float y, bool flipped, float exportedX)
    {
        var main = AddFighter(1, left: mainLeft, x: -200);
        var attach = AddFighter(2, left: false, x: 300);
        var graph = Graph(new PlayEffect
        {
            mainHero = Var.Named("Main"), attachHero = withAttach ? Var.Named("Target") : new Param<SceneObject>(), effectName = Hit,
            offset = new Vector3(40, 10, 0), export = Var.Named("Out"), exportOffset = Var.Named("OutOffset"), bind = bind,
        });
        Go(graph, main, attach);

        Assert.Equal(0, FramesUntilLeft(graph, Quarter));
        var effect = graph.Variables.Get<SceneObject>("Out")!;
        Assert.Same(Effects, effect.Parent);
        // The layer has to reach the effect's children too, not only its root.
        Assert.Equal(Effects.Layer, effect.FindChild("R")!.Layer);
        Assert.Equal(new Vector2(x, y), new Vector2(effect.Transform.Position.X, effect.Transform.Position.Y));
        Assert.Equal(flipped, Flipped(effect));
        Assert.Equal(new Vector3(exportedX, 10, 0), graph.Variables.Get<Vector3>("OutOffset"));
        Assert.Contains(("effect_com", Hit), Created);
    }

    /// <summary>
    /// The fighter's own X scale is negative, and a bound effect becomes its child and inherits
    /// that mirroring. The -1 expected on the children is therefore a local scale below a parent
    /// that is already mirrored.
    /// </summary>
    [Fact]
    public void A_bound_effect_follows_its_fighter_and_is_flipped_as_already_mirrored_when_the_fighter_faces_right()
    {
        var main = AddFighter(1, left: true, x: 100);
        main.Transform.LocalScale = new Vector3(-1.1f, 1.1f, 1);
        var graph = Graph(new PlayEffect { mainHero = Var.Named("Main"), attachHero = Var.Named("Main"), effectName = Hit, export = Var.Named("Out"), bind = true });
        Go(graph, main);
        var effect = graph.Variables.Get<SceneObject>("Out")!;
        Assert.Same(main.Object, effect.Parent);
        Assert.Equal(-1, effect.FindChild("R")!.Transform.LocalScale.X);
        Assert.Equal(-1, effect.FindChild("N")!.Transform.LocalScale.X);
    }

    /// <summary>
    /// Profession 2 with gender 2 must pick lightSwordFemale. The other names given are different
    /// effects, so a wrong choice shows up in the name of the result.
    /// </summary>
    [Fact]
    public void The_profession_effect_is_chosen_by_profession_and_gender_and_an_empty_name_shows_nothing()
    {
        EffectTemplate("fx_qj_m_natk_hit", "effect_qj");
        var hero = AddFighter(1, left: false, x: 50);
        hero.heroInfo!.Profession = 2;
        hero.heroInfo.Gender = 2;
        PlayEffectProfession Action(string lightFemale) => new()
        {
            effectHero = Var.Named("Main"), attachHero = Var.Named("Main"), offset = new Vector3(10, 0, 0), export = Var.Named("Out"),
            heavySwordMale = Hit, lightSwordMale = "fx_wrong", lightSwordFemale = lightFemale,
        };
        var shown = Graph(Action("fx_qj_m_natk_hit"));
        Go(shown, hero);
        Assert.Equal("fx_qj_m_natk_hit", shown.Variables.Get<SceneObject>("Out")!.Name);
        // The fighter stands on the right at x 50, so the offset of 10 is mirrored: 50 - 10 = 40.
        Assert.Equal(40, shown.Variables.Get<SceneObject>("Out")!.Transform.LocalPosition.X);

        var empty = Graph(Action(""));
        Go(empty, hero);
        Assert.Equal("Done", empty.ActiveStateName);
        Assert.Null(empty.Variables.Get<SceneObject>("Out"));
    }

    /// <summary>
    /// Immunity is read from the buff's property changes: an Hp change of 0 for fighter 1 shows the
    /// shield, a loss of 100 does not. The record's target id has to match the fighter, and the
    /// graph hangs under the object that carries the controller.
    /// </summary>
    [Theory]
    [InlineData(-100, false)]
    [InlineData(0, true)]
    public void The_immunity_shield_shows_only_on_an_immune_fighter_and_the_action_finishes_either_way(int hpChange, bool shown)
    {
        EffectTemplate(PlayImmuneEffect.EffectName, "effect_com");
        var hero = AddFighter(1);
        var buffObject = new SceneObject("Buff");
        var buff = buffObject.AddComponent<BuffCtrller>();
        buff.propertyChangeList = [new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = 1, Value = hpChange }];
        var graph = Graph(new PlayImmuneEffect { mainHero = Var.Named("Main") }, buffObject, "AffectHero1");
        Go(graph, hero);
        Assert.Equal("Done", graph.ActiveStateName);
        Assert.Equal(shown, Effects.Children.Any(c => c.Name == PlayImmuneEffect.EffectName));
        Assert.Equal(shown, Created.Contains(("effect_com", PlayImmuneEffect.EffectName)));
    }

    /// <summary>
    /// The effects lie under Effects and not under the skill, so destroying the skill's object
    /// would not take them along by itself. They have to outlive their own finished graphs for
    /// eight ticks and go only when the skill ends.
    /// </summary>
    [Fact]
    public void The_effects_a_skill_shows_stay_while_it_plays_and_end_with_it()
    {
        EffectTemplate("fx_qj_m_natk_hit", "effect_qj");
        var hero = AddFighter(1);
        hero.heroInfo!.Profession = 2;
        var skill = new SceneObject("Skill").AddComponent<SkillCtrller>();
        var plain = Graph(new PlayEffect { mainHero = Var.Named("Main"), effectName = Hit, export = Var.Named("Out") }, skill.Object);
        var profession = Graph(new PlayEffectProfession { effectHero = Var.Named("Main"), attachHero = Var.Named("Main"), lightSwordMale = "fx_qj_m_natk_hit", export = Var.Named("Out") }, skill.Object, "Target1");
        Go(plain, hero);
        Go(profession, hero);
        // The references are taken while the skill still plays, so that they can be checked after
        // the graphs are gone.
        SceneObject[] shown = [plain.Variables.Get<SceneObject>("Out")!, profession.Variables.Get<SceneObject>("Out")!];
        Tick(8);
        Assert.All(shown, e => Assert.False(e.IsDestroyed));

        skill.HandleChildMsg(SkillCtrllerChildMsgType.ChildFsmFinish, plain.Object);
        Tick();

        Assert.True(skill.Object.IsDestroyed);
        Assert.All(shown, e => Assert.True(e.IsDestroyed));
        Assert.Empty(Effects.Children);
    }

    /// <summary>
    /// A totalTime of 0 means no limit, not an immediate end. The fighter is moved between two
    /// ticks to show that the position is taken anew in a later frame and not just once on
    /// entering.
    /// </summary>
    [Fact]
    public void An_object_glued_to_a_fighter_follows_it_until_its_time_is_over_and_for_ever_with_no_time()
    {
        var hero = AddFighter(1, x: 100);
        var timed = new SceneObject("Timed");
        var forever = new SceneObject("Forever");
        var a = Graph(new MirelAttachToHero { attachHero = Var.Named("Main"), attachObject = Var.Named("Target"), offset = new Vector3(0, 50, 0), totalTime = 0.5f });
        var b = Graph(new MirelAttachToHero { attachHero = Var.Named("Main"), attachObject = Var.Named("Target"), totalTime = 0f });
        a.Variables.Set("Target", timed);
        b.Variables.Set("Target", forever);
        Go(a, hero);
        Go(b, hero);
        Tick();
        hero.Transform.Position = new Vector3(180, 0, 0);
        Tick();
        Assert.Equal(new Vector3(180, 50, 0), timed.Transform.Position);
        // Two ticks are already spent, so the end comes in the third frame, the first one past 0.5
        // s. The glued object is destroyed with it.
        Assert.Equal(3, FramesUntilLeft(a, Quarter) + 2);
        Assert.True(timed.IsDestroyed);
        Tick(40);
        Assert.Equal("Run", b.ActiveStateName);
        Assert.Equal(new Vector3(180, 0, 0), forever.Transform.Position);
    }

    /// <summary>
    /// The delay of 0.001 is short enough to act on entering, so "Done" is expected without a tick.
    /// The controller sits on the graph's parent and names fighter 1 as its source.
    /// </summary>
    [Fact]
    public void The_skill_name_banner_goes_to_the_skill_controller()
    {
        EffectTemplate("fx_show_common", "effect_common");
        var skillObject = new SceneObject("Skill");
        var skill = skillObject.AddComponent<SkillCtrller>();
        skill.SourceFighterId = 1;
        AddFighter(1);
        var graph = Graph(new SetSkillName { effectName = "fx_show_common", delay = 0.001f }, skillObject);
        Go(graph);
        Assert.Equal("Done", graph.ActiveStateName);
        Assert.Contains(("effect_common", "fx_show_common"), Created);
    }

    /// <summary>
    /// Neither graph gets what its action needs, yet both must reach "Done", or a skill would wait
    /// for them for ever. The name 'UnderSource' in the message is "Under" plus the default name of
    /// the graph's object.
    /// </summary>
    [Fact]
    public void An_action_without_its_fighter_or_controller_logs_and_finishes()
    {
        var noMain = Graph(new PlayEffect { mainHero = Var.Named("Main"), effectName = Hit });
        var noSkill = Graph(new SetSkillName { effectName = Hit });
        Go(noMain);
        Go(noSkill);
        Assert.Equal("Done", noMain.ActiveStateName);
        Assert.Equal("Done", noSkill.ActiveStateName);
        Assert.Contains(GraphErrors, l => l.Contains("PlayEffect in graph 'UnderSource'") && l.Contains("the main fighter is missing"));
        Assert.Contains(GraphErrors, l => l.Contains("SetSkillName") && l.Contains("the skill controller is missing"));
    }

    List<string> Sounds => Created.Where(c => c.Type == BattleGlobalData.SoundType).Select(c => c.Name).ToList();

    /// <summary>
    /// With frames of 1/64 s a gap of 0.2 s is 12.8 frames, so the sounds after the first fall in
    /// frames 13 and 26 (0.4 s is 25.6 frames). A num of 0 still plays once, and a gap of 0 spreads
    /// two sounds over two frames.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f, new[] { 1, 13, 26 })]
    [InlineData(0, 0.2f, new[] { 1 })]
    [InlineData(2, 0f, new[] { 1, 2 })]
    public void Repeated_sounds_play_at_most_once_a_frame_a_gap_apart_and_at_least_once(int num, float gap, int[] frames)
    {
        var graph = Graph(new PlaySounds { sound = "skill_buff", num = num, gap = gap });
        Go(graph);
        var played = new List<int>();
        for (var frame = 1; frame <= 40 && graph.ActiveStateName == "Run"; frame++)
        {
            // Sounds is built anew from Created on each read, so the count before the tick can be
            // compared with the one after it.
            var before = Sounds.Count;
            Tick(1, 1f / 64);
            if (Sounds.Count > before) played.Add(frame);
        }
        Assert.Equal(frames, played);
        Assert.Equal("Done", graph.ActiveStateName);
    }

    /// <summary>
    /// Profession 7 matches no case, so the action must log it and finish without falling back to
    /// the one sound that is set.
    /// </summary>
    [Fact]
    public void A_profession_sound_outside_the_four_professions_is_logged_and_plays_nothing()
    {
        var hero = AddFighter(1);
        hero.heroInfo!.Profession = 7;
        var graph = Graph(new PlaySoundProfession { hero = Var.Named("Main"), heavySwordMale = "a" });
        Go(graph, hero);
        Assert.Equal("Done", graph.ActiveStateName);
        Assert.Empty(Sounds);
        Assert.Contains(GraphErrors, l => l.Contains("Unknown profession!"));
    }
}
