/*
 * Groups the plays by stage for one "#" line each, then prints win rates and the lengths of won
 * stages through Figures. Print picks the subsets and hands them to Rate or Summary, which calls
 * Seconds for its range. No state is kept between calls, and an empty subset gives 0 or "-"
 * instead of an exception.
 */
using System.Globalization;

namespace Skyhook.Bench;

/// <summary>Turns the plays into the curve's figures, with a comment line per stage for tuning.</summary>
internal static class DifficultyReport
{
    public static void Print(List<DifficultyResult> results)
    {
        // The tuple key sorts by level, then stage, so the lines keep campaign order however the
        // results arrived.
        foreach (var stage in results.GroupBy(r => (r.Level, r.Stage)).OrderBy(g => g.Key))
        {
            var auto = stage.Where(r => !r.Newcomer).ToList();
            var fresh = stage.Where(r => r.Newcomer).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"# level {stage.Key.Level + 1} stage {stage.Key.Stage + 1}: autoplay {Summary(auto)}; newcomer {Summary(fresh)}"));
        }
        var autoplay = results.Where(r => !r.Newcomer).ToList();
        Figures.Print("difficulty.autoplay_win_rate", Rate(autoplay), "F2", "ratio");
        foreach (var level in autoplay.GroupBy(r => r.Level).OrderBy(g => g.Key))
            Figures.Print($"difficulty.autoplay_win_rate_level_{level.Key + 1}", Rate([.. level]), "F2", "ratio");
        foreach (var level in results.Where(r => r.Newcomer).GroupBy(r => r.Level).OrderBy(g => g.Key))
            Figures.Print($"difficulty.newcomer_win_rate_level_{level.Key + 1}", Rate([.. level]), "F2", "ratio");
        // Sorted because the median, minimum and maximum below are read by index.
        var won = results.Where(r => r.Won).Select(r => r.Seconds).Order().ToList();
        Figures.Print("difficulty.stage_seconds_median", won.Count == 0 ? 0 : won[won.Count / 2], "F0", "s");
        Figures.Print("difficulty.stage_seconds_min", won.Count == 0 ? 0 : won[0], "F0", "s");
        Figures.Print("difficulty.stage_seconds_max", won.Count == 0 ? 0 : won[^1], "F0", "s");
    }

    /// <summary>
    /// The cast avoids integer division: 3 wins in 4 plays give 0.75, not 0.
    /// </summary>
    private static double Rate(List<DifficultyResult> plays) => plays.Count == 0 ? 0 : plays.Count(r => r.Won) / (double)plays.Count;

    /// <summary>"won/played, the range of seconds, the median health left after a win, and why the others were lost".</summary>
    private static string Summary(List<DifficultyResult> plays)
    {
        // With an even count the upper middle value is taken: 1, 2, 3, 5 gives index 2, so 3.
        var healths = plays.Where(r => r.Won).Select(r => r.Health).Order().ToList();
        var health = healths.Count == 0 ? "-" : healths[healths.Count / 2].ToString(CultureInfo.InvariantCulture);
        var losses = string.Join(' ', plays.Where(r => !r.Won).GroupBy(r => r.Reason).Select(g => $"{g.Key} x{g.Count()}"));
        return $"{plays.Count(r => r.Won)}/{plays.Count} in {Seconds(plays)}, health {health} {losses}";
    }

    /// <summary>
    /// Spans lost plays too, so a stuck one raises the upper end.
    /// </summary>
    private static string Seconds(List<DifficultyResult> plays) =>
        plays.Count == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{plays.Min(r => r.Seconds):F0}-{plays.Max(r => r.Seconds):F0} s");
}
