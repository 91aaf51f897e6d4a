using Engine;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;

/// <summary>
/// How the home screen opens the feature screens: through the intent stack, after checking that the screen's
/// template can be had, so a feature whose screen is not in this build logs it and tells the player instead of
/// leaving an empty screen on the stack.
/// </summary>
public static class HomeFeatures
{
    public const string NotAvailableText = "该功能暂未开放，敬请期待";
    const string Category = "Home";

    /// <summary>Performs the intent with enter and exit effects as asked; false when it did not open.</summary>
    public static bool Open(Intent intent, bool hide, bool effects, bool frees, Action? onOpened = null)
    {
        // The screen's own gate speaks first; its refusal toast is the one the player should see.
        if (!intent.IsPerformable(true) || !HasScreen(intent)) return false;
        return intent.Perform(onOpened, hide, effects, effects, frees);
    }

    /// <summary>A short message without buttons.</summary>
    public static void Toast(string text) => GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(text, null, null);

    static bool HasScreen(Intent intent)
    {
        if (intent is not SimpUIIntent simple) return true;
        var name = simple.getUIName();
        if (Intent.GetPanelCollector() is { } collector && collector.TryGetPanel(name, out _)) return true;
        if (GlobalManager.Instance?.BundleManager?.LoadSpecificResource<SceneObject>(name, simple.getUIType()) is not null) return true;
        DebugLog.LogError(Utility.F("{0} has no screen in this build: template {1}@{2}", intent.GetType().Name, name, simple.getUIType()), Category);
        Toast(NotAvailableText);
        return false;
    }
}
