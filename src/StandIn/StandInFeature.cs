namespace StandIn;

/// <summary>
/// What one feature folder of the stand-in gives the server: the request handlers it answers and the records it keeps
/// of each player. The stand-in's build lists the
/// features from its sources (<see cref="StandInFeatures"/>); a new feature is a new folder with its own registration
/// class, and no list elsewhere grows.
/// </summary>
public abstract class StandInFeature
{
    /// <summary>Registers the feature's request handlers with <see cref="StandInServer.RegisterHandler{T}"/>.</summary>
    public virtual void Register(StandInServer server) { }

    /// <summary>The feature's records of each player, kept in the player's file under their keys.</summary>
    public virtual IEnumerable<PlayerRecordKind> Records => [];
}
