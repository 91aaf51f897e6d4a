using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orlin.Client;

namespace Orlin.ProjectMirel.Root;

/// <summary>
/// Receives the platform SDK's callbacks on the object "SdkManager" and turns every login outcome into one of its
/// events, which the login flow sets. It also runs the WeChat OAuth exchange, records the client's address and the
/// customer-service address of a publisher login, fills the login bulletins and relays the SDK's input blocks.
/// </summary>
public sealed class SdkManager : Component
{
    /// <summary>The status of a failed publisher login; any other non-zero status passes as its number.</summary>
    public enum LoginState
    {
        Success = 0,
        NoPermission = 1,
        SiganatureInvalid = 2,
        TimeOut = 3,
        DARV_AppidNotExist = 4,
        PlatformIdNotExist = 5,
        NoSupportPayment = 6,
        ServiceError = 9,
        ParamNotComplete = 10112,
        SessionCheckFailed = 20126,
    }

    /// <summary>App setting of the WeChat OAuth service's address.</summary>
    public const string WeChatOAuthBaseSetting = "WeChatOAuthBase";
    const string Category = "SdkManager";

    static readonly JsonSerializerOptions CompactJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Raised with the login text that becomes the user part of the auth token.</summary>
    public Action<string>? E_OnLoginSuccess { get; set; }

    public Action<LoginState>? E_OnLoginFailed { get; set; }

    public Action? E_OnLogout { get; set; }

    public Action? E_OnBindMobile { get; set; }

    /// <summary>The customer-service address of the last publisher login.</summary>
    public string CustomServiceUrl { get; set; } = "";

    /// <summary>The player panel offers the SDK's user centre.</summary>
    public bool bShowUserCenter { get; set; }

    // ---- login entry points ----

    /// <summary>A "|"-separated login text whose third field is the platform user id.</summary>
    public void QQloginCallBack(string param, bool FastLogin)
    {
        DebugLog.Log("QQloginCallBack", Category);
        var fields = (param ?? "").Split('|');
        if (fields.Length < 3)
        {
            DebugLog.LogError("QQloginCallBack: the login text has fewer than three fields", Category);
            DelegateX.InvokeSafely(E_OnLoginFailed, LoginState.ParamNotComplete);
            return;
        }
        Me.Ins.CheckLogToken = param!;
        InterfaceSDK.Unionid = fields[2];
        DelegateX.InvokeSafely(E_OnLoginSuccess, fields[2]);
    }

    /// <summary>An account login id of the operator's account service.</summary>
    public void PhoneloginCallBack(string param, bool FastLogin)
    {
        DebugLog.Log("PhoneloginCallBack", Category);
        InterfaceSDK.Unionid = param;
        DelegateX.InvokeSafely(E_OnLoginSuccess, param);
        if (FastLogin)
        {
            Me.Ins.BindingOK = true;
            Me.Ins.LogIntype = 0;
        }
        else
        {
            GlobalManager.Instance?.verifyBind(param, "qq");
            Me.Ins.LogIntype = 2;
        }
    }

    /// <summary>The rest of the access-token query (app id, secret and code), as the activity sends it.</summary>
    public void WeiXinloginCallBack(string param)
    {
        DebugLog.Log("WeiXinloginCallBack", Category);
        StartRoutine(WeChatExchange(param ?? ""));
    }

    // ---- callbacks of the SDK ----

    public void didLoginCallback(string text)
    {
        if (ReadLogin(text) is not { } login)
        {
            DelegateX.InvokeSafely(E_OnLoginFailed, LoginState.ParamNotComplete);
            return;
        }
        var servers = Common.ServerInfo;
        servers.CleanLastLoginServerId();
        foreach (var id in login.ServerIds) servers.PushLastLoginServer(id);
        if (login.UserIp is { } ip) Common.MyIP = ip;
        if (login.Kf is { } kf) CustomServiceUrl = kf;
        if (login.Status == 0) DelegateX.InvokeSafely(E_OnLoginSuccess, login.Text);
        else DelegateX.InvokeSafely(E_OnLoginFailed, (LoginState)login.Status);
    }

    public void didLoginFailed() => GameLogic.Logout();

    public void didLogoutCallback()
    {
        if (GlobalManager.Instance is { } globals) globals.UnderGuidance = false;
        GameLogic.Logout();
        DelegateX.InvokeSafely(E_OnLogout);
    }

    public void didPaymentSuccess(string text) => DebugLog.Log("didPaymentSuccess : " + text, Category);

    public void didPaymentFail(string text) => DebugLog.Log("didPaymentFail : " + text, Category);

    public void didCloseLoginViewWithType(string view) => DebugLog.Log("didCloseLoginViewWithType : " + view, Category);

    public void showBlock() => ScreenLoadingBlocker.Block();

    public void hideBlock() => ScreenLoadingBlocker.Unblock();

    public void showUserCenterResult(string text) =>
        bShowUserCenter = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n != 0;

