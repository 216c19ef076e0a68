namespace Skyhook.Engine;

/// <summary>
/// Plays one state at a time on a single layer (layer 0), each state a clip at a speed, and switches states through
/// parameter-driven transitions or <see cref="Play"/>. States switch at once, without blending. The first state added
/// is the default, entered when the animator starts. Each frame the animation system moves the state on by the scaled
/// or unscaled frame time (<see cref="UpdateMode"/>), poses the clip's tracks and raises its events. A clip's events
/// are bound to methods of this object's components the first time a state is entered here (usually when the
/// animator starts, as its object is made): every state's clip at once, so a state first entered in play binds nothing.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private readonly ClipCursor _cursor = new();
    private string? _defaultState;
    private AnimatorState? _current;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value != null && !_states.ContainsKey(value))
                throw new ArgumentException($"Animator on '{SceneObjectName}' has no state '{value}'.", nameof(value));
            _defaultState = value;
        }
    }

    /// <summary>The name of the state playing now, or null before any state is entered.</summary>
    public string? CurrentStateName
    {
        get
        {
            EnterDefaultIfIdle();
            return _current?.Name;
        }
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (_states.ContainsKey(name))
            throw new ArgumentException($"Animator on '{SceneObjectName}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip) { Speed = speed };
        _states.Add(name, state);
        _defaultState ??= name;
        return state;
    }

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>The state of that name, or null: its speed may be changed while the animator runs.</summary>
    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    /// <summary>Switches to the state now, from its start (even when it is already playing).</summary>
    public void Play(string stateName)
    {
        if (!_states.TryGetValue(stateName, out var state))
        {
            Log.Warning($"Animator on '{SceneObjectName}' has no state '{stateName}' to play.");
            return;
        }
        Enter(state);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer != 0)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Animators have one layer, layer 0.");
        EnterDefaultIfIdle();
        return _current == null
            ? new AnimatorStateInfo(string.Empty, 0f, 0f, 0f, false)
            : new AnimatorStateInfo(_current.Name, _current.Clip.Length, _cursor.NormalizedTime, _current.Speed, _current.Clip.Looping);
    }

    protected internal override void Start() => EnterDefaultIfIdle();

    protected internal override void OnAttached() => AnimationSystem.Add(this);

    protected internal override void OnDetached() => AnimationSystem.Remove(this);

    /// <summary>One frame: take a transition if one is due, then move the state on.</summary>
    internal void Advance(float seconds)
    {
        EnterDefaultIfIdle();
        if (_current == null)
            return;
        TakeDueTransition();
        _cursor.Advance(seconds * _current.Speed);
    }

    private void EnterDefaultIfIdle()
    {
        if (_current == null && _defaultState != null && IsAttached)
            Enter(_states[_defaultState]);
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        if (!_bindings.TryGetValue(state.Clip, out var binding))
        {
            BindStates();
            binding = _bindings[state.Clip];
        }
        _cursor.Start(binding);
    }

    /// <summary>Binds the clip of every state not bound yet, recording the rest poses of the parts they move.</summary>
    private void BindStates()
    {
        foreach (var state in _states.Values)
        {
            if (_bindings.ContainsKey(state.Clip))
                continue;
            var binding = ClipBinding.Bind(state.Clip, SceneObject);
            _bindings.Add(state.Clip, binding);
            RecordRestPoses(binding);
        }
    }
}
