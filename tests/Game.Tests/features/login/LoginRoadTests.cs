using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Game.Tests.Net;
using StandIn;

namespace Game.Tests.Features.Login;

/// <summary>Each login road from the login button to the stand-in front end's acceptance, through the desktop activity.</summary>
public sealed class LoginRoadTests : IDisposable
{
    readonly SdkRoads _roads = new();

    public void Dispose() => _roads.Dispose();

    GameSession Session => _roads.Session;

    string Device => Platform.GetDeviceID();

    [Fact]
    public void The_publisher_road_logs_in_the_devices_account_and_reports_its_last_server_next_time()
    {
        InterfaceSDK.loginQQ();
        Assert.True(_roads.Until(() => Session.LoginSuccesses == 1), Session.RecentTraffic);

        var text = Assert.Single(_roads.Logins);
        // The raised text holds the account fields themselves, with no data field around them.
        Assert.DoesNotContain("\"data\":", text);
        Assert.Contains("\"account\":\"pub-" + Device + "\"", text);
        Assert.Equal("127.0.0.1", Common.MyIP);
        Assert.Equal(_roads.Operator.Base + "kf", _roads.Sdk.CustomServiceUrl);
        // The first login has no earlier server to report. The list must stay empty here for the
        // "1" after the second login to mean anything.
        Assert.Empty(Common.ServerInfo.LastLoginServers);

        // The connection is dropped first, so the second login starts from the login button again
        // with the account's last server already on record.
        Session.Net.ShutdownNoMsg();
        InterfaceSDK.loginQQ();
        Assert.True(_roads.Until(() => _roads.Logins.Count == 2));
        Assert.Equal(["1"], Common.ServerInfo.LastLoginServers);
    }

    [Fact]
    public void The_qq_road_logs_in_the_third_field_of_its_text()
    {
        // The options are copied with this one value changed, so the operator's address stays as
        // it was.
        _roads.Activity.Options = _roads.Activity.Options with { QQRoad = true };

        InterfaceSDK.loginQQ();
        Assert.True(_roads.Until(() => Session.LoginSuccesses == 1), Session.RecentTraffic);

        Assert.Equal(["qq-" + Device], _roads.Logins);
        Assert.Equal("qq-" + Device, InterfaceSDK.Unionid);
    }

    [Fact]
    public void The_wechat_road_logs_in_the_union_id_and_learns_the_binding_without_logging_secrets()
    {
        var unionid = "wx-" + Device;
        // The phone is bound before the login, so that the road has a binding to learn. Account's
        // template keeps {0} for the base address; the arguments fill {1} onwards, and the
        // signature is made from the phone number.
        Assert.Equal("{\"code\":0}", _roads.Account("{0}bindphone.php?ac=bind&phoneno={1}&authtoken={2}&password={3}&gameid={4}&sign={5}&channel={6}",
            "13912345678", unionid, "pass1234", "0", SdkRoads.Sign("13912345678"), "wx"));
        // Lowered here so that a true value can come from the login below and not from before.
        Me.Ins.BindingOK = false;

        InterfaceSDK.loginWx();
        Assert.True(_roads.Until(() => Session.LoginSuccesses == 1 && Me.Ins.BindingOK), Session.RecentTraffic);

        Assert.Equal([unionid], _roads.Logins);
        Assert.Equal(unionid, InterfaceSDK.Unionid);
        Assert.Equal(1, Me.Ins.LogIntype);
        // The whole log is searched, since the app secret and the token travel in request
        // addresses that a failure or trace line could repeat.
        Assert.DoesNotContain(Session.App.Log.Lines, l => l.Contains(SdkRoads.WxSecret, StringComparison.Ordinal) || l.Contains("access_token=", StringComparison.Ordinal));
    }

    /// <summary>
    /// The road asks for a token first and for the user information second; a failure at either
    /// must end it with its own log line.
    /// </summary>
    [Theory]
    [InlineData("/sns/oauth2/access_token", "WeChat access token request failed")]
    [InlineData("/sns/userinfo", "WeChat user information request failed")]
    public void A_failed_oauth_step_raises_nothing_and_is_logged(string path, string line)
    {
        _roads.Operator.Fail(path, 500);

        InterfaceSDK.loginWx();
        Assert.True(_roads.Until(() => Session.App.LinesWith(line).Any()));
        // Time runs on after the failure was logged, so a login raised late would still be seen.
        Session.Advance(1);

        Assert.Empty(_roads.Logins);
        Assert.Equal("", InterfaceSDK.Unionid);
    }

