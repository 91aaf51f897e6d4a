using Engine;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>Receives the publisher SDK's login results.</summary>
public sealed class SdkManager : Component
{
    const string Category = "SDK";

    /// <summary>Raised with the SDK user id of a successful login.</summary>
    public event Action<string>? E_OnLoginSuccess;

    /// <summary>The query of the WeChat access-token request that the last WeChat login began.</summary>
    public string? WeChatTokenQuery { get; private set; }

    public void QQloginCallBack(string param, bool FastLogin)
    {
        DebugLog.Log("QQloginCallBack", Category);
        Me.Ins.CheckLogToken = param;
        var fields = param.Split('|');
        InterfaceSDK.Unionid = fields.Length > 2 ? fields[2] : "";
        E_OnLoginSuccess?.Invoke(InterfaceSDK.Unionid);
    }

    public void WeiXinloginCallBack(string param)
    {
        DebugLog.Log("WeiXinloginCallBack", Category);
        WeChatTokenQuery = param + "&grant_type=authorization_code";
    }

    public void PhoneloginCallBack(string param, bool FastLogin)
    {
        DebugLog.Log("PhoneloginCallBack", Category);
        InterfaceSDK.Unionid = param;
        E_OnLoginSuccess?.Invoke(param);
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
}
