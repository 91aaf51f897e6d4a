using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// An HTTP request (or a read of a local file, see <see cref="LocalFileUrl"/>) that starts when it is made and
/// runs off the main thread; a routine yields it to wait. The outcome is handed to the main thread through the
/// host's queue, so <see cref="IsDone"/> and the reply change only between frames. <see cref="Progress"/> is the
/// share of the reply received so far, or 0 until the end when the host sends no length.
/// </summary>
public sealed partial class WebRequest : IAsyncOperation
{
    public const float DefaultTimeoutSeconds = 30f;
    const string Category = "Web";
    const int ChunkSize = 64 * 1024;

    // Cookies a host sets are sent back to it by either client, as the handler alone would keep and send them.
    static readonly System.Net.CookieContainer Cookies = new();

    static int _inFlight;

    readonly MainThread _mainThread;
    readonly CancellationTokenSource _cancel = new();
    volatile float _progress;
    volatile bool _aborted;
    string? _text;

    WebRequest(string method, string url, float timeoutSeconds, string? downloadPath)
    {
        _mainThread = EngineHost.RequireCurrent().MainThread;
        Method = method;
        Url = url;
        TimeoutSeconds = timeoutSeconds;
        DownloadPath = downloadPath;
    }

    public string Method { get; }

    public string Url { get; }

    /// <summary>Whole-request limit; zero or less waits for ever.</summary>
    public float TimeoutSeconds { get; }

