namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>The screens' side of the session: the loading and screen blockers, and the boards of the boards' manager.</summary>
public sealed class SessionScreen : ISessionScreen
{
    public void BlockLoading() => ScreenLoadingBlocker.Block();

    public void UnblockLoading() => ScreenLoadingBlocker.Unblock();

    public void CleanLoading() => ScreenLoadingBlocker.Clean();

    public void CleanScreen() => ScreenBlocker.Clean();

    public bool CanShowBoards => FloatingBoardManager.Current is not null;

    public void ShowMessage(string text, Action? onOk, Action? onCancel) => FloatingBoardManager.Current?.ShowMessage(text, onOk, onCancel);

    public void ShowOkMessage(string text) => FloatingBoardManager.Current?.ShowOkMessage("", text, null, null, true);
}
