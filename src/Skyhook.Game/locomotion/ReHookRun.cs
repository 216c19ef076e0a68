using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One rehook of a <see cref="Grapple_Base"/>, as a routine that can be run again: every frame it measures how
/// far the way's next element is, and once it is within half the level's reach it lets go of the current anchor
/// with a boost, waits the shot delay and shoots at the next one. It ends early when the way has no next element.
/// </summary>
internal sealed class ReHookRun(Grapple_Base owner) : RoutineSteps<ReHookRun.Step>, IReusableRun
{
    private const float ShotDelay = 0.2f;

    private readonly Grapple_Base _owner = owner;
    private float _distance;
    private float _tolerance;

    public enum Step
    {
        Measure,
        Measured,
        Released,
    }

    public ReHookRun Begin()
    {
        Rewind();
        return this;
    }

    protected override bool RunStep(Step step)
    {
        if (step == Step.Released)
        {
            _owner.CheckForGrapple();
            return Finish();
        }
        if (step == Step.Measured && _distance <= _tolerance)
        {
            _owner.LetGoWithBoost();
            return WaitSeconds(ShotDelay, Step.Released);
        }

        if (LevelGenerator.NextElement is not { IsAlive: true } next)
            return Finish();
        _distance = next.Transform.Position.Z - _owner.Transform.Position.Z;
        _tolerance = Stage.PlayedLevel.MaxDistance * 0.5f;
        return WaitFrame(Step.Measured);
    }
}
