namespace Skyhook.Engine;

/// <summary>
/// A sound device that plays nothing and records everything, for tests and runs without a sound card. Voices last
/// their clip's length (divided by pitch) in unscaled time, so a pause of the game's clock does not stop them.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly List<HeadlessVoice> _played = [];
    private readonly Dictionary<int, HeadlessVoice> _live = [];
    private readonly List<int> _ended = [];
    private int _nextId;

    /// <summary>Every voice ever started here, in order.</summary>
    public IReadOnlyList<HeadlessVoice> Played => _played;

    /// <summary>The voices still sounding.</summary>
    public IEnumerable<HeadlessVoice> Playing => _played.Where(v => v.IsPlaying(Time.UnscaledTime));

    public AudioVoice Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var handle = new AudioVoice(++_nextId);
        var voice = new HeadlessVoice(handle, clip, gain, pitch, loop, Time.UnscaledTime);
        _played.Add(voice);
        _live.Add(handle.Id, voice);
        return handle;
    }

    public void SetGain(AudioVoice voice, float gain)
    {
        if (_live.TryGetValue(voice.Id, out var v))
            v.Gain = gain;
    }

    public void Pause(AudioVoice voice)
    {
        if (_live.TryGetValue(voice.Id, out var v))
            v.Pause(Time.UnscaledTime);
    }

    public void Resume(AudioVoice voice)
    {
        if (_live.TryGetValue(voice.Id, out var v))
            v.Resume(Time.UnscaledTime);
    }

    public void Stop(AudioVoice voice)
    {
        if (_live.Remove(voice.Id, out var v))
            v.Stopped = true;
    }

    public bool IsPlaying(AudioVoice voice) =>
        _live.TryGetValue(voice.Id, out var v) && v.IsPlaying(Time.UnscaledTime);

    /// <summary>Drops voices that have run out.</summary>
    public void Update()
    {
        var now = Time.UnscaledTime;
        foreach (var (id, voice) in _live)
        {
            if (!voice.IsPlaying(now))
                _ended.Add(id);
        }
        foreach (var id in _ended)
            _live.Remove(id);
        _ended.Clear();
    }
}
