using Engine;
using Orlin.Client;
using Orlin.ProjectMirel;
using StandIn.Operator;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The stand-in operator endpoints the shipped settings point at, started beside the game so that the run command
/// needs no server set up by hand. When the address is taken (a stand-in already runs), the game uses that one.
/// </summary>
static class EmbeddedServer
{
    const string Category = "Client";

    public static IDisposable? Start()
    {
        var settings = PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        if (!settings.TryGetValue("ClientVersionUrl", out var encoded) || Decode(encoded) is not { IsLoopback: true } url)
        {
            Log.Info(Category, "the client-version address is not on this machine; no stand-in endpoints started");
            return null;
        }
        try
        {
            var endpoints = new OperatorEndpoints(url.Port, Setting(settings, GlobalManager.BindPhoneSignKeySetting), Setting(settings, GlobalManager.PaySignKeySetting));
            Log.Info(Category, $"stand-in operator endpoints on {endpoints.Base}");
            return endpoints;
        }
        catch (Exception e) when (e is System.Net.HttpListenerException or System.Net.Sockets.SocketException)
        {
            Log.Warning(Category, $"stand-in operator endpoints not started on port {url.Port}: {e.Message}");
            return null;
        }
    }

    static Uri? Decode(string encoded)
    {
        try
        {
            return Uri.TryCreate(Encode64.Base64Decode(encoded), UriKind.Absolute, out var url) ? url : null;
        }
        catch (FormatException)
        {
            // The global manager reports the malformed setting when it fetches; here it only means "not ours".
            return null;
        }
    }

    static string Setting(IReadOnlyDictionary<string, string> settings, string key) => settings.TryGetValue(key, out var v) ? v : "";
}
