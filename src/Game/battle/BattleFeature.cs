using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Battle.Scene;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The battle scene, its result screens and the samples of a result and of a stage's story.</summary>
public sealed class BattleFeature : FeatureModule
{
    public override void RegisterTemplates(Templates templates) => BattleResultTemplates.Register(templates);

    public override void RegisterScenes(EngineHost host) => BattleScene.Register(host);

    public override IRewardPickPopups RewardPicks => new RewardPickPopups();

    public override IBattleDoor Battle => new BattleDoor();

    public override IEnumerable<ScreenScript> Scripts => [BattleScripts.Result(), BattleScripts.Story()];
}
