namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// The three chat screens' layouts: the channel tabs on top, the list of lines, and the input with its send button,
/// the free lines or the price of a line beside it. The lobby and the guild chat are boards over the screen behind.
/// </summary>
public static class ChatTemplates
{
    public const string Bundle = "uichat", Directory = "UIChat";
    /// <summary>Narrow enough for a 4:3 window, which shows 853 design units across.</summary>
    public const int BoardWidth = 840, ListWidth = 780;
    const int Depth = 45;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIChatLobby.TemplateName, () => Board<UIChatLobby>(UIChatLobby.TemplateName, 560, 320, 5, n => 80 * n - 320));
        UiKit.Template(templates, Directory, UIChatGuild.TemplateName, () => Board<UIChatGuild>(UIChatGuild.TemplateName, 630, 440, 6, n => 80 * n - 440));
        UiKit.Template(templates, Directory, UIChat.TemplateName, BuildChat);
        UiKit.Template(templates, Directory, UIChatLobby.RowTemplateName, () => ChatRowTemplates.Build(UIChatLobby.RowTemplateName, ListWidth, 80));
        UiKit.Template(templates, Directory, UIChatGuild.RowTemplateName, () => ChatRowTemplates.Build(UIChatGuild.RowTemplateName, ListWidth, 80));
        UiKit.Template(templates, Directory, UIChat.RowTemplateName, () => ChatRowTemplates.Build(UIChat.RowTemplateName, ListWidth, 114));
    }

    /// <summary>A board of the height given: the tabs and the close cross along its top, the list below them, the input along its bottom.</summary>
    static SceneObject Board<T>(string name, int height, int listHeight, int rowsBeforeScroll, Func<int, float> scrollY) where T : UIChatBase, new()
    {
        var root = UiKit.Dialog(name, "聊天", BoardWidth, height, Depth, out var board);
        var ui = root.AddComponent<T>();
        var top = height / 2f;
        ui.CloseButton = UiKit.CornerClose(root, board, 30, 8, "CloseButton");
        Tabs(ui, root, top - 70);
        UnreadTags(ui, top - 52);
        ui.ChatList = List(root, top - 100, listHeight, 0, rowsBeforeScroll, scrollY);
        InputBar(ui, root, -top + 48);
        if (ui is UIChatLobby lobby) lobby.CustomerService = UiKit.Button(root, "CustomerService", "客服", 300, top - 70, 110, UiTheme.SmallSecondary);
        return root;
    }

    static SceneObject BuildChat()
    {
        var root = new SceneObject(UIChat.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var ui = root.AddComponent<UIChat>();
        var frame = UiKit.Screen(root, "聊天");
        (ui.OutBackButton, ui.OutMainButton) = (frame.Return, frame.Home);
        Tabs(ui, root, 225);
        UnreadTags(ui, 243);
        ui.ChatList = List(root, 140, 395, 50, 5, n => 114 * n - 395);
        InputBar(ui, root, -250);
        UiKit.Sprite(root, "CrystalIcon", "Crystal", 34, 34, 6, 330, 225);
        ui.lbCrystal = UiKit.Label(root, "lbCrystal", "", UiTheme.SmallSize, 6, 356, 225, Pivot.Left);
        return root;
    }

    static void Tabs(UIChatBase ui, SceneObject root, float y)
    {
        var bar = UiKit.Child(root, "TabButton", 0, y);
        var group = bar.AddComponent<OrlinUIBtnGroup>();
        group.Buttons = [Tab(bar, "TabWorld", "世界", -320), Tab(bar, "TabGuild", "公会", -155)];
        ui.TabButton = group;
    }

    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject bar, string name, string caption, float x) =>
        new() { Name = name, Button = UiKit.TabButton(bar, name, caption, x, 0, 160, 48, UiTheme.BodySize) };

    static void UnreadTags(UIChatBase ui, float y)
    {
        ui.UnReadTagWorld = UiKit.Sprite(ui.Object, "UnReadTagWorld", "RedDot", 20, 20, 7, -250, y).Object;
        ui.UnReadTagGuild = UiKit.Sprite(ui.Object, "UnReadTagGuild", "RedDot", 20, 20, 7, -85, y).Object;
    }

    /// <summary>The list hangs from y; its clip panel rests restY above that, where its clip offset is zero.</summary>
    static UIChatListAnimator List(SceneObject root, float y, int height, float restY, int rowsBeforeScroll, Func<int, float> scrollY)
    {
        var o = UiKit.Child(root, "ChatList", 0, y - restY);
        UiKit.Sprite(o, "ListBack", "Panel_Paper", ListWidth + 24, height + 12, 2, 0, restY - height / 2f, sliced: true);
        var (clip, holder) = UiKit.ColumnList(o, restY, ListWidth, height, Depth + 1);
        clip.Object.GetComponent<ScrollView>()!.Movement = ScrollMovement.Vertical;
        holder.Transform.LocalPosition = new Vector3(-ListWidth / 2f, 0, 0);
        var list = o.AddComponent<UIChatListAnimator>();
        (list.Clipper, list.WidgetsHolder, list.RestY, list.RowsBeforeScroll, list.ScrollYFor) = (clip, holder, restY, rowsBeforeScroll, scrollY);
        return list;
    }

    /// <summary>The channel a line goes to, on the send button's left, before its caption.</summary>
    static SceneObject ChannelTag(Button send, string name, string channel)
    {
        var tag = UiKit.Sprite(send.Object, name, "Panel_Paper", 58, 30, 7, -50, 0, sliced: true);
        UiKit.Label(tag.Object, "Label", channel, UiTheme.NoteSize, 8, color: UiTheme.Ink);
        return tag.Object;
    }

    /// <summary>The input and the send button, which says the channel it sends on, then the free lines left or the price of a line.</summary>
    static void InputBar(UIChatBase ui, SceneObject root, float y)
    {
        ui.Input = UiKit.Input(root, "Input", "请输入聊天内容", -150, y, 480, limit: 0);
        ui.SendButton = UiKit.Button(root, "SendButton", "发送", 200, y, 190);
        ui.SendButton.Object.Children[0].Transform.LocalPosition = new Vector3(28, 0, 0);
        ui.spSendWorld = ChannelTag(ui.SendButton, "spSendWorld", "世界");
        ui.spSendGuild = ChannelTag(ui.SendButton, "spSendGuild", "公会");
        var free = UiKit.Child(root, "FreeTimes", 312, y);
        UiKit.Label(free, "Caption", "免费", UiTheme.CaptionSize, 6, 0, 0, Pivot.Left, UiTheme.Hint);
        ui.lbFreeTimes = UiKit.Label(free, "lbFreeTimes", "", UiTheme.SmallSize, 6, 50, 0, Pivot.Left);
        var price = UiKit.Child(root, "Price", 312, y);
        UiKit.Sprite(price, "Crystal", "Crystal", 30, 30, 6, 15, 0);
        ui.lbPrice = UiKit.Label(price, "lbPrice", "", UiTheme.SmallSize, 6, 36, 0, Pivot.Left);
    }
}