    public void onGetBulletinSuccessWithResult(string text)
    {
        Common.MyNotificationInfo.Clean();
        if (string.IsNullOrEmpty(text)) return;
        Common.MyNotificationInfo.LoadFromJson(text);
    }

    public void onGetBulletinFailed() { }

    public void onAndroidBack() => DebugLog.LogError("Android back function is null", Category);

    public void BindMobile() => DelegateX.InvokeSafely(E_OnBindMobile);

    // ---- the publisher's login reply ----

    sealed record PublisherLogin(int Status, List<string> ServerIds, string? UserIp, string? Kf, string Text);

    /// <summary>The whole reply read before anything is applied; null, logged, when it misses a required part.</summary>
    static PublisherLogin? ReadLogin(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text ?? "");
        }
        catch (JsonException e)
        {
            return Malformed("the reply is not JSON: " + e.Message);
        }
        if (root is not JsonObject reply) return Malformed("the reply is not an object");
        if (!int.TryParse(TextOf(reply["status"]), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var status))
            return Malformed("\"status\" is missing or not a whole number");
        var ids = new List<string>();
        if (reply.TryGetPropertyValue("data", out var data))
        {
            if (data is not JsonArray servers) return Malformed("\"data\" is not a list");
            foreach (var server in servers)
            {
                if (server is not JsonObject entry || TextOf(entry["serverid"]) is not { } id) return Malformed("an element of \"data\" has no \"serverid\"");
                ids.Add(id);
            }
        }
        string? ip = null, kf = null;
        if (reply.TryGetPropertyValue("data1", out var data1))
        {
            if (data1 is not JsonObject extra) return Malformed("\"data1\" is not an object");
            ip = TextOf(extra["userip"]);
            kf = TextOf(extra["kf"]);
        }
        reply.Remove("data");
        return new PublisherLogin(status, ids, ip, kf, reply.ToJsonString(CompactJson));
    }

    static PublisherLogin? Malformed(string why)
    {
        DebugLog.LogError("didLoginCallback: " + why, Category);
        return null;
    }

    /// <summary>A value's text: a string as it is, a number as written; null for anything else.</summary>
    static string? TextOf(JsonNode? node) => node is JsonValue value
        ? value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.Number => value.ToJsonString(),
            _ => null,
        }
        : null;

    // ---- the WeChat exchange ----

    /// <summary>
    /// The access token for the activity's code, then the user's information; the union id logs the player in. A
    /// failed step is logged and ends the exchange without an event. The query and the replies carry the app
    /// secret and the access token, so neither is logged.
    /// </summary>
    IEnumerator WeChatExchange(string query)
    {
        var service = AppSetting(WeChatOAuthBaseSetting).TrimEnd('/');
        var tokenRequest = WebRequest.Get(service + "/sns/oauth2/access_token?" + query + "&grant_type=authorization_code");
        yield return tokenRequest;
        if (!tokenRequest.Succeeded)
        {
            DebugLog.LogError("WeChat access token request failed: " + tokenRequest.Error, Category);
            yield break;
        }
        var token = ReadObject(tokenRequest.Text, "access token");
        if (token is null || TextOf(token["access_token"]) is not { } accessToken || TextOf(token["openid"]) is not { } openId)
        {
            DebugLog.LogError("WeChat access token reply lacks access_token or openid", Category);
            yield break;
        }
        var url = service + "/sns/userinfo?";
        foreach (var (name, value) in new[] { ("access_token", accessToken), ("openid", openId) })
        {
            if (!url.EndsWith('?')) url += "&";
            url += name + "=" + value;
        }
        var infoRequest = WebRequest.Get(url);
        yield return infoRequest;
        if (!infoRequest.Succeeded)
        {
            DebugLog.LogError("WeChat user information request failed: " + infoRequest.Error, Category);
            yield break;
        }
        var info = ReadObject(infoRequest.Text, "user information");
        if (info is null || TextOf(info["unionid"]) is not { Length: > 0 } unionid)
        {
            DebugLog.LogError("WeChat user information lacks unionid", Category);
            yield break;
        }
        foreach (var member in (string[])["unionid", "nickname", "sex", "province", "city", "country", "headimgurl"])
            DebugLog.Log(member + ":" + TextOf(info[member]), Category);
        InterfaceSDK.Unionid = unionid;
        DelegateX.InvokeSafely(E_OnLoginSuccess, unionid);
        GlobalManager.Instance?.verifyBind(unionid, "wx");
        Me.Ins.LogIntype = 1;
    }

    static JsonObject? ReadObject(string text, string what)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            DebugLog.LogError("WeChat " + what + " reply is not JSON", Category);
            return null;
        }
    }

    static string AppSetting(string key)
    {
        if (PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.TryGetValue(key, out var value)) return value;
        DebugLog.LogError("app setting " + key + " is missing", Category);
        return "";
    }
}
