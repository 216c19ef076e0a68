/*
 * Fills the engine's resource registry with the localization and the UI templates, and builds the
 * scene's UI anchor through a separate call. Each template brings the name it is registered under,
 * so a new screen or window needs its own line in Register.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>Registers the UI templates and the "Localization" asset.</summary>
public static class UiContent
{
    public static void Register()
    {
        // Handed over as a delegate: the shipped translations load when the factory runs, not on
        // this line.
        Resources.RegisterFactory(Localization.ResourceName, static () => LocalizationLoader.LoadShipped());
        Resources.Register(ScreenGameTemplate.Create());
        Resources.Register(ScreenGameResultTemplate.Create());
        Resources.Register(WindowPauseTemplate.Create());
        Resources.Register(WindowSettingsTemplate.Create());
        Resources.Register(WindowControlsTemplate.Create());
        Resources.Register(WindowMenuTemplate.Create());
        Resources.Register(WindowQuitConfirmTemplate.Create());
        Resources.Register(WindowCampaignCompleteTemplate.Create());
        Resources.Register(WindowLevelsTemplate.Create());
        Resources.Register(WindowShopTemplate.Create());
    }

    /// <summary>Places the UI anchor in a scene that is being built.</summary>
    public static void PlaceSceneReferences() => UiSceneTemplate.Build();
}
