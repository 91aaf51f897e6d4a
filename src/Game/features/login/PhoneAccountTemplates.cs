using System.Numerics;
using Engine;
using Widgets;

namespace Orlin.ProjectMirel.UI;

/// <summary>
/// The built-in templates of the phone-account panels, drawn from generated shapes and text: a veil dimming the
/// screen and a root that takes every touch, a rounded dialog frame with its title, framed input lines, buttons whose first child is their
/// label, and a check box.
/// </summary>
public static class PhoneAccountTemplates
{
    public const string LogInPanel = "UI/Login/AncountLogInPanel";
    public const string RegisterPanel = "UI/Login/AncountRigesterPanel";
    public const string AccountLogPanel = "UI/Login/AncountLogPanel";
    public const string BoundPhonePanel = "UI/BoundPhone/BoundPhonePanel";
    public const int PanelDepth = 60;
    /// <summary>The child that dims the screen behind the dialog.</summary>
    public const string VeilName = "Veil";

    static readonly Color Veil = new(0f, 0f, 0f, 0.55f);
    public static readonly Color FrameColor = Color.FromBytes(36, 40, 58);
    static readonly Color FieldColor = Color.FromBytes(236, 232, 222);
    static readonly Color FieldText = Color.FromBytes(50, 46, 40);
    public static readonly Color Primary = Color.FromBytes(214, 150, 60);
    static readonly Color Secondary = Color.FromBytes(92, 104, 140);
    /// <summary>The code button's colour while it takes clicks.</summary>
    public static readonly Color CodeButtonColor = Color.FromBytes(255, 105, 105);

    public static void Register(Templates templates)
    {
        templates.Register(LogInPanel, BuildLogIn);
        templates.Register(RegisterPanel, () => BuildAccount("AncountRigesterPanel", "注册账号", confirmation: true));
        templates.Register(AccountLogPanel, () => BuildAccount("AncountLogPanel", "账号登录", confirmation: false));
        templates.Register(BoundPhonePanel, BuildBoundPhone);
    }

    static SceneObject BuildLogIn()
    {
        var (root, atlas) = Dialog("AncountLogInPanel", "账号登录", 260);
        var panel = root.AddComponent<accountctr>();
        panel.CloseBtn = CloseButton(root, atlas, 260);
        panel.Account = MakeInput(root, atlas, "Account", "请输入账号", 80, password: false);
        panel.Password = MakeInput(root, atlas, "Password", "请输入密码", 10, password: true);
        panel.Remember = MakeCheckBox(root, atlas, "Remember", "记住密码", -55);
        panel.LogInBtn = MakeButton(root, atlas, "LogInBtn", "微信账号登录", -110, -125, 200, Primary);
        panel.LogInQQBtn = MakeButton(root, atlas, "LogInQQBtn", "QQ账号登录", 110, -125, 200, Primary);
        panel.RegisterBtn = MakeButton(root, atlas, "RegisterBtn", "注册", 0, -195, 160, Secondary);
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
        panel.RegesterBtn = MakeButton(root, atlas, "RegesterBtn", "", 0, confirmation ? -140 : -90, 220, Primary);
        return root;
    }

