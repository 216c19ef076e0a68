namespace Skyhook.Engine;

/// <summary>One voice as the headless device recorded it: what was played, how loud, and whether it still sounds.</summary>
public sealed class HeadlessVoice
{
    private float _playedBefore;
    private float _resumedAt;

    internal HeadlessVoice(AudioVoice handle, AudioClip clip, float gain, float pitch, bool loop, float now)
    {
        Handle = handle;
        Clip = clip;
        StartGain = gain;
        Gain = gain;
        Pitch = pitch;
        Loop = loop;
        StartedAt = now;
        _resumedAt = now;
    }

    public AudioVoice Handle { get; }

    public AudioClip Clip { get; }

    public string ClipName => Clip.Name;

    /// <summary>The gain the voice started with.</summary>
    public float StartGain { get; }

    /// <summary>The gain it has now, after any later changes.</summary>
    public float Gain { get; internal set; }

    public float Pitch { get; }

    public bool Loop { get; }

    /// <summary>Unscaled seconds since start-up at which it began.</summary>
    public float StartedAt { get; }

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
