/*
 * Checks how HttpClientHttp reports failures, using loopback sockets so that no outside server is
 * involved, and how HttpRequest behaves once released. Failures arrive as data on the request,
 * through IsSuccess and Error, not as exceptions.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Skyhook.Engine;

namespace Skyhook.Engine.Tests.Network;

public sealed class HttpClientHttpTests
{
    /// <summary>
    /// The request completes in the background, so this polls IsDone. The 20 second cap turns a
    /// hang into a failed assertion.
    /// </summary>
    private static HttpRequest Await(HttpRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(5);
        Assert.True(request.IsDone, "the request never completed");
        return request;
    }

    [Fact]
    public void A_server_that_never_answers_fails_the_request_when_the_timeout_passes()
    {
        // Port 0 lets the system pick a free port. The listener never accepts or replies, so the
        // client connects and then waits until its own timeout of 300 ms, reported as 0.3 s.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var http = new HttpClientHttp(TimeSpan.FromMilliseconds(300));

        var request = Await(http.Get($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/slow"));

        Assert.False(request.IsSuccess);
        Assert.Equal("timed out after 0.3 s", request.Error);
        Assert.Empty(request.Body);
    }

    [Fact]
    public void A_refused_connection_fails_the_request_with_the_reason()
    {
        // Opened and closed at once, to learn a port number on which nothing listens any more.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var http = new HttpClientHttp();

        var request = Await(http.Get($"http://127.0.0.1:{port}/gone"));

        Assert.False(request.IsSuccess);
        Assert.Contains("refused", request.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Releasing_a_pending_request_fails_it_and_later_reports_are_ignored()
    {
        var request = new HttpRequest("http://example.test/");

        request.Dispose();
        // A late success must not overwrite the released state: the request stays failed and its
        // body empty.
        request.Succeed([1, 2, 3]);

        Assert.True(request.IsDone);
        Assert.False(request.IsSuccess);
        Assert.True(request.IsReleased);
        Assert.Empty(request.Body);
    }
}
