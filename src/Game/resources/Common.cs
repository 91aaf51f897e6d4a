using Orlin.Client;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// The app's paths and the server-list record, and every local path and remote address of a resource. On the
/// desktop the package's assets are the streaming-assets folder (the engine maps the phone's packaged form there).
/// </summary>
public static class Common
{
    static DownloadManager? Downloads => DownloadManager.Current;
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    const string Category = "BundleManager";
    const int CacheBusterBound = 200000;

    /// <summary>The player's public address as the publisher's login reply reports it.</summary>
    public static string MyIP { get; set; } = "";

    public static Orlin.ProjectMirel.Config.MyServerInfo ServerInfo { get; set; } = new();

    public static Orlin.ProjectMirel.Config.MyClientVersion ClientVersion { get; } = new();

    public static Orlin.ProjectMirel.Config.MyNotificationInfo MyNotificationInfo { get; set; } = new();

    public static string AppDataPath { get; private set; } = "";

    public static string AppPersistentDataPath { get; private set; } = "";

    public static string LanguageVersion { get; set; } = "chinese";

    public static string ResourcesIp => ServerInfo.ResourcesUrl;

    public static bool IsAndroid { get; set; }

    /// <summary>The persistent data folder, where downloaded configuration is kept.</summary>
    public static string GetGameConfigPurePath() => DataPaths.PersistentData;

    /// <summary>The folder of the shipped battle XML files, ending in a separator so file names join directly.</summary>
    public static string GetGameXmlPath() => Path.Combine(DataPaths.StreamingAssets, "GameXml") + Path.DirectorySeparatorChar;

    public static void Initiaize()
    {
        AppDataPath = DataPaths.ApplicationData;
        AppPersistentDataPath = DataPaths.PersistentData;
    }

    public static string GetPersistentDataPath() => AppPersistentDataPath + "/";

    public static string GetDownloadWritePath() => GetPersistentDataPath();

    public static string GetDownloadReadPath() => "file://" + GetPersistentDataPath();

    /// <summary>Asked of the engine at each call, so the package may be pointed elsewhere while the game runs.</summary>
    public static string GetPreloadReadPath() =>
        IsAndroid ? "jar:file://" + DataPaths.ApplicationData + "!/assets/" : "file://" + DataPaths.StreamingAssets + "/";

    public static string GetBundleDownloadRootUrl() => ResourcesIp;

    /// <summary>Where the file is read from, by what the download record says of it.</summary>
    public static string GetBundleUrl(string bundlename, string loadResourceType, string relatedPath, out bool loadFromUrl)
    {
        var state = Downloads?.NeedDownload(bundlename, loadResourceType) ?? DownloadManager.DownLoadRecord.LoadStateEnum.NotLoaded;
        loadFromUrl = false;
        switch (state)
        {
            case DownloadManager.DownLoadRecord.LoadStateEnum.Preloaded: return GetPreloadReadPath() + relatedPath;
            case DownloadManager.DownLoadRecord.LoadStateEnum.Downloaded: return GetDownloadReadPath() + relatedPath;
            default:
                loadFromUrl = true;
                return ResourcesIp + relatedPath;
        }
    }

    /// <summary>The remote address with a cache-busting query; the empty text (logged) for a type without a build description.</summary>
    public static string GetUrl(string loadResourceType, string bundleName, out string relatedPath)
    {
        var config = BuildConfig(loadResourceType, bundleName);
        if (config is null)
        {
            relatedPath = "";
            return "";
        }
        string url;
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Music)
        {
            AudioDownloadManager.GetAudioResourceFile(loadResourceType, bundleName, out relatedPath, out _, out url);
        }
        else
        {
            relatedPath = AssetBundlePackage.GetBundleFullname(bundleName, loadResourceType);
            url = ResourcesIp + relatedPath;
        }
        return url + "?p=" + Random.Shared.Next(CacheBusterBound);
    }

    /// <summary>The bundle file that holds the asset; for a type without a build description the name itself, after the error.</summary>
    public static string GetRealBundleName(string loadResourceType, string bundleName)
    {
        var config = BuildConfig(loadResourceType, bundleName);
        if (config is null)
        {
            return bundleName;
        }
        switch (config.BuildType)
        {
            case BuildTargetContent.BuildEnum.OnePrefabOneAB: return bundleName;
            case BuildTargetContent.BuildEnum.AllPrefabsOneAB: return loadResourceType;
            default:
                Log.Error("Engine", "Common::GetRealBundleName Unknown buildType : LoadResourceType = " + loadResourceType + ", BuildType = " + (int)config.BuildType);
                return bundleName;
        }
    }

    public static int ScreenWidth => DesignSize(Screen.Width, Screen.Height).Width;

    /// <summary>How much wider than the 960 design width the screen is laid out; never below 1.</summary>
    public static float AdaptorScale => ScreenWidth > 960 ? ScreenWidth / 960f : 1f;

    public static int ScreenHeight => DesignSize(Screen.Width, Screen.Height).Height;

    /// <summary>Wide screens keep 640 points of height (at most 1136 wide); narrower ones keep 960 of width.</summary>
    public static (int Width, int Height) DesignSize(int pixelWidth, int pixelHeight)
    {
        var aspect = (float)pixelWidth / pixelHeight;
        if (aspect > 1.49f) return ((int)Math.Min(aspect * 640f, 1136f), 640);
        return (960, (int)(960f / aspect));
    }

    public static string GetTestAuthToken(string? userName) =>
        string.IsNullOrEmpty(userName) ? "0||" + Platform.GetDeviceID() + "||" : "1|" + userName + "|" + Platform.GetDeviceID() + "||";

    /// <summary>The type's build description for the current language; a type without one is told once (see <see cref="MissingResources"/>).</summary>
    internal static BuildTargetContent? BuildConfig(string loadResourceType, string? bundleName = null)
    {
        var config = Preferences.BuildTargetDesc.GetBuildConfig(loadResourceType, LanguageVersion);
        if (config is null) MissingResources.Report(loadResourceType, bundleName);
        return config;
    }
}
