using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Widgets;

namespace Orlin.ProjectMirel.UI;

/// <summary>
/// The built-in templates of the phone-account panels, the quit confirmation and the client-update prompt, drawn with the shared UI atlas of the art kit: a veil dimming
/// the screen and a root that takes every touch, a board with its title bar, framed input lines, buttons whose first
/// child is their label, and a check box with a star. Without the atlas in the streaming assets (a data folder without art)
/// the kit paints the same sprites on the spot.
/// </summary>
public static class PhoneAccountTemplates
{
    public const string LogInPanel = "UI/Login/AncountLogInPanel";
    public const string RegisterPanel = "UI/Login/AncountRigesterPanel";
    public const string AccountLogPanel = "UI/Login/AncountLogPanel";
    public const string BoundPhonePanel = "UI/BoundPhone/BoundPhonePanel";
    public const string QuitPopup = "qpnQuit";
    public const string AtlasPath = "Atlas/Complex";
    public const int PanelDepth = 60;
    /// <summary>The child that dims the screen behind the dialog.</summary>
    public const string VeilName = "Veil";

    const string BoardSprite = "Panel_Board", TitleSprite = "Panel_Title", FieldSprite = "Panel_Inner", SecondarySprite = "bg_normal";
    const string MainSprite = "ButtonLarge_Normal", CloseSprite = "Button_Close", MarkSprite = "star";
    static readonly string[] Sprites = [VeilName, BoardSprite, TitleSprite, FieldSprite, SecondarySprite, MainSprite, "ButtonLarge_Pressed", CloseSprite, MarkSprite];

    static readonly Color VeilColor = new(0f, 0f, 0f, 0.55f);
    static readonly Color Text = ArtPalette.Paper;
    /// <summary>The code button's colour while it takes clicks.</summary>
    public static readonly Color CodeButtonColor = Color.FromBytes(255, 105, 105);

    public static void Register(Templates templates)
    {
        templates.Register(LogInPanel, BuildLogIn);
        templates.Register(RegisterPanel, () => BuildAccount("AncountRigesterPanel", "注册账号", confirmation: true));
        templates.Register(AccountLogPanel, () => BuildAccount("AncountLogPanel", "账号登录", confirmation: false));
        templates.Register(BoundPhonePanel, BuildBoundPhone);
        templates.Register(QuitPopup, BuildQuit);
        WidgetTemplates.Add(templates, WidgetTemplates.PopupItemDirectory, UIPopupUpdateClient.TemplateName, UIPopupUpdateClient.Build);
    }

    /// <summary>The quit confirmation the phone's back key asks for.</summary>
    static SceneObject BuildQuit()
    {
        var (root, atlas) = Dialog("qpnQuit", "退出游戏", 130);
        root.Transform.LocalPosition = Vector3.Zero;
        var question = MakeText(new SceneObject("Text", root), "确定要退出游戏吗？", 26, Text, 3);
        question.Transform.LocalPosition = new Vector3(0, 10, 0);
        var panel = root.AddComponent<qpnQuitClass>();
        panel.qpnQueDing = MakeButton(root, atlas, "qpnQueDing", "确定", -110, -70, 180, main: true);
        panel.qpnCancel = MakeButton(root, atlas, "qpnCancel", "取消", 110, -70, 180, main: false);
        return root;
    }

    static SceneObject BuildLogIn()
    {
        var (root, atlas) = Dialog("AncountLogInPanel", "账号登录", 260);
        var panel = root.AddComponent<accountctr>();
        panel.CloseBtn = CloseButton(root, atlas, 260);
        panel.Account = MakeInput(root, atlas, "Account", "请输入账号", 80, password: false);
        panel.Password = MakeInput(root, atlas, "Password", "请输入密码", 10, password: true);
        panel.Remember = MakeCheckBox(root, atlas, "Remember", "记住密码", -55);
        panel.LogInBtn = MakeButton(root, atlas, "LogInBtn", "微信账号登录", -110, -125, 200,  main: true);
        panel.LogInQQBtn = MakeButton(root, atlas, "LogInQQBtn", "QQ账号登录", 110, -125, 200,  main: true);
        panel.RegisterBtn = MakeButton(root, atlas, "RegisterBtn", "注册", 0, -195, 160,  main: false);
        return root;
    }

    static SceneObject BuildAccount(string name, string title, bool confirmation)
    {
        var (root, atlas) = Dialog(name, title, confirmation ? 250 : 210);
        var panel = root.AddComponent<RigesterCtrolPanel>();
        panel.CloseBtn = CloseButton(root, atlas, confirmation ? 250 : 210);
        panel.Account = MakeInput(root, atlas, "Account", "账号(字母或数字)", 90, password: false);
        panel.Password = MakeInput(root, atlas, "Password", "密码(字母或数字)", 20, password: true);
        if (confirmation) panel.ConfrimPassword = MakeInput(root, atlas, "ConfrimPassword", "再次输入密码", -50, password: true);
        panel.RegesterBtn = MakeButton(root, atlas, "RegesterBtn", "", 0, confirmation ? -140 : -90, 220,  main: true);
        return root;
    }

