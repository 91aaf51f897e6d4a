namespace Orlin.ProjectMirel.UI.Framework.Actions;

/// <summary>A figure's component that tells when its current skeleton animation ends (a fighter of the battle), as the state actions wait for it.</summary>
public interface IAnimationEnd
{
    /// <summary>Raised once as the current animation ends; the listeners are dropped then.</summary>
    event Action? onAnimComplete;
}
