/*
 * Reads back the line DifficultyPlay.Line writes: eight fields in fixed order, parsed with the
 * invariant culture, so writer and parser must change together.
 */
using System.Globalization;

namespace Skyhook.Bench;

/// <summary>How one play of a stage went, as a worker reports it.</summary>
internal sealed record DifficultyResult(int Level, int Stage, int Seed, bool Newcomer, bool Won, double Seconds, int Health, string Reason)
{
    public static DifficultyResult Parse(string line)
    {
        // Trim drops a trailing '\r' left by splitting on '\n'; a space inside the reason would
        // break the count.
        var f = line.Trim().Split(' ');
        if (f.Length != 8)
            throw new FormatException($"not a difficulty result: \"{line}\"");
        return new DifficultyResult(int.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture),
            int.Parse(f[2], CultureInfo.InvariantCulture), f[3] == "newcomer", f[4] == "1",
            double.Parse(f[5], CultureInfo.InvariantCulture), int.Parse(f[6], CultureInfo.InvariantCulture), f[7]);
    }
}
