using Orlin.ProjectMirel.Battle.Graphs;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.DevTools.Art;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Scene;

/// <summary>
/// The battle's templates for every fighter, skill and buff template name the tables give, registered with the
/// engine's templates under "hero/", "skill/" and "buff/": a fighter running the hero graph, with a shadow and a
/// body; a skill with its "Source" graph and, when it has targets, its "Target" graph; a buff stage with its
/// "Attach" graph and, where the stage affects other fighters, its "AffectHero" graph. The graphs are the battle's
/// shipped graph files (<see cref="BattleGraphs"/>).
/// </summary>
public static class BattleTemplates
{
    public static void Register(Templates templates)
    {
        foreach (var hero in HeroTemplateManager.Instance?.Items.GroupBy(h => h.Prefab).Select(g => g.First()) ?? [])
        {
            var row = (Orlin.ProjectMirel.ConfigGenerator.Template.HeroTemplate)hero;
            var body = (CharactersType)(row.Profession * 10 + row.Gender);
            Add(templates, "hero/", hero.Prefab, name => Fighter(name, body));
        }
        foreach (var prefab in SkillTemplateManager.Instance?.SkillsDic.Values.Select(s => s.Prefab).Distinct() ?? [])
            Add(templates, "skill/", prefab, Skill);
        foreach (var buff in BuffTemplateManager.Instance?.Items ?? [])
            foreach (var prefab in new[] { buff.AddPrefab, buff.EffectPrefab, buff.RemovePrefab, buff.LastPrefab })
                Add(templates, "buff/", prefab, Buff);
    }

    /// <summary>A fighter template of the body under "hero/" and the name, for templates no hero row names.</summary>
    public static void RegisterFighter(Templates templates, string name, CharactersType body) => Add(templates, "hero/", name, n => Fighter(n, body));

    static void Add(Templates templates, string type, string? prefab, Func<string, SceneObject> build)
    {
        if (string.IsNullOrEmpty(prefab) || templates.Has(type + prefab)) return;
        templates.Register(type + prefab, () => build(prefab));
    }

    public static Graph? FighterGraph() => BattleGraphs.Hero();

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
        var folder = CharacterSkeletonAssets.FolderOf(body);
        if (!Directory.Exists(folder) || CharacterSkeletonAssets.Get(folder) is not { } asset)
        {
            figure.AddComponent<Skeletons.SkeletonView>();
            return fighter;
        }
        var view = figure.AddComponent<AnimatedSkeletonView>();
        view.skeletonDataAsset = asset;
        view.loop = true;
        view.SetAnimation(loadUIAnimation: false, loadBattleAnimation: true);
        return fighter;
    }

    /// <summary>A skill: its "Source" graph, and its "Target" graph, which the skill controller copies per target.</summary>
    static SceneObject Skill(string name)
    {
        var obj = new SceneObject(name);
        var (source, target) = BattleGraphs.Skill(name);
        Child(obj, SkillCtrller.SourceChild, source);
        if (target is not null) Child(obj, SkillCtrller.TargetPrefix, target);
        return obj;
    }

    /// <summary>A buff stage: its "Attach" graph, and its "AffectHero" graph, which the buff controller copies per affected fighter.</summary>
    static SceneObject Buff(string name)
    {
        var obj = new SceneObject(name);
        var (attach, affect) = BattleGraphs.Buff(name);
        Child(obj, BuffCtrller.AttachChild, attach);
        if (affect is not null) Child(obj, BuffCtrller.AffectPrefix, affect);
        return obj;
    }

    static void Child(SceneObject parent, string name, Graph? graph) => new SceneObject(name, parent).AddComponent<StateMachine>().Use(graph);
}
