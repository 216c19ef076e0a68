using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public static partial class AutoPlayer
{
    private const float Range = 900f;
    private const float PastRoofEnd = 100f;
    private const float BodyHeight = 10f;

    /// <summary>How far off the target a press may land, in pixels either way.</summary>
    private const float AimError = 4f;
    private const float BulletSpeed = 400f;

    private const int ErrorSeed = 20240611;

    // Its own generator, so the aim takes nothing from the game's draws; made again with the rest of the player's
    // state, so every run of a process aims alike.
    private static Random _error = new(ErrorSeed);
    /// <summary>Reused by every look for a target, so looking allocates nothing.</summary>
    private static readonly List<Enemy> Candidates = [];
    private static Enemy? _target;
    private static Vector3 _lastTargetPosition;
    private static float _nextLook;
    private static Vector2 _aim;

    private static void ResetAim()
    {
        _error = new Random(ErrorSeed);
        _target = null;
        _lastTargetPosition = Vector3.Zero;
        _nextLook = 0f;
        _aim = Vector2.Zero;
    }

    /// <summary>
    /// Where to hold the pointer to hit the nearest live enemy ahead on this roof: on his body as the camera shows
    /// it, a little ahead of where he walks, or nothing when there is none in view. The target and the aim are
    /// looked at again only after each reaction time, like a person would.
    /// </summary>
    private static Vector2? AimAt(float now)
    {
        if (Gameplay.Instance.player is not { IsAlive: true } player || Camera.Main is not { } camera)
            return null;
        if (now < _nextLook)
            return _target is { IsAlive: true, IsDying: false } ? _aim : null;
        _nextLook = now + Reaction;

        _target = Nearest(player.Transform.Position);
        if (_target is null)
            return null;
        var goal = _target.Transform.Position + Vector3.UnitY * BodyHeight;
        var velocity = (goal - _lastTargetPosition) / Reaction;
        _lastTargetPosition = goal;
        if (velocity.Length() < 2000f)
            goal += velocity * (Vector3.Distance(player.Transform.Position, goal) / BulletSpeed);

        var screen = camera.WorldToScreenPoint(goal);
        if (screen.Z <= 0f)
        {
            _target = null;
            return null;
        }
        var error = new Vector2((float)(_error.NextDouble() * 2 - 1), (float)(_error.NextDouble() * 2 - 1)) * AimError;
        var pointer = new Vector2(screen.X, screen.Y) + error;
        _aim = new Vector2(MathX.Clamp(pointer.X, 1f, Screen.Width - 1f), MathX.Clamp(pointer.Y, 1f, Screen.Height - 1f));
        return _aim;
    }

    private static Enemy? Nearest(Vector3 from)
    {
        Enemy? best = null;
        var bestDistance = Range;
        var roofEnd = ForwardState.currentFloor is { IsAlive: true, Ender: { } ender } ? ender.Position.Z + PastRoofEnd : float.MaxValue;
        foreach (var enemy in SceneObject.FindObjectsOfType(Candidates))
        {
            if (!enemy.IsAlive || enemy.IsDying)
                continue;
            var position = enemy.Transform.Position;
            if (position.Z < from.Z - 5f || position.Z > roofEnd)
                continue;
            var distance = Vector3.Distance(from, position);
            if (distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
        }
        Candidates.Clear();
        return best;
    }
}
