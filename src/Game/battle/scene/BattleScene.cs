using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.DevTools.Art;

namespace Orlin.ProjectMirel.Battle.Scene;

/// <summary>
/// The battle scene built in code: the scene's playing parts under "Battle", handed the global manager's report holder
/// as they are built, which play its report as soon as the scene is in place, with the generated fighter, skill and
/// buff templates for every name the tables give.
/// </summary>
public static class BattleScene
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string RootName = "Battle";

    /// <summary>Registers the battle scene's builder in place of the empty one.</summary>
    public static void Register(EngineHost host) => host.Scenes.Register(MirelConst.SCENENAME_BATTLE, Build);

    public static void Build()
    {
        RegisterTemplates(EngineHost.RequireCurrent().Templates);
        BattleSceneBuilder.Build(new SceneObject(RootName), Global?.BattleReportManager);
    }

    /// <summary>The templates the battle builds in code: its fighters', skills' and buffs', and its HUD's.</summary>
    public static void RegisterTemplates(Templates templates)
    {
        BattleTemplates.Register(templates);
        BattleHudTemplates.Register(templates);
    }
}
