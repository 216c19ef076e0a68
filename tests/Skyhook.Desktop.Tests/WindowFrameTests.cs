/*
 * Sends real key and focus events to the window through xdotool, then runs frames and compares
 * what the window did with what the game's Input and Time saw. Events arrive some frames after
 * they are sent, so the tests poll up to a frame limit, and the polling conditions also sample
 * Input so that a key leaking through for a single frame is not missed. Keys held down, focus and
 * fullscreen outlive a test in the shared window, so the tests that change them put them back in
 * finally blocks.
 */
using Raylib_cs;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>
/// The desktop's frame step in the real window, driven by xdotool as a person's keyboard and focus would: the
/// window's own keys act on the window and never reach the game, a tap shorter than a frame still reaches it, and
/// an unfocused game that must not run in the background holds still.
/// </summary>
[Collection("Engine")]
public sealed class WindowFrameTests(WindowFixture window)
{
    private static bool Borderless => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    [WindowFact(NeedsXdotool = true)]
    public void F11_and_alt_enter_toggle_borderless_fullscreen_and_the_enter_of_alt_enter_stays_away_from_the_game()
    {
        using var scope = new EngineScope();
        var game = new GameWindowDriver(window, windowInput: true);
        game.RunFrames(3);
        var before = Borderless;
        var enterSeen = false;
        // Used as the polling condition: it answers whether the mode is the expected one and, on
        // the way, remembers any sight of Enter. The |= keeps an early sighting from being
        // overwritten by a later false.
        bool Toggled(bool expected)
        {
            enterSeen |= Input.GetKey(Key.Enter);
            return Borderless == expected;
        }
        try
        {
            Xdotool.Run("key F11");
            Assert.True(game.RunUntil(() => Toggled(!before), 30), "F11 did not toggle fullscreen");
            Assert.False(Input.GetKey(Key.F11));

            // The keys are pressed without being released, so Enter stays down while the toggle
            // happens and afterwards.
            Xdotool.Run("keydown alt keydown Return");
            Assert.True(game.RunUntil(() => Toggled(before), 30), "Alt+Enter did not toggle fullscreen back");
            // The toggle alone is not enough: Enter is still held, so five more frames check that
            // it does not reach the game late. Toggled is called here for its sampling, and its
            // result is ignored.
            for (var i = 0; i < 5; i++)
            {
                game.Frame();
                Toggled(before);
            }
        }
        finally
        {
            // xdotool's keydown lasts until a keyup, so without this a failed assertion would
            // leave Alt and Enter held for the tests that follow.
            Xdotool.Run("keyup Return keyup alt");
            game.RunFrames(3);
            Screen.FullScreen = before;
            game.RunFrames(2);
        }
        Assert.False(enterSeen, "the game saw the Enter of Alt+Enter");
    }

    [WindowFact(NeedsXdotool = true)]
    public void F12_writes_a_png_into_the_data_folder_and_leaves_none_of_the_librarys_own_behind()
    {
        using var scope = new EngineScope();
        var game = new GameWindowDriver(window, windowInput: true);
        game.RunFrames(3);
        // Raylib has an F12 screenshot of its own that writes to the working directory. Comparing
        // the list before and after tolerates files left there by earlier runs.
        var libraryShotsBefore = LibraryShots();

        Xdotool.Run("key F12");
        var f12Seen = false;
        Assert.True(game.RunUntil(() =>
        {
            f12Seen |= Input.GetKey(Key.F12);
            return Directory.EnumerateFiles(scope.DataFolder, "screenshot-*.png").Any();
        }, 30), "F12 wrote no screenshot into the data folder");
        // A few more frames give an unwanted second picture time to appear; Single then fails if
        // the data folder holds more than one.
        game.RunFrames(3);

        var shot = Directory.EnumerateFiles(scope.DataFolder, "screenshot-*.png").Single();
        var image = Raylib.LoadImage(shot);
        Assert.Equal((DesktopWindow.RenderWidth, DesktopWindow.RenderHeight), (image.Width, image.Height));
        Raylib.UnloadImage(image);
        Assert.False(f12Seen, "the game saw F12");
        Assert.Equal(libraryShotsBefore, LibraryShots());
    }

