using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The playground's HUD: the hook in use, the speed readout ("Vel_Read"), the target's count, the controls
/// line and the timing meter that shows while a throwable is held.
/// </summary>
public sealed class ScreenPlayground : UiScreen
{
    public Text HookLabel { get; init; } = null!;

    public Text TargetLabel { get; init; } = null!;

    public Text VelocityReadout { get; init; } = null!;

    public HorizontalSelectorWidget Meter { get; init; } = null!;
}
