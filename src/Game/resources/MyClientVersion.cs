using System.Xml;

namespace Orlin.ProjectMirel.Config;

/// <summary>The client version the operator publishes, with what the update brings and where to get it.</summary>
public sealed class MyClientVersion
{
    const string Category = "MyClientVersion";

    /// <summary>Three decimal numbers joined by ".".</summary>
    public string RemoteClientVersion { get; set; } = "";

    public string ClientContent { get; set; } = "";

    public string UpdateUrl { get; set; } = "";

    /// <summary>Fills the three values from "ClientVersion/VersionInfo"; false, with the reason logged and nothing changed, without one.</summary>
    public bool LoadFromXml(string text)
    {
        try
        {
            var root = XmlReader.Parse(text).Root;
            if (root is null || root.Name != "ClientVersion" || root.Element("VersionInfo") is not { } info)
            {
                DebugLog.LogError("the client version file has no ClientVersion/VersionInfo", Category);
                return false;
            }
            RemoteClientVersion = info.Attribute("Version")?.Value ?? "";
            ClientContent = info.Attribute("UpdateContent")?.Value ?? "";
            UpdateUrl = info.Attribute("ClientUrl")?.Value ?? "";
            return true;
        }
        catch (XmlException e)
        {
            DebugLog.LogError("the client version file is not XML: " + e.Message, Category);
            return false;
        }
    }

    /// <summary>
    /// Whether the local version is older than the published one, number by number. Either text not being three
    /// decimal numbers joined by "." counts as needing an update.
    /// </summary>
    public bool NeedUpdateVersion(string localVersion)
    {
        if (Numbers(localVersion) is not { } local || Numbers(RemoteClientVersion) is not { } remote) return true;
        for (var i = 0; i < 3; i++)
            if (local[i] != remote[i]) return local[i] < remote[i];
        return false;
    }

    static long[]? Numbers(string text)
    {
        var pieces = text.Split('.');
        if (pieces.Length != 3) return null;
        var numbers = new long[3];
        for (var i = 0; i < 3; i++)
            if (pieces[i].Length == 0 || !pieces[i].All(char.IsAsciiDigit)
                || !long.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return numbers;
    }
}
