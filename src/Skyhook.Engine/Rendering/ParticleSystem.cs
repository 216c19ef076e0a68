namespace Skyhook.Engine;

/// <summary>
/// Emits and moves particles in world space, in scaled time (time scale 0 freezes them). A cycle lasts
/// <see cref="Duration"/> seconds: particles come at <see cref="RateOverTime"/> per second plus the
/// <see cref="Bursts"/>; a looping system starts the next cycle, another stops emitting after one.
/// Start speed, start size and the shape's radius grow with the object's scale. Particle storage is sized on the
/// system's first frame or first play, from its emission settings, so a system made while a stage is built does
/// not allocate when it first emits during play; it grows as needed up to <see cref="MaxParticles"/>, and
/// emission beyond that is dropped.
/// </summary>
public sealed partial class ParticleSystem : Component, IRegistered
{
    private const float ShortestCycle = 0.01f;

    private static int _seedCounter;

    private readonly RandomSequence _random = new(Interlocked.Increment(ref _seedCounter));
    private Particle[] _particles = [];
    private int _count;
    private int _maxParticles = 1000;
    private float _cycleTime;
    private float _rateCarry;
    private bool _awakeHandled;
    private bool _sized;
    private bool _playing;
    private bool _emitting;

    static ParticleSystem() => StaticReset.Register(static () => _seedCounter = 0);

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Plays the system on its first frame unless a script played or stopped it already.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 5f;

    /// <summary>Units per second at emission.</summary>
    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>How much of the physics gravity pulls on the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere, or of the cone's base disc.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxParticles = value;
            if (_particles.Length > value)
            {
                Array.Resize(ref _particles, value);
                _count = Math.Min(_count, value);
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-cycle system's last particle died.</summary>
    public bool IsPlaying => _playing || (!_awakeHandled && PlayOnAwake && IsActiveInWorld);

    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Starts a new cycle from its beginning, unless the system is already emitting.</summary>
    public void Play()
    {
        _awakeHandled = true;
        SizeStorage();
        if (_emitting)
            return;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _emitting = true;
        _playing = true;
    }

    /// <summary>Stops emitting; the particles already out live to the end of their lifetime.</summary>
    public void Stop()
    {
        _awakeHandled = true;
        _emitting = false;
        _playing = false;
    }

    /// <summary>Removes every live particle; emission goes on if the system is playing.</summary>
    public void Clear() => _count = 0;

    /// <summary>Clears the particles and plays a new cycle from its start, as a freshly made system would.</summary>
    public void Restart()
    {
        Stop();
        Clear();
        Play();
    }

    /// <summary>
    /// Back to a freshly made system that has never run: no particles, not playing, and one set to play on awake
    /// starts again on its next frame. For an object that is reused instead of made anew.
    /// </summary>
    public void Rewind()
    {
        Stop();
        Clear();
        _awakeHandled = false;
    }

    protected internal override void OnAttached() => RenderRegistry.ParticleSystems.Add(this);

    protected internal override void OnDetached() => RenderRegistry.ParticleSystems.Remove(this);

    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _count);
}
