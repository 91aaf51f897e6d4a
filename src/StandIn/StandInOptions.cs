using System.Net;

namespace StandIn;

public sealed class StandInOptions
{
    /// <summary>Must be a loopback address: the stand-in checks no password of its own, which is safe on loopback alone.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 picks a free port; the bound one is reported by the server.</summary>
    public int LoginPort { get; init; }

    public IReadOnlyList<GameServerOptions> Servers { get; init; } = [new GameServerOptions()];

    public string ClientVersion { get; init; } = "2.0.0";

    public TimeSpan SessionTokenLifetime { get; init; } = TimeSpan.FromHours(24);

    /// <summary>The server's offset from UTC; its local time, in tokens too, is UTC plus this.</summary>
    public int TimeZoneRawOffsetMs { get; init; } = DefaultTimeZoneRawOffsetMs;

    public const int DefaultTimeZoneRawOffsetMs = 28800000;

    public TimeSpan AuthIdleTimeout { get; init; } = TimeSpan.FromSeconds(60);

    public bool ShowVip { get; init; } = true;

    /// <summary>When set, each player is kept there as one file and read back on start.</summary>
    public string? DataFolder { get; init; }

    public string DefaultAccount { get; init; } = "guest";

    /// <summary>
    /// The player files are read and the feature requests registered on workers while the listeners come up, for a host
    /// that wants its operator endpoints answering as soon as they can: connections and members that need either wait for them.
    /// </summary>
    public bool PrepareInBackground { get; init; }

    /// <summary>
    /// With <see cref="PrepareInBackground"/>: the player files are read and the feature requests registered only once
    /// this has ended, for a host whose own start comes first (the client's window and login screen); the connections
    /// and members that need them wait meanwhile.
    /// </summary>
    public Task? PrepareAfter { get; init; }

    /// <summary>
    /// The development switch of builds without account login: the front end takes any typed name as an account.
    /// Off, it takes only the login ids the operator host issued.
    /// </summary>
    public bool AcceptTypedNames { get; init; } = true;

    /// <summary>The development mode: world chat lines of the developer's "@add" commands give the player things.</summary>
    public bool DevCommands { get; init; }

    /// <summary>Each player who enters hears the sample announcements (off for tests that read every frame themselves).</summary>
    public bool SampleAnnouncements { get; init; }

    /// <summary>The operator endpoints publish the sample notices, which the login bulletin and the profile's notice board show.</summary>
    public bool SampleBulletins { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
