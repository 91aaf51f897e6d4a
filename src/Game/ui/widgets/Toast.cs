namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The short message without buttons that a panel answers with.</summary>
public static class Toast
{
    static GlobalManager? Global => GlobalManager.Instance;

    public static void Show(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);
}
