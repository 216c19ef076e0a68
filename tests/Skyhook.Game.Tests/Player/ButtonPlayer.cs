using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Player;

/// <summary>
/// A player with one button and no mouse: presses it to start, holds it while the roof's police are up (the guns
/// take them by themselves), lets go when "Tap to Hook" shows and presses it afresh <see cref="HookReaction"/> seconds
/// later. The button is whatever <see cref="Hold"/> puts down: a key or a gamepad button.
/// </summary>
internal sealed class ButtonPlayer(Action<bool> hold)
{
    public const float HookReaction = 0.5f;
    private const float TapSeconds = 0.1f;

    private float _hintSeen = -1f;
    private float _releaseAt = -1f;
    private bool _held;

    public int HooksPressed { get; private set; }

    /// <summary>Decides what the button does before the next frame.</summary>
    public void Step(HeadlessHost host)
    {
        var now = Time.GameTime;
        if (_releaseAt >= 0f)
        {
            if (now >= _releaseAt)
            {
                Set(false);
                _releaseAt = -1f;
            }
            return;
        }
        if (Gameplay.Instance.CurrentState is not MoveState move || Sources.Game.UI.CurrentScreen is not ScreenGame hud)
        {
            Set(false);
            return;
        }
        if (hud.IsActiveTapToStart && move.RunningWaits > 0 && LevelGenerator.NextElement is { } next && next.CompareTag("CanGrapple") && MoveState.isSend)
        {
            if (_hintSeen < 0f)
            {
                _hintSeen = now;
                Set(false);
            }
            else if (now - _hintSeen >= HookReaction && _hintSeen != float.MaxValue)
            {
                HooksPressed++;
                _hintSeen = float.MaxValue;
                Tap(now);
            }
            return;
        }
        _hintSeen = -1f;
        Set(move.Machine?.Current is ForwardState { RoofState: ShootRoofState });
    }

    /// <summary>Presses to start the stage from the idle state.</summary>
    public void Start(HeadlessHost host)
    {
        Set(true);
        host.RunFrames(3);
        Set(false);
        host.Frame();
    }

    private void Tap(float now)
    {
        Set(true);
        _releaseAt = now + TapSeconds;
    }

    private void Set(bool held)
    {
        if (held != _held)
            hold(held);
        _held = held;
    }
}
