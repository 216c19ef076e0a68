using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Player;

/// <summary>
/// An instant click, a press and release that both come between two frames (as a touchpad tap or xdotool's click
/// gives a window), counts as one tap wherever a tap does something: it starts the stage, fires a shot on a roof,
/// throws the hook at a "Tap to Hook" and presses a HUD button.
/// </summary>
public sealed class InstantClickTests
{
    private const float X = 640f;
    private const float Y = 360f;

    [Fact]
    public void An_instant_click_starts_the_stage_fires_a_shot_and_throws_the_hook()
    {
        using var host = GameHost.Launched();
        var gameplay = Gameplay.Instance;
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.True(host.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));

        host.Click(X, Y);
        var move = Assert.IsType<MoveState>(gameplay.CurrentState);

        // On the roof, once its hint has gone: one click, one pair of shots.
        var forward = (ForwardState)move.Machine!.Current!;
        Assert.True(host.RunUntil(() => forward.RoofState is ShootRoofState && !hud.IsActiveTapToStart, 60 * 20), "the roof's hint never went");
        var device = Assert.IsType<HeadlessAudioDevice>(Skyhook.Engine.Audio.Device);
        var shots = device.PlayedCount(SoundNames.PlayerShot);
        host.Click(X, Y);
        host.RunSeconds(0.5f);
        var shotsAfter = device.PlayedCount(SoundNames.PlayerShot);
        Assert.True(shotsAfter > shots, "an instant click on the roof fired no shot");

        // Clear the roof and wait for the hook's hint: one click throws the hook.
        var hook = gameplay.player!.GetComponent<Grapple_Base>()!;
        var hinted = host.RunUntil(() =>
        {
            foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
                enemy.Hit(IDestructible.Lethal);
            return hud.IsActiveTapToStart && hud.TxtTapToStart.Value == "Tap to Hook";
        }, 60 * 40);
        Assert.True(hinted, "no hook hint came");
        host.Click(X, Y);
        Assert.True(host.RunUntil(() => hook.IsHooked || hook.IsGrappling, 60 * 4), "an instant click at the hook's hint threw no hook");
    }

    [Fact]
    public void An_instant_click_on_the_pause_button_opens_the_pause_window()
    {
        using var host = GameHost.Launched();
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.True(host.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));
        var button = hud.BtnRestart.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;

        host.Click(button.X, button.Y);

        Assert.IsType<WindowPause>(Sources.Game.UI.OpenWindows[^1]);
    }

    [Fact]
    public void An_instant_click_reads_as_down_for_one_frame_and_up_on_the_next()
    {
        using var host = GameHost.Launched();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        InputFeed.Script = () => seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));

        host.Click(X, Y);
        host.Frame();

        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }
}
