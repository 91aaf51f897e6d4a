/*
 * Feeds SdkManager the texts an SDK would send and checks the state and handlers they reach. The
 * constructor boots the client to the login scene and then puts lists in place of the login
 * success and failure handlers, so a reply is recorded and goes no further into the login flow.
 * Send finds the receiver by its object name, while some tests send to the globals object
 * directly. Results are read from those lists, from shared state such as Common and Me.Ins, and
 * from the client's log.
 */
using Engine;
using Game.Tests.Core.App;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Features.Login;

using static SdkManager;

/// <summary>The SDK's callbacks sent by name to the object "SdkManager", as the activity sends them.</summary>
public sealed class SdkManagerTests : IDisposable
{
    readonly BootedClient _client = new();
    readonly List<string> _successes = [];
    readonly List<LoginState> _failures = [];

    public SdkManagerTests()
    {
        _client.BootToLogin();
        // Common is static, so the address and bulletins are reset here to keep an earlier test's
        // values from passing as results.
        Common.MyIP = "";
        Common.MyNotificationInfo = new MyNotificationInfo();
        // Assignment replaces whatever handler the login scene had set, which is why it comes
        // after BootToLogin.
        Sdk.E_OnLoginSuccess = _successes.Add;
        Sdk.E_OnLoginFailed = _failures.Add;
    }

    public void Dispose() => _client.Dispose();

    SdkManager Sdk => _client.Globals.SdkManager!;

    /// <summary>
    /// The assert makes a missing receiver or method fail at the send and not later as a puzzling
    /// empty result.
    /// </summary>
    void Send(string method, string text = "") => Assert.True(SceneObject.FindByName("SdkManager")!.SendMessage(method, text));

    [Fact]
    public void A_publisher_login_refills_the_last_servers_and_hands_on_the_reply_without_its_server_list()
    {
        // The old entry "9" must be gone afterwards, which shows that the reply's list replaces
        // the stored one and is not added to it.
        Common.ServerInfo.PushLastLoginServer("9");

        // Server ids come once as a number and once as a text, and both end up as text. The 1.50
        // and the Chinese name check that the rest of the reply is handed on as written: a number
        // parsed and printed again could become 1.5.
        Send("didLoginCallback", "{\"status\":\"0\",\"data\":[{\"serverid\":3},{\"serverid\":\"12\"}],\"uid\":\"张三\",\"data1\":{\"userip\":\"10.0.0.7\",\"kf\":\"http://kf.example/a?b=1&c=2\"},\"n\":1.50}");

        Assert.Equal(["3", "12"], Common.ServerInfo.LastLoginServers);
        Assert.Equal("10.0.0.7", Common.MyIP);
        Assert.Equal("http://kf.example/a?b=1&c=2", Sdk.CustomServiceUrl);
        Assert.Equal(["{\"status\":\"0\",\"uid\":\"张三\",\"data1\":{\"userip\":\"10.0.0.7\",\"kf\":\"http://kf.example/a?b=1&c=2\"},\"n\":1.50}"], _successes);
        Assert.Empty(_failures);
    }

    [Fact]
    public void A_refused_publisher_login_still_updates_servers_and_addresses()
    {
        Send("didLoginCallback", "{\"status\":20126,\"data\":[{\"serverid\":5}],\"data1\":{\"userip\":\"10.0.0.8\",\"kf\":\"http://kf\"}}");

        Assert.Equal([LoginState.SessionCheckFailed], _failures);
        Assert.Equal(["5"], Common.ServerInfo.LastLoginServers);
        Assert.Equal("10.0.0.8", Common.MyIP);
        Assert.Equal("http://kf", Sdk.CustomServiceUrl);
        Assert.Empty(_successes);

        // A status is passed on as the LoginState of the same number, here 77. This reply has no
        // data member, and the stored servers are emptied, so a missing list counts as an empty
        // one, unlike the null list that the next test refuses.
        Send("didLoginCallback", "{\"status\":77}");
        Assert.Equal([LoginState.SessionCheckFailed, (LoginState)77], _failures);
        Assert.Empty(Common.ServerInfo.LastLoginServers);
    }

    /// <summary>
    /// The rows cover a missing status, a status that is no number, a list that is null or an
    /// object, a list whose second entry lacks serverid, a bare number as entry, and text that is
    /// not JSON. In the fifth and sixth rows a good server id or user address stands before the bad
    /// part, so storing values while still reading would be caught.
    /// </summary>
    [Theory]
    [InlineData("didLoginCallback", "{\"data\":[]}")]
    [InlineData("didLoginCallback", "{\"status\":\"ok\"}")]
    [InlineData("didLoginCallback", "{\"status\":0,\"data\":null}")]
    [InlineData("didLoginCallback", "{\"status\":0,\"data\":{\"serverid\":1}}")]
    [InlineData("didLoginCallback", "{\"status\":0,\"data\":[{\"serverid\":1},{\"id\":2}]}")]
    [InlineData("didLoginCallback", "{\"status\":0,\"data1\":{\"userip\":\"1.2.3.4\"},\"data\":[7]}")]
    [InlineData("didLoginCallback", "not json")]
    public void A_malformed_publisher_reply_fails_the_login_and_changes_nothing(string callback, string text)
    {
        Common.ServerInfo.PushLastLoginServer("9");

        Send(callback, text);

        Assert.Equal([LoginState.ParamNotComplete], _failures);
        Assert.Empty(_successes);
        Assert.Equal(["9"], Common.ServerInfo.LastLoginServers);
        Assert.Equal("", Common.MyIP);
        Assert.Single(_client.LinesWith("[ERROR] [SdkManager]\t" + callback + ":"));
    }

