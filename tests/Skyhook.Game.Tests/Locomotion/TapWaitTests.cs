using System.Numerics;
using Skyhook.Engine;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

[Collection("Game")]
public sealed class TapWaitTests
{
    [Fact]
    public void AMouseHeldFromBeforeTheWaitDoesNotEndItSoItRunsOut()
    {
        using var host = Launched();
        var move = StartWithKey(host);
        host.RunSeconds(move.WaitTime + 0.1f);
        host.Press(Screen.Width / 2f, Screen.Height / 2f);
        host.RunFrames(2);
        var messages = ScreenMessages();
        Translator.Send(ScreenMessageProtocol.Shoot);
        Assert.Equal(1, move.RunningWaits);

        host.RunSeconds(move.WaitTime - 0.2f);
        Assert.Equal(1, move.RunningWaits);
        Assert.DoesNotContain(messages, m => m.Code == ScreenMessageProtocol.Empty);

        host.RunSeconds(0.3f);
        Assert.Equal(0, move.RunningWaits);
        Assert.Contains(messages, m => m.Code == ScreenMessageProtocol.Empty);
    }

    [Fact]
    public void ATouchHeldFromBeforeTheWaitEndsItInItsFirstStep()
    {
        using var host = Launched();
        var finger = new Touch(0, new Vector2(Screen.Width / 2f, Screen.Height / 2f), Vector2.Zero, TouchPhase.Stationary);
        InputFeed.Script = () => InputFeed.AddTouch(finger);
        host.Frame();

        var move = Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
        Assert.Equal(0, move.RunningWaits);
        Assert.True(PlayerAnimator.GetBool("Shoot"));
    }

    [Fact]
    public void AFreshPressInTimeShootsAndReleasingStopsTheShooting()
    {
        using var host = Launched();
        var move = StartWithKey(host);

        host.Press(Screen.Width / 2f, Screen.Height / 2f);
        host.Frame();
        Assert.Equal(0, move.RunningWaits);
        Assert.True(PlayerAnimator.GetBool("Shoot"));

        host.Release();
        host.Frame();
        Assert.False(PlayerAnimator.GetBool("Shoot"));
    }

    [Fact]
    public void LeavingTheStageStopsAWaitWithoutEmptyAndWithoutItsAction()
    {
        using var host = Launched();
        var move = StartWithKey(host);
        Assert.Equal(1, move.RunningWaits);
        var messages = ScreenMessages();

        Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
        host.RunSeconds(3f);

        Assert.Equal(0, move.RunningWaits);
        Assert.DoesNotContain(messages, m => m.Code == ScreenMessageProtocol.Empty);
        Assert.False(PlayerAnimator.GetBool("Shoot"));
    }

    [Fact]
    public void TwoWaitsShareTheClockAndEmptyFromEitherStopsBoth()
    {
        using var host = Launched();
        var move = StartWithKey(host);
        Translator.Send(ScreenMessageProtocol.Shoot);
        Assert.Equal(2, move.RunningWaits);

        Translator.Send(ScreenMessageProtocol.Empty);

        Assert.Equal(0, move.RunningWaits);
    }
}
