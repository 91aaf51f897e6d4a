using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Engine.Tests;

/// <summary>Plain http:// answers as hosts may write them, well or badly, read from raw sockets.</summary>
public sealed partial class WebRequestTests
{
    static string Packed(string text, Func<Stream, Stream> packer)
    {
        using var packed = new MemoryStream();
        using (var writer = packer(packed)) writer.Write(Encoding.UTF8.GetBytes(text));
        return Encoding.Latin1.GetString(packed.ToArray());
    }

    static string Chunked(string body) => $"{body.Length:x}\r\n{body}\r\n0\r\n\r\n";

    public static TheoryData<string, string, WebRequestResult, int, string> Answers() => new()
    {
        { "a length", "HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello", WebRequestResult.Success, 200, "hello" },
        { "chunks with an extension and a trailer", "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n5;x=1\r\nhello\r\n6\r\n world\r\n0\r\nX-Sum: 1\r\n\r\n", WebRequestResult.Success, 200, "hello world" },
        { "up to the close, an older version", "HTTP/1.0 200 OK\r\n\r\nuntil the close", WebRequestResult.Success, 200, "until the close" },
        { "an interim answer first", "HTTP/1.1 100 Continue\r\n\r\nHTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok", WebRequestResult.Success, 200, "ok" },
        { "a folded header", "HTTP/1.1 200 OK\r\nX-Long: a\r\n b\r\nContent-Length: 2\r\n\r\nok", WebRequestResult.Success, 200, "ok" },
        { "no reason, an error status", "HTTP/1.1 404\r\nContent-Length: 4\r\n\r\ngone", WebRequestResult.ProtocolError, 404, "gone" },
        { "gzip in chunks", "HTTP/1.1 200 OK\r\nContent-Encoding: gzip\r\nTransfer-Encoding: chunked\r\n\r\n" + Chunked(Packed("压缩的", s => new GZipStream(s, CompressionLevel.Optimal))), WebRequestResult.Success, 200, "压缩的" },
        { "zlib deflate", "HTTP/1.1 200 OK\r\nContent-Encoding: deflate\r\n\r\n" + Packed("wrapped", s => new ZLibStream(s, CompressionLevel.Optimal)), WebRequestResult.Success, 200, "wrapped" },
        { "bare deflate", "HTTP/1.1 200 OK\r\nContent-Encoding: deflate\r\n\r\n" + Packed("bare", s => new DeflateStream(s, CompressionLevel.Optimal)), WebRequestResult.Success, 200, "bare" },
        { "brotli", "HTTP/1.1 200 OK\r\nContent-Encoding: br\r\n\r\n" + Packed("brotli", s => new BrotliStream(s, CompressionLevel.Optimal)), WebRequestResult.Success, 200, "brotli" },
        { "a body cut short", "HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\nshort", WebRequestResult.ConnectionError, 0, "closed before the end" },
        { "chunks cut short", "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n5\r\nhel", WebRequestResult.ConnectionError, 0, "closed before the end" },
        { "a chunk longer than its size", "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n2\r\nhello\r\n0\r\n\r\n", WebRequestResult.ConnectionError, 0, "does not end where its size said" },
        { "a chunk size that is no number", "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\nzz\r\n", WebRequestResult.ConnectionError, 0, "size in the answer is malformed" },
        { "a chunk size past a long", "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\nFFFFFFFFFFFFFFFF\r\n", WebRequestResult.ConnectionError, 0, "size in the answer is malformed" },
        { "no answer at all", "", WebRequestResult.ConnectionError, 0, "without an answer" },
        { "a head cut short", "HTTP/1.0 200 OK\r\nContent-Type: text/plain\r\n", WebRequestResult.ConnectionError, 0, "inside the answer's head" },
        { "not HTTP", "SSH-2.0-OpenSSH\r\n\r\n", WebRequestResult.ConnectionError, 0, "status line is malformed" },
        { "one length written twice and as a list", "HTTP/1.1 200 OK\r\nContent-Length: 2, 2\r\nContent-Length: 02\r\n\r\nok", WebRequestResult.Success, 200, "ok" },
        { "two lengths", "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nContent-Length: 3\r\n\r\nok", WebRequestResult.ConnectionError, 0, "two lengths" },
        { "two lengths in a list", "HTTP/1.1 200 OK\r\nContent-Length: 2, 3\r\n\r\nok", WebRequestResult.ConnectionError, 0, "two lengths" },
        { "a length that is no number", "HTTP/1.1 200 OK\r\nContent-Length: -2\r\n\r\nok", WebRequestResult.ConnectionError, 0, "length is malformed" },
        { "a header name with a space", "HTTP/1.1 200 OK\r\nBad Name: x\r\nContent-Length: 2\r\n\r\nok", WebRequestResult.ConnectionError, 0, "head is malformed" },
        { "a head past its bound", "HTTP/1.1 200 OK\r\nX-Big: " + new string('x', 70_000) + "\r\n\r\n", WebRequestResult.ConnectionError, 0, "head is over 65536 bytes" },
        { "a head of its bound exactly", "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nX-Big: " + new string('x', 65_536 - 47) + "\r\n\r\nok", WebRequestResult.Success, 200, "ok" },
        { "a head a byte past its bound", "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nX-Big: " + new string('x', 65_536 - 46) + "\r\n\r\nok", WebRequestResult.ConnectionError, 0, "head is over 65536 bytes" },
        { "a chunk's size line a byte past its bound", "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n2;" + new string('x', 16_384 - 3) + "\r\nok\r\n0\r\n\r\n", WebRequestResult.ConnectionError, 0, "size line is over 16384 bytes" },
        { "a chunk's size line of its bound exactly", "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n2;" + new string('x', 16_384 - 4) + "\r\nok\r\n0\r\n\r\n", WebRequestResult.Success, 200, "ok" },
        { "a length no memory holds", "HTTP/1.1 200 OK\r\nContent-Length: 3000000000\r\n\r\nok", WebRequestResult.ConnectionError, 0, "more than a reply held in memory" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_plain_answer_is_read_as_it_was_sent_and_a_broken_one_fails_the_request(string what, string answer, WebRequestResult result, int status, string textOrError)
    {
        using var host = new RawAnswerHost(answer);

        var request = Finished(WebRequest.Get(host.Url("ver.xml")));

        Assert.True((result, status) == (request.Result, request.StatusCode), $"{what}: {request.Result} {request.StatusCode} {request.Error}");
        if (result == WebRequestResult.ConnectionError) Assert.Contains(textOrError, request.Error);
        else Assert.Equal(textOrError, request.Text);
    }

    [Fact]
    public void A_plain_request_says_what_the_handler_would_and_a_header_that_would_break_its_head_is_refused_unsent()
    {
        using var host = new RawAnswerHost("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n");

        Finished(WebRequest.PostForm(host.Url("pay?p=1"), [new("sign", "s 1")], new Dictionary<string, string> { ["X-Sign"] = "abc" }));
        var injected = Finished(WebRequest.Get(host.Url("x"), new Dictionary<string, string> { ["X-Sign"] = "abc\r\nX-Admin: 1" }));

        var sent = Assert.Single(host.Requests);
        Assert.StartsWith("POST /pay?p=1 HTTP/1.1\r\n", sent);
        foreach (var line in (string[])[$"Host: 127.0.0.1:{host.Port}", "Accept-Encoding: gzip, deflate, br", "X-Sign: abc",
                     "Content-Type: application/x-www-form-urlencoded", "Content-Length: 8"])
            Assert.Contains("\r\n" + line + "\r\n", sent);
        Assert.EndsWith("\r\n\r\nsign=s+1", sent);
        Assert.Equal(WebRequestResult.ConnectionError, injected.Result);
        Assert.StartsWith("bad request", injected.Error);
    }

    [Fact]
    public void A_host_that_answers_and_closes_before_the_whole_body_came_is_heard()
    {
        using var host = new RawAnswerHost(_ => "HTTP/1.1 413 Request Entity Too Large\r\nContent-Length: 8\r\n\r\ntoo long"u8.ToArray(), readsBodies: false);

        var upload = Finished(WebRequest.Post(host.Url("upload"), new byte[64 * 1024 * 1024], "application/octet-stream"));

        Assert.Equal((WebRequestResult.ProtocolError, 413, "too long"), (upload.Result, upload.StatusCode, upload.Text));
    }

    [Fact]
    public void A_connection_is_kept_for_the_next_request_and_one_its_host_closes_unanswered_is_left_for_a_new_one()
    {
        using var host = new RawAnswerHost((_, connection, on) => on == 3 ? null : Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: 3\r\n\r\n{connection}.{on}"),
            keepsConnections: true);

        var texts = (string[])[.. new[] { "a", "b", "c", "d" }.Select(path => Finished(WebRequest.Get(host.Url(path))).Text)];

        Assert.Equal(["1.1", "1.2", "2.1", "2.2"], texts);
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nContent-Length: 3\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: x\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nBad Name: x\r\n")]
    public void A_connection_whose_answer_broke_in_its_head_is_not_kept(string broken)
    {
        // The host keeps the connection after the broken head, as one that sends the rest later would.
        using var host = new RawAnswerHost((_, connection, on) => Encoding.ASCII.GetBytes(connection == 1 && on == 1 ? broken
            : $"HTTP/1.1 200 OK\r\nContent-Length: 3\r\n\r\n{connection}.{on}"), keepsConnections: true);

        var failed = Finished(WebRequest.Get(host.Url("a")));
        var next = Finished(WebRequest.Get(host.Url("b")));

        Assert.Equal(WebRequestResult.ConnectionError, failed.Result);
        Assert.Equal((WebRequestResult.Success, "2.1"), (next.Result, next.Text));
    }

    [Fact]
    public void Redirects_are_followed_as_the_handler_follows_them()
    {
        using var host = new RawAnswerHost(request =>
        {
            var path = request.Split(' ')[1];
            var answer = path switch
            {
                "/found" => "HTTP/1.1 302 Found\r\nLocation: /landed\r\nContent-Length: 0\r\n\r\n",
                "/kept" => "HTTP/1.1 307 Temporary Redirect\r\nLocation: landed?k=1\r\nContent-Length: 0\r\n\r\n",
                "/loop" => "HTTP/1.1 302 Found\r\nLocation: /loop\r\nContent-Length: 0\r\n\r\n",
                "/unescaped" => "HTTP/1.1 303 See Other\r\nLocation: /落地\r\nContent-Length: 0\r\n\r\n",
                _ => $"HTTP/1.1 200 OK\r\nContent-Length: {request.Length}\r\n\r\n{request}",
            };
            return Encoding.UTF8.GetBytes(answer);
        });

        var found = Finished(WebRequest.PostForm(host.Url("found"), [new("a", "1")]));
        var kept = Finished(WebRequest.PostForm(host.Url("kept"), [new("a", "1")]));
        var loop = Finished(WebRequest.Get(host.Url("loop")));
        var unescaped = Finished(WebRequest.Get(host.Url("unescaped")));

        Assert.StartsWith("GET /landed HTTP/1.1", found.Text);
        Assert.DoesNotContain("a=1", found.Text);
        Assert.StartsWith("POST /landed?k=1 HTTP/1.1", kept.Text);
        Assert.EndsWith("a=1", kept.Text);
        Assert.Equal((WebRequestResult.ProtocolError, 302), (loop.Result, loop.StatusCode));
        Assert.StartsWith("GET /%E8%90%BD%E5%9C%B0 HTTP/1.1", unescaped.Text);
        Assert.Equal(1 + WebHop.MaxRedirects, host.Requests.Count(r => r.StartsWith("GET /loop ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_redirect_to_https_is_handed_to_the_handler_and_a_cookie_set_is_sent_back()
    {
        using var secure = new TcpListener(IPAddress.Loopback, 0);
        secure.Start();
        var accepted = false;
        new Thread(() =>
        {
            // The handshake ends at the close, unanswered.
            try
            {
                using (secure.AcceptSocket()) Volatile.Write(ref accepted, true);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // stopped before the handler came
            }
        }) { IsBackground = true }.Start();
        var securePort = ((IPEndPoint)secure.LocalEndpoint).Port;
        using var host = new RawAnswerHost(request => Encoding.ASCII.GetBytes(request.Split(' ')[1] switch
        {
            "/login" => "HTTP/1.1 200 OK\r\nSet-Cookie: sid=42; Path=/\r\nContent-Length: 0\r\n\r\n",
            "/secure" => $"HTTP/1.1 301 Moved Permanently\r\nLocation: https://127.0.0.1:{securePort}/\r\nContent-Length: 0\r\n\r\n",
            _ => "HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n",
        }));

        Finished(WebRequest.Get(host.Url("login")));
        Finished(WebRequest.Get(host.Url("next")));
        var moved = WebRequest.Get(host.Url("secure"), timeoutSeconds: 5);

        Assert.Contains("\r\nCookie: sid=42\r\n", host.Requests[1]);
        Finished(moved);
        Assert.True(Volatile.Read(ref accepted), "the handler never connected to the secure address");
        Assert.Equal((WebRequestResult.ConnectionError, 0), (moved.Result, moved.StatusCode));
    }

    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1")]
    [InlineData("10.20.30.255", "10.20.30.255")]
    [InlineData("256.0.0.1", null)]
    [InlineData("1.2.3", null)]
    [InlineData("1.2.3.4.5", null)]
    [InlineData("1..2.3", null)]
    [InlineData("1.2.3.", null)]
    [InlineData("1.2.3.4.example", null)]
    [InlineData("localhost", null)]
    public void Only_a_host_of_four_numbers_connects_as_an_address(string host, string? address) =>
        Assert.Equal(address, BlockingConnect.IPv4(host)?.ToString());

    [Theory]
    [InlineData("http://127.0.0.1:18080/ServerInfosConfig.xml?p=150023")]
    [InlineData("http://127.0.0.1:18080/ClientVersion/{0}.xml?p=150023")]
    [InlineData("http://host/a|b^c`d?e{f}|g^h`")]
    [InlineData("http://127.0.0.1:18080")]
    [InlineData("http://127.0.0.1:18080?p=1")]
    [InlineData("http://127.1/x")]
    [InlineData("http://127.000.0.1/x")]
    [InlineData("http://2130706433/x")]
    [InlineData("http://0x7f.0.0.1/x")]
    [InlineData("http://127.0.0.0x1/x")]
    [InlineData("http://Host.Example:80/A")]
    [InlineData("http://host:65535")]
    [InlineData("http://host/a/./b/../c?q=/./x")]
    [InlineData("http://host/.hidden")]
    [InlineData("http://host/a b?c d")]
    [InlineData("http://host/%7Efile?x=%41")]
    [InlineData("http://host/服务器?名=值")]
    [InlineData("http://服务器.example/x")]
    [InlineData("http://host/a\\b")]
    [InlineData("http://host/a?b#c")]
    [InlineData("http://user:pass@host/x")]
    [InlineData("HTTP://HOST/Case/Kept;p=1?x=(y)&z=*,'!$~@:")]
    [InlineData("https://host/x")]
    public void The_request_line_and_the_connect_take_the_parts_the_parsed_address_gives(string url)
    {
        var uri = new Uri(url);
        var hop = new WebHop("GET", url, null, null);

        Assert.Equal((uri.HostNameType == UriHostNameType.IPv4 ? uri.Host : uri.IdnHost, uri.Port, uri.PathAndQuery), (hop.Host, hop.Port, hop.Target));
        Assert.Equal((uri.UserInfo.Length == 0, uri.Scheme == "http"), (hop.NamesPlainHost, hop.IsHttp));
    }

    [Theory]
    [InlineData("http://.host/x")]
    [InlineData("http://a..b/x")]
    [InlineData("http://host..:8080/x")]
    public void An_address_whose_host_the_parse_refuses_is_refused_in_any_form(string url)
    {
        Assert.Throws<UriFormatException>(() => new Uri(url));
        Assert.Throws<UriFormatException>(() => new WebHop("GET", url, null, null).Host);
    }
}
