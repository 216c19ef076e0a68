namespace Skyhook.Engine;

/// <summary>One voice as the headless device recorded it: what was played, how loud, and whether it still sounds.</summary>
public sealed class HeadlessVoice
{
    private float _playedBefore;
    private float _resumedAt;

    internal HeadlessVoice(AudioVoice handle, AudioClip clip, float gain, float pitch, bool loop, float now) =>
        Start(handle, clip, gain, pitch, loop, now);

    /// <summary>(Re)starts this record for a new voice: the device reuses records that dropped out of its recent list.</summary>
    internal HeadlessVoice Start(AudioVoice handle, AudioClip clip, float gain, float pitch, bool loop, float now)
    {
        Handle = handle;
        Clip = clip;
        StartGain = gain;
        Gain = gain;
        Pitch = pitch;
        Loop = loop;
        StartedAt = now;
        _resumedAt = now;
        _playedBefore = 0f;
        Stopped = false;
        Paused = false;
        return this;
    }

    public AudioVoice Handle { get; private set; }

    public AudioClip Clip { get; private set; } = null!;

    public string ClipName => Clip.Name;

    /// <summary>The gain the voice started with.</summary>
    public float StartGain { get; private set; }

    /// <summary>The gain it has now, after any later changes.</summary>
    public float Gain { get; internal set; }

    public float Pitch { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>Unscaled seconds since start-up at which it began.</summary>
    public float StartedAt { get; private set; }

    public bool Stopped { get; internal set; }

    public bool Paused { get; private set; }

    internal bool IsPlaying(float now) =>
        !Stopped && (Loop || PlayedSeconds(now) < Clip.Length / Pitch);

    internal void Pause(float now)
    {
        if (Paused)
            return;
        _playedBefore = PlayedSeconds(now);
        Paused = true;
    }

    internal void Resume(float now)
    {
        if (!Paused)
            return;
        _resumedAt = now;
        Paused = false;
    }

    private float PlayedSeconds(float now) => Paused ? _playedBefore : _playedBefore + (now - _resumedAt);
}
