using System.Diagnostics;
using System.Globalization;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// The difficulty curve of the shipped campaign: every stage of every level played from its start by the
/// autoplayer and by a scripted newcomer (<see cref="Newcomer"/>), with several seeds each. Prints the autoplayer's
/// share of won stages, the newcomer's share per level and the median length of a won stage, plus a line per
/// stage on what happened. The plays are shared out over one worker process per core (the game's statics
/// allow one game per process); SKYHOOK_DIFFICULTY_SEEDS sets the newcomer's seeds per stage (10), the
/// autoplayer gets half as many, SKYHOOK_DIFFICULTY_LEVELS (such as "1,2") limits the levels played, and
/// SKYHOOK_DIFFICULTY_RUN (1) plays the campaign at a later run's tier, as a player meets it after that many wraps.
/// </summary>
internal static class DifficultyBenchmark
{
    private const string WorkerVariable = "SKYHOOK_DIFFICULTY_WORKER";
    private const int DefaultSeeds = 10;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable(WorkerVariable) is { Length: > 0 } worker)
        {
            RunWorker(worker);
            return;
        }
        var watch = Stopwatch.StartNew();
        var plays = Plays();
        var workers = Math.Min(Environment.ProcessorCount, plays.Count);
        var lines = new List<string>();
        var processes = Enumerable.Range(0, workers).Select(i => StartWorker($"{i}/{workers}")).ToList();
        foreach (var process in processes)
        {
            lines.AddRange(process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"a difficulty worker failed with exit code {process.ExitCode}");
        }
        var results = lines.Select(DifficultyResult.Parse).ToList();
        if (results.Count != plays.Count)
            throw new InvalidOperationException($"{plays.Count} plays were shared out but {results.Count} came back");
        Console.WriteLine($"# run {PlayedRun()}: {Describe(new RunTier(PlayedRun()))}");
        DifficultyReport.Print(results);
        Figures.Print("difficulty.run", PlayedRun(), "0", "count");
        Figures.Print("difficulty.plays", results.Count, "0", "count");
        Figures.Print("difficulty.workers", workers, "0", "count");
        Figures.Print("difficulty.wall_seconds", watch.Elapsed.TotalSeconds, "F0", "s");
    }

    /// <summary>The run through the campaign whose tier the stages are played at.</summary>
    private static int PlayedRun() =>
        int.TryParse(Environment.GetEnvironmentVariable("SKYHOOK_DIFFICULTY_RUN"), out var run) && run > 0 ? run : 1;

    private static string Describe(RunTier tier) => string.Create(CultureInfo.InvariantCulture,
        $"+{tier.ExtraPolice} police a roof, fire x{tier.FireRate:F2}, hook window x{tier.HookWindow:F2}");

    /// <summary>Every play of the benchmark, in a fixed order the workers share out by index.</summary>
    private static List<DifficultyPlay> Plays()
    {
        var config = ConfigLoader.LoadShipped();
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("SKYHOOK_DIFFICULTY_SEEDS"), out var n) && n > 0 ? n : DefaultSeeds;
        var levels = Environment.GetEnvironmentVariable("SKYHOOK_DIFFICULTY_LEVELS") is { Length: > 0 } only
            ? only.Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture) - 1).ToArray()
            : Enumerable.Range(0, config.LevelCount).ToArray();
        var run = PlayedRun();
        var plays = new List<DifficultyPlay>();
        foreach (var level in levels)
        {
            for (var stage = 0; stage < config.StageCount(level); stage++)
            {
                for (var seed = 1; seed <= seeds; seed++)
                    plays.Add(new DifficultyPlay(run, level, stage, seed, Newcomer: true));
                for (var seed = 1; seed <= Math.Max(1, seeds / 2); seed++)
                    plays.Add(new DifficultyPlay(run, level, stage, seed, Newcomer: false));
            }
        }
        return plays;
    }

    private static Process StartWorker(string share)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("no process path"), "difficulty")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment[WorkerVariable] = share;
        return Process.Start(start) ?? throw new InvalidOperationException("a difficulty worker did not start");
    }

    /// <summary>Plays the plays whose index falls to this worker ("k/N": every Nth from the kth), one line each.</summary>
    private static void RunWorker(string share)
    {
        var parts = share.Split('/');
        var index = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var count = int.Parse(parts[1], CultureInfo.InvariantCulture);
        var plays = Plays();
        for (var i = index; i < plays.Count; i += count)
            Console.WriteLine(plays[i].Play());
    }
}
