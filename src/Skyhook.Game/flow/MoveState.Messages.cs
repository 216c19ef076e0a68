using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class MoveState
{
    /// <summary>
    /// A routine that waits for a tap within the wait limit: a press or a hold on the tap zone, by the mouse or a
    /// touch (a press on a button drawn over the zone does not count), or debug mode. A press that was already held
    /// when the wait began (the click that started the stage, or a button still held from the last fight) counts
    /// only once the hint has been up for <see cref="HintReadSeconds"/>, so the hint is always seen. In time it
    /// calls <paramref name="func"/>; in every case it then sends <see cref="ScreenMessageProtocol.Empty"/>. All
    /// running waits share the elapsed time.
    /// </summary>
    public IEnumerator WaitTap(Action func) => WaitTap(func, heldAtEndCounts: false);

    /// <summary>
    /// A tap-wait; with <paramref name="heldAtEndCounts"/> a pointer held on the tap zone when the limit runs out
    /// still calls <paramref name="func"/>: a press that came while the hint showed was not taken as shooting, so
    /// the shooting wait must not end with the button down and the guns quiet.
    /// </summary>
    private IEnumerator WaitTap(Action func, bool heldAtEndCounts)
    {
        _time = 0f;
        var shown = 0f;
        var heldBefore = PointerDown();
        while (!(Tapped() && (!heldBefore || shown >= HintReadSeconds))
            && _waitTime > _time
            && !Game.Config.DebugMode)
        {
            yield return null;
            _time += Time.DeltaTime;
            shown += Time.DeltaTime;
            heldBefore &= PointerDown();
        }
        if (_waitTime > _time || (heldAtEndCounts && Tapped()))
            func();
        Translator.Send(ScreenMessageProtocol.Empty);
    }

    private static bool PointerDown() => EngineInput.TouchCount > 0 || EngineInput.GetMouseButton(0);

    /// <summary>A finger or the primary button is down on the tap zone: on the desktop the held button is the held finger.</summary>
    private bool Tapped()
    {
        if (EngineInput.TouchCount > 0)
            return OnTapZone(EngineInput.GetTouch(0).Position);
        return EngineInput.GetMouseButton(0) && OnTapZone(EngineInput.MousePosition);
    }

    private bool OnTapZone(Vector2 pixels) =>
        _screenGame?.TapZone.GetComponent<CustomButton>() is not { IsAlive: true } zone || zone.IsOnZone(pixels);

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
                StartWait(() => _grapple?.StartReHook(), heldAtEndCounts: false);
                break;
            case ScreenMessageProtocol.Shoot:
            case ScreenMessageProtocol.Boss:
                _waitTime = ShootHintSeconds;
                StartWait(Shoot, heldAtEndCounts: true);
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
                    _moveStateMachine.SetBool("Shoot", _screenGame is { IsActiveTapToStart: true } ? false : press);
                break;
        }
    }

    private void StartWait(Action action, bool heldAtEndCounts)
    {
        if (_grapple is not { IsAlive: true } hook)
            return;
        var wait = new TapWait(this, action, heldAtEndCounts);
        _waits.Add(wait);
        hook.StartRoutine(wait);
    }

    /// <summary>A tap-wait that leaves the running list once it has run to its end, so only waits still waiting are stopped.</summary>
    private sealed class TapWait(MoveState owner, Action action, bool heldAtEndCounts) : IEnumerator
    {
        private readonly IEnumerator _steps = owner.WaitTap(action, heldAtEndCounts);

        public object? Current => _steps.Current;

        public bool MoveNext()
        {
            if (_steps.MoveNext())
                return true;
            owner._waits.Remove(this);
            return false;
        }

        public void Reset() => _steps.Reset();
    }

    private void StopWaits()
    {
        if (_grapple is { IsAlive: true } hook)
        {
            foreach (var wait in _waits)
                hook.StopRoutine(wait);
        }
        _waits.Clear();
    }
}
