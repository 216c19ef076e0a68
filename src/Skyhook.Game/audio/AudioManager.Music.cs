using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Music. The active source always holds the track that is (or is becoming) the current one: <see cref="PlayMusic"/>
/// and <see cref="PlayMusicFade"/> play on it, and a cross-fade brings the new track in on the other source and then
/// makes that one active. A new music operation takes over from a fade in progress: the fade stops and the source
/// that was fading out is silenced, so at most one fade runs and at most two tracks ever sound. Every operation ends
/// with the track at its catalogue volume.
/// </summary>
public sealed partial class AudioManager
{
    private IEnumerator? _musicRoutine;

    private AudioSource? ActiveMusicSource => _firstMusicPlaying ? _musicSource2 : _musicSource1;

    private AudioSource? OtherMusicSource => _firstMusicPlaying ? _musicSource1 : _musicSource2;

    /// <summary>Starts the track at once on the active source, unless it is already playing there.</summary>
    public void PlayMusic(string musicName)
    {
        if (!TryGetMusic(musicName, out var entry, out var active, out var other))
            return;
        if (!ShouldPlayMusic(active, entry.Clip))
            return;
        TakeOverMusic(other);
        active.Clip = entry.Clip;
        active.Volume = entry.Volume;
        active.Play();
    }

    /// <summary>Fades the active source out over <paramref name="transitionTime"/>, switches track, and fades it back in.</summary>
    public void PlayMusicFade(string musicName, float transitionTime)
    {
        if (!TryGetMusic(musicName, out var entry, out var active, out var other))
            return;
        if (!ShouldPlayMusic(active, entry.Clip))
            return;
        TakeOverMusic(other);
        StartMusicRoutine(FadeMusicRoutine(active, entry, transitionTime));
    }

    /// <summary>Brings the track in on the other source while the active one fades out; the other source becomes active.</summary>
    public void PlayMusicCrossFade(string musicName, float transitionTime)
    {
        if (!TryGetMusic(musicName, out var entry, out var outgoing, out var incoming))
            return;
        if (!ShouldPlayMusic(outgoing, entry.Clip))
            return;
        TakeOverMusic(null);
        StartMusicRoutine(CrossFadeMusicRoutine(incoming, outgoing, entry, transitionTime));
        _firstMusicPlaying = !_firstMusicPlaying;
    }

    /// <summary>False only when the source is playing and already holds that clip.</summary>
    public bool ShouldPlayMusic(AudioSource source, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(source);
        return !(source.IsPlaying && source.Clip == clip);
    }

    private IEnumerator FadeMusicRoutine(AudioSource source, AudioData entry, float transitionTime)
    {
        if (source.Clip != null)
        {
            if (!source.IsPlaying)
                source.Play();
            var startVolume = source.Volume;
            for (var t = 0f; t < transitionTime; t += Time.DeltaTime)
            {
                source.Volume = startVolume * (1f - t / transitionTime);
                yield return null;
            }
        }
        source.Stop();
        source.Clip = entry.Clip;
        source.Volume = 0f;
        source.Play();
        for (var t = 0f; t < transitionTime; t += Time.DeltaTime)
        {
            source.Volume = entry.Volume * t / transitionTime;
            yield return null;
        }
        source.Volume = entry.Volume;
        _musicRoutine = null;
    }

    private IEnumerator CrossFadeMusicRoutine(AudioSource incoming, AudioSource outgoing, AudioData entry, float transitionTime)
    {
        incoming.Clip = entry.Clip;
        incoming.Volume = 0f;
        incoming.Play();
        var startVolume = outgoing.Volume;
        for (var t = 0f; t < transitionTime; t += Time.DeltaTime)
        {
            outgoing.Volume = (1f - t / transitionTime) * startVolume;
            incoming.Volume = entry.Volume * t / transitionTime;
            yield return null;
        }
        outgoing.Stop();
        incoming.Volume = entry.Volume;
        _musicRoutine = null;
    }

    private bool TryGetMusic(string musicName, [NotNullWhen(true)] out AudioData? entry,
        [NotNullWhen(true)] out AudioSource? active, [NotNullWhen(true)] out AudioSource? other)
    {
        active = ActiveMusicSource;
        other = OtherMusicSource;
        if (_music.TryGetValue(musicName, out entry) && active != null && other != null)
            return true;
        Log.Error("There is no music with name " + musicName);
        return false;
    }

    /// <summary>Stops the fade in progress, if any, and silences <paramref name="fadingOut"/>, the source it was leaving.</summary>
    private void TakeOverMusic(AudioSource? fadingOut)
    {
        if (_musicRoutine != null)
        {
            Game.Handler?.StopRoutine(_musicRoutine);
            _musicRoutine = null;
        }
        fadingOut?.Stop();
    }

    private void StartMusicRoutine(IEnumerator routine)
    {
        _musicRoutine = routine;
        StartRoutine(routine);
    }
}
