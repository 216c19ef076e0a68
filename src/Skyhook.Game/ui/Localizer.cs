using Skyhook.Engine;

namespace Sources;

/// <summary>Binds a translation key to something on screen; refreshes on every enabling and language change.</summary>
public abstract class Localizer : Behaviour
{
    public string Key { get; set; } = "";

    private OnLocalizeNotification? _listener;

    public abstract void OnLocalize();

    protected override void OnEnable()
    {
        // One delegate for the object's life: a text shown during play subscribes without allocating.
        _listener ??= OnLocalize;
        Game.Localization.OnLocalize += _listener;
        OnLocalize();
    }

    protected override void OnDisable()
    {
        if (_listener is not null)
            Game.Localization.OnLocalize -= _listener;
    }
}
