using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Orlin.Client;

namespace Orlin.ProjectMirel.Config;

/// <summary>
/// The facade the game calls for the platform SDK: it forwards to <see cref="InterfaceSDK"/>, builds the statistics
/// events as JSON texts, and turns the operations the platform leaves to nobody into nothing.
/// </summary>
public static class SdkWrapper
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    /// <summary>App settings holding the ids of the three statistics targets.</summary>
    public const string StatisFirstSetting = "StatisFirst";
    public const string StatisSecondSetting = "StatisSecond";
    public const string StatisThirdSetting = "StatisThird";
    const string Category = "SdkWrapper";

    static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>The main analytics target; read from the settings on first use.</summary>
    public static string STATIS_FIRST => Target(ref Read.First, StatisFirstSetting);

    public static string STATIS_SECOND => Target(ref Read.Second, StatisSecondSetting);

    public static string STATIS_THIRD => Target(ref Read.Third, StatisThirdSetting);

    public static void Startup() { }

    public static void SetAlwaysAwake(bool flag) { }

    public static void ShowToolBar(bool bShow)
    {
        if (bShow) InterfaceSDK.showToolBar();
        else InterfaceSDK.hideToolBar();
    }

    /// <summary>Logs the player out of the publisher's SDK.</summary>
    public static void logout() => InterfaceSDK.logout();

    public static void Logout() { }

    /// <summary>Reports the role that entered the game; nothing without a server id, user name and server name.</summary>
    public static void LoginWithServer(string server_id, string server_name, string userId, string userName, int level, bool isAppstore, string secretKey)
    {
        if (string.IsNullOrEmpty(server_id) || string.IsNullOrEmpty(userName) || string.IsNullOrEmpty(server_name)) return;
        InterfaceSDK.onLoginWithServer(server_id, server_name, userId, userName, level, false, secretKey);
    }

    public static void GetBulletinList() { }

    public static void UpdateClient(string version, string content, string address)
    {
        DebugLog.Log("Update Client: " + address + "\nContent: " + content + "\nVersion" + version, Category);
        InterfaceSDK.UpdateClient(version, content, address);
    }

    public static string GetChannelID() => InterfaceSDK.getChannelId();

    public static string GetAId() => InterfaceSDK.GetAId();

    public static bool showCustomerService() => false;

    public static bool ShowBindMobile()
    {
        InterfaceSDK.ShowBindMobile();
        return false;
    }

    public static void CallBindMobile(string phone) => InterfaceSDK.CallBindMobile(phone);

    public static void ComitToken(string code, string phone) => InterfaceSDK.ComitMobileToken(code, phone);

    public static void StatisticSetRoleName(string roleName) { }

    public static void StatisticSetLevel(int level) { }

    /// <summary>Sends one statistics event: "event", then the parameters as an embedded JSON text when there are any, then "sdk".</summary>
    public static void statisticWithEventAndParameters(string eventName, IReadOnlyDictionary<string, string>? parameters, string sdk)
    {
        var members = new List<KeyValuePair<string, string>> { new("event", eventName) };
        if (parameters is not null) members.Add(new("parameters", Compact(parameters)));
        members.Add(new("sdk", sdk));
        InterfaceSDK.statisticWithEvent(Compact(members));
    }

    /// <summary>A change of gold, crystal or transform soul: the signed change in its own place, 0 in the others.</summary>
    public static void StatisticConsume(int gold, int crystal, int soul) =>
        statisticWithEventAndParameters("consume", new Dictionary<string, string>
        {
            ["Gold"] = Decimal(gold),
            ["Crystal"] = Decimal(crystal),
            ["TransformSoul"] = Decimal(soul),
        }, STATIS_FIRST);

    public static void StatisticPlayerLevelInfo(int level) =>
        statisticWithEventAndParameters("playLevelInfo", new Dictionary<string, string>
        {
            ["Level"] = Decimal(level),
            ["Time"] = DateTime.Now.ToString(CultureInfo.InvariantCulture),
        }, STATIS_FIRST);

    /// <summary>The server id's decimal characters read as an int; -1 when there are none or too many.</summary>
    public static void StatisticLoginServer(string serverId)
    {
        var digits = new string(serverId.Where(c => c is >= '0' and <= '9').ToArray());
        var value = int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
        statisticWithEventAndParameters("setServer", new Dictionary<string, string> { ["value"] = Decimal(value) }, STATIS_SECOND);
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Compact(IEnumerable<KeyValuePair<string, string>> members)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Encoder }))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in members) writer.WriteString(name, value);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    static string Target(ref string cached, string setting)
    {
        if (cached.Length > 0) return cached;
        if (Preferences.GameSettingsDesc.AppSettings.TryGetValue(setting, out var value)) cached = value;
        else DebugLog.LogError("app setting " + setting + " is missing", Category);
        return cached;
    }

    /// <summary>The analytics targets this session has read from the settings.</summary>
    sealed class Targets
    {
        public string First = "";
        public string Second = "";
        public string Third = "";
    }

    static Targets Read => ClientSession.Current.Part<Targets>();
}
