using Skyhook.Engine;

namespace Sources;

/// <summary>Binds a translation key to something on screen; refreshes on every enabling and language change.</summary>
public abstract class Localizer : Behaviour
{
    public string Key { get; set; } = "";

    public abstract void OnLocalize();

    protected override void OnEnable()
    {
        Game.Localization.OnLocalize += OnLocalize;
        OnLocalize();
    }

    protected override void OnDisable() => Game.Localization.OnLocalize -= OnLocalize;
}
