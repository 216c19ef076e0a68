/*
 * Sets up the environment in which the audio tests run. The constructor builds host, mixer and
 * catalogue and then starts the game services, while Initialize starts the audio manager as a
 * separate step, so a test can change settings in between. Manager, Settings and Device read
 * static state, so only one stage can be in use at a time.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Audio;

/// <summary>
/// A headless host with the service hub up (session, lifecycle hub and its scene object) and a small catalogue of
/// silent clips registered as "AudioConfig"; <see cref="Initialize"/> runs the audio manager's start-up.
/// </summary>
internal sealed class AudioStage : IDisposable
{
    /// <summary>
    /// Null picks the default entries, while an empty array is kept and gives an empty list. With
    /// registerConfig false the mixer still exists but no catalogue can be found.
    /// </summary>
    public AudioStage(AudioData[]? sounds = null, AudioData[]? music = null, bool registerConfig = true)
    {
        Host = new HeadlessHost();
        Mixer = new AudioMixer("TestMixer");
        SoundGroup = Mixer.AddGroup("Sound");
        MusicGroup = Mixer.AddGroup("Music");
        // Decibels can only read parameters that have been exposed under these names.
        Mixer.ExposeParameter(AudioManager.MasterVolumeParameter, Mixer.Master);
        Mixer.ExposeParameter(AudioManager.SoundVolumeParameter, SoundGroup);
        Mixer.ExposeParameter(AudioManager.MusicVolumeParameter, MusicGroup);
        if (registerConfig)
        {
            var config = new AudioConfig(SoundGroup, MusicGroup,
                sounds ?? [new AudioData(Clip("beep", 0.1f), 0.8f)],
                music ?? [new AudioData(Clip("calm", 10f), 0.5f), new AudioData(Clip("storm", 10f), 0.7f)]);
            Resources.Register(AudioConfig.ResourceName, config);
        }
        Sources.Game.Initialize();
        Sources.Game.SceneReady();
    }

    public HeadlessHost Host { get; }

    public AudioMixer Mixer { get; }

    public MixerGroup SoundGroup { get; }

    public MixerGroup MusicGroup { get; }

    public static AudioManager Manager => Sources.Game.AudioManager;

    public static Settings Settings => Sources.Game.Session.Settings;

    public static HeadlessAudioDevice Device => (HeadlessAudioDevice)Engine.Audio.Device;

    /// <summary>
    /// At 1000 mono samples per second the array length is seconds times 1000, so 0.1 s gives 100
    /// samples. The cast drops fractions of a sample.
    /// </summary>
    public static AudioClip Clip(string name, float seconds) =>
        AudioClip.Create(name, 1000, 1, new float[(int)(seconds * 1000)]);

    /// <summary>
    /// Searches the history, so voices that have already finished are included.
    /// </summary>
    public static IEnumerable<HeadlessVoice> VoicesOf(string clipName) => Device.Played.Where(v => v.ClipName == clipName);

    public AudioStage Initialize()
    {
        Manager.Initialize();
        return this;
    }

    public float Decibels(string parameter)
    {
        Assert.True(Mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }

    public void Dispose() => Host.Dispose();
}
