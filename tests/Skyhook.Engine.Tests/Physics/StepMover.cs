using System.Numerics;

namespace Skyhook.Engine.Tests.Physics;

/// <summary>Moves its object's transform by a fixed offset every physics step, as game scripts move bullets.</summary>
internal sealed class StepMover : Behaviour
{
    public Vector3 PerStep { get; set; }

    protected internal override void FixedUpdate() => Transform.Position += PerStep;
}
