using Orlin.Client;

namespace Orlin.ProjectMirel.Net;

/// <summary>The operator's plain HTTP text host (the agreement and privacy texts); its base address is an app setting.</summary>
public static class TextHost
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    public const string Setting = "AgreementTextBase";

    /// <summary>The host's file with a query no cache answers.</summary>
    public static string Address(string file) =>
        Preferences.GameSettingsDesc.AppSettings.GetValueOrDefault(Setting, "") + file + NoCache();

    /// <summary>"?=" and the time in milliseconds since 1970, so that no cache answers.</summary>
    public static string NoCache() => "?=" + DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
}
