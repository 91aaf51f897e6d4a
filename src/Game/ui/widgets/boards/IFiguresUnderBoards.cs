namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// A feature screen whose figures are drawn above the interface and would show through a board laid over it: its
/// module opens this door, and the boards hide and show the figures through it.
/// </summary>
public interface IFiguresUnderBoards
{
    void ShowFigures(bool active);
}
