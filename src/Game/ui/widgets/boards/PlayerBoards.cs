/*
 * Forwards each board request to the current FloatingBoardManager; without one, requests are
 * dropped, apart from the close callback of an empty award list.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>The screens' side of the boards the player's data shows.</summary>
public sealed class PlayerBoards : IPlayerBoards
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;
    public bool ScreensUp => IntentStack.IsActive;

    public void ShowMessage(string text) => Boards?.ShowMessage(text, null, null);

    public void CloseBoard() => Boards?.CloseFloatingBoard(null);

    public void ShowAwardThings(List<ThingHolding> things, Action? onClose)
    {
        // With no manager, an empty list runs onClose at once, since there is nothing to show.
        if (Boards is { } boards) boards.ShowAwardThings(things, onClose, -1, false);
        else if (things.Count == 0) DelegateX.InvokeSafely(onClose);
    }
}
