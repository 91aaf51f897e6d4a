using System.Collections.Concurrent;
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
/// to 64 KB. <see cref="Fail"/> scripts an HTTP status for a path. A taken port throws <see cref="System.Net.Sockets.SocketException"/>.
/// </summary>
public sealed class OperatorEndpoints : IDisposable
{
    const int SilentMilliseconds = 5000;

    readonly HttpServer _server;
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
        // A game that reads its players after its login panel reads the phone accounts with them, or at the account
        // service's first request should that come first: the panel's own requests do not need them.
        var folder = options.DataFolder ?? options.Server?.Options.DataFolder;
        var phones = new Lazy<PhoneAccounts>(() => new PhoneAccounts(folder));
        if (options.Server?.Options.PrepareAfter is not { IsCompleted: false }) _ = phones.Value;
        Players.IssueWhenOpen(() => phones.Value.LoginIds);
        _accounts = new AccountService(this, phones, Players, options.BindKey);
        _publisher = new PublisherLogin(this, Players);
        _weChat = new WeChatOAuth(Players, options.WeChatAppId, options.WeChatSecret);
        _purchases = new Purchases(options.Server, options.PayKey);
        _gameServer = options.Server;
        // Made at the first ask for them, after the login panel: the panel's own requests do not need them.
        if (options.Server?.Options.SampleBulletins == true) _sampleBulletins = new(SampleBulletins.Json);
        _server = new HttpServer("operator endpoints", options.Port, Answer);
    }

    /// <summary>The port listened on; when the options gave 0, the free one taken.</summary>
    public int Port => _server.Port;

    /// <summary>The account registry the logins issue their ids in.</summary>
    public PlayerStore Players { get; }

    public string Base => $"http://127.0.0.1:{Port}/";

    /// <summary>What "ClientVersion/…" answers: a status and a body.</summary>
    public (int Status, string Body) ClientVersion { get; set; } = (200, "<ClientVersion><VersionInfo isAppstore=\"false\"/></ClientVersion>");

    /// <summary>What "ServerInfosConfig.xml" answers: by default the game servers of the stand-in given, else none.</summary>
    public (int Status, string Body) ServerList
    {
        // Made at the first ask: the embedded game sets its own, with its resource root, before anyone asks.
        get => _serverList ??= _gameServer is { } server ? (200, ServerListFile.Of(server)) : (404, "");
        set => _serverList = value;
    }

    readonly StandInServer? _gameServer;
    (int Status, string Body)? _serverList;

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

    void Answer(HttpRequest request, HttpResponse response)
    {
        var path = request.Path;
        // The account service's queries carry passwords: only its path is kept.
        Requests.Enqueue(request.Method + " " + (path == "/api/bindphone.php" ? path : request.PathAndQuery));
        try
        {
            if (_failures.TryGetValue(path, out var failure)) response.Send(failure.Status, "text/plain", failure.Body);
            else if (path.StartsWith("/ClientVersion/", StringComparison.Ordinal)) response.Send(ClientVersion.Status, "text/xml", ClientVersion.Body);
            else if (path == "/ServerInfosConfig.xml") response.Send(ServerList.Status, "text/xml", ServerList.Body);
            else if (path == "/api/bulletin.php") response.Send(Bulletins.Status, Json, Bulletins.Body);
            else if (path.StartsWith("/text/", StringComparison.Ordinal) && Texts.TryGetValue(path["/text/".Length..], out var text))
                response.Send(200, "text/plain; charset=utf-8", text);
            else if (path == "/api/bindphone.php") _accounts.Answer(request, response);
            else if (path == "/publisher/login") _publisher.Answer(request, response);
            else if (path is "/connect/authorize" or "/sns/oauth2/access_token" or "/sns/userinfo") _weChat.Answer(path, request, response);
            else if (path == "/pay/purchase" && request.Method == "POST") _purchases.Answer(request, response);
            else if (path == "/pay/notify") Pay(request, response);
            else if (path == "/echo") Echo(request, response);
            else if (path == "/silent")
            {
                // Nothing for a while, then an empty answer.
                _server.Stopping.WaitHandle.WaitOne(SilentMilliseconds);
                _server.Stopping.ThrowIfCancellationRequested();
                response.Send(200, null, "");
            }
            else if (path == "/held")
            {
                Held.Wait(_server.Stopping);
                response.Send(ServerList.Status, "text/xml", ServerList.Body);
            }
            else response.Send(404, "text/plain", "");
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
            Faults.Enqueue(e.Message);
        }
        catch (Exception e)
        {
            // A fault of the endpoint itself: this exchange fails as such, and the endpoints go on.
            Log.Error("StandIn", $"operator endpoint {path} failed: {e}");
            Faults.Enqueue(e.Message);
            if (response.Started) return;
            try
            {
                response.Send(500, "text/plain", "");
            }
            catch (Exception late) when (late is IOException or ObjectDisposedException)
            {
                Faults.Enqueue(late.Message);
            }
        }
    }

    void Pay(HttpRequest request, HttpResponse response)
    {
        if (request.Text is not { } body)
        {
            response.Send(413, "text/plain", "");
            return;
        }
        var form = HttpUtility.ParseQueryString(body);
        var fields = form.AllKeys.Where(k => k is not null).ToDictionary(k => k!, k => form[k] ?? "");
        var valid = request.ContentType == "application/x-www-form-urlencoded"
            && fields.TryGetValue("nt_data", out var nt) && fields.TryGetValue("sign", out var sign)
            && fields.TryGetValue("md5Sign", out var md5) && md5 == Md5(nt + sign + _payKey);
        if (valid) Payments.Enqueue(fields);
        response.Send(200, "text/plain", valid ? "success" : "sign error");
    }

    static void Echo(HttpRequest request, HttpResponse response)
    {
        if (request.Text is not { } body)
        {
            response.Send(413, "text/plain", "");
            return;
        }
        var echo = JsonSerializer.Serialize(new
        {
            method = request.Method,
            authorization = request.Headers.GetValueOrDefault("Authorization"),
            contentType = request.ContentType,
            body,
        });
        var status = int.TryParse(request.Query["status"], out var s) ? s : 200;
        response.Send(status, "application/json", echo);
    }

    // The server's stop cancels the waiting handlers itself, before it closes their connections: a handler woken
    // before it would answer its request as one given no answer.
    public void Dispose() => _server.Dispose();
}
