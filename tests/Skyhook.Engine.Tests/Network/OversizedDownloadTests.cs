/*
 * Runs HttpClientHttp against a one-shot TCP server and checks where its size limit bites. A test
 * starts the listener, starts Serve without awaiting it, sends one request and polls until it is
 * done or 20 seconds have passed. The answer's name travels from Answers to the switch in Serve,
 * where "endless body" has no case of its own and lands in the default. Serve is awaited last, so
 * an unexpected exception on the server side also fails the test.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyhook.Engine.Tests.Network;

/// <summary>
/// Answers larger than a download may be, from a real server on 127.0.0.1: an endless body, a gzip answer that
/// inflates a thousandfold, a body that announces its huge length. Each fails at the limit without holding more.
/// </summary>
public sealed class OversizedDownloadTests
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes, the 4 MiB that the expected error text names.
    /// </summary>
    private const long Limit = 4L << 20;

    /// <summary>64 MiB of zeros, gzip-compressed to about 64 KB.</summary>
    private static readonly Lazy<byte[]> GzipBomb = new(() =>
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            // One block of 1 MiB written 64 times gives 67,108,864 bytes without holding them in
            // memory together.
            var zeros = new byte[1 << 20];
            for (var i = 0; i < 64; i++)
                gzip.Write(zeros);
        }
        // Read only after the gzip stream is disposed, because disposing writes the last
        // compressed data and the footer. ToArray still works on the memory stream that this
        // closes.
        return packed.ToArray();
    });

    public static TheoryData<string> Answers => ["endless body", "gzip bomb", "announced length", "chunked body"];

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task An_answer_beyond_the_limit_fails_the_request_at_the_limit(string answer)
    {
        // Port 0 lets the system pick a free port, which the request reads from LocalEndpoint once
        // the listener has started.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var serving = Serve(server, answer);
        using var http = new HttpClientHttp(TimeSpan.FromSeconds(20), Limit);

        var request = http.Get($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/sheet.csv");
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20))
            await Task.Delay(5);

        Assert.True(request.IsDone, "the request never completed");
        Assert.False(request.IsSuccess);
        Assert.Equal("the answer is larger than the 4 MiB a download may be", request.Error);
        // What arrived before the limit is not handed over as a partial body.
        Assert.Empty(request.Body);
        server.Stop();
        await serving;
    }

    [Fact]
    public async Task An_answer_just_within_the_limit_arrives_whole_after_inflating()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var serving = Serve(server, "gzip bomb");
        // The limit equals the inflated size exactly, so a body of precisely the limit has to
        // pass.
        using var http = new HttpClientHttp(TimeSpan.FromSeconds(20), 64L << 20);

        var request = http.Get($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/sheet.csv");
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20))
            await Task.Delay(5);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(64L << 20, request.Body.Length);
        server.Stop();
        await serving;
    }

    /// <summary>Answers one request, then returns; a client that hangs up midway ends the answer.</summary>
    private static async Task Serve(TcpListener server, string answer)
    {
        using var client = await server.AcceptTcpClientAsync();
        await using var stream = client.GetStream();
        using (var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true))
        {
            // Consumes the request up to the blank line that ends its headers; a closed connection
            // gives null and ends the loop too.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            {
            }
        }
        try
        {
            switch (answer)
            {
                case "gzip bomb":
                    // The announced length is the compressed one, about 64 KB and far below 4 MiB,
                    // so only counting the inflated bytes can stop this answer.
                    await Head(stream, $"Content-Encoding: gzip\r\nContent-Length: {GzipBomb.Value.Length}");
                    await stream.WriteAsync(GzipBomb.Value);
                    break;
                case "announced length":
                    // Only 1024 of the 200,000,000 bytes are sent, so the error about the size has
                    // to come from the header, not from counting.
                    await Head(stream, "Content-Length: 200000000");
                    await stream.WriteAsync(new byte[1024]);
                    break;
                case "chunked body":
                    await Head(stream, "Transfer-Encoding: chunked");
                    // A chunk is its length in hex, here 10000, a line break, the data and another
                    // line break. No closing chunk of length 0 is sent, and no total is announced.
                    var chunk = Encoding.ASCII.GetBytes($"{65536:x}\r\n{new string('a', 65536)}\r\n");
                    for (var i = 0; i < 200_000; i++)
                        await stream.WriteAsync(chunk);
                    break;
                default:
                    // Without a length the body ends when the connection does, so the client must
                    // count. The loop could send about 13 GB and normally ends early, with the
                    // IOException of a closed connection.
                    await Head(stream, "Connection: close");
                    var block = new byte[65536];
                    for (var i = 0; i < 200_000; i++)
                        await stream.WriteAsync(block);
                    break;
            }
        }
        catch (IOException)
        {
            // The client stopped reading at its limit and closed the connection.
        }
    }

    private static Task Head(NetworkStream stream, string headers) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{headers}\r\n\r\n")).AsTask();
}
