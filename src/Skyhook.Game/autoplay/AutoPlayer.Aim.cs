using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public static partial class AutoPlayer
{
    private const float Range = 900f;
    private const float PastRoofEnd = 100f;
    private const float BodyHeight = 10f;
    private const float AimError = 0.4f;
    private const float BulletSpeed = 400f;
    private const float GunLift = 50f;

    private static readonly Random Error = new(20240611);
    private static Enemy? _target;
    private static Vector3 _lastTargetPosition;
    private static float _nextLook;
    private static Vector2 _aim;

    private static void ResetAim()
    {
        _target = null;
        _nextLook = 0f;
    }

    /// <summary>
    /// Where to hold the pointer to hit the nearest live enemy ahead on this roof, or nothing when there is none. The
    /// target and the aim are looked at again only after each reaction time, like a person would.
    /// </summary>
    private static Vector2? AimAt(float now)
    {
        if (Gameplay.Instance.player is not { IsAlive: true } player
            || player.GetComponent<Grapple_Base>() is not { aimPoint: { Parent: { } pivot } aimPoint })
            return null;
        if (now < _nextLook)
            return _target is { IsAlive: true, IsDying: false } ? _aim : null;
        _nextLook = now + Reaction;

        _target = Nearest(player.Transform.Position);
        if (_target is null)
            return null;
        var guns = player.GetComponentsInChildren<GGun>();
        var muzzle = Vector3.Zero;
        foreach (var gun in guns)
            muzzle += (gun.startLine ?? gun.Transform).Position;
        muzzle /= Math.Max(1, guns.Count);

        var goal = _target.Transform.Position + Vector3.UnitY * BodyHeight;
        var velocity = (goal - _lastTargetPosition) / Reaction;
        _lastTargetPosition = goal;
        if (velocity.Length() < 2000f)
            goal += velocity * (Vector3.Distance(muzzle, goal) / BulletSpeed);

        var (pitch, yaw) = Solve(pivot.Position, aimPoint.LocalPosition, muzzle, goal);
        pitch += (float)(Error.NextDouble() * 2 - 1) * AimError;
        yaw += (float)(Error.NextDouble() * 2 - 1) * AimError;
        _aim = PointerFor(pitch, yaw);
        return _aim;
    }

    private static Enemy? Nearest(Vector3 from)
    {
        Enemy? best = null;
        var bestDistance = Range;
        var roofEnd = ForwardState.currentFloor is { IsAlive: true, Ender: { } ender } ? ender.Position.Z + PastRoofEnd : float.MaxValue;
        foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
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
        return best;
    }

    /// <summary>The aim angles, within the tuned limits, whose shot passes closest to <paramref name="goal"/>.</summary>
    private static (float Pitch, float Yaw) Solve(Vector3 pivot, Vector3 aimOffset, Vector3 muzzle, Vector3 goal)
    {
        var limits = Game.Config.ShootAngle;
        float minPitch = limits.Z, maxPitch = limits.X, minYaw = limits.W, maxYaw = limits.Y;
        var best = (Pitch: 0f, Yaw: 0f);
        var bestMiss = float.MaxValue;
        var step = 2f;
        var (pitchLow, pitchHigh, yawLow, yawHigh) = (minPitch, maxPitch, minYaw, maxYaw);
        for (var pass = 0; pass < 3; pass++)
        {
            for (var pitch = pitchLow; pitch <= pitchHigh + 1e-3f; pitch += step)
            {
                for (var yaw = yawLow; yaw <= yawHigh + 1e-3f; yaw += step)
                {
                    var miss = Miss(pivot, aimOffset, muzzle, goal, pitch, yaw);
                    if (miss < bestMiss)
                    {
                        bestMiss = miss;
                        best = (pitch, yaw);
                    }
                }
            }
            pitchLow = MathF.Max(minPitch, best.Pitch - step);
            pitchHigh = MathF.Min(maxPitch, best.Pitch + step);
            yawLow = MathF.Max(minYaw, best.Yaw - step);
            yawHigh = MathF.Min(maxYaw, best.Yaw + step);
            step /= 5f;
        }
        return best;
    }

    private static float Miss(Vector3 pivot, Vector3 aimOffset, Vector3 muzzle, Vector3 goal, float pitch, float yaw)
    {
        var aim = pivot + Vector3.Transform(aimOffset, Rotations.Euler(pitch, yaw, 0f));
        var direction = Vector3.Normalize(aim + Vector3.UnitY * GunLift - muzzle);
        var toGoal = goal - muzzle;
        var along = Vector3.Dot(toGoal, direction);
        return along < 0f ? float.MaxValue : (toGoal - direction * along).Length();
    }

    /// <summary>The pointer position that the tap zone turns into these angles.</summary>
    private static Vector2 PointerFor(float pitch, float yaw)
    {
        var x = (yaw + 20f) / 40f * Screen.Width;
        var y = (25f - pitch) * Screen.Height / 75f;
        return new Vector2(MathX.Clamp(x, 1f, Screen.Width - 1f), MathX.Clamp(y, 1f, Screen.Height - 1f));
    }
}
