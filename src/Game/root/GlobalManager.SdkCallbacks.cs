using System.Collections;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text;
using Norvack;
using Orlin.ProjectMirel.Features.Login;

namespace Orlin.ProjectMirel.Root;

// The SDK side calls these on "__Globals__" by method name, each with one text.
public sealed partial class GlobalManager
{
    /// <summary>App settings of the operator endpoints and their signing keys; the keys are never logged or sent.</summary>
    public const string BindPhoneApiBaseSetting = "BindPhoneApiBase";
    public const string BindPhoneSignKeySetting = "BindPhoneSignKey";
    public const string PayNotifyUrlSetting = "PayNotifyUrl";
    public const string PaySignKeySetting = "PaySignKey";

    /// <summary>App settings of the desktop's stand-in activity, which the game itself never reads.</summary>
    public const string DesktopOperatorBaseSetting = "DesktopOperatorBase";
    public const string DesktopWxAppIdSetting = "DesktopWxAppId";
    public const string DesktopWxSecretSetting = "DesktopWxSecret";
    public const string DesktopQQRoadSetting = "DesktopQQRoad";

    const float RelogInDelaySeconds = 2f;

    /// <summary>Where the desktop activity finds the operator and OAuth stand-ins, from the app settings (missing ones empty).</summary>
    public static Sdk.DesktopActivityOptions DesktopActivityOptions()
    {
        var settings = Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        string Setting(string key) => settings.GetValueOrDefault(key, "");
        return new()
        {
            OperatorBase = Setting(DesktopOperatorBaseSetting),
            WeChatBase = Setting(SdkManager.WeChatOAuthBaseSetting),
            WeChatAppId = Setting(DesktopWxAppIdSetting),
            WeChatSecret = Setting(DesktopWxSecretSetting),
            QQRoad = bool.TryParse(Setting(DesktopQQRoadSetting), out var qq) && qq,
        };
    }

    public void FastLogInCB(string text) => m_SdkManager?.QQloginCallBack(text, false);

    public void QQLoginCB(string text)
    {
        DebugLog.Log("Globals ------------------> QQLoginCB");
        m_SdkManager?.QQloginCallBack(text, false);
    }

    public void WXLoginCB(string text)
    {
        DebugLog.Log("Globals ------------------> WXLoginCB");
        m_SdkManager?.WeiXinloginCallBack(text);
    }

    public void AccountLogInCB(string text) => m_SdkManager?.PhoneloginCallBack(text, true);

    /// <summary>
    /// The open phone-binding panel's handler of the binding result, set by the panel while it is open
    /// (<c>BoundPhoneCtr.Back</c>); none while no panel is open.
    /// </summary>
    public Action<string>? PhoneBindingResult { get; set; }

    public void BindMobileCB(string code)
    {
        if (PhoneBindingResult is { } back) back(code);
        else m_FloatingBoardManager?.ShowMessage("action为空", null, null);
    }

    public void LogOut(string _) => GameLogic.Logout();

    public void SwitchAccount(string text)
    {
        GameLogic.Logout();
        StartRoutine(RelogIn(text));
    }

    IEnumerator RelogIn(string text)
    {
        yield return Wait.SecondsUnscaled(RelogInDelaySeconds);
        m_SdkManager?.QQloginCallBack(text, false);
    }

    public void PayBackServerVerify(string data)
    {
        Log.Info(Category, "PayBackServerVerify:" + data);
        _ = PayRequestServer(data);
    }

    public void ShowWarningMsg(string text) => m_FloatingBoardManager?.ShowMessage(text, null, null);

    public void InterfaceGetVersion(string _) { }

    /// <summary>The quit confirmation once shown.</summary>
    public const string QuitPopupName = PhoneAccountTemplates.QuitPopup + "(Clone)";

    public void qpnQuit(string _)
    {
        if (SceneObject.FindByName(QuitPopupName) is not null) return;
        // Over every screen, on the overlay's layer so that its camera draws it.
        if (SceneObject.Find(UIPaths.LoadingPanel) is not { } overlay)
        {
            Log.Error(Category, "the quit question cannot show: no overlay panel");
            return;
        }
        UIOverlay.Instantiate(PhoneAccountTemplates.QuitPopup, overlay);
    }

