/*
 * Speaks raw HTTP to the server over loopback sockets, so that requests can be malformed, cut
 * short or sent back to back, which an ordinary HTTP client would not allow. A typical test starts
 * a server on a free port, connects, sends text, takes an answer with Read, and then asks Closed
 * whether the connection ended. Refusals are also checked in the captured log, found by the
 * server's name. Later tests put the same client against the operator endpoints and the resource
 * root. Sockets and servers from the helpers gather in one list, which Dispose empties of its
 * resources.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using StandIn.Operator;

namespace StandIn.Tests;

/// <summary>The stand-in's own HTTP server at its edges, spoken to over raw loopback TCP as any client could.</summary>
public sealed class HttpServerTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance, so a log assertion matches only lines about this test's
    /// server, whatever else is logged meanwhile.
    /// </summary>
    readonly string _name = "test server " + Guid.NewGuid().ToString("N")[..8];
    readonly CapturingLogSink _log = new();
    readonly List<IDisposable> _owned = [];

    public void Dispose()
    {
        // Disposed in the order they were added, so a server started first stops before its client
        // sockets close; the log capture goes last.
        foreach (var owned in _owned) owned.Dispose();
        _log.Dispose();
    }

    /// <summary>A server that answers every request with its method and path.</summary>
    HttpServer Start(HttpLimits? limits = null)
    {
        // The handler echoes method and path, which lets a test tell from the body alone which
        // request an answer belongs to. Port 0 takes a free port, read back from server.Port.
        var server = new HttpServer(_name, 0, (request, response) => response.Send(200, "text/plain", request.Method + " " + request.PathAndQuery), limits);
        _owned.Add(server);
        return server;
    }

    Socket Connect(int port)
    {
        // The receive timeout turns an answer that never comes into a SocketException after 20 s,
        // instead of a test that hangs.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 20_000 };
        socket.Connect(IPAddress.Loopback, port);
        _owned.Add(socket);
        return socket;
    }

    static void Send(Socket socket, string text) => socket.Send(Encoding.ASCII.GetBytes(text));

    // What a read took past the answer it was for: the start of the next one on the same connection.
    readonly Dictionary<Socket, List<byte>> _unread = [];

    /// <summary>One answer: its status, headers and body.</summary>
    (int Status, Dictionary<string, string> Headers, string Body) Read(Socket socket)
    {
        // Begins with what an earlier read on this socket left over, so two answers arriving in
        // one receive are still returned one by one.
        var bytes = _unread.Remove(socket, out var left) ? left : [];
        var chunk = new byte[4096];
        int headEnd;
        // The search restarts from the first byte after every receive, because the blank line may
        // be split between two of them.
        while ((headEnd = IndexOfHeadEnd(bytes)) < 0)
        {
            var n = socket.Receive(chunk);
            Assert.True(n > 0, "the connection closed before an answer: " + Encoding.ASCII.GetString([.. bytes]));
            bytes.AddRange(chunk.AsSpan(0, n));
        }
        var lines = Encoding.ASCII.GetString([.. bytes], 0, headEnd).Split("\r\n");
        // Splitting into at most two parts keeps a value that itself contains a colon and space. A
        // header sent twice makes ToDictionary throw, and so fails the test.
        var headers = lines.Skip(1).Select(l => l.Split(": ", 2)).ToDictionary(p => p[0], p => p[1], StringComparer.OrdinalIgnoreCase);
        var length = int.Parse(headers["Content-Length"], System.Globalization.CultureInfo.InvariantCulture);
        // The 4 is the blank line's CR LF CR LF. With the head ending at 60 and the 8-byte body
        // "GET /one", the body fills 64 to 71 and end is 72; bytes from 72 on belong to the next
        // answer.
        var end = headEnd + 4 + length;
        while (bytes.Count < end)
        {
            var n = socket.Receive(chunk);
            Assert.True(n > 0, "the connection closed inside the body");
            bytes.AddRange(chunk.AsSpan(0, n));
        }
        if (bytes.Count > end) _unread[socket] = bytes[end..];
        return (int.Parse(lines[0].Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture), headers, Encoding.UTF8.GetString([.. bytes], headEnd + 4, length));
    }

    /// <summary>
    /// Gives the index of the first of the four bytes, not the one after them, or -1 while they
    /// have not all come; lists shorter than four bytes never enter the loop.
    /// </summary>
    static int IndexOfHeadEnd(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        return -1;
    }

    /// <summary>True once the server has closed the connection: a read ends with nothing, or the connection is reset.</summary>
    static bool Closed(Socket socket)
    {
        // Call it only after Read has taken the answer: a byte still waiting makes it return
        // false, and that byte is lost. A receive timeout has another error code and escapes as an
        // exception, so a connection left open is not mistaken for a closed one.
        try
        {
            return socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
    }

    string Get(int port, string path = "/next")
    {
        var socket = Connect(port);
        Send(socket, $"GET {path} HTTP/1.1\r\nHost: x\r\nConnection: close\r\n\r\n");
        var (status, _, body) = Read(socket);
        Assert.Equal(200, status);
        return body;
    }

    /// <summary>
    /// Each row gives a label, the raw request, the expected status and the kind named in the log.
    /// Rows are sized to break one bound alone: nine headers of 8,007 bytes with their line ends
    /// make 72,063, over 65,536, while each line stays under 8,192. "X-Long: " is 8 characters, so
    /// 8192 - 8 + 1 letters after it make a line of 8,193.
    /// </summary>
    public static TheoryData<string, string, int, string> Refused() => new()
    {
        { "header block over 64 KB", "GET / HTTP/1.1\r\n" + string.Concat(Enumerable.Range(0, 9).Select(i => $"X-{i}: {new string('a', 8000)}\r\n")) + "\r\n", 431, "headers too large" },
        { "header line one byte over 8 KB", "GET / HTTP/1.1\r\nX-Long: " + new string('a', 8192 - 8 + 1) + "\r\n\r\n", 431, "header line too long" },
        { "request line over 8 KB", "GET /" + new string('a', 8200) + " HTTP/1.1\r\n\r\n", 414, "request line too long" },
        { "101 headers", "GET / HTTP/1.1\r\n" + string.Concat(Enumerable.Range(0, 101).Select(i => $"X-{i}: 1\r\n")) + "\r\n", 431, "too many headers" },
        { "a body in chunks", "POST / HTTP/1.1\r\nTransfer-Encoding: chunked\r\n\r\n5\r\nhello\r\n0\r\n\r\n", 411, "body without length" },
        { "no version", "GET /\r\n\r\n", 400, "malformed request line" },
        { "a folded header", "GET / HTTP/1.1\r\nX-A: 1\r\n  2\r\n\r\n", 400, "malformed header" },
        { "a length that is no number", "POST / HTTP/1.1\r\nContent-Length: -1\r\n\r\n", 400, "malformed header" },
        { "HTTP/2 by its preface", "PRI * HTTP/2.0\r\n\r\n", 505, "unsupported version" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_request_past_a_bound_is_refused_with_its_status_logged_with_its_kind_and_the_next_client_is_served(string what, string request, int status, string kind)
    {
        var server = Start();
        var socket = Connect(server.Port);

        Send(socket, request);
        var refusal = Read(socket);

        Assert.Equal((status, "close"), (refusal.Status, refusal.Headers["Connection"]));
        Assert.True(Closed(socket), what + ": the connection stayed open");
        // Single also demands that a refusal is logged once, not repeated as the connection
        // closes.
        Assert.Single(_log.Lines, l => l.Contains(_name + ": refused the request of 127.0.0.1: " + kind + ":", StringComparison.Ordinal));
        // A new connection, since the refused one is closed: the refusal must not have stopped the
        // server from accepting.
        Assert.Equal("GET /next", Get(server.Port));
    }

    /// <summary>
    /// The other side of the refused rows: 100 headers pass where 101 do not, and a line of 8 +
    /// 8184 = 8192 bytes passes where 8193 does not. A limit moved by one in either direction fails
    /// here or there.
    /// </summary>
    [Fact]
    public void A_request_at_its_bounds_is_served()
    {
        var server = Start();
        var socket = Connect(server.Port);

        // 100 headers, one of them a line of exactly 8 KB.
        Send(socket, "GET /bounds HTTP/1.1\r\nX-Long: " + new string('a', 8192 - 8) + "\r\n" + string.Concat(Enumerable.Range(0, 99).Select(i => $"X-{i}: 1\r\n")) + "\r\n");
        var (status, _, body) = Read(socket);

        Assert.Equal((200, "GET /bounds"), (status, body));
    }

    [Fact]
    public void A_kept_connection_serves_requests_in_turn_until_the_client_says_close()
    {
        var server = Start();
        var socket = Connect(server.Port);

        // The second request arrives with the first, before its answer: it waits its turn in the buffer.
        Send(socket, "GET /one HTTP/1.1\r\nHost: x\r\n\r\nGET /two?a=1 HTTP/1.1\r\nHost: x\r\n\r\n");
        var one = Read(socket);
        var two = Read(socket);
        // Content-Length matches the three bytes of "abc", so the body is complete and the answer
        // depends on nothing more from the client.
        Send(socket, "POST /three HTTP/1.1\r\nHost: x\r\nContent-Length: 3\r\nConnection: close\r\n\r\nabc");
        var three = Read(socket);

        Assert.Equal((200, "GET /one"), (one.Status, one.Body));
        Assert.False(one.Headers.ContainsKey("Connection"));
        Assert.Equal("GET /two?a=1", two.Body);
        Assert.Equal(("POST /three", "close"), (three.Body, three.Headers["Connection"]));
        Assert.True(Closed(socket));

        // HTTP/1.0 keeps the connection only when asked to.
        var old = Connect(server.Port);
        Send(old, "GET /old HTTP/1.0\r\n\r\n");
        Assert.Equal("close", Read(old).Headers["Connection"]);
        Assert.True(Closed(old));
    }

    [Fact]
    public void A_slow_or_silent_connection_is_dropped_after_the_time_without_holding_up_the_others()
    {
        // A short limit keeps the test quick. One client stops before the blank line that ends its
        // headers, the other sends nothing.
        var server = Start(new HttpLimits { Timeout = TimeSpan.FromMilliseconds(500) });
        var slow = Connect(server.Port);
        var silent = Connect(server.Port);
        Send(slow, "GET /slow HTTP/1.1\r\nHost: x\r\n");

        // Answered at once while the two others hold their connections.
        Assert.Equal("GET /next", Get(server.Port));

        // The client that had begun a request is told 408 before the close. The silent one gets no
        // answer: Closed would return false if a byte had come.
        Assert.Equal(408, Read(slow).Status);
        Assert.True(Closed(slow));
        Assert.True(Closed(silent));
        Assert.Contains(_log.Lines, l => l.Contains(_name + ": refused the request of 127.0.0.1: too slow:", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, l => l.Contains(_name + ": refused the request of 127.0.0.1: silent connection:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_connection_past_the_cap_waits_while_the_others_are_answered_then_takes_the_place_of_one_waiting_for_its_client()
    {
        // The first event tells the test that the handler is running; the semaphore then holds the
        // handler there until the test lets it go.
        using var entered = new ManualResetEventSlim();
        using var release = new SemaphoreSlim(0);
        var server = new HttpServer(_name, 0, (request, response) =>
        {
            entered.Set();
            release.Wait();
            response.Send(200, "text/plain", request.Method + " " + request.PathAndQuery);
        }, new HttpLimits { MaxConnections = 1 });
        _owned.Add(server);
        var first = Connect(server.Port);
        Send(first, "GET /first HTTP/1.1\r\nHost: x\r\n\r\n");
        // The second client may connect only once the first is inside the handler, or it could
        // take the single place itself.
        Assert.True(entered.Wait(TimeSpan.FromSeconds(20)));

        var second = Connect(server.Port);
        Send(second, "GET /second HTTP/1.1\r\nHost: x\r\n\r\n");
        // A slow machine can only make this pass.
        Assert.False(second.Poll(TimeSpan.FromMilliseconds(300), SelectMode.SelectRead), "answered past the cap");
        // Two permits, one for each request: the second handler starts only after the first
        // answer, and would otherwise wait forever.
        release.Release(2);
        Assert.Equal("GET /first", Read(first).Body);

        // The first connection now waits for its client's next request: the waiting one is given its place.
        Assert.Equal("GET /second", Read(second).Body);
        Assert.True(Closed(first));
    }

    [Fact]
    public void A_body_is_read_to_exactly_its_limit_and_one_byte_more_gets_413_which_the_client_reads_before_the_close()
    {
        using var endpoints = new OperatorEndpoints(0, "k", "p");
        // Taken from the default limits, so the test follows the bound if it is changed.
        var limit = new HttpLimits().MaxBodyBytes;

        var whole = Connect(endpoints.Port);
        Send(whole, $"POST /echo HTTP/1.1\r\nHost: x\r\nContent-Length: {limit}\r\n\r\n" + new string('a', limit));
        var echoed = Read(whole);
        var over = Connect(endpoints.Port);
        Send(over, $"POST /echo HTTP/1.1\r\nHost: x\r\nContent-Length: {limit + 1}\r\n\r\n" + new string('a', limit + 1));
        var refused = Read(over);

        Assert.Equal(200, echoed.Status);
        // The endpoint returns the received body inside JSON; its length shows that the last byte
        // arrived too.
        Assert.Equal(limit, System.Text.Json.JsonDocument.Parse(echoed.Body).RootElement.GetProperty("body").GetString()!.Length);
        Assert.Equal((413, "close"), (refused.Status, refused.Headers["Connection"]));
        Assert.True(Closed(over));
        // The refused request is listed as well, so this list tells what was asked for, not what
        // was served.
        Assert.Equal(["POST /echo", "POST /echo"], endpoints.Requests);

        // A client still sending a long body when the refusal comes reads the refusal, not a reset.
        using var http = new HttpClient();
        using var large = http.Send(new HttpRequestMessage(HttpMethod.Post, endpoints.Base + "echo") { Content = new ByteArrayContent(new byte[900 * 1024]) });
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, large.StatusCode);
    }

    [Theory]
    [InlineData("/file.txt", 200)]
    [InlineData("/missing.txt", 404)]
    [InlineData("/%2e%2e/outside.txt", 404)]
    [InlineData("/file.txt%00.png", 404)]
    public void The_resource_root_serves_only_the_files_under_it(string path, int status)
    {
        var folder = Directory.CreateTempSubdirectory("mirel-root-");
        try
        {
            var served = folder.CreateSubdirectory("served").FullName;
            File.WriteAllText(Path.Combine(served, "file.txt"), "in");
            // This file really exists beside the served folder, so a 404 for it means the path was
            // kept inside the root, not that there was nothing to find.
            File.WriteAllText(Path.Combine(folder.FullName, "outside.txt"), "out");
            using var root = ResourceRoot.Start(served)!;
            var socket = Connect(root.Port);

            // Sent raw because HttpClient would resolve the encoded dots (%2e%2e is "..") before
            // the request left.
            Send(socket, $"GET {path} HTTP/1.1\r\nHost: x\r\n\r\n");

            Assert.Equal(status, Read(socket).Status);
            // An odd path must end as an ordinary 404, not as an error that was caught and logged.
            Assert.DoesNotContain(_log.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("resource root", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // As the game starts it: its port is bound at once, as the server list names it, but it serves only once the
    // login panel shows; one stopped before then stops at once.
    [Fact]
    public void A_resource_root_that_serves_later_answers_an_early_request_then_and_stops_at_once_before_it()
    {
        var folder = Directory.CreateTempSubdirectory("mirel-root-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "file.txt"), "in");
            // Stands for the login panel: the root serves once this task completes.
            var panel = new TaskCompletionSource();
            using var root = ResourceRoot.Start(folder.FullName, serveAfter: panel.Task)!;
            var early = Connect(root.Port);
            Send(early, "GET /file.txt HTTP/1.1\r\nHost: x\r\n\r\n");

            // Must come before the read, which would otherwise wait out its 20 s. The request was
            // sent earlier and must have been kept until now.
            panel.SetResult();

            var answer = Read(early);
            Assert.Equal((200, "in"), (answer.Status, answer.Body));

            // This task never completes, so a Dispose that waited for it would never return.
            var never = ResourceRoot.Start(folder.FullName, serveAfter: new TaskCompletionSource().Task)!;
            var port = never.Port;
            never.Dispose();
            // A refused connection shows that the port was released although serving never began.
            Assert.Throws<SocketException>(() => Connect(port));
            Assert.DoesNotContain(_log.Lines, l => l.StartsWith("[ERROR]", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Stopping_while_a_request_is_held_ends_it_closes_its_connection_and_frees_the_port()
    {
        var endpoints = new OperatorEndpoints(0, "k", "p");
        var held = Connect(endpoints.Port);
        Send(held, "GET /held HTTP/1.1\r\nHost: x\r\n\r\n");
        var idle = Connect(endpoints.Port);
        // Waits until the request is listed; stopping sooner could end the connection before there
        // was a held request to cancel.
        Assert.True(SpinWait.SpinUntil(() => endpoints.Requests.Contains("GET /held"), TimeSpan.FromSeconds(20)));

        // Stopping on a thread of its own lets a stop that blocks fail after 20 s instead of
        // hanging the test run.
        var stopping = new Thread(endpoints.Dispose);
        stopping.Start();
        Assert.True(stopping.Join(TimeSpan.FromSeconds(20)), "the stop did not end");
        Assert.DoesNotContain(_log.Lines, l => l.Contains("its accepting thread did not end", StringComparison.Ordinal));

        Assert.True(Closed(held));
        Assert.True(Closed(idle));
        // The held request ends by cancellation, and that is recorded among the endpoints' faults.
        Assert.Contains(endpoints.Faults, f => f.Contains("canceled", StringComparison.Ordinal));
        var knock = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _owned.Add(knock);
        Assert.Equal(SocketError.ConnectionRefused, Assert.Throws<SocketException>(() => knock.Connect(IPAddress.Loopback, endpoints.Port)).SocketErrorCode);
        // A port that was taken throws, as a caller that falls back to another port expects.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        // The listener must be started first: only then does LocalEndpoint carry the real port in
        // place of 0.
        holder.Start();
        Assert.Throws<SocketException>(() => new OperatorEndpoints(((IPEndPoint)holder.LocalEndpoint).Port, "k", "p"));
    }
}
