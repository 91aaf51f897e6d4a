using XmlReader = Orlin.ProjectMirel.Config.XmlReader;

namespace Orlin.Client;

/// <summary>"GameSettings.xml": the app settings, key to value.</summary>
public sealed class CfgGameSettingsDesc
{
    public Dictionary<string, string> AppSettings { get; } = [];

    /// <summary>The "DebugMode" setting reads "true" (in any case); anything else, or none, is off.</summary>
    public bool IsDebugMode => AppSettings.TryGetValue("DebugMode", out var text) && bool.TryParse(text, out var on) && on;

    /// <summary>Reads the file; a duplicate key fails it, so the keys after it stay unread.</summary>
    public bool Initilaize(string path)
    {
        DebugLog.Log("CfgGameSettingsDesc-------------------------------->filename" + path, DebugLog.defaultLogType);
        try
        {
            var settings = XmlReader.Read(path).Root?.Element("AppSettings");
            foreach (var add in settings?.Elements("add") ?? [])
                AppSettings.Add(XmlValues.Required(add, "Key"), add.Attribute("Value")?.Value ?? "");
            return true;
        }
        catch (Exception e) when (XmlValues.IsReadFailure(e))
        {
            DebugLog.LogError("Failed: " + e.Message, DebugLog.defaultLogType);
            return false;
        }
    }
}
