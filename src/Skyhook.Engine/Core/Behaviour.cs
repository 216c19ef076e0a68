namespace Skyhook.Engine;

/// <summary>
/// A component with the lifecycle moments. The engine calls them in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the behaviour is created on an active object (inside <c>Instantiate</c>, after the
/// whole hierarchy exists and its pose is set), or when its object is first activated.</item>
/// <item><c>OnEnable</c> after <c>Awake</c> and whenever it becomes enabled on an active object.</item>
/// <item><c>Start</c> once, before its first physics step or frame, in creation order (or earlier, when the behaviour
/// itself asks for it with <see cref="StartNow"/>).</item>
/// <item>Each frame: <c>FixedUpdate</c> per physics step (then trigger and collision callbacks), <c>Update</c>,
/// routines, animators, <c>LateUpdate</c>. Focus, pause and quit arrive as <c>OnApplication…</c>.</item>
/// <item><c>OnDisable</c> when disabled or deactivated; <c>OnDestroy</c> when torn down at the end of the phase
/// in which <c>Destroy</c> was called.</item>
/// </list>
/// Authoring rules: do set-up that needs other components in <c>Start</c>, not in the constructor; check
/// <see cref="Component.IsAlive"/> rather than comparing with null; a routine ends when its object is destroyed
/// or deactivated, not when the behaviour is merely disabled.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            World.RefreshLive(this);
        }
    }

    /// <summary>Enabled, awake and on an active, living object: the state in which it gets its moments.</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal bool IsAwake { get; set; }

    internal bool IsLive { get; set; }

    internal bool IsStarted { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>
    /// Runs <c>Start</c> at once if it has not run yet, for a behaviour whose services are asked for before its
    /// first frame (a pool's first hand-out); the engine then does not run it again.
    /// </summary>
    protected void StartNow()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Start();
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
