using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// The physics step, called by the frame loop after FixedUpdate: move bodies, hold joints, find touching
/// pairs (sweep-and-prune on z, then exact shape tests), push dynamic bodies out of what they touch, then
/// report trigger and collision contacts. Everything runs in registration order and the pairs are sorted
/// before they are reported, so the same scene gives the same calls in the same order.
/// </summary>
internal static partial class PhysicsWorld
{
    /// <summary>Shapes closer than this count as touching, so a body resting on a floor keeps its contact.</summary>
    internal const float ContactOffset = 0.01f;

    private const int SolverIterations = 8;

    private static readonly List<Collider> Colliders = [];
    private static readonly List<RigidBody> Bodies = [];
    private static readonly List<SpringJoint> Joints = [];
    private static long _step;

    static PhysicsWorld() => StaticReset.Register(Reset);

    /// <summary>Every registered collider, in the order they were added; queries filter it.</summary>
    internal static IReadOnlyList<Collider> All => Colliders;

    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Remove(Collider collider) => Colliders.Remove(collider);

    internal static void Add(RigidBody body) => Bodies.Add(body);

    internal static void Remove(RigidBody body) => Bodies.Remove(body);

    internal static void Add(SpringJoint joint) => Joints.Add(joint);

    internal static void Remove(SpringJoint joint) => Joints.Remove(joint);

    internal static void Step(float deltaTime)
    {
        if (!(deltaTime > 0f))
            return;
        _step++;
        var gravity = Physics.Gravity;
        for (var i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            if (body.IsActiveInWorld)
                body.Integrate(deltaTime, _step, gravity);
        }
        for (var i = 0; i < Joints.Count; i++)
        {
            if (Joints[i].IsActiveInWorld)
                JointSolver.Solve(Joints[i], deltaTime);
        }
        GatherColliders();
        FindCandidatePairs();
        ResolveContacts();
        FindTriggerPairs();
        RememberPositions();
        ReportContacts();
    }

    private static void Reset()
    {
        Colliders.Clear();
        Bodies.Clear();
        Joints.Clear();
        ResetContacts();
        _step = 0;
    }

    private static Vector3 VelocityOf(RigidBody? body) => body?.Velocity ?? Vector3.Zero;
}
