namespace Sdk;

/// <summary>
/// Where the desktop activity finds the stand-ins of the phone side: the operator host (publisher login and
/// purchases) and the WeChat OAuth service, with the desktop's own WeChat app id and secret.
/// </summary>
public sealed record DesktopActivityOptions
{
    /// <summary>The operator host's address, ending in "/".</summary>
    public string OperatorBase { get; init; } = "";

    /// <summary>The WeChat OAuth service's address; its paths begin with "/".</summary>
    public string WeChatBase { get; init; } = "";

    public string WeChatAppId { get; init; } = "";

    /// <summary>Sent to the OAuth service only, inside the login callback; never logged.</summary>
    public string WeChatSecret { get; init; } = "";

    /// <summary>"Loginqq" answers with the QQ callback on "__Globals__" instead of the publisher's login reply.</summary>
    public bool QQRoad { get; init; }

    public float TimeoutSeconds { get; init; } = Engine.WebRequest.DefaultTimeoutSeconds;
}
