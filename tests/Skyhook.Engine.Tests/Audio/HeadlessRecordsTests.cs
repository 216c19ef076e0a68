/*
 * Checks that the headless sound device and the in-memory log drop old entries while their totals
 * stay exact. The sound tests create a device of their own, apart from the one the host's engine
 * uses, and flood it with short clicks while one looping voice stays alive. That loop is the hard
 * case: it must survive both the trimming of the recent list and the reuse of old records.
 */
namespace Skyhook.Engine.Tests.Audio;

/// <summary>What the headless host records stays the same size however long it runs, and still counts everything.</summary>
[Collection("Engine")]
public sealed class HeadlessRecordsTests
{
    [Fact]
    public void The_sound_device_keeps_recent_voices_and_counts_every_one()
    {
        using var host = new HeadlessHost();
        var device = new HeadlessAudioDevice();
        var music = AudioClip.Create("music", 1000, 1, new float[1000]);
        var click = AudioClip.Create("click", 1000, 1, new float[10]);
        var loop = device.Play(music, 1f, 1f, loop: true);

        for (var i = 0; i < 3 * HeadlessAudioDevice.RecentVoices; i++)
            device.Play(click, 1f, 1f, loop: false);

        // The recent list may hold anything from half the limit up to the limit, so callers cannot
        // count on an exact size; use PlayedTotal or PlayedCount for counting.
        Assert.InRange(device.Played.Count, HeadlessAudioDevice.RecentVoices / 2, HeadlessAudioDevice.RecentVoices);
        Assert.Equal((3 * HeadlessAudioDevice.RecentVoices + 1, 3 * HeadlessAudioDevice.RecentVoices), (device.PlayedTotal, device.PlayedCount("click")));
        Assert.Equal(loop, device.Playing.First().Handle);
        // The loop began first and has been trimmed from Played, but Playing still reports it
        // because it has not ended.
        Assert.DoesNotContain(device.Played, v => v.Handle == loop);
    }

    [Fact]
    public void Records_of_ended_voices_that_left_the_recent_list_are_reused_as_new_voices_and_a_live_one_is_left_alone()
    {
        using var host = new HeadlessHost();
        var device = new HeadlessAudioDevice();
        var music = AudioClip.Create("music", 1000, 1, new float[1000]);
        var click = AudioClip.Create("click", 1000, 1, new float[10]);
        var loop = device.Play(music, 1f, 1f, loop: true);
        for (var i = 0; i < HeadlessAudioDevice.RecentVoices; i++)
            device.Play(click, 1f, 1f, loop: false);
        var early = device.Played.ToHashSet();
        host.Frame();
        // A click lasts 10 ms and a default frame about 17 ms, so the clicks are over by now. This
        // device is separate from the engine's, so the test updates it by hand to let it notice.
        device.Update();

        for (var i = 0; i < HeadlessAudioDevice.RecentVoices; i++)
            device.Play(click, 0.5f, 2f, loop: false);

        var played = device.Played;
        // The first batch was played at pitch 1, so a record from that batch now showing pitch 2
        // must have been rewritten for a new voice.
        Assert.Contains(played, v => early.Contains(v) && v.Pitch == 2f);
        Assert.Equal(played.Select(v => v.Handle.Id).Distinct().Count(), played.Count);
        // Reused records still get fresh handles: ids are unique and rise in play order, so an old
        // handle is not confused with a new voice.
        Assert.Equal(played.Select(v => v.Handle.Id).Order(), played.Select(v => v.Handle.Id));
        var latest = played[^1];
        // Every field listed here must be set anew on reuse; a leftover Stopped flag or gain from
        // the earlier voice would show up here.
        Assert.Equal((0.5f, 0.5f, 2f, false, false), (latest.StartGain, latest.Gain, latest.Pitch, latest.Stopped, latest.Paused));
        Assert.True(device.IsPlaying(latest.Handle));
        Assert.True(device.IsPlaying(loop));
        Assert.Equal(("music", true), (device.Playing.First().ClipName, device.Playing.First().Loop));
    }

    [Fact]
    public void The_log_capture_keeps_recent_lines_and_counts_every_level()
    {
        var sink = new MemoryLogSink();

        // Every third line is a warning, so 3 × RecentLines writes give RecentLines warnings and
        // twice as many infos, more than the list can hold.
        for (var i = 0; i < 3 * MemoryLogSink.RecentLines; i++)
            sink.Write(i % 3 == 0 ? LogLevel.Warning : LogLevel.Info, $"line {i}");

        Assert.InRange(sink.Entries.Count, MemoryLogSink.RecentLines / 2, MemoryLogSink.RecentLines);
        Assert.Equal($"line {3 * MemoryLogSink.RecentLines - 1}", sink.Entries[^1].Message);
        Assert.Equal((MemoryLogSink.RecentLines, 2 * MemoryLogSink.RecentLines), (sink.Count(LogLevel.Warning), sink.Count(LogLevel.Info)));
    }
}
