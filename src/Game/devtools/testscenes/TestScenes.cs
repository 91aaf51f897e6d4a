using Engine;
using Orlin.ProjectMirel.UI;
using Widgets;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>The test scenes' objects: each a bare scene holding the component it runs and what it drives.</summary>
static class TestScenes
{
    public static void Timer(DevSceneRun run)
    {
        DevScenes.EnsureGlobals();
        new SceneObject(nameof(TestTimer)).AddComponent<TestTimer>().Done += run.Report;
    }

    public static void BattleReport(DevSceneRun run) =>
        new SceneObject(nameof(TestBattleReport)).AddComponent<TestBattleReport>().Done += run.Report;

    public static void LabelAnimator(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "按A键：数字增加200", UiTheme.BodySize, 3, 0, 120);
        var label = UiKit.Label(anchor, "Number", "0", 64, 3);
        var test = anchor.AddComponent<TestLabelAnimator>();
        test.animator = label.AddComponent<UILabelNumberAnimator>();
        run.Report(true);
    }

    public static void ScreenPowerChange(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "按A键：显示随机的战力变化", UiTheme.BodySize, 3, 0, 120);
        anchor.AddComponent<TestScreenPowerChange>();
        run.Report(true);
    }

    public static void Sdk(DevSceneRun run)
    {
        var root = UiRoot.Create("SdkRoot", 720);
        root.Scaling = ScalingMode.Fit;
        root.DesignSize = new System.Numerics.Vector2(1280, 720);
        root.Camera.ClearColor = UiTheme.ScreenVeil;
        root.Object.AddComponent<TestSDK>().Draw(root.Camera.Object);
        run.Report(true);
    }

    public static void ServerInfo(DevSceneRun run) =>
        new SceneObject(nameof(TestServerInfo)).AddComponent<TestServerInfo>().Done += run.Report;

    /// <summary>The shipped atlases against the interface templates, whose folders are the registry's "UI" directories.</summary>
    public static void AtlasUsage(DevSceneRun run)
    {
        Interface();
        new SceneObject("UnusedSpriteRoot");
        var finder = new SceneObject(nameof(AtlasUsedFinder)).AddComponent<AtlasUsedFinder>();
        foreach (var name in (string[])["Complex", "Heroes", "Items", "MainScene"])
            new SceneObject(name, finder.Object).AddComponent<AtlasTarget>().atlas = BuiltInResources.Load<Atlas>("Atlas/" + name);
        finder.SearchDirs = [.. EngineHost.RequireCurrent().Templates.Paths.Where(p => p.StartsWith("UI", StringComparison.Ordinal) && p.Contains('/'))
            .Select(p => p[..(p.IndexOf('/') + 1)]).Distinct().Order(StringComparer.Ordinal)];
        finder.Done += run.Report;
    }

    /// <summary>The game's interface root and its anchor, with the game's templates registered, on the screen's backdrop.</summary>
    static SceneObject Interface()
    {
        var host = EngineHost.RequireCurrent();
        if (!host.Scenes.IsRegistered(MirelConst.SCENENAME_START)) GameScenes.Register(host);
        DevScenes.EnsureGlobals();
        return GameUiRoot.Create(UiTheme.ScreenVeil).Anchor;
    }
}
