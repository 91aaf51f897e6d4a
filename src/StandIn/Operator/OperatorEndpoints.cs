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
/// the phone-binding check ("api/bindphone.php") and the payment notice ("pay/notify"), both verifying their MD5
/// signatures, a JSON echo with a chosen status ("echo?status=N") and an endpoint that answers nothing for 5 s
/// ("silent"). Bodies are read up to 64 KB.
/// </summary>
public sealed class OperatorEndpoints : IDisposable
{
    const int SilentMilliseconds = 5000;
    const int MaxBodyBytes = 64 * 1024;

    readonly HttpListener _listener = new();
    readonly CancellationTokenSource _stop = new();
    readonly string _bindKey;
    readonly string _payKey;

    /// <param name="port">0 picks a free port.</param>
    /// <param name="bindKey">The phone-binding signing key; with <paramref name="payKey"/> never logged or sent.</param>
    public OperatorEndpoints(int port, string bindKey, string payKey)
    {
        _bindKey = bindKey;
        _payKey = payKey;
        Port = port == 0 ? FreePort() : port;
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Base => $"http://127.0.0.1:{Port}/";

    /// <summary>What "ClientVersion/…" answers: a status and a body.</summary>
    public (int Status, string Body) ClientVersion { get; set; } = (200, "<ClientVersion><VersionInfo isAppstore=\"false\"/></ClientVersion>");

    /// <summary>What a correctly signed phone-binding check answers.</summary>
    public string BindReply { get; set; } = "{\"code\":1}";

    /// <summary>Every request line ("GET /path?query") in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Exchanges that broke off (the client left, or the host stopped).</summary>
    public ConcurrentQueue<string> Faults { get; } = new();

    /// <summary>The authtoken of each correctly signed binding check.</summary>
    public ConcurrentQueue<string> BindTokens { get; } = new();

    /// <summary>The decoded form fields of each payment notice whose md5Sign matched.</summary>
    public ConcurrentQueue<IReadOnlyDictionary<string, string>> Payments { get; } = new();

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
        Requests.Enqueue(request.HttpMethod + " " + request.Url!.PathAndQuery);
        try
        {
            var path = request.Url.AbsolutePath;
            if (path.StartsWith("/ClientVersion/", StringComparison.Ordinal)) await Reply(response, ClientVersion.Status, ClientVersion.Body, "text/xml");
            else if (path == "/api/bindphone.php") await Bind(request, response);
            else if (path == "/pay/notify") await Pay(request, response);
            else if (path == "/echo") await Echo(request, response);
            else if (path == "/silent") await Task.Delay(SilentMilliseconds, _stop.Token);
            else await Reply(response, 404, "", "text/plain");
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            Faults.Enqueue(e.Message);
        }
        finally
        {
            try { response.Close(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { Faults.Enqueue(e.Message); }
        }
    }

    async Task Bind(HttpListenerRequest request, HttpListenerResponse response)
    {
        var q = request.QueryString;
        var token = q["authtoken"] ?? "";
        if (q["ac"] != "verifyBind" || q["sign"] != Md5(token + _bindKey) || q["channel"] is not ("qq" or "wx"))
        {
            await Reply(response, 403, "{\"code\":-1}", "application/json");
            return;
        }
        BindTokens.Enqueue(token);
        await Reply(response, 200, BindReply, "application/json");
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
    static async Task<string?> ReadBody(HttpListenerRequest request)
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

    static async Task Reply(HttpListenerResponse response, int status, string body, string contentType)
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
