using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Orlin.ServerFramework.Protocol;

namespace StandIn.Tests;

public class LifecycleTests : StandInTest
{
    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("192.0.2.1")]
    public void Only_a_loopback_address_may_be_bound(string address)
    {
        var server = StandInServer.Start(new StandInOptions { Address = IPAddress.Parse(address) }, out string error);

        Assert.Null(server);
        Assert.Contains("loopback only", error);
        Assert.Contains(LogLines.Lines, l => l.StartsWith("[ERROR] [StandIn]") && l.Contains(address));
    }

    [Fact]
    public void A_port_another_copy_listens_on_is_refused_not_shared()
    {
        // Shared, the system would hand the second copy half of the first one's connects, with its own accounts.
        var first = StandInServer.Start(new StandInOptions(), out string error);
        Assert.NotNull(first);
        try
        {
            var second = StandInServer.Start(new StandInOptions { LoginPort = first.LoginPort }, out error);
            second?.Dispose();
            Assert.Null(second);
            Assert.Contains($"cannot listen on 127.0.0.1:{first.LoginPort}", error);
            using var endpoints = new Operator.OperatorEndpoints(0, "k", "p");
            Assert.Throws<SocketException>(() => new Operator.OperatorEndpoints(endpoints.Port, "k", "p"));
        }
        finally
        {
            first.Dispose();
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_start_rather_than_playing_on_unsaved()
    {
        // A file where the folder should be.
        var path = Path.GetTempFileName();
        try
        {
            var server = StandInServer.Start(new StandInOptions { DataFolder = path }, out string error);

            Assert.Null(server);
            Assert.StartsWith($"the data folder {path} cannot be used: ", error);
            Assert.Contains(LogLines.Lines, l => l.StartsWith("[ERROR] [StandIn]") && l.Contains(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Each_game_server_has_its_own_port_and_its_tokens_name_it()
    {
        var server = Start(new StandInOptions { Servers = [new GameServerOptions { ServerId = 1 }, new GameServerOptions { ServerId = 7 }] });

        string token = SessionTokenFor("guest", serverId: 7);

        Assert.Equal([1, 7], server.GamePorts.Keys.Order());
        Assert.Equal(3, new[] { server.LoginPort, server.GamePort(1), server.GamePort(7) }.Distinct().Count());
        Assert.StartsWith($"127.0.0.1|{server.GamePort(7)}|7|", token);
        using var game = Connect(server.GamePort(7));
        Assert.Equal(0, Session(game, token).Result);
    }

    /// <summary>A context that keeps what is posted to it and never runs it, like a game thread that is busy.</summary>
    sealed class StalledContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) { }
    }

    [Fact]
    public void A_stand_in_started_on_a_thread_with_a_synchronisation_context_serves_without_that_thread()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new StalledContext());
        StandInServer server;
        try
        {
            server = Start(new StandInOptions());
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.StartsWith("127.0.0.1|", SessionTokenFor("guest"));
        Assert.Single(server.GamePorts);
    }

    [Fact]
    public void Dispose_ends_every_connection_listener_and_loop()
    {
        var (game, _) = InGame();
        using var login = Connect(Server.LoginPort);
        var half = Connect(Server.GamePort());
        half.SendBytes([9, 0, 0]);
        int loginPort = Server.LoginPort, gamePort = Server.GamePort();

        var watch = Stopwatch.StartNew();
        Server.Dispose();
        watch.Stop();

        // Dispose waits for the loops for a bounded time only; a hanging one would show here, not a slow machine.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), $"took {watch.Elapsed}");
        Assert.True(SpinWait.SpinUntil(() => Server.RunningLoops == 0, TimeSpan.FromSeconds(30)), "a connection loop never ended");
        Assert.Equal(0, Server.OpenConnections);
        Assert.All(Server.Connections, c => Assert.False(c.IsOpen));
        Assert.ThrowsAny<IOException>(() => game.Ended());
        Assert.Throws<SocketException>(() => new RawClient(loginPort));
        Assert.Throws<SocketException>(() => new RawClient(gamePort));
    }

    // A host that prepares after its first screen (the client) binds every port at once, for the server list names
    // them, but accepts only then: a connect that comes first waits in the port's queue, and a stand-in stopped before
    // then ends its accepting at once.
    [Fact]
    public void Ports_bound_to_accept_later_take_an_early_connect_then_and_stop_at_once_before_it()
    {
        var hold = new TaskCompletionSource();
        var server = Start(new StandInOptions { Clock = Clock, PrepareInBackground = true, PrepareAfter = hold.Task });
        using var early = Connect(server.LoginPort);
        early.Send(3, new LoginByAuthTokenReq { AuthToken = AuthTokenFor("guest"), ClientVersion = "2.0.0" });

        hold.SetResult();

        Assert.Equal(0, early.Read<LoginByAuthTokenAck>(2).Result);

        var never = Start(new StandInOptions { Clock = Clock, PrepareInBackground = true, PrepareAfter = new TaskCompletionSource().Task });
        int loginPort = never.LoginPort, gamePort = never.GamePort();
        never.Dispose();

        Assert.DoesNotContain(LogLines.Lines, l => l.Contains("did not end in time"));
        Assert.Throws<SocketException>(() => new RawClient(loginPort));
        Assert.Throws<SocketException>(() => new RawClient(gamePort));
    }
}
