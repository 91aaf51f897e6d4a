namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>What the house asks of the escort: whether it can be entered now, and entering it (its drop-source link, its red dot).</summary>
public interface IEscortDoor
{
    /// <summary>The escort's door, or none when no feature's module opens one.</summary>
    static IEscortDoor? I => FeatureModules.Doors<IEscortDoor>().FirstOrDefault();

    /// <summary>The player's level and the escort hours let him in.</summary>
    bool IsOpen { get; }

    /// <summary>Asks the server for the lobby and opens the sea map, or tells why not.</summary>
    void Enter();

    /// <summary>Opens the sea map behind the flash loading screen.</summary>
    void OpenSeaMap();
}
