/*
 * Plays one continuous session of the playground: a click hooks an anchor and swings the player,
 * then a picked-up crate is dragged through the hoop. Input goes out through xdotool and arrives
 * as window events, so each helper sends an event and then runs frames for the game to take it in.
 * The second half starts only once the player has come to rest, because it places the body by
 * hand.
 */
using System.Numerics;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// The playground in the real window at 1280 x 720, started as --playground starts it and played with the mouse and
/// keys through xdotool: a click hooks an anchor, the player swings and lets go with space; F picks up a crate and
/// a drag throws it through the hoop. Each moment is written as a PNG into the test output's "screenshots" folder.
/// </summary>
[Collection("Engine")]
public sealed class PlaygroundPlayTests(WindowFixture window)
{
    private const int Height = TestWindow.Height;
    /// <summary>
    /// Frames run after a pointer move and between a press and its release, so that the game sees
    /// each as a separate state rather than both within one frame.
    /// </summary>
    private const int HoldFrames = 4;

    [WindowFact(NeedsXdotool = true)]
    public void A_click_hooks_an_anchor_space_lets_go_and_a_drag_throws_a_crate_through_the_hoop()
    {
        using var scope = new EngineScope();
        GameContent.Install(playground: true);
        using (TestWindow.Resize(toCorner: true, refocus: true))
        {
            var game = new GameWindowDriver(window, windowInput: true);
            StartupHooks.RunStartup();
            // The width must match before any click, since the pointer positions below are
            // computed for the test window's size.
            Assert.True(game.RunUntil(() => Sources.Playground.Current is { IsAlive: true } && DesktopWindow.RenderWidth == TestWindow.Width
                && Sources.Game.UI.CurrentScreen is ScreenPlayground { } s && !s.IsAnimated(), 900), "the playground did not open");
            var playground = Sources.Playground.Current!;
            var hook = (Grapple_Base_Origin)playground._grapples[0]!;
            var body = playground._player!.SceneObject.GetComponent<RigidBody>()!;

            var anchor = SceneObject.Find("Anchor 1")!.Transform.Position;
            var start = body.Position;
            MoveTo(game, Camera.Main!.WorldToScreenPoint(anchor));
            Click(game);
            Assert.True(game.RunUntil(() => hook.IsHooked, 30), "the click on the anchor did not hook it");
            Assert.True(game.RunUntil(() => hook.Test69, 120), "the head never reached the anchor");
            Assert.True(game.RunUntil(() => Vector3.Distance(body.Position, start) > 2f, 120), "the rope does not pull the player into a swing");
            TestWindow.Screenshot(game, "playground-swing.png");

            Key(game, "space");
            Assert.False(hook.IsHooked, "space did not let go");
            Assert.True(game.RunUntil(() => body.Velocity.Length() < 0.1f, 60 * 10), "the player never came to rest");

            // Next to the crate, facing the hoop: F picks it up, a quick upward drag throws it.
            var crate = SceneObject.Find("Crate 1")!;
            // Placed only after the swing has died down, as leftover speed would carry the body
            // away from the crate.
            body.Position = crate.Transform.Position + new Vector3(1f, 0.5f, -1.5f);
            game.RunFrames(10);
            var aim = SceneObject.Find("Target")!.Transform.Position - body.Position;
            // The height is dropped from the aim so the body turns only about the vertical axis
            // and stays upright.
            body.Transform.Rotation = Rotations.LookRotation(new Vector3(aim.X, 0f, aim.Z), Vector3.UnitY);
            Key(game, "f");
            Assert.Same(crate.GetComponent<ThrowableObject>(), playground.Held);

            Xdotool.Run($"mousemove --window {Xdotool.WindowId()} 1100 {Height - 1 - 150}");
            game.RunFrames(HoldFrames);
            Xdotool.Run("mousedown 1");
            game.RunFrames(1);
            // One 18-pixel step per frame makes the drag a steady movement: 20 steps raise the
            // pointer 360 pixels, from window row 569 to row 209 at a height of 720.
            for (var i = 1; i <= 20; i++)
            {
                Xdotool.Run($"mousemove --window {Xdotool.WindowId()} 1100 {Height - 1 - (150 + 18 * i)}");
                game.RunFrames(1);
            }
            Xdotool.Run("mouseup 1");
            Assert.True(game.RunUntil(() => playground.Held is null, 30), "the drag did not throw the crate");
            game.RunFrames(30);
            TestWindow.Screenshot(game, "playground-throw.png");
            Assert.True(game.RunUntil(() => playground.TargetHits == 1, 60 * 4), "the crate did not fly through the hoop");
        }
    }

    /// <summary>
    /// Takes a point counted from the bottom-left corner and flips it for xdotool, which counts
    /// rows from the top: at a height of 720, screen row 0 becomes 719.
    /// </summary>
    private static void MoveTo(GameWindowDriver game, Vector3 screen)
    {
        Xdotool.Run($"mousemove --window {Xdotool.WindowId()} {(int)screen.X} {Height - 1 - (int)screen.Y}");
        game.RunFrames(HoldFrames);
    }

    private static void Click(GameWindowDriver game)
    {
        Xdotool.Run("mousedown 1");
        game.RunFrames(HoldFrames);
        Xdotool.Run("mouseup 1");
        // The release arrives some frames after xdotool sends it; returning earlier would let the
        // next step begin with the button still down.
        Assert.True(game.RunUntil(() => !Input.GetMouseButton(0), 60), "the release never arrived");
    }

    private static void Key(GameWindowDriver game, string key)
    {
        Xdotool.Run($"keydown {key}");
        game.RunFrames(HoldFrames);
        Xdotool.Run($"keyup {key}");
        game.RunFrames(2);
    }
}
