/*
 * Checks how the game ends and how it claims its data folder. Tests that need a signal or a second
 * holder of the lock start a real child process through GameProcess; the others call Program.Run
 * in the test process, with writers that capture or refuse its output. The tests share only the
 * path in _folder, which is new for each test and does not exist until a test or the game creates
 * it.
 */
using System.Text.Json;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Runs;

/// <summary>The game as a process: signals that end it keep the progress, and one data folder serves one instance.</summary>
[Collection("Engine")]
public sealed class ProcessGuardTests : IDisposable
{
    // Logged once the launcher has built the first stage and the game screen waits for a touch.
    private const string Launched = "Load window WindowPause";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-process-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("HUP")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_hang_up_or_a_polite_kill_quits_normally_and_saves_the_session(string signal)
    {
        using var game = new GameProcess($"--headless --autoplay --data-dir {_folder}");
        // A signal sent before the handlers are in place would end the process by the system's
        // default, with nothing saved.
        game.WaitForLog(GameSession.SignalsArmed);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "session.json")));
        // The folder was new, so this was its first launch.
        Assert.Equal(1, saved.RootElement.GetProperty("LaunchedCount").GetInt32());
    }

    [Fact]
    public void A_terminal_that_is_gone_does_not_turn_the_quit_into_a_crash()
    {
        // Serves as both stdout and stderr, so neither can take the game's output.
        var gone = new HungUpTerminal();

        var code = Program.Run(["--headless", "--quit-after", "0.5", "--data-dir", _folder], gone, gone);

        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(_folder, "session.json")));
    }

    [Fact]
    public void A_second_instance_on_the_same_data_folder_stops_with_exit_1_until_the_first_is_killed()
    {
        using var first = new GameProcess($"--headless --data-dir {_folder}");
        // The second instance may start only once the first is fully up and holds the folder.
        first.WaitForLog(Launched);
        var logBefore = File.ReadAllText(Path.Combine(_folder, GameSession.LogFileName));

        var (code, stderr) = RunHere($"--headless --quit-after 0.5 --data-dir {_folder}");

        Assert.Equal(1, code);
        Assert.Equal($"Skyhook is already running with the data folder {_folder}", stderr.Trim());
        // A prefix check, since the first instance still runs and may add lines; the second must
        // not have emptied or rewritten the log.
        Assert.StartsWith(logBefore, File.ReadAllText(Path.Combine(_folder, GameSession.LogFileName)), StringComparison.Ordinal);

        // A killed process leaves the lock file behind, but the system has dropped its lock.
        first.Signal("KILL");
        // The lock goes only when the process has really ended, so the next run must not start
        // before that.
        first.WaitForExit();
        Assert.Equal(0, RunHere($"--headless --quit-after 0.5 --data-dir {_folder}").Code);
    }

    /// <summary>A lock that cannot be taken stops the run before it writes anything; a link is never followed out of the folder.</summary>
    [Theory]
    [InlineData("folder", "skyhook.lock is a folder; remove it")]
    [InlineData("dangling link", "skyhook.lock is a symbolic link (to {outside}); remove it")]
    [InlineData("link to a file", "skyhook.lock is a symbolic link (to {outside}); remove it")]
    public void A_lock_that_cannot_be_taken_stops_the_game_with_one_line_and_exit_1(string kind, string reason)
    {
        Directory.CreateDirectory(_folder);
        var lockPath = Path.Combine(_folder, "skyhook.lock");
        // Lies beside the data folder, not in it, so Dispose does not remove it and the finally
        // block has to.
        var outside = _folder + "-outside";
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(lockPath);
                break;
            case "dangling link":
                // The target is never created, so the link points at nothing.
                File.CreateSymbolicLink(lockPath, outside);
                break;
            default:
                // The known text shows afterwards whether anything was written through the link.
                File.WriteAllText(outside, "theirs");
                File.CreateSymbolicLink(lockPath, outside);
                break;
        }
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        try
        {
            var code = Program.Run(["--headless", "--quit-after", "0.5", "--data-dir", _folder], stdout, stderr);

            Assert.Equal(1, code);
            Assert.Equal(
                $"Cannot lock the data folder {_folder} ({reason.Replace("{outside}", outside, StringComparison.Ordinal)}); not starting, so that no second copy of the game writes the same files",
                stderr.ToString().TrimEnd());
            Assert.False(File.Exists(Path.Combine(_folder, "session.json")));
            // The linked file must keep its text. In the other two cases nothing may exist at that
            // path: opening the dangling link for writing could have created its target.
            Assert.Equal(kind == "link to a file" ? "theirs" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        }
        finally
        {
            // Does nothing when the file does not exist, so it suits all three kinds.
            File.Delete(outside);
        }
    }

    /// <summary>A refresh stopped while it waits for a sheet removes the folder it downloads into.</summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void An_interrupted_translation_refresh_removes_its_download_folder(string signal)
    {
        // Port 0 lets the system pick a free one. The listener takes connections but sends no
        // answer, which keeps the refresh waiting for its sheet.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var pattern = TranslationRun.DownloadFolderPrefix + "*";
        // Folders already there are noted before the refresh starts, so that the new one can be
        // told apart from them.
        var before = Directory.GetDirectories(Path.GetTempPath(), pattern).ToHashSet();
        using var refresh = new GameProcess($"--update-translations http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}/sheet.csv");

        string? folder = null;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (folder is null && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            folder = Directory.GetDirectories(Path.GetTempPath(), pattern).FirstOrDefault(f => !before.Contains(f));
            Thread.Sleep(20);
        }
        Assert.True(folder is not null, "the refresh made no download folder: " + refresh.Stderr);
        // Accepting blocks until the refresh has connected, so the signal reaches it during the
        // download. The connection stays open until the process has ended; closing it earlier
        // would end the wait by itself.
        using (var waiting = silent.AcceptTcpClient())
        {
            refresh.Signal(signal);
            refresh.WaitForExit();
        }

        Assert.False(Directory.Exists(folder), $"{folder} was left behind");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_stops_the_window_run_with_the_reason()
    {
        Directory.CreateDirectory(_folder);
        // An ordinary file used as the screenshot's folder, so that writing below it must fail.
        var notAFolder = Path.Combine(_folder, "file.txt");
        File.WriteAllText(notAFolder, "");

        var (code, stderr) = RunHere($"--screenshot {notAFolder}/shot.png --quit-after 1 --data-dir {_folder}");

        Assert.Equal(1, code);
        Assert.StartsWith($"Cannot write the screenshot {notAFolder}/shot.png: ", stderr, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // A test may end before anything has created the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>What stdout and stderr become after SIGHUP: every write fails with an I/O error.</summary>
    private sealed class HungUpTerminal : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The other Write overloads of TextWriter end up here, so this one override makes any
        /// non-empty text fail.
        /// </summary>
        public override void Write(char value) => throw new IOException("Input/output error");
    }

    /// <summary>
    /// Runs the game inside the test process and drops its stdout. Arguments are split at each
    /// space, so no path among them may contain one.
    /// </summary>
    private static (int Code, string Stderr) RunHere(string args)
    {
        var stderr = new StringWriter();
        var code = Program.Run(args.Split(' '), new StringWriter(), stderr);
        return (code, stderr.ToString());
    }
}
