namespace Orlin.ProjectMirel.Root;

/// <summary>The client's six scenes, built in code. "Start" carries "__Globals__" (the loading screen and the touch effect ready-made under it)
/// and the start-up object; the others are filled by their own features' modules.</summary>
public static class GameScenes
{
    public static readonly string[] Stages =
    [
        MirelConst.SCENENAME_TEMP, MirelConst.SCENENAME_LOGIN, MirelConst.SCENENAME_MAIN,
        MirelConst.SCENENAME_BATTLE, MirelConst.SCENENAME_GUIDANCE,
    ];

    /// <summary>The loading screen and the overlays on its panel draw with their own camera, above every scene's interface.</summary>
    public const int LoadingUILayer = 6;
    public const float LoadingUICameraDepth = 50;
    public const int LoadingUIHeight = 640;

    public static void Register(EngineHost host)
    {
        UIOverlayTemplates.Register(host.Templates);
        FloatingBoardTemplate.Register(host.Templates);
        WidgetTemplates.Register(host.Templates);
        MultiSelectorTemplates.Register(host.Templates);
        UIEffectTemplates.Register(host.Templates);
        Orlin.ProjectMirel.DevTools.Art.GeneratedScreenArt.Register(host.Templates);
        InstalledModules.RegisterTemplates(host.Templates);
        host.Scenes.Register(MirelConst.SCENENAME_START, BuildStart);
        foreach (var stage in Stages) host.Scenes.Register(stage);
    }

    /// <summary>The scenes the features build, in place of the empty ones.</summary>
    public static void RegisterFeatureScenes(EngineHost host) => InstalledModules.RegisterScenes(host);

    static void BuildStart()
    {
        // The global manager is added last: it looks for the ready-made loading screen as it comes up.
        var globals = new SceneObject(GlobalManager.ObjectName);
        var loading = new SceneObject(nameof(LoadingUI), globals);
        LoadingUI.Build(loading);
        var touch = new SceneObject(nameof(TouchManager), globals).AddComponent<TouchManager>();
        touch.root = SceneObject.Find(UIPaths.LoadingPanel + "/" + LoadingUI.TouchRoot);
        globals.AddComponent<GlobalManager>();
        new SceneObject(nameof(GameStartup)).AddComponent<GameStartup>();
    }
}
