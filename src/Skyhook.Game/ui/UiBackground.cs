using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// A full-screen background, known by its object's name; it never counts as animating. For screen templates: a
/// screen whose background name (<c>_background</c>) is set shows the background of that name through
/// <see cref="ModuleUi.ShowBackground"/> when it is enabled, so a template that names one must put a
/// <see cref="UiBackground"/> of that name into the scene. The shipped screens name none.
/// </summary>
public sealed class UiBackground : Behaviour, IBackground
{
    private IAnimator? _animator;

    public bool IsActive() => SceneObject.ActiveSelf;

    public bool IsAnimated() => false;

    public void UpdateSafeArea()
    {
    }

    public void Show() => Show(null);

    public void Hide() => Hide(null);

    public void Show(Action? onComplete)
    {
        SceneObject.SetActive(true);
        if (_animator is not null)
            _animator.PlayShow(onComplete, null);
        else
            onComplete?.Invoke();
    }

    public void Hide(Action? onComplete)
    {
        if (_animator is not null)
        {
            // Deactivation is the last callback, so the object stays active while the animation
            // plays; onComplete is the continue callback and may run before that.
            _animator.PlayHide(onComplete, () => SceneObject.SetActive(false));
            return;
        }
        SceneObject.SetActive(false);
        onComplete?.Invoke();
    }

    protected override void Awake() => _animator = GetComponent<IAnimator>();

    protected override void OnDestroy() => Game.UI.Remove(this);
}
