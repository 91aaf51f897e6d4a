/*
 * Pins down which session token texts parse, and that a text that does not parse makes the login
 * return false with the client still closed and no event raised.
 */
using Orlin.SampleGame.LibClient;

namespace Game.Tests.Net;

public sealed class SessionTokenTests
{
    [Fact]
    public void A_token_of_five_fields_parses_and_is_kept_whole()
    {
        var token = SessionToken.GetSessionObject("gamehost|7001|x|42|2016-3-7-14-5|more")!;

        Assert.Equal(("gamehost", 7001, "42", new DateTime(2016, 3, 7, 14, 5, 0)), (token.ServerAddress, token.ServerPort, token.AuthId, token.TimeStamp));
        Assert.Equal("gamehost|7001|x|42|2016-3-7-14-5|more", token.SessionTokenOriginal);
        // An empty address, third field and auth id are accepted; the port and the five-part time
        // are what the malformed cases below break, for example with port 65536, 30 February or
        // hour 24.
        Assert.Equal("", SessionToken.GetSessionObject("|7001|||2016-3-7-14-5")!.ServerAddress);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("gamehost|0|x|42|2016-3-7-14-5")]
    [InlineData("gamehost|65536|x|42|2016-3-7-14-5")]
    [InlineData("gamehost|port|x|42|2016-3-7-14-5")]
    [InlineData("gamehost|7001|x|42")]
    [InlineData("gamehost|7001|x|42|2016-3-7-14")]
    [InlineData("gamehost|7001|x|42|2016-3-7-14-5-1")]
    [InlineData("gamehost|7001|x|42|2016-2-30-14-5")]
    [InlineData("gamehost|7001|x|42|2016-3-7-24-5")]
    [InlineData("gamehost|7001|x|42|2016-3-7-14-five")]
    public void A_malformed_token_does_not_parse_and_opens_no_connection(string? text)
    {
        using var loop = new MainLoop();
        var handler = new RecordingHandler();
        var client = new AsynchronousClient(handler, loop.Post);

        Assert.Null(SessionToken.GetSessionObject(text));
        Assert.False(client.LoginBySessionToken(text!, "2.0.0"));

        // The client reports through the loop, so the loop runs briefly to let a stray event
        // arrive before the list is checked.
        loop.Settle(0.05);
        Assert.True(client.IsSessionClientClosed);
        Assert.Empty(handler.Events);
    }
}
