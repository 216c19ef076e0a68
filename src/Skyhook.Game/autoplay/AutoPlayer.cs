using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Plays the game by itself through the same input a person gives: a pointer that moves, presses and lets go,
/// fed at the start of every frame. It reacts a quarter of a second after it sees something: starts the stage,
/// taps on "Tap to Hook" (letting go first, since a button held from the fight does not throw the hook), holds to
/// shoot at the nearest live enemy with a small aim error, and presses continue on the result screen (restart
/// after a loss). Demo mode, and the harness of the playability tests.
/// </summary>
public static partial class AutoPlayer
{
    public const float Reaction = 0.25f;
    private const float TapSeconds = 0.1f;
    private const float ResultRetry = 1.5f;

    private static readonly List<(float Due, Vector2? Pointer, bool Held)> Plan = [];
    private static Vector2 _pointer;
    private static bool _held;
    private static bool _active;
    private static bool _sawPrompt;
    private static int _roofsSeen;
    private static float _nextResultTap;
    private static float _nextIdleTap;

    static AutoPlayer() => StaticReset.Register(Reset);

    public static bool IsActive => _active;

    /// <summary>Starts playing from the next frame on.</summary>
    public static void Install()
    {
        Reset();
        _active = true;
        _pointer = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        InputFeed.Script = Step;
    }

    private static void Reset()
    {
        Plan.Clear();
        _held = false;
        _active = false;
        _sawPrompt = false;
        _roofsSeen = 0;
        _nextResultTap = 0f;
        _nextIdleTap = 0f;
        ResetAim();
    }

    private static void Step()
    {
        var now = Time.UnscaledTime;
        Observe(now);
        for (var i = 0; i < Plan.Count; i++)
        {
            var (due, pointer, held) = Plan[i];
            if (due > now)
                continue;
            if (pointer is { } p)
                _pointer = p;
            _held = held;
            Plan.RemoveAt(i);
            i--;
        }
        InputFeed.SetMousePosition(_pointer);
        InputFeed.SetMouseButton(0, _held);
    }

    private static void Observe(float now)
    {
        if (Gameplay.Current is not { } gameplay)
            return;
        switch (gameplay.CurrentState)
        {
            case IdleState when Game.UI.CurrentScreen is ScreenGame && now >= _nextIdleTap && Plan.Count == 0:
                _nextIdleTap = now + ResultRetry;
                _roofsSeen = 0;
                _sawPrompt = false;
                // The last stage's target may be a pooled enemy that lives again in this one.
                ResetAim();
                Tap(now + Reaction, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
                break;
            case MoveState move:
                Play(now, move);
                break;
            default:
                PressResult(now);
                break;
        }
    }

    private static void Play(float now, MoveState move)
    {
        if (MoveState.isSend && !_sawPrompt)
        {
            _sawPrompt = true;
            Tap(now + Reaction, null);
            return;
        }
        if (!MoveState.isSend)
            _sawPrompt = false;
        if (Plan.Count > 0)
            return;

        if (ForwardState.Counter != _roofsSeen)
        {
            _roofsSeen = ForwardState.Counter;
            if (_held)
                Plan.Add((now, null, false));
            return;
        }

        if (move.Machine?.CurrentState == MoveBaseState.Type.Forward && AimAt(now) is { } aim)
        {
            if (!_held)
                Plan.Add((now + Reaction, aim, true));
            else
                _pointer = aim;
        }
        else if (_held)
        {
            Plan.Add((now + Reaction, null, false));
        }
    }

    private static void PressResult(float now)
    {
        if (Game.UI.CurrentScreen is not ScreenGameResult result || now < _nextResultTap || Plan.Count > 0)
            return;
        var button = result.BtnContinue.SceneObject.ActiveInHierarchy ? result.BtnContinue : result.BtnRestart;
        if (!button.SceneObject.ActiveInHierarchy || button.SceneObject.GetComponent<UiRect>() is not { } rect)
            return;
        _nextResultTap = now + ResultRetry;
        Tap(now + Reaction, rect.ScreenRect.Center);
    }

    /// <summary>A fresh press: let go now if held, press at <paramref name="due"/>, let go a moment later.</summary>
    private static void Tap(float due, Vector2? at)
    {
        Plan.Clear();
        if (_held)
            Plan.Add((due - Reaction, null, false));
        Plan.Add((due, at, true));
        Plan.Add((due + TapSeconds, null, false));
    }
}
