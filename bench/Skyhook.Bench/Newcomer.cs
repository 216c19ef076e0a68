using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// A first-time player through the mouse, as the difficulty curve measures it: everything it does comes
/// <see cref="Reaction"/> seconds after it saw the reason. It holds the button on the nearest policeman or boss it
/// can see on screen (aimed at where he stood when it looked, give or take <see cref="AimNoise"/> pixels, looked at
/// again every reaction time), lets go when none is in sight, and answers every "Tap to Hook" with a fresh press
/// <see cref="HookDelay"/> seconds after it shows, letting go of the guns first.
/// </summary>
internal sealed class Newcomer(int seed)
{
    public const float Reaction = 0.4f;
    public const float HookDelay = 0.5f;
    private const float AimNoise = 15f;
    private const float TapSeconds = 0.1f;
    private const float BodyHeight = 12f;

    private readonly Random _noise = new(seed);
    private readonly Queue<(float Due, Vector2 Pointer, bool Held)> _intents = new();
    private readonly List<Enemy> _enemies = [];
    private Vector2 _pointer = new(Screen.Width / 2f, Screen.Height / 2f);
    private bool _held;
    private float _nextLook;
    private bool _sawHookHint;
    private float _hookTapAt = -1f;
    private float _idleTapAt = -1f;

    public void Install() => InputFeed.Script = Step;

    private void Step()
    {
        var now = Time.UnscaledTime;
        Decide(now);
        while (_intents.Count > 0 && _intents.Peek().Due <= now)
        {
            var (_, pointer, held) = _intents.Dequeue();
            _pointer = pointer;
            _held = held;
        }
        InputFeed.SetMousePosition(_pointer);
        InputFeed.SetMouseButton(0, _held);
    }

    private void Decide(float now)
    {
        if (Gameplay.Current is not { } gameplay)
            return;
        if (gameplay.CurrentState is IdleState && Sources.Game.UI.CurrentScreen is ScreenGame idle && idle.IsActive() && !idle.IsAnimated())
        {
            if (_idleTapAt < 0f)
            {
                _idleTapAt = now + Reaction;
                Tap(_idleTapAt, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            }
            return;
        }
        if (gameplay.CurrentState is not MoveState move)
            return;

        if (MoveState.isSend && !_sawHookHint)
        {
            // The hint for the next anchor: let go of the guns as a reaction, then press anew for the hook.
            _sawHookHint = true;
            _hookTapAt = now + HookDelay;
            _intents.Clear();
            _intents.Enqueue((now + Reaction, _pointer, false));
            Tap(_hookTapAt, _pointer);
            return;
        }
        if (!MoveState.isSend)
            _sawHookHint = false;
        if (_hookTapAt >= 0f && now <= _hookTapAt + TapSeconds)
            return;
        _hookTapAt = -1f;
        if (now < _nextLook)
            return;
        _nextLook = now + Reaction;

        if (move.Machine?.CurrentState == MoveBaseState.Type.Forward && SeenTarget() is { } point)
            _intents.Enqueue((now + Reaction, point, true));
        else
            _intents.Enqueue((now + Reaction, _pointer, false));
    }

    private void Tap(float at, Vector2 pointer)
    {
        _intents.Enqueue((at, pointer, true));
        _intents.Enqueue((at + TapSeconds, pointer, false));
    }

    /// <summary>Where on screen the nearest live enemy in sight stands now, with the aim's error; null when none is.</summary>
    private Vector2? SeenTarget()
    {
        if (Gameplay.Current?.player is not { IsAlive: true } player || Camera.Main is not { } camera)
            return null;
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in SceneObject.FindObjectsOfType(_enemies))
        {
            if (!enemy.IsAlive || enemy.IsDying)
                continue;
            var screen = camera.WorldToScreenPoint(enemy.Transform.Position + Vector3.UnitY * BodyHeight);
            if (screen.Z <= 0f || screen.X < 0f || screen.X > Screen.Width || screen.Y < 0f || screen.Y > Screen.Height)
                continue;
            var distance = Vector3.Distance(enemy.Transform.Position, player.Transform.Position);
            if (distance < bestDistance)
                (best, bestDistance) = (new Vector2(screen.X, screen.Y), distance);
        }
        _enemies.Clear();
        if (best is not { } seen)
            return null;
        var error = new Vector2(Noise(), Noise()) * AimNoise;
        return new Vector2(Math.Clamp(seen.X + error.X, 1f, Screen.Width - 1f), Math.Clamp(seen.Y + error.Y, 1f, Screen.Height - 1f));
    }

    private float Noise() => (float)(_noise.NextDouble() * 2 - 1);
}
