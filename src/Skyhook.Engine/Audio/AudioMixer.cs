namespace Skyhook.Engine;

/// <summary>
/// A tree of mixer groups under <see cref="Master"/>, with named float parameters in decibels exposed to the game; each
/// parameter drives one group's level. Changes reach playing voices on the next audio update.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<MixerGroup> _groups = [];
    private readonly Dictionary<string, MixerGroup> _parameters = [];

    public AudioMixer(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Master = new MixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }

    public MixerGroup Master { get; }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (parent != null && parent.Mixer != this)
            throw new ArgumentException($"Group '{parent.Name}' belongs to mixer '{parent.Mixer.Name}', not '{Name}'.", nameof(parent));
        if (FindGroup(name) != null)
            throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        var group = new MixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    public MixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>Exposes <paramref name="parameter"/> as the level of <paramref name="group"/>.</summary>
    public void ExposeParameter(string parameter, MixerGroup group)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
            throw new ArgumentException($"Group '{group.Name}' belongs to mixer '{group.Mixer.Name}', not '{Name}'.", nameof(group));
        if (!_parameters.TryAdd(parameter, group))
            throw new ArgumentException($"Mixer '{Name}' already exposes '{parameter}'.", nameof(parameter));
    }

    /// <summary>Sets an exposed level in decibels; false (and a warning) when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.TryGetValue(parameter, out var group))
        {
            Log.Warning($"Mixer '{Name}' exposes no parameter '{parameter}'.");
            return false;
        }
        group.VolumeDb = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (_parameters.TryGetValue(parameter, out var group))
        {
            decibels = group.VolumeDb;
            return true;
        }
        decibels = 0f;
        return false;
    }
}
