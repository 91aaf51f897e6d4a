namespace Orlin.ProjectMirel.UI.Widgets.FullImage;

/// <summary>
/// A feature screen whose figure is drawn above the interface and would show through a hero's big picture: its
/// module opens this door, and the picture hides the figure while it is up and shows it again as it closes.
/// </summary>
public interface IFiguresUnderFullImage
{
    void ShowFigures(bool active);
}
