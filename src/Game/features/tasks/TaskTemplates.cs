/*
 * Registers builders for the task screen and its two row kinds, each assembling a scene object
 * tree in code and wiring its parts into component fields. The screen builder makes the tabs and
 * one list per tab through the shared List and Empty helpers; both row builders start from Row and
 * add their own progress, rewards and buttons. The positions and parent links matter to
 * ItemDailyTask and ItemAchieve, which later show, hide and fill these parts.
 */
namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>The task screen built on the UI kit: the two tabs, the daily tab's and the achievement tab's lists and their rows.</summary>
public static class TaskTemplates
{
    public const string DailyRowName = "ItemDailyTask", AchieveRowName = "ItemAchieve";
    /// <summary>
    /// A 440 high list holds a little under four rows of 112 (440 / 112 is about 3.9), so a fifth
    /// task always needs scrolling.
    /// </summary>
    const int Depth = 20, ListWidth = 1040, ListHeight = 440, ListTop = 190, RowHeight = 112, TabY = 228;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, UITaskAchive.Directory, UITaskAchive.TemplateName, BuildScreen);
        UiKit.Template(templates, UITaskAchive.Directory, DailyRowName, BuildDailyRow);
        UiKit.Template(templates, UITaskAchive.Directory, AchieveRowName, BuildAchieveRow);
    }

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(UITaskAchive.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UITaskAchive>();
        var frame = UiKit.Screen(root, "任务");
        screen.eventBack = frame.Return;
        screen.eventMain = frame.Home;
        var tabs = UiKit.Child(root, "TabButton", 0, TabY);
        screen.TabButton = tabs.AddComponent<OrlinUIBtnGroup>();
        // Order counts: TaskScripts picks a button by indexing this array with
        // UITaskAchive.AchieveTab, so entries must keep the order of the tab constants.
        screen.TabButton.Buttons =
        [
            new OrlinUIBtnGroup.NamedBtn { Name = "Daily", Button = UiKit.TabButton(tabs, "Daily", "每日任务", -420, 0, 180, 46, UiTheme.SmallSize) },
            new OrlinUIBtnGroup.NamedBtn { Name = "Achieve", Button = UiKit.TabButton(tabs, "Achieve", "成就", -230, 0, 180, 46, UiTheme.SmallSize) },
        ];

        var daily = UiKit.Child(root, "Daily");
        screen.Daily = daily.AddComponent<UITaskDaily>();
        screen.Daily.TaskList = List<DailyTaskAnimator>(daily);
        screen.Daily.txDailyTaskComplete = Empty(daily, "txDailyTaskComplete", "今日任务已全部完成");

        var achieve = UiKit.Child(root, "Achieve");
        screen.Achieve = achieve.AddComponent<UIAchieve>();
        screen.Achieve.AchieveList = List<AchieveAnimator>(achieve);
        screen.Achieve.txAchieveComplete = Empty(achieve, "txAchieveComplete", "成就已全部完成");
        return root;
    }

    /// <summary>
    /// The constraint on T only promises a UI base, so the list's clipper and row holder are
    /// reached by matching the concrete item type. A list of a third item type would compile and
    /// come back without either being set, so it needs its own line here.
    /// </summary>
    static T List<T>(SceneObject parent) where T : OrlinUIBase, new()
    {
        var o = UiKit.Child(parent, "List");
        var (clip, holder) = UiKit.ColumnList(o, ListTop, ListWidth, ListHeight, Depth + 1);
        var list = o.AddComponent<T>();
        if (list is OrlinUIReusableListAnimator<Orlin.ProjectMirel.UI.DataModel.DailyTask> tasks) (tasks.Clipper, tasks.WidgetsHolder) = (clip, holder);
        if (list is OrlinUIReusableListAnimator<Orlin.ProjectMirel.UI.DataModel.AchiveGroup> chains) (chains.Clipper, chains.WidgetsHolder) = (clip, holder);
        return list;
    }

    /// <summary>
    /// Built hidden and returned as an object, so the words stay unseen until the owning tab
    /// activates them.
    /// </summary>
    static SceneObject Empty(SceneObject parent, string name, string words)
    {
        var label = UiKit.Label(parent, name, words, UiTheme.TitleSize, 6, 0, -20, color: UiTheme.Hint);
        label.Object.SetActive(false);
        return label.Object;
    }

    /// <summary>The parts both rows share: the board, the icon, the title and the description.</summary>
    static (SceneObject Root, TextureWidget Icon, Label Title, Label Desc) Row(string name)
    {
        // Both row kinds get the same drag setting and the board inset by 8 in each direction,
        // 1032 by 104 inside 1040 by 112.
        var root = UiKit.ListRow(name, ListWidth, RowHeight, takesDrags: true);
        UiKit.Sprite(root, "Back", "Panel_Inner", ListWidth - 8, RowHeight - 8, 2, sliced: true);
        var iconPos = UiKit.Child(root, "IconPos", -450, 0);
        var icon = iconPos.AddComponent<TextureWidget>();
        icon.Width = icon.Height = 84;
        icon.Depth = 4;
        var title = UiKit.Label(root, "lbTitle", "", UiTheme.BodySize, 5, -390, 24, Pivot.Left, UiTheme.Gold);
        var desc = UiKit.Label(root, "lbDesc", "", UiTheme.SmallSize, 5, -390, -14, Pivot.Left);
        return (root, icon, title, desc);
    }

    /// <summary>
    /// Claim, go and the not-yet-time words share the spot at x 430. That works because
    /// ItemDailyTask.SetData activates at most one of them; a new state must keep that exclusive or
    /// they overlap.
    /// </summary>
    static SceneObject BuildDailyRow()
    {
        var (root, icon, title, desc) = Row(DailyRowName);
        var row = root.AddComponent<ItemDailyTask>();
        (row.Icon, row.lbTitle, row.lbDesc) = (icon, title, desc);
        row.lbProgress = UiKit.Label(root, "lbProgress", "", UiTheme.BodySize, 5, 290, 0, color: UiTheme.Hint);
        // TaskRewards steps icons by 84 from here, so three rewards sit at x 20, 104 and 188
        // within the row.
        row.RewardPos = UiKit.Child(root, "RewardPos", 20, 0);
        row.btnClaim = UiKit.Button(root, "btnClaim", "领取", 430, 0, 130, UiTheme.Small);
        row.btnGo = UiKit.Button(root, "btnGo", "前往", 430, 0, 130, UiTheme.SmallSecondary);
        row.spNoTime = UiKit.Label(root, "spNoTime", "未到时间", UiTheme.SmallSize, 5, 430, 0, color: UiTheme.Hint).Object;
        return root;
    }

    static SceneObject BuildAchieveRow()
    {
        var (root, icon, title, desc) = Row(AchieveRowName);
        var row = root.AddComponent<ItemAchieve>();
        (row.Icon, row.lbTitle, row.lbDesc) = (icon, title, desc);
        // The label needs this parent of its own: ItemAchieve.SetData switches the label's parent
        // off when progress is not shown, and a label placed directly under the root would take
        // the whole row with it.
        var progress = UiKit.Child(root, "Progress", 258, 0);
        UiKit.Sprite(progress, "Back", "Panel_Paper", 200, 34, 4, sliced: true);
        row.lbProgress = UiKit.Label(progress, "lbProgress", "", UiTheme.SmallSize, 5);
        // Every reward of the claim as an icon with its count, as the daily rows show theirs: a lone count would hide the rest.
        row.RewardPos = UiKit.Child(root, "RewardPos", 20, 0);
        var claim = UiKit.Button(root, "btnReWardEnabled", "领取", 430, 0, 130, UiTheme.Small);
        row.btnClaim = claim;
        // The same object serves as button and as enabled state, so hiding the state also removes
        // the button from reach.
        row.btnReWardEnabled = claim.Object;
        // Stands in the claim button's place whenever the achievement is not claimable. It is
        // built from a sprite and a label with no button, so nothing here raises a claim.
        var off = UiKit.Child(root, "btnReWardDislable", 430, 0);
        UiKit.Sprite(off, "Back", "bg_nameframe", 130, 52, 4, sliced: true);
        UiKit.Label(off, "Words", "未完成", UiTheme.SmallSize, 5, color: UiTheme.Hint);
        row.btnReWardDislable = off;
        return root;
    }
}
