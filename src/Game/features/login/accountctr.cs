namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The remembered-account login panel: an account and password of the operator's account service, logged in through
/// the token request as a WeChat- or QQ-bound account. A granted login goes on as an account login; the account and
/// password are remembered (the password only in the credential store) when <see cref="Remember"/> is ticked.
/// </summary>
// The panel keeps the name its template and callers know it by.
#pragma warning disable CS8981
public sealed class accountctr : OrlinUIBase
#pragma warning restore CS8981
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string SavedAccountKey = "SavedAccount";
    public const string SavedPasswordKey = "SavedPassword";
    const float CloseDelaySeconds = 0.1f;

    public Button? CloseBtn;
    public Button? LogInBtn;
    public Button? LogInQQBtn;
    public Button? RegisterBtn;
    public InputField? Account;
    public InputField? Password;
    public Toggle? Remember;

    /// <summary>The channel sent with the token request.</summary>
    public string Logintype = "wx";

    protected override void OnStart()
    {
        Logintype = "wx";
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy();
        if (LogInBtn is not null) LogInBtn.OnClickEvent = _ => LogIn("wx");
        if (LogInQQBtn is not null) LogInQQBtn.OnClickEvent = _ => LogIn("qq");
        var account = PlayerPrefs.GetString(SavedAccountKey);
        var password = CredentialStore.GetString(SavedPasswordKey);
        if (Account is not null && account.Length > 0) Account.Value = account;
        if (Password is not null && password.Length > 0) Password.Value = password;
    }

    void LogIn(string channel)
    {
        var account = Account?.Value ?? "";
        var password = Password?.Value ?? "";
        if (account.Length == 0 || password.Length == 0)
        {
            AccountWebService.Toast("请输入账号和密码");
            return;
        }
        Logintype = channel;
        StartRoutine(AccountWebService.Send(AccountWebService.TokenAddress(account, password, Logintype), reply => Answered(reply, account, password)));
    }

    void Answered(AccountWebService.Reply reply, string account, string password)
    {
        if (!AccountWebService.IsLogin(reply))
        {
            AccountWebService.Toast("登录失败,账号不存在或者密码错误，请联系客服重新绑定");
            return;
        }
        Global?.AccountLogInCB(reply.Data!);
        var remember = Remember?.Value == true;
        PlayerPrefs.SetString(SavedAccountKey, remember ? account : "");
        PlayerPrefs.Save();
        if (remember) CredentialStore.SetString(SavedPasswordKey, password);
        else CredentialStore.DeleteKey(SavedPasswordKey);
        Defer.Seconds(CloseDelaySeconds, () => Destroy());
    }
}
