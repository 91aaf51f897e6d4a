namespace Game.Tests.Net;

public sealed class NetTeardownTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_host_disposed_without_a_quit_closes_its_game_connection()
    {
        var game = _session.EnterGame();

        _session.App.Host.Dispose();

        // The stand-in sees the client close the connection itself; before, it stayed open until the stand-in stopped,
        // and its failure then came on a worker with no manager left to hear it (an error logged into whatever ran next).
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (game.IsOpen && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.False(game.IsOpen);
    }
}
