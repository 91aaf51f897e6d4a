using Engine;

/// <summary>Calls into the Android activity of the app. The desktop build has no activity: a call is logged and handed to
/// <see cref="ActivityCall"/>, where a host that stands in for the phone side can answer it.</summary>
public static class InterfaceSDK
{
    const string Category = "InterfaceSDK";

    /// <summary>The SDK user id of the current login.</summary>
    public static string Unionid { get; set; } = "";

    public static Action<string>? ActivityCall { get; set; }

    /// <summary>Answers the activity's queries in place of the phone (the query's method name in, its text out); null asks the desktop.</summary>
    public static Func<string, string?>? ActivityQuery { get; set; }

    /// <summary>Asks the activity to run its "exit".</summary>
    public static void ucQuit() => CallActivity("exit");

    /// <summary>The free bytes of the writable folder's drive, as decimal text.</summary>
    public static string getfreeDiskSpaceInBytes()
    {
        DebugLog.Log("getfreeDiskSpaceInBytes android", Category);
        if (ActivityQuery?.Invoke("getfreeDiskSpaceInBytes") is { } answer) return answer;
        try
        {
            return new DriveInfo(Path.GetFullPath(DataPaths.PersistentData)).AvailableFreeSpace.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            DebugLog.LogError("getfreeDiskSpaceInBytes: " + e.Message, Category);
            return "";
        }
    }

    /// <summary>The publisher's account login; this build has no publisher SDK.</summary>
    public static void login() => DebugLog.Log("login", Category);

    /// <summary>The phone hands a package to its installer here. The desktop installs nothing it downloaded: it only says so.</summary>
    public static void InstallApk(string path)
    {
        CallActivity("InstallApk");
        DebugLog.LogWarning("InstallApk: installing a downloaded package is not supported on the desktop: " + path, Category);
    }

    static void CallActivity(string method)
    {
        DebugLog.Log("activity call " + method, "SDK");
        ActivityCall?.Invoke(method);
    }
}
