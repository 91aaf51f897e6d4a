using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Web;

namespace StandIn.Operator;

/// <summary>
/// The operator's HTTP endpoints on 127.0.0.1 only: the client-version file ("ClientVersion/…", its query ignored),
/// the account service ("api/bindphone.php"), the publisher login of the desktop activity ("publisher/login"), the
/// WeChat OAuth stand-in ("connect/authorize", "sns/…"), purchases ("pay/purchase") and the payment notice
/// ("pay/notify"), the signed ones verifying their MD5 signatures, a JSON echo with a chosen status
/// ("echo?status=N"), an endpoint that answers nothing for 5 s ("silent"), one that answers the server list when a
/// test releases it ("held"), and the text host ("text/…"). The logins share the account
/// registry of the stand-in server given, so a login id issued here is one its front end accepts. Bodies are read up
/// to 64 KB. <see cref="Fail"/> scripts an HTTP status for a path.
/// </summary>
public sealed class OperatorEndpoints : IDisposable
{
    const int SilentMilliseconds = 5000;
    const int MaxBodyBytes = 64 * 1024;

    readonly HttpListener _listener = new();
    readonly CancellationTokenSource _stop = new();
    internal const string Json = "application/json";

    readonly string _payKey;
    // A class, not a tuple: the library's concurrent map over a struct value is compiled at each start, and every
    // request asks this one.
    sealed record Failure(int Status, string Body);

    readonly ConcurrentDictionary<string, Failure> _failures = new(StringComparer.Ordinal);
    readonly AccountService _accounts;
    readonly PublisherLogin _publisher;
    readonly WeChatOAuth _weChat;
    readonly Purchases _purchases;

    /// <param name="port">0 picks a free port.</param>
    /// <param name="bindKey">The phone-binding signing key; with <paramref name="payKey"/> never logged or sent.</param>
    public OperatorEndpoints(int port, string bindKey, string payKey)
        : this(new OperatorOptions { Port = port, BindKey = bindKey, PayKey = payKey })
    {
    }

    public OperatorEndpoints(OperatorOptions options)
    {
        _payKey = options.PayKey;
        Players = options.Server?.Players ?? new PlayerStore(null, "guest");
        var phones = new PhoneAccounts(options.DataFolder ?? options.Server?.Options.DataFolder);
        Players.IssueWhenOpen(phones.LoginIds);
        _accounts = new AccountService(this, phones, Players, options.BindKey);
        _publisher = new PublisherLogin(this, Players);
        _weChat = new WeChatOAuth(Players, options.WeChatAppId, options.WeChatSecret);
        _purchases = new Purchases(options.Server, options.PayKey);
        ServerList = options.Server is { } server ? (200, ServerListFile.Of(server)) : (404, "");
        // Made at the first ask for them, after the login panel: the panel's own requests do not need them.
        if (options.Server?.Options.SampleBulletins == true) _sampleBulletins = new(SampleBulletins.Json);
        Port = options.Port == 0 ? FreePort() : options.Port;
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        try
        {
            _listener.Start();
        }
        catch
        {
            // A listener that failed to start still holds its prefix; closed, the caller may take another port.
            _listener.Close();
            throw;
        }
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The account registry the logins issue their ids in.</summary>
    public PlayerStore Players { get; }

    public string Base => $"http://127.0.0.1:{Port}/";

    /// <summary>What "ClientVersion/…" answers: a status and a body.</summary>
    public (int Status, string Body) ClientVersion { get; set; } = (200, "<ClientVersion><VersionInfo isAppstore=\"false\"/></ClientVersion>");

    /// <summary>What "ServerInfosConfig.xml" answers: by default the game servers of the stand-in given, else none.</summary>
    public (int Status, string Body) ServerList { get; set; }

    readonly Lazy<string>? _sampleBulletins;
    (int Status, string Body)? _bulletins;

    /// <summary>What "api/bulletin.php" answers: the login bulletins (the sample notices for a server that publishes them).</summary>
    public (int Status, string Body) Bulletins
    {
        get => _bulletins ?? (200, _sampleBulletins?.Value ?? "{\"bulletins\":[]}");
        set => _bulletins = value;
    }

    /// <summary>"held" answers the server list once this is released, one request a release.</summary>
    public SemaphoreSlim Held { get; } = new(0);

    /// <summary>The text host's files ("text/xieyi.txt", the user agreement; "text/yinsi.txt", the privacy policy).</summary>
    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal)
    {
        ["xieyi.txt"] = OperatorTexts.Agreement,
        ["yinsi.txt"] = OperatorTexts.Privacy,
    };

    /// <summary>What a correctly signed phone-binding check answers in place of the bound state of the account; none by default.</summary>
    public string? BindReply { get; set; }

    /// <summary>Every request line ("GET /path?query", the account service's without its query) in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Exchanges that broke off (the client left, or the host stopped).</summary>
    public ConcurrentQueue<string> Faults { get; } = new();

    /// <summary>The authtoken of each correctly signed binding check.</summary>
    public ConcurrentQueue<string> BindTokens { get; } = new();

