using Sdk;

namespace Orlin.ProjectMirel.Core.Platform;

/// <summary>
/// The bridge to the app's activity: each operation either calls one named activity method through
/// <see cref="Activity"/>, or only writes a line (the operations the activity has no method for). The activity's
/// answers come back later as messages to "__Globals__" and "SdkManager".
/// </summary>
public static class InterfaceSDK
{
    const string Category = "InterfaceSDK";

    /// <summary>The app's current activity; the desktop build sets its stand-in at start.</summary>
    public static IActivityBridge? Activity { get => Sdk.Activity; set => Sdk.Activity = value; }

    /// <summary>The platform user id of the current account login; empty until one.</summary>
    public static string Unionid { get => Sdk.Unionid; set => Sdk.Unionid = value; }

    // ---- activity calls ----

    /// <summary>The activity's free bytes of the data drive, as decimal text; empty when the activity cannot tell (negative).</summary>
    public static string getfreeDiskSpaceInBytes() =>
        Current("getfreeDiskSpaceInBytes")?.CallLong("getfreeDiskSpaceInBytes") is long bytes and >= 0
            ? bytes.ToString(CultureInfo.InvariantCulture)
            : "";

    public static void wxPay(string productID, string ID, string productName, string playerID, string price, string port, string serverId, string serverName)
    {
        DebugLog.Log("wxPay productID:" + productID + " ID:" + ID + " price:" + price, Category);
        DebugLog.Log("wxPay server:" + serverId + " " + serverName + " port:" + port, Category);
        Call("WxPay", productID, ID, productName, playerID, price, port, serverId, serverName);
    }

    public static void ucQuit() => Call("exit");

    /// <summary>The player summary for the activity: eight texts and the money as an int in seventh place.</summary>
    public static void SetData(string playerName, string playerId, string vipLevel, string crystal, string level, string guildName, int money, string serverName, string serverId) =>
        Call("SetPlayerData", playerName, playerId, vipLevel, crystal, level, guildName, money, serverName, serverId);

    public static void androidback() => Call("AndroidQuit");

    public static void ZhuXiaoFunc() => Call("QucikZhuXiaoFunc");

    public static void RequestPermission() => Call("RequestPermission");

    /// <summary>Starts the WeChat login; the activity answers with "WXLoginCB".</summary>
    public static void loginWx()
    {
        Unionid = "";
        Call("loginWx");
    }

    /// <summary>Starts the publisher's (QQ) login; the activity answers with a login callback.</summary>
    public static void loginQQ() => Call("Loginqq");

    public static void CallBindMobile(string phone) => Call("BindMobile", phone);

    public static void ComitMobileToken(string code, string phone) => Call("ComitMobileToken", code, phone);

    /// <summary>The phone hands a package to its installer here. The desktop installs nothing it downloaded: it only says so.</summary>
    public static void InstallApk(string path)
    {
        Call("InstallApk", path);
        DebugLog.LogWarning("InstallApk: installing a downloaded package is not supported on the desktop: " + path, Category);
    }

    // ---- operations without an activity method ----

    public static void showToolBar() => DebugLog.Log("showToolBar", Category);

    public static void hideToolBar() => DebugLog.Log("hideToolBar", Category);

    public static void showUserCenter() => DebugLog.Log("showUserCenter", Category);

    public static void login() => DebugLog.Log("login", Category);

    public static void logout() => DebugLog.Log("logout", Category);

    /// <summary>Sees each statistics event text, which the desktop has no service to send to and otherwise drops.</summary>
    internal static Action<string>? StatisticObserver { get => Sdk.StatisticObserver; set => Sdk.StatisticObserver = value; }

    /// <summary>The event text is dropped.</summary>
    public static void statisticWithEvent(string eventJson)
    {
        DebugLog.Log("statisticWithEvent", Category);
        StatisticObserver?.Invoke(eventJson);
    }

    public static void startPush(int seconds, string text, int dayInterval) => DebugLog.Log("startPush", Category);

    public static void stopPush() => DebugLog.Log("stopPush", Category);

    public static void onLoginWithServer(string serverId, string serverName, string userId, string userName, int level, bool isAppstore, string secretKey) =>
        DebugLog.Log("onLoginWithServer", Category);

    public static void UpdateClient(string version, string content, string address) => DebugLog.Log("UpdateClient", Category);

    public static void openWebView(string url) => DebugLog.Log("openWebView", Category);

    public static bool ShowBindMobile()
    {
        DebugLog.Log("ShowBindMobile", Category);
        return false;
    }

    public static string GetAId()
    {
        DebugLog.Log("GetAId", Category);
        return Unionid;
    }

    public static string getChannelId()
    {
        DebugLog.Log("getChannelId", Category);
        return "1";
    }

    public static string getSDCardPath()
    {
        DebugLog.Log("getSDCardPath", Category);
        return "";
    }

    public static void setAlwaysAwake(bool flag) { }

    public static void getBulletinList() { }

    public static void onLogout() { }

    public static string getSystemVersion() => "";

    static void Call(string method, params object[] args) => Current(method)?.Call(method, args);

    static IActivityBridge? Current(string method)
    {
        if (Activity is null) DebugLog.LogError("no activity to call " + method, Category);
        return Activity;
    }

    /// <summary>The platform bridge of this session and the account it reported.</summary>
    sealed class Bridge
    {
        public IActivityBridge? Activity;
        public string Unionid = "";
        public Action<string>? StatisticObserver;
    }

    static Bridge Sdk => ClientSession.Current.Part<Bridge>();
}