    /// <summary>
    /// Requests still on their workers. Tests hold the game clock while one is out, so that how long a busy machine
    /// takes to answer does not count as game time.
    /// </summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Where a download is written; null for other requests.</summary>
    public string? DownloadPath { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : _progress;

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    public bool Succeeded => Result == WebRequestResult.Success;

    /// <summary>The HTTP status of the reply (200 for a local file that was read); 0 when nothing came back.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The reply body; empty for a download, whose body went to <see cref="DownloadPath"/>.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply body as text (UTF-8 unless a byte-order mark says otherwise).</summary>
    public string Text => _text ??= new StreamReader(new MemoryStream(Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();

    // ---- making requests ----

    public static WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start("GET", url, headers, null, timeoutSeconds, null);

    /// <summary>Posts the fields as "application/x-www-form-urlencoded".</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields,
        IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start("POST", url, headers, new WebRequestBody(FormEncoded(fields), "application/x-www-form-urlencoded"), timeoutSeconds, null);

    /// <summary>Throws <see cref="FormatException"/> for a media type that is not one.</summary>
    public static WebRequest Post(string url, byte[] body, string contentType,
        IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start("POST", url, headers, new WebRequestBody(body, MediaTypeHeaderValue.Parse(contentType).ToString()), timeoutSeconds, null);

    public static WebRequest Post(string url, string body, string contentType = "text/plain; charset=utf-8",
        IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Post(url, Encoding.UTF8.GetBytes(body), contentType, headers, timeoutSeconds);

    /// <summary>Fetches the URL into a file. The body goes to "PATH.part" first and replaces PATH only when it is
    /// complete, so a failed download never leaves a half file under the real name.</summary>
    public static WebRequest Download(string url, string path, IReadOnlyDictionary<string, string>? headers = null,
        float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start("GET", url, headers, null, timeoutSeconds, Path.GetFullPath(path));

    // As the handler's form content encodes its fields.
    static byte[] FormEncoded(IEnumerable<KeyValuePair<string, string>> fields)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(Escaped(name)).Append('=').Append(Escaped(value));
        }
        return Encoding.ASCII.GetBytes(text.ToString());

        static string Escaped(string? part) => string.IsNullOrEmpty(part) ? "" : Uri.EscapeDataString(part).Replace("%20", "+");
    }

    static WebRequest Start(string method, string url, IReadOnlyDictionary<string, string>? headers, WebRequestBody? body,
        float timeoutSeconds, string? downloadPath)
    {
        var request = new WebRequest(method, url, timeoutSeconds, downloadPath);
        if (timeoutSeconds > 0) request._cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        var local = LocalFileUrl.PathOf(url);
        Interlocked.Increment(ref _inFlight);
        if (local is not null) _ = Task.Run(() => request.ReadLocal(local));
        // A request blocks its thread for as long as the host takes to answer, so it has one of its own: a few such
        // on the thread pool's workers would hold back the pool's other work, the embedded stand-in's answers among it.
        else new Thread(() => request.Send(headers, body)) { IsBackground = true, Name = "Web request" }.Start();
        return request;
    }

    /// <summary>Stops the request at once; a routine waiting on it resumes in the next frame.</summary>
    public void Abort()
    {
        if (IsDone) return;
        _aborted = true;
        _cancel.Cancel();
        Finish(new Outcome(WebRequestResult.Aborted, 0, "aborted", []));
    }

    // ---- the worker's side ----

    readonly record struct Outcome(WebRequestResult Result, int Status, string? Error, byte[] Bytes);

    // Requests are sent and read with blocking calls on the thread each has, so that a start compiles no
    // asynchronous send path (state machines' builders are instantiated at each start, not ahead of time).
    void Send(IReadOnlyDictionary<string, string>? headers, WebRequestBody? body)
    {
        using var timed = StartupTrace.Time("web request");
        Outcome outcome;
        try
        {
            var hop = new WebHop(Method, Url, headers, body);
            outcome = PlainHttp.Speaks(hop) ? SendPlain(hop) : SendThroughHandler(hop);
        }
        // Whatever a read closed by the time-out or an abort throws, the request ended for that reason.
        catch (Exception e) when (e is OperationCanceledException || _cancel.IsCancellationRequested)
        {
            outcome = CancelledOutcome();
        }
        catch (WebFailure e)
        {
            outcome = new Outcome(WebRequestResult.ConnectionError, 0, e.Message, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = new Outcome(DownloadPath is null ? WebRequestResult.ConnectionError : WebRequestResult.FileError, 0, e.Message, []);
        }
        catch (Exception e) when (e is InvalidOperationException or UriFormatException or FormatException or NotSupportedException)
        {
            outcome = new Outcome(WebRequestResult.ConnectionError, 0, $"bad request: {e.Message}", []);
        }
        catch (Exception e)
        {
            outcome = Unexpected(e);
        }
        HandBack(outcome);
    }

    Outcome SendPlain(WebHop hop)
    {
        using var reply = PlainHttp.Exchange(ref hop, Cookies, _cancel.Token);
        return reply is null ? SendThroughHandler(hop) : Received(reply.Status, reply.Reason, reply.Length, reply.Body);
    }

    /// <summary>What the answer brings: its body read whole, or written to the download's file after a success.</summary>
    Outcome Received(int status, string? reason, long length, Stream body)
    {
        var ok = status is >= 200 and <= 299;
        if (ok && DownloadPath is not null)
        {
            CopyToDownload(body, length);
            return new Outcome(WebRequestResult.Success, status, null, []);
        }
        var bytes = ReadAll(body, length);
        return ok
            ? new Outcome(WebRequestResult.Success, status, null, bytes)
            : new Outcome(WebRequestResult.ProtocolError, status, $"HTTP {status} {reason}".TrimEnd(), bytes);
    }

    // A file is read with plain blocking reads on the worker the request already runs on. It answers at once, and
    // the asynchronous reads' state machines, instantiated over this class's own, are not in the ahead-of-time
    // image: each start would compile them for the local files its first screens read.
    void ReadLocal(string path)
    {
        Outcome outcome;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize);
            if (DownloadPath is not null)
            {
                CopyToDownload(file, file.Length);
                outcome = new Outcome(WebRequestResult.Success, 200, null, []);
            }
            else
            {
                outcome = new Outcome(WebRequestResult.Success, 200, null, ReadAll(file, file.Length));
            }
        }
        catch (OperationCanceledException)
        {
            outcome = CancelledOutcome();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = new Outcome(WebRequestResult.FileError, 0, e.Message, []);
        }
        catch (Exception e)
        {
            outcome = Unexpected(e);
        }
        HandBack(outcome);
    }

    void HandBack(Outcome outcome)
    {
        Interlocked.Decrement(ref _inFlight);
        _mainThread.Post(() =>
        {
            Finish(outcome);
            _cancel.Dispose();
        });
    }

    // Whatever else goes wrong on the worker still ends the request, or a routine waiting on it would wait for ever.
    Outcome Unexpected(Exception e) =>
        new(DownloadPath is null ? WebRequestResult.ConnectionError : WebRequestResult.FileError, 0, $"{e.GetType().Name}: {e.Message}", []);

    Outcome CancelledOutcome() => _aborted
        ? new Outcome(WebRequestResult.Aborted, 0, "aborted", [])
        : new Outcome(WebRequestResult.TimedOut, 0, $"no complete reply within {TimeoutSeconds:0.###} s", []);

    /// <summary>The body whole; <paramref name="length"/> is the length it announced, or -1.</summary>
    byte[] ReadAll(Stream body, long length)
    {
        if (length > Array.MaxLength) throw new WebFailure($"the answer's {length} bytes are more than a reply held in memory can take");
        // The length a host announces is not trusted with an allocation of its size: the buffer grows as bytes come.
        using var buffer = new MemoryStream((int)System.Math.Clamp(length, 0, ChunkSize * 16));
        Copy(body, buffer, length);
        return buffer.ToArray();
    }

    void CopyToDownload(Stream from, long length)
    {
        var part = DownloadPath + ".part";
        Directory.CreateDirectory(Path.GetDirectoryName(DownloadPath)!);
        try
        {
            using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, ChunkSize))
            {
                Copy(from, file, length);
            }
            File.Move(part, DownloadPath!, overwrite: true);
        }
        catch
        {
            File.Delete(part);
            throw;
        }
    }

    void Copy(Stream from, Stream to, long length)
    {
        var chunk = new byte[ChunkSize];
        long received = 0;
        int n;
        while ((n = from.Read(chunk)) > 0)
        {
            _cancel.Token.ThrowIfCancellationRequested();
            to.Write(chunk, 0, n);
            received += n;
            if (length > 0) _progress = (float)System.Math.Min(1.0, received / (double)length);
        }
    }

    // ---- the main thread's side ----

    void Finish(Outcome outcome)
    {
        if (IsDone) return;
        Result = outcome.Result;
        StatusCode = outcome.Status;
        Error = outcome.Error;
        Bytes = outcome.Bytes;
        IsDone = true;
        if (Result != WebRequestResult.Success) Log.Warning(Category, $"{Method} {Describe(Url)} failed: {Error}");
    }

    /// <summary>The address without its query, which may carry tokens and signatures that must not reach the log.</summary>
    static string Describe(string url)
    {
        var q = url.IndexOfAny(['?', '#']);
        return q < 0 ? url : url[..q] + "?…";
    }
}
