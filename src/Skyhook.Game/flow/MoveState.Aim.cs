using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class MoveState
{
    /// <summary>How far along the pointer's ray something can be aimed at, in world units.</summary>
    private const float AimRange = 6000f;

    private void Aim(MoveStateMachine machine)
    {
        var sight = _screenGame is { IsAlive: true } hud ? hud.GetComponent<AimSight>() : null;
        if (machine.CurrentState != MoveBaseState.Type.Forward)
        {
            foreach (var gun in guns)
                gun.testTarget = null;
            _targetAim.Forget();
            sight?.Hide();
            return;
        }

        var aimPoint = _grapple?.aimPoint;
        var pivot = aimPoint?.Parent;
        if (pivot is not null && _screenGame is { IsAlive: true } screen && Camera.Main is { } camera
            && Gameplay.Instance.player is { IsAlive: true } player
            && _targetAim.Aim(screen.TapZone.GetComponent<CustomButton>(), camera, player.Transform.Position) is { } pixels)
        {
            if (_targetAim.MouseAims)
                sight?.Hide();
            else
                sight?.Show(pixels, _targetAim.Target is not null);
            if (AnglesTowards(PointUnder(camera, pixels, pivot, aimPoint!), pivot, aimPoint!) is var (pitch, yaw))
            {
                var limits = Game.Config.ShootAngle;
                pitch = MathF.Max(limits.Z, MathF.Min(limits.X, pitch));
                yaw = MathF.Max(limits.W, MathF.Min(limits.Y, yaw));
                rotation = Rotations.Euler(pitch, yaw, 0f);
            }
        }
        else
        {
            sight?.Hide();
        }
        if (pivot is not null)
            pivot.LocalRotation = rotation;
        foreach (var gun in guns)
            gun.testTarget = aimPoint;
    }

    /// <summary>
    /// The world point the player sees under <paramref name="pixels"/>: the first solid thing a bullet could strike
    /// along the camera's ray (the player's own body and trigger volumes such as anchors are looked through), else
    /// the point on the ray as far from the pivot as the aim point rests.
    /// </summary>
    private static Vector3 PointUnder(Camera camera, Vector2 pixels, Transform pivot, Transform aimPoint)
    {
        var ray = camera.ScreenPointToRay(pixels);
        if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, AimRange, PlayerLayers.BulletMask, includeTriggers: false))
            return hit.Point;
        var reach = Vector3.Distance(pivot.Position, aimPoint.Position);
        var along = RayReach(ray.Origin - pivot.Position, ray.Direction, reach);
        return ray.GetPoint(along);
    }

    /// <summary>
    /// The pitch and yaw of the pivot, relative to the player, that put the guns' line on <paramref name="target"/>.
    /// A gun points at the aim point raised by its lift, so the aim point goes where that raised point lies on the
    /// line from the guns through the target.
    /// </summary>
    private (float Pitch, float Yaw)? AnglesTowards(Vector3 target, Transform pivot, Transform aimPoint)
    {
        var guns = GunCentre(out var lift);
        if (guns is not { } from)
            return null;
        var line = target - from;
        if (line.LengthSquared() < 1e-6f)
            return null;
        var direction = Vector3.Normalize(line);
        var reach = Vector3.Distance(pivot.Position, aimPoint.Position);
        var lowered = from - Vector3.UnitY * lift;
        var along = RayReach(lowered - pivot.Position, direction, reach);
        var aim = lowered + direction * along - pivot.Position;
        var local = pivot.Parent is { } player ? Vector3.Transform(aim, Quaternion.Inverse(player.Rotation)) : aim;
        if (local.LengthSquared() < 1e-6f)
            return null;
        local = Vector3.Normalize(local);
        var pitch = MathF.Asin(Math.Clamp(-local.Y, -1f, 1f)) * (180f / MathF.PI);
        var yaw = MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        return (pitch, yaw);
    }

    /// <summary>Where the guns stand on average, and how far above their target they point; null without guns.</summary>
    private Vector3? GunCentre(out float lift)
    {
        lift = 0f;
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var gun in guns)
        {
            if (!gun.IsAlive)
                continue;
            sum += gun.Transform.Position;
            lift += gun.AimLift;
            count++;
        }
        if (count == 0)
            return null;
        lift /= count;
        return sum / count;
    }

    /// <summary>
    /// How far along a unit <paramref name="direction"/> from a start at <paramref name="offset"/> from a centre the
    /// line reaches <paramref name="radius"/> from that centre (the far crossing; 0 when it never does).
    /// </summary>
    private static float RayReach(Vector3 offset, Vector3 direction, float radius)
    {
        var b = Vector3.Dot(offset, direction);
        var disc = b * b - offset.LengthSquared() + radius * radius;
        return disc <= 0f ? 0f : -b + MathF.Sqrt(disc);
    }
}
