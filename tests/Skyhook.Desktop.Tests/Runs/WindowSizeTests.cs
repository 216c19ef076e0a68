using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Runs;

/// <summary>A window asked larger than any screen opens at the largest size of that shape that fits, and says so once.</summary>
[Collection("Engine")]
public sealed partial class WindowSizeTests(WindowFixture window) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-size-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void A_resolution_larger_than_the_screen_is_fitted_to_it_with_one_line()
    {
        var shot = Path.Combine(_folder, "shot.png");
        using var game = new GameProcess($"--resolution 8000x4500 --quit-after 2 --screenshot {shot} --data-dir {_folder}");

        try
        {
            Assert.Equal(0, game.WaitForExit());
        }
        finally
        {
            TakeFocusBack();
        }

        var lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var fitted = Assert.Single(lines, l => l.Contains("does not fit", StringComparison.Ordinal));
        var match = OpensAt().Match(fitted);
        Assert.True(match.Success, fitted);
        var (width, height) = (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
        Assert.InRange(width, 160, 7999);
        Assert.Equal(16f / 9f, (float)width / height, 0.01f);

        var png = File.ReadAllBytes(shot);
        Assert.Equal((width, height), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
    }

    [Theory]
    [InlineData(1920, 1080, 1280, 720, 1280, 720)]
    [InlineData(2560, 1080, 1920, 1080, 1920, 810)]
    [InlineData(1024, 768, 1280, 720, 960, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void The_fitted_size_keeps_the_shape_within_the_monitor(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), DesktopWindow.Fit(width, height, monitorWidth, monitorHeight));

    /// <summary>The game's window took the focus when it opened: the test run's window takes it back for the tests after.</summary>
    private void TakeFocusBack()
    {
        GC.KeepAlive(window);
        Raylib_cs.Raylib.SetWindowFocused();
        for (var i = 0; i < 120 && !Raylib_cs.Raylib.IsWindowFocused(); i++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.EndDrawing();
            Thread.Sleep(5);
        }
        Assert.True(Raylib_cs.Raylib.IsWindowFocused(), "the test window did not get the focus back");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [GeneratedRegex(@"opens at (\d+)x(\d+)")]
    private static partial Regex OpensAt();
}
