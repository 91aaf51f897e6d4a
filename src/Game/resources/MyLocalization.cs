using System.IO;

namespace Orlin.ProjectMirel.Resources;

/// <summary>A key-to-text table read from "localization.assetbundle". Nothing in the client reads it; every display text comes from the text table.</summary>
public static class MyLocalization
{
    static DownloadManager? Downloads => DownloadManager.Current;

    /// <summary>None until loaded, and this client never loads it.</summary>
    static readonly Dictionary<string, string>? _texts = null;

    /// <summary>Fetches the file once; its contents are not read into the table and the callback is not called.</summary>
    public static void Init(Action? callback)
    {
        var written = Common.GetDownloadWritePath() + "localization.assetbundle";
        var url = File.Exists(written) ? DownloadManager.HEAD + written : Common.GetPreloadReadPath() + "localization.assetbundle";
        Downloads?.DownloadFromWWW(url, 1, _ => { });
    }

    public static string Get(string key)
    {
        if (_texts is null)
        {
            DebugLog.Log("MyLocalization:: You should initialize localization.");
            return "Not Initialized";
        }
        if (_texts.TryGetValue(key, out var text)) return text;
        DebugLog.Log(Utility.F("MyLocalization:: No Key:[{0}]", key));
        return Utility.F(" No Key:[{0}]", key);
    }
}
