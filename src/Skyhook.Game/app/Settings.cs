/*
 * Holds three on/off switches as saved fields, each behind a property that stores a changed value
 * and then raises its event. Reading a save fills the fields, not the properties, so loading
 * raises no event.
 */
using System.Text.Json.Serialization;

namespace Sources;

/// <summary>The player's sound, music and notification switches; part of the saved session.</summary>
public sealed class Settings
{
    [JsonInclude] internal bool _soundOn = true;
    [JsonInclude] internal bool _musicOn = true;
    [JsonInclude] internal bool _notificationsOn = true;

    public event Action<bool> OnSoundChanged = static _ => { };

    public event Action<bool> OnMusicChanged = static _ => { };

    public event Action<bool> OnNotificationsChanged = static _ => { };

    [JsonIgnore]
    public bool SoundOn
    {
        get => _soundOn;
        set
        {
            // Setting true over true ends here, so handlers hear only real changes.
            if (_soundOn == value)
                return;
            _soundOn = value;
            OnSoundChanged(value);
        }
    }

    [JsonIgnore]
    public bool MusicOn
    {
        get => _musicOn;
        set
        {
            if (_musicOn == value)
                return;
            _musicOn = value;
            OnMusicChanged(value);
        }
    }

    [JsonIgnore]
    public bool NotificationsOn
    {
        get => _notificationsOn;
        set
        {
            if (_notificationsOn == value)
                return;
            // Stored before the event is raised, so a handler that reads the property back sees
            // the new value.
            _notificationsOn = value;
            OnNotificationsChanged(value);
        }
    }
}
