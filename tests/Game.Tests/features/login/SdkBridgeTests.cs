/*
 * Checks what leaves the client through InterfaceSDK and SdkWrapper by swapping in recorders at
 * three exits: the activity, the log and the statistics observer. A test makes a call on the
 * static classes and then reads the matching recorder. Since the activity, the observer, Unionid
 * and the two statistics settings are static or reached through a shared instance, the constructor
 * sets up what the tests need and Dispose puts the activity back and clears the observer and
 * Unionid.
 */
using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Features.Login;

/// <summary>The bridge's activity calls and log-only operations, and the facade's statistics events.</summary>
public sealed class SdkBridgeTests : IDisposable
{
    /// <summary>
    /// Creating the recorder already installs it as InterfaceSDK.Activity, and it remembers the
    /// previous activity to restore on Dispose.
    /// </summary>
    readonly RecordingActivity _activity = new();
    readonly CapturingLogSink _log = new();
    readonly List<string> _events = [];

    public SdkBridgeTests()
    {
        InterfaceSDK.StatisticObserver = _events.Add;
        // The two targets get different names so that the sdk field of an event shows which
        // setting it was sent under: consume events carry umeng, server events stat2.
        PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings[SdkWrapper.StatisFirstSetting] = "umeng";
        PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings[SdkWrapper.StatisSecondSetting] = "stat2";
    }

    public void Dispose()
    {
        InterfaceSDK.StatisticObserver = null;
        InterfaceSDK.Unionid = "";
        _log.Dispose();
        _activity.Dispose();
    }

    /// <summary>
    /// Each row holds the expected activity method, a delegate that makes the call, and the
    /// expected arguments. The delegate runs inside the test, after the constructor has installed
    /// the recorder; calling while the rows are built would miss it.
    /// </summary>
    public static TheoryData<string, Action, object[]> ActivityCalls => new()
    {
        { "WxPay", () => InterfaceSDK.wxPay("p1", "3", "月卡", "10001", "30", "7001", "1", "一区"), ["p1", "3", "月卡", "10001", "30", "7001", "1", "一区"] },
        { "exit", InterfaceSDK.ucQuit, [] },
        { "SetPlayerData", () => InterfaceSDK.SetData("甲", "10001", "3", "500", "12", "公会", 900, "一区", "1"), ["甲", "10001", "3", "500", "12", "公会", 900, "一区", "1"] },
        { "AndroidQuit", InterfaceSDK.androidback, [] },
        { "QucikZhuXiaoFunc", InterfaceSDK.ZhuXiaoFunc, [] },
        { "RequestPermission", InterfaceSDK.RequestPermission, [] },
        { "Loginqq", InterfaceSDK.loginQQ, [] },
        { "BindMobile", () => SdkWrapper.CallBindMobile("13912345678"), ["13912345678"] },
        { "ComitMobileToken", () => SdkWrapper.ComitToken("4321", "13912345678"), ["4321", "13912345678"] },
    };

    [Theory]
    [MemberData(nameof(ActivityCalls))]
    public void Each_operation_calls_its_activity_method_with_its_arguments_in_order(string method, Action call, object[] args)
    {
        call();

        // Single also fails when an operation reaches the activity twice or not at all.
        var (calledMethod, calledArgs) = Assert.Single(_activity.Calls);
        Assert.Equal(method, calledMethod);
        Assert.Equal(args, calledArgs);
    }

    [Fact]
    public void The_money_goes_over_as_an_int_in_seventh_place()
    {
        InterfaceSDK.SetData("甲", "10001", "3", "500", "12", "公会", 900, "一区", "1");

        var args = Assert.Single(_activity.Calls).Args;
        Assert.IsType<int>(args[6]);
        // Index 6 counts from zero and is the seventh argument, 900 here. The other eight must be
        // strings, even those that look like numbers, such as "500".
        Assert.All(args.Where((_, i) => i != 6), a => Assert.IsType<string>(a));
    }

    [Fact]
    public void The_wechat_login_forgets_the_last_user_id_before_it_calls()
    {
        // A value is set first so that the empty result proves loginWx cleared it.
        InterfaceSDK.Unionid = "old-user";

        InterfaceSDK.loginWx();

        Assert.Equal("", InterfaceSDK.Unionid);
        Assert.Equal(["loginWx"], _activity.Methods);
    }

    [Fact]
    public void The_free_space_is_the_activitys_number_as_decimal_text_and_empty_when_unknown()
    {
        // The number is larger than an int can hold, so a cut to 32 bits on the way would show. A
        // negative answer, -1, stands for unknown and gives empty text.
        _activity.Number = 123456789012;
        Assert.Equal("123456789012", InterfaceSDK.getfreeDiskSpaceInBytes());
        _activity.Number = -1;
        Assert.Equal("", InterfaceSDK.getfreeDiskSpaceInBytes());
    }

