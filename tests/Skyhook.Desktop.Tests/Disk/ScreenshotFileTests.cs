/*
 * Checks the screenshot writer directly, without a window, using plain byte arrays as images. Each
 * test sets up a folder or small disk, calls the writer or its pruning, then looks at what is left
 * in the folder. The failure tests also read the log captured by the engine scope.
 */
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Disk;

/// <summary>Screenshots stay out of the room kept for the save, are whole or absent, and never pile up.</summary>
[Collection("Engine")]
public sealed class ScreenshotFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the log entries counted belong to that test
    /// alone.
    /// </summary>
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [TmpfsFact]
    public void A_screenshot_that_would_eat_into_the_saves_room_is_not_written_and_says_so()
    {
        using var disk = SmallDisk.Mount(4 << 20);
        // Leaves 1.5 MiB. The 1 MiB shot would fit but leave only 0.5 MiB, so it is refused; the
        // 100 KiB one further down leaves about 1.4 MiB and passes.
        disk.Fill(leaveFree: (long)(1.5 * (1 << 20)));
        var path = Path.Combine(disk.Folder, "screenshot-20270101-000000-000.png");

        Assert.False(ScreenshotFile.Write(path, new byte[1 << 20]));

        Assert.Empty(Directory.GetFiles(disk.Folder, "screenshot*"));
        var line = Assert.Single(_scope.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Cannot write the screenshot {path}: the disk has only ", line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(_scope.Log.Entries, e => e.Message.StartsWith("Screenshot written", StringComparison.Ordinal));

        Assert.True(ScreenshotFile.Write(path, new byte[100 << 10]));
        Assert.Equal(100 << 10, new FileInfo(path).Length);
    }

    [Fact]
    public void Only_the_newest_hundred_screenshots_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory("skyhook-shots-").FullName;
        var names = Enumerable.Range(0, 105).Select(i => $"screenshot-20270101-{i:000000}-000.png").ToArray();
        // Written newest name first, so the file times run against the names and pruning by write
        // time would keep the wrong ones.
        foreach (var name in names.Reverse())
            File.WriteAllText(Path.Combine(folder, name), "png");
        File.WriteAllText(Path.Combine(folder, "session.json"), "{}");

        ScreenshotFile.KeepNewest(folder);

        // 105 files less the five lowest names leaves 100. GetFiles promises no order, hence the
        // sort.
        Assert.Equal(names[5..], Directory.GetFiles(folder, "screenshot-*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(folder, "session.json")));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_write_that_fails_leaves_no_file_and_is_reported()
    {
        var folder = Directory.CreateTempSubdirectory("skyhook-shots-").FullName;
        var path = Path.Combine(folder, "shot.png");
        // A directory sitting on the temporary path stops a file being created there, which makes
        // the write fail without a full disk.
        Directory.CreateDirectory(AtomicFile.TempPathOf(path));

        Assert.False(ScreenshotFile.Write(path, new byte[1000]));

        Assert.False(File.Exists(path));
        Assert.Single(_scope.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Cannot write the screenshot {path}: ", StringComparison.Ordinal));
        Directory.Delete(folder, recursive: true);
    }
}
