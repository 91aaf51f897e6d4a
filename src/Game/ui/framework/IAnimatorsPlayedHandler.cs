namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// A component told when the animator commander on its object, or a module's animators, start all their animators
/// (a sound that plays with them), so that the animators, which every animated panel carries, name none of them.
/// </summary>
public interface IAnimatorsPlayedHandler
{
    void AnimatorsPlayed();
}
