using System.Net.Http.Headers;

namespace Engine;

/// <summary>
/// The requests the engine's plain client does not speak (https, a proxy, a header it would set itself) go through
/// the runtime's handler, sent and read with blocking calls over a blocking connect as the plain ones are.
/// </summary>
public sealed partial class WebRequest
{
    // Made at the first request it sends, so that a start whose requests are all plain loads none of it.
    static class Handler
    {
        public static readonly HttpClient Client = new(new SocketsHttpHandler
        {
            AutomaticDecompression = System.Net.DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            ConnectCallback = BlockingConnect.Open,
            CookieContainer = Cookies,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    Outcome SendThroughHandler(WebHop hop)
    {
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(hop.Method), hop.Uri);
            if (hop.Body is { } body)
            {
                message.Content = new ByteArrayContent(body.Bytes);
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(body.ContentType);
            }
            foreach (var (name, value) in hop.Headers ?? new Dictionary<string, string>())
            {
                if (!message.Headers.TryAddWithoutValidation(name, value)) message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
            using var stop = _cancel.Token.UnsafeRegister(static w => ((BlockingConnect.ReadWatch)w!).Close(), BlockingConnect.ReadWatch.Begin());
            using var reply = Handler.Client.Send(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            using var stream = reply.Content.ReadAsStream(_cancel.Token);
            return Received((int)reply.StatusCode, reply.ReasonPhrase, reply.Content.Headers.ContentLength ?? -1, stream);
        }
        catch (HttpRequestException e) when (!_cancel.IsCancellationRequested)
        {
            throw new WebFailure(e.Message, e);
        }
    }
}
