/*
 * Tracks the device voices behind an audio source: one main voice and a list of overlapping
 * one-shots. Refresh, run by AudioSystem after the device's own update, forgets ended voices and
 * sends changed gains to the rest. A main voice whose Device is null means there is none. Each
 * voice keeps the device that started it, so later calls still reach that device after
 * Audio.Device is replaced.
 */
namespace Skyhook.Engine;

public sealed partial class AudioSource
{
    private readonly List<SourceVoice> _oneShots = [];
    private SourceVoice _main;
    private bool _paused;

    /// <summary>Drops ended voices and pushes gain changes (volume, mute, mixer levels) to the ones still sounding.</summary>
    internal void Refresh()
    {
        if (_main.Device != null)
        {
            // A paused voice still counts as playing on the device, so pausing does not drop it
            // here.
            if (_main.Device.IsPlaying(_main.Handle))
                UpdateGain(ref _main, MainGain());
            else
                _main = default;
        }
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            if (!voice.Device!.IsPlaying(voice.Handle))
            {
                _oneShots.RemoveAt(i);
                continue;
            }
            UpdateGain(ref voice, OneShotGain(voice.Scale));
            // The voice is a struct copy; without this write the gain last sent would be lost.
            _oneShots[i] = voice;
        }
    }

    private float GroupGain => OutputGroup?.Gain ?? 1f;

    private float MainGain() => Mute ? 0f : _volume * GroupGain;

    /// <summary>
    /// Volume 0.5, scale 2 and group gain 0.5 give 0.5; the scale may exceed 1.
    /// </summary>
    private float OneShotGain(float scale) => Mute ? 0f : _volume * scale * GroupGain;

    private static void UpdateGain(ref SourceVoice voice, float gain)
    {
        if (gain == voice.Gain)
            return;
        voice.Gain = gain;
        voice.Device!.SetGain(voice.Handle, gain);
    }

    private static void StopVoice(ref SourceVoice voice)
    {
        voice.Device?.Stop(voice.Handle);
        voice = default;
    }

    private bool IsMainPlaying() => _main.Device != null && _main.Device.IsPlaying(_main.Handle);

    private bool AnyOneShotPlaying()
    {
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (_oneShots[i].Device!.IsPlaying(_oneShots[i].Handle))
                return true;
        }
        return false;
    }

    private void ForEachVoice(Action<IAudioDevice, AudioVoice> action)
    {
        if (_main.Device != null)
            action(_main.Device, _main.Handle);
        for (var i = 0; i < _oneShots.Count; i++)
            action(_oneShots[i].Device!, _oneShots[i].Handle);
    }

    /// <summary>A voice with the device that made it, the one-shot scale and the gain last sent.</summary>
    private struct SourceVoice(IAudioDevice device, AudioVoice handle, float scale, float gain)
    {
        public IAudioDevice? Device = device;
        public AudioVoice Handle = handle;
        public float Scale = scale;
        public float Gain = gain;
    }
}
