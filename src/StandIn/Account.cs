using Orlin.ProjectMirel.Protocol;

namespace StandIn;

/// <summary>An account known to the stand-in. Without a player it is new: it gets the new-user notice and names itself.</summary>
public sealed class Account(string key, long id)
{
    public string Key { get; } = key;

    public long Id { get; } = id;

    public PlayerAllInfoProto? Player { get; internal set; }

    public SettingProto Settings { get; internal set; } = new();

    /// <summary>Answers -2 at the login front end.</summary>
    public bool NotLoginable { get; set; }

    /// <summary>Answers -7 at the game server.</summary>
    public bool Blocked { get; set; }
}
