using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>
/// Downloads that are far too large, from a server on 127.0.0.1, through the game's HTTP client: a 200 MB body and
/// a gzip bomb (about 1.5 MB that inflates to 1.5 GiB). Prints how long each took to be refused and the process's
/// peak memory after each, which the download limit keeps far below the size of the answer.
/// </summary>
internal static class DownloadLimitBenchmark
{
    private const long HugeBody = 200_000_000;
    private const long BombInflated = 1536L << 20;

    public static void Run()
    {
        var bomb = Bomb();
        Figures.Print("download.bomb_compressed", bomb.Length / (double)(1 << 20), "0.00", "MiB");
        using var http = new HttpClientHttp(TimeSpan.FromSeconds(120));
        Fetch(http, "huge_body", stream => Huge(stream));
        Fetch(http, "gzip_bomb", stream => Send(stream, $"Content-Encoding: gzip\r\nContent-Length: {bomb.Length}", bomb));
    }

    private static void Fetch(HttpClientHttp http, string name, Func<NetworkStream, Task> answer)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var serving = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            await using var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            try
            {
                await answer(stream);
            }
            catch (IOException)
            {
                // The client hung up at its limit.
            }
        });
        var clock = Stopwatch.StartNew();
        var request = http.Get($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/sheet.csv");
        while (!request.IsDone)
            Thread.Sleep(2);
        clock.Stop();
        serving.Wait(TimeSpan.FromSeconds(30));
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        Console.WriteLine($"download.{name}.outcome: {(request.IsSuccess ? "accepted" : request.Error)}");
        Figures.Print($"download.{name}.seconds", clock.Elapsed.TotalSeconds, "0.000", "s");
        Figures.Print($"download.{name}.peak_memory", self.PeakWorkingSet64 / (double)(1 << 20), "0", "MB");
    }

    private static async Task Huge(NetworkStream stream)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"));
        var block = new byte[1 << 16];
        for (long sent = 0; sent < HugeBody; sent += block.Length)
            await stream.WriteAsync(block);
    }

    private static async Task Send(NetworkStream stream, string headers, byte[] body)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{headers}\r\n\r\n"));
        await stream.WriteAsync(body);
    }

    private static byte[] Bomb()
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            var zeros = new byte[1 << 20];
            for (var i = 0; i < BombInflated >> 20; i++)
                gzip.Write(zeros);
        }
        return packed.ToArray();
    }
}