    [Fact]
    public void Two_wechat_exchanges_run_independently_each_raising_its_own_login()
    {
        // The second exchange starts before the first is answered. Both carry the same union id,
        // so the count is what shows that neither replaced the other.
        InterfaceSDK.loginWx();
        InterfaceSDK.loginWx();

        Assert.True(_roads.Until(() => _roads.Logins.Count == 2));
        Assert.Equal(["wx-" + Device, "wx-" + Device], _roads.Logins);
    }

    [Fact]
    public void A_registered_phone_account_logs_in_with_the_id_its_token_request_gives()
    {
        Assert.Equal("{\"code\":0}", _roads.Account("{0}bindphone.php?ac=registe&phoneno={1}&password={2}&channel=zc&machineid={3}&sign={4}",
            "player01", "secret99", "1", SdkRoads.Sign("player01")));
        // The name is taken, so another password is refused with code 1, and the first password
        // still works further down.
        Assert.Equal("{\"code\":1}", _roads.Account("{0}bindphone.php?ac=registe&phoneno={1}&password={2}&channel=zc&machineid={3}&sign={4}",
            "player01", "other", "1", SdkRoads.Sign("player01")));
        // A wrong password is answered with code 1 and empty data, never with an id.
        Assert.Equal("{\"code\":1,\"data\":\"\"}", _roads.Account("{0}bindphone.php?ac=gettoken&phoneno={1}&password={2}&sign={3}&channel={4}",
            "player01", "wrong", SdkRoads.Sign("player01"), "zc"));

        var token = _roads.Account("{0}bindphone.php?ac=gettoken&phoneno={1}&password={2}&sign={3}&channel={4}",
            "player01", "secret99", SdkRoads.Sign("player01"), "zc");
        // The token answer's data field is the login id. It goes in through AccountLogInCB, and
        // from there the login runs like the other roads.
        var loginId = System.Text.Json.JsonDocument.Parse(token).RootElement.GetProperty("data").GetString()!;
        Session.App.Globals.AccountLogInCB(loginId);
        Assert.True(_roads.Until(() => Session.LoginSuccesses == 1), Session.RecentTraffic);

        Assert.Equal([loginId], _roads.Logins);
        Assert.True(Me.Ins.BindingOK);
    }

    [Fact]
    public void A_typed_name_or_an_unsigned_request_is_refused()
    {
        // No road issued this name, so the front end refuses it. The purchase test below calls
        // Issue for "guest" before it enters.
        Session.Login("typed-name");
        Assert.True(_roads.Until(() => Session.LoginFailures == 1));
        Assert.Equal(0, Session.LoginSuccesses);

        // The signature belongs to player03 and the request to player02, so they don't match and
        // the answer is -1.
        Assert.Equal("{\"code\":-1}", _roads.Account("{0}bindphone.php?ac=registe&phoneno={1}&password={2}&channel=zc&machineid={3}&sign={4}",
            "player02", "secret99", "1", SdkRoads.Sign("player03")));
    }

    [Fact]
    public void A_purchase_reaches_the_player_in_the_game_as_the_charge_notice()
    {
        Session.Server.Players.Issue("guest");
        var game = Session.EnterGame();

        // The crystals are the product table's (300 and the first-buy 300), whatever price the client names.
        InterfaceSDK.wxPay("mirel.crystal.300", "3", "300水晶", Me.Ins.ID.ToString(), "6", "7001", "1", "一区");
        // The payment's own success comes first; the charge notice from the game is waited for
        // separately below.
        Assert.True(_roads.Until(() => Session.App.LinesWith("didPaymentSuccess : success").Any()));

        Assert.True(_roads.Until(() => game.Sent.Any(f => f.Message is S2CChargeSuccessNtf)));
        var notice = (S2CChargeSuccessNtf)game.Sent.Last(f => f.Message is S2CChargeSuccessNtf).Message!;
        // 300 + 300 = 600 crystals for product 3, although the client named a price of 6.
        Assert.Equal((3, 600), (notice.Id, notice.Crystal));

        InterfaceSDK.wxPay("mirel.crystal.300", "3", "300水晶", "999999", "6", "7001", "1", "一区");
        Assert.True(_roads.Until(() => Session.App.LinesWith("didPaymentFail : fail").Any()));
    }
}
