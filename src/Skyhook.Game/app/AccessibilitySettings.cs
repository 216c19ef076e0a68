using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The player's accessibility settings, kept in the preferences: the camera's jolt when the runner is hit (on by
/// default), calmer flashing (no white flash on a struck enemy, no red flash at the screen's edges, a steady glow
/// instead of a pulse) and shooting that a press starts and the next press stops instead of lasting while the
/// button is held. Read once and cached, since play reads them every frame; setting one keeps it at once.
/// </summary>
public static class AccessibilitySettings
{
    public const string ScreenShakeKey = "accessibility_screen_shake";
    public const string ReducedFlashingKey = "accessibility_reduced_flashing";
    public const string ToggleShootingKey = "accessibility_toggle_shooting";

    private static bool? _screenShake;
    private static bool? _reducedFlashing;
    private static bool? _toggleShooting;

    static AccessibilitySettings() => StaticReset.Register(static () => _screenShake = _reducedFlashing = _toggleShooting = null);

    public static bool ScreenShake
    {
        get => _screenShake ??= Preferences.GetInt(ScreenShakeKey, 1) != 0;
        set => Keep(ref _screenShake, ScreenShakeKey, value);
    }

    public static bool ReducedFlashing
    {
        get => _reducedFlashing ??= Preferences.GetInt(ReducedFlashingKey, 0) != 0;
        set => Keep(ref _reducedFlashing, ReducedFlashingKey, value);
    }

    public static bool ToggleShooting
    {
        get => _toggleShooting ??= Preferences.GetInt(ToggleShootingKey, 0) != 0;
        set => Keep(ref _toggleShooting, ToggleShootingKey, value);
    }

    private static void Keep(ref bool? cached, string key, bool value)
    {
        cached = value;
        Preferences.SetInt(key, value ? 1 : 0);
    }
}