    [Fact]
    public void Operations_without_an_activity_method_only_log_and_answer_their_fixed_values()
    {
        SdkWrapper.ShowToolBar(true);
        SdkWrapper.ShowToolBar(false);
        InterfaceSDK.showUserCenter();
        InterfaceSDK.openWebView("http://127.0.0.1/kf");
        Assert.Equal("1", SdkWrapper.GetChannelID());
        // Asked twice on purpose: the expected log below has getChannelId twice, so the second
        // answer must be logged as well.
        Assert.Equal("1", SdkWrapper.GetChannelID());
        Assert.False(SdkWrapper.ShowBindMobile());
        Assert.Equal("", InterfaceSDK.getSDCardPath());
        InterfaceSDK.Unionid = "u-7";
        Assert.Equal("u-7", SdkWrapper.GetAId());
        // The count is taken just before getSystemVersion, which must answer without adding a log
        // line, unlike the operations above it.
        var before = _log.Lines.Count;
        Assert.Equal("", InterfaceSDK.getSystemVersion());

        Assert.Equal(before, _log.Lines.Count);
        Assert.Empty(_activity.Calls);
        // A log line is split at tabs, and the piece after the tag is the operation name, so this
        // compares names and their order and ignores any further text.
        Assert.Equal(["showToolBar", "hideToolBar", "showUserCenter", "openWebView", "getChannelId", "getChannelId", "ShowBindMobile", "getSDCardPath", "GetAId"],
            _log.Entries.Where(e => e.Line.StartsWith("[INFO] [InterfaceSDK]", StringComparison.Ordinal)).Select(e => e.Line.Split('\t')[1]));
    }

    /// <summary>
    /// The first three rows each leave one of the three texts empty, which is enough to stop the
    /// report; the last fills all of them.
    /// </summary>
    [Theory]
    [InlineData("1", "", "一区", false)]
    [InlineData("", "甲", "一区", false)]
    [InlineData("1", "甲", "", false)]
    [InlineData("1", "甲", "一区", true)]
    public void The_role_reaches_the_sdk_only_with_server_id_user_name_and_server_name(string serverId, string userName, string serverName, bool reported)
    {
        SdkWrapper.LoginWithServer(serverId, serverName, "10001", userName, 5, true, "key");

        Assert.Equal(reported, _log.Contains("[InterfaceSDK]\tonLoginWithServer"));
    }

    [Fact]
    public void The_update_is_logged_with_address_content_and_version()
    {
        SdkWrapper.UpdateClient("1.2.0", "修复", "http://127.0.0.1/app.apk");

        Assert.True(_log.Contains("Update Client: http://127.0.0.1/app.apk\nContent: 修复\nVersion1.2.0"));
        Assert.True(_log.Contains("[InterfaceSDK]\tUpdateClient"));
    }

    [Fact]
    public void Spending_ten_crystals_sends_the_consume_event_with_its_parameters_embedded_as_text()
    {
        SdkWrapper.StatisticConsume(0, -10, 0);

        // The parameters are a JSON text inside the outer JSON, so their quotes are escaped once
        // for JSON and again for the C# literal. The numbers inside are texts too: -10 becomes
        // "-10".
        Assert.Equal(["{\"event\":\"consume\",\"parameters\":\"{\\\"Gold\\\":\\\"0\\\",\\\"Crystal\\\":\\\"-10\\\",\\\"TransformSoul\\\":\\\"0\\\"}\",\"sdk\":\"umeng\"}"], _events);
    }

    [Fact]
    public void The_shipped_settings_name_umeng_as_the_first_target()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "GameSettings.xml");
        Assert.Contains("<add Key=\"StatisFirst\" Value=\"umeng\" />", File.ReadAllText(shipped));
    }

    /// <summary>
    /// Digits are gathered across letters, so "s12a3" gives 123. No digits gives -1, and so does
    /// 99999999999, which is beyond the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("s12a3", "123")]
    [InlineData("abc", "-1")]
    [InlineData("", "-1")]
    [InlineData("99999999999", "-1")]
    public void The_login_server_event_carries_the_digits_of_the_id_as_a_number(string serverId, string value)
    {
        SdkWrapper.StatisticLoginServer(serverId);

        Assert.Equal(["{\"event\":\"setServer\",\"parameters\":\"{\\\"value\\\":\\\"" + value + "\\\"}\",\"sdk\":\"stat2\"}"], _events);
    }

    [Fact]
    public void A_level_change_sends_the_level_and_the_time()
    {
        SdkWrapper.StatisticPlayerLevelInfo(12);

        using var outer = System.Text.Json.JsonDocument.Parse(Assert.Single(_events));
        Assert.Equal(["event", "parameters", "sdk"], outer.RootElement.EnumerateObject().Select(p => p.Name));
        using var parameters = System.Text.Json.JsonDocument.Parse(outer.RootElement.GetProperty("parameters").GetString()!);
        Assert.Equal("12", parameters.RootElement.GetProperty("Level").GetString());
        // The time differs on each run, so it is checked for being a readable date and not for its
        // value.
        Assert.True(DateTime.TryParse(parameters.RootElement.GetProperty("Time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
    }
}
