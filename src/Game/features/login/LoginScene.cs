using StateMachines;
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The login scene built in code: the background, the version and status lines with the loading bar, the login panel,
/// the server screen and the busy bar, under the scene's root carrying both login stages and the update machine.
/// </summary>
public static class LoginScene
{
    public const string RootName = "Stage1_Login";
    public const string GraphFile = "Graphs/ResourceUpdate.graph.json";
    const string Category = "Login";

    static readonly Color Background = Color.FromBytes(24, 30, 52);
    static readonly Color Band = new(0f, 0f, 0f, 0.45f);
    static readonly Color BarBack = Color.FromBytes(50, 56, 80);
    static readonly Color Bar = Color.FromBytes(214, 150, 60);
    static readonly Color EntryBack = Color.FromBytes(60, 68, 100);

    static Task<Atlas>? _atlasAhead;

    /// <summary>
    /// Paints the scene's own atlas on a worker and reads its graph, for the build that comes next (start-up asks while
    /// the window opens).
    /// </summary>
    public static void ReadyAhead()
    {
        Interlocked.CompareExchange(ref _atlasAhead, Task.Run(PaintAtlas), null);
        StateMachines.GraphFile.LoadAhead(Path.Combine(DataPaths.StreamingAssets, GraphFile));
    }

    static Atlas PaintAtlas() => new AtlasBuilder("Login")
        .Add("white", TextureFactory.Solid(Color.White, 8, "white"))
        .Add("frame", TextureFactory.RoundedRect(48, 48, 14, Color.White, "frame"), SpriteBorder.All(16))
        .Add("check", TextureFactory.Circle(24, Color.White, "check"))
        .Add(UILoginServerInfo.StateSprite(0), TextureFactory.RoundedRect(48, 24, 8, Color.FromBytes(90, 190, 110), "xinqu"), SpriteBorder.All(8))
        .Add(UILoginServerInfo.StateSprite(1), TextureFactory.RoundedRect(48, 24, 8, Color.FromBytes(220, 80, 70), "baoman"), SpriteBorder.All(8))
        .Add(UILoginServerInfo.StateSprite(2), TextureFactory.RoundedRect(48, 24, 8, Color.FromBytes(140, 140, 150), "weihu"), SpriteBorder.All(8))
        .Build();

    const int VersionSize = 20;

    // What the panel's first frames draw, at the sizes the build gives them: their glyphs can be made ahead.
    static readonly (string Text, int Size)[] FirstShown =
    [
        ("选择服务器", UiTheme.BodySize), ("请输入用户名", UiTheme.BodySize), ("进入游戏", UiTheme.BodySize),
        ("微信登录", UiTheme.BodySize), ("QQ登录", UiTheme.BodySize), ("苹果登录", UiTheme.BodySize), ("注销16+", UiTheme.BodySize),
        ("手机登录", UiTheme.BodySize), ("注册账号", UiTheme.BodySize), ("账号登录", UiTheme.BodySize),
        ("备案信息查询", 16), ("我已阅读并同意", 20), ("《用户协议》", 20), ("《隐私协议》", 20), ("0123456789区服", 26),
    ];

    /// <summary>
    /// Makes ahead, one text a call, what the scene's first frames would: its atlas, once painted, goes to the GPU, then
    /// the panel's glyphs are made at the size the design fits the window at, then their pages go to the GPU. For the
    /// frames before the scene that wait, one step a frame (0, 1, ...) so that none of them is held up; true once all is done.
    /// </summary>
    public static bool MakeAhead(int step)
    {
        if (Font.Default is not { } font) return true;
        var pixelsPerUnit = MathF.Min(Engine.Screen.Width / (float)GameUiRoot.DesignWidth, Engine.Screen.Height / (float)GameUiRoot.DesignHeight);
        if (step == 0 && _atlasAhead is { IsCompletedSuccessfully: true } painted) painted.Result.Texture.UploadAhead();
        if (step < FirstShown.Length) font.Prepare(FirstShown[step].Text, Font.PixelSize(FirstShown[step].Size * pixelsPerUnit));
        else if (step == FirstShown.Length) font.Prepare(LoginFsmManager.VersionText(), Font.PixelSize(VersionSize * pixelsPerUnit));
        else
        {
            foreach (var page in font.Atlas.Pages) page.UploadAhead();
            return true;
        }
        return false;
    }

