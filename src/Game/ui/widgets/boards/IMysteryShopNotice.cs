namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The mystery shop's announcement, which the shops build: their module opens this door, and the message boards show
/// what it makes.
/// </summary>
public interface IMysteryShopNotice
{
    /// <summary>The announcement, either choice reported to <paramref name="onChoose"/> (true to go); null when it cannot be made.</summary>
    Component? Make(Action<bool> onChoose);
}
