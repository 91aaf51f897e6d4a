namespace Orlin.ProjectMirel.UI.Framework.Intents;

/// <summary>
/// How the home screen opens the feature screens: through the intent stack, which refuses a screen that is not in this
/// build (logged, and the player told <see cref="NotAvailableText"/>) instead of leaving an empty screen on the stack.
/// </summary>
public static class HomeFeatures
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public const string NotAvailableText = "该功能暂未开放，敬请期待";

    /// <summary>Performs the intent with enter and exit effects as asked; false when it did not open.</summary>
    public static bool Open(Intent intent, bool hide, bool effects, bool frees, Action? onOpened = null) =>
        intent.Perform(onOpened, hide, effects, effects, frees);

    /// <summary>A short message without buttons.</summary>
    public static void Toast(string text) => Boards?.ShowMessage(text, null, null);
}
