namespace Orlin.ProjectMirel.Core;

/// <summary>
/// What the house below the root asks of the global manager, which it cannot name: whether it is up, its main-thread
/// queue and the player's session state. The global manager keeps itself here as it is created and takes itself back
/// as it goes.
/// </summary>
public interface IGameRoot
{
    static IGameRoot? Current => ClientSession.Current.Find<IGameRoot>();

    /// <summary>Every manager is made.</summary>
    bool Initialized { get; }

    /// <summary>The player has entered the game (not at the login, not sent into the first tutorial battle).</summary>
    bool InGame { get; }

    /// <summary>The client version sent with both login requests.</summary>
    string ServerVersion { get; }

    /// <summary>The player is in the first tutorial battle.</summary>
    bool UnderGuidance { get; }

    /// <summary>Queues work for the main thread; callable from any thread.</summary>
    void Post(Action action);

    /// <summary>The server sent a new player into the first tutorial battle: its scene is entered and the session marked so.</summary>
    void EnterGuidance();
}
