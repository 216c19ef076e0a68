using System.Collections;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Plays a control's show and hide states on the engine animator of its object and reports their end in
/// real time (the animator itself must run on unscaled time so the clips play during a pause). A clip may
/// release the caller early with an event calling <see cref="AnimationEventComplete"/>.
/// </summary>
public sealed partial class UiAnimator : Behaviour, UI.IAnimator
{
    private Animator? _animator;
    private Routine? _current;
    private Action? _onContinue;

    public Type Mode { get; set; } = Type.Animation;

    public string AnimationShowName { get; set; } = "show";

    public string AnimationHideName { get; set; } = "hide";

    private Animator EngineAnimator => _animator ??= GetComponent<Animator>()
        ?? throw new InvalidOperationException($"{Name} has a UI animator but no animator");

    public void PlayShow() => PlayShow(null, null);

    public void PlayHide() => PlayHide(null, null);

    public void PlayShow(Action? onContinue, Action? onComplete) => PlayTransition(AnimationShowName, onContinue, onComplete, callBackWhenInactive: false);

    public void PlayHide(Action? onContinue, Action? onComplete) => PlayTransition(AnimationHideName, onContinue, onComplete, callBackWhenInactive: true);

    /// <summary>Starts a state (Animation) or sets a trigger (Trigger).</summary>
    public void Play(string value)
    {
        switch (Mode)
        {
            case Type.Trigger:
                EngineAnimator.SetTrigger(value);
                break;
            case Type.Animation:
                EngineAnimator.Play(value);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(value), Mode, "Unknown UI animator type");
        }
    }

    /// <summary>Called by a clip event: the caller may go on now, before the clip has finished.</summary>
    public void AnimationEventComplete()
    {
        if (_current is null || _onContinue is null)
            return;
        var onContinue = _onContinue;
        _onContinue = null;
        onContinue();
    }

    /// <summary>Waits a frame for the state to be entered, then its length in real time, then calls back.</summary>
    public IEnumerator WaitCompleteThenEvent(Action? onComplete)
    {
        yield return null;
        var length = EngineAnimator.GetCurrentStateInfo(0).Length;
        yield return new WaitForSecondsRealtime(length);
        _current = null;
        var onContinue = _onContinue;
        _onContinue = null;
        onContinue?.Invoke();
        onComplete?.Invoke();
    }

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnDisable()
    {
        StopAllRoutines();
        _current = null;
        if (Mode == Type.Trigger && _animator is not null)
        {
            _animator.ResetTrigger(AnimationShowName);
            _animator.ResetTrigger(AnimationHideName);
        }
    }

    private void PlayTransition(string state, Action? onContinue, Action? onComplete, bool callBackWhenInactive)
    {
        Play(state);
        if (onContinue is null && onComplete is null)
            return;
        StopRoutine(_current);
        _current = null;
        _onContinue = onContinue;
        if (SceneObject.ActiveInHierarchy)
        {
            _current = StartRoutine(WaitCompleteThenEvent(onComplete));
            return;
        }
        if (callBackWhenInactive)
        {
            _onContinue = null;
            onContinue?.Invoke();
            onComplete?.Invoke();
        }
    }
}
