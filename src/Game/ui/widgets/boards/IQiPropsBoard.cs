namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// A hero's gathered qi bonuses, a board the hero cards build: their module opens this door, and the message boards
/// show what it makes.
/// </summary>
public interface IQiPropsBoard
{
    /// <summary>The board filled for the hero, its close calling <paramref name="onClose"/>; null when it cannot be made.</summary>
    OrlinUIBase? Make(Hero? hero, Action onClose);
}