    /// <summary>The decoded form fields of each payment notice whose md5Sign matched.</summary>
    public ConcurrentQueue<IReadOnlyDictionary<string, string>> Payments { get; } = new();

    /// <summary>Answers every later request of the path (such as "/sns/userinfo") with this status and body.</summary>
    public void Fail(string path, int status, string body = "") => _failures[path] = new Failure(status, body);

    public void StopFailing(string path) => _failures.TryRemove(path, out _);

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    internal static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        // The account service's queries carry passwords: only its path is kept.
        Requests.Enqueue(request.HttpMethod + " " + (request.Url!.AbsolutePath == "/api/bindphone.php" ? request.Url.AbsolutePath : request.Url.PathAndQuery));
        try
        {
            var path = request.Url.AbsolutePath;
            if (_failures.TryGetValue(path, out var failure)) await Reply(response, failure.Status, failure.Body, "text/plain");
            else if (path.StartsWith("/ClientVersion/", StringComparison.Ordinal)) await Reply(response, ClientVersion.Status, ClientVersion.Body, "text/xml");
            else if (path == "/ServerInfosConfig.xml") await Reply(response, ServerList.Status, ServerList.Body, "text/xml");
            else if (path == "/api/bulletin.php") await Reply(response, Bulletins.Status, Bulletins.Body, Json);
            else if (path.StartsWith("/text/", StringComparison.Ordinal) && Texts.TryGetValue(path["/text/".Length..], out var text))
                await Reply(response, 200, text, "text/plain; charset=utf-8");
            else if (path == "/api/bindphone.php") await _accounts.Answer(request, response);
            else if (path == "/publisher/login") await _publisher.Answer(request, response);
            else if (path is "/connect/authorize" or "/sns/oauth2/access_token" or "/sns/userinfo") await _weChat.Answer(path, request, response);
            else if (path == "/pay/purchase" && request.HttpMethod == "POST") await _purchases.Answer(request, response);
            else if (path == "/pay/notify") await Pay(request, response);
            else if (path == "/echo") await Echo(request, response);
            else if (path == "/silent") await Task.Delay(SilentMilliseconds, _stop.Token);
            else if (path == "/held")
            {
                await Held.WaitAsync(_stop.Token);
                await Reply(response, ServerList.Status, ServerList.Body, "text/xml");
            }
            else await Reply(response, 404, "", "text/plain");
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            Faults.Enqueue(e.Message);
        }
        catch (Exception e)
        {
            // A fault of the endpoint itself: this exchange fails as such, and the endpoints go on.
            Log.Error("StandIn", $"operator endpoint {request.Url.AbsolutePath} failed: {e}");
            Faults.Enqueue(e.Message);
            try
            {
                await Reply(response, 500, "", "text/plain");
            }
            catch (Exception late) when (late is InvalidOperationException or HttpListenerException or IOException or ObjectDisposedException)
            {
                Faults.Enqueue(late.Message);
            }
        }
        finally
        {
            try { response.Close(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { Faults.Enqueue(e.Message); }
        }
    }

    async Task Pay(HttpListenerRequest request, HttpListenerResponse response)
    {
        if (await ReadBody(request) is not { } body)
        {
            await Reply(response, 413, "", "text/plain");
            return;
        }
        var form = HttpUtility.ParseQueryString(body);
        var fields = form.AllKeys.Where(k => k is not null).ToDictionary(k => k!, k => form[k] ?? "");
        var valid = request.ContentType == "application/x-www-form-urlencoded"
            && fields.TryGetValue("nt_data", out var nt) && fields.TryGetValue("sign", out var sign)
            && fields.TryGetValue("md5Sign", out var md5) && md5 == Md5(nt + sign + _payKey);
        if (valid) Payments.Enqueue(fields);
        await Reply(response, 200, valid ? "success" : "sign error", "text/plain");
    }

    static async Task Echo(HttpListenerRequest request, HttpListenerResponse response)
    {
        if (await ReadBody(request) is not { } body)
        {
            await Reply(response, 413, "", "text/plain");
            return;
        }
        var echo = JsonSerializer.Serialize(new
        {
            method = request.HttpMethod,
            authorization = request.Headers["Authorization"],
            contentType = request.ContentType,
            body,
        });
        var status = int.TryParse(request.QueryString["status"], out var s) ? s : 200;
        await Reply(response, status, echo, "application/json");
    }

    /// <summary>The body as UTF-8 text; null when it is longer than the limit.</summary>
    internal static async Task<string?> ReadBody(HttpListenerRequest request)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int n;
        while ((n = await request.InputStream.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + n > MaxBodyBytes) return null;
            buffer.Write(chunk, 0, n);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    internal static async Task Reply(HttpListenerResponse response, int status, string body, string contentType)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        response.StatusCode = status;
        response.ContentType = contentType;
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
    }

    public void Dispose()
    {
        if (!_listener.IsListening) return;
        _stop.Cancel();
        _listener.Close();
        _stop.Dispose();
    }
}
