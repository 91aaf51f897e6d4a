using System.Collections;
using Orlin.Client;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Downloads the server list from the server-list host, parses it as the login flow does and logs its resource
/// base address and one line per server: id, address, name, port and state.
/// </summary>
public sealed class TestServerInfo : Component
{
    public const string Category = nameof(TestServerInfo);

    /// <summary>The server list's address: the login flow's own setting, which the embedded stand-in points at itself.</summary>
    public string Address = ShippedAddress();

    public event Action<bool>? Done;

    protected override void OnStart() => StartRoutine(InternalTest());

    IEnumerator InternalTest()
    {
        if (!Uri.TryCreate(Address, UriKind.Absolute, out _))
        {
            Log.Error(Category, "the server list's address '" + Address + "' is no address");
            Done?.Invoke(false);
            yield break;
        }
        var request = WebRequest.Get(Address);
        while (!request.IsDone) yield return null;
        if (!request.Succeeded)
        {
            Log.Error(Category, $"the server list at {Address} did not download: {request.Error ?? "status " + request.StatusCode}");
            Done?.Invoke(false);
            yield break;
        }
        var list = new MyServerInfo();
        list.LoadFromXml(request.Text);
        Log.Info(Category, list.ResourcesUrl);
        foreach (var server in list.Templates) Log.Info(Category, string.Join(' ', server.ID, server.IpAddress, server.Name, server.Port, server.State));
        Done?.Invoke(true);
    }

    static string ShippedAddress()
    {
        try
        {
            return PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.TryGetValue("ServerInfoListUrl", out var encoded) ? Encode64.Base64Decode(encoded) : "";
        }
        catch (FormatException e)
        {
            Log.Error(Category, "the app setting ServerInfoListUrl is not an encoded address: " + e.Message);
            return "";
        }
    }
}
