namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>The screens' side of the session: the loading and screen blockers, and the boards of the boards' manager.</summary>
public sealed class SessionScreen : ISessionScreen
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;
    public void BlockLoading() => ScreenLoadingBlocker.Block();

    public void UnblockLoading() => ScreenLoadingBlocker.Unblock();

    public void CleanLoading() => ScreenLoadingBlocker.Clean();

    public void CleanScreen() => ScreenBlocker.Clean();

    public bool CanShowBoards => Boards is not null;

    public void ShowMessage(string text, Action? onOk, Action? onCancel) => Boards?.ShowMessage(text, onOk, onCancel);

    public void ShowOkMessage(string text) => Boards?.ShowOkMessage("", text, null, null, true);
}
