using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Skyhook.Bench;

/// <summary>
/// Kills the game mid-play, over and over, on one data folder: each cycle starts the built game headless with
/// --autoplay, lets it play for a random moment (up to about twenty stages at headless speed) and kills it with
/// SIGKILL. A cycle is valid when session.json is whole (parses, every field of its type) or was never written,
/// no save was set aside as corrupt, and every analytics line but a torn last one parses. The money lost is the
/// session's money when it was killed (the last TotalMoney the run reported to analytics) less the money in the
/// save it left: what the player would not find on the next start. For scale it also prints what a stage
/// earns on average (money earned over stages ended, "passed" or "failed"), the most one kill lost and the most one
/// stage earned. SKYHOOK_KILL_CYCLES sets the count (200).
/// </summary>
internal static class KillCycleBenchmark
{
    private const int DefaultCycles = 200;
    private const double ShortestRunSeconds = 0.05;
    private const double LongestRunSeconds = 5.0;
    private const string TotalMoneyPrefix = "TotalMoney:";

    public static void Run()
    {
        var cycles = int.TryParse(Environment.GetEnvironmentVariable("SKYHOOK_KILL_CYCLES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : DefaultCycles;
        var folder = Directory.CreateTempSubdirectory("skyhook-kill-").FullName;
        var random = new Random(20261224);
        var valid = 0;
        var torn = 0;
        var killedWithEarnings = 0;
        long moneyLost = 0;
        long moneyEarned = 0;
        var mostLost = 0;
        var mostInOneStage = 0;
        var stagesEnded = 0;
        var killedEarly = 0;
        var launchedCount = 0;
        var problems = new List<string>();
        try
        {
            for (var cycle = 0; cycle < cycles; cycle++)
            {
                var savedBefore = SavedMoney(folder) ?? 0;
                var analyticsStart = AnalyticsLength(folder);
                var runSeconds = ShortestRunSeconds + random.NextDouble() * (LongestRunSeconds - ShortestRunSeconds);
                killedEarly += runSeconds < 1.0 ? 1 : 0;
                PlayAndKill(folder, cycle, runSeconds);

                var (lines, tornLast) = AnalyticsSince(folder, analyticsStart, savedBefore);
                mostInOneStage = Math.Max(mostInOneStage, lines.MostInOneStage);
                torn += tornLast ? 1 : 0;
                var problem = SaveProblem(folder) ?? lines.Problem;
                if (problem == null)
                    valid++;
                else
                    problems.Add($"cycle {cycle}: {problem}");

                var atKill = lines.LastTotalMoney ?? savedBefore;
                moneyEarned += Math.Max(0, atKill - savedBefore);
                stagesEnded += lines.StagesEnded;
                var lost = Math.Max(0, atKill - (SavedMoney(folder) ?? 0));
                moneyLost += lost;
                mostLost = Math.Max(mostLost, lost);
                killedWithEarnings += lost > 0 ? 1 : 0;
            }
        }
        finally
        {
            launchedCount = SavedInt(folder, "LaunchedCount") ?? 0;
            Directory.Delete(folder, true);
        }

        foreach (var problem in problems.Take(10))
            Console.WriteLine($"# {problem}");
        Console.WriteLine($"reliability.kill_cycles_valid: {valid}/{cycles}");
        Console.WriteLine($"reliability.money_lost_per_kill: {moneyLost / (double)cycles:F1} coins");
        Console.WriteLine($"reliability.kills_that_lost_money: {killedWithEarnings}/{cycles}");
        Console.WriteLine($"reliability.money_per_stage: {moneyEarned / (double)Math.Max(1, stagesEnded):F1} coins");
        Console.WriteLine($"reliability.stages_ended: {stagesEnded} count");
        Console.WriteLine($"reliability.money_lost_max: {mostLost} coins");
        Console.WriteLine($"reliability.stage_earnings_max: {mostInOneStage} coins");
        Console.WriteLine($"reliability.analytics_torn_last_lines: {torn} count");
        Console.WriteLine($"reliability.launches: {cycles} count");
        Console.WriteLine($"reliability.launched_count_saved: {launchedCount} count");
        Console.WriteLine($"reliability.launches_killed_in_first_second: {killedEarly} count");
    }

    private static void PlayAndKill(string folder, int seed, double seconds)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Skyhook.dll")}\" --headless --autoplay --seed {seed} --data-dir \"{folder}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new InvalidOperationException($"the game ended by itself with exit code {process.ExitCode} (another instance on {folder}?)");
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Null when the save is whole or absent and nothing was set aside; otherwise what is wrong.</summary>
    private static string? SaveProblem(string folder)
    {
        if (Directory.EnumerateFiles(folder, "session.json.corrupt*").Any())
            return "a save was set aside as corrupt";
        var path = Path.Combine(folder, "session.json");
        if (!File.Exists(path))
            return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = json.RootElement;
            foreach (var field in new[] { "LaunchedCount", "_currentLevelIdx", "_currentMissionIdx", "_money" })
                root.GetProperty(field).GetInt32();
            root.GetProperty("RecordDistance").GetSingle();
            foreach (var setting in new[] { "_soundOn", "_musicOn", "_notificationsOn" })
                _ = root.GetProperty("Settings").GetProperty(setting).GetBoolean();
            return null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return $"session.json is not a whole save: {e.Message}";
        }
    }

    private static int? SavedMoney(string folder) => SavedInt(folder, "_money");

    private static int? SavedInt(string folder, string field)
    {
        var path = Path.Combine(folder, "session.json");
        if (!File.Exists(path))
            return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.GetProperty(field).GetInt32();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static long AnalyticsLength(string folder)
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        return File.Exists(path) ? new FileInfo(path).Length : 0;
    }

    private sealed record RunLines(int? LastTotalMoney, int StagesEnded, int MostInOneStage, string? Problem);

    /// <summary>The analytics lines this run wrote: the last money total it reported, and a line that does not parse.</summary>
    private static (RunLines Lines, bool TornLast) AnalyticsSince(string folder, long offset, int moneyAtStart)
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        if (!File.Exists(path))
            return (new RunLines(null, 0, 0, null), false);
        var bytes = File.ReadAllBytes(path);
        // A rotation (the file restarted smaller) leaves this run's lines from the start of the new file.
        var from = bytes.Length >= offset ? (int)offset : 0;
        var text = Encoding.UTF8.GetString(bytes, from, bytes.Length - from);
        var lines = text.Split('\n');
        int? lastMoney = null;
        var stagesEnded = 0;
        var moneyAtLastEnd = moneyAtStart;
        var mostInOneStage = 0;
        string? problem = null;
        var tornLast = lines[^1].Length > 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || (i == lines.Length - 1 && tornLast))
                continue;
            try
            {
                using var json = JsonDocument.Parse(line);
                var name = json.RootElement.GetProperty("name").GetString() ?? "";
                if (name.StartsWith(TotalMoneyPrefix, StringComparison.Ordinal))
                    lastMoney = (int)json.RootElement.GetProperty("value").GetDouble();
                if (json.RootElement.GetProperty("kind").GetString() is "passed" or "failed")
                {
                    stagesEnded++;
                    var money = lastMoney ?? moneyAtLastEnd;
                    mostInOneStage = Math.Max(mostInOneStage, money - moneyAtLastEnd);
                    moneyAtLastEnd = money;
                }
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                problem ??= $"analytics line {i + 1} of the run does not parse: {line}";
            }
        }
        return (new RunLines(lastMoney, stagesEnded, mostInOneStage, problem), tornLast);
    }
}
