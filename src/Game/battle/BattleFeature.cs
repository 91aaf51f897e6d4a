using Engine;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The battle scene and its result screens.</summary>
public sealed class BattleFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => BattleResultTemplates.Register(templates);

    public override void RegisterScenes(EngineHost host) => BattleScene.Register(host);
}
