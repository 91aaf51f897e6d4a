/*
 * Validates the typed account and password in one path, then logs in or registers depending on
 * Type. DoPrepare wires the buttons; Register checks the input and starts a request whose reply
 * reaches LoggedIn or Registered. Either one closes the panel shortly after success, while a
 * failure only shows a toast and leaves the panel open for another try.
 */
namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The phone-account panel: with <see cref="Type"/> 0 it registers an account of the operator's account service,
/// otherwise it logs one in (channel "zc"), without remembering anything.
/// </summary>
public sealed class RigesterCtrolPanel : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    const float CloseDelaySeconds = 0.1f;

    public Button? CloseBtn;
    /// <summary>The action button; its first child is its label.</summary>
    public Button? RegesterBtn;
    public InputField? Account;
    public InputField? Password;
    /// <summary>The confirmation; the login template has none.</summary>
    public InputField? ConfrimPassword;
    public string UIID = "";
    /// <summary>0 registration, otherwise login; set before <see cref="OrlinUIBase.Prepare"/>.</summary>
    public int Type;

    protected override void DoPrepare()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => Destroy();
        // Everything below needs the action button; without it only closing is wired.
        if (RegesterBtn is null) return;
        RegesterBtn.OnClickEvent = _ => Register();
        // The label is chosen once here, but Register reads Type again on each click, so a later
        // change of Type would leave the old word showing.
        if (RegesterBtn.Object.Children.FirstOrDefault()?.GetComponent<Label>() is { } label) label.Text = Type != 0 ? "登录" : "注册";
    }

    public void Register()
    {
        // A missing input field reads as empty text and is stopped by the length check.
        var account = Account?.Value ?? "";
        var password = Password?.Value ?? "";
        if (account.Length == 0 || password.Length == 0)
        {
            AccountWebService.Toast("请输入账号和密码");
            return;
        }
        if (BoundPhoneCtr.ContainChinese(account) || BoundPhoneCtr.ContainChinese(password))
        {
            AccountWebService.Toast("账号或密码不能包含中文");
            return;
        }
        if (BoundPhoneCtr.ContainSymbol(account) || BoundPhoneCtr.ContainSymbol(password))
        {
            AccountWebService.Toast("账号或密码不能包含标点符号特殊字符");
            return;
        }
        // Login leaves here, before the confirmation check and before UIID is set.
        if (Type != 0)
        {
            StartRoutine(AccountWebService.Send(AccountWebService.TokenAddress(account, password, "zc"), LoggedIn));
            return;
        }
        // A template without the confirmation field skips this test. The comparison is ordinal, so
        // "abc1" and "Abc1" differ.
        if (ConfrimPassword is not null && !string.Equals(ConfrimPassword.Value, password, StringComparison.Ordinal))
        {
            AccountWebService.Toast("两次输入的密码不一致");
            return;
        }
        UIID = SdkWrapper.GetChannelID();
        // The argument order matters: account, password, UIID and sign are meant for {1} to {4}.
        // The sign is computed from the account alone.
        var address = AccountWebService.Address("{0}bindphone.php?ac=registe&phoneno={1}&password={2}&channel=zc&machineid={3}&sign={4}",
            account, password, UIID, AccountWebService.Sign(account));
        StartRoutine(AccountWebService.Send(address, Registered));
    }

    void Registered(AccountWebService.Reply reply)
    {
        if (reply.Code != 0)
        {
            AccountWebService.Toast("注册失败");
            return;
        }
        AccountWebService.Toast("注册成功!");
        Defer.Seconds(CloseDelaySeconds, () => Destroy());
    }

    void LoggedIn(AccountWebService.Reply reply)
    {
        if (!AccountWebService.IsLogin(reply))
        {
            AccountWebService.Toast("登录失败,账号不存在或者密码错误， 请联系客服重新绑定");
            return;
        }
        // Data is used without a null check, so this must stay behind the IsLogin test.
        Global?.AccountLogInCB(reply.Data!);
        Defer.Seconds(CloseDelaySeconds, () => Destroy());
    }
}
