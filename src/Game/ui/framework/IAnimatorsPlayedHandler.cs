namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// A component told when the animator commander on its object starts all its animators (a sound that plays with
/// them), so that the commander, which every animated panel carries, names none of them.
/// </summary>
public interface IAnimatorsPlayedHandler
{
    void AnimatorsPlayed();
}
