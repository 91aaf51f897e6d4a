/*
 * Drives the panels for registering, logging in and binding a phone as a player would, and checks
 * toasts, saved credentials and what reaches the account service. Open() puts a panel on the
 * interface, the test fills its fields and presses a button, and _roads.Until() runs the session
 * until the reply has shown its effect. Input checks toast at once, so those tests assert right
 * after the press. Callbacks on BoundPhoneCtr, the saved account and password and the last toast
 * are static state that outlives a panel, which is why setup and cleanup reset part of it.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Features.Login;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Features.Login;

/// <summary>The three phone-account panels from their built-in templates, against the stand-in account service.</summary>
public sealed class PhoneAccountPanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the session already exists when the
    /// saved keys are deleted there.
    /// </summary>
    readonly SdkRoads _roads = new();

    public PhoneAccountPanelTests()
    {
        // These callbacks are static and would carry over from one test to the next, so they are
        // cleared both before and after each test.
        BoundPhoneCtr.Back = null;
        BoundPhoneCtr.BindCallbackAc = null;
        // Without this an account remembered by an earlier test would fill the login panel, and
        // the test that expects an empty account field would fail.
        PlayerPrefs.DeleteKey(accountctr.SavedAccountKey);
        CredentialStore.DeleteKey(accountctr.SavedPasswordKey);
    }

    public void Dispose()
    {
        BoundPhoneCtr.Back = null;
        BoundPhoneCtr.BindCallbackAc = null;
        _roads.Dispose();
    }

    GameSession Session => _roads.Session;

    /// <summary>
    /// Builds a panel from its template and brings it to the state in which it can be pressed. The
    /// anchor is created on the first call and found again later, so several panels can be open
    /// under it at once. The type matters to RigesterCtrolPanel alone and is ignored for other
    /// panels.
    /// </summary>
    T Open<T>(string template, int type = 0) where T : OrlinUIBase
    {
        // On the interface, as the login scene and the home screen open them, so that a player can press them.
        var anchor = SceneObject.Find(UIPaths.Anchor) ?? new SceneObject("Anchor", Widgets.UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        var panel = UIOverlay.Instantiate(template, anchor)!.GetComponent<T>()!;
        // Set before Prepare and EnterScreen, so that the panel has its type while it sets itself
        // up.
        if (panel is RigesterCtrolPanel account) account.Type = type;
        panel.Prepare();
        panel.EnterScreen();
        Session.App.Host.Step(HeadlessHost.DefaultDelta);
        return panel;
    }

    void Step(double seconds) => Session.Advance(seconds);

    static void Press(Widgets.Button? button) => UI.PlayerPointer.Press(button!);

    bool Gone(OrlinUIBase panel) => panel.IsDestroyed;

    void Register(string account, string password)
    {
        var panel = Open<RigesterCtrolPanel>(PhoneAccountTemplates.RegisterPanel);
        panel.Account!.Value = account;
        panel.Password!.Value = password;
        panel.ConfrimPassword!.Value = password;
        Press(panel.RegesterBtn!);
        // The recent traffic is the failure message, so a timeout shows which requests and replies
        // were exchanged.
        Assert.True(_roads.Until(() => ScreenMessage.Text == "注册成功!"), Session.RecentTraffic);
        Assert.Equal("1", panel.UIID);
        Step(0.2);
        Assert.True(Gone(panel));
    }

    [Fact]
    public void A_registered_account_logs_in_is_remembered_and_fills_the_next_panel()
    {
        const string password = "Secret2024";
        Register("player01", password);

        var login = Open<accountctr>(PhoneAccountTemplates.LogInPanel);
        // A new panel starts with login type wx; the account is empty because the constructor
        // deleted the saved one.
        Assert.Equal(("wx", ""), (login.Logintype, login.Account!.Value));
        login.Account.Value = "player01";
        login.Password!.Value = password;
        login.Remember!.Value = true;
        // This button logs in with the same fields as LogInBtn but turns the login type from wx to
        // qq.
        Press(login.LogInQQBtn!);
        Assert.True(_roads.Until(() => Session.LoginSuccesses == 1), Session.RecentTraffic);

        Assert.Equal("qq", login.Logintype);
        // The game login carries an identifier that starts with ph, not the account name that was
        // typed.
        Assert.StartsWith("ph", Assert.Single(_roads.Logins));
        Assert.True(Me.Ins.BindingOK);
        // The account name goes to PlayerPrefs and the password to CredentialStore; the loop below
        // checks that the password does not show up as plain text in the data files.
        Assert.Equal("player01", PlayerPrefs.GetString(accountctr.SavedAccountKey));
        Assert.Equal(password, CredentialStore.GetString(accountctr.SavedPasswordKey));
        foreach (var file in Directory.GetFiles(DataPaths.PersistentData))
            Assert.DoesNotContain(password, File.ReadAllText(file));
        Step(0.2);
        Assert.True(Gone(login));
        // The granted login takes the new player on to the prelude; the next panel opens there, not on the login
        // scene that the change of scene would take away together with the panel and its request.
        Assert.True(_roads.Until(() => Session.Scene != "Login"), Session.RecentTraffic);

        var next = Open<accountctr>(PhoneAccountTemplates.LogInPanel);
        Assert.Equal(("player01", password), (next.Account!.Value, next.Password!.Value));
        // The test does not tick Remember on this panel, and the accepted login then empties both
        // saved entries.
        Press(next.LogInBtn!);
        Assert.True(_roads.Until(() => _roads.Logins.Count == 2), Session.RecentTraffic);
        Assert.Equal(("", ""), (PlayerPrefs.GetString(accountctr.SavedAccountKey), CredentialStore.GetString(accountctr.SavedPasswordKey)));
        Assert.DoesNotContain(Session.App.Log.Lines, l => l.Contains(password, StringComparison.Ordinal));
    }

    [Fact]
    public void Refused_logins_toast_their_texts_and_keep_the_panel()
    {
        Register("player02", "Right123");

        var remembered = Open<accountctr>(PhoneAccountTemplates.LogInPanel);
        // Both fields are still empty, so the toast comes from the panel's own check and needs no
        // waiting.
        Press(remembered.LogInBtn!);
        Assert.Equal("请输入账号和密码", ScreenMessage.Text);
        remembered.Account!.Value = "player02";
        remembered.Password!.Value = "Wrong123";
        Press(remembered.LogInBtn);
        Assert.True(_roads.Until(() => ScreenMessage.Text == "登录失败,账号不存在或者密码错误，请联系客服重新绑定"));

        var typed = Open<RigesterCtrolPanel>(PhoneAccountTemplates.AccountLogPanel, type: 1);
        Assert.Equal("登录", typed.RegesterBtn!.Object.Children[0].GetComponent<Widgets.Label>()!.Text);
        typed.Account!.Value = "player02";
        typed.Password!.Value = "Wrong123";
        Press(typed.RegesterBtn);
        // This text differs from the earlier toast by one space after the full-width comma. The
        // toast left by the first panel therefore cannot satisfy this wait, and the two strings
        // must not be merged into one constant.
        Assert.True(_roads.Until(() => ScreenMessage.Text == "登录失败,账号不存在或者密码错误， 请联系客服重新绑定"));

        // A successful panel is gone within 0.2 s, so 0.5 s is long enough for a wrongly closing
        // one to be noticed.
        Step(0.5);
        Assert.False(Gone(remembered) || Gone(typed));
        Assert.Empty(_roads.Logins);
        Assert.Equal("", PlayerPrefs.GetString(accountctr.SavedAccountKey));
    }

    /// <summary>
    /// Rows with two faults fix the order of the checks: "密码 1" holds both Chinese characters and a
    /// space and gets the toast for Chinese. "Pass1" against "pass1" shows that the comparison of
    /// the two passwords is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("", "abc", "abc", "请输入账号和密码")]
    [InlineData("abc", "", "", "请输入账号和密码")]
    [InlineData("玩家abc", "abc", "abc", "账号或密码不能包含中文")]
    [InlineData("abc", "密码 1", "密码 1", "账号或密码不能包含中文")]
    [InlineData("a b", "abc", "abc", "账号或密码不能包含标点符号特殊字符")]
    [InlineData("abc", "ab.c", "ab.c", "账号或密码不能包含标点符号特殊字符")]
    [InlineData("abc", "Pass1", "pass1", "两次输入的密码不一致")]
    public void Registration_checks_its_inputs_in_order(string account, string password, string confirmation, string toast)
    {
        var panel = Open<RigesterCtrolPanel>(PhoneAccountTemplates.RegisterPanel);
        Assert.Equal("注册", panel.RegesterBtn!.Object.Children[0].GetComponent<Widgets.Label>()!.Text);
        panel.Account!.Value = account;
        panel.Password!.Value = password;
        panel.ConfrimPassword!.Value = confirmation;

        Press(panel.RegesterBtn);

        Assert.Equal(toast, ScreenMessage.Text);
        // A refused input must stop before the service is called.
        Assert.DoesNotContain(_roads.Operator.Requests, r => r.Contains("bindphone", StringComparison.Ordinal));
    }

    /// <summary>
    /// In .NET regular expressions \d also accepts other Unicode digits and $ also matches before a
    /// final line feed. The rows with the full-width 8 and the trailing newline keep such a pattern
    /// from passing.
    /// </summary>
    [Theory]
    [InlineData("13912345678", true)]
    [InlineData("19912345678", true)]
    [InlineData("12912345678", false)]
    [InlineData("139123456789", false)]
    [InlineData("1391234567", false)]
    [InlineData("1391234567８", false)]
    [InlineData("13912345678\n", false)]
    [InlineData(" 13912345678", false)]
    public void A_phone_number_is_one_then_three_to_nine_then_nine_ascii_digits(string phone, bool valid) =>
        Assert.Equal(valid, BoundPhoneCtr.CheckPhoneIsAble(phone));

    /// <summary>
    /// Each row passes the checks of the rows above it, so it names the next check in line. With
    /// all fields empty the phone number is reported first; with a valid number and two empty
    /// passwords, the password comes before its confirmation.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "手机号不能为空")]
    [InlineData("12912345678", "abc", "abc", "手机号格式不正确")]
    [InlineData("13912345678", "", "", "密码不能为空")]
    [InlineData("13912345678", "密码abc", "密码abc", "密码不能包含中文")]
    [InlineData("13912345678", "pass word", "pass word", "密码不能包含标点符号特殊字符")]
    [InlineData("13912345678", "abc123", "", "请确认密码")]
    [InlineData("13912345678", "abc123", "abc124", "两次密码输入不一致")]
    public void Binding_checks_its_inputs_in_order(string phone, string password, string confirmation, string toast)
    {
        var panel = Open<BoundPhoneCtr>(PhoneAccountTemplates.BoundPhonePanel);
        panel.PhoneNum!.Value = phone;
        panel.PassWord!.Value = password;
        // On this panel the Token field takes the repeated password.
        panel.Token!.Value = confirmation;

        Press(panel.ConfirmBtn!);

        Assert.Equal(toast, ScreenMessage.Text);
        Assert.DoesNotContain(_roads.Operator.Requests, r => r.Contains("bindphone", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number 12912345678 is refused for its format when binding, but here it gets past that
    /// point to the empty password. "1" likewise counts as a number.
    /// </summary>
    [Theory]
    [InlineData("", "abc", "手机号不能为空")]
    [InlineData("12912345678", "", "密码不能为空")]
    [InlineData("1", "密码", "密码不能包含中文")]
    [InlineData("1", "a-b", "密码不能包含标点符号特殊字符")]
    public void The_code_button_checks_all_but_the_number_format(string phone, string password, string toast)
    {
        var panel = Open<BoundPhoneCtr>(PhoneAccountTemplates.BoundPhonePanel);
        panel.PhoneNum!.Value = phone;
        panel.PassWord!.Value = password;

        Press(panel.GetcodeBtn!);

        Assert.Equal(toast, ScreenMessage.Text);
        // The counter still stands at 60, so a refused press does not start the countdown.
        Assert.Equal(60, panel.time);
    }

    [Fact]
    public void The_code_button_counts_down_a_minute_and_ignores_presses_meanwhile()
    {
        // The request is made to fail, which shows that the countdown runs its course whatever the
        // service answers. The number "1" is enough, since this button does not check the format.
        _roads.Operator.Fail("/api/bindphone.php", 500);
        var panel = Open<BoundPhoneCtr>(PhoneAccountTemplates.BoundPhonePanel);
        panel.PhoneNum!.Value = "1";
        panel.PassWord!.Value = "abc123";
        var button = panel.GetcodeBtn!;
        var label = button.Object.Children[0].GetComponent<Widgets.Label>()!;
        var collider = button.GetComponent<BoxCollider>()!;
        var sprite = button.GetComponent<Widgets.Sprite>()!;

        Press(button);
        // Taken right after the press, as the zero point for the duration checked at the end.
        var start = Time.TimeSinceStart;
        Assert.False(collider.Enabled);
        Assert.Equal((BoundPhoneCtr.CountingSprite, BoundPhoneCtr.CountingLabel), (sprite.Color, label.Color));
        // The countdown runs on the game clock: it holds while the failed request's reply is on its way, however long a busy machine takes.
        Assert.True(Session.Until(() => Session.App.LinesWith("[ERROR] [AccountService]\terror:HTTP 500").Any(), step: 0f));
        Step(0.25);
        Assert.Equal("59", label.Text);
        // Meanwhile the button takes no press: a tap on it lands on nothing.
        UI.PlayerPointer.Tap(button);
        Session.App.Host.Step(HeadlessHost.DefaultDelta);
        // Still one request: the second tap fell on the disabled collider and sent nothing.
        Assert.Single(_roads.Operator.Requests, r => r.Contains("bindphone", StringComparison.Ordinal));

        // The wait has two parts: up to the last second of the count, then at most 100 frames of
        // 0.05 s, or 5 s, for the button to come back.
        Session.App.Host.StepUntil(() => panel.time < 2, maxFrames: 10000, delta: 0.05f);
        Session.App.Host.StepUntil(() => collider.Enabled, maxFrames: 100, delta: 0.05f);

        // The label reads 59 within the first quarter second, so the first count falls at the
        // start and the button returns after about 59 s, not 60. The upper bound leaves room for
        // the 0.05 s steps.
        Assert.InRange(Time.TimeSinceStart - start, 59.1, 59.35);
        Assert.Equal(("获取验证码", Color.White), (label.Text, label.Color));
        Assert.Equal(BoundPhoneCtr.CodeButtonColor, sprite.Color);
        Assert.False(Gone(panel));
    }

    [Fact]
    public void A_binding_ties_the_phone_to_the_game_account_and_a_taken_phone_is_refused()
    {
        Me.Ins.Token = "wx-bound-account";
        // The server has to know the token as a game account before a phone is tied to it.
        Session.Server.Players.Issue(Me.Ins.Token);
        var hidden = 0;
        BoundPhoneCtr.BindCallbackAc = () => hidden++;
        var panel = Open<BoundPhoneCtr>(PhoneAccountTemplates.BoundPhonePanel);
        Assert.Equal("qq", panel.logintype);
        // Opening the panel installs the static Back callback, and closing it after the binding
        // clears it again.
        Assert.NotNull(BoundPhoneCtr.Back);
        panel.PhoneNum!.Value = "13912345678";
        panel.PassWord!.Value = "abc123";
        panel.Token!.Value = "abc123";

        Press(panel.ConfirmBtn!);
        Assert.True(_roads.Until(() => ScreenMessage.Text == "绑定成功"));
        Session.App.Host.Step(HeadlessHost.DefaultDelta);

        Assert.True(Me.Ins.BindingOK);
        Assert.Equal(1, hidden);
        Assert.True(Gone(panel));
        Assert.Null(BoundPhoneCtr.Back);
        // The local flag is reset so that only the service's answer to verifyBind can set it
        // again; this proves that the binding is stored there and not just remembered by the
        // client.
        Me.Ins.BindingOK = false;
        Session.App.Globals.verifyBind(Me.Ins.Token, "qq");
        Assert.True(_roads.Until(() => Me.Ins.BindingOK));

        Me.Ins.Token = "another-account";
        var taken = Open<BoundPhoneCtr>(PhoneAccountTemplates.BoundPhonePanel);
        taken.PhoneNum!.Value = "13912345678";
        taken.PassWord!.Value = "xyz789";
        // Calling Back directly takes the place of the confirm button and its input checks, so the
        // confirmation field can stay empty.
        BoundPhoneCtr.Back!("ok");
        Assert.True(_roads.Until(() => ScreenMessage.Text == "绑定失败 ,可能手机号已被占用"));
        // The count is still 1: the callback ran for the binding that succeeded and not for the
        // refused one.
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void Binding_results_of_the_phone_side_reach_only_an_open_panel()
    {
        var panel = Open<BoundPhoneCtr>(PhoneAccountTemplates.BoundPhonePanel);
        var globals = Session.App.Globals.Object;

        // SendMessage finds its receiver by method name and runs it in place, so the toast can be
        // checked without stepping.
        globals.SendMessage("BindMobileCB", "failed");
        Assert.Equal("未知错误,点击右上方按钮查看详情", ScreenMessage.Text);

        Press(panel.CancelBtn!);
        Session.App.Host.Step(HeadlessHost.DefaultDelta);
        Assert.True(Gone(panel));
        // The panel is gone by now, so the result ends in a toast of its own.
        globals.SendMessage("BindMobileCB", "0");
        Assert.Equal("action为空", ScreenMessage.Text);
    }

    /// <summary>
    /// The replies arrive with HTTP status 200, so only their content can stop the login. The
    /// second row is the close call: it is an object with a code and an identifier, but the code is
    /// the string "0" and not a number.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"code\":\"0\",\"data\":\"ph1\"}")]
    [InlineData("[0]")]
    public void A_reply_that_is_no_object_with_a_whole_number_code_changes_nothing(string reply)
    {
        _roads.Operator.Fail("/api/bindphone.php", 200, reply);
        var login = Open<accountctr>(PhoneAccountTemplates.LogInPanel);
        login.Account!.Value = "player03";
        login.Password!.Value = "abc123";
        login.Remember!.Value = true;
        // Clears the toast, so that the null checked below means none has appeared since.
        ScreenMessage.Clean();

        Press(login.LogInBtn!);
        // A reply that is dropped leaves nothing on screen, so the warning in the log is the sign
        // that it has been handled.
        Assert.True(_roads.Until(() => Session.App.LinesWith("[WARN] [AccountService]").Any()));
        Step(0.5);

        Assert.Null(ScreenMessage.Text);
        Assert.False(Gone(login));
        Assert.Empty(_roads.Logins);
        // Remember was ticked, yet nothing is saved, because saving depends on an accepted login.
        Assert.Equal("", PlayerPrefs.GetString(accountctr.SavedAccountKey));
    }
}
