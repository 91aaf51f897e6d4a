namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>How the escort's requests tell a refusal: the open board closes first, then the text shows as a plain message.</summary>
public static class ConvoyReplies
{
    public const string UnknownError = "当前操作产生未知错误";

    public static string Key(string key) => ModelConfig.Tr(key);

    public static void Show(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (GlobalManager.Instance?.FloatingBoardManager is not { } boards) return;
        boards.CloseFloatingBoard(() => boards.ShowMessage("", text, null, null, true));
    }
}
