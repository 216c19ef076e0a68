using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public static partial class AutoPlayer
{
    private const float Range = 1500f;
    private const float PastRoofEnd = 100f;
    private const float BodyHeight = 10f;

    /// <summary>How far off the target a press may land, in pixels either way.</summary>
    private const float AimError = 4f;

    private const int ErrorSeed = 20240611;

    /// <summary>The aim error's draws, started afresh with each install so that a seeded game plays the same.</summary>
    private static Random _error = new(ErrorSeed);
    /// <summary>Reused by every look for a target, so looking allocates nothing.</summary>
    private static readonly List<Enemy> Candidates = [];
    private static Enemy? _target;
    private static float _nextLook;
    private static Vector2 _aim;

    private static void ResetAim()
    {
        _error = new Random(ErrorSeed);
        _target = null;
        _nextLook = 0f;
    }

    /// <summary>
    /// Where to hold the pointer to hit the nearest live enemy ahead on this roof: on his body as the camera shows
    /// it, or nothing when there is none in view. The target and the aim are looked at again only after each
    /// reaction time, like a person would.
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
        // On his body, not ahead of him: the police walk mostly towards the guns, and a stream of shots on the line
        // between them also meets the shots they fire back.
        var goal = _target.Transform.Position + Vector3.UnitY * BodyHeight;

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
        var roof = ForwardState.currentFloor;
        var roofEnd = roof is { IsAlive: true, Ender: { } ender } ? ender.Position.Z + PastRoofEnd : float.MaxValue;
        foreach (var enemy in SceneObject.FindObjectsOfType(Candidates))
        {
            if (!enemy.IsAlive || enemy.IsDying)
                continue;
            var position = enemy.Transform.Position;
            // Past the roof's end only its own police, flying in to land on it, are this fight's.
            if (position.Z < from.Z - 5f || (position.Z > roofEnd && enemy.Roof != roof))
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