    /// <summary>
    /// Fields are split at "|", so "a|b|c|d" logs in "c", while "a|b" has no third field. Both
    /// callback names report the failure under the same log label, QQloginCallBack.
    /// </summary>
    [Theory]
    [InlineData("QQLoginCB")]
    [InlineData("FastLogInCB")]
    public void A_qq_text_logs_in_its_third_field_and_a_short_one_fails(string callback)
    {
        var globals = _client.Globals.Object;

        globals.SendMessage(callback, "a|b|c|d");
        globals.SendMessage(callback, "a|b");

        Assert.Equal(["c"], _successes);
        Assert.Equal("c", InterfaceSDK.Unionid);
        Assert.Equal([LoginState.ParamNotComplete], _failures);
        Assert.Single(_client.LinesWith("[ERROR] [SdkManager]\tQQloginCallBack:"));
    }

    [Fact]
    public void A_phone_account_login_logs_in_its_id_and_counts_as_bound()
    {
        // Starts at 1 so that the 0 checked below shows the callback has reset it.
        Me.Ins.LogIntype = 1;

        _client.Globals.Object.SendMessage("AccountLogInCB", "ph0001");

        Assert.Equal(["ph0001"], _successes);
        Assert.Equal("ph0001", InterfaceSDK.Unionid);
        Assert.True(Me.Ins.BindingOK);
        Assert.Equal(0, Me.Ins.LogIntype);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("7", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    public void The_user_centre_is_offered_for_a_non_zero_number(string text, bool shown)
    {
        // Starts at the opposite of the expected value, so a callback that did nothing would fail.
        // Text that is not a number, such as "yes", counts as zero.
        Sdk.bShowUserCenter = !shown;

        Send("showUserCenterResult", text);

        Assert.Equal(shown, Sdk.bShowUserCenter);
    }

    [Fact]
    public void The_sdk_logout_ends_the_tutorial_state_and_tells_the_login_flow()
    {
        var logouts = 0;
        Sdk.E_OnLogout = () => logouts++;
        _client.Globals.UnderGuidance = true;

        Send("didLogoutCallback");

        Assert.False(_client.Globals.UnderGuidance);
        Assert.Equal(1, logouts);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _client.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Blocks_payments_and_back_are_relayed_or_logged_and_a_throwing_handler_is_contained()
    {
        // The blocker count is shared, so it is cleared first; two shows and one hide then leave
        // exactly 1.
        ScreenLoadingBlocker.Clean();
        Send("showBlock");
        Send("showBlock");
        Send("hideBlock");
        Assert.Equal(1, ScreenLoadingBlocker.Count);

        Send("didPaymentSuccess", "order-1");
        Send("didPaymentFail", "order-2");
        // With no back handler set, the call ends in a logged error.
        Send("onAndroidBack");
        Assert.Single(_client.LinesWith("didPaymentSuccess : order-1"));
        Assert.Single(_client.LinesWith("didPaymentFail : order-2"));
        Assert.Single(_client.LinesWith("[ERROR] [SdkManager]\tAndroid back function is null"));

        // Send still has to return true here, so the exception must be caught on the receiving
        // side, where its message is logged.
        Sdk.E_OnBindMobile = () => throw new InvalidOperationException("broken handler");
        Send("BindMobile");
        Assert.NotEmpty(_client.LinesWith("broken handler"));
    }

    [Fact]
    public void The_sdk_bulletins_replace_the_login_bulletins_and_an_empty_text_only_empties_them()
    {
        Common.MyNotificationInfo.PushNotification("旧", "旧", "旧", ActivityNoticeContent.State.None);

        Send("onGetBulletinSuccessWithResult", "{\"bulletins\":[{\"title\":\"T1\",\"message\":\"M1\",\"short_title\":\"S1\",\"status\":1},"
            + "{\"title\":\"T2\",\"message\":\"M2\",\"short_title\":\"S2\",\"status\":\"2\"},{\"title\":\"T3\",\"message\":\"M3\",\"short_title\":\"S3\",\"status\":\"x\"}]}");
        // Status 1 maps to New and 2 to Hot, whether sent as a number or a text; the unreadable
        // "x" becomes None and its bulletin is still kept.
        Assert.Equal([("T1", "M1", "S1", ActivityNoticeContent.State.New), ("T2", "M2", "S2", ActivityNoticeContent.State.Hot), ("T3", "M3", "S3", ActivityNoticeContent.State.None)],
            Common.MyNotificationInfo.Data.Select(b => (b.Title, b.Content, b.ShortTitle, b.state)));

        Send("onGetBulletinSuccessWithResult", "{\"other\":[]}");
        Assert.Empty(Common.MyNotificationInfo.Data);
        Assert.Single(_client.LinesWith("Not contains node bulletins."));

        // An entry is put back first, since the list is already empty and the empty text would
        // otherwise prove nothing.
        Common.MyNotificationInfo.PushNotification("旧", "旧", "旧", ActivityNoticeContent.State.None);
        Send("onGetBulletinSuccessWithResult", "");
        Assert.Empty(Common.MyNotificationInfo.Data);
    }

    [Fact]
    public void A_bulletin_without_a_member_ends_the_reading_and_keeps_the_ones_before_it()
    {
        // The second bulletin has a null message, which is treated like a missing one. Reading
        // stops there, so the complete T3 after it is lost while T1 stays.
        Send("onGetBulletinSuccessWithResult", "{\"bulletins\":[{\"title\":\"T1\",\"message\":\"M1\",\"short_title\":\"S1\",\"status\":1},"
            + "{\"title\":\"T2\",\"message\":null,\"short_title\":\"S2\",\"status\":2},{\"title\":\"T3\",\"message\":\"M3\",\"short_title\":\"S3\",\"status\":2}]}");

        Assert.Equal(["T1"], Common.MyNotificationInfo.Data.Select(b => b.Title));
    }
}
