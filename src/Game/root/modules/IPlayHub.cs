namespace Orlin.ProjectMirel.Root.Modules;

/// <summary>What a play mode entered from the play-mode hub may ask of the hub it leaves.</summary>
public interface IPlayHub
{
    /// <summary>Opens the mode's screen once both the flash loading screen is up and the hub has left the screen.</summary>
    void OpenAfterExit(Func<Intent> screen);
}
