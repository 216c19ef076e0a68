using System.Diagnostics;
using Skyhook.Desktop;

namespace Skyhook.Bench;

/// <summary>
/// Time from starting the game to its first playable frame in a window (the "First playable frame" log line),
/// median of warm runs, for the ways a player can start it: the README's <c>dotnet run</c>, the program that
/// build makes, and the release package installed by its install.sh (with and without ReadyToRun). Builds the
/// packages with tools/release.sh, so it takes a minute; needs a display (run it under xvfb-run).
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;

    public static void Run()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"startup needs a display: {problem}");
            return;
        }
        var root = Repository.Root();
        var work = Directory.CreateTempSubdirectory("skyhook-startup-").FullName;
        try
        {
            var dotnetRun = Median("dotnet", $"run --project \"{Path.Combine(root, "src", "Skyhook.Desktop")}\" --", work);
            var built = Median("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Skyhook.dll")}\"", work);
            var installed = Median(Install(root, work, "ready-to-run", readyToRun: true), "", work);
            var jitOnly = Median(Install(root, work, "jit", readyToRun: false), "", work);

            Console.WriteLine($"startup.dotnet_run: {dotnetRun:F0} ms");
            Console.WriteLine($"startup.source_build: {built:F0} ms");
            Console.WriteLine($"startup.installed: {installed:F0} ms");
            Console.WriteLine($"startup.installed_without_ready_to_run: {jitOnly:F0} ms");
            Console.WriteLine($"startup.installed_vs_source_build: {installed / built:F2} ratio");
            Console.WriteLine($"startup.ready_to_run_gain: {jitOnly / installed:F2} ratio");
        }
        finally
        {
            Directory.Delete(work, true);
        }
    }

    /// <summary>Builds the linux-x64 package, installs it into a home of its own, and returns the installed command.</summary>
    private static string Install(string root, string work, string name, bool readyToRun)
    {
        var dist = Path.Combine(work, name, "dist");
        var home = Path.Combine(work, name, "home");
        Directory.CreateDirectory(home);
        Shell(Path.Combine(root, "tools", "release.sh"), $"--out \"{dist}\"{(readyToRun ? "" : " --no-ready-to-run")} linux-x64", null);
        var unpacked = Directory.GetDirectories(dist).Single(d => d.EndsWith("-linux-x64", StringComparison.Ordinal));
        Shell("sh", $"\"{Path.Combine(unpacked, "install.sh")}\"", home);
        return Path.Combine(home, ".local", "bin", "skyhook");
    }

    private static void Shell(string program, string arguments, string? home)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (home != null)
            start.Environment["HOME"] = home;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {arguments} failed with exit code {process.ExitCode}: {errors.Result}");
    }

    /// <summary>Starts the game a warm-up time and then <see cref="Runs"/> times; the median of the timed runs.</summary>
    private static double Median(string program, string arguments, string work)
    {
        var dataFolder = Path.Combine(work, "data-" + Guid.NewGuid().ToString("N"));
        var times = new double[Runs];
        TimeToFirstPlayableFrame(program, arguments, dataFolder);
        for (var i = 0; i < Runs; i++)
            times[i] = TimeToFirstPlayableFrame(program, arguments, dataFolder);
        Array.Sort(times);
        return times[Runs / 2];
    }

    private static double TimeToFirstPlayableFrame(string program, string arguments, string dataFolder)
    {
        var start = new ProcessStartInfo(program, $"{arguments} --data-dir \"{dataFolder}\" --quit-after 60")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DOTNET_ROOT");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        try
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                if (line.StartsWith(FirstPlayableFrame.Message, StringComparison.Ordinal))
                    return watch.Elapsed.TotalMilliseconds;
            }
            throw new InvalidOperationException($"{program} {arguments} ended with exit code {process.ExitCode} before its first playable frame");
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
