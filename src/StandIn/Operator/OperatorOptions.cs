namespace StandIn.Operator;

public sealed class OperatorOptions
{
    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; }

    /// <summary>The account service's signing key; with <see cref="PayKey"/> and the WeChat secret never logged or sent.</summary>
    public string BindKey { get; init; } = "";

    public string PayKey { get; init; } = "";

    /// <summary>The stand-in whose account registry the logins share and whose sessions receive purchases; none gives a registry of its own.</summary>
    public StandInServer? Server { get; init; }

    /// <summary>The app id and secret the WeChat OAuth stand-in accepts.</summary>
    public string WeChatAppId { get; init; } = "";

    public string WeChatSecret { get; init; } = "";

    /// <summary>Where the phone accounts are kept; the stand-in's data folder when none is given, memory only without either.</summary>
    public string? DataFolder { get; init; }
}
