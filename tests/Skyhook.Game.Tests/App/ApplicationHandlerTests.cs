/*
 * Checks that ApplicationHandler queues routines until Initialize, and that it passes updates,
 * pauses and focus changes from the host on to its subscribers. The host has to be started and the
 * handler initialized before events arrive, so tests subscribe and then drive frames, pauses or
 * focus through the host.
 */
using System.Collections;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.App;

public sealed class ApplicationHandlerTests
{
    /// <summary>
    /// Logs at its first step and again a frame later, so the log shows both when a routine began
    /// and when it was resumed.
    /// </summary>
    private static IEnumerator Note(List<string> log, string name)
    {
        log.Add(name);
        yield return null;
        log.Add(name + " again");
    }

    [Fact]
    public void Routines_queued_before_initialize_run_then_in_order_and_a_stopped_one_never()
    {
        using var host = new HeadlessHost();
        host.Start();
        var handler = new ApplicationHandler();
        var log = new List<string>();
        // Kept in a variable because StopRoutine is given the same enumerator that was queued.
        var stopped = Note(log, "stopped");
        handler.StartRoutine(Note(log, "a"));
        handler.StartRoutine(stopped);
        handler.StartRoutine(Note(log, "b"));
        handler.StopRoutine(stopped);
        var updates = 0;
        handler.OnUpdate += () => updates++;
        host.Frame();
        Assert.Empty(log);
        Assert.Equal(0, updates);

        handler.Initialize();
        // The first steps have run before Initialize returns, without waiting for a frame.
        Assert.Equal(["a", "b"], log);
        host.Frame();

        Assert.Equal(["a", "b", "a again", "b again"], log);
        Assert.Equal(1, updates);
        Assert.NotNull(SceneObject.FindObjectOfType<HandlerBehaviour>());
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(-30, -30)]
    public void A_resume_carries_the_wall_clock_time_since_the_pause(int clockStepSeconds, int expectedOffline)
    {
        using var host = new HeadlessHost();
        var now = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Local);
        // The lambda reads the variable and not a copy, so changing now later moves the clock. The
        // row of -30 shows that a clock set back is passed on as a negative time.
        HandlerBehaviour.Clock = () => now;
        host.Start();
        var handler = new ApplicationHandler();
        handler.Initialize();
        var raised = new List<(bool Pause, TimeSpan Offline)>();
        handler.OnAppPause += (pause, offline) => raised.Add((pause, offline));
        host.Frame();

        host.SetPaused(true);
        now = now.AddSeconds(clockStepSeconds);
        host.SetPaused(false);

        Assert.Equal([(true, TimeSpan.Zero), (false, TimeSpan.FromSeconds(expectedOffline))], raised);
    }

    [Fact]
    public void A_failing_subscriber_stops_the_rest_of_that_raise_and_is_logged()
    {
        using var host = new HeadlessHost();
        host.Start();
        var handler = new ApplicationHandler();
        handler.Initialize();
        var after = 0;
        handler.OnAppFocus += _ => throw new InvalidOperationException("boom");
        // Subscribed after the one that throws, since handlers run in the order they were added.
        handler.OnAppFocus += _ => after++;

        host.SetFocus(false);

        Assert.Equal(0, after);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
    }
}
