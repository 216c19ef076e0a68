/*
 * Checks when particles are born, move and die, by running a headless host with a fixed frame of
 * 0.125 seconds and counting what is alive. MakeSystem gives a quiet system that each test then
 * configures before the first frame runs. Tests that need positions or sizes add a camera and read
 * the particles through RenderCollector. The expected counts come from frame arithmetic, so
 * changing Frame means working them out again.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class ParticleSystemTests
{
    // An exact binary fraction, so rates and lifetimes add up without rounding.
    private const float Frame = 0.125f;

    /// <summary>
    /// With no rate and a lifetime of 100 seconds, or 800 frames, nothing appears or dies unless
    /// the test asks for it. The setup action runs last so that its values win.
    /// </summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem> setup)
    {
        var system = new SceneObject("fx").AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartLifetime = 100f;
        setup(system);
        return system;
    }

    [Fact]
    public void Emits_at_its_rate_and_each_particle_dies_at_the_end_of_its_lifetime()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var system = MakeSystem(s =>
        {
            s.RateOverTime = 8f;
            s.StartLifetime = 1f;
        });

        // A rate of 8 per second makes 8 * 0.125 = 1 particle per frame, so four frames give 4.
        host.RunFrames(4);
        Assert.Equal(4, system.ParticleCount);
        host.RunFrames(4);
        Assert.Equal(8, system.ParticleCount);
        // One second is eight frames, so from here one particle dies for each one born and the
        // count holds at 8.
        host.RunFrames(12);
        Assert.Equal(8, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void After_stop_no_particle_is_made_and_the_last_ones_fade_out_of_the_list()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var system = MakeSystem(s =>
        {
            s.RateOverTime = 8f;
            s.StartLifetime = 0.5f;
        });
        // A lifetime of 0.5 seconds is four frames, so four particles are alive when the system
        // stops.
        host.RunFrames(8);

        system.Stop();
        host.Frame();
        Assert.False(system.IsPlaying);
        // One of the four ages out and none replaces it, leaving 3; three more frames bring the
        // count to 0.
        Assert.Equal(3, system.ParticleCount);
        host.RunFrames(3);
        Assert.Equal(0, system.ParticleCount);
        host.RunFrames(8);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_one_cycle_system_ends_when_its_particles_are_gone()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var looping = MakeSystem(s =>
        {
            s.Duration = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 30));
            s.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        var once = MakeSystem(s =>
        {
            s.Duration = 1f;
            s.Looping = false;
            s.StartLifetime = 1.5f;
            s.Bursts.Add(new ParticleBurst(0f, 12));
        });

        // A burst at time 0 fires within the very first frame.
        host.Frame();
        Assert.Equal(30, looping.ParticleCount);
        Assert.Equal(12, once.ParticleCount);
        // Five frames reach 0.625 seconds, past the burst at 0.5, so the count is 30 + 5.
        host.RunFrames(4);
        Assert.Equal(35, looping.ParticleCount);
        // Thirteen frames reach 1.625 seconds. The looping system has fired both bursts a second
        // time, giving 2 * 35 = 70, while the other is past its 1 second duration and its
        // particles are past their 1.5 second lifetime.
        host.RunFrames(8);
        Assert.Equal(70, looping.ParticleCount);
        Assert.False(once.IsEmitting);
        Assert.Equal(0, once.ParticleCount);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_in_place()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var system = MakeSystem(s =>
        {
            s.RateOverTime = 8f;
            s.StartLifetime = 0.5f;
            s.GravityModifier = 1f;
        });
        host.RunFrames(3);
        var list = new RenderList();
        new SceneObject("cam").AddComponent<Camera>();
        RenderCollector.Collect(list);
        // The positions are copied out because the same list is filled again below.
        var before = list.Particles.Select(p => p.Position).ToArray();

        Time.TimeScale = 0f;
        // Twenty frames is five times the lifetime, so particles that still aged would be gone,
        // and gravity would have moved any that still lived.
        host.RunFrames(20);
        RenderCollector.Collect(list);

        Assert.Equal(before, list.Particles.Select(p => p.Position).ToArray());
    }

    [Fact]
    public void Play_on_awake_starts_on_the_first_frame_unless_a_script_stopped_it_first()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var auto = MakeSystem(s => s.RateOverTime = 8f);
        var stopped = MakeSystem(s => s.RateOverTime = 8f);
        var manual = MakeSystem(s =>
        {
            s.RateOverTime = 8f;
            s.PlayOnAwake = false;
        });
        // Stopping before the first frame must cancel the automatic start, which has not happened
        // yet.
        stopped.Stop();

        host.RunFrames(2);

        Assert.Equal(2, auto.ParticleCount);
        Assert.Equal(0, stopped.ParticleCount);
        Assert.Equal(0, manual.ParticleCount);
        manual.Play();
        host.Frame();
        Assert.Equal(1, manual.ParticleCount);
    }

    [Fact]
    public void Particles_start_on_the_shape_move_at_their_speed_and_grow_with_the_object_s_scale()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var system = MakeSystem(s =>
        {
            s.Shape = ParticleShape.Sphere;
            s.ShapeRadius = 1f;
            s.StartSpeed = 8f;
            s.StartSize = 0.5f;
            s.Bursts.Add(new ParticleBurst(0f, 50));
        });
        system.Transform.Position = new Vector3(100f, 0f, 0f);
        system.Transform.LocalScale = new Vector3(30f, 30f, 30f);
        new SceneObject("cam").AddComponent<Camera>();
        var list = new RenderList();

        host.Frame();
        RenderCollector.Collect(list);
        Assert.Equal(50, list.Particles.Count);
        // The object's scale of 30 turns the radius of 1 into 30 world units; the extra 0.001
        // allows for rounding.
        Assert.All(list.Particles, p => Assert.True(Vector3.Distance(p.Position, system.Transform.Position) <= 30.001f));
        // Size scales in the same way: 0.5 * 30 = 15.
        Assert.All(list.Particles, p => Assert.Equal(15f, p.Size));
        host.Frame();
        RenderCollector.Collect(list);
        Assert.All(list.Particles, p => Assert.True(Vector3.Distance(p.Position, system.Transform.Position) > 8f * 30f * Frame - 30.001f));
    }
}
