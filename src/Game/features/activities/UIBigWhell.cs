using Orlin.ProjectMirel.UI.Intents;

/// <summary>The lucky wheel's shared board for a request that got no answer: OK and close both leave the current screen.</summary>
public static class UIBigWhell
{
    public const string NoNetworkText = "网络连接失败";

    public static void ShowNoNetworkOpDialog()
    {
        static void Leave() => IntentStack.RevokeCurrentIntent(null, true, true, true, true);
        GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", NoNetworkText, Leave, Leave, true);
    }
}
