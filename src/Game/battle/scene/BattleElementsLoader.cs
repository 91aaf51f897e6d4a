using Orlin.ProjectMirel.Battle.Runtime;

namespace Orlin.ProjectMirel.Battle.Scene;

/// <summary>Tells the battle loader that the scene's battle elements are in place, then removes itself.</summary>
public sealed class BattleElementsLoader : Component
{
    public BattleLoader? parentLoader;

    protected override void OnStart()
    {
        parentLoader?.EndLoadBattleElements();
        EngineObject.Destroy(Object);
    }
}