    static SceneObject BuildBoundPhone()
    {
        var (root, atlas) = Dialog("BoundPhonePanel", "绑定手机", 270);
        var panel = root.AddComponent<BoundPhoneCtr>();
        panel.BGCLider = root.GetComponent<Button>();
        panel.PhoneNum = MakeInput(root, atlas, "PhoneNum", "请输入手机号", 100, password: false, width: 280, x: -80);
        panel.GetcodeBtn = MakeButton(root, atlas, "GetcodeBtn", "获取验证码", 145, 100, 150, main: false, CodeButtonColor);
        panel.PassWord = MakeInput(root, atlas, "PassWord", "请输入密码", 30, password: true);
        panel.Token = MakeInput(root, atlas, "Token", "请确认密码", -40, password: true);
        panel.ConfirmBtn = MakeButton(root, atlas, "ConfirmBtn", "确定", -110, -140, 180,  main: true);
        panel.CancelBtn = MakeButton(root, atlas, "CancelBtn", "取消", 110, -140, 180,  main: false);
        panel.Notices = MakeButton(root, atlas, "Notices", "?", 225, 225, 50,  main: false);

        var notices = new SceneObject("NoticesPanel", root);
        var frame = MakeSprite(notices, atlas, FieldSprite, 420, 170, Color.White, 20);
        frame.Kind = SpriteKind.Sliced;
        frame.Transform.LocalPosition = new Vector3(0, 40, 0);
        var text = MakeText(new SceneObject("Text", notices), "绑定后可用手机号和密码登录本账号。\n密码只能包含字母和数字。\n一个手机号只能绑定一个账号。", 20, Text, 21);
        text.Transform.LocalPosition = new Vector3(0, 40, 0);
        notices.SetActive(false);
        panel.NoticesPanel = notices;
        return root;
    }

    /// <summary>The panel, its veil over the whole screen (a button, so a template may give it a use) and the framed dialog.</summary>
    static (SceneObject Root, Atlas Atlas) Dialog(string name, string title, int halfHeight)
    {
        var atlas = KitAtlas();
        var root = new SceneObject(name);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var veil = MakeSprite(new SceneObject(VeilName, root), atlas, VeilName, ScreenBlocker.Size, ScreenBlocker.Size, VeilColor, 0);
        veil.ClickAreaFollowsSize = false;
        root.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        root.AddComponent<Button>();
        var frame = MakeSprite(new SceneObject("Frame", root), atlas, BoardSprite, 560, halfHeight * 2, Color.White, 1);
        frame.Kind = SpriteKind.Sliced;
        var bar = MakeSprite(new SceneObject("TitleBar", root), atlas, TitleSprite, 240, 44, Color.White, 2);
        bar.Kind = SpriteKind.Sliced;
        bar.Transform.LocalPosition = new Vector3(0, halfHeight - 36, 0);
        var heading = MakeText(new SceneObject("Title", root), title, 28, Text, 3);
        heading.Transform.LocalPosition = new Vector3(0, halfHeight - 36, 0);
        return (root, atlas);
    }

    static Button CloseButton(SceneObject root, Atlas atlas, int halfHeight)
    {
        var o = new SceneObject("CloseBtn", root);
        o.Transform.LocalPosition = new Vector3(250, halfHeight - 30, 0);
        MakeSprite(o, atlas, CloseSprite, 48, 48, Color.White, 5);
        o.AddComponent<BoxCollider>();
        return o.AddComponent<Button>();
    }

    public static InputField MakeInput(SceneObject root, Atlas atlas, string name, string hint, float y, bool password, int width = 440, float x = 0)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var back = MakeSprite(o, atlas, FieldSprite, width, 52, Color.White, 3);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var label = MakeText(new SceneObject("Label", o), "", 24, Text, 4);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = new Vector3(-width / 2 + 16, 0, 0);
        var field = o.AddComponent<InputField>();
        field.Label = label;
        field.DefaultText = hint;
        field.CharacterLimit = 20;
        if (password) field.Kind = InputKind.Password;
        return field;
    }

    /// <summary>A main button (the kit's large button, with its pressed look) or a secondary one (a plain board).</summary>
    public static Button MakeButton(SceneObject root, Atlas atlas, string name, string text, float x, float y, int width, bool main, Color? tint = null)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        MakeText(new SceneObject("Label", o), text, 24, Text, 6);
        var back = MakeSprite(o, atlas, main ? MainSprite : SecondarySprite, width, 52, tint ?? Color.White, 5);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var button = o.AddComponent<Button>();
        if (main) button.PressedSprite = "ButtonLarge_Pressed";
        return button;
    }

    static Toggle MakeCheckBox(SceneObject root, Atlas atlas, string name, string text, float y)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(-190, y, 0);
        MakeSprite(o, atlas, SecondarySprite, 36, 36, Color.White, 3).Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var mark = MakeSprite(new SceneObject("Checkmark", o), atlas, MarkSprite, 28, 28, Color.White, 4);
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        var label = MakeText(new SceneObject("Label", o), text, 22, Text, 4);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = new Vector3(28, 0, 0);
        return toggle;
    }

    /// <summary>The shared UI atlas as shipped, or its sprites painted by the kit when the file is not there.</summary>
    public static Atlas KitAtlas() => UiSprites.ComplexAtlas(Sprites);

    /// <summary>The shared UI atlas as shipped when it holds these sprites, or just them painted by the kit.</summary>
    public static Atlas KitAtlas(IReadOnlyCollection<string> sprites) => UiSprites.ComplexAtlas(sprites);

    public static Sprite MakeSprite(SceneObject o, Atlas atlas, string sprite, int width, int height, Color color, int depth)
    {
        var s = o.AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Width = width;
        s.Height = height;
        s.Color = color;
        s.Depth = depth;
        return s;
    }

    public static Label MakeText(SceneObject o, string text, int size, Color color, int depth)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Depth = depth;
        label.Overflow = LabelOverflow.ResizeFreely;
        return label;
    }
}
