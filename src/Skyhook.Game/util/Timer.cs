using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Counts elapsed seconds while it runs, as totals in each unit and as clock fields, and raises
/// <see cref="OnTickSeconds"/> whenever the seconds field changes. It follows scaled frame time on the lifecycle
/// hub's frames and, when the application regains focus, jumps to the wall-clock time since it started, so
/// time spent in the background counts. A running timer is held by the hub's events: stop it before dropping it.
/// </summary>
public class Timer
{
    private readonly TimeProvider _clock;
    private readonly Action _step;
    private readonly Action<bool> _focusChanged;
    private DateTime _startedTime;
    private double _value;
    private bool _run;

    public Timer()
        : this(TimeProvider.System)
    {
    }

    /// <summary>A timer that reads the wall clock from <paramref name="clock"/>.</summary>
    public Timer(TimeProvider clock)
    {
        _clock = clock;
        _step = Step;
        _focusChanged = FocusChanged;
    }

    public event Action<Timer> OnStart = static _ => { };

    public event Action<Timer> OnStop = static _ => { };

    public event Action<Timer> OnTickSeconds = static _ => { };

    public float TotalDays { get; private set; }

    public float TotalHours { get; private set; }

    public float TotalMinutes { get; private set; }

    public float TotalSeconds { get; private set; }

    public int Days { get; private set; }

    /// <summary>Hours of the day, 0 to 23.</summary>
    public int Hours { get; private set; }

    /// <summary>Minutes of the hour, 0 to 59.</summary>
    public int Minutes { get; private set; }

    /// <summary>Seconds of the minute, 0 to 59.</summary>
    public int Seconds { get; private set; }

    public bool IsOn => _run;

    private DateTime Now => _clock.GetLocalNow().DateTime;

    /// <summary>Starts counting from <paramref name="offset"/> seconds; a running timer must be stopped first.</summary>
    public void Start(double offset)
    {
        if (_run)
            throw new InvalidOperationException("The timer is already running, you must first stop");
        var handler = Game.Handler
            ?? throw new InvalidOperationException("A timer needs the application lifecycle hub, which is not running");
        _run = true;
        _startedTime = Now.AddSeconds(-offset);
        SetElapsed(offset);
        OnStart(this);
        handler.OnUpdate += _step;
        handler.OnAppFocus += _focusChanged;
    }

    /// <summary>Stops counting and raises <see cref="OnStop"/> (again, if already stopped); without a hub it only stops.</summary>
    public void Stop()
    {
        _run = false;
        var handler = Game.Handler;
        if (handler == null)
            return;
        handler.OnUpdate -= _step;
        handler.OnAppFocus -= _focusChanged;
        OnStop(this);
    }

    public void Restart()
    {
        if (_run)
            Stop();
        Start(0);
    }

    /// <summary>Sets the elapsed time and raises a tick when the seconds field changed.</summary>
    public virtual void Change(double seconds)
    {
        var oldSeconds = Seconds;
        SetElapsed(seconds);
        if (Seconds != oldSeconds)
            OnTickSeconds(this);
    }

    private void SetElapsed(double s)
    {
        _value = s;
        TotalSeconds = (float)s;
        TotalMinutes = (float)(s / 60d);
        TotalHours = (float)(s / 3600d);
        TotalDays = (float)(s / 86400d);
        Seconds = (int)(float)s % 60;
        Minutes = (int)TotalMinutes % 60;
        Hours = (int)TotalHours % 24;
        Days = (int)TotalDays;
    }

    private void Step() => Change(_value + Time.DeltaTime);

    private void FocusChanged(bool focus)
    {
        if (focus)
            Change((float)(Now - _startedTime).TotalSeconds);
    }
}
