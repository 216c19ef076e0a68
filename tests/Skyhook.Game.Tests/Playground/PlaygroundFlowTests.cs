/*
 * Follows the playground as a player would: launching it, switching hooks, throwing a crate
 * through the hoop, and travelling between it and the stage. Tests start either straight in the
 * playground through PlaygroundHost or on the stage through GameHost, then drive keys and pointer
 * and wait with RunUntil, whose frame limit turns a hang into a failure. Windows and screens must
 * finish their animations before they are clicked. Time.TimeScale is shared by the whole game, so
 * the tests check that pausing sets it to 0 and returning to the stage restores 1.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Skyhook.Tests.Shared;
using Sources;

namespace Skyhook.Game.Tests.Playground;

public sealed class PlaygroundFlowTests
{
    /// <summary>
    /// Taps the middle of the control's rectangle on screen instead of calling its handler, so the
    /// tap passes through the real pointer input. The control needs a UiRect, and it must be in
    /// place and uncovered when this is called.
    /// </summary>
    private static void Click(HeadlessHost host, Component control)
    {
        var centre = control.GetComponent<UiRect>()!.ScreenRect.Center;
        host.Tap(centre.X, centre.Y);
    }

    [Fact]
    public void The_playground_launches_clean_and_switches_between_the_two_hooks()
    {
        using var host = PlaygroundHost.Launched();
        host.RunSeconds(5f);
        // A single warning or error logged during loading or the first five seconds fails the
        // test.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
        var hud = (ScreenPlayground)Sources.Game.UI.CurrentScreen!;
        Assert.Equal("Hook 1: springy rope, reel in", hud.HookLabel.Value);

        host.PressKey(Key.Digit2);
        var controller = PlaygroundHost.Controller;
        // The index counts from zero, so key 2 selects grapple 1.
        Assert.Equal(1, controller.ActiveGrapple);
        Assert.False(controller._grapples[0]!.Enabled);
        Assert.True(controller._grapples[1]!.Enabled);
        Assert.Equal("Hook 2: two ropes, free swing", hud.HookLabel.Value);

        host.ClickAt(PlaygroundHost.Named("Anchor 1").Transform.Position);
        Assert.True(controller._grapples[1]!.IsHooked);
        host.PressKey(Key.Digit1);
        Assert.False(controller._grapples[1]!.IsHooked, "the hook put away lets go");
    }

    [Fact]
    public void A_crate_picked_up_and_swiped_flies_into_the_hoop_and_is_counted()
    {
        using var host = PlaygroundHost.Launched();
        var controller = PlaygroundHost.Controller;
        var player = PlaygroundHost.PlayerBody;
        var crate = PlaygroundHost.Named("Crate 1");
        // Puts the player right beside the crate, within reach of the pick-up key; the frames that
        // follow let the move take effect before F is pressed.
        player.Position = crate.Transform.Position + new Vector3(1f, 0.5f, -1.5f);
        host.RunFrames(5);
        var throws = 0;
        crate.GetComponent<ThrowableObject>()!.OnFlewTriggerEvent += _ => throws++;

        host.PressKey(Key.F);
        Assert.Same(crate.GetComponent<ThrowableObject>(), controller.Held);
        // A held crate is kinematic, so physics does not move it until the throw turns that off
        // again.
        Assert.True(crate.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(controller._grapples[0]!.Enabled, "no hook is shot while the hands are full");
        host.RunFrames(10);

        // Face the hoop and throw: up by the drag, forward by the swipe's duration.
        // 360 px up gives 9 units a second upwards, 21 frames (0.35 s) about 12 forward: an arc through the ring.
        var aim = PlaygroundHost.Named("Target").Transform.Position - player.Position;
        // The height difference is dropped, so the player turns about the vertical axis alone and
        // the lift comes entirely from the drag.
        player.Transform.Rotation = Rotations.LookRotation(new Vector3(aim.X, 0f, aim.Z), Vector3.UnitY);
        // Both ends of the drag share the same X, which leaves the throw without a sideways part.
        host.Drag(new Vector2(960f, 400f), new Vector2(960f, 760f), 21);

        Assert.Null(controller.Held);
        Assert.False(crate.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(host.RunUntil(() => controller.TargetHits == 1, 300), "the crate flies through the hoop");
        // The trigger event may be raised more than once in a flight, while the controller's own
        // count must reach exactly 1.
        Assert.True(throws >= 1);
        Assert.Equal("Hoop hits: 1", ((ScreenPlayground)Sources.Game.UI.CurrentScreen!).TargetLabel.Value);
    }

    /// <summary>The playground's menu with keys alone: Escape opens it at "Resume", Down and Enter go back to the stages.</summary>
    [Fact]
    public void The_playgrounds_menu_is_worked_with_keys_alone()
    {
        using var host = PlaygroundHost.Launched();
        host.PressKey(Key.Escape);
        var pause = Sources.Game.UI.Get<WindowPlaygroundPause>()!;
        Assert.True(host.RunUntil(() => !pause.IsAnimated(), 120));
        // Focus is read one frame after the opening animation has ended.
        host.Frame();
        Assert.Same(pause.BtnResume, UiFocus.ActiveScope?.Focused);

        host.PressKey(Key.Down);
        Assert.Same(pause.BtnBackToGame, UiFocus.ActiveScope?.Focused);
        host.PressKey(Key.Enter);

        Assert.True(host.RunUntil(LaunchedGame.IsIdle, 600), "back on the stage, waiting for the first touch");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_idle_screen_leads_to_the_playground_and_its_pause_window_back_to_the_same_stage()
    {
        using var host = GameHost.Launched();
        // The saved session is read before the trip and compared afterwards, so visiting the
        // playground must neither change it nor create one. Null stands for a file that does not
        // exist.
        var session = File.Exists(Path.Combine(host.DataFolder, "session.json")) ? File.ReadAllText(Path.Combine(host.DataFolder, "session.json")) : null;
        var hud = (ScreenGame)Sources.Game.UI.CurrentScreen!;
        Assert.True(host.RunUntil(() => !hud.IsAnimated(), 120));
        Click(host, hud.BtnPlayground!);
        Assert.True(host.RunUntil(PlaygroundHost.IsReady, 300), "the playground opens");
        Assert.True(Gameplay.Current is null, "the stage's controller is let go");

        host.PressKey(Key.Escape);
        var pause = Sources.Game.UI.Get<WindowPlaygroundPause>()!;
        Assert.True(pause.IsActive());
        Assert.Equal(0f, Time.TimeScale);
        // This wait ends although the time scale is 0, so the window's animation must not depend
        // on scaled time.
        Assert.True(host.RunUntil(() => !pause.IsAnimated(), 120));
        Click(host, pause.BtnBackToGame);

        Assert.True(host.RunUntil(LaunchedGame.IsIdle, 600), "back on the stage, waiting for the first touch");
        Assert.Equal(1f, Time.TimeScale);
        // No object of the playground's yard may linger once the stage is back.
        Assert.Null(SceneObject.Find("Yard"));
        var sessionAfter = File.Exists(Path.Combine(host.DataFolder, "session.json")) ? File.ReadAllText(Path.Combine(host.DataFolder, "session.json")) : null;
        Assert.Equal(session, sessionAfter);

        // The stage plays again: a tap starts it.
        host.Tap(960f, 300f);
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState, 120));
    }

    [Fact]
    public void The_playground_menu_holds_the_player_still()
    {
        using var host = PlaygroundHost.Launched();
        var player = PlaygroundHost.PlayerBody;
        host.RunSeconds(1f);
        host.PressKey(Key.Escape);
        Assert.Equal(0f, Time.TimeScale);
        // Position and rotation are compared exactly, so even a slight drift or turn while the
        // menu is open fails the test.
        var before = (player.Position, player.Rotation);

        host.HoldKey(Key.D);
        host.HoldKey(Key.W);
        host.HoldKey(Key.E);
        host.RunSeconds(1.5f);

        Assert.Equal(before, (player.Position, player.Rotation));
    }

    [Fact]
    public void After_a_lost_stage_and_a_restart_the_playground_button_opens_the_whole_playground()
    {
        using var host = GameHost.Launched();
        host.Tap(Screen.Width / 2f, Screen.Height / 2f);
        // At 60 frames a second this gives the untouched player one simulated minute to lose.
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && !r.IsAnimated(), 60 * 60), "the idle player did not lose");
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        host.RunSeconds(3f);
        // Calls the button directly, without a pointer, since the restart is just the way to reach
        // the state under test.
        result.BtnRestart.Click();
        Assert.True(host.RunUntil(LaunchedGame.IsIdle, 600));
        var hud = (ScreenGame)Sources.Game.UI.CurrentScreen!;
        Assert.True(host.RunUntil(() => !hud.IsAnimated(), 120));

        var button = hud.BtnPlayground!;
        var group = hud.SceneObject.GetComponent<CanvasGroup>()!;
        // Being visible is not enough: the group must accept input and the element found at the
        // button's centre must be the button's own image. Otherwise the tap below would land on
        // whatever still covers it.
        Assert.True(host.RunUntil(() => group.Interactable && UiInputSystem.ElementAt(button.GetComponent<UiRect>()!.ScreenRect.Center) == button.TargetImage, 600),
            "the waiting screen's playground button never came up");
        Click(host, hud.BtnPlayground!);

        Assert.True(host.RunUntil(PlaygroundHost.IsReady, 300), "the playground did not open");
        var screen = (ScreenPlayground)Sources.Game.UI.CurrentScreen!;
        Assert.True(host.RunUntil(() => screen.SceneObject.ActiveInHierarchy && !screen.IsAnimated(), 120), "the playground's HUD did not show");
        host.RunSeconds(2f);
        // Two seconds of physics have run by now, so a floor missing after the restart would show
        // as objects below height 0.
        foreach (var name in (string[])["Crate 1", "Crate 2", "Ball 1"])
            Assert.True(PlaygroundHost.Named(name).Transform.Position.Y > 0f, $"{name} fell through the floor");
    }
}
