using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Warns of the catch on the game screen: every enemy that could end the stage by reaching the runner and has come
/// within <see cref="Enemy.WarningDistance"/> gets a badge, above its head while it is in view and at the screen's
/// edge, pointing to it, while it is not. Near enemies' badges beat, faster the nearer, unless flashing is reduced.
/// Badges are a fixed set, reused every frame; the nearest enemy's is drawn on top.
/// </summary>
public sealed class ReachWarning : Behaviour
{
    /// <summary>How far above the top of an enemy's body its badge floats, in world units.</summary>
    private const float AboveHead = 6f;

    /// <summary>How far in from the screen's edge an edge badge sits, in canvas units (room for its chevron).</summary>
    private const float EdgeInset = 110f;

    /// <summary>The full-screen layer the badges move in, anchored at its bottom-left corner.</summary>
    public UiRect? Layer;

    public ReachBadge[] Badges = [];

    private int _shown;

    // This frame's marked enemies, farthest first, so the nearest badge is drawn over the others.
    private Enemy[] _marked = [];
    private float[] _distances = [];

    /// <summary>The badges showing now, from the first.</summary>
    public int Shown => _shown;

    protected override void Awake()
    {
        _marked = new Enemy[Badges.Length];
        _distances = new float[Badges.Length];
        HideFrom(0);
    }

    protected override void OnDisable() => HideFrom(0);

    protected override void LateUpdate()
    {
        _shown = 0;
        if (Watching() && Camera.Main is { } camera && Layer is not null)
        {
            foreach (var platform in LevelGenerator.PoolPlatform)
            {
                if (platform.GetComponent<Building>() is { } roof)
                    Collect(roof);
            }
            for (var i = 0; i < _shown; i++)
            {
                var closeness = _marked[i].Closeness;
                var beat = AccessibilitySettings.ReducedFlashing ? 0f : MathF.Sin(Time.UnscaledTime * (6f + 10f * closeness));
                Mark(Badges[i], _marked[i], camera, beat);
                _marked[i] = null!;
            }
        }
        HideFrom(_shown);
    }

    /// <summary>Adds the roof's enemies that are closing in, keeping the list farthest first.</summary>
    private void Collect(Building roof)
    {
        var enemies = roof.Enemies;
        for (var i = 0; i < enemies.Count && _shown < _marked.Length; i++)
        {
            // A pooled enemy may still stand in the list of a roof it served before: it is marked for its own roof only.
            var enemy = enemies[i];
            if (!enemy.IsAlive || enemy.Roof != roof || !enemy.IsClosingIn)
                continue;
            var distance = enemy.PlayerDistance;
            var at = _shown++;
            while (at > 0 && _distances[at - 1] < distance)
            {
                _marked[at] = _marked[at - 1];
                _distances[at] = _distances[at - 1];
                at--;
            }
            _marked[at] = enemy;
            _distances[at] = distance;
        }
    }

    /// <summary>A stage is being played, or has just been lost (the badge stays on the enemy that caught the runner).</summary>
    private static bool Watching() =>
        LevelGenerator.Active is not null && Gameplay.Current?.CurrentState is MoveState or GameOverState;

    private void Mark(ReachBadge badge, Enemy enemy, Camera camera, float pulse)
    {
        var screen = camera.DrawnWorldToScreenPoint(enemy.Transform.DrawnPosition + Vector3.UnitY * (BodyTop(enemy) + AboveHead));
        var rect = Layer!.ScreenRect;
        var scale = rect.Width > 0f ? Layer.Size.X / rect.Width : 1f;
        var size = Layer.Size;
        var point = (new Vector2(screen.X, screen.Y) - rect.Min) * scale;
        var half = badge.Rect.SizeDelta / 2f;
        var inView = screen.Z > 0f && point.X >= half.X && point.Y >= half.Y && point.X <= size.X - half.X && point.Y <= size.Y - half.Y;
        if (inView)
        {
            badge.Show(enemy, point, null, pulse);
            return;
        }

        // Out of view: from the middle of the screen towards the enemy (away from it when it is behind the camera),
        // onto the inset edge.
        var centre = size / 2f;
        var away = point - centre;
        if (screen.Z <= 0f)
            away = -away;
        if (away.LengthSquared() < 1e-6f)
            away = -Vector2.UnitY;
        var direction = Vector2.Normalize(away);
        var reach = centre - new Vector2(EdgeInset, EdgeInset);
        var stretch = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? reach.X / MathF.Abs(direction.X) : float.PositiveInfinity,
            MathF.Abs(direction.Y) > 1e-6f ? reach.Y / MathF.Abs(direction.Y) : float.PositiveInfinity);
        badge.Show(enemy, centre + direction * stretch, direction, pulse);
    }

    /// <summary>The top of the enemy's body above its feet, from its body collider.</summary>
    private static float BodyTop(Enemy enemy) =>
        enemy.GetComponent<CapsuleCollider>() is { } body ? body.Center.Y + body.Height / 2f : 0f;

    private void HideFrom(int first)
    {
        for (var i = first; i < Badges.Length; i++)
            Badges[i].Hide();
    }
}
