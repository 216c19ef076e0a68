/*
 * Checks how the debug console, opened and closed with the backquote key, shares the time scale
 * with the running stage and with the pause window. Both tests launch the full game and press
 * Space before they open anything.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.App;

public sealed class DebugConsoleTests
{
    /// <summary>The console holds the stage still while it is open and shows the log's colour tags as colours.</summary>
    [Fact]
    public void The_open_console_pauses_the_stage_and_colours_its_tagged_lines()
    {
        using var host = GameHost.Create().Launch();
        host.PressKey(Key.Space);
        host.RunSeconds(1f);
        var movePoint = Gameplay.Instance.movePoint!.Transform;
        var console = SceneObject.FindObjectOfType<DebugConsole>()!;

        host.PressKey(Key.Backquote);
        // Read once the console is open, so an equal value a second later means that the stage
        // stood still.
        var z = movePoint.Position.Z;
        host.RunSeconds(1f);

        Assert.True(console.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(z, movePoint.Position.Z);
        Assert.DoesNotContain("<color", console.Contents, StringComparison.Ordinal);
        var stage = Assert.Single(console._lines, l => l.Value == "Level:0/Stage0");
        Assert.True(stage.Color.G > 0.8f && stage.Color.R < 0.5f, "the green tag colours its line");

        host.PressKey(Key.Backquote);
        host.RunSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(movePoint.Position.Z > z);
    }

    [Fact]
    public void Closing_the_console_over_the_pause_window_leaves_the_game_paused()
    {
        using var host = GameHost.Create().Launch();
        host.PressKey(Key.Space);
        host.RunFrames(30);
        host.PressKey(Key.Escape);
        Assert.Equal(0f, Time.TimeScale);

        // Opens and closes the console while time is already stopped. Closing must bring back the
        // 0 it found; setting the scale to 1 would run the stage behind the pause window.
        host.PressKey(Key.Backquote);
        host.PressKey(Key.Backquote);

        Assert.Equal(0f, Time.TimeScale);
        Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
    }
}
