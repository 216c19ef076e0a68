using System.Globalization;

namespace Skyhook.Engine;

/// <summary>
/// <see cref="IHttp"/> over .NET's <see cref="HttpClient"/>. A request fails on an error status, a refused or
/// dropped connection, a body cut off before its announced length, a body larger than the limit (counted after
/// decompression, so a small compressed answer cannot inflate past it), or when the whole transfer takes longer
/// than the timeout.
/// </summary>
public sealed class HttpClientHttp : IHttp, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The largest body a request takes: a sheet export or a picture is far smaller.</summary>
    public const long DefaultMaxBody = 16L << 20;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;
    private readonly long _maxBody;

    public HttpClientHttp(TimeSpan? timeout = null, long maxBody = DefaultMaxBody)
    {
        _timeout = timeout ?? DefaultTimeout;
        _maxBody = maxBody;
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
                request.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", (int)response.StatusCode);
                return;
            }
            if (response.Content.Headers.ContentLength > _maxBody)
            {
                request.Fail(TooLarge());
                return;
            }
            var body = await ReadUpTo(response.Content, linked.Token).ConfigureAwait(false);
            if (body is null)
                request.Fail(TooLarge());
            else
                request.Succeed(body);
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

    /// <summary>The body as it reads after decompression, or null once it grows past the limit.</summary>
    private async Task<byte[]?> ReadUpTo(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        int count;
        while ((count = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (memory.Length + count > _maxBody)
                return null;
            memory.Write(buffer, 0, count);
        }
        return memory.ToArray();
    }

    private string TooLarge() => $"the answer is larger than the {BoundedFile.Size(_maxBody)} a download may be";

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
