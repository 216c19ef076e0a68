using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A screen-space overlay: the root of a UI hierarchy drawn over the 3D view, covering the whole screen.
/// Canvases draw in ascending <see cref="SortOrder"/> (ties in creation order); a higher order is on top and
/// takes the pointer first. A canvas below another canvas is drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private static float _uiScale = 1f;

    private Vector2 _referenceResolution = new(1920f, 1080f);
    private Vector2 _minimumSize;
    private float _matchWidthOrHeight;
    private float _constantScaleFactor = 1f;

    static Canvas() => StaticReset.Register(static () => _uiScale = 1f);

    /// <summary>
    /// The player's UI size: a factor on the scale of every canvas that scales with the screen, so 1.25 draws the
    /// whole UI a quarter larger. A positive number.
    /// </summary>
    public static float UiScale
    {
        get => _uiScale;
        set
        {
            if (!(value > 0f && float.IsFinite(value)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The UI scale must be a positive number");
            _uiScale = value;
        }
    }

    public bool Enabled { get; set; } = true;

    public int SortOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    /// <summary>The layout size the designer worked at, in canvas units (e.g. 1080 x 1920 for portrait).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Reference resolution must be positive in both directions");
            _referenceResolution = value;
        }
    }

    /// <summary>0 follows the screen's width, 1 its height, values between blend the two; kept within 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The least room, in canvas units, a canvas that scales with the screen keeps on each axis: the scale stops
    /// growing (with the window's shape or <see cref="UiScale"/>) where the canvas would become narrower or lower
    /// than this, so a layout made for that room always fits. Zero on an axis sets no limit there.
    /// </summary>
    public Vector2 MinimumSize
    {
        get => _minimumSize;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Minimum size must be zero or positive in both directions");
            _minimumSize = value;
        }
    }

    /// <summary>Pixels per canvas unit when the scale mode is <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => _constantScaleFactor;
        set
        {
            if (!(value > 0f && float.IsFinite(value)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Scale factor must be a positive number");
            _constantScaleFactor = value;
        }
    }

    /// <summary>
    /// Pixels per canvas unit, read from the current screen size. When scaling with the screen the width and
    /// height ratios are blended on a logarithmic scale, so a screen twice as wide and half as tall at a match
    /// of 0.5 keeps a factor of 1; then <see cref="UiScale"/> applies, within what <see cref="MinimumSize"/> allows.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
                return _constantScaleFactor;
            var logWidth = MathF.Log2(Screen.Width / _referenceResolution.X);
            var logHeight = MathF.Log2(Screen.Height / _referenceResolution.Y);
            var scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight) * _uiScale;
            if (_minimumSize.X > 0f)
                scale = MathF.Min(scale, Screen.Width / _minimumSize.X);
            if (_minimumSize.Y > 0f)
                scale = MathF.Min(scale, Screen.Height / _minimumSize.Y);
            return scale;
        }
    }

    /// <summary>The canvas's size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size
    {
        get
        {
            var scale = ScaleFactor;
            return new Vector2(Screen.Width / scale, Screen.Height / scale);
        }
    }

    /// <summary>Whether this canvas is drawn on its own rather than inside an outer canvas.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    internal bool IsDrawn => Enabled && IsActiveInWorld;

    protected internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() == null)
            SceneObject.AddComponent<UiRect>();
        UiRegistry.Canvases.Add(this);
    }

    protected internal override void OnDetached() => UiRegistry.Canvases.Remove(this);
}
