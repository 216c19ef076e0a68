using System.Collections;
using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// Fades its object's canvas group in or out in real time, so it plays while the game is paused. A fade
/// starts from the current opacity, so a reversed fade takes only the remaining part of the duration.
/// </summary>
public sealed class UiAnimationFadeTween : Behaviour, IAnimator
{
    private CanvasGroup? _canvas;

    /// <summary>Seconds for a full fade from 0 to 1 or back.</summary>
    public float Duration { get; set; } = 0.33f;

    private CanvasGroup Canvas => _canvas ??= GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"{Name} fades a canvas group but has none");

    public void PlayShow() => PlayShow(null, null);

    public void PlayHide() => PlayHide(null, null);

    public void PlayShow(Action? onContinue, Action? onComplete)
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(Fade(1, onContinue, onComplete, hideOnComplete: false));
    }

    public void PlayHide(Action? onContinue, Action? onComplete)
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Fade(0, onContinue, onComplete, hideOnComplete: true));
            return;
        }
        onContinue?.Invoke();
        onComplete?.Invoke();
    }

    /// <summary>Moves the opacity towards the target each frame; at the target it hides if asked, then calls back.</summary>
    public IEnumerator Fade(int target, Action? onContinue, Action? onComplete, bool hideOnComplete)
    {
        var direction = target == 1 ? 1f : -1f;
        while (true)
        {
            if (Canvas.Alpha == target)
            {
                if (hideOnComplete)
                    SceneObject.SetActive(false);
                onContinue?.Invoke();
                onComplete?.Invoke();
                yield break;
            }
            Canvas.Alpha += Time.UnscaledDeltaTime * direction / Duration;
            yield return null;
        }
    }

    protected override void Awake() => Canvas.Alpha = 0f;

    protected override void OnDisable() => StopAllRoutines();
}
