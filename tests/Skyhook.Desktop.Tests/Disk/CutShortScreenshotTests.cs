using Skyhook.Desktop.Tests.Runs;

namespace Skyhook.Desktop.Tests.Disk;

/// <summary>
/// A screenshot whose write the system cuts short (here the limit on a file's size, which a small disk meets the
/// same way) is reported as failed, leaves no file, half or temporary, and makes --screenshot exit with 1.
/// </summary>
[Collection("Engine")]
public sealed class CutShortScreenshotTests(WindowFixture window) : IDisposable
{
    // A 640x360 frame of the game encodes to about 60 KiB; the save, the log and the rest stay far below this.
    private const int FileSizeLimitKiB = 32;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-cut-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void A_screenshot_cut_short_is_reported_as_failed_and_exits_1()
    {
        GC.KeepAlive(window);
        var shot = Path.Combine(_folder, "shot.png");
        using var game = new GameProcess($"--resolution 640x360 --quit-after 2 --screenshot {shot} --data-dir {_folder}", fileSizeLimitKiB: FileSizeLimitKiB);

        try
        {
            Assert.Equal(1, game.WaitForExit());
        }
        finally
        {
            WindowFixture.TakeFocusBack();
        }

        var error = Assert.Single(game.Stderr.Split('\n'), line => line.Contains($"Cannot write the screenshot {shot}: ", StringComparison.Ordinal));
        Assert.Contains("was cut short", error, StringComparison.Ordinal);
        Assert.DoesNotContain("Screenshot written", game.Stderr, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder, "shot.png*"));
        Assert.True(File.Exists(Path.Combine(_folder, "session.json")), "the run did not save: " + game.Stderr);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }
}
