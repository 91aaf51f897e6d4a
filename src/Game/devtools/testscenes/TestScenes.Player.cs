using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.Map;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>The network, purchase and campaign test scenes: forms of kit widgets, and for the player's scenes the interface the screens open in.</summary>
static partial class TestScenes
{
    /// <summary>The address and port lines with their captions, and the button that logs them.</summary>
    public static void Network(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "测试服务器地址", UiTheme.BodySize, 3, 0, 150);
        var test = anchor.AddComponent<TestNetwork>();
        UiKit.Label(anchor, "AddressCaption", "地址", UiTheme.BodySize, 3, -290, 70, Pivot.Right);
        test.ipInput = UiKit.Input(anchor, "IpInput", "", 0, 70);
        UiKit.Label(anchor, "PortCaption", "端口", UiTheme.BodySize, 3, -290, 0, Pivot.Right);
        test.portInput = UiKit.Input(anchor, "PortInput", "", 0, 0);
        UiKit.Button(anchor, "BtnConnect", "确定", 0, -90, 200).OnClickEvent = _ => test.OnClick();
        run.Report(true);
    }

    public static void Purchase(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "购买按钮（点击无反应）", UiTheme.BodySize, 3, 0, 100);
        var button = UiKit.Button(anchor, "BtnPurchase", "购买", 0, 0, 200);
        anchor.AddComponent<TestPurchase>().btnPurchase = EventListener.Get(button.Object);
        run.Report(true);
    }

    /// <summary>The chapter screen's panel in the player's interface; the test fills the progress and shows chapter 101.</summary>
    public static void Pve(DevSceneRun run)
    {
        PlayerInterface();
        var root = UILoader.Load<UIPVEChapterRoot>(PveChapterIntent.TemplateName, PveChapterIntent.Bundle, null);
        if (root is null)
        {
            run.Report(false);
            return;
        }
        new SceneObject(nameof(TestPVE)).AddComponent<TestPVE>().root = root;
        DevSceneWatch.When(run, () => root.State == UIState.Onscreen);
    }

    /// <summary>The chapter screen's root on chapter 101 as the player's progress holds it.</summary>
    public static void UIChapter(DevSceneRun run)
    {
        PlayerInterface();
        var root = UILoader.Load<UIPVEChapterRoot>(PveChapterIntent.TemplateName, PveChapterIntent.Bundle, null);
        if (root is null)
        {
            run.Report(false);
            return;
        }
        new SceneObject(nameof(TestUIChapter)).AddComponent<TestUIChapter>().root = root;
        DevSceneWatch.When(run, () => root.State == UIState.Onscreen);
    }

    public static void Pve1(DevSceneRun run)
    {
        PlayerInterface();
        new SceneObject(nameof(TestPVE1)).AddComponent<TestPVE1>();
        DevSceneWatch.When(run, () => SceneObject.FindFirst<UIPVERoot>() is { State: UIState.Onscreen });
    }

    /// <summary>The team level-up popup from level 2 to 4, over the player's interface.</summary>
    public static void MainHerosKv(DevSceneRun run)
    {
        PlayerInterface();
        new SceneObject(nameof(TestUIMainHeros_kv)).AddComponent<TestUIMainHeros_kv>();
        DevSceneWatch.When(run, () => SceneObject.FindFirst<Orlin.ProjectMirel.Battle.Results.Popups.UITeamLevelupCtrller>() is { State: UIState.Onscreen });
    }

    /// <summary>The level line and the three buttons; the scene's job is done when the battle scene has come.</summary>
    public static void PveBattle(DevSceneRun run)
    {
        var anchor = PlayerInterface();
        UiKit.Label(anchor, "Hint", "输入关卡编号开始战斗", UiTheme.BodySize, 3, 0, 170);
        var test = anchor.AddComponent<TestPVEBattle>();
        test.input = UiKit.Input(anchor, "Input", "关卡编号", 0, 90, 300);
        test.btnStartPVE = EventListener.Get(UiKit.Button(anchor, "BtnStartPVE", "开始战斗", 0, 10, 240).Object);
        test.btnDisconnect = EventListener.Get(UiKit.Button(anchor, "BtnDisconnect", "断开连接", 0, -60, 240, UiTheme.Secondary).Object);
        test.btnOtherFunction = EventListener.Get(UiKit.Button(anchor, "BtnOtherFunction", "打开章节102", 0, -130, 240, UiTheme.Secondary).Object);
        if (GlobalManager.Instance?.SceneManager is not { } scenes) return;
        void Entered()
        {
            scenes.OnEnteredBattle -= Entered;
            run.Report(true);
        }
        scenes.OnEnteredBattle += Entered;
    }

    /// <summary>
    /// The interface of the main scene without its home stage: the root, the panels' parent, the panel collector and
    /// the main stage's logic, which the scene manager leaves as it leaves the main stage. The screens the scene
    /// opens go on the stack of its own, after the saved ones of the home screen.
    /// </summary>
    static SceneObject PlayerInterface()
    {
        var anchor = Interface();
        new SceneObject("SubUI", anchor);
        new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        // The main stage has come before this scene: the home screen's once-a-login start is not this stage's to run.
        SceneManager.bStartGaming = true;
        new SceneObject(UIMainStage.ObjectName).AddComponent<UIMainStage>();
        IntentStack.IsActive = true;
        return anchor;
    }
}