    [WindowFact(NeedsXdotool = true)]
    public void The_backquote_shows_and_hides_the_console_and_stays_away_from_the_game()
    {
        using var scope = new EngineScope();
        var game = new GameWindowDriver(window, windowInput: true);
        game.RunFrames(3);
        var seen = false;
        bool ConsoleShown(bool expected)
        {
            seen |= Input.GetKey(Key.Backquote);
            return game.Console.Visible == expected;
        }

        // One press must show the console and the next hide it, so the second is sent only after
        // the first has taken effect.
        Xdotool.Run("key grave");
        Assert.True(game.RunUntil(() => ConsoleShown(true), 30), "the backquote did not show the console");
        Xdotool.Run("key grave");
        Assert.True(game.RunUntil(() => ConsoleShown(false), 30), "the backquote did not hide the console");

        Assert.False(seen, "the game saw the backquote");
    }

    [WindowFact(NeedsXdotool = true)]
    public void A_key_tapped_and_let_go_between_two_frames_reaches_the_game_as_held_for_one_frame()
    {
        using var scope = new EngineScope();
        var game = new GameWindowDriver(window, windowInput: true);
        game.RunFrames(3);

        // xdotool sends the press and the release back to back, so the window polls both at once: the held-key
        // state never shows the key, only the key queue does.
        Xdotool.Run("key a");
        // Counting over twenty frames catches both faults: a lost tap gives 0, and a key that
        // stays down gives a held count above 1.
        var heldFrames = 0;
        var pressedFrames = 0;
        for (var i = 0; i < 20; i++)
        {
            game.Frame();
            heldFrames += Input.GetKey(Key.A) ? 1 : 0;
            pressedFrames += Input.GetKeyDown(Key.A) ? 1 : 0;
        }

        Assert.Equal(1, pressedFrames);
        Assert.Equal(1, heldFrames);
    }

    [WindowFact(NeedsXdotool = true)]
    public void An_unfocused_window_that_must_not_run_in_the_background_holds_the_game_still_until_focus_returns()
    {
        using var scope = new EngineScope();
        var game = new GameWindowDriver(window, windowInput: true);
        Application.RunInBackground = false;
        var id = Xdotool.WindowId();
        game.RunFrames(3);
        // Subscribed after the first frames, so the list holds just the changes this test causes:
        // false for the loss, true for the return.
        var focusEvents = new List<bool>();
        Application.FocusChanged += focusEvents.Add;
        try
        {
            Xdotool.Run($"windowfocus {RootWindow()}");
            Assert.True(game.RunUntil(() => !Application.IsFocused, 60), "the window never lost focus");
            // Read once the loss is noticed, since frames may still have run before that; from
            // here the count must not move.
            var heldAt = Time.FrameCount;
            for (var i = 0; i < 10; i++)
                Assert.False(game.Frame(), "the game ran while unfocused");
            Assert.Equal(heldAt, Time.FrameCount);
        }
        finally
        {
            // Focus goes back even when an assertion fails, as later tests type into the same
            // window.
            Xdotool.Run($"windowfocus {id}");
        }
        Assert.True(game.RunUntil(() => Application.IsFocused, 60), "focus did not come back");
        // The game must go on from where it stopped, without catching up: if the count stands at
        // 500, the next frame makes it 501.
        var resumedAt = Time.FrameCount;
        Assert.True(game.Frame(), "the game did not run again with focus");
        Assert.Equal(resumedAt + 1, Time.FrameCount);
        Assert.Equal([false, true], focusEvents);
    }

    /// <summary>
    /// Depth 0 keeps the search at the root window, and the first non-empty output line is its id.
    /// Focusing the root takes focus away without needing a second window.
    /// </summary>
    private static string RootWindow() => Xdotool.Run("search --maxdepth 0 --name \"\"").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>
    /// Sorted because directory listing order is not guaranteed and the two lists are compared
    /// element by element.
    /// </summary>
    private static string[] LibraryShots() =>
        [.. Directory.EnumerateFiles(Directory.GetCurrentDirectory(), "screenshot???.png").Order()];
}
