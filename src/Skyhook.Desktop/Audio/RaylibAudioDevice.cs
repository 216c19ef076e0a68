using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// Plays the engine's voices on the machine's sound card through Raylib. Each clip is converted once; overlapping
/// voices of one clip use aliases of its sound. Raylib sounds cannot loop, so a looping voice is started again from
/// the top when the per-frame update finds it has ended.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const string NoDeviceMessage = "No sound device: playing silently";

    private readonly Dictionary<AudioClip, ClipSounds?> _clips = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];

    // Records of ended voices, taken again by the next sounds: a game plays a sound every few frames.
    private readonly Stack<Voice> _freeVoices = [];
    private int _nextId;
    private bool _closed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Voices started and not yet ended or stopped.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Raylib sounds made so far across all clips, aliases included.</summary>
    public int SoundCount => _clips.Values.Sum(c => c?.SoundCount ?? 0);

    /// <summary>
    /// Opens the sound card and makes it the engine's audio device. Without one, logs a single line and leaves the
    /// headless device in place (null is returned), so the game runs on in silence.
    /// </summary>
    public static RaylibAudioDevice? Install()
    {
        if (!SoundOutputMayExist())
        {
            Log.Warning(NoDeviceMessage);
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning(NoDeviceMessage);
            return null;
        }
        var device = new RaylibAudioDevice();
        Audio.Device = device;
        return device;
    }

    /// <summary>
    /// On Linux, opening audio with no sound card and no sound server makes the native audio library print a page
    /// of errors; when neither exists we say so in one line instead. Elsewhere the device is always tried.
    /// </summary>
    internal static bool SoundOutputMayExist()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 })
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime is { Length: > 0 } &&
               (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public AudioVoice Play(AudioClip clip, float gain, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_closed, this);
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = ClipSounds.Load(clip);
            _clips.Add(clip, sounds);
        }
        if (sounds == null)
            return AudioVoice.None;
        var sound = sounds.Take();
        Raylib.SetSoundVolume(sound, gain);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
        var handle = new AudioVoice(++_nextId);
        var record = _freeVoices.Count > 0 ? _freeVoices.Pop() : new Voice();
        record.Start(sounds, sound, loop);
        _voices.Add(handle.Id, record);
        return handle;
    }

    public void SetGain(AudioVoice voice, float gain)
    {
        if (_voices.TryGetValue(voice.Id, out var v))
            Raylib.SetSoundVolume(v.Sound, gain);
    }

    public void Pause(AudioVoice voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v) || v.Paused)
            return;
        Raylib.PauseSound(v.Sound);
        v.Paused = true;
    }

    public void Resume(AudioVoice voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v) || !v.Paused)
            return;
        Raylib.ResumeSound(v.Sound);
        v.Paused = false;
    }

    public void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice.Id, out var v))
            return;
        Raylib.StopSound(v.Sound);
        v.Owner.Return(v.Sound);
        _freeVoices.Push(v);
    }

    /// <summary>Stops every voice: the game behind them starts over (a replay stepping back).</summary>
    public void StopAll()
    {
        foreach (var id in _voices.Keys.ToList())
            Stop(new AudioVoice(id));
    }

    // Raylib reports a paused sound as not playing; to the engine it still is until stopped.
    public bool IsPlaying(AudioVoice voice) =>
        _voices.TryGetValue(voice.Id, out var v) && (v.Loop || v.Paused || Raylib.IsSoundPlaying(v.Sound));

    /// <summary>Restarts looping voices that reached their end and hands the sounds of finished ones back.</summary>
    public void Update()
    {
        foreach (var (id, voice) in _voices)
        {
            if (voice.Paused || Raylib.IsSoundPlaying(voice.Sound))
                continue;
            if (voice.Loop)
                Raylib.PlaySound(voice.Sound);
            else
                _ended.Add(id);
        }
        foreach (var id in _ended)
            Stop(new AudioVoice(id));
        _ended.Clear();
    }

    /// <summary>Unloads every sound and closes the sound card; the engine goes back to the headless device.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        if (Audio.Device == this)
            Audio.Device = new HeadlessAudioDevice();
        _voices.Clear();
        _freeVoices.Clear();
        foreach (var sounds in _clips.Values)
            sounds?.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// One playing voice: the sound it holds, which clip's pool to give it back to, and its state. The record is
    /// reused by a later voice once this one has ended.
    /// </summary>
    private sealed class Voice
    {
        public ClipSounds Owner { get; private set; } = null!;

        public Sound Sound { get; private set; }

        public bool Loop { get; private set; }

        public bool Paused { get; set; }

        public void Start(ClipSounds owner, Sound sound, bool loop)
        {
            Owner = owner;
            Sound = sound;
            Loop = loop;
            Paused = false;
        }
    }
}
