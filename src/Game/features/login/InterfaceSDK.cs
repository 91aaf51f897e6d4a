/// <summary>Calls into the Android activity of the app. The desktop build has no activity: a call is logged and handed to
/// <see cref="ActivityCall"/>, where a host that stands in for the phone side can answer it.</summary>
public static class InterfaceSDK
{
    /// <summary>The SDK user id of the current login.</summary>
    public static string Unionid { get; set; } = "";

    public static Action<string>? ActivityCall { get; set; }

    /// <summary>Asks the activity to run its "exit".</summary>
    public static void ucQuit() => CallActivity("exit");

    static void CallActivity(string method)
    {
        DebugLog.Log("activity call " + method, "SDK");
        ActivityCall?.Invoke(method);
    }
}
