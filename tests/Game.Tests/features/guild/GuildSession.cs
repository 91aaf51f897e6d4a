using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;
using StandIn.Guild;
using StandIn;

namespace Game.Tests.Features.Guild;

/// <summary>
/// The stand-in's guest with the home panels, over a data folder whose guild file is written before the guest enters
/// the game: the guilds the test gives, shared with the stand-in's other players.
/// </summary>
sealed class GuildSession : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-guild").FullName;

    /// <summary>
    /// Noon, UTC, of a fixed day: a test that writes the guild's day into its file runs the stand-in's clock there, so
    /// that the day written is the day the stand-in reads, at whatever hour the run comes.
    /// </summary>
    public static readonly DateTimeOffset Noon = new(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The guild's day number of <see cref="Noon"/>.</summary>
    public static long Today => Noon.ToUnixTimeSeconds() / 86400;

    public GuildSession(Action<StoredGuilds, Func<string, ulong>>? guilds = null, TimeProvider? clock = null)
    {
        StandInOptions Options() => clock is null ? new StandInOptions { DataFolder = _folder } : new StandInOptions { DataFolder = _folder, Clock = clock };
        Home = new PanelSession(standIn: Options());
        var data = new StoredGuilds();
        guilds?.Invoke(data, IdOf);
        using (var file = File.Create(Path.Combine(_folder, "guilds.bin"))) Serializer.Serialize(file, data);
        // The stand-in reads its guilds as a player enters, to tell him his own: it is started again on the file.
        Home.Dispose();
        Home = new PanelSession(standIn: Options());
    }

    public PanelSession Home { get; private set; }

    public ulong IdOf(string account) => Home.Session.Server.Players.Find(account)!.Player!.PlayerId;

    /// <summary>A guild of the guest as president with these accounts as members, and these applying.</summary>
    public static StoredGuild GuestGuild(Func<string, ulong> id, string[] members, string[] applicants) => new()
    {
        Id = 2001, Name = "晨星", Icon = 5, Level = 2, Exp = 20, Notice = "每天建设",
        Members =
        [
            new StoredMember { PlayerId = id("guest"), Post = (int)GuildMemberInfoProto.TypeEnum.President, Contribution = 300 },
            .. members.Select((m, i) => new StoredMember { PlayerId = id(m), Post = (int)GuildMemberInfoProto.TypeEnum.Member, Contribution = 100 * (i + 1) }),
        ],
        Applications = [.. applicants.Select(a => new StoredApplication { PlayerId = id(a), Time = 1_700_000_000_000 })],
    };

    /// <summary>The guild home on the guest's guild as the server gives it, on screen.</summary>
    public GuildRootCtrller OpenHome()
    {
        var ack = Reply<S2CGuildInfoAck>(reply => new Orlin.ProjectMirel.UI.GameOperations.GetMyGuildInfoOp().Do(reply, null));
        var guild = new GuildInfo(ack.GuildInfo!);
        guild.SetInfoOfPlayer(ack.InfoOfPlayer);
        Assert.True(new GuildInfoIntent(guild).Perform(null, true, true, true, false));
        Assert.True(Home.Until(() => Orlin.ProjectMirel.UI.Intents.IntentStack.Peek()?.Panel<GuildRootCtrller>() is { State: Orlin.ProjectMirel.UI.Framework.UIState.Onscreen }));
        return Orlin.ProjectMirel.UI.Intents.IntentStack.Peek()!.Panel<GuildRootCtrller>()!;
    }

    /// <summary>The guilds as the stand-in last wrote them to its folder.</summary>
    public StoredGuilds Stored()
    {
        using var file = File.OpenRead(Path.Combine(_folder, "guilds.bin"));
        return Serializer.Deserialize<StoredGuilds>(file);
    }

    /// <summary>Runs the operation and steps frames until its reply came.</summary>
    public T Reply<T>(Action<Action<object>> send) where T : class
    {
        T? reply = null;
        send(r => reply = r as T);
        Assert.True(Home.Until(() => reply is not null), Home.Session.RecentTraffic);
        return reply!;
    }

    public void Dispose()
    {
        Home.Dispose();
        Directory.Delete(_folder, true);
    }
}
