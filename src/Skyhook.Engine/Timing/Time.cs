namespace Skyhook.Engine;

/// <summary>
/// The game's clocks. Scaled time follows <see cref="TimeScale"/> (0 freezes it); unscaled time is the real frame
/// time. Inside a physics step <see cref="DeltaTime"/> is the step time.
/// </summary>
public static class Time
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest frame the loop accepts; longer ones are cut so the game slows instead of jumping.</summary>
    public const float MaxFrameTime = 0.25f;

    private static float _timeScale = 1f;
    private static float _frameDelta;

    // Summed in double: a float sum of 1/60 s frames drifts after a day of play and stops moving after about six.
    private static double _gameTime;
    private static double _unscaledTime;

    static Time() => StaticReset.Register(Reset);

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame, or the step time inside a physics step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static float GameTime => (float)_gameTime;

    public static float UnscaledTime => (float)_unscaledTime;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Physics steps run since start.</summary>
    public static long PhysicsStepCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    internal static void BeginFrame(float frameSeconds)
    {
        var capped = Math.Clamp(frameSeconds, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = capped;
        _unscaledTime += capped;
        _frameDelta = capped * _timeScale;
        _gameTime += _frameDelta;
    }

    internal static void BeginStep()
    {
        InFixedStep = true;
        PhysicsStepCount++;
    }

    internal static void EndStep() => InFixedStep = false;

    private static void Reset()
    {
        _timeScale = 1f;
        _frameDelta = 0f;
        UnscaledDeltaTime = 0f;
        _gameTime = 0;
        _unscaledTime = 0;
        FrameCount = 0;
        PhysicsStepCount = 0;
        InFixedStep = false;
    }
}
