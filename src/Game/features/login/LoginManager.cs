using Orlin.ProjectMirel.UI.Util;
using System.Globalization;
using System.Numerics;
using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;

/// <summary>
/// The login panel: the channel's login buttons behind the agreement tick, and once logged in the selected server
/// with the server and enter buttons (and, without account login, the user-name input). Its three events are the
/// second login stage's.
/// </summary>
public sealed class LoginManager : OrlinUIBase
{
    public const string AgreementToast = "请仔细阅读隐私协议和用户协议并同意才可进入游戏！";

    public InputField? UsernameInput;
    public Label? lbAreaId;
    public Label? lbAreaName;
    public Button? btnLogout;
    public Button? btnRealmSelector;
    public Button? btnEnterGame;
    public Button? btnLoginWx;
    public Button? btnLoginQQ;
    public Button? btnSdkLogin;
    public Button? btnLoginIOS;
    public Button? btnTapLogin;
    public Button? btnLoginGuest;
    public Button? btnAgree;
    public Button? btnAgreement;
    public Button? btnAgreement1;
    public Button? AccountLogin;
    public Toggle? GuidanceChoose;
    public SceneObject? agreePanel;
    /// <summary>The tick mark of the agreement box.</summary>
    public SceneObject? right;

    public Action? E_OnLogout { get; set; }
    public Action? E_OnRealmSelector { get; set; }
    public Action? E_OnEnterGame { get; set; }

    /// <summary>The channel setting in lower case, "default" when missing.</summary>
    public static string Channel =>
        PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.GetValueOrDefault("Channel", "default").ToLowerInvariant();

    protected override void DoInit()
    {
        Show(false, UsernameInput, btnLogout, btnRealmSelector, btnEnterGame, btnLoginWx, btnLoginQQ, btnSdkLogin, btnLoginIOS, btnTapLogin,
            btnAgreement, btnAgreement1, btnAgree, AccountLogin);
    }

    protected override void DoPrepare()
    {
        btnLoginWx?.Transform.LocalPosition = new Vector3(-150, 0, 0);
        btnLoginQQ?.Transform.LocalPosition = new Vector3(150, 0, 0);
        Wire(btnLogout, () => DelegateX.InvokeSafely(E_OnLogout));
        Wire(btnRealmSelector, () => DelegateX.InvokeSafely(E_OnRealmSelector));
        Wire(btnEnterGame, () => DelegateX.InvokeSafely(E_OnEnterGame));
        Wire(btnLoginWx, () => { if (CheckAgreement()) InterfaceSDK.loginWx(); });
        Wire(btnLoginQQ, () => { if (CheckAgreement()) InterfaceSDK.loginQQ(); });
        Wire(btnSdkLogin, () => { if (CheckAgreement()) InterfaceSDK.loginQQ(); });
        Wire(btnTapLogin, () => { if (CheckAgreement()) InterfaceSDK.loginQQ(); });
        Wire(btnLoginIOS, () => CheckAgreement());
        Wire(btnLoginGuest, () => { if (CheckAgreement()) GuestLogin(); });
        Wire(btnAgree, () => right?.SetActive(!right.ActiveSelf));
        if (GuidanceChoose is not null)
        {
            GuidanceChoose.Set(PlayerPrefs.HasKey("Guidance") && PlayerPrefs.GetInt("Guidance", 0) == 1, notify: false);
            GuidanceChoose.OnChange = (_, _) => OnGundanceValeChange();
            Me.Ins.CloseGuidance = !GuidanceChoose.Value;
        }
    }

    protected override void OnStart()
    {
        UsernameInput?.Value = readPrefs();
        AccountLogin?.Object.SetActive(Me.Ins.isPhoneLogin && !Me.Ins.BindingOK);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        RefreshView();
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void DoClearData()
    {
        foreach (var button in new[] { btnLogout, btnRealmSelector, btnEnterGame, btnLoginWx, btnLoginQQ, btnSdkLogin, btnTapLogin })
            button?.OnClickEvent = null;
    }

    protected override void OnApplicationQuit()
    {
        if (UsernameInput is not null) savePrefs(UsernameInput.Value);
    }

    /// <summary>The channel's login buttons, behind the agreement row.</summary>
    public void VQLogining()
    {
        Show(false, UsernameInput, btnLogout, btnRealmSelector, btnTapLogin, btnLoginGuest);
        Show(true, btnAgreement, btnAgreement1, btnAgree);
        agreePanel?.SetActive(true);
        var channel = Channel;
        Show(channel != "quick", btnLoginWx, btnLoginQQ);
        Show(channel == "quick", btnSdkLogin);
        Show(channel is not ("official" or "quick"), btnLoginIOS);
    }

    public void VQLoginSuccess()
    {
        LoggedIn();
        Show(false, UsernameInput);
    }

    public void EditorLoginSuccess()
    {
        LoggedIn();
        Show(true, UsernameInput);
        agreePanel?.SetActive(true);
    }

    void LoggedIn()
    {
        Show(false, btnLogout, btnLoginWx, btnLoginQQ, btnSdkLogin, btnLoginIOS, btnTapLogin, btnLoginGuest, btnAgreement, btnAgreement1, btnAgree, AccountLogin);
        Show(true, btnRealmSelector, btnEnterGame);
    }

    /// <summary>The selected server, or "请选择服务器" without one.</summary>
    public void RefreshView()
    {
        var server = LoginFsmStep2Manager.curSelectServer;
        lbAreaId?.Text = server is null ? "" : server.DisplayID + "区";
        lbAreaName?.Text = server is null ? "请选择服务器" : server.Name;
    }

    /// <summary>Every login needs the agreement ticked; otherwise a toast says so.</summary>
    public bool CheckAgreement()
    {
        if (right is null || right.ActiveSelf) return true;
        GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(AgreementToast, null, null);
        return false;
    }

    /// <summary>A guest is logged in by the device's id.</summary>
    static void GuestLogin() => DelegateX.InvokeSafely(GlobalManager.Instance?.SdkManager?.E_OnLoginSuccess, Platform.GetDeviceID());

    public static void savePrefs(string name) => PlayerPrefs.SetString("SavedUsername", name);

    public static string readPrefs() => PlayerPrefs.HasKey("SavedUsername")
        ? PlayerPrefs.GetString("SavedUsername", "")
        : "Mireler" + Random.Shared.Next(10000).ToString(CultureInfo.InvariantCulture);

    public void OnGundanceValeChange()
    {
        if (GuidanceChoose is null) return;
        Me.Ins.CloseGuidance = !GuidanceChoose.Value;
    }

    static void Wire(Button? button, Action action) => button?.OnClickEvent = _ => action();

    static void Show(bool shown, params Component?[] widgets)
    {
        foreach (var widget in widgets) widget?.Object.SetActive(shown);
    }
}
