namespace Orlin.ProjectMirel.Net;

/// <summary>
/// The blockers and boards the session manager shows while it logs in, waits for replies and drops a session: the
/// screens stand above the connection, so the root sets their side here before it makes the session manager.
/// </summary>
public interface ISessionScreen
{
    static ISessionScreen? Current => ClientSession.Current.Find<ISessionScreen>();

    /// <summary>Raises the loading blocker over the screen once more (counted).</summary>
    void BlockLoading();

    /// <summary>Lowers the loading blocker once.</summary>
    void UnblockLoading();

    /// <summary>Takes the loading blocker down whatever its count.</summary>
    void CleanLoading();

    /// <summary>Takes the screen blocker down whatever its count.</summary>
    void CleanScreen();

    /// <summary>Whether a board can be shown (the boards' manager is up).</summary>
    bool CanShowBoards { get; }

    /// <summary>A message board whose buttons call back; nothing when no board can be shown.</summary>
    void ShowMessage(string text, Action? onOk, Action? onCancel);

    /// <summary>A board with one confirm that waits for it.</summary>
    void ShowOkMessage(string text);
}
