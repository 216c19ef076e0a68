using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class MoveState
{
    private static bool PointerDown() => TapInput.Down();

    /// <summary>The tap is held: a key or pad button, or a finger or the mouse button on the tap zone (the held button is the held finger).</summary>
    private bool Tapped() => TapInput.HeldOn(TapZone);

    /// <summary>A fresh press of the tap this frame, a finger or the mouse on the tap zone.</summary>
    private bool PressedOnTapZone() => TapInput.PressedOn(TapZone);

    private CustomButton? TapZone => _screenGame?.TapZone.GetComponent<CustomButton>();

    public void OnCustomSignal(object code)
    {
        if (_moveStateMachine is not { } machine || code is not MoveProtocol move)
            return;
        switch (move)
        {
            case MoveProtocol.StartPlatform:
                machine.ChangeState(_forwardState!);
                break;
            case MoveProtocol.EndPlatform:
                machine.ChangeState(_fallState!);
                break;
            case MoveProtocol.Grounded:
                machine.ChangeState(_landingState!);
                break;
            case MoveProtocol.Hook:
                isHook = true;
                break;
            case MoveProtocol.UnHook:
                isHook = false;
                break;
            case MoveProtocol.Around:
                machine.ChangeState(_aroundState!);
                break;
            case MoveProtocol.HitDownPlatform:
                Gameplay.Instance.player?.GetComponent<Grapple_Base>()?.UnHook();
                break;
        }
    }

    public void ScreenMessageSignal(object code)
    {
        switch (code)
        {
            case ScreenMessageProtocol.Empty:
                StopWaits();
                break;
            case ScreenMessageProtocol.Hook:
                StartWait(_reHook!, TapWait.Answer.FreshPress);
                break;
            case ScreenMessageProtocol.Shoot:
            case ScreenMessageProtocol.Boss:
                _waitTime = ShootHintSeconds;
                StartWait(_shoot!, TapWait.Answer.PressOrHold);
                break;
        }
    }

    public void OnCustomSetData(object code, object data)
    {
        switch (code)
        {
            case DataProtocol.SetWaitTime when data is float time:
                _waitTime = time;
                break;
            case DataProtocol.SetScore when data is int score:
                _screenGame?.SetScore(score);
                break;
            case DataProtocol.TapToShoot when data is bool press:
                if (_moveStateMachine?.CurrentState == MoveBaseState.Type.Forward)
                    FollowShootButton(_moveStateMachine, press);
                break;
        }
    }

    /// <summary>
    /// Shooting lasts while the tap is held; with toggle shooting a press starts it and the next press stops it, and
    /// letting go changes nothing. While a hint shows, the hint's wait answers the press instead.
    /// </summary>
    private void FollowShootButton(MoveStateMachine machine, bool press)
    {
        var hintShows = _screenGame is { IsActiveTapToStart: true };
        if (!AccessibilitySettings.ToggleShooting)
            machine.SetBool("Shoot", !hintShows && press);
        else if (press && !hintShows)
            machine.SetBool("Shoot", machine.anim?.GetBool("Shoot") != true);
    }

    private void StartWait(Action action, TapWait.Answer answer)
    {
        if (_grapple is not { IsAlive: true } hook)
            return;
        var wait = _freeWaits.Count > 0 ? _freeWaits.Pop() : new TapWait(this);
        _waits.Add(wait);
        hook.StartRoutine(wait.Begin(action, answer));
    }

    /// <summary>Stops the waits still waiting; their objects are kept for the next hints.</summary>
    private void StopWaits()
    {
        var hook = _grapple is { IsAlive: true } alive ? alive : null;
        // A wait that ended by itself has already left this list, so it is not pushed twice.
        foreach (var wait in _waits)
        {
            hook?.StopRoutine(wait);
            _freeWaits.Push(wait);
        }
        _waits.Clear();
    }
}
