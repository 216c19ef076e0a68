/*
 * Checks the window from two sides: what the desktop sees, read by running xprop on the window's
 * id, and what the engine's Screen settings do to it. A setting reaches the window when a frame
 * runs, so each change is followed by at least one frame before it is checked. The test run has
 * one window, so the second test puts size, vsync and frame cap back when it ends.
 */
using System.Diagnostics;
using Raylib_cs;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>
/// The real window names itself to the desktop (its X11 class, which the menu entry names, and the game's icon) and
/// follows what the display settings ask of it: a size, never below the smallest, vsync, and a frame cap that holds
/// with vsync off.
/// </summary>
[Collection("Engine")]
public sealed class WindowDisplayTests(WindowFixture window)
{
    [WindowFact(NeedsXdotool = true, NeedsXprop = true)]
    public void The_window_is_of_class_skyhook_as_the_menu_entry_says_and_shows_the_games_icon()
    {
        GC.KeepAlive(window);
        var id = Xdotool.WindowId();

        Assert.Equal("WM_CLASS = \"skyhook\", \"skyhook\"", Xprop($"-id {id} -notype WM_CLASS").Trim());
        Assert.Contains("Icon (128 x 128)", Xprop($"-id {id} -notype _NET_WM_ICON"), StringComparison.Ordinal);
        var entry = File.ReadAllLines(Path.Combine(RepositoryRoot(), "tools", "release", "io.github.skyhook.Skyhook.desktop"));
        // On an array, Contains wants a whole line equal to the text, so the entry must name
        // exactly the class in DesktopWindow.ClassName.
        Assert.Contains($"StartupWMClass={DesktopWindow.ClassName}", entry);
    }

    [WindowFact]
    public void The_window_takes_an_asked_size_never_below_the_smallest_and_follows_vsync_and_the_frame_cap()
    {
        using var scope = new EngineScope();
        var game = new GameWindowDriver(window);
        // The size asked for is the fixture's own; the handle is taken for its Dispose, which
        // undoes the resizes below.
        using (TestWindow.Resize(WindowFixture.Width, WindowFixture.Height))
        {
            try
            {
                Screen.RequestWindowSize(960, 720);
                Assert.True(TestWindow.TakesSize(game, 960, 720), $"the window is {DesktopWindow.RenderWidth}x{DesktopWindow.RenderHeight}, not 960x720");
                game.Frame();
                Assert.Equal((960, 720), (Screen.WindowedWidth, Screen.WindowedHeight));
                // The request is below the minimum, and the wait succeeds only once the drawn size
                // equals that minimum on both sides.
                Screen.RequestWindowSize(300, 200);
                Assert.True(TestWindow.TakesSize(game, Screen.MinimumWidth, Screen.MinimumHeight), "a window smaller than the smallest was made");

                Screen.VSync = true;
                game.Frame();
                Assert.True(Raylib.IsWindowState(ConfigFlags.VSyncHint));
                Screen.VSync = false;
                game.Frame();
                Assert.False(Raylib.IsWindowState(ConfigFlags.VSyncHint));

                // A cap of 30 holds twelve frames to at least a good part of 0.4 s even with vsync off.
                Screen.FrameCap = 30;
                // This frame applies the cap before the clock starts. The 0.3 s limit is nine
                // frames' worth at 30 a second, which leaves three of the twelve as slack.
                game.Frame();
                var clock = Stopwatch.StartNew();
                game.RunFrames(12);
                Assert.True(clock.Elapsed.TotalSeconds >= 0.3, $"twelve frames took {clock.Elapsed.TotalSeconds:0.000} s under a cap of 30");
            }
            finally
            {
                Screen.FrameCap = 0;
                Screen.VSync = false;
                game.Frame();
            }
        }
    }

    private static string Xprop(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xprop", arguments) { RedirectStandardOutput = true, UseShellExecute = false })!;
        // Read to the end before waiting: a child that fills the pipe blocks until it is read, so
        // waiting first could hang.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xprop {arguments} failed with exit code {process.ExitCode}");
        return output;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Walks up from the test output until the solution file is found; at the file system's
        // root Parent is null and the search throws.
        while (!File.Exists(Path.Combine(folder.FullName, "Skyhook.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside the repository");
        return folder.FullName;
    }
}
