/*
 * Pushes damaged copies of three valid files through the loaders. Run prepares the valid bytes of
 * each and a callback that loads one mutated copy and names the outcome; Measure mutates, calls,
 * times and tallies. An exception that leaves the callback counts as a failure and does not stop
 * the run, so a callback catches just what its loader is allowed to throw.
 */
using System.Diagnostics;
using Skyhook.Content;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// 100,000 mutated copies of each data file the game reads from disk (session.json, preferences.json,
/// Config.json) through the real loaders, from a fixed seed. A save or preferences file may never throw; the
/// tuning may only fail with its one-line <see cref="DataFileException"/>. Prints the cases, the outcomes, any
/// other exception (goal: 0) and the slowest case, so a hang or a blow-up shows.
/// </summary>
internal static class FuzzBenchmark
{
    private const int Cases = 100_000;
    private const int Seed = 1414;

    public static void Run()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        Log.RemoveSink(host.Log);
        var config = ConfigLoader.LoadShipped(static name => Resources.Holds<Template>(name));

        // Read before the cases start, because they overwrite this same file.
        var session = File.ReadAllBytes(SavedSession(host.DataFolder));
        Measure("fuzz.session", session, bytes =>
        {
            var path = Path.Combine(host.DataFolder, "session.json");
            File.WriteAllBytes(path, bytes);
            // A new session per case keeps values from an earlier copy out of this one. KeepWithin
            // runs inside the callback, so an exception from it is counted too.
            var loaded = new Session();
            SessionFile.Read(path, loaded);
            loaded.KeepWithin(config);
            // A file that is gone after the load is taken as set aside by the loader.
            return File.Exists(path) ? "read" : "set aside";
        });

        // The sample covers float, int and string entries, and a float written as the text NaN, so
        // mutations start from each of these forms.
        var preferences = """{"Volume":{"float":0.5},"Level":{"int":3},"Name":{"string":"Jo"},"Odd":{"float":"NaN"}}"""u8.ToArray();
        Measure("fuzz.preferences", preferences, bytes =>
        {
            var path = Path.Combine(host.DataFolder, "preferences.json");
            File.WriteAllBytes(path, bytes);
            PreferencesStore.Load(path);
            return File.Exists(path) ? "read" : "set aside";
        });

        var tuning = File.ReadAllBytes(ConfigLoader.ShippedPath);
        Measure("fuzz.config", tuning, bytes =>
        {
            try
            {
                // A DataFileException whose message holds a line break does not match the filter
                // below and reaches Measure as a failure.
                ConfigLoader.Parse(Utf8Text.Decode(bytes), ConfigLoader.FileName, static name => Resources.Holds<Template>(name));
                return "loaded";
            }
            catch (DataFileException e) when (!e.Message.Contains('\n'))
            {
                return "one-line fault";
            }
        });
    }

    /// <summary>A save as the game writes it, with progress, money and switches set.</summary>
    private static string SavedSession(string folder)
    {
        var session = new Session { LaunchedCount = 7, RecordDistance = 120 };
        session.AddMoney(1234);
        session.Settings.MusicOn = false;
        var path = Path.Combine(folder, "session.json");
        SessionFile.Write(path, session);
        return path;
    }

    private static void Measure(string name, byte[] valid, Func<byte[], string> load)
    {
        // A new mutator from the same seed per file means a case number stands for the same bytes
        // from run to run, as long as the valid input is unchanged.
        var mutator = new TextMutator(Seed);
        var outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var failures = 0;
        var slowest = TimeSpan.Zero;
        var total = Stopwatch.StartNew();
        for (var i = 0; i < Cases; i++)
        {
            var bytes = mutator.Mutate(valid);
            var watch = Stopwatch.StartNew();
            string outcome;
            try
            {
                outcome = load(bytes);
            }
            catch (Exception e)
            {
                outcome = "exception " + e.GetType().Name;
                // Failures 1 to 3 are printed; later ones are just counted.
                if (failures++ < 3)
                    Console.Error.WriteLine($"{name}: case {i}: {e.GetType().Name}: {e.Message}");
            }
            if (watch.Elapsed > slowest)
                slowest = watch.Elapsed;
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        Figures.Print(name + ".cases", Cases, "F0", "texts");
        foreach (var (outcome, count) in outcomes)
            Figures.Print($"{name}.{outcome.Replace(' ', '_')}", count, "F0", "texts");
        Figures.Print(name + ".other_exceptions", failures, "F0", "texts");
        Figures.Print(name + ".slowest_case", slowest.TotalMilliseconds, "F2", "ms");
        // This clock runs across the whole loop, so the mean includes the mutation, which the
        // slowest case leaves out.
        Figures.Print(name + ".mean_case", total.Elapsed.TotalMicroseconds / Cases, "F1", "us");
    }
}
