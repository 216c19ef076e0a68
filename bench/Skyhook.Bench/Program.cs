/*
 * Looks up the single command-line argument in a table of benchmarks and runs the match in this
 * process. The exit code is 0 once a benchmark returns or the names are listed, and 2 for a wrong
 * argument count or an unknown name.
 */
namespace Skyhook.Bench;

/// <summary>
/// Runs one benchmark by name (<c>-- NAME</c>) or lists them (<c>-- --list</c>). Each benchmark lives in its own
/// file and prints <c>name.figure: value unit</c> lines; add a new one to <see cref="Benchmarks"/>.
/// </summary>
public static class Program
{
    /// <summary>
    /// Names must stay unique, since the search stops at the first match; --list prints them in
    /// this order.
    /// </summary>
    private static readonly (string Name, Action Run)[] Benchmarks =
    [
        ("frame", FrameBenchmark.Run),
        ("broadphase", BroadphaseBenchmark.Run),
        ("render", RenderBenchmark.Run),
        ("window-stage", WindowStageBenchmark.Run),
        ("presentation", PresentationBenchmark.Run),
        ("bus", BusBenchmark.Run),
        ("idle", IdleBenchmark.Run),
        ("stage", StageBenchmark.Run),
        ("tween", TweenBenchmark.Run),
        ("window", WindowPlayBenchmark.Run),
        ("startup", StartupBenchmark.Run),
        ("kill-cycles", KillCycleBenchmark.Run),
        ("soak", SoakBenchmark.Run),
        ("fuzz", FuzzBenchmark.Run),
        ("difficulty", DifficultyBenchmark.Run),
        ("analytics", AnalyticsBenchmark.Run),
        ("pacing", PacingBenchmark.Run),
        ("download-limits", DownloadLimitBenchmark.Run),
        ("replay", ReplayBenchmark.Run),
        ("bounds", BoundsBenchmark.Run),
    ];

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Skyhook.Bench --list | NAME");
            return 2;
        }
        if (args[0] == "--list")
        {
            foreach (var (name, _) in Benchmarks)
                Console.WriteLine(name);
            return 0;
        }
        // The comparison is exact, case included: "render" runs, "Render" is unknown.
        foreach (var (name, run) in Benchmarks)
        {
            if (name == args[0])
            {
                // An exception from the benchmark is not caught here, while one that prints a
                // problem and returns still ends with 0.
                run();
                return 0;
            }
        }
        Console.Error.WriteLine($"unknown benchmark '{args[0]}'; --list names them");
        return 2;
    }
}
