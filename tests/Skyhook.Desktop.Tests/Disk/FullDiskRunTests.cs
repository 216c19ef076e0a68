/*
 * Plays the game headless inside the test process on a small tmpfs filled beforehand, then judges
 * the run by its exit code, error output and the files on the disk. With a little room left, the
 * session and profile must be written while the log and analytics give way. With none left,
 * neither save appears, yet the run must still exit with 0.
 */
using System.Text.Json;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Disk;

/// <summary>The whole game, headless, on a real disk that is (nearly) full: the save comes first and nothing crashes.</summary>
[Collection("Engine")]
public sealed class FullDiskRunTests
{
    /// <summary>
    /// Ends with the option that takes the folder, so the path must come straight after it.
    /// </summary>
    private const string Play = "--headless --quit-after 150 --seed 3 --autoplay --data-dir";

    [TmpfsFact]
    public void OnANearlyFullDiskTheLogAndAnalyticsGiveWayAndTheSaveIsWritten()
    {
        using var disk = SmallDisk.Mount(8 << 20);
        // Half the reserve stays free: too little for the log and analytics to go on, enough for
        // both saves.
        disk.Fill(leaveFree: RotatingLineFile.ReserveBytes / 2);

        var (code, stderr) = Run($"{Play} {disk.Folder}");

        Assert.Equal(0, code);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(disk.Folder, "session.json")));
        Assert.Equal(1, saved.RootElement.GetProperty("LaunchedCount").GetInt32());
        Assert.True(saved.RootElement.GetProperty("_money").GetInt32() > 0, "the stages played were saved");
        using var profile = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(disk.Folder, "profile.json")));
        Assert.True(profile.RootElement.GetProperty("_figures").GetProperty("StagesWon").GetInt32() > 0, "the stages won were counted");
        var warnings = Lines(stderr, "kept for the save");
        // One line per file that gave way, so a warning repeated on each dropped write would fail
        // here.
        Assert.Equal(2, warnings.Length);
        Assert.Contains(warnings, w => w.Contains(GameSession.LogFileName, StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("analytics.jsonl", StringComparison.Ordinal));
    }

    [TmpfsFact]
    public void OnAFullDiskEachFileIsOneWarningAndTheRunEndsCleanly()
    {
        using var disk = SmallDisk.Mount(1 << 20);
        disk.Fill(leaveFree: 0);

        var (code, stderr) = Run($"{Play} {disk.Folder}");

        Assert.Equal(0, code);
        var notSaved = Lines(stderr, "Progress not saved to ");
        Assert.Equal(2, notSaved.Length);
        Assert.Contains(notSaved, w => w.Contains("session.json", StringComparison.Ordinal));
        Assert.Contains(notSaved, w => w.Contains("profile.json", StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(disk.Folder, "session.json")));
        Assert.False(File.Exists(Path.Combine(disk.Folder, "profile.json")));
    }

    private static string[] Lines(string text, string part) =>
        text.Split('\n').Where(l => l.Contains(part, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Splits at each space, so no argument, the folder included, may contain one. The tuple is
    /// evaluated left to right, so stderr is read after the run has returned.
    /// </summary>
    private static (int Code, string Stderr) Run(string args)
    {
        var stderr = new StringWriter();
        return (Program.Run(args.Split(' '), new StringWriter(), stderr), stderr.ToString());
    }
}