    static SceneObject BuildBoundPhone()
    {
        var (root, atlas) = Dialog("BoundPhonePanel", "绑定手机", 270);
        var panel = root.AddComponent<BoundPhoneCtr>();
        panel.BGCLider = root.GetComponent<Button>();
        panel.PhoneNum = MakeInput(root, atlas, "PhoneNum", "请输入手机号", 100, password: false, width: 280, x: -80);
        panel.GetcodeBtn = MakeButton(root, atlas, "GetcodeBtn", "获取验证码", 145, 100, 150, CodeButtonColor);
        panel.PassWord = MakeInput(root, atlas, "PassWord", "请输入密码", 30, password: true);
        panel.Token = MakeInput(root, atlas, "Token", "请确认密码", -40, password: true);
        panel.ConfirmBtn = MakeButton(root, atlas, "ConfirmBtn", "确定", -110, -140, 180, Primary);
        panel.CancelBtn = MakeButton(root, atlas, "CancelBtn", "取消", 110, -140, 180, Secondary);
        panel.Notices = MakeButton(root, atlas, "Notices", "?", 225, 225, 50, Secondary);

        var notices = new SceneObject("NoticesPanel", root);
        var frame = MakeSprite(notices, atlas, "frame", 420, 170, FieldColor, 20);
        frame.Kind = SpriteKind.Sliced;
        frame.Transform.LocalPosition = new Vector3(0, 40, 0);
        var text = MakeText(notices, "绑定后可用手机号和密码登录本账号。\n密码只能包含字母和数字。\n一个手机号只能绑定一个账号。", 20, FieldText, 21);
        text.Transform.LocalPosition = new Vector3(0, 40, 0);
        notices.SetActive(false);
        panel.NoticesPanel = notices;
        return root;
    }

    /// <summary>The panel, its veil over the whole screen (a button, so a template may give it a use) and the framed dialog.</summary>
    static (SceneObject Root, Atlas Atlas) Dialog(string name, string title, int halfHeight)
    {
        var atlas = new AtlasBuilder("PhoneAccount")
            .Add("white", TextureFactory.Solid(Color.White, 8, "white"))
            .Add("frame", TextureFactory.RoundedRect(48, 48, 14, Color.White, "frame"), SpriteBorder.All(16))
            .Add("check", TextureFactory.Circle(24, Color.White, "check"))
            .Build();
        var root = new SceneObject(name);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var veil = MakeSprite(new SceneObject(VeilName, root), atlas, "white", ScreenBlocker.Size, ScreenBlocker.Size, Veil, 0);
        veil.ClickAreaFollowsSize = false;
        root.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        root.AddComponent<Button>();
        var frame = MakeSprite(new SceneObject("Frame", root), atlas, "frame", 560, halfHeight * 2, FrameColor, 1);
        frame.Kind = SpriteKind.Sliced;
        var heading = MakeText(new SceneObject("Title", root), title, 30, Color.White, 2);
        heading.Transform.LocalPosition = new Vector3(0, halfHeight - 40, 0);
        return (root, atlas);
    }

    static Button CloseButton(SceneObject root, Atlas atlas, int halfHeight) =>
        MakeButton(root, atlas, "CloseBtn", "×", 245, halfHeight - 35, 50, Secondary);

    static InputField MakeInput(SceneObject root, Atlas atlas, string name, string hint, float y, bool password, int width = 440, float x = 0)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var back = MakeSprite(o, atlas, "frame", width, 52, FieldColor, 3);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var label = MakeText(new SceneObject("Label", o), "", 24, FieldText, 4);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = new Vector3(-width / 2 + 16, 0, 0);
        var field = o.AddComponent<InputField>();
        field.Label = label;
        field.DefaultText = hint;
        field.CharacterLimit = 20;
        if (password) field.Kind = InputKind.Password;
        return field;
    }

    static Button MakeButton(SceneObject root, Atlas atlas, string name, string text, float x, float y, int width, Color color)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        MakeText(new SceneObject("Label", o), text, 24, Color.White, 6);
        var back = MakeSprite(o, atlas, "frame", width, 52, color, 5);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        return o.AddComponent<Button>();
    }

    static Toggle MakeCheckBox(SceneObject root, Atlas atlas, string name, string text, float y)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(-190, y, 0);
        MakeSprite(o, atlas, "frame", 34, 34, FieldColor, 3);
        o.AddComponent<BoxCollider>();
        var mark = MakeSprite(new SceneObject("Checkmark", o), atlas, "check", 20, 20, Primary, 4);
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        var label = MakeText(new SceneObject("Label", o), text, 22, Color.White, 4);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = new Vector3(28, 0, 0);
        return toggle;
    }

    static Sprite MakeSprite(SceneObject o, Atlas atlas, string sprite, int width, int height, Color color, int depth)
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

    static Label MakeText(SceneObject o, string text, int size, Color color, int depth)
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
