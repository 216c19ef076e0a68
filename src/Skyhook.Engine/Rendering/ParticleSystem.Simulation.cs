using System.Numerics;

namespace Skyhook.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>One frame of scaled time: age and move the live particles, then emit this frame's new ones.</summary>
    internal void Advance(float deltaTime)
    {
        SizeStorage();
        if (!IsActiveInWorld)
            return;
        if (!_awakeHandled)
        {
            _awakeHandled = true;
            if (PlayOnAwake)
                Play();
        }
        if (deltaTime <= 0f)
            return;
        MoveParticles(deltaTime);
        if (_emitting)
            Emit(deltaTime);
        if (!_emitting && !Looping && _count == 0)
            _playing = false;
    }

    private void MoveParticles(float dt)
    {
        var pull = Physics.Gravity * (GravityModifier * dt);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>Emits for the span [cycle time, cycle time + dt), wrapping into new cycles when looping.</summary>
    private void Emit(float dt)
    {
        var duration = MathF.Max(Duration, ShortestCycle);
        var start = _cycleTime;
        var end = start + dt;
        while (true)
        {
            var spanEnd = MathF.Min(end, duration);
            EmitSpan(start, spanEnd);
            if (end < duration)
            {
                _cycleTime = end;
                return;
            }
            if (!Looping)
            {
                _cycleTime = duration;
                _emitting = false;
                return;
            }
            start = 0f;
            end -= duration;
        }
    }

    private void EmitSpan(float start, float end)
    {
        _rateCarry += MathF.Max(RateOverTime, 0f) * (end - start);
        var count = (int)_rateCarry;
        _rateCarry -= count;
        foreach (var burst in Bursts)
        {
            if (burst.Time >= start && burst.Time < end)
                count += Math.Max(burst.Count, 0);
        }
        if (count > 0)
            Spawn(count);
    }

    /// <summary>
    /// Once, before the first emission: room for as many particles as the settings can keep alive at once. A looping
    /// system keeps what its rate makes over a lifetime and the longest frame, plus its bursts of the cycles that
    /// window spans; a one-cycle system at most one cycle's emission. Playing a one-cycle system again while its
    /// last particles live can need more; the store then grows.
    /// </summary>
    private void SizeStorage()
    {
        if (_sized)
            return;
        _sized = true;
        var duration = MathF.Max(Duration, ShortestCycle);
        var window = MathF.Max(StartLifetime, 0f) + Time.MaxFrameTime;
        if (!Looping)
            window = MathF.Min(window, duration);
        var rate = MathF.Max(RateOverTime, 0f);
        var fromRate = rate > 0f ? MathF.Ceiling(rate * window) + 1f : 0f;
        var bursts = 0f;
        foreach (var burst in Bursts)
            bursts += Math.Max(burst.Count, 0);
        var cycles = Looping ? MathF.Ceiling(window / duration) + 1f : 1f;
        var needed = Math.Min(fromRate + bursts * cycles, _maxParticles);
        EnsureCapacity((int)needed);
    }

    /// <summary>
    /// Grows the particle store by doubling, up to <see cref="MaxParticles"/>: a small effect keeps a small array,
    /// and a warm system stops allocating once it has reached its usual size.
    /// </summary>
    private void EnsureCapacity(int needed)
    {
        if (needed <= _particles.Length)
            return;
        var capacity = Math.Min(_maxParticles, Math.Max(Math.Max(needed, 16), _particles.Length * 2));
        Array.Resize(ref _particles, capacity);
    }

    private void Spawn(int count)
    {
        count = Math.Min(count, _maxParticles - _count);
        if (count <= 0)
            return;
        EnsureCapacity(_count + count);
        // From where the emitter is drawn, so an emitter that moves in physics steps leaves an even trail.
        var toWorld = Transform.DrawnLocalToWorldMatrix;
        var origin = toWorld.Translation;
        var rotation = Transform.DrawnRotation;
        var scale = WorldScale.Largest(toWorld);
        for (var n = 0; n < count; n++)
        {
            var (offset, direction) = Shape == ParticleShape.Sphere ? SphereStart() : ConeStart();
            _particles[_count++] = new Particle
            {
                Position = origin + Vector3.Transform(offset * ShapeRadius * scale, rotation),
                Velocity = Vector3.Transform(direction, rotation) * StartSpeed * scale,
                Age = 0f,
                Lifetime = StartLifetime,
                Size = StartSize * scale,
                Color = StartColor,
            };
        }
    }

    private (Vector3 Offset, Vector3 Direction) SphereStart()
    {
        var direction = _random.OnUnitSphere();
        return (direction * MathF.Cbrt(_random.Value), direction);
    }

    private (Vector3 Offset, Vector3 Direction) ConeStart()
    {
        var disc = _random.InsideUnitCircle();
        var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * Rotations.Deg2Rad);
        var offset = new Vector3(disc.X, disc.Y, 0f);
        return (offset, Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f)));
    }
}
