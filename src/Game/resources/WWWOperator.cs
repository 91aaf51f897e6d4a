namespace Orlin.ProjectMirel.Resources;

/// <summary>Saves finished downloads under the writable folder and repeats a download at an interval.</summary>
public static class WWWOperator
{
    static DownloadManager? Downloads => DownloadManager.Current;

    /// <summary>Bumped by <see cref="StopRepeatUpdateWWWResource"/>: a chain started under an older value ends.</summary>
    static int _repeatGeneration;

    /// <summary>
    /// Writes the bytes to base path + relative name and marks the bundle downloaded. The name comes from the server's
    /// version list, so one that could leave the base folder ("..", rooted, a drive) is refused; nothing is written then.
    /// </summary>
    public static bool SaveWWWToFile(WebRequest www, string loadResourceType, string bundleName, string basePath, string relativeName) =>
        SaveBytesToFile(www.Bytes, loadResourceType, bundleName, basePath, relativeName);

    public static bool SaveBytesToFile(byte[] bytes, string loadResourceType, string bundleName, string basePath, string relativeName)
    {
        if (!IsSafeRelativeName(relativeName))
        {
            DebugLog.LogError("Save www failed: the name leaves the download folder: " + relativeName, "WWWOperator");
            return false;
        }
        var path = basePath + relativeName;
        try
        {
            var pieces = relativeName.Split('/');
            var folder = basePath;
            foreach (var piece in pieces[..^1])
            {
                folder += piece + "/";
                if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            }
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DebugLog.LogError("Save www failed: " + path + ": " + e.Message, "WWWOperator");
            return false;
        }
        Downloads?.DownloadComplete(loadResourceType, bundleName);
        DebugLog.Log("WWWOperator::SaveWWWToFile save www to file path = " + path, "BundleManager");
        return true;
    }

    static bool IsSafeRelativeName(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && !name.Contains(':') && !name.Contains('\\')
        && name.Split('/').All(p => p.Length > 0 && p != "." && p != "..");

    /// <summary>Downloads the address every time two intervals after the previous download ended, until stopped.</summary>
    public static void RepeatUpdateWWWResource(string url, float interval, Action<WebRequest?> callback) =>
        Repeat(url, interval, callback, _repeatGeneration);

    static void Repeat(string url, float interval, Action<WebRequest?> callback, int generation)
    {
        bool Alive() => generation == _repeatGeneration;
        Defer.Seconds(interval, () =>
        {
            if (!Alive() || Downloads is not { } manager) return;
            manager.DownloadFromWWW(url, 3, request =>
            {
                Defer.Seconds(interval, () => { if (Alive()) Repeat(url, interval, callback, generation); });
                callback(request);
            }, Alive);
        });
    }

    /// <summary>Stops every repeat chain and its download in flight; other downloads go on.</summary>
    public static void StopRepeatUpdateWWWResource() => _repeatGeneration++;
}
