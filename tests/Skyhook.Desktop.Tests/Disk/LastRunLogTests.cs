/*
 * Runs the game twice on one data folder and compares the log files by content: the first run's
 * log must reappear unchanged under the previous suffix, and the current log must open with a new
 * header.
 */
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Disk;

[Collection("Engine")]
public sealed class LastRunLogTests
{
    [Fact]
    public void EachRunStartsAFreshLogAndKeepsTheRunBeforeAsTheOneBefore()
    {
        var folder = Directory.CreateTempSubdirectory("skyhook-log-").FullName;
        var log = Path.Combine(folder, GameSession.LogFileName);
        try
        {
            Run($"--headless --quit-after 1 --seed 1 --data-dir {folder}");
            // Must be read before the second run, which puts its own log at this path.
            var first = File.ReadAllText(log);
            Run($"--headless --quit-after 1 --seed 2 --data-dir {folder}");

            Assert.Equal(first, File.ReadAllText(log + RotatingLineFile.PreviousSuffix));
            // The version is escaped because its dots would otherwise match any character.
            Assert.Matches($@"^\S+ Skyhook {System.Text.RegularExpressions.Regex.Escape(Application.Version)} \(", File.ReadAllText(log));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Run(string args) =>
        Assert.Equal(0, Program.Run(args.Split(' '), new StringWriter(), new StringWriter()));
}
