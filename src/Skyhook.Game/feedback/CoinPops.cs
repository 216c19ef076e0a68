using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Coins that pop from a kill on screen and fly in an arc to the money counter, on the game screen. A fixed set
/// of coin images is reused: a burst takes the free ones, and each hides again when it reaches the counter.
/// </summary>
public sealed class CoinPops : Behaviour
{
    public const float FlightSeconds = 0.7f;
    private const float Stagger = 0.06f;
    private const float Spread = 40f;
    private const float Lift = 160f;

    /// <summary>The coin images, children of a full-screen layer anchored at its bottom-left corner.</summary>
    public UiRect[] Coins = [];

    /// <summary>The layer the coins move in; its size in canvas units against its pixels gives the canvas scale.</summary>
    public UiRect? Layer;

    /// <summary>The money counter's coin the coins fly into.</summary>
    public UiRect? Target;

    private Vector2[] _from = [];
    private Vector2[] _offset = [];
    private float[] _age = [];

    /// <summary>Coins in flight now.</summary>
    public int Flying { get; private set; }

    protected override void Awake()
    {
        _from = new Vector2[Coins.Length];
        _offset = new Vector2[Coins.Length];
        _age = new float[Coins.Length];
        foreach (var coin in Coins)
            coin.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Clear();

    /// <summary>Pops up to <paramref name="count"/> coins from where <paramref name="world"/> shows through the main camera.</summary>
    public void Burst(Vector3 world, int count)
    {
        if (Camera.Main is not { } camera || Layer is null)
            return;
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f)
            return;
        var start = ToCanvas(new Vector2(screen.X, screen.Y));
        var launched = 0;
        for (var i = 0; i < Coins.Length && launched < count; i++)
        {
            if (Coins[i].SceneObject.ActiveSelf)
                continue;
            var spreadAngle = (launched * 137.5f + 20f) * Rotations.Deg2Rad;
            _from[i] = start;
            _offset[i] = new Vector2(MathF.Cos(spreadAngle), MathF.Sin(spreadAngle)) * Spread;
            _age[i] = -Stagger * launched;
            Coins[i].AnchoredPosition = start;
            Coins[i].SceneObject.SetActive(true);
            Flying++;
            launched++;
        }
    }

    /// <summary>Hides every coin at once, as a new stage begins.</summary>
    public void Clear()
    {
        foreach (var coin in Coins)
            coin.SceneObject.SetActive(false);
        Flying = 0;
    }

    protected override void Update()
    {
        if (Flying == 0 || Layer is null || Target is null)
            return;
        var goal = ToCanvas(Target.ScreenRect.Center);
        for (var i = 0; i < Coins.Length; i++)
        {
            var coin = Coins[i];
            if (!coin.SceneObject.ActiveSelf)
                continue;
            _age[i] += Time.DeltaTime;
            var t = MathX.Clamp01(_age[i] / FlightSeconds);
            if (t >= 1f)
            {
                coin.SceneObject.SetActive(false);
                Flying--;
                continue;
            }
            // A quadratic arc: out to the pop point above the kill, then into the counter, faster at the end.
            var eased = t * t;
            var pop = _from[i] + _offset[i] + new Vector2(0f, Lift);
            var a = Vector2.Lerp(_from[i], pop, eased);
            var b = Vector2.Lerp(pop, goal, eased);
            coin.AnchoredPosition = Vector2.Lerp(a, b, eased);
        }
    }

    private Vector2 ToCanvas(Vector2 pixels)
    {
        var rect = Layer!.ScreenRect;
        var size = Layer.Size;
        var scale = rect.Width > 0f && size.X > 0f ? size.X / rect.Width : 1f;
        return (pixels - rect.Min) * scale;
    }
}
