using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.Features.Tutorial;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

static partial class TestScenes
{
    /// <summary>The icon and hero loader, with a framed texture that shows each icon while it is held.</summary>
    public static void IconAndHeroLoads(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "依次加载五个头像包和五个英雄包", UiTheme.BodySize, 3, 0, 150);
        UiKit.Sprite(anchor, "Frame", "Panel_Inner", 180, 180, 4, sliced: true);
        var texture = new SceneObject("uiTexture", anchor).AddComponent<TextureWidget>();
        (texture.Width, texture.Height, texture.Depth) = (160, 160, 5);
        var test = anchor.AddComponent<Test2>();
        test.uiTexture = texture;
        test.Done += run.Report;
    }

    /// <summary>The battle preload on the package's one stored report, the opening battle's; it shows nothing.</summary>
    public static void ResourcesLoader(DevSceneRun run)
    {
        DevScenes.EnsureGlobals();
        var test = new SceneObject(nameof(TestResourcesLoader)).AddComponent<TestResourcesLoader>();
        test.ReportFile = PreludeManager.binPath;
        test.Done += run.Report;
    }
}
