using Skyhook.Engine;

namespace Sources.UI;

public sealed partial class ModuleUi
{
    private const string ScreensFolder = "UI/Screens/";
    private const string WindowsFolder = "UI/Windows/";

    /// <summary>The resource name a screen's template is registered under: "UI/Screens/" and the type's name.</summary>
    public static string ScreenTemplateName<T>() where T : IScreen => ScreensFolder + typeof(T).Name;

    /// <summary>The resource name a window's template is registered under: "UI/Windows/" and the type's name.</summary>
    public static string WindowTemplateName<T>() where T : IWindow => WindowsFolder + typeof(T).Name;

    /// <summary>Gets or loads the control of type T and shows it as a screen or a window.</summary>
    public T Show<T>() where T : class
    {
        var control = Get<T>();
        switch (control)
        {
            case IScreen screen:
                Show(screen);
                break;
            case IWindow window:
                Show(window);
                break;
            default:
                throw new InvalidOperationException("Control not found: " + typeof(T).FullName);
        }
        return control;
    }

    /// <summary>
    /// A registered control of type T, or one loaded from its template. A non-unique window that is open is
    /// not reused, so a second copy is made.
    /// </summary>
    public T? Get<T>() where T : class
    {
        if (typeof(IScreen).IsAssignableFrom(typeof(T)))
        {
            foreach (var screen in _screens)
            {
                if (screen is T match && IsAlive(screen))
                    return match;
            }
            Log.Info("Load Screen");
            return Load<T>(ScreensFolder, "Screen prefab ", ParentOf(s => s.Scenes));
        }

        if (typeof(IWindow).IsAssignableFrom(typeof(T)))
        {
            foreach (var window in _windows)
            {
                if (window is T match && IsAlive(window) && (window is IUniqueWindow || !window.IsActive()))
                    return match;
            }
            Log.Info("Load window " + typeof(T).Name);
            return Load<T>(WindowsFolder, "Windows prefab ", ParentOf(s => s.Windows));
        }

        return null;
    }

    /// <summary>Makes the screen current: the previous one hides and the new one shows once it has gone.</summary>
    public IScreen Show(IScreen screen)
    {
        var top = Last(_screenStack);
        if (ReferenceEquals(top, screen))
            return screen;

        if (top is null)
        {
            _screenStack.Add(screen);
            screen.UpdateSafeArea();
            screen.Show();
        }
        else
        {
            screen.UpdateSafeArea();
            top.Hide(screen.Show);
            if (_screenStack.Count >= ScreenHistoryLimit)
                _screenStack.RemoveAt(0);
            _screenStack.Add(screen);
        }
        CurrentScreen = screen;
        return screen;
    }

    /// <summary>Opens a window on top, dimming the game behind it unless it asks not to.</summary>
    public IWindow Show(IWindow window)
    {
        window.UpdateSafeArea();
        if (window is not IUniqueWindow || !_windowStack.Contains(window))
            _windowStack.Add(window);
        if (window is not IWithoutOverlay && _scene?.Overlay is { } overlay && !overlay.SceneObject.ActiveSelf)
            overlay.PlayShow();
        window.Show();
        return window;
    }

    /// <summary>Closes the topmost open window of type T and returns it, or null when none is open.</summary>
    public T? Hide<T>() where T : class
    {
        for (var i = _windowStack.Count - 1; i >= 0; i--)
        {
            if (_windowStack[i] is T match)
            {
                Hide(_windowStack[i]);
                return match;
            }
        }
        return null;
    }

    /// <summary>Closes a window; the overlay goes with the last one.</summary>
    public void Hide(IWindow window)
    {
        if (window.IsActive())
            window.Hide();
        _windowStack.Remove(window);
        if (Last(_windowStack) is not null)
            return;
        if (window is not IWithoutOverlay && _scene?.Overlay is { } overlay && overlay.SceneObject.ActiveSelf)
            overlay.PlayHide();
    }

    public void HideAllWindows()
    {
        for (var i = _windowStack.Count - 1; i >= 0; i--)
        {
            if (_windowStack[i].IsActive())
                _windowStack[i].Hide();
        }
        _windowStack.Clear();
        if (_scene?.Overlay is { } overlay && overlay.SceneObject.ActiveSelf)
            overlay.PlayHide();
    }

    /// <summary>Switches the background; the old one hides once the new one has appeared. Empty hides it.</summary>
    public void ShowBackground(string? backgroundName)
    {
        if (string.IsNullOrEmpty(backgroundName))
        {
            _backgroundLast?.Hide();
            _backgroundLast = null;
            return;
        }

        var background = GetBackground(backgroundName);
        if (_backgroundLast is { } old && !ReferenceEquals(old, background))
            background.Show(old.Hide);
        else
            background.Show();
        _backgroundLast = background;
    }

    public IBackground GetBackground(string backgroundName)
    {
        foreach (var background in _backgrounds)
        {
            if (background.Name == backgroundName)
                return background;
        }
        throw new InvalidOperationException("Background " + backgroundName + " not found");
    }

    private T Load<T>(string folder, string missingPrefix, Transform? parent) where T : class
    {
        var template = Resources.Load<Template>(folder + typeof(T).Name)
            ?? throw new InvalidOperationException(missingPrefix + typeof(T).Name + " not found");
        var instance = SceneObject.Instantiate(template, parent);
        var control = instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template {template.Name} has no {typeof(T).Name} component");
        Add(control);
        return control;
    }

    /// <summary>
    /// Where a loaded control goes. Without a bound anchor (a stage built with no UI scene, as tools and tests
    /// do) it is made at the root, outside any canvas: it works but is not drawn.
    /// </summary>
    private Transform? ParentOf(Func<UiSceneReferences, Transform> pick)
    {
        if (_scene is { IsAlive: true } scene)
            return pick(scene);
        Log.Warning("No UiSceneReferences is bound: the control is made outside any canvas");
        return null;
    }

    private static bool IsAlive(IControl control) => control is not Component component || component.IsAlive;
}
