/*
 * Drives the callbacks of the phone SDK against a booted client and local operator endpoints. Text
 * callbacks go through SendMessage on the globals object, while binding checks and payment notices
 * are called directly and finish later, so tests step the client with Until before asserting.
 * Results are read from the player data in Me.Ins, from what the endpoints recorded and from log
 * lines. Replies and settings must be in place before the call that uses them.
 */
using System.Text.Json;
using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Login;

namespace Game.Tests.Core.App;

/// <summary>The SDK side's callbacks, sent by method name to "__Globals__" as the phone's bridge does.</summary>
public sealed class SdkCallbackTests : IDisposable
{
    readonly BootedClient _client = new();

    public SdkCallbackTests() => _client.BootToLogin();

    public void Dispose()
    {
        // The callback is static, so a handler left here would receive the results of later tests.
        BoundPhoneCtr.Back = null;
        _client.Dispose();
    }

    SceneObject Globals => _client.Globals.Object;

    [Theory]
    [InlineData("{\"code\":1}", true)]
    [InlineData("{\"code\":\"1\"}", true)]
    [InlineData("{\"code\":0}", false)]
    [InlineData("{}", false)]
    [InlineData("[1]", false)]
    public void A_phone_binding_check_binds_only_for_code_one(string reply, bool bound)
    {
        _client.Endpoints.BindReply = reply;
        // Starts from the opposite value, so the wait below ends on a real change even when the
        // expected result is false.
        Me.Ins.BindingOK = !bound;
        // Holds a space and an ampersand, which would break an unescaped query apart. The endpoint
        // must receive it as one token, without a second sign value.
        const string token = "tok en&sign=forged";

        _client.Globals.verifyBind(token, "wx");
        _client.Until(() => Me.Ins.BindingOK == bound);

        Assert.Equal([token], _client.Endpoints.BindTokens);
        // The signing key must not appear in any log line, the request's own included.
        Assert.DoesNotContain(_client.Log.Lines, l => l.Contains(BootedClient.BindKey, StringComparison.Ordinal));
    }

    [Fact]
    public void A_phone_login_that_is_not_fast_checks_the_binding_of_its_account()
    {
        _client.Endpoints.BindReply = "{\"code\":1}";
        var logins = new List<string>();
        _client.Globals.SdkManager!.E_OnLoginSuccess += logins.Add;

        // The account id doubles as the token of the binding check that follows, which is why
        // acc-9 is expected in both lists.
        _client.Globals.SdkManager.PhoneloginCallBack("acc-9", FastLogin: false);
        _client.Until(() => Me.Ins.BindingOK);

        Assert.Equal(["acc-9"], logins);
        Assert.Equal(2, Me.Ins.LogIntype);
        Assert.Equal(["acc-9"], _client.Endpoints.BindTokens);
    }

    [Fact]
    public void The_payment_notice_reaches_the_operator_signed_with_its_fields_intact()
    {
        // Taken before the call, so the timestamp can be bounded from below; five seconds cover a
        // slow run.
        var before = GlobalManager.GetCurrentUnixTimestampSeconds();
        // The text splits at commas into extras, amount and order: "x y&z=1", 600 and 77.
        var sent = _client.Globals.PayRequestServer("x y&z=1,600,77");
        _client.Until(() => sent.IsCompleted);

        var notice = Assert.Single(_client.Endpoints.Payments);
        // The entry under this name parses as Unix seconds, and the same text returns as pay_time
        // and at the end of order_no: 1700000000 would give 771700000000.
        var t = notice["sign"];
        Assert.InRange(long.Parse(t), before, before + 5);
        using var order = JsonDocument.Parse(notice["nt_data"]);
        var o = order.RootElement;
        Assert.Equal(["extras_params", "amount", "pay_time", "channel", "game_order", "status", "order_no", "channel_uid", "is_test"],
            o.EnumerateObject().Select(p => p.Name));
        Assert.Equal("x y&z=1", o.GetProperty("extras_params").GetString());
        Assert.Equal(600, o.GetProperty("amount").GetInt32());
        Assert.Equal("77" + t, o.GetProperty("order_no").GetString());
        Assert.Equal(t, o.GetProperty("pay_time").GetString());
        Assert.False(o.GetProperty("is_test").GetBoolean());
        Assert.StartsWith("{\"extras_params\":\"x y\\u0026z=1\",\"amount\":600,\"pay_time\":\"" + t + "\",", notice["nt_data"]);
        Assert.Single(_client.LinesWith("RequestPayServerBack:success"));
    }

