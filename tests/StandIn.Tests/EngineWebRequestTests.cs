/*
 * Runs the engine's web requests against a real HttpServer on the loopback address. The server's
 * handler echoes method, path, query and body back as text, so one string shows what arrived, and
 * it answers 404 or 413 for the refusals. Requests make progress while Finished steps the headless
 * host, and each is awaited before the next starts.
 */
using Engine;
using StandIn.Operator;

namespace StandIn.Tests;

/// <summary>The engine's web requests against the stand-in's own HTTP server, as the game's boot sends them.</summary>
public sealed class EngineWebRequestTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();
    readonly HttpServer _server;

    public EngineWebRequestTests()
    {
        Log.RemoveConsole();
        // Port 0 lets the system choose a free port, which Url then reads from the server.
        _server = new HttpServer("web test server", 0, (request, response) =>
        {
            if (request.Path == "/missing") response.Send(404, "text/plain", "no such file");
            else if (request.Body is null) response.Send(413, "text/plain", "too large");
            else response.Send(200, "text/plain; charset=utf-8", $"{request.Method} {request.PathAndQuery} {request.Query["p"]} {request.Text}");
        });
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
        _log.Dispose();
    }

    string Url(string path) => $"http://127.0.0.1:{_server.Port}/{path}";

    /// <summary>
    /// Nothing else here steps the host, so this loop does it until the request is done. The
    /// deadline uses real time and turns a hang into a failed assertion after 60 seconds.
    /// </summary>
    WebRequest Finished(WebRequest request)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!request.IsDone && DateTime.UtcNow < deadline)
        {
            _host.Step(HeadlessHost.DefaultDelta);
            Thread.Sleep(2);
        }
        Assert.True(request.IsDone, $"{request.Url} did not finish");
        return request;
    }

    [Fact]
    public void Gets_posts_and_refusals_come_back_one_after_another()
    {
        var version = Finished(WebRequest.Get(Url("ServerInfosConfig.xml?p=150023")));
        var list = Finished(WebRequest.Get(Url("ServerInfosConfig.xml?p=2")));
        var form = Finished(WebRequest.PostForm(Url("pay/purchase"), [new("name", "星辰 1")]));
        var missing = Finished(WebRequest.Get(Url("missing")));
        // A body of 100,000 bytes is over what the server accepts, so the handler sees a null Body
        // and answers 413.
        var large = Finished(WebRequest.Post(Url("upload"), new byte[100_000], "application/octet-stream"));

        // The expected text ends in a space because a GET has an empty body after the last
        // separator.
        Assert.Equal((WebRequestResult.Success, 200, "GET /ServerInfosConfig.xml?p=150023 150023 "), (version.Result, version.StatusCode, version.Text));
        Assert.Equal("GET /ServerInfosConfig.xml?p=2 2 ", list.Text);
        // Two spaces stand before the body, as the missing query value p is empty. The form
        // encodes the name as UTF-8 percent escapes and its space as a plus.
        Assert.Equal("POST /pay/purchase  name=%E6%98%9F%E8%BE%B0+1", form.Text);
        Assert.Equal((WebRequestResult.ProtocolError, 404, "HTTP 404 Not Found", "no such file"), (missing.Result, missing.StatusCode, missing.Error, missing.Text));
        Assert.Equal((WebRequestResult.ProtocolError, 413), (large.Result, large.StatusCode));
    }
}
