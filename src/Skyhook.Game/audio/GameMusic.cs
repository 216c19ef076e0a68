namespace Sources;

/// <summary>
/// Which track plays when: the calm menu track from the launch on and while a stage waits for its first tap, the
/// stage track once the runner sets off, and the menu track again on the result screen. Each change cross-fades;
/// asking for the track that is already playing changes nothing.
/// </summary>
public static class GameMusic
{
    /// <summary>Seconds over which a new stage's track replaces the menu track.</summary>
    public const float StageFadeSeconds = 1f;

    /// <summary>Seconds over which the menu track comes back.</summary>
    public const float MenuFadeSeconds = 1.5f;

    /// <summary>At launch, once the audio manager is up: the menu track at once.</summary>
    public static void Launch()
    {
        if (Game.AudioManager.IsInitialized)
            Game.AudioManager.PlayMusic(SoundNames.MusicMenu);
    }

    public static void Menu()
    {
        if (Game.AudioManager.IsInitialized)
            Game.AudioManager.PlayMusicCrossFade(SoundNames.MusicMenu, MenuFadeSeconds);
    }

    public static void Stage()
    {
        if (Game.AudioManager.IsInitialized)
            Game.AudioManager.PlayMusicCrossFade(SoundNames.MusicStage, StageFadeSeconds);
    }
}
