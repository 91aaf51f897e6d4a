namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The presentation of heroes just gained, one after another, which the card draw builds: its module opens this door,
/// and the reward boards open it after their list.
/// </summary>
public interface INewHeroesShow
{
    /// <summary>Opens the presentation, which calls <paramref name="onClose"/> when it ends; false when it cannot open.</summary>
    bool Show(List<Hero> heroes, Action? onClose);
}
