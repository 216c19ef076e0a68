using System.Numerics;

namespace Skyhook.Engine;

internal static partial class PhysicsWorld
{
    private static readonly List<Collider> Active = [];
    private static readonly List<IndexPair> Candidates = [];
    private static readonly List<IndexPair> SolidCandidates = [];
    private static readonly List<IndexPair> GroundedCandidates = [];
    private static readonly List<IndexPair> TriggerCandidates = [];
    private static readonly SweepAndPrune Broadphase = new();
    private static Bounds[] _bounds = [];

    /// <summary>Places the shape of every collider that takes part this step and its box for the broadphase.</summary>
    private static void GatherColliders()
    {
        Active.Clear();
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            if (collider.Participates)
                Active.Add(collider);
        }
        if (_bounds.Length < Active.Count)
            _bounds = new Bounds[Math.Max(Active.Count, _bounds.Length * 2)];
        for (var i = 0; i < Active.Count; i++)
        {
            var collider = Active[i];
            collider.StepBody = collider.AttachedRigidBody;
            collider.Shape = collider.ComputeShape();
            var box = collider.Shape.Bounds;
            if (Sweeps(collider))
                box = box.Encapsulate(box.Offset(collider.LastCenter - collider.Shape.Center));
            _bounds[i] = box.Expand(ContactOffset);
        }
    }

    /// <summary>
    /// Triggers and kinematic bodies are moved by scripts, often far in one step (a bullet), so their contacts
    /// cover the whole path from last step's place to this one. Dynamic bodies move by small steps and are not swept.
    /// </summary>
    private static bool Sweeps(Collider collider) =>
        collider.LastSeenStep == _step - 1 && (collider.IsTrigger || collider.StepBody is { IsKinematic: true });

    private static void FindCandidatePairs()
    {
        Broadphase.FindPairs(_bounds.AsSpan(0, Active.Count), Candidates);
        SolidCandidates.Clear();
        TriggerCandidates.Clear();
        for (var i = 0; i < Candidates.Count; i++)
        {
            var pair = Candidates[i];
            var a = Active[pair.First];
            var b = Active[pair.Second];
            if (a.StepBody != null && a.StepBody == b.StepBody)
                continue;
            if (Physics.GetIgnoreLayerCollision(a.SceneObject.Layer, b.SceneObject.Layer))
                continue;
            if (a.IsTrigger || b.IsTrigger)
            {
                if (a.StepBody != null || b.StepBody != null)
                    TriggerCandidates.Add(pair);
            }
            else if (IsDynamic(a.StepBody) && IsDynamic(b.StepBody))
            {
                SolidCandidates.Add(pair);
            }
            else if (IsDynamic(a.StepBody) || IsDynamic(b.StepBody))
            {
                GroundedCandidates.Add(pair);
            }
        }
        // Contacts with what does not move come last in each pass, so they have the final word: a stack
        // pressed down by the box on top still ends the pass standing on the floor.
        SolidCandidates.AddRange(GroundedCandidates);
        GroundedCandidates.Clear();
    }

    private static bool IsDynamic(RigidBody? body) => body is { IsKinematic: false };

    /// <summary>
    /// Pushes dynamic bodies out of what they overlap, along the way out of least overlap, and takes away the
    /// speed that carries them into the surface. A few passes settle stacks; pairs touching at the first pass
    /// are the step's collisions.
    /// </summary>
    private static void ResolveContacts()
    {
        for (var pass = 0; pass < SolverIterations; pass++)
        {
            for (var i = 0; i < SolidCandidates.Count; i++)
            {
                var pair = SolidCandidates[i];
                var a = Active[pair.First];
                var b = Active[pair.Second];
                if (pass > 0)
                {
                    RefreshIfDynamic(a);
                    RefreshIfDynamic(b);
                }
                if (!Narrowphase.Contact(a.Shape, b.Shape, ContactOffset, out var normal, out var depth))
                    continue;
                if (pass == 0)
                    _currentPairs.Add(ContactPair.Of(a, b, false));
                Separate(a.StepBody, b.StepBody, normal, depth);
            }
        }
    }

    private static void RefreshIfDynamic(Collider collider)
    {
        if (IsDynamic(collider.StepBody))
            collider.Shape = collider.ComputeShape();
    }

    /// <param name="normal">Points from b's shape towards a's.</param>
    private static void Separate(RigidBody? a, RigidBody? b, Vector3 normal, float depth)
    {
        var inverseA = IsDynamic(a) ? a!.InverseMass : 0f;
        var inverseB = IsDynamic(b) ? b!.InverseMass : 0f;
        var total = inverseA + inverseB;
        if (total <= 0f || depth <= 0f)
            return;
        if (inverseA > 0f)
            a!.Displace(normal * (depth * inverseA / total));
        if (inverseB > 0f)
            b!.Displace(-normal * (depth * inverseB / total));
        var approach = Vector3.Dot(VelocityOf(a) - VelocityOf(b), normal);
        if (approach >= 0f)
            return;
        var impulse = -approach / total;
        if (inverseA > 0f)
            a!.Velocity += normal * (impulse * inverseA);
        if (inverseB > 0f)
            b!.Velocity -= normal * (impulse * inverseB);
    }

    /// <summary>Tests the trigger pairs with the shapes where contacts left them, over the swept path.</summary>
    private static void FindTriggerPairs()
    {
        for (var i = 0; i < Active.Count; i++)
            RefreshIfDynamic(Active[i]);
        for (var i = 0; i < TriggerCandidates.Count; i++)
        {
            var pair = TriggerCandidates[i];
            var a = Active[pair.First];
            var b = Active[pair.Second];
            if (TriggerSweep.Touches(a, b, Sweeps(a), Sweeps(b)))
                _currentPairs.Add(ContactPair.Of(a, b, true));
        }
    }

    private static void RememberPositions()
    {
        for (var i = 0; i < Active.Count; i++)
        {
            var collider = Active[i];
            collider.LastCenter = collider.Shape.Center;
            collider.LastSeenStep = _step;
        }
    }
}
