using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Playability;

/// <summary>
/// A first-time player through the mouse: clicks to start, presses and holds on the nearest policeman of the roof
/// (following him with the held button, as a person drags), lets go when no one is left or a "Tap to Hook" shows,
/// and taps every such hint with a fresh press <see cref="HookReaction"/> seconds after it appears (a button held
/// from the fight does not throw the hook). Far slower and less precise than the autoplayer.
/// </summary>
internal sealed class NewPlayer
{
    public const float HookReaction = 0.5f;
    private const float FollowEvery = 0.4f;
    private const float TapSeconds = 0.08f;
    private const float BodyHeight = 12f;

    private float _hintSeen = -1f;
    private float _releaseAt = -1f;
    private float _nextFollow;
    private bool _held;
    private Vector2 _pointer = new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>How long the player reads a roof's shoot hint before pressing.</summary>
    public float ShootHesitation { get; init; }

    private float _roofSeenAt = -1f;
    private int _roof = -1;

    /// <summary>The hook hints this player has answered.</summary>
    public int HooksTapped { get; private set; }

    public void Install() => InputFeed.Script = Step;

    private void Step()
    {
        var now = Time.GameTime;
        Decide(now);
        InputFeed.SetMousePosition(_pointer);
        InputFeed.SetMouseButton(0, _held);
    }

    private void Decide(float now)
    {
        if (_releaseAt >= 0f)
        {
            if (now >= _releaseAt)
            {
                _held = false;
                _releaseAt = -1f;
            }
            return;
        }
        var gameplay = Gameplay.Instance;
        if (gameplay.CurrentState is IdleState && Sources.Game.UI.CurrentScreen is ScreenGame idle && idle.IsActive() && !idle.IsAnimated())
        {
            Tap(now, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            return;
        }
        if (gameplay.CurrentState is not MoveState move || Sources.Game.UI.CurrentScreen is not ScreenGame hud)
        {
            _held = false;
            return;
        }

        if (HookHintUp(hud))
        {
            _held = false;
            if (_hintSeen < 0f)
                _hintSeen = now;
            if (now - _hintSeen >= HookReaction)
            {
                HooksTapped++;
                _hintSeen = float.MaxValue;
                Tap(now, _pointer);
            }
            return;
        }
        if (!hud.IsActiveTapToStart)
            _hintSeen = -1f;

        if (ForwardState.Counter != _roof)
        {
            _roof = ForwardState.Counter;
            _roofSeenAt = now;
        }
        if (move.Machine?.CurrentState == MoveBaseState.Type.Forward && now - _roofSeenAt >= ShootHesitation && Target() is { } enemy)
        {
            if (!_held || now >= _nextFollow)
            {
                _nextFollow = now + FollowEvery;
                if (OnScreen(enemy) is { } point)
                    _pointer = point;
            }
            _held = true;
            return;
        }
        _held = false;
    }

    private void Tap(float now, Vector2 at)
    {
        _pointer = at;
        _held = true;
        _releaseAt = now + TapSeconds;
    }

    private static bool HookHintUp(ScreenGame hud) =>
        hud.IsActiveTapToStart && hud.TxtTapToStart.Value != Sources.Game.Localization.Translate(ScreenGame.ShootHintKey);

    /// <summary>The nearest live policeman on the roof the player stands on.</summary>
    private static Enemy? Target()
    {
        if (ForwardState.currentFloor is not { IsAlive: true } roof || Gameplay.Instance.player is not { IsAlive: true } player)
            return null;
        Enemy? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
        {
            if (!enemy.IsAlive || enemy.IsDying || enemy.Transform.Position.Z > roof.Ender!.Position.Z + 100f)
                continue;
            var distance = Vector3.Distance(enemy.Transform.Position, player.Transform.Position);
            if (distance < bestDistance)
                (best, bestDistance) = (enemy, distance);
        }
        return best;
    }

    private static Vector2? OnScreen(Enemy enemy)
    {
        if (Camera.Main is not { } camera)
            return null;
        var screen = camera.WorldToScreenPoint(enemy.Transform.Position + Vector3.UnitY * BodyHeight);
        if (screen.Z <= 0f)
            return null;
        return new Vector2(Math.Clamp(screen.X, 1f, Screen.Width - 1f), Math.Clamp(screen.Y, 1f, Screen.Height - 1f));
    }
}