    [Fact]
    public void With_a_wrong_key_the_operator_refuses_both_signatures()
    {
        var settings = Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        // The endpoints keep the right keys, so changing the client's settings makes both
        // signatures mismatch.
        settings[GlobalManager.BindPhoneSignKeySetting] = "ffffffffffffffffffffffffffffffff";
        settings[GlobalManager.PaySignKeySetting] = "wrongwrongwrongwrongwrongwrong00";
        Me.Ins.BindingOK = false;

        _client.Globals.verifyBind("acc-1", "qq");
        var sent = _client.Globals.PayRequestServer("x,600,77");
        // verifyBind hands back nothing to wait on, so its 403 log line marks its end; the payment
        // has a task for that.
        _client.Until(() => sent.IsCompleted && _client.LinesWith("[ERROR] [Globals]\terror:HTTP 403").Any());

        Assert.False(Me.Ins.BindingOK);
        Assert.Empty(_client.Endpoints.BindTokens);
        Assert.Empty(_client.Endpoints.Payments);
        Assert.Single(_client.LinesWith("RequestPayServerBack:sign error"));
    }

    [Fact]
    public void Payment_data_that_is_not_three_fields_with_numbers_sends_nothing()
    {
        // Three fields are present but the amount is not a number. The task must still complete,
        // without a request to the pay route.
        var sent = _client.Globals.PayRequestServer("x,six hundred,77");
        _client.Until(() => sent.IsCompleted);

        Assert.DoesNotContain(_client.Endpoints.Requests, r => r.Contains("/pay/", StringComparison.Ordinal));
        Assert.Single(_client.LinesWith("payment data is not extras,amount,order"));
    }

    [Fact]
    public void Login_texts_reach_the_sdk_manager_and_binding_results_the_open_panel()
    {

        // The whole text is kept as the login token, while the third field between the bars
        // becomes the union id.
        Globals.SendMessage("QQLoginCB", "a|b|user-42|d");
        Assert.Equal("a|b|user-42|d", Me.Ins.CheckLogToken);
        Assert.Equal("user-42", InterfaceSDK.Unionid);

        // Sent before this test sets a handler, so the result ends in an on-screen message; once a
        // handler is set, the code goes to it.
        Globals.SendMessage("BindMobileCB", "0");
        Assert.Equal("action为空", ScreenMessage.Text);
        var codes = new List<string>();
        BoundPhoneCtr.Back = codes.Add;
        Globals.SendMessage("BindMobileCB", "1");
        Assert.Equal(["1"], codes);

        Globals.SendMessage("ShowWarningMsg", "维护中");
        Assert.Equal("维护中", ScreenMessage.Text);
    }

    [Fact]
    public void Switching_account_in_the_game_ends_the_session_then_logs_in_two_seconds_later()
    {
        var scenes = _client.Scenes;
        scenes.curState = SceneManager.SceneType.UI;
        _client.Globals.CurState = GlobalManager.UserState.InGame;
        _client.Host.Scenes.Load(MirelConst.SCENENAME_MAIN);
        _client.Host.Step(HeadlessHost.DefaultDelta);
        // Measured on unscaled time from before the message, so the wait includes the frame that
        // brings in the login scene.
        var start = Time.UnscaledTimeSinceStart;

        Globals.SendMessage("SwitchAccount", "a|b|new-user");
        _client.Host.Step(HeadlessHost.DefaultDelta);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _client.Host.Scenes.ActiveName);
        Assert.Equal(GlobalManager.UserState.Login, _client.Globals.CurState);
        // The token is still empty right after the logout: the new account's login waits for the
        // delay instead of running in the old session.
        Assert.Equal("", Me.Ins.CheckLogToken);

        _client.Until(() => Me.Ins.CheckLogToken.Length > 0);
        Assert.Equal("a|b|new-user", Me.Ins.CheckLogToken);
        Assert.InRange(Time.UnscaledTimeSinceStart - start, 2.0, 2.1);
    }

    [Fact]
    public void Logout_in_the_login_scene_does_nothing()
    {
        Globals.SendMessage("LogOut", "");
        _client.Host.StepFrames(2);

        Assert.Equal([MirelConst.SCENENAME_START, MirelConst.SCENENAME_LOGIN], _client.Loads);
    }

    [Fact]
    public void The_quit_popup_is_made_once_over_every_scene()
    {
        _client.Host.Templates.Register("qpnQuit", () => new SceneObject("qpnQuit"));

        Globals.SendMessage("qpnQuit", "");
        // The second message must find the first popup and add nothing. It sits under the loading
        // panel, which belongs to the globals object kept across scenes.
        Globals.SendMessage("qpnQuit", "");

        Assert.Single(SceneObject.Find(UIPaths.LoadingPanel)!.Children, r => r.Name == "qpnQuit(Clone)");
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("1.0.0", false)]
    [InlineData("1.0.1", true)]
    [InlineData("1.x", false)]
    public void The_update_prompt_shows_only_for_a_higher_target_version(string? target, bool prompt)
    {
        _client.Host.Templates.Register("Prefab/UpdateClientVersion", () => new SceneObject("UpdateClientVersion"));
        // Of the four targets just 1.0.1 counts as higher. A missing target, 1.0.0 and the
        // unparsable 1.x leave the prompt away without an error.
        Me.Ins.TargetVersion = target;

        Globals.SendMessage("CheckClientVersion");

        var shown = SceneObject.FindByName("UpdateClientVersion(Clone)");
        Assert.Equal(prompt, shown is not null);
        if (shown is not null) Assert.Equal("UIRoot", shown.Parent?.Name);
    }
}
