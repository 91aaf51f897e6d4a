using System.Numerics;
using Engine;
using Game.Tests.Battle.Actions;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Graphs;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Protocol;
using StateMachines;

namespace Game.Tests.Battle.Graphs;

/// <summary>
/// The battle's shipped graphs: each reads and validates against the runtime with a transition for every event it
/// defines, every template of the tables gets its graphs, the hero graph's states play animations the figures have,
/// and every skill and buff graph plays to its end telling its controller it finished exactly once.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleGraphTests : ActionStage
{
    static readonly int[] BuiltInSkills = [1, 2, 3, 5, 6, 7, 8, 9, 20, 21, 22, 23, 24, 30, 31, 99];

    IEnumerable<string> GraphErrors => Log.Lines.Where(l => l.StartsWith("[ERROR] [Battle]", StringComparison.Ordinal) || l.StartsWith("[ERROR] [StateMachine]", StringComparison.Ordinal));

    public static TheoryData<string> Files => new(BattleGraphs.Names);

    [Theory]
    [MemberData(nameof(Files))]
    public void A_shipped_graph_reads_validates_and_has_a_transition_for_every_event(string name)
    {
        var load = GraphFile.Parse(BattleGraphs.Text(name)!, name);
        Assert.True(load.Succeeded, string.Join("\n", load.Errors));
        var graph = load.Graph!;
        var handled = graph.GlobalTransitions.Select(t => t.Event).Concat(graph.States.SelectMany(s => s.Transitions.Select(t => t.Event))).ToHashSet();
        Assert.All(graph.Events, e => Assert.Contains(e, handled));
    }

    [Fact]
    public void Every_skill_and_buff_template_of_the_tables_has_its_graphs_and_built_in_skills_their_own()
    {
        foreach (var id in BuiltInSkills)
        {
            var prefab = ConfigTools.GetSkillPrefab(id);
            Assert.True(BattleGraphs.Has(prefab + ".Source"), $"skill {id} ({prefab}) has no graph of its own");
        }
        foreach (var prefab in SkillTemplateManager.Instance!.SkillsDic.Values.Select(s => s.Prefab).OfType<string>())
            Assert.NotNull(BattleGraphs.Skill(prefab).Source);
        foreach (var buff in BuffTemplateManager.Instance!.Items)
            foreach (var prefab in new[] { buff.AddPrefab, buff.EffectPrefab, buff.RemovePrefab, buff.LastPrefab }.Where(p => !string.IsNullOrEmpty(p)))
                Assert.NotNull(BattleGraphs.Buff(prefab!).Attach);
    }

    public BattleGraphTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", CharacterSkeletonAssets.HeroFolder);
        Directory.CreateSymbolicLink(Path.Combine(DataPaths.StreamingAssets, CharacterSkeletonAssets.HeroFolder), shipped);
        // The figures' shared skeleton data, read as the battle reads it when it starts, whatever an earlier test left.
        foreach (var type in Enum.GetValues<CharactersType>())
            if (File.Exists(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", type + ".assetbundle")))
                File.CreateSymbolicLink(Path.Combine(DataPaths.StreamingAssets, type + ".assetbundle"), Path.Combine(AppContext.BaseDirectory, "StreamingAssets", type + ".assetbundle"));
        CharactersSkeletonDataList.Reset();
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.PollLoad();
    }

    /// <summary>A registered fighter whose body is the shipped sample figure of a heavy-sword man, started as the battle starts it, running the hero graph.</summary>
    BattleHeroCtrller Figure(int id, bool left)
    {
        var hero = AddFighter(id, left: left, x: left ? -150 : 150);
        var view = new SceneObject("body", hero.Object).AddComponent<AnimatedSkeletonView>();
        view.skeletonDataAsset = CharacterSkeletonAssets.Get(Path.Combine(DataPaths.StreamingAssets, CharacterSkeletonAssets.HeroFolder, CharacterSkeletonAssets.HeroName(CharactersType.HeavySwordMale)));
        Assert.NotNull(view.skeletonDataAsset);
        view.SetAnimation(true, true);
        hero.InitChildren();
        var graph = hero.Object.AddComponent<StateMachine>();
        Assert.True(graph.Use(BattleGraphs.Hero()));
        hero.heroFsm = graph;
        return hero;
    }

    public static TheoryData<string> HeroStates => new(BattleGraphs.Hero()!.States.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(HeroStates))]
    public void Every_hero_state_plays_an_animation_the_figures_have(string state)
    {
        var hero = Figure(1, left: true);
        hero.heroFsm!.Send("To" + state);
        Step(0.25f, 8);
        Assert.True(!GraphErrors.Any(), string.Join("\n", GraphErrors.Distinct().Take(10)));
        Assert.DoesNotContain(Log.Lines, l => l.Contains("no animation", StringComparison.Ordinal));
    }

    /// <summary>Every skill id played by its template's graphs on real fighters until every graph of it rests.</summary>
    public static TheoryData<int> Skills => new([.. BuiltInSkills, 510201]);

    /// <summary>The HUD, the battle camera and the battle's templates, made before the fighters as the battle makes them.</summary>
    void Field()
    {
        Manager.uiCtrller = UIBattle.Create(new SceneObject("Hud"));
        var camera = new SceneObject(BattleCameraCtrller.CameraObjectName);
        camera.AddComponent<Camera>().OrthographicSize = BattleGlobalData.FullCameraSize;
        camera.AddComponent<BattleCameraCtrller>().bgEffectCtrller = new SceneObject("BattleBgEffect").AddComponent<BattleBgEffectCtrller>();
        BattleTemplates.Register(Host.Templates);
    }

    /// <summary>A skill of the tables cast by fighter 1 on the given fighters, with a hit on each.</summary>
    (SkillCtrller Skill, List<StateMachine> Graphs) Cast(int skillId, BattleHeroCtrller[] targets)
    {
        var withTargets = skillId is 1 or 2 or 3 or 7 or 9 or 99 or 510201;
        var skillObject = Host.Templates.Instantiate("skill/" + ConfigTools.GetSkillPrefab(skillId))!;
        var skill = skillObject.AddComponent<SkillCtrller>();
        skill.SetHarmList([.. targets.Select(t => new HarmInfoProto { SourceFighterId = 1, TargetFighterId = t.FighterId, IsHit = true, HarmValue = 10 })]);
        skill.propertyChangeList = [.. targets.Select(t => new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = t.FighterId, Value = 5 })];
        // Counting from 100, the count comes back to 100 only when every graph has finished once, and no graph more than once.
        skill.ChildrenFsmFinishCount = 100;
        skill.InitSkill(skillId, 1, withTargets ? [.. targets.Select(t => t.FighterId)] : null);
        // The "Target" template stays beside its copies "Target1"... and plays nothing.
        var graphs = skillObject.Children.Where(c => c.Name != SkillCtrller.TargetPrefix).Select(c => c.GetComponent<StateMachine>()!).ToList();
        Assert.Equal(withTargets ? 4 : 1, graphs.Count);
        return (skill, graphs);
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_s_graphs_play_to_their_end_and_each_tells_the_controller_it_finished_exactly_once(int skillId)
    {
        Field();
        Figure(1, left: true);
        var (skill, graphs) = Cast(skillId, [Figure(10, left: false), Figure(11, left: false), Figure(12, left: false)]);

        for (var frame = 0; frame < 400 && skill.ChildrenFsmFinishCount > 100; frame++) Step(1f / 30);
        Step(1f / 30, 60);

        Assert.Equal(100, skill.ChildrenFsmFinishCount);
        Assert.All(graphs, g => Assert.True(g.ActiveState!.Actions.All(a => a.IsFinished), $"{g.GraphName} rests in {g.ActiveStateName}"));
        Assert.True(!GraphErrors.Any(), string.Join("\n", GraphErrors.Distinct().Take(10)));
    }

    /// <summary>A fighter standing on its own place in the formation.</summary>
    BattleHeroCtrller AtHome(int id, bool left, int line)
    {
        var hero = Figure(id, left);
        (hero.heroInfo!.Line, hero.heroInfo.Column) = (line, 0);
        hero.Transform.Position = BattleGlobalData.GetPostion(hero.heroInfo);
        return hero;
    }

    static float Gap(BattleHeroCtrller a, BattleHeroCtrller b) => Vector2.Distance(new(a.Transform.Position.X, a.Transform.Position.Y), new(b.Transform.Position.X, b.Transform.Position.Y));

    /// <summary>
    /// The close skills bring their caster (running, or leaping for the sky attack) up to its main target, strike
    /// there and take it back to its place; the heavy and the sky attack throw the target back, and it comes home too.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(99, true)]
    public void A_close_skill_takes_its_caster_to_the_target_and_back_home_and_a_heavy_hit_throws_the_target_back(int skillId, bool throws)
    {
        Field();
        var caster = AtHome(1, left: true, line: 1);
        var target = AtHome(10, left: false, line: 1);
        var others = new[] { AtHome(11, left: false, line: 0), AtHome(12, left: false, line: 2) };
        var (casterHome, targetHome) = (caster.Transform.Position, target.Transform.Position);
        var startGap = Gap(caster, target);
        var (skill, _) = Cast(skillId, [target, .. others]);

        float nearest = startGap, farthestThrow = 0, highest = 0;
        var casterStates = new HashSet<string>();
        for (var frame = 0; frame < 600 && skill.ChildrenFsmFinishCount > 100; frame++)
        {
            Step(1f / 30);
            nearest = MathF.Min(nearest, Gap(caster, target));
            farthestThrow = MathF.Max(farthestThrow, target.Transform.Position.X - targetHome.X);
            highest = MathF.Max(highest, caster.Transform.Position.Y - casterHome.Y);
            casterStates.Add(caster.heroFsm!.ActiveStateName!);
        }

        Assert.Equal(100, skill.ChildrenFsmFinishCount);
        Assert.InRange(nearest, 100, 140);
        Assert.Contains(skillId == 99 ? "JumpState" : "RunState", casterStates);
        if (skillId == 99) Assert.True(highest > 100, "the sky attack leaps only " + highest);
        // Pushed away from its opponents, to the right.
        if (throws) Assert.True(farthestThrow > 100, "the target is thrown only " + farthestThrow);
        else Assert.Equal(0, farthestThrow, 0.01f);
        Assert.True(Vector3.Distance(casterHome, caster.Transform.Position) < 2.5f, $"the caster rests at {caster.Transform.Position}, its place is {casterHome}");
        Assert.True(Vector3.Distance(targetHome, target.Transform.Position) < 2.5f, $"the target rests at {target.Transform.Position}, its place is {targetHome}");
        Assert.Equal("IdleState", caster.heroFsm!.ActiveStateName);
        Assert.Equal(0, target.height);
        Assert.True(!GraphErrors.Any(), string.Join("\n", GraphErrors.Distinct().Take(10)));
    }

    /// <summary>An entering enemy walks, rushes or leaps in from beyond its place on its own side, or falls onto it from above.</summary>
    [Theory]
    [InlineData(21, 200, 0)]
    [InlineData(22, 300, 0)]
    [InlineData(23, 200, 100)]
    [InlineData(24, 0, 300)]
    public void An_entering_fighter_comes_in_to_its_place(int skillId, float fromOutside, float fromAbove)
    {
        Field();
        var hero = AtHome(1, left: false, line: 1);
        var home = hero.Transform.Position;
        hero.Transform.Position = home with { X = home.X - 60 };
        var (skill, _) = Cast(skillId, []);

        float outside = 0, above = 0;
        for (var frame = 0; frame < 300 && skill.ChildrenFsmFinishCount > 100; frame++)
        {
            Step(1f / 30);
            outside = MathF.Max(outside, hero.Transform.Position.X - home.X);
            above = MathF.Max(above, hero.Transform.Position.Y - home.Y);
        }

        Assert.Equal(100, skill.ChildrenFsmFinishCount);
        Assert.True(outside >= fromOutside && above >= fromAbove, $"came from {outside} outside and {above} above");
        Assert.True(Vector3.Distance(home, hero.Transform.Position) < 2.5f, $"rests at {hero.Transform.Position}, its place is {home}");
        Assert.True(!GraphErrors.Any(), string.Join("\n", GraphErrors.Distinct().Take(10)));
    }

    [Fact]
    public void Every_buff_stage_s_graph_plays_to_its_end_a_lasting_one_once_it_is_told_and_each_finishes_exactly_once()
    {
        BattleTemplates.Register(Host.Templates);
        var fighter = Figure(1, left: true);
        foreach (var buff in BuffTemplateManager.Instance!.Items)
            foreach (var (prefab, stage) in new[] { (buff.AddPrefab, BuffStage.Add), (buff.EffectPrefab, BuffStage.Effect), (buff.RemovePrefab, BuffStage.Remove), (buff.LastPrefab, BuffStage.Last) })
            {
                if (string.IsNullOrEmpty(prefab)) continue;
                var buffObject = Host.Templates.Instantiate("buff/" + prefab)!;
                var controller = buffObject.AddComponent<BuffCtrller>();
                controller.SetProperty(new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = 1, Value = -5 });
                controller.InitBuff(new BattleBuffInfo { BuffId = buff.BuffId, AttachFighterId = 1 }, stage);
                controller.ChildrenFsmFinishCount += 100;
                Step(1f / 30, 60);
                if (stage == BuffStage.Last)
                {
                    Assert.Equal(101, controller.ChildrenFsmFinishCount);
                    controller.FinishLastBuff();
                    Step(1f / 30, 30);
                }
                Assert.True(controller.ChildrenFsmFinishCount == 100, $"{prefab} ({stage}) left {controller.ChildrenFsmFinishCount - 100} graphs unfinished");
                EngineObject.DestroyImmediate(buffObject);
            }
        Assert.True(!GraphErrors.Any(), string.Join("\n", GraphErrors.Distinct().Take(10)));
    }
}
