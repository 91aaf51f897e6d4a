namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Once the globals are up, loads its hero into the figure loader, with a shadow at distance 10 and the screen blocker.</summary>
public sealed class TestUIHeroLoader : Component
{
    /// <summary>The first hero of the sample tables, which the scene loads: they have no hero 78.</summary>
    public const int SampleHero = 140101;

    public UIHeroLoader? uiHeroLoader;
    public int heroId = 78;
    public bool bStarted;

    protected override void OnUpdate()
    {
        if (bStarted || GlobalManager.Instance is not { Initialized: true }) return;
        _ = ConfigManager.Instance;
        uiHeroLoader?.SetHero(heroId, displayShadow: true, 10, shader: null, blocker: true);
        bStarted = true;
    }
}
