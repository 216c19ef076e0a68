/*
 * Checks how Timer and its countdown, TimerRemaining, keep time while frames pass, focus returns
 * and the game quits. Every test launches a host before it creates its timer, since the host's
 * frames are what move the timer on. Record turns the timer's events into a list of strings, so a
 * test can compare what was raised and in which order. Events raised before Record is called are
 * missing from that list, and several expected lists depend on this.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Timer = Sources.Timer;

namespace Skyhook.Game.Tests.Util;

public sealed class TimerTests
{
    /// <summary>
    /// The returned list is live: the handlers go on adding to it after the call, so one list
    /// serves the whole test.
    /// </summary>
    private static List<string> Record(Timer timer)
    {
        var log = new List<string>();
        timer.OnStart += t => log.Add("start");
        timer.OnStop += t => log.Add("stop");
        timer.OnTickSeconds += t => log.Add("tick " + t.Seconds);
        if (timer is TimerRemaining countdown)
            countdown.OnComplete += t => log.Add("complete");
        return log;
    }

    [Fact]
    public void Starting_at_an_offset_sets_the_fields_without_a_tick_and_a_second_start_throws()
    {
        using var host = GameHost.Launched();
        var timer = new Timer();
        var log = Record(timer);

        timer.Start(90.5);

        // 90.5 seconds split into 1 minute and 30 whole seconds. The half second is dropped from
        // Seconds but kept in the totals: 90.5 / 60 = 1.5083.
        Assert.Equal((30, 1, 0, 0), (timer.Seconds, timer.Minutes, timer.Hours, timer.Days));
        Assert.Equal(1.5083f, timer.TotalMinutes, 3);
        Assert.Equal(["start"], log);
        var e = Assert.Throws<InvalidOperationException>(() => timer.Start(0));
        Assert.Equal("The timer is already running, you must first stop", e.Message);
        // The refused start must leave the reading alone, so its 0 has not replaced 90.5.
        Assert.Equal(90.5f, timer.TotalSeconds);
        timer.Stop();
    }

    [Fact]
    public void Frames_carry_it_across_a_minute_and_regaining_focus_jumps_to_the_wall_clock()
    {
        using var host = GameHost.Launched();
        host.FrameSeconds = 0.2f;
        var clock = new ManualClock();
        var timer = new Timer(clock);
        var log = Record(timer);
        timer.Start(59.9);

        // 59.9 + 0.2 = 60.1, so Seconds wraps to 0 and the tick reports the new value.
        host.Frame();
        Assert.Equal((0, 1), (timer.Seconds, timer.Minutes));
        Assert.Equal(["start", "tick 0"], log);

        // Away for a while: no frames; back at exactly a minute past the last reading.
        clock.Advance(60.2);
        FrameLoop.DeliverFocus(false);
        FrameLoop.DeliverFocus(true);
        // The clock has moved 60.2 since the start: 59.9 + 60.2 = 120.1, or 2 minutes 0 seconds.
        // Seconds was 0 before and is 0 now, so no tick is raised although a minute has passed.
        Assert.Equal((0, 2), (timer.Seconds, timer.Minutes));
        Assert.Equal(["start", "tick 0"], log);

        // The reading goes to 125.1 in one jump, which gives a single tick with the new value and
        // none for the seconds skipped.
        clock.Advance(5);
        FrameLoop.DeliverFocus(false);
        FrameLoop.DeliverFocus(true);
        Assert.Equal(["start", "tick 0", "tick 5"], log);
        timer.Stop();
    }

    [Fact]
    public void Restart_stops_then_starts_from_zero_and_a_stopped_timer_no_longer_follows_frames()
    {
        using var host = GameHost.Launched();
        var timer = new Timer();
        timer.Start(42);
        var log = Record(timer);

        timer.Restart();
        Assert.Equal(["stop", "start"], log);
        Assert.Equal(0f, timer.TotalSeconds);

        timer.Stop();
        host.RunFrames(120);
        Assert.Equal(0f, timer.TotalSeconds);
        Assert.False(timer.IsOn);
    }

    [Fact]
    public void A_countdown_completes_on_the_frame_that_reaches_its_target()
    {
        using var host = GameHost.Launched();
        host.FrameSeconds = 0.25f;
        var countdown = new TimerRemaining();
        countdown.SetRemaining(10);
        countdown.Start(0);
        var log = Record(countdown);

        // 36 frames of 0.25 make 9 seconds, three more make 9.75, and the fortieth lands exactly
        // on 10. Quarters add up without rounding in a float, so the frame count is exact.
        host.RunFrames(36);
        Assert.Equal(1, countdown.SecondsRemaining);
        host.RunFrames(3);
        Assert.True(countdown.IsOn);
        host.Frame();

        Assert.False(countdown.IsOn);
        Assert.Equal(["stop", "complete"], log.Where(l => !l.StartsWith("tick", StringComparison.Ordinal)));
        Assert.Equal("tick 10", log[^3]);
        Assert.Equal("00:00:00", countdown.ToStringRemainingHms());
        host.RunFrames(10);
        Assert.Equal(10f, countdown.TotalSeconds);
    }

    [Fact]
    public void A_countdown_overshoots_its_target_by_the_last_frames_excess()
    {
        using var host = GameHost.Launched();
        host.FrameSeconds = 0.25f;
        var countdown = new TimerRemaining();
        countdown.SetRemaining(0.7);
        countdown.Start(0);

        host.RunFrames(3);

        Assert.False(countdown.IsOn);
        // Three frames make 0.75 against a target of 0.7. The total keeps the overshoot of -0.05,
        // while the whole seconds come out as 0.
        Assert.Equal(-0.05f, countdown.TotalSecondsRemaining, 4);
        Assert.Equal(0, countdown.SecondsRemaining);
    }

    [Fact]
    public void Setting_the_remaining_time_while_running_counts_from_now()
    {
        using var host = GameHost.Launched();
        var countdown = new TimerRemaining();
        countdown.Start(100);

        countdown.SetRemaining(5);
        Assert.Equal(5f, countdown.TotalSecondsRemaining);
        Assert.Equal("00:00:05", countdown.ToStringRemainingHms());

        // 90061 = 86400 + 3600 + 60 + 1, one of each unit. The text has no place for the day, so
        // it reads the same as it would for 3661.
        countdown.SetRemaining(90061);
        Assert.Equal((1, 1, 1, 1), (countdown.DaysRemaining, countdown.HoursRemaining, countdown.MinutesRemaining, countdown.SecondsRemaining));
        Assert.Equal("01:01:01", countdown.ToStringRemainingHms());
        countdown.Stop();
    }

    [Fact]
    public void After_quit_stopping_only_clears_the_flag()
    {
        using var host = GameHost.Launched();
        var timer = new Timer();
        timer.Start(0);
        var log = Record(timer);
        FrameLoop.DeliverQuit();

        timer.Stop();

        // After the quit, Stop still turns IsOn off but raises no stop event, and a new start is
        // refused.
        Assert.False(timer.IsOn);
        Assert.Empty(log);
        Assert.Throws<InvalidOperationException>(() => timer.Start(0));
    }
}
