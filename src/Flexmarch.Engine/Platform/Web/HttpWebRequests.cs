using System.Net.Http;

namespace Flexmarch.Engine;

/// <summary>
/// Web requests through one shared <see cref="HttpClient"/>. Redirects are not followed, so a probe measures the
/// address it was given; the time-out covers the whole request, connection included.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    /// <summary>One client for the whole process, as HttpClient wants to be used.</summary>
    public static HttpWebRequests Shared { get; } = new();

    private readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public WebRequestOperation Send(HttpMethod method, Uri address, TimeSpan timeout)
    {
        var operation = new WebRequestOperation();
        _ = RunAsync(operation, method, address, timeout);
        return operation;
    }

    private async Task RunAsync(WebRequestOperation operation, HttpMethod method, Uri address, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, address);
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            operation.Complete((int)response.StatusCode, null);
        }
        catch (OperationCanceledException)
        {
            operation.Complete(0, $"no answer within {timeout.TotalSeconds:0.##} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            operation.Complete(0, e.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
