using System.Globalization;

namespace Skyhook.Engine;

/// <summary>
/// <see cref="IHttp"/> over .NET's <see cref="HttpClient"/>. A request fails on an error status, a refused or
/// dropped connection, a body cut off before its announced length, or when the whole transfer takes longer
/// than the timeout.
/// </summary>
public sealed class HttpClientHttp : IHttp, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;

    public HttpClientHttp(TimeSpan? timeout = null)
    {
        _timeout = timeout ?? DefaultTimeout;
        // The timeout is applied per request by its own token, so that a release and a timeout read apart.
        _client = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.All })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public HttpRequest Get(string url)
    {
        var transfer = new CancellationTokenSource();
        var request = new HttpRequest(url, transfer);
        _ = Transfer(request, transfer);
        return request;
    }

    public void Dispose() => _client.Dispose();

    private async Task Transfer(HttpRequest request, CancellationTokenSource transfer)
    {
        using var timeout = new CancellationTokenSource(_timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(transfer.Token, timeout.Token);
        try
        {
            using var response = await _client.GetAsync(request.Url, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                request.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            request.Succeed(await response.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !transfer.IsCancellationRequested)
        {
            request.Fail(string.Create(CultureInfo.InvariantCulture, $"timed out after {_timeout.TotalSeconds:0.#} s"));
        }
        catch (Exception e)
        {
            request.Fail(Describe(e));
        }
        finally
        {
            transfer.Dispose();
        }
    }

    /// <summary>The message of the fault and of what caused it, on one line.</summary>
    private static string Describe(Exception e)
    {
        var message = e.Message;
        for (var inner = e.InnerException; inner != null; inner = inner.InnerException)
        {
            if (!message.Contains(inner.Message, StringComparison.Ordinal))
                message += ": " + inner.Message;
        }
        return message.ReplaceLineEndings(" ");
    }
}
