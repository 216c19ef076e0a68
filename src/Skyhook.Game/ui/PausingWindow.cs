using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// A window that holds the game paused (time scale 0) while its object is active, from the start of its show to the
/// end of its hide animation. Several may be open at once, one over another: the game runs again only once the last
/// of them has gone.
/// </summary>
public abstract class PausingWindow : UiWindow
{
    private static int _open;

    static PausingWindow() => StaticReset.Register(static () => _open = 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        _open++;
        Game.Pause(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _open = Math.Max(0, _open - 1);
        if (_open == 0)
            Game.Pause(false);
    }
}
