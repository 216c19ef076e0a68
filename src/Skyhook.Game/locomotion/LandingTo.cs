/*
 * Carries the move point down one physics step at a time, with the animator's Fall bool on, and
 * sends StartPlatform once it has arrived.
 */
using Skyhook.Engine;

namespace Sources;

/// <summary>Coming down onto the next roof: straight to its first grounded point at 500 units per second.</summary>
public sealed class LandingTo : MoveBaseState
{
    private const float LandingSpeed = 500f;

    public LandingTo(MoveStateMachine stateMachine) : base(stateMachine) => _type = Type.Landing;

    public override void Enter() => _stateMachine.SetBool("Fall", true);

    public override void Exit() => _stateMachine.SetBool("Fall", false);

    public override void FixedUpdate()
    {
        // Without a live floor that has grounded points, the move point stays where it is and the
        // next step looks again.
        if (ForwardState.currentFloor is not { IsAlive: true, GroundedCount: > 0 } floor)
            return;
        var movePoint = _stateMachine.player;
        var target = floor.GroundedPoints[0].Position;
        // Exact zero needs MoveTowards to end on the target itself; arrival is announced the step
        // after.
        if (System.Numerics.Vector3.Distance(movePoint.Position, target) == 0f)
        {
            movePoint.Position = target;
            Translator.Send(MoveProtocol.StartPlatform);
            return;
        }
        movePoint.Position = Vectors.MoveTowards(movePoint.Position, target, LandingSpeed * Time.DeltaTime);
    }
}
