/*
 * Drives the raylib audio device with synthesized tones and watches its voices start, overlap,
 * pause, stop and end in real time. Each test opens an engine scope or headless host first and
 * installs the device after it, so the using declarations dispose the device before the engine
 * state it plugs into. The Install test runs on any machine and accepts either outcome, while the
 * others are skipped where no sound device opens. Clips run out by the wall clock, so tests sleep
 * and call Update, or run host frames, before they read a voice's state.
 */
using System.Diagnostics;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>
/// Install swaps the static Audio.Device, so these tests share one xUnit collection with the other
/// engine tests and do not run in parallel with them.
/// </summary>
[Collection("Engine")]
public sealed class RaylibAudioDeviceTests
{
    /// <summary>How long a test waits, in real time, for a sound to end before calling it stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [Fact]
    public void Install_takes_the_sound_card_or_logs_one_line_and_keeps_the_headless_device()
    {
        using var scope = new EngineScope();
        var headless = Audio.Device;

        var device = RaylibAudioDevice.Install();
        try
        {
            if (device == null)
            {
                Assert.Same(headless, Audio.Device);
                Assert.Equal([RaylibAudioDevice.NoDeviceMessage], scope.Log.Lines);
            }
            else
            {
                Assert.Same(device, Audio.Device);
                Assert.Empty(scope.Log.Lines);
            }
        }
        finally
        {
            device?.Dispose();
        }
        // Holds on both branches: either Dispose has put a headless device back, or none was ever
        // replaced. Only the type is compared, not the instance.
        Assert.IsType<HeadlessAudioDevice>(Audio.Device);
    }

    [AudioDeviceFact]
    public void A_one_shot_from_a_source_plays_then_ends_and_its_sound_is_reused()
    {
        using var host = new HeadlessHost();
        using var device = RaylibAudioDevice.Install()!;
        var clip = Tone("blip", 0.1f);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();

        source.PlayOneShot(clip);
        Assert.True(source.IsPlaying);
        Assert.True(FramesUntil(host, () => !source.IsPlaying));
        // The source reporting its end does not show that the device has let go of the voice, so
        // one more frame runs before the count is read.
        host.Frame();
        Assert.Equal(0, device.VoiceCount);

        source.PlayOneShot(clip);
        Assert.True(source.IsPlaying);
        // Still one sound after two plays: the second took over the ended one. Voices that overlap
        // cannot share, as the next test shows with three.
        Assert.Equal(1, device.SoundCount);
    }

    [AudioDeviceFact]
    public void Voices_of_one_clip_overlap_and_stop_on_their_own()
    {
        using var scope = new EngineScope();
        using var device = RaylibAudioDevice.Install()!;
        var clip = Tone("hum", 2f);

        // ToList makes the three Play calls happen once; left lazy, each later pass over the
        // voices would start three more.
        var voices = Enumerable.Range(0, 3).Select(_ => device.Play(clip, 0.5f, 1f, loop: false)).ToList();
        Assert.Equal(3, voices.Distinct().Count());
        Assert.Equal(3, device.SoundCount);

        device.Stop(voices[1]);
        device.Update();

        Assert.Equal([true, false, true], voices.Select(device.IsPlaying));
    }

    [AudioDeviceFact]
    public void A_looping_voice_outlasts_its_clip_and_a_paused_voice_still_counts_as_playing_until_stopped()
    {
        using var scope = new EngineScope();
        using var device = RaylibAudioDevice.Install()!;
        var voice = device.Play(Tone("engine", 0.05f), 1f, 1.5f, loop: true);

        // The clip lasts 0.05 s and is watched for 0.3 s, so a voice that did not loop would fail
        // the check inside.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(0.3))
        {
            device.Update();
            Assert.True(device.IsPlaying(voice));
            Thread.Sleep(5);
        }
        device.Pause(voice);
        Thread.Sleep(100);
        device.Update();
        Assert.True(device.IsPlaying(voice));

        device.Resume(voice);
        device.Stop(voice);
        // No Update runs between Stop and these checks, so a stop has to count at once.
        Assert.False(device.IsPlaying(voice));
        Assert.Equal(0, device.VoiceCount);
    }

    [AudioDeviceFact]
    public void A_stopped_paused_voice_leaves_nothing_on_the_next_voice_and_its_old_handle_controls_nothing()
    {
        using var scope = new EngineScope();
        using var device = RaylibAudioDevice.Install()!;
        var old = device.Play(Tone("long", 2f), 1f, 1f, loop: false);
        device.Pause(old);
        device.Stop(old);

        var next = device.Play(Tone("short", 0.05f), 1f, 1f, loop: false);
        // If this stale handle still reached the new voice, that voice would be paused, would go
        // on counting as playing, and would fail the check below.
        device.Pause(old);
        Thread.Sleep(300);
        device.Update();

        Assert.False(device.IsPlaying(old));
        Assert.False(device.IsPlaying(next));
        Assert.Equal(0, device.VoiceCount);
    }

    [AudioDeviceFact]
    public void A_clip_without_samples_gives_no_voice_and_one_warning()
    {
        using var scope = new EngineScope();
        using var device = RaylibAudioDevice.Install()!;
        var empty = AudioClip.Create("nothing", 22050, 1, []);

        Assert.True(device.Play(empty, 1f, 1f, false).IsNone);
        Assert.True(device.Play(empty, 1f, 1f, false).IsNone);

        // Single fails on a second match, so two refused plays of the same clip may log only one
        // warning.
        Assert.Single(scope.Log.Lines, line => line.Contains("'nothing'", StringComparison.Ordinal));
    }

    /// <summary>Runs engine frames in real time until the condition holds; false if it never does.</summary>
    private static bool FramesUntil(HeadlessHost host, Func<bool> condition)
    {
        // The condition is tested before the clock, so one that already holds runs no frame.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
                return false;
            host.Frame();
            Thread.Sleep(5);
        }
        return true;
    }

    private static AudioClip Tone(string name, float seconds)
    {
        const int rate = 22050;
        // Two interleaved channels, so two floats per sample frame: 0.1 s at 22050 Hz is 2205
        // frames and 4410 floats, with left and right equal.
        var samples = new float[(int)(rate * seconds) * 2];
        for (var i = 0; i < samples.Length / 2; i++)
            samples[2 * i] = samples[2 * i + 1] = 0.2f * MathF.Sin(2f * MathF.PI * 440f * i / rate);
        return AudioClip.Create(name, rate, 2, samples);
    }
}
