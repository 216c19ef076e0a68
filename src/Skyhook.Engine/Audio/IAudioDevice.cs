namespace Skyhook.Engine;

/// <summary>
/// What the engine asks of a sound backend. Each play makes an independent voice, so sounds overlap; the engine keeps
/// each voice's gain (source volume × mixer groups × one-shot scale) up to date. Calls with a voice that has ended
/// or was never made are ignored.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts the clip as a new voice at <paramref name="gain"/> (linear, 0 silent).</summary>
    AudioVoice Play(AudioClip clip, float gain, float pitch, bool loop);

    void SetGain(AudioVoice voice, float gain);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    void Stop(AudioVoice voice);

    /// <summary>True while the voice has not ended or been stopped; a paused voice still counts as playing here.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Once per frame, for backends that feed streams or release finished voices.</summary>
    void Update();
}
