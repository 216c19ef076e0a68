/*
 * Checks how a Grapple_Base on a bare player object turns the wind sound and the speed lines on
 * and off. The test builds both effects by hand, puts them in the state the row asks for, sets
 * IsHooked and a fixed velocity, then compares both effects with one expected flag after three
 * frames.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Locomotion;

public sealed class HookEffectsTests
{
    /// <summary>The wind and the speed lines switch at 20 units per second, only while hooked; at exactly 20 nothing changes.</summary>
    [Theory]
    [InlineData(true, 25f, false, true)]
    [InlineData(true, 15f, true, false)]
    [InlineData(true, 20f, false, false)]
    [InlineData(true, 20f, true, true)]
    [InlineData(false, 25f, false, false)]
    public void The_wind_and_speed_lines_follow_the_swing_speed_while_hooked(bool hooked, float speed, bool windBefore, bool windAfter)
    {
        using var host = GameHost.Create();
        var player = new SceneObject("Player");
        var body = player.AddComponent<RigidBody>();
        // Gravity would change the velocity during the three frames and spoil the row at exactly
        // 20.
        body.UseGravity = false;
        var hook = player.AddComponent<Grapple_Base>();
        var wind = new SceneObject("Wind").AddComponent<AudioSource>();
        wind.Clip = AudioClip.Create("Wind", 1000, 1, new float[1000]);
        // Looping keeps the clip from ending by itself, so IsPlaying turns false only if something
        // stops it.
        wind.Loop = true;
        wind.Enabled = windBefore;
        var lines = new SceneObject("Speed lines").AddComponent<ParticleSystem>();
        lines.PlayOnAwake = false;
        hook.WindSoundFX = wind;
        hook.SpeedFX = lines.SceneObject;
        if (windBefore)
        {
            wind.Play();
            lines.Play();
        }
        hook.IsHooked = hooked;

        // 0.6 and 0.8 make the length equal to speed: 25 gives (0, 15, 20). No single axis passes
        // 20 there, so the row holds only if the whole velocity is measured.
        body.Velocity = new Vector3(0f, speed * 0.6f, speed * 0.8f);
        host.RunFrames(3);

        Assert.Equal(windAfter, wind.IsPlaying);
        Assert.Equal(windAfter, wind.Enabled);
        Assert.Equal(windAfter, lines.IsPlaying);
    }
}
