namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The short message without buttons that a panel answers with.</summary>
public static class Toast
{
    public static void Show(string text) => FloatingBoardManager.Current?.ShowMessage(text, null, null);
}
