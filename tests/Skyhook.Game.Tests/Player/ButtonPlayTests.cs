/*
 * Wins the first stage through a single input, once for each kind of button. ButtonPlayer decides
 * when the button is down and calls back into Hold, which turns that into host input for the
 * button under test. StagePlay runs the frames and calls the player's Step from its own end check.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Playability;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Player;

/// <summary>The first stage played without touching the mouse: the keyboard's Space, or a gamepad's A or right trigger.</summary>
public sealed class ButtonPlayTests
{
    public enum Button
    {
        Space,
        PadA,
        PadRightTrigger,
    }

    [Theory]
    [InlineData(Button.Space)]
    [InlineData(Button.PadA)]
    [InlineData(Button.PadRightTrigger)]
    public void One_button_starts_the_stage_shoots_the_police_throws_each_hook_and_wins_it(Button button)
    {
        using var host = GameHost.Launched();
        if (button != Button.Space)
        {
            host.ConnectGamepad();
            // Gives the game a frame with the pad connected before its first button goes down.
            host.Frame();
        }
        var player = new ButtonPlayer(held => Hold(host, button, held));

        // Must come before PlayOne, which waits for the moving state without calling Step, so
        // nothing would press the button to leave the idle state.
        player.Start(host);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
        var result = StagePlay.PlayOne(host, player.Step);

        Assert.NotNull(result);
        Assert.True(result.Won, $"the stage was lost after {result.Roofs} roofs: {(Gameplay.Instance.CurrentState as GameOverState)?.Reason}");
        Assert.True(player.HooksPressed > 0, "the stage was won without a hook");
        Assert.Equal(button == Button.Space ? InputDevice.Keyboard : InputDevice.Gamepad, Input.LastDevice);
    }

    private static void Hold(HeadlessHost host, Button button, bool held)
    {
        switch (button, held)
        {
            case (Button.Space, true):
                host.HoldKey(Key.Space);
                break;
            case (Button.Space, false):
                host.ReleaseKey(Key.Space);
                break;
            case (Button.PadA, true):
                host.HoldPadButton(GamepadButton.RightFaceDown);
                break;
            case (Button.PadA, false):
                host.ReleasePadButton(GamepadButton.RightFaceDown);
                break;
            default:
                // The trigger is fed both as a button and as an axis from 0 to 1, so the two are
                // changed together and agree in each frame.
                if (held)
                    host.HoldPadButton(GamepadButton.RightTrigger2);
                else
                    host.ReleasePadButton(GamepadButton.RightTrigger2);
                host.SetPadAxis(GamepadAxis.RightTrigger, held ? 1f : 0f);
                break;
        }
    }
}