    /// <summary>Registers the login scene's builder in place of the empty one.</summary>
    public static void Register(EngineHost host) => host.Scenes.Register(MirelConst.SCENENAME_LOGIN, Build);

    public static void Build()
    {
        var (_, anchor) = GameUiRoot.Create(Background);
        var atlas = Interlocked.Exchange(ref _atlasAhead, null)?.Result ?? PaintAtlas();

        var root = new SceneObject(RootName, anchor);
        root.SetActive(false);
        Orlin.ProjectMirel.DevTools.Scenes.DeveloperOptions.Add(anchor);
        var background = new SceneObject("LogBg", root).AddComponent<TextureWidget>();
        background.MainTexture = TextureFactory.Gradient(8, 128, Color.FromBytes(40, 54, 96), Color.FromBytes(16, 18, 30), "login_sky");
        background.Size = new Vector2(1600, 640);

        var step1 = root.AddComponent<LoginFsmManager>();
        var step2 = root.AddComponent<LoginFsmStep2Manager>();
        var fsm = root.AddComponent<StateMachine>();
        var graph = StateMachines.GraphFile.Load(Path.Combine(DataPaths.StreamingAssets, GraphFile));
        if (!graph.Succeeded) DebugLog.LogError("the update machine did not load: " + string.Join("; ", graph.Errors), Category);
        else fsm.Use(graph.Graph);

        step1.fsm = fsm;
        step1.step2 = step2;
        step1.LogBg = background.Object;
        step1.lbVersion = Text(root, "lbVersion", VersionSize, new Vector3(-540, 295, 0), Pivot.Left);
        step1.loadingRoot = new SceneObject("loadingRoot", root);
        Painted(new SceneObject("BarBack", step1.loadingRoot), atlas, "white", 700, 16, BarBack, 10).Transform.LocalPosition = new Vector3(0, -260, 0);
        var bar = Painted(new SceneObject("spProgressBar", step1.loadingRoot), atlas, "white", 700, 16, Bar, 11);
        bar.Kind = SpriteKind.Filled;
        bar.FillDirection = FillDirection.Horizontal;
        bar.Transform.LocalPosition = new Vector3(0, -260, 0);
        step1.spProgressBar = bar;
        step1.lbInformation = Text(step1.loadingRoot, "lbInformation", 22, new Vector3(0, -230, 0), Pivot.Center);
        var filing = Text(root, "btnUrl", 16, new Vector3(0, -305, 0), Pivot.Center);
        filing.Text = "备案信息查询";
        filing.Object.AddComponent<BoxCollider>();
        step1.btnUrl = filing.Object.AddComponent<Button>();

        step2.fsmStep1 = step1;
        step2.uiLogin = BuildLoginPanel(root, atlas);
        step2.lbName = step2.uiLogin.UsernameInput?.Label;
        step2.loginServerRoot = BuildServerScreen(root, atlas);
        var busy = new SceneObject("BusyBar", root);
        Painted(new SceneObject("Band", busy), atlas, "white", 1600, 120, Band, 40);
        step2.lbTxt = Text(busy, "lbTxt", 24, Vector3.Zero, Pivot.Center);
        step2.lbTxt.Depth = 41;
        busy.SetActive(false);
        step2.loadingRoot = busy;

        root.SetActive(true);
    }

