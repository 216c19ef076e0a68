using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Plays a named sound when an animation or UI event calls <see cref="PlaySound"/>. With the repeating delay on,
/// calls closer together than the delay (in game time) are dropped, so a busy event cannot stack the sound.
/// </summary>
public sealed class SoundTrigger : Behaviour
{
    [SerializeField] private string _soundName = "";
    [SerializeField] private bool _useRepeatingDelay;
    [SerializeField] private float _repeatingDelay = 0.2f;
    [SerializeField] private float _lastTimePlayed;

    public string SoundName
    {
        get => _soundName;
        set => _soundName = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool UseRepeatingDelay
    {
        get => _useRepeatingDelay;
        set => _useRepeatingDelay = value;
    }

    /// <summary>Seconds of game time that must pass between two plays while the delay is on.</summary>
    public float RepeatingDelay
    {
        get => _repeatingDelay;
        set => _repeatingDelay = Math.Max(0f, value);
    }

    public void PlaySound()
    {
        if (_useRepeatingDelay && Time.GameTime < _lastTimePlayed + _repeatingDelay)
            return;
        Game.AudioManager.PlaySound(_soundName);
        _lastTimePlayed = Time.GameTime;
    }
}
