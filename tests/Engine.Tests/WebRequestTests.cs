/*
 * Runs WebRequest against loopback servers, sockets that never answer and local files, and checks
 * the result, status, error text and what is left on disk. A test starts a request, then steps the
 * headless host through StepUntil or Finished until the request is done, while the network works
 * on other threads. xUnit makes a new instance for each test case, so the host, temp folder and
 * log sink are not shared between cases, and Dispose also resets the static DataPaths. Stalled
 * peers are made with a semaphore, a listener that accepts nothing or a full accept queue, and
 * paired with short time-outs.
 */
using System.Collections;
using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Engine;

namespace Engine.Tests;

public sealed partial class WebRequestTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly TempFolder _folder = new();
    readonly CapturingLogSink _log = new();

    public WebRequestTests() => Log.RemoveConsole();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        _folder.Dispose();
        // The paths are static, so an override left in place would reach the tests that run after
        // this one.
        DataPaths.Reset();
    }

    sealed class Waiter : Component
    {
        public bool Resumed;

        /// <summary>
        /// Resumed turns true only when the scheduler continues the routine past the yielded
        /// operation, so a request that never completes leaves it false.
        /// </summary>
        public IEnumerator WaitFor(IAsyncOperation op)
        {
            yield return op;
            Resumed = true;
        }
    }

    /// <summary>Steps frames in real time until the condition holds; the network runs on its own threads meanwhile. Only a fault reaches the deadline.</summary>
    bool StepUntil(Func<bool> condition, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            _host.Step(HeadlessHost.DefaultDelta);
            // Checked after a step, so at least one frame runs even when the condition already
            // holds.
            if (condition()) return true;
            Thread.Sleep(2);
        }
        // Counts a condition that came true during the last sleep, after the deadline had passed.
        return condition();
    }

    /// <summary>
    /// Asserts only that the request ended, not that it succeeded, so failed requests come back for
    /// the caller to examine.
    /// </summary>
    WebRequest Finished(WebRequest request)
    {
        Assert.True(StepUntil(() => request.IsDone), $"{request.Url} did not finish");
        return request;
    }

    /// <summary>
    /// Answers with the request as the server saw it. A missing header prints as empty brackets,
    /// and an empty body leaves the text ending in a space.
    /// </summary>
    static async Task Echo(HttpListenerContext c)
    {
        var body = await new StreamReader(c.Request.InputStream).ReadToEndAsync();
        var text = $"{c.Request.HttpMethod} {c.Request.RawUrl} [{c.Request.ContentType}] [{c.Request.Headers["X-Sign"]}] {body}";
        // Set before the body is written, because the first bytes written send the status line and
        // headers with them.
        c.Response.StatusCode = c.Request.RawUrl == "/missing" ? 404 : 200;
        await c.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(text));
    }

    [Fact]
    public void Gets_and_posts_carry_their_headers_and_bodies_and_bring_back_the_reply()
    {
        using var server = new LoopbackHttpHost(Echo);
        var sign = new Dictionary<string, string> { ["X-Sign"] = "abc" };

        var get = Finished(WebRequest.Get(server.Url("ver.txt?p=17"), sign));
        // The values exercise the form encoding: the space in "s 1" becomes a plus, and 数据 becomes
        // its UTF-8 bytes in percent form.
        var form = Finished(WebRequest.PostForm(server.Url("pay"), [new("sign", "s 1"), new("nt_data", "数据")]));
        var json = Finished(WebRequest.Post(server.Url("api"), "{\"a\":1}", "application/json", sign));

        Assert.Equal((WebRequestResult.Success, 200, null), (get.Result, get.StatusCode, get.Error));
        Assert.Equal("GET /ver.txt?p=17 [] [abc] ", get.Text);
        Assert.Equal("POST /pay [application/x-www-form-urlencoded] [] sign=s+1&nt_data=%E6%95%B0%E6%8D%AE", form.Text);
        Assert.Equal("POST /api [application/json] [abc] {\"a\":1}", json.Text);
        Assert.Equal(1f, json.Progress);
    }

    [Fact]
    public void An_error_status_keeps_its_body_and_an_unreachable_host_is_a_connection_error()
    {
        using var server = new LoopbackHttpHost(Echo);

        var missing = Finished(WebRequest.Get(server.Url("missing")));
        // Nothing listens on the free port, so the connect is refused at once instead of running
        // into the time-out.
        var refused = Finished(WebRequest.Get($"http://127.0.0.1:{LoopbackHttpHost.FreePort()}/x"));

        Assert.Equal((WebRequestResult.ProtocolError, 404, "HTTP 404 Not Found"), (missing.Result, missing.StatusCode, missing.Error));
        Assert.StartsWith("GET /missing", missing.Text);
        // No reply arrived, so the status stays 0; a 404 is a reply and keeps its status and body.
        Assert.Equal((WebRequestResult.ConnectionError, 0), (refused.Result, refused.StatusCode));
        Assert.StartsWith("Connection refused (127.0.0.1:", refused.Error);
    }

    [Fact]
    public void A_download_reports_progress_and_appears_under_its_name_only_when_complete()
    {
        // The low byte of i * 7 runs through all 256 values before repeating (i = 37 gives 259,
        // stored as 3), so lost or shifted bytes show up in the comparison.
        var payload = Enumerable.Range(0, 400_000).Select(i => (byte)(i * 7)).ToArray();
        using var release = new SemaphoreSlim(0);
        using var server = new LoopbackHttpHost(async c =>
        {
            // The stated length is what progress can be measured against: 200,000 of 400,000 bytes
            // is exactly the 0.5 awaited below.
            c.Response.ContentLength64 = payload.Length;
            await c.Response.OutputStream.WriteAsync(payload.AsMemory(0, payload.Length / 2));
            // Without the flush the first half could sit in a buffer while the handler waits, and
            // progress would never reach one half.
            await c.Response.OutputStream.FlushAsync();
            await release.WaitAsync();
            await c.Response.OutputStream.WriteAsync(payload.AsMemory(payload.Length / 2));
        });
        var path = _folder.File("bundles/ui.assetbundle");

        var download = WebRequest.Download(server.Url("ui.assetbundle"), path);
        Assert.True(StepUntil(() => download.Progress >= 0.5f));
        // The handler is still held by the semaphore, so the request cannot be done and the final
        // name must not exist yet.
        Assert.False(download.IsDone);
        Assert.False(File.Exists(path));
        release.Release();

        Finished(download);
        Assert.Equal((WebRequestResult.Success, 200), (download.Result, download.StatusCode));
        Assert.Equal(payload, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".part"));
    }

    [Fact]
    public void A_host_that_never_answers_times_out_and_the_waiting_routine_resumes()
    {
        // The system completes the connection from the listener's backlog though nobody accepts
        // it, so the request waits for a reply and not for a connect.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var waiter = new SceneObject("Login").AddComponent<Waiter>();

        var request = WebRequest.Get($"http://127.0.0.1:{port}/api/bindphone.php?authtoken=SECRET", timeoutSeconds: 0.3f);
        waiter.StartRoutine(waiter.WaitFor(request));

        Assert.True(StepUntil(() => waiter.Resumed, seconds: 10));
        Assert.Equal((WebRequestResult.TimedOut, 0), (request.Result, request.StatusCode));
        Assert.Equal("no complete reply within 0.3 s", request.Error);
        // Exactly one warning is expected for the request, and it must not carry the token from
        // the query.
        var line = Assert.Single(_log.Lines, l => l.StartsWith("[WARN] [Web]\tGET"));
        Assert.DoesNotContain("SECRET", line);
    }

    [Fact]
    public void An_aborted_request_ends_at_once()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var request = WebRequest.Get($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/");

        request.Abort();

        // No frame is stepped after Abort, so Abort itself has to mark the request done.
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.Aborted, request.Result);
        // A late end from the network side must not replace the aborted result in the frames that
        // follow.
        _host.StepFrames(3);
        Assert.Equal(WebRequestResult.Aborted, request.Result);
    }

    /// <summary>
    /// A port whose accept queue is full: the system drops further connection attempts without an answer, as a
    /// firewall that drops them does, so a connect to it waits until it is ended.
    /// </summary>
    static (Socket Listener, Socket[] Queued) NeverAnswers()
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // Even a backlog of 0 may admit a few connections, so the loop adds fillers until one gets
        // no answer within a second. The caller owns the listener and all fillers, and must keep
        // them open for as long as the queue has to stay full.
        listener.Listen(0);
        var queued = new List<Socket>();
        while (true)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            queued.Add(filler);
            if (!filler.ConnectAsync(listener.LocalEndPoint!).Wait(TimeSpan.FromSeconds(1))) return (listener, [.. queued]);
            Assert.True(queued.Count < 16, "the accept queue never filled");
        }
    }

    [Fact]
    public void A_connect_to_a_port_that_never_answers_ends_with_the_request()
    {
        var (listener, queued) = NeverAnswers();
        try
        {
            var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
            using var end = new CancellationTokenSource(TimeSpan.FromSeconds(0.3));
            // The context has no public constructor, so reflection calls the internal one with the
            // end point and request.
            var context = (SocketsHttpConnectionContext)Activator.CreateInstance(typeof(SocketsHttpConnectionContext),
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance, null,
                [new DnsEndPoint("127.0.0.1", port), new HttpRequestMessage()], null)!;

            Exception? ended = null;
            // Runs on a pool thread so that a connect which ignores its token fails the wait below
            // instead of hanging the test.
            var connect = Task.Run(() =>
            {
                try
                {
                    // The cancellation has to be thrown out of Open itself: disposing a task that
                    // ended cancelled does not throw, and disposing an unfinished one throws
                    // InvalidOperationException, which fails the type check.
                    BlockingConnect.Open(context, end.Token).AsTask().Dispose();
                }
                catch (Exception e)
                {
                    ended = e;
                }
            });
            Assert.True(StepUntil(() => connect.IsCompleted, seconds: 10), "the connect outlived its token");
            Assert.IsAssignableFrom<OperationCanceledException>(ended);

            // The same port through a whole request shows that the time-out covers the connect as
            // well as the reply.
            var request = Finished(WebRequest.Get($"http://127.0.0.1:{port}/", timeoutSeconds: 0.3f));
            Assert.Equal((WebRequestResult.TimedOut, "no complete reply within 0.3 s"), (request.Result, request.Error));
        }
        finally
        {
            foreach (var socket in queued) socket.Dispose();
            listener.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_that_stops_coming_is_cut_by_the_time_out(bool compressed)
    {
        var start = new byte[10];
        if (compressed)
        {
            using var packed = new MemoryStream();
            // Stored without compression, the zeros stay about 100,000 bytes long; compressed,
            // they would shrink below the 1000 bytes sliced off next. The inner using closes the
            // gzip stream first, so its data is all in the buffer.
            using (var gzip = new GZipStream(packed, CompressionLevel.NoCompression, leaveOpen: true)) gzip.Write(new byte[100_000]);
            start = packed.ToArray()[..1000];
        }
        using var never = new SemaphoreSlim(0);
        using var server = new LoopbackHttpHost(async c =>
        {
            if (compressed) c.Response.AddHeader("Content-Encoding", "gzip");
            // Promises 1000 bytes more than are sent (1010 plain, 2000 compressed), so the client
            // goes on waiting for the rest.
            c.Response.ContentLength64 = start.Length + 1000;
            await c.Response.OutputStream.WriteAsync(start);
            await c.Response.OutputStream.FlushAsync();
            await never.WaitAsync(TimeSpan.FromSeconds(30));
        });
        var path = _folder.File("stalled.bin");

        var read = WebRequest.Get(server.Url("stalled"), timeoutSeconds: 0.5f);
        var download = WebRequest.Download(server.Url("stalled"), path, timeoutSeconds: 0.5f);

        Assert.True(StepUntil(() => read.IsDone && download.IsDone, seconds: 10), "the stalled bodies were not cut");
        Assert.Equal((WebRequestResult.TimedOut, WebRequestResult.TimedOut), (read.Result, download.Result));
        Assert.False(File.Exists(path) || File.Exists(path + ".part"));
        // Two requests were made, so two handlers are waiting; their own 30-second limit frees
        // them if an assertion fails earlier.
        never.Release(2);
    }

    [Fact]
    public void An_https_address_shakes_hands_over_the_connect_and_an_untrusted_certificate_fails_it()
    {
        using var key = RSA.Create(2048);
        using var made = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The export and reload give a key that SslStream can serve with on Windows too, where one
        // held only in memory may be rejected.
        using var certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The server's side ends its handshake whether it learns of the refusal then or only at its next read.
        var shaken = false;
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var tls = new SslStream(client.GetStream());
            try
            {
                await tls.AuthenticateAsServerAsync(certificate);
            }
            catch (Exception e) when (e is IOException or System.Security.Authentication.AuthenticationException)
            {
                // refused under it
            }
            // Reached after an accepted or a refused handshake; another kind of exception skips it
            // and the last assertion fails.
            Volatile.Write(ref shaken, true);
        });

        var request = Finished(WebRequest.Get($"https://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/ver.xml"));

        Assert.Equal((WebRequestResult.ConnectionError, 0), (request.Result, request.StatusCode));
        Assert.Contains("SSL", request.Error);
        Assert.True(StepUntil(() => Volatile.Read(ref shaken), seconds: 30), "the server saw no handshake");
    }

    [Theory]
    [InlineData("file://{streaming}/GameXml/Profession.xml", WebRequestResult.Success)]
    [InlineData("{streaming}/GameXml/Profession.xml", WebRequestResult.Success)]
    [InlineData("jar:file:///data/app/mirel.apk!/assets/GameXml/Profession.xml", WebRequestResult.Success)]
    [InlineData("jar:file:///data/app/mirel.apk!/assets/GameXml/Nothing.xml", WebRequestResult.FileError)]
    public void Local_file_addresses_read_the_file(string url, WebRequestResult expected)
    {
        var streaming = _folder.File("StreamingAssets");
        Directory.CreateDirectory(Path.Combine(streaming, "GameXml"));
        File.WriteAllText(Path.Combine(streaming, "GameXml", "Profession.xml"), "<职业/>");
        // The jar addresses name no real package: what follows !/assets/ is looked up under this
        // folder, so Profession.xml is found and Nothing.xml is not.
        DataPaths.Override(streamingAssets: streaming);

        var read = Finished(WebRequest.Get(url.Replace("{streaming}", streaming)));
        var copy = Finished(WebRequest.Download(url.Replace("{streaming}", streaming), _folder.File("copy.xml")));

        Assert.Equal(expected, read.Result);
        Assert.Equal(expected, copy.Result);
        if (expected != WebRequestResult.Success) return;
        Assert.Equal((200, "<职业/>"), (read.StatusCode, read.Text));
        Assert.Equal("<职业/>", File.ReadAllText(_folder.File("copy.xml")));
    }

    [Fact]
    public void A_download_that_cannot_be_written_anywhere_still_ends_as_a_file_error()
    {
        var source = _folder.File("source.xml");
        File.WriteAllText(source, "<职业/>");

        // The target is the root directory itself, so no finished file can take that name, and the
        // request must still end with an error.
        var copy = Finished(WebRequest.Download(source, Path.GetPathRoot(source)!));

        Assert.Equal(WebRequestResult.FileError, copy.Result);
        Assert.NotNull(copy.Error);
    }
}
