/*
 * Runs the file cache end to end: a loopback server answers real requests, the host's frames move
 * the downloads along, and the tests then look at the handler, the log, the server's request count
 * and the files on disk. Every host made by one test shares that test's root folder, so a second
 * host stands for a later run of the game. The server's reply function receives the request target
 * and a running request number, which lets a test fail some requests and answer others.
 */
using System.Text;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Support.LoopbackHttpServer;

namespace Skyhook.Game.Tests.Data;

/// <summary>The file cache against a real HTTP server on the loopback interface.</summary>
public sealed class FileCacheDownloadTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. A test whose address is refused may never create the folder, so
    /// Dispose checks for it first.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "skyhook-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    /// <summary>
    /// The data folder sits three levels below the root, so a path that climbed a little way out of
    /// it would still land where the tests list files. Reachability is switched on because the
    /// cache starts no download without it.
    /// </summary>
    private HeadlessHost Host()
    {
        var host = new HeadlessHost(Path.Combine(_root, "a", "b", "data"));
        Application.IsInternetReachable = true;
        return host;
    }

    [Fact]
    public void A_first_run_downloads_and_a_later_run_finds_the_copy_without_asking()
    {
        using var server = new LoopbackHttpServer((_, _) => Ok("level data"));
        var url = server.BaseAddress + "/files/levels/one.json?v=3";

        string path;
        using (var host = Host())
        {
            var handler = FileCache.Get(url, 0);
            Assert.True(host.RunUntilReal(() => handler.State == FileCache.State.Cached));

            path = handler.Path;
            // The copy's place comes from the address path alone: neither the server's address nor
            // the ?v=3 query appears in it.
            Assert.Equal(Path.Combine(FileCache.Folder, "files", "levels", "one.json"), path);
            Assert.Equal("level data", File.ReadAllText(path));
            Assert.Equal(1, handler.Attempt);
            Assert.True(handler.TotalLoadTime > 0);
            Assert.Same(handler, FileCache.Get(url, 0));
            Assert.True(host.Log.Contains("Loading: " + url));
        }

        // A new host over the same root finds the file as soon as Get is called, before any frame.
        // The 30 frames give a stray request time to show up in the server's count.
        using (var host = Host())
        {
            var handler = FileCache.Get(url, 0);
            Assert.Equal(FileCache.State.Cached, handler.State);
            host.RunFrames(30);
            Assert.Equal(0, handler.Attempt);
        }
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_server_that_fails_twice_is_asked_again_until_it_answers()
    {
        // Request numbers start at 1, so the first two get a 503 and the third gets the file.
        using var server = new LoopbackHttpServer((_, n) => n <= 2 ? new Reply(503, []) : Ok("third time"));
        using var host = Host();

        var handler = FileCache.Get(server.BaseAddress + "/packs/skins.zip", 0);

        Assert.True(host.RunUntilReal(() => handler.State == FileCache.State.Cached));
        Assert.Equal(3, handler.Attempt);
        Assert.Equal("third time", File.ReadAllText(handler.Path));
        Assert.True(host.Log.Contains($"Download of {server.BaseAddress}/packs/skins.zip failed (attempt 1): HTTP 503 ServiceUnavailable"));
        Assert.True(host.Log.Contains($"Download of {server.BaseAddress}/packs/skins.zip failed (attempt 2): HTTP 503"));
        // The load time runs from the first attempt, so it includes the pause after each of the
        // two failures.
        Assert.True(handler.TotalLoadTime >= 2 * FileCache.DELAY_BETWEEN_LOAD_TRY);
    }

    /// <summary>A 4xx answer says the address is wrong: asking again would get the same, so it is asked once.</summary>
    [Theory]
    [InlineData(404)]
    [InlineData(403)]
    public void A_client_error_is_not_asked_again(int status)
    {
        using var server = new LoopbackHttpServer((_, _) => new Reply(status, []));
        using var host = Host();

        var handler = FileCache.Get(server.BaseAddress + "/packs/gone.zip", 0);

        Assert.True(host.RunUntilReal(() => handler.State == FileCache.State.Error));
        // Three retry delays pass here, long enough for a second request to reach the server if
        // one were going to be made.
        host.RunSeconds(3 * FileCache.DELAY_BETWEEN_LOAD_TRY);
        Assert.Equal(1, server.Requests);
        Assert.True(handler.IsRejected);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("failed (attempt 1, not retried): HTTP " + status, StringComparison.Ordinal));
    }

    [Fact]
    public void Twenty_files_never_have_more_than_five_requests_in_flight()
    {
        // Holding each answer for 150 ms makes the requests overlap; instant replies could keep
        // the count low whatever the limit.
        using var server = new LoopbackHttpServer((target, _) => Ok(target, TimeSpan.FromMilliseconds(150)));
        using var host = Host();

        var handlers = Enumerable.Range(0, 20).Select(i => FileCache.Get($"{server.BaseAddress}/f/{i}.txt", 0)).ToList();

        Assert.True(host.RunUntilReal(() => handlers.All(h => h.State == FileCache.State.Cached), 60));
        Assert.Equal(20, server.Requests);
        // The lower bound of 2 shows that downloads did run side by side, without which the upper
        // bound would say little.
        Assert.InRange(server.MaxWaiting, 2, FileCache.MAX_LOADING_THREADS);
        // Each reply echoes its target, so this also shows that parallel downloads do not mix up
        // their files.
        Assert.Equal("/f/7.txt", File.ReadAllText(handlers[7].Path));
    }

    [Fact]
    public void A_body_cut_off_midway_leaves_no_cached_file_and_is_fetched_again()
    {
        var body = Encoding.UTF8.GetBytes(new string('x', 4000));
        // The first reply breaks off after 1000 of the 4000 bytes; later ones, with null, are sent
        // whole.
        using var server = new LoopbackHttpServer((_, n) => new Reply(200, body, n == 1 ? 1000 : null));
        using var host = Host();

        var handler = FileCache.Get(server.BaseAddress + "/big/file.bin", 0);

        Assert.True(host.RunUntilReal(() => handler.State == FileCache.State.Error));
        Assert.False(File.Exists(handler.Path));
        // The whole tree is searched, so a leftover partial file under another name would fail
        // here too.
        Assert.Empty(Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories));
        Assert.True(host.RunUntilReal(() => handler.State == FileCache.State.Cached));
        Assert.Equal(body, File.ReadAllBytes(handler.Path));
        Assert.Equal(2, handler.Attempt);
    }

    // The address paths, after the server's base address; null where the address is refused, else where the
    // copy goes inside the cache folder.
    public static TheoryData<string, string?> HostilePaths => new()
    {
        { "/..%2f..%2f..%2fescaped.txt", null },
        { "/%2e%2e/%2e%2e/escaped.txt", "escaped.txt" },
        { "/x/%2e%2e%2f%2e%2e%2f%2e%2e%2fescaped.txt", null },
        { "/..%5c..%5cescaped.txt", null },
        { "/C:%5Cescaped.txt", null },
        { "/name%00.txt", null },
        { "/line%0Abreak.txt", null },
        { "/" + new string('n', 300) + ".txt", null },
        { "/folder/", null },
        { "/.partial/x.part", null },
        { "/%2Fetc%2Fpasswd", "etc/passwd" },
        { "//etc/shadow", "etc/shadow" },
    };

    /// <summary>
    /// Plain or encoded dot segments that stand between real slashes are resolved first, so
    /// /%2e%2e/%2e%2e/escaped.txt ends up directly in the cache folder. Where the slash itself is
    /// encoded, the dots are still there after decoding and the address is refused. Leading slashes
    /// are dropped, which turns /etc/shadow into a relative path inside the folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostilePaths))]
    public void A_hostile_path_writes_nothing_outside_the_cache_folder(string path, string? inside)
    {
        using var server = new LoopbackHttpServer((_, _) => Ok("payload"));
        using var host = Host();
        var url = server.BaseAddress + path;

        var handler = FileCache.Get(url, 0);
        Assert.True(host.RunUntilReal(() => handler.State is FileCache.State.Cached or FileCache.State.Error));
        // Further frames after the final state let a late write or request appear before the
        // checks.
        host.RunFrames(30);

        var written = Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories).ToList();
        if (inside == null)
        {
            Assert.True(handler.IsRefused);
            Assert.Equal(FileCache.State.Error, handler.State);
            Assert.Empty(written);
            // A refusal happens before the network is touched. It logs one warning naming the
            // address, and asking again returns the same refused handler.
            Assert.Equal(0, server.Requests);
            Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(url, StringComparison.Ordinal));
            Assert.Same(handler, FileCache.Get(url, 0));
        }
        else
        {
            Assert.Equal(FileCache.State.Cached, handler.State);
            // The list must hold exactly this one file, so a second copy elsewhere under the root
            // would fail. GetFullPath evens out the separators before comparing.
            Assert.Equal([Path.GetFullPath(Path.Combine(FileCache.Folder, inside))], written);
        }
    }

    [Fact]
    public void An_address_that_is_not_http_is_refused()
    {
        using var host = Host();

        // The checks follow with no frame in between, so the refusal has to be made inside Get
        // itself.
        var handler = FileCache.Get("file:///etc/passwd", 0);

        Assert.True(handler.IsRefused);
        Assert.Contains("http", handler.LastError, StringComparison.Ordinal);
    }
}
