using System.Diagnostics;
using Skyhook.Desktop;

namespace Skyhook.Bench;

/// <summary>
/// Time from starting the game to its first playable frame in a window (the "First playable frame" log line),
/// median of warm runs, for the ways a player can start it: the README's <c>dotnet run</c>, the program that
/// build makes, and the release package installed by its install.sh, as the native build of today's releases and as
/// the untrimmed ReadyToRun build of earlier ones. For both installed builds it also prints the process's peak
/// memory (VmHWM) at that frame and the packed size. Builds the packages with tools/release.sh, so it takes a
/// minute or two; needs a display (run it under xvfb-run).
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
            var (nativeGame, nativePackage) = Install(root, work, "native");
            var native = Median(nativeGame, "", work);
            var (readyToRunGame, readyToRunPackage) = Install(root, work, "ready-to-run");
            var readyToRun = Median(readyToRunGame, "", work);

            Console.WriteLine($"startup.dotnet_run: {dotnetRun.Milliseconds:F0} ms");
            Console.WriteLine($"startup.source_build: {built.Milliseconds:F0} ms");
            Console.WriteLine($"startup.installed_native: {native.Milliseconds:F0} ms");
            Console.WriteLine($"startup.installed_ready_to_run: {readyToRun.Milliseconds:F0} ms");
            Console.WriteLine($"startup.native_vs_ready_to_run: {native.Milliseconds / readyToRun.Milliseconds:F2} ratio");
            Console.WriteLine($"startup.installed_native_peak_rss: {native.PeakRssMegabytes:F1} MB");
            Console.WriteLine($"startup.installed_ready_to_run_peak_rss: {readyToRun.PeakRssMegabytes:F1} MB");
            Console.WriteLine($"startup.native_package: {nativePackage / 1048576.0:F1} MB");
            Console.WriteLine($"startup.ready_to_run_package: {readyToRunPackage / 1048576.0:F1} MB");
        }
        finally
        {
            Directory.Delete(work, true);
        }
    }

    /// <summary>
    /// Builds the linux-x64 package as <paramref name="build"/> (tools/release.sh's --build), installs it into a home
    /// of its own, and returns the installed command and the packed size in bytes.
    /// </summary>
    private static (string Command, long PackageBytes) Install(string root, string work, string build)
    {
        var dist = Path.Combine(work, build, "dist");
        var home = Path.Combine(work, build, "home");
        Directory.CreateDirectory(home);
        Shell(Path.Combine(root, "tools", "release.sh"), $"--out \"{dist}\" --build {build} linux-x64", null);
        var unpacked = Directory.GetDirectories(dist).Single(d => d.EndsWith("-linux-x64", StringComparison.Ordinal));
        Shell("sh", $"\"{Path.Combine(unpacked, "install.sh")}\"", home);
        return (Path.Combine(home, ".local", "bin", "skyhook"), new FileInfo(unpacked + ".tar.gz").Length);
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

    /// <summary>Starts the game a warm-up time and then <see cref="Runs"/> times; the medians of the timed runs.</summary>
    private static Start Median(string program, string arguments, string work)
    {
        var dataFolder = Path.Combine(work, "data-" + Guid.NewGuid().ToString("N"));
        var times = new double[Runs];
        var peaks = new double[Runs];
        TimeToFirstPlayableFrame(program, arguments, dataFolder);
        for (var i = 0; i < Runs; i++)
            (times[i], peaks[i]) = TimeToFirstPlayableFrame(program, arguments, dataFolder);
        Array.Sort(times);
        Array.Sort(peaks);
        return new Start(times[Runs / 2], peaks[Runs / 2]);
    }

    /// <summary>Milliseconds to the first playable frame, and the process's peak resident memory then, in MB.</summary>
    private static (double Milliseconds, double PeakRssMegabytes) TimeToFirstPlayableFrame(string program, string arguments, string dataFolder)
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
                    return (watch.Elapsed.TotalMilliseconds, PeakRssMegabytes(process.Id));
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

    /// <summary>The process's peak resident set (VmHWM); for <c>dotnet run</c> that is the launcher's, not the game's.</summary>
    private static double PeakRssMegabytes(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }

    private readonly record struct Start(double Milliseconds, double PeakRssMegabytes);
}
