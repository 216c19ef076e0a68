namespace Skyhook.Engine;

/// <summary>
/// A sound device that plays nothing and records what was played, for tests and runs without a sound card. Voices
/// last their clip's length (divided by pitch) in unscaled time, so a pause of the game's clock does not stop them.
/// It keeps the recent voices and a count per clip, so a run of days stays the same size; the records of voices that
/// dropped out of the recent list and stopped sounding are reused for new ones, so playing allocates nothing once warm.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    /// <summary>How many of the latest voices <see cref="Played"/> keeps; older ones are dropped half at a time.</summary>
    public const int RecentVoices = 4096;

    private readonly List<HeadlessVoice> _played = [];
    private readonly Dictionary<int, HeadlessVoice> _live = [];
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    private readonly List<int> _ended = [];
    private readonly Stack<HeadlessVoice> _free = new();
    private int _nextId;

    /// <summary>The voices started here, in order: all of them, or at least the latest <see cref="RecentVoices"/> / 2.</summary>
    public IReadOnlyList<HeadlessVoice> Played => _played;

    /// <summary>How many voices have ever been started here.</summary>
    public int PlayedTotal { get; private set; }

    /// <summary>The voices still sounding.</summary>
    public IEnumerable<HeadlessVoice> Playing => _live.Values.Where(v => v.IsPlaying(Time.UnscaledTime)).OrderBy(v => v.Handle.Id);

    /// <summary>How many voices of the clip named <paramref name="clipName"/> have ever been started here.</summary>
    public int PlayedCount(string clipName) => _counts.GetValueOrDefault(clipName);

    public AudioVoice Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var handle = new AudioVoice(++_nextId);
        if (_played.Count == RecentVoices)
            DropOldest();
        var voice = _free.Count > 0
            ? _free.Pop().Start(handle, clip, gain, pitch, loop, Time.UnscaledTime)
            : new HeadlessVoice(handle, clip, gain, pitch, loop, Time.UnscaledTime);
        _played.Add(voice);
        PlayedTotal++;
        _counts[clip.Name] = _counts.GetValueOrDefault(clip.Name) + 1;
        _live.Add(handle.Id, voice);
        return handle;
    }

    /// <summary>Drops the older half of the recent list; those no longer sounding become free records.</summary>
    private void DropOldest()
    {
        for (var i = 0; i < RecentVoices / 2; i++)
        {
            var old = _played[i];
            if (!_live.TryGetValue(old.Handle.Id, out var live) || !ReferenceEquals(live, old))
                _free.Push(old);
        }
        _played.RemoveRange(0, RecentVoices / 2);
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