    /// <summary>Offers the update prompt when the app's version is below the target; a version that is not a number is logged.</summary>
    public void CheckClientVersion()
    {
        Log.Info(Category, "当前版本" + version_title);
        if (!TryVersionNumber(version_title, out var a) || !TryVersionNumber(Me.Ins.TargetVersion, out var b))
        {
            Log.Warning(Category, $"cannot compare versions \"{version_title}\" and \"{Me.Ins.TargetVersion}\"");
            return;
        }
        if (a >= b) return;
        var prompt = EngineHost.RequireCurrent().Templates.Instantiate("Prefab/UpdateClientVersion");
        if (prompt is null) return;
        prompt.SetParent(SceneObject.Find("UIRoot"), worldPositionStays: false);
        prompt.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    static bool TryVersionNumber(string? version, out long number) =>
        long.TryParse((version ?? "").Replace(".", ""), NumberStyles.None, CultureInfo.InvariantCulture, out number);

    /// <summary>Starts the phone-binding check of an SDK token; channel "qq" or "wx".</summary>
    public void verifyBind(string token, string LogInType) => StartRoutine(GetBound(token, LogInType));

    IEnumerator GetBound(string Token, string Logintype)
    {
        var sign = MD5Encrypt(Token + AppSetting(BindPhoneSignKeySetting));
        var url = string.Format(CultureInfo.InvariantCulture, "{0}bindphone.php?ac=verifyBind&authtoken={1}&sign={2}&channel={3}",
            AppSetting(BindPhoneApiBaseSetting), Uri.EscapeDataString(Token), sign, Uri.EscapeDataString(Logintype));
        var request = WebRequest.Get(url);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Error(Category, "error:" + request.Error);
            yield break;
        }
        var text = request.Text;
        if (text.Length == 0) yield break;
        try
        {
            using var reply = JsonDocument.Parse(text);
            Me.Ins.BindingOK = reply.RootElement.ValueKind == JsonValueKind.Object
                && reply.RootElement.TryGetProperty("code", out var code) && IsOne(code);
        }
        catch (JsonException e)
        {
            Log.Error(Category, "phone-binding reply is not JSON: " + e.Message);
        }
    }

    static bool IsOne(JsonElement code) => code.ValueKind switch
    {
        JsonValueKind.Number => code.TryGetInt32(out var n) && n == 1,
        JsonValueKind.String => int.TryParse(code.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == 1,
        _ => false,
    };

    /// <summary>Posts the payment notice once, without retry; data is "extras,amount,orderBase".</summary>
    public async Task PayRequestServer(string data)
    {
        var fields = data.Split(',');
        if (fields.Length < 3
            || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            || !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var orderBase))
        {
            Log.Error(Category, "payment data is not extras,amount,order: " + data);
            return;
        }
        var extras = fields[0];
        Log.Info(Category, "extras_params:" + extras);
        Log.Info(Category, "Amount:" + amount.ToString(CultureInfo.InvariantCulture));
        var t = GetCurrentUnixTimestampSeconds().ToString(CultureInfo.InvariantCulture);
        var order = new nt_data
        {
            extras_params = extras,
            amount = amount,
            pay_time = t,
            channel = "appstore",
            game_order = "sdf",
            status = "0",
            order_no = orderBase.ToString(CultureInfo.InvariantCulture) + t,
            channel_uid = "1000",
            is_test = false,
        };
        var ntJson = JsonSerializer.Serialize(order);
        var notice = new PayTestData { sign = t, nt_data = ntJson, md5Sign = MD5Encrypt(ntJson + t + AppSetting(PaySignKeySetting)) };
        Console.WriteLine(ntJson);
        // Each value form-encoded: a form reader recovers the exact texts, so the signature still matches.
        var body = "sign=" + Uri.EscapeDataString(notice.sign) + "&md5Sign=" + Uri.EscapeDataString(notice.md5Sign)
            + "&nt_data=" + Uri.EscapeDataString(notice.nt_data);
        var back = await HttpTools.PostWebRequest(HttpMethod.Post, AppSetting(PayNotifyUrlSetting), null, null, body);
        Log.Info(Category, "RequestPayServerBack:" + back.data);
    }

    public static long GetCurrentUnixTimestampSeconds() => (long)(SystemClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The MD5 digest of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string MD5Encrypt(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
