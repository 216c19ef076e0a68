namespace Sources.UI;

/// <summary>
/// The show and hide transition of a control. <c>onContinue</c> is the point where the caller may go on (the
/// next screen may start appearing, the shown control becomes interactive); <c>onComplete</c> is the very end
/// (a hidden control is deactivated there). Either may be null.
/// </summary>
public interface IAnimator
{
    void PlayShow();

    void PlayHide();

    void PlayShow(Action? onContinue, Action? onComplete);

    void PlayHide(Action? onContinue, Action? onComplete);
}