    static LoginManager BuildLoginPanel(SceneObject parent, Atlas atlas)
    {
        var o = new SceneObject("LoginPanel", parent);
        o.AddComponent<Panel>().Depth = 20;
        o.Transform.LocalPosition = new Vector3(0, -60, 0);
        PopupBoard(o, 560, 300, 0, name: "Frame");
        var panel = o.AddComponent<LoginManager>();
        panel.lbAreaId = Text(o, "lbAreaId", 26, new Vector3(-150, 90, 0), Pivot.Left);
        panel.lbAreaName = Text(o, "lbAreaName", 26, new Vector3(-60, 90, 0), Pivot.Left);
        panel.btnRealmSelector = Button(o, "btnRealmSelector", "选择服务器", 190, 90, 150, UiTheme.Secondary);
        panel.UsernameInput = Input(o, "UsernameInput", "请输入用户名", 0, 20);
        panel.btnEnterGame = Button(o, "btnEnterGame", "进入游戏", 0, -60, 260);
        panel.btnLoginWx = Button(o, "btnLoginWx", "微信登录", -150, 0, 200);
        panel.btnLoginQQ = Button(o, "btnLoginQQ", "QQ登录", 150, 0, 200);
        panel.btnSdkLogin = Button(o, "btnSdkLogin", "登录", 0, 0, 200);
        panel.btnLoginIOS = Button(o, "btnLoginIOS", "苹果登录", 0, 60, 200);
        panel.btnLogout = Button(o, "btnLogout", "注销", 220, 120, 100, UiTheme.Secondary);
        var agree = new SceneObject("agreePanel", o);
        agree.Transform.LocalPosition = new Vector3(-150, -120, 0);
        panel.agreePanel = agree;
        panel.btnAgree = Button(agree, "btnAgree", "", 0, 0, 34, UiTheme.Secondary);
        panel.right = Painted(new SceneObject("right", panel.btnAgree.Object), atlas, "check", 20, 20, Bar, 8).Object;
        var read = Text(panel.btnAgree.Object, "agreeText", 20, new Vector3(28, 0, 0), Pivot.Left);
        read.Text = "我已阅读并同意";
        panel.btnAgreement1 = Link(agree, "btnAgreement1", "《用户协议》", 220);
        panel.btnAgreement = Link(agree, "btnAgreement", "《隐私协议》", 340);
        panel.btn16Add = Button(o, "btn16Add", "16+", -245, 118, 56, UiTheme.Secondary);
        panel.btnFaseLogin = Button(o, "btnFaseLogin", "手机登录", -150, -60, 200, UiTheme.Secondary);
        panel.btnRigester = Button(o, "btnRigester", "注册账号", 150, -60, 200, UiTheme.Secondary);
        panel.AccountLogin = Button(o, "AccountLogin", "账号登录", 190, -120, 150, UiTheme.Secondary);
        (panel.agreementPanel, panel.lbContent) = TextWindow(parent, "agreementPanel", "用户协议");
        (panel.agreementPanel1, panel.lbContent2) = TextWindow(parent, "agreementPanel1", "隐私协议");
        (panel.AgreeMent16Add, var rating) = TextWindow(parent, "AgreeMent16Add", "适龄提示");
        rating.Text = "本游戏适合16周岁以上的用户。\n请合理安排游戏时间，注意劳逸结合。";
        return panel;
    }

    /// <summary>A text link: a label that takes clicks.</summary>
    static Button Link(SceneObject parent, string name, string text, float x)
    {
        var label = Text(parent, name, 20, new Vector3(x, 0, 0), Pivot.Center);
        label.Text = text;
        label.Color = Bar;
        label.Object.AddComponent<BoxCollider>();
        return label.Object.AddComponent<Button>();
    }

    /// <summary>A window with a title, a text and a close and an agree button, closed by its agreement behaviour.</summary>
    static (SceneObject Window, Label Content) TextWindow(SceneObject parent, string name, string title)
    {
        var o = VeiledPanel(name, 50, parent: parent);
        PopupBoard(o, 720, 500, 1, name: "Frame");
        var heading = Text(o, "Title", 28, new Vector3(0, 210, 0), Pivot.Center);
        heading.Text = title;
        var content = Text(o, "lbContent", 22, new Vector3(-320, 170, 0), Pivot.TopLeft);
        content.Overflow = LabelOverflow.ShrinkContent;
        content.Width = 640;
        content.Height = 320;
        content.Text = "加载中……";
        var behaviour = o.AddComponent<Agreenment>();
        behaviour.btnClose = Button(o, "btnClose", "×", 320, 210, 50, UiTheme.Secondary);
        Button(o, "BtnConfirm", "确定", 0, -200, 200);
        o.SetActive(false);
        return (o, content);
    }

