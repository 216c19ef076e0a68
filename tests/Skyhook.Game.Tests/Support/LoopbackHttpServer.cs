using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyhook.Game.Tests.Support;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for tests. Each request gets the reply the test's function gives for
/// its target and its number among the requests for that path (1 for the first). It counts requests, and the
/// most that were waiting for their answer at the same time.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly Func<string, int, Reply> _answer;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);
    private int _total;
    private int _waiting;
    private int _maxWaiting;

    public LoopbackHttpServer(Func<string, int, Reply> answer)
    {
        _answer = answer;
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        _ = AcceptLoop();
    }

    /// <summary>"http://127.0.0.1:PORT", no trailing slash.</summary>
    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public int Requests => Volatile.Read(ref _total);

    /// <summary>The most requests that had arrived and were not yet answered, at any moment.</summary>
    public int MaxWaiting => Volatile.Read(ref _maxWaiting);

    public int RequestsFor(string path) => _counts.GetValueOrDefault(path);

    public static Reply Ok(string body, TimeSpan delay = default) => new(200, Encoding.UTF8.GetBytes(body), null, delay);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var target = await ReadTarget(stream).ConfigureAwait(false);
                if (target == null)
                    return;
                var path = target.Split('?')[0];
                var number = _counts.AddOrUpdate(path, 1, (_, n) => n + 1);
                Interlocked.Increment(ref _total);
                Reply reply;
                var waiting = Interlocked.Increment(ref _waiting);
                try
                {
                    for (var max = _maxWaiting; waiting > max; max = _maxWaiting)
                        Interlocked.CompareExchange(ref _maxWaiting, waiting, max);
                    reply = _answer(target, number);
                    if (reply.Delay > TimeSpan.Zero)
                        await Task.Delay(reply.Delay, _stop.Token).ConfigureAwait(false);
                }
                finally
                {
                    Interlocked.Decrement(ref _waiting);
                }
                var head = $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head)).ConfigureAwait(false);
                await stream.WriteAsync(reply.Body.AsMemory(0, reply.CutAfter ?? reply.Body.Length)).ConfigureAwait(false);
                await stream.FlushAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or the test ended; nothing to answer.
            }
        }
    }

    /// <summary>Reads the request head and returns the target of its request line.</summary>
    private static async Task<string?> ReadTarget(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer).ConfigureAwait(false);
            if (read == 0)
                return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = head.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length == 3 ? requestLine[1] : null;
    }

    /// <param name="CutAfter">Send only this many bytes of the body, then close.</param>
    public sealed record Reply(int Status, byte[] Body, int? CutAfter = null, TimeSpan Delay = default);
}
