namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>The screens' side of the boards the player's data shows.</summary>
public sealed class PlayerBoards : IPlayerBoards
{
    public bool ScreensUp => IntentStack.IsActive;

    public void ShowMessage(string text) => FloatingBoardManager.Current?.ShowMessage(text, null, null);

    public void CloseBoard() => FloatingBoardManager.Current?.CloseFloatingBoard(null);

    public void ShowAwardThings(List<ThingHolding> things, Action? onClose)
    {
        if (FloatingBoardManager.Current is { } boards) boards.ShowAwardThings(things, onClose, -1, false);
        else if (things.Count == 0) DelegateX.InvokeSafely(onClose);
    }
}
