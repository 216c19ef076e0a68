namespace Skyhook.Engine;

/// <summary>
/// The frame, in one place. Hosts run it through <see cref="HostFrame"/>, which delivers focus and fills
/// <see cref="Input"/> first:
/// 1 input is in; 2 pending Starts; 3 physics steps (FixedUpdate, physics-step routines, integration,
/// contacts, then the step's poses are noted for drawing), at most <see cref="MaxStepsPerFrame"/>, the surplus
/// dropped, and the leftover sets how far between the last two steps the frame is drawn; 4 finished scene loads;
/// 5 pending Starts, UI pointer dispatch, UI focus navigation (the keys and the gamepad in menus), Update;
/// 6 timed destroys and routines; 7 animators, particles and audio, then tweens; 8 LateUpdate; 9 render;
/// 10 end-of-frame routines. Destroyed objects are torn down after each phase.
/// </summary>
public static class FrameLoop
{
    public const int MaxStepsPerFrame = 8;

    private static float _accumulator;

    static FrameLoop() => StaticReset.Register(() => _accumulator = 0f);

    /// <summary>Physics steps run in the last frame.</summary>
    public static int StepsLastFrame { get; private set; }

    internal static void RunFrame(float frameSeconds, IRenderer? renderer)
    {
        InputFeed.RunScript();
        // The input is final here: this is what a recording keeps and a replay feeds back.
        Recording.BeginFrame(frameSeconds);
        Time.BeginFrame(frameSeconds);

        World.RunPendingStarts();
        World.FlushDestroyed();

        RunPhysicsSteps();

        Scenes.CompletePending();
        World.FlushDestroyed();

        World.RunPendingStarts();
        UiInputSystem.Dispatch();
        UiFocus.Navigate();
        World.UpdateAll();
        World.FlushDestroyed();

        World.ProcessTimedDestroys();
        RoutineScheduler.ResumeFrame();
        World.FlushDestroyed();

        AnimationSystem.Advance();
        ParticleSimulation.Advance();
        AudioSystem.Update();
        TweenSystem.Advance();
        World.FlushDestroyed();

        World.LateUpdateAll();
        World.FlushDestroyed();

        renderer?.Render();

        RoutineScheduler.ResumeEndOfFrame();
        World.FlushDestroyed();
        Recording.EndFrame();
    }

    private static void RunPhysicsSteps()
    {
        _accumulator += Time.UnscaledDeltaTime * Time.TimeScale;
        var steps = 0;
        while (_accumulator >= Time.FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            _accumulator -= Time.FixedDeltaTime;
            steps++;
            Time.BeginStep();
            World.RunPendingStarts();
            World.FixedUpdateAll();
            RoutineScheduler.ResumePhysics();
            PhysicsWorld.Step(Time.FixedDeltaTime);
            StepInterpolation.EndStep();
            Time.EndStep();
            World.FlushDestroyed();
        }
        // Steps beyond the clamp are dropped, not carried over: the game slows down instead of racing.
        if (_accumulator >= Time.FixedDeltaTime)
            _accumulator %= Time.FixedDeltaTime;
        StepsLastFrame = steps;
        StepInterpolation.SetFraction(_accumulator);
    }

    public static void DeliverFocus(bool focused)
    {
        if (focused == Application.IsFocused)
            return;
        Recording.BeginStep(RecordKind.Focus, focused);
        World.Broadcast(World.Moment.Focus, focused);
        Application.SetFocus(focused);
        Recording.EndStep();
    }

    public static void DeliverPause(bool paused)
    {
        if (paused == Application.IsPaused)
            return;
        Recording.BeginStep(RecordKind.Pause, paused);
        Application.SetPaused(paused);
        World.Broadcast(World.Moment.Pause, paused);
        Recording.EndStep();
    }

    /// <summary>Delivered once, after the last frame; no end-of-frame follows it.</summary>
    public static void DeliverQuit()
    {
        if (Application.IsQuitting)
            return;
        Application.IsQuitting = true;
        Recording.BeginStep(RecordKind.Quit);
        World.Broadcast(World.Moment.Quit);
        World.FlushDestroyed();
        Recording.EndStep();
    }
}
