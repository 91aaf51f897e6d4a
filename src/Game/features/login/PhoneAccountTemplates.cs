using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The built-in templates of the phone-account panels, the quit confirmation and the client-update prompt: a veil
/// dimming the screen and a root that takes every touch, a board with its title bar, framed input lines, buttons
/// whose first child is their label, and a check box with a star.
/// </summary>
public static class PhoneAccountTemplates
{
    public const string LogInPanel = "UI/Login/AncountLogInPanel";
    public const string RegisterPanel = "UI/Login/AncountRigesterPanel";
    public const string AccountLogPanel = "UI/Login/AncountLogPanel";
    public const string BoundPhonePanel = "UI/BoundPhone/BoundPhonePanel";
    public const string QuitPopup = "qpnQuit";
    public const int PanelDepth = 60;
    /// <summary>The child that dims the screen behind the dialog.</summary>
    public const string VeilName = "Veil";

    public static void Register(Templates templates)
    {
        templates.Register(LogInPanel, BuildLogIn);
        templates.Register(RegisterPanel, () => BuildAccount("AncountRigesterPanel", "注册账号", confirmation: true));
        templates.Register(AccountLogPanel, () => BuildAccount("AncountLogPanel", "账号登录", confirmation: false));
        templates.Register(BoundPhonePanel, BuildBoundPhone);
        templates.Register(QuitPopup, BuildQuit);
    }

    /// <summary>The quit confirmation the phone's back key asks for.</summary>
    static SceneObject BuildQuit()
    {
        var root = Dialog("qpnQuit", "退出游戏", 130);
        Label(root, "Text", "确定要退出游戏吗？", UiTheme.HeadingSize, 3, 0, 10);
        var panel = root.AddComponent<qpnQuitClass>();
        panel.qpnQueDing = Button(root, "qpnQueDing", "确定", -110, -70, 180);
        panel.qpnCancel = Button(root, "qpnCancel", "取消", 110, -70, 180, UiTheme.Secondary);
        return root;
    }

    static SceneObject BuildLogIn()
    {
        var root = Dialog("AncountLogInPanel", "账号登录", 260);
        var panel = root.AddComponent<accountctr>();
        panel.CloseBtn = Close(root, 250, 230);
        panel.Account = Input(root, "Account", "请输入账号", 0, 80);
        panel.Password = Input(root, "Password", "请输入密码", 0, 10, password: true);
        panel.Remember = CheckBox(root, "Remember", "记住密码", -190, -55);
        panel.LogInBtn = Button(root, "LogInBtn", "微信账号登录", -110, -125, 200);
        panel.LogInQQBtn = Button(root, "LogInQQBtn", "QQ账号登录", 110, -125, 200);
        panel.RegisterBtn = Button(root, "RegisterBtn", "注册", 0, -195, 160, UiTheme.Secondary);
        return root;
    }

    static SceneObject BuildAccount(string name, string title, bool confirmation)
    {
        var halfHeight = confirmation ? 250 : 210;
        var root = Dialog(name, title, halfHeight);
        var panel = root.AddComponent<RigesterCtrolPanel>();
        panel.CloseBtn = Close(root, 250, halfHeight - 30);
        panel.Account = Input(root, "Account", "账号(字母或数字)", 0, 90);
        panel.Password = Input(root, "Password", "密码(字母或数字)", 0, 20, password: true);
        if (confirmation) panel.ConfrimPassword = Input(root, "ConfrimPassword", "再次输入密码", 0, -50, password: true);
        panel.RegesterBtn = Button(root, "RegesterBtn", "", 0, confirmation ? -140 : -90, 220);
        return root;
    }

    static SceneObject BuildBoundPhone()
    {
        var root = Dialog("BoundPhonePanel", "绑定手机", 270);
        var panel = root.AddComponent<BoundPhoneCtr>();
        panel.BGCLider = root.GetComponent<Button>();
        panel.PhoneNum = Input(root, "PhoneNum", "请输入手机号", -80, 100, width: 280);
        panel.GetcodeBtn = Button(root, "GetcodeBtn", "获取验证码", 145, 100, 150, UiTheme.Secondary, tint: BoundPhoneCtr.CodeButtonColor);
        panel.PassWord = Input(root, "PassWord", "请输入密码", 0, 30, password: true);
        panel.Token = Input(root, "Token", "请确认密码", 0, -40, password: true);
        panel.ConfirmBtn = Button(root, "ConfirmBtn", "确定", -110, -140, 180);
        panel.CancelBtn = Button(root, "CancelBtn", "取消", 110, -140, 180, UiTheme.Secondary);
        panel.Notices = Button(root, "Notices", "?", 225, 225, 50, UiTheme.Secondary);

        var notices = At(new SceneObject("NoticesPanel", root), 0, 40);
        Face(notices, "Panel_Inner", 420, 170, 20, sliced: true);
        Label(notices, "Text", "绑定后可用手机号和密码登录本账号。\n密码只能包含字母和数字。\n一个手机号只能绑定一个账号。", UiTheme.CaptionSize, 21, 0, 40);
        notices.SetActive(false);
        panel.NoticesPanel = notices;
        return root;
    }

    /// <summary>The panel over its veil (the root is a button, so a template may give the veil a use) with its framed board and title.</summary>
    static SceneObject Dialog(string name, string title, int halfHeight)
    {
        var root = VeiledPanel(name, PanelDepth);
        root.AddComponent<Button>();
        PopupBoard(root, 560, halfHeight * 2, title: title, titleY: halfHeight - 36, titleWidth: 240, name: "Frame");
        return root;
    }
}
