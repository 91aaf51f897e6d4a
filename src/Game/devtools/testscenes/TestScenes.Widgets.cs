using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

static partial class TestScenes
{
    /// <summary>Three tabs over three boards; the button below flips the test's flag.</summary>
    public static void TabView(DevSceneRun run)
    {
        var anchor = BlockingInterface();
        var host = UiKit.Child(anchor, "TabView");
        var tabView = host.AddComponent<OrlinUITabView>();
        var tabs = UiKit.Child(host, "Tabs", -130, 170);
        var group = tabs.AddComponent<OrlinUIBtnGroup>();
        string[] captions = ["第一页", "第二页", "第三页"];
        group.Buttons = [.. captions.Select((caption, i) => new OrlinUIBtnGroup.NamedBtn
        {
            Name = "Tab" + (i + 1),
            Button = UiKit.TabButton(tabs, "Tab" + (i + 1), caption, i * 130, 0, 120, 48, UiTheme.BodySize),
        })];
        tabView.Tab = group;
        tabView.Views = [.. captions.Select((caption, i) => Board(host, "View" + (i + 1), caption, 0, -20))];
        var test = anchor.AddComponent<TestOrlinUITabView>();
        test.TabView = tabView;
        FlagButton(anchor, "切换", () => test.Hack = !test.Hack);
        run.Report(true);
    }

    /// <summary>A board that fades in and out; the button below flips the test's flag.</summary>
    public static void EffectsTester(DevSceneRun run)
    {
        var anchor = BlockingInterface();
        var test = anchor.AddComponent<UIEffectsTester>();
        test.UI = Board(anchor, "Panel", "进入与退出效果", 0, 20);
        FlagButton(anchor, "播放", () => test.Play = !test.Play);
        run.Report(true);
    }

    /// <summary>The tables, loaded by the test as it is made, under a line that says so.</summary>
    public static void UiKv2(DevSceneRun run)
    {
        var anchor = Interface();
        anchor.AddComponent<TestUIKv2>();
        UiKit.Label(anchor, "Hint", "已加载全部配置表", UiTheme.BodySize, 3);
        run.Report(true);
    }

    /// <summary>A bare scene holding the component of the given kind, under a line that names it.</summary>
    public static void Marker<T>(DevSceneRun run) where T : Component, new()
    {
        var anchor = Interface();
        anchor.AddComponent<T>();
        UiKit.Label(anchor, "Hint", typeof(T).Name, UiTheme.BodySize, 3);
        run.Report(true);
    }

    /// <summary>The game's skill popup on the test's skill, shown as the game shows it.</summary>
    public static void SkillPopup(DevSceneRun run)
    {
        var anchor = BlockingInterface();
        var test = anchor.AddComponent<TestSkillPopup>();
        test.UI = Orlin.ProjectMirel.UI.Util.UILoader.Load<UISkillPopup>(UISkillPopup.TemplateName, UISkillPopup.TemplateCategory, anchor);
        run.Report(test.UI is not null);
    }

    /// <summary>A ticker line made from a hidden template label, in a clipped strip across the screen.</summary>
    public static void NotificationAnimator(DevSceneRun run)
    {
        var anchor = BlockingInterface();
        UiKit.Sprite(anchor, "Strip", "Panel_Inner", 900, 60, 3, sliced: true);
        var template = UiKit.Label(anchor, "defaultLabel", "", UiTheme.BodySize, 5, pivot: Widgets.Pivot.Left);
        template.Object.SetActive(false);
        var holder = UiKit.Child(anchor, "Ticker", 420, 0);
        holder.AddComponent<TestNotificationAnimator>().defaultLabel = template.Object;
        run.Report(true);
    }

    /// <summary>
    /// The figure loader in the interface. The test's own hero is not in the sample tables, so the first
    /// table hero stands in.
    /// </summary>
    public static void HeroLoader(DevSceneRun run)
    {
        var anchor = BlockingInterface();
        MainScene.RegisterHeroFigures(EngineHost.RequireCurrent().Templates);
        CharactersSkeletonDataList.InitAllSkeletonData();
        CharactersSkeletonDataList.PollLoad();
        UiKit.Label(anchor, "Hint", "界面英雄加载", UiTheme.BodySize, 3, 0, 250);
        var figure = UiKit.Child(anchor, "Figure", 0, -150);
        var test = anchor.AddComponent<TestUIHeroLoader>();
        test.uiHeroLoader = figure.AddComponent<UIHeroLoader>();
        test.heroId = TestUIHeroLoader.SampleHero;
        // The job is done once the figure stands, so a shot of the window shows it.
        test.uiHeroLoader.E_OnInitialized = run.Report;
    }

    /// <summary>Three target slots above, two fall-back slots below, and an item between them to drag.</summary>
    public static void DragItem(DevSceneRun run)
    {
        var anchor = Interface();
        UiKit.Label(anchor, "Hint", "拖动物品到格子上", UiTheme.BodySize, 3, 0, 270);
        SceneObject Row(string name, string caption, int count, float y)
        {
            var row = UiKit.Child(anchor, name, 0, y);
            UiKit.Label(anchor, name + "Caption", caption, UiTheme.SmallSize, 3, 0, y + 80);
            for (var i = 0; i < count; i++)
            {
                var slot = UiKit.Sprite(row, "Slot" + i, "Panel_Inner", 110, 110, 4, (i - (count - 1) / 2f) * 150, 0, sliced: true);
                slot.Object.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(110, 110);
            }
            return row;
        }
        var test = anchor.AddComponent<OrlinUIDragItemTest>();
        test.Slots = Row("Slots", "目标格子", 3, 110);
        test.FallBacks = Row("FallBacks", "退回格子", 2, -190);
        var item = UiKit.Sprite(anchor, "Item", "ButtonLarge_Normal", 90, 90, 8, 0, -30, sliced: true);
        item.Object.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(90, 90);
        item.Object.AddComponent<Widgets.DragObject>().DragEffect = Widgets.DragEffect.None;
        test.Dragger = item.Object.AddComponent<OrlinUIDragItem>();
        run.Report(true);
    }

    static TestPanel Board(SceneObject parent, string name, string caption, float x, float y)
    {
        var o = UiKit.Child(parent, name, x, y);
        UiKit.PopupBoard(o, 420, 260, 4);
        UiKit.Label(o, "Caption", caption, UiTheme.TitleSize, 6);
        var panel = o.AddComponent<TestPanel>();
        panel.EnterFx = UiKit.Fade(o, "EnterFx", o, 0, 1, 0.4f);
        panel.ExitFx = UiKit.Fade(o, "ExitFx", o, 1, 0, 0.4f);
        o.SetActive(false);
        return panel;
    }

    static void FlagButton(SceneObject parent, string caption, Action flip) =>
        UiKit.Button(parent, "BtnFlip", caption, 0, -240, 200).OnClickEvent = _ => flip();
}
