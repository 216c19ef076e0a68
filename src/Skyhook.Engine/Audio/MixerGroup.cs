namespace Skyhook.Engine;

/// <summary>
/// A bus in an <see cref="AudioMixer"/> that sources play into. Its level in decibels multiplies with every parent's,
/// so muting a parent silences all groups below it.
/// </summary>
public sealed class MixerGroup
{
    private float _volumeDb;

    internal MixerGroup(AudioMixer mixer, string name, MixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public MixerGroup? Parent { get; }

    /// <summary>This group's own level; 0 dB passes sound unchanged.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentException($"Mixer group '{Name}' cannot take a NaN level.", nameof(value));
            _volumeDb = value;
        }
    }

    /// <summary>The linear gain through this group and all its parents.</summary>
    public float Gain
    {
        get
        {
            var gain = Decibels.ToGain(_volumeDb);
            return Parent == null ? gain : gain * Parent.Gain;
        }
    }
}
