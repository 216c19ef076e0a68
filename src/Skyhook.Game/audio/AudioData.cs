using Skyhook.Engine;

namespace Sources;

/// <summary>One catalogue entry: a clip and the volume (0..1) it plays at.</summary>
public sealed class AudioData
{
    [SerializeField] private AudioClip _clip;
    [SerializeField] private float _volume = 1f;

    public AudioData(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clip = clip;
        _volume = Math.Clamp(volume, 0f, 1f);
    }

    public AudioClip Clip => _clip;

    public float Volume => _volume;
}
