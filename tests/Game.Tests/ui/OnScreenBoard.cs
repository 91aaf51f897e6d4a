using Orlin.ProjectMirel.UI.Widgets.Boards;

namespace Game.Tests.UI;

/// <summary>The floating board a player sees, once it has opened: its buttons to press, and its text as it shows it.</summary>
static class OnScreenBoard
{
    /// <summary>Steps frames by the session's wait until a board stands open on screen, and returns it.</summary>
    public static FloatingBoardDefault Wait(Func<Func<bool>, bool> until, string because = "no board opened")
    {
        var boards = GlobalManager.Instance!.FloatingBoardManager!;
        Xunit.Assert.True(until(() => boards.Board is { State: UIState.Onscreen } && boards.Board.uiDefault is { bOpen: true }), because);
        return boards.Board!.uiDefault!;
    }

    /// <summary>The board's message: its rich label where the text carries icons, else its plain one.</summary>
    public static string Text(FloatingBoardDefault board) =>
        board.customLabel is { Object.ActiveSelf: true } rich ? rich.Text : board.lbContent!.Text;
}
