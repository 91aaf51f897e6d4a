namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The rename panel, which the home screen builds: its module opens this door, and the popup manager's rename flow
/// shows what it makes on a board.
/// </summary>
public interface INameChangePanel
{
    /// <summary>The panel, prepared: its close disposes it and then calls <paramref name="onClose"/>; a checked name goes to <paramref name="onName"/>.</summary>
    OrlinUIBase? Make(Action onClose, Action<string> onName);
}
