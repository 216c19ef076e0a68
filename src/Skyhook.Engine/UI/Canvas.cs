using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A screen-space overlay: the root of a UI hierarchy drawn over the 3D view, covering the whole screen.
/// Canvases draw in ascending <see cref="SortOrder"/> (ties in creation order); a higher order is on top and
/// takes the pointer first. A canvas below another canvas is drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(1920f, 1080f);
    private float _matchWidthOrHeight;
    private float _constantScaleFactor = 1f;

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
    /// of 0.5 keeps a factor of 1.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
                return _constantScaleFactor;
            var logWidth = MathF.Log2(Screen.Width / _referenceResolution.X);
            var logHeight = MathF.Log2(Screen.Height / _referenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight);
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
