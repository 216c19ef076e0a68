using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One rehook of a <see cref="Grapple_Base"/>, as a routine that can be run again: every frame it measures how
/// far the way's next element is, and once it is within half the level's reach it lets go of the current anchor
/// with a boost, waits the shot delay and shoots at the next one. It ends early when the way has no next element.
/// </summary>
internal sealed class ReHookRun(Grapple_Base owner) : RoutineSteps, IReusableRun
{
    private const float ShotDelay = 0.2f;

    /// <summary>Waits hold only their length, so the shot delay is made once and shared.</summary>
    private static readonly WaitForSeconds ShotDelayWait = new(ShotDelay);

    private readonly Grapple_Base _owner = owner;
    private Phase _phase;
    private float _distance;
    private float _tolerance;

    private enum Phase
    {
        Measure,
        Measured,
        Released,
    }

    public bool Running { get; private set; }

    public ReHookRun Begin()
    {
        _phase = Phase.Measure;
        _distance = 0f;
        _tolerance = 0f;
        Current = null;
        Running = true;
        return this;
    }

    public override bool MoveNext()
    {
        var going = false;
        try
        {
            going = Step();
            return going;
        }
        finally
        {
            if (!going)
            {
                Running = false;
                Current = null;
            }
        }
    }

    private bool Step()
    {
        if (_phase == Phase.Released)
        {
            _owner.CheckForGrapple();
            return false;
        }
        if (_phase == Phase.Measured && _distance <= _tolerance)
        {
            _owner.LetGoWithBoost();
            _phase = Phase.Released;
            Current = ShotDelayWait;
            return true;
        }

        if (LevelGenerator.NextElement is not { IsAlive: true } next)
            return false;
        _distance = next.Transform.Position.Z - _owner.Transform.Position.Z;
        _tolerance = Stage.PlayedLevel.MaxDistance * 0.5f;
        _phase = Phase.Measured;
        Current = null;
        return true;
    }
}
