using Engine;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using StateMachines;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>
/// Generated battle templates for every fighter, skill and buff template name the tables give, registered with the
/// engine's templates under "hero/", "skill/" and "buff/": a fighter with its state machine (idle, walk, win and hold
/// states), a shadow and a body; a skill whose source graph plays for a fixed time, shows its hit and ends; a buff
/// stage whose graph plays for that time (a lasting one until it is told to finish). They let a report play before
/// the battle's own graphs and figures exist.
/// </summary>
public static class BattleTemplates
{
    public const float DefaultSkillSeconds = 0.2f;

    public static void Register(Templates templates, float skillSeconds = DefaultSkillSeconds)
    {
        foreach (var hero in HeroTemplateManager.Instance?.Items.GroupBy(h => h.Prefab).Select(g => g.First()) ?? [])
        {
            var row = (Orlin.ProjectMirel.ConfigGenerator.Template.HeroTemplate)hero;
            var body = (CharactersType)(row.Profession * 10 + row.Gender);
            Add(templates, "hero/", hero.Prefab, name => Fighter(name, body));
        }
        foreach (var prefab in SkillTemplateManager.Instance?.SkillsDic.Values.Select(s => s.Prefab).Distinct() ?? [])
            Add(templates, "skill/", prefab, name => Skill(name, skillSeconds));
        foreach (var buff in BuffTemplateManager.Instance?.Items ?? [])
        {
            foreach (var prefab in new[] { buff.AddPrefab, buff.EffectPrefab, buff.RemovePrefab })
                Add(templates, "buff/", prefab, name => Buff(name, skillSeconds, lasting: false));
            Add(templates, "buff/", buff.LastPrefab, name => Buff(name, skillSeconds, lasting: true));
        }
    }

    static void Add(Templates templates, string type, string? prefab, Func<string, SceneObject> build)
    {
        if (string.IsNullOrEmpty(prefab) || templates.Has(type + prefab)) return;
        templates.Register(type + prefab, () => build(prefab));
    }

    public static Graph FighterGraph() => new GraphBuilder("Fighter")
        .Start(BattleGlobalData.HEROSTATE_IDLE)
        .State(BattleGlobalData.HEROSTATE_IDLE, s => s.Do(new SkeletalAnimationName { animationName = "idle_a" }).Do(new SkeletalAnimationName { animationName = "idle_b" }))
        .State("WalkState")
        .State("WinState")
        .State("HoldState")
        .Global("ToIdleState", BattleGlobalData.HEROSTATE_IDLE)
        .Global("ToWinState", "WinState")
        .Global("ToSkillHoldState", "HoldState")
        .Global("ToWalkState", "WalkState")
        .Build();

    /// <summary>
    /// A fighter: its state machine, a shadow with a drawn child, and a body with a skeleton view. Where the streaming
    /// assets hold the generated sample character of the hero's profession and gender, the body is that figure.
    /// </summary>
    static SceneObject Fighter(string name, CharactersType body)
    {
        var fighter = new SceneObject(name);
        fighter.AddComponent<StateMachine>().Use(FighterGraph());
        var shadow = new SceneObject("shadow", fighter);
        new SceneObject("disc", shadow).AddComponent<MeshRenderer>().Materials = [new Material("shadow")];
        var figure = new SceneObject("body", fighter);
        var folder = Path.Combine(DataPaths.StreamingAssets, CharacterAssetGenerator.HeroFolder, CharacterAssetGenerator.HeroName(body));
        if (!Directory.Exists(folder) || CharacterSkeletonAssets.Get(folder) is not { } asset)
        {
            figure.AddComponent<Skeletons.SkeletonView>();
            return fighter;
        }
        var view = figure.AddComponent<AnimatedSkeletonView>();
        view.skeletonDataAsset = asset;
        view.loop = true;
        view.SetAnimation(false, true);
        return fighter;
    }

    const string Init = BattleGlobalData.FsmChildInitEvent;

    static ControllerMessage Message(SkillCtrllerChildMsgType msg, string? target = null) =>
        target is null ? new ControllerMessage { msg = (int)msg } : new ControllerMessage { msg = (int)msg, target = Var.Named(target), onlyWithTarget = true };

    /// <summary>
    /// A skill: its "Source" graph plays for the time, shows the hit on the main target and ends; its "Target" graph,
    /// copied per target, reports its fighter ready and ends.
    /// </summary>
    static SceneObject Skill(string name, float seconds)
    {
        var obj = new SceneObject(name);
        Child(obj, SkillCtrller.SourceChild, new GraphBuilder(name + ".Source")
            .Variable<SceneObject>("Main").Variable<SceneObject>("Target").Variable<bool>("LeftWin")
            .Start("Idle")
            .State("Idle", s => s.On(Init, "Play"))
            .State("Play", s => s.Do(new Delay { time = seconds }).OnFinished("Hit"))
            .State("Hit", s => s.Do(Message(SkillCtrllerChildMsgType.ShowHitResult, "Target")).Do(Message(SkillCtrllerChildMsgType.ChildFsmFinish)))
            .Build());
        Child(obj, SkillCtrller.TargetPrefix, new GraphBuilder(name + ".Target")
            .Variable<SceneObject>("Main").Variable<SceneObject>("Target")
            .Start("Idle")
            .State("Idle", s => s.On(Init, "Ready"))
            .State("Ready", s => s.Do(Message(SkillCtrllerChildMsgType.TargetReady)).Do(Message(SkillCtrllerChildMsgType.ChildFsmFinish)))
            .Build());
        return obj;
    }

    /// <summary>A buff stage: its "Attach" graph plays for the time (a lasting one until it is told to finish) and ends.</summary>
    static SceneObject Buff(string name, float seconds, bool lasting)
    {
        var obj = new SceneObject(name);
        var graph = new GraphBuilder(name + ".Attach").Variable<SceneObject>("AttachHero").Variable<SceneObject>("AffectHero").Start("Idle");
        graph = lasting
            ? graph.State("Idle", s => s.On(Init, "Running")).State("Running", s => s.On(BuffCtrller.FinishEvent, "Finishing"))
                .State("Finishing", s => s.Do(new Delay { time = seconds }).OnFinished("Done"))
            : graph.State("Idle", s => s.On(Init, "Running")).State("Running", s => s.Do(new Delay { time = seconds }).OnFinished("Done"));
        Child(obj, BuffCtrller.AttachChild, graph
            .State("Done", s => s.Do(new ControllerMessage { msg = (int)BuffCtrllerMsgType.ChildFsmFinish }))
            .Build());
        return obj;
    }

    static void Child(SceneObject parent, string name, Graph graph) => new SceneObject(name, parent).AddComponent<StateMachine>().Use(graph);
}
