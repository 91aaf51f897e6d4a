/*
 * Builds the popup with the robbery reports and notices, and the row template of each. BuildPop
 * makes the dialog, its two tabs and, through PopList, one list per tab. BuildReportRow and
 * BuildNoticeRow both start from PlayerRow, which lays out the other player's details, and then
 * add their own marks and buttons to the "Body" object it created. Texts that depend on a player
 * stay blank in the templates.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

public static partial class RobberyTemplates
{
    /// <summary>
    /// The list leaves 40 units free on either side of the board, and its height shows about three
    /// and a half rows (380 / 110).
    /// </summary>
    const int PopWidth = 900, PopHeight = 560, PopListWidth = 820, PopListHeight = 380, PopRowHeight = 110;
    static readonly Color RowInk = Color.FromBytes(40, 30, 20);

    static SceneObject BuildPop()
    {
        var root = UiKit.Dialog(UIFragmentPop.TemplateName, null, PopWidth, PopHeight, PopupDepth, out var board);
        var pop = root.AddComponent<UIFragmentPop>();
        pop.btnClose1 = EventListener.Get(UiKit.CornerClose(root, board, 20).Object);
        // Works out to y = 230. The tabs are 44 high, so they end at 208, clear of the list's top
        // edge at 180.
        var tabsRoot = UiKit.Child(root, "tabs", -300, PopHeight / 2f - 50);
        pop.tabs = tabsRoot.AddComponent<OrlinUIBtnGroup>();
        pop.tabs.Buttons =
        [
            new OrlinUIBtnGroup.NamedBtn { Name = "Report", Button = UiKit.TabButton(tabsRoot, "Report", "战报", 0, 0, 140, 44, UiTheme.SmallSize) },
            new OrlinUIBtnGroup.NamedBtn { Name = "Notice", Button = UiKit.TabButton(tabsRoot, "Notice", "通知", 150, 0, 140, 44, UiTheme.SmallSize) },
        ];
        // Both lists take the same place and both are left active, so the choice between them is
        // not made in the template.
        pop.ListRobbery = PopList<UIFragmentPopList>(root, "ListRobbery");
        pop.ListNotification = PopList<UIFragmentPopNotificationList>(root, "ListNotification");
        pop.btnClose2 = UiKit.PopupButton(root, "btnClose2", "关闭", 0, -PopHeight / 2f + 45, 160);
        return root;
    }

    /// <summary>
    /// Makes a list area and puts the list component T on it. The clip and the holder can only be
    /// handed over through the generic base class, whose type differs with the row content, hence
    /// one test per content type. A list of a third content type needs its own test here, or its
    /// Clipper and WidgetsHolder are not set.
    /// </summary>
    static T PopList<T>(SceneObject parent, string name) where T : Component, new()
    {
        var list = UiKit.Child(parent, name, 0, -10);
        var (clip, holder) = UiKit.ColumnList(list, PopListHeight / 2f, PopListWidth, PopListHeight, PopupDepth + 1);
        var rows = list.AddComponent<T>();
        if (rows is OrlinUIReusableListAnimator<FragmentPopupContent> reports) (reports.Clipper, reports.WidgetsHolder) = (clip, holder);
        if (rows is OrlinUIReusableListAnimator<FragmentPopupNotificationContent> notices) (notices.Clipper, notices.WidgetsHolder) = (clip, holder);
        return rows;
    }

    /// <summary>What both rows show of the other player, on a light board so the dark sentence reads.</summary>
    static (UniIcon? Portrait, Label Name, Label Guild, Label Level, Label Time, Label Info, Label Vip) PlayerRow(SceneObject root)
    {
        // Hangs from the root and not from "Body", so the report row's swells scale the contents
        // while the paper stays still.
        UiKit.Sprite(root, "Back", "Panel_Paper", PopListWidth - 8, PopRowHeight - 8, 2, sliced: true);
        // Both row builders look this object up again by name and use the result without a null
        // check, so a rename has to be made there too.
        var body = UiKit.Child(root, "Body");
        var portrait = UniIcon.Add(IconRoot(body, "Portrait", -360, 4, 76));
        var vip = UiKit.Label(body, "spVip", "", UiTheme.TinySize, 8, -225, 2, Pivot.Left, UiTheme.Alert);
        var name = UiKit.Label(body, "lbName", "", UiTheme.CaptionSize, 6, -305, 30, Pivot.Left, RowInk);
        var level = UiKit.Label(body, "lbLevel", "", UiTheme.NoteSize, 6, -305, 2, Pivot.Left, RowInk);
        var guild = UiKit.Label(body, "lbGuildName", "", UiTheme.TinySize, 6, -305, -28, Pivot.Left, RowInk);
        var info = UiKit.Label(body, "lbRobInfo", "", UiTheme.NoteSize, 6, -110, 16, Pivot.Left, RowInk);
        var time = UiKit.Label(body, "lbTime", "", UiTheme.TinySize, 6, -110, -36, Pivot.Left, UiTheme.Hint);
        // The callers unpack this by position, and six of the values are labels. Swapping two of
        // them still compiles but puts texts in the wrong fields.
        return (portrait, name, guild, level, time, info, vip);
    }

    static SceneObject BuildReportRow()
    {
        var root = UiKit.ListRow(UIFragmentPopupContent.TemplateName, PopListWidth, PopRowHeight, takesDrags: true);
        var row = root.AddComponent<UIFragmentPopupContent>();
        (row.portrait, row.lbName, row.lbGuildName, row.lbLevel, row.lbTime, row.lbRobInfo, row.spVip) = PlayerRow(root);
        var body = root.FindChild("Body")!;
        // The win and lose marks share one spot, left of the sentence that starts at -110, as a
        // report has one outcome. MakePixelPerfect then replaces the 48 by 24 given here with the
        // picture's own size.
        row.spWin = UiKit.Sprite(body, "spWin", "FragPopWin", 48, 24, 7, -150, 16);
        row.spLose = UiKit.Sprite(body, "spLose", "FragPopLose", 48, 24, 7, -150, 16);
        row.spWin.MakePixelPerfect();
        row.spLose.MakePixelPerfect();
        // Revenge and help are stacked at x = 280 with replay beside them. Replay ends at 403,
        // just inside the row's half width of 410, so there is no room for a wider button.
        row.btnFanji = Listener(UiKit.Button(body, "btnFanji", "复仇", 280, 26, 80, UiTheme.Small));
        row.btnHelp = Listener(UiKit.Button(body, "btnHelp", "求助", 280, -26, 80, UiTheme.Small));
        row.btnReplay = Listener(UiKit.Button(body, "btnReplay", "回放", 368, 0, 70, UiTheme.SmallSecondary));
        row.anim_in = Swell(root, "anim_in", body, 1.02f, 0.2f, false);
        row.anim_out = Swell(root, "anim_out", body, 0.98f, 0.15f, false);
        return root;
    }

    static SceneObject BuildNoticeRow()
    {
        var root = UiKit.ListRow(UIFragmentPopNotificationContent.TemplateName, PopListWidth, PopRowHeight, takesDrags: true);
        var row = root.AddComponent<UIFragmentPopNotificationContent>();
        (row.portrait, row.lbName, row.lbGuildName, row.lbLevel, row.lbTime, row.lbRobInfo, row.spVip) = PlayerRow(root);
        // This row has a single button, so it stands centred in height where the report row has
        // its stack.
        row.btnSupport = Listener(UiKit.Button(root.FindChild("Body")!, "btnSupport", "支援", 340, 0, 100, UiTheme.Small));
        return root;
    }
}
