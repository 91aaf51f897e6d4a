using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;
using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>The test scenes' objects: each a bare scene holding the component it runs and what it drives.</summary>
static partial class TestScenes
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

    public static void Audio(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "播放战斗音乐；按空格键播放按钮音效", UiTheme.BodySize, 3);
        anchor.AddComponent<TestAudio>().Done += run.Report;
    }

    /// <summary>A clipped strip of 1000 by 120 holding the rows, a row prototype of a framed number.</summary>
    public static void ReusableList(DevSceneRun run)
    {
        var anchor = Interface();
        var (view, clip) = UiKit.ScrollArea(anchor, "Clipper", 0, 0, 1000, 120, 5, ScrollMovement.Horizontal);
        var prototype = UiKit.ListRow("Prototype", 110, 110);
        UiKit.Sprite(prototype, "Back", "Panel_Inner", 100, 100, 6, sliced: true);
        UiKit.Label(prototype, "Label", "", UiTheme.TitleSize, 7);
        prototype.SetParent(anchor, false);
        prototype.SetActive(false);
        // The rows go on one line from the strip's left edge; the list sorts them by name as it moves.
        var rows = UiKit.Child(view.Object, "List", -495, 55);
        rows.AddComponent<Table>().Padding = new System.Numerics.Vector2(5, 0);
        var test = anchor.AddComponent<TestReusableList>();
        (test.Prototype, test.List, test.Clipper) = (prototype, rows, clip);
        run.Report(true);
    }

    /// <summary>The bundle loader with no names of its own, in the view of a camera.</summary>
    public static void Bundle(DevSceneRun run)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 320;
        camera.ClearColor = UiTheme.ScreenVeil;
        new SceneObject(nameof(BundleTest)).AddComponent<BundleTest>().Done += run.Report;
    }

    public static void XmlAssetbundle(DevSceneRun run) =>
        new SceneObject(nameof(TestXmlAssetbundle)).AddComponent<TestXmlAssetbundle>().Done += run.Report;

    public static void ConfigProto(DevSceneRun run) =>
        new SceneObject(nameof(TestConfigProto)).AddComponent<TestConfigProto>().Done += run.Report;

    public static void ConfigMemory(DevSceneRun run) =>
        new SceneObject(nameof(TestConfigMemory)).AddComponent<TestConfigMemory>().Done += run.Report;

    /// <summary>A sample hero's fighter template, hidden, as the character to copy, seen by the battle camera.</summary>
    public static void SkeletonLoad(DevSceneRun run)
    {
        var source = Fighter();
        var test = new SceneObject(nameof(TestSkeletonLoad)).AddComponent<TestSkeletonLoad>();
        test.source = source;
        test.source?.SetActive(false);
        test.Done += run.Report;
    }

    /// <summary>A sample hero's fighter, standing in the battle camera's view, whose states the keys switch.</summary>
    public static void SkeletonController(DevSceneRun run)
    {
        var test = new SceneObject(nameof(TestSkeletonController)).AddComponent<TestSkeletonController>();
        test.character = Fighter();
        run.Report(test.character is not null);
    }

    public static void SkeletonAnimation(DevSceneRun run)
    {
        var fighter = Fighter();
        var test = new SceneObject(nameof(TestSkeletonAnimation)).AddComponent<TestSkeletonAnimation>();
        test.skeleton = fighter?.GetComponentInChildren<Skeletons.SkeletonView>() as AnimatedSkeletonView;
        run.Report(test.skeleton is not null);
    }

    /// <summary>The fighter tinted a light red, so that the tint shows.</summary>
    public static void HsvShader(DevSceneRun run)
    {
        if (Fighter() is not { } fighter)
        {
            run.Report(false);
            return;
        }
        var test = fighter.AddComponent<TestHSVShader>();
        (test.g, test.b) = (0.55f, 0.55f);
        run.Report(true);
    }

    /// <summary>A sample hero's fighter, its body type's data loaded first, in the view of a battle camera.</summary>
    static SceneObject? Fighter()
    {
        var templates = EngineHost.RequireCurrent().Templates;
        BattleTemplates.Register(templates);
        // The character's figure is built from its body type's data, which must be there before it is made.
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.PollLoad();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 320;
        camera.ClearColor = UiTheme.ScreenVeil;
        return templates.Instantiate("hero/" + Orlin.ProjectMirel.Config.ConfigTools.GetHeroPrefab(140101));
    }

    public static void SpriteToGray(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "左：原色  右：一帧后变灰", UiTheme.BodySize, 3, 0, 150);
        // Both carry the same tint; the grey of a white tint would be white again.
        var tint = new Color(1f, 0.6f, 0.25f);
        UiKit.Sprite(anchor, "Original", "ButtonLarge_Normal", 240, 90, 4, -180, 0, sliced: true, color: tint);
        var gray = anchor.AddComponent<TestSpriteToGray>();
        gray.sprite = UiKit.Sprite(anchor, "Gray", "ButtonLarge_Normal", 240, 90, 4, 180, 0, sliced: true, color: tint);
        run.Report(true);
    }

    /// <summary>A board whose fade the keys drive: A resets it, S plays it, D finishes it.</summary>
    public static void OrlinAnimator(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "按住A重置，按住S播放，按住D结束", UiTheme.BodySize, 3, 0, 200);
        var board = UiKit.PopupBoard(anchor, 400, 240, 4);
        anchor.AddComponent<TestOrlinAnimator>().anim = UiKit.Fade(anchor, "FadeIn", board.Object, 0, 1, 1.5f);
        run.Report(true);
    }

    /// <summary>Three tabs of one group; the log names each change.</summary>
    public static void BtnGroup(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "点击标签：日志记录切换", UiTheme.BodySize, 3, 0, 120);
        var tabs = UiKit.Child(anchor, "Tabs", -130, 0);
        var group = tabs.AddComponent<OrlinUIBtnGroup>();
        string[] captions = ["第一", "第二", "第三"];
        group.Buttons = [.. captions.Select((caption, i) => new OrlinUIBtnGroup.NamedBtn
        {
            Name = "Tab" + (i + 1),
            Button = UiKit.TabButton(tabs, "Tab" + (i + 1), caption, i * 130, 0, 120, 48, UiTheme.BodySize),
        })];
        anchor.AddComponent<TestBtnGroup>().UI = group;
        run.Report(true);
    }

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
    /// <summary>The all-in-one bag over the gear and skill tables.</summary>
    public static void Luggage(DevSceneRun run) => Panel<UILuggage, TestLuggage>(run, LuggageIntents.TemplateName, (test, panel) => test.Luggage = panel);

    /// <summary>The bag's skill list, shown with the bag around it.</summary>
    public static void ReusableAnimator(DevSceneRun run) => Panel<UILuggage, TestReusableAnimator>(run, LuggageIntents.TemplateName, (test, panel) =>
    {
        (test.Luggage, test.List, test.ScrollBar) = (panel, panel.SkillList, panel.SkillList?.ScrollBar);
        panel.Object.SetActive(true);
    });

    /// <summary>The skill upgrader on five copies of a sample skill.</summary>
    public static void SkillUpgrader(DevSceneRun run) =>
        Panel<UILgSkillUpgrader, TestSkillUpgrader>(run, LuggageSkillUpgradeIntents.TemplateName, (test, panel) => test.Upgrader = panel);

    /// <summary>The luggage skill picker over the skill table.</summary>
    public static void SkillSelector(DevSceneRun run) => Panel<UILgSkillSelector, TestSkillSelector>(run, SelectSkillIntent.TemplateName, (test, panel) => test.Selector = panel);

    /// <summary>
    /// A luggage panel of the template under the interface, driven by its harness. Its lists block the screen while
    /// they move, so the globals come with their loading screen, which holds the blocker.
    /// </summary>
    static void Panel<TPanel, THarness>(DevSceneRun run, string template, Action<THarness, TPanel> bind) where TPanel : Component where THarness : Component, new()
    {
        var anchor = BlockingInterface();
        var panel = Orlin.ProjectMirel.UI.Util.UILoader.Load<TPanel>(template, LuggageIntents.Bundle, anchor);
        if (panel is not null) bind(anchor.AddComponent<THarness>(), panel);
        run.Report(panel is not null);
    }

    /// <summary>The interface, its globals with their loading screen, which holds the screen blocker that panels' effects use.</summary>
    static SceneObject BlockingInterface()
    {
        if (GlobalManager.Instance is null)
        {
            var globals = new SceneObject(GlobalManager.ObjectName);
            LoadingUI.Build(new SceneObject(nameof(LoadingUI), globals));
            globals.AddComponent<GlobalManager>();
        }
        return Interface();
    }

    static SceneObject Interface()
    {
        var host = EngineHost.RequireCurrent();
        if (!host.Scenes.IsRegistered(MirelConst.SCENENAME_START)) GameScenes.Register(host);
        DevScenes.EnsureGlobals();
        return GameUiRoot.Create(UiTheme.ScreenVeil).Anchor;
    }
}
