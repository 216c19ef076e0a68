/*
 * Checks ClipPlayer, which plays single clips without a state machine: automatic start, play by
 * name, stop, and running while game time stands still. MakePulse builds a player whose default
 * clip is a 0.5 s scale pulse and adds a longer second clip. The tests then step a headless host
 * and read IsPlaying and the object's scale.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Animation;

[Collection("Engine")]
public sealed class ClipPlayerTests
{
    private static ClipPlayer MakePulse(bool playAutomatically)
    {
        var player = new SceneObject("Score").AddComponent<ClipPlayer>();
        var pulse = new AnimationClip("Pulse", 0.5f);
        // The scale goes from 1 up to 1.5 at 0.25 s and back to 1 at 0.5 s, so a test can tell the
        // middle of the clip from its end.
        pulse.AddTrack("", TrackProperty.LocalScale).Key(0f, Vector3.One).Key(0.25f, new Vector3(1.5f)).Key(0.5f, Vector3.One);
        player.Clip = pulse;
        player.AddClip(new AnimationClip("Shake", 2f));
        player.PlayAutomatically = playAutomatically;
        return player;
    }

    [Fact]
    public void The_default_clip_plays_on_start_and_ends_after_its_length()
    {
        using var host = new HeadlessHost(frameSeconds: 0.125f);
        var player = MakePulse(playAutomatically: true);

        // Two frames of 0.125 s land exactly on the 0.25 s peak; three more reach 0.625 s, past
        // the end, where the last key leaves the scale at 1.
        host.RunFrames(2);
        Assert.True(player.IsPlaying);
        Assert.Equal(1.5f, player.Transform.LocalScale.X, 1e-4f);

        host.RunFrames(3);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.Transform.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void Play_by_name_stop_and_unknown_names()
    {
        using var host = new HeadlessHost();
        var player = MakePulse(playAutomatically: false);
        host.RunFrames(2);
        Assert.False(player.IsPlaying);

        Assert.True(player.Play("Shake"));
        Assert.Equal("Shake", player.CurrentClip!.Name);
        host.Frame();
        Assert.True(player.IsPlaying);

        player.Stop();
        Assert.False(player.IsPlaying);
        // An unknown name gives false and a log line instead of an exception.
        Assert.False(player.Play("Spin"));
        Assert.True(host.Log.Contains("no clip 'Spin'"));
    }

    [Fact]
    public void An_unscaled_player_runs_during_a_pause()
    {
        using var host = new HeadlessHost(frameSeconds: 0.125f);
        var player = MakePulse(playAutomatically: false);
        player.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Time.TimeScale = 0f;

        player.Play();
        // Five frames make 0.625 s of unscaled time, enough to finish the 0.5 s pulse; on scaled
        // time the player would still be at its first key.
        host.RunFrames(5);

        Assert.False(player.IsPlaying);
    }
}
