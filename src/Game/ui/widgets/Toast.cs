namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The short message without buttons that a panel answers with.</summary>
public static class Toast
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    public static void Show(string text) => Boards?.ShowMessage(text, null, null);
}
