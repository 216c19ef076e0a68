/*
 * Tests the cache's queue, retry and delay rules without a network. Get hands out a handler at
 * once, frames of the host start the downloads, and the scripted client records each request until
 * the test calls Succeed or Fail on it. A request left unanswered therefore goes on occupying its
 * place, which several tests depend on. Time passes only through the host's frames and seconds.
 */
using System.Text;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Data;

/// <summary>When the file cache starts downloads, with a scripted HTTP client that answers when told.</summary>
public sealed class FileCacheSchedulingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedHttp _http = new();

    /// <summary>
    /// The host is built by its field initializer before this body runs, so the scripted client and
    /// the reachability flag are set on a host that already exists.
    /// </summary>
    public FileCacheSchedulingTests()
    {
        Http.Client = _http;
        Application.IsInternetReachable = true;
    }

    public void Dispose() => _host.Dispose();

    private static byte[] Body => Encoding.UTF8.GetBytes("ok");

    [Fact]
    public void Of_seven_files_five_start_and_the_rest_wait_for_a_place()
    {
        var handlers = Enumerable.Range(0, 7).Select(i => FileCache.Get($"http://files.test/{i}.bin", 0)).ToList();

        _host.Frame();
        Assert.Equal(5, _http.Requests.Count);
        // More frames without an answer show that five is a limit and not just the number started
        // in one frame.
        _host.RunFrames(5);
        Assert.Equal(5, _http.Requests.Count);

        _http.Requests[0].Succeed(Body);
        // A failure frees a place just as a success does, so two answers let the last two files
        // start, in the order they were asked for.
        _http.Requests[1].Fail("refused");
        _host.RunFrames(2);

        Assert.Equal(FileCache.State.Cached, handlers[0].State);
        Assert.Equal(FileCache.State.Error, handlers[1].State);
        Assert.Equal(7, _http.Requests.Count);
        Assert.Equal(["http://files.test/5.bin", "http://files.test/6.bin"], _http.Requests.Skip(5).Select(r => r.Url));
    }

    [Fact]
    public void A_failed_download_is_tried_again_two_seconds_later_and_keeps_its_first_start_time()
    {
        var handler = FileCache.Get("http://files.test/pack.zip", 0);
        _host.Frame();
        _http.Requests[0].Fail("HTTP 500 InternalServerError");

        // Stops 0.1 s short of the retry; the 0.2 s below then carries the clock 0.1 s past it.
        _host.RunSeconds(FileCache.DELAY_BETWEEN_LOAD_TRY - 0.1f);
        Assert.Single(_http.Requests);
        Assert.Equal(FileCache.State.Error, handler.State);
        Assert.True(_host.Log.Contains("Download of http://files.test/pack.zip failed (attempt 1): HTTP 500 InternalServerError"));

        _host.RunSeconds(0.2f);
        Assert.Equal(2, _http.Requests.Count);
        _http.Requests[1].Succeed(Body);
        _host.Frame();

        Assert.Equal(FileCache.State.Cached, handler.State);
        // The time is counted from the first attempt and not from the retry, so it cannot be less
        // than the delay. The extra 0.5 s leaves room for the frames in between.
        Assert.InRange(handler.TotalLoadTime, FileCache.DELAY_BETWEEN_LOAD_TRY, FileCache.DELAY_BETWEEN_LOAD_TRY + 0.5f);
    }

    [Fact]
    public void A_delay_holds_a_file_only_behind_one_that_is_loading()
    {
        // With nothing else loading, the delay of 3 seconds is ignored and the file starts on the
        // next frame.
        var alone = FileCache.Get("http://files.test/alone.bin", 3);
        _host.Frame();
        Assert.Equal(FileCache.State.Loading, alone.State);

        var behind = FileCache.Get("http://files.test/behind.bin", 3);
        // The first file is never answered and so is still loading. The second waits out its 3
        // seconds, idle at 2.9 and started by 3.1, although places are free.
        _host.RunSeconds(2.9f);
        Assert.Equal(FileCache.State.None, behind.State);
        _host.RunSeconds(0.2f);
        Assert.Equal(FileCache.State.Loading, behind.State);
    }

    [Fact]
    public void The_same_address_gives_the_same_handler_whatever_its_state()
    {
        var first = FileCache.Get("http://files.test/a.bin", 0);
        _host.Frame();
        _http.Requests[0].Fail("refused");
        _host.Frame();

        Assert.Equal(FileCache.State.Error, first.State);
        Assert.Same(first, FileCache.Get("http://files.test/a.bin", 5));
        // Handlers are kept by the full address, so a query makes a different one, while another
        // delay does not.
        Assert.NotSame(first, FileCache.Get("http://files.test/a.bin?x", 0));
    }

    [Fact]
    public void A_copy_from_an_earlier_run_is_cached_at_once_and_never_requested()
    {
        var path = Path.Combine(FileCache.Folder, "kept", "old.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "earlier");

        // The host name differs from any used before, yet the file is found, because only the
        // address path decides where a copy is looked for.
        var handler = FileCache.Get("http://other-host.test/kept/old.bin", 0);
        _host.RunFrames(10);

        Assert.Equal(FileCache.State.Cached, handler.State);
        Assert.Empty(_http.Requests);
    }

    [Fact]
    public void Nothing_starts_while_the_network_is_unreachable()
    {
        // Being offline does not fail the file or use up an attempt; it waits, and the first frame
        // after the network returns starts it.
        Application.IsInternetReachable = false;
        var handler = FileCache.Get("http://files.test/a.bin", 0);
        _host.RunFrames(10);
        Assert.Empty(_http.Requests);

        Application.IsInternetReachable = true;
        _host.Frame();
        Assert.Single(_http.Requests);
        Assert.Equal(FileCache.State.Loading, handler.State);
        // The frames and the static Get call leave exactly one cache component in the scene.
        Assert.Single(SceneObject.FindObjectsOfType<FileCache>());
    }
}
