using System.Collections;
using System.Numerics;
using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// The base of every screen and window. Show activates the object on top of its siblings and lets its
/// animator play; the control becomes interactive at the animator's continue point. Hide makes it
/// non-interactive at once and deactivates it at the end of the hide animation. Every screen and window
/// template carries a <see cref="CanvasGroup"/> and an <see cref="IAnimator"/>; a menu also carries a
/// <see cref="Skyhook.Engine.FocusScope"/>, which owns the keys from its show until its hide begins, so the keys
/// reach the menu under a window as soon as the window starts to go.
/// </summary>
public abstract class UiControl : Behaviour, IControl
{
    private IAnimator? _cacheAnimator;
    private CanvasGroup? _cacheCanvasGroup;
    private FocusScope? _cacheFocusScope;
    private bool _animated;

    /// <summary>The child rectangle fitted to the horizontal safe area; null for none.</summary>
    public UiRect? SafeArea { get; set; }

    public Vector2 SafeAnchorMin => SafeArea?.AnchorMin ?? Vector2.Zero;

    public Vector2 SafeAnchorMax => SafeArea?.AnchorMax ?? Vector2.One;

    protected IAnimator? Animator => _cacheAnimator ??= GetComponent<IAnimator>();

    protected CanvasGroup? CanvasGroup => _cacheCanvasGroup ??= GetComponent<CanvasGroup>();

    /// <summary>The keyboard and gamepad focus of a menu; null for a control the keys do not work (the HUD in play).</summary>
    public FocusScope? FocusScope => _cacheFocusScope ??= GetComponent<FocusScope>();

    public bool IsActive() => SceneObject.ActiveSelf;

    public bool IsAnimated() => _animated;

    public void Show() => Show(null);

    public void Hide() => Hide(null);

    public void Show(Action? onComplete)
    {
        Log.Info("#Show: " + Name);
        _animated = true;
        Transform.SetAsLastSibling();
        if (FocusScope is { } focus)
            focus.Enabled = true;
        SceneObject.SetActive(true);
        if (CanvasGroup is { } group)
            group.Interactable = false;

        if (Animator is { } animator)
        {
            animator.PlayShow(() =>
            {
                OnShown();
                onComplete?.Invoke();
            }, null);
            return;
        }
        OnShown();
        onComplete?.Invoke();
    }

    public void Hide(Action? onComplete)
    {
        Log.Info("#Hide: " + Name);
        if (CanvasGroup is { } group)
            group.Interactable = false;
        if (FocusScope is { } focus)
            focus.Enabled = false;
        _animated = true;

        if (Animator is { } animator)
        {
            animator.PlayHide(onComplete, DoHide);
        }
        else
        {
            // Without an animation there is nothing to wait for: the control goes at once.
            DoHide();
            onComplete?.Invoke();
        }
        OnHide();
    }

    /// <summary>Fits the safe-area rectangle to the left and right insets; it always spans the full height.</summary>
    public void UpdateSafeArea()
    {
        if (SafeArea is null)
            return;
        var area = Screen.SafeArea;
        if (!float.IsFinite(area.X))
        {
            Log.Info("Safe area failed");
            return;
        }
        SafeArea.AnchorMin = new Vector2(area.X / Screen.Width, 0f);
        SafeArea.AnchorMax = new Vector2((area.X + area.Width) / Screen.Width, 1f);
    }

    /// <summary>A routine that ends once this control's object is no longer active.</summary>
    public IEnumerator WaitForClosing()
    {
        while (IsAlive && SceneObject.ActiveSelf)
            yield return null;
    }

    /// <summary>The show animation reached its continue point: the control takes input.</summary>
    protected virtual void OnShown()
    {
        if (CanvasGroup is { } group)
            group.Interactable = true;
        _animated = false;
    }

    protected virtual void OnHide()
    {
    }

    protected override void OnDisable() => _animated = false;

    protected override void OnDestroy() => Game.UI.Remove(this);

    private void DoHide() => SceneObject.SetActive(false);
}
