using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The login scene's kit widgets that its server screen does not place: the sample shows, on a board over the home
/// screen, the first three servers of the server list in the marked entry look and the list's groups of a hundred.
/// </summary>
public static class LoginWidgetScripts
{
    const string Board = "ServerWidgets";
    const int Depth = 40, EntryWidth = 270, GroupWidth = 220, GroupHeight = 56;

    public static SceneObject? Shown => SceneObject.Find(UIPaths.Anchor + "/" + Board);

    public static IReadOnlyList<UILoginServerContent> Entries => Shown?.GetComponentsInChildren<UILoginServerContent>() ?? [];

    public static UILoginServerGroup? Groups => Shown?.GetComponentInChildren<UILoginServerGroup>();

    public static readonly ScreenScript ServerWidgets = new("serverwidgets",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("show the server widgets", Show),
        ScriptStep.WaitFor("the server widgets", () => Entries.Count > 0 && Groups is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ]);

    public static void Show()
    {
        var board = UiKit.Dialog(Board, "服务器", 900, 440, Depth);
        var servers = Common.ServerInfo.Templates;
        foreach (var (i, x, _) in UiKit.Row(Math.Min(3, servers.Count), EntryWidth + 20))
        {
            var entry = Entry(board, x, 110);
            entry.SetData(LoginServerInfo.ConvertFrom(servers[i]));
            entry.E_OnClicked = info => Log.Info("Script", "the marked entry of server " + info.Name + " pressed");
            entry.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
        }
        var groups = GroupList(board);
        board.SetParent(SceneObject.Find(UIPaths.Anchor), false);
        board.SetLayerRecursively(UiRoot.DefaultLayer);
        groups.Visualizer = new ServerGroupVisualizer();
        groups.Init();
        groups.Prepare();
        foreach (var group in LoginServerGroup.ConvertFrom((servers.Count - 1) / LoginServerGroup.Size)) groups.DataList?.Add(new ServerGroup(group));
        groups.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    /// <summary>An entry: its plate, number and name, and its full and new marks at its right end.</summary>
    static UILoginServerContent Entry(SceneObject parent, float x, float y)
    {
        var o = UiKit.Child(parent, "ServerContent", x, y);
        var entry = o.AddComponent<UILoginServerContent>();
        // The plate is on the entry itself: its click area takes the plate's size.
        var back = o.AddComponent<Sprite>();
        (back.SpriteName, back.Kind, back.Width, back.Height, back.Depth) = ("bg_normal", SpriteKind.Sliced, EntryWidth, 56, 2);
        o.AddComponent<BoxCollider>();
        entry.btn = EventListener.Get(o);
        entry.lbAreaID = UiKit.Label(o, "lbAreaID", "", UiTheme.SmallSize, 4, -EntryWidth / 2f + 16, 0, Pivot.Left, UiTheme.Gold);
        entry.lbAreaName = UiKit.Label(o, "lbAreaName", "", UiTheme.SmallSize, 4, -EntryWidth / 2f + 60, 0, Pivot.Left);
        entry.spBaoMan = Mark(o, LoginWidgetArt.FullMark);
        entry.spXinQu = Mark(o, LoginWidgetArt.NewMark);
        return entry;
    }

    static Sprite Mark(SceneObject entry, string sprite)
    {
        var mark = UiKit.Sprite(entry, sprite, sprite, 1, 1, 5, EntryWidth / 2f - 36, 0);
        mark.MakePixelPerfect();
        return mark;
    }

    /// <summary>The group list: a column of group buttons in a clipped strip.</summary>
    static UILoginServerGroup GroupList(SceneObject board)
    {
        var o = UiKit.Child(board, "ServerGroupList", 0, -40);
        var (clip, holder) = UiKit.ColumnList(o, 110, GroupWidth, 3 * GroupHeight, Depth + 2);
        var list = o.AddComponent<UILoginServerGroup>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    /// <summary>Makes the group buttons and writes each its group's range.</summary>
    sealed class ServerGroupVisualizer : OrlinUIReusableList<ServerGroup>.IVisualizer
    {
        public SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            var row = UiKit.ListRow("ServerGroupInfo", GroupWidth, GroupHeight);
            row.SetParent(widgetsHolder, false);
            var info = row.AddComponent<UILoginServerGroupInfo>();
            UiKit.Sprite(row, "Back", "bg_select", GroupWidth - 8, GroupHeight - 8, 1, sliced: true);
            info.lbServerGroup = UiKit.Label(row, "lbServerGroup", "", UiTheme.SmallSize, 3);
            row.SetLayerRecursively(UiRoot.DefaultLayer);
            info.Prepare();
            info.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
            return row;
        }

        public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

        public void SetData(SceneObject widget, ServerGroup data) => widget.GetComponent<UILoginServerGroupInfo>()?.SetData(data.group);

        public void ClearData(SceneObject widget) => widget.GetComponent<UILoginServerGroupInfo>()?.SetData(null);
    }
}

/// <summary>The marked entry's two marks, in the kit's words.</summary>
public static class LoginWidgetArt
{
    public const string FullMark = "Login_mark_BaoMan", NewMark = "Login_mark_XinQu";

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new SpriteArt(FullMark, () => UiSprites.Label("爆满", ArtPalette.Alert)),
        new SpriteArt(NewMark, () => UiSprites.Label("新区", ArtPalette.Action)),
    ];
}
