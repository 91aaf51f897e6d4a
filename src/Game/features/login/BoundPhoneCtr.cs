using System.Collections;
using System.Text;
using System.Text.RegularExpressions;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The phone-binding panel: ties a phone number and a password to the current game account through the account
/// service. The code button counts down a minute before it takes clicks again. While open, the panel takes the
/// phone side's binding result (<see cref="Back"/>).
/// </summary>
public sealed partial class BoundPhoneCtr : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const int CountdownSeconds = 60;

    /// <summary>The code button's colour while it takes clicks.</summary>
    public static readonly Color CodeButtonColor = Color.FromBytes(255, 105, 105);
    const float FirstTickSeconds = 0.2f;
    const string CodeButtonText = "获取验证码";

    public static readonly Color CountingSprite = Color.FromBytes(105, 105, 105);
    public static readonly Color CountingLabel = Color.FromBytes(200, 200, 200);

    public Button? ConfirmBtn;
    public Button? CancelBtn;
    /// <summary>The code button; its first child is its label.</summary>
    public Button? GetcodeBtn;
    public Button? Notices;
    public Button? BGCLider;
    public InputField? PhoneNum;
    public InputField? PassWord;
    /// <summary>The password's confirmation.</summary>
    public InputField? Token;
    public SceneObject? NoticesPanel;
    public string logintype = "qq";
    public int time = CountdownSeconds;

    Action<string>? _back;

    /// <summary>The open panel's handler of the phone side's binding result; none when no panel is open.</summary>
    public static Action<string>? Back
    {
        get => Global?.PhoneBindingResult;
        set
        {
            // The panel opens only in a running game, whose global manager takes the phone side's answers.
            if (Global is { } globals) globals.PhoneBindingResult = value;
        }
    }

    /// <summary>Runs after a successful binding.</summary>
    public static Action? BindCallbackAc { get; set; }

    [GeneratedRegex("^1[3-9][0-9]{9}\\z")]
    private static partial Regex PhonePattern();

    [GeneratedRegex("[一-龻]")]
    private static partial Regex ChinesePattern();

    /// <summary>"1", a digit from 3 to 9 and nine more ASCII digits, nothing else.</summary>
    public static bool CheckPhoneIsAble(string text) => PhonePattern().IsMatch(text);

    public static bool ContainChinese(string text) => ChinesePattern().IsMatch(text);

    /// <summary>A character that is neither a letter nor a number; spaces and punctuation count.</summary>
    public static bool ContainSymbol(string text) => text.EnumerateRunes().Any(r => !Rune.IsLetter(r) && !Rune.IsNumber(r));

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetMd5Str1(string text) => GlobalManager.MD5Encrypt(text);

    protected override void OnStart()
    {
        logintype = Me.LogIntype == 1 ? "wx" : "qq";
        if (ConfirmBtn is not null) ConfirmBtn.OnClickEvent = _ => Confirm();
        if (GetcodeBtn is not null) GetcodeBtn.OnClickEvent = _ => GetCode();
        if (CancelBtn is not null) CancelBtn.OnClickEvent = _ => Destroy();
        if (Notices is not null) Notices.OnClickEvent = _ => NoticesPanel?.SetActive(true);
        if (BGCLider is not null) BGCLider.OnClickEvent = _ => NoticesPanel?.SetActive(false);
        Back = _back = BindCallBack;
        time = CountdownSeconds;
    }

    /// <summary>A later binding result must not reach a panel that is gone.</summary>
    protected override void DoDestroy()
    {
        if (_back is not null && Back == _back) Back = null;
    }

    string Phone => PhoneNum?.Value ?? "";

    string Password => PassWord?.Value ?? "";

    bool CodeButtonTakesClicks => GetcodeBtn?.GetComponent<BoxCollider>()?.Enabled != false;

    void Confirm()
    {
        var refusal = Phone.Length == 0 ? "手机号不能为空"
            : !CheckPhoneIsAble(Phone) ? "手机号格式不正确"
            : PasswordRefusal() is { } password ? password
            : (Token?.Value ?? "").Length == 0 ? "请确认密码"
            : Token!.Value != Password ? "两次密码输入不一致"
            : null;
        if (refusal is not null)
        {
            AccountWebService.Toast(refusal);
            return;
        }
        SendBinding();
    }

    void GetCode()
    {
        if (!CodeButtonTakesClicks) return;
        var refusal = Phone.Length == 0 ? "手机号不能为空" : PasswordRefusal();
        if (refusal is not null)
        {
            AccountWebService.Toast(refusal);
            return;
        }
        StartRoutine(Countdown());
        SendBinding();
    }

    string? PasswordRefusal() => Password.Length == 0 ? "密码不能为空"
        : ContainChinese(Password) ? "密码不能包含中文"
        : ContainSymbol(Password) ? "密码不能包含标点符号特殊字符"
        : null;

    IEnumerator Countdown()
    {
        time = CountdownSeconds;
        ShowCodeButton(false, CountingSprite, CountingLabel, null);
        yield return Wait.Seconds(FirstTickSeconds);
        while (true)
        {
            time--;
            CodeLabel?.Text = time.ToString(CultureInfo.InvariantCulture);
            if (time < 1) break;
            yield return Wait.Seconds(1f);
        }
        ShowCodeButton(true, CodeButtonColor, Color.White, CodeButtonText);
    }

    Label? CodeLabel => GetcodeBtn?.Object.Children.FirstOrDefault()?.GetComponent<Label>();

    void ShowCodeButton(bool takesClicks, Color sprite, Color label, string? text)
    {
        if (GetcodeBtn is null) return;
        if (GetcodeBtn.GetComponent<BoxCollider>() is { } collider) collider.Enabled = takesClicks;
        // The face's own tint is set too: else the tween of the press that started the count takes it back to the
        // hover colour, and the counting button does not look greyed.
        GetcodeBtn.DefaultColor = sprite;
        GetcodeBtn.SetState(ButtonState.Normal, instant: true);
        if (GetcodeBtn.GetComponent<Sprite>() is { } back) back.Color = sprite;
        if (CodeLabel is not { } caption) return;
        caption.Color = label;
        if (text is not null) caption.Text = text;
    }

    /// <summary>The phone side's binding result: a missing or "failed" one is an unknown error, any other sends the binding.</summary>
    public void BindCallBack(string? text)
    {
        if (text is null or "failed")
        {
            AccountWebService.Toast("未知错误,点击右上方按钮查看详情");
            return;
        }
        SendBinding();
    }

    void SendBinding()
    {
        var address = AccountWebService.Address("{0}bindphone.php?ac=bind&phoneno={1}&authtoken={2}&password={3}&gameid={4}&sign={5}&channel={6}",
            Phone, Me.Token, Password, Me.ID.ToString(CultureInfo.InvariantCulture), AccountWebService.Sign(Phone), logintype);
        StartRoutine(AccountWebService.Send(address, Bound, emptyIsNothing: true));
    }

    void Bound(AccountWebService.Reply reply)
    {
        if (reply.Code == 0)
        {
            AccountWebService.Toast("绑定成功");
            Me.BindingOK = true;
            DelegateX.InvokeSafely(BindCallbackAc);
        }
        else
        {
            AccountWebService.Toast("绑定失败 ,可能手机号已被占用");
        }
        Destroy();
    }
}
