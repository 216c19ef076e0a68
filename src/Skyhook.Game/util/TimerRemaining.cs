using System.Globalization;

namespace Sources;

/// <summary>
/// A countdown towards a target elapsed time: the time left as clock fields, an hours:minutes:seconds text,
/// and <see cref="OnComplete"/>, raised (after the stop) on the change that reaches the target.
/// </summary>
public class TimerRemaining : Timer
{
    private double _targetSeconds;

    public TimerRemaining()
    {
    }

    public TimerRemaining(TimeProvider clock)
        : base(clock)
    {
    }

    public event Action<TimerRemaining> OnComplete = static _ => { };

    public int DaysRemaining { get; private set; }

    /// <summary>Hours left within the day, 0 to 23.</summary>
    public int HoursRemaining { get; private set; }

    public int MinutesRemaining { get; private set; }

    public int SecondsRemaining { get; private set; }

    /// <summary>Negative once the elapsed time has passed the target.</summary>
    public float TotalSecondsRemaining => (float)_targetSeconds - TotalSeconds;

    /// <summary>Running: the target is now plus <paramref name="seconds"/>. Stopped: the target is <paramref name="seconds"/> from 0.</summary>
    public void SetRemaining(double seconds)
    {
        if (IsOn)
        {
            _targetSeconds = TotalSeconds + seconds;
            SetRemainingFields(_targetSeconds - TotalSeconds);
        }
        else
        {
            _targetSeconds = seconds;
        }
    }

    public override void Change(double seconds)
    {
        SetRemainingFields(_targetSeconds - seconds);
        base.Change(seconds);
        if (_targetSeconds <= TotalSeconds)
        {
            Stop();
            OnComplete(this);
        }
    }

    /// <summary>Hours, minutes and seconds left, two digits each; days are not shown.</summary>
    public string ToStringRemainingHms() => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}",
        HoursRemaining, MinutesRemaining, SecondsRemaining);

    private void SetRemainingFields(double x)
    {
        var r = Math.Max((int)x, 0);
        DaysRemaining = r / 86400;
        HoursRemaining = r % 86400 / 3600;
        MinutesRemaining = r % 3600 / 60;
        SecondsRemaining = r % 60;
    }
}
