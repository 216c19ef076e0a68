using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The visible world rectangle of an orthographic camera that always shows the same world width: the design
/// resolution's 2048 pixels at 100 pixels per unit, 20.48 units, centred on the origin; the height follows the
/// window's aspect. The shared instance is worked out from the window size once; call <see cref="Calculate"/>
/// after a resize to pick the new size up.
/// </summary>
public sealed class ScreenRectangle
{
    public const int TARGET_WIDTH = 2048;
    public const int TARGET_HEIGHT = 1024;

    /// <summary>False: the world width is the fixed one, the height follows the window.</summary>
    public const bool FIT_TARGET_HEIGHT = false;

    private const float PixelsPerUnit = 100f;

    private static ScreenRectangle? _shared;

    private float _ratio;
    private float _width;
    private float _xMin;
    private float _xMax;
    private float _halfWidth;
    private float _height;
    private float _yMin;
    private float _yMax;
    private float _halfHeight;

    static ScreenRectangle() => StaticReset.Register(() => _shared = null);

    public static float ratio => Get()._ratio;

    public static float width => Get()._width;

    public static float height => Get()._height;

    public static float xMin => Get()._xMin;

    public static float xMax => Get()._xMax;

    public static float yMin => Get()._yMin;

    public static float yMax => Get()._yMax;

    public static float halfWidth => Get()._halfWidth;

    public static float halfHeight => Get()._halfHeight;

    /// <summary>The shared rectangle, worked out from the current window size on first use.</summary>
    public static ScreenRectangle Get()
    {
        if (_shared is null)
        {
            _shared = new ScreenRectangle();
            _shared.Calculate();
        }
        return _shared;
    }

    /// <summary>Works every value out again from the current window size in pixels.</summary>
    public void Calculate()
    {
        _ratio = (float)Screen.Width / Screen.Height;
        _width = TARGET_WIDTH / PixelsPerUnit;
        _halfWidth = _width * 0.5f;
        _xMin = -_halfWidth;
        _xMax = _halfWidth;
        _height = _width / _ratio;
        _halfHeight = _height * 0.5f;
        _yMin = -_halfHeight;
        _yMax = _halfHeight;
    }

    /// <summary>A random x inside the rectangle, <paramref name="offset"/> away from both edges.</summary>
    public static float GetRandomX(float offset) => Rand.Range(xMin + offset, xMax - offset);

    /// <summary>A random y inside the rectangle, <paramref name="offset"/> away from both edges.</summary>
    public static float GetRandomY(float offset) => Rand.Range(yMin + offset, yMax - offset);
}