    static UILoginServerRoot BuildServerScreen(SceneObject parent, Atlas atlas)
    {
        var o = new SceneObject("LoginServerRoot", parent);
        o.AddComponent<Panel>().Depth = 30;
        PopupBoard(o, 900, 560, 0, name: "Frame");
        var screen = o.AddComponent<UILoginServerRoot>();
        screen.btnClose = Button(o, "btnClose", "×", 410, 240, 50, UiTheme.Secondary);
        var title = Text(o, "Title", 28, new Vector3(0, 240, 0), Pivot.Center);
        title.Text = "选择服务器";
        for (var g = 0; g < 4; g++)
            screen.ServerGroup[g] = Button(o, "ServerGroup" + g, $"{100 * g + 1}-{100 * g + 100}区", -330, 150 - 70 * g, 180, UiTheme.Secondary);
        var recentTitle = Text(o, "RecentTitle", 22, new Vector3(-190, 180, 0), Pivot.Left);
        recentTitle.Text = "最近登录";
        screen.RecentLogin = Row(o, atlas, UILoginServerPair.RecentName);
        screen.RecentLogin.Transform.LocalPosition = new Vector3(RowX, 130, 0);
        screen.lbNoRecent = Text(o, "lbNoRecent", 22, new Vector3(-170, 130, 0), Pivot.Left);
        screen.lbNoRecent.Text = UILoginServerRoot.NoRecentText;
        screen.lbNoRecent.Color = UiTheme.Hint;
        // The list has a heading of its own, so that its servers are not read as the recent ones above it.
        screen.lbGroupTitle = Text(o, "lbGroupTitle", 22, new Vector3(-190, 78, 0), Pivot.Left);
        screen.List = RowList(o);
        screen.lbEmptyGroup = Text(o, "lbEmptyGroup", 22, new Vector3(RowX, -40, 0), Pivot.Center);
        screen.lbEmptyGroup.Text = UILoginServerRoot.EmptyGroupText;
        screen.lbEmptyGroup.Color = UiTheme.Hint;
        screen.lbEmptyGroup.Object.SetActive(false);
        screen.createRow = holder => Row(holder, atlas, "GameServerPair");
        o.SetActive(false);
        return screen;
    }

    /// <summary>The centre of a server row (the recent one and the list's), and where its two entries stand around it.</summary>
    const int RowX = 100, EntryX = 150, EntryWidth = 280, RowHalfWidth = EntryX + EntryWidth / 2;

    /// <summary>The scrolling list right of the group buttons: a clipped panel with a scroll view over a one-column table.</summary>
    static UILoginServerList RowList(SceneObject screen)
    {
        var o = new SceneObject("List", screen);
        var clip = new SceneObject("Clip", o).AddComponent<Panel>();
        clip.Depth = 31;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(110, -95, 620, 290);
        clip.AddComponent<ScrollView>();
        var holder = new SceneObject("Holder", clip.Object);
        // The table lays a row from its left edge: the rows' centres fall on the recent server's.
        holder.Transform.LocalPosition = new Vector3(RowX - RowHalfWidth, 40, 0);
        var table = holder.AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 5);
        var list = o.AddComponent<UILoginServerList>();
        list.Clipper = clip;
        list.WidgetsHolder = holder;
        return list;
    }

    /// <summary>The row template: two entries side by side.</summary>
    static UILoginServerPair Row(SceneObject parent, Atlas atlas, string name)
    {
        var o = new SceneObject(name, parent);
        var pair = o.AddComponent<UILoginServerPair>();
        pair.serverInfo1 = Entry(o, atlas, -EntryX);
        pair.serverInfo2 = Entry(o, atlas, EntryX);
        return pair;
    }

    static UILoginServerInfo Entry(SceneObject parent, Atlas atlas, float x)
    {
        var o = new SceneObject("Entry", parent);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        var back = Painted(o, atlas, "frame", EntryWidth, 54, EntryBack, 2);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var entry = o.AddComponent<UILoginServerInfo>();
        entry.btn = o.AddComponent<Button>();
        entry.lbAreaID = Text(o, "lbAreaID", 22, new Vector3(-125, 0, 0), Pivot.Left);
        entry.lbAreaName = Text(o, "lbAreaName", 22, new Vector3(-55, 0, 0), Pivot.Left);
        var status = Painted(new SceneObject("spServerStatus", o), atlas, UILoginServerInfo.StateSprite(0), 60, 28, Color.White, 3);
        status.Kind = SpriteKind.Sliced;
        status.Transform.LocalPosition = new Vector3(100, 0, 0);
        entry.spServerStatus = status;
        entry.lbServerStatus = Text(status.Object, "lbServerStatus", 18, Vector3.Zero, Pivot.Center);
        return entry;
    }

    static Label Text(SceneObject parent, string name, int size, Vector3 position, Pivot pivot)
    {
        var label = Label(parent, name, "", size, 6, position.X, position.Y, pivot, Color.White);
        label.SupportMarkup = false;
        return label;
    }

    /// <summary>A sprite of the scene's own atlas, in the colour given.</summary>
    static Sprite Painted(SceneObject o, Atlas atlas, string sprite, int width, int height, Color color, int depth)
    {
        var s = Face(o, sprite, width, height, depth);
        s.Atlas = atlas;
        s.Color = color;
        return s;
    }
}
