using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

public sealed class TapWaitTests
{
    /// <summary>
    /// A finger or the mouse button held since before the hint came is an answer on the desktop as on a phone, but
    /// only once the hint has been up long enough to be read.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pointer_held_from_before_the_hint_answers_it_once_it_has_been_read(bool touch)
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        if (touch)
            InputFeed.Script = () => InputFeed.AddTouch(new Touch(0, centre, Vector2.Zero, TouchPhase.Stationary));
        else
            host.Press(centre.X, centre.Y);
        host.RunFrames(2);
        var messages = ScreenMessages();

        // Running onto a roof with the pointer still down: the shooting stops and the roof's hint comes.
        Translator.Send(MoveProtocol.StartPlatform);
        Assert.False(PlayerAnimator.GetBool("Shoot"));
        host.RunSeconds(MoveState.HintReadSeconds - 0.1f);
        Assert.Equal(1, move.RunningWaits);
        Assert.False(PlayerAnimator.GetBool("Shoot"));

        host.RunSeconds(0.2f);
        Assert.Equal(0, move.RunningWaits);
        Assert.True(PlayerAnimator.GetBool("Shoot"));
        Assert.Contains(messages, m => m.Code == ScreenMessageProtocol.Empty);
    }

    [Fact]
    public void The_click_that_starts_the_stage_leaves_the_first_roofs_hint_up_until_the_player_holds()
    {
        using var host = GameHost.Launched();
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        host.Tap(Screen.Width / 2f, Screen.Height / 2f, holdFrames: 6);
        var move = Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);

        host.RunSeconds(2f);
        Assert.True(hud.IsActiveTapToStart, "the first roof's hint was not up two seconds into the stage");
        Assert.Equal("Hold to Shoot", hud.TxtTapToStart.Value);
        Assert.False(PlayerAnimator.GetBool("Shoot"));
        Assert.Equal(1, move.RunningWaits);

        host.Press(Screen.Width / 2f, Screen.Height / 2f);
        host.Frame();
        Assert.False(hud.IsActiveTapToStart);
        Assert.True(PlayerAnimator.GetBool("Shoot"));
    }

    /// <summary>
    /// A press in the very frame the shooting hint runs out is not taken by the tap zone (the hint still shows) nor by
    /// the wait (its time is up); the shooting wait fires for the held button anyway, so the guns are not left quiet.
    /// </summary>
    [Fact]
    public void A_press_in_the_frame_the_shooting_hint_runs_out_still_shoots()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        Translator.Send(ScreenMessageProtocol.Empty);
        var startedAt = Time.GameTime;
        Translator.Send(ScreenMessageProtocol.Shoot);
        const float limit = 0.51f;
        Translator.Send(DataProtocol.SetWaitTime, limit);

        while (Time.GameTime + host.FrameSeconds - startedAt < limit)
            host.Frame();
        host.Press(Screen.Width / 2f, Screen.Height / 2f);
        host.Frame();

        Assert.Equal(0, move.RunningWaits);
        Assert.True(PlayerAnimator.GetBool("Shoot"), "the held button does not shoot once the hint ran out");
    }

    [Fact]
    public void A_fresh_press_in_time_shoots_and_releasing_stops_the_shooting()
    {
        using var host = GameHost.Launched();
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
    public void Leaving_the_stage_stops_a_wait_without_empty_and_without_its_action()
    {
        using var host = GameHost.Launched();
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
    public void Two_waits_share_the_clock_and_empty_from_either_stops_both()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        Translator.Send(ScreenMessageProtocol.Shoot);
        Assert.Equal(2, move.RunningWaits);

        Translator.Send(ScreenMessageProtocol.Empty);

        Assert.Equal(0, move.RunningWaits);
    }

    /// <summary>The waits' objects are kept and set up again for later hints: a later wait must not go on with an old one's clock.</summary>
    [Fact]
    public void A_wait_after_earlier_ones_were_stopped_or_ran_out_waits_its_whole_time_afresh()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        Translator.Send(ScreenMessageProtocol.Shoot);
        Translator.Send(ScreenMessageProtocol.Empty);
        Translator.Send(ScreenMessageProtocol.Shoot);
        Translator.Send(DataProtocol.SetWaitTime, 0.5f);
        host.RunSeconds(1f);
        Assert.Equal(0, move.RunningWaits);
        Assert.False(PlayerAnimator.GetBool("Shoot"));

        // The last wait's clock stood at its 0.5 s limit: a wait going on with it would run out before 1.7 s.
        Translator.Send(ScreenMessageProtocol.Shoot);
        Translator.Send(DataProtocol.SetWaitTime, 2f);
        host.RunSeconds(1.7f);
        Assert.Equal(1, move.RunningWaits);
        Assert.False(PlayerAnimator.GetBool("Shoot"));

        host.Press(Screen.Width / 2f, Screen.Height / 2f);
        host.Frame();
        Assert.Equal(0, move.RunningWaits);
        Assert.True(PlayerAnimator.GetBool("Shoot"));
    }
}
