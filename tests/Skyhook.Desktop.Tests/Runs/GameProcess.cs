using System.Diagnostics;
using System.Text;

namespace Skyhook.Desktop.Tests.Runs;

/// <summary>The game started as a real process from the build output, with its output collected, for signal and lock tests.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    /// <param name="environment">Variables set for the game.</param>
    /// <param name="fileSizeLimitKiB">
    /// When given, the game runs under the system's limit on the size of a file it writes (RLIMIT_FSIZE), with the
    /// signal the limit raises ignored, so a write past it is cut short and fails the way a full disk fails it. The
    /// runtime's double-mapped code memory is a file too, so it is turned off for that run.
    /// </param>
    public GameProcess(string arguments, (string Name, string Value)[]? environment = null, int? fileSizeLimitKiB = null)
    {
        var game = $"\"{Path.Combine(AppContext.BaseDirectory, "Skyhook.dll")}\" {arguments}";
        var start = fileSizeLimitKiB is { } limit
            ? new ProcessStartInfo("bash", ["-c", $"trap '' XFSZ; ulimit -f {limit}; exec dotnet {game}"]) { Environment = { ["DOTNET_EnableWriteXorExecute"] = "0" } }
            : new ProcessStartInfo("dotnet", game);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, e) =>
        {
            lock (_stderr)
                _stderr.AppendLine(e.Data);
        };
        _process.BeginErrorReadLine();
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
    }

    public int Id => _process.Id;

    public string Stderr
    {
        get
        {
            lock (_stderr)
                return _stderr.ToString();
        }
    }

    /// <summary>Waits until the game has logged the line on stderr; fails the test after 30 s.</summary>
    public void WaitForLog(string text)
    {
        var watch = Stopwatch.StartNew();
        while (!Stderr.Contains(text, StringComparison.Ordinal))
        {
            Assert.False(_process.HasExited, $"the game exited with {(_process.HasExited ? _process.ExitCode : 0)} before logging '{text}': {Stderr}");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the game did not log '{text}' within 30 s: {Stderr}");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Waits until the game's main thread is stuck opening a pipe that has no other end, as the system reports what
    /// the thread waits in (the runtime keeps a thread of its own waiting on a pipe, so only the main one counts);
    /// fails the test after 30 s.
    /// </summary>
    public void WaitUntilWaitingForAPipe()
    {
        string[] pipeWaits = ["wait_for_partner", "fifo_open"];
        var mainThread = $"/proc/{_process.Id}/task/{_process.Id}/wchan";
        var watch = Stopwatch.StartNew();
        while (!pipeWaits.Contains(ReadOrEmpty(mainThread)))
        {
            Assert.False(_process.HasExited, $"the game exited with {(_process.HasExited ? _process.ExitCode : 0)}: {Stderr}");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the game's main thread did not wait for a pipe within 30 s: {Stderr}");
            Thread.Sleep(20);
        }
    }

    private static string ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (IOException)
        {
            // The process has just ended.
            return "";
        }
    }

    /// <summary>Sends a signal by name (HUP, TERM, KILL) through the system's kill command.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", $"-{name} {_process.Id}");
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The exit code, once the game has ended; fails the test after 30 s.</summary>
    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not exit within 30 s");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
