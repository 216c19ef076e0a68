using Skyhook.Engine;

namespace Sources.UI;

/// <summary>
/// The screen and window manager. It keeps registries of the controls of the loaded scene, loads missing
/// screens and windows from "UI/Screens/" and "UI/Windows/" + type name on first use, keeps a bounded history
/// of screens and a stack of open windows, swaps backgrounds, dims the game behind windows with the scene's
/// overlay, routes the back key to the topmost window and re-fits controls when the safe area changes.
/// </summary>
public sealed partial class ModuleUi
{
    /// <summary>The screen history keeps this many entries; older ones are dropped first.</summary>
    public const int ScreenHistoryLimit = 13;

    private readonly List<IScreen> _screens = new(32);
    private readonly List<IWindow> _windows = new(32);
    private readonly List<IBackground> _backgrounds = new(32);
    private readonly List<IScreen> _screenStack = new(32);
    private readonly List<IWindow> _windowStack = new(4);
    private IBackground? _backgroundLast;
    private UiSceneReferences? _scene;
    private (float X, float Y, float Width, float Height) _safeArea;

    public ModuleUi() => Scenes.SceneLoaded += OnSceneLoaded;

    /// <summary>The screen most recently passed to <see cref="Show(IScreen)"/>; it changes before the screen is visible.</summary>
    public IScreen? CurrentScreen { get; private set; }

    public int ActiveWindowsCount => _windowStack.Count;

    /// <summary>The screen history, oldest first; a screen may appear more than once.</summary>
    public IReadOnlyList<IScreen> ScreenHistory => _screenStack;

    public IReadOnlyList<IWindow> OpenWindows => _windowStack;

    /// <summary>The bound scene anchor, or null before a scene with one has loaded.</summary>
    public UiSceneReferences? Scene => _scene;

    /// <summary>Stops listening for scene loads; the hub calls it when it drops this module.</summary>
    public void Detach() => Scenes.SceneLoaded -= OnSceneLoaded;

    /// <summary>Registers a control; screens and windows come back as controls, backgrounds and others as null.</summary>
    public IControl? Add(object control)
    {
        switch (control)
        {
            case IScreen screen:
                if (_screens.Contains(screen))
                    Log.Error($"Screen {screen.GetType().FullName} already added");
                _screens.Add(screen);
                return screen;
            case IWindow window:
                _windows.Add(window);
                return window;
            case IBackground background:
                _backgrounds.Add(background);
                return null;
            default:
                return null;
        }
    }

    /// <summary>Unregisters a destroyed control, or unbinds the scene anchor.</summary>
    public void Remove(Component control)
    {
        switch (control)
        {
            case IScreen screen:
                _screens.Remove(screen);
                // The history can hold a screen more than once (HUD, result, HUD again): forget every entry.
                _screenStack.RemoveAll(entry => ReferenceEquals(entry, screen));
                break;
            case IWindow window:
                _windows.Remove(window);
                _windowStack.Remove(window);
                if (_windowStack.Count == 0 && _scene?.Overlay is { } overlay)
                    overlay.PlayHide();
                break;
            case IBackground background:
                _backgrounds.Remove(background);
                if (ReferenceEquals(_backgroundLast, background))
                    _backgroundLast = null;
                break;
            case UiSceneReferences references when ReferenceEquals(references, _scene):
                _scene = null;
                break;
        }
    }

    /// <summary>
    /// Whether the back key (Escape or a gamepad's B) went down this frame; not while the Controls page waits for a
    /// binding, which takes that press for itself.
    /// </summary>
    public static bool BackPressed => UiFocus.BackPressed && !InputActions.Capturing;

    /// <summary>
    /// Per frame: the back key, or the pause binding, which opens the exit window (the pause window during play) and
    /// closes it again, but leaves other windows to the back key; then the safe area. Escape is both the back key and
    /// a pause binding, so both are read in one test and a press is answered once.
    /// </summary>
    public void Update()
    {
        if (BackPressed || (InputActions.Pressed(InputAction.Pause) && Last(_windowStack) is null or IWindowExit))
            Back();

        var area = Screen.SafeArea;
        if (!float.IsFinite(area.X) || area == _safeArea)
            return;
        _safeArea = area;
        Log.Info("Update safe area");
        Last(_screenStack)?.UpdateSafeArea();
        foreach (var window in _windowStack.ToArray())
            window.UpdateSafeArea();
    }

    /// <summary>The back key: the topmost window answers it; with none open, the exit windows that agree open.</summary>
    public void Back()
    {
        if (Last(_windowStack) is { } window)
        {
            if (window.IsAnimated())
                return;
            if (window is not IReactive reactive)
                Hide(window);
            else if (reactive.Back())
                _windowStack.Remove(window);
            return;
        }

        for (var i = _windows.Count - 1; i >= 0; i--)
        {
            if (_windows[i] is IWindowExit exit && exit.CanOpenOnBack())
                Show(exit);
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        UiSceneReferences? found = null;
        foreach (var root in scene.GetRootObjects())
        {
            found = root.GetComponentInChildren<UiSceneReferences>();
            if (found is not null)
                break;
        }
        if (found is null || ReferenceEquals(found, _scene))
            return;
        if (_scene is { IsAlive: true })
        {
            Log.Error("Multiply references of scene not supported. Required only one instance.");
            return;
        }
        _scene = found;
        found.Initialize(this);
    }

    private static T? Last<T>(List<T> list) where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is { } entry)
                return entry;
        }
        return null;
    }
}
