namespace Skyhook.Engine;

/// <summary>
/// Plays clips on the object: one main clip (<see cref="Play"/>, optionally looping) and any number of overlapping
/// one-shots that leave the main clip alone. Each voice's gain is the source volume (0 when muted) × its output
/// group's gain through the mixer × a one-shot's own scale, kept in step every frame. Playing time is real time, so
/// sounds run on during a pause. Disabling the source or deactivating its object stops everything it plays.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate of clips started from now on; must be positive.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "An audio source's pitch must be positive.");
            _pitch = value;
        }
    }

    /// <summary>Whether the main clip starts looping on the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    public MixerGroup? OutputGroup { get; set; }

    /// <summary>True while the main clip or any one-shot has not ended; false while paused.</summary>
    public bool IsPlaying => !_paused && (IsMainPlaying() || AnyOneShotPlaying());

    public bool IsPaused => _paused;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing a main clip that is playing.</summary>
    public void Play()
    {
        if (!CanPlay("Play"))
            return;
        if (Clip == null)
        {
            Log.Warning($"Audio source on '{Name}' has no clip to play.");
            return;
        }
        StopVoice(ref _main);
        ResumeAll();
        _paused = false;
        var gain = MainGain();
        _main = new SourceVoice(Audio.Device, Audio.Device.Play(Clip, gain, _pitch, Loop), 1f, gain);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay("PlayOneShot"))
            return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        var gain = OneShotGain(scale);
        _oneShots.Add(new SourceVoice(Audio.Device, Audio.Device.Play(clip, gain, _pitch, false), scale, gain));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice(ref _main);
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var voice = _oneShots[i];
            StopVoice(ref voice);
        }
        _oneShots.Clear();
        _paused = false;
    }

    public void Pause()
    {
        if (_paused)
            return;
        _paused = true;
        ForEachVoice(static (device, voice) => device.Pause(voice));
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        ResumeAll();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnAttached() => AudioSystem.Add(this);

    protected internal override void OnDetached() => AudioSystem.Remove(this);

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning($"Audio source on '{(IsAttached ? Name : "(unattached)")}' cannot {what} while disabled or inactive.");
        return false;
    }

    private void ResumeAll()
    {
        if (_main.Device != null)
            _main.Device.Resume(_main.Handle);
        for (var i = 0; i < _oneShots.Count; i++)
            _oneShots[i].Device?.Resume(_oneShots[i].Handle);
    }
}
