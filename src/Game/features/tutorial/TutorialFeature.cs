using Engine;

/// <summary>The prelude scene of a new player.</summary>
public sealed class TutorialFeature : FeatureModule
{
    public override void RegisterScenes(EngineHost host) => PreludeScene.Register(host);
}
