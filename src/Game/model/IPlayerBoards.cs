namespace Orlin.ProjectMirel.Model;

/// <summary>
/// The boards the player's data shows (a reward's things, a request's failure) and whether the screens' stack is up,
/// which stand above it; the root sets the screens' side here as it makes its managers.
/// </summary>
public interface IPlayerBoards
{
    static IPlayerBoards? Current => ClientSession.Current.Find<IPlayerBoards>();

    /// <summary>The screens' stack runs (the main scene's screens are up).</summary>
    bool ScreensUp { get; }

    /// <summary>A message board with one button.</summary>
    void ShowMessage(string text);

    /// <summary>Closes the board on top.</summary>
    void CloseBoard();

    /// <summary>The reward board of the things given, its new heroes shown after it; <paramref name="onClose"/> when it closes.</summary>
    void ShowAwardThings(List<ThingHolding> things, Action? onClose);
}
