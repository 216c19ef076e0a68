using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>Choosing the target: the right stick and Tab, and the enemies in view.</summary>
public sealed partial class TargetAim
{
    /// <summary>
    /// Reads Tab and the right stick: 1 or -1 to take the next target to the right or left (Tab, Shift+Tab, a flick),
    /// else 0. <paramref name="push"/> is the stick while it has been held over long enough to move the sight.
    /// </summary>
    private int SwitchAsked(out Vector2? push)
    {
        push = null;
        var step = EngineInput.GetKeyDown(Key.Tab) ? (EngineInput.GetKey(Key.LeftShift) || EngineInput.GetKey(Key.RightShift) ? -1 : 1) : 0;
        var stick = RightStick();
        if (stick.Length() >= StickDeadZone)
        {
            if (_stickOut < 0f)
            {
                _stickOut = 0f;
                _flickX = 0f;
            }
            else
            {
                _stickOut += Time.DeltaTime;
            }
            if (MathF.Abs(stick.X) > MathF.Abs(_flickX))
                _flickX = stick.X;
            if (_stickOut >= FlickSeconds)
                push = stick;
        }
        else if (_stickOut >= 0f)
        {
            if (_stickOut < FlickSeconds && MathF.Abs(_flickX) >= FlickReach)
                step = MathF.Sign(_flickX);
            _stickOut = -1f;
        }
        return step;
    }

    /// <summary>The right stick of the pad that pushes it furthest.</summary>
    private static Vector2 RightStick()
    {
        var best = Vector2.Zero;
        for (var pad = 0; pad < EngineInput.GamepadSlots; pad++)
        {
            var stick = new Vector2(EngineInput.GetGamepadAxis(pad, GamepadAxis.RightX), EngineInput.GetGamepadAxis(pad, GamepadAxis.RightY));
            if (stick.LengthSquared() > best.LengthSquared())
                best = stick;
        }
        return best;
    }

    private Enemy? Nearest(Camera camera, Vector3 player)
    {
        Enemy? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in SceneObject.FindObjectsOfType(_candidates))
        {
            var distance = Vector3.Distance(enemy.Transform.Position, player);
            if (distance < bestDistance && InView(enemy, camera, player, out _))
                (best, bestDistance) = (enemy, distance);
        }
        _candidates.Clear();
        return best;
    }

    /// <summary>The enemy in view next to the current aim across the screen, in the direction of <paramref name="step"/>; it wraps round.</summary>
    private Enemy? Next(Camera camera, Vector3 player, int step)
    {
        var from = _target is not null && InView(_target, camera, player, out var at) ? at.X : _sight.X;
        Enemy? next = null, wrap = null;
        float nextX = 0f, wrapX = 0f;
        foreach (var enemy in SceneObject.FindObjectsOfType(_candidates))
        {
            if (enemy == _target || !InView(enemy, camera, player, out var pixels))
                continue;
            var ahead = (pixels.X - from) * step;
            if (ahead > 0f && (next is null || ahead < nextX))
                (next, nextX) = (enemy, ahead);
            var across = -pixels.X * step;
            if (wrap is null || across > wrapX)
                (wrap, wrapX) = (enemy, across);
        }
        _candidates.Clear();
        return next ?? wrap ?? _target;
    }

    /// <summary>A live enemy within range whose body the camera shows; <paramref name="pixels"/> is where.</summary>
    private static bool InView(Enemy enemy, Camera camera, Vector3 player, out Vector2 pixels)
    {
        pixels = default;
        if (!enemy.IsAlive || enemy.IsDying || Vector3.Distance(enemy.Transform.Position, player) > Range)
            return false;
        var body = enemy.GetComponent<CapsuleCollider>() is { } capsule ? capsule.Center.Y : 0f;
        var screen = camera.WorldToScreenPoint(enemy.Transform.Position + Vector3.UnitY * body);
        pixels = new Vector2(screen.X, screen.Y);
        return screen.Z > 0f && screen.X >= 0f && screen.Y >= 0f && screen.X <= Screen.Width && screen.Y <= Screen.Height;
    }
}
