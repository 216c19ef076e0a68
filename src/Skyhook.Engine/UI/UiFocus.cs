namespace Skyhook.Engine;

/// <summary>
/// Menus without a mouse. Once per frame, after the pointer dispatch and before Update, the topmost focus scope that
/// is enabled and drawn takes the keyboard and the gamepad: the arrows, the D-pad and the left stick move the focus to
/// the nearest selectable that way (held, they repeat), Tab and Shift+Tab (the gamepad's right and left shoulder
/// buttons) go through them in hierarchy order, round at the ends, and Enter, Space or the gamepad's A press the
/// focused one. Left and right move a focused slider
/// instead. The back key (Escape, the gamepad's B) is read here but answered by whoever owns "back" in the game.
/// The canvases draw a ring round the focused element of that scope. No allocation.
/// </summary>
public static partial class UiFocus
{
    internal static readonly List<FocusScope> Scopes = [];

    private static FocusScope? _active;
    private static float _activeSince;
    private static int _tookInputFrame = -1;

    static UiFocus() => StaticReset.Register(Reset);

    /// <summary>The scope that owns the keys this frame, or null when no menu is up.</summary>
    public static FocusScope? ActiveScope => _active;

    /// <summary>
    /// Whether a focus scope used a key or button this frame: a press that closed a menu must not also act on what is
    /// under it (start the stage waiting behind the window, say).
    /// </summary>
    public static bool TookInputThisFrame => _tookInputFrame == Time.FrameCount;

    /// <summary>The back key went down this frame: Escape, or a gamepad's B.</summary>
    public static bool BackPressed => Input.GetKeyDown(Key.Escape) || PadDown(GamepadButton.RightFaceRight);

    /// <summary>The graphic the ring is drawn round this frame, and the scope that says how it looks.</summary>
    internal static (Graphic? Graphic, FocusScope? Scope) Highlight =>
        _active is { IsActiveAndEnabled: true } scope && scope.Focused is { CanFocus: true } focused
            ? (focused.FocusGraphic, scope)
            : (null, null);

    internal static void Navigate()
    {
        var direction = ReadDirection();
        var scope = TopScope();
        if (!ReferenceEquals(scope, _active))
        {
            _active = scope;
            _activeSince = Time.UnscaledTime;
        }
        if (scope is null)
            return;
        var focused = KeepFocusValid(scope);
        if (focused is null || !CanvasGroup.InteractableAt(scope.Transform))
            return;

        if (direction != Direction.None)
            Use(Move(scope, focused, direction));
        else if (CycleStep() is var step and not 0)
            Use(Cycle(scope, focused, step));
        else if (SubmitPressed() && Time.UnscaledTime - _activeSince >= scope.SubmitDelay)
        {
            Use(true);
            focused.Submit();
        }
    }

    /// <summary>A pointer press on a selectable moves its scope's focus there.</summary>
    internal static void FollowPointer(SceneObject target)
    {
        if (target.GetComponentInParent<Selectable>() is { CanFocus: true } element
            && element.GetComponentInParent<FocusScope>() is { } scope)
        {
            scope.SetFocused(element);
        }
    }

    private static void Use(bool used)
    {
        if (used)
            _tookInputFrame = Time.FrameCount;
    }

    /// <summary>The enabled scope drawn last, which is the one on top.</summary>
    private static FocusScope? TopScope()
    {
        FocusScope? top = null;
        Canvas? topCanvas = null;
        foreach (var scope in Scopes)
        {
            if (!scope.IsActiveAndEnabled || RootCanvasIfDrawn(scope.Transform) is not { } canvas)
                continue;
            if (top is null || DrawnLater(scope.Transform, canvas, top.Transform, topCanvas!))
            {
                top = scope;
                topCanvas = canvas;
            }
        }
        return top;
    }

    /// <summary>The focused element if it still may take the focus; else the scope's first choice, which it then takes.</summary>
    private static Selectable? KeepFocusValid(FocusScope scope)
    {
        if (scope.Focused is { CanFocus: true } focused && scope.Owns(focused))
            return focused;
        var first = scope.FirstFocus is { CanFocus: true } wanted && scope.Owns(wanted) ? wanted : FirstCandidate(scope);
        scope.SetFocused(first);
        return first;
    }

    /// <summary>The outermost canvas above the transform, when it draws and no disabled canvas lies between.</summary>
    private static Canvas? RootCanvasIfDrawn(Transform transform)
    {
        Canvas? root = null;
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is not { } canvas)
                continue;
            if (!canvas.Enabled)
                return null;
            root = canvas;
        }
        return root;
    }

    /// <summary>Whether <paramref name="a"/> draws after <paramref name="b"/>: by canvas order, then depth first in sibling order.</summary>
    private static bool DrawnLater(Transform a, Canvas canvasA, Transform b, Canvas canvasB)
    {
        if (!ReferenceEquals(canvasA, canvasB))
        {
            var bySort = canvasA.SortOrder.CompareTo(canvasB.SortOrder);
            return bySort != 0 ? bySort > 0 : canvasA.Order > canvasB.Order;
        }
        var depthA = Depth(a);
        var depthB = Depth(b);
        // A descendant is drawn after its ancestor.
        var liftedA = Lift(a, depthA - depthB);
        var liftedB = Lift(b, depthB - depthA);
        if (ReferenceEquals(liftedA, liftedB))
            return depthA > depthB;
        while (!ReferenceEquals(liftedA.Parent, liftedB.Parent))
        {
            liftedA = liftedA.Parent!;
            liftedB = liftedB.Parent!;
        }
        return liftedA.GetSiblingIndex() > liftedB.GetSiblingIndex();
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t != null; t = t.Parent)
            depth++;
        return depth;
    }

    private static Transform Lift(Transform transform, int levels)
    {
        for (var i = 0; i < levels; i++)
            transform = transform.Parent!;
        return transform;
    }

    private static void Reset()
    {
        Scopes.Clear();
        Candidates.Clear();
        _active = null;
        _activeSince = 0f;
        _tookInputFrame = -1;
        _heldDirection = Direction.None;
        _lastStick = Direction.None;
        _repeatIn = 0f;
    }
}
