using System.Collections;
using System.Text.Json;
using Orlin.Client;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The operator's account service as the phone-account panels use it: signed GET addresses built from the format
/// texts, and replies read as objects with a whole-number "code" and an optional "data". The addresses carry
/// passwords, so neither they nor the replies are ever logged.
/// </summary>
public static class AccountWebService
{
    static GlobalManager? Global => GlobalManager.Instance;
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    public const string Category = "AccountService";

    public readonly record struct Reply(int Code, string? Data);

    /// <summary>The format text with the service's base address as {0} and the values, each percent-encoded, after it.</summary>
    public static string Address(string format, params string[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, [Setting(GlobalManager.BindPhoneApiBaseSetting), .. values.Select(Uri.EscapeDataString)]);

    /// <summary>The token (login) request of an account with a channel ("wx", "qq" or "zc").</summary>
    public static string TokenAddress(string account, string password, string channel) =>
        Address("{0}bindphone.php?ac=gettoken&phoneno={1}&password={2}&sign={3}&channel={4}", account, password, Sign(account), channel);

    /// <summary>A token reply that logs in: "code" 0 with a login id.</summary>
    public static bool IsLogin(Reply reply) => reply.Code == 0 && !string.IsNullOrEmpty(reply.Data);

    /// <summary>A short message without buttons.</summary>
    public static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>The signature of a request: the MD5 of the signed text followed by the service's key.</summary>
    public static string Sign(string text) => BoundPhoneCtr.GetMd5Str1(text + Setting(GlobalManager.BindPhoneSignKeySetting));

    /// <summary>
    /// Sends the request and hands a readable reply on. A failed request is logged; a reply that is no object with a
    /// whole-number "code" is logged at warning and handed to nobody; an empty one too unless it is to count as nothing.
    /// </summary>
    public static IEnumerator Send(string address, Action<Reply> onReply, bool emptyIsNothing = false)
    {
        var request = WebRequest.Get(address);
        yield return request;
        if (!request.Succeeded)
        {
            DebugLog.LogError("error:" + request.Error, Category);
            yield break;
        }
        var text = request.Text;
        if (text.Length == 0 && emptyIsNothing) yield break;
        if (Read(text) is not { } reply)
        {
            DebugLog.LogWarning("the account service's reply is not an object with a whole-number code", Category);
            yield break;
        }
        onReply(reply);
    }

    static Reply? Read(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("code", out var code) || code.ValueKind != JsonValueKind.Number
                || !code.TryGetInt32(out var n)) return null;
            var data = !root.TryGetProperty("data", out var d) ? null : d.ValueKind switch
            {
                JsonValueKind.String => d.GetString(),
                JsonValueKind.Null => null,
                _ => d.GetRawText(),
            };
            return new Reply(n, data);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string Setting(string key)
    {
        if (Preferences.GameSettingsDesc.AppSettings.TryGetValue(key, out var value)) return value;
        DebugLog.LogError("app setting " + key + " is missing", Category);
        return "";
    }
}
