/// <summary>The publisher SDK's facade. This build has no publisher SDK: the tool bar calls only log, the others are empty.</summary>
public static class SdkWrapper
{
    public static string GetAId() => "";

    public static void Startup() { }

    public static void ShowToolBar(bool bShow) => DebugLog.Log("SdkWrapper ShowToolBar " + bShow, "SDK");

    public static void Logout() { }

    public static void logout() { }

    public static void SetAlwaysAwake(bool flag) { }

    /// <summary>Reports spent (negative) or gained amounts to the SDK statistics.</summary>
    public static void StatisticConsume(int gold, int crystal, int soul) { }

    public static void StatisticLevel(int level) { }

    /// <summary>Reports the role that entered the game; no publisher SDK takes it in this build.</summary>
    public static void LoginWithServer(string server_id, string server_name, string userId, string userName, int level, bool isAppstore, string secretKey) { }

    public static void StatisticSetRoleName(string roleName) { }

    public static void StatisticSetLevel(int level) { }
}
