/*
 * Checks the order and number of the callbacks that the static Loop raises as a headless host
 * steps frames, loses focus, pauses and quits. Most tests subscribe to Loop's events, append a
 * word to a list at each call, step the host by hand and compare the list. Nothing advances
 * between calls to the host, so the counts are exact. StartedLoop supplies a host whose loop is
 * already initialised and logs suspend, resume, pause and quit; the launched-game test uses
 * GameHost to compare the loop with the lifecycle hub.
 */
using System.Collections;
using GameKit;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;

namespace Skyhook.Game.Tests.App;

public sealed class LoopTests
{
    private static IEnumerator Note(List<string> log, string name)
    {
        log.Add(name);
        yield break;
    }

    private static HeadlessHost StartedLoop(List<string> log)
    {
        var host = new HeadlessHost();
        host.Start();
        Loop.Initialize();
        Loop.SuspendEvent += () => log.Add("suspend");
        Loop.ResumeEvent += () => log.Add("resume");
        Loop.PauseEvent += p => log.Add("pause " + p);
        Loop.QuitEvent += () => log.Add("quit");
        return host;
    }

    [Fact]
    public void Routines_queued_before_the_runner_start_on_its_first_frame_before_start_event_in_order()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // The iterator is kept in a variable because StopRoutine must be given the same object
        // that was queued.
        var stopped = Note(log, "stopped");
        Loop.StartRoutine(Note(log, "first"));
        Loop.StartRoutine(stopped);
        Loop.StartRoutine(Note(log, "second"));
        Loop.StopRoutine(stopped);
        Loop.StartEvent += () => log.Add("start");

        Loop.Initialize();
        // Initialize alone runs nothing; the queued routines wait for the runner's first frame.
        Assert.Empty(log);
        host.Frame();

        Assert.Equal(["first", "second", "start"], log);
    }

    [Fact]
    public void In_the_launched_game_the_loops_runner_comes_before_the_lifecycle_hubs_at_every_moment_of_a_frame()
    {
        using var host = GameHost.Create();
        // Subscribing after Start but before the first frame is early enough to catch both start
        // events, and the hub already exists by then.
        host.Start();
        var log = new List<string>();
        var hub = Sources.Game.Handler!;
        Loop.StartEvent += () => log.Add("loop start");
        hub.OnAppStart += () => log.Add("hub start");
        Loop.FixedUpdateEvent += () => log.Add("loop step");
        Loop.UpdateEvent += () => log.Add("loop update");
        hub.OnUpdate += () => log.Add("hub update");
        Loop.LateUpdateEvent += () => log.Add("loop late");
        hub.OnLateUpdate += () => log.Add("hub late");
        Loop.EndFrameEvent += () => log.Add("loop end");

        // At 60 frames a second the first frame runs no physics step and the second one.
        host.RunFrames(2);

        Assert.Equal(
        [
            "loop start", "hub start", "loop update", "hub update", "loop late", "hub late", "loop end",
            "loop step", "loop update", "hub update", "loop late", "hub late", "loop end",
        ], log);
    }

    [Fact]
    public void Focus_loss_then_pause_suspends_once_and_return_resumes_once()
    {
        var log = new List<string>();
        using var host = StartedLoop(log);
        host.Frame();

        host.SetFocus(false);
        host.SetPaused(true);
        // Losing focus has already suspended the loop, so the pause that follows adds its own
        // event but no second "suspend".
        Assert.Equal(["suspend", "pause True"], log);
        Assert.True(Loop.IsPaused);

        log.Clear();
        host.SetPaused(false);
        host.SetFocus(true);
        Assert.Equal(["resume", "pause False"], log);
        Assert.False(Loop.IsPaused);
    }

    [Fact]
    public void Quit_while_suspended_raises_no_second_suspend_and_ends_the_end_of_frame_events()
    {
        var log = new List<string>();
        using var host = StartedLoop(log);
        var endFrames = 0;
        Loop.EndFrameEvent += () => endFrames++;
        host.RunFrames(3);
        Assert.Equal(3, endFrames);

        host.SetFocus(false);
        host.Quit();
        host.RunFrames(2);

        Assert.Equal(["suspend", "quit"], log);
        Assert.True(Loop.IsQuitting);
        // Three frames ran before the quit and two after it, yet the count is 4: the first frame
        // after Quit still raises its end event, the second does not.
        Assert.Equal(4, endFrames);
    }

    [Fact]
    public void A_subscriber_added_during_update_is_first_called_next_frame()
    {
        var log = new List<string>();
        using var host = StartedLoop(log);
        var late = 0;
        void AddLate()
        {
            // The handler removes itself first; otherwise it would add another counter each frame,
            // and the later count would not show when a single subscriber is first called.
            Loop.UpdateEvent -= AddLate;
            Loop.UpdateEvent += () => late++;
        }
        Loop.UpdateEvent += AddLate;

        host.Frame();
        Assert.Equal(0, late);
        host.Frame();
        Assert.Equal(1, late);
    }

    [Fact]
    public void Stop_routine_stops_only_that_routine_object()
    {
        var log = new List<string>();
        using var host = StartedLoop(log);
        var ticks = new List<string>();
        IEnumerator Ticker()
        {
            while (true)
            {
                ticks.Add("tick");
                yield return null;
            }
        }
        var running = Ticker();
        Loop.StartRoutine(running);

        // Calling Ticker again builds a second iterator from the same method, so this stop matches
        // nothing that is running.
        Loop.StopRoutine(Ticker());
        host.RunFrames(2);
        // Three ticks in two frames: the routine's first step costs no frame of its own, then each
        // frame adds one.
        Assert.Equal(3, ticks.Count);

        Loop.StopRoutine(running);
        host.RunFrames(2);
        Assert.Equal(3, ticks.Count);
    }
}
