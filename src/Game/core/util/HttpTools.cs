using System.Net.Http.Headers;
using System.Security.Authentication;
using System.Text;

namespace Norvack;

/// <summary>
/// One request to an operator endpoint. The JSON path reports its outcome in <see cref="baseBackData.code"/>;
/// the form path only by its <see cref="baseBackData.data"/>, empty on failure. Neither throws for network
/// or server trouble, and both resume on the caller's context.
/// </summary>
public static class HttpTools
{
    public const string CodeOk = "200";
    public const string CodeBadStatus = "1001";
    public const string CodeRequestFailed = "1002";
    public const string CodeCancelled = "1003";
    public const string CodeOther = "1004";
    public const string BadStatusText = "读取数据失败";
    public const string FormFailureLine = "错误 9999999999999999";
    public const int FormTimeoutMilliseconds = 1800;
    const string Category = "HttpTools";

    static readonly HttpClient FormClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>A client for this one request with the platform's TLS protocols and certificate checks.</summary>
    public static async Task<baseBackData> PostData(HttpMethod method, string url, string? JwtToken, string? bodyJsonStr)
    {
        using var handler = new SocketsHttpHandler();
        using var client = new HttpClient(handler);
        return await PostRequest(method, url, client, JwtToken, bodyJsonStr);
    }

    public static async Task<baseBackData> PostRequest(HttpMethod method, string uri, HttpClient client, string? jwtToken, string? bodyString)
    {
        var result = new baseBackData();
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (!string.IsNullOrEmpty(jwtToken)) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", jwtToken);
            if (!string.IsNullOrEmpty(bodyString)) request.Content = new StringContent(bodyString, Encoding.UTF8, "application/json");
            using var response = await client.SendAsync(request);
            if (response.IsSuccessStatusCode)
            {
                result.code = CodeOk;
                result.data = await response.Content.ReadAsStringAsync();
            }
            else
            {
                result.code = CodeBadStatus;
                result.data = BadStatusText;
            }
        }
        catch (HttpRequestException e)
        {
            result.code = CodeRequestFailed;
            result.data = e.Message;
        }
        catch (OperationCanceledException e)
        {
            result.code = CodeCancelled;
            result.data = e.Message;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or AuthenticationException or UriFormatException)
        {
            result.code = CodeOther;
            result.data = e.Message;
        }
        return result;
    }

    /// <summary>
    /// A form POST of the body as given. Waiting for the response and reading it are each bounded by 1800 ms;
    /// a failure or a non-success status leaves <c>data</c> empty. Only <paramref name="uri"/> and
    /// <paramref name="bodyString"/> are used.
    /// </summary>
    public static async Task<baseBackData> PostWebRequest(HttpMethod method, string uri, HttpClient? client, string? jwtToken, string? bodyString)
    {
        var result = new baseBackData();
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, uri)
            {
                Content = new ByteArrayContent(Encoding.UTF8.GetBytes(bodyString ?? "")),
            };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
            using var sendLimit = new CancellationTokenSource(FormTimeoutMilliseconds);
            using var response = await FormClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, sendLimit.Token);
            response.EnsureSuccessStatusCode();
            using var readLimit = new CancellationTokenSource(FormTimeoutMilliseconds);
            result.data = await response.Content.ReadAsStringAsync(readLimit.Token);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or UriFormatException)
        {
            Console.WriteLine(FormFailureLine);
            DebugLog.LogError("form request failed: " + e.Message, Category);
            result.data = "";
        }
        return result;
    }
}
