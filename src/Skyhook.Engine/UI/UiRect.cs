using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle. The anchors are fractions of the
/// parent (equal anchors pin a point, different anchors stretch); <see cref="SizeDelta"/> is the size beyond
/// the anchored span; <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> away from its point between
/// the anchors. The transform's local scale (x, y) scales the rectangle about its pivot; rotation and the
/// transform's position play no part in UI layout. A root canvas's rectangle is the whole screen. A rectangle that
/// is to <see cref="FitInParent"/> shrinks about its pivot, as a smaller local scale would, wherever it would reach
/// out of its parent.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;

    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point of the rectangle, as fractions of its size, that is placed and scaled about.</summary>
    public Vector2 Pivot { get; set; } = Half;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// Whether the rectangle shrinks (never grows) just enough to stay inside its parent, <see cref="FitMargin"/>
    /// in from each edge: a window's panel on a small or oddly shaped screen, a wide strip in a narrow one.
    /// </summary>
    public bool FitInParent { get; set; }

    /// <summary>The room, in the parent's units, a fitted rectangle keeps from each of the parent's edges.</summary>
    public float FitMargin { get; set; }

    /// <summary>The lower-left corner's offset from the lower-left anchor; setting it keeps <see cref="OffsetMax"/>.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor; setting it keeps <see cref="OffsetMin"/>.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>Width and height in the parent's units (before the local scale).</summary>
    public Vector2 Size => Frame().Size;

    /// <summary>The rectangle on screen in pixels, origin bottom-left.</summary>
    public PixelRect ScreenRect => GetWorldRect();

    public PixelRect GetWorldRect() => Frame().Pixels;

    public bool Contains(Vector2 screenPoint) => GetWorldRect().Contains(screenPoint);

    /// <summary>Fills the parent exactly: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Lays this rectangle out inside its parent's frame.</summary>
    internal UiFrame Place(in UiFrame parent)
    {
        var size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var pivotInParent = parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) + AnchoredPosition;
        var pivotOnScreen = parent.Origin + pivotInParent * parent.Scale;
        var local = Transform.LocalScale;
        var scale = new Vector2(local.X, local.Y);
        if (FitInParent)
            scale *= FitFactor(parent.Size, pivotInParent, size * new Vector2(MathF.Abs(local.X), MathF.Abs(local.Y)));
        scale *= parent.Scale;
        return new UiFrame(pivotOnScreen - size * Pivot * scale, size, scale);
    }

    /// <summary>The largest factor up to 1 that keeps a rectangle of <paramref name="extent"/> round its pivot inside the parent's margins.</summary>
    private float FitFactor(Vector2 parentSize, Vector2 pivotInParent, Vector2 extent)
    {
        var factor = 1f;
        factor = MathF.Min(factor, Room(pivotInParent.X - FitMargin, extent.X * Pivot.X));
        factor = MathF.Min(factor, Room(parentSize.X - FitMargin - pivotInParent.X, extent.X * (1f - Pivot.X)));
        factor = MathF.Min(factor, Room(pivotInParent.Y - FitMargin, extent.Y * Pivot.Y));
        factor = MathF.Min(factor, Room(parentSize.Y - FitMargin - pivotInParent.Y, extent.Y * (1f - Pivot.Y)));
        return MathF.Max(factor, 0f);

        static float Room(float room, float reach) => reach > 0f ? room / reach : 1f;
    }

    private UiFrame Frame() => FrameOf(Transform);

    /// <summary>The frame of a transform in the UI hierarchy; objects without a rectangle pass their parent's on.</summary>
    internal static UiFrame FrameOf(Transform transform)
    {
        var canvas = transform.SceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot)
            return UiFrame.OfCanvas(canvas);
        var parent = transform.Parent == null ? UiFrame.Screen : FrameOf(transform.Parent);
        var rect = transform.SceneObject.GetComponent<UiRect>();
        return rect == null ? parent : rect.Place(parent);
    }
}
