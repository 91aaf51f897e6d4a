namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>The main scene's switchboard, as the scene manager sees it when it leaves the main scene.</summary>
public interface IMainStage
{
    /// <summary>The main scene is being left: the switchboard records no screen and lets go of the stage's figures.</summary>
    void ExitScene();
}
