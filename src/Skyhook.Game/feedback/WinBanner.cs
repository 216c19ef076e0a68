using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The banner of a won stage on the game screen: it springs up while the win's celebration plays, before the
/// result screen, and is hidden at every other moment.
/// </summary>
public sealed class WinBanner : Behaviour
{
    public const float PopSeconds = 0.35f;

    public SceneObject? Banner;

    private float _shown = -1f;

    public bool Showing => _shown >= 0f;

    protected override void Awake() => Hide();

    protected override void Update()
    {
        if (Banner is null)
            return;
        var won = Gameplay.Current?.CurrentState is CheckMission && Game.UI.CurrentScreen is not ScreenGameResult;
        if (!won)
        {
            if (Showing)
                Hide();
            return;
        }
        if (!Showing)
        {
            _shown = 0f;
            Banner.SetActive(true);
        }
        _shown += Time.UnscaledDeltaTime;
        // Overshoots to 1.15 at two thirds of the pop, then settles at full size.
        var t = MathX.Clamp01(_shown / PopSeconds);
        var scale = t < 0.66f ? 0.5f + t / 0.66f * 0.65f : 1.15f - (t - 0.66f) / 0.34f * 0.15f;
        Banner.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnDisable() => Hide();

    private void Hide()
    {
        _shown = -1f;
        Banner?.SetActive(false);
    }
}
