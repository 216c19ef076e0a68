namespace Skyhook.Engine;

/// <summary>
/// One GET: pending until the client reports success (with the body) or failure (with a reason), whichever
/// comes first; later reports are ignored. Clients may report from any thread; the game reads on the main
/// thread once <see cref="IsDone"/> is true. Disposing releases the transfer and fails a request still pending.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    private readonly CancellationTokenSource? _transfer;
    private int _reported;
    private volatile bool _isDone;

    /// <param name="transfer">Cancels the transfer when the request is released; owned by the request.</param>
    public HttpRequest(string url, CancellationTokenSource? transfer = null)
    {
        Url = url;
        _transfer = transfer;
    }

    public string Url { get; }

    public bool IsDone => _isDone;

    /// <summary>True once the whole body arrived with a success status.</summary>
    public bool IsSuccess { get; private set; }

    public byte[] Body { get; private set; } = [];

    /// <summary>Why the request failed: an error status, a connection fault, a timeout; empty on success.</summary>
    public string Error { get; private set; } = "";

    public bool IsReleased { get; private set; }

    /// <summary>The status of an answer that was an error, such as 404; 0 when the failure was no answer at all.</summary>
    public int Status { get; private set; }

    /// <summary>The server said the request itself is wrong (4xx): asking again gets the same answer.</summary>
    public bool IsClientError => Status is >= 400 and < 500;

    public void Succeed(byte[] body)
    {
        if (Interlocked.Exchange(ref _reported, 1) != 0)
            return;
        Body = body;
        IsSuccess = true;
        _isDone = true;
    }

    public void Fail(string error, int status = 0)
    {
        if (Interlocked.Exchange(ref _reported, 1) != 0)
            return;
        Error = error;
        Status = status;
        _isDone = true;
    }

    public void Dispose()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        Fail("the request was released before it completed");
        try
        {
            _transfer?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The transfer finished and released its token on its own.
        }
    }
}
