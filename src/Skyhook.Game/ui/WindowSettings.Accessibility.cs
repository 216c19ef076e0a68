/*
 * Ties three toggles to AccessibilitySettings: Awake subscribes handlers that write each change at
 * once, and OnEnable copies the stored values back into the toggles.
 */
using Skyhook.Engine;

namespace Sources;

/// <summary>The settings window's accessibility page: screen shake, calmer flashing, and shooting that a press toggles.</summary>
public sealed partial class WindowSettings
{
    public Toggle ScreenShakeToggle { get; init; } = null!;

    public Toggle ReducedFlashingToggle { get; init; } = null!;

    public Toggle ToggleShootingToggle { get; init; } = null!;

    /// <summary>
    /// Belongs in Awake, not OnEnable: nothing unsubscribes these handlers, so repeated calls would
    /// stack them.
    /// </summary>
    private void AwakeAccessibility()
    {
        ScreenShakeToggle.OnValueChanged += static on => AccessibilitySettings.ScreenShake = on;
        ReducedFlashingToggle.OnValueChanged += static on => AccessibilitySettings.ReducedFlashing = on;
        ToggleShootingToggle.OnValueChanged += static on => AccessibilitySettings.ToggleShooting = on;
    }

    private void ShowAccessibility()
    {
        // Set without notifying, so showing a stored value does not run the handler that writes
        // it.
        ScreenShakeToggle.SetIsOnWithoutNotify(AccessibilitySettings.ScreenShake);
        ReducedFlashingToggle.SetIsOnWithoutNotify(AccessibilitySettings.ReducedFlashing);
        ToggleShootingToggle.SetIsOnWithoutNotify(AccessibilitySettings.ToggleShooting);
    }
}
