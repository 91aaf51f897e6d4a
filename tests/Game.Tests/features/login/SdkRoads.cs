using System.Globalization;
using Engine;
using Game.Tests.Core.App;
using Game.Tests.Net;
using Orlin.Client;
using Sdk;
using StandIn;
using StandIn.Operator;

namespace Game.Tests.Features.Login;

/// <summary>
/// The client at its login scene with the real desktop activity, against the stand-in front end (typed names off, so
/// only issued login ids pass) and the operator host sharing its account registry. Every login text that the SDK
/// receiver raises goes straight to the session manager, as the login flow does.
/// </summary>
sealed class SdkRoads : IDisposable
{
    public const string WxAppId = "wxtest0000000001";
    public const string WxSecret = "5e0c2a8b6d4f1e3a9c7b5d0f2e4a6c8b";

    public SdkRoads()
    {
        Session = new GameSession(new StandInOptions { AcceptTypedNames = false });
        Operator = new OperatorEndpoints(new OperatorOptions
        {
            BindKey = BootedClient.BindKey,
            PayKey = BootedClient.PayKey,
            Server = Session.Server,
            WeChatAppId = WxAppId,
            WeChatSecret = WxSecret,
        });
        var settings = PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        settings[GlobalManager.BindPhoneApiBaseSetting] = Operator.Base + "api/";
        settings[SdkManager.WeChatOAuthBaseSetting] = Operator.Base;
        Activity = Assert.IsType<DesktopActivity>(InterfaceSDK.Activity);
        Activity.Options = new DesktopActivityOptions { OperatorBase = Operator.Base, WeChatBase = Operator.Base, WeChatAppId = WxAppId, WeChatSecret = WxSecret };
        Sdk.E_OnLoginSuccess = text =>
        {
            Logins.Add(text);
            Session.Net.Login("127.0.0.1", Session.StandIn.LoginPort, text, 1);
        };
    }

    public GameSession Session { get; }

    public OperatorEndpoints Operator { get; }

    public DesktopActivity Activity { get; }

    public SdkManager Sdk => Session.App.Globals.SdkManager!;

    /// <summary>The login texts raised by the SDK receiver, in order.</summary>
    public List<string> Logins { get; } = [];

    public bool Until(Func<bool> condition) => Session.Until(condition);

    /// <summary>A signed request of the account service, as the phone-account panels send it; the reply text.</summary>
    public string Account(string format, params string[] values)
    {
        var url = string.Format(CultureInfo.InvariantCulture, format, [Operator.Base + "api/", .. values.Select(Uri.EscapeDataString)]);
        var request = WebRequest.Get(url);
        Assert.True(Until(() => request.IsDone));
        return request.Text;
    }

    public static string Sign(string text) => GlobalManager.MD5Encrypt(text + BootedClient.BindKey);

    public void Dispose()
    {
        Operator.Dispose();
        Session.Dispose();
    }
}
