using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// An object that can be held (every body kinematic, parented to a holder), thrown (released into the world and
/// pushed) and that reports its contacts while it flies free: first touch, coming to rest on something, and
/// flying into a trigger volume. A held object raises nothing. It can cap its speed.
/// </summary>
public sealed class ThrowableObject : Behaviour, ISceneReference
{
    /// <summary>A body at or below this speed (units per second) counts as stopped.</summary>
    public const float StoppedSpeed = 0.02f;

    public Attacher? _attacher;
    public bool _limitVelocity;
    public float _maxVelocity = 500f;

    private readonly List<RigidBody> _allRB = [];
    private RigidBody? _mainRB;

    public event Action<Collision> OnMovementStoppedOnCollisionEvent = static delegate { };

    public event Action<Collider> OnFlewTriggerEvent = static delegate { };

    public event Action<Collision> OnCollisionEnterEvent = static delegate { };

    public float MaxVelocity
    {
        get => _maxVelocity;
        set => _maxVelocity = value;
    }

    public bool HasStopped => _mainRB is not null && _mainRB.Velocity.Length() <= StoppedSpeed;

    private bool IsFree => _mainRB is { IsKinematic: false };

    /// <summary>Makes every body dynamic, then pushes the main one with an impulse.</summary>
    public void AddForce(Vector3 force)
    {
        EnableKinematic(false);
        _mainRB?.AddForce(force, ForceMode.Impulse);
    }

    public void AddForce(Vector3 direction, float force) => AddForce(direction * force);

    /// <summary>Sets every body kinematic or dynamic; bodies made kinematic are stopped first.</summary>
    public void EnableKinematic(bool enable)
    {
        foreach (var body in _allRB)
        {
            if (enable)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            body.IsKinematic = enable;
        }
    }

    public void EnableLimitVelocity(bool enable) => _limitVelocity = enable;

    /// <summary>Releases the object from its holder into the world parent.</summary>
    public void UnAttachToExternalParent() => _attacher?.AttachToExternalParent();

    /// <summary>Puts the object back on its holder in the pose it had when the attacher was made.</summary>
    public void AttachToDefaultParent() => _attacher?.AttachToDefaultParent();

    protected override void Awake()
    {
        _allRB.AddRange(SceneObject.GetComponentsInChildren<RigidBody>());
        _mainRB = SceneObject.GetComponent<RigidBody>();
    }

    protected override void LateUpdate()
    {
        if (!_limitVelocity || !IsFree)
            return;
        var velocity = _mainRB!.Velocity;
        var speed = velocity.Length();
        if (speed > _maxVelocity)
            _mainRB.Velocity = velocity * (_maxVelocity / speed);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsFree)
            OnCollisionEnterEvent(collision);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (IsFree && HasStopped)
            OnMovementStoppedOnCollisionEvent(collision);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsFree)
            OnFlewTriggerEvent(other);
    }
}
