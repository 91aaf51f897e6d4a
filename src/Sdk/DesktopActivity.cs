using System.Collections;
using System.Text.Json;
using Engine;

namespace Sdk;

/// <summary>
/// The desktop's stand-in for the phone app's activity. It answers the activity methods the game calls: the logins
/// ask the stand-in publisher and OAuth endpoints, a purchase goes to the stand-in operator, and every answer is
/// posted to the main-thread queue as a one-text message to "__Globals__" or "SdkManager", as the phone sends them;
/// nothing is delivered inside the call. Methods the desktop has no use for are logged.
/// </summary>
public sealed class DesktopActivity : Component, IActivityBridge
{
    public const string ObjectName = "DesktopActivity";
    public const string GlobalsObject = "__Globals__";
    public const string SdkManagerObject = "SdkManager";
    const string Category = "DesktopActivity";

    static readonly HashSet<string> WithoutFunction = ["AndroidQuit", "QucikZhuXiaoFunc", "RequestPermission", "BindMobile", "ComitMobileToken", "InstallApk"];

    public DesktopActivityOptions Options { get; set; } = new();

    /// <summary>The arguments of the last "SetPlayerData", in order; none before the first.</summary>
    public IReadOnlyList<object>? LastPlayerData { get; private set; }

    /// <summary>A kept object of its own carrying the activity, so its requests outlive scene changes.</summary>
    public static DesktopActivity Create(DesktopActivityOptions options)
    {
        var holder = new SceneObject(ObjectName);
        holder.DontDestroyOnLoad();
        var activity = holder.AddComponent<DesktopActivity>();
        activity.Options = options;
        return activity;
    }

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case "exit":
                Post(GlobalsObject, "qpnQuit", "");
                break;
            case "SetPlayerData":
                if (args.Length != 9 || args[6] is not int || args.Where((a, i) => i != 6 && a is not string).Any())
                {
                    Log.Error(Category, "SetPlayerData takes eight texts and an int in seventh place");
                    return;
                }
                LastPlayerData = args.ToArray();
                break;
            case "Loginqq":
                StartRoutine(PublisherLogin());
                break;
            case "loginWx":
                StartRoutine(WeChatLogin());
                break;
            case "WxPay":
                if (args.Length != 8 || args.Any(a => a is not string))
                {
                    Log.Error(Category, "WxPay takes eight texts");
                    return;
                }
                StartRoutine(Purchase(args.Cast<string>().ToArray()));
                break;
            default:
                if (WithoutFunction.Contains(method)) Log.Info(Category, $"the desktop has no function {method}");
                else Log.Error(Category, $"the activity has no method {method}");
                break;
        }
    }

    /// <summary>-1 when the answer is unknown.</summary>
    public long CallLong(string method, params object[] args)
    {
        if (method != "getfreeDiskSpaceInBytes")
        {
            Log.Error(Category, $"the activity has no method {method} with a number result");
            return -1;
        }
        try
        {
            return new DriveInfo(Path.GetFullPath(DataPaths.PersistentData)).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Error(Category, "the free space of the data drive is unknown: " + e.Message);
            return -1;
        }
    }

    /// <summary>The publisher's login of this device's account; the QQ road hands its "a|b|uid|d" text to "__Globals__".</summary>
    IEnumerator PublisherLogin()
    {
        var url = Options.OperatorBase + "publisher/login?device=" + Uri.EscapeDataString(DeviceId.Get()) + (Options.QQRoad ? "&road=qq" : "");
        var request = WebRequest.Get(url, timeoutSeconds: Options.TimeoutSeconds);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Error(Category, "the publisher login failed: " + request.Error);
            yield break;
        }
        if (Options.QQRoad) Post(GlobalsObject, "QQLoginCB", request.Text);
        else Post(SdkManagerObject, "didLoginCallback", request.Text);
    }

    /// <summary>An authorisation code of the OAuth service, handed on with the app id and secret as the access-token query.</summary>
    IEnumerator WeChatLogin()
    {
        var url = Options.WeChatBase.TrimEnd('/') + "/connect/authorize?appid=" + Uri.EscapeDataString(Options.WeChatAppId)
            + "&device=" + Uri.EscapeDataString(DeviceId.Get());
        var request = WebRequest.Get(url, timeoutSeconds: Options.TimeoutSeconds);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Error(Category, "the WeChat authorisation failed: " + request.Error);
            yield break;
        }
        if (ReadText(request.Text, "code") is not { Length: > 0 } code)
        {
            Log.Error(Category, "the WeChat authorisation reply has no code");
            yield break;
        }
        Post(GlobalsObject, "WXLoginCB", "appid=" + Uri.EscapeDataString(Options.WeChatAppId)
            + "&secret=" + Uri.EscapeDataString(Options.WeChatSecret) + "&code=" + Uri.EscapeDataString(code));
    }

    IEnumerator Purchase(string[] args)
    {
        string[] names = ["productId", "chargeId", "productName", "playerId", "price", "port", "serverId", "serverName"];
        var request = WebRequest.PostForm(Options.OperatorBase + "pay/purchase", names.Zip(args, KeyValuePair.Create), timeoutSeconds: Options.TimeoutSeconds);
        yield return request;
        var ok = request.Succeeded && request.Text == "success";
        if (!request.Succeeded) Log.Error(Category, "the purchase failed: " + request.Error);
        Post(SdkManagerObject, ok ? "didPaymentSuccess" : "didPaymentFail", request.Succeeded ? request.Text : request.Error ?? "");
    }

    static string? ReadText(string json, string member)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(member, out var v)
                ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void Post(string target, string method, string text) => EngineHost.RequireCurrent().MainThread.Post(() =>
    {
        if (SceneObject.FindByName(target) is not { } receiver) Log.Error(Category, $"no object {target} takes {method}");
        else if (!receiver.SendMessage(method, text)) Log.Error(Category, $"{target} has no method {method}");
    });
}
