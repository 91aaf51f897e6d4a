using System.Collections;
using Orlin.Client;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The login panel: the channel's login buttons behind the agreement tick, and once logged in the selected server
/// with the server and enter buttons (and, without account login, the user-name input). Its three events are the
/// second login stage's. The user agreement and the privacy policy are fetched from the operator's text host each
/// time their window opens.
/// </summary>
public sealed class LoginManager : OrlinUIBase
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string AgreementToast = "请仔细阅读隐私协议和用户协议并同意才可进入游戏！";
    /// <summary>The app setting with the base address of the operator's text host.</summary>
    public const string TextHostSetting = TextHost.Setting;
    const string Category = "Login";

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
    public Button? btnAgree1;
    public Button? btnAgree2;
    public Button? btn16Add;
    public Button? btnFaseLogin;
    public Button? btnRigester;
    public Button? AccountLogin;
    public Toggle? GuidanceChoose;
    public SceneObject? agreePanel;
    /// <summary>The tick mark of the agreement box.</summary>
    public SceneObject? right;
    /// <summary>The user agreement's window and its text.</summary>
    public SceneObject? agreementPanel;
    public Label? lbContent;
    /// <summary>The privacy policy's window and its text.</summary>
    public SceneObject? agreementPanel1;
    public Label? lbContent2;
    /// <summary>The age-rating notice.</summary>
    public SceneObject? AgreeMent16Add;

    readonly List<WebRequest> _fetches = [];

    public Action? E_OnLogout { get; set; }
    public Action? E_OnRealmSelector { get; set; }
    public Action? E_OnEnterGame { get; set; }

    /// <summary>The channel setting in lower case, "default" when missing.</summary>
    public static string Channel =>
        Preferences.GameSettingsDesc.AppSettings.GetValueOrDefault("Channel", "default").ToLowerInvariant();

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
        Wire(btnAgreement, () => { if (agreementPanel1 is { ActiveSelf: false }) OpenText(agreementPanel1, GetPrivacy()); });
        Wire(btnAgree1, () => { if (agreementPanel1 is { ActiveInHierarchy: false }) OpenText(agreementPanel1, GetPrivacy()); });
        Wire(btnAgreement1, () => { if (agreementPanel is { ActiveSelf: false }) OpenText(agreementPanel, GetAgreement()); });
        Wire(btnAgree2, () => { if (agreementPanel is { ActiveInHierarchy: false }) OpenText(agreementPanel, GetAgreement()); });
        Wire(btn16Add, () => { if (AgreeMent16Add is { ActiveInHierarchy: false }) AgreeMent16Add.SetActive(true); });
        Wire(btnFaseLogin, GetMd5Code);
        Wire(btnRigester, Regiester);
        Wire(AccountLogin, ShowAccountLogInPanel);
        if (GuidanceChoose is not null)
        {
            GuidanceChoose.Set(PlayerPrefs.HasKey("Guidance") && PlayerPrefs.GetInt("Guidance", 0) == 1, notify: false);
            GuidanceChoose.OnChange = (_, _) => OnGundanceValeChange();
            Me.CloseGuidance = !GuidanceChoose.Value;
        }
    }

    protected override void OnStart()
    {
        UsernameInput?.Value = readPrefs();
        AccountLogin?.Object.SetActive(Me.isPhoneLogin && !Me.BindingOK);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        RefreshView();
        base.PlayEnterEffects(onEnterScreen);
    }

    // The first frame a player can act on: the window says when it reached the screen.
    protected override void DoShowOnscreen()
    {
        if (LoginFsmStep2Manager.curSelectServer is not { } server || btnEnterGame is not { Object.ActiveInHierarchy: true }) return;
        var host = EngineHost.Current;
        host?.AnnounceShown("the login panel with server " + server.Name);
        // In the next frame: this one is on the screen by then.
        host?.MainThread.Post(StartupPhase.PanelShown);
    }

    protected override void DoClearData()
    {
        foreach (var button in new[] { btnLogout, btnRealmSelector, btnEnterGame, btnLoginWx, btnLoginQQ, btnSdkLogin, btnTapLogin })
            button?.OnClickEvent = null;
    }

    /// <summary>A text fetch still under way is released with the panel.</summary>
    protected override void DoDispose()
    {
        foreach (var fetch in _fetches) fetch.Abort();
        _fetches.Clear();
    }

    protected override void OnApplicationQuit()
    {
        if (UsernameInput is not null) savePrefs(UsernameInput.Value);
    }

    /// <summary>The channel's login buttons, behind the agreement row.</summary>
    public void VQLogining()
    {
        Show(false, UsernameInput, btnLogout, btnRealmSelector, btnTapLogin, btnLoginGuest);
        Show(true, btnAgreement, btnAgreement1, btnAgree, btn16Add);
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

    /// <summary>Logged in as a guest: as through the SDK, without the agreement row.</summary>
    public void GuestLoginSuccess()
    {
        VQLoginSuccess();
        agreePanel?.SetActive(false);
    }

    public void EditorLoginSuccess()
    {
        LoggedIn();
        Show(true, UsernameInput);
        agreePanel?.SetActive(true);
    }

    void LoggedIn()
    {
        Show(false, btnLogout, btnLoginWx, btnLoginQQ, btnSdkLogin, btnLoginIOS, btnTapLogin, btnLoginGuest, btnAgreement, btnAgreement1, btnAgree, AccountLogin,
            btnFaseLogin, btnRigester);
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
        Global?.FloatingBoardManager?.ShowMessage(AgreementToast, null, null);
        return false;
    }

    /// <summary>A guest is logged in by the device's id.</summary>
    static void GuestLogin() => DelegateX.InvokeSafely(Global?.SdkManager?.E_OnLoginSuccess, Platform.GetDeviceID());

    public static void savePrefs(string name) => PlayerPrefs.SetString("SavedUsername", name);

    public static string readPrefs() => PlayerPrefs.HasKey("SavedUsername")
        ? PlayerPrefs.GetString("SavedUsername", "")
        : "Mireler" + Random.Shared.Next(10000).ToString(CultureInfo.InvariantCulture);

    public void OnGundanceValeChange()
    {
        if (GuidanceChoose is null) return;
        Me.CloseGuidance = !GuidanceChoose.Value;
        ITutorialController.I?.SetGuidance();
    }

    /// <summary>The phone-account panel in login mode.</summary>
    public void GetMd5Code() => OpenAccountPanel(PhoneAccountTemplates.AccountLogPanel, 1);

    /// <summary>The phone-account panel in registration mode.</summary>
    public void Regiester() => OpenAccountPanel(PhoneAccountTemplates.RegisterPanel, 0);

    /// <summary>The remembered-account login panel.</summary>
    public void ShowAccountLogInPanel()
    {
        if (EngineHost.RequireCurrent().Templates.Instantiate(PhoneAccountTemplates.LogInPanel, Object) is { } o) o.Transform.LocalScale = Vector3.One;
    }

    void OpenAccountPanel(string template, int type)
    {
        if (EngineHost.RequireCurrent().Templates.Instantiate(template, Object) is not { } o) return;
        o.Transform.LocalScale = Vector3.One;
        if (o.GetComponent<RigesterCtrolPanel>() is { } panel) panel.Type = type;
    }

    void OpenText(SceneObject window, IEnumerator fetch)
    {
        window.SetActive(true);
        StartRoutine(fetch);
    }

    /// <summary>Fetches the user agreement into <see cref="lbContent"/>.</summary>
    public IEnumerator GetAgreement() => FetchText("xieyi.txt", "GetAgreement：", lbContent);

    /// <summary>Fetches the privacy policy into <see cref="lbContent2"/>.</summary>
    public IEnumerator GetPrivacy() => FetchText("yinsi.txt", "GetPrivacy：", lbContent2);

    IEnumerator FetchText(string file, string logPrefix, Label? target)
    {
        var address = TextHost.Address(file);
        DebugLog.Log(logPrefix + address, Category);
        var request = WebRequest.Get(address);
        _fetches.Add(request);
        yield return request;
        _fetches.Remove(request);
        target?.Text = request.Succeeded ? request.Text : request.Error ?? "";
    }

    /// <summary>
    /// Asks the address whether phone accounts are switched off ("0" hides the remembered-account button); any other
    /// answer, an error included, shows it while the account is not bound.
    /// </summary>
    public IEnumerator PhoneLogin(string address)
    {
        var request = WebRequest.Get(address + TextHost.NoCache());
        _fetches.Add(request);
        yield return request;
        _fetches.Remove(request);
        var answer = request.Succeeded ? request.Text : request.Error ?? "";
        AccountLogin?.Object.SetActive(answer != "0" && !Me.BindingOK);
    }

    static void Wire(Button? button, Action action) => button?.OnClickEvent = _ => action();

    static void Show(bool shown, params Component?[] widgets)
    {
        foreach (var widget in widgets) widget?.Object.SetActive(shown);
    }
}
