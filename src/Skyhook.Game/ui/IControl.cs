namespace Sources.UI;

/// <summary>A screen, window or background the UI module shows and hides. A callback may be null.</summary>
public interface IControl
{
    bool IsActive();

    bool IsAnimated();

    void UpdateSafeArea();

    void Show();

    void Hide();

    void Show(Action? onComplete);

    void Hide(Action? onComplete);
}
