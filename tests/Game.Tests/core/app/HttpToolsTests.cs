/*
 * Exercises HttpTools over real connections to a local operator endpoint whose echo route replies
 * with what it received as JSON. Tests send a request, then read the echoed method, headers and
 * body back out of the reply data through Echoed. The failure cases show that bad statuses, broken
 * connections, time-outs and malformed addresses come back as codes or empty data, not as
 * exceptions.
 */
using System.Diagnostics;
using System.Text.Json;
using Norvack;
using StandIn.Operator;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.App;

public sealed class HttpToolsTests : IDisposable
{
    readonly OperatorEndpoints _operator = new(0, BootedClient.BindKey, BootedClient.PayKey);
    readonly Engine.CapturingLogSink _log = new();

    public void Dispose()
    {
        _operator.Dispose();
        _log.Dispose();
    }

    static JsonElement Echoed(baseBackData back) => JsonDocument.Parse(back.data).RootElement;

    [Fact]
    public async Task A_json_request_carries_its_token_and_body_only_when_given()
    {
        var full = await HttpTools.PostData(HttpMethod.Put, _operator.Base + "echo", "jwt-1", "{\"a\":\"中\"}");
        // Empty strings count as absent: the echo must then show neither an authorization header
        // nor a content type.
        var bare = await HttpTools.PostData(HttpMethod.Post, _operator.Base + "echo", "", "");

        Assert.Equal(HttpTools.CodeOk, full.code);
        var e = Echoed(full);
        Assert.Equal("PUT", e.GetProperty("method").GetString());
        Assert.Equal("Bearer jwt-1", e.GetProperty("authorization").GetString());
        Assert.Equal("application/json; charset=utf-8", e.GetProperty("contentType").GetString());
        Assert.Equal("{\"a\":\"中\"}", e.GetProperty("body").GetString());

        Assert.Equal(HttpTools.CodeOk, bare.code);
        var b = Echoed(bare);
        Assert.Equal(JsonValueKind.Null, b.GetProperty("authorization").ValueKind);
        Assert.Equal(JsonValueKind.Null, b.GetProperty("contentType").ValueKind);
        Assert.Equal("", b.GetProperty("body").GetString());
    }

    [Theory]
    [InlineData(201, "200")]
    [InlineData(404, "1001")]
    [InlineData(500, "1001")]
    public async Task The_status_decides_the_code(int status, string code)
    {
        // The result code follows whether the status means success, not its number: 201 still
        // gives "200", while 404 and 500 share one code.
        var back = await HttpTools.PostData(HttpMethod.Post, _operator.Base + "echo?status=" + status, null, "{}");

        Assert.Equal(code, back.code);
        if (code == HttpTools.CodeBadStatus) Assert.Equal("读取数据失败", back.data);
    }

    [Fact]
    public async Task A_self_signed_server_and_a_closed_port_fail_the_request()
    {
        using var tls = new SelfSignedTlsEndpoint();
        var untrusted = await HttpTools.PostData(HttpMethod.Post, tls.Url, "jwt", "{}");
        // Closing the endpoint frees its port, so the next request finds no listener. Teardown
        // disposes it again, so its Dispose must tolerate a second call.
        _operator.Dispose();
        var closed = await HttpTools.PostData(HttpMethod.Post, _operator.Base + "echo", null, null);

        Assert.Equal(HttpTools.CodeRequestFailed, untrusted.code);
        Assert.NotEmpty(untrusted.data);
        Assert.Equal(HttpTools.CodeRequestFailed, closed.code);
    }

    [Fact]
    public async Task A_form_post_returns_the_reply_text_and_a_silent_endpoint_empty_data_after_the_time_out()
    {
        // GET and a fourth argument are passed on purpose: the echo shows a POST without
        // authorization, so neither has an effect on those parts of a form request.
        var echoed = await HttpTools.PostWebRequest(HttpMethod.Get, _operator.Base + "echo", null, "ignored", "a=1&b=%E4%B8%AD");
        var watch = Stopwatch.StartNew();
        var silent = await HttpTools.PostWebRequest(HttpMethod.Post, _operator.Base + "silent", null, null, "a=1");
        watch.Stop();
        // Ended by the time-out, not by the endpoint's late empty answer, which logs no failure.
        var failures = _log.Lines.Where(l => l.StartsWith("[ERROR] [HttpTools]\tform request failed", StringComparison.Ordinal)).ToArray();
        // Sent after the failures were copied to an array, so that whatever this request logs
        // cannot disturb the count of one for the time-out.
        var refused = await HttpTools.PostWebRequest(HttpMethod.Post, _operator.Base + "echo?status=500", null, null, "a=1");

        var e = Echoed(echoed);
        Assert.Equal("", echoed.code);
        Assert.Equal("POST", e.GetProperty("method").GetString());
        Assert.Equal(JsonValueKind.Null, e.GetProperty("authorization").ValueKind);
        Assert.Equal("application/x-www-form-urlencoded", e.GetProperty("contentType").GetString());
        Assert.Equal("a=1&b=%E4%B8%AD", e.GetProperty("body").GetString());
        Assert.Equal("", silent.data);
        Assert.Single(failures);
        // The 50 ms allowance absorbs timer inaccuracy; an answer that came clearly before the
        // time-out still fails.
        Assert.True(watch.ElapsedMilliseconds >= HttpTools.FormTimeoutMilliseconds - 50, "ended after " + watch.ElapsedMilliseconds + " ms");
        Assert.Equal("", refused.data);
    }

    [Fact]
    public async Task A_malformed_address_comes_back_as_a_failure_not_an_exception()
    {
        // The IPv6 bracket is never closed, so the address cannot be parsed and the failure arises
        // before any connection.
        var json = await HttpTools.PostData(HttpMethod.Post, "http://[::1", null, "{}");
        var form = await HttpTools.PostWebRequest(HttpMethod.Post, "http://[::1", null, null, "a=1");

        Assert.Equal(HttpTools.CodeOther, json.code);
        Assert.Equal("", form.data);
    }
}
