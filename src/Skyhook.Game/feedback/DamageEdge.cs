using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Red edges on the game screen: a flash that fades when the player is hit, and a slow pulse while the player's
/// health is low. With reduced flashing a hit shows nothing and low health a steady glow. It reads the current
/// player's health every frame, so a new stage starts clear.
/// </summary>
public sealed class DamageEdge : Behaviour
{
    public const float LowHealthShare = 0.3f;
    private const float HitAlpha = 0.55f;
    private const float HitFade = 0.45f;

    /// <summary>The low-health glow with reduced flashing: the pulse's middle, held.</summary>
    private const float SteadyAlpha = 0.2f;

    /// <summary>The images along the screen's edges; each one's own alpha, as built, weighs its share (a soft inner band under a strong outer one).</summary>
    public Image[] Edges = [];

    public Color Tint = new(0.85f, 0.05f, 0.05f);

    private SceneObject? _player;
    private Grapple_Base? _hook;
    private int _lastHealth = int.MinValue;
    private float _flash;
    private float[] _weights = [];

    /// <summary>The edges' opacity this frame.</summary>
    public float Alpha { get; private set; }

    protected override void Awake()
    {
        _weights = [.. Edges.Select(edge => edge.Color.A)];
        Apply(0f);
    }

    protected override void Update()
    {
        // Only looks: it never brings a released controller back.
        var player = Gameplay.Current?.player;
        if (!ReferenceEquals(player, _player))
        {
            _player = player;
            _hook = player?.GetComponent<Grapple_Base>();
            _lastHealth = int.MinValue;
            _flash = 0f;
        }
        var pulse = 0f;
        var calm = AccessibilitySettings.ReducedFlashing;
        if (_hook is { IsAlive: true } hook)
        {
            if (_lastHealth != int.MinValue && hook.health < _lastHealth && !calm)
                _flash = HitAlpha;
            _lastHealth = hook.health;
            var full = MathF.Max(1f, Loadout.MaxHealth);
            if (hook.health > 0 && hook.health <= full * LowHealthShare)
                pulse = calm ? SteadyAlpha : SteadyAlpha + 0.12f * MathF.Sin(Time.UnscaledTime * 6f);
        }
        if (calm)
            _flash = 0f;
        _flash = MathF.Max(0f, _flash - Time.UnscaledDeltaTime * HitAlpha / HitFade);
        Apply(MathF.Max(_flash, pulse));
    }

    protected override void OnDisable() => Apply(0f);

    private void Apply(float alpha)
    {
        Alpha = alpha;
        for (var i = 0; i < Edges.Length; i++)
        {
            Edges[i].Color = Tint.WithAlpha(alpha * (i < _weights.Length ? _weights[i] : 1f));
            Edges[i].Enabled = alpha > 0.01f;
        }
    }
}
